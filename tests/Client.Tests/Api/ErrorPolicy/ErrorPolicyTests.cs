/*
 * Drives UIErrorModal with single failures and checks the reaction: a silent retry, a dialog or
 * immediate completion. Recording services and dialogs write into one trace, and a dialog stays
 * open until the test calls Close, so what happens on opening and on closing can be told apart.
 * Show sends one failure and returns what was traced during that call. The retry limit, the cool
 * time and the count of battle refusals are static state that carries over from one failure to the
 * next, so tests set or reset them before counting. The last tests cover the worker form, the
 * deletion of user data and the installed policy.
 */
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using static Velloran.Quorin.UISystem.UIErrorModal.APIType;

namespace Quorin.Client.Tests.Api.ErrorPolicy;

/// <summary>The reactions of the error policy, with its dialogs recorded and closed by the tests.</summary>
public sealed class ErrorPolicyTests : IDisposable
{
    /// <summary>
    /// The text before "@@" becomes the dialog's title and the text after it the body, which gives
    /// the Server constant below.
    /// </summary>
    private const string Detail = "Server title@@Server body";

    private readonly ClockScope _clock = new(ApiTest.Noon);
    private readonly HeadlessHost _host = new();
    private readonly List<string> _trace = [];
    private readonly RecordingServices _services;
    private readonly RecordingDialogs _dialogs;
    public ErrorPolicyTests()
    {
        _services = new RecordingServices(_trace);
        _dialogs = new RecordingDialogs(_trace);
        GameServices.Install(GameServices.Current with { Api = _services, ErrorDialogs = _dialogs });
        SystemSettings.IsPreApiConf = true;
        SystemSettings.SystemBattleReconnectActive = true;
        SystemSettings.ApiRetryWait = 0;
        // With no wait a retry can run at once, and a limit of 0 turns counting off; tests about
        // either set their own values.
        SystemSettings.ApiRetryLimitCount = 0;
        SystemSettings.ApiRetryLimitCoolTime = 0;
        // The remaining count is kept apart from the setting, so it has to be reset after each
        // change of ApiRetryLimitCount to take up the new limit.
        UIErrorModal.ResetRetryLimitCount();
        UIErrorModal.RetryLimitCoolTime = DateTime.MinValue;
    }

    public void Dispose()
    {
        // The host is shut down first, while the fixed clock is still in force.
        _host.Dispose();
        _clock.Dispose();
    }

    /// <summary>One failure; the trace of what it did, joined, and the policy's answer.</summary>
    private (string Reaction, bool Answer) Show(UIErrorModal.APIType api, int status, bool reconnectDialog = false, string? detail = Detail)
    {
        // Clearing first limits the result to this failure. Show returns without closing a dialog,
        // so "retry" or "complete" appears in it just when the callback ran at once.
        _trace.Clear();
        var answer = UIErrorModal.ShowError(api, (VlApiStatusCode)status, "HomeRequestGroup", detail, () => _trace.Add("retry"), () => _trace.Add("complete"), reconnectDialog);
        return (string.Join(" | ", _trace), answer);
    }

    /// <summary>
    /// The recorder answers a text key with "text of KEY" unless the test put an entry into Texts,
    /// so the expected strings name the keys themselves.
    /// </summary>
    private static string Keys(string kind, string title, string message) => $"dialog {kind}: text of {title} / text of {message}";

    private const string Server = "Server title / Server body";

    private static readonly string Update =
        "dialog update [text of COMMON_BUTTON_CLOSE | text of COMMON_BUTTON_VERSION_UPDATE_STORE | " + SystemSettings.AppStoreUrl + "]: "
        + "text of APPLICATION_UPDATE_TITLE / text of APPLICATION_UPDATE_MESSAGE";

