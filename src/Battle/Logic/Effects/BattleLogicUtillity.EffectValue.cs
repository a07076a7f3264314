/*
 * Turns an effect's kind and its two parameters into a number by reading the battle as it stands
 * at the moment of the call. GetEffectValue picks one formula by kind; the private helpers find
 * the player, hand or team it needs and do the counting. Most kinds scale a count or a life by p1
 * taken as thousandths, while a few use p1 or p2 as a whole number or as a selector. The code
 * keeps no state of its own, so asking again after lives, buffs or hands have changed can give
 * another result.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

// An effect's value, worked out when the effect resolves from its kind and two parameters. The
// result is in thousandths ("raw") unless it is made whole; integer sums and products on the
// parameters are 32-bit. Only the two random kinds draw, one number per evaluation.
public static partial class BattleLogicUtillity
{
    /// <summary>
    /// The value of an effect of the card for the caster against the target. The selected cell, the
    /// target and the context may be absent for the kinds that do not read them.
    /// </summary>
    public static FixedValue1000 GetEffectValue(
        IBattleRulesRoom logic, int cardId, UnitParam caster, TargetCell? selectedCell, TargetCell? target, EffectPacketCreationParam? context,
        EffectValueType effectValueType, int effectParam1, int effectParam2)
    {
        var p1 = effectParam1;
        var p2 = effectParam2;
        var state = logic.Parameters!;
        // p1 read as thousandths: 1500 becomes 1.5, so an arm that multiplies by a count of 3
        // gives 4.5.
        var rate = FixedValue1000.CreateFromFix1000Value(p1);
        // Null without a target. The arms that read it use the null-forgiving operator, which
        // checks nothing at run time, so calling one of those kinds without a target unit throws.
        var targetUnit = target?.UnitParam;
        // Only the chosen arm is evaluated. That is what lets the target, cell and context be
        // absent for other kinds, and what keeps the randomizer untouched outside the random
        // kinds; working values out ahead of the switch would break both. The role of the
        // parameters changes between arms: DamageByCasterWithSpecifiedCard looks up by p1 and
        // scales by p2, while the buff kinds look up by p2 and scale by p1.
        // AddThisCardActivationCount is in whole units: p1 10, p2 5 and 3 activations give 25. An
        // unlisted kind yields p1 as a whole number, not as thousandths.
        return effectValueType switch
        {
            EffectValueType.Fixed => rate,
            EffectValueType.Random => rate * logic.Randomizer.GetRandom(1, unchecked(p2 + 1)),
            EffectValueType.ThisCardActivationCount => rate * caster.GetDamageUpTable(cardId),
            EffectValueType.SummonsDestroyedByThisCard => rate * context!.SummonDestructionCountByThisCard,
            EffectValueType.ElapsedTurns => rate * context!.CurrentGameTurn,
            EffectValueType.CasterHealthPoint => rate * caster.CurrentLife,
            EffectValueType.NumberOfAllyHands => rate * HandOf(state, caster).Count,
            EffectValueType.RandomUpToNumberOfAllyHands => Raw(logic.Randomizer.GetRandom(1, unchecked(HandOf(state, caster).Count + 1)), p1),
            EffectValueType.AllyUnitCount => rate * BattleTeamFunctions.GetActiveUnitCount(state.GetTeamParam(caster.CurrentTeam)),
            EffectValueType.SpecialCost => rate * context!.CostSpent,
            EffectValueType.StunEnemyUnitCount => rate * ActiveUnits(state, OtherTeam(caster)).Count(unit => unit.Buffs.IsEnableBuff(BuffTag.Stun)),
            EffectValueType.DeadAllyCharaCount => rate * DeadAllyCharaCount(state, caster),
            EffectValueType.CasterBuffStack => rate * caster.Buffs.GetBuffStack(p2),
            EffectValueType.EnemySpecialPoint => rate * EnemySpecialPoint(state, caster),
            EffectValueType.TargetBuffTotalStrength => rate * targetUnit!.Buffs.GetBuffTotalStrength(p2),
            EffectValueType.CasterHealthRate => Raw(SingleTruncate(p1, caster.CurrentLife, caster.MaxLife)),
            EffectValueType.CasterShield => rate * caster.CurrentShield,
            EffectValueType.DamageDealtByThisCard => rate * Sum(context!.DamageDealtByThisCard),
            EffectValueType.TargetHealthPoint => Raw(SingleTruncate(p1, targetUnit!.CurrentLife)),
            EffectValueType.DeadCharaCount => rate * DeadCount(state, caster, summons: false),
            EffectValueType.TargetReducedHealthPoint => rate * unchecked(targetUnit!.MaxLife - targetUnit.CurrentLife),
            EffectValueType.TargetMaxHealthPoint => Raw(SingleTruncate(p1, targetUnit!.MaxLife)),
            EffectValueType.CasterBuffTotalStrength => rate * caster.Buffs.GetBuffTotalStrength(p2),
            EffectValueType.DeadAllyCharaCountOtherThanAllyKillEffect => Raw(DeadAllyCharaCountOtherThanAllyKill(logic, state, caster), p1),
            EffectValueType.PreActionCasterShield => rate * context!.PreActionCasterShield,
            EffectValueType.TargetColumn => rate * unchecked(targetUnit!.CurrentCell!.Y + 1),
            EffectValueType.AttackCountByThisTurn => rate * (context!.AttackCountFromUnitByThisTurn.TryGetValue(caster, out var hit) ? hit.Count : 0),
            EffectValueType.TargetHandCardCount => rate * TargetHandCardCount(state, target!),
            EffectValueType.FirstDamageByThisCard => rate * context!.FirstDamageByThisCard,
            EffectValueType.DamageByCasterWithSpecifiedCard => Raw(DamageByCasterWithCard(targetUnit!, caster, p1), p2),
            EffectValueType.DeadSummonCount => rate * DeadCount(state, caster, summons: true),
            EffectValueType.CasterReducedHealthPoint => rate * unchecked(caster.MaxLife - caster.CurrentLife),
            EffectValueType.DisplayDamageByThisCard => rate * Sum(context!.DisplayDamageByThisCard),
            EffectValueType.DullahanHealth => FixedValue1000.Create(DullahanHealth(logic, state, caster, p1, p2)),
            EffectValueType.DullahanEffectValue => FixedValue1000.Create(DullahanEffectValue(logic, state, caster, p1, p2)),
            EffectValueType.SelectedCellNumber => FixedValue1000.Create(selectedCell!.Cell),
            EffectValueType.AddThisCardActivationCount => FixedValue1000.Create(unchecked(p1 + (p2 * caster.GetDamageUpTable(cardId)))),
            EffectValueType.TargetTeamBuffTotalStrength => Raw(TeamStrength(state.GetTeamParam(target!.Team), p2), p1),
            EffectValueType.LastAttackTargetCountDivision => LastAttackTargetDivision(state, caster, p1),
            EffectValueType.TargetPlayerDeadSummonCount => rate * PlayerOf(state, caster).DeadUnits.Count(record => record.UnitParam.IsSummon),
            _ => FixedValue1000.Create(p1),
        };
    }

    /// <summary>A skill parameter at a card level: the base plus the level times the growth per level.</summary>
    public static int CalculateSkillParam(int baseVal, int CardLv, int additionalValueCardLv) => unchecked(baseVal + (CardLv * additionalValueCardLv));

    /// <summary>
    /// Takes a number already in thousandths: 250 becomes 0.25.
    /// </summary>
    private static FixedValue1000 Raw(int value) => FixedValue1000.CreateFromFix1000Value(value);

    /// <summary>
    /// Multiplies as plain integers before the conversion: count 3 and factor 1500 give 4500, which
    /// is 4.5. An overflowing product wraps around instead of throwing.
    /// </summary>
    private static FixedValue1000 Raw(int count, int factor) => FixedValue1000.CreateFromFix1000Value(unchecked(count * factor));

    // p1 × value (÷ divisor) in single precision, each step rounded to single, then truncated.
    private static int SingleTruncate(int p1, int value, int? divisor = null)
    {
        // The casts pin each step to single precision, and changing to double or integer
        // arithmetic would alter results. Above 16,777,216 a single can no longer hold every
        // integer: 1001 × 20001 is 20,021,001 but becomes 20,021,000.
        var product = (float)((float)p1 * (float)value);
        // With p1 1000 and a life of 50 out of 200 the product 50,000 becomes 250, so the health
        // rate is 0.25.
        var result = divisor is { } d ? (float)(product / (float)d) : product;
        return (int)result;
    }

    private static eTeam OtherTeam(UnitParam caster) => BattleUnitParamFunctions.GetOtherTeam(caster);

    /// <summary>
    /// A missing team yields an empty sequence, so counting over it gives 0.
    /// </summary>
    private static IEnumerable<UnitParam> ActiveUnits(BattleLogicParameters state, eTeam team) =>
        state.GetTeamParam(team) is { } teamParam ? BattleTeamFunctions.GetActiveUnits(teamParam) : [];

    /// <summary>
    /// A player is identified by team plus the second-player flag, so in a 2-versus-2 battle this
    /// is the unit's own player and not the whole team.
    /// </summary>
    private static PlayerParam PlayerOf(BattleLogicParameters state, UnitParam unit) => state.GetPlayerParam(unit.CurrentTeam, unit.IsSecondPlayerIn2v2)!;

    /// <summary>
    /// The hand of the caster's own seat; a partner's cards are not counted. The deck must exist,
    /// or the call throws.
    /// </summary>
    private static List<BattleLogicDeckCard> HandOf(BattleLogicParameters state, UnitParam caster) =>
        state.GetDeck(caster.CurrentTeam, caster.IsSecondPlayerIn2v2)!.Hands;

    private static int DeadAllyCharaCount(BattleLogicParameters state, UnitParam caster)
    {
        // Derived by subtraction and not from the list of the dead: with 5 formation units and 3
        // active characters the result is 2. It spans the whole team, so in a 2-versus-2 battle
        // the partner's losses count too.
        var team = state.GetTeamParam(caster.CurrentTeam);
        return unchecked((team?.FormatedUnitCount ?? 0) - BattleTeamFunctions.GetActiveUnitCount(team, eUnitType.Chara));
    }

    /// <summary>
    /// Reads the other team's first player only (the flag is false), and gives 0 when that team
    /// does not exist.
    /// </summary>
    private static int EnemySpecialPoint(BattleLogicParameters state, UnitParam caster) =>
        state.GetTeamParam(OtherTeam(caster)) is null ? 0 : BattlePlayerFunctions.GetSpecialPoint(state.GetPlayerParam(OtherTeam(caster), false)!);

    // The dead summons of both teams, or their dead characters.
    private static int DeadCount(BattleLogicParameters state, UnitParam caster, bool summons)
    {
        // The property pattern also skips a record that has no unit, and a missing team adds 0
        // dead summons.
        int Count(TeamParam? team) => summons ? team?.DeadUnits.Count(record => record.UnitParam is { IsSummon: true }) ?? 0 : DeadCharaCount(team);
        return unchecked(Count(state.GetTeamParam(caster.CurrentTeam)) + Count(state.GetTeamParam(OtherTeam(caster))));
    }

    private static int DeadAllyCharaCountOtherThanAllyKill(IBattleRulesRoom logic, BattleLogicParameters state, UnitParam caster)
    {
        // Reverses into a new list, so the player's own record of the dead keeps its order while
        // the facade receives the copy back to front.
        var newestFirst = Enumerable.Reverse(PlayerOf(state, caster).DeadUnits).ToList();
        return new BattleLogicFacade(logic).GetDeadAllyCharaCountOtherThanAllyKill(caster.CurrentTeam, caster.IsSecondPlayerIn2v2, newestFirst);
    }

    private static int TargetHandCardCount(BattleLogicParameters state, TargetCell target)
    {
        // The hand belongs to a player and can mix cards of several units, so the cards are
        // filtered by the unit that casts them; only those of the target itself count.
        var unit = target.UnitParam!;
        return state.GetDeck(target.Team, unit.IsSecondPlayerIn2v2)!.Hands.Count(card => card.CasterUniqueId.Match(unit.UniqueId));
    }

    private static FixedValue1000 LastAttackTargetDivision(BattleLogicParameters state, UnitParam caster, int p1)
    {
        // Targets on the caster's own team are left out of the divisor, so hitting an ally does
        // not thin the value.
        var opposing = state.LastAttackTargets.Count(unit => unit.CurrentTeam != caster.CurrentTeam);
        // Integer division in thousandths: p1 1000 over 3 opposing targets gives 333, which is
        // 0.333. Without opposing targets the value is 0, which also avoids a division by zero.
        return opposing == 0 ? default : Raw(p1 / opposing);
    }
}
