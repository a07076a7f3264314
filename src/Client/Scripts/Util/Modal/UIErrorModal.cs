using Quorin.Engine;
using Velloran.Quorin.Api;
using Velloran.Quorin.Connects;
using VlPkg.Api;
using VlPkg.Util;
using Status = Velloran.Quorin.ApiStatusCode;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The one place where a failed server call becomes what the player sees: a silent retry, a retry
/// dialog, the maintenance notice, the update dialog, a reload of the screen, or a return to the
/// home or title screen. Counts failures of some kinds against the server's retry limit and then
/// sends the player to the title, with a cool time. Main thread only.
/// </summary>
public static partial class UIErrorModal
{
    public enum APIType
    {
        GrpcAPI = 0,
        GrpcBattleAPI = 1,
        httpAPI = 2,
    }

    private enum Reaction
    {
        SilentRetry,
        RetryDialog,
        ReturnToHome,
        ReturnToTitle,
        Maintenance,
        AppUpdate,
        Notice,
        Reload,
    }

    private static readonly Ambient<int> RetryLimitCountSlot = new(static () => SystemSettings.ApiRetryLimitCount);

    public static bool IsEnableRetryWait => SystemSettings.ApiRetryWait > 0;

    public static bool IsEnableRetryLimit => SystemSettings.ApiRetryLimitCount > 0;

    public static bool IsEnableLimitCoolTime => SystemSettings.ApiRetryLimitCoolTime > 0;

    private static readonly Ambient<DateTime> RetryLimitCoolTimeSlot = new(static () => DateTime.MinValue);

    private static readonly Ambient<int> BattleRefusalRetriesSlot = new(static () => 0);

    /// <summary>The end of the cool time after the retry limit, in device local time.</summary>
    public static DateTime RetryLimitCoolTime
    {
        get => RetryLimitCoolTimeSlot.Value;
        internal set => RetryLimitCoolTimeSlot.Value = value;
    }

    /// <summary>While true the title refuses to start.</summary>
    public static bool IsApiLimitCoolTime => IsEnableLimitCoolTime && DeviceLocalNow < RetryLimitCoolTime;

    /// <summary>The counted failures left before the retry limit sends the player to the title.</summary>
    internal static int RetryLimitCount => RetryLimitCountSlot.Value;

    private static DateTime DeviceLocalNow => VlUtil.Clock.GetLocalNow().DateTime;

    /// <summary>The worker form: a game or plain HTTPS call; a retry sends the worker's call again.</summary>
    public static void ShowError(VlApiStatusCode status, IVlApiWorker? worker, Action? onComp) =>
        ShowError(
            APIType.GrpcAPI,
            status,
            worker?.RequestGroup?.GetType().Name,
            worker?.DetailMessage,
            worker is null ? null : () => _ = Resend(worker),
            onComp,
            isReconnectDialog: false);