    /// <summary>
    /// The columns are API, status, forced reconnect dialog, battle reconnect setting and expected
    /// reaction. Status 1 shows how they interact: it is retried silently, the forced dialog turns
    /// that into a retry dialog, and a battle with reconnecting switched off goes home in both
    /// cases. Status 14 in a battle is retried silently even with reconnecting off.
    /// </summary>
    public static TheoryData<UIErrorModal.APIType, int, bool, bool, string> Reactions => new()
    {
        { GrpcAPI, 1, false, true, "retry" },
        { httpAPI, 1, false, true, "retry" },
        { GrpcAPI, 1, true, true, Keys("retry", "NETWORK_CANCELLED_ERROR_TITLE", "NETWORK_CANCELLED_ERROR_MESSAGE") },
        { GrpcAPI, 1, false, false, "retry" },
        { GrpcBattleAPI, 1, false, false, Keys("home", "NETWORK_CANCELLED_ERROR_TITLE", "NETWORK_CANCELLED_ERROR_MESSAGE") },
        { GrpcBattleAPI, 1, true, false, Keys("home", "NETWORK_CANCELLED_ERROR_TITLE", "NETWORK_CANCELLED_ERROR_MESSAGE") },
        { GrpcBattleAPI, 1, false, true, "retry" },
        { GrpcBattleAPI, 1, true, true, Keys("retry", "NETWORK_CANCELLED_ERROR_TITLE", "NETWORK_CANCELLED_ERROR_MESSAGE") },
        { GrpcAPI, 2, false, true, Keys("retry", "NETWORK_ERROR_TITLE", "NETWORK_ERROR_MESSAGE") },
        { httpAPI, 2, false, true, Keys("retry", "NETWORK_ERROR_TITLE", "NETWORK_ERROR_MESSAGE") },
        { GrpcBattleAPI, 2, false, true, Keys("home", "BATTLE_UNKNOWN_ERROR_TITLE", "BATTLE_UNKNOWN_ERROR_MESSAGE") },
        { GrpcAPI, 13, false, true, Keys("title", "INTERNAL_ERROR_TITLE", "INTERNAL_ERROR_MESSAGE") },
        { GrpcBattleAPI, 13, true, true, Keys("title", "INTERNAL_ERROR_TITLE", "INTERNAL_ERROR_MESSAGE") },
        { GrpcAPI, 101, false, true, "dialog maintenance: " + Server },
        { GrpcBattleAPI, 102, false, true, "dialog maintenance: " + Server },
        { GrpcAPI, 105, false, true, Keys("title", "TOKEN_REFRESH_ERROR_TITLE", "TOKEN_REFRESH_ERROR_MESSAGE") },
        { GrpcBattleAPI, 107, false, true, "dialog title: " + Server },
        { GrpcAPI, 108, false, true, Update },
        { GrpcAPI, 109, false, true, Keys("title", "ASSET_UPDATE_TITLE", "ASSET_UPDATE_MESSAGE") },
        { GrpcBattleAPI, 109, false, true, Keys("title", "ASSET_UPDATE_TITLE", "ASSET_UPDATE_MESSAGE") },
        { GrpcBattleAPI, 110, false, true, "dialog home: " + Server },
        { GrpcAPI, 110, false, true, "dialog notice: " + Server },
        { httpAPI, 111, false, true, Keys("reload", "SV_ERROR_TOKEN_RATE_MATCH_RATE_TITLE", "SV_ERROR_TOKEN_RATE_MATCH_RATE") },
        { GrpcBattleAPI, 111, false, true, Keys("reload", "SV_ERROR_TOKEN_RATE_MATCH_RATE_TITLE", "SV_ERROR_TOKEN_RATE_MATCH_RATE") },
        { GrpcAPI, 112, false, true, "dialog maintenance: " + Server },
        { GrpcAPI, 0, false, true, Keys("retry", "NETWORK_ERROR_TITLE", "NETWORK_ERROR_MESSAGE") },
        { GrpcAPI, 3, false, true, Keys("retry", "NETWORK_ERROR_TITLE", "NETWORK_ERROR_MESSAGE") },
        { GrpcAPI, 4, false, true, Keys("retry", "NETWORK_ERROR_TITLE", "NETWORK_ERROR_MESSAGE") },
        { GrpcAPI, 14, false, true, Keys("retry", "NETWORK_ERROR_TITLE", "NETWORK_ERROR_MESSAGE") },
        { httpAPI, 16, false, true, Keys("retry", "NETWORK_ERROR_TITLE", "NETWORK_ERROR_MESSAGE") },
        { GrpcAPI, 103, false, true, Keys("retry", "NETWORK_ERROR_TITLE", "NETWORK_ERROR_MESSAGE") },
        { GrpcAPI, 104, false, true, Keys("retry", "NETWORK_ERROR_TITLE", "NETWORK_ERROR_MESSAGE") },
        { GrpcAPI, 106, false, true, Keys("retry", "NETWORK_ERROR_TITLE", "NETWORK_ERROR_MESSAGE") },
        { GrpcAPI, 150, false, true, Keys("retry", "NETWORK_ERROR_TITLE", "NETWORK_ERROR_MESSAGE") },
        { GrpcBattleAPI, 106, false, true, "retry" },
        // A battle server's refusal, the first in a row, is retried silently; under the forced dialog, which only retries, it returns home.
        { GrpcBattleAPI, 9, false, true, "retry" },
        { GrpcBattleAPI, 9, true, true, Keys("home", "BATTLE_UNKNOWN_ERROR_TITLE", "BATTLE_UNKNOWN_ERROR_MESSAGE") },
        { GrpcBattleAPI, 3, true, false, Keys("home", "BATTLE_UNKNOWN_ERROR_TITLE", "BATTLE_UNKNOWN_ERROR_MESSAGE") },
        { GrpcBattleAPI, 7, false, true, "retry" },
        { GrpcBattleAPI, 16, true, true, Keys("home", "BATTLE_UNKNOWN_ERROR_TITLE", "BATTLE_UNKNOWN_ERROR_MESSAGE") },
        { GrpcAPI, 9, false, true, Keys("retry", "NETWORK_ERROR_TITLE", "NETWORK_ERROR_MESSAGE") },
        { GrpcBattleAPI, 14, false, false, "retry" },
        { GrpcBattleAPI, 106, true, true, Keys("retry", "NETWORK_ERROR_TITLE", "NETWORK_ERROR_MESSAGE") },
    };

