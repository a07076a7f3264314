using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The first game API call at start-up, the pre-start configuration; it reads no parameter.</summary>
public sealed class PreSystemConfRequestGroup : VlApiRequestGroup<PreSystemConfRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new PreSystemConfRequestGroup();

    public override int ApiType => (int)ApiSettings.ApiType.Main;

    public override void SetRequest(IVlApiWorker worker, Parameter? param)
    {
        ArgumentNullException.ThrowIfNull(worker);
        worker.AddRequest(new PreSystemConfRequest());
    }

    public sealed class Parameter;
}
