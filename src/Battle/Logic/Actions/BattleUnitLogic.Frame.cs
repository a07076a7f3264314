using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

// What every effect operation shares: the opening that fills the effect entry and points the
// action at the selected cell, the gate a target cell passes before it is acted on, and the two
// generic frames (one entry per passing target, or one target-less entry).
public static partial class BattleUnitLogic
{
    /// <summary>
    /// Runs <paramref name="step"/> for each passing target that holds a unit (every step acts on
    /// one); the entry gets the unit's snapshot afterwards.
    /// </summary>
    public static Packet_ActionInfo Logic_EffectExecute(
        UnitParam caster, Packet_ActionInfo actionInfo, Packet_ActionInfo.EffectInfo effectInfo, EffectPacketCreationParam context,
        IBattleEffectsRoom logic, ISkillCardEffMaster effectParam, TargetCell selectedCell, List<TargetCell> effectTargets,
        Func<TargetCell, Packet_ActionInfo.TargetInfo> step)
    {
        Open(actionInfo, effectInfo, effectParam, selectedCell);
        foreach (var (target, unit) in PassingTargets(logic, caster, selectedCell, effectTargets, context, effectParam))
        {
            var entry = step(target);
            entry.SyncUnit = BattleUnitParamFunctions.CreateUnitSyncInfo(unit);
            AddEntry(effectInfo, entry);
        }

        return actionInfo;
    }

    /// <summary>Records one empty entry, then runs <paramref name="action"/> on it, when the effect applies at all.</summary>
    public static Packet_ActionInfo Logic_NonTargetEffect(
        UnitParam caster, Packet_ActionInfo actionInfo, Packet_ActionInfo.EffectInfo effectInfo, EffectPacketCreationParam context,
        IBattleEffectsRoom logic, ISkillCardEffMaster effectParam, TargetCell selectedCell, List<TargetCell> effectTargets,
        Action<Packet_ActionInfo.TargetInfo>? action)
    {
        Open(actionInfo, effectInfo, effectParam, selectedCell);
        if (!effectParam.ForcedAdditionalEffect && !context.IsOnHitEffectValid())
            return actionInfo;
        if (!CheckEffectCondition(logic, caster, selectedCell, null, effectTargets, context, effectParam))
            return actionInfo;
        var entry = new Packet_ActionInfo.TargetInfo();
        AddEntry(effectInfo, entry);
        action?.Invoke(entry);
        return actionInfo;
    }

    /// <summary>Some target (not one with empty life for a consecutive activation) meets the effect condition.</summary>
    public static bool CheckPreSuccess(
        UnitParam caster, EffectPacketCreationParam context, IBattleEffectsRoom logic, ISkillCardEffMaster effectParam,
        TargetCell selectedCell, List<TargetCell> effectTargets)
    {
        for (var i = 0; i < effectTargets.Count; i++)
        {
            var target = effectTargets[i];
            if (!(effectParam.ConsecutiveActivation && IsLifeEmpty(target))
                && CheckEffectCondition(logic, caster, selectedCell, target, effectTargets, context, effectParam))
                return true;
        }

        return false;
    }

    public static bool CheckNonTargetPreSuccess(
        UnitParam caster, EffectPacketCreationParam context, IBattleEffectsRoom logic, ISkillCardEffMaster effectParam,
        TargetCell selectedCell, List<TargetCell> effectTargets) =>
        CheckEffectCondition(logic, caster, selectedCell, null, effectTargets, context, effectParam);

    private static void Open(Packet_ActionInfo actionInfo, Packet_ActionInfo.EffectInfo effectInfo, ISkillCardEffMaster effectParam, TargetCell selectedCell)
    {
        effectInfo.EffectOrder = effectParam.EffectOrder;
        effectInfo.EffectType = effectParam.EffectType;
        effectInfo.ShouldPlayEffect = effectParam.ShouldPlayEffect;
        BattleUnitParamFunctions.GetMainTargetActionInfo(selectedCell, actionInfo);
    }

    /// <summary>
    /// The target gate and the effect condition: a consecutive activation skips units with empty
    /// life; after a miss or an attack without targets only units that were hit take on-hit effects.
    /// </summary>
    private static bool PassesTarget(
        IBattleEffectsRoom logic, UnitParam caster, TargetCell selectedCell, TargetCell target, List<TargetCell> targets,
        EffectPacketCreationParam context, ISkillCardEffMaster effectParam) =>
        !(effectParam.ConsecutiveActivation && IsLifeEmpty(target))
        && IsOnHitGatePassed(context, target, effectParam)
        && CheckEffectCondition(logic, caster, selectedCell, target, targets, context, effectParam);

    /// <summary>The target cells holding a unit that pass the gate, each tested only when the walk reaches it.</summary>
    private static IEnumerable<(TargetCell Target, UnitParam Unit)> PassingTargets(
        IBattleEffectsRoom logic, UnitParam caster, TargetCell selectedCell, List<TargetCell> targets,
        EffectPacketCreationParam context, ISkillCardEffMaster effectParam)
    {
        foreach (var target in targets)
        {
            if (target.UnitParam is { } unit && PassesTarget(logic, caster, selectedCell, target, targets, context, effectParam))
                yield return (target, unit);
        }
    }

    internal static bool IsOnHitGatePassed(EffectPacketCreationParam context, TargetCell target, ISkillCardEffMaster effectParam) =>
        effectParam.ForcedAdditionalEffect
        || (context.IsOnHitEffectValidForTarget(target.UnitParam) && context.IsOnHitEffectValid());

    internal static bool CheckEffectCondition(
        IBattleEffectsRoom logic, UnitParam caster, TargetCell selectedCell, TargetCell? target, List<TargetCell> targets,
        EffectPacketCreationParam context, ISkillCardEffMaster effectParam) =>
        BattleLogicUtillity.CheckCondition(
            logic, caster, selectedCell, target, targets, context,
            effectParam.EffectConditionType, effectParam.EffectConditionParam1, effectParam.EffectConditionParam2);

    private static bool IsLifeEmpty(TargetCell target) => target.UnitParam is { LifeEmpty: true };

    private static void AddEntry(Packet_ActionInfo.EffectInfo effectInfo, Packet_ActionInfo.TargetInfo entry)
    {
        (effectInfo.EffectTargets ??= []).Add(entry);
        (effectInfo.OriginalEffectTargets ??= []).Add(entry);
    }

    private static void AddOnce(List<UnitParam> list, UnitParam unit)
    {
        if (!list.Contains(unit))
            list.Add(unit);
    }

    private static Packet_ActionInfo.AdditionalSyncParam Syncs(Packet_ActionInfo.EffectInfo effectInfo) =>
        effectInfo.AditionalSyncs ??= new Packet_ActionInfo.AdditionalSyncParam();
}
