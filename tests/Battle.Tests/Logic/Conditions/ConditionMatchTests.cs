/*
 * Checks how CheckConditionMatch judges a bit mask of up to four condition results against a match
 * type. The theory gives accepted and rejected masks for each type, and the fact turns this
 * around, fixing mask 15 and listing the types that accept it.
 */
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Conditions;

public class ConditionMatchTests
{
    /// <summary>
    /// Higher bits are dropped first: 16 counts as 0, 19 as 3 and 24 as 8. The OnlyParam types want
    /// exactly their own bit, and MoreThan6 includes 6 itself.
    /// </summary>
    [Theory]
    [InlineData(ConditionMatchType.None, new[] { 0, 16 }, new[] { 1, 15 })]
    [InlineData(ConditionMatchType.All, new[] { 15, 31 }, new[] { 0, 7 })]
    [InlineData(ConditionMatchType.Any, new[] { 1, 15 }, new[] { 0, 16 })]
    [InlineData(ConditionMatchType.OnlyParam1, new[] { 1 }, new[] { 3, 15 })]
    [InlineData(ConditionMatchType.OnlyParam2, new[] { 2 }, new[] { 3 })]
    [InlineData(ConditionMatchType.OnlyParam3, new[] { 4 }, new[] { 5 })]
    [InlineData(ConditionMatchType.OnlyParam4, new[] { 8 }, new[] { 9 })]
    [InlineData(ConditionMatchType.EqualTo3, new[] { 3, 19 }, new[] { 1, 2 })]
    [InlineData(ConditionMatchType.EqualTo5, new[] { 5 }, new[] { 4 })]
    [InlineData(ConditionMatchType.MoreThan6, new[] { 6, 7, 15 }, new[] { 5, 16 })]
    [InlineData(ConditionMatchType.EqualTo6, new[] { 6 }, new[] { 7 })]
    [InlineData(ConditionMatchType.EqualTo7, new[] { 7 }, new[] { 6 })]
    [InlineData(ConditionMatchType.EqualTo8, new[] { 8, 24 }, new[] { 9 })]
    [InlineData(ConditionMatchType.EqualTo9, new[] { 9 }, new[] { 8 })]
    [InlineData(ConditionMatchType.EqualTo10, new[] { 10 }, new[] { 11 })]
    [InlineData((ConditionMatchType)18, new int[0], new[] { 0, 15 })]
    public void Only_the_low_four_bits_count(ConditionMatchType kind, int[] accepted, int[] rejected)
    {
        // An empty accepted list passes, so type 18 is tested by its rejected masks alone.
        Assert.All(accepted, mask => Assert.True(BattleLogicUtillity.CheckConditionMatch(kind, mask)));
        Assert.All(rejected, mask => Assert.False(BattleLogicUtillity.CheckConditionMatch(kind, mask)));
    }

    [Fact]
    public void The_none_visual_result_15_is_accepted_only_by_all_any_and_more_than_6()
    {
        // Walks the whole enum in value order, so a new type that accepts 15 must be added to the
        // expected list at its place.
        var accepting = Enum.GetValues<ConditionMatchType>().Where(kind => BattleLogicUtillity.CheckConditionMatch(kind, 15));
        Assert.Equal([ConditionMatchType.All, ConditionMatchType.Any, ConditionMatchType.MoreThan6], accepting);
    }
}
