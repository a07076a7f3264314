using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// One battle room: its members, its phase, its logs of requests and answers, and the battle state
/// the rules build on it. The battle server and the on-device host feed it requests and step it 30
/// times a second; the client keeps a copy that it feeds with the room's answers. Time inside the
/// room is counted in steps.
/// </summary>
public partial class BattleLogic : IBattleTurnRoom
{
    public enum CreateMode
    {
        /// <summary>The client's copy of a room that runs elsewhere.</summary>
        ClientView = 0,
        Server = 1,

        /// <summary>The on-device host of computer, tutorial, quest, fighting-road and replay battles.</summary>
        SimulatorServer = 2,
    }

    public const int FPS = 30;
    public const int MAX_ROOM_PLAYER = 2;
    public const int MAX_ROOM_PLAYER_2V2 = 4;
    public const int MAX_TEAM_PLAYER = 1;
    public const int MAX_TEAM_PLAYER_2V2 = 2;

    /// <summary>The time limit of the phases <see cref="Phase.MatchingReady"/> and <see cref="Phase.BattleLoading"/>.</summary>
    public const int MATCHING_TIME_UP = 2 * 60 * FPS;

    /// <summary>The time limit of every other phase but <see cref="Phase.BattleEnd"/>.</summary>
    public const int PHASE_TIME_UP = 15 * 60 * FPS;

    /// <summary>The turn timer, loaded on entering <see cref="Phase.BattleTurnWait"/>.</summary>
    public static int TURN_END_COUNT => (int)(TurnLimitTime * FPS);

    /// <summary>The wait for the missing selections after the turn timer ran out.</summary>
    public static int TIME_OUT_TURN_END => 30 * FPS;

    /// <summary>The base wait for the members to finish playing a turn.</summary>
    public static int TIME_OUT_ACTION_WAIT => 10 * FPS;

    /// <summary>The extra wait per played action.</summary>
    public static int TIME_OUT_COLLECTION => 7 * FPS;

    /// <summary>The reconnection window of a temporarily disconnected member.</summary>
    public static int TIME_OUT_CONNECT => 15 * FPS;

    /// <summary>Heartbeat silence and lone-player wait in a 2-versus-2 matching room.</summary>
    public static int TIME_OUT_MATCHING => 6 * FPS;

    private readonly List<BattleRequestPacket> _requests = [];
    private readonly object _parametersInitLockObject = new();
    private readonly bool _systemBattleReconnectActive;
    private IBattleMasterManager? _masterManager;
    private IBattleLogger? _logger;
    private IBattleLogicExtra? _battleLogicExtra;
    private BattleLogicRandomizer? _randomizer;
    private BattleLogicSelectExecuteCard? _selectExecuteCard;
    private BattleLogicFacade? _facade;
    private BattleLogicCalculationParam? _calculationParam;
    private int _phaseFrame;
    private int _isStartBattleApiSend;
    private int _turnEndCountDown;
    private IBattleRequest? _debugRequest;
    private bool _isFatalErrorInRequest;

    public BattleLogic(
        CreateMode createdMode,
        BattleType battleType,
        BattleSubType fightingRoadType,
        int tutorialStage,
        bool isArenaCPU,
        int arenaClassId,
        QuestBattleParameter? questBattleParameter,
        IBattleMasterManager masterManager,
        IBattleLogger logger,
        bool isDevelop,
        IBattleLogicExtra? battleLogicExtra,
        string? roomId,
        int championshipDeckType,
        int startAPIDelayFrame,
        bool systemBattleReconnectActive,
        int seed)
    {
        _masterManager = masterManager;
        _logger = logger;
        IsDebugEnable = isDevelop;
        _battleLogicExtra = battleLogicExtra;
        QuestBattleParameter = questBattleParameter;
        CreatedMode = createdMode;
        TutorialStage = tutorialStage;
        BattleType = battleType;
        FightingRoadType = fightingRoadType;
        IsArenaCPU = isArenaCPU;
        ArenaClassId = arenaClassId;
        _randomizer = seed >= 1 ? new BattleLogicRandomizer(seed) : new BattleLogicRandomizer();
        _facade = new BattleLogicFacade(this);
        _selectExecuteCard = new BattleLogicSelectExecuteCard(this, MaxRoomPlayerNum);
        RoomId = roomId;
        _isStartBattleApiSend = startAPIDelayFrame;
        ChampionshipDeckType = championshipDeckType;
        IsFriendMatch = battleType is BattleType.LimitedFreeHost or BattleType.LimitedFreeClient
            or (>= BattleType.LimitedFreeHost_2v2 and <= BattleType.LimitedFreeClient3_2v2);
        _systemBattleReconnectActive = systemBattleReconnectActive;
        _calculationParam = new BattleLogicCalculationParam(this);
    }

