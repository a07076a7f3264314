using Quorin.Engine;
using Velloran.Quorin.Api;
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
/// The waiting room of every 2-versus-2 battle: obtains a room (web matchmaking, the stored free or
/// friend room, a replay's device room) at the scene move's midpoint and joins it; in a lobby two
/// mates meet and the first asks for their battle room, which both then move to; the host seats
/// computer opponents when the matchmaking named them; a full room fills the gauge, says ready and
/// moves to the battle.
/// </summary>
public sealed partial class TagMatchingViewController : ViewPrefabController<TagMatchingView>
{
    public const int BattleTimeOutMilliseconds = 5000;
    public const int LeaveMatchingWaitMilliseconds = 10000;
    public const int CancelSuccessLeaveWaiting = MatchingLeave.CancelSuccessLeaveWaiting;
    public const int CancelTimeoutLeaveWaiting = MatchingLeave.CancelTimeoutLeaveWaiting;
    public const string MatchingCompleteBgmName = MatchingCompleteMusic.BgmName;
    public const string Dot = ".";
    public const float LoadingSeconds = 3.4f;

    public const string JoinAnimatorTrigger = "Join";
    public const string ResetAnimatorTrigger = "Reset";
    public const string LeaveAnimatorTrigger = "Leave";
    public const string StartAnimatorTrigger = "Start";

    private const string DrawResultTitle = "BATTLE_SEVER_DRAW_RESULT_ERROR_TITLE";
    private const string DrawResultMessage = "BATTLE_SEVER_DRAW_RESULT_ERROR_MESSAGE";

    private readonly APiConnectComponent _apiConnect = new(isRetry: false);
    private readonly CancellationTokenSource _destroyed = new();
    private MatchComponent? _matchComponent;
    private MatchData _matchData;
    private bool _isSceneChanged;
    private readonly MatchingLeave _leave = new(locksOverlay: false);
    private Tweener<float>? _alphaTweener;
    private Tweener<float>? _animeTweener;
    private bool _isTargetLoaded;
    private readonly MatchingCompleteMusic _completeMusic = new();
    private ReMatchState _reMatchState;
    private TagCpuJoinRequest? _tagCpuJoinRequest;
    private bool _isSetupComplete;
    private bool _isHost;
    private bool _isBattleMatching;
    private bool _isInitialized;
    private bool _hasJoinError;
    private CancellationTokenSource? _leaveMatchingWaitCts;
    private string? _movingTo;
    private string? _joinedRoomId;

    public enum Key
    {
        Init = 0,
    }

    public enum SetPlayerStatusViewType
    {
        My = 0,
        Enemy = 1,
    }

    public enum ReMatchState
    {
        None = 0,
        DoReMatch = 1,
        ReMatching = 2,
    }

    /// <summary>The screen takes no input.</summary>
    public sealed class Parameter;

    public override string Name => TagMatchingView.TemplateName;

    /// <summary>The room this screen joins.</summary>
    public MatchData MatchData => _matchData;

    public ReMatchState CurrentReMatchState => _reMatchState;

    public bool IsHost => _isHost;

    public bool IsSetupComplete => _isSetupComplete;

    /// <summary>The computer players' request, once built.</summary>
    public TagCpuJoinRequest? TagCpuJoinRequest => _tagCpuJoinRequest;

    private static BattleLogicManager Manager => BattleLogicManager.Ins ?? throw new InvalidOperationException("The tag matching screen needs the battle connection manager.");

    /// <summary>The scene move's midpoint: loads the completion music, then asks for the first room.</summary>
    public async Task<bool> InitializeAsync()
    {
        await _completeMusic.LoadAsync();
        return await MatchingAsync(Manager.Is2v2MateMatch ? MatchComponent.MatchType.TagMateMatch : MatchComponent.MatchType.TagBattleMatch);
    }

