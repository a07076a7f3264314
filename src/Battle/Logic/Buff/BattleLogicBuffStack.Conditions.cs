using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

// How a buff's condition is evaluated with the built-in condition terms.
public static partial class BattleLogicBuffStack
{
    /// <summary>
    /// Whether a buff condition holds for the buff's owner and the other unit of the event: a
    /// missing condition or a negative term id holds; without an owner or a term it fails. The
    /// condition's target decides which unit is the term's main unit; a term answers by its own
    /// check or by comparing its status value with the comparison value.
    /// </summary>
    public static bool IsCondition(
        IBattleLogic logic, EffTermsInfo? terms, IBuffStackMaster stack, int comparison, UnitParam? owner, UnitParam? other,
        ISkillCardVariationMaster? card, IBuffStackMaster? buff, ISkillCardEffMaster? effectParam)
    {
        if (terms is null || terms.TermsId < 0)
            return true;
        if (owner is null || BuffTermsMasterTable.GetTerms(terms.TermsId) is not { } term)
            return false;
        var room = logic as IBattleRulesRoom
            ?? throw new InvalidOperationException("buff conditions are evaluated in a battle room that answers calculation questions");
        var (main, second) = terms.Target == CheckTermsTargetKind.Target ? (other, owner) : (owner, other);
        if (term.UniqueFunc is { } check)
            return check(room, main, second, card, stack, buff);
        var statusBuff = stack.BehaviorId == BuffBehavior.TeamUnitDead_BoostFinalDamage_Limited ? stack : buff;
        return BuffTermsMasterTable.IsMatch(term, comparison, BuffTermsMasterTable.GetStatus(term, room, main, second, card, statusBuff, effectParam));
    }

    /// <summary>
    /// Whether a behaviour's own condition holds; true without a behaviour, a condition or a stack
    /// row. The comparison value is the row's value that the behaviour names.
    /// </summary>
    public static bool IsEffCondition(
        IBattleLogic logic, IBuffStackMaster? stack, BuffBehaviorMaster? behavior, UnitParam? owner, UnitParam? other,
        ISkillCardVariationMaster? card, IBuffStackMaster? buff, ISkillCardEffMaster? effectParam)
    {
        if (behavior?.EffTermsInfo is not { } terms || stack is null)
            return true;
        var comparison = behavior.UseConditionParam switch
        {
            EUseConditionParam.ConditionParam => stack.ConditionParam,
            EUseConditionParam.TargetBuffId => stack.TargetBuffId,
            EUseConditionParam.TargetBuffTag => (int)stack.TargetBuffTag,
            _ => 0,
        };
        return IsCondition(logic, terms, stack, comparison, owner, other, card, buff, effectParam);
    }
}
