/*
 * Checks how a card id leads to the variation that is played and to the card a unit shows in its
 * place. FindSkillCardVariationMaster picks the variation by the requested flags,
 * ResolveActiveVariation does so from the awakened state, and FindOverrideSkillCard swaps the card
 * for certain units. Failed variation lookups answer null, while a card without an override is
 * returned as it is.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using Variation = Velloran.Quorin.Logic.BattleLogicDefine.SkillCardVariation;

namespace Quorin.Battle.Tests.MasterData;

public class SkillCardLookupTests
{
    private static readonly FixtureMasterManager Mm = Create();

    /// <summary>
    /// Asking for FromBoth gives 60103 rather than 60102 as long as no row carries both flags. The
    /// next test adds such a row, and it then wins.
    /// </summary>
    [Theory]
    [InlineData(Variation.FromBoth, 60103)]
    [InlineData(Variation.FromWeapon, 60102)]
    [InlineData(Variation.FromQuorin, 60103)]
    [InlineData(Variation.None, 60101)]
    public void Variation_with_the_most_requested_flags_is_played(Variation requested, int expected) =>
        Assert.Equal(expected, BattleMasterDataUtil.FindSkillCardVariationMaster(Mm, EnhancedCard, requested)!.SkillCardVariationId);

    [Fact]
    public void Both_flags_row_wins_when_present_and_no_qualifying_row_gives_null()
    {
        // This test adds and removes variations, so it works on its own master data and leaves the
        // shared Mm alone.
        var mm = Create();
        mm.Variations.Add(new() { SkillCardVariationId = 60104, BindSkillCardId = EnhancedCard, VariationType = Variation.FromBoth });
        Assert.Equal(60104, BattleMasterDataUtil.FindSkillCardVariationMaster(mm, EnhancedCard, Variation.FromBoth)!.SkillCardVariationId);

        // Without the plain row 60101 only flagged rows are left. A request for None does not fall
        // back on them, so the answer is null.
        mm.Variations.RemoveAll(r => r.SkillCardVariationId == 60101);
        Assert.Null(BattleMasterDataUtil.FindSkillCardVariationMaster(mm, EnhancedCard, Variation.None));
    }

    [Fact]
    public void Card_of_a_variation_and_the_awakened_variation()
    {
        Assert.Equal(EnhancedCard, BattleMasterDataUtil.GetSkillCardMasterByVariationId(Mm, 60102)!.SkillCardId);
        Assert.Null(BattleMasterDataUtil.GetSkillCardMasterByVariationId(Mm, 1));

        // For EnhancedCard, true picks the same row as a FromQuorin request and false the same as
        // None. The unknown card id 1 gives null.
        Assert.Equal(60103, BattleMasterDataUtil.ResolveActiveVariation(Mm, EnhancedCard, true)!.SkillCardVariationId);
        Assert.Equal(60101, BattleMasterDataUtil.ResolveActiveVariation(Mm, EnhancedCard, false)!.SkillCardVariationId);
        Assert.Equal(60201, BattleMasterDataUtil.ResolveActiveVariation(Mm, OverrideCard, true)!.SkillCardVariationId);
        Assert.Null(BattleMasterDataUtil.ResolveActiveVariation(Mm, 1, false));
    }

    /// <summary>
    /// Both the unit and the card have to match an override. Card 650 on the right unit and
    /// EnhancedCard on another unit, or on unit id 0, come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(OverrideUnit, EnhancedCard, OverrideCard)]
    [InlineData(OverrideUnit, 650, 650)]
    [InlineData(SamuraiUnit, EnhancedCard, EnhancedCard)]
    [InlineData(0, EnhancedCard, EnhancedCard)]
    public void Unit_shows_its_override_card(int unitId, int cardId, int expected) =>
        Assert.Equal(expected, BattleMasterDataUtil.FindOverrideSkillCard(Mm, Mm.GetUnitMaster(unitId), cardId));
}
