/*
 * Checks how access tokens are requested, stored, judged for expiry and reported, with a loopback
 * login server giving the answers. Each test scripts an answer, starts a refresh on the engine's
 * thread, and then compares the reported results with the six stored token values. Run suits
 * refreshes that end by themselves. Where a dialog holds the refresh, StartRefreshAndResult only
 * starts it, and the test runs frames until the dialog is open, closes it and completes the task.
 * Further tests cover the request's form fields, the deletion of player data when the user code
 * changes, and what may appear in the log.
 */
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main;
using VlPkg.Api;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Client.Tests.Api.Http;

/// <summary>
/// xUnit creates a new instance per test, so the result list starts empty each time, while the two
/// servers are shared through the class fixtures.
/// </summary>
public sealed class TokenClientTests(LoopbackApiServer api, LoopbackHttpServer login)
    : LoginServerTest(api, login), IClassFixture<LoopbackApiServer>, IClassFixture<LoopbackHttpServer>
{
    /// <summary>
    /// Its user code U-2 differs from the U-1 of StoreEarlierToken, so the two together produce a
    /// changed user code. The "path" value ends up under SUB_DOMAIN.
    /// </summary>
    private const string Issued = """{"token":"tok-9","expire":"1773147600","path":"eu","status":"1","message":"","auth":"true","userCode":"U-2"}""";

    /// <summary>
    /// The order is a contract: the earlier values and all expected arrays are matched to these
    /// keys by index.
    /// </summary>
    private static readonly DATA_KEY[] TokenKeys =
        [DATA_KEY.TOKEN, DATA_KEY.TOKEN_EXPIRE, DATA_KEY.SUB_DOMAIN, DATA_KEY.TOKEN_CHECK_VERSION, DATA_KEY.TOKEN_AUTH, DATA_KEY.TOKEN_USER_CODE];

    private readonly List<TokenApiUtil.TokenResult> _results = [];

    /// <summary>
    /// The file name is the enum's reflection name, with "+" because it is nested in
    /// LocalDataManager. It must match the file the data store writes, as one test checks that it
    /// is gone and another reads its contents.
    /// </summary>
    private static string DataKeyFile => Path.Combine(Application.PersistentDataPath, "bryndle", "Velloran.Quorin.LocalDataManager+DATA_KEY");

    private static string[] StoredTokenValues() => [.. TokenKeys.Select(Stored)];

    private void StoreEarlierToken()
    {
        // Each value differs from its counterpart in Issued, so a comparison shows for every key
        // whether it was overwritten or kept.
        string[] values = ["old-token", "1", "old", "0.0.1", "false", "U-1"];
        for (var i = 0; i < TokenKeys.Length; i++) SetString(TokenKeys[i], values[i], immediate: true);
    }

    /// <summary>
    /// Returns the running task instead of completing it, because a failed answer opens a dialog
    /// that the test has to close before the refresh can end.
    /// </summary>
    private Task? StartRefreshAndResult()
    {
        Task? refresh = null;
        Host.Engine.Invoke(() => refresh = TokenApiUtil.RefreshTokenAndResult(_results.Add, isAuth: false));
        return refresh;
    }

    private void AnswerToken(int status, string body) => Login.Answer = _ => Task.FromResult(new HttpAnswer(status, body));

    /// <summary>
    /// Columns: label, HTTP status, body, reported status, and the values stored afterwards, where
    /// null means that the earlier ones stay. In the second row, a numeric expiry and a boolean
    /// flag are stored as text, and an empty user code leaves U-1 in place. The 404 row carries a
    /// valid token body to show that the body of an HTTP error is not used.
    /// </summary>
    public static TheoryData<string, int, string, int, string[]?> Answers => new()
    {
        { "a token", 200, Issued, 0, ["tok-9", "1773147600", "eu", "version", "true", "U-2"] },
        { "a token with numbers, a flag and no user code", 200, """{"token":"tok-3","expire":1773147600,"path":"jp","auth":true,"userCode":""}""", 0,
            ["tok-3", "1773147600", "jp", "version", "true", "U-1"] },
        { "maintenance", 200, """{"token":"","status":"102","message":"Down@@Back at six"}""", 102, null },
        { "an update", 200, """{"token":"","status":"109"}""", 109, null },
        { "an unsupported status", 200, """{"token":"","status":"7"}""", 105, null },
        { "an empty body", 200, "", 105, null },
        { "no JSON", 200, "<html>busy</html>", 105, null },
        { "a JSON array", 200, "[1,2]", 105, null },
        { "not found", 404, Issued, 2, null },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void OneTokenRequestReportsTheAnswersStatusAndStoresOnlyAnIssuedToken(string answer, int httpStatus, string body, int status, string[]? stored)
    {
        // The label only names the case in the test output; the discard keeps analyzers from
        // reporting an unused parameter.
        _ = answer;
        StoreEarlierToken();
        AnswerToken(httpStatus, body);

        Run(() => TokenApiUtil.RefreshToken(_results.Add));

        var result = Assert.Single(_results);
        Assert.Equal(status, (int)result.Status);
        Assert.False(result.IsDataReset);
        // "version" becomes the running application's version, which is stored with a token as the
        // version it was obtained by. Without an expected array, the comparison uses the values
        // from StoreEarlierToken.
        var expected = stored?.Select(value => value == "version" ? Application.Version : value).ToArray() ?? ["old-token", "1", "old", "0.0.1", "false", "U-1"];
        Assert.Equal(expected, StoredTokenValues());
        Assert.Single(Login.Requests);
    }

    [Fact]
    public void AnUnsupportedStatusIsLoggedWithItsText()
    {
        // The player sees only the general status 105, so the log is where the server's own number
        // 7 can be found.
        AnswerToken(200, """{"token":"","status":"7"}""");

        Run(() => TokenApiUtil.RefreshToken(null));

        Assert.Contains("unSupport tokenStatus 7", LogText, StringComparison.Ordinal);
    }

    [Fact]
    public void TheRequestIsAMultipartPostToTheTokenAddressWithTheFormFieldsInOrder()
    {
        Services.LanguageTokenHeader = "jpn";

        Run(() => TokenApiUtil.RefreshToken(null));

        var request = Assert.Single(Login.Requests);
        Assert.Equal(("POST", "/v1/token"), (request.Method, request.Path));
        Assert.Equal(Application.Version, request.Headers["app-version"]);
        // Compared as a sequence, so adding, removing or moving a form field breaks this test.
        Assert.Equal(
            ["key", "platform", "os-type", "uuid", "os-version", "app-version", "model-name", "system-memory", "graphics-memory", "lang"],
            request.Form.Select(field => field.Name));
        // ToDictionary throws on a repeated name, so this also requires each field to be sent
        // once.
        var form = request.Form.ToDictionary(field => field.Name, field => field.Value);
        Assert.Equal((ApiSettings.TokenKey, "2", "2", "jpn", Application.Version), (form["key"], form["platform"], form["os-type"], form["lang"], form["app-version"]));
        Assert.Matches("^[0-9a-f]{64}$", form["key"]);
        Assert.True(Guid.TryParseExact(form["uuid"], "D", out _));
        // The value sent must be the one kept in local data; a fresh id per request would make the
        // same install look like a new one.
        Assert.Equal(form["uuid"], GetUUID());
        Assert.True(long.Parse(form["system-memory"], System.Globalization.CultureInfo.InvariantCulture) > 0);
        // The token request runs without the overlay that other posts open.
        Assert.DoesNotContain("overlay Bottom", Trace);
    }

    /// <summary>
    /// Taiwan and None have no token header of their own here and fall back to "eng".
    /// </summary>
    [Theory]
    [InlineData(LanguageModel.LanguageType.Japanese, "jpn")]
    [InlineData(LanguageModel.LanguageType.English, "eng")]
    [InlineData(LanguageModel.LanguageType.Arabic, "ara")]
    [InlineData(LanguageModel.LanguageType.Korean, "kor")]
    [InlineData(LanguageModel.LanguageType.Taiwan, "eng")]
    [InlineData(LanguageModel.LanguageType.None, "eng")]
    public void TheFormsLanguageIsTheTokenHeaderOfThePlayersLanguage(LanguageModel.LanguageType language, string header)
    {
        // Installs GameApiServices with the language given by the case, so the header comes from
        // its mapping and not from the value a test can set on Services.
        GameServices.Install(GameServices.Current with { Language = () => language, Api = new GameApiServices() });

        Assert.Equal(header, ApiSettings.TokenFormData.Single(field => field.Name == "lang").Value);
    }

    [Fact]
    public void TheInstallUuidIsMadeOnceAndKept()
    {
        Host.Engine.Invoke(() =>
        {
            // The first read creates the id if none is stored. The second read and the SNS form
            // must then return the same one.
            var first = ApiSettings.TokenFormData.Single(field => field.Name == "uuid").Value;
            Assert.Equal(first, ApiSettings.TokenFormData.Single(field => field.Name == "uuid").Value);
            var sns = ApiSettings.SNSFormData((short)ApiSettings.SNS_ID.Apple, "apple-7");
            Assert.Equal(new HttpFormSection[] { new("uuid", first), new("snsId", "2"), new("snsUserId", "apple-7"), new("os-type", "2") }, sns);
        });
    }

    [Fact]
    public void AChangedUserCodeShowsTheDeleteDialogAfterDeletingThePlayersDataAndItsCloseQuitsAndReports()
    {
        StoreEarlierToken();
        SetUUID("install-1");
        // Lies beside the "bryndle" folder, not in it, to show that the deletion is limited to the
        // preferences and does not empty the whole data directory.
        var besideThePreferences = Path.Combine(Application.PersistentDataPath, "keep.txt");
        File.WriteAllText(besideThePreferences, "kept");
        AnswerToken(200, Issued);

        // The refresh task ends while the dialog is still open. The result is held back until the
        // close, which is why Run can be used here and the list is still empty below.
        Run(() => TokenApiUtil.RefreshTokenAndResult(_results.Add, isAuth: false));

        Assert.Equal("dialog delete user data: text of USER_CODE_ERROR_TITLE / text of USER_CODE_ERROR_MESSAGE", Trace[^1]);
        Assert.False(File.Exists(DataKeyFile));
        // The install id survives the deletion, unlike the token values, which all read back as
        // empty, including those just received.
        Assert.Equal("install-1", GetUUID());
        Assert.True(File.Exists(besideThePreferences));
        Assert.Equal(["", "", "", "", "", ""], StoredTokenValues());
        Assert.Empty(_results);
        Assert.False(Application.IsQuitRequested);

        Host.Engine.Invoke(Dialogs.Close);

        var result = Assert.Single(_results);
        // The status is OK because the request succeeded, so a caller must also look at
        // IsDataReset to learn that the stored data is gone. The new token is available only
        // through the result.
        Assert.True(result.IsDataReset);
        Assert.Equal((VlApiStatusCode.OK, "U-2"), (result.Status, result.Token!.userCode));
        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void AChangedUserCodeAfterTheWalletLinkShowsTheWalletTexts()
    {
        StoreEarlierToken();
        AnswerToken(200, Issued);

        // isAuth selects the texts: the same change from U-1 to U-2 shows the wallet-link message
        // here and the general one when it is false.
        Run(() => TokenApiUtil.RefreshTokenAndResult(null, isAuth: true));

        Assert.Equal("dialog delete user data: text of WALLET_LINK_USER_CODE_CAHNGE_TITLE / text of WALLET_LINK_USER_CODE_CAHNGE_MESSAGE", Trace[^1]);
    }

    /// <summary>
    /// An empty stored code means a first login, not a change, so no data is deleted. Both cases
    /// end with U-2 stored.
    /// </summary>
    [Theory]
    [InlineData("", "U-2")]
    [InlineData("U-2", "U-2")]
    public void AFirstOrUnchangedUserCodeReportsAtOnceWithoutADialog(string storedCode, string afterwards)
    {
        SetString(DATA_KEY.TOKEN_USER_CODE, storedCode, immediate: true);
        AnswerToken(200, Issued);

        Run(() => TokenApiUtil.RefreshTokenAndResult(_results.Add, isAuth: false));

        Assert.Equal(0, Dialogs.OpenCount);
        Assert.False(Assert.Single(_results).IsDataReset);
        Assert.Equal(afterwards, Stored(DATA_KEY.TOKEN_USER_CODE));
    }

    /// <summary>
    /// Each close of the retry dialog sends the next request: the first two closes lead to requests
    /// two and three. The third close reports the failure instead of sending a fourth. The base
    /// constructor resets the retry count, on which this limit depends.
    /// </summary>
    [Fact]
    public void ThreeFailedRequestsEachRetriedInTheDialogReportTheThirdFailure()
    {
        AnswerToken(404, "");
        var refresh = StartRefreshAndResult();

        for (var shown = 1; shown <= 3; shown++)
        {
            // Frames must run until the dialog is open, because the request before it finishes
            // asynchronously.
            RunUntil(() => Dialogs.OpenCount == 1);
            Assert.Equal("dialog retry: text of NETWORK_ERROR_TITLE / text of NETWORK_ERROR_MESSAGE", Trace[^1]);
            Host.Engine.Invoke(Dialogs.Close);
        }
        Complete(refresh);

        Assert.Equal(3, Login.Requests.Count);
        Assert.Equal(VlApiStatusCode.Unknown, Assert.Single(_results).Status);
        Assert.Equal(3, Trace.Count(line => line == "overlay Default"));
    }

    [Fact]
    public void AMaintenanceAnswerShowsTheNoticeWithTheServersMessageAndItsCloseReports()
    {
        AnswerToken(200, """{"token":"","status":"102","message":"Down@@Back at six"}""");
        var refresh = StartRefreshAndResult();

        RunUntil(() => Dialogs.OpenCount == 1);
        Assert.Equal("dialog maintenance: Down / Back at six", Trace[^1]);
        // Nothing is reported while the notice is open; the close triggers the report. Maintenance
        // is not retried, so one request remains the total.
        Assert.Empty(_results);
        Host.Engine.Invoke(Dialogs.Close);
        Complete(refresh);

        Assert.Equal(VlApiStatusCode.ScheduledMaintenance, Assert.Single(_results).Status);
        Assert.Single(Login.Requests);
    }

    [Fact]
    public void ARetriedFailureThatThenSucceedsReportsTheSuccess()
    {
        // The test stores no user code, so U-2 counts as a first login and the second answer
        // reports success without the delete dialog.
        Login.AnswerInTurn(new HttpAnswer(503, ""), HttpAnswer.Ok(Issued));
        var refresh = StartRefreshAndResult();

        RunUntil(() => Dialogs.OpenCount == 1);
        Host.Engine.Invoke(Dialogs.Close);
        Complete(refresh);

        Assert.Equal(VlApiStatusCode.OK, Assert.Single(_results).Status);
        Assert.Equal(2, Login.Requests.Count);
    }

    /// <summary>
    /// In contrast to a network failure, closing this dialog does not send another request: the
    /// server did answer, and its refusal is reported as it is.
    /// </summary>
    [Fact]
    public void AFailedAnswerWhoseDialogCompletesReportsItsStatusWithoutAnotherRequest()
    {
        AnswerToken(200, """{"token":"","status":"7"}""");
        var refresh = StartRefreshAndResult();

        RunUntil(() => Dialogs.OpenCount == 1);
        Assert.Equal("dialog title: text of TOKEN_REFRESH_ERROR_TITLE / text of TOKEN_REFRESH_ERROR_MESSAGE", Trace[^1]);
        Host.Engine.Invoke(Dialogs.Close);
        Complete(refresh);

        Assert.Equal(VlApiStatusCode.TokenRefreshError, Assert.Single(_results).Status);
        Assert.Single(Login.Requests);
    }

    [Fact]
    public void AValidTokenIsNotRefreshedAndAnExpiringOneIs()
    {
        StoreValidToken("tok-1");

        Run(() => TokenApiUtil.RefreshTokenIfNeeded(_results.Add, isAuth: false));
        Assert.Empty(Login.Requests);
        // A skipped refresh still reports OK, but with a null token, so callers must read the
        // stored token rather than the result.
        Assert.Equal((VlApiStatusCode.OK, null), (_results[0].Status, _results[0].Token));

        // Five minutes is inside the ten-minute margin, so the same call now goes to the server.
        SetString(DATA_KEY.TOKEN_EXPIRE, Seconds(Noon.AddMinutes(5)), immediate: true);
        AnswerToken(200, Issued);
        Run(() => TokenApiUtil.RefreshTokenIfNeeded(_results.Add, isAuth: false));
        Assert.Single(Login.Requests);
        Assert.Equal("tok-9", Stored(DATA_KEY.TOKEN));
    }

    /// <summary>
    /// The margin includes its edge: at Noon, an expiry 600 seconds ahead counts as expired and one
    /// 601 seconds ahead does not. An expiry already past, such as -60, counts as expired too.
    /// </summary>
    [Theory]
    [InlineData(600, true)]
    [InlineData(601, false)]
    [InlineData(-60, true)]
    public void ATokenCountsAsExpiredTenMinutesBeforeItsExpiryByTheServerClock(int secondsAhead, bool expired)
    {
        SetString(DATA_KEY.TOKEN_EXPIRE, Seconds(Noon.AddSeconds(secondsAhead)), immediate: true);

        Assert.Equal(expired, TokenApiUtil.IsExpire);
    }

    /// <summary>
    /// The last case is numeric and lies far in the future, but does not fit a 32-bit integer. It
    /// counts as expired like the unreadable ones, so a bad value leads to a refresh and not to an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("soon")]
    [InlineData("99999999999")]
    public void AMissingOrUnreadableExpiryCountsAsExpired(string expire)
    {
        SetString(DATA_KEY.TOKEN_EXPIRE, expire, immediate: true);

        Assert.True(TokenApiUtil.IsExpire);
    }

    [Fact]
    public void TheAccessTokenAndTheAuthFlagAreNeverLogged()
    {
        const string Secret = "tok-SECRET-4711";
        StoreEarlierToken();
        // The answers take four different paths: broken JSON cut off inside a string, an
        // unsupported status with the token in its message, a success whose callback throws, and a
        // changed user code that opens the delete dialog. They are used in turn, so the order of
        // the runs below must match.
        Login.AnswerInTurn(
            HttpAnswer.Ok("{\"token\":\"" + Secret + "\",\"auth\":\"true\",\"status\":\"9"),
            HttpAnswer.Ok("{\"token\":\"\",\"status\":\"8\",\"auth\":\"true\",\"message\":\"" + Secret + "\"}"),
            HttpAnswer.Ok("{\"token\":\"" + Secret + "\",\"expire\":\"1773147600\",\"auth\":\"true\",\"userCode\":\"U-9\"}"),
            HttpAnswer.Ok("{\"token\":\"" + Secret + "\",\"expire\":\"1773147600\",\"auth\":\"true\",\"userCode\":\"U-10\"}"));

        Run(() => TokenApiUtil.RefreshToken(null));
        Run(() => TokenApiUtil.RefreshToken(null));
        Run(() => TokenApiUtil.RefreshToken(_ => throw new InvalidOperationException("the caller failed")));
        Run(() => TokenApiUtil.RefreshTokenAndResult(null, isAuth: true));
        Host.Engine.Invoke(Dialogs.Close);

        // These two lines show that the failures were logged at all; without them, an empty log
        // would satisfy the checks that follow.
        Assert.Contains("unSupport tokenStatus 8", LogText, StringComparison.Ordinal);
        Assert.Contains("Api callback Exception: the caller failed", LogText, StringComparison.Ordinal);
        Assert.DoesNotContain(Secret, LogText, StringComparison.Ordinal);
        // Looks for the quoted field name, which would appear if the raw answer were written to
        // the log.
        Assert.DoesNotContain("\"auth\"", LogText, StringComparison.Ordinal);
        Assert.All(Trace, line => Assert.DoesNotContain(Secret, line, StringComparison.Ordinal));
        Assert.Equal(4, Login.Requests.Count);
    }

    /// <summary>
    /// This route stores fewer values than TokenApiUtil: the auth flag stays "false" and the user
    /// code stays U-1 although Issued carries others. The maintenance answer stores nothing.
    /// </summary>
    [Theory]
    [InlineData(Issued, new[] { "tok-9", "1773147600", "eu", "version", "false", "U-1" })]
    [InlineData("""{"token":"","status":"102"}""", new[] { "old-token", "1", "old", "0.0.1", "false", "U-1" })]
    public void TheSettingsTokenRequestGoesThroughTheGivenAccessAndStoresTokenExpirySubDomainAndVersionOnly(string body, string[] stored)
    {
        StoreEarlierToken();
        AnswerToken(200, body);
        var succeeded = 0;

        // The delegate drops the task that Access returns, so the test has no task to complete and
        // waits for the success callback instead.
        Host.Engine.Invoke(() => ApiSettings.RefreshToken(
            (group, parameter, success, error) =>
            {
                Trace.Add("access " + group.GetType().Name);
                VlApiManager.Access(group, parameter, success, error);
            },
            _ => succeeded++,
            _ => Trace.Add("error")));
        // Reached for the maintenance body as well: an HTTP 200 counts as a success here, whatever
        // token status it contains.
        RunUntil(() => succeeded == 1);

        Assert.Equal("access VlPostRequestGroup", Trace[0]);
        Assert.Equal(stored.Select(value => value == "version" ? Application.Version : value), StoredTokenValues());
        Assert.Equal(10, Assert.Single(Login.Requests).Form.Count);
    }

    [Fact]
    public void TheStoredTokenIsEnciphered()
    {
        AnswerToken(200, Issued);

        Run(() => TokenApiUtil.RefreshToken(null));

        // Reading through the data manager returns the plain token, which shows that it was
        // stored; only then does its absence from the raw file mean that it is enciphered there.
        Assert.Equal("tok-9", Stored(DATA_KEY.TOKEN));
        Assert.DoesNotContain("tok-9", File.ReadAllText(DataKeyFile), StringComparison.Ordinal);
    }
}
