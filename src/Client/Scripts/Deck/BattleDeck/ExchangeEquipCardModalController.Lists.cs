using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

// The candidate lists: the weapons of the unit's class or the charms of the tab's kind, none on the
// market, rarest first and narrowed by the equipment filter; or the skill cards of the unit's class,
// the held ones by rarity and level, then those not held yet that arena chests drop. At most
// ListCellMax cells live; the scroll list recycles them.
public sealed partial class ExchangeEquipCardModalController
{
    public const int ListCellMax = 32;
    public const string NoResultsKey = "FILTER_CONDITION_NO_RESULTS";

    private readonly List<EquipButtonComponentController> _equipCells = [];
    private readonly List<SkillButtonComponentController> _skillCells = [];

    public IReadOnlyList<EquipButtonComponentController> EquipCells => _equipCells;

    public IReadOnlyList<SkillButtonComponentController> SkillCells => _skillCells;

    public EquipFilterModalController.EquipFilter Filter => _equipFilter;

    /// <summary>The equipment entries as the list holds them now.</summary>
    public IReadOnlyList<EquipButtonComponentController.Parameter> EquipEntries =>
        VlDataManager.GetData<IList<EquipButtonComponentController.Parameter>?>(Key.EquipListData, null)?.ToList() ?? [];

    public IReadOnlyList<SkillButtonComponentController.Parameter> SkillEntries =>
        VlDataManager.GetData<IList<SkillButtonComponentController.Parameter>?>(Key.SkillCardListData, null)?.ToList() ?? [];

