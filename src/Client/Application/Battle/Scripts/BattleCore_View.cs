using Quorin.Engine;
using Quorin.Engine.Particles;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.BattleTypes;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>
/// The battle scene's driver: it takes every battle response from the battle connection, keeps the
/// scene's view of the battle (turn, step, mana, special points, awake turns, the turn's elapsed time,
/// the unit views by unique id), and raises the scene events the HUD follows. The battle start, turn
/// begin and turn end responses play one at a time in the order they came; the others are handled at once.
/// </summary>
public sealed partial class BattleCore_View : Behaviour
{
    private const float RoomFramesPerSecond = 30f;

    private const string EndedTitleKey = "BATTLE_UNKNOWN_ERROR_TITLE";
    private const string EndedMessageKey = "BATTLE_UNKNOWN_ERROR_MESSAGE";

    private static readonly Ambient<BattleCore_View?> InstanceSlot = new();

    private readonly List<BattleUnitOrderStatus> _orderParams = [];

    // The driver's own game API access, retrying; nothing is sent through it today: the on-device battle's
    // start and end reports go through the battle connection.
    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private OfflineBattleRequestComponent? _offlineBattleRequest;
    private AssetLoader? _loader;
    private Engine.Routines.Routine? _gameView;
    private eTeam _myTeam;
    private bool _isSecondPlayerIn2v2;
    private bool _isTurnPlay;
    private bool _isTimerStop;
    private bool _isTimeUp;
    private bool _isPacketProcessing;
    private bool _countsTimer;
    private BattleEndResponce? _battleEndResponce;
    private BattleEndResponce? _closingEndResponce;
    private bool _isSuddenDeathMode;
    private bool _isGiveUp;
    private int _abandonedTurnCount;
    private Engine.Rendering.Camera? _originalMainCamera;

    /// <summary>The driver of the running battle scene; none once it is destroyed.</summary>
    public static BattleCore_View? Instance => InstanceSlot.Value == null ? null : InstanceSlot.Value;

    /// <summary>The nine unit anchors of the viewer's side by cell number; set in the scene.</summary>
    public Transform[] PlayerCellTransforoms { get; set; } = [];

    /// <summary>The nine unit anchors of the opposite side; set in the scene.</summary>
    public Transform[] EnemyCellTransforoms { get; set; } = [];

    /// <summary>The camera of the HUD canvas; set in the scene.</summary>
    public Engine.Rendering.Camera? _uiCamera { get; set; }

    /// <summary>Set in the scene.</summary>
    public BattleBackGround? _backGround { get; set; }

    /// <summary>The selection markers and the target marker template; set in the scene.</summary>
    public SceneObject? _playerSelectionEffect { get; set; }

    public SceneObject? _enemySelectionEffect { get; set; }

    /// <summary>The target marker made on each target cell; set once its asset has loaded.</summary>
    public EffectTemplate? _originalTargetEffect { get; set; }

    /// <summary>The aim point of the finish flash; set in the scene.</summary>
    public Transform? _finishCameraPivot { get; set; }

    /// <summary>Set in the scene (once its asset has loaded).</summary>
    public BattleBuffReactionSettings? _buffReactionSettings { get; set; }

    public int CurrentTurn { get; private set; }

    public BattleStep Step { get; private set; } = BattleStep.BattleStart;

    public HeartbeatResponce? HeartbeatResponce { get; private set; }

    /// <summary>The unit views present in the scene.</summary>
    public Dictionary<BattleLogicUniqueId, BattleUnit> BattleUnits { get; } = [];

    /// <summary>The view parameters of reserve units without a view.</summary>
    public Dictionary<BattleLogicUniqueId, BattleUnitParameter> ReserveUnitParameters { get; } = [];

    /// <summary>Each player's mana by player index, from the last turn begin.</summary>
    public int[] CurrentManas { get; private set; } = [];

    public int CurrentMana { get; private set; }

    /// <summary>The local player's special points; the HUD and the tutorial write it too.</summary>
    public int CurrentSpecialPoint { get; set; }

    /// <summary>Set by the tutorial when its intro is over.</summary>
    public bool IsTutorialIntroCompleted { get; set; }

    /// <summary>True from construction; the turn end playback waits for it before each action after the first.</summary>
    public bool IsBattlePlayable { get; set; } = true;

    public Engine.Rendering.Camera? UiCamera => _uiCamera;