    [Theory]
    [MemberData(nameof(Reactions))]
    public void EachStatusApiAndReconnectStateHasItsReaction(UIErrorModal.APIType api, int status, bool reconnectDialog, bool battleReconnect, string reaction)
    {
        // Replaces the value set by the constructor; the other column, reconnectDialog, is passed
        // on as an argument.
        SystemSettings.SystemBattleReconnectActive = battleReconnect;

        var (done, answer) = Show(api, status, reconnectDialog);

        Assert.Equal(reaction, done);
        // In this table the answer is false for a silent retry and true where a dialog opened.
        Assert.Equal(reaction != "retry", answer);
    }

    [Fact]
    public void ABattleRefusalIsRetriedSilentlyThreeTimesInARowAndTheFourthReturnsHomeUntilACallGoesThrough()
    {
        var home = Keys("home", "BATTLE_UNKNOWN_ERROR_TITLE", "BATTLE_UNKNOWN_ERROR_MESSAGE");
        // Sends the statuses one after another in a single run, so each reaction depends on the
        // refusals before it. For the first list, 9, 3 and 7 use up the three retries, 16 is the
        // fourth refusal and returns home, and the final 9 starts a new row.
        string[] Failures(params int[] statuses) => [.. statuses.Select(status => Show(GrpcBattleAPI, status).Reaction)];

        // An unavailable server is no refusal: it does not count.
        Assert.Equal(["retry", "retry", "retry", "retry", "retry", "retry", home, "retry"], Failures(9, 14, 3, 14, 7, 14, 16, 9));
        // The last 9 above already used one retry; without this reset, 11 would be the fourth
        // refusal and return home one step early.
        UIErrorModal.ResetBattleRefusalRetries();
        Assert.Equal(["retry", "retry", "retry", home], Failures(5, 6, 11, 12));
    }