    public void CreateEquipList()
    {
        if (PrefabScript is not { } view || _param is not { } param) return;
        view.FilterSelectedButtonParent?.SetActive(_equipFilter.CheckOnFilter());
        foreach (var arrow in view.TapArrows) arrow.SceneObject.SetActive(false);
        ClearEquipCells();
        var unitClass = Member?.GetUnitModel()?.UnitClass ?? BattleLogicDefine.UnitClass.None;
        var pointType = param.EquipPointType;
        var items = pointType == EquipPointType.Weapon ? WeaponCandidates(unitClass) : CharmCandidates((int)pointType);
        if (items.Count == 0 && (pointType == EquipPointType.Weapon ? _equipFilter.IsFilterWeapon() : _equipFilter.IsFilterCharm()))
        {
            PopTextComponentController.Open(NoResultsKey);
        }
        List<EquipButtonComponentController.Parameter> entries = [];
        var number = 0;
        entries.AddRange(EquipModelUtil.MakeButtonComponentParams(items, param.CheckTeamIdList, null, entry =>
        {
            var index = number++;
            entry.Index = index;
            entry.EquipButtonCallback = _ =>
            {
                if (pointType == EquipPointType.Weapon) ListWeaponSelect(entries[index], entries, _equipCells);
                else ListCharmSelect(entries[index], pointType, entries, _equipCells);
            };
        }, UpdateEquipSkillList, null, ChampionshipDeckType.None, null, null, showLockIcon: false, onPushLockEquip: null, UpdateViewFunc: null));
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

    public void CreateSkillList()
    {
        if (PrefabScript is not { } view || Member is not { } member) return;
        ClearSkillCells();
        var unit = member.GetUnitModel();
        var unitClass = unit?.UnitClass ?? BattleLogicDefine.UnitClass.None;
        var weapon = UserDataManager.Ins.GetWeaponFromUniqueId(member.EquipNftWeaponId);
        var held = UserDataManager.Ins.GetSkillCardListFromUnitClass(unitClass)
            .OrderByDescending(card => card.Rarity).ThenByDescending(card => card.Level).ToList();
        var heldIds = held.Select(card => card.SkillCardId).ToHashSet();
        var notHeld = MasterDataManager.GetSkillCardMasters()
            .Where(master => master.UnitClass == unitClass && !heldIds.Contains(master.SkillCardId) && master.DropArena > 0)
            .OrderByDescending(master => master.DropArena)
            .Select(master => new SkillCardModel(master, EquipModelUtil.GetInitialLevel(master)));
        var own = member.EquipSkillCardIdList;
        List<SkillButtonComponentController.Parameter> entries = [];
        foreach (var card in held.Concat(notHeld))
        {
            var index = entries.Count;
            var marks = EquipModelUtil.MakeLock(card, null, null, own, holdFlag: true);
            var notHold = marks.HasFlag(SkillButtonComponentController.LockBitFlg.NotHold);
            entries.Add(new SkillButtonComponentController.Parameter
            {
                SkillCardModel = card,
                SkillButtonCallback = _ => ListSkillSelect(entries[index], notHold, entries, _skillCells),
                LockBit = marks,
                IsListSelectView = true,
                UnitModel = unit,
                WeaponModel = weapon,
                DispOverride = SkillButtonComponentController.DispOverride.Swap,
                Scale = 1f,
                IsShowExp = !notHold,
            });
        }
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

    /// <summary>A filter chosen for the equipment lists: it stays for the modal's life and rebuilds the equipment list.</summary>
    public void ApplyFilter(EquipFilterModalController.EquipFilter filter)
    {
        ArgumentNullException.ThrowIfNull(filter);
        _equipFilter = filter;
        CreateEquipList();
    }

    public void ListWeaponSelect(EquipButtonComponentController.Parameter entry, IReadOnlyList<EquipButtonComponentController.Parameter> entries,
        IReadOnlyList<EquipButtonComponentController> cells) => ListEquipSelect(entry, EquipPointType.Weapon, entries, cells);

    public void ListCharmSelect(EquipButtonComponentController.Parameter entry, EquipPointType pointType, IReadOnlyList<EquipButtonComponentController.Parameter> entries,
        IReadOnlyList<EquipButtonComponentController> cells) => ListEquipSelect(entry, pointType, entries, cells);

    public void ListSkillSelect(SkillButtonComponentController.Parameter entry, bool notHold, IReadOnlyList<SkillButtonComponentController.Parameter> entries,
        IReadOnlyList<SkillButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (Member is not { } member || entry.SkillCardModel is not { } card) return;
        var marks = EquipModelUtil.MakeLock(card, _param?.CheckTeamIdList, null, member.EquipSkillCardIdList, holdFlag: true);
        OnSkillSlotSelected = null;
        var anchor = cells.FirstOrDefault(cell => cell.PrefabObj is { ActiveSelf: true } && ReferenceEquals(cell.SkillCardModel, card))?.RectTransform;
        var canUse = !marks.HasFlag(SkillButtonComponentController.LockBitFlg.OwnEquip) && !notHold;
        OpenSelectMenu(() =>
        {
            VlDataManager.SetData(CardDetailModalController.Key.Init, new CardDetailModalController.Parameter
            {
                SkillCardModel = card,
                IsShowLevelUpButton = !notHold,
                LevelupCallBack = RedrawAfterLevelUp,
                Weapon = UserDataManager.Ins.GetWeaponFromUniqueId(member.EquipNftWeaponId),
                Unit = member.GetUnitModel(),
            });
            VlSceneManager.OpenModal(new CardDetailModalController(), null);
        }, () => UseSkill(entry, entries, cells), anchor, canUse);
    }

    private void ListEquipSelect(EquipButtonComponentController.Parameter entry, EquipPointType pointType, IReadOnlyList<EquipButtonComponentController.Parameter> entries,
        IReadOnlyList<EquipButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (_apiConnect.IsBusy || Member is not { } member || _param is not { } param) return;
        EquipModel? chosen = pointType == EquipPointType.Weapon ? entry.EquipModel as WeaponModel : entry.EquipModel as CharmModel;
        var marks = EquipModelUtil.MakeLock(chosen, param.CheckTeamIdList, null, OwnIds(member, pointType));
        var anchor = chosen is null ? null : cells.FirstOrDefault(cell => cell.PrefabObj is { ActiveSelf: true } && ReferenceEquals(cell.EquipModel, chosen))?.RectTransform;
        var canUse = !marks.HasFlag(EquipButtonComponentController.LockBitFlg.SettingFormation);
        OpenSelectMenu(() => OpenEquipDetail(chosen, marks), () =>
        {
            if (pointType == EquipPointType.Weapon) UseWeapon(entry, entries, cells);
            else UseCharm(entry, (int)pointType - CharmOffset, entries, cells);
        }, anchor, canUse);
    }

    private static List<long> OwnIds(OutGameTeamMemberModel member, EquipPointType pointType) =>
        pointType == EquipPointType.Weapon ? [member.EquipNftWeaponId] : [.. member.EquipNftCharmIdList];

    /// <summary>The detail of a listed weapon or charm, opened once the token rate has answered.</summary>
    private void OpenEquipDetail(EquipModel? item, EquipButtonComponentController.LockBitFlg marks)
    {
        if (item is null) return;
        _apiConnect.AccessApi(VirtualCurrencyExchangeRateRequestGroup.Request, new VirtualCurrencyExchangeRateRequestGroup.Parameter { RequestBf = 1 }, _ =>
        {
            if (item is WeaponModel weapon)
            {
                VlDataManager.SetData(WeaponDetailModalController.Key.Init, new WeaponDetailModalController.Parameter
                {
                    WeaponModel = weapon,
                    LockBit = marks,
                    IsShowLevelUpButton = true,
                    UpdateCallBack = UpdateView,
                    IsDeck = true,
                });
                VlSceneManager.OpenModal(new WeaponDetailModalController(), null);
            }
            else if (item is CharmModel charm)
            {
                VlDataManager.SetData(CharmDetailModalController.Key.Init, new CharmDetailModalController.Parameter
                {
                    CharmModel = charm,
                    LockBit = marks,
                    IsShowLevelUpButton = true,
                    UpdateCallBack = UpdateView,
                    IsDeck = true,
                });
                VlSceneManager.OpenModal(new CharmDetailModalController(), null);
            }
        }, null);
    }

    private List<EquipModel> WeaponCandidates(BattleLogicDefine.UnitClass unitClass)
    {
        var weapons = UserDataManager.Ins.GetWeaponList().Where(w => w.UnitClass == unitClass && !w.Exhibited);
        return [.. _equipFilter.GetWeaponFilterList(weapons).OrderByDescending(w => w.Rarity)];
    }

    private List<EquipModel> CharmCandidates(int kind)
    {
        var charms = UserDataManager.Ins.GetCharmList().Where(c => (int)c.CharmKind == kind && !c.Exhibited);
        return [.. _equipFilter.GetCharmFilterList(charms).OrderByDescending(c => c.Rarity)];
    }

    private void RedrawAfterLevelUp()
    {
        UpdateEquipView();
        ViewTypeButton(_viewType);
    }

    private void ClearEquipCells()
    {
        PrefabScript?.EquipScroll?.Clear();
        foreach (var cell in _equipCells) cell.Destroy(false);
        _equipCells.Clear();
    }

    private void ClearSkillCells()
    {
        PrefabScript?.SkillScroll?.Clear();
        foreach (var cell in _skillCells) cell.Destroy(false);
        _skillCells.Clear();
    }

    private void ClearLists()
    {
        ClearEquipCells();
        ClearSkillCells();
        VlDataManager.RemoveData(Key.EquipListData);
        VlDataManager.RemoveData(Key.SkillCardListData);
    }
}
