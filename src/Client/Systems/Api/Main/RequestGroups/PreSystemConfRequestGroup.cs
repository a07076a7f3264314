using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The first game API call at start-up, the pre-start configuration; it reads no parameter.</summary>
public sealed class PreSystemConfRequestGroup : VlApiRequestGroup<PreSystemConfRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new PreSystemConfRequestGroup();

    /// <summary>
    /// Sends the call as the start-up does, before any other: its answer and its failure alike mark
    /// it done (<see cref="SystemSettings.IsPreApiConf"/>), and every later call carries the device
    /// headers. The call itself carries none, so the server answers it without them.
    /// </summary>
    public static Task? Send() => VlApiManager.Access(Request, null, _ => SystemSettings.IsPreApiConf = true, _ => SystemSettings.IsPreApiConf = true);

    public override int ApiType => (int)ApiSettings.ApiType.Main;

    public override void SetRequest(IVlApiWorker worker, Parameter? param)
    {
        ArgumentNullException.ThrowIfNull(worker);
        worker.AddRequest(new PreSystemConfRequest());
    }

    public sealed class Parameter;
}
