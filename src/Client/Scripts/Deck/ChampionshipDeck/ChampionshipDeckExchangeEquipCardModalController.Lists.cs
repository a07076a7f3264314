/*
 * Builds the candidate cells of the open tab and carries a tapped candidate into the member.
 * CreateEquipList and CreateSkillList take items from a source chosen by the member's type, and
 * give each cell its marks and a tap handler. A tap runs a List...Select method, which opens a
 * menu whose choice leads to a Use... method; that one writes through EquipWeapon, EquipCharm or
 * EquipSkill and then recomputes the marks of the whole list. The ids compared and written come
 * from the member, where 0 stands for an empty slot.
 */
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
// rarity and level that arena chests drop. Marks: in use elsewhere in the team (weapons and charms;
// a skill card may sit on several members), on this member, on the market, not admitted by the championship. A use recomputes the marks and refreshes the live
// cells without a rebuild. At most ListCellMax cells live; the scroll list recycles them.
public sealed partial class ChampionshipDeckExchangeEquipCardModalController
{
    /// <summary>Team ids whose own-team equipment counts as in use: none for a rental team, whose ids are not the player's items.</summary>
    private List<int>? LockTeamIds => DeckType == ChampionshipDeckType.Extra ? null : _param?.CheckTeamIdList;

    /// <summary>
    /// Picks items, the member's own ids and the equip type by the open tab, then hands them to
    /// ShowEquipEntries in one call. BeginEquipList must return true first; otherwise the list is
    /// left alone.
    /// </summary>
    public override void CreateEquipList()
    {
        if (_param is not { } param || !BeginEquipList()) return;
        var kind = param.EquipPointType;
        // Without a unit the class is None, so a weapon tab lists only weapons whose class is
        // None.
        var classKind = Member?.GetChampionshipUnitModel(ChampionshipId)?.UnitClass ?? BattleLogicDefine.UnitClass.None;
        List<EquipModel> items;
        List<long> own;
        EquipType type;
        if (kind == EquipPointType.Weapon)
        {
            // Class and market are checked before the filter, so the filter only narrows what this
            // unit could hold. The sort comes last and is stable, which keeps equal rarities in
            // source order.
            items = [.. Filter.GetWeaponFilterList(WeaponSource().Where(w => w.UnitClass == classKind && !w.Exhibited)).OrderByDescending(w => w.Rarity)];
            SayWhenFilteredEmpty(items.Count, Filter.IsFilterWeapon());
            own = Member is { } member ? [member.GetEquipWeaponId()] : [];
            type = EquipType.Weapon;
        }
        else if (kind is EquipPointType.CharmHead or EquipPointType.CharmBody or EquipPointType.CharmNecklace)
        {
            // Compares the two enums by number, so CharmKind and the charm values of
            // EquipPointType must keep matching numbers; renumbering one alone would put charms
            // under the wrong tab.
            items = [.. Filter.GetCharmFilterList(CharmSource().Where(c => (int)c.CharmKind == (int)kind && !c.Exhibited)).OrderByDescending(c => c.Rarity)];
            SayWhenFilteredEmpty(items.Count, Filter.IsFilterCharm());
            own = Member?.GetEquipCharmIdList() ?? [];
            type = EquipType.Charm;
        }
        else
        {
            // Any other slot kind still goes through ShowEquipEntries, with no items. The Weapon
            // type here only decides which equipped ids are fetched.
            items = [];
            own = [];
            type = EquipType.Weapon;
        }
        // The index given to the mark callback refers to items, so the list must keep its order
        // until the entries are built. The tap handler uses the kind read above, not the tab open
        // at the time of the tap.
        ShowEquipEntries(EquipEntriesOf(items, LockTeamIds, own, Equipped(type), DeckType, i => IsNgCandidate(items[i]), (entry, entries) =>
        {
            if (kind == EquipPointType.Weapon) ListWeaponSelect(entry, entries, EquipCells);
            else ListCharmSelect(kind, entry, entries, EquipCells);
        }));
    }

