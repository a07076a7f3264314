/*
 * Drives the NFT screen from opening to closing. Initialize loads the player's lists, wires the
 * buttons and grids, adds the footer and selects the unit tab; from then on a tab press, sort,
 * filter or returning dialog ends in UpdateView, which rebuilds the grid of _viewSelectTabType.
 * Only the skill-view toggle goes its own way and refreshes the unit cells in place. Unit builds
 * can outlast the call that started them, so _listRoutine holds the token of the latest one and is
 * cancelled before another starts. OnDestroy undoes the stored data, the running build and the
 * cells.
 */
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The NFT collection, the main view of the NFT scene: the player's NFT units, weapons, charms, NFT boxes
/// and capsules in five tabs, each with its own sort; filters on the first three; lock selection and bulk
/// burn on weapons and charms; a box cell opens the box detail after the token rates are refreshed. The
/// filters chosen here are forgotten when the screen opens and closes.
/// </summary>
public sealed partial class NftViewController : ViewPrefabController<NftView>
{
    public const string NoResultsKey = "FILTER_CONDITION_NO_RESULTS";

    /// <summary>
    /// Slots in VlDataManager: Init for the screen's parameter, the others for the data of the
    /// grids. OnDestroy removes every value of this enum, so a key added here is cleaned up too.
    /// </summary>
    public enum Key
    {
        Init = 0,
        QuorinListData = 1,
        EquipListData = 2,
        NftListData = 3,
        CapsuleListData = 4,
    }

    /// <summary>
    /// The numbers double as indexes into NftView.Tabs, so they must stay gapless and in the order
    /// in which the view builds its tabs.
    /// </summary>
    public enum ViewSelectTabType
    {
        Unit = 0,
        Weapon = 1,
        Charm = 2,
        NftBox = 3,
        Capsule = 4,
    }

    /// <summary>
    /// Used by both the box and the capsule tab; SortButton switches between the first two values.
    /// </summary>
    public enum NftBoxSortType
    {
        RemainingTimeAsc = 0,
        RemainingTimeDesc = 1,
        Max = 2,
    }

    public sealed class Parameter;

    /// <summary>The saved filter keys of the unit, weapon and charm filters.</summary>
    public static readonly string[] FilterSaveKeys =
    [
        UnitListFilterModalController.UnitListFilterClassKey, UnitListFilterModalController.UnitListFilterQuorinKey, UnitListFilterModalController.UnitListFilterPassiveKey,
        WeaponFilterModalController.WeaponFilterClass, WeaponFilterModalController.WeaponFilterRarity,
        CharmFilterModalController.CharmFilterParts, CharmFilterModalController.CharmFilterRarity, CharmFilterModalController.CharmFilterCharmSet,
        CharmFilterModalController.CharmSetFilterKey,
    ];

    /// <summary>
    /// The sort orders SortButton steps through, the first being the default. Boxes and capsules
    /// have no entry, so the packet lookups return null for them and _nftBoxSortType decides
    /// instead.
    /// </summary>
    public static readonly IReadOnlyDictionary<ViewSelectTabType, SortUtil.SortPacket[]> SortSettings = new Dictionary<ViewSelectTabType, SortUtil.SortPacket[]>
    {
        [ViewSelectTabType.Unit] = [new() { Param = SortUtil.SortParam.Level, Order = SortUtil.SortOrder.Desc }, new() { Param = SortUtil.SortParam.Level, Order = SortUtil.SortOrder.Asc }],
        [ViewSelectTabType.Weapon] = [new() { Param = SortUtil.SortParam.Rarity, Order = SortUtil.SortOrder.Desc }, new() { Param = SortUtil.SortParam.Rarity, Order = SortUtil.SortOrder.Asc }],
        [ViewSelectTabType.Charm] = [new() { Param = SortUtil.SortParam.Rarity, Order = SortUtil.SortOrder.Desc }, new() { Param = SortUtil.SortParam.Rarity, Order = SortUtil.SortOrder.Asc }],
    };

