namespace VlPkg.Api;

/// <summary>
/// The base of the two plain HTTPS groups: the parameter describes the whole request, is kept as
/// the group's current parameter and handed to the worker as it is.
/// </summary>
public abstract class VlHttpRequestGroup<TParam> : VlApiRequestGroup<TParam>
    where TParam : class, IHttpParameters
{
    /// <summary>Plain HTTPS calls are not game API calls.</summary>
    public override int ApiType => -1;

    /// <summary>The parameter of the last call of this group.</summary>
    public TParam? CurrentParameters { get; private set; }

    public override void SetRequest(IVlApiWorker worker, TParam? param)
    {
        ArgumentNullException.ThrowIfNull(worker);
        if (param is null)
        {
            Debug.LogError(GetType().Name + " parameter is null");
            return;
        }
        CurrentParameters = param;
        worker.AddRequest(param);
    }
}
