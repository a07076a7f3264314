/*
 * Pins down the orders that SortUtil gives to units, weapons, charms and skill cards, and the
 * caption that it builds for the sort button. Each test builds a small list of models, passes it
 * to Sort with a packet from By, and compares the resulting ids, or the list reference where no
 * sorting is expected. The models get their rarities, sets, costs and statuses from the rows in
 * _master, so the expected orders hold only for those rows. Changing a row means working out the
 * expected id arrays again.
 */
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.SortUtil;

namespace Quorin.Client.Tests.PlayerModels;

/// <summary>
/// Units 1 to 3 of rarities 13, 1 and 13; weapons 11 to 14 whose sale and disassembly states are
/// 9, 1, 0, 1 and 1, 9, 1, 0; charms 21 and 22 of set 2 and 23 of set 1, only 21 sellable; cards
/// 31 to 33 of costs 3, 1, 3 dropping in arenas 2, 5 and 2.
/// </summary>
public sealed class SortUtilTests : IDisposable
{
    /// <summary>
    /// Ties are built in on purpose: units 1 and 3, weapons 11 and 13, and cards 31 and 33 share
    /// their sort values, so a test can see what decides between equals. A card's cost is not on
    /// its own row but on the variation whose BindSkillCardId names it.
    /// </summary>
    private readonly MasterFixture _master = new(
        Rows<UnitMaster>(new { UnitId = 1, Rarity = 13 }, new { UnitId = 2, Rarity = 1 }, new { UnitId = 3, Rarity = 13 }),
        Rows<WeaponMaster>(
            new { WeaponId = 11, Rarity = 3, NftSaleStatus = 9, DisassembleStatus = 1 },
            new { WeaponId = 12, Rarity = 1, NftSaleStatus = 1, DisassembleStatus = 9 },
            new { WeaponId = 13, Rarity = 3, NftSaleStatus = 0, DisassembleStatus = 1 },
            new { WeaponId = 14, Rarity = 2, NftSaleStatus = 1, DisassembleStatus = 0 }),
        Rows<CharmMaster>(
            new { CharmId = 21, CharmSetId = 2, Rarity = 2, NftSaleStatus = 1, DisassembleStatus = 9 },
            new { CharmId = 22, CharmSetId = 2, Rarity = 2, NftSaleStatus = 9, DisassembleStatus = 1 },
            new { CharmId = 23, CharmSetId = 1, Rarity = 2, NftSaleStatus = 9, DisassembleStatus = 1 }),
        Rows<CharmSetMaster>(new { CharmSetId = 1 }, new { CharmSetId = 2 }),
        Rows<SkillCardMaster>(new { SkillCardId = 31, Rarity = 2, DropArena = 2 }, new { SkillCardId = 32, Rarity = 3, DropArena = 5 },
            new { SkillCardId = 33, Rarity = 2, DropArena = 2 }),
        Rows<SkillCardVariationMaster>(new { SkillCardVariationId = 310, BindSkillCardId = 31, Cost = 3 },
            new { SkillCardVariationId = 320, BindSkillCardId = 32, Cost = 1 }, new { SkillCardVariationId = 330, BindSkillCardId = 33, Cost = 3 }));

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every InlineData row gets
    /// its own fixture and releases it here.
    /// </summary>
    public void Dispose() => _master.Dispose();

    private static SortPacket By(SortParam param, SortOrder order = SortOrder.Asc, bool oneWay = false) => new() { Param = param, Order = order, OneWay = oneWay };

    // Units keep a tag in their level so that equal keys show their input order.
    private static List<UnitModel> Units(params (int UnitId, int Level)[] units) =>
        [.. units.Select(u => new UnitModel(new ProtoUserNftUnitData { UnitId = u.UnitId, Level = u.Level }))];

