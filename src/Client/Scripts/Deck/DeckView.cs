/*
 * Runs the deck screen by keeping the shared selection (team index, page, detail tab, grid state)
 * and passing team work to the IDeckView registered for the current deck type. Init takes a Param,
 * loads data, applies the starting selection and then builds and draws the views. Each view
 * receives a DeckViewParameter whose delegates read this screen's fields, so views and screen work
 * from one state and a view can ask for a full redraw. UpdateView refreshes the current view
 * before the texts around it. OnDestroy releases the child pieces, the views and the asset loader.
 */
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The deck screen's body: the deck tabs by page, the deck-type tabs, the detail tabs, the screen
/// state, the team's id, name and average cost, the deck menu, the cost pop-up and renaming. Everything
/// about a team goes to the deck view of the selected deck type.
/// </summary>
public sealed partial class DeckView
{
    public const int BackgroundId = 100010;

    public sealed class Param
    {
        public BattleDeckView? PrefabScript { get; init; }

        public Action<Transform, IVlPrefabController> CreateChild { get; init; } = static (_, _) => { };

        public Action<IVlPrefabController> DestroyChild { get; init; } = static _ => { };

        public DeckType DefaultDeckType { get; init; }

        /// <summary>
        /// The screen keeps this same dictionary, not a copy. Views must be added before Init,
        /// which initializes and sets up the entries it finds there.
        /// </summary>
        public Dictionary<DeckType, IDeckView> DeckViews { get; } = [];

        public int ChampionshipId { get; init; }

        /// <summary>
        /// If several of the three return flags are set, ReturnScene picks this one first, then the
        /// fighting road, then the arena.
        /// </summary>
        public bool ReturnButtonVisible { get; init; }

        public bool FithingRoadReturnButtonVisible { get; init; }

        public bool ArenaTopReturnButtonVisible { get; init; }
    }

    private Param _param = new();
    private int _deckSelectPageIndex;
    private int _deckSelectTabIndex;
    private DeckViewSelectTabType _viewSelectTabType = DeckViewSelectTabType.Skill;
    private DeckViewStateType _viewStateType = DeckViewStateType.Default;
    private DeckType _deckTabType;
    private DeckMenuComponentController? _deckMenuComponentController;
    private InfoAverageCostComponentController? _infoAverageCostComponentController;
    private Dictionary<DeckType, IDeckView> _deckViews = [];
    private bool _isStatusToggle;
    private AssetLoader? _loader;

    /// <summary>
    /// Null when no view is registered for the selected deck type; callers then fall back to zero
    /// teams, an empty name and a closeable screen.
    /// </summary>
    public IDeckView? CurrentDeckView => _deckViews.GetValueOrDefault(_deckTabType);

    public int DeckCount => CurrentDeckView?.GetTeamCount() ?? 0;

    public int DeckSelectTabCount => _param.PrefabScript?.DeckTabList.Count ?? 0;

    /// <summary>
    /// Rounds up so a partly filled last page counts: 7 teams on 3 tabs give 3 pages. The zero
    /// check covers a screen without a prefab or tabs.
    /// </summary>
    public int DeckPageMax => DeckSelectTabCount == 0 ? 0 : (int)MathF.Ceiling((float)DeckCount / DeckSelectTabCount);

    public int DeckSelectPageIndex => _deckSelectPageIndex;

    /// <summary>The selected team's index in the current deck view's team list.</summary>
    public int DeckSelectTabIndex => _deckSelectTabIndex;

    public DeckType DeckTabType => _deckTabType;

    public DeckViewSelectTabType ViewSelectTabType => _viewSelectTabType;

    public DeckViewStateType ViewStateType => _viewStateType;

    public DeckMenuComponentController? DeckMenu => _deckMenuComponentController;

    public InfoAverageCostComponentController? CostPopup => _infoAverageCostComponentController;

    public bool IsCloseable => CurrentDeckView?.IsCloseable ?? true;

