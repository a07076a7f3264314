using Quorin.Engine;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

// The member's slot buttons, and the candidate lists: their entries, their at most ListCellMax recycled
// cells, their marks, the equipment filter and the confirmation of a replacement.
public abstract partial class AbstractExchangeEquipCardModalController
{
    private readonly List<EquipButtonComponentController> _equipCells = [];
    private readonly List<SkillButtonComponentController> _skillCells = [];
    private EquipFilterModalController.EquipFilter _equipFilter = new();

    public IReadOnlyList<EquipButtonComponentController> EquipCells => _equipCells;

    public IReadOnlyList<SkillButtonComponentController> SkillCells => _skillCells;

    public EquipFilterModalController.EquipFilter Filter => _equipFilter;

    /// <summary>The equipment entries as the list holds them now.</summary>
    public IReadOnlyList<EquipButtonComponentController.Parameter> EquipEntries =>
        VlDataManager.GetData<IList<EquipButtonComponentController.Parameter>?>(Key.EquipListData, null)?.ToList() ?? [];

    public IReadOnlyList<SkillButtonComponentController.Parameter> SkillEntries =>
        VlDataManager.GetData<IList<SkillButtonComponentController.Parameter>?>(Key.SkillCardListData, null)?.ToList() ?? [];

    /// <summary>The weapon and charm filter over the current one; skill cards are never filtered.</summary>
    public void OpenFilter()
    {
        CloseMenus();
        EquipFilterModalController.Open(_equipFilter, ApplyFilter);
    }

    /// <summary>A filter chosen for the equipment lists: it stays for the modal's life and rebuilds the equipment list.</summary>
    public void ApplyFilter(EquipFilterModalController.EquipFilter filter)
    {
        ArgumentNullException.ThrowIfNull(filter);
        _equipFilter = filter;
        CreateEquipList();
    }

    /// <summary>Redraws the marks of the live cells from their entries.</summary>
    public static void RefrashLockView(IEnumerable<IVlPrefabController> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        foreach (var cell in cells)
        {
            if (cell is EquipButtonComponentController equip) equip.SetLockView();
            else if (cell is SkillButtonComponentController skill) skill.SetLockView();
        }
    }

    /// <summary>A weapon or charm slot button under the anchor, its icon shown only when it holds an item.</summary>
    protected void AddEquipSlot(RectTransform anchor, EquipType type, EquipModel? item, Action<int> tap, ChampionshipDeckType deckType = ChampionshipDeckType.None, bool ng = false)
    {
        VlDataManager.SetData(EquipButtonComponentController.Key.Init, new EquipButtonComponentController.Parameter
        {
            EquipType = type,
            EquipModel = item,
            EquipButtonCallback = tap,
            ChampionshipDeckType = deckType,
            IsChampionshipNgUse = ng,
        });
        var button = new EquipButtonComponentController();
        button.SetComponentType(EquipButtonComponentController.ComponentType.EquipView);
        CreateChild(anchor, button);
        button.SetIconVisible(item is not null);
        _equipButtonList.Add(button);
    }

    /// <summary>A skill slot button under the anchor; the parameter says what it shows.</summary>
    protected void AddSkillSlot(RectTransform anchor, SkillButtonComponentController.Parameter parameter)
    {
        VlDataManager.SetData(SkillButtonComponentController.Key.Init, parameter);
        var button = new SkillButtonComponentController();
        button.SetComponentType(SkillButtonComponentController.ComponentType.Deck);
        CreateChild(anchor, button);
        _skillButtonList.Add(button);
    }

    /// <summary>The end of a slot row's rebuild: the blind goes and the rows return to their drawing order.</summary>
    protected void EndSlotRow()
    {
        PrefabScript?.Blind?.SetActive(false);
        PrefabScript?.EquipList?.Return();
    }

    protected void DestroySlots()
    {
        foreach (var slot in _equipButtonList) DestroyChild(slot);
        foreach (var slot in _skillButtonList) DestroyChild(slot);
        _equipButtonList.Clear();
        _skillButtonList.Clear();
    }

    /// <summary>The equipment slot (0 the weapon, then the charms) shows the item.</summary>
    protected void ShowEquipSlot(int index, EquipModel? item)
    {
        if (index >= _equipButtonList.Count) return;
        _equipButtonList[index].SetEquipModel(item);
        _equipButtonList[index].SetIconVisible(item is not null);
    }

    protected void ShowSkillSlot(int index, SkillCardModel? card)
    {
        if (index < _skillButtonList.Count) _skillButtonList[index].SetSkillCardModel(card);
    }

    protected RectTransform? EquipSlotRect(int index) => index < _equipButtonList.Count ? _equipButtonList[index].RectTransform : null;

    protected RectTransform? SkillSlotRect(int index) => index < _skillButtonList.Count ? _skillButtonList[index].RectTransform : null;

    /// <summary>
    /// The start of an equipment list's rebuild: the filter marker, the arrows hidden and the cells gone. False
    /// when there is no view.
    /// </summary>
    protected bool BeginEquipList()
    {
        if (PrefabScript is not { } view) return false;
        view.FilterSelectedButtonParent?.SetActive(_equipFilter.CheckOnFilter());
        foreach (var arrow in view.TapArrows) arrow.SceneObject.SetActive(false);
        ClearEquipCells();
        return true;
    }