    public BattleBuffReactionSettings? BuffReactionSettings => _buffReactionSettings;

    /// <summary>The read view of the client's room copy, made at <see cref="Initialize"/>.</summary>
    public BattleLogicFacade? LogicFacade { get; private set; }

    /// <summary>The seconds elapsed in the current turn (not the time left).</summary>
    public float TurnLimitTime { get; private set; }

    /// <summary>The card pictures of the battle.</summary>
    public CardResourceDistributor CardResources { get; } = new();

    /// <summary>Per player index, the turn from which that player's units count as awakened.</summary>
    public int[]? AwakeTurns { get; private set; }

    /// <summary>Sets the handler of the background's tap surface, which receives the tapped screen position.</summary>
    public Action<System.Numerics.Vector2>? OnClick
    {
        set
        {
            if (_backGround?.BGObj?.GetComponent<ClickableObject>() is { } clickable) clickable.OnClick = value;
        }
    }

    /// <summary>The kind of the last response handled.</summary>
    public enum BattleStep
    {
        BattleStart = 0,
        TurnBeginInfo = 1,
        SelectExecuteCard = 2,
        TurnEndTimeUp = 3,
        TurnEnd = 4,
        BattleEnd = 5,
        BattleResult = 6,
    }

    private static BattleLogicManager Manager => BattleLogicManager.Ins ?? throw new InvalidOperationException("The battle scene runs without a battle connection.");

    /// <summary>Registers the handlers, makes the read view, places the background and starts the opening and the turn timer.</summary>
    public void Initialize()
    {
        _offlineBattleRequest = OfflineBattleRequestComponent.Create(_apiConnect);
        CardResources.Dispose();
        CardResources.Init(this);
        SceneObject.SetActive(true);
        var manager = Manager;
        manager.OnBattleStartCallBack = OnBattleStartCallBack;
        manager.OnTurnBeginCallBack = OnTurnBeginInfoCallBack;
        manager.OnSelectExecuteCardCallBack = OnSelectExecuteCardCallBack;
        manager.OnTurnEndTimeUpCallBack = OnTurnEndTimeUpCallBack;
        manager.OnTurnEndCallBack = OnTurnEndCallBack;
        manager.OnBattleEndCallBack = OnBattleEndCallBack;
        manager.OnHeartbeatCallBack = OnHeartbeatCallBack;
        manager.OnBattleResultCallBack = OnBattleResultCallBack;
        manager.OnDebugResponceCallBack = OnDebugResponceCallBack;
        manager.OnHeartbeatRequest = OnHeartbeatRequest;
        manager.OnBattleStampResponceCallBack = OnBattleStampResponceCallBack;
        manager.OnReBattleResponseCallBack = OnReBattleResponseCallBack;
        manager.OnSendReBattleRoomIdCallback = OnSendReBattleRoomIdResponseCallback;
        LogicFacade = new BattleLogicFacade(manager.BattleLogic ?? throw new InvalidOperationException("The battle connection has no room copy."));
        LogicFacade.Initialize();
        _backGround?.Initialize();
        if (manager.BattleLogic.IsBattleEnd)
        {
            ShowEndedBattleDialog();
            return;
        }
        _gameView = StartCoroutine(GameView());
        _countsTimer = true;
        // The camera that was main before the battle gives the title up while the battle runs, so that the battle's own is main.
        _originalMainCamera = Engine.Rendering.Camera.Main;
        if (_originalMainCamera != null) _originalMainCamera.SceneObject.Tag = SceneObject.Untagged;
    }

