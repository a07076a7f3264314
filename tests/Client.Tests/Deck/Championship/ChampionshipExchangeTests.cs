/*
 * Exercises the modal in which a team member's weapon, charms and cards are exchanged. Open
 * presses the deck's own equipment or card button for unit 12 and returns the modal, so a test
 * must change the member's equipment before calling it. Tests then select list entries and tap the
 * Use or Remove button, and check lock marks, slots and the team after WaitForSaves. UseCard
 * bundles that sequence for cards. Two tests open the modal without Open: one needs unit 34, the
 * other its own change callback.
 */
using Quorin.Client.Tests.Api;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.UISystem.EquipButtonComponentController;
using Point = Velloran.Quorin.ChampionshipDeckExchangeEquipCardModalController.EquipPointType;
using SkillLock = Velloran.Quorin.UISystem.SkillButtonComponentController.LockBitFlg;

namespace Quorin.Client.Tests.Deck.Championship;

/// <summary>The championship exchange of rental member Jubei (unit 12) of team 1, opened the way the deck opens it.</summary>
public sealed class ChampionshipExchangeTests(LoopbackApiServer server) : ChampionshipDeckTest(server)
{
    [Fact]
    public void Opening_on_the_cards_keeps_the_weapon_point_and_the_equipment_tab_then_lists_weapons()
    {
        var modal = Open(DeckViewSelectTabType.Skill, 3);

        // Index 3 would be a charm slot on the equipment tab; opened on the cards it must not move
        // the starting point away from the weapon.
        Assert.Equal(Point.Weapon, modal.Param!.EquipPointType);
        Do(() => modal.ViewTypeButton(DeckViewSelectTabType.Equip));
        Assert.All(modal.EquipEntries, e => Assert.IsType<WeaponModel>(e.EquipModel));
    }

    [Fact]
    public void Fifty_samurai_weapons_take_32_cells_rarest_first_in_source_order_and_the_breaker_weapon_is_not_listed()
    {
        var modal = Open(DeckViewSelectTabType.Equip, 0);

        var entries = modal.EquipEntries;
        Assert.Equal(50, entries.Count);
        // All 50 weapons are entries, but only 32 have cells, so a test must look items up in
        // EquipEntries and not count on a cell for each.
        Assert.Equal(32, modal.EquipCells.Count);
        Assert.Equal(Enumerable.Range(0, 50), entries.Select(e => e.Index));
        Assert.Equal([501, .. Enumerable.Repeat(500, 49)], entries.Select(e => ((WeaponModel)e.EquipModel!).WeaponId));
        // Rental weapon 8 is the only rare one and comes first. The common ones keep the order of
        // the rental rows: 7, then 100 to 147, which shows that the sort does not shuffle equal
        // rarities.
        Assert.Equal([8L, 7L, .. Enumerable.Range(100, 48).Select(i => (long)i)], entries.Select(e => e.EquipModel!.UniqueId));
    }

    [Fact]
    public void The_filter_button_opens_the_equipment_filter_over_the_current_one_and_its_choice_narrows_the_weapons()
    {
        var modal = Open(DeckViewSelectTabType.Equip, 0);

        Tap(modal.PrefabScript!.MenuFilterButton!.SceneObject);

        Assert.IsType<EquipFilterModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        var filter = VlDataManager.GetData<FilterModalControllerBase<EquipFilterModal, EquipFilterModalController.EquipFilter>.Parameter?>(EquipFilterModalController.Key.Init, null)!;
        // The filter modal must start from the very filter object the exchange is using, so that
        // it opens on the current choice.
        Assert.Same(modal.Filter, filter.InitFilter);
        // The callback is invoked as the filter modal would on confirming. Of the fifty Samurai
        // weapons only rental 8 is rare; Breaker weapon 9 is rare too, but stays out because of
        // its class.
        Do(() => filter.ResultCallback!(new EquipFilterModalController.EquipFilter([Rarity.Rare], [])));
        Assert.Equal([8L], modal.EquipEntries.Select(e => e.EquipModel!.UniqueId));
        Assert.True(modal.PrefabScript.FilterSelectedButtonParent!.ActiveSelf);
    }

    [Theory]
    [InlineData(6, true)] // a rental charm outside the championship's equipment group
    [InlineData(5, false)]
    public void A_rental_item_outside_the_championships_group_marks_its_slot_not_admitted(int charm, bool ng)
    {
        // Charm index 0 is equipment slot 1, since slot 0 is the weapon; hence the button index 1
        // below and the second place in the expected marks.
        Do(() => Rental(34).SetEquipCharmId(0, charm));
        Do(() => Deck.UnitEquipButton(Rental(34).MemberId, 1));
        Host.StepFrames(3);
        var modal = Latest<ChampionshipDeckExchangeEquipCardModalController>();

        Assert.Equal([false, ng, false, false], modal.EquipSlots.Select(slot => slot.PrefabScript!.ChampionshipNgRoot!.ActiveSelf));
    }

