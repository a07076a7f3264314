using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.Platform.Attribution;
using Velloran.Quorin;

namespace AttributionSetting;

/// <summary>
/// Starts the attribution service once per run, sends events with the player's user id, keeps the
/// deep link the player came in by and hands it out once: a link equal to the one stored last is
/// not handed out again, in this run or a later one.
/// </summary>
public static class AttributionSender
{
    public const string ProductionEnvironment = "production";
    public const string DeepLinkReportTitle = "AttributionDeepLinkReport";
    private const int FirstRankUpClass = 3;
    private const int LastRankUpClass = 21;

    private static readonly Ambient<bool> StartedSlot = new();
    private static readonly Ambient<string> DeepLinkMessageSlot = new(static () => "");

    public static bool IsEditor => false;

    private static AttributionService Service => AttributionService.Default;

    /// <summary>Starts the service unless it was started in this run, then takes the launch link.</summary>
    public static void StartAttribution()
    {
        if (StartedSlot.Value) return;
        StartedSlot.Value = true;
        Service.Start(new AttributionConfig(AttributionTokenID.AppToken, ProductionEnvironment)
        {
            IsLoggingSuppressed = true,
            DeferredDeeplinkReceived = DeferredDeeplinkCallback,
            IsPasteboardDeepLinkEnabled = true,
        });
        WriteDeepLink(null);
    }

    /// <summary>Sends one event with the player's user id for the game's server and for the partners; the player must have logged in.</summary>
    public static void TrackEvent(string tokenID, string eventIdentifier) => Track(new AttributionEvent(tokenID) { TransactionId = eventIdentifier.Length > 0 ? eventIdentifier : null });

    /// <summary>Sends a purchase's revenue, in the currency of its price, with the store's transaction id and the player's user id.</summary>
    public static void TrackRevenue(double price, string currency, string transactionId) =>
        Track(new AttributionEvent(AttributionTokenID.Purchase) { Revenue = price, Currency = currency, TransactionId = transactionId });

    private static void Track(AttributionEvent attributionEvent)
    {
        var userId = UserDataManager.Ins.Status.UserId.ToString(CultureInfo.InvariantCulture);
        attributionEvent.CallbackParameters["user_id"] = userId;
        attributionEvent.PartnerParameters["user_id"] = userId;
        Service.TrackEvent(attributionEvent);
    }

    /// <summary>The rank-up event of a new arena class; nothing below class 3 or from class 22 on.</summary>
    public static void TrackArenaRankUp(int arenaClassId)
    {
        if (arenaClassId is < FirstRankUpClass or > LastRankUpClass) return;
        TrackEvent(AttributionTokenID.ArenaRankUp[arenaClassId - FirstRankUpClass], string.Format(CultureInfo.InvariantCulture, "Arena{0} Rank Up", arenaClassId - 1));
    }

    public static void ForgetMe() => Service.ForgetMe();

    /// <summary>The pending deep link, which is then cleared.</summary>
    public static string GetDeepLinkMessage()
    {
        var message = DeepLinkMessageSlot.Value;
        DeepLinkMessageSlot.Value = "";
        return message;
    }

    /// <summary>Takes the address the application was opened with (the argument is not used); false when there is none.</summary>
    public static bool WriteDeepLink(string? deeplinkURL)
    {
        var launch = Service.LaunchUrl;
        if (string.IsNullOrEmpty(launch)) return false;
        WriteDeepLinkLocal(launch);
        return true;
    }

    /// <summary>Makes the link pending and stores it, unless it is the one stored last.</summary>
    public static void WriteDeepLinkLocal(string deeplinkURL)
    {
        if (deeplinkURL == LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.ADUST_LAST_DEEPLINK)) return;
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.ADUST_LAST_DEEPLINK, deeplinkURL, immediate: true);
        DeepLinkMessageSlot.Value = deeplinkURL;
    }

    /// <summary>A link learnt after install: pending unless the application was opened through a link; always reported.</summary>
    public static void DeferredDeeplinkCallback(string? deeplinkURL)
    {
        if (string.IsNullOrEmpty(deeplinkURL)) return;
        if (!WriteDeepLink(null)) WriteDeepLinkLocal(deeplinkURL);
        _ = ReportDeepLinkLog("Deferred : " + deeplinkURL);
    }

    /// <summary>Waits, a frame at a time, for the crash reporter, then files the link.</summary>
    public static async Task ReportDeepLinkLog(string reportMsg)
    {
        while (!Reporter.CrashReportInitialized) await EngineTask.NextFrame();
        Reporter.ReportError(Reporter.REPORT_ERROR.DUMMY_ERROR, reportMsg, null, DeepLinkReportTitle, null, null, null);
    }

    /// <summary>Back to a fresh process, for tests.</summary>
    internal static void Reset()
    {
        StartedSlot.Value = false;
        DeepLinkMessageSlot.Value = "";
    }
}