    /// <summary>
    /// Rarities 13, 1, 13 give 2, 1, 3 ascending. Descending gives 1, 3, 2 and not the mirror image
    /// 3, 1, 2, because units 1 and 3 tie and keep their input order. SortOrder.None gives the same
    /// result as Desc.
    /// </summary>
    [Theory]
    [InlineData(SortParam.Rarity, SortOrder.Asc, new[] { 2, 1, 3 })]
    [InlineData(SortParam.Rarity, SortOrder.Desc, new[] { 1, 3, 2 })]
    [InlineData(SortParam.Rarity, SortOrder.None, new[] { 1, 3, 2 })]
    [InlineData(SortParam.MasterId, SortOrder.Desc, new[] { 3, 2, 1 })]
    public void Units_sort_stably_by_their_key_and_every_direction_but_asc_is_descending(SortParam param, SortOrder order, int[] unitIds)
    {
        var units = Units((1, 5), (2, 5), (3, 5));

        var sorted = Sort(units, By(param, order));

        Assert.Equal(unitIds, sorted.Select(u => u.UnitId));
        // Sort has to return a new sequence here; the caller's list keeps its order.
        Assert.Equal([1, 2, 3], units.Select(u => u.UnitId));
    }

    [Fact]
    public void Equal_levels_keep_their_input_order_in_both_directions()
    {
        // Unit 3 stands before unit 2 at the same level 7, so a hidden tie-break by ascending id
        // would put 2 first and fail both assertions.
        var units = Units((3, 7), (1, 2), (2, 7));

        Assert.Equal([1, 3, 2], Sort(units, By(SortParam.Level)).Select(u => u.UnitId));
        Assert.Equal([3, 2, 1], Sort(units, By(SortParam.Level, SortOrder.Desc)).Select(u => u.UnitId));
    }

    [Theory]
    [InlineData(SortParam.Cost)]
    [InlineData(SortParam.ArenaRank)]
    [InlineData(SortParam.Cannot_Be_Exhibited)]
    [InlineData(SortParam.Cannot_Be_Disassembled)]
    public void A_key_units_do_not_have_gives_the_same_list_back(SortParam param)
    {
        // The ids are out of order and the levels equal, and the check is on the reference, so
        // even an unsorted copy of the list would fail.
        var units = Units((3, 1), (1, 1));

        Assert.Same(units, Sort(units, By(param, SortOrder.Desc)));
    }

    /// <summary>
    /// The sale statuses of weapons 11 to 14 are 9, 1, 0, 1, yet the result follows the ids for
    /// both directions. Neither the status nor the requested order shows in it.
    /// </summary>
    [Theory]
    [InlineData(SortOrder.Asc, new[] { 11, 12, 13, 14 })]
    [InlineData(SortOrder.Desc, new[] { 11, 12, 13, 14 })]
    public void Weapons_by_exhibiting_are_grouped_by_weapon_id_whatever_the_direction(SortOrder order, int[] weaponIds)
    {
        var weapons = new[] { 14, 12, 13, 11 }.Select(id => new WeaponModel(id));

        Assert.Equal(weaponIds, Sort(weapons, By(SortParam.Cannot_Be_Exhibited, order)).Select(w => w.WeaponId));
    }

    [Fact]
    public void Weapons_by_disassembly_put_the_highest_count_first_then_the_lowest_rarity_and_id()
    {
        var weapons = new[] { 11, 12, 13, 14 }.Select(id => new WeaponModel(id));

        // Weapon 12 leads with status 9, then 11 and 13 with status 1, then 14 with status 0.
        // Rarity alone would put 14 (rarity 2) ahead of 11 and 13 (rarity 3), so the status is
        // compared first. The largest status leads although the packet asks for Asc.
        Assert.Equal([12, 11, 13, 14], Sort(weapons, By(SortParam.Cannot_Be_Disassembled, SortOrder.Asc)).Select(w => w.WeaponId));
    }

    /// <summary>
    /// The direction applies to the set and not to the charms inside it. Ascending gives set 1 (23)
    /// and then set 2 as 22, 21; descending moves set 2 to the front but still lists 22 before 21.
    /// </summary>
    [Theory]
    [InlineData(SortOrder.Asc, new[] { 23, 22, 21 })]
    [InlineData(SortOrder.Desc, new[] { 22, 21, 23 })]
    public void Charms_by_series_go_by_set_in_the_direction_and_always_list_the_higher_charm_first(SortOrder order, int[] charmIds)
    {
        var charms = new[] { 21, 22, 23 }.Select(id => new CharmModel(id));

        Assert.Equal(charmIds, Sort(charms, By(SortParam.MasterId, order)).Select(c => c.CharmId));
    }

