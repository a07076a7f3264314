using VlPkg.Api;

namespace Velloran.Quorin.Connects;

/// <summary>
/// The base of the request components: bound to its owner's API access, it sends one call at a
/// time and reports its end through the two actions of its latest operation. An operation while
/// the access is busy, or after <see cref="Release"/>, sends nothing and never calls back.
/// </summary>
public abstract class RequestComponent
{
    private APiConnectComponent? _apiHandler;
    private Action? _cbSuccessEnd;
    private Action? _cbFailEnd;

    protected RequestComponent(APiConnectComponent parentView) => _apiHandler = parentView;

    /// <summary>Forgets the access and both actions; the owner calls it when it is destroyed.</summary>
    public void Release()
    {
        _apiHandler = null;
        _cbSuccessEnd = null;
        _cbFailEnd = null;
    }

    /// <summary>Keeps the two actions (replacing the last ones) and sends the call; <paramref name="afterFailure"/> runs after the failure action.</summary>
    protected void Access(IVlApiRequestGroup request, object param, Action? successEnd, Action? failEnd, Action? afterFailure = null)
    {
        if (_apiHandler is not { IsBusy: false } access) return;
        _cbSuccessEnd = successEnd;
        _cbFailEnd = failEnd;
        access.AccessApi(request, param, _ => _cbSuccessEnd?.Invoke(), _ =>
        {
            _cbFailEnd?.Invoke();
            afterFailure?.Invoke();
        });
    }
}