    public CreateMode CreatedMode { get; }

    public IBattleMasterManager MasterManager => _masterManager ?? throw Disposed();

    public IBattleLogger Logger => _logger ?? throw Disposed();

    public BattleLogicRandomizer Randomizer => _randomizer ?? throw Disposed();

    /// <summary>The members, in join order; a member's index here is its room player index.</summary>
    public List<PlayerData> PlayerDatas { get; } = [];

    public BattleLogicSelectExecuteCard SelectExecuteCard
    {
        get => _selectExecuteCard ?? throw Disposed();
        private set => _selectExecuteCard = value;
    }

    public List<InsertSkillInfo> InsertedSkills { get; } = [];

    /// <summary>The card actions of the last turn resolution; sizes the action-wait time-out.</summary>
    public int ActionPlayCount { get; set; }

    public BattleType BattleType { get; }

    public BattleSubType FightingRoadType { get; }

    public int TutorialStage { get; }

    public bool IsArenaCPU { get; }

    /// <summary>Debug switch: while set, computer players select no cards.</summary>
    public bool IsCPUNoneSelectCard { get; private set; }

    public int ArenaClassId { get; }

    public int ChampionshipDeckType { get; }

    public Phase CurrentPhase { get; private set; }

    public string? RoomId { get; private set; }

    public string? NodeId { get; private set; }

    public BattleLogicUniqueIdMgr UniqueIdMgr { get; } = new();

    /// <summary>The answers of the room, in order; on a client copy every answer it was given.</summary>
    public List<IBattleResponce?> Responces { get; } = [];

    /// <summary>The battle state; null until the room enters <see cref="Phase.BattleLoading"/>.</summary>
    public BattleLogicParameters? Parameters { get; private set; }

    public BattleLogicFacade Facade => _facade ?? throw Disposed();

    public QuestBattleParameter? QuestBattleParameter { get; private set; }

    public BattleLogicCalculationParam CalculationParam => _calculationParam ?? throw Disposed();

    /// <summary>A development room: debug requests are carried out.</summary>
    public bool IsDebugEnable { get; }

    /// <summary>The limited free battles.</summary>
    public bool IsFriendMatch { get; }

    public bool IsReplayMode { get; private set; }

    /// <summary>While set, steps neither advance the phase frame nor run the turn timer.</summary>
    public bool IsTimerStop { get; set; }

    /// <summary>The computer players still to be seated in a 2-versus-2 room.</summary>
    public List<CpuJoinData> CpuDataList { get; } = [];

    public bool IsOfflineMode => CreatedMode == CreateMode.SimulatorServer;

    public bool IsAuthority => CreatedMode != CreateMode.ClientView;

    public int PlayerNum => PlayerDatas.Count;

    public int ResponceId => Responces.Count == 0 ? 0 : Responces[^1]?.ResponceID ?? 0;

    IReadOnlyList<PlayerData> IBattleRulesRoom.PlayerDatas => PlayerDatas;

    string IBattleTurnRoom.RoomId => RoomId ?? "";

    public bool Is2v2Battle => BattleType is >= BattleType.Arena_2v2 and <= BattleType.Replay_2v2;

    public int MaxRoomPlayerNum => Is2v2Battle ? MAX_ROOM_PLAYER_2V2 : MAX_ROOM_PLAYER;

    public int MaxNumOfTeamPlayers => Is2v2Battle ? MAX_TEAM_PLAYER_2V2 : MAX_TEAM_PLAYER;

    public bool IsChampionship => BattleType is >= BattleType.Championship and <= BattleType.ChampionshipFreeClient;

    public bool IsFightingRoad => BattleType == BattleType.FightingRoad;

    public bool IsFightingRoadPvP => IsFightingRoad && FightingRoadType == BattleSubType.PvP;

