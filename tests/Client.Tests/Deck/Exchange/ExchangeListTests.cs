/*
 * Checks what the exchange modal offers a deck member: which entries each tab lists, in what
 * order, and whether an entry's menu enables Use. Each test picks a member with MemberOf, opens
 * the modal through OpenCounting, then reads the entry lists or taps an entry with TapEquip or
 * TapCard. The expected ids rest on the collection and master rows that the base constructor
 * loads, so a change there shifts the results here.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using Point = Velloran.Quorin.ExchangeEquipCardModalController.EquipPointType;

namespace Quorin.Client.Tests.Deck.Exchange;

/// <summary>The candidate lists of the exchange: which items qualify, their order and whether they may be used.</summary>
public sealed class ExchangeListTests(LoopbackApiServer server) : ExchangeTest(server)
{
    /// <summary>
    /// Of the five weapons held, 203 drops out for its Listing status and 204 for its class; 202,
    /// 205 and 201 remain with rarities 3, 2 and 1.
    /// </summary>
    public static TheoryData<Point, long[]> Tabs => new()
    {
        // Samurai weapons only, none on the market, rarest first.
        { Point.Weapon, [RareWeapon, SpareWeapon, OwnWeapon] },
        // Tab n holds the charms of kind n, rarest first.
        { Point.CharmHead, [Necklace] },
        { Point.CharmBody, [RareBracelet, Bracelet] },
        { Point.CharmNecklace, [Ring] },
    };

    [Theory]
    [MemberData(nameof(Tabs))]
    public void Each_equipment_tab_lists_its_items_of_the_units_class_rarest_first(Point tab, long[] listed)
    {
        var modal = OpenCounting(MemberOf(1, Kaede), DeckViewSelectTabType.Equip, tab, [1]);

        Assert.Equal(listed, EquipListed(modal));
        Assert.Equal(tab, modal.Param!.EquipPointType);
        // The tab value doubles as the index into EquipTab, so the enum and the prefab's tab order
        // must agree.
        Assert.True(modal.PrefabScript!.EquipTab[(int)tab].Checkmark!.ActiveSelf);
    }

    /// <summary>
    /// Held cards come first: 34 has rarity 3, 35 has rarity 1 but level 3, and 31 to 33 tie at
    /// rarity 1, level 1. Cards not held follow by falling drop arena, so 37 (arena 4) precedes 36
    /// (arena 2) although 36 is rarer.
    /// </summary>
    [Fact]
    public void Skill_cards_held_come_by_rarity_then_level_then_those_arena_chests_drop_by_arena()
    {
        var modal = OpenCounting(MemberOf(1, Kaede), DeckViewSelectTabType.Skill, Point.Weapon, [1]);
        var entries = modal.SkillEntries;

        // 31 is held, so its master row is not listed again; 38 drops from no arena, 39 is a Breaker card.
        Assert.Equal([34, 35, 31, 32, 33, 37, 36], SkillListed(modal));
        Assert.Equal([true, true, true, true, true, false, false], entries.Select(e => e.IsShowExp));
        Assert.Equal(SkillButtonComponentController.LockBitFlg.NotHold, entries[^1].LockBit);
        // A card not held still opens its menu; only Use is disabled.
        Assert.False(TapCard(modal, 36));
    }

    [Fact]
    public void The_own_weapon_and_a_teammates_cannot_be_used_another_can()
    {
        // The teammate must wear 205 before the modal opens, so that the menu can find it taken.
        Team(2).TeamMemberList.Find(m => m.NftUnitId == SecondSamurai)!.SetEquipNftWeaponId(SpareWeapon);
        var modal = OpenCounting(MemberOf(2, Kaede), DeckViewSelectTabType.Equip, Point.Weapon, [2]);

        Assert.False(TapEquip(modal, SpareWeapon));
        Assert.True(TapEquip(modal, RareWeapon));
        Do(modal.CloseButton);
        Host.StepSeconds(1);

        var own = OpenCounting(MemberOf(1, Kaede), DeckViewSelectTabType.Equip, Point.Weapon, [1]);
        Assert.False(TapEquip(own, OwnWeapon));
    }

    /// <summary>
    /// Unlike weapons, cards are blocked only by the member's own slots. The slots take held-card
    /// ids while TapCard takes master ids: CardCost1 is card 31 and CardCost2 is card 32.
    /// </summary>
    [Fact]
    public void A_card_in_the_members_own_slots_cannot_be_used_one_a_teammate_carries_can()
    {
        MemberOf(1, Kaede).SetEquipSkillCardId(0, CardCost1);
        MemberOf(1, Gorou).SetEquipSkillCardId(0, CardCost2);
        var modal = OpenCounting(MemberOf(1, Kaede), DeckViewSelectTabType.Skill, Point.Weapon, [1]);

        Assert.False(TapCard(modal, 31));
        Assert.True(TapCard(modal, 32));
    }

    [Fact]
    public void A_filter_that_leaves_nothing_says_so_and_an_empty_list_without_a_filter_does_not()
    {
        var modal = OpenCounting(MemberOf(1, Kaede), DeckViewSelectTabType.Equip, Point.Weapon, [1]);
        // 304 is the only ring held, so removing it empties the CharmNecklace tab, which is first
        // shown after this.
        UserDataManager.Ins.CharmList.List.RemoveAll(c => c.NftCharmId == Ring);

        Do(() => modal.EquipTypeButton(Point.CharmNecklace));
        Host.Step();
        Assert.Empty(modal.EquipEntries);
        Assert.Null(VlSceneManager.GetLatestController(VlSceneLayer.Overlay, false));

        Do(() => modal.ApplyFilter(new EquipFilterModalController.EquipFilter([Rarity.Legendary], [Rarity.Legendary])));
        Host.Step();
        Assert.Empty(modal.EquipEntries);
        Assert.True(modal.PrefabScript!.FilterSelectedButtonParent!.ActiveSelf);
        // The list was just as empty before the filter, so the filter is what brings up the
        // message.
        Assert.IsType<PopTextComponentController>(VlSceneManager.GetLatestController(VlSceneLayer.Overlay, false));
    }

    [Fact]
    public void Three_hundred_charms_need_thirty_two_cells_and_scrolling_reaches_them_all()
    {
        // The charms share master 43, a bracelet, so they land on one tab. Seeing exactly 300 ids
        // also requires that the earlier bracelets 302 and 303 are gone.
        UserDataManager.Ins.CharmList.UpdateData([.. Enumerable.Range(0, 300).Select(i => new Velloran.Quorin.Api.Main.Shared.ProtoUserNftCharmData { NftCharmId = 1000 + i, CharmId = 43 })]);
        var modal = OpenCounting(MemberOf(2, Kaede), DeckViewSelectTabType.Equip, Point.CharmBody, [2]);
        var seen = new HashSet<long>();
        var scroll = modal.PrefabScript!.EquipScroll!;

        // The 121 positions run from 1 to 0, moving about 300 / 120 = 2.5 charms a step, far fewer
        // than the cells hold, so none slips by between two readings.
        for (var step = 0; step <= 120; step++)
        {
            Do(() => scroll.vhNormalizedPosition = 1f - step / 120f);
            Host.Step();
            // Inactive cells are skipped because the charm they hold is not on show.
            foreach (var cell in modal.EquipCells.Where(c => c.PrefabObj is { ActiveSelf: true }))
            {
                if (cell.EquipModel is { } charm) seen.Add(charm.UniqueId);
            }
        }

        Assert.Equal(ExchangeEquipCardModalController.ListCellMax, modal.EquipCells.Count);
        Assert.Equal(300, seen.Count);
    }
}
