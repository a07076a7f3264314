/*
 * Covers the static helpers that read and change one player's mana, special points and unit lists.
 * Most tests give a bare PlayerParam its starting points, call a helper and read back through the
 * matching getter. Mana is capped at 12 and special points at 300, with 100 points to a gauge. The
 * unit query needs real lists, so that test initialises a whole tag-team battle.
 */
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Logic.State.SetUpRecords;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Functions;

public class PlayerFunctionsTests
{
    /// <summary>
    /// The nested initializer sets two properties on the Fluctuance object that PlayerParam already
    /// has; it does not replace it. No team is initialised, so this player suits tests of the point
    /// counters only.
    /// </summary>
    private static PlayerParam Player(int mana = 0, int special = 0) =>
        new(NewState(Room()), eTeam.Player, false) { Fluctuance = { Mana = mana, SpecialPoint = special } };

    [Theory]
    [InlineData(10, 5, 12)]
    [InlineData(3, 4, 7)]
    [InlineData(1, -3, -2)] // no lower bound
    public void Add_mana_caps_at_12(int mana, int add, int expected)
    {
        var player = Player(mana);
        BattlePlayerFunctions.AddMana(player, add);
        Assert.Equal(expected, BattlePlayerFunctions.GetMana(player));
    }

    [Fact]
    public void Mana_is_used_down_to_0_and_changed_up_to_12()
    {
        // UseMana stops at the floor: 3 − 4 gives 0, not -1.
        var player = Player(3);
        BattlePlayerFunctions.UseMana(player, 4);
        Assert.Equal(0, BattlePlayerFunctions.GetMana(player));

        BattlePlayerFunctions.ChangePlayerMana(player, 20);
        Assert.Equal(12, BattlePlayerFunctions.GetMana(player));
        // ChangePlayerMana replaces the value instead of adding to it: from 12, -1 gives -1 and
        // not 11. It has the upper cap but no floor.
        BattlePlayerFunctions.ChangePlayerMana(player, -1);
        Assert.Equal(-1, BattlePlayerFunctions.GetMana(player));
    }

    [Theory]
    [InlineData(350, 300)]
    [InlineData(-5, 0)]
    [InlineData(120, 120)]
    public void Set_special_point_clamps_to_0_and_300(int point, int expected)
    {
        var player = Player();
        BattlePlayerFunctions.SetSpecialPoint(player, point);
        Assert.Equal(expected, BattlePlayerFunctions.GetSpecialPoint(player));
    }

    [Fact]
    public void Special_points_are_added_capped_and_paid_in_whole_gauges()
    {
        var player = Player(special: 280);
        BattlePlayerFunctions.AddSpecialPoint(player, 50);
        Assert.Equal(300, BattlePlayerFunctions.GetSpecialPoint(player));
        Assert.True(BattlePlayerFunctions.IsMaxSpecial(player));

        BattlePlayerFunctions.SetSpecialPoint(player, 250);
        // UseSpecial counts in gauges: 250 − 2 × 100 = 50. The next call takes a full gauge from
        // only 50 points and ends at 0. SubSpecial further down takes single points and stops at 0
        // as well.
        BattlePlayerFunctions.UseSpecial(player, 2);
        Assert.Equal(50, BattlePlayerFunctions.GetSpecialPoint(player));
        BattlePlayerFunctions.UseSpecial(player, 1);
        Assert.Equal(0, BattlePlayerFunctions.GetSpecialPoint(player));

        BattlePlayerFunctions.SetSpecialPoint(player, 40);
        BattlePlayerFunctions.SubSpecial(player, 15);
        Assert.Equal(25, BattlePlayerFunctions.GetSpecialPoint(player));
        BattlePlayerFunctions.SubSpecial(player, 30);
        Assert.Equal(0, BattlePlayerFunctions.GetSpecialPoint(player));
    }

    /// <summary>
    /// The count is points / 100 without the remainder, so 299 gives 2; the maximum is reported
    /// only at the full 300.
    /// </summary>
    [Theory]
    [InlineData(299, 2, false)]
    [InlineData(300, 3, true)]
    [InlineData(99, 0, false)]
    [InlineData(100, 1, false)]
    public void Usable_special_count_is_the_whole_gauges(int points, int count, bool max)
    {
        var player = Player(special: points);
        Assert.Equal((count, max), (BattlePlayerFunctions.GetUsableSpecialCount(player), BattlePlayerFunctions.IsMaxSpecial(player)));
    }

    [Fact]
    public void All_quorins_lists_every_character_once_whether_alive_reserved_or_dead()
    {
        var state = NewState(Room(BattleType.Arena_2v2));
        state.InitTagTeam(
        [
            Member(eTeam.Player, 10, [Entry(0), Entry(1, unitId: Summon), Entry(2)], Entry(4)),
            Member(eTeam.Player, 20, [], second: true),
            Member(eTeam.Enemy, 30, []),
            Member(eTeam.Enemy, 40, [], second: true),
        ]);
        var player = state.GetPlayerParam(eTeam.Player, false)!;
        var first = player.Units[0];
        // Unit 1 is now in the dead list and in the unit list at once, without its Dead flag being
        // set. It must still be listed once and still count as alive.
        player.AddDeadUnit(first); // still among the units
        player.Units[2].Fluctuance.Dead = true;
        state.UpdateUnitList();

        // Unit 1 stands on the field, 4 comes from the reserve and 3 is dead. Summon 2 is left out
        // here and by the Quorin filter, but it does appear among the active units.
        Assert.Equal([1, 4, 3], Ids(BattlePlayerFunctions.GetAllQuorins(player)));
        Assert.Equal([1], Ids(BattlePlayerFunctions.GetAliveUnits(player).Where(u => u.Quorin)));
        Assert.Equal([1, 2], Ids(BattlePlayerFunctions.GetActiveUnits(player)));
    }
}
