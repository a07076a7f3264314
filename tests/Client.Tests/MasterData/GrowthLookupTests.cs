/*
 * Pins the answers and the log lines of the growth lookups in MasterDataManager: level caps, rows
 * by group and level, level ranges, use items and equipment fallbacks. The lookups are static and
 * read the database that is open, so the fixture field opens the seeded tables before a test body
 * runs; xUnit builds a new instance for each case. Tests check the returned row together with the
 * exact content of the fixture's Errors, so a right answer with a wrong report still fails. Errors
 * accumulates in call order, which is why expected arrays follow the calls and ClearLog separates
 * stages.
 */
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.MasterData;

public sealed class GrowthLookupTests : IDisposable
{
    // Special growth group 7: (unit level 1, special 1), (20, 2), (40, 3); earn group 8 likewise.
    private readonly MasterFixture _master = new(
        Rows<UnitSpecialGrowthMaster>(
            new { UnitSpecialGrowthId = 1, GroupId = 7, UnitLevel = 1, SpecialLevel = 1 },
            new { UnitSpecialGrowthId = 2, GroupId = 7, UnitLevel = 20, SpecialLevel = 2 },
            new { UnitSpecialGrowthId = 3, GroupId = 7, UnitLevel = 40, SpecialLevel = 3 }),
        Rows<UnitEarnGrowthMaster>(
            new { UnitEarnGrowthId = 1, GroupId = 8, UnitLevel = 1, EarnLevel = 1 },
            new { UnitEarnGrowthId = 2, GroupId = 8, UnitLevel = 20, EarnLevel = 2 },
            new { UnitEarnGrowthId = 3, GroupId = 8, UnitLevel = 40, EarnLevel = 3 }),
        Rows<UnitLevelGrowthMaster>(
            new { UnitLevelGrowthId = 1, GroupId = 5, Level = 10, Hp = 100 },
            new { UnitLevelGrowthId = 2, GroupId = 5, Level = 11, Hp = 110 },
            new { UnitLevelGrowthId = 3, GroupId = 5, Level = 12, Hp = 120 }),
        Rows<UnitLevelGrowthUseItemMaster>(new { UnitLevelGrowthUseItemId = 1, GroupId = 5 }),
        Rows<EquipmentGrowthMaster>(
            new { EquipmentGrowthId = 1, GroupId = 2, Rarity = 1, NftSaleStatus = 1 },
            new { EquipmentGrowthId = 2, GroupId = 3, Rarity = 3, NftSaleStatus = 1 },
            new { EquipmentGrowthId = 3, GroupId = 3, Rarity = 4, NftSaleStatus = 9 }),
        Rows<SkillCardGrowthMaster>(new { SkillCardGrowthId = 1, GroupId = 3, Level = 2 }));

    public void Dispose() => _master.Dispose();

    /// <summary>
    /// The cap comes from the last row whose UnitLevel is not above the given level. At 39 the rows
    /// for 1 and 20 qualify, giving 2; 40 is inclusive and gives 3. At 0 no row qualifies, yet the
    /// cap is still 1.
    /// </summary>
    [Theory]
    [InlineData(39, 2)]
    [InlineData(40, 3)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(99, 3)]
    public void LevelCapsAreTheHighestLevelAllowedAtTheUnitLevel(int unitLevel, int cap)
    {
        Assert.Equal(cap, MasterDataManager.GetUnitSpecialLevelCap(7, unitLevel));
        Assert.Equal(cap, MasterDataManager.GetUnitEarnLevelCap(8, unitLevel));
        // Unit level 0 lies below the first row, but the group exists, so it does not count as a
        // miss.
        Assert.Empty(_master.Errors);
    }

    [Fact]
    public void AGroupWithoutRowsCapsAt1AfterItsMissReport()
    {
        Assert.Equal(1, MasterDataManager.GetUnitSpecialLevelCap(70, 50));
        // Group 0 is reported here, unlike in GetUnitEarnGrowthMaster, where 0 is silently null.
        Assert.Equal(1, MasterDataManager.GetUnitEarnLevelCap(0, 50));
        Assert.Equal([.. MasterFixture.Reported("unit_special_growth_mにgroupId=70のデータがない"),
            .. MasterFixture.Reported("unit_earn_growth_mにgroupId=0のデータがない")], _master.Errors);
    }