    /// <summary>Finds the room to join into <see cref="MatchData"/>; false after a failed request (the room is left) or a failed mate check.</summary>
    public async Task<bool> MatchingAsync(MatchComponent.MatchType matchType)
    {
        var manager = Manager;
        switch (TagMatchingTravel.SourceOf(manager.Replay.IsOn, manager.BattleType, manager.ReBattleMode, matchType))
        {
            case TagMatchingTravel.RoomSource.Replay:
                _matchData = new MatchData("node01", MatchingViewController.DeviceRoomName(Random.Shared), 0, 0, 0, 0, 0, false, false, 0, 0);
                return true;
            case TagMatchingTravel.RoomSource.Stored:
                _matchData = new MatchData(manager.FreeBattleNodeId, manager.FreeBattleRoomId, 0, 0, 0, 0, (int)manager.BattleType, false, false, 0, 0);
                return true;
            case TagMatchingTravel.RoomSource.MateCheckThenWeb when !HasMate(manager):
                return false;
        }
        var answer = await MatchAsync(matchType);
        if (answer is { } match)
        {
            _matchData = match;
            return true;
        }
        ShowDrawResultPlain();
        await LeaveAsync();
        return false;
    }

    /// <summary>Registers the room callbacks and joins the room of <see cref="MatchData"/>; true once joined.</summary>
    public Task<bool> JoinConnectAsync()
    {
        var manager = Manager;
        manager.OnJoinCallBack = OnJoinCallBack;
        manager.OnMatchingReadyCallBack = OnMatchingReadyCallBack;
        manager.OnBattleEndCallBack = OnBattleEndCallBack;
        manager.OnBattleResultCallBack = OnBattleResultCallBack;
        manager.OnMatchingCancelCallBack = OnMatchingCancelCallBack;
        manager.OnReMatchingCallBack = OnReMatchingCallBack;
        manager.OnJoinLobbyCallBack = OnJoinLobbyCallBack;
        manager.OnTagBattleRoomInfoCallBack = OnTagBattleRoomInfoCallBack;
        var done = new TaskCompletionSource<bool>();
        var roomId = _matchData.roomId;
        manager.ConnectAsync(manager.MyUserId, _matchData.nodeId, roomId, 0, 0, _matchData.trophyRate, _matchData.battleType, ok =>
        {
            if (ok) _joinedRoomId = roomId;
            done.TrySetResult(ok);
        });
        return done.Task;
    }

    /// <summary>Leaves the current room; completes once the connection has left.</summary>
    public static Task LeaveAsync()
    {
        var left = new TaskCompletionSource();
        if (BattleLogicManager.Ins is not { } manager) return Task.CompletedTask;
        manager.Leave(() => left.TrySetResult());
        return left.Task;
    }

    public override bool CanFinishTransition() => _isInitialized;

    public override void SetTransitionToAPI()
    {
    }

    protected override void Initialize()
    {
        RegisterButtons();
        HideStartState();
        _ = FirstConnectAsync();
    }

