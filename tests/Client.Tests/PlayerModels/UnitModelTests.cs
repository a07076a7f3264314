/*
 * Checks how UnitModel derives its answers from a user's unit record and the master row that the
 * record's UnitId points to. A master fixture of seven units, three skill cards and two card group
 * rows is built for the tests, together with two message texts, and is released in Dispose. Unit
 * wraps a small record around one of those rows, so a test picks its case by unit id and then
 * overrides type, status or earned tokens. Other tests build records by hand to cover reroll
 * costs, passives, record sharing and the unit list.
 */
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.UnitModel;

namespace Quorin.Client.Tests.PlayerModels;

public sealed class UnitModelTests : IDisposable
{
    /// <summary>
    /// Each unit row isolates one condition. Units 2 and 3 share class 2 but differ in
    /// collaboration group, unit 4 has rarity 13 and no group, and units 4 to 7 step through
    /// classes 3 to 6 for the texts. The group rows name card 12 before card 10, so a test can tell
    /// row order from card table order.
    /// </summary>
    private readonly MasterFixture _master = new(
        Rows<UnitMaster>(
            new { UnitId = 1, Rarity = 0, RarityClass = 0, TokenLimit = 100, PromoteStatus = 1, SpecialCardGroupId = 7 },
            new { UnitId = 2, Rarity = 1, RarityClass = 2, CollaboGroupId = 5 },
            new { UnitId = 3, Rarity = 1, RarityClass = 2, CollaboGroupId = 0, PromoteMaterialStatus = 1 },
            new { UnitId = 4, Rarity = 13, RarityClass = 3 },
            new { UnitId = 5, Rarity = 1, RarityClass = 4 },
            new { UnitId = 6, Rarity = 1, RarityClass = 5 },
            new { UnitId = 7, Rarity = 1, RarityClass = 6 }),
        Rows<SkillCardMaster>(new { SkillCardId = 10 }, new { SkillCardId = 11 }, new { SkillCardId = 12 }),
        Rows<SpecialCardGroupMaster>(new { SpecialCardGroupId = 1, GroupId = 7, SkillCardId = 12 }, new { SpecialCardGroupId = 2, GroupId = 7, SkillCardId = 10 }));

    public UnitModelTests()
    {
        _master.Messages["COMMON_GENESIS"] = "Genesis";
        _master.Messages["NFT"] = "NFT";
    }

    private static UnitModel Unit(int unitId, int type = 0, int status = 0, int getToken = 0) =>
        new(new ProtoUserNftUnitData { UnitId = unitId, Type = type, Status = status, GetToken = getToken });

    [Fact]
    public void The_token_type_and_the_master_rarity_are_separate_notions()
    {
        // Unit 1 has rarity 0 in its master row, so NFT can only come from the record's type 1
        // here, while IsNFT stays false. The same row with type 0 may not take the challenge.
        var unit = Unit(1, type: 1);
        Assert.True(unit.NFT);
        Assert.False(unit.IsNFT);
        Assert.True(unit.CanGenesisPromotionChallenge);
        Assert.False(Unit(1).CanGenesisPromotionChallenge);
    }

    /// <summary>
    /// Status 7 and 9 lie on either side of 8, so a simple "above zero" or "below eight" comparison
    /// would fail one of these cases.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(8, false)]
    [InlineData(1, true)]
    [InlineData(7, true)]
    [InlineData(9, true)]
    public void A_unit_is_exhibited_unless_open_or_closed(int status, bool exhibited) => Assert.Equal(exhibited, Unit(1, status: status).Exhibited);

    /// <summary>
    /// Unit 4 qualifies by rarity 13 alone. Unit 2 qualifies by class 2 together with group 5, and
    /// unit 3 has the same class but group 0, so it does not.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(1, false)]
    public void Genesis_is_a_genesis_rarity_or_a_genesis_class_on_a_collaboration_unit(int unitId, bool genesis) =>
        Assert.Equal(genesis, Unit(unitId).IsGenesis);

    /// <summary>
    /// The text before promotion is one class higher than the present one: class 3 reads "Genesis
    /// 3" now and "Genesis 4" before. Class 5 came from "NFT", and class 6 has no present text at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(1, "", "")]
    [InlineData(4, "Genesis 3", "Genesis 4")]
    [InlineData(5, "Genesis 4", "Genesis 5")]
    [InlineData(6, "Genesis 5", "NFT")]
    [InlineData(7, "", "NFT")]
    public void Rarity_texts_name_the_class_now_and_before_the_last_promotion(int unitId, string now, string before)
    {
        Assert.Equal(now, Unit(unitId).GetRarityText());
        Assert.Equal(before, Unit(unitId).GetBeforeRarityText());
    }