    [Fact]
    public void AnEarnGroupOf0StandsForNoneAndIsNotReported()
    {
        Assert.Null(MasterDataManager.GetUnitEarnGrowthMaster(0, 1));
        // This null has a different cause from the one above: group 8 exists but has no earn level
        // 9.
        Assert.Null(MasterDataManager.GetUnitEarnGrowthMaster(8, 9));
        Assert.Empty(_master.Errors);
        // The second argument is the earn level, not the unit level, so 2 picks the row of unit
        // level 20.
        Assert.Equal(2, MasterDataManager.GetUnitEarnGrowthMaster(8, 2)!.UnitEarnGrowthId);
    }

    [Fact]
    public void AMissingLevelIsReportedOnlyWhenTheMaximumIsChecked()
    {
        Assert.Equal(110, MasterDataManager.GetUnitLevelGrowthMaster(5, 11, checkMaxLevel: true)!.Hp);
        // Level 13 is one past the last row, 12. The flag changes the logging, not the null
        // answer.
        Assert.Null(MasterDataManager.GetUnitLevelGrowthMaster(5, 13, checkMaxLevel: false));
        Assert.Empty(_master.Errors);

        Assert.Null(MasterDataManager.GetUnitLevelGrowthMaster(5, 13, checkMaxLevel: true));
        // A checked miss writes two lines in this order: one naming the record class, then the
        // table's own miss report.
        Assert.Equal(["UnitLevelGrowthMasterに存在しないLvです。GroupId=5 lv=13",
            .. MasterFixture.Reported("unit_level_growth_mにgroupId=5 level=13のデータがない")], _master.Errors);

        _master.ClearLog();
        Assert.Null(MasterDataManager.GetUnitSpecialGrowthMaster(7, 4, checkMaxLevel: true));
        Assert.Equal(["UnitSpecialGrowthMasterに存在しないLvです。GroupId=7 specialLevel=4",
            .. MasterFixture.Reported("unit_special_growth_mにgroupId=7 specialLevel=4のデータがない")], _master.Errors);
    }

    [Fact]
    public void AMissingGroupIsReportedWhateverTheLevelCheck()
    {
        // Group 6 has no rows at all, so it is reported even with the level check off.
        Assert.Null(MasterDataManager.GetUnitLevelGrowthMaster(6, 1, checkMaxLevel: false));
        Assert.Null(MasterDataManager.GetUnitEarnGrowthMaster(9, 1));
        Assert.Equal(["UnitLevelGrowthMasterに存在しないIDです。GroupId=6",
            .. MasterFixture.Reported("unit_level_growth_mにgroupId=6のデータがない"),
            "UnitEarnGrowthMasterに存在しないIDです。GroupId=9",
            .. MasterFixture.Reported("unit_earn_growth_mにgroupId=9のデータがない")], _master.Errors);
    }

    /// <summary>
    /// The range is open at the start and closed at the end: 9 to 12 gives 10, 11 and 12. Both 10
    /// to 10 and 12 to 20 select no row, and that gives null.
    /// </summary>
    [Theory]
    [InlineData(10, 11, new[] { 11 })]
    [InlineData(9, 12, new[] { 10, 11, 12 })]
    [InlineData(10, 10, null)]
    [InlineData(12, 20, null)]
    public void TheLevelsGainedExcludeTheStartAndIncludeTheEnd(int lv, int next, int[]? levels)
    {
        var rows = MasterDataManager.GetUnitLevelGrowthMasters(5, lv, next);
        // The null-conditional skips the whole chain, so a null expectation demands a null result;
        // an empty view would fail.
        Assert.Equal(levels, rows?.Select(r => r.Level).ToArray());
        if (levels is null)
        {
            Assert.Equal([$"UnitLevelGrowthMasterに存在しないLvです。GroupId=5 Lv={lv} - {next}",
                .. MasterFixture.Reported($"unit_level_growth_mにgroupId=5 level={lv} - {next}のデータがない")], _master.Errors);
        }
    }

