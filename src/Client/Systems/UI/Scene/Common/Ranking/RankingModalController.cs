/*
 * Runs the rankings window from opening to closing: it picks the board, requests its answer and
 * has it drawn. Open stores the parameter, Initialize reads it and connects the buttons, and
 * OnOpenComplete builds the class tabs and shows the first board. After that each tab goes through
 * ChangeRankingType or SelectedUnitClass, then InitView and SetupView, which draws at once or
 * sends a request that ends in ApiResult. The selected type and class, the finished requests and
 * the list's normal position and size are shared by all these steps.
 */
using System.Numerics;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Type = Velloran.Quorin.RankingModel.RankingType;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The rankings: the day's, week's and season's trophy boards, the guild board, the two championship
/// boards by points, a season board per unit class and the quest battle's clear times. Each board
/// is drawn from the answer held: the all-boards answer and the guild answer are asked once per
/// opening, a class board at every class tab, the quest ranking once per opening.
/// </summary>
public sealed partial class RankingModalController : ModalPrefabController<RankingModal>
{
    /// <summary>
    /// Added to the list's height on the guild boards, which show no own-rank panel.
    /// </summary>
    public const float _GUILD_RANKING_VIEW_HEIGHT = 130f;
    /// <summary>
    /// The rank value that means the player isn't on the board.
    /// </summary>
    public const int NONE_TROPHY_RANKING = 0;
    public const string NONE_TROPHY_RANKING_TEXT = "-";
    public const int ListItemLimit = 10;

    private readonly APiConnectComponent _apiHandler = new(isRetry: true);
    /// <summary>
    /// Belongs to this opening, as Open makes a new controller each time.
    /// </summary>
    private readonly HashSet<ApiType> _completedApiTypes = [];
    private Parameter _param = new();
    private Type _rankingType = Type.Season;
    /// <summary>
    /// Starts at None, which differs from any opening board, so the first SetupView isn't skipped.
    /// </summary>
    private Type _prevRankingType = Type.None;
    /// <summary>
    /// The list's normal place and size, zero until the first SetupView reads them. InitView writes
    /// them back, so it must not run before that.
    /// </summary>
    private Vector2 _rankingViewPos;
    private Vector2 _rankingViewSize;
    private VlScrollViewSetting? _scrollViewSetting;
    private UnitClass _unitClass = UnitClass.None;
    private readonly List<RankingComponentController> _items = [];

    /// <summary>
    /// The keys under which data is passed through VlDataManager: Open's parameter and the rows of
    /// the current board.
    /// </summary>
    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public enum ApiType
    {
        User = 0,
        Guild = 1,
        QuestBattle = 2,
        Class = 3,
    }

    /// <summary>
    /// The board to open on; Normal leads to the season board.
    /// </summary>
    public enum eModalType
    {
        Normal = 0,
        QuestBattle = 1,
        Guild = 2,
    }

    public sealed class Parameter
    {
        public Action? CloseCallback { get; init; }

        public eModalType ModalType { get; init; }
    }

    public override string Name => RankingModal.TemplateName;

    public Type RankingType => _rankingType;

    /// <summary>
    /// None unless a class board is selected.
    /// </summary>
    public UnitClass SelectedClass => _unitClass;

    /// <summary>The requests answered (or failed) in this opening; a class board is asked again at every tab.</summary>
    public IReadOnlySet<ApiType> CompletedApiTypes => _completedApiTypes;

    /// <summary>The recycled rows of the list.</summary>
    public IReadOnlyList<RankingComponentController> Items => _items;

    /// <summary>The class tabs, in the unit class masters' order.</summary>
    public List<RankingClassTglTabController> ClassTabs { get; } = [];

    /// <summary>Opens the rankings; <paramref name="closeCallback"/> runs when they close.</summary>
    public static void Open(eModalType modalType, Action? closeCallback = null)
    {
        VlDataManager.SetData(Key.Init, new Parameter { ModalType = modalType, CloseCallback = closeCallback });
        VlSceneManager.OpenModal(new RankingModalController(), null);
    }

    /// <summary>The request that loads a board.</summary>
    public static ApiType GetApiTypeByRankingType(Type type) => type switch
    {
        Type.Guild => ApiType.Guild,
        Type.QuestBattle => ApiType.QuestBattle,
        Type.Class => ApiType.Class,
        _ => ApiType.User,
    };