    [Theory]
    [InlineData(7, "80", false)] // weapon 500 has no passive
    [InlineData(8, "120", true)] // weapon 501's passive adds 40 attack
    public void The_attack_shows_the_bonus_of_the_worn_rental_weapon_in_the_bonus_colour_and_without_one_in_white(int weapon, string attack, bool raised)
    {
        // The weapon is set on the model before opening, so the modal computes its attack with it:
        // 80 from growth, plus 40 for weapon 8, gives 120.
        Do(() => Rental(12).SetEquipWeaponId(weapon));
        var view = Open(DeckViewSelectTabType.Equip, 0).PrefabScript!;

        Assert.Equal(attack, view.AttackText!.text);
        Assert.Equal(raised ? Quorin.Engine.Color.FromHex(ChampionshipDeckExchangeEquipCardModalController.BonusColor) : Quorin.Engine.Color.White, view.AttackText.Label.Color);
        // Neither weapon changes hit points, so that label stays white even when the attack is
        // coloured.
        Assert.Equal(Quorin.Engine.Color.White, view.HpText!.Label.Color);
    }

    [Fact]
    public void The_members_weapon_is_own_equipment_and_another_members_in_use_and_neither_can_be_used()
    {
        // Written straight to the model, so the weapon counts as worn by another member although
        // unit 34 is a Breaker and weapon 100 is for Samurai.
        Do(() => Rental(34).SetEquipWeaponId(100));
        var modal = Open(DeckViewSelectTabType.Equip, 0);

        var marks = modal.EquipEntries.ToDictionary(e => e.EquipModel!.UniqueId, e => e.LockBit);
        // The team's equipped items hold the member's own weapon too.
        Assert.Equal((LockBitFlg.OwnEquip | LockBitFlg.SettingFormation, LockBitFlg.SettingFormation, (LockBitFlg)0), (marks[7], marks[100], marks[8]));
        var own = modal.EquipEntries.Single(e => e.EquipModel!.UniqueId == 7);
        Do(() => modal.ListWeaponSelect(own, modal.EquipEntries, modal.EquipCells));
        Host.StepFrames(2);
        // The own weapon can be selected and its menu opens, but the Use button is off; the same
        // is checked for the other member's weapon below.
        Assert.False(modal.SelectMenu!.PrefabScript!.UseButton!.Interactable);
        var other = modal.EquipEntries.Single(e => e.EquipModel!.UniqueId == 100);
        Do(() => modal.ListWeaponSelect(other, modal.EquipEntries, modal.EquipCells));
        Host.StepFrames(2);
        Assert.False(modal.SelectMenu!.PrefabScript!.UseButton!.Interactable);
    }

    [Fact]
    public void A_weapon_for_an_empty_slot_is_fitted_at_once_and_its_marks_move_without_a_rebuild()
    {
        // The empty slot is what allows fitting without a question; with weapon 7 still worn, a
        // confirmation would open instead.
        Do(() => Rental(12).SetEquipWeaponId(0));
        var modal = Open(DeckViewSelectTabType.Equip, 0);
        // A copy of the cell list, compared at the end to show that the list kept its cells in
        // order while the marks changed.
        var cells = modal.EquipCells.ToList();
        // The entry is held across the change, so the later check on its LockBit shows that this
        // same entry was updated and not replaced by a new one.
        var rare = modal.EquipEntries.Single(e => e.EquipModel!.UniqueId == 8);

        Do(() => modal.ListWeaponSelect(rare, modal.EquipEntries, modal.EquipCells));
        Host.StepFrames(2);
        Tap(modal.SelectMenu!.PrefabScript!.UseButton!.SceneObject);
        WaitForSaves();

        // The exchange is still the top modal, so no confirmation came up.
        Assert.Same(modal, VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));