    [Fact]
    public void AnUpdateBeforeThePreStartConfigurationCompletesAtOnceWithoutADialog()
    {
        // With this flag set, the same status opens the update dialog; see the row for 108 in the
        // table.
        SystemSettings.IsPreApiConf = false;

        Assert.Equal(("complete", false), Show(GrpcAPI, 108));
    }

    /// <summary>
    /// With a detail, the same status shows the server's own words. Without one, the two English
    /// sentences are looked up like any other key, hence the "text of" in front of both.
    /// </summary>
    [Fact]
    public void ARestrictionWithoutServerDetailShowsItsTwoSentencesAsKeys() =>
        Assert.Equal(
            "dialog maintenance: text of Under Maintenance / text of The game is currently restricting new user registrations,<br> so it is temporarily unavailable for play.",
            Show(GrpcAPI, 112, detail: null).Reaction);

    /// <summary>
    /// Exactly one separator gives title and message, and an empty title before it is kept. With
    /// two separators the default title is used and the first piece becomes the message. Text
    /// without a separator is the message under the default title, and empty or null gives both
    /// defaults. Statuses 13 and 106 ignore the detail altogether.
    /// </summary>
    public static TheoryData<int, string?, string, string> Messages => new()
    {
        { 107, "A@@B", "A", "B" },
        { 107, "A@@B@@C", "text of RETURN_TOP_TITLE", "A" },
        { 107, "just one text", "text of RETURN_TOP_TITLE", "just one text" },
        { 107, "", "text of RETURN_TOP_TITLE", "text of RETURN_TOP_MESSAGE" },
        { 107, null, "text of RETURN_TOP_TITLE", "text of RETURN_TOP_MESSAGE" },
        { 110, "@@only a body", "", "only a body" },
        { 112, "Closed@@Not yet", "Closed", "Not yet" },
        { 13, "A@@B", "text of RETURN_TOP_TITLE", "text of RETURN_TOP_MESSAGE" },
        { 106, "A@@B", "text of RETURN_TOP_TITLE", "text of RETURN_TOP_MESSAGE" },
    };

    /// <summary>
    /// The fourth argument is the exception text; it must not show up even where the detail is
    /// missing and the defaults are used.
    /// </summary>
    [Theory]
    [MemberData(nameof(Messages))]
    public void TheServersDetailIsSplitAtTheSeparatorForTheStatusesThatCarryOne(int status, string? detail, string title, string message) =>
        Assert.Equal((title, message), UIErrorModal.CreateMessage((ApiStatusCode)status, "RETURN_TOP_TITLE", "RETURN_TOP_MESSAGE", "RpcException: never shown", detail));

    [Fact]
    public void TheThirdCountedFailureAtALimitOfThreeReturnsToTheTitleAndRestoresTheCount()
    {
        // Failures of the gRPC and the HTTP API draw on the same count: 3 goes to 2, then to 1,
        // and the third failure uses it up and replaces the retry dialog. The count is then back
        // at 3, and with a cool time of 0 no waiting period begins.
        SystemSettings.ApiRetryLimitCount = 3;
        UIErrorModal.ResetRetryLimitCount();
        var retry = Keys("retry", "NETWORK_ERROR_TITLE", "NETWORK_ERROR_MESSAGE");

        Assert.Equal(retry, Show(GrpcAPI, 2).Reaction);
        Assert.Equal(retry, Show(httpAPI, 2).Reaction);
        Assert.Equal(Keys("title", "RETURN_TOP_TITLE", "API_RETRY_LIMIT_OVER_TITLE_MESSAGE"), Show(GrpcAPI, 2).Reaction);
        Assert.Equal(3, UIErrorModal.RetryLimitCount);
        Assert.False(UIErrorModal.IsApiLimitCoolTime);
    }

