/*
 * Runs a matchmaking request from the tap to its outcome. Match guards against a second request,
 * Send notes the kind and builds address, headers and form, and Post passes them to the screen's
 * access with GetSuccess and GetError as its two ends. GetSuccess unpacks the answer and reports a
 * match or a refusal, while a non-zero status goes to Failed, which may refresh the token and come
 * back to Send through RetrySend. GetError handles a call that brought no usable answer. Release
 * drops the access and both actions, after which nothing more is sent.
 */
using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Connects;

/// <summary>
/// One matching of a matching or mode screen: posts the kind of battle and the player's team (or the
/// room the player was invited to) to the web server's matchmaking, reads the node and room of the
/// answer and turns every failure into its dialog. The screen makes one per matching and hands the
/// answer's node and room to the battle connection's connect.
/// </summary>
public sealed partial class MatchComponent
{
    /// <summary>
    /// Tap lets Match start a request; Match blocks another until GetSuccess reads an answer of
    /// status 0.
    /// </summary>
    public enum State
    {
        Tap = 0,
        Match = 1,
    }

    /// <summary>
    /// Selects the address in GetMatchUrl and the fields in Form, where the two exclude kinds send
    /// a node and room in place of a team.
    /// </summary>
    public enum MatchType
    {
        Default = 0,
        TagMateMatch = 1,
        TagBattleMatch = 2,
        ExcludeTagMatch = 3,
        ExcludeMatch = 4,
    }

    /// <summary>
    /// Compared with the count after it is raised: 1 and 2 re-send silently, 3 opens the dialog.
    /// </summary>
    private const int RetryLimit = 3;
    private const int TIME_ADJUST = 1;
    private const string ReportPosition = "MatchAPIFail";
    private const string HttpErrorText = "MatchAPI https通信エラー";

    /// <summary>
    /// Either action may be null, and Release clears both, so they are invoked with a null check.
    /// </summary>
    private Action<MatchData>? _cbSuccessEnd;
    private Action? _cbFailEnd;
    private APiConnectComponent? _apiHandler;
    private int _retryCount;
    private State _currentState = State.Tap;
    /// <summary>
    /// Kept by Send so that a retry, which starts from an answer, knows which kind to send again.
    /// </summary>
    private MatchType _matchType;

    private MatchComponent(APiConnectComponent parentView, Action<MatchData>? cbSuccessEnd, Action? cbFailEnd)
    {
        _apiHandler = parentView;
        _cbSuccessEnd = cbSuccessEnd;
        _cbFailEnd = cbFailEnd;
    }

    /// <summary>Cleared when an answer arrives.</summary>
    public bool IsAccessWaiting { get; private set; }

    public State CurrentState => _currentState;

    /// <summary>A matching through the screen's API access (one call at a time).</summary>
    public static MatchComponent Create(APiConnectComponent parentView, Action<MatchData>? cbSuccessEnd, Action? cbFailEnd) => new(parentView, cbSuccessEnd, cbFailEnd);

    /// <summary>Starts a matchmaking request unless one is outstanding or the screen's access is busy.</summary>
    public void Match(MatchType matchType)
    {
        // The pattern also fails on a null access, so a call after Release does nothing.
        if (_apiHandler is not { IsBusy: false } || _currentState != State.Tap) return;
        // Set before sending, so that an answer delivered during the call can still put the state
        // back to Tap.
        _currentState = State.Match;
        Send(matchType);
    }

    /// <summary>Asks for a new room for a 2-versus-2 re-battle.</summary>
    public void CallReBattleRoomIdApi() => Post(ApiSettings.TagMateMatchURL, Headers(withDebugClock: false),
    [
        new("battleType", ((int)BattleType.TeamLobbyMateMatchHost).ToString(CultureInfo.InvariantCulture)),
        new("isNewRoom", "True"),
        new("teamId", UserDataManager.Ins.GetDefaultSelectTeamId().ToString(CultureInfo.InvariantCulture)),
    ]);

    public void Release()
    {
        // Dialogs already given the failure action keep their own reference to it; clearing the
        // field does not reach them.
        _cbSuccessEnd = null;
        _cbFailEnd = null;
        _apiHandler = null;
    }

