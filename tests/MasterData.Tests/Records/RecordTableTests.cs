/*
 * Checks how unit, card, passive and quest AI rows come out of packed bytes, and which rows the
 * table lookups then return. Rows are built either from hex field maps, which Body packs and
 * decodes, or straight from constructors where decoding is not the point. The assertions then go
 * through exact, closest and sorted lookups, and the tests share no state.
 */
using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.MasterData.Tables;
using static Quorin.MasterData.Tests.Fixtures.Pack;

namespace Quorin.MasterData.Tests.Records;

/// <summary>The lookups the store makes on the unit, card and passive tables, on rows decoded from table bodies.</summary>
public class RecordTableTests
{
    /// <summary>
    /// Joins the packed maps under one MessagePack array, the shape a table body has, so a test
    /// states just the fields it cares about.
    /// </summary>
    private static T[] Body<T>(params byte[][] records)
        where T : class => MasterTableBody.Deserialize<T>(Array(records), MessagePackSerializerOptions.Standard);

    [Fact]
    public void AUnitRecordReadsItsDecimalTextsAndLeavesMissingFieldsAtZero()
    {
        // 0D is 13, the value of Dragoon. Extra is a key the record does not know and is skipped;
        // the fields left out of the map keep 0, null and false.
        var unit = Body<UnitMaster>(Map(("UnitId", "05"), ("ChargeCostMin", StrHex("1.50")), ("Extra", "C3"),
            ("UnitClass", "0D")))[0];

        Assert.Equal((5, 1.50m, 0m, BattleLogicDefine.UnitClass.Dragoon, null, false),
            (unit.UnitId, unit.ChargeCostMin, unit.ChargeCostMax, unit.UnitClass, unit.NameKey, unit.CollaboReverse));
    }

    [Fact]
    public void AUnitTableBodyWithADecimalTextThatDoesNotParseFailsWhole()
    {
        // The first row is valid, yet the call throws: one bad row costs the whole body. In "1.5x"
        // a number can be read from three of the four characters, and the leftover character is
        // what the length error reports.
        var error = Assert.Throws<MessagePackSerializationException>(() =>
            Body<UnitMaster>(Map(("UnitId", "01")), Map(("UnitId", "02"), ("ChargeCostMax", StrHex("1.5x")))));

        Assert.Equal("Unexpected length of string.", RootMessage(error));
    }

    [Fact]
    public void AMissingSkillOverrideIdFallsToTheNextLowerRow()
    {
        var table = new UnitSkillOverrideMasterTable([new(10, 1, 100, 200), new(30, 2, 100, 300)]);

        Assert.Equal(10, table.FindClosestByUnitSkillOverrideId(25, selectLower: true)!.UnitSkillOverrideId);
        Assert.Null(table.FindClosestByUnitSkillOverrideId(5, selectLower: true));
    }

    [Fact]
    public void ACardWithoutVariationsGetsThoseOfTheNearestLowerCard()
    {
        // In hex, the first two variations (1001 and 1002) bind card 100 and the third (2001)
        // binds card 200. Card 150 has no rows, so it falls to 100 and gets both of that card's
        // rows; 99 lies below the lowest card and gets none.
        var table = new SkillCardVariationMasterTable(Body<SkillCardVariationMaster>(
            Map(("SkillCardVariationId", "CD 03E9"), ("BindSkillCardId", "64")),
            Map(("SkillCardVariationId", "CD 03EA"), ("BindSkillCardId", "64"), ("VariationType", "01")),
            Map(("SkillCardVariationId", "CD 07D1"), ("BindSkillCardId", "CC C8"))));

        Assert.Equal([1001, 1002], table.FindClosestByBindSkillCardId(150, selectLower: true).Select(v => v.SkillCardVariationId));
        Assert.Equal([2001], table.FindClosestByBindSkillCardId(200, selectLower: true).Select(v => v.SkillCardVariationId));
        Assert.Empty(table.FindClosestByBindSkillCardId(99, selectLower: true));
    }

    [Fact]
    public void ClassPassivesAreGroupedByTheClassValue()
    {
        var table = new UnitClassPassiveMasterTable([
            new(1, BattleLogicDefine.UnitClass.Ninja, 11), new(2, BattleLogicDefine.UnitClass.Samurai, 12),
            new(3, BattleLogicDefine.UnitClass.Ninja, 13), new(4, BattleLogicDefine.UnitClass.None, 14),
        ]);

        // The order follows the numeric class values, None, Samurai, Ninja, and the two Ninja rows
        // stay in primary-key order, 1 before 3.
        Assert.Equal([4, 2, 1, 3], table.SortByUnitClass().Select(r => r.UnitClassPassiveId));
        Assert.Equal([11, 13], table.FindByUnitClass(BattleLogicDefine.UnitClass.Ninja).Select(r => r.PassiveId));
        Assert.Empty(table.FindByUnitClass(BattleLogicDefine.UnitClass.Monk));
    }

    [Fact]
    public void EffectRowsAreFoundByTheirVariationId()
    {
        var table = new SkillCardEffMasterTable(Body<SkillCardEffMaster>(
            Map(("SkillCardEffId", "01"), ("BindSkillCardId", "CD 03E9"), ("EffectOrder", "00")),
            Map(("SkillCardEffId", "02"), ("BindSkillCardId", "CD 03EA"), ("EffectOrder", "00")),
            Map(("SkillCardEffId", "03"), ("BindSkillCardId", "CD 03E9"), ("EffectOrder", "01"))));

        Assert.Equal([1, 3], table.FindByBindSkillCardId(1001).Select(e => e.SkillCardEffId));
        // The secondary lookup hands out the same row object as the primary one, not an equal
        // copy.
        Assert.Same(table.FindBySkillCardEffId(3), table.FindByBindSkillCardId(1001).Last);
    }

    [Fact]
    public void AQuestAiRowReadsItsTenTurnTriples()
    {
        // The stored 09 is Cell8, so the digit in that member's name is not its value. SkillId1
        // stays 0 although SkillId10 is present, which shows that keys are matched whole and not
        // by prefix.
        var row = Body<QuestBattleAiMaster>(Map(("QuestBattleAiId", "07"), ("HellMode", "C3"), ("HellModeCondition", "CD 01F4"),
            ("SkillId10", "CE 000186A1"), ("SkillLevel10", "03"), ("SelectionPriorityType10", "09")))[0];

        Assert.Equal((7, true, 500, 100001, 3, BattleLogicDefine.SelectionPriorityType.Cell8, 0),
            (row.QuestBattleAiId, row.HellMode, row.HellModeCondition, row.SkillId10, row.SkillLevel10,
                row.SelectionPriorityType10, row.SkillId1));
    }
}
