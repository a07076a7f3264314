using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicExecuteCard
{
    /// <summary>
    /// Removes pop-ups the view would show twice: pops that an earlier tag rejection already shows,
    /// repeated damage pops (moved after the other pops), and ailment pops that a buff effect of the
    /// activation shows (moved to the end of each effect's pops when no buff effect shows one).
    /// Returns the same packet.
    /// </summary>
    public static Packet_ActionInfo RemoveSamePops(IBattleEffectsRoom logic, Packet_ActionInfo packet)
    {
        var effects = packet.EffectPackets ?? [];
        var rejectPops = new List<Packet_ActionInfo.PopParam>();
        foreach (var syncs in effects.Select(effect => effect.AditionalSyncs).OfType<Packet_ActionInfo.AdditionalSyncParam>())
        {
            var pops = syncs.Pops ?? [];
            pops.RemoveAll(pop => rejectPops.Exists(reject => IsSamePop(pop, reject)));
            rejectPops.AddRange(pops.Where(pop => pop.BuffBehaviorKind is BuffBehaviorKind.RejectBuff_Tag or BuffBehaviorKind.RejectBuff_Tag_FromSkill));
            syncs.Pops = [.. pops.Where(pop => pop.PopKind != EffResultAttribute.Damage), .. Distinct(pops.Where(pop => pop.PopKind == EffResultAttribute.Damage))];
        }

        bool IsAilment(Packet_ActionInfo.PopParam pop) => IsAilmentPop(logic, pop);
        var withSyncs = effects.Where(effect => effect.AditionalSyncs is not null).ToList();
        var ailmentEffects = withSyncs
            .Where(effect => effect.EffectType is EffectType.Buff or EffectType.DamageBuff && effect.AditionalSyncs!.Pops!.Exists(IsAilment))
            .ToList();
        if (ailmentEffects.Count > 0)
        {
            var allAilments = ailmentEffects.SelectMany(effect => effect.AditionalSyncs!.Pops!.Where(IsAilment)).ToList();
            foreach (var effect in withSyncs.Except(ailmentEffects))
                effect.AditionalSyncs!.Pops!.RemoveAll(pop => allAilments.Exists(ailment => IsSamePop(pop, ailment)));
        }
        else
        {
            foreach (var effect in withSyncs)
            {
                var pops = effect.AditionalSyncs!.Pops!;
                var ailments = Distinct(pops.Where(IsAilment));
                pops.RemoveAll(pop => ailments.Exists(ailment => IsSamePop(pop, ailment)));
                pops.AddRange(ailments);
            }
        }

        return packet;
    }

    /// <summary>Same cell, kind, number and buff behaviour kind.</summary>
    private static bool IsSamePop(Packet_ActionInfo.PopParam a, Packet_ActionInfo.PopParam b) =>
        a.Location?.Team == b.Location?.Team && a.Location?.Cell == b.Location?.Cell
        && a.PopKind == b.PopKind && a.PopNum == b.PopNum && a.BuffBehaviorKind == b.BuffBehaviorKind;

    /// <summary>A buff pop whose behaviour is tagged both as an ailment and as a debuff.</summary>
    private static bool IsAilmentPop(IBattleEffectsRoom logic, Packet_ActionInfo.PopParam pop)
    {
        if (pop.PopKind != EffResultAttribute.Buff)
            return false;
        var info = BuffInfo.Init(logic, pop.PopNum);
        const BuffTag ailment = BuffTag.Ailments | BuffTag.Debuff;
        return !info.IsNull && (info.Behavior!.Tag & ailment) == ailment;
    }

    /// <summary>The first of every group of same pops, groups in the order of their first appearance.</summary>
    private static List<Packet_ActionInfo.PopParam> Distinct(IEnumerable<Packet_ActionInfo.PopParam> pops)
    {
        var kept = new List<Packet_ActionInfo.PopParam>();
        foreach (var pop in pops)
        {
            if (!kept.Exists(seen => IsSamePop(pop, seen)))
                kept.Add(pop);
        }

        return kept;
    }
}