    public static string GetMatchUrl(MatchType matchType) => matchType switch
    {
        MatchType.Default => ApiSettings.MatchURL,
        MatchType.TagMateMatch => ApiSettings.TagMateMatchURL,
        MatchType.TagBattleMatch => ApiSettings.TagBattleMatchURL,
        MatchType.ExcludeTagMatch => ApiSettings.ExcludeTagMatchTargetURL,
        MatchType.ExcludeMatch => ApiSettings.ExcludeMatchTargetURL,
        _ => "",
    };

    /// <summary>
    /// Form and Refusal rely on this check, so a matching begun without a battle manager throws
    /// instead of posting an incomplete form.
    /// </summary>
    private static BattleLogicManager Manager => BattleLogicManager.Ins ?? throw new InvalidOperationException("Matchmaking reads the battle connection manager, and there is none.");

    /// <summary>The matchmaking request of a type; a token retry calls it directly.</summary>
    private void Send(MatchType matchType)
    {
        _matchType = matchType;
        // Headers and form are built anew for each send, so a retry after a token refresh reads
        // the token value again.
        Post(GetMatchUrl(matchType), Headers(withDebugClock: true), Form(matchType));
    }

    /// <summary>
    /// After Release the access is null and the post is dropped silently, including one from a
    /// retry dialog still open.
    /// </summary>
    private void Post(string url, List<KeyValuePair<string, string>> headers, List<HttpFormSection> form) =>
        _apiHandler?.AccessApi(VlPostRequestGroup.Request, new VlPostRequestGroup.Parameter { Url = url, Headers = headers, FormData = form }, GetSuccess, GetError);

    private static List<KeyValuePair<string, string>> Headers(bool withDebugClock)
    {
        List<KeyValuePair<string, string>> headers =
        [
            new(ApiSettings.HeaderAuthKey, ApiSettings.HeaderTokenValueWithDebug),
            new(ApiSettings.HeaderAppVersionKey, Application.Version),
            new(ApiSettings.HeaderDeviceIdKey, LocalDataManager.GetDeviceId()),
        ];
        // The clock header needs both the caller's consent and the active game master setting; the
        // re-battle room request leaves it out.
        if (withDebugClock && SystemSettings.IsGameMasterActive(TIME_ADJUST))
        {
            headers.Add(new(ApiSettings.HeaderDebugClockKey, VlUtil.UtcNowTimeLong.ToString(CultureInfo.InvariantCulture)));
        }
        return headers;
    }

    /// <summary>
    /// The answer is JSON inside JSON: the outer object has a status and a body, and the body is
    /// itself the text of the match. For example, status 0 with a body holding errorCode 2 passes
    /// the status test and ends as a refusal.
    /// </summary>
    private void GetSuccess(IVlCallback callback)
    {
        IsAccessWaiting = false;
        var text = callback.GetData<string?>(VlHttpWorker.TextKey, null);
        // Text that is not a JSON object becomes status Unknown with the raw text as body, so it
        // takes the same failure path as a status from the server.
        var result = HttpApiResult.Parse(text) ?? new HttpApiResult((int)VlApiStatusCode.Unknown, text ?? "");
        if (result.status != 0)
        {
            // Not awaited, as this is a callback; Failed runs the failure action or the retry
            // itself. The state stays Match meanwhile.
            _ = Failed(result, text ?? "");
            return;
        }
        var match = MatchData.Parse(result.body) ?? default;
        // Reset before any action runs, so that an action may start the next matching on this
        // component.
        _currentState = State.Tap;
        if (Refusal(match.errorCode) is { } keys)
        {
            UIErrorModal.ShowReturnToHomeModal(vlText.GetTextByKey(keys.Title), vlText.GetTextByKey(keys.Message), null);
            // Run at once, without waiting for the player to close the dialog, which is given no
            // action of its own.
            _cbFailEnd?.Invoke();
            return;
        }
        // Catches the refusals for which Refusal has no text, so that they never reach the success
        // action.
        if (match.errorCode != 0)
        {
            _cbFailEnd?.Invoke();
            return;
        }
        _cbSuccessEnd?.Invoke(match);
    }

