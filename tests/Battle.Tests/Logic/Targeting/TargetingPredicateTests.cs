/*
 * Counts how many values of each enumeration a predicate accepts, or how many fall into each
 * result, so a value added to an enumeration or moved between sets breaks a number here. The
 * functions are passed straight to LINQ and need no battle room. Sizes alone would miss two values
 * swapping places, so small sets are listed in full, and a few calls use numbers cast to the
 * enumeration to pin the fallback answers.
 */
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Targeting;

/// <summary>The fixed sets of the targeting predicates, checked by their sizes and a few members.</summary>
public class TargetingPredicateTests
{
    /// <summary>
    /// Enum.GetValues returns the values in numeric order, so the expected lists below must name
    /// their members in that order.
    /// </summary>
    private static readonly TargetType[] TargetTypes = Enum.GetValues<TargetType>();
    private static readonly SelectType[] SelectTypes = Enum.GetValues<SelectType>();

    [Fact]
    public void Target_type_sets_have_their_sizes()
    {
        Assert.Equal(79, TargetTypes.Length);
        Assert.Equal(26, TargetTypes.Count(BattleCardFunctions.IsSoloTarget));
        Assert.Equal(27, TargetTypes.Count(BattleCardFunctions.IsCoverableTarget));
        Assert.Equal(8, TargetTypes.Count(BattleCardFunctions.IsColumnTarget));
        Assert.Equal([TargetType.CoverableHighestHPEnemyUnit], TargetTypes.Where(BattleCardFunctions.IsNotSoloTargetForHiding));
        // GroupBy creates no group for a result that never occurs, so the equality also proves
        // that no target type gives AllUnit. The counts add up to the whole enumeration: 8 + 4 +
        // 11 + 1 + 3 + 52 = 79.
        var byCellType = TargetTypes.GroupBy(BattleCardFunctions.GetSelectCellTypeByTargetType).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(
            new Dictionary<SelectCellType, int>
            {
                [SelectCellType.Chara] = 8, [SelectCellType.Summon] = 4, [SelectCellType.Empty] = 11,
                [SelectCellType.DeadChara] = 1, [SelectCellType.Cell] = 3, [SelectCellType.Unit] = 52,
            },
            byCellType);
        // A cast to an enumeration is not range checked, so the function has to answer for 79 and
        // -1 too; it gives Cell and does not throw.
        Assert.Equal(SelectCellType.Cell, BattleCardFunctions.GetSelectCellTypeByTargetType((TargetType)79));
        Assert.Equal(SelectCellType.Cell, BattleCardFunctions.GetSelectCellTypeByTargetType((TargetType)(-1)));
    }

    [Fact]
    public void Select_type_sets_have_their_sizes()
    {
        Assert.Equal(35, SelectTypes.Length);
        Assert.Equal(8, SelectTypes.Count(BattleCardFunctions.IsItAffectedByFormations));
        var byCellType = SelectTypes.GroupBy(BattleCardFunctions.GetSelectCellTypeBySelectType).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(
            new Dictionary<SelectCellType, int>
            {
                [SelectCellType.Unit] = 11, [SelectCellType.Chara] = 4, [SelectCellType.Summon] = 2,
                [SelectCellType.Empty] = 6, [SelectCellType.AllUnit] = 1, [SelectCellType.Cell] = 11,
            },
            byCellType);
        Assert.Equal(SelectCellType.Cell, BattleCardFunctions.GetSelectCellTypeBySelectType((SelectType)35));
    }

    [Theory]
    // 15 types address the caster's side, 16 the opposing side, AllUnit no team, 3 the caster's team itself.
    [InlineData(eTeam.Player, 18, 16, 1, 3)]
    [InlineData(eTeam.Enemy, 16, 18, 1, 3)]
    public void Teams_of_select_types(eTeam caster, int player, int enemy, int non, int casterItself)
    {
        // For a Player caster, the 15 types of the own side and the 3 of the caster's team make
        // 18, and 18 + 16 + 1 covers all 35 types. For an Enemy caster the first two totals change
        // places.
        var teams = SelectTypes.Select(s => BattleCardFunctions.GetTeamBySelectType(caster, s)).ToList();
        Assert.Equal(player, teams.Count(t => t == eTeam.Player));
        Assert.Equal(enemy, teams.Count(t => t == eTeam.Enemy));
        Assert.Equal(non, teams.Count(t => t == eTeam.Non));
        Assert.Equal(casterItself, new[] { SelectType.None, SelectType.AdjacentOfCaster, SelectType.SpecifiedAllyUnitId }
            .Count(s => BattleCardFunctions.GetTeamBySelectType(caster, s) == caster));
        // A value outside the enumeration keeps the caster's team, also Non.
        Assert.Equal(eTeam.Non, BattleCardFunctions.GetTeamBySelectType(eTeam.Non, (SelectType)99));
        // A caster of no team counts as the Enemy side.
        Assert.Equal(eTeam.Enemy, BattleCardFunctions.GetTeamBySelectType(eTeam.Non, SelectType.AllyUnit));
        // The opposite of the Enemy side is Player, so this is the mirror of the case above.
        Assert.Equal(eTeam.Player, BattleCardFunctions.GetTeamBySelectType(eTeam.Non, SelectType.EnemyUnit));
    }

    [Fact]
    public void Effect_type_sets()
    {
        var types = Enum.GetValues<EffectType>();
        // The function is true except for these five, which is why the unknown value 99 below
        // counts as coverable.
        Assert.Equal(
            [EffectType.Summon, EffectType.BuffedSummon, EffectType.Haste, EffectType.Slow, EffectType.NoReactDamage],
            types.Where(t => !BattleCardFunctions.IsCoverableEffectType(t)));
        Assert.True(BattleCardFunctions.IsCoverableEffectType((EffectType)99));
        Assert.Equal(9, types.Count(BattleCardFunctions.IsNonTargetEffect));
        Assert.Equal([EffectType.Damage, EffectType.Kill, EffectType.DamageBuff], types.Where(BattleCardFunctions.IsDamagedTargetEffect));
        // The flag is necessary but not sufficient: EnemyUnit follows it, while the last target
        // type stays false even when it is set.
        Assert.True(BattleCardFunctions.IsForcedAdditionalEffectForMissCheck(TargetType.EnemyUnit, true));
        Assert.False(BattleCardFunctions.IsForcedAdditionalEffectForMissCheck(TargetType.EnemyUnit, false));
        Assert.False(BattleCardFunctions.IsForcedAdditionalEffectForMissCheck(TargetType.CasterBuffTotalStrengthEnemyCellUnit, true));
    }
}