    [Fact]
    public void TheLimitTextIsSplitIntoTitleAndMessageAtItsSeparator()
    {
        // At a limit of 1 the first counted failure reaches it, so 109 shows the limit text
        // instead of its own asset dialog.
        SystemSettings.ApiRetryLimitCount = 1;
        UIErrorModal.ResetRetryLimitCount();
        // Without a separator, as in the test before, the whole text is the message under
        // RETURN_TOP_TITLE.
        _services.Texts["API_RETRY_LIMIT_OVER_TITLE_MESSAGE"] = "Too many errors@@Back to the title";

        Assert.Equal("dialog title: Too many errors / Back to the title", Show(GrpcAPI, 109).Reaction);
    }

    [Fact]
    public void Only2OutsideBattlesAnd109And110AreCountedAndOtherFailuresLeaveTheCount()
    {
        SystemSettings.ApiRetryLimitCount = 10;
        UIErrorModal.ResetRetryLimitCount();

        // Status 2 is not counted when it comes from a battle, so all five leave the count at 10.
        foreach (var (api, status) in new[] { (GrpcBattleAPI, 2), (GrpcAPI, 13), (GrpcAPI, 1), (GrpcAPI, 106), (GrpcAPI, 108) }) Show(api, status);
        Assert.Equal(10, UIErrorModal.RetryLimitCount);

        // Each of these five takes one off, from 10 down to 5; 110 counts in a battle as well as
        // outside.
        foreach (var (api, status) in new[] { (GrpcAPI, 2), (httpAPI, 2), (GrpcAPI, 109), (GrpcBattleAPI, 110), (GrpcAPI, 110) }) Show(api, status);
        Assert.Equal(5, UIErrorModal.RetryLimitCount);
    }

    [Fact]
    public void TheLimitStartsTheCoolTimeWhichEndsAfterItsSeconds()
    {
        SystemSettings.ApiRetryLimitCount = 1;
        SystemSettings.ApiRetryLimitCoolTime = 60;
        UIErrorModal.ResetRetryLimitCount();

        // Status 110 from a battle is a counted failure, so at a limit of 1 it starts the cool
        // time at once.
        Show(GrpcBattleAPI, 110);

        Assert.True(UIErrorModal.IsApiLimitCoolTime);
        // The end is exclusive: after 59 seconds the cool time still holds, after exactly 60 it is
        // over.
        _clock.Clock.Advance(59);
        Assert.True(UIErrorModal.IsApiLimitCoolTime);
        _clock.Clock.Advance(1);
        Assert.False(UIErrorModal.IsApiLimitCoolTime);
    }

    [Fact]
    public void WithoutALimitNoFailureIsCountedAndNoCoolTimeIsSet()
    {
        // The limit stays at 0 from the constructor, so the cool time has nothing to start it, and
        // the fifth failure still offers a retry.
        SystemSettings.ApiRetryLimitCoolTime = 60;

        for (var i = 0; i < 5; i++) Assert.Equal(Keys("retry", "NETWORK_ERROR_TITLE", "NETWORK_ERROR_MESSAGE"), Show(GrpcAPI, 2).Reaction);
        Assert.False(UIErrorModal.CheckRetry());
        Assert.False(UIErrorModal.IsApiLimitCoolTime);
    }

    /// <summary>
    /// This answer is narrower than the choice of dialog: 105 and 13 also open a title dialog in
    /// the table above, yet they are false here.
    /// </summary>
    [Theory]
    [InlineData(101, true)]
    [InlineData(102, true)]
    [InlineData(107, true)]
    [InlineData(109, true)]
    [InlineData(105, false)]
    [InlineData(108, false)]
    [InlineData(13, false)]
    public void TheMaintenancesTheReturnToTopAndTheAssetUpdateSendThePlayerToTheTitle(int status, bool toTitle) =>
        Assert.Equal(toTitle, UIErrorModal.IsReturnToTop((VlApiStatusCode)status));