    /// <summary>
    /// Index into SortSettings for each tab; a tab whose sort was never pressed is absent and
    /// counts as 0.
    /// </summary>
    private readonly Dictionary<ViewSelectTabType, int> _sortIndex = [];
    private readonly List<EquipButtonComponentController> _equipButtonComponentControllerList = [];
    private readonly List<UnitButtonComponentController> _unitButtonList = [];
    private readonly List<NftBoxButtonComponentController> _boxButtonList = [];
    /// <summary>
    /// Pending lock choices, not yet sent. An item appears at most once, since OnPushLockEquip
    /// removes its earlier entry before adding the new one.
    /// </summary>
    private readonly List<(EquipModel Model, bool Lock)> _selectEquipModelLockList = [];
    /// <summary>
    /// Set to null in OnDestroy, after which a tap on a box is ignored.
    /// </summary>
    private APiConnectComponent? _apiConnect = new(isRetry: true);
    private Parameter? _param;
    private ViewSelectTabType _viewSelectTabType;
    /// <summary>
    /// True when the latest build showed nothing, whether through the filter or because the player
    /// owns nothing of that kind.
    /// </summary>
    private bool _isEmptyFilterItems;
    private bool _isSkillView;
    /// <summary>
    /// The weapons or charms last listed, filtered and sorted. It keeps its content while another
    /// kind of tab is open, where the bulk-burn box is hidden.
    /// </summary>
    private List<EquipModel> _equipListCache = [];
    private List<UnitModel> _unitList = [];
    private List<WeaponModel> _weaponList = [];
    private List<CharmModel> _charmList = [];
    private UnitListFilterModalController.UnitFilter _unitFilter = new();
    private WeaponFilterModalController.WeaponFilter _weaponFilter = new();
    private CharmFilterModalController.CharmFilter _charmFilter = new();
    /// <summary>
    /// One setting for boxes and capsules together: changing the order on one tab changes it on the
    /// other.
    /// </summary>
    private NftBoxSortType _nftBoxSortType = NftBoxSortType.RemainingTimeDesc;
    /// <summary>
    /// Token source of the latest list build; null when none has been started since the last stop.
    /// </summary>
    private CancellationTokenSource? _listRoutine;
    private HomeFooterComponentController? homeFooterComponentController;

    public override string Name => NftView.TemplateName;

    public ViewSelectTabType CurrentTab => _viewSelectTabType;

    public bool IsEmptyFilterItems => _isEmptyFilterItems;

    public IReadOnlyList<EquipModel> EquipListCache => _equipListCache;

    public IReadOnlyList<EquipButtonComponentController> EquipButtons => _equipButtonComponentControllerList;

    public IReadOnlyList<NftBoxButtonComponentController> BoxButtons => _boxButtonList;

    public IReadOnlyList<UnitButtonComponentController> UnitButtons => _unitButtonList;

    public IReadOnlyList<(EquipModel Model, bool Lock)> LockSelection => _selectEquipModelLockList;

    public NftBoxSortType BoxSortType => _nftBoxSortType;

    /// <summary>
    /// False as well while there is no view or lock controller.
    /// </summary>
    public bool IsLockSelectMode => PrefabScript?.BoxItemLockController?.IsLockSelecting ?? false;

    /// <summary>Deletes the saved filter keys, so a filter chosen here is not kept for other screens.</summary>
    public static void ResetFilterSaveData()
    {
        foreach (var key in FilterSaveKeys) EnginePrefs.DeleteKey(key);
    }

    protected override void Initialize()
    {
        ResetFilterSaveData();
        // Comes before the buttons and the first tab selection, because the list builds read the
        // fields it fills.
        LoadData();
        if (PrefabScript is not { } view) return;
        RegisterButtons(view);
        view.BoxItemLockController?.Init(new BoxItemLockController.Parameter
        {
            OnPushSelectingButton = OnPushSelectingButton,
            OnPushLockExeButton = OnPushLockExeButton,
            OnPushCancelButton = OnPushCancelButton,
        });
        // The footer's parameter is stored before its controller is created and attached, so it is
        // there when the footer starts.
        VlDataManager.SetData(HomeFooterComponentController.Key.Init, new HomeFooterComponentController.Parameter { TabType = HomeFooterComponentController.TabType.Nft });
        homeFooterComponentController = new HomeFooterComponentController();
        CreateChild(PrefabObj?.Transform, homeFooterComponentController);
        // Each grid is prepared before SetupView, which already fills the unit grid.
        foreach (var tab in view.Tabs) UIUtil.InitiarizeReuseScroll(tab.ScrollView, isAddComponent: false);
        SetupView(view);
    }

    protected override void ShowView()
    {
    }

    public override void SetTransitionToAPI()
    {
    }

    public override bool CanFinishTransition() => true;

