using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.BuffFixture;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Conditions;

public class CoveringTests
{
    private readonly FixtureBattleLogic _room = new();

    private UnitParam Chara(int cell, bool covers = true, eTeam team = eTeam.Player)
    {
        var unit = _room.AddUnit(SamuraiUnit, team);
        unit.Fluctuance.CurrentCell = BattleLogicColRow.From(cell);
        if (covers)
            unit.Buffs.AddBuff(MakeBuff(CoverBuff));
        return unit;
    }

    private UnitParam Summon(int cell, int spawnTurn, bool covers = true)
    {
        var unit = Chara(cell, covers);
        unit.Fluctuance.UnitType = eUnitType.Summon;
        unit.InitSummonUnit(new SummonUnitInfo { SpawnTurn = spawnTurn });
        return unit;
    }

    private static string Ids(List<UnitParam>? units) => units is null ? "none" : string.Join(",", units.Select(u => u.UniqueId!.UniqueId));

    [Fact]
    public void No_covering_unit_gives_none_not_an_empty_list()
    {
        Assert.Null(BattleLogicUtillity.GetCoveredUnits([Chara(0, covers: false), Chara(1, covers: false)]));
        Assert.False(BattleLogicUtillity.ExistCoveredTarget([]));
        Assert.Null(BattleLogicUtillity.GetInvisibleUnits([Chara(2, covers: false)]));
    }

    [Fact]
    public void Covering_sort_follows_the_list_sort_steps()
    {
        // Units 1, 2 characters; 3 a summon of turn 2; 4 a character; 5 a summon of turn 0.
        var a = Chara(0);
        var b = Chara(1);
        var s2 = Summon(2, 2);
        var c = Chara(3);
        var s0 = Summon(4, 0);
        var quiet = Chara(5, covers: false);

        // Three entries: the pair (0, 2) swaps the summon to the front, which moves a behind b.
        Assert.Equal("3,2,1", Ids(BattleLogicUtillity.GetCoveredUnits([a, b, s2, quiet])));
        // Four entries: insertion sort keeps the characters in order.
        Assert.Equal("3,1,2,4", Ids(BattleLogicUtillity.GetCoveredUnits([a, b, c, s2])));
        // A summon of turn 0 compares equal to a character that is the first operand.
        Assert.Equal("1,5", Ids(BattleLogicUtillity.GetCoveredUnits([a, s0])));
        Assert.Equal("5,1", Ids(BattleLogicUtillity.GetCoveredUnits([s0, a])));
        // Summons compare equal among themselves.
        Assert.Equal("5,3", Ids(BattleLogicUtillity.GetCoveredUnits([s0, s2])));
        // ... so behind a character it stays there, even with another summon in front.
        Assert.Equal("3,1,5", Ids(BattleLogicUtillity.GetCoveredUnits([a, s2, s0])));
    }

    [Fact]
    public void Invisible_units_keep_input_order()
    {
        var a = Chara(0, covers: false);
        var b = Chara(1, covers: false);
        var c = Chara(2, covers: false);
        a.Buffs.AddBuff(MakeBuff(InvisibleBuff));
        c.Buffs.AddBuff(MakeBuff(InvisibleBuff));
        Assert.Equal("1,3", Ids(BattleLogicUtillity.GetInvisibleUnits([a, b, c])));
        Assert.True(BattleLogicUtillity.ExistInvisibleTarget([b, c]));
        Assert.False(BattleLogicUtillity.ExistInvisibleTarget([b]));
    }

    [Theory]
    // Front cells facing each other in the same row: 1 across the grids.
    [InlineData(0, eTeam.Enemy, 0, 1)]
    [InlineData(0, eTeam.Player, 3, 1)]
    [InlineData(8, eTeam.Enemy, 6, 29)]
    [InlineData(4, eTeam.Enemy, 2, 5)]
    [InlineData(4, eTeam.Player, 2, 2)]
    public void Distance_mirrors_the_casters_column_across_the_grids(int casterCell, eTeam otherTeam, int otherCell, int expected)
    {
        var caster = Chara(casterCell, covers: false);
        var other = Chara(otherCell, covers: false, team: otherTeam);
        Assert.Equal(expected, BattleLogicUtillity.Distance(caster, other));
    }
}