    public bool IsFightingRoadPresetCPU => IsFightingRoad && FightingRoadType == BattleSubType.PresetCPU;

    public bool IsFightingRoadGhostCpu => IsFightingRoad && FightingRoadType == BattleSubType.GhostCPU;

    public bool IsQuestBattle => BattleType == BattleType.QuestBattle;

    public bool Is2v2TeamMateMatch => BattleType is BattleType.TeamLobbyMateMatchHost or BattleType.TeamLobbyMateMatchClient;

    public bool Is2v2FreeBattle => BattleType is >= BattleType.FreeHost_2v2 and <= BattleType.FreeClient3_2v2;

    public bool Is2v2LimitedFreeBattle => BattleType is >= BattleType.LimitedFreeHost_2v2 and <= BattleType.LimitedFreeClient3_2v2;

    public bool Is2v2FreeHost => BattleType == BattleType.FreeHost_2v2;

    public bool Is2v2LimitedFreeHost => BattleType == BattleType.LimitedFreeHost_2v2;

    public bool Is2v2ArenaCPUBattle => Is2v2Battle && CpuDataList.Count > 0;

    public bool Is2v2CpuBattle => BattleType == BattleType.Demo_2v2 || Is2v2ArenaCPUBattle;

    public bool Is2v2Replay => BattleType == BattleType.Replay_2v2;

    public bool IsBattleMatchingEnd => CurrentPhase != Phase.Matching;

    public bool IsBattleReadyEnd => CurrentPhase > Phase.MatchingReady;

    public bool IsBattleStart => CurrentPhase > Phase.BattleLoading;

    public bool IsTurnEnd => CurrentPhase == Phase.BattleTurnEnd;

    public bool IsBattleEnd => CurrentPhase == Phase.BattleEnd;

    public bool IsBattleEndOrGiveupOrDisconnected => IsBattleEnd || PlayerDatas.Exists(p => p.IsDisconnected || p.IsGiveup);

    private bool IsFull => PlayerNum >= MaxRoomPlayerNum;

    /// <summary>Moves the room to a phase and restarts its phase frame; the turn timer and the battle state start with their phases.</summary>
    public void SetPhase(Phase phase)
    {
        CurrentPhase = phase;
        _phaseFrame = 0;
        if (phase == Phase.BattleTurnWait)
            _turnEndCountDown = TURN_END_COUNT;
        else if (phase == Phase.BattleLoading)
            InitParameters();
    }

    public void ReplayMode(bool isReplayMode) => IsReplayMode = isReplayMode;

    public void SetRoomId(string? roomId) => RoomId = roomId;

    public void SetNodeId(string? nodeId) => NodeId = nodeId;

    public void SetQuestBattleParam(QuestBattleParameter? questBattleParameter) => QuestBattleParameter = questBattleParameter;

    public void SetCPUNoneSelectCard(bool isCPUNoneSelectCard) => IsCPUNoneSelectCard = isCPUNoneSelectCard;

    public UnitParam? FindUnitFromUniqueId(Packet_UniqueId? id, bool activeOnly) => Facade.FindUnitFromUniqueId(id, activeOnly);

    /// <summary>Releases the host's objects, the room's own and the battle state; the room then reads as ended.</summary>
    public void Dispose()
    {
        _logger?.LogDebug("BattleLogic:Dispose");
        _masterManager = null;
        _logger = null;
        _battleLogicExtra = null;
        _randomizer = null;
        _selectExecuteCard = null;
        PlayerDatas.Clear();
        InsertedSkills.Clear();
        _requests.Clear();
        Responces.Clear();
        Parameters = null;
        _facade = null;
        _calculationParam = null;
        _debugRequest = null;
        CurrentPhase = Phase.BattleEnd;
    }

    /// <summary>Builds the battle state from the members, under the room's one lock.</summary>
    private void InitParameters()
    {
        lock (_parametersInitLockObject)
        {
            Parameters = new BattleLogicParameters(this);
            if (Is2v2Battle)
                Parameters.InitTagTeam(PlayerDatas);
            else if (BattleType == BattleType.Tutorial)
                Parameters.InitTutorialTeam(PlayerDatas);
            else
                Parameters.InitTeam(PlayerDatas, QuestBattleParameter);
        }
    }

    private static ObjectDisposedException Disposed() => new(nameof(BattleLogic));
}