    /// <summary>
    /// Clears the old cells, then builds one entry per card and shows them together. The unit and
    /// weapon are read once and shared by the entries.
    /// </summary>
    public override void CreateSkillList()
    {
        if (PrefabScript is null) return;
        ClearSkillCells();
        var member = Member;
        var unit = member?.GetChampionshipUnitModel(ChampionshipId);
        var weapon = member?.GetEquipWeaponModel(ChampionshipId);
        var own = member?.GetEquipSkillCardIdList() ?? [];
        List<SkillButtonComponentController.Parameter> entries = [];
        foreach (var card in SkillSource(unit).OrderByDescending(c => c.Rarity).ThenByDescending(c => c.Level))
        {
            // A card without a master row is skipped just like one whose DropArena is below 1.
            if (MasterDataManager.GetSkillCardMaster(card.SkillCardId) is not { DropArena: >= 1 }) continue;
            // Taken before the Add, so it is the position the new entry will get. Skipped cards do
            // not count: if the first of three cards is skipped, the other two get 0 and 1. The
            // tap handler looks the entry up later, when it exists.
            var index = entries.Count;
            entries.Add(new SkillButtonComponentController.Parameter
            {
                SkillCardModel = card,
                SkillButtonCallback = _ => ListSkillSelect(entries[index], entries, SkillCells),
                UnitModel = unit,
                WeaponModel = weapon,
                LockBit = MakeSkillCardLock(card, null, null, own),
                IsListSelectView = true,
                IsShowExp = false,
                Scale = 1f,
                ChampionshipDeckType = DeckType,
                IsChampionshipNgUse = IsNgCandidate(card),
                DispOverride = SkillButtonComponentController.DispOverride.Swap,
            });
        }
        ShowSkillEntries(entries);
    }

    /// <summary>
    /// 0 for no card; in use elsewhere when the given equipped ids hold it; on this member when its
    /// unique id (a rental card's base id, or the player's card id) is among the member's.
    /// </summary>
    public static SkillLock MakeSkillCardLock(SkillCardModel? card, IList<int>? teamIds, IList<long>? equippedIds, IList<long>? ownIds)
    {
        if (card is null) return 0;
        SkillLock bits = 0;
        // The two flags are set independently: for unique id 12, equippedIds [12] and ownIds [12,
        // 0] give both, while ownIds alone gives OwnEquip. A null list sets nothing.
        if (equippedIds?.Contains(card.UniqueId) == true) bits |= SkillLock.SettingFormation;
        if (ownIds?.Contains(card.UniqueId) == true) bits |= SkillLock.OwnEquip;
        return bits;
    }

    /// <summary>
    /// Opens the menu for a tapped weapon: its detail, or its use through ConfirmOrApply, which
    /// gets the current weapon and the new one. An entry without a weapon model, or a missing
    /// member, ends the tap quietly.
    /// </summary>
    public void ListWeaponSelect(EquipButtonComponentController.Parameter entry, IReadOnlyList<EquipButtonComponentController.Parameter> entries, IReadOnlyList<EquipButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (Member is not { } member || entry.EquipModel is not WeaponModel weapon) return;
        var current = member.GetEquipWeaponModel(ChampionshipId);
        // A local function, not a stored value, so the detail gets marks computed when it opens
        // rather than those of the tap.
        EquipLock Marks() => EquipModelUtil.MakeLock(weapon, LockTeamIds, Equipped(EquipType.Weapon), [member.GetEquipWeaponId()]);
        var bits = Marks();
        // The last argument is true only when the weapon is neither on this member nor in use
        // elsewhere in the team.
        OpenSelectMenu(() => OpenWeaponDetail(weapon, Marks(), Rebuild), () => ConfirmOrApply(EquipType.Weapon, current, weapon, () => UseWeapon(entry, entries, cells)),
            Anchor(cells, weapon), !bits.HasFlag(EquipLock.OwnEquip) && !bits.HasFlag(EquipLock.SettingFormation));
    }

