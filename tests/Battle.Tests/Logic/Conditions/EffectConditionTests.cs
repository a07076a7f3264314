/*
 * Tests the rules that decide whether a card effect's condition holds, and the numeric results
 * that pick a visual. Both tables work alike: a row carries a kind, two numbers and a setup word,
 * a fresh ConditionScene is built from that word, and the scene's answer is compared with the last
 * column, so no row can influence another. Condition rows also name the target and the selected
 * cell and expect a bool, while visual rows expect an int. A reflection test reads the condition
 * table back and ties it to the enum, and the health-rate test skips the scene and calls
 * CheckCondition on a room of its own.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using K = Velloran.Quorin.Logic.BattleLogicDefine.ConditionType;
using V = Velloran.Quorin.Logic.BattleLogicDefine.UniqueVisualConditionType;

namespace Quorin.Battle.Tests.Logic.Conditions;

/// <summary>Every condition kind on the scene of <see cref="ConditionScene"/>.</summary>
public class EffectConditionTests
{
    /// <summary>
    /// Columns are kind, two numbers, target, selected cell, setup word and expected result; "-"
    /// leaves that role without a unit. Limits come mostly in pairs on either side of the scene's
    /// value: TurnIsNOrMore holds at 3 and fails at 4, so the scene is in turn 3. The meaning of
    /// the two numbers depends on the kind: CasterBuffTotalStrengthIsNOrMore takes the buff id
    /// first and the limit second, but SpecifiedAllyUnitIdCountIsNOrMore takes the count first and
    /// the unit id second. A class of 0 matches nothing, so (0, 2) finds T while (0, 0) does not.
    /// </summary>
    [Theory]
    [InlineData(K.None, 0, 0, "-", "-", "", true)]
    [InlineData(K.TargetIsChara, 0, 0, "T", "-", "", true)]
    [InlineData(K.TargetIsChara, 0, 0, "S", "-", "", false)]
    [InlineData(K.TargetIsChara, 0, 0, "-", "-", "", false)]
    [InlineData(K.TargetIsSummon, 0, 0, "S", "-", "", true)]
    [InlineData(K.TargetIsSummon, 0, 0, "T", "-", "", false)]
    [InlineData(K.TargetIsSpecifiedClass, 2, 0, "T", "-", "", true)]
    [InlineData(K.TargetIsSpecifiedClass, 0, 2, "T", "-", "", true)]
    [InlineData(K.TargetIsSpecifiedClass, 0, 0, "T", "-", "", false)]
    [InlineData(K.TargetIsSpecifiedClass, 1, 3, "T", "-", "", false)]
    [InlineData(K.TargetIsSummonOrSpecifiedClass, 0, 0, "S", "-", "", true)]
    [InlineData(K.TargetIsSummonOrSpecifiedClass, 2, 0, "T", "-", "", true)]
    [InlineData(K.TargetIsSummonOrSpecifiedClass, 1, 0, "T", "-", "", false)]
    [InlineData(K.SelectedCellIsSpecifiedClass, 2, 0, "-", "T", "", true)]
    [InlineData(K.SelectedCellIsSpecifiedClass, 2, 0, "-", "T", "deadT", false)]
    [InlineData(K.SelectedCellIsSpecifiedClass, 1, 0, "-", "T", "", false)]
    [InlineData(K.AnyOfTargetsIsSpecifiedClass, 2, 0, "-", "-", "", true)]
    [InlineData(K.AnyOfTargetsIsSpecifiedClass, 1, 0, "-", "-", "", false)]
    [InlineData(K.TargetIsBackColumn, 0, 0, "T", "-", "", true)]
    [InlineData(K.TargetIsBackColumn, 0, 0, "S", "-", "", false)]
    [InlineData(K.CardSelectionIsNOrMore, 2, 0, "-", "-", "", true)]
    [InlineData(K.CardSelectionIsNOrMore, 3, 0, "-", "-", "", false)]
    [InlineData(K.TargetCountIsNOrMore, 2, 0, "-", "-", "", true)]
    [InlineData(K.TargetCountIsNOrMore, 3, 0, "-", "-", "", false)]
    [InlineData(K.TurnIsNOrMore, 3, 0, "-", "-", "", true)]
    [InlineData(K.TurnIsNOrMore, 4, 0, "-", "-", "", false)]
    [InlineData(K.RecoveryEffectCardSelectionIsNOrMore, 1, 0, "-", "-", "", true)]
    [InlineData(K.RecoveryEffectCardSelectionIsNOrMore, 2, 0, "-", "-", "", false)]
    [InlineData(K.TargetHealthPointIsNOreLess, 500, 0, "T", "-", "", true)]
    [InlineData(K.TargetHealthPointIsNOreLess, 499, 0, "T", "-", "", false)]
    [InlineData(K.SelectedCellIsUnit, 0, 0, "-", "T", "", true)]
    [InlineData(K.SelectedCellIsUnit, 0, 0, "-", "-", "", false)]
    [InlineData(K.ConsecutiveActivationIsNTimes, 2, 0, "-", "-", "", true)]
    [InlineData(K.ConsecutiveActivationIsNTimes, 1, 0, "-", "-", "", false)]
    [InlineData(K.DestroyedUnitByThisCard, 0, 0, "-", "-", "", true)]
    [InlineData(K.DestroyedUnitByThisCard, 0, 0, "-", "-", "noContext", false)]
    [InlineData(K.TargetIsFrontColumn, 0, 0, "S", "-", "", true)]
    [InlineData(K.TargetIsFrontColumn, 0, 0, "T", "-", "", false)]
    [InlineData(K.TargetIsDamagedByThisCard, 0, 0, "T", "-", "", true)]
    [InlineData(K.TargetIsDamagedByThisCard, 0, 0, "S", "-", "", false)]
    [InlineData(K.TarnIsSuddenDeathMode, 0, 0, "-", "-", "sudden", true)]
    [InlineData(K.TarnIsSuddenDeathMode, 0, 0, "-", "-", "", false)]
    [InlineData(K.CasterBuffTotalStrengthIsNOrMore, AtkUpFixBuff, 3, "-", "-", "", true)]
    [InlineData(K.CasterBuffTotalStrengthIsNOrMore, AtkUpFixBuff, 4, "-", "-", "", false)]
    [InlineData(K.TargetBuffTotalStrengthIsNOrMore, PoisonBuff, 40, "T", "-", "", true)]
    [InlineData(K.TargetBuffTotalStrengthIsNOrMore, PoisonBuff, 41, "T", "-", "", false)]
    [InlineData(K.TargetBuffTotalStrengthIsNOrMore, PoisonBuff, 0, "-", "-", "", false)]
    [InlineData(K.ConsecutiveActivationIsNTimesAndSelectedCellIsUnit, 2, 0, "-", "T", "", true)]
    [InlineData(K.ConsecutiveActivationIsNTimesAndSelectedCellIsUnit, 2, 0, "-", "-", "", false)]
    [InlineData(K.TargetIsSelectedCellClassOrSameSummon, 0, 0, "B", "T", "", true)]
    [InlineData(K.TargetIsSelectedCellClassOrSameSummon, 0, 0, "T", "T", "", false)]
    [InlineData(K.TargetIsSelectedCellClassOrSameSummon, 0, 0, "S2", "S", "", true)]
    [InlineData(K.TargetIsSelectedCellClassOrSameSummon, 0, 0, "T", "S", "", false)]
    [InlineData(K.TargetIsSelectedCellClassOrSameSummon, 0, 0, "B", "T", "noContext", false)]
    [InlineData(K.AnyOfSelectionCardIsSpecifiedCard, 777, 500, "-", "-", "", true)]
    [InlineData(K.AnyOfSelectionCardIsSpecifiedCard, 500, 0, "-", "-", "discardA", true)]
    [InlineData(K.AnyOfSelectionCardIsSpecifiedCard, 500, 777, "-", "-", "discardA", false)]
    [InlineData(K.AnyOfSelectionCardIsSpecifiedCard, 777, 778, "-", "-", "", false)]
    [InlineData(K.TargetHealthRateIsLessN, 501, 0, "T", "-", "", true)]
    [InlineData(K.TargetHealthRateIsLessN, 500, 0, "T", "-", "", false)]
    [InlineData(K.TargetHealthRateIsNOrMore, 500, 0, "T", "-", "", true)]
    [InlineData(K.TargetHealthRateIsNOrMore, 501, 0, "T", "-", "", false)]
    [InlineData(K.TargetHealthRateIsNOrMore, 0, 0, "-", "-", "", false)]
    [InlineData(K.DamageDealtByThisCardIsNOrMore, 119, 0, "-", "-", "", true)]
    [InlineData(K.DamageDealtByThisCardIsNOrMore, 120, 0, "-", "-", "", false)]
    [InlineData(K.AllyHandCountIsNOrMore, 2, 0, "-", "-", "", true)]
    [InlineData(K.AllyHandCountIsNOrMore, 3, 0, "-", "-", "", false)]
    [InlineData(K.AllyUnitCountIsNOrMore, 2, 0, "-", "-", "", true)]
    [InlineData(K.AllyUnitCountIsNOrMore, 3, 0, "-", "-", "", false)]
    [InlineData(K.SelectedCellIsEmpty, 0, 0, "-", "-", "", true)]
    [InlineData(K.SelectedCellIsEmpty, 0, 0, "-", "T", "deadT", true)]
    [InlineData(K.SelectedCellIsEmpty, 0, 0, "-", "T", "", false)]
    [InlineData(K.TargetHealthRateIsNOrLess, 500, 0, "T", "-", "", true)]
    [InlineData(K.TargetHealthRateIsNOrLess, 499, 0, "T", "-", "", false)]
    [InlineData(K.TargetHealthRateIsMoreN, 499, 0, "T", "-", "", true)]
    [InlineData(K.TargetHealthRateIsMoreN, 500, 0, "T", "-", "", false)]
    [InlineData(K.SummonIsDamagedByThisCard, 0, 0, "S", "-", "", true)]
    [InlineData(K.SummonIsDamagedByThisCard, 0, 0, "T", "-", "", false)]
    [InlineData(K.TargetIsSelectedCell, 0, 0, "T", "T", "", true)]
    [InlineData(K.TargetIsSelectedCell, 0, 0, "S", "T", "", false)]
    [InlineData(K.TargetIsOtherThanSpecifiedClass, 1, 2, "T", "-", "", true)]
    [InlineData(K.TargetIsOtherThanSpecifiedClass, 2, 0, "T", "-", "", false)]
    [InlineData(K.TargetIsOtherThanSpecifiedClass, 0, 0, "T", "-", "", false)]
    [InlineData(K.AllyManaIsNOrMore, 6, 0, "-", "-", "", true)]
    [InlineData(K.AllyManaIsNOrMore, 7, 0, "-", "-", "", false)]
    [InlineData(K.TargetIsSpecifiedUnitId, OverrideUnit, 0, "T", "-", "", true)]
    [InlineData(K.TargetIsSpecifiedUnitId, SamuraiUnit, 0, "T", "-", "", false)]
    [InlineData(K.SpecifiedAllyUnitIdCountIsNOrMore, 1, SamuraiUnit, "-", "-", "", true)]
    [InlineData(K.SpecifiedAllyUnitIdCountIsNOrMore, 2, SamuraiUnit, "-", "-", "", false)]
    [InlineData(K.AnySpecifiedCardsIsActivated, 500, 0, "-", "-", "", true)]
    [InlineData(K.AnySpecifiedCardsIsActivated, 500, 0, "-", "-", "discardA", false)]
    [InlineData(K.AnySpecifiedCardsIsActivated, 902, 0, "-", "-", "", false)]
    [InlineData(K.CasterCardSelectionIsNOrLess, 2, 0, "-", "-", "", true)]
    [InlineData(K.CasterCardSelectionIsNOrLess, 1, 0, "-", "-", "", false)]
    [InlineData(K.TargetBuffTotalStrengthIsNOrLess, PoisonBuff, 40, "T", "T", "", true)]
    [InlineData(K.TargetBuffTotalStrengthIsNOrLess, PoisonBuff, 40, "T", "-", "", false)]
    [InlineData(K.TargetBuffTotalStrengthIsNOrLess, PoisonBuff, 39, "T", "T", "", false)]
    [InlineData(K.TargetBuffTotalStrengthByCasterIsNOrMore, 0, 0, "T", "T", "", false)]
    [InlineData(K.DamageByCasterWithSpecifiedCardIsNorMore, 90101, 70, "T", "-", "", true)]
    [InlineData(K.DamageByCasterWithSpecifiedCardIsNorMore, 90101, 71, "T", "-", "", false)]
    [InlineData(K.DamageByCasterWithSpecifiedCardIsNorMore, 90201, 1, "T", "-", "", false)]
    [InlineData(K.TurnIsNOrLess, 3, 0, "-", "-", "", true)]
    [InlineData(K.TurnIsNOrLess, 2, 0, "-", "-", "", false)]
    [InlineData(K.BuffOwnerAndTargetBuffRemainingLifeIsNOrMore, PoisonBuff, 2, "T", "-", "", true)]
    [InlineData(K.BuffOwnerAndTargetBuffRemainingLifeIsNOrMore, PoisonBuff, 1, "T", "-", "", false)]
    [InlineData(K.BuffOwnerAndTargetBuffRemainingLifeIsNOrMore, PoisonBuff, 2, "B", "-", "", false)]
    [InlineData(K.CasterBuffTotalStrengthIsNOrLess, AtkUpFixBuff, 3, "-", "-", "", true)]
    [InlineData(K.CasterBuffTotalStrengthIsNOrLess, AtkUpFixBuff, 2, "-", "-", "", false)]
    [InlineData(K.CasterCardSelectionIsNOrLessAndZeroDamageThisTurn, 2, 0, "-", "-", "", true)]
    [InlineData(K.CasterCardSelectionIsNOrLessAndZeroDamageThisTurn, 2, 0, "-", "-", "casterHurt", false)]
    [InlineData(K.SpecifiedAllyUnitIdCountIsNOrLess, 0, OverrideUnit, "-", "-", "", true)]
    [InlineData(K.SpecifiedAllyUnitIdCountIsNOrLess, 0, SamuraiUnit, "-", "-", "", false)]
    [InlineData(K.CasterHealthRateIsLessN, 1001, 0, "-", "-", "", true)]
    [InlineData(K.CasterHealthRateIsLessN, 1000, 0, "-", "-", "", false)]
    [InlineData(K.SelectedCellIsSummon, 0, 0, "-", "S", "", true)]
    [InlineData(K.SelectedCellIsSummon, 0, 0, "-", "T", "", false)]
    [InlineData(K.TargetTeamBuffTotalStrengthIsNOrMore, PoisonBuff, 40, "S", "-", "", true)]
    [InlineData(K.TargetTeamBuffTotalStrengthIsNOrMore, PoisonBuff, 41, "S", "-", "", false)]
    [InlineData(K.LastActionEnemyIsChara, 0, 0, "-", "-", "", true)]
    [InlineData(K.LastActionEnemyIsChara, 0, 0, "-", "-", "lastIsAlly", false)]
    [InlineData(K.TargetIsMale, 0, 0, "C", "-", "", true)]
    [InlineData(K.TargetIsMale, 0, 0, "T", "-", "", false)]
    [InlineData(K.TargetIsFemale, 0, 0, "T", "-", "", true)]
    [InlineData(K.TargetIsFemale, 0, 0, "C", "-", "", false)]
    [InlineData(K.IsDisplayDamagedByThisCard, 0, 0, "-", "-", "", true)]
    [InlineData(K.IsDisplayDamagedByThisCard, 0, 0, "-", "-", "noContext", false)]
    [InlineData((K)55, 0, 0, "T", "T", "", false)]
    [InlineData((K)99, 0, 0, "T", "T", "", false)]
    public void Condition_kinds(K kind, int p1, int p2, string target, string selected, string setup, bool expected) =>
        Assert.Equal(expected, new ConditionScene(setup).Check(kind, p1, p2, target, selected));

    /// <summary>
    /// Guards the table above against gaps: a kind added to the enum without a row fails here, even
    /// though every existing row still passes. It proves that a row exists, not that both outcomes
    /// of the kind are tested, so new kinds need their true and false rows added with care.
    /// </summary>
    [Fact]
    public void The_table_covers_every_kind()
    {
        // Reads the rows back from the attributes on Condition_kinds. The lookup by name finds
        // public methods and throws when the name is overloaded, so that method has to stay public
        // and single. InlineData ignores the method passed to GetData and yields one row, which
        // makes null acceptable and First() enough. Element 0 is the boxed kind, and the cast
        // unboxes it, so the kind must remain the first column and be written as a K.
        var covered = typeof(EffectConditionTests).GetMethod(nameof(Condition_kinds))!
            .GetCustomAttributes(typeof(InlineDataAttribute), false).Cast<InlineDataAttribute>()
            .Select(row => (K)row.GetData(null!).First()[0]).ToHashSet();
        // The first argument is the required subset and the second the set under test. Rows
        // outside the enum's members, such as the cast value 99, are therefore allowed, while a
        // member without a row fails.
        Assert.Superset(Enum.GetValues<K>().ToHashSet(), covered);
        // Pins the number of members as well, so adding or removing one means changing this number
        // along with the table. GetValues returns an entry per name, so an alias of an existing
        // value would raise the count although the set comparison above would not notice it.
        Assert.Equal(55, Enum.GetValues<K>().Length);
    }

    /// <summary>
    /// Pins that the rate keeps its fraction when it is compared with the whole-number limit. A
    /// rate cut down to 333 would fail the first assertion, since 333 is not more than 333, and
    /// also the last one, since 333 is not above the limit. A rate rounded up to 334 would fail the
    /// second, since 334 is not less than 334.
    /// </summary>
    [Fact]
    public void Health_rate_is_compared_in_single_precision()
    {
        // 1 ÷ 3 × 1000 in single precision is 333.33334: above 333, below 334.
        var third = new RulesTestRoom();
        // The caster takes no part in the rate; it is there because the check is asked on behalf
        // of a unit.
        var caster = third.AddUnit(eTeam.Player, 0);
        // One life of three gives a rate with no exact value in thousandths, which the half-full
        // target in the table, at exactly 500, cannot provide.
        var unit = third.AddUnit(eTeam.Enemy, 0, life: 1, maxLife: 3);
        // The cell repeats the team and the position the unit was added with, so that the cell and
        // its occupant describe the same place.
        var cell = new TargetCell(eTeam.Enemy, 0, unit);
        // The remaining context is passed as null, so a health-rate kind has to reach its answer
        // from the target cell and the limit without touching the other arguments. The second
        // number is 0 because this kind's limit is the first one.
        Assert.True(BattleLogicUtillity.CheckCondition(third, caster, null, cell, null, null, K.TargetHealthRateIsMoreN, 333, 0));
        // The upper neighbour: 333.33334 lies below 334, so the strict comparison holds here and,
        // with the line before, encloses the rate between two whole limits.
        Assert.True(BattleLogicUtillity.CheckCondition(third, caster, null, cell, null, null, K.TargetHealthRateIsLessN, 334, 0));
        // The opposite of the first assertion for the same limit: a value can't be both more than
        // 333 and at most 333, so the two kinds must agree on the unrounded rate.
        Assert.False(BattleLogicUtillity.CheckCondition(third, caster, null, cell, null, null, K.TargetHealthRateIsNOrLess, 333, 0));
    }

    /// <summary>
    /// Expected values are numbers whose meaning depends on the kind. For CasterIsSpecifiedBuff a
    /// match on the first number adds 1 and on the second adds 2: the caster holds AtkUpFixBuff but
    /// not PoisonBuff, so (Poison, AtkUp) gives 2 and (AtkUp, AtkUp) gives 3. CasterIsAwakened
    /// gives 1 in the plain scene and 2 when awakened, so there 1 does not mean "yes". ElapsedTurns
    /// gives 2 in turn 3, because the current turn is not counted. The zero-damage kind follows the
    /// condition of the same name: limit 2 passes, limit 1 or a hurt caster gives 0.
    /// </summary>
    [Theory]
    [InlineData(V.None, 0, 0, "", 15)]
    [InlineData(V.SelectionCardIsSpecifiedCard, 500, 902, "", 1)]
    [InlineData(V.SelectionCardIsSpecifiedCard, 777, 0, "", 2)]
    [InlineData(V.SelectionCardIsSpecifiedCard, 500, 0, "discardA", 2)]
    [InlineData(V.DeadCharaCount, 0, 0, "", 0)]
    [InlineData(V.DeadCharaCount, 0, 0, "deaths", 1)]
    [InlineData(V.SelectedCellHealthRateIsMoreN, 499, 0, "", 1)]
    [InlineData(V.SelectedCellHealthRateIsMoreN, 500, 0, "", 0)]
    [InlineData(V.CasterIsShock, 0, 0, "", 0)]
    [InlineData(V.CasterIsShock, 0, 0, "shock", 1)]
    [InlineData(V.AnySpecifiedCardsIsActivated, 902, 500, "", 2)]
    [InlineData(V.AnySpecifiedCardsIsActivated, 500, 500, "discardA", 0)]
    [InlineData(V.CasterCardSelectionIsNOrLessAndZeroDamageThisTurn, 2, 0, "", 1)]
    [InlineData(V.CasterCardSelectionIsNOrLessAndZeroDamageThisTurn, 1, 0, "", 0)]
    [InlineData(V.CasterCardSelectionIsNOrLessAndZeroDamageThisTurn, 2, 0, "casterHurt", 0)]
    [InlineData(V.ElapsedTurns, 0, 0, "", 2)]
    [InlineData(V.CasterIsSpecifiedBuff, PoisonBuff, AtkUpFixBuff, "", 2)]
    [InlineData(V.CasterIsSpecifiedBuff, AtkUpFixBuff, AtkUpFixBuff, "", 3)]
    [InlineData(V.CasterIsAwakened, 0, 0, "", 1)]
    [InlineData(V.CasterIsAwakened, 0, 0, "awakened", 2)]
    [InlineData((V)10, 0, 0, "", 0)]
    public void Unique_visual_results(V kind, int p1, int p2, string setup, int expected) =>
        Assert.Equal(expected, new ConditionScene(setup).Visual(kind, p1, p2));
}
