using VlPkg.Api;
using VlPkg.Util;

namespace Velloran.Quorin.Connects;

/// <summary>
/// The API access of the screen a matching belongs to: one call at a time, each callback freeing it.
/// <see cref="VlMatchAccess"/> sends through the request manager; a screen's own per-screen access
/// object takes its place once screens have one.
/// </summary>
public interface IMatchAccess
{
    bool IsBusy { get; }

    void AccessApi(IVlApiRequestGroup request, object? param, Action<IVlCallback>? successCb, Action<IVlCallback>? errorCb);
}

/// <summary>An access of one call at a time through the request manager.</summary>
public sealed class VlMatchAccess : IMatchAccess
{
    public bool IsBusy { get; private set; }

    public void AccessApi(IVlApiRequestGroup request, object? param, Action<IVlCallback>? successCb, Action<IVlCallback>? errorCb)
    {
        if (IsBusy) return;
        IsBusy = true;
        _ = VlApiManager.Access(request, param, cb =>
        {
            IsBusy = false;
            successCb?.Invoke(cb);
        }, cb =>
        {
            IsBusy = false;
            errorCb?.Invoke(cb);
        });
    }
}
