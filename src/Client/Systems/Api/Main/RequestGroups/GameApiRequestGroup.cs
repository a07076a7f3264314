using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The base of the game API's request groups: every call goes to the game API worker, and a
/// missing parameter adds nothing but a log line, so the call carries the rest of its batch.
/// </summary>
public abstract class GameApiRequestGroup<TParam> : VlApiRequestGroup<TParam>
    where TParam : class
{
    public override int ApiType => (int)ApiSettings.ApiType.Main;

    public override void SetRequest(IVlApiWorker worker, TParam? param)
    {
        ArgumentNullException.ThrowIfNull(worker);
        if (param is null)
        {
            Debug.LogError(NullParameterLog);
            return;
        }
        AddRequests(worker, param);
    }

    /// <summary>The line logged for a missing parameter.</summary>
    protected virtual string NullParameterLog => GetType().Name + " parameter is null";

    /// <summary>Adds the group's records for the parameter, in the order they travel.</summary>
    protected abstract void AddRequests(IVlApiWorker worker, TParam param);
}