    private async Task Failed(HttpApiResult result, string text)
    {
        // Comes before the switch, so token errors that a silent retry then cures are reported as
        // well.
        Reporter.ReportError(Reporter.REPORT_ERROR.API_EXCEPTION, ReportPosition, result.status.ToString(CultureInfo.InvariantCulture), text, null, null, null);
        var status = (VlApiStatusCode)result.status;
        switch (status)
        {
            case VlApiStatusCode.UnscheduledMaintenance or VlApiStatusCode.ScheduledMaintenance:
                // Both maintenance statuses are shown as ReturnToTop, while the report above keeps
                // the real status.
                UIErrorModal.ShowError(UIErrorModal.APIType.httpAPI, VlApiStatusCode.ReturnToTop, HttpErrorText, result.body, null, _cbFailEnd, isReconnectDialog: false);
                break;
            case VlApiStatusCode.TokenIssuanceError or VlApiStatusCode.TokenExpired:
                // Stays Unknown unless the refresh calls back, so a refresh without a result
                // counts as failed.
                var refresh = VlApiStatusCode.Unknown;
                await TokenApiUtil.RefreshToken(r => refresh = r.Status);
                if (refresh == VlApiStatusCode.OK)
                {
                    RetrySend(status);
                    break;
                }
                UIErrorModal.ShowError(UIErrorModal.APIType.httpAPI, VlApiStatusCode.TokenRefreshError, null, null, null, null, isReconnectDialog: false);
                // Called directly because the dialog above is given no action.
                _cbFailEnd?.Invoke();
                break;
            case VlApiStatusCode.SilentError:
                // This status gets the battle's own fallback texts and a return to home instead of
                // the shared error dialog.
                var (title, message) = UIErrorModal.CreateMessage(status, "BATTLE_UNKNOWN_ERROR_TITLE", "BATTLE_UNKNOWN_ERROR_MESSAGE", HttpErrorText, result.body);
                UIErrorModal.ShowReturnToHomeModal(title, message, _cbFailEnd);
                break;
            default:
                UIErrorModal.ShowError(UIErrorModal.APIType.httpAPI, status, HttpErrorText, result.body, null, _cbFailEnd, isReconnectDialog: false);
                break;
        }
    }

    /// <summary>Two silent re-sends after a token refresh; the third time the retry dialog, whose retry sends again.</summary>
    private void RetrySend(VlApiStatusCode status)
    {
        if (++_retryCount < RetryLimit)
        {
            Send(_matchType);
            return;
        }
        // Starting again from 0 gives the dialog's retry two more silent re-sends before the
        // dialog returns.
        _retryCount = 0;
        // The retry goes to Send, not Match, because the state is still Match and Match would
        // ignore the call.
        UIErrorModal.ShowError(UIErrorModal.APIType.httpAPI, status, HttpErrorText, null, () => Send(_matchType), null, isReconnectDialog: false);
    }

    private void GetError(IVlCallback callback)
    {
        var title = TextOr("NETWORK_ERROR_TITLE", "通信エラー");
        var message = TextOr("NETWORK_ERROR_MESSAGE", "通信ができません|電波状況の良いところで再度お試し下さい");
        // The controller is created without arguments, so its texts are stored under the Init key
        // before it is opened.
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter { Title = title, Message = message });
        // Reads the field when the modal calls back, so a Release before then cancels the failure
        // action.
        VlSceneManager.OpenModal(new MessageModalController(), _ => _cbFailEnd?.Invoke());
        Reporter.ReportError(Reporter.REPORT_ERROR.SERVER_ERR, ReportPosition, null, callback.GetData<string?>(VlHttpWorker.TextKey, null), "ModalMessage=" + message, null, null);
    }

    /// <summary>A developer's trace of a matching; does nothing, so nothing of it reaches the log.</summary>
    public static void _DebugLog(string msg)
    {
    }

    /// <summary>
    /// A lookup that returns the key itself counts as a missing text: "NETWORK_ERROR_TITLE" coming
    /// back unchanged gives the fallback.
    /// </summary>
    private static string TextOr(string key, string fallback) => vlText.GetTextByKey(key) is var text && text != key ? text : fallback;
}