    [Fact]
    public void Charms_by_exhibiting_list_those_that_cannot_first()
    {
        var charms = new[] { 21, 22, 23 }.Select(id => new CharmModel(id));

        // Charms whose status in the chosen column is 9 come before those with 1: 22 and 23 by
        // sale, 21 by disassembly. The two assertions use different directions, and 9 leads in
        // both.
        Assert.Equal([22, 23, 21], Sort(charms, By(SortParam.Cannot_Be_Exhibited, SortOrder.Desc)).Select(c => c.CharmId));
        Assert.Equal([21, 22, 23], Sort(charms, By(SortParam.Cannot_Be_Disassembled)).Select(c => c.CharmId));
    }

    /// <summary>
    /// Arena rank with SortOrder.None runs downwards, so card 32 from arena 5 precedes 31 and 33
    /// from arena 2. Those two tie on every key used here and stay in input order.
    /// </summary>
    [Theory]
    [InlineData(SortParam.Cost, SortOrder.Asc, new[] { 32, 31, 33 })]
    [InlineData(SortParam.Cost, SortOrder.Desc, new[] { 31, 33, 32 })]
    [InlineData(SortParam.ArenaRank, SortOrder.None, new[] { 32, 31, 33 })]
    [InlineData(SortParam.Rarity, SortOrder.Asc, new[] { 31, 33, 32 })]
    public void Skill_cards_sort_stably_by_cost_drop_arena_and_rarity(SortParam param, SortOrder order, int[] cardIds)
    {
        var cards = new List<SkillCardModel> { new(31, 1), new(32, 1), new(33, 1) };

        Assert.Equal(cardIds, Sort(cards, By(param, order)).Select(c => c.SkillCardId));
    }

    [Fact]
    public void A_skill_card_list_by_an_equipment_state_is_the_same_list()
    {
        // Card 33 comes first so that a fallback to sorting by id would be noticed.
        var cards = new List<SkillCardModel> { new(33, 1), new(31, 1) };

        Assert.Same(cards, Sort(cards, By(SortParam.Cannot_Be_Exhibited)));
        Assert.Same(cards, Sort(cards, By(SortParam.Cannot_Be_Disassembled)));
    }

    /// <summary>
    /// The arrow depends on both the order and OneWay: None has no arrow even though it sorts
    /// downwards, and OneWay drops the arrow even for Desc. MasterId is captioned as the series.
    /// </summary>
    [Theory]
    [InlineData(SortParam.Level, SortOrder.Asc, false, "Level ▲")]
    [InlineData(SortParam.MasterId, SortOrder.Desc, false, "Series ▼")]
    [InlineData(SortParam.Rarity, SortOrder.None, false, "Rarity")]
    [InlineData(SortParam.Cost, SortOrder.Desc, true, "Cost")]
    [InlineData(SortParam.Cannot_Be_Disassembled, SortOrder.Asc, true, "SORT_ORDER_CAN_NOT_DISASSEMBLED")]
    public void The_caption_names_the_key_and_the_direction_unless_the_choice_has_none(SortParam param, SortOrder order, bool oneWay, string caption)
    {
        // No text is registered for SORT_ORDER_CAN_NOT_DISASSEMBLED, so the last case expects the
        // key itself as the caption.
        _master.Messages["SORT_FORMAT_ASC"] = "{0} ▲";
        _master.Messages["SORT_FORMAT_DESC"] = "{0} ▼";
        _master.Messages["SORT_ORDER_LEVEL"] = "Level";
        _master.Messages["SORT_ORDER_SERIES"] = "Series";
        _master.Messages["SORT_ORDER_RARITY"] = "Rarity";
        _master.Messages["SORT_ORDER_COST"] = "Cost";

        Assert.Equal(caption, GetSortButtonText(By(param, order, oneWay)));
    }
}