    protected override void ShowView() => _ = ShowViewAsync();

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _leaveMatchingWaitCts?.Cancel();
        _leaveMatchingWaitCts?.Dispose();
        _leaveMatchingWaitCts = null;
        _matchComponent?.Release();
        _matchComponent = null;
        _leave.Dispose();
        _destroyed.Cancel();
        _alphaTweener?.Kill();
        _animeTweener?.Kill();
        _completeMusic.Dispose();
        BattleLogicManager.Ins?.ResetCallBack();
    }

    private async Task FirstConnectAsync()
    {
        var joined = await JoinConnectAsync();
        _isInitialized = true;
        _hasJoinError = !joined;
    }

    private async Task ShowViewAsync()
    {
        LoadProfileBackgrounds();
        var token = _destroyed.Token;
        try
        {
            await EngineTask.WaitUntil(() => _isInitialized, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        SetUpView();
        _reMatchState = ReMatchState.None;
        _isSetupComplete = true;
        var manager = Manager;
        if (!manager.ReBattleMode && !manager.Replay.IsOn) await WaitForBattleTimeOut();
    }

    /// <summary>
    /// Five seconds after set-up the player must be in the room, and a friend's lobby must hold both mates.
    /// A move from the lobby to the battle room still under way is between rooms, not absent: leaving then
    /// would break off its join, and the move shows its own failure.
    /// </summary>
    public async Task WaitForBattleTimeOut()
    {
        try
        {
            await EngineTask.Delay(TimeSpan.FromMilliseconds(BattleTimeOutMilliseconds), ignoreTimeScale: true, _destroyed.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (_movingTo is not null) return;
        var manager = Manager;
        var room = manager.BattleLogic;
        if (room?.GetPlayerData(manager.MyUserId) is not { } me || _hasJoinError)
        {
            ShowDrawResultPlain();
            await LeaveAsync();
            return;
        }
        if (room.BattleType == BattleType.TeamLobbyMateMatchClient && room.PlayerDatas.Count(p => p.Team == me.Team) < room.MaxNumOfTeamPlayers)
        {
            UIErrorModal.ShowReturnToHomeModal(vlText.GetTextByKey("HOME_FREE_BATTLE_TEXT"), vlText.GetTextByKey("FREE_BATTLE_MATCHING_ERROR_INVALID"), null);
            await LeaveAsync();
        }
    }

    public void OnJoinLobbyCallBack(JoinLobbyResponce res)
    {
        var profiles = (res.Profiles ?? []).Where(p => p is not null).ToList();
        var manager = Manager;
        if (profiles.FirstOrDefault(p => p.UserId == manager.MyUserId) is not { } own) return;
        JoinPlayersSetup(profiles, own.Team);
        if (profiles.Count < 2) return;
        PrefabScript?.PartnerMatchingParent?.SetActive(false);
        if (profiles[0] == own)
        {
            _ = BattleMatchingAsync();
            return;
        }
        ReMatchCancel();
        // A newer watch takes over from an older one, which ends without effect.
        _leaveMatchingWaitCts?.Cancel();
        _leaveMatchingWaitCts = new CancellationTokenSource();
        _ = CheckLeaveMatchingAsync(_leaveMatchingWaitCts.Token);
    }

    /// <summary>The second lobby player waits ten seconds for the battle room, then gives up.</summary>
    public async Task CheckLeaveMatchingAsync(CancellationToken token)
    {
        try
        {
            await EngineTask.Delay(TimeSpan.FromMilliseconds(LeaveMatchingWaitMilliseconds), ignoreTimeScale: true, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        UIUtil.CloseLoadingOverlay();
        MatchingLeave.ShowDrawResult();
        await LeaveAsync();
    }

    /// <summary>The first player of a full lobby asks for the pair's battle room and tells the lobby.</summary>
    public async Task BattleMatchingAsync()
    {
        if (_isBattleMatching) return;
        _isBattleMatching = true;
        ReMatchCancel();
        var manager = Manager;
        manager.ReMatchCount = 0;
        manager.BattleType = BattleType.Arena_2v2;
        if (!await MatchingAsync(MatchComponent.MatchType.TagBattleMatch)) return;
        manager.Request(new TagBattleRoomInfoRequest { NodeId = _matchData.nodeId, RoomId = _matchData.roomId }, null);
    }

    /// <summary>
    /// Both mates move to the announced battle room. An announcement of the room the screen is in or
    /// moving to already is not followed again: the left room's connection may still hand one on,
    /// and following it would leave the new room while joining it.
    /// </summary>
    public void OnTagBattleRoomInfoCallBack(TagBattleRoomInfoResponce res)
    {
        if (IsFollowing(res.RoomId)) return;
        _ = MoveToBattleRoomAsync(res);
    }

    /// <summary>The screen is moving to the room, or is in it.</summary>
    private bool IsFollowing(string? roomId) => roomId == _movingTo || roomId == _joinedRoomId;

    private async Task MoveToBattleRoomAsync(TagBattleRoomInfoResponce res)
    {
        _movingTo = res.RoomId;
        try
        {
            await MoveAsync(res);
        }
        finally
        {
            _movingTo = null;
        }
    }

    private async Task MoveAsync(TagBattleRoomInfoResponce res)
    {
        try
        {
            await EngineTask.WaitUntil(() => _isSetupComplete, _destroyed.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (PrefabScript is { } view)
        {
            view.PartnerMatchingParent?.SetActive(false);
            view.EnemyMatchingParent?.SetActive(true);
        }
        await LeaveAsync();
        var manager = Manager;
        manager.BattleType = BattleType.Arena_2v2;
        _matchData = _matchData with { nodeId = res.NodeId ?? "", roomId = res.RoomId ?? "", battleType = (int)manager.BattleType };
        if (await JoinConnectAsync()) return;
        ShowDrawResultPlain();
        await LeaveAsync();
    }

    public void OnJoinCallBack(JoinResponce res)
    {
        var profiles = (res.Profiles ?? []).Where(p => p is not null).ToList();
        var manager = Manager;
        if (profiles.FirstOrDefault(p => p.UserId == manager.MyUserId) is not { } own) return;
        if (_leaveMatchingWaitCts is { IsCancellationRequested: false } watch)
        {
            watch.Cancel();
            _leaveMatchingWaitCts = null;
        }
        JoinPlayersSetup(profiles, own.Team);
        _isHost = manager.Is2v2HostPlayer;
        if (_isHost && profiles.Count == 2 && profiles.TrueForAll(p => p.Team == manager.MyTeam) && _matchData.deckGroupId > 0 && _matchData.deckGroupId2 > 0)
        {
            _reMatchState = ReMatchState.None;
            manager.StopReMatch();
            _ = CpuJoinRequest();
            return;
        }
        if (profiles.Count > 3)
        {
            _ = SetMatchingCompleteView(doJoinAnimation: true);
            return;
        }
        if (manager.BattleLogic is { } room && (room.Is2v2FreeBattle || room.Is2v2LimitedFreeBattle)) return;
        if (PrefabScript is { } view)
        {
            view.EnemyMatchingParent?.SetActive(true);
            PlayTextAnimation(view.EnemyMatchingText);
        }
        _isBattleMatching = false;
        UIUtil.CloseLoadingOverlay();
        _reMatchState = ReMatchState.None;
        _leave.Renew();
        manager.OnReMatchingCallBack = OnReMatchingCallBack;
    }

    public void OnMatchingReadyCallBack(MatchingReadyResponce res)
    {
        if (res.IsComp) StartBattle();
    }

    /// <summary>Moves to the battle scene once.</summary>
    public void StartBattle()
    {
        if (_isSceneChanged) return;
        _isSceneChanged = true;
        UIUtil.CloseLoadingOverlay();
        SoundManager.Ins.FadeOutBgm(1f);
        SceneFactory.MoveScene(SceneKey.Battle);
    }

    public void OnBattleEndCallBack(BattleEndResponce res)
    {
        if (res.IsDisconnectMatchingError()) DisconnectMatchingError();
        else UIUtil.ShowLoadingOverlay(SpinnerType.Bottom);
    }

    /// <summary>Leaves and offers the way home.</summary>
    public void DisconnectMatchingError()
    {
        _ = LeaveAsync();
        MatchingLeave.ShowDrawResult();
    }

    public void OnBattleResultCallBack(BattleResultResponce res)
    {
        if (res.PlayerResults is not { } results) return;
        var manager = Manager;
        _ = LeaveAsync();
        var own = results.FirstOrDefault(r => r?.UserId == manager.MyUserId);
        if (manager.BattleType is not (BattleType.FreeHost_2v2 or BattleType.LimitedFreeHost_2v2) || (own is not null && own.BattleResult != eBattleUserResult.None))
        {
            BattleUtil.ShowBattleResult(res, null, this);
            return;
        }
        _ = ReStart();
    }

    /// <summary>A free host whose room ended without an outcome matches again in place.</summary>
    public async Task ReStart()
    {
        _leave.Renew();
        _isTargetLoaded = false;
        if (!await MatchingAsync(MatchComponent.MatchType.TagMateMatch)) return;
        if (!await JoinConnectAsync()) return;
        if (PrefabScript is not { } view) return;
        foreach (var panel in view.MyPlayerStatusViews.Concat(view.EnemyPlayerStatusViews)) panel.QuorinUnitUnload();
        SetUpView();
        view.MainAnimator?.SetTrigger(ResetAnimatorTrigger);
    }

    /// <summary>The mate of the player in the room copy: another member of the same team with a real user id.</summary>
    private static bool HasMate(BattleLogicManager manager)
    {
        var players = manager.BattleLogic?.PlayerDatas;
        if (players?.FirstOrDefault(p => p.Profile?.UserId == manager.MyUserId) is not { } me) return true;
        var mate = players.Where(p => p.Team == me.Team).FirstOrDefault(p => p.Profile?.UserId != manager.MyUserId);
        return mate?.Profile is { UserId: > 0 };
    }

    /// <summary>Asks the web matchmaking for a room; none after a failure the match component has shown.</summary>
    private async Task<MatchData?> MatchAsync(MatchComponent.MatchType matchType)
    {
        var done = new TaskCompletionSource<MatchData?>();
        _matchComponent = MatchComponent.Create(_apiConnect, match => done.TrySetResult(match), () => done.TrySetResult(null));
        _matchComponent.Match(matchType);
        if (_matchComponent.CurrentState != MatchComponent.State.Match) return null;
        return await done.Task;
    }

    private static void ShowDrawResultPlain() =>
        UIErrorModal.ShowReturnToHomeModal(vlText.GetTextByKey(DrawResultTitle), vlText.GetTextByKey(DrawResultMessage), null);
}
