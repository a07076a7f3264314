using System.Collections;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>
/// The battle HUD's controller: it holds every HUD widget, lays out the 1-versus-1 or the 2-versus-2 HUD,
/// follows the scene driver's events (each turn start deals the hand and refreshes every gauge) and
/// exposes the hooks the tutorial and the developer tools listen to.
/// </summary>
public sealed partial class BattleUI : Behaviour
{
    private readonly BattleHand _battleHand = new(BattleHudScene.Current);
    private readonly BattleHand _opponentHand = new(BattleHudScene.Current);
    private float _selectInterval;
    private bool _isCardSelectionCompleted;
    private bool _isOperableDetail = true;

    /// <summary>The sounds the HUD's widgets play.</summary>
    public static readonly IReadOnlyList<string> Sounds = [BattleUiSpecialPoint.SpecialButtonSe, BattleUiCards.CardTapSe, Velloran.Quorin.Sound.SoundSettings.GetSeName(Velloran.Quorin.Sound.SoundSettings.Se.SystemLock), TargetSe, RefusedTargetSe];

    public BattleModeUiLayout _normalBattleUILayout { get; set; } = new();

    public BattleModeUiLayout _tagBattleUILayout { get; set; } = new();

    public BattleUiHand? _hand { get; set; }

    public BattleUiSpecialHand? _specialHand { get; set; }

    public BattleUiNextCard? _nextCard { get; set; }

    public BattleUiMana? _mana { get; set; }

    public BattleUiSpecialPoint? _specialPoint { get; set; }

    public BattleUiSkillInfo? _skillDetail { get; set; }

    public BattleUiSpecialDetail? _specialDetail { get; set; }

    public BattleUiOpponentPlayer? _opponent { get; set; }

    public BattleUiFooter? _footer { get; set; }

    public vlButton? _chatButton { get; set; }

    /// <summary>Shown only in 2-versus-2 battles.</summary>
    public vlButton? _stampButton { get; set; }

    public List<SceneObject> _normalMenus { get; set; } = [];

    public List<SceneObject> _tagMenus { get; set; } = [];

    public List<SceneObject> _replayModeOnMenus { get; set; } = [];

    public List<SceneObject> _replayModeOffMenus { get; set; } = [];

    public SceneObject? _reBattleObj { get; set; }

    /// <summary>The local player's team (absolute, not relative to the local player); Player before the first turn.</summary>
    public eTeam MyTeam { get; set; } = eTeam.Player;

    public bool IsSecondPlayerIn2v2 { get; set; }

    /// <summary>Taps and widget clicks act; set when the battle start has completed (in a tutorial, by the tutorial).</summary>
    public bool IsOperable { get; set; }

    public Action<int, bool>? OnHandCardClicked { get; set; }

    public Action? OnSpecialPointButtonClicked { get; set; }

    /// <summary>Raised at the end of each turn's hand set-up.</summary>
    public Action? OnTurnStarted { get; set; }

    /// <summary>The transparency of target candidates while a card is picked.</summary>
    public float UnitAlpha { get; set; } = 0.5f;

    public BattleModeUiLayout CurrentLayout => Is2v2Battle ? _tagBattleUILayout : _normalBattleUILayout;

    public BattleUiTurn? Turn => CurrentLayout.Turn;

    /// <summary>The local player's index in the room's per-player arrays; −1 when the player is not in the room.</summary>
    public static int MyPlayerIndex => BattleLogicManager.Ins is { BattleLogic: { } logic } manager ? logic.UserIdToPlayerIndex(manager.MyUserId) : -1;

    public IBattleHand BattleHand => _battleHand;

    internal BattleHand Hand => _battleHand;

    internal BattleHand OpponentHand => _opponentHand;

    public bool IsOpenableDetaile => IsOperable && _isOperableDetail && _battleHand.TargetSelectionCard is null;

    public static bool IsReplayOn => BattleLogicManager.Ins is { Replay.IsOn: true };

    public bool IsAutoPilotSelectCard => _battleHand.TargetSelectionCard is { IsNextCard: false };

    public bool IsAutoPilotPlayable => !_isCardSelectionCompleted;