    /// <summary>
    /// Works like ListWeaponSelect, but must first turn the tab's kind into the member's charm
    /// slot.
    /// </summary>
    public void ListCharmSelect(EquipPointType kind, EquipButtonComponentController.Parameter entry, IReadOnlyList<EquipButtonComponentController.Parameter> entries,
        IReadOnlyList<EquipButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (Member is not { } member || entry.EquipModel is not CharmModel charm) return;
        // The inverse of the sum in CharmButton: the kind numbered CharmOffset + 2 gives slot 2.
        // Kinds below the offset, such as a negative result, are refused by the range check below.
        var slot = (int)kind - (int)EquipPointType.CharmOffset;
        var ids = member.GetEquipCharmIdList();
        if (slot < 0 || slot >= ids.Count) return;
        var current = member.CreateEquipCharmModel(ChampionshipId, ids[slot]);
        EquipLock Marks() => EquipModelUtil.MakeLock(charm, LockTeamIds, Equipped(EquipType.Charm), member.GetEquipCharmIdList());
        var bits = Marks();
        OpenSelectMenu(() => OpenCharmDetail(charm, Marks(), Rebuild), () => ConfirmOrApply(EquipType.Charm, current, charm, () => UseCharm(slot, entry, entries, cells)),
            Anchor(cells, charm), !bits.HasFlag(EquipLock.OwnEquip) && !bits.HasFlag(EquipLock.SettingFormation));
    }

    /// <summary>
    /// Uses a tapped card in the first empty slot, or waits for the player to tap the slot it
    /// should replace when none is empty.
    /// </summary>
    public void ListSkillSelect(SkillButtonComponentController.Parameter entry, IReadOnlyList<SkillButtonComponentController.Parameter> entries, IReadOnlyList<SkillButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (Member is not { } member || entry.SkillCardModel is not { } card) return;
        // A card may sit on several members of a team: only the member's own slots keep it from use.
        var bits = MakeSkillCardLock(card, null, null, member.GetEquipSkillCardIdList());
        // Drops a card still waiting from an earlier tap, so the next slot tap cannot place the
        // old card.
        OnSkillSlotSelected = null;
        OpenSelectMenu(() => OpenCardDetail(card), () =>
        {
            // Looked up when the menu choice is made, so it sees the slots as they are then. Ids
            // [7, 0, 9, 0] give slot 1; [7, 3, 9, 4] give -1 and lead to the choosing mode.
            var free = member.GetEquipSkillCardIdList().FindIndex(id => id <= 0);
            if (free >= 0)
            {
                UseSkill(free, entry, entries, cells);
                return;
            }
            // Overwrites whatever the tapped slot holds, refreshes the marks, then clears itself
            // so that one choice fills one slot.
            OnSkillSlotSelected = slot =>
            {
                EquipSkill(slot, CandidateId(card));
                RefreshSkillMarks(entries, cells);
                OnSkillSlotSelected = null;
            };
            // Entered only after the handler is set, so a slot tapped in this mode finds the
            // waiting card.
            SetSkillSelectMode(card.UserSkillCardId);
        }, Anchor(cells, card), !bits.HasFlag(SkillLock.OwnEquip));
    }

    /// <summary>
    /// Acts by the entry's stored mark: a weapon on this member is taken off by writing 0, one in
    /// use elsewhere changes nothing, any other is put on.
    /// </summary>
    public void UseWeapon(EquipButtonComponentController.Parameter entry, IReadOnlyList<EquipButtonComponentController.Parameter> entries, IReadOnlyList<EquipButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(entry);
        // OwnEquip is tested first because both marks can be set on one weapon; in the other order
        // the member could not take off such a weapon.
        if (entry.LockBit.HasFlag(EquipLock.OwnEquip)) EquipWeapon(0);
        else if (entry.LockBit.HasFlag(EquipLock.SettingFormation)) return;
        else EquipWeapon(CandidateId(entry.EquipModel));
        // Member is read again after the write, because the change callback may have handed back a
        // different member object through SetChampionshipTeamMemberModel.
        if (Member is not { } member) return;
        // The whole list is recomputed, not just this entry: putting on one weapon also frees the
        // one it replaces.
        foreach (var e in entries) e.LockBit = EquipModelUtil.MakeLock(e.EquipModel, LockTeamIds, Equipped(EquipType.Weapon), [member.GetEquipWeaponId()]);
        RefrashLockView(cells);
    }

