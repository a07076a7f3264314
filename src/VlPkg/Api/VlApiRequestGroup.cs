namespace VlPkg.Api;

/// <summary>
/// The base of every request group, typed by its parameter. A parameter of any other type reaches
/// the typed <see cref="SetRequest(IVlApiWorker, TParam)"/> as null.
/// </summary>
public abstract class VlApiRequestGroup<TParam> : IVlApiRequestGroup
    where TParam : class
{
    public abstract int ApiType { get; }

    void IVlApiRequestGroup.SetRequest(IVlApiWorker worker, object? param) => SetRequest(worker, param as TParam);

    public abstract void SetRequest(IVlApiWorker worker, TParam? param);

    public virtual void PrepareAccess()
    {
    }
}
