using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using VlPkg.Api;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Room = Velloran.Quorin.Api.BattleStreaming.Shared.BattleLogic;

namespace Velloran.Quorin.Api.BattleStreaming;

/// <summary>
/// The on-device host of a battle room, in the battle server's place: it creates the room as an
/// on-device server, joins the player and the computer players, steps the room once per fixed step
/// (which it sets to the room's 30 steps a second), passes the player's requests to the room and
/// lets the computer players echo them after their think time, hands every answer to the
/// manager's handlers, and at the battle end reports the battle to the game API or builds its result
/// itself. In a replay it feeds the recorded selections and give-up in the players' place. Every
/// wait counts the engine's scaled time, checked once per frame. Main thread only.
/// </summary>
public sealed partial class BattleStreamingLocalServer : Behaviour, IBattleStreamingLocalServer
{
    private const string LocalRoomId = "localroom";
    private const int StartApiDelaySteps = 30;

    // The host's tuning; nothing in the game changes it.
    /// <summary>The computer opponent joins before the player.</summary>
    private readonly bool _isNpc1PJoined = false;

    /// <summary>How long a computer player waits before it joins or echoes a request outside a think time; below 0 the opponent neither joins nor echoes.</summary>
    private readonly int _isNpcDelayMSec = 0;

    /// <summary>Simulated transport delay of a request and of a result built on the device.</summary>
    private readonly int _connectionDelayMSec = 100;

    /// <summary>The treasures a result built on the device lists as the drop boxes of a win.</summary>
    private readonly List<int> _treasureIds = [];

    /// <summary>The status and message written into every entry of a result built on the device.</summary>
    private readonly VlApiStatusCode _debugResultError = VlApiStatusCode.OK;

    private readonly string? _debugResultErrorMessage = null;

    /// <summary>The opponent, the player's partner and the opponent's partner: the senders of the computer players' requests.</summary>
    private readonly UserProfile[] _npcUserProfiles = [NewProfile(), NewProfile(), NewProfile()];
    private Action<IBattleResponce>? _onResponce;
    private Action<BattleErrorResponce>? _onErrorResponce;
    private Action<BattleResultResponce>? _onResultResponce;
    private IBattleGameApi? _gameApi;
    private UserProfile _userProfile = NewProfile();
    private int _npcIndex;

    /// <summary>The hosted room; none while no battle is hosted.</summary>
    public Room? BattleLogic { get; private set; }

    public bool IsConnected => BattleLogic is not null;

    /// <summary>The generator of the computer players' think times and looks.</summary>
    public Random Random { get; set; } = Random.Shared;

    public UserProfile DefaultNpcUserProfile => _npcUserProfiles[0];

    /// <summary>A room exists and its timer is stopped.</summary>
    public bool IsTimerStop => BattleLogic is { IsTimerStop: true };

    private static BattleLogicManager Manager => BattleLogicManager.Ins ?? throw new InvalidOperationException("The on-device host runs without a battle connection manager.");

    public void Init(Action<IBattleResponce> onResponce, Action<BattleErrorResponce> onErrorResponce, Action<BattleResultResponce> onResultResponce)
    {
        _gameApi = BattleLogicManager.Services.GameApi;
        _onResponce = onResponce;
        _onErrorResponce = onErrorResponce;
        _onResultResponce = onResultResponce;
    }

    public async Task ConnectAsync(
        long userId,
        int deckGroupId,
        int trophyRate,
        string ghostDeckName,
        BattleTeamParameter? selfTeam,
        BattleTeamParameter? targetTeam,
        BattleTeamParameter? selfTagTeam,
        BattleTeamParameter? targetTagTeam,
        QuestBattleParameter? questBattleParameter,
        int seed)
    {
        Enabled = true;
        await Wait(_connectionDelayMSec);
        var manager = Manager;
        var arenaClassId = BattleLogicManager.Services.PlayerData.ArenaClassId;
        var room = BattleLogic = new Room(
            Room.CreateMode.SimulatorServer, manager.BattleType, manager.BattleSubType, 0, manager.IsArenaCPU, arenaClassId, questBattleParameter,
            new BattleMasterManager(), new BattleLogicLogger(), false, null, LocalRoomId, 0, StartApiDelaySteps, false, seed);
        _npcIndex = 0;
        _userProfile = PlayerProfile(userId, arenaClassId, manager);
        var replay = manager.Replay;
        if (replay.IsOn)
        {
            room.ReplayMode(true);
            if (manager.Use2v2TestMode)
            {
                await JoinRecordedTagMembers(room, replay);
                return;
            }
            _userProfile = RecordedProfiles(replay)[0];
        }
        if (_isNpc1PJoined) await NpcJoin(deckGroupId, trophyRate, ghostDeckName, targetTeam, eTeam.Enemy, false);
        Responce(room.JoinRequestLogic(new JoinRequest { UserProfile = _userProfile, BattleDeck = selfTeam, IsTargetRevenge = false }));
        if (_isNpcDelayMSec >= 0 && !_isNpc1PJoined)
            await NpcJoin(deckGroupId, trophyRate, ghostDeckName, manager.Use2v2TestMode ? manager.DebugEnemyParameter : targetTeam, eTeam.Enemy, false);
        if (!manager.Use2v2TestMode) return;
        await NpcJoin(deckGroupId, trophyRate, ghostDeckName, manager.DebugTagPlayerParameter, eTeam.Player, true);
        await NpcJoin(deckGroupId, trophyRate, ghostDeckName, manager.DebugTagEnemyParameter, eTeam.Enemy, true);
    }