    [Fact]
    public void ClosingTheRetryDialogShowsTheSpinnerWaitsTheRetryTimeInGameTimeThenRetries()
    {
        // Two seconds of game time at half speed last four seconds of stepping, so nothing is
        // retried after 3.9 seconds and the retry has run after 4.1.
        SystemSettings.ApiRetryWait = 2;
        _host.Engine.Invoke(() =>
        {
            Time.TimeScale = 0.5f;
            Show(GrpcAPI, 2);
            _dialogs.Close();
        });

        // The spinner appears when the dialog closes, before the wait begins.
        Assert.Equal("overlay Default", _trace[^1]);
        _host.StepSeconds(3.9);
        Assert.DoesNotContain("retry", _trace);
        _host.StepSeconds(0.2);
        Assert.Equal("retry", _trace[^1]);
        Assert.DoesNotContain("complete", _trace);
    }

    [Fact]
    public void TheReturnToTitleHomeMaintenanceUpdateNoticeAndReloadCompleteWhenTheirDialogCloses()
    {
        // Outside a battle these open the title, maintenance, update, notice and reload dialogs in
        // this order. Show clears the trace on each pass, so an earlier "complete" cannot satisfy
        // the check.
        foreach (var status in new[] { 13, 102, 108, 110, 111 })
        {
            Show(GrpcAPI, status);
            Assert.DoesNotContain("complete", _trace);
            _dialogs.Close();
            Assert.Equal("complete", _trace[^1]);
        }
        // The home dialog needs a battle failure, so it is checked apart from the loop.
        Show(GrpcBattleAPI, 2);
        _dialogs.Close();
        Assert.Equal("complete", _trace[^1]);
    }

    [Fact]
    public void TheWorkerFormRetriesBySendingTheWorkersCallAgainAndShowsItsDetail()
    {
        var worker = new CountingWorker(new TestGroup(), "Stop@@Maintenance till noon");
        _host.Engine.Invoke(() =>
        {
            // This form takes no retry callback; a retry calls Send on the worker instead.
            UIErrorModal.ShowError(VlApiStatusCode.Unknown, worker, () => _trace.Add("complete"));
            _dialogs.Close();
            UIErrorModal.ShowError(VlApiStatusCode.ScheduledMaintenance, worker, () => _trace.Add("complete"));
            UIErrorModal.ShowError(VlApiStatusCode.Cancelled, worker, () => _trace.Add("complete"));
        });

        // One send comes from the closed retry dialog and one from the silently retried
        // cancellation; the maintenance adds none. Send leaves nothing in the trace, so the
        // maintenance dialog is its last entry.
        Assert.Equal(2, worker.Sent);
        Assert.Equal("dialog maintenance: Stop / Maintenance till noon", _trace[^1]);
    }

    [Fact]
    public void TheWorkerFormWithoutAWorkerStillReacts()
    {
        // Without a worker there is no detail to show and nothing to send again, but the dialog
        // still opens and completes on closing.
        _host.Engine.Invoke(() => UIErrorModal.ShowError(VlApiStatusCode.Internal, null, () => _trace.Add("complete")));
        _dialogs.Close();

        Assert.Equal([Keys("title", "INTERNAL_ERROR_TITLE", "INTERNAL_ERROR_MESSAGE"), "complete"], _trace);
    }

    [Fact]
    public void WithoutDialogsEveryReactionCompletesAtOnceAndNothingIsRetried()
    {
        // Replace hands back a scope, so the recording dialogs return when the test ends.
        using var withoutDialogs = GameServices.Replace(GameServices.Current with { ErrorDialogs = null });

        // Status 2 would normally offer a retry. With nobody to ask, the call is completed
        // instead, and the answer is true although no dialog opened.
        Assert.Equal(("complete", true), Show(GrpcAPI, 2));
        Assert.Equal(("complete", true), Show(GrpcAPI, 102));
    }

    [Fact]
    public void TheDeleteDialogRemovesOnlyThePlayersPreferenceFileBeforeItOpensAndQuitsOnClose()
    {
        // The user id goes into the file that is to be deleted. The install id set next must
        // survive the deletion, and so must the bundle in a neighbouring folder under the same
        // root.
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.USER_ID, "42", immediate: true);
        LocalDataManager.SetUUID("install-1");
        var folder = Path.Combine(Application.PersistentDataPath, "bryndle");
        var dataFile = Path.Combine(folder, "Velloran.Quorin.LocalDataManager+DATA_KEY");
        var beside = Path.Combine(Application.PersistentDataPath, "cache", "bundle.bin");
        Directory.CreateDirectory(Path.GetDirectoryName(beside)!);
        File.WriteAllText(beside, "bundle");
        Assert.True(File.Exists(dataFile));

