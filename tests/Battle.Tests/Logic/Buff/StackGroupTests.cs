/*
 * Exercises one buff group, Stacks, without a unit status around it: the values it derives from
 * its buffs, its stack count, turn movement, removals and use limit. Most tests build the group
 * with Group, act on it once or more, then read back the remaining buffs and the IsUpdated flag.
 * The fixture room is only needed where master rows or a BuffInfo are looked up.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.BuffFixture;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Stacks = Velloran.Quorin.Logic.BattleUnitBuffStatus.Stacks;

namespace Quorin.Battle.Tests.Logic.Buff;

public class StackGroupTests
{
    private readonly FixtureBattleLogic _room = new();

    private static Stacks Group(params BattleLogicBuff[] buffs)
    {
        var group = new Stacks();
        foreach (var buff in buffs)
            group.AddBuff(buff);
        // Clears the flag after filling, so a later IsUpdated assertion speaks only for the call
        // under test.
        group.IsUpdated = false;
        return group;
    }

    private static int[] Lives(Stacks? group) => group!.GetAllStacks().Select(b => b.Life).ToArray();

    [Fact]
    public void Derived_values_come_from_the_buffs()
    {
        var empty = new Stacks();
        Assert.Equal((0, 0, 0, 0), (empty.BuffStackId, empty.DisplayOrder, empty.TotalStrength, empty.RemainingLife));
        Assert.Null(empty.OwnerUniqueId);

        // The first buff decides id, owner and display order, so the second one's id 999 and owner
        // 6 do not show. Strength is the sum, 100 + 50, the remaining life is the longer 5 rather
        // than 2, and one unlimited buff is enough to make the group unlimited.
        var first = Snapshot(AtkUpFixBuff, 100, 2, owner: 4);
        first.DisplayOrder = 1;
        var group = Group(new BattleLogicBuff(first), MakeBuff(999, 50, 5, BuffStackFlag.Unlimited, owner: 6));
        Assert.Equal((AtkUpFixBuff, 4, 1, 150, 5), (group.BuffStackId, group.OwnerUniqueId!.UniqueId, group.DisplayOrder, group.TotalStrength, group.RemainingLife));
        Assert.True(group.IsUnlimited);
    }

    [Fact]
    public void Bound_card_is_replaced_only_by_a_higher_weapon_level_at_no_lower_card_level()
    {
        // The numbers after the id are card level and weapon level. Level 5 with weapon 1 does not
        // replace the first card because the weapon level is only equal; 3 with 2 does; 2 with 9
        // fails on its lower card level.
        var first = Card(60101, 3, 1);
        var group = Group(MakeBuff(AtkUpFixBuff), MakeBuff(AtkUpFixBuff, card: first), MakeBuff(AtkUpFixBuff, card: Card(60102, 5, 1)));
        Assert.Same(first, group.BindSkillCard);

        var better = Card(60103, 3, 2);
        group.AddBuff(MakeBuff(AtkUpFixBuff, card: better));
        group.AddBuff(MakeBuff(AtkUpFixBuff, card: Card(60104, 2, 9)));
        Assert.Same(better, group.BindSkillCard);
        Assert.Null(Group(MakeBuff(AtkUpFixBuff)).BindSkillCard);

        // Four different cards have been added by now, yet both the -1 query and the query by id
        // give a single entry.
        Assert.Single(group.GetAllBindSkillCardStacks(-1));
        Assert.Single(group.GetAllBindSkillCardStacks(60103));
    }

    /// <summary>
    /// The last case sums to 45; at 10 a stack that is 4, the remainder of 5 being dropped.
    /// </summary>
    [Theory]
    [InlineData(BurnStackBuff, new[] { 100, 900 }, 1)] // one stack's worth, 250, is 25 % = 1 stack of 25
    [InlineData(AtkUpPercentBuff, new[] { 200, 50 }, 5)] // 250 thousandths = 25 %, 5 % a stack
    [InlineData(AtkUpFixBuff, new[] { 25, 20 }, 4)]
    public void Stack_count_is_the_strength_in_units_of_one_stack(int stackId, int[] strengths, int expected)
    {
        var group = Group([.. strengths.Select(s => MakeBuff(stackId, s))]);
        Assert.Equal(expected, group.GetStack(_room.Master.GetBuffStackMaster(stackId), null, null));
    }

    [Fact]
    public void Stack_count_without_a_row_or_a_one_stack_value_is_zero()
    {
        var group = Group(MakeBuff(AtkUpPercentBuff, 250));
        Assert.Equal(0, group.GetStack(null, null, null));
        // This row sets no Unit1stack, so there is nothing to divide 250 by, and the count must
        // come out as 0 instead of failing.
        Assert.Equal(0, group.GetStack(new BuffStackRow { BuffStackId = AtkUpPercentBuff, BehaviorId = BuffBehavior.AtkUp_Percent }, null, null));
    }

    [Fact]
    public void Turn_move_splits_off_the_spent_buffs_later_first()
    {
        // Lives 1, 3, 1 become 0, 2, 0. The two spent buffs leave for the returned group in
        // reverse order, hence strengths 3 then 1, and that group also takes over the use count
        // set below.
        var group = Group(MakeBuff(AtkUpFixBuff, 1, 1), MakeBuff(AtkUpFixBuff, 2, 3), MakeBuff(AtkUpFixBuff, 3, 1));
        group.LimitCount = 2;

        var spent = group.MoveBuffTurn(-1);

        Assert.Equal([2], Lives(group));
        Assert.True(group.IsUpdated);
        Assert.Equal([3, 1], spent!.GetAllStacks().Select(b => b.Strength));
        Assert.Equal(2, spent.LimitCount);
    }

    [Fact]
    public void Unlimited_buffs_never_count_down()
    {
        // Life 0 would count as spent for an ordinary buff. Here the null result means nothing was
        // split off, and neither life nor flag changes over five turns.
        var group = Group(MakeBuff(AtkUpFixBuff, life: 0, flag: BuffStackFlag.Unlimited));
        for (var turn = 0; turn < 5; turn++)
            Assert.Null(group.MoveBuffTurn(-1));
        Assert.Equal([0], Lives(group));
        Assert.False(group.IsUpdated);
    }

    [Fact]
    public void Turn_move_by_value_scales_then_adds()
    {
        var group = Group(MakeBuff(AtkUpFixBuff, life: 4), MakeBuff(AtkUpFixBuff, life: 1));
        var halve = new BattleLogicBuffStack.ValueAdd();
        // Percent is in thousandths, so -500 halves: 4 becomes 2, and 1 becomes 0 after rounding
        // down, which sends that buff to the spent group. No Fix part is given, so nothing is
        // added after the scaling.
        halve.Add(BuffValueType.Percent, -500);
        var spent = group.MoveBuffTurn(halve);
        Assert.Equal([2], Lives(group));
        Assert.Equal([0], Lives(spent));
    }

    [Fact]
    public void One_stack_comes_off_the_buff_with_fewest_turns()
    {
        var info = BuffInfo.Init(_room, AtkUpFixBuff);
        // One stack is worth 10. The first removal uses up one of the two buffs with a single turn
        // left, and the buff of 30 is only touched once both are gone, going down to 20.
        var group = Group(MakeBuff(AtkUpFixBuff, 30, 2), MakeBuff(AtkUpFixBuff, 10, 1), MakeBuff(AtkUpFixBuff, 10, 1));
        group.Remove1Stack(info, false);
        Assert.Equal([30, 10], group.GetAllStacks().Select(b => b.Strength));
        Assert.Equal([2, 1], Lives(group));
        Assert.True(group.IsUpdated);

        group.Remove1Stack(info, false);
        group.Remove1Stack(info, false);
        Assert.Equal([20], group.GetAllStacks().Select(b => b.Strength));

        // With true the chosen buff goes as a whole: 20 is two stacks' worth, yet one call empties
        // the group.
        group.Remove1Stack(info, true);
        Assert.True(group.Empty);
    }

    [Fact]
    public void Later_unlimited_buffs_are_passed_over_unless_forced()
    {
        var info = BuffInfo.Init(_room, AtkUpFixBuff);
        // The unlimited buff has the lower life, 0, but the unforced call passes it over and takes
        // 10 from the limited one. The forced call then removes all 30 of it, not just one stack.
        var group = Group(MakeBuff(AtkUpFixBuff, 30, 2), MakeBuff(AtkUpFixBuff, 30, 0, BuffStackFlag.Unlimited));
        group.Remove1Stack(info, false);
        Assert.Equal([20, 30], group.GetAllStacks().Select(b => b.Strength));
        group.Remove1Stack(info, true);
        Assert.Equal([20], group.GetAllStacks().Select(b => b.Strength));
    }

    [Fact]
    public void Removals_and_their_flags()
    {
        var passive = MakeBuff(AtkUpFixBuff, flag: BuffStackFlag.Passive);
        var group = Group(MakeBuff(AtkUpFixBuff), passive);
        group.RemoveAll(true);
        Assert.Same(passive, group.GetAllStacks().Single());
        Assert.True(group.IsUpdated);

        // Reset to show that RemoveStack reports success through its return value and leaves the
        // flag alone, and that RemoveAll on a group already empty does not raise it either.
        group.IsUpdated = false;
        Assert.True(group.RemoveStack(passive));
        Assert.False(group.IsUpdated);
        group.RemoveAll(false);
        Assert.False(group.IsUpdated);

        // Card and applier must both match. Card 60102 hits nothing and leaves the flag down;
        // 60101 with applier 2 takes only the first buff, sparing the same card from applier 3 and
        // the cardless buff from applier 2.
        var skill = Group(MakeBuff(AtkUpFixBuff, card: Card(60101), owner: 2), MakeBuff(AtkUpFixBuff, card: Card(60101), owner: 3), MakeBuff(AtkUpFixBuff, owner: 2));
        skill.RemoveSkillStack(60102, 2);
        Assert.False(skill.IsUpdated);
        skill.RemoveSkillStack(60101, 2);
        Assert.Equal([3, 2], skill.GetAllStacks().Select(b => b.UniqueId!.UniqueId));
        Assert.True(skill.IsUpdated);
    }

    [Fact]
    public void Use_count_resets_only_at_the_recover_timing()
    {
        var row = _room.Master.GetBuffStackMaster(AtkUpFixBuff);
        var behavior = new BuffBehaviorMaster(BuffBehavior.AtkUp_Fix, BuffBehaviorKind.StatusUp, BuffTag.Buff) { UseLimitRecoverTiming = BattleTimingType.TurnEnd };
        var group = new Stacks { LimitCount = 2 };
        // Neither call may reset the count: the first has the wrong timing, the second the right
        // timing but no row.
        group.ClearLimit(row, behavior, BattleTimingType.TurnStart);
        group.ClearLimit(null, behavior, BattleTimingType.TurnEnd);
        Assert.Equal(2, group.LimitCount);
        group.ClearLimit(row, behavior, BattleTimingType.TurnEnd);
        Assert.Equal(0, group.LimitCount);
    }
}
