using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

// The checks of the terms that answer by a rule of their own. Each takes the battle, the term's
// main and second unit, the card in play, the stack whose condition is evaluated and a second
// buff stack; a missing main unit makes a check false unless it reads only the others.
public static partial class BuffTermsMasterTable
{
    /// <summary>The main unit is a character whose HP ratio passes the comparison of the stack behaviour's own term.</summary>
    public static bool QuorinUnitHpCheckUniqueFunc(
        IBattleRulesRoom battle, UnitParam? main, UnitParam? second, ISkillCardVariationMaster? card, IBuffStackMaster? stack, IBuffStackMaster? buff) =>
        main is { Quorin: true } && IsHpRatioMatch(main, stack);

    /// <summary>The main unit is a summon whose HP ratio passes the comparison of the stack behaviour's own term.</summary>
    public static bool SummonUnitHpCheckUniqueFunc(
        IBattleRulesRoom battle, UnitParam? main, UnitParam? second, ISkillCardVariationMaster? card, IBuffStackMaster? stack, IBuffStackMaster? buff) =>
        main is { IsSummon: true } && IsHpRatioMatch(main, stack);

    /// <summary>Every damaging effect of the card hits one chosen enemy, and they all share one target type.</summary>
    public static bool IsSkillCardEffectsTargetUnitOnly(
        IBattleRulesRoom battle, UnitParam? main, UnitParam? second, ISkillCardVariationMaster? card, IBuffStackMaster? stack, IBuffStackMaster? buff)
    {
        if (main is null || card is null || battle.Parameters is not { } parameters)
            return false;
        var damaging = battle.MasterManager.GetSkillCardEffMaster(card.SkillCardVariationId)
            .Where(effect => effect is { EffectType: EffectType.Damage or EffectType.DamageBuff }).ToList();
        if (damaging.Count == 0 || damaging.Select(effect => effect.TargetType).Distinct().Count() > 1)
            return false;
        return damaging.TrueForAll(effect => BattleCardFunctions.IsSoloTarget(effect.TargetType)
            && BattleCardFunctions.IsEnemyTargetAttackEffect(parameters, main.CurrentTeam, effect.EffectType, effect.TargetType));
    }

    /// <summary>The main unit has none of the stack's target buff, and the second stack comes from the stack's skill card.</summary>
    public static bool IsTargetBuffEmptyAndSkillIdEqual(
        IBattleRulesRoom battle, UnitParam? main, UnitParam? second, ISkillCardVariationMaster? card, IBuffStackMaster? stack, IBuffStackMaster? buff) =>
        main is not null && stack is not null && main.Buffs.GetBuffTotalStrength(stack.TargetBuffId) < 1
        && buff is not null && SameId(buff.SkillCardId, stack.SkillCardId);

    /// <summary>The main unit's groups of the stack's id and of its target buff are bound to the same card variation.</summary>
    public static bool IsTargetBuffSameSkillIdEqual(
        IBattleRulesRoom battle, UnitParam? main, UnitParam? second, ISkillCardVariationMaster? card, IBuffStackMaster? stack, IBuffStackMaster? buff)
    {
        if (main is null || stack is null)
            return false;
        var own = main.Buffs.Stacked.FirstOrDefault(group => group.BuffStackId == stack.BuffStackId);
        var target = main.Buffs.Stacked.FirstOrDefault(group => group.BuffStackId == stack.TargetBuffId);
        return target?.BindSkillCard is { } targetCard && SameId(own?.BindSkillCard?.CardVariationId ?? 0, targetCard.CardVariationId);
    }

    /// <summary>The main unit is a character of the stack's target class.</summary>
    public static bool IsTargetUnitClassFromStack(
        IBattleRulesRoom battle, UnitParam? main, UnitParam? second, ISkillCardVariationMaster? card, IBuffStackMaster? stack, IBuffStackMaster? buff) =>
        main is not null && stack is not null && main.UnitType != eUnitType.Summon && main.UnitClass == stack.TargetUnitClass;

