using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming;

/// <summary>
/// The game's one battle connection. The mode screens write the next battle into it; the matching
/// screens and the battle scene connect and leave through it. For each battle it makes the client's
/// copy of the room and connects either the battle server's hub or the on-device host, sends the
/// battle requests, applies every answer to the copy and hands it to the slot registered for its
/// kind. It is created with the first scene and survives every scene load. Main thread only.
/// </summary>
public sealed partial class BattleLogicManager : Behaviour
{
    public enum Phase
    {
        /// <summary>No connection.</summary>
        Non = 0,

        /// <summary>A connect is under way.</summary>
        JoinConnecting = 1,

        /// <summary>Connected to a room.</summary>
        Connecting = 2,

        /// <summary>A matching screen has been entered.</summary>
        SceneEntry = 3,
    }

    public enum ReMatchState
    {
        None = 0,

        /// <summary>The re-match timer runs.</summary>
        Begin = 1,

        /// <summary>The re-match time-out has passed.</summary>
        Execute = 2,
    }

    public const float HEART_BEAT_TIME = 3f;

    private const float DefaultSuddenDeathPitch = 1.125f;
    private const string DuplicateMessage = "BattleLogicManagerが重複生成されています";

    private static readonly Ambient<BattleLogicManager?> InstanceSlot = new();

    private BattleType _battleType;
    private bool _disableArenaCPU;
    private int _arenaCPUBattleDeckGroupId;
    private float _heartBeatTime = -1f;
    private BattleErrorResponce? _fatalErrorStack;
    private BattleEndResponce? _battleEndResponce;
    private ReMatchState _reMatchState;
    private float _reMatchTime;
    private SynchronizationContext? _mainThreadContext;

    /// <summary>The one manager; none before it is created and after it is destroyed.</summary>
    public static BattleLogicManager? Ins => InstanceSlot.Value == null ? null : InstanceSlot.Value;

    /// <summary>The transports and neighbours every manager uses: those of the installed services.</summary>
    public static BattleConnectionServices Services => GameServices.Current.Battle;

    public BattleLogicManager() => Replay = new BattleReplayController(this);

    public BattleReplayController Replay { get; }

    public Phase CurrentPhase { get; set; }

    /// <summary>The client's copy of the current room; replaced on every connect and kept after leaving.</summary>
    public BattleLogic? BattleLogic { get; set; }

    /// <summary>The hub client of a server battle; none otherwise and after leaving.</summary>
    public IBattleStreamingHubClient? StreamingHub { get; set; }

    /// <summary>The on-device host, attached once at creation; none when the game installed no host.</summary>
    public IBattleStreamingLocalServer? LocalServer { get; set; }

    public BattleSubType BattleSubType { get; set; }

    public int FightingRoadId { get; set; }

    public int QuestBattleStageId { get; set; } = 10000101;

    public int ChampionshipId { get; set; }

    public string FreeBattleNodeId { get; set; } = "";

    public string FreeBattleRoomId { get; set; } = "";

    public bool IsBackHomeFromFreeBattle { get; set; }

    /// <summary>The opponent's trophy count; the on-device host reports it with the battle end.</summary>
    public int EnemyTrophyCount { get; set; }

    /// <summary>The opponent's name; the on-device host reports it with the battle end.</summary>
    public string EnemyName { get; set; } = "";

    /// <summary>The room id of the current connect.</summary>
    public string CurrentRoomName { get; set; } = "";

    /// <summary>The number of re-matches of the current matching, sent with the next matchmaking request.</summary>
    public int ReMatchCount { get; set; }

    /// <summary>The battle background of the opponent's deck setting group; 0 for the scene's own.</summary>
    public int DeckSettingGroupBGId { get; set; }

    /// <summary>A flag of the ghost deck fetches; no battle road reads it.</summary>
    public bool IsGetGhostDeckSucceeded { get; set; }

    /// <summary>The battle music of the opponent's deck setting group; empty for the scene's own.</summary>
    public string DeckSettingGroupBGMName { get; set; } = "";

    public string DeckSettingGroupSESuddenDeathName { get; set; } = "";

    public float DeckSettingGroupBgmSuddenDeathPitch { get; set; } = DefaultSuddenDeathPitch;

    /// <summary>Whether arena battles against a computer are off; kept in the preferences.</summary>
    public bool DisableArenaCPU
    {
        get => _disableArenaCPU;
        set
        {
            _disableArenaCPU = value;
            LocalDataManager.SetInt(LocalDataManager.DATA_KEY.DISABLE_ARENA_CPU2, value ? 1 : 0, immediate: true);
        }
    }

    private static IBattlePlayerData PlayerData => Services.PlayerData;

    protected override void Awake()
    {
        if (Ins is { } older)
        {
            Debug.LogError(DuplicateMessage);
            Destroy(older.SceneObject);
        }
        InstanceSlot.Value = this;
        DontDestroyOnLoad(SceneObject);
        _disableArenaCPU = LocalDataManager.HasKey(LocalDataManager.DATA_KEY.DISABLE_ARENA_CPU2)
            && LocalDataManager.GetDataInt(LocalDataManager.DATA_KEY.DISABLE_ARENA_CPU2) != 0;
        _mainThreadContext = SynchronizationContext.Current;
        LocalServer = Services.AttachLocalServer?.Invoke(SceneObject);
        LocalServer?.Leave();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(InstanceSlot.Value, this)) InstanceSlot.Value = null;
    }

    /// <summary>The re-match timer, then, while connected, the heartbeat or the showing of a held fatal error.</summary>
    protected override void Update()
    {
        AdvanceReMatchTimer(Time.DeltaTime);
        if (!IsConnected) return;
        if (_fatalErrorStack is null)
        {
            HeartbeatStep(Time.DeltaTime);
            return;
        }
        var due = CurrentPhase switch
        {
            Phase.Non or Phase.SceneEntry => true,
            Phase.Connecting => BattleLogic is { IsBattleEnd: true },
            _ => false,
        };
        if (!due) return;
        var fatal = _fatalErrorStack;
        _fatalErrorStack = null;
        ShowFatalError(fatal);
    }
}
