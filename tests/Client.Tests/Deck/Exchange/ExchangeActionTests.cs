/*
 * Works the exchange modal by taps and checks the member it edits, the item marks it shows and the
 * saves it causes. An item for an empty place is put on at once, while an occupied place first
 * opens a confirmation, which UseSwap finds on the modal layer and answers. Most tests open the
 * modal with OpenCounting and read Changes, which rises by one for each accepted change. The last
 * test opens it from the deck, where each change becomes a team save. Engine time is stepped after
 * taps so that modals and menus settle before the state is read.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using Point = Velloran.Quorin.ExchangeEquipCardModalController.EquipPointType;

namespace Quorin.Client.Tests.Deck.Exchange;

/// <summary>What the exchange changes on the member: equip, swap after a confirmation, remove, and the skill-slot choice.</summary>
public sealed class ExchangeActionTests(LoopbackApiServer server) : ExchangeTest(server)
{
    [Fact]
    public void A_member_without_a_weapon_takes_one_at_once_and_the_in_use_mark_moves_with_it()
    {
        // Kaede wears a weapon in team 1 but none in team 2, as equipment belongs to the team
        // member and not to the unit.
        var member = MemberOf(2, Kaede);
        var modal = OpenCounting(member, DeckViewSelectTabType.Equip, Point.Weapon, [2]);

        UseEquip(modal, RareWeapon);

        Assert.Null(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) as EquipChangeConfirmationModalController);
        Assert.Equal((RareWeapon, 1), (member.EquipNftWeaponId, Changes));
        Assert.Same(UserDataManager.Ins.GetWeaponFromUniqueId(RareWeapon), modal.EquipSlots[0].EquipModel);
        Assert.True(modal.EquipSlots[0].PrefabObj!.ActiveSelf);
        Assert.True(Marks(modal, RareWeapon).HasFlag(EquipButtonComponentController.LockBitFlg.SettingFormation));

        // The slot is now filled, so the same kind of pick has to pass through the confirmation.
        UseSwap(modal, SpareWeapon, confirm: true);

        Assert.Equal((SpareWeapon, 2), (member.EquipNftWeaponId, Changes));
        // The weapon taken off must lose its mark, or it would still look in use.
        Assert.Equal(0, (int)Marks(modal, RareWeapon));
        Assert.True(Marks(modal, SpareWeapon).HasFlag(EquipButtonComponentController.LockBitFlg.SettingFormation));
    }

    [Fact]
    public void A_swap_asks_with_both_weapons_and_declining_keeps_the_old_one()
    {
        var member = MemberOf(1, Kaede);
        var modal = OpenCounting(member, DeckViewSelectTabType.Equip, Point.Weapon, [1]);

        var confirmation = UseSwap(modal, RareWeapon, confirm: false);

        Assert.Equal((EquipType.Weapon, OwnWeapon, RareWeapon), (confirmation.Param!.EquipType, confirmation.Param.BeforeEquipModel!.UniqueId, confirmation.Param.AfterEquipModel!.UniqueId));
        Assert.Equal((OwnWeapon, 0), (member.EquipNftWeaponId, Changes));
        // Declining closes the confirmation and leaves the exchange on top, with nothing changed
        // or counted.
        Assert.Same(modal, VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
    }

    [Fact]
    public void Removing_the_weapon_empties_the_slot_and_makes_it_usable_again()
    {
        var member = MemberOf(1, Kaede);
        // Opened on a charm tab, so that the tap on the weapon slot has to switch the modal to
        // weapons by itself.
        var modal = OpenCounting(member, DeckViewSelectTabType.Equip, Point.CharmBody, [1]);

        Tap(modal.EquipSlots[0].PrefabScript!.EquipButton!.SceneObject);
        Assert.Equal(Point.Weapon, modal.Param!.EquipPointType);
        Tap(modal.EquipSelectMenu!.PrefabScript!.RemoveButton!.SceneObject);
        Host.StepSeconds(0.5f);

        Assert.Equal((0L, 1), (member.EquipNftWeaponId, Changes));
        Assert.False(modal.EquipSlots[0].PrefabObj!.ActiveSelf);
        // The list must accept a tap on the removed weapon again, which shows that its in-use
        // state went with the slot.
        Assert.True(TapEquip(modal, OwnWeapon));
    }

    [Fact]
    public void The_worn_weapons_detail_from_its_slot_offers_no_burn_and_no_lock()
    {
        var modal = OpenCounting(MemberOf(1, Kaede), DeckViewSelectTabType.Equip, Point.Weapon, [1]);

        Tap(modal.EquipSlots[0].PrefabScript!.EquipButton!.SceneObject);
        Tap(modal.EquipSelectMenu!.PrefabScript!.DetailButton!.SceneObject);
        Host.StepSeconds(0.5f);

        var detail = Assert.IsType<WeaponDetailModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        var view = detail.PrefabScript!;
        Assert.Equal(OwnWeapon, detail.Param!.WeaponModel!.NftWeaponId);
        // Burning counts as not offered if its button is hidden or is shown but cannot be pressed;
        // for the lock, both state buttons must be hidden.
        Assert.False(view.BurnButton!.IsShown && view.BurnButton.Button!.Interactable);
        Assert.False(view.LockStatusButton!.SceneObject.ActiveSelf || view.UnLockStatusButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_charm_goes_into_its_tabs_slot_and_a_swap_there_asks_first()
    {
        var member = MemberOf(1, Kaede);
        var modal = OpenCounting(member, DeckViewSelectTabType.Equip, Point.CharmBody, [1]);

        UseEquip(modal, Bracelet);
        UseSwap(modal, RareBracelet, confirm: true);

        // The body charm is the second of the three charm places, and the necklace in the first
        // stays untouched. The modal's slots begin with the weapon, so charm index 1 is
        // EquipSlots[2].
        Assert.Equal([Necklace, RareBracelet, 0L], member.EquipNftCharmIdList);
        Assert.Equal(2, Changes);
        Assert.Same(UserDataManager.Ins.GetCharmFromUniqueId(RareBracelet), modal.EquipSlots[2].EquipModel);
    }

    [Fact]
    public void With_a_free_slot_a_card_goes_into_the_first_free_one_at_once()
    {
        var member = MemberOf(1, Kaede);
        // Index 1 is left empty between filled places, so the card must go into the gap and not
        // after the last card.
        member.SetEquipSkillCardId(0, CardCost1);
        member.SetEquipSkillCardId(2, CardCost2);
        member.SetEquipSkillCardId(3, CardCost3);
        var modal = OpenCounting(member, DeckViewSelectTabType.Skill, Point.Weapon, [1]);

        UseCard(modal, 34);

        Assert.Equal([CardCost1, RareCard, CardCost2, CardCost3], member.EquipSkillCardIdList);
        Assert.Equal((ExchangeEquipCardModalController.SelectMode.Default, 1), (modal.Mode, Changes));
        Assert.True(modal.SkillEntries.First(e => e.SkillCardModel!.UserSkillCardId == RareCard).LockBit.HasFlag(SkillButtonComponentController.LockBitFlg.OwnEquip));
    }

    [Fact]
    public void With_four_cards_the_player_picks_the_slot_and_cancel_changes_nothing()
    {
        var member = MemberOf(1, Kaede);
        long[] full = [CardCost1, CardCost2, CardCost3, LevelledCard];
        for (var i = 0; i < full.Length; i++) member.SetEquipSkillCardId(i, full[i]);
        var modal = OpenCounting(member, DeckViewSelectTabType.Skill, Point.Weapon, [1]);
        var view = modal.PrefabScript!;

        UseCard(modal, 34);
        // With no free place the modal does not ask for confirmation yet. It remembers the chosen
        // card and waits for a slot, behind the blind and with a cancel button.
        Assert.Equal((ExchangeEquipCardModalController.SelectMode.Skill, RareCard), (modal.Mode, modal.SelectSkillCardId));
        Assert.True(view.Blind!.ActiveSelf);
        Assert.True(view.SkillSelectCancelButton!.SceneObject.ActiveSelf);
        Tap(view.SkillSelectCancelButton.SceneObject);

        // Cancelling has to leave the four cards in order, return to the default mode and count no
        // change.
        Assert.Equal(full, member.EquipSkillCardIdList);
        Assert.Equal((ExchangeEquipCardModalController.SelectMode.Default, 0), (modal.Mode, Changes));
        Assert.False(view.Blind.ActiveSelf);

        UseCard(modal, 34);
        Host.StepSeconds(0.3f);
        Tap(modal.SkillSlots[2].PrefabScript!.Button!.SceneObject);
        // The slot holds a card: the swap is confirmed first.
        var confirmation = Assert.IsType<EquipChangeConfirmationModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        Assert.Equal(EquipType.SkillCard, confirmation.Param!.EquipType);
        Tap(confirmation.PrefabScript!.ChangeButton!.SceneObject);
        Host.StepSeconds(1);

        // Only index 2 changes: the third card gives way to the rare one, and the cancelled
        // attempt adds nothing to the count.
        Assert.Equal([CardCost1, CardCost2, RareCard, LevelledCard], member.EquipSkillCardIdList);
        Assert.Equal((ExchangeEquipCardModalController.SelectMode.Default, 1), (modal.Mode, Changes));
        // The chosen slot must stand unrotated once the selection is over.
        Assert.Equal(System.Numerics.Quaternion.Identity, modal.SkillSlots[2].PrefabObj!.Transform.LocalRotation);
    }

    [Fact]
    public void From_the_deck_each_change_is_saved_in_order_and_the_saved_member_is_handed_back()
    {
        var modal = OpenFromDeck(2, Kaede);
        // Holds the first save in flight, so that the second change is made while its answer is
        // still missing.
        Gate = new TaskCompletionSource();

        UseEquip(modal, RareWeapon);
        Do(() => modal.EquipTypeButton(Point.CharmBody));
        // Lets a frame pass after the tab change before an entry of the charm list is used.
        Host.Step();
        UseEquip(modal, Bracelet);
        Gate.SetResult();
        WaitForSaves();

        // The first request has the weapon alone and the second has weapon and charm. The earlier
        // one was already on its way, so it is not merged into the later one.
        Assert.Equal([(RareWeapon, 0L), (RareWeapon, Bracelet)], Saves.Select(s => s.TeamMember!.First(m => m!.UserNftUnitId == Kaede)!).Select(m => (m.UserNftWeaponId, m.UserNftCharmId2)));
        var saved = MemberOf(2, Kaede);
        // The modal must hold the member now in the store, or its next change would be made on an
        // outdated object.
        Assert.Same(saved, modal.Param!.OutGameTeamMemberModel);
        Assert.Equal((RareWeapon, Bracelet), (saved.EquipNftWeaponId, saved.EquipNftCharmIdList[1]));
    }

    /// <summary>
    /// Reads the marks from the listed entries, so the item has to be in the list currently shown;
    /// First throws if it is not.
    /// </summary>
    private static EquipButtonComponentController.LockBitFlg Marks(ExchangeEquipCardModalController modal, long item) =>
        modal.EquipEntries.First(e => e.EquipModel!.UniqueId == item).LockBit;

    /// <summary>Uses an entry in the place of a worn item and answers the confirmation, which it returns.</summary>
    private EquipChangeConfirmationModalController UseSwap(ExchangeEquipCardModalController modal, long item, bool confirm)
    {
        UseEquip(modal, item);
        // Fails here if the place was empty, since the item would then have been put on without a
        // confirmation.
        var confirmation = Assert.IsType<EquipChangeConfirmationModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        var view = confirmation.PrefabScript!;
        Tap((confirm ? view.ChangeButton! : view.CancelButton!).SceneObject);
        // Gives the confirmation time to close and an accepted change time to reach the member
        // before the caller reads it.
        Host.StepSeconds(1);
        return confirmation;
    }
}