    /// <summary>The main unit is female and does not itself own a group of the stack's id.</summary>
    public static bool FemaleAndNotCastertFunc(
        IBattleRulesRoom battle, UnitParam? main, UnitParam? second, ISkillCardVariationMaster? card, IBuffStackMaster? stack, IBuffStackMaster? buff)
    {
        if (main is null || stack is null)
            return false;
        if (main.Buffs.GetBuffStacks(stack.BuffStackId).Any(group => main.UniqueId!.Match(group.OwnerUniqueId)))
            return false;
        return main.UnitGender == UnitGender.Female;
    }

    private static bool TeamUnitsCountLowerOpponentTeam(
        IBattleRulesRoom battle, UnitParam? main, UnitParam? second, ISkillCardVariationMaster? card, IBuffStackMaster? stack, IBuffStackMaster? buff)
    {
        if (main is null || battle.Parameters is not { } parameters)
            return false;
        var other = main.CurrentTeam == eTeam.Player ? eTeam.Enemy : eTeam.Player;
        return BattleTeamFunctions.GetActiveUnitCount(parameters.GetTeamParam(main.CurrentTeam))
            < BattleTeamFunctions.GetActiveUnitCount(parameters.GetTeamParam(other));
    }

    private static bool SkillCardIdEqual(
        IBattleRulesRoom battle, UnitParam? main, UnitParam? second, ISkillCardVariationMaster? card, IBuffStackMaster? stack, IBuffStackMaster? buff) =>
        main is not null && card is not null && stack is not null && SameId(card.SkillCardVariationId, stack.SkillCardId);

    private static bool SkillCardTargetTypeColumnFromEnemyUnit(
        IBattleRulesRoom battle, UnitParam? main, UnitParam? second, ISkillCardVariationMaster? card, IBuffStackMaster? stack, IBuffStackMaster? buff) =>
        IsSkillCardEff(battle, card, effect => BattleCardFunctions.IsColumnTarget(effect.TargetType));

    private static bool BuffTagWithAllyEnemy(
        IBattleRulesRoom battle, UnitParam? main, UnitParam? second, ISkillCardVariationMaster? card, IBuffStackMaster? stack, IBuffStackMaster? buff)
    {
        if (main is null || stack is null || battle.Parameters?.GetOtherTeamParam(main.CurrentTeam) is not { } other)
            return false;
        return other.Units.Exists(unit => unit.Buffs.IsEnableBuff(stack.TargetBuffTag));
    }

    private static bool BuffTagWithTarget(
        IBattleRulesRoom battle, UnitParam? main, UnitParam? second, ISkillCardVariationMaster? card, IBuffStackMaster? stack, IBuffStackMaster? buff) =>
        main is not null && stack is not null && main.Buffs.IsEnableBuff(stack.TargetBuffTag);

    private static bool BuffTagWithTargetBuffTag(
        IBattleRulesRoom battle, UnitParam? main, UnitParam? second, ISkillCardVariationMaster? card, IBuffStackMaster? stack, IBuffStackMaster? buff)
    {
        if (stack is null || buff is null || BuffBehaviorMasterTable.GetBehavior(buff.BehaviorId) is not { } behavior
            || behavior.BuffBehaviorId == BuffBehavior.None)
        {
            return false;
        }

        return (stack.TargetBuffTag & ~behavior.Tag) == 0;
    }

    private static bool CombineUnitHpOnOverQuorin(
        IBattleRulesRoom battle, UnitParam? main, UnitParam? second, ISkillCardVariationMaster? card, IBuffStackMaster? stack, IBuffStackMaster? buff) =>
        main is not null && stack is not null && main.UnitType != eUnitType.Summon && HpRatio(main) >= stack.ConditionParam;