    /// <summary>
    /// Follows UseWeapon for one charm slot. The slot must be the one of the list's kind, as
    /// ListCharmSelect works it out: a charm marked as own is removed by emptying that slot,
    /// without checking which charm is in it.
    /// </summary>
    public void UseCharm(int slot, EquipButtonComponentController.Parameter entry, IReadOnlyList<EquipButtonComponentController.Parameter> entries, IReadOnlyList<EquipButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (entry.LockBit.HasFlag(EquipLock.OwnEquip)) EquipCharm(slot, 0);
        else if (entry.LockBit.HasFlag(EquipLock.SettingFormation)) return;
        else EquipCharm(slot, CandidateId(entry.EquipModel));
        if (Member is not { } member) return;
        // Own ids cover the member's whole charm list, not just the written slot.
        foreach (var e in entries) e.LockBit = EquipModelUtil.MakeLock(e.EquipModel, LockTeamIds, Equipped(EquipType.Charm), member.GetEquipCharmIdList());
        RefrashLockView(cells);
    }

    /// <summary>
    /// Writes the card into the given slot, or empties that slot when the card is marked as own.
    /// The slot's content is not compared with the card, so a caller removing a card must pass the
    /// slot that holds it.
    /// </summary>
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
        // An Extra deck asks by the rental row's base id, whatever the item type. Arena and
        // Limited ask by equipment type together with the player's own item id, so each item type
        // needs its own arm. Any other deck type, None included, gives no mark.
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

    /// <summary>
    /// LoadData fills the rental dictionaries only for an Extra deck, so a rental member under
    /// another deck type gets an empty list. No member gives an empty list too.
    /// </summary>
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

    /// <summary>
    /// Rental cards were already limited to the unit's class in LoadData, so the unit matters only
    /// for the player's cards, which cannot be fetched without its class.
    /// </summary>
    private IEnumerable<SkillCardModel> SkillSource(UnitModel? unit) => Member switch
    {
        ChampionshipTeamMemberModel => skillCardDic.Keys,
        OutGameTeamMemberModel when unit is not null => ChampionshipNgCondition.GetUsersSkillCardModels(ChampionshipId, unit.UnitClass),
        _ => [],
    };

    /// <summary>
    /// Asks the opener anew on each call and copies the answer, so marks follow the team's current
    /// equipment. A missing function or a null answer counts as nothing equipped.
    /// </summary>
    private List<long> Equipped(EquipType type) => [.. _param?.EquipedListFunc?.Invoke(type) ?? []];

    /// <summary>
    /// Writes the new marks into the entries before the cells are refreshed. Without a member no
    /// card counts as own.
    /// </summary>
    private void RefreshSkillMarks(IReadOnlyList<SkillButtonComponentController.Parameter> entries, IReadOnlyList<SkillButtonComponentController> cells)
    {
        var own = Member?.GetEquipSkillCardIdList() ?? [];
        foreach (var e in entries) e.LockBit = MakeSkillCardLock(e.SkillCardModel, null, null, own);
        RefrashLockView(cells);
    }

    /// <summary>
    /// Given to the detail modals opened from the list, so a change made there redraws the member's
    /// slots as well as the candidates. Details opened from a slot pass UpdateUnitEquipSkill alone.
    /// </summary>
    private void Rebuild()
    {
        UpdateUnitEquipSkill();
        UpdateEquipSkillList();
    }
}
