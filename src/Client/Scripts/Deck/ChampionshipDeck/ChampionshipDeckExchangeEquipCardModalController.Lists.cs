using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using EquipLock = Velloran.Quorin.UISystem.EquipButtonComponentController.LockBitFlg;
using SkillLock = Velloran.Quorin.UISystem.SkillButtonComponentController.LockBitFlg;

namespace Velloran.Quorin;

// The candidate lists: the championship's rental items for a rental member, the player's own for a
// member of the player's team; weapons of the unit's class or charms of the tab's kind, none on the
// market, rarest first (equal rarities in source order) and narrowed by the filter; skill cards by
// rarity and level that arena chests drop. Marks: in use elsewhere in the team, on this member, on
// the market, not admitted by the championship. A use recomputes the marks and refreshes the live
// cells without a rebuild. At most ListCellMax cells live; the scroll list recycles them.
public sealed partial class ChampionshipDeckExchangeEquipCardModalController
{
    public const int ListCellMax = 32;
    public const string NoResultsKey = "FILTER_CONDITION_NO_RESULTS";

    private readonly List<EquipButtonComponentController> _equipCells = [];
    private readonly List<SkillButtonComponentController> _skillCells = [];

    public IReadOnlyList<EquipButtonComponentController> EquipCells => _equipCells;

    public IReadOnlyList<SkillButtonComponentController> SkillCells => _skillCells;

    public IReadOnlyList<EquipButtonComponentController.Parameter> EquipEntries =>
        VlDataManager.GetData<IList<EquipButtonComponentController.Parameter>?>(Key.EquipListData, null)?.ToList() ?? [];

    public IReadOnlyList<SkillButtonComponentController.Parameter> SkillEntries =>
        VlDataManager.GetData<IList<SkillButtonComponentController.Parameter>?>(Key.SkillCardListData, null)?.ToList() ?? [];

    /// <summary>Team ids whose own-team equipment counts as in use: none for a rental team, whose ids are not the player's items.</summary>
    private List<int>? LockTeamIds => DeckType == ChampionshipDeckType.Extra ? null : _param?.CheckTeamIdList;

