/*
 * Applies equipment changes to the team member in two layers. The Use methods take a list entry,
 * pass through ConfirmOrApply, and end in EquipWeapon, EquipCharm or EquipSkill, which draw the
 * slot, write the id to the member and then tell the opener. The slot buttons open a menu for the
 * item held there, whose second action calls the same Equip methods with id 0 and rebuilds the
 * list. Lock marks are computed after the change, since they depend on the ids the member then
 * holds.
 */
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

// What changes the member's equipment: a list entry put on (after a confirmation when it replaces an
// item; a skill card into the first empty slot, or into the slot the player taps when all four are
// full), an item taken off through its slot's menu, and the lock marks of the list kept current.
// Each change runs EquipChangeCallBack exactly once.
public sealed partial class ExchangeEquipCardModalController
{
    /// <summary>
    /// An id of 0 takes the weapon off, as WeaponButton does. The member is written before the
    /// callback runs, so the opener already reads the new weapon.
    /// </summary>
    public void EquipWeapon(long id)
    {
        CloseMenus();
        ShowEquipSlot(0, UserDataManager.Ins.GetWeaponFromUniqueId(id));
        if (Member is not { } member) return;
        member.SetEquipNftWeaponId(id);
        _param!.EquipChangeCallBack();
    }

    /// <summary>
    /// The slot counts charms from 0; one outside the range changes nothing and runs no callback.
    /// An id of 0 empties the slot.
    /// </summary>
    public void EquipCharm(int slot, long id)
    {
        if (slot < 0 || slot >= OutGameTeamMemberModel.CHARM_LIST_MAX || Member is not { } member) return;
        // The weapon has position 0 in the equipment row, so charms are drawn one further: charm
        // slot 2 is position 3.
        ShowEquipSlot(slot + 1, UserDataManager.Ins.GetCharmFromUniqueId(id));
        member.SetEquipCharmId(slot, id);
        _param!.EquipChangeCallBack();
    }

    public void EquipSkill(int slot, long id)
    {
        if (slot < 0 || slot >= OutGameTeamMemberModel.SKILL_CARD_LIST_MAX || Member is not { } member) return;
        // Skill cards have a row of their own, so the slot number is used without a shift.
        ShowSkillSlot(slot, UserDataManager.Ins.GetSkillCardFromUniqueId(id));
        member.SetEquipSkillCardId(slot, id);
        _param!.EquipChangeCallBack();
    }

    /// <summary>Puts the entry's weapon on, asking first when the member wears one.</summary>
    public void UseWeapon(EquipButtonComponentController.Parameter entry, IReadOnlyList<EquipButtonComponentController.Parameter> entries,
        IReadOnlyList<EquipButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (Member is not { } member || entry.EquipModel is not WeaponModel chosen) return;
        void Apply()
        {
            // The mark is read when the change is applied, not when the question is asked, so an
            // entry whose mark was set in between is left alone.
            if (entry.LockBit.HasFlag(EquipButtonComponentController.LockBitFlg.SettingFormation)) return;
            EquipWeapon(chosen.NftWeaponId);
            RefreshEquipMarks(entries, cells);
        }
        ConfirmOrApply(EquipType.Weapon, UserDataManager.Ins.GetWeaponFromUniqueId(member.EquipNftWeaponId), chosen, Apply);
    }

    /// <summary>Puts the entry's charm into the slot, asking first when the slot holds one.</summary>
    public void UseCharm(EquipButtonComponentController.Parameter entry, int slot, IReadOnlyList<EquipButtonComponentController.Parameter> entries,
        IReadOnlyList<EquipButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(entry);
        // The slot is checked against the member's list here because that list is indexed below,
        // before EquipCharm makes its own range check.
        if (Member is not { } member || entry.EquipModel is not CharmModel chosen || slot < 0 || slot >= member.EquipNftCharmIdList.Count) return;
        void Apply()
        {
            if (entry.LockBit.HasFlag(EquipButtonComponentController.LockBitFlg.SettingFormation)) return;
            EquipCharm(slot, chosen.NftCharmId);
            RefreshEquipMarks(entries, cells);
        }
        ConfirmOrApply(EquipType.Charm, UserDataManager.Ins.GetCharmFromUniqueId(member.EquipNftCharmIdList[slot]), chosen, Apply);
    }

    /// <summary>Puts the card into the first empty slot, or lets the player pick the slot when all are full.</summary>
    public void UseSkill(SkillButtonComponentController.Parameter entry, IReadOnlyList<SkillButtonComponentController.Parameter> entries,
        IReadOnlyList<SkillButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (entry.SkillCardModel is not { } card) return;
        // The search goes by the cards shown in the slots and gives -1 when none is empty. With
        // cards in slots 0 and 1 and the others empty, it gives 2.
        var free = SkillSlots.ToList().FindIndex(slot => slot.SkillCardModel is null);
        if (free >= 0)
        {
            PlaceSkill(free, card.UserSkillCardId, entries, cells);
            return;
        }
        // The waiting action is stored before the selection mode starts, so a tap finds it ready.
        // It looks up the slot's card at the tap, which makes the confirmation name the item
        // really being replaced.
        OnSkillSlotSelected = slot => ConfirmOrApply(EquipType.SkillCard, SkillSlots[slot].SkillCardModel, card, () => PlaceSkill(slot, card.UserSkillCardId, entries, cells));
        SetSkillSelectMode(card.UserSkillCardId);
    }

