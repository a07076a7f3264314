using Velloran.Quorin.Api;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.Connects;

/// <summary>
/// The game API access of one owner (a screen, modal, manager or request component): one call at a
/// time, freed again when the call ends either way, and the server's message shown when an error
/// callback carries one. Retries are the error policy's; this counts only its own message dialogs.
/// </summary>
public class APiConnectComponent
{
    public const int API_RETRY_MAX = 3;

    /// <summary>The named value of a callback that holds the server's message.</summary>
    public const string DetailKey = "detail";

    /// <summary>Told after each closed message dialog while <see cref="IsRetry"/> is set; true when the tries are used up.</summary>
    public Action<bool>? OnFinishApiErrorRetry;

    private int m_apiTries;

    public APiConnectComponent()
    {
    }

    public APiConnectComponent(bool isRetry) => IsRetry = isRetry;

    /// <summary>A call of this owner is in flight.</summary>
    public bool IsBusy { get; set; }

    /// <summary>The closed message dialogs are counted against <see cref="RetryMax"/>.</summary>
    public bool IsRetry { get; set; }

    public int RetryMax { get; set; } = API_RETRY_MAX;

    public bool DispErrorMessage { get; set; } = true;

    /// <summary>
    /// Sends one call. While a call is in flight the new one is dropped with a log line and neither
    /// callback runs; otherwise either callback frees the owner first.
    /// </summary>
    public void AccessApi(IVlApiRequestGroup request, object? param, Action<IVlCallback>? successCb, Action<IVlCallback>? errorCb)
    {
        if (IsBusy)
        {
            Debug.LogError("AccessApi is Busy");
            return;
        }
        IsBusy = true;
        VlApiManager.Access(
            request,
            param,
            cb =>
            {
                IsBusy = false;
                successCb?.Invoke(cb);
            },
            cb =>
            {
                IsBusy = false;
                ShowServerMessage(cb);
                errorCb?.Invoke(cb);
            });
    }

    /// <summary>Asks for an access token through this owner's access, so that the request waits its turn.</summary>
    public void RefreshToken(Action<IVlCallback>? successCb, Action<IVlCallback>? errorCb) =>
        ApiSettings.RefreshToken((request, param, success, error) => AccessApi(request, param, success, error), successCb, errorCb);

    private void ShowServerMessage(IVlCallback callback)
    {
        if (!DispErrorMessage) return;
        var detail = callback.GetData<string?>(DetailKey, null);
        if (string.IsNullOrEmpty(detail)) return;
        var usedUp = IsRetry && m_apiTries >= RetryMax;
        UIUtil.GetServerMessage(detail, "NETWORK_ERROR_TITLE", out var title, out var message);
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Title = title,
            Message = message,
            RightBtnText = usedUp ? vlText.GetTextByKey("RETURN_TITLE") : "",
        });
        VlSceneManager.OpenModal(new MessageModalController(), _ =>
        {
            if (!IsRetry) return;
            OnFinishApiErrorRetry?.Invoke(usedUp);
            m_apiTries++;
        });
    }
}
