/*
 * Handles taps on the member's slots and writes every equipment change into the member.
 * WeaponButton, CharmButton and SkillButton open a slot's menu, whose choices are the item's
 * detail or taking it off. Taking off and the candidate lists both go through EquipWeapon,
 * EquipCharm and EquipSkill, which draw the slot, set the id and then invoke EquipChangeCallBack.
 * An id of 0 empties a slot.
 */
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

// The member's slots: their taps and menus, and the only writers of the member (EquipWeapon, EquipCharm,
// EquipSkill, each reporting once).
public sealed partial class ChampionshipDeckExchangeEquipCardModalController
{
    /// <summary>
    /// The callback comes last, so the opener reads a member that already holds the new id. Without
    /// a member nothing is written or reported.
    /// </summary>
    public void EquipWeapon(long id)
    {
        CloseMenus();
        if (Member is not { } member) return;
        ShowEquipSlot(0, member.CreateEquipWeaponModel(ChampionshipId, id));
        member.SetEquipWeaponId(id);
        _param?.EquipChangeCallBack?.Invoke();
    }

    /// <summary>
    /// An index outside the member's charm list is ignored and not reported.
    /// </summary>
    public void EquipCharm(int index, long id)
    {
        if (index < 0 || Member is not { } member || index >= member.GetEquipCharmIdList().Count) return;
        // The equipment row has the weapon at 0 and the charms after it, so charm index 2 is drawn
        // in slot 3 but written to the member as 2.
        ShowEquipSlot(index + 1, member.CreateEquipCharmModel(ChampionshipId, id));
        member.SetEquipCharmId(index, id);
        _param?.EquipChangeCallBack?.Invoke();
    }

    /// <summary>
    /// Unlike charms, skill cards have their own row, so the same index serves for drawing and
    /// writing.
    /// </summary>
    public void EquipSkill(int index, long id)
    {
        if (index < 0 || Member is not { } member || index >= member.GetEquipSkillCardIdList().Count) return;
        ShowSkillSlot(index, member.CreateEquipSkillCardModel(ChampionshipId, id));
        member.SetEquipSkillCardId(index, id);
        _param?.EquipChangeCallBack?.Invoke();
    }

    public void WeaponButton()
    {
        CloseMenus();
        // The tab changes before the check for a weapon, so tapping an empty slot still leads to
        // its candidates.
        TryTabChange(EquipPointType.Weapon);
        if (Member?.GetEquipWeaponModel(ChampionshipId) is not { } weapon) return;
        OpenEquipSelectMenu(() => OpenWeaponDetail(weapon, 0, UpdateUnitEquipSkill), () =>
        {
            // Takes the weapon off first and rebuilds the list after, so the new entries no longer
            // carry its own mark.
            EquipWeapon(0);
            CreateEquipList();
        }, EquipSlotRect(0));
    }

    public void CharmButton(int index)
    {
        CloseMenus();
        // Turns the slot index into the tab's kind: index 1 is the kind numbered CharmOffset + 1.
        // ListCharmSelect subtracts the same offset, so the two must change together.
        TryTabChange((EquipPointType)(index + (int)EquipPointType.CharmOffset));
        if (Member is not { } member || index < 0 || index >= member.GetEquipCharmIdList().Count) return;
        if (member.CreateEquipCharmModel(ChampionshipId, member.GetEquipCharmIdList()[index]) is not { } charm) return;
        OpenEquipSelectMenu(() => OpenCharmDetail(charm, 0, UpdateUnitEquipSkill), () =>
        {
            EquipCharm(index, 0);
            CreateEquipList();
        }, EquipSlotRect(index + 1));
    }

    /// <summary>In the choosing mode the tapped slot takes the waiting card; otherwise a card's slot menu. The tab stays.</summary>
    public void SkillButton(int index)
    {
        CloseMenus();
        // Must come before the slot's own menu; otherwise a tap meant to place a waiting card
        // would open the menu of the card already there.
        if (DeliverSkillSlot(index)) return;
        if (Member is not { } member || index < 0 || index >= member.GetEquipSkillCardIdList().Count) return;
        if (member.CreateEquipSkillCardModel(ChampionshipId, member.GetEquipSkillCardIdList()[index]) is not { } card) return;
        OpenEquipSelectMenu(() => OpenCardDetail(card), () =>
        {
            EquipSkill(index, 0);
            CreateSkillList();
        }, SkillSlotRect(index));
    }

    private void OpenWeaponDetail(WeaponModel weapon, EquipButtonComponentController.LockBitFlg marks, Action updated)
    {
        // The parameter is stored before the modal opens, so it is in place when the modal loads.
        // The two methods below keep the same order.
        VlDataManager.SetData(WeaponDetailModalController.Key.Init, new WeaponDetailModalController.Parameter
        {
            WeaponModel = weapon,
            LockBit = marks,
            IsShowLevelUpButton = false,
            UpdateCallBack = updated,
            ChampionshipDeckType = DeckType,
        });
        VlSceneManager.OpenModal(new WeaponDetailModalController(), null);
    }

    private void OpenCharmDetail(CharmModel charm, EquipButtonComponentController.LockBitFlg marks, Action updated)
    {
        VlDataManager.SetData(CharmDetailModalController.Key.Init, new CharmDetailModalController.Parameter
        {
            CharmModel = charm,
            LockBit = marks,
            IsShowLevelUpButton = false,
            UpdateCallBack = updated,
            ChampionshipDeckType = DeckType,
        });
        VlSceneManager.OpenModal(new CharmDetailModalController(), null);
    }

    private void OpenCardDetail(SkillCardModel card)
    {
        VlDataManager.SetData(CardDetailModalController.Key.Init, new CardDetailModalController.Parameter
        {
            SkillCardModel = card,
            IsShowLevelUpButton = false,
            IsShowIconExp = false,
            ChampionshipDeckType = DeckType,
            LevelupCallBack = () =>
            {
                // A level-up changes what the slots show as well as the current view, so the slots
                // are rebuilt first and the view is then selected again.
                UpdateUnitEquipSkill();
                ViewTypeButton(ViewType);
            },
            Weapon = Member?.GetEquipWeaponModel(ChampionshipId),
            Unit = Member?.GetChampionshipUnitModel(ChampionshipId),
        });
        VlSceneManager.OpenModal(new CardDetailModalController(), null);
    }
}
