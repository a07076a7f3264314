/*
 * Drives the exchange modal through its view switch, equipment tabs, slot taps, stat texts and
 * pop-ups. Each test opens it with OpenCounting, acts with Tap on a scene object or Do on a call,
 * and then reads the modal's state or the active flags and texts of its PrefabScript. Pop-ups are
 * checked through DetailPopup and SelectMenu, which must be null again once closed.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using VlPkg.UISystem;
using Velloran.Quorin.UISystem;
using Point = Velloran.Quorin.ExchangeEquipCardModalController.EquipPointType;

namespace Quorin.Client.Tests.Deck.Exchange;

/// <summary>The exchange modal's views, tabs, unit panel and pop-ups.</summary>
public sealed class ExchangeModalTests(LoopbackApiServer server) : ExchangeTest(server)
{
    /// <summary>
    /// CharmBody plays no visible part while the Skill view is open; it shows once the Equip view
    /// is chosen and lists bracelets 303 and 302 instead of weapons.
    /// </summary>
    [Fact]
    public void Update_view_returns_to_the_opening_view_and_the_equipment_tab_is_kept_across_views()
    {
        var modal = OpenCounting(MemberOf(1, Kaede), DeckViewSelectTabType.Skill, Point.CharmBody, [1]);
        var view = modal.PrefabScript!;
        // Index 0 of the roots and switch tabs belongs to the Equip view, index 1 to the Skill
        // view.
        Assert.Equal((true, false), (view.ScrollRoots[1]!.ActiveSelf, view.ScrollRoots[0]!.ActiveSelf));
        Assert.Equal(4, modal.SkillSlots.Count);

        Tap(view.SwitchTabList[0].Button!.SceneObject);
        Assert.Equal([RareBracelet, Bracelet], EquipListed(modal));
        // The button of the view on show is disabled. The four slots are the weapon followed by
        // three charms.
        Assert.Equal((false, 4), (view.SwitchTabList[0].Button!.Interactable, modal.EquipSlots.Count));

        // UpdateView does more than redraw: it goes back to the view given at opening, here Skill,
        // and drops the switch to Equip.
        Do(modal.UpdateView);
        Assert.Equal(DeckViewSelectTabType.Skill, modal.ViewType);
        Assert.True(view.UnitEquipRoots[1]!.ActiveSelf);
        Assert.False(view.UnitEquipRoots[0]!.ActiveSelf);
    }

    [Fact]
    public void Tapping_the_weapon_anchor_switches_to_the_weapon_tab_once()
    {
        var member = MemberOf(2, Kaede);
        var modal = OpenCounting(member, DeckViewSelectTabType.Equip, Point.CharmBody, [2]);
        var anchor = modal.PrefabScript!.UnitEquips[0].SceneObject;

        Tap(anchor);
        // ToList takes a copy, because the modal's own collection would be compared with itself if
        // the second tap rebuilt the cells in place.
        var firstCells = modal.EquipCells.ToList();
        Tap(anchor);

        Assert.Equal(Point.Weapon, modal.Param!.EquipPointType);
        Assert.Equal([RareWeapon, SpareWeapon, OwnWeapon], EquipListed(modal));
        Assert.Equal(firstCells, modal.EquipCells);
    }

    // Charm tab n lists the charms of kind n (1 necklaces, 2 bracelets, 3 rings) and serves charm slot n - CharmOffset.
    [Theory]
    [InlineData(0, Point.CharmHead, new[] { Necklace })]
    [InlineData(1, Point.CharmBody, new[] { RareBracelet, Bracelet })]
    [InlineData(2, Point.CharmNecklace, new[] { Ring })]
    public void A_charm_slot_tap_switches_to_the_tab_of_its_slot_and_lists_that_kind(int slot, Point tab, long[] listed)
    {
        var member = MemberOf(2, Kaede);
        var modal = OpenCounting(member, DeckViewSelectTabType.Equip, Point.Weapon, [2]);

        // Slot 0 of EquipSlots is the weapon, so charm slot 0 sits at index 1.
        Tap(modal.EquipSlots[slot + 1].PrefabObj!);

        Assert.Equal(tab, modal.Param!.EquipPointType);
        Assert.Equal(slot, (int)tab - (int)Point.CharmOffset);
        Assert.Equal(listed, EquipListed(modal));
    }

    /// <summary>
    /// The base values 1200, 300 and 12 are set on Kaede in the base constructor, so 345 is 300 +
    /// 45. Weapon id 0 means none is worn and leaves 300.
    /// </summary>
    public static TheoryData<long, string, string, string> Bonuses => new()
    {
        // Weapon 50 gives 45 attack through its passive; nothing else is raised.
        { OwnWeapon, "1200", "345", "12" },
        { 0, "1200", "300", "12" },
    };

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void A_stat_shows_the_bonus_of_the_worn_equipment_and_is_green_only_with_one(long weapon, string hp, string attack, string speed)
    {
        var member = MemberOf(1, Kaede);
        member.SetEquipNftWeaponId(weapon);
        var view = OpenCounting(member, DeckViewSelectTabType.Equip, Point.Weapon, [1]).PrefabScript!;

        Assert.Equal((hp, attack, speed), (view.HpText!.text, view.AttackText!.text, view.SpeedText!.text));
        var green = Quorin.Engine.Color.FromHex(ExchangeEquipCardModalController.BonusColor);
        // The colour is decided for each stat on its own: with weapon 50 attack turns green while
        // HP, which gains nothing, stays white.
        Assert.Equal(weapon != 0 ? green : Quorin.Engine.Color.White, view.AttackText.Label.Color);
        Assert.Equal(Quorin.Engine.Color.White, view.HpText.Label.Color);
    }

    [Fact]
    public void A_unit_with_one_passive_opens_its_detail_and_the_second_button_opens_nothing()
    {
        var modal = OpenCounting(MemberOf(1, Kaede), DeckViewSelectTabType.Equip, Point.Weapon, [1]);
        var view = modal.PrefabScript!;
        Assert.Equal("2", view.PassiveSkills[0].LvText!.text);

        // The second button goes first, while no pop-up has been opened yet, so the null can only
        // mean that this tap opened nothing.
        Tap(view.PassiveButtons[1]!.SceneObject);
        Assert.Null(modal.DetailPopup);

        Tap(view.PassiveButtons[0]!.SceneObject);
        var detail = Assert.IsType<PassiveSkillDetailComponentController>(modal.DetailPopup);
        // The name tells which template was loaded; the first passive button must use the one for
        // skill 1.
        Assert.Equal(PassiveSkillDetailComponent.ExchangeSkill1Template, detail.Name);
        Assert.Equal("2", detail.PrefabScript!.LvText!.text);
        Tap(detail.PrefabScript.CloseButton!.SceneObject);
        Assert.Null(modal.DetailPopup);
    }

    [Fact]
    public void The_background_closes_an_open_menu_and_leaves_the_modal_open()
    {
        var modal = OpenCounting(MemberOf(1, Kaede), DeckViewSelectTabType.Equip, Point.Weapon, [1]);
        // Only the opened menu matters here, so the answer about Use is dropped.
        TapEquip(modal, RareWeapon);
        Assert.NotNull(modal.SelectMenu);

        Do(() => modal.PrefabScript!.MenuCloseButton!.Clicked.Invoke());
        Host.StepSeconds(0.5f);

        Assert.Null(modal.SelectMenu);
        // Closing the menu must not reach the modal underneath, so the same instance has to be the
        // latest on its layer.
        Assert.Same(modal, VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
    }
}