    [Theory]
    [InlineData(new[] { 5, 0, 3 }, 3)]
    [InlineData(new[] { 0, 0 }, 0)]
    [InlineData(new int[0], 0)]
    public void The_reroll_reset_cost_is_the_last_cost_above_zero(int[] costs, int expected)
    {
        // In 5, 0, 3 the zero neither ends the search nor wins, so the cost is 3. An index equal
        // to the list's length gives null instead of throwing.
        var unit = new UnitModel(new ProtoUserNftUnitData { RerollCosts = [.. costs.Select(c => new ProtoUserTokenData { TokenId = 2, Num = c })] });
        Assert.Equal(expected, unit.GetRerollResetCost());
        Assert.Null(unit.GetRerollCostTokenData(costs.Length));
    }

    /// <summary>
    /// Unit 1 has a token limit of 100. Earning 20 leaves 80 and a gauge of 0.8; earning -50 leaves
    /// 150, which is cut to 1. There is no floor, so earning 150 gives -0.5.
    /// </summary>
    [Theory]
    [InlineData(20, 80, 0.8f)]
    [InlineData(-50, 150, 1f)]
    [InlineData(150, -50, -0.5f)]
    public void The_token_gauge_is_the_share_still_to_earn_capped_at_one(int earned, int remaining, float gauge)
    {
        var unit = Unit(1, getToken: earned);
        Assert.Equal(remaining, unit.TokenRemaining);
        Assert.Equal(gauge, unit.TokenGaugeValue, 5);
    }

    [Fact]
    public void Promotion_material_needs_the_same_class_the_material_flag_and_an_nft()
    {
        // The receiver is the material and the argument is the unit to promote. Unit 3 has the
        // material flag and shares class 2 with unit 2; it fails once its type is 0, or when the
        // target is unit 4 of class 3.
        Assert.True(Unit(3, type: 1).CanGenesisPromotionChallengeAsMaterial(Unit(2)));
        Assert.False(Unit(3).CanGenesisPromotionChallengeAsMaterial(Unit(2)));
        Assert.False(Unit(3, type: 1).CanGenesisPromotionChallengeAsMaterial(Unit(4)));
    }

    [Fact]
    public void A_display_unit_has_zero_body_parts_and_an_empty_passive_list()
    {
        var unit = new UnitModel(4, null, 11);
        Assert.Equal(4, unit.UnitId);
        Assert.Equal(11, unit.SpecialCardId);
        Assert.NotNull(unit.BodyParts);
        Assert.Equal(0, unit.BodyParts!.Special);
        Assert.Empty(unit.PassiveSkills!);
        Assert.Equal(0, unit.GetBodyPartsBattleLogicFormat().BodyBase);
        Assert.False(unit.IsGetSelf);
    }

    [Fact]
    public void Updates_and_copies_share_one_record_and_a_missing_record_keeps_the_old_one()
    {
        // ToCopy makes a second model over the same record, so a level written through one is read
        // through the other. UpdateData with a new record swaps only that model's reference, which
        // is why the copy still reads 9.
        var unit = Unit(1);
        var copy = ToCopy(unit);
        unit.Level = 9;
        Assert.Equal(9, copy.Level);
        unit.UpdateData(null);
        Assert.Equal(9, unit.Level);
        unit.UpdateData(new ProtoUserNftUnitData { UnitId = 4, Level = 2 });
        Assert.Equal(2, unit.Level);
        Assert.Equal(9, copy.Level);
    }

    [Fact]
    public void Passive_models_keep_the_low_32_bits_of_the_passive_id()
    {
        // The id is 4294967326; cutting it to 32 bits drops the high part and leaves 30.
        var unit = new UnitModel(new ProtoUserNftUnitData
        {
            PassiveSkills = [new ProtoUserNftPassiveSkillData { PassiveSkillId = (1L << 32) + 30, ParameterLv = 3 }],
        });
        var passive = Assert.Single(unit.PassiveSkillModels);
        Assert.Equal(30, passive.PassiveId);
        Assert.Equal(3, passive.Level);
        // Each read builds a new collection, so two reads must not be compared by reference.
        Assert.NotSame(unit.PassiveSkillModels, unit.PassiveSkillModels);
    }

    [Fact]
    public void Special_cards_come_in_the_card_table_order()
    {
        // Group 7 lists card 12 first, yet the result is 10, 12, as in the skill card table. Unit
        // 4 names no group and gets an empty list.
        Assert.Equal([10, 12], Unit(1).GetSpecialCardList().Select(c => c.SkillCardId));
        Assert.Empty(Unit(4).GetSpecialCardList());
    }

    [Fact]
    public void The_unit_list_is_emptied_and_refilled()
    {
        var list = new UnitListModel();
        list.UpdateData([new ProtoUserNftUnitData { NftUnitId = 5 }, new ProtoUserNftUnitData { NftUnitId = 6 }]);
        Assert.Equal([5L, 6L], list.List.Select(u => u.NftUnitId));
        // A null update clears the list, unlike UnitModel.UpdateData, where null keeps the old
        // record.
        list.UpdateData(null);
        Assert.Empty(list.List);
    }

    public void Dispose() => _master.Dispose();
}
