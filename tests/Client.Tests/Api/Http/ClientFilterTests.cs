/*
 * Sends game calls through the installed filters to a loopback game server and compares the
 * headers that arrive, the refreshes the login server receives and the order of the trace lines.
 * The constructor puts the static settings and filter flags into a known state before each test,
 * because calls read and change them. Header tests go through HeadersOfACall, while retry tests
 * read Server.Calls to see each attempt. When a refresh ahead of the call fails, a dialog holds
 * the call until the test closes it.
 */
using Grpc.Core;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Client.Tests.Api.Http;

/// <summary>The game's four filters on the way to the loopback game server, refreshing tokens at the loopback login server.</summary>
public sealed class ClientFilterTests : LoginServerTest, IClassFixture<LoopbackApiServer>, IClassFixture<LoopbackHttpServer>
{
    /// <summary>
    /// Limits comparisons to these names, since the transport adds headers of its own. A game
    /// header missing from this list would go unnoticed even where a test expects an exact set.
    /// </summary>
    private static readonly string[] GameHeaders =
        ["auth-token", "app-version", "title-back-id", "device-id", "asset-version", "commit-version", "skip-maintenance", "debug-clock"];

    private static readonly string NoonSeconds = Seconds(Noon);

    public ClientFilterTests(LoopbackApiServer api, LoopbackHttpServer login)
        : base(api, login)
    {
        GameServices.Install(GameServices.Current with { ClientFilters = ApiSettings.GameClientFilters });
        ApiSettings.ClearGameClient();
        ApiSettings.InitializeSettings();
        // These values are static and outlive a test. The starting state is: before the pre-start
        // configuration, no clock bit, the version check skipped for one call, the maintenance
        // check active.
        SystemSettings.IsPreApiConf = false;
        SystemSettings.Gmbit = 0;
        AppendVersionHeaderFilter.IgnoreVersionCheck = true;
        AppendVersionHeaderFilter.IgnoreMaintenanceCheck = false;
        AppendVersionHeaderFilter.CurrentAssetVersion = "";
    }

    private static string Version => Application.Version;

    /// <summary>
    /// The expiry lies an hour past Noon, well outside the ten-minute refresh margin, so the new
    /// token is not refreshed again until the server rejects it.
    /// </summary>
    private static string Token(string token) => "{\"token\":\"" + token + "\",\"expire\":\"" + Seconds(Noon.AddHours(1)) + "\",\"userCode\":\"U-1\"}";

    /// <summary>
    /// Keeps the order of arrival, so an equality check on the result also pins the order of the
    /// headers.
    /// </summary>
    private static (string Key, string Value)[] GameHeadersOf(ReceivedCall call) => [.. call.Headers.Where(h => GameHeaders.Contains(h.Key))];

    /// <summary>Sends one game call and answers the game headers of its last attempt.</summary>
    private (string Key, string Value)[] HeadersOfACall(IRequest? request = null)
    {
        // Without the clear, a call that never reached the server would return the headers of the
        // call before it.
        Server.Calls.Clear();
        Call(new TestGroup(), new TestGroup.Parameter(request ?? new HomeRequest()));
        return GameHeadersOf(Server.Calls.Last());
    }

    [Fact]
    public void TheGameFiltersAreTokenVersionsRetryAndDebugClockInThisOrder() =>
        Assert.Equal(
            [typeof(AppendTokenHeaderFilter), typeof(AppendVersionHeaderFilter), typeof(RetryFilter), typeof(DevelopFilter)],
            ApiSettings.GameClientFilters().Select(filter => filter.GetType()));