        UIErrorModal.ShowDeleteUserDataModal("Title", "Gone", () => _trace.Add("complete"));

        // Checked before Close: the file is gone as soon as the dialog is open, whether or not the
        // player ever closes it.
        Assert.False(File.Exists(dataFile));
        Assert.Equal(["dialog delete user data: Title / Gone"], _trace);
        // The value must be gone from memory too, not just from disk.
        Assert.Equal("", LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.USER_ID));
        Assert.Equal("install-1", LocalDataManager.GetUUID());
        Assert.True(File.Exists(beside));
        // Saving another key writes the file anew; the old user id would reappear in it if a
        // cached copy had outlived the deletion.
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.ACCEPT_TERMS, "1", immediate: true);
        Assert.DoesNotContain("42", File.ReadAllText(dataFile), StringComparison.Ordinal);

        // Quitting waits for the close, so the player can read the message first.
        _dialogs.Close();
        Assert.True(Application.IsQuitRequested);
        Assert.Equal("complete", _trace[^1]);
    }

    [Fact]
    public void TheInstalledPolicyHandsTheWorkerFormAndTheDayChangeDialogToTheErrorModal()
    {
        IApiErrorPolicy policy = new UIErrorPolicy();
        _host.Engine.Invoke(() =>
        {
            // A worker without a group or a detail is accepted, and the default texts are used.
            policy.ShowError(VlApiStatusCode.Internal, new CountingWorker(null, null), () => _trace.Add("complete"));
            policy.ShowReturnToTopModal("Day", "Changed");
        });

        // Neither dialog is closed, so both stand in the trace in call order and "complete" is
        // absent.
        Assert.Equal([Keys("title", "INTERNAL_ERROR_TITLE", "INTERNAL_ERROR_MESSAGE"), "dialog title: Day / Changed"], _trace);
    }

    [Fact]
    public void TheMessageStatusesAreTheApiStatusesAndTheServers112()
    {
        // Enum.GetValues orders by number, so appending 112 at the end matches just as long as it
        // is the highest status. Names and numbers must agree in both enums, because the policy
        // casts between them by number.
        var api = Enum.GetValues<VlApiStatusCode>().Select(status => (status.ToString(), (int)status));
        var messages = Enum.GetValues<ApiStatusCode>().Select(status => (status.ToString(), (int)status));

        Assert.Equal(api.Append(("LoginRestrictionOverseasUserError", 112)), messages);
        Assert.Equal(29, messages.Count());
    }

    /// <summary>A worker that only counts how often it is sent.</summary>
    private sealed class CountingWorker(IVlApiRequestGroup? group, string? detail) : IVlApiWorker
    {
        /// <summary>
        /// Counts calls of Send alone; BeginSend does not add to it, so the number equals the
        /// retries the policy made.
        /// </summary>
        public int Sent { get; private set; }

        /// <summary>
        /// The tests hand the failing status to ShowError directly, so this value plays no part in
        /// their expected reactions.
        /// </summary>
        public VlApiStatusCode StatusCode => VlApiStatusCode.OK;

        public string? ErrorMessage => null;

        /// <summary>
        /// Carries the text that the worker form splits into title and body; null stands for a
        /// server that sent none.
        /// </summary>
        public string? DetailMessage => detail;

        public IVlApiRequestGroup? RequestGroup => group;

        public Task BeginSend(IVlApiRequestGroup? request, object? param, VlPkg.Util.IVlCallback? successCb, VlPkg.Util.IVlCallback? errorCb) => Task.CompletedTask;

        public Task Send()
        {
            Sent++;
            return Task.CompletedTask;
        }

        public void AddRequest(object? request)
        {
        }

        public void Disable()
        {
        }
    }
}