    public void WeaponButton()
    {
        CloseMenus();
        // The tab changes before the slot's content is checked, so tapping an empty slot still
        // brings up the matching list; the menu is for a held weapon.
        TryTabChange(EquipPointType.Weapon);
        if (Member is not { } member || UserDataManager.Ins.GetWeaponFromUniqueId(member.EquipNftWeaponId) is not { } weapon) return;
        OpenEquipSelectMenu(() =>
        {
            VlDataManager.SetData(WeaponDetailModalController.Key.Init, new WeaponDetailModalController.Parameter
            {
                WeaponModel = weapon,
                IsShowLevelUpButton = false,
                UpdateCallBack = UpdateView,
                IsEquip = true,
            });
            VlSceneManager.OpenModal(new WeaponDetailModalController(), null);
        }, () =>
        {
            EquipWeapon(0);
            // The list is built anew after the removal, because the marks of its entries were
            // computed while the weapon was still worn.
            CreateEquipList();
        }, EquipSlotRect(0));
    }

    public void CharmButton(int slot)
    {
        CloseMenus();
        // Adding CharmOffset turns a charm slot into its tab; ListEquipSelect subtracts it again
        // to get the slot.
        TryTabChange((EquipPointType)(slot + (int)EquipPointType.CharmOffset));
        if (Member is not { } member || slot < 0 || slot >= member.EquipNftCharmIdList.Count) return;
        if (UserDataManager.Ins.GetCharmFromUniqueId(member.EquipNftCharmIdList[slot]) is not { } charm) return;
        OpenEquipSelectMenu(() =>
        {
            VlDataManager.SetData(CharmDetailModalController.Key.Init, new CharmDetailModalController.Parameter
            {
                CharmModel = charm,
                IsShowLevelUpButton = false,
                UpdateCallBack = UpdateView,
                IsDeck = true,
            });
            VlSceneManager.OpenModal(new CharmDetailModalController(), null);
        }, () =>
        {
            EquipCharm(slot, 0);
            CreateEquipList();
        }, EquipSlotRect(slot + 1));
    }

    /// <summary>In the selection mode the tapped slot takes the waiting card; otherwise a held card's slot menu.</summary>
    public void SkillButton(int slot)
    {
        CloseMenus();
        // This has to come before the menu code: a tap that delivers the waiting card ends here
        // and must not open the slot's menu as well.
        if (DeliverSkillSlot(slot)) return;
        if (Member is not { } member || slot < 0 || slot >= member.EquipSkillCardIdList.Count) return;
        if (UserDataManager.Ins.GetSkillCardFromUniqueId(member.EquipSkillCardIdList[slot]) is not { } card) return;
        OpenEquipSelectMenu(() =>
        {
            VlDataManager.SetData(CardDetailModalController.Key.Init, new CardDetailModalController.Parameter
            {
                SkillCardModel = card,
                IsShowLevelUpButton = true,
                LevelupCallBack = RedrawAfterLevelUp,
                Weapon = UserDataManager.Ins.GetWeaponFromUniqueId(member.EquipNftWeaponId),
                Unit = member.GetUnitModel(),
            });
            VlSceneManager.OpenModal(new CardDetailModalController(), null);
        }, () =>
        {
            EquipSkill(slot, 0);
            CreateSkillList();
        }, SkillSlotRect(slot));
    }

    private void PlaceSkill(int slot, long userSkillCardId, IReadOnlyList<SkillButtonComponentController.Parameter> entries, IReadOnlyList<SkillButtonComponentController> cells)
    {
        EquipSkill(slot, userSkillCardId);
        if (Member is not { } member) return;
        // Every entry is marked again, not just the chosen one, because the card that left the
        // slot has to lose its mark too. The entries are changed in place, then the cells are
        // redrawn.
        foreach (var entry in entries) entry.LockBit = EquipModelUtil.MakeLock(entry.SkillCardModel, null, null, member.EquipSkillCardIdList, holdFlag: true);
        RefrashLockView(cells);
    }

    private void RefreshEquipMarks(IReadOnlyList<EquipButtonComponentController.Parameter> entries, IReadOnlyList<EquipButtonComponentController> cells)
    {
        // Equipment marks come from the list of team ids, where PlaceSkill passes the member's own
        // card ids instead.
        foreach (var entry in entries) entry.LockBit = EquipModelUtil.MakeLock(entry.EquipModel, _param?.CheckTeamIdList, null, null);
        RefrashLockView(cells);
    }
}