    [Fact]
    public void BeforeThePreStartConfigurationACallCarriesTheTokenAndVersionOnlyAndAfterItTheWholeSetOnceTheVersionCheckIsDue()
    {
        StoreValidToken("tok-1");
        SystemSettings.SystemTitleBackId = "7";
        ApiSettings.RootHash = "root-1";
        ApiSettings.CommitHash = "commit-1";
        var deviceId = GetDeviceId();

        // The constructor left IgnoreVersionCheck true. These two calls show that it is not used
        // up before the pre-start configuration: the first call after it still lacks the version
        // headers.
        Assert.Equal([("auth-token", "tok-1"), ("app-version", Version)], HeadersOfACall());
        Assert.Equal([("auth-token", "tok-1"), ("app-version", Version)], HeadersOfACall());

        SystemSettings.IsPreApiConf = true;
        Assert.Equal([("auth-token", "tok-1"), ("app-version", Version), ("device-id", deviceId)], HeadersOfACall());
        // The call above used up the one-time skip, so this one adds title-back-id, asset-version
        // from RootHash and commit-version from CommitHash.
        Assert.Equal(
            [("auth-token", "tok-1"), ("app-version", Version), ("title-back-id", "7"), ("device-id", deviceId), ("asset-version", "root-1"), ("commit-version", "commit-1")],
            HeadersOfACall());
        // The commit hash is what gets remembered here, not the root hash that travels as
        // asset-version.
        Assert.Equal("commit-1", AppendVersionHeaderFilter.CurrentAssetVersion);

        // One call consumes this flag: the header is present on the first call and gone on the
        // second.
        AppendVersionHeaderFilter.SetIgnoreMaintenanceCheck();
        Assert.Equal(("skip-maintenance", "1"), HeadersOfACall()[^1]);
        Assert.DoesNotContain(HeadersOfACall(), header => header.Key == "skip-maintenance");

        AppendVersionHeaderFilter.SetIgnoreVersionCheck();
        Assert.Equal([("auth-token", "tok-1"), ("app-version", Version), ("device-id", deviceId)], HeadersOfACall());

        // An empty commit hash drops asset-version as well as commit-version, although RootHash is
        // still "root-1".
        ApiSettings.CommitHash = "";
        Assert.Equal([("auth-token", "tok-1"), ("app-version", Version), ("title-back-id", "7"), ("device-id", deviceId)], HeadersOfACall());
    }

    [Fact]
    public void WithTheClockBitEveryCallCarriesTheServerClockAlsoBeforeThePreStartConfiguration()
    {
        StoreValidToken("tok-1");
        // IsPreApiConf is still false here, so the clock header depends on this bit alone.
        SystemSettings.Gmbit = 1;

        Assert.Equal([("auth-token", "tok-1"), ("app-version", Version), ("debug-clock", NoonSeconds)], HeadersOfACall());
    }

    /// <summary>
    /// Each 106 triggers a refresh, the third included: tok-0 fails and fetches tok-1, tok-1 fails
    /// and fetches tok-2, tok-2 fails and fetches tok-3. The last token is stored but not sent,
    /// because the attempts are used up.
    /// </summary>
    [Fact]
    public void ACallAnswered106ThreeTimesIsSentThreeTimesWithThreeRefreshesThenFailsWith106()
    {
        StoreValidToken("tok-0");
        SystemSettings.Gmbit = 1;
        Server.Answer = _ => throw new RpcException(new Status((StatusCode)106, "expired"));
        Login.AnswerInTurn(HttpAnswer.Ok(Token("tok-1")), HttpAnswer.Ok(Token("tok-2")), HttpAnswer.Ok(Token("tok-3")));

        Call(new TestGroup(), new TestGroup.Parameter(new HomeRequest()));

        var attempts = Server.Calls.ToArray();
        // Single also fails if a retry adds a second auth-token header instead of replacing the
        // old one.
        Assert.Equal(["tok-0", "tok-1", "tok-2"], attempts.Select(call => call.Headers.Single(h => h.Key == "auth-token").Value));
        Assert.All(attempts, call => Assert.Equal(NoonSeconds, call.Headers.Single(h => h.Key == "debug-clock").Value));
        Assert.Equal(3, Login.Requests.Count);
        Assert.Equal("tok-3", Stored(DATA_KEY.TOKEN));
        Assert.Equal(["policy 106 detail=expired", "error 106"], Trace[^2..]);
    }

    [Fact]
    public void ACallAnswered106OnceIsRepeatedWithTheRefreshedToken()
    {
        StoreValidToken("tok-0");
        var answered = 0;
        // The handler runs on server threads, hence the interlocked counter. Only the first
        // request sees 1 and is rejected; the repeat gets an empty success.
        Server.Answer = request => Interlocked.Increment(ref answered) == 1
            ? throw new RpcException(new Status((StatusCode)106, "expired"))
            : LoopbackApiServer.Empty(request);
        Login.Answer = _ => Task.FromResult(HttpAnswer.Ok(Token("tok-1")));

        Call(new TestGroup(), new TestGroup.Parameter(new HomeRequest()));

        Assert.Equal(["tok-0", "tok-1"], Server.Calls.Select(call => call.Headers.Single(h => h.Key == "auth-token").Value));
        Assert.Single(Login.Requests);
        Assert.Equal("success 0", Trace[^1]);
    }

    /// <summary>
    /// Status 7 with an empty token makes the refresh itself fail, so the caller sees 105 in place
    /// of the 106 that started it, and the remaining attempts are not used.
    /// </summary>
    [Fact]
    public void ARefreshThatFailsAfter106EndsTheCallWith105WithoutAnotherAttempt()
    {
        StoreValidToken("tok-0");
        Server.Answer = _ => throw new RpcException(new Status((StatusCode)106, "expired"));
        Login.Answer = _ => Task.FromResult(HttpAnswer.Ok("{\"token\":\"\",\"status\":\"7\"}"));

        Call(new TestGroup(), new TestGroup.Parameter(new HomeRequest()));

        Assert.Single(Server.Calls);
        Assert.Single(Login.Requests);
        Assert.Equal(["policy 105 detail=Token Refresh Fail", "error 105"], Trace[^2..]);
    }

