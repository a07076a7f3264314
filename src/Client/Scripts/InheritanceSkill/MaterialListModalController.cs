using System.Numerics;
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// What both material lists do: the player's candidate units as a recycled grid of at most
/// <see cref="ButtonPoolSize"/> icons, sorted by level (descending, then ascending on each tap) and
/// narrowed by the unit list filter; units on sale or short of the level are grey and barred as
/// material. A tap on a unit opens the material pop-menu beside it; every other action closes it first.
/// A filter that leaves nothing keeps the former grid and says so.
/// </summary>
public abstract class MaterialListModalController<TView> : ModalPrefabController<TView> where TView : Component, IMaterialListView
{
    public const int ButtonPoolSize = 20;
    public const int ShortageLevel = 0;
    public const string NoResultsKey = "FILTER_CONDITION_NO_RESULTS";

    /// <summary>The lock bits that grey a unit and bar it as material.</summary>
    public const UnitButtonComponentController.LockBitFlg DisplayLockFlag = UnitButtonComponentController.LockBitFlg.Exhibited | UnitButtonComponentController.LockBitFlg.ShortageLevel;

    private static readonly SortUtil.SortPacket[] SortSetting =
    [
        new() { Param = SortUtil.SortParam.Level, Order = SortUtil.SortOrder.Desc },
        new() { Param = SortUtil.SortParam.Level, Order = SortUtil.SortOrder.Asc },
    ];

    private readonly List<UnitButtonComponentController> _unitPrefabList = [];
    private UnitListFilterModalController.UnitFilter _unitFilter = new();
    private InheritanceMaterialQuorinSelectMenuComponentController? _menuController;
    private int _sortIndex;
    private bool _isEmptyFilterItems;

    private SortUtil.SortPacket _sortPacket => SortSetting[_sortIndex];

    public override bool CloseOnOutsideTouch => false;

    public IReadOnlyList<UnitButtonComponentController> UnitButtons => _unitPrefabList;

    /// <summary>The listed units' cells in the grid's order.</summary>
    public IReadOnlyList<UnitButtonComponentController.Parameter> ListData =>
        VlDataManager.GetData<IList<UnitButtonComponentController.Parameter>?>(ListKey, null)?.ToList() ?? [];

    public InheritanceMaterialQuorinSelectMenuComponentController? MenuController => _menuController;

    public bool IsEmptyFilterItems => _isEmptyFilterItems;

    protected abstract Enum ListKey { get; }

    protected abstract int HelpDetailId { get; }

    /// <summary>Whether the icons carry the units' skill overlay.</summary>
    protected abstract bool IsSkillView { get; }

    /// <summary>Whether the unit of the player's list may be material.</summary>
    protected abstract bool IsCandidate(UnitModel unit);

    /// <summary>Material on the pop-menu.</summary>
    protected abstract void UseAsMaterial(UnitModel unit);