    /// <summary>
    /// The deck type and views must be stored before LoadData, which asks the current view for its
    /// default team. The detail tab is applied before SetUpView, so a view's UpdateDetailList must
    /// cope with panels that are not created yet.
    /// </summary>
    public void Init(Param param)
    {
        _param = param ?? throw new ArgumentNullException(nameof(param));
        _deckTabType = param.DefaultDeckType;
        _deckViews = param.DeckViews;
        LoadData();
        RegisterButtons();
        if (param.PrefabScript is { } script) param.CreateChild(script.Transform, new HomeFooterComponentController());
        SetDeckSelectTabIndex(_deckSelectTabIndex);
        SetViewSelectTabType(_viewSelectTabType);
        SetDeckType(_deckTabType);
        SetUpView();
    }

    public void LoadData()
    {
        // Views are initialized before the next line asks one of them for its default team.
        foreach (var view in _deckViews.Values) view.Initialize(DeckViewParameterFor());
        _deckSelectTabIndex = CurrentDeckView?.DefaultSelectTabIndex() ?? 0;
        _loader = _param.PrefabScript is { } script ? new AssetLoader(script) : new AssetLoader();
    }

    public void SetUpView()
    {
        foreach (var view in _deckViews.Values) view.SetUpView();
        LoadBackground();
        UpdateView();
    }

