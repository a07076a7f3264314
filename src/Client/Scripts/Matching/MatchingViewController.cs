/*
 * Holds the matching screen's state, its entry into a room and its waiting look. MatchAndLoginApi
 * chooses where the room comes from and stores it in _matchData; LoginRoom then hooks the room
 * callbacks and connects. ShowView resets the state and calls SetUpView, which hides everything,
 * loads the own panel and, once that is in, shows either the waiting look or the opponent already
 * present. Later events arrive through the callbacks set in LoginRoom, and OnDestroy cancels the
 * running waits and detaches handlers that still belong to this screen.
 */
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Audio;
using Quorin.Engine.Tweening;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>
/// The one-versus-one matching screen: obtains a room (web match, stored free-battle ids or a device
/// room) and logs into it at the scene move's midpoint, waits for the opponent with the own panel,
/// shows both players, fills the loading gauge, says ready and moves to the battle; cancels, the
/// timed rematch and a battle that ends while matching are handled here too.
/// </summary>
public sealed partial class MatchingViewController : ViewPrefabController<MatchingView>
{
    /// <summary>
    /// In milliseconds, unlike LoadingSeconds below.
    /// </summary>
    public const int FreeBattleClientTimeOut = 3000;
    public const int CancelSuccessLeaveWaiting = MatchingLeave.CancelSuccessLeaveWaiting;
    public const int CancelTimeoutLeaveWaiting = MatchingLeave.CancelTimeoutLeaveWaiting;
    public const string MatchingCompleteBgmName = MatchingCompleteMusic.BgmName;
    public const float LoadingSeconds = 3.4f;

    /// <summary>
    /// Animator trigger ids, hashed once: JoinHost starts the waiting look, JoinClient the reveal
    /// of both players, and Reset follows a restart.
    /// </summary>
    private static readonly int JoinHostTrigger = ViewAnimator.StringToHash("JoinHost");
    private static readonly int JoinClientTrigger = ViewAnimator.StringToHash("JoinClient");
    private static readonly int ResetTrigger = ViewAnimator.StringToHash("Reset");

    private const SetPlayerStatusViewType MyTeam = SetPlayerStatusViewType.My;
    private const SetPlayerStatusViewType EnemyTeam = SetPlayerStatusViewType.Enemy;

    /// <summary>
    /// Carries the web match and the opponent report. The exclude request makes its own connection,
    /// so it cannot block these.
    /// </summary>
    private readonly APiConnectComponent _apiConnect = new(isRetry: false);
    /// <summary>
    /// Cancelled once, in OnDestroy; its token ends the gauge, the guest's time-out, the exclude
    /// request and the music.
    /// </summary>
    private readonly CancellationTokenSource _destroyed = new();
    /// <summary>
    /// Holds the latest web request, either a match or an exclude; the previous one is released
    /// before a new one takes its place.
    /// </summary>
    private MatchComponent? _matchComponent;
    /// <summary>
    /// Written by MatchAndLoginApi before each login, then read for the connection, the displayed
    /// room id, the clipboard and the opponent report.
    /// </summary>
    private MatchData _matchData;
    private bool _isSceneChanged;
    private readonly MatchingLeave _leave = new(locksOverlay: true);
    private Tweener<float>? _alphaTweener;
    private Tweener<float>? _animeTweener;
    /// <summary>
    /// True from the moment the opponent's panel starts loading until ReStart; it guards the reveal
    /// and tells the guest's time-out that the host is there.
    /// </summary>
    private bool _isTargetLoaded;
    private readonly MatchingCompleteMusic _completeMusic = new();
    private ReMatchState _reMatchState;

    public enum Key
    {
        Init = 0,
    }

    public enum SetPlayerStatusViewType
    {
        My = 0,
        Enemy = 1,
    }

    /// <summary>
    /// MatchingCancel sets DoReMatch when the room asks for a rematch, and WaitLeaving reads it to
    /// choose between rematching and leaving. ReMatch holds ReMatching from its leave until the new
    /// login has answered. Outside free battles the cancel button works only in None.
    /// </summary>
    public enum ReMatchState
    {
        None = 0,
        DoReMatch = 1,
        ReMatching = 2,
    }

