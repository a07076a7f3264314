using VlPkg.Api;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>The game API as the modal and component bases send it, and the notice of a silent error.</summary>
internal static class ControllerApi
{
    public const string DetailKey = "detail";

    /// <summary>Sends the call; each answer runs its finishing hook first, then the caller's callback.</summary>
    public static void Access(
        IVlApiRequestGroup? request,
        object? parameter,
        Action<IVlCallback> onFinish,
        Action<IVlCallback>? successCb,
        Action<IVlCallback> onFinishError,
        Action<IVlCallback>? errorCb) =>
        VlApiManager.Access(
            request,
            parameter,
            cb =>
            {
                onFinish(cb);
                successCb?.Invoke(cb);
            },
            cb =>
            {
                onFinishError(cb);
                errorCb?.Invoke(cb);
            });

    /// <summary>
    /// For a <see cref="VlApiStatusCode.SilentError"/> only, opens the message modal: with the
    /// network error texts when the answer has no detail, else with the detail split into title and message.
    /// </summary>
    public static void ShowSilentError(IVlCallback cb)
    {
        if (cb.GetMainData(VlApiStatusCode.OK) != VlApiStatusCode.SilentError) return;
        var services = UIServices.Current;
        var detail = cb.GetData<string?>(DetailKey, null);
        var (title, message) = string.IsNullOrEmpty(detail)
            ? (services.GetText("NETWORK_ERROR_TITLE"), services.GetText("NETWORK_ERROR_MESSAGE"))
            : services.GetServerMessage(detail, "NETWORK_ERROR_TITLE");
        services.OpenMessageModal(title, message);
    }
}