    protected override void OnDestroy()
    {
        ResetFilterSaveData();
        foreach (var key in Enum.GetValues<Key>()) VlDataManager.RemoveData(key);
        _apiConnect = null;
        // The build is cancelled before the cells are cleared; otherwise a waiting unit build
        // could go on and create cells for a closed screen.
        StopListRoutine();
        ClearList();
    }

    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        // Fetched once per opening. Each rebuild filters and sorts these same lists, whereas boxes
        // and capsules are fetched from the player data at every build.
        var store = UserDataManager.Ins;
        (_unitList, _weaponList, _charmList) = (store.GetUnitList(), store.GetWeaponList(), store.GetCharmList());
    }

    private void RegisterButtons(NftView view)
    {
        for (var i = 0; i < view.Tabs.Count; i++)
        {
            // A copy per pass, so each button keeps its own tab. A handler capturing i itself
            // would see its final value, 5, for all of the tabs.
            var tab = (ViewSelectTabType)i;
            UIUtil.AddClickListenerForvlButton(view.Tabs[i].Button, () => ViewSelectTabTypeButton(tab));
        }
        UIUtil.AddClickListenerForvlButton(view.SortButton, SortButton);
        UIUtil.AddClickListenerForvlButton(view.FilterButton, FilterButton);
        UIUtil.AddClickListenerForvlButton(view.MovieButton, OnShowMovieButton);
        UIUtil.AddClickListenerForvlButton(view.BatchProcessingBurnButton?.Button, OnPushBadtchProcessingButton);
        UIUtil.AddValueChangedListenerForvlToggle(view.SkillViewToggle, OnSkillViewToggleValueChanged);
    }

    private void SetupView(NftView view)
    {
        view.MovieText?.SetText(MessageKeyText.Get("LOSE_ARENA_TUTORIAL_SHOW_MOVIE_LEVEL_UP"));
        foreach (var tab in view.Tabs) tab.Badge?.SetActive(false);
        // Runs the normal tab switch, which sets up the buttons' visibility and the sort caption
        // and builds the first list.
        ViewSelectTabTypeButton(ViewSelectTabType.Unit);
    }

    public void ViewSelectTabTypeButton(ViewSelectTabType tab)
    {
        if (PrefabScript is { } view)
        {
            view.MovieButton?.SceneObject.SetActive(tab == ViewSelectTabType.Unit);
            // Has to happen before SetViewSelectTabType, which switches the toggle off when
            // leaving the units. If that raises the change handler, it finds the toggle inactive,
            // stores the new value and leaves without starting a unit build.
            view.SkillViewToggle?.SceneObject.SetActive(tab == ViewSelectTabType.Unit);
        }
        SetViewSelectTabType(tab);
        UpdateView();
    }

    /// <summary>
    /// Brings the buttons and marks into line with the tab but builds no list;
    /// ViewSelectTabTypeButton calls UpdateView after it.
    /// </summary>
    private void SetViewSelectTabType(ViewSelectTabType tab)
    {
        _viewSelectTabType = tab;
        if (PrefabScript is not { } view) return;
        for (var i = 0; i < view.Tabs.Count; i++)
        {
            var current = i == (int)tab;
            // The current tab's button is disabled, so pressing it again can't restart the build.
            if (view.Tabs[i].Button is { } button) button.Interactable = !current;
            view.Tabs[i].Check?.SetActive(current);
        }
        view.SortButton?.SceneObject.SetActive(true);
        view.FilterButton?.SceneObject.SetActive(IsListTab(tab));
        UpdateSortText(GetSortPacket(tab));
        var equipTab = tab is ViewSelectTabType.Weapon or ViewSelectTabType.Charm;
        view.BatchProcessingBurn?.SetActive(equipTab);
        view.BoxItemLockController?.SceneObject.SetActive(equipTab);
        // Choices that were not executed are dropped on a tab change, so a weapon selection
        // doesn't carry over to the charms.
        ResetLockSelectMode();
        if (tab != ViewSelectTabType.Unit && view.SkillViewToggle is { } toggle) toggle.IsOn = false;
    }

    /// <summary>Rebuilds the current tab's list, showing only its grid, each scrolled back to its top.</summary>
    public void UpdateView()
    {
        // First of all, so that a unit build still waiting for its old cells can't finish later
        // and add to the new list.
        StopListRoutine();
        if (PrefabScript is not { } view) return;
        for (var i = 0; i < view.Tabs.Count; i++)
        {
            view.Tabs[i].ScrollView?.SceneObject.SetActive(i == (int)_viewSelectTabType);
            if (view.Tabs[i].ScrollView is { } scroll) scroll.vhNormalizedPosition = 1f;
        }
        // The mark sits on the filter button, which is hidden on the box and capsule tabs, so it
        // needs no update there.
        if (IsListTab(_viewSelectTabType)) view.FilterOnParent?.SetActive(CheckOnFilter(_viewSelectTabType));
        _listRoutine = new CancellationTokenSource();
        switch (_viewSelectTabType)
        {
            case ViewSelectTabType.Unit:
                // Not awaited: the method returns while old unit cells may still be going away.
                // The other builds finish within this call.
                _ = CreateUnitList(noClear: false, _listRoutine.Token);
                break;
            case ViewSelectTabType.Weapon:
            case ViewSelectTabType.Charm:
                CreateEquipList(_viewSelectTabType);
                break;
            case ViewSelectTabType.NftBox:
                CreateNftBoxList();
                break;
            case ViewSelectTabType.Capsule:
                CreateCapsuleList();
                break;
        }
        // Comes after the switch because it judges _equipListCache, which CreateEquipList has just
        // replaced.
        SetEnableBatchProcessingBurnButton();
    }

    /// <summary>
    /// The current sort of a tab without advancing it; null for boxes and capsules.
    /// </summary>
    public SortUtil.SortPacket? GetSortPacket(ViewSelectTabType tab)
    {
        if (!SortSettings.TryGetValue(tab, out var sorts)) return null;
        var index = _sortIndex.GetValueOrDefault(tab);
        return index >= 0 && index < sorts.Length ? sorts[index] : null;
    }

    private SortUtil.SortPacket? AdvancedSortIndex()
    {
        if (!SortSettings.TryGetValue(_viewSelectTabType, out var sorts)) return null;
        // Wraps round at the end: with two orders the first press goes from 0 to (0 + 1) % 2 = 1,
        // the second back to 0. On the unit tab that is level descending, ascending, descending.
        var index = (_sortIndex.GetValueOrDefault(_viewSelectTabType) + 1) % sorts.Length;
        _sortIndex[_viewSelectTabType] = index;
        return sorts[index];
    }

    public void SortButton()
    {
        // With nothing listed the order stays as it is and a message appears instead. The box and
        // capsule tabs skip this check and switch their order even when empty.
        if (IsListTab(_viewSelectTabType) && _isEmptyFilterItems)
        {
            PopTextComponentController.Open(NoResultsKey);
            return;
        }
        var packet = AdvancedSortIndex();
        if (_viewSelectTabType is ViewSelectTabType.NftBox or ViewSelectTabType.Capsule)
        {
            // Changed before the rebuild and the caption below, since both read it. The packet is
            // null on these tabs.
            _nftBoxSortType = _nftBoxSortType == NftBoxSortType.RemainingTimeAsc ? NftBoxSortType.RemainingTimeDesc : NftBoxSortType.RemainingTimeAsc;
        }
        UpdateView();
        UpdateSortText(packet);
    }

    /// <summary>
    /// Chooses the wording by the current tab, so _viewSelectTabType must be set before the call.
    /// On the first three tabs a null packet leaves the old caption; on the others the packet is
    /// ignored.
    /// </summary>
    private void UpdateSortText(SortUtil.SortPacket? packet)
    {
        if (PrefabScript?.SortText is not { } text) return;
        if (IsListTab(_viewSelectTabType))
        {
            if (packet is not null) text.SetText(SortUtil.GetSortButtonText(packet));
            return;
        }
        text.SetText(MessageKeyText.Get(_nftBoxSortType == NftBoxSortType.RemainingTimeDesc ? "NFT_BOX_SORT_REMAINING_TIME_DESC" : "NFT_BOX_SORT_REMAINING_TIME_ASC"));
    }

    /// <summary>
    /// Opens the filter dialog of the current tab with the filter in force as its starting point.
    /// The result comes back through ApplyFilter; on the box and capsule tabs nothing opens.
    /// </summary>
    public void FilterButton()
    {
        switch (_viewSelectTabType)
        {
            case ViewSelectTabType.Unit:
                VlDataManager.SetData(UnitListFilterModalController.Key.Init, new FilterModalControllerBase<UnitListFilterModal, UnitListFilterModalController.UnitFilter>.Parameter
                {
                    InitFilter = _unitFilter,
                    ResultCallback = filter => ApplyFilter(() => _unitFilter = filter),
                });
                VlSceneManager.OpenModal(new UnitListFilterModalController(), null);
                break;
            case ViewSelectTabType.Weapon:
                WeaponFilterModalController.Open(_weaponFilter, filter => ApplyFilter(() => _weaponFilter = filter));
                break;
            case ViewSelectTabType.Charm:
                VlDataManager.SetData(CharmFilterModalController.Key.Init, new FilterModalControllerBase<CharmFilterModal, CharmFilterModalController.CharmFilter>.Parameter
                {
                    InitFilter = _charmFilter,
                    ResultCallback = filter => ApplyFilter(() => _charmFilter = filter),
                });
                VlSceneManager.OpenModal(new CharmFilterModalController(), null);
                break;
        }
    }

    /// <summary>
    /// The new filter is stored first because UpdateView builds the list and the filter mark from
    /// it. The empty flag is already valid when UpdateView returns, even for units, as
    /// CreateUnitList sets it before its wait.
    /// </summary>
    private void ApplyFilter(Action store)
    {
        store();
        UpdateView();
        if (_isEmptyFilterItems) PopTextComponentController.Open(NoResultsKey);
    }

    private bool CheckOnFilter(ViewSelectTabType tab) => tab switch
    {
        ViewSelectTabType.Unit => _unitFilter.CheckOnFilter(),
        ViewSelectTabType.Weapon => _weaponFilter.CheckOnFilter(),
        ViewSelectTabType.Charm => _charmFilter.CheckOnFilter(),
        _ => false,
    };

    /// <summary>
    /// Switches the unit cells between their normal and skill look, then blocks the toggle for one
    /// second so that quick taps can't pile up refreshes.
    /// </summary>
    private async void OnSkillViewToggleValueChanged(bool isOn)
    {
        _isSkillView = isOn;
        // The flag is stored even when this returns, so the next unit build uses it.
        if (PrefabScript?.SkillViewToggle is not { } toggle || !toggle.SceneObject.ActiveInHierarchy) return;
        StopListRoutine();
        _listRoutine = new CancellationTokenSource();
        // Goes round UpdateView on purpose of the noClear path: the cells are kept, and the grid
        // isn't sent back to its top.
        _ = CreateUnitList(noClear: true, _listRoutine.Token);
        toggle.Interactable = false;
        try
        {
            // Real time, so a paused or slowed game doesn't hold the toggle back.
            await EngineTask.Delay(1f, ignoreTimeScale: true);
        }
        finally
        {
            // The screen may have closed during the delay, taking the toggle with it.
            if (!toggle.IsDestroyed) toggle.Interactable = true;
        }
    }

    private void OnShowMovieButton()
    {
        // Japanese has its own film; every other language gets the English one. An empty address
        // opens nothing.
        var japanese = UserDataManager.Ins.Language.Type == LanguageModel.LanguageType.Japanese;
        var url = japanese ? SystemSettings.LinkJpUrlYoutubeQuorinLevelUp : SystemSettings.LinkEnUrlYoutubeQuorinLevelUp;
        if (!string.IsNullOrEmpty(url)) VlApplication.OpenURL(url);
    }

    /// <summary>A tap on a box cell: the token rates refreshed, then the box's detail.</summary>
    public void ShowNftboxDetailModal(TreasureChestModel box)
    {
        // While a request is running further taps are dropped, so two quick taps can't open two
        // details.
        if (_apiConnect is not { IsBusy: false } api) return;
        api.AccessApi(VirtualCurrencyExchangeRateRequestGroup.Request, new VirtualCurrencyExchangeRateRequestGroup.Parameter { RequestBf = (int)Api.Main.Shared.VirtualCurrencyExchangeRateRequest.RequestFlg.Get }, _ =>
        {
            VlDataManager.SetData(NftboxDetailModalController.Key.Init, new NftboxDetailModalController.Parameter
            {
                TreasureChestModel = box,
                UpdateViewCallback = () =>
                {
                    // The detail can change what the player owns, so its callback rebuilds the
                    // list and refreshes the footer's badge.
                    UpdateView();
                    homeFooterComponentController?.UpdateBadge();
                },
            });
            // Reached only when the rates have arrived; on failure an error is logged and the
            // detail stays closed.
            VlSceneManager.OpenModal(new NftboxDetailModalController(), null);
        }, _ => Debug.LogError("NftViewController: 為替レートの取得に失敗しました"));
    }

    /// <summary>
    /// The tabs that can be filtered and have entries in SortSettings; the remaining two sort by
    /// remaining time.
    /// </summary>
    private static bool IsListTab(ViewSelectTabType tab) => tab is ViewSelectTabType.Unit or ViewSelectTabType.Weapon or ViewSelectTabType.Charm;

    /// <summary>
    /// Cancels before disposing, so a waiting build is told to stop. Clearing the field makes a
    /// repeated call harmless.
    /// </summary>
    private void StopListRoutine()
    {
        _listRoutine?.Cancel();
        _listRoutine?.Dispose();
        _listRoutine = null;
    }
}