    // True also when the main unit's player has no member entry in the room.
    private static bool TurnWithoutAction(
        IBattleRulesRoom battle, UnitParam? main, UnitParam? second, ISkillCardVariationMaster? card, IBuffStackMaster? stack, IBuffStackMaster? buff)
    {
        if (main is null || main.UnitType == eUnitType.Summon)
            return false;
        var index = battle.PlayerIndexOf(main.CurrentTeam, main.IsSecondPlayerIn2v2);
        var selections = battle.SelectExecuteCard.PlayerDatas;
        if (index < 0 || index >= selections.Count)
            return true;
        return !selections[index].ExecuteCards.Exists(choice => main.UniqueId!.Match(choice.CasterUniqueId));
    }

    private static bool NotTakeDamagePrevTurn(
        IBattleRulesRoom battle, UnitParam? main, UnitParam? second, ISkillCardVariationMaster? card, IBuffStackMaster? stack, IBuffStackMaster? buff) =>
        main is not null && main.Fluctuance.TurnTakeDamage < 1;

    private static bool ActionFirstThisTurn(
        IBattleRulesRoom battle, UnitParam? main, UnitParam? second, ISkillCardVariationMaster? card, IBuffStackMaster? stack, IBuffStackMaster? buff)
    {
        var first = battle.Parameters?.Order.CurrentUnitOrder?.Find(order => order.SelectedCards is { Length: > 0 });
        return main is not null && first is not null && main.UniqueId!.Match(first.UniqueId);
    }

    private static bool SelfSummonUnitDead(
        IBattleRulesRoom battle, UnitParam? main, UnitParam? second, ISkillCardVariationMaster? card, IBuffStackMaster? stack, IBuffStackMaster? buff)
    {
        if (main is null || second is null || main.UniqueId!.Match(second.UniqueId) || !second.IsSummon)
            return false;
        return (second.SummonSourceUnitId?.UniqueId ?? 0) == main.UniqueId.UniqueId;
    }

    private static bool TeamSummonUnitDead(
        IBattleRulesRoom battle, UnitParam? main, UnitParam? second, ISkillCardVariationMaster? card, IBuffStackMaster? stack, IBuffStackMaster? buff) =>
        main is not null && second is not null && !main.UniqueId!.Match(second.UniqueId) && second.IsSummon;

    // Reads the second unit: its special card's cool time is at most the stack's condition value.
    // A character without a special card has nothing cooling down.
    private static bool SpSkillCardCoolTimeOnUnder(
        IBattleRulesRoom battle, UnitParam? main, UnitParam? second, ISkillCardVariationMaster? card, IBuffStackMaster? stack, IBuffStackMaster? buff)
    {
        if (second is null || second.UnitType == eUnitType.Summon || stack is null)
            return false;
        var special = battle.Parameters?.GetDeck(second.CurrentTeam, second.IsSecondPlayerIn2v2)?.Specials
            .Find(c => c is not null && c.CasterUniqueId.Match(second.UniqueId));
        if (special is null || battle.MasterManager.GetSkillCardVariationMaster(special.CardVariationId) is not { } variation
            || !second.Fluctuance.CoolTimeTable.TryGetValue(variation.SkillCardVariationId, out var coolTime))
        {
            return true;
        }

        return coolTime <= stack.ConditionParam;
    }

    private static bool IsHpRatioMatch(UnitParam main, IBuffStackMaster? stack)
    {
        if (stack is null || GetTerms(BuffBehaviorMasterTable.GetBehavior(stack.BehaviorId)?.EffTermsInfo?.TermsId ?? TermsId.None) is not { } term)
            return false;
        return IsMatch(term, stack.ConditionParam, HpRatio(main));
    }

    // Current life in thousandths of the current maximum, truncated; 0 without a maximum.
    private static int HpRatio(UnitParam unit)
    {
        var max = BattleUnitParamFunctions.GetCurrentMaxLife(unit);
        return max == 0 ? 0 : unchecked(unit.CurrentLife * 1000) / max;
    }

    private static bool SameId(int a, int b) => a >= 1 && b >= 1 && a == b;
}
