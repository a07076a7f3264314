/*
 * Checks how BattleLogicBuffStack turns the strengths of a buff group into one total. The theory
 * goes through Strength, which sets the status term in the shared fixture room, looks up the stack
 * row and makes one buff per strength. The fact calls the static methods directly with a hand-made
 * row to reach results of zero.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Quorin.Battle.Tests.Fixtures.BuffFixture;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Buff;

public class GroupStrengthTests
{
    private readonly FixtureBattleLogic _room = new();

    private int Strength(int stackId, int term, bool withUnit, params int[] strengths)
    {
        _room.CalcStatus = (_, _, _) => term;
        IBuffStackMaster row = _room.Master.GetBuffStackMaster(stackId)!;
        return BattleLogicBuffStack.GetTotalStrength(
            row, BuffBehaviorMasterTable.GetBehavior(row.BehaviorId), strengths.Select(s => MakeBuff(stackId, s)), withUnit ? _room.AddUnit() : null);
    }

    /// <summary>
    /// Burn gives one stack's worth, 250, however small the three strengths are, while 100 and 50
    /// are summed. Term 4 turns 100 into 400, but only when a unit is passed. A term of -100000
    /// must end at int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(AtkUpFixBuff, 0, true, new[] { 100, 50 }, 150)]
    [InlineData(BurnStackBuff, 0, true, new[] { 1, 1, 1 }, 250)]
    [InlineData(TurnScaledBuff, 4, true, new[] { 100 }, 400)]
    [InlineData(TurnScaledBuff, 4, false, new[] { 100 }, 100)]
    [InlineData(DecayingBuff, 1, true, new[] { 1000 }, 1000)]
    [InlineData(DecayingBuff, 3, true, new[] { 1000 }, 367)]
    [InlineData(DecayingBuff, 3, false, new[] { 1000 }, 1000)]
    [InlineData(DecayingBuff, -100000, true, new[] { 1000 }, int.MinValue)]
    public void Sum_or_one_stack_then_decay_or_offset_scaling(int stackId, int term, bool withUnit, int[] strengths, int expected) =>
        Assert.Equal(expected, Strength(stackId, term, withUnit, strengths));

    [Fact]
    public void Offset_outside_the_map_scales_to_zero_and_no_behaviour_gives_zero()
    {
        // The stub would supply 7, so a total of 0 shows that an unmapped offset kind does not
        // fall back to the plain strength of 100.
        var row = new BuffStackRow { BuffStackId = 1, BehaviorId = BuffBehavior.AtkUp_Fix, EffectOffset = (BuffOffsetKind)11 };
        _room.CalcStatus = (_, _, _) => 7;
        var behavior = BuffBehaviorMasterTable.GetBehavior(BuffBehavior.AtkUp_Fix);
        Assert.Equal(0, BattleLogicBuffStack.GetTotalStrength(row, behavior, [MakeBuff(1, 100)], _room.AddUnit()));
        Assert.Equal(0, BattleLogicBuffStack.GetTotalStrength(row, null, [MakeBuff(1, 100)], null));
        Assert.Equal(0, BattleLogicBuffStack.GetTermValue(_room, CalcStatusKind.None, null, row));
    }
}