    /// <summary>
    /// Reacts to a failure. <paramref name="onRetry"/> runs when the player asks for a retry, or at
    /// once for a silent retry; <paramref name="onComp"/> when the reaction is complete. True when
    /// a dialog was opened.
    /// </summary>
    public static bool ShowError(APIType apiType, VlApiStatusCode statusCode, string? exceptionMessage, string? detailMessage, Action? onRetry, Action? onComp, bool isReconnectDialog)
    {
        var status = (Status)(int)statusCode;
        if (status == Status.NeedVersionUp && !SystemSettings.IsPreApiConf)
        {
            onComp?.Invoke();
            return false;
        }
        var counted = (status == Status.Unknown && apiType != APIType.GrpcBattleAPI) || status is Status.NeedAssetVersionUp or Status.SilentError;
        if (counted && CheckRetry())
        {
            var (limitTitle, limitMessage) = CreateMessage(Status.ReturnToTop, "RETURN_TOP_TITLE", "RETURN_TOP_MESSAGE", exceptionMessage, Text("API_RETRY_LIMIT_OVER_TITLE_MESSAGE"));
            ShowReturnToTopModal(limitTitle, limitMessage, onComp);
            return true;
        }
        var (reaction, titleKey, messageKey) = Choose(apiType, status, isReconnectDialog);
        if (reaction == Reaction.SilentRetry && apiType == APIType.GrpcBattleAPI && IsRefusal(status) && IsBattleRefusalRetryUsedUp())
        {
            (reaction, titleKey, messageKey) = (Reaction.ReturnToHome, "BATTLE_UNKNOWN_ERROR_TITLE", "BATTLE_UNKNOWN_ERROR_MESSAGE");
        }
        if (reaction == Reaction.SilentRetry)
        {
            onRetry?.Invoke();
            return false;
        }
        var (title, message) = CreateMessage(status, titleKey, messageKey, exceptionMessage, detailMessage);
        switch (reaction)
        {
            case Reaction.RetryDialog:
                ShowRetryError(title, message, isLoadingModal: true, onRetry, onComp);
                break;
            case Reaction.ReturnToHome:
                ShowReturnToHomeModal(title, message, onComp);
                break;
            case Reaction.ReturnToTitle:
                ShowReturnToTopModal(title, message, onComp);
                break;
            case Reaction.Maintenance:
                ShowMaintenanceModal(title, message, onComp);
                break;
            case Reaction.AppUpdate:
                ShowNeedAppVersionUpModal(title, message, onComp);
                break;
            case Reaction.Notice:
                ShowSilentError(title, message, onComp);
                break;
            default:
                ShowViewReloadModal(title, message, onComp);
                break;
        }
        return true;
    }

    /// <summary>
    /// Counts one failure against the limit; true when the limit is reached, which starts the cool
    /// time and restores the count.
    /// </summary>
    public static bool CheckRetry()
    {
        if (!IsEnableRetryLimit) return false;
        RetryLimitCountSlot.Value--;
        if (RetryLimitCountSlot.Value > 0) return false;
        if (IsEnableLimitCoolTime) RetryLimitCoolTime = DeviceLocalNow.AddSeconds(SystemSettings.ApiRetryLimitCoolTime);
        ResetRetryLimitCount();
        return true;
    }

    /// <summary>A battle call went through: the battle server's refusals are retried silently again.</summary>
    public static void ResetBattleRefusalRetries() => BattleRefusalRetriesSlot.Value = 0;

    /// <summary>
    /// Counts a silent retry of a battle server's refusal. A refusal may be passing, so the table's silent
    /// retry stands, but a call refused for good would be sent for ever: after the API's retry limit of
    /// refusals in a row the next one is used up and returns home.
    /// </summary>
    private static bool IsBattleRefusalRetryUsedUp()
    {
        if (++BattleRefusalRetriesSlot.Value <= APiConnectComponent.API_RETRY_MAX) return false;
        ResetBattleRefusalRetries();
        return true;
    }

    /// <summary>Restores the count to the server's limit; the scene transition calls it when its data request succeeds.</summary>
    public static void ResetRetryLimitCount() => RetryLimitCountSlot.Value = SystemSettings.ApiRetryLimitCount;

    /// <summary>True for the statuses that send the player to the title: both maintenances, 107 and 109.</summary>
    public static bool IsReturnToTop(VlApiStatusCode status) =>
        status is VlApiStatusCode.UnscheduledMaintenance or VlApiStatusCode.ScheduledMaintenance or VlApiStatusCode.ReturnToTop or VlApiStatusCode.NeedAssetVersionUp;