    protected override void Initialize()
    {
        // Comes before the listeners are added, and sets its toggle without notifying, so choosing
        // the opening board starts no drawing here.
        LoadData();
        RegisterButtons();
    }

    /// <summary>
    /// Empty because the first drawing waits for OnOpenComplete.
    /// </summary>
    protected override void ShowView()
    {
    }

    private void LoadData()
    {
        // The current parameter is the fallback when none is stored.
        _param = VlDataManager.GetData(Key.Init, _param);
        if (PrefabScript is not { } view) return;
        // Normal has no case and so keeps the season board set by the field.
        switch (_param.ModalType)
        {
            case eModalType.Guild:
                view.GuildToggle?.SetIsOnWithoutNotify(true);
                _rankingType = Type.Guild;
                break;
            case eModalType.QuestBattle:
                view.QuestBattleToggle?.SetIsOnWithoutNotify(true);
                _rankingType = Type.QuestBattle;
                break;
        }
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        // The quest battle tab is shown only while that event is open.
        view.QuestBattleToggle?.SceneObject.SetActive(QuestBattleUtil.IsQuestBattleOpened);
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        view.DailyToggle?.AddListener(DailyButton);
        view.WeeklyToggle?.AddListener(WeeklyButton);
        view.SeasonToggle?.AddListener(SeasonButton);
        view.GuildToggle?.AddListener(GuildButton);
        view.TournamentIndividualToggle?.AddListener(TournamentIndividualButton);
        view.TournamentGuildToggle?.AddListener(TournamentGuildButton);
        view.QuestBattleToggle?.AddListener(QuestBattleButton);
    }

    /// <summary>
    /// Each board tab's listener passes its state and its own board to ChangeRankingType, which
    /// ignores the off state.
    /// </summary>
    public void DailyButton(bool on) => ChangeRankingType(on, Type.Daily);

    public void WeeklyButton(bool on) => ChangeRankingType(on, Type.Weekly);

    public void SeasonButton(bool on) => ChangeRankingType(on, Type.Season);

    public void GuildButton(bool on) => ChangeRankingType(on, Type.Guild);

    public void TournamentIndividualButton(bool on) => ChangeRankingType(on, Type.ChampionshipSingle);

    public void TournamentGuildButton(bool on) => ChangeRankingType(on, Type.ChampionshipGuild);

    public void QuestBattleButton(bool on) => ChangeRankingType(on, Type.QuestBattle);

    /// <summary>Builds the class tabs, turns the opening's board tab on and shows that board.</summary>
    protected override void OnOpenComplete()
    {
        if (PrefabScript is not { } view) return;
        view.ClassToggles?.RemoveChildren();
        ClassTabs.Clear();
        var classes = Enum.GetValues<UnitClass>().Where(c => c is not (UnitClass.None or UnitClass.Test)).ToHashSet();
        foreach (var master in MasterData.MasterDataManager.GetUnitClassMasters())
        {
            // A master whose id isn't a usable class, Test included, still gets a tab, but with
            // None.
            var unitClass = classes.Contains((UnitClass)master.UnitClassId) ? (UnitClass)master.UnitClassId : UnitClass.None;
            VlDataManager.SetData(RankingClassTglTabController.Key.Init, new RankingClassTglTabController.Parameter { UnitClass = unitClass, OnSelectedClassTab = SelectedUnitClass });
            var tab = new RankingClassTglTabController();
            CreateChild(view.ClassToggles, tab);
            // Joins the board tabs' group, and is switched off without notifying so that building
            // the tabs doesn't select a class.
            tab.SetToggleGroup(view.ToggleGroup);
            tab.SetToggleSwitchWithoutNotify(false);
            ClassTabs.Add(tab);
        }
        var opening = _rankingType switch
        {
            Type.Guild => view.GuildToggle,
            Type.QuestBattle => view.QuestBattleToggle,
            _ => view.SeasonToggle,
        };
        // LoadData may have switched this tab on already, so it is turned off quietly first and
        // the next call takes it from off to on.
        opening?.SetIsOnWithoutNotify(false);
        opening?.SetOn(true);
        // Needed because the tab's listener does nothing here: its board already equals
        // _rankingType, so ChangeRankingType returns early.
        SetupView();
    }

    public override void Close()
    {
        // The callback runs before the base class closes the modal.
        _param.CloseCallback?.Invoke();
        base.Close();
    }

    protected override void OnDestroy()
    {
        // Drops the held ranking answers, so the next opening doesn't draw old ones.
        UserDataManager.Ins.Ranking.Clear();
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
    }

