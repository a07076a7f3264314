using Quorin.Engine;
using VlPkg.Api;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The base of components embedded in a screen, with one game API call at a time. It answers its
/// own closeable flag only; the view or dialog that holds it reads it to refuse a close meanwhile.
/// </summary>
public abstract class ComponentPrefabController<T> : AbstractVlResourcePrefabController<T>
    where T : Component
{
    private bool _closeable = true;

    public override bool IsCloseable
    {
        get => _closeable;
        set => _closeable = value;
    }

    /// <summary>Sends one call unless one is in flight (then it is dropped).</summary>
    public void ApiAccess(IVlApiRequestGroup? request, object? parameter, Action<IVlCallback>? successCb, Action<IVlCallback>? errorCb)
    {
        if (!IsCloseable) return;
        IsCloseable = false;
        ControllerApi.Access(request, parameter, OnFinishApi, successCb, OnFinishApiError, errorCb);
    }

    /// <summary>Closeable again; a silent error opens the message modal.</summary>
    protected virtual void OnFinishApiError(IVlCallback cb)
    {
        IsCloseable = true;
        ControllerApi.ShowSilentError(cb);
    }

    private void OnFinishApi(IVlCallback cb) => IsCloseable = true;
}