    /// <summary>Undoes what the battle set: the tutorial's listeners, the opening routine, the main camera's tag, the global time scale.</summary>
    public void Uninitialize()
    {
        OnTutorialIntroCanNowBeStarted = null;
        OnBattleStartCompleted = null;
        StopCoroutine(_gameView);
        _gameView = null;
        if (_originalMainCamera != null) _originalMainCamera.SceneObject.Tag = Engine.Rendering.Camera.MainCameraTag;
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// The dialog of a battle that has already ended: the screen is uncovered and, on OK, the player goes
    /// to the championship screen (in a championship battle whose championship is still listed) or home.
    /// </summary>
    public void ShowEndedBattleDialog()
    {
        GameManager.Instance?.Transition?.FadeIn(0f, null);
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Title = vlText.GetTextByKey(EndedTitleKey),
            Message = vlText.GetTextByKey(EndedMessageKey),
            Type = MessageModalController.ModalType.Confirm,
            CallBackOK = LeaveEndedBattle,
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }

    public TeamParam? GetTeamParam(eTeam team) => LogicFacade?.Logic.Parameters?.Teams.Find(t => t.Team == team);

    public PlayerParam? GetPlayerParam(eTeam team, bool isSecondPlayerIn2v2) =>
        GetTeamParam(team)?.Players.Find(p => p.IsSecondPlayerIn2v2 == isSecondPlayerIn2v2);

    public BattleUnit? GetBattleUnit(BattleLogicUniqueId? uniqueId) =>
        uniqueId is not null && BattleUnits.TryGetValue(uniqueId, out var unit) && unit != null ? unit : null;

    public BattleUnit? GetBattleUnit(UnitParam? unit) => unit is null ? null : GetBattleUnit(unit.UniqueId);

    /// <summary>The view of the unit with that id, on the field or not.</summary>
    public BattleUnit? GetBattleUnit(Packet_UniqueId? id) => GetBattleUnit(LogicFacade?.FindUnitFromUniqueId(id, false));

    /// <summary>The view of the unit standing on that cell of that team; none for an empty cell.</summary>
    public BattleUnit? GetBattleUnit(eTeam team, int cellIndex) => GetBattleUnit(LogicFacade?.FindUnitFromCell(team, cellIndex));

    public BattleUnit? GetBattleUnit(Packet_Location? location) => location is null ? null : GetBattleUnit(location.Team, location.Cell);

    public BattleUnitParameter? GetReserveUnitParameter(Packet_UniqueId? id) =>
        ReserveUnitParameters.Values.FirstOrDefault(p => p.UnitParam?.UniqueId?.Match(id) == true);

    public Transform[] GetCellTransforms(bool isPlayer) => isPlayer ? PlayerCellTransforoms : EnemyCellTransforoms;

    public Transform GetCellTransform(eCellTeam team, int index) => (team == eCellTeam.Player ? PlayerCellTransforoms : EnemyCellTransforoms)[index];

    /// <summary>One frame of the turn timer: it counts while a battle is joined (not a tutorial), the room waits for cards and it is not paused.</summary>
    public void UpdateTimer()
    {
        if (BattleLogicManager.Ins is not { } manager || manager.CurrentPhase == BattleLogicManager.Phase.Non || manager.BattleType == BattleType.Tutorial) return;
        if (_isTurnPlay && !_isTimerStop) TurnLimitTime += Time.DeltaTime;
    }

    /// <summary>Pauses or resumes the turn timer and the on-device room's own turn clock.</summary>
    public void SetTimerStop(bool isTimerStop)
    {
        _isTimerStop = isTimerStop;
        // A server battle has no on-device room whose clock could stop.
        if (BattleLogicManager.Ins?.LocalServer is { IsConnected: true } host) host.SetTimeStop(isTimerStop);
    }

    protected override void Awake()
    {
        InstanceSlot.Value = this;
        _loader = new AssetLoader(this);
    }

    protected override void Update()
    {
        if (_countsTimer) UpdateTimer();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(InstanceSlot.Value, this)) InstanceSlot.Value = null;
        _loader?.Dispose();
        _loader = null;
        CardResources.Dispose();
        _countsTimer = false;
    }

    private static void LeaveEndedBattle()
    {
        var manager = BattleLogicManager.Ins;
        if (manager is { IsChampionshipBattle: true })
        {
            ChampionshipManager.Ins.SetData(manager.ChampionshipId);
            if (ChampionshipManager.Ins.Data is not null)
            {
                SceneUtil.MoveScene(SceneFactory.Create(SceneKey.Championship)!);
                return;
            }
        }
        SceneUtil.MoveScene(SceneFactory.Create(SceneKey.HomeArena)!);
    }

    /// <summary>The turn timer from a heartbeat: it runs while the room waits for cards, from the room's frames in that phase.</summary>
    private void SyncTimer(HeartbeatResponce heartbeat)
    {
        _isTurnPlay = heartbeat.Phase == BattleLogic.Phase.BattleTurnWait;
        if (_isTurnPlay && !_isTimerStop) TurnLimitTime = heartbeat.PhaseFrame / RoomFramesPerSecond;
    }
}