    public void ChangeRankingType(bool on, Type target)
    {
        if (PrefabScript is null) return;
        // Reset before the checks, so a tab turning off clears it too. Otherwise going from a
        // class to the season board and back to the same class would stop at the check in
        // SelectedUnitClass.
        _unitClass = UnitClass.None;
        if (!on || target == _rankingType) return;
        _rankingType = target;
        // Puts the list back to its normal size before SetupView measures it. Without this,
        // leaving a guild board would store the enlarged size as the normal one.
        InitView();
        SetupView();
    }

    /// <summary>
    /// Shows a class's season board. Choosing the selected class again does nothing, and so does a
    /// None tab while no class is selected.
    /// </summary>
    public void SelectedUnitClass(UnitClass unitClass)
    {
        if (PrefabScript is null || unitClass == _unitClass) return;
        _unitClass = unitClass;
        _rankingType = Type.Class;
        InitView();
        SetupView();
    }

    /// <summary>
    /// Clears the view between boards: the list returns to its stored place and size, and the
    /// own-rank panels and first two info lines are hidden until UpdateView shows them.
    /// </summary>
    private void InitView()
    {
        if (PrefabScript is not { } view) return;
        if (view.RankingView is { } list)
        {
            list.AnchoredPosition = _rankingViewPos;
            list.SizeDelta = _rankingViewSize;
        }
        view.RankingInfoText1?.SceneObject.SetActive(false);
        view.RankingInfoText2?.SceneObject.SetActive(false);
        view.MyRanking1.SetActiveSafe(false);
        view.MyRanking2.SetActiveSafe(false);
        view.RankingContentHeader?.RemoveChildren();
    }

    private void SetupView()
    {
        if (PrefabScript is not { } view) return;
        // The same board isn't loaded twice in a row. Class is exempt because changing from one
        // class to another keeps the type.
        if (_rankingType == _prevRankingType && _rankingType != Type.Class) return;
        _prevRankingType = _rankingType;
        if (view.RankingView is { } list) (_rankingViewPos, _rankingViewSize) = (list.AnchoredPosition, list.SizeDelta);
        InitView();
        var api = GetApiTypeByRankingType(_rankingType);
        // One User answer serves five boards, so going from season to weekly draws at once without
        // a request.
        if (_completedApiTypes.Contains(api))
        {
            UpdateView();
            return;
        }
        switch (api)
        {
            case ApiType.User:
                // Success and failure end in the same call, so a failed request still draws
                // whatever is held.
                _apiHandler.AccessApi(RankingRequestGroup.Request, new RankingRequestGroup.Parameter(), _ => ApiResult(api), _ => ApiResult(api));
                break;
            case ApiType.Guild:
                var guild = new GuildRequest { GuildId = UserDataManager.Ins.Guild.GuildId, RequestBf = (int)GuildRequest.RequestFlg.Ranking };
                _apiHandler.AccessApi(GuildRequestGroup.Request, new GuildRequestGroup.Parameter { Request = guild }, _ => ApiResult(api), _ => ApiResult(api));
                break;
            case ApiType.Class:
                // The class is read when the request is made, so _unitClass must be set before
                // SetupView runs.
                var one = new GetRankingOne { RankingType = (int)GetRankingOne.ERankingType.SeasonUnitClassRanking, RankingParam1 = (int)_unitClass };
                _apiHandler.AccessApi(RankingRequestGroup.Request, new RankingRequestGroup.Parameter { RequestBf = (int)RankingRequest.RequestFlg.GetRankingOne, RankingOne = one },
                    _ => ApiResult(api), _ => ApiResult(api));
                break;
            case ApiType.QuestBattle:
                // Turned on before the request's parameter is created; the failure callback turns
                // it off again before drawing.
                QuestBattleManager.Ins.RankingRequestMode = true;
                _apiHandler.AccessApi(QuestBattleRequestGroup.Request, QuestBattleRequestGroup.CreateRankingParam(), _ => ApiResult(api), _ =>
                {
                    QuestBattleManager.Ins.RankingRequestMode = false;
                    ApiResult(api);
                });
                break;
        }
    }

    private void ApiResult(ApiType api)
    {
        // Failures are recorded too, so a board isn't asked for again in this opening. Class is
        // left out because each class needs its own answer.
        if (api != ApiType.Class) _completedApiTypes.Add(api);
        UpdateView();
    }
}