        Assert.Equal(8, Rental(12).EquipWeaponId);
        Assert.True(rare.LockBit.HasFlag(LockBitFlg.OwnEquip));
        // Weapon 7 was taken off before opening, so it is free and carries no mark.
        Assert.Equal((LockBitFlg)0, modal.EquipEntries.Single(e => e.EquipModel!.UniqueId == 7).LockBit);
        Assert.Equal(cells, modal.EquipCells);
        Assert.Equal(8, Team.TeamMemberList.Single(m => m.UnitId == 12).EquipWeaponId);
    }

    [Fact]
    public void Replacing_a_fitted_weapon_asks_first()
    {
        var modal = Open(DeckViewSelectTabType.Equip, 0);
        var rare = modal.EquipEntries.Single(e => e.EquipModel!.UniqueId == 8);

        Do(() => modal.ListWeaponSelect(rare, modal.EquipEntries, modal.EquipCells));
        Host.StepFrames(2);
        Tap(modal.SelectMenu!.PrefabScript!.UseButton!.SceneObject);

        Assert.IsType<EquipChangeConfirmationModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        // Until the player confirms, the member goes on wearing weapon 7.
        Assert.Equal(7, Rental(12).EquipWeaponId);
    }

    [Fact]
    public void Cards_are_listed_by_rarity_then_level_without_those_arena_chests_never_drop_and_the_members_own_are_marked()
    {
        var modal = Open(DeckViewSelectTabType.Skill, 0);

        // Card 22 has rarity 2 and leads; the others have rarity 1 and follow in id order. Card 25
        // has rarity 3 and would come first, but its DropArena of 0 keeps it out.
        Assert.Equal([22L, 21L, 23L, 24L, 26L], modal.SkillEntries.Select(e => e.SkillCardModel!.UniqueId));
        Assert.Equal([SkillLock.OwnEquip, SkillLock.OwnEquip, 0, 0, 0], modal.SkillEntries.Select(e => e.LockBit));
    }

    [Fact]
    public void A_card_goes_to_the_lower_empty_slot_and_with_four_cards_the_player_chooses_the_slot_it_replaces()
    {
        // Leaves only card 21 in slot 0, so slots 1 to 3 are empty.
        Do(() => Rental(12).SetEquipSkillCardId(1, 0));
        var modal = Open(DeckViewSelectTabType.Skill, 0);

        UseCard(modal, 23);
        Assert.Equal([21, 23, 0, 0], Rental(12).EquipSkillCardIdList);
        // Slots fill from the left to 21, 23, 24, 22. Card 26 then finds no empty slot, so using
        // it puts the modal in Skill mode and changes nothing yet.
        UseCard(modal, 24);
        UseCard(modal, 22);
        UseCard(modal, 26);
        Assert.Equal(ChampionshipDeckExchangeEquipCardModalController.SelectMode.Skill, modal.Mode);
        // Slots count from 0, so 3 is the last one: card 26 replaces card 22, whose mark is
        // cleared while 26 gains its own.
        Do(() => modal.SkillButton(3));
        WaitForSaves();

        Assert.Equal(ChampionshipDeckExchangeEquipCardModalController.SelectMode.Default, modal.Mode);
        Assert.Equal([21, 23, 24, 26], Rental(12).EquipSkillCardIdList);
        Assert.Equal(SkillLock.OwnEquip, modal.SkillEntries.Single(e => e.SkillCardModel!.UniqueId == 26).LockBit);
        Assert.Equal((SkillLock)0, modal.SkillEntries.Single(e => e.SkillCardModel!.UniqueId == 22).LockBit);
    }

    [Fact]
    public void Removing_charm_two_writes_nothing_but_that_slot_and_reports_once()
    {
        // Charm 5 now sits in slots 0 and 1. With the same id in both, the test can tell clearing
        // the chosen slot from clearing by id.
        Do(() => Rental(12).SetEquipCharmId(1, 5));
        var changes = 0;
        var member = Rental(12);
        Do(() =>
        {
            // The parameter is filled in by hand so that the change callback can count its calls,
            // in place of the one the deck would supply.
            VlDataManager.SetData(ChampionshipDeckExchangeEquipCardModalController.Key.Init, new ChampionshipDeckExchangeEquipCardModalController.Parameter
            {
                TeamMemberModel = member, ViewType = DeckViewSelectTabType.Equip, EquipPointType = Point.CharmBody, ChampionshipId = Cup,
                ChampionshipDeckType = ChampionshipDeckType.Extra, EquipChangeCallBack = () => changes++, EquipedListFunc = type => Team.MakeEquipedList(type),
            });
            VlSceneManager.OpenModal(new ChampionshipDeckExchangeEquipCardModalController(), null);
        });
        Host.StepFrames(3);
        var modal = Latest<ChampionshipDeckExchangeEquipCardModalController>();

        // Charm buttons count from 0, so this is the second charm.
        Do(() => modal.CharmButton(1));
        Host.StepFrames(2);
        Tap(modal.EquipSelectMenu!.PrefabScript!.RemoveButton!.SceneObject);

        Assert.Equal(1, changes);
        // Only slot 1 went from 5 to 0; slot 0 keeps the same charm.
        Assert.Equal([5, 0, 0], member.EquipCharmIdList);
    }

    /// <summary>
    /// Selects a card by its rental id and taps Use. The card must be listed, because an index of
    /// -1 would throw. With four cards fitted this returns with the modal waiting for a slot, and
    /// the caller has to choose one.
    /// </summary>
    private void UseCard(ChampionshipDeckExchangeEquipCardModalController modal, long baseId)
    {
        var entries = modal.SkillEntries.ToList();
        var index = entries.FindIndex(e => e.SkillCardModel!.UniqueId == baseId);
        Do(() => entries[index].SkillButtonCallback!(index));
        Host.StepFrames(2);
        Tap(modal.SelectMenu!.PrefabScript!.UseButton!.SceneObject);
        WaitForSaves();
    }

    /// <summary>
    /// The index is a slot on the chosen tab: 0 for the weapon and 1 to 3 for charms, or a card
    /// slot. The three frames give the modal time to open before Latest looks for it.
    /// </summary>
    private ChampionshipDeckExchangeEquipCardModalController Open(DeckViewSelectTabType view, int index)
    {
        // The cast gives the conditional a delegate type, which two bare method names would not
        // supply.
        Do(() => (view == DeckViewSelectTabType.Equip ? (Action<int, int>)Deck.UnitEquipButton : Deck.UnitSkillButton)(Rental(12).MemberId, index));
        Host.StepFrames(3);
        return Latest<ChampionshipDeckExchangeEquipCardModalController>();
    }
}
