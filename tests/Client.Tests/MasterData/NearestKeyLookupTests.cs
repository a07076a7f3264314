/*
 * Exercises lookups that fall back to the nearest smaller key, along with the group and
 * destination-card lookups over the same override rows. The fixture holds both tables and collects
 * reported errors, so a test can check the rows found and also whether, and when, a miss was
 * reported.
 */
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.MasterData;

public sealed class NearestKeyLookupTests : IDisposable
{
    /// <summary>
    /// Override ids leave gaps of 100 for the searches to fall into. The bound cards run 20, 10, 10
    /// against ascending variation ids, so primary-key order does not serve a search by card.
    /// </summary>
    private readonly MasterFixture _master = new(
        Rows<UnitSkillOverrideMaster>(
            new { UnitSkillOverrideId = 100, GroupId = 1, SrcSkillCardId = 11, DstSkillCardId = 21 },
            new { UnitSkillOverrideId = 200, GroupId = 2, SrcSkillCardId = 12, DstSkillCardId = 22 },
            new { UnitSkillOverrideId = 300, GroupId = 2, SrcSkillCardId = 13, DstSkillCardId = 21 }),
        Rows<SkillCardVariationMaster>(
            new { SkillCardVariationId = 1, BindSkillCardId = 20 },
            new { SkillCardVariationId = 2, BindSkillCardId = 10 },
            new { SkillCardVariationId = 3, BindSkillCardId = 10 }));

    public void Dispose() => _master.Dispose();

    [Theory]
    [InlineData(200, 200)]
    [InlineData(250, 200)]
    [InlineData(999, 300)]
    [InlineData(100, 100)]
    public void AnOverrideIsTheRowOfTheIdOrOfTheNextSmallerId(int id, int found)
    {
        Assert.Equal(found, MasterDataManager.GetUnitSkillOverrideMaster(id)!.UnitSkillOverrideId);
        Assert.Empty(_master.Errors);
    }

    [Fact]
    public void AnIdBelowEveryOverrideIsReported()
    {
        Assert.Null(MasterDataManager.GetUnitSkillOverrideMaster(50));
        Assert.Equal(MasterFixture.Reported("unit_skill_overrde_mにId=50のデータがない"), _master.Errors);
    }

    /// <summary>
    /// The bound cards are 10 and 20: card 15 falls back to 10 and gets both its rows, 2 and 3,
    /// while card 25 falls back to 20 and gets row 1.
    /// </summary>
    [Theory]
    [InlineData(15, new[] { 2, 3 })]
    [InlineData(10, new[] { 2, 3 })]
    [InlineData(25, new[] { 1 })]
    public void VariationsAreThoseOfTheCardOrOfTheNextSmallerBoundCard(int card, int[] variations)
    {
        Assert.Equal(variations, MasterDataManager.GetSkillCardVariationMasters(card).Select(v => v.SkillCardVariationId));
        Assert.Empty(_master.Errors);
    }

    [Fact]
    public void ACardBelowEveryBoundCardHasNoVariationsAfterItsMissReport()
    {
        Assert.Empty(MasterDataManager.GetSkillCardVariationMasters(5));
        Assert.Equal(MasterFixture.Reported("skill_card_variation_mにskillCardId=5のデータがない"), _master.Errors);
    }

    [Fact]
    public void TheGroupOfAnOverrideIdIsFoundAtEachIteration()
    {
        // Id 250 resolves to override 200, whose group 2 holds rows 200 and 300.
        var group = MasterDataManager.GetUnitSkillOverrideMasterGroupFromId(250);
        Assert.Empty(_master.Errors);
        Assert.Equal([200, 300], group.Select(o => o.UnitSkillOverrideId));
        Assert.Equal([200, 300], group.Select(o => o.UnitSkillOverrideId));

        // The search runs on enumeration, not at the call, so the error list is still empty here
        // and the two enumerations below leave two reports.
        var none = MasterDataManager.GetUnitSkillOverrideMasterGroupFromId(1);
        Assert.Empty(_master.Errors);
        Assert.Empty(none);
        Assert.Empty(none);
        Assert.Equal([.. MasterFixture.Reported("unit_skill_overrde_mにId=1のデータがない"),
            .. MasterFixture.Reported("unit_skill_overrde_mにId=1のデータがない")], _master.Errors);
    }

    [Fact]
    public void AGroupWithoutRowsIsAnEmptyViewAfterItsMissReport()
    {
        Assert.Empty(MasterDataManager.GetUnitSkillOverrideMasterGroup(4));
        Assert.Equal(MasterFixture.Reported("unit_skill_overrde_mにId=4のデータがない"), _master.Errors);
    }

    [Fact]
    public void TheOverrideOfADestinationCardIsTheOneWithTheSmallerId()
    {
        // Overrides 100 and 300 both lead to card 21. Card 11 occurs only as a source card, so it
        // gives null, and without a report.
        Assert.Equal(100, MasterDataManager.FindSkillOverrideMasterFromDstId(21)!.UnitSkillOverrideId);
        Assert.Null(MasterDataManager.FindSkillOverrideMasterFromDstId(11));
        Assert.Empty(_master.Errors);
    }
}
