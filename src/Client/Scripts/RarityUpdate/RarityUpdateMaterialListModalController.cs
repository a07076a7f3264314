/*
 * Runs the picker in which two materials are chosen for a rarity update. The opener leaves a
 * Parameter in the data manager under Key.Init; Initialize reads it, wires the buttons and fills
 * the grid through UpdateScroll, which asks MakeCandidates for the sorted list. Tapping a cell
 * opens a menu whose callbacks add to or remove from the selection, and the second addition
 * reports both pieces and closes the modal. Candidate list, selection and cell controllers are
 * shared state: the selection outlives a rebuild of the list, while the other two are refilled by
 * it.
 */
using System.Numerics;
using Quorin.UI;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The two materials of a rarity update: the player's unlocked, sellable pieces of the next rarity that
/// are not on the market and not of the kind the base becomes. A tap opens the cell's menu (detail, use,
/// remove); the second piece used calls back with both, in the order chosen, and closes the picker.
/// </summary>
public sealed class RarityUpdateMaterialListModalController : ModalPrefabController<RarityUpdateMaterialListModal>
{
    public const int SELECT_MATERIAL_NUM = 2;
    /// <summary>
    /// The pool size handed to the recycling scroll; cells are reused, so a candidate need not have
    /// a cell of its own.
    /// </summary>
    public const int CellPool = 20;
    public const int HelpDetailId = 20102;

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
        public EquipModel? BaseModel { get; init; }

