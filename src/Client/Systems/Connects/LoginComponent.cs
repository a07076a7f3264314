using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main;

namespace Velloran.Quorin.Connects;

/// <summary>The title's login: one login call at a time; after either end the player may log in again.</summary>
public sealed class LoginComponent
{
    private Action? _cbSuccessEnd;
    private Action? _cbFailEnd;
    private APiConnectComponent? _apiHandler;
    private State _currentState = State.Tap;

    private LoginComponent(APiConnectComponent parentView, Action? successEnd, Action? failEnd)
    {
        _apiHandler = parentView;
        _cbSuccessEnd = () =>
        {
            _currentState = State.Tap;
            successEnd?.Invoke();
        };
        _cbFailEnd = () =>
        {
            _currentState = State.Tap;
            failEnd?.Invoke();
        };
    }

    public enum State
    {
        Tap = 0,
        Login = 1,
        Finish = 2,
    }

    public static LoginComponent Create(APiConnectComponent parentView, Action? successEnd, Action? failEnd) => new(parentView, successEnd, failEnd);

    /// <summary>Sends the login batch with this installation's device id; ignored while a call of the access or a login is in flight.</summary>
    public void Login()
    {
        if (_apiHandler is not { IsBusy: false } access || _currentState != State.Tap) return;
        ApiSettings.InitializeSettings();
        _currentState = State.Login;
        var param = new LoginRequestGroup.Parameter { DeviceId = LocalDataManager.GetDeviceId(), RequestBf = (int)Api.Main.Shared.LoginRequest.RequestFlg.All };
        access.AccessApi(LoginRequestGroup.Request, param, _ => _cbSuccessEnd?.Invoke(), _ => _cbFailEnd?.Invoke());
    }

    public void Release()
    {
        _cbSuccessEnd = null;
        _cbFailEnd = null;
        _apiHandler = null;
    }

    /// <summary>A developer's trace of the calls; does nothing, so nothing of it reaches the log.</summary>
    private static void _DebugLog(string msg)
    {
    }
}