    /// <summary>The screen takes no input.</summary>
    public sealed class Parameter;

    public override string Name => MatchingView.TemplateName;

    /// <summary>The room this screen logs into.</summary>
    public MatchData MatchData => _matchData;

    public ReMatchState CurrentReMatchState => _reMatchState;

    /// <summary>
    /// Throws when no manager exists, so callers need no null check. OnDestroy reads Ins directly
    /// because it must also work without one.
    /// </summary>
    private static BattleLogicManager Manager => BattleLogicManager.Ins ?? throw new InvalidOperationException("The matching screen needs the battle connection manager.");

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
    }

    /// <summary>Nothing to read: the screen's <see cref="Parameter"/> holds nothing.</summary>
    public void LoadData()
    {
    }

    public void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        view.CancelButton?.AddClickListener(CancelButton);
        view.BattleIDCopyButton?.AddClickListener(CopyBattleIdButton);
    }

    /// <summary>The scene move's midpoint: loads the complete music, then obtains the room and logs in.</summary>
    public async Task<bool> MatchAndLoginApi()
    {
        // Loaded before the login because a join can follow the login closely, and the reveal
        // plays this music.
        await _completeMusic.LoadAsync();
        // Null means no answer yet, which keeps a failed login (false) apart from one still
        // running. The wait ends only through onComplete, so each path of the callback overload
        // has to lead to it.
        bool? result = null;
        MatchAndLoginApi(ok => result = ok);
        await EngineTask.WaitUntil(() => result.HasValue);
        return result!.Value;
    }

    /// <summary>Room acquisition: a web match, the stored free-battle room, or a device room with a random name.</summary>
    public void MatchAndLoginApi(Action<bool> onComplete)
    {
        var manager = Manager;
        var source = MatchingTravel.SourceOf(manager.Replay.IsOn, manager.IsOfflineBattleConnect, manager.DebugRoomName, manager.IsArenaCPU, manager.IsFightingRoad, manager.IsBattleTypeFreeClient);
        switch (source)
        {
            case MatchingTravel.RoomSource.WebMatch:
                // Drops the request of an earlier attempt, since a restart comes through here
                // again on the same screen.
                _matchComponent?.Release();
                _matchComponent = MatchComponent.Create(_apiConnect, match =>
                {
                    // Stored before LoginRoom, which takes its node, room and deck ids from this
                    // field. When the match fails, onComplete gets false and no login is tried.
                    _matchData = match;
                    LoginRoom(onComplete);
                }, () => onComplete(false));
                _matchComponent.Match(MatchComponent.MatchType.Default);
                break;
            case MatchingTravel.RoomSource.StoredFreeRoom:
                // Node and room were already agreed for the free battle, so no web request is
                // needed and the remaining values stay at zero or false.
                _matchData = new MatchData(manager.FreeBattleNodeId, manager.FreeBattleRoomId, 0, 0, 0, 0, 0, false, false, 0, 0);
                LoginRoom(onComplete);
                break;
            default:
                // A random name is drawn only when none is set and is kept on the manager, so a
                // later attempt joins the same room while the name stays there.
                if (manager.DebugRoomName.Length == 0) manager.DebugRoomName = DeviceRoomName(Random.Shared);
                _matchData = new MatchData("node01", manager.DebugRoomName, 0, 0, 0, 0, 0, false, false, 0, 0);
                LoginRoom(onComplete);
                break;
        }
    }

    /// <summary>A device room's name: a number from 1000 to 9999 in decimal.</summary>
    public static string DeviceRoomName(Random random) => random.Next(1000, 10000).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Registers the room callbacks and joins the room of <see cref="MatchData"/>.</summary>
    public void LoginRoom(Action<bool> onComplete)
    {
        var manager = Manager;
        // A fighting-road battle connects with a trophy rate of 1, whatever the match data said.
        if (manager.IsFightingRoad) _matchData = _matchData with { trophyRate = 1 };
        // The handlers are set before ConnectAsync so that a join or cancel arriving right after
        // the connection finds them. They are assigned, not added, so a rematch does not make them
        // run twice.
        manager.OnJoinCallBack = OnJoinCallBack;
        manager.OnMatchingReadyCallBack = OnMatchingReadyCallBack;
        manager.OnBattleEndCallBack = OnBattleEndCallBack;
        manager.OnBattleResultCallBack = OnBattleResultCallBack;
        manager.OnMatchingCancelCallBack = OnMatchingCancelCallBack;
        manager.OnReMatchingCallBack = OnReMatchingCallBack;
        manager.ConnectAsync(manager.MyUserId, _matchData.nodeId, _matchData.roomId, _matchData.deckGroupId, _matchData.deckGroupId2, _matchData.trophyRate,
            _matchData.battleType, onComplete);
    }

    /// <summary>
    /// Holds the scene transition until the own panel and the opponent's background have loaded; a
    /// missing view or panel counts as loaded, so it cannot block the move.
    /// </summary>
    public override bool CanFinishTransition() =>
        PrefabScript is not { } view || (!(view.MyPlayerStatusView?.Loading ?? false) && !(view.EnemyPlayerStatusView?.ProfileBG?.Loading ?? false));

    protected override void ShowView()
    {
        // Cleared before the view is built, because a leftover state would make the cancel button
        // ignore presses.
        _reMatchState = ReMatchState.None;
        SetUpView();
        // Only room types that wait for a host get the three-second limit; without a room no
        // time-out is started.
        if (Manager.BattleLogic is { } room && MatchingTravel.WaitsForHostWithTimeOut(room.BattleType)) _ = WaitForFreeBattleClientTimeOut();
    }

    /// <summary>The waiting look: the own panel, and the matching text or the room id block; both panels when the opponent is in already.</summary>
    public void SetUpView()
    {
        // Puts every block back to its starting state instead of relying on the prefab, since
        // ReStart calls this on a screen that may already have shown an opponent.
        if (PrefabScript is not { } view) return;
        var manager = Manager;
        view.MatchingText?.SceneObject.SetActive(true);
        view.CancelButton?.SceneObject.SetActive(false);
        view.LoadingGauge.Base?.SetActive(false);
        view.MyPlayerStatusView?.SceneObject.SetActive(false);
        view.EnemyPlayerStatusView?.SceneObject.SetActive(false);
        view.Revenge?.SetActive(false);
        view.UpperContents?.SetActive(false);
        view.EarnContents?.SetActive(false);
        view.NotEarnContents?.SceneObject.SetActive(false);
        view.ShowDown.parentObj?.SetActive(false);
        SetLoadingGauge(0f);
        var room = manager.BattleLogic;
        // With nobody else in the room, or no room at all, the opponent's side gets a background
        // of its own; CanFinishTransition waits for this load.
        if ((room?.PlayerNum ?? 0) <= 1) view.EnemyPlayerStatusView?.ProfileBG?.Load(2, false);
        SetUpPlayerStatusView(MyTeam, manager.MyUserId, () =>
        {
            // View and room are read again because either may have gone while the panel was
            // loading.
            if (PrefabScript is not { } loaded || Manager.BattleLogic is not { } logic) return;
            // The opponent was in the room before the own panel finished. A join callback may have
            // shown them already, and SetMatchingCompleteView then skips the second reveal.
            if (logic.PlayerNum > 1)
            {
                if (OtherPlayer(logic) is { } other) SetMatchingCompleteView(other);
                PlayTextAnimation(loaded.MatchingText);
                return;
            }
            // The text look animates its dots, while the room id look hides that text and so
            // starts no animation. Any other result leaves the blocks hidden as set above.
            switch (MatchingTravel.WaitingOf(logic.BattleType, Manager.BattleType, Manager.IsFightingRoad))
            {
                case MatchingTravel.WaitingLook.MatchingText:
                    ShowWaiting(loaded, showRoomId: false);
                    PlayTextAnimation(loaded.MatchingText);
                    break;
                case MatchingTravel.WaitingLook.RoomId:
                    ShowWaiting(loaded, showRoomId: true);
                    break;
            }
        });
    }

    public void SetUpPlayerStatusView(SetPlayerStatusViewType type, long userId, Action onLoaded)
    {
        if (PrefabScript is not { } view) return;
        var panel = type == MyTeam ? view.MyPlayerStatusView : view.EnemyPlayerStatusView;
        var room = Manager.BattleLogic;
        // Returns without calling onLoaded when the panel, the room or the player's data is
        // missing, so whatever the caller put in that callback does not run.
        if (panel == null || room?.GetPlayerData(userId) is null) return;
        panel.Load(view.SceneObject, userId, MatchingTravel.IsDisplayWinningStreak(room.BattleType), type == MyTeam, onLoaded);
    }

    /// <summary>Sets the gauge's fill from 0 to 1 by its bar's lower offset.</summary>
    public void SetLoadingGauge(float value)
    {
        if (PrefabScript?.LoadingGauge is not { TransLoadingGauge: { } frame, TransLoadingGaugeBar: { } bar }) return;
        // The offset is the unfilled part of the frame's height: with a height of 200, a value of
        // 0.25 gives 150 and 1 gives 0. Only Y changes; X keeps its value.
        bar.OffsetMin = bar.OffsetMin with { Y = (1f - value) * frame.SizeDelta.Y };
    }

    public void CopyBattleIdButton()
    {
        // Copies the same room id that ShowWaiting displays, so a friend can be given it.
        Clipboard.Text = _matchData.roomId;
        PopTextComponentController.Open("ROOM_IDCOPYED");
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _matchComponent?.Release();
        _matchComponent = null;
        _leave.Dispose();
        // Ends the gauge loop and the guest's time-out, which would otherwise go on to send ready
        // or open a modal for a screen that is gone.
        _destroyed.Cancel();
        _alphaTweener?.Kill();
        _animeTweener?.Kill();
        _completeMusic.Dispose();
        // The manager can be gone before the screen, which is no error here; there is then nothing
        // to detach.
        var manager = BattleLogicManager.Ins;
        if (manager is null) return;
        // Delegates compare equal only for the same method on the same instance, so a handler that
        // another matching screen has registered since is left in place.
        if (manager.OnJoinCallBack == OnJoinCallBack) manager.OnJoinCallBack = null;
        if (manager.OnMatchingReadyCallBack == OnMatchingReadyCallBack) manager.OnMatchingReadyCallBack = null;
        if (manager.OnMatchingCancelCallBack == OnMatchingCancelCallBack) manager.OnMatchingCancelCallBack = null;
        if (manager.OnReMatchingCallBack == OnReMatchingCallBack) manager.OnReMatchingCallBack = null;
    }

    private void ShowWaiting(MatchingView view, bool showRoomId)
    {
        // The cancel button appears only here, after the own panel has loaded; SetUpView hides it
        // first and the opponent's arrival hides it again.
        view.CancelButton?.SceneObject.SetActive(true);
        view.MyPlayerStatusView?.SceneObject.SetActive(true);
        view.FreeBattleParent?.SetActive(showRoomId);
        if (showRoomId)
        {
            // The room id block takes the place of the matching text, which SetUpView had switched
            // on.
            view.MatchingText?.SceneObject.SetActive(false);
            view.BattleIDNumberText?.SetText(_matchData.roomId);
            view.FreeBattleMessageText?.SetTextByKey("FREE_BATTLE_MATCHING_MESSAGE");
            view.FreeBattleNoteText?.SetTextByKey("FREE_BATTLE_NOTE");
        }
        view.Animator?.SetTrigger(JoinHostTrigger);
    }

    /// <summary>The first player of the other team in the room copy.</summary>
    private long? OtherPlayer(BattleLogic room)
    {
        var me = room.GetPlayerData(Manager.MyUserId);
        // Players without a profile are passed over, and the result is null when nobody on another
        // team has one; callers then skip the reveal or the report.
        return room.PlayerDatas.FirstOrDefault(p => p.Profile is not null && p.Team != me?.Team)?.Profile!.UserId;
    }
}