    private static bool Is2v2Battle => BattleLogicManager.Ins is { Is2v2Battle: true };

    private static BattleType? Type => BattleLogicManager.Ins?.BattleType;

    /// <summary>The root of one layout and its turn display.</summary>
    public sealed class BattleModeUiLayout
    {
        public SceneObject? Parent { get; set; }

        public BattleUiTurn? Turn { get; set; }

        public BattleUiStatus? Status { get; set; }

        public BattleUiOrder? Order { get; set; }
    }

    protected override void Start()
    {
        _replay.SetActive(false);
        StartCoroutine(SetUp());
    }

    protected override void Update()
    {
        if (_isError || BattleLogicManager.Ins?.LocalServer is { IsTimerStop: true }) return;
        if (_selectInterval > 0f) _selectInterval -= Time.DeltaTime;
        if (BattleCore_View.Instance is not { } driver) return;
        UpdateTimers(driver);
        if (IsReplayOn && !_isCardSelectionCompleted)
        {
            BattleLogicManager.Ins?.LocalServer?.CheckReplayRequest(TurnLimitTime - driver.TurnLimitTime);
            UpdateReplayGauge(driver);
        }
    }

    private IEnumerator SetUp()
    {
        yield return CoroutineUtil.WaitUntil(static () => BattleCore_View.Instance is not null);
        Initialize(BattleCore_View.Instance!);
    }

    /// <summary>
    /// The set-up, once the scene driver exists, in this order: the widgets, the layout and menus of the battle
    /// type, the menu handlers, the driver's events, then the chat, stamp and quest parts.
    /// </summary>
    private void Initialize(BattleCore_View driver)
    {
        _selectInterval = 0f;
        if (SoundManager.Exists)
        {
            foreach (var sound in Sounds) SoundManager.Ins.AddSE(sound);
        }
        if (_hand != null)
        {
            _hand.Initialize();
            _hand.OnCardClicked = (index, isGrayOut) => HandCardClicked(index, isGrayOut, isPlayerHand: true);
        }
        _normalBattleUILayout.Parent.SetActiveSafe(false);
        _tagBattleUILayout.Parent.SetActiveSafe(false);
        CurrentLayout.Parent.SetActiveSafe(true);
        foreach (var menu in _normalMenus) menu.SetActive(!Is2v2Battle);
        foreach (var menu in _tagMenus) menu.SetActive(Is2v2Battle);
        if (BattleLogicManager.Ins is { Is2v2FreeBattle: true } or { Is2v2LimitedFreeBattle: true }) _reBattleObj.SetActiveSafe(false);
        InitializeReplay();
        if (_specialHand != null)
        {
            _specialHand.Initialize();
            _specialHand.OnCloseButtonClicked = SpecialCloseButtonClicked;
            _specialHand.OnRemoveButtonClicked = SpecialRemoveButtonClicked;
            _specialHand.OnDisabledButtonClicked = SpecialDisabledButtonClicked;
            _specialHand.OnSetButtonClicked = SpecialSetButtonClicked;
        }
        if (_nextCard != null)
        {
            _nextCard.Initialize();
            _nextCard.OnCardClicked = NextCardClicked;
        }
        _mana?.Initialize();
        if (_turnEndButton != null)
        {
            _turnEndButton.Initialize();
            _turnEndButton.OnTurnEndButtonClicked += TurnEndButtonClicked;
        }
        if (_specialPoint != null)
        {
            _specialPoint.Initialize();
            _specialPoint.OnSpecialButtonClicked = SpecialPointButtonClicked;
        }
        Turn?.Initialize();
        InitializeTimer();
        _waitingForEnemy?.Initialize();
        InitializeOrder();
        _skillDetail?.Initialize();
        _specialDetail?.Initialize();
        _locator?.Initialize();
        _hud?.Initialize();
        _opponent?.Initialize();
        _menu?.Initialize();
        _stampMenu?.Initialize();
        Network?.Initialize();
        _questBattleDetail?.Initialize();
        _reBattle?.Initialize();
        Status?.Initialize();
        AddMenuHandlers();
        _header?.Initialize();
        driver.OnBattleStarted = OnBattleStarted;
        driver.OnBattleStartCompleted += OnBattleStartCompleted;
        driver.OnClick = CheckPress;
        driver.OnUIShow = OnUIShow;
        driver.OnUpdateParameters = OnUpdateParameters;
        driver.OnUpdateCardInfos = OnUpdateCardInfos;
        driver.OnCardSelectEnd = OnCardSelectEnd;
        driver.OnTurnEnd = OnTurnEnd;
        driver.OnSelectExecuteCard = OnSelectExecuteCard;
        SetOrderEvents(driver);
        SetPlaybackEvents(driver);
        driver.OnUpdateUnits = () => _locator?.UpdatePlayerColor();
        driver.OnReserveSummon = (team, cell, isShow) => _locator?.ShowReserveSummonEffect(team, cell, isShow);
        SetPanelEvents(driver);
        BattleManager.Instance?.SetUiMenuButtonImage(_menu?.GetMenuButtonImage());
        GameChatManager.Ins.SetSmallWindow();
        _chatButton.SetActive(SystemSettings.IsChatActive == 1 && Type != BattleType.QuestBattle);
        UIUtil.AddClickListenerForvlButton(_chatButton, OnClickChatButton);
        _stampButton.SetActive(Is2v2Battle);
        ShowModeParts();
    }