    public async Task RequestAsync(IBattleRequest req)
    {
        await Wait(_connectionDelayMSec);
        Request(req);
    }

    /// <summary>Submits the player's request; the computer players' echo of it reaches the room later.</summary>
    public void Request(IBattleRequest req)
    {
        StartEcho(req);
        if (BattleLogic is { } room) Responce(room.Request(_userProfile, req));
    }

    /// <summary>Hands an answer of the room to the manager: an error to its error handler, any other to its response handler.</summary>
    public void Responce(IBattleResponce? res)
    {
        if (res is BattleErrorResponce error) _onErrorResponce?.Invoke(error);
        else if (res is not null) _onResponce?.Invoke(res);
    }

    public void Result(BattleResultResponce res) => _onResultResponce?.Invoke(res);

    public void Leave()
    {
        BattleLogic = null;
        Enabled = false;
    }

    /// <summary>Stops or restarts the room's timer; a room must exist.</summary>
    public void SetTimeStop(bool isStop) =>
        (BattleLogic ?? throw new InvalidOperationException("No on-device battle room to stop the timer of.")).IsTimerStop = isStop;

    protected override void Awake() => Time.FixedDeltaTime = 1f / Room.FPS;

    protected override void FixedUpdate()
    {
        if (BattleLogic is not { IsBattleEnd: false } room || room.Update() is not { } answer) return;
        Responce(answer);
        if (answer is BattleEndResponce end) _ = EndBattle(room, end);
    }

    /// <summary>The battles the game API rewards report their end and get their result from its answer; the others get one built here.</summary>
    private async Task EndBattle(Room room, BattleEndResponce end)
    {
        var manager = Manager;
        if (room.IsArenaCPU || room.IsFightingRoadPresetCPU || room.IsFightingRoadGhostCpu || room.IsQuestBattle)
        {
            var report = OfflineBattleEnd.Of(room.BattleType, manager.CurrentRoomName, end, manager.MyUserId, manager.EnemyTrophyCount, manager.EnemyName);
            if (!(_gameApi is { } api && await api.BattleEndAsync(report))) Leave();
            return;
        }
        await Wait(_connectionDelayMSec);
        Result(LocalBattleResult.Create(end, manager.MyUserId, manager.Replay.IsOn, _treasureIds, _debugResultError, _debugResultErrorMessage));
    }

    /// <summary>The player as the room sees it, from the player's state; the rank of a developer formation or of the fighting road when one applies.</summary>
    private static UserProfile PlayerProfile(long userId, int arenaClassId, BattleLogicManager manager)
    {
        var status = UserDataManager.Ins.Status;
        var player = BattleLogicManager.Services.PlayerData;
        var rank = status.Rank;
        if (manager is { UseDebugPlayerFormation: true, DebugPlayerUserRank: >= 1 }) rank = manager.DebugPlayerUserRank;
        else if (manager.IsFightingRoad) rank = FightingRoadUserRank;
        return new UserProfile
        {
            UserId = userId,
            UserName = status.UserName,
            WinningStreak = status.WinningStreak,
            ProfileIconId = status.ProfileIconId,
            ProfileIconFrameId = status.ProfileIconFrameId,
            ProfileBgId = status.ProfileBgId,
            ProfileQuorinFrameId = status.ProfileQuorinFrameId,
            ProfileQuorinFrameBgId = status.ProfileQuorinFrameBgId,
            ProfileBannerId = status.ProfileBannerId,
            ProfileBadgeId = status.ProfileBadgeId,
            UserRank = rank,
            DeckId = 0,
            ArenaClassId = arenaClassId,
            TrophyNum = player.TrophyNum,
            IsRevenge = false,
            GuildId = status.GuildId,
            GuildIconId = player.GuildIconId,
            GuildName = player.GuildName,
            Team = eTeam.Player,
            IsSecondPlayerIn2v2 = false,
        };
    }

    private static UserProfile NewProfile() => new() { ProfileBadgeId = new int[PROFILE_BATCH_COUNT] };

    /// <summary>A wait of the engine's scaled time; one of 0 ends on the next frame.</summary>
    private static Task Wait(int milliseconds) => Wait(TimeSpan.FromMilliseconds(milliseconds));

    private static Task Wait(TimeSpan time) => time > TimeSpan.Zero ? EngineTask.Delay(time) : EngineTask.NextFrame();
}