    // The reaction table by status, API type and reconnect state, with the message keys of each row.
    private static (Reaction Reaction, string TitleKey, string MessageKey) Choose(APIType apiType, Status status, bool isReconnectDialog)
    {
        var battle = apiType == APIType.GrpcBattleAPI;
        return status switch
        {
            Status.Cancelled when battle && !SystemSettings.SystemBattleReconnectActive =>
                (Reaction.ReturnToHome, "NETWORK_CANCELLED_ERROR_TITLE", "NETWORK_CANCELLED_ERROR_MESSAGE"),
            Status.Cancelled when !isReconnectDialog => (Reaction.SilentRetry, "", ""),
            Status.Cancelled => (Reaction.RetryDialog, "NETWORK_CANCELLED_ERROR_TITLE", "NETWORK_CANCELLED_ERROR_MESSAGE"),
            Status.Unknown when battle => (Reaction.ReturnToHome, "BATTLE_UNKNOWN_ERROR_TITLE", "BATTLE_UNKNOWN_ERROR_MESSAGE"),
            // A refused battle call under the retry dialog, whose one button retries, would hold the player in it for good.
            _ when battle && isReconnectDialog && IsRefusal(status) => (Reaction.ReturnToHome, "BATTLE_UNKNOWN_ERROR_TITLE", "BATTLE_UNKNOWN_ERROR_MESSAGE"),
            Status.Unknown => (Reaction.RetryDialog, "NETWORK_ERROR_TITLE", "NETWORK_ERROR_MESSAGE"),
            Status.Internal => (Reaction.ReturnToTitle, "INTERNAL_ERROR_TITLE", "INTERNAL_ERROR_MESSAGE"),
            Status.UnscheduledMaintenance or Status.ScheduledMaintenance => (Reaction.Maintenance, "MAINTENANCE_TITLE", "MAINTENANCE_MESSAGE"),
            Status.TokenRefreshError => (Reaction.ReturnToTitle, "TOKEN_REFRESH_ERROR_TITLE", "TOKEN_REFRESH_ERROR_MESSAGE"),
            Status.ReturnToTop => (Reaction.ReturnToTitle, "RETURN_TOP_TITLE", "RETURN_TOP_MESSAGE"),
            Status.NeedVersionUp => (Reaction.AppUpdate, "APPLICATION_UPDATE_TITLE", "APPLICATION_UPDATE_MESSAGE"),
            Status.NeedAssetVersionUp => (Reaction.ReturnToTitle, "ASSET_UPDATE_TITLE", "ASSET_UPDATE_MESSAGE"),
            Status.SilentError when battle => (Reaction.ReturnToHome, "BATTLE_UNKNOWN_ERROR_TITLE", "BATTLE_UNKNOWN_ERROR_MESSAGE"),
            Status.SilentError => (Reaction.Notice, "SILENT_ERROR_TITLE", "SILENT_ERROR_MESSAGE"),
            Status.VirtualCurrencyRateMatchError => (Reaction.Reload, "SV_ERROR_TOKEN_RATE_MATCH_RATE_TITLE", "SV_ERROR_TOKEN_RATE_MATCH_RATE"),
            Status.LoginRestrictionOverseasUserError => (Reaction.Maintenance, "Under Maintenance",
                "The game is currently restricting new user registrations,<br> so it is temporarily unavailable for play."),
            _ when battle && !isReconnectDialog => (Reaction.SilentRetry, "", ""),
            _ => (Reaction.RetryDialog, "NETWORK_ERROR_TITLE", "NETWORK_ERROR_MESSAGE"),
        };
    }

    /// <summary>The gRPC codes of a refusal of the call itself, which a retry of the same call may meet again.</summary>
    private static bool IsRefusal(Status status) =>
        status is Status.InvalidArgument or Status.NotFound or Status.AlreadyExists or Status.PermissionDenied or Status.FailedPrecondition
            or Status.OutOfRange or Status.Unimplemented or Status.Unauthenticated;

    private static async Task Resend(IVlApiWorker worker)
    {
        try
        {
            await worker.Send();
        }
#pragma warning disable CA1031 // nobody awaits a retry; its failure is logged
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError("Api retry Exception: " + error.Message + error.StackTrace);
        }
    }

    private static string Text(string key) => ApiSettings.Services.GetTextByKey(key);
}