        public Action<EquipModel[]>? SelectCallback { get; init; }
    }

    /// <summary>
    /// SortButton steps through these by index, so the picker opens on the first entry, highest
    /// level first. Adding an entry needs no other change to the stepping, but MakeCandidates looks
    /// only at the order and always sorts by level.
    /// </summary>
    private static readonly SortUtil.SortPacket[] SortSetting =
    [
        new() { Param = SortUtil.SortParam.Level, Order = SortUtil.SortOrder.Desc },
        new() { Param = SortUtil.SortParam.Level, Order = SortUtil.SortOrder.Asc },
    ];

    private readonly List<EquipModel> _equipList = [];
    /// <summary>
    /// In the order chosen, which is the order the callback receives. UpdateScroll leaves it alone,
    /// so a new sort order keeps the ticks.
    /// </summary>
    private readonly List<EquipModel> _selectEquipList = [];
    /// <summary>
    /// Filled by the scroll's cell factory and searched by Tap for the cell now showing a given
    /// model.
    /// </summary>
    private readonly List<EquipButtonComponentController> _equipButtonContorollerList = [];
    private InheritanceMaterialQuorinSelectMenuComponentController? _menuController;
    private UnitListFilterModalController.UnitFilter _unitFilter = new();
    private int _sortIndex;
    /// <summary>
    /// Written by UpdateScroll and read afterwards by the sort and filter handlers to decide
    /// whether to show the no-results message.
    /// </summary>
    private bool _isEmptyFilterItems;
    private Parameter? _param;

    public override string Name => RarityUpdateMaterialListModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public IReadOnlyList<EquipModel> Candidates => _equipList;

    public IReadOnlyList<EquipModel> Selected => _selectEquipList;

    public InheritanceMaterialQuorinSelectMenuComponentController? Menu => _menuController;

    public int SortIndex => _sortIndex;

    protected override void Initialize()
    {
        // Must come first, since the grid is built only from a loaded parameter.
        LoadData();
        RegisterButtons();
        if (_param is not null) UpdateScroll();
        UpdateSortText();
    }

    protected override void ShowView()
    {
    }

    public void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    public void UpdateView()
    {
        if (_param is not null) UpdateScroll();
    }

    /// <summary>
    /// The candidates of a base: rarity one above, unlocked, for sale, not on the market, not of the master the
    /// base becomes; in the player's order, then sorted stably by the level packet.
    /// </summary>
    public static List<EquipModel> MakeCandidates(EquipModel baseModel, IEnumerable<EquipModel> owned, SortUtil.SortPacket packet)
    {
        ArgumentNullException.ThrowIfNull(baseModel);
        ArgumentNullException.ThrowIfNull(owned);
        ArgumentNullException.ThrowIfNull(packet);
        // Null when the base has no next model, in which case the test on the master id is skipped
        // and the other conditions decide alone.
        var becomes = EquipModelUtil.GetNextRarityModel(baseModel) is { } next ? EquipModelUtil.GetMasterId(next) : (int?)null;
        // A base of rarity 3 keeps only pieces of rarity 4; equal or higher rarities than that are
        // dropped as well as lower ones.
        var kept = owned.Where(m => m.Rarity == baseModel.Rarity + 1 && !m.IsLockFlg && SaleStatusOf(m) == (int)NftSaleStatus.Sale && !m.Exhibited
            && (becomes is null || EquipModelUtil.GetMasterId(m) != becomes));
        // LINQ ordering is stable: owned levels 10, 30, 10 come out descending as 30, 10, 10, with
        // the two tens still in the player's order.
        return packet.Order == SortUtil.SortOrder.Desc ? [.. kept.OrderByDescending(LevelOf)] : [.. kept.OrderBy(LevelOf)];
    }

    /// <summary>
    /// Level is read from the two concrete types; any other model counts as 0 and so keeps its
    /// place among its equals.
    /// </summary>
    private static int LevelOf(EquipModel model) => model switch
    {
        WeaponModel weapon => weapon.Level,
        CharmModel charm => charm.Level,
        _ => 0,
    };

    private static int SaleStatusOf(EquipModel model) => model switch
    {
        WeaponModel weapon => weapon.NftSaleStatus,
        CharmModel charm => charm.NftSaleStatus,
        _ => 0,
    };

    public void UpdateScroll()
    {
        // Cleared before the early return, so Candidates is empty rather than stale when there is
        // no view or base.
        _equipList.Clear();
        _isEmptyFilterItems = false;
        if (PrefabScript is not { } view || _param?.BaseModel is not { } baseModel) return;
        // Materials come from the same family as the base: charms for a charm, weapons for
        // anything else.
        IEnumerable<EquipModel> owned = baseModel switch
        {
            CharmModel => UserDataManager.Ins.GetCharmList(),
            _ => UserDataManager.Ins.GetWeaponList(),
        };
        _equipList.AddRange(MakeCandidates(baseModel, owned, SortSetting[_sortIndex]));
        if (_equipList.Count == 0)
        {
            _isEmptyFilterItems = true;
            view.NoneMaterialText?.SceneObject.SetActive(true);
            return;
        }
        view.NoneMaterialText?.SceneObject.SetActive(false);
        _equipButtonContorollerList.Clear();
        var cells = EquipModelUtil.MakeButtonComponentParams(_equipList, null, null, null, null, null, ChampionshipDeckType.None, null, null,
            showLockIcon: false, onPushLockEquip: null, UpdateViewFunc: null).ToList();
        for (var i = 0; i < cells.Count; i++)
        {
            // A for loop has one variable shared by its lambdas. Without this copy each callback
            // would see the final value, cells.Count, which Tap rejects as out of range.
            var index = i;
            cells[i].EquipButtonCallback = _ => Tap(index);
            // The cell's own ways of opening the detail are switched off, because here a tap opens
            // the menu and the detail is one of its entries.
            cells[i].IsOpenDetailToClick = false;
            cells[i].IsOpenDetailToLongPush = false;
            // Ticks are worked out again from the selection on each rebuild, as the new cell
            // parameters know nothing of earlier choices.
            cells[i].IsCheck = _selectEquipList.Contains(_equipList[i]);
            cells[i].Index = i;
        }
        // The cells' list key must match the key given to the scroll, hence Key.ListData in both.
        // The factory also records each controller it makes, which is how Tap later finds it.
        UIUtil.MakeReuseScroll(view.ScrollView, cells, Key.ListData, CellPool, () =>
        {
            var cell = new EquipButtonComponentController();
            cell.SetListEnum(Key.ListData);
            cell.SetComponentType(EquipButtonComponentController.ComponentType.WeaponView);
            cell.SetCheckSelectUseTokenOrItemMode(true);
            _equipButtonContorollerList.Add(cell);
            return cell;
        }, isParamUpdateOnly: false);
        // The menu is placed at a cell's world position, so it is closed once dragging starts to
        // move the cells.
        view.ScrollView?.SetBeginDragCallbackListener(CloseMenu);
    }

    /// <summary>The menu of candidate <paramref name="idx"/> at the cell that shows it.</summary>
    public void Tap(int idx)
    {
        if (idx < 0 || idx >= _equipList.Count) return;
        var model = _equipList[idx];
        // Matched by model reference, not by index, because a recycled cell changes the model it
        // shows. The result may be null, and the code below then falls back to zero position and
        // size.
        var cell = _equipButtonContorollerList.Find(c => ReferenceEquals(c.EquipModel, model));
        CloseMenu();
        // Half of this size, negated, becomes the menu's offset: a 110 by 110 cell gives (-55,
        // -55).
        var size = cell?.RectTransform?.Rect.Size ?? Vector2.Zero;
        // Set before the menu is created and removed right after, so the entry exists only for the
        // hand-over. Remove mode depends on whether the piece is already selected.
        VlDataManager.SetData(InheritanceMaterialQuorinSelectMenuComponentController.Key.Init, new InheritanceMaterialQuorinSelectMenuComponentController.Parameter
        {
            TargetWorldPosition = cell?.RectTransform?.Position ?? Vector3.Zero,
            OffsetPosition = -size / 2f,
            IsRemoveMode = _selectEquipList.Contains(model),
            MaterialButtonEnable = true,
            IsEquip = false,
            CloseButtonCallback = CloseMenu,
            DetailCallback = () =>
            {
                cell?.OpenDetail(showBottomButtons: false);
                CloseMenu();
            },
            RemoveCallback = () =>
            {
                // Selection and tick are changed together; the grid is not rebuilt for a single
                // removal.
                _selectEquipList.Remove(model);
                cell?.SetCheckUIVisible(false);
                CloseMenu();
            },
            MaterialCallback = () => Choose(model, cell),
        });
        _menuController = new InheritanceMaterialQuorinSelectMenuComponentController();
        CreateChild(PrefabObj?.Transform, _menuController);
        VlDataManager.RemoveData(InheritanceMaterialQuorinSelectMenuComponentController.Key.Init);
    }

    public void SortButton()
    {
        CloseMenu();
        // With nothing to sort, the message is shown and the index stays as it was.
        if (_isEmptyFilterItems)
        {
            PopTextComponentController.Open("FILTER_CONDITION_NO_RESULTS");
            return;
        }
        // Wraps round: with two packets 0 goes to 1 and 1 back to 0. The rebuild and the label
        // below both read the new index.
        _sortIndex = (_sortIndex + 1) % SortSetting.Length;
        UpdateScroll();
        UpdateSortText();
    }

    public void FilterButton()
    {
        CloseMenu();
        UnitListFilterModalController.Open(_unitFilter, filter =>
        {
            _unitFilter = filter;
            UpdateScroll();
            // Checked after UpdateScroll, which has just set the flag for the rebuilt list.
            if (_isEmptyFilterItems) PopTextComponentController.Open("FILTER_CONDITION_NO_RESULTS");
        });
    }

    public void InfoButton()
    {
        CloseMenu();
        VlDataManager.SetData(HelpModalController.Key.Init, new HelpModalController.Parameter { TargetHelpDetailId = HelpDetailId });
        VlSceneManager.OpenModal(new HelpModalController(), null);
    }

    public void CloseMenu()
    {
        // Does nothing when no menu is open, so handlers can call it without checking. Clearing
        // the field keeps a destroyed menu from being destroyed again.
        _menuController?.Destroy(false);
        _menuController = null;
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
    }

    private void Choose(EquipModel model, EquipButtonComponentController? cell)
    {
        _selectEquipList.Add(model);
        cell?.SetCheckUIVisible(true);
        CloseMenu();
        // The first piece only closes the menu; the picker stays open until the second.
        if (_selectEquipList.Count != SELECT_MATERIAL_NUM) return;
        // The spread makes a new array, so the receiver does not hold the picker's own list. It
        // runs before Close, while the modal is still up.
        _param?.SelectCallback?.Invoke([.. _selectEquipList]);
        Close();
    }

    private void UpdateSortText() => PrefabScript?.SortText?.SetText(SortUtil.GetSortButtonText(SortSetting[_sortIndex]));

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.SortButton, SortButton);
        UIUtil.AddClickListenerForvlButton(view.FilterButton, FilterButton);
        UIUtil.AddClickListenerForvlButton(view.MenuCloseButton, CloseMenu);
        UIUtil.AddClickListenerForvlButton(view.InfoButton, InfoButton);
    }
}