    protected void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.SortButton, SortButton);
        UIUtil.AddClickListenerForvlButton(view.FilterButton, FilterButton);
        UIUtil.AddClickListenerForvlButton(view.InfoButton, InfoButton);
        UIUtil.AddClickListenerForvlButton(view.MenuCloseButton, CloseMenu);
    }

    public virtual void UpdateView()
    {
        PrefabScript?.FilterSelectedButtonParent?.SetActive(_unitFilter.CheckOnFilter());
        UpdateUnitScroll();
    }

    public void UpdateSortText() => PrefabScript?.SortText?.SetText(SortUtil.GetSortButtonText(_sortPacket));

    public void SortButton()
    {
        CloseMenu();
        if (_isEmptyFilterItems)
        {
            PopTextComponentController.Open(NoResultsKey);
            return;
        }
        _sortIndex = (_sortIndex + 1) % SortSetting.Length;
        UpdateView();
        UpdateSortText();
    }

    public void FilterButton()
    {
        CloseMenu();
        VlDataManager.SetData(UnitListFilterModalController.Key.Init, new FilterModalControllerBase<UnitListFilterModal, UnitListFilterModalController.UnitFilter>.Parameter
        {
            InitFilter = _unitFilter,
            ResultCallback = ApplyFilter,
        });
        VlSceneManager.OpenModal(new UnitListFilterModalController(), null);
    }

    /// <summary>A filter the filter modal gave back.</summary>
    public void ApplyFilter(UnitListFilterModalController.UnitFilter filter)
    {
        ArgumentNullException.ThrowIfNull(filter);
        _unitFilter = filter;
        UpdateView();
        if (_isEmptyFilterItems) PopTextComponentController.Open(NoResultsKey);
    }

    public void InfoButton()
    {
        CloseMenu();
        VlDataManager.SetData(HelpModalController.Key.Init, new HelpModalController.Parameter { TargetHelpDetailId = HelpDetailId });
        VlSceneManager.OpenModal(new HelpModalController(), null);
    }

    /// <summary>The pop-menu beside the unit's icon-button (at the list's origin without one, after it has been recycled away).</summary>
    public void SelectUnit(UnitModel unit, UnitButtonComponentController? button)
    {
        ArgumentNullException.ThrowIfNull(unit);
        CloseMenu();
        if (PrefabObj is not { } parent) return;
        var cell = button?.RectTransform;
        VlDataManager.SetData(InheritanceMaterialQuorinSelectMenuComponentController.Key.Init, new InheritanceMaterialQuorinSelectMenuComponentController.Parameter
        {
            TargetWorldPosition = cell?.Position ?? Vector3.Zero,
            OffsetPosition = cell is null ? Vector2.Zero : cell.Rect.Size * -0.5f,
            CloseButtonCallback = CloseMenu,
            DetailCallback = () =>
            {
                UnitModelUtil.OpenUnitDetail(unit, UpdateView, false, -1, -1, null, -1, null, ChampionshipDeckType.None);
                CloseMenu();
            },
            MaterialCallback = () =>
            {
                UseAsMaterial(unit);
                CloseMenu();
            },
            MaterialButtonEnable = (UnitModelUtil.GetLockBit(unit, null, null, ShortageLevel) & DisplayLockFlag) == 0,
            IsEquip = UnitModelUtil.CheckEquipedSomeWithTeams(unit),
        });
        _menuController = new InheritanceMaterialQuorinSelectMenuComponentController();
        CreateChild(parent.Transform, _menuController);
    }

    /// <summary>A tap on a unit: the first live icon-button that shows it, if any.</summary>
    private void OnUnitTapped(UnitModel unit) => SelectUnit(unit, _unitPrefabList.Find(b => ReferenceEquals(b.UnitModel, unit)));

    public void CloseMenu()
    {
        if (_menuController is null) return;
        DestroyChild(_menuController);
        _menuController = null;
    }

    protected override void OnDestroy()
    {
        CloseMenu();
        foreach (var button in _unitPrefabList) button.Destroy(false);
        _unitPrefabList.Clear();
    }

    private void UpdateUnitScroll()
    {
        _isEmptyFilterItems = false;
        var candidates = UserDataManager.Ins.GetUnitList().Where(IsCandidate).ToList();
        var sorted = SortUtil.Sort(_unitFilter.GetFilterList(candidates), _sortPacket);
        if (sorted.Count == 0)
        {
            _isEmptyFilterItems = true;
            return;
        }
        foreach (var button in _unitPrefabList) button.Destroy(false);
        _unitPrefabList.Clear();
        List<UnitButtonComponentController.Parameter> cells =
        [
            .. UnitModelUtil.MakeButtonComponentParams(sorted, null, OnUnitTapped, ShortageLevel, null, capableLvelUp: true, isChampionshipExtra: false,
                isChampionshipNgUse: null, isSkillView: IsSkillView, isInitialHolderFrameView: false, isInitialHolderIconView: false, isFadeSkill: false),
        ];
        foreach (var cell in cells) cell.ForceGrayScale = (cell.LockBit & DisplayLockFlag) != 0;
        UIUtil.MakeReuseScroll(PrefabScript?.ScrollView, cells, ListKey, ButtonPoolSize, () =>
        {
            var button = new UnitButtonComponentController { IconFormat = UnitButtonComponentController.QuorinIconFormat.QuorinIcon };
            button.SetListEnum(ListKey);
            _unitPrefabList.Add(button);
            return button;
        }, isParamUpdateOnly: false);
        VlDataManager.SetData(ListKey, cells);
        PrefabScript?.ScrollView?.SetBeginDragCallbackListener(CloseMenu);
    }
}