    /// <summary>The toast of a list the filter left empty.</summary>
    protected static void SayWhenFilteredEmpty(int count, bool filtered)
    {
        if (count == 0 && filtered) PopTextComponentController.Open(NoResultsKey);
    }

    /// <summary>
    /// The entries of the candidates, numbered in order, each tap handing its entry and the list's entries to
    /// <paramref name="tapped"/>; every entry's update rebuilds the open list.
    /// </summary>
    protected List<EquipButtonComponentController.Parameter> EquipEntriesOf(List<EquipModel> items, IList<int>? teamIds, List<long>? ownIds, IList<long>? equippedIds,
        ChampionshipDeckType deckType, Func<int, bool>? ng, Action<EquipButtonComponentController.Parameter, List<EquipButtonComponentController.Parameter>> tapped)
    {
        List<EquipButtonComponentController.Parameter> entries = [];
        var number = 0;
        entries.AddRange(EquipModelUtil.MakeButtonComponentParams(items, teamIds, ownIds, (EquipButtonComponentController.Parameter entry) =>
        {
            var index = number++;
            entry.Index = index;
            entry.EquipButtonCallback = _ => tapped(entries[index], entries);
        }, UpdateEquipSkillList, equippedIds, deckType, ng, null, showLockIcon: false, onPushLockEquip: null, UpdateViewFunc: null));
        return entries;
    }

    /// <summary>The equipment list over its entries, on at most <see cref="ListCellMax"/> recycled cells; a drag closes the candidate menu.</summary>
    protected void ShowEquipEntries(List<EquipButtonComponentController.Parameter> entries)
    {
        if (PrefabScript is not { } view) return;
        UIUtil.MakeReuseScroll(view.EquipScroll, entries, Key.EquipListData, ListCellMax, () =>
        {
            var cell = new EquipButtonComponentController();
            cell.SetListEnum(Key.EquipListData);
            cell.SetComponentType(EquipButtonComponentController.ComponentType.WeaponView2);
            _equipCells.Add(cell);
            return cell;
        }, isParamUpdateOnly: false);
        VlDataManager.SetData(Key.EquipListData, entries);
        view.EquipScroll?.SetBeginDragCallbackListener(CloseSelectMenu);
    }

    /// <summary>The skill card list over its entries, as <see cref="ShowEquipEntries"/>.</summary>
    protected void ShowSkillEntries(List<SkillButtonComponentController.Parameter> entries)
    {
        if (PrefabScript is not { } view) return;
        UIUtil.MakeReuseScroll(view.SkillScroll, entries, Key.SkillCardListData, ListCellMax, () =>
        {
            var cell = new SkillButtonComponentController();
            cell.SetListEnum(Key.SkillCardListData);
            cell.SetComponentType(SkillButtonComponentController.ComponentType.SkillCardView);
            _skillCells.Add(cell);
            return cell;
        }, isParamUpdateOnly: false);
        VlDataManager.SetData(Key.SkillCardListData, entries);
        view.SkillScroll?.SetBeginDragCallbackListener(CloseSelectMenu);
    }

    protected void ClearSkillCells()
    {
        PrefabScript?.SkillScroll?.Clear();
        foreach (var cell in _skillCells) cell.Destroy(false);
        _skillCells.Clear();
    }

    /// <summary>The live cell that shows the item, for a menu's anchor; none when it is scrolled away.</summary>
    protected static RectTransform? Anchor(IReadOnlyList<EquipButtonComponentController> cells, EquipModel? item) =>
        item is null ? null : cells.FirstOrDefault(cell => cell.PrefabObj is { ActiveSelf: true } && ReferenceEquals(cell.EquipModel, item))?.RectTransform;

    protected static RectTransform? Anchor(IReadOnlyList<SkillButtonComponentController> cells, SkillCardModel card) =>
        cells.FirstOrDefault(cell => cell.PrefabObj is { ActiveSelf: true } && ReferenceEquals(cell.SkillCardModel, card))?.RectTransform;

    /// <summary>Applies at once into an empty slot; over an item, after the player confirms the change.</summary>
    protected static void ConfirmOrApply(EquipType type, EquipModel? before, EquipModel after, Action apply)
    {
        ArgumentNullException.ThrowIfNull(apply);
        if (before is null)
        {
            apply();
            return;
        }
        VlDataManager.SetData(EquipChangeConfirmationModalController.Key.Init, new EquipChangeConfirmationModalController.Parameter
        {
            EquipType = type,
            BeforeEquipModel = before,
            AfterEquipModel = after,
            OkButtonCallback = apply,
        });
        VlSceneManager.OpenModal(new EquipChangeConfirmationModalController(), null);
    }

    private void ClearEquipCells()
    {
        PrefabScript?.EquipScroll?.Clear();
        foreach (var cell in _equipCells) cell.Destroy(false);
        _equipCells.Clear();
    }

    private void ClearLists()
    {
        ClearEquipCells();
        ClearSkillCells();
        VlDataManager.RemoveData(Key.EquipListData);
        VlDataManager.RemoveData(Key.SkillCardListData);
    }
}