    [Fact]
    public void AUseItemGroupWithoutRowsIsNullWhileAnEmptyLevelGroupIsAnEmptyView()
    {
        Assert.Single(MasterDataManager.GetUnitLevelGrowthUseItemMaster(5)!.Value);
        Assert.Null(MasterDataManager.GetUnitLevelGrowthUseItemMaster(6));
        // The level group view logs just the table's line, while the use item lookup above logs
        // two.
        Assert.Empty(MasterDataManager.GetUnitLevelGrowthMasterGroup(6));
        Assert.Equal(["UnitLevelGrowthUseItemMasterに存在しないIDです。GroupId=6",
            .. MasterFixture.Reported("unit_level_growth_use_item_mにgroupId=6のデータがない"),
            .. MasterFixture.Reported("unit_level_growth_mにgroupId=6のデータがない")], _master.Errors);
    }

    [Fact]
    public void EquipmentGrowthFallsBackOnTheGroupsFirstRowThenOnTheTablesFirstRow()
    {
        // Row 3 is a direct hit and not a fallback, because the first row of group 3 is row 2.
        Assert.Equal(3, MasterDataManager.GetEquipmentGrowthMaster(3, Rarity.Epic, NftSaleStatus.NotSale)!.EquipmentGrowthId);
        Assert.Empty(_master.Errors);

        // Group 3 has no Legendary row, so its first row is answered, and the miss is reported all
        // the same.
        Assert.Equal(2, MasterDataManager.GetEquipmentGrowthMaster(3, Rarity.Legendary, NftSaleStatus.Sale)!.EquipmentGrowthId);
        Assert.Equal(["EquipmentGrowthMasterに存在しないLvです。GroupId=3 Rarity=Legendary",
            .. MasterFixture.Reported("equipment_growth_mにgroupId=3 rarity=Legendaryのデータがない")], _master.Errors);

        _master.ClearLog();
        // Group 4 has no rows, so the answer is row 1, which belongs to group 2.
        Assert.Equal(1, MasterDataManager.GetEquipmentGrowthMaster(4, Rarity.Rare, NftSaleStatus.Sale)!.EquipmentGrowthId);
        Assert.Equal(["EquipmentGrowthMasterに存在しないIDです。GroupId=4",
            .. MasterFixture.Reported("equipment_growth_mにgroupId=4のデータがない")], _master.Errors);
    }

    [Fact]
    public void ARarityWithoutANameIsReportedByNumber()
    {
        // An enum value without a name formats as its digits. The returned row is ignored, since
        // the report text is what matters here.
        MasterDataManager.GetEquipmentGrowthMaster(3, (Rarity)7, NftSaleStatus.Sale);
        Assert.Contains("equipment_growth_mにgroupId=3 rarity=7のデータがない", _master.Errors);
    }

    [Fact]
    public void SkillCardGrowthIsReadByRarityAndReportedOnlyWhenTheMaximumIsChecked()
    {
        Assert.Equal(1, MasterDataManager.GetSkillCardGrowthMaster(3, 2, checkMaxLevel: true)!.SkillCardGrowthId);
        // Group 4 has no rows, yet nothing is logged with the check off; the unit level lookup
        // does report a missing group in that case.
        Assert.Null(MasterDataManager.GetSkillCardGrowthMaster(4, 2, checkMaxLevel: false));
        Assert.Empty(_master.Errors);
        Assert.Null(MasterDataManager.GetSkillCardGrowthMaster(3, 3, checkMaxLevel: true));
        Assert.Equal(MasterFixture.Reported("skill_card_growth_mにgroupId=3 level=3のデータがない"), _master.Errors);
    }
}

/// <summary>
/// Stands apart from the class above because that one opens seeded tables for its tests, while this
/// case needs an equipment table without rows.
/// </summary>
public sealed class EmptyEquipmentGrowthTests
{
    [Fact]
    public void AnEmptyTableHasNoRowToFallBackOn()
    {
        using var master = new MasterFixture();
        Assert.Null(MasterDataManager.GetEquipmentGrowthMaster(1, Rarity.Common, NftSaleStatus.Sale));
        // The group miss is still logged as two lines when there is no row to answer with.
        Assert.Equal(2, master.Errors.Length);
    }
}