    [Fact]
    public void AnExpiringTokenIsRefreshedBeforeTheCallWhileTheOverlayStaysLocked()
    {
        StoreValidToken("tok-0");
        // Must follow StoreValidToken, which writes the expiry too. Nine minutes is inside the
        // ten-minute margin, so the call refreshes first.
        SetString(DATA_KEY.TOKEN_EXPIRE, Seconds(Noon.AddMinutes(9)), immediate: true);
        var lockedDuringRefresh = false;
        Login.Answer = _ =>
        {
            // Sampled while the login server is answering, the only moment at which the test can
            // see the lock held.
            lockedDuringRefresh = UIUtil.LockFlgForCloseLoadingOverlay;
            return Task.FromResult(HttpAnswer.Ok(Token("tok-1")));
        };

        Assert.Equal(("auth-token", "tok-1"), HeadersOfACall()[0]);
        Assert.True(lockedDuringRefresh);
        Assert.False(UIUtil.LockFlgForCloseLoadingOverlay);
    }

    [Fact]
    public void ATokenOrExpiryStoredAfterACallIsTheOneTheNextCallReads()
    {
        StoreValidToken("tok-1");
        Assert.Equal(("auth-token", "tok-1"), HeadersOfACall()[0]);

        // The new token must reach the very next call, so a value cached from the first call would
        // fail here. No login request is expected yet, as both tokens are valid for an hour.
        StoreValidToken("tok-2");
        Assert.Equal(("auth-token", "tok-2"), HeadersOfACall()[0]);
        Assert.Empty(Login.Requests);

        SetString(DATA_KEY.TOKEN_EXPIRE, Seconds(Noon.AddMinutes(5)), immediate: true);
        Login.Answer = _ => Task.FromResult(HttpAnswer.Ok(Token("tok-3")));
        Assert.Equal(("auth-token", "tok-3"), HeadersOfACall()[0]);
        Assert.Single(Login.Requests);
    }

    [Fact]
    public void AChatPollRefreshesWithoutLockingTheOverlay()
    {
        // An empty expiry counts as expired, which forces the refresh.
        SetString(DATA_KEY.TOKEN_EXPIRE, "", immediate: true);
        // Starts as true so that the final check fails if the refresh never happens.
        var lockedDuringRefresh = true;
        Login.Answer = _ =>
        {
            lockedDuringRefresh = UIUtil.LockFlgForCloseLoadingOverlay;
            return Task.FromResult(HttpAnswer.Ok(Token("tok-1")));
        };

        HeadersOfACall(new ChatLogRequest());

        Assert.False(lockedDuringRefresh);
    }

    /// <summary>
    /// The login status decides both the dialog and the result: 102 becomes call status 107 without
    /// detail, while 109 and 7 both become 105. The "@@" in the server's message separates the
    /// dialog's title from its text.
    /// </summary>
    [Theory]
    [InlineData("102", "dialog maintenance: Down / Back at six", 107, "")]
    [InlineData("109", "dialog title: text of ASSET_UPDATE_TITLE / text of ASSET_UPDATE_MESSAGE", 105, "Token Refresh Fail")]
    [InlineData("7", "dialog title: text of TOKEN_REFRESH_ERROR_TITLE / text of TOKEN_REFRESH_ERROR_MESSAGE", 105, "Token Refresh Fail")]
    public void ARefreshBeforeTheCallThatFailsShowsItsDialogAndFailsTheCallUnsent(string tokenStatus, string dialog, int callStatus, string detail)
    {
        Login.Answer = _ => Task.FromResult(HttpAnswer.Ok("{\"token\":\"\",\"status\":\"" + tokenStatus + "\",\"message\":\"Down@@Back at six\"}"));
        // Started without waiting for its end: the refresh stays pending until the dialog is
        // closed below, so waiting here would not return.
        var call = Access(new TestGroup(), new TestGroup.Parameter(new HomeRequest()));

        RunUntil(() => Dialogs.OpenCount == 1);
        Assert.Equal(dialog, Trace[^1]);
        Host.Engine.Invoke(Dialogs.Close);
        Complete(call);

        Assert.Empty(Server.Calls);
        Assert.Equal([$"policy {callStatus} detail={detail}", $"error {callStatus}"], Trace[^2..]);
    }
}