    public void CreateEquipList()
    {
        if (PrefabScript is not { } view || _param is not { } param) return;
        view.FilterSelectedButtonParent?.SetActive(_equipFilter.CheckOnFilter());
        foreach (var arrow in view.TapArrows) arrow.SceneObject.SetActive(false);
        ClearEquipCells();
        var kind = param.EquipPointType;
        var classKind = Member?.GetChampionshipUnitModel(ChampionshipId)?.UnitClass ?? BattleLogicDefine.UnitClass.None;
        List<EquipModel> items;
        List<long> own;
        EquipType type;
        if (kind == EquipPointType.Weapon)
        {
            items = [.. _equipFilter.GetWeaponFilterList(WeaponSource().Where(w => w.UnitClass == classKind && !w.Exhibited)).OrderByDescending(w => w.Rarity)];
            if (items.Count == 0 && _equipFilter.IsFilterWeapon()) PopTextComponentController.Open(NoResultsKey);
            own = Member is { } member ? [member.GetEquipWeaponId()] : [];
            type = EquipType.Weapon;
        }
        else if (kind is EquipPointType.CharmHead or EquipPointType.CharmBody or EquipPointType.CharmNecklace)
        {
            items = [.. _equipFilter.GetCharmFilterList(CharmSource().Where(c => (int)c.CharmKind == (int)kind && !c.Exhibited)).OrderByDescending(c => c.Rarity)];
            if (items.Count == 0 && _equipFilter.IsFilterCharm()) PopTextComponentController.Open(NoResultsKey);
            own = Member?.GetEquipCharmIdList() ?? [];
            type = EquipType.Charm;
        }
        else
        {
            items = [];
            own = [];
            type = EquipType.Weapon;
        }
        var equipped = Equipped(type);
        List<EquipButtonComponentController.Parameter> entries = [];
        var number = 0;
        entries.AddRange(EquipModelUtil.MakeButtonComponentParams(items, LockTeamIds, own, entry =>
        {
            var index = number++;
            entry.Index = index;
            entry.EquipButtonCallback = _ =>
            {
                if (kind == EquipPointType.Weapon) ListWeaponSelect(entries[index], entries, _equipCells);
                else ListCharmSelect(kind, entries[index], entries, _equipCells);
            };
        }, UpdateEquipSkillList, equipped, DeckType, i => IsNgCandidate(items[i]), null, showLockIcon: false, onPushLockEquip: null, UpdateViewFunc: null));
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
        if (PrefabScript is not { } view) return;
        ClearSkillCells();
        var member = Member;
        var unit = member?.GetChampionshipUnitModel(ChampionshipId);
        var weapon = member?.GetEquipWeaponModel(ChampionshipId);
        var own = member?.GetEquipSkillCardIdList() ?? [];
        var others = OtherMembersCards();
        List<SkillButtonComponentController.Parameter> entries = [];
        foreach (var card in SkillSource(unit).OrderByDescending(c => c.Rarity).ThenByDescending(c => c.Level))
        {
            if (MasterDataManager.GetSkillCardMaster(card.SkillCardId) is not { DropArena: >= 1 }) continue;
            var index = entries.Count;
            entries.Add(new SkillButtonComponentController.Parameter
            {
                SkillCardModel = card,
                SkillButtonCallback = _ => ListSkillSelect(entries[index], entries, _skillCells),
                UnitModel = unit,
                WeaponModel = weapon,
                LockBit = MakeSkillCardLock(card, null, others, own),
                IsListSelectView = true,
                IsShowExp = false,
                Scale = 1f,
                ChampionshipDeckType = DeckType,
                IsChampionshipNgUse = IsNgCandidate(card),
                DispOverride = SkillButtonComponentController.DispOverride.Swap,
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

    public EquipFilterModalController.EquipFilter Filter => _equipFilter;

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

    /// <summary>
    /// 0 for no card; in use elsewhere when the given equipped ids hold it; on this member when its
    /// unique id (a rental card's base id, or the player's card id) is among the member's.
    /// </summary>
    public static SkillLock MakeSkillCardLock(SkillCardModel? card, IList<int>? teamIds, IList<long>? equippedIds, IList<long>? ownIds)
    {
        if (card is null) return 0;
        SkillLock bits = 0;
        if (equippedIds?.Contains(card.UniqueId) == true) bits |= SkillLock.SettingFormation;
        if (ownIds?.Contains(card.UniqueId) == true) bits |= SkillLock.OwnEquip;
        return bits;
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

    public void ListWeaponSelect(EquipButtonComponentController.Parameter entry, IReadOnlyList<EquipButtonComponentController.Parameter> entries, IReadOnlyList<EquipButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (Member is not { } member || entry.EquipModel is not WeaponModel weapon) return;
        var current = member.GetEquipWeaponModel(ChampionshipId);
        EquipLock Marks() => EquipModelUtil.MakeLock(weapon, LockTeamIds, Equipped(EquipType.Weapon), [member.GetEquipWeaponId()]);
        var bits = Marks();
        OpenSelectMenu(() => OpenWeaponDetail(weapon, Marks(), Rebuild), () =>
        {
            if (current is null) UseWeapon(entry, entries, cells);
            else Confirm(EquipType.Weapon, current, weapon, () => UseWeapon(entry, entries, cells));
        }, Anchor(cells, weapon), !bits.HasFlag(EquipLock.OwnEquip) && !bits.HasFlag(EquipLock.SettingFormation));
    }

    public void ListCharmSelect(EquipPointType kind, EquipButtonComponentController.Parameter entry, IReadOnlyList<EquipButtonComponentController.Parameter> entries,
        IReadOnlyList<EquipButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (Member is not { } member || entry.EquipModel is not CharmModel charm) return;
        var slot = (int)kind - (int)EquipPointType.CharmOffset;
        var ids = member.GetEquipCharmIdList();
        if (slot < 0 || slot >= ids.Count) return;
        var current = member.CreateEquipCharmModel(ChampionshipId, ids[slot]);
        EquipLock Marks() => EquipModelUtil.MakeLock(charm, LockTeamIds, Equipped(EquipType.Charm), member.GetEquipCharmIdList());
        var bits = Marks();
        OpenSelectMenu(() => OpenCharmDetail(charm, Marks(), Rebuild), () =>
        {
            if (current is null) UseCharm(slot, entry, entries, cells);
            else Confirm(EquipType.Charm, current, charm, () => UseCharm(slot, entry, entries, cells));
        }, Anchor(cells, charm), !bits.HasFlag(EquipLock.OwnEquip) && !bits.HasFlag(EquipLock.SettingFormation));
    }

    public void ListSkillSelect(SkillButtonComponentController.Parameter entry, IReadOnlyList<SkillButtonComponentController.Parameter> entries, IReadOnlyList<SkillButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (Member is not { } member || entry.SkillCardModel is not { } card) return;
        var bits = MakeSkillCardLock(card, null, OtherMembersCards(), member.GetEquipSkillCardIdList());
        OnSkillSlotSelected = null;
        var anchor = cells.FirstOrDefault(cell => cell.PrefabObj is { ActiveSelf: true } && ReferenceEquals(cell.SkillCardModel, card))?.RectTransform;
        OpenSelectMenu(() => OpenCardDetail(card), () =>
        {
            var free = member.GetEquipSkillCardIdList().FindIndex(id => id <= 0);
            if (free >= 0)
            {
                UseSkill(free, entry, entries, cells);
                return;
            }
            OnSkillSlotSelected = slot =>
            {
                EquipSkill(slot, CandidateId(card));
                RefreshSkillMarks(entries, cells);
                OnSkillSlotSelected = null;
            };
            SetSkillSelectMode(card.UserSkillCardId);
        }, anchor, !bits.HasFlag(SkillLock.OwnEquip) && !bits.HasFlag(SkillLock.SettingFormation));
    }

    public void UseWeapon(EquipButtonComponentController.Parameter entry, IReadOnlyList<EquipButtonComponentController.Parameter> entries, IReadOnlyList<EquipButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (entry.LockBit.HasFlag(EquipLock.OwnEquip)) EquipWeapon(0);
        else if (entry.LockBit.HasFlag(EquipLock.SettingFormation)) return;
        else EquipWeapon(CandidateId(entry.EquipModel));
        if (Member is not { } member) return;
        foreach (var e in entries) e.LockBit = EquipModelUtil.MakeLock(e.EquipModel, LockTeamIds, Equipped(EquipType.Weapon), [member.GetEquipWeaponId()]);
        RefrashLockView(cells);
    }

    public void UseCharm(int slot, EquipButtonComponentController.Parameter entry, IReadOnlyList<EquipButtonComponentController.Parameter> entries, IReadOnlyList<EquipButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (entry.LockBit.HasFlag(EquipLock.OwnEquip)) EquipCharm(slot, 0);
        else if (entry.LockBit.HasFlag(EquipLock.SettingFormation)) return;
        else EquipCharm(slot, CandidateId(entry.EquipModel));
        if (Member is not { } member) return;
        foreach (var e in entries) e.LockBit = EquipModelUtil.MakeLock(e.EquipModel, LockTeamIds, Equipped(EquipType.Charm), member.GetEquipCharmIdList());
        RefrashLockView(cells);
    }

    public void UseSkill(int slot, SkillButtonComponentController.Parameter entry, IReadOnlyList<SkillButtonComponentController.Parameter> entries, IReadOnlyList<SkillButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (entry.LockBit.HasFlag(SkillLock.OwnEquip)) EquipSkill(slot, 0);
        else if (entry.LockBit.HasFlag(SkillLock.SettingFormation)) return;
        else EquipSkill(slot, CandidateId(entry.SkillCardModel));
        RefreshSkillMarks(entries, cells);
    }

    /// <summary>Whether the running championship does not admit the candidate; nothing is marked outside a championship.</summary>
    private bool IsNgCandidate(object candidate)
    {
        if (ChampionshipId <= 0) return false;
        return (DeckType, candidate) switch
        {
            (ChampionshipDeckType.Extra, _) => ChampionshipNgCondition.IsChampionshipNgEquip(ChampionshipId, (int)CandidateId(candidate)),
            (ChampionshipDeckType.Arena or ChampionshipDeckType.Limited, WeaponModel weapon) => ChampionshipNgCondition.IsChampionshipUsersNgEquip(ChampionshipId, ChampionshipEquipType.Weapon, weapon.NftWeaponId),
            (ChampionshipDeckType.Arena or ChampionshipDeckType.Limited, CharmModel charm) => ChampionshipNgCondition.IsChampionshipUsersNgEquip(ChampionshipId, ChampionshipEquipType.Charm, charm.NftCharmId),
            (ChampionshipDeckType.Arena or ChampionshipDeckType.Limited, SkillCardModel card) => ChampionshipNgCondition.IsChampionshipUsersNgEquip(ChampionshipId, ChampionshipEquipType.Skill, card.UserSkillCardId),
            _ => false,
        };
    }

    /// <summary>The id a chosen candidate is written under: the rental row's base id for a rental member, the item's unique id for the player's.</summary>
    private long CandidateId(object? candidate) => (Member, candidate) switch
    {
        (ChampionshipTeamMemberModel, WeaponModel weapon) => weaponDic.GetValueOrDefault(weapon)?.ChampionshipEquipmentBaseId ?? 0,
        (ChampionshipTeamMemberModel, CharmModel charm) => charmDic.GetValueOrDefault(charm)?.ChampionshipEquipmentBaseId ?? 0,
        (ChampionshipTeamMemberModel, SkillCardModel card) => skillCardDic.GetValueOrDefault(card)?.ChampionshipEquipmentBaseId ?? 0,
        (OutGameTeamMemberModel, WeaponModel weapon) => weapon.NftWeaponId,
        (OutGameTeamMemberModel, CharmModel charm) => charm.NftCharmId,
        (OutGameTeamMemberModel, SkillCardModel card) => card.UserSkillCardId,
        _ => 0,
    };

    private IEnumerable<WeaponModel> WeaponSource() => Member switch
    {
        ChampionshipTeamMemberModel => weaponDic.Keys,
        OutGameTeamMemberModel => ChampionshipNgCondition.GetUsersWeaponModels(ChampionshipId),
        _ => [],
    };

    private IEnumerable<CharmModel> CharmSource() => Member switch
    {
        ChampionshipTeamMemberModel => charmDic.Keys,
        OutGameTeamMemberModel => ChampionshipNgCondition.GetUsersCharmModels(ChampionshipId),
        _ => [],
    };

    private IEnumerable<SkillCardModel> SkillSource(UnitModel? unit) => Member switch
    {
        ChampionshipTeamMemberModel => skillCardDic.Keys,
        OutGameTeamMemberModel when unit is not null => ChampionshipNgCondition.GetUsersSkillCardModels(ChampionshipId, unit.UnitClass),
        _ => [],
    };

    private List<long> Equipped(EquipType type) => [.. _param?.EquipedListFunc?.Invoke(type) ?? []];

    /// <summary>The player's cards on the other members of the team: a card is carried once in a team. Rental cards may be shared.</summary>
    private List<long> OtherMembersCards()
    {
        if (Member is not OutGameTeamMemberModel member) return [];
        var own = member.GetEquipSkillCardIdList();
        var all = Equipped(EquipType.SkillCard);
        foreach (var id in own) all.Remove(id);
        return all;
    }

    private void RefreshSkillMarks(IReadOnlyList<SkillButtonComponentController.Parameter> entries, IReadOnlyList<SkillButtonComponentController> cells)
    {
        var own = Member?.GetEquipSkillCardIdList() ?? [];
        var others = OtherMembersCards();
        foreach (var e in entries) e.LockBit = MakeSkillCardLock(e.SkillCardModel, null, others, own);
        RefrashLockView(cells);
    }

    private void Rebuild()
    {
        UpdateUnitEquipSkill();
        UpdateEquipSkillList();
    }

    private static global::Quorin.Engine.RectTransform? Anchor(IReadOnlyList<EquipButtonComponentController> cells, EquipModel item) =>
        cells.FirstOrDefault(cell => cell.PrefabObj is { ActiveSelf: true } && ReferenceEquals(cell.EquipModel, item))?.RectTransform;

    private static void Confirm(EquipType type, EquipModel before, EquipModel after, Action apply)
    {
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