    /// <summary>
    /// Redrawing also puts the grid back to Default, so a member move in progress ends here.
    /// Without a prefab only the view and the state are updated.
    /// </summary>
    public void UpdateView()
    {
        CurrentDeckView?.UpdateView();
        SetViewStateType(DeckViewStateType.Default);
        if (_param.PrefabScript is not { } script) return;
        script.AverageCostNumberText?.SetText((CurrentDeckView?.GetSkillCardCostAverage() ?? 0f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
        // The index counts from 0 and the label from 1, so index 0 shows as "01".
        script.DeckIDText?.SetText((_deckSelectTabIndex + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture));
        FitName(script, CurrentDeckView?.GetTeamName() ?? "");
    }

    public void SetDeckSelectTabIndex(int index)
    {
        // The index runs over the whole team list, not one page: with 5 tabs, index 7 lies on page
        // 1. The zero check avoids an integer division by zero.
        _deckSelectPageIndex = DeckSelectTabCount == 0 ? 0 : index / DeckSelectTabCount;
        _deckSelectTabIndex = index;
        RefreshDeckSelectTab();
    }

    public void SetViewSelectTabType(DeckViewSelectTabType type)
    {
        _viewSelectTabType = type;
        var tabs = _param.PrefabScript?.DetailTagList ?? [];
        // The widget order is the reverse of the enum values: tab 0 is Skill (1) and tab 1 is
        // Equip (0), so the type cannot be used as a list index.
        if (tabs.Count > 0) tabs[0].On?.SetActive(type == DeckViewSelectTabType.Skill);
        if (tabs.Count > 1) tabs[1].On?.SetActive(type == DeckViewSelectTabType.Equip);
        UpdateDetailList();
    }

    public void UpdateDetailList()
    {
        _param.PrefabScript?.DeckDetailView?.SetViewSelectTabType(_viewSelectTabType);
        CurrentDeckView?.UpdateDetailList();
    }

    public void SetViewStateType(DeckViewStateType type)
    {
        // Stored before the view is told, so a view reading GetViewStateType during the call sees
        // the new state. Views also reach this method through their parameter, so calling it from
        // UpdateViewStateType would recurse.
        _viewStateType = type;
        CurrentDeckView?.UpdateViewStateType(type);
    }

    public void OnToggleChangeDeckStatus(bool isOn)
    {
        _isStatusToggle = isOn;
        CurrentDeckView?.OnToggleChangeDeckStatus(isOn);
    }

    public void FormationSquareButton(int index) => CurrentDeckView?.FormationSquareButton(index);

    /// <summary>The special card and passives of the member in that slot.</summary>
    public void OpenSkillPassiveDetail(int index)
    {
        if (CurrentDeckView?.GetUnit(index) is not { } unit) return;
        // The unit is handed over under the modal's Init key, so it has to be stored before the
        // modal opens.
        VlPkg.DataManager.VlDataManager.SetData(BattleDeckSkillInfoModalController.Key.Init, new BattleDeckSkillInfoModalController.Parameter { Unit = unit });
        VlSceneManager.OpenModal(new BattleDeckSkillInfoModalController(), null);
    }

    public void CloseCost()
    {
        // Clearing the field after destruction makes a repeated call do nothing, which lets
        // OnDestroy call this whether or not the pop-up is open.
        if (_infoAverageCostComponentController is null) return;
        _param.DestroyChild(_infoAverageCostComponentController);
        _infoAverageCostComponentController = null;
    }

    public void DestroyDeckMenu()
    {
        if (_deckMenuComponentController is null) return;
        _param.DestroyChild(_deckMenuComponentController);
        _deckMenuComponentController = null;
    }

    /// <summary>Fades the deck menu out; its close action then destroys it.</summary>
    public void CloseDeckMenu() => _deckMenuComponentController?.Close();

    public void OnDestroy()
    {
        CloseCost();
        DestroyDeckMenu();
        foreach (var view in _deckViews.Values) view.Destroy();
        _loader?.Dispose();
        _loader = null;
    }

    /// <summary>
    /// Holds the transition only while the loader is busy; with no loader, before LoadData or after
    /// OnDestroy, it returns true.
    /// </summary>
    public bool CanFinishTransition() => _loader is not { Loading: true };

    /// <summary>The scene whose return button the screen shows: the quest, the fighting road or the arena's battle screen; none without one.</summary>
    public SceneKey? ReturnScene =>
        _param.ReturnButtonVisible ? SceneKey.QuestBattle
        : _param.FithingRoadReturnButtonVisible ? SceneKey.FightingRoad
        : _param.ArenaTopReturnButtonVisible ? SceneKey.TagBattle
        : null;

    public void ShowView() => _param.PrefabScript?.UserLevel?.ShowView(false);

    /// <summary>
    /// The delegates read the fields when called, so views see later selections, while the prefab,
    /// menu transform and championship id are fixed at creation.
    /// </summary>
    private DeckViewParameter DeckViewParameterFor() => new()
    {
        BattleDeckView = _param.PrefabScript,
        GetDeckSelectTabIndex = () => _deckSelectTabIndex,
        GetViewStateType = () => _viewStateType,
        SetViewStateType = SetViewStateType,
        GetViewSelectTabType = () => _viewSelectTabType,
        UpdateView = UpdateView,
        CreateChild = _param.CreateChild,
        DestroyChild = _param.DestroyChild,
        MenuTransform = _param.PrefabScript?.Transform,
        ChampionshipId = _param.ChampionshipId,
    };

    private void LoadBackground()
    {
        if (_loader is null) return;
        ResourceLoadUtil.LoadBackGround(_loader, BackgroundId, (loaded, sprite) =>
        {
            // A failed load leaves the image untouched, and the prefab is looked up when the
            // answer arrives.
            if (!loaded || sprite is null || _param.PrefabScript is not { BackGroundImage: { } image }) return;
            image.Image.Sprite = sprite;
            image.Image.Color = Color.White;
        });
    }

    /// <summary>
    /// Shortens a name too wide for its space from its end, with an ellipsis, removing at most about
    /// half of it; a name that still does not fit keeps the last text tried.
    /// </summary>
    private static void FitName(BattleDeckView script, string name)
    {
        if (script.DeckNameText is not { } label) return;
        label.SetText("");
        // Without a space widget the limit is float.MaxValue, so the full name is accepted at the
        // first try.
        var space = script.DeckNameSpace?.Rect.Width ?? float.MaxValue;
        // The limit shrinks along with the name. For "ABCDEF" that never fits, the tries are
        // "ABCDEF", "ABCDE…" and "ABCD…"; then count 3 meets length 3 and the loop stops. An empty
        // name skips the loop and leaves the label cleared.
        for (var count = 0; count < name.Length; count++)
        {
            label.SetText(count == 0 ? name : name + "…");
            // The comparison is strict, so a text exactly as wide as the space is shortened
            // further.
            if (label.Label.PreferredWidth < space) break;
            name = name[..^1];
        }
    }
}
