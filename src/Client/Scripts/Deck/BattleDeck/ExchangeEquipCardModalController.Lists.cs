/*
 * Fills the candidate lists of the exchange and handles taps on their entries. CreateEquipList and
 * CreateSkillList gather the candidates, wrap each in a parameter with its lock marks and tap
 * callback, and hand the result to the cells. A tap leads to ListEquipSelect or ListSkillSelect,
 * which compute the marks anew and open a menu offering the detail view and, if the marks permit,
 * the matching Use method. Detail views get their data through VlDataManager, so SetData has to
 * come before OpenModal.
 */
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
    public override void CreateEquipList()
    {
        if (_param is not { } param || !BeginEquipList()) return;
        // Without a unit the class falls back to None, so the weapon candidates are matched
        // against that value instead of the method failing.
        var unitClass = Member?.GetUnitModel()?.UnitClass ?? BattleLogicDefine.UnitClass.None;
        var pointType = param.EquipPointType;
        // For charms the tab's own number is compared with the charm kind. This is not the slot
        // number, which needs CharmOffset taken off.
        var items = pointType == EquipPointType.Weapon ? WeaponCandidates(unitClass) : CharmCandidates((int)pointType);
        SayWhenFilteredEmpty(items.Count, pointType == EquipPointType.Weapon ? Filter.IsFilterWeapon() : Filter.IsFilterCharm());
        ShowEquipEntries(EquipEntriesOf(items, param.CheckTeamIdList, null, null, ChampionshipDeckType.None, null, (entry, entries) =>
        {
            // The point type was captured when the list was built, so an entry keeps to the tab it
            // was listed under, while EquipCells is read at the tap.
            if (pointType == EquipPointType.Weapon) ListWeaponSelect(entry, entries, EquipCells);
            else ListCharmSelect(entry, pointType, entries, EquipCells);
        }));
    }

    public override void CreateSkillList()
    {
        if (PrefabScript is null || Member is not { } member) return;
        ClearSkillCells();
        var unit = member.GetUnitModel();
        var unitClass = unit?.UnitClass ?? BattleLogicDefine.UnitClass.None;
        var weapon = UserDataManager.Ins.GetWeaponFromUniqueId(member.EquipNftWeaponId);
        // Rarity decides first and level breaks ties: a card of rarity 5 and level 3 comes before
        // one of rarity 4 and level 50.
        var held = UserDataManager.Ins.GetSkillCardListFromUnitClass(unitClass)
            .OrderByDescending(card => card.Rarity).ThenByDescending(card => card.Level).ToList();
        // Cards are compared by SkillCardId, which held cards share with the master data, so one
        // held copy is enough to keep that card out of the second group.
        var heldIds = held.Select(card => card.SkillCardId).ToHashSet();
        // A card not held has no level of its own, so a model is made from the master with its
        // initial level. The query runs when the loop below reads it, once per build.
        var notHeld = MasterDataManager.GetSkillCardMasters()
            .Where(master => master.UnitClass == unitClass && !heldIds.Contains(master.SkillCardId) && master.DropArena > 0)
            .OrderByDescending(master => master.DropArena)
            .Select(master => new SkillCardModel(master, EquipModelUtil.GetInitialLevel(master)));
        var own = member.EquipSkillCardIdList;
        List<SkillButtonComponentController.Parameter> entries = [];
        foreach (var card in held.Concat(notHeld))
        {
            // Each callback needs its own index, and it reads the entry from the list at the tap,
            // because the parameter can't refer to itself while it is being created. The first
            // card captures 0, the second 1.
            var index = entries.Count;
            var marks = EquipModelUtil.MakeLock(card, null, null, own, holdFlag: true);
            // The same flag later blocks the use action and level-up for this card, and hides its
            // experience here.
            var notHold = marks.HasFlag(SkillButtonComponentController.LockBitFlg.NotHold);
            entries.Add(new SkillButtonComponentController.Parameter
            {
                SkillCardModel = card,
                SkillButtonCallback = _ => ListSkillSelect(entries[index], notHold, entries, SkillCells),
                LockBit = marks,
                IsListSelectView = true,
                UnitModel = unit,
                WeaponModel = weapon,
                DispOverride = SkillButtonComponentController.DispOverride.Swap,
                Scale = 1f,
                IsShowExp = !notHold,
            });
        }
        ShowSkillEntries(entries);
    }

    public void ListWeaponSelect(EquipButtonComponentController.Parameter entry, IReadOnlyList<EquipButtonComponentController.Parameter> entries,
        IReadOnlyList<EquipButtonComponentController> cells) => ListEquipSelect(entry, EquipPointType.Weapon, entries, cells);

    public void ListCharmSelect(EquipButtonComponentController.Parameter entry, EquipPointType pointType, IReadOnlyList<EquipButtonComponentController.Parameter> entries,
        IReadOnlyList<EquipButtonComponentController> cells) => ListEquipSelect(entry, pointType, entries, cells);

    /// <summary>
    /// Opens the menu for a listed card. A card that isn't held can still be viewed, but neither
    /// used nor levelled up.
    /// </summary>
    public void ListSkillSelect(SkillButtonComponentController.Parameter entry, bool notHold, IReadOnlyList<SkillButtonComponentController.Parameter> entries,
        IReadOnlyList<SkillButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (Member is not { } member || entry.SkillCardModel is not { } card) return;
        var marks = EquipModelUtil.MakeLock(card, _param?.CheckTeamIdList, null, member.EquipSkillCardIdList, holdFlag: true);
        // Choosing another entry drops a card still waiting for its slot; otherwise the next slot
        // tap could place the earlier card.
        OnSkillSlotSelected = null;
        // The marks were computed just above and not taken from the entry, so a card equipped
        // since the list was built can't be put on a second time.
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
        }, () => UseSkill(entry, entries, cells), Anchor(cells, card), canUse);
    }

    private void ListEquipSelect(EquipButtonComponentController.Parameter entry, EquipPointType pointType, IReadOnlyList<EquipButtonComponentController.Parameter> entries,
        IReadOnlyList<EquipButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(entry);
        // The pattern also fails for a null connection, so the tap is ignored both without one and
        // while a request is running.
        if (_apiConnect is not { IsBusy: false } || Member is not { } member || _param is not { } param) return;
        // An entry of the other kind becomes null here, and OpenEquipDetail then returns without
        // sending a request.
        EquipModel? chosen = pointType == EquipPointType.Weapon ? entry.EquipModel as WeaponModel : entry.EquipModel as CharmModel;
        var marks = EquipModelUtil.MakeLock(chosen, param.CheckTeamIdList, null, OwnIds(member, pointType));
        var canUse = !marks.HasFlag(EquipButtonComponentController.LockBitFlg.SettingFormation);
        OpenSelectMenu(() => OpenEquipDetail(chosen, marks), () =>
        {
            // The charm slot is the tab's number less CharmOffset, the reverse of the sum in
            // CharmButton, so the item goes to the slot that belongs to the open tab.
            if (pointType == EquipPointType.Weapon) UseWeapon(entry, entries, cells);
            else UseCharm(entry, (int)pointType - (int)EquipPointType.CharmOffset, entries, cells);
        }, Anchor(cells, chosen), canUse);
    }

    private static List<long> OwnIds(OutGameTeamMemberModel member, EquipPointType pointType) =>
        pointType == EquipPointType.Weapon ? [member.EquipNftWeaponId] : [.. member.EquipNftCharmIdList];

    /// <summary>The detail of a listed weapon or charm, opened once the token rate has answered.</summary>
    private void OpenEquipDetail(EquipModel? item, EquipButtonComponentController.LockBitFlg marks)
    {
        if (item is null) return;
        // The detail opens inside the answer's callback, so it does not appear before the rate has
        // arrived. The item and its marks are those from the moment of the tap.
        _apiConnect?.AccessApi(VirtualCurrencyExchangeRateRequestGroup.Request, new VirtualCurrencyExchangeRateRequestGroup.Parameter { RequestBf = 1 }, _ =>
        {
            // Weapon and charm details have different controllers and data keys, so the item's
            // type picks the pair; storing under the wrong key would leave the opened detail
            // without its item.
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

    /// <summary>
    /// Class and market status are checked before the player's filter. The sort is stable, so
    /// weapons of equal rarity keep the order in which the filter returns them.
    /// </summary>
    private List<EquipModel> WeaponCandidates(BattleLogicDefine.UnitClass unitClass)
    {
        var weapons = UserDataManager.Ins.GetWeaponList().Where(w => w.UnitClass == unitClass && !w.Exhibited);
        return [.. Filter.GetWeaponFilterList(weapons).OrderByDescending(w => w.Rarity)];
    }

    /// <summary>
    /// Charms are matched by kind alone, with no check of the unit's class.
    /// </summary>
    private List<EquipModel> CharmCandidates(int kind)
    {
        var charms = UserDataManager.Ins.GetCharmList().Where(c => (int)c.CharmKind == kind && !c.Exhibited);
        return [.. Filter.GetCharmFilterList(charms).OrderByDescending(c => c.Rarity)];
    }

    /// <summary>
    /// Passed to the card detail by both the skill list and the skill slots. A level-up can change
    /// a card in either place, so the equipped items are redrawn first and the current view is then
    /// selected again.
    /// </summary>
    private void RedrawAfterLevelUp()
    {
        UpdateEquipView();
        ViewTypeButton(ViewType);
    }
}
