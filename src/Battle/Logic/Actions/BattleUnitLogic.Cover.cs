using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleUnitLogic
{
    /// <summary>
    /// Whether the hit is voided: only damage and kill effects can be; a target already voided by
    /// this card stays voided; otherwise an attack-invalid buff (used up when
    /// <paramref name="useAttackInvalidBuff"/>) voids enemy kills and every damage but the caster's own.
    /// </summary>
    public static bool CheckAttackInvalidTarget(
        UnitParam caster, EffectPacketCreationParam context, TargetCell target, ISkillCardEffMaster effectParam, bool useAttackInvalidBuff)
    {
        if (effectParam.EffectType is not (EffectType.Damage or EffectType.Kill) || target.UnitParam is not { } unit)
            return false;
        if (context.AttackInvalidTargets.Contains(unit))
            return true;
        var applies = useAttackInvalidBuff ? unit.Buffs.UseAttackInvalid() : unit.Buffs.IsAttackInvalid();
        if (!applies)
            return false;
        if (effectParam.EffectType == EffectType.Kill)
            return caster.CurrentTeam != target.Team;
        return caster.UniqueId?.Match(unit.UniqueId) != true;
    }

    /// <summary>
    /// The cell an enemy's hit actually lands on: the protector of a covered target, when the target
    /// still lives, the hit is not voided and the protector covers from the target's team.
    /// </summary>
    public static TargetCell SwitchCoveredEffectTargetCell(
        IBattleEffectsRoom logic, UnitParam caster, TargetCell target, EffectPacketCreationParam context, ISkillCardEffMaster effectParam)
    {
        if (target.UnitParam is not { } unit)
            return target;
        var fromEnemy = caster.CurrentTeam != target.Team || caster.IsEnemySummoned;
        if (!fromEnemy || !unit.IsCoveredSend || unit.LifeEmpty || CheckAttackInvalidTarget(caster, context, target, effectParam, false))
            return target;

        var sending = unit.BuffList.LastOrDefault(head =>
            head.Info(logic).Stack?.BehaviorId == BuffBehavior.Covered_Damage_Send);
        if (sending?.OwnerUniqueId is not { } ownerId || logic.State.GetTeamParam(target.Team) is not { } team)
            return target;
        var protector = BattleTeamFunctions.GetActiveUnits(team)
            .FirstOrDefault(candidate => candidate.UniqueId?.Match(ownerId) == true && candidate.IsCoveredReceive);
        return protector is null ? target : new TargetCell(protector.CurrentTeam, protector.CurrentCell!.Index, protector);
    }
}
