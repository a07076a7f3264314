/*
 * Exercises the helpers that keep per-card counters in plain dictionaries: damage-up activations,
 * cool times and turns held in hand. The helpers change the table passed in, so a test can read
 * either the returned table or its own. Helpers that take a card file its entry under
 * SkillCardVariationId, here 101011.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Logic;

namespace Quorin.Battle.Tests.Logic.Functions;

public class CardTableTests
{
    private static readonly SkillCardVariationRow Card = new() { SkillCardVariationId = 101011 };

    [Theory]
    [InlineData(2, new[] { 1, 2, 2 })]
    [InlineData(0, new[] { 1, 1, 1 })]
    [InlineData(-1, new[] { 1, 2, 3 })]
    public void Damage_up_counts_activations_up_to_the_limit(int limit, int[] counts)
    {
        var table = new Dictionary<int, int>();
        // ToArray runs the calls in turn on one shared table, so each element is the count after
        // that activation. Limit 0 still leaves 1 after the first call, and -1 does not cap the
        // count.
        var seen = counts.Select(_ => BattleLogicUtillity.UpdateDamageUptTable(table, Card, limit)[101011]).ToArray();
        Assert.Equal(counts, seen);
    }

    /// <summary>
    /// With 2 turns running, 2 + 3 − 1 = 4; a zero, negative or absent entry is simply replaced by
    /// the new cool time.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 4)] // a running cool time is extended by coolTime − 1
    [InlineData(0, 3, 3)]
    [InlineData(-2, 3, 3)]
    [InlineData(null, 3, 3)]
    public void Adding_a_cool_time_overlaps_a_running_one_by_a_turn(int? present, int coolTime, int expected)
    {
        var table = new Dictionary<int, int>();
        if (present is { } value)
            table[101011] = value;
        Assert.Equal(expected, BattleLogicUtillity.AddCoolTimeTable(table, Card, coolTime)[101011]);
    }

    [Fact]
    public void Cool_times_count_down_to_0_and_are_set_at_least_0()
    {
        var table = new Dictionary<int, int> { [1] = 1, [2] = 0, [3] = -1, [4] = 5 };

        Assert.Same(table, BattleLogicUtillity.UpdateCoolTimeTable(table));
        // Only positive entries drop, so 0 and -1 stay as they are.
        Assert.Equal([0, 0, -1, 4], table.Values);

        BattleLogicUtillity.SetCoolTimeTable(table, Card, -4);
        Assert.Equal(0, table[101011]);
    }

    [Fact]
    public void Turns_held_in_hand_are_set_at_least_0_and_counted_up()
    {
        var table = new Dictionary<int, int>();

        BattleLogicUtillity.UpdateTurnsHeldInHandTable(table, 7);
        BattleLogicUtillity.UpdateTurnsHeldInHandTable(table, 7);
        Assert.Equal(2, table[7]);
        BattleLogicUtillity.SetTurnsHeldInHandTable(table, 7, -3);
        Assert.Equal(0, table[7]);
    }
}