    /// <summary>Raises the hook and, when taps act, opens the special cards with the points left after this turn's choices.</summary>
    private void SpecialPointButtonClicked()
    {
        OnSpecialPointButtonClicked?.Invoke();
        if (IsOperable) OpenSpecialHnad();
    }

    /// <summary>The local player's special cards, and in a replay the other team's, from the room's decks.</summary>
    private void OnBattleStarted()
    {
        if (BattleLogicManager.Ins is not { BattleLogic: { } logic } manager || logic.GetPlayerData(manager.MyUserId) is not { } me) return;
        _hud?.SetTeam(me.Team);
        var decks = logic.Parameters?.Decks ?? [];
        _battleHand.InitializeSpecialHand([.. decks.Where(d => d.Team == me.Team && d.IsSecondPlayerIn2v2 == me.IsSecondPlayerIn2v2).SelectMany(SpecialCards)]);
        if (IsReplayOn) _opponentHand.InitializeSpecialHand([.. decks.Where(d => d.Team != me.Team).SelectMany(SpecialCards)]);
    }

    private static IEnumerable<CardInfo> SpecialCards(Velloran.Quorin.Logic.BattleLogicDeck deck) => deck.Specials.Select(card =>
    {
        var variation = MasterDataManager.GetSkillCardVariationMaster(card.CardVariationId);
        return new CardInfo(card.CasterUniqueId, card.Card, special: true) { Cost = variation?.Cost ?? 0, CostType = variation?.CostType ?? CostType.None };
    });

    /// <summary>The battle has started: the team panels fill from all units, then taps act (in a tutorial, once the tutorial says so).</summary>
    private void OnBattleStartCompleted()
    {
        InitializeBattleStatus();
        IsOperable = Type != BattleType.Tutorial;
    }

    private void OnUIShow()
    {
        _hud?.ShowHuds();
        _opponent?.SetPlayerName(OpponentName());
        UpdateHUD();
    }

    /// <summary>The user name of the first player of the team opposite to the local player's; empty when the room holds no such entry or profile.</summary>
    internal static string OpponentName()
    {
        if (BattleLogicManager.Ins is not { BattleLogic: { } logic } manager || logic.GetPlayerData(manager.MyUserId) is not { } me) return "";
        for (var index = 0; index < logic.PlayerNum; index++)
        {
            if (logic.GetPlayerDataByIndex(index) is { } player && player.Team != me.Team && !player.IsSecondPlayerIn2v2) return player.Profile?.UserName ?? "";
        }
        return "";
    }

    /// <summary>Sets the play speed of the cell overlay's markers; the scene driver stops them with its units.</summary>
    public void SetLocatorTimeScale(float timeScale) => _locator?.SetTimeScale(timeScale);
}
