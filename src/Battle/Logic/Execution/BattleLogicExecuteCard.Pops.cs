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
        var effects = packet.EffectPackets;
        if (effects is null)
            return packet;

        // The pops of an activation are few: they are sorted through two lists kept for the thread.
        var rejectPops = t_rejectPops ??= [];
        var sorted = t_sortedPops ??= [];
        rejectPops.Clear();
        foreach (var effect in effects)
        {
            if (effect.AditionalSyncs is not { } syncs)
                continue;
            var pops = syncs.Pops ??= [];
            RemoveSameAs(pops, rejectPops);
            foreach (var pop in pops)
            {
                if (pop.BuffBehaviorKind is BuffBehaviorKind.RejectBuff_Tag or BuffBehaviorKind.RejectBuff_Tag_FromSkill)
                    rejectPops.Add(pop);
            }

            // The other pops in order, then the first of each group of same damage pops.
            sorted.Clear();
            foreach (var pop in pops)
            {
                if (pop.PopKind != EffResultAttribute.Damage)
                    sorted.Add(pop);
            }

            var firstDamage = sorted.Count;
            foreach (var pop in pops)
            {
                if (pop.PopKind == EffResultAttribute.Damage && !ContainsSame(sorted, firstDamage, pop))
                    sorted.Add(pop);
            }

            pops.Clear();
            pops.AddRange(sorted);
        }

        var ailments = sorted;
        ailments.Clear();
        foreach (var effect in effects)
        {
            if (ShowsAilments(logic, effect))
                CollectAilments(logic, effect.AditionalSyncs!.Pops!, ailments, distinct: false);
        }

        if (ailments.Count > 0)
        {
            foreach (var effect in effects)
            {
                if (effect.AditionalSyncs is not null && !ShowsAilments(logic, effect))
                    RemoveSameAs(effect.AditionalSyncs.Pops!, ailments);
            }
        }
        else
        {
            foreach (var effect in effects)
            {
                if (effect.AditionalSyncs is null)
                    continue;
                var pops = effect.AditionalSyncs.Pops!;
                ailments.Clear();
                CollectAilments(logic, pops, ailments, distinct: true);
                RemoveSameAs(pops, ailments);
                pops.AddRange(ailments);
            }
        }

        rejectPops.Clear();
        sorted.Clear();
        return packet;
    }

    [ThreadStatic]
    private static List<Packet_ActionInfo.PopParam>? t_rejectPops;

    [ThreadStatic]
    private static List<Packet_ActionInfo.PopParam>? t_sortedPops;

    /// <summary>A buff effect of the activation that shows an ailment pop.</summary>
    private static bool ShowsAilments(IBattleEffectsRoom logic, Packet_ActionInfo.EffectInfo effect)
    {
        if (effect.AditionalSyncs is null || effect.EffectType is not (EffectType.Buff or EffectType.DamageBuff))
            return false;
        foreach (var pop in effect.AditionalSyncs.Pops!)
        {
            if (IsAilmentPop(logic, pop))
                return true;
        }

        return false;
    }

    /// <summary>Appends the ailment pops in order; with <paramref name="distinct"/> only the first of each group of same pops.</summary>
    private static void CollectAilments(IBattleEffectsRoom logic, List<Packet_ActionInfo.PopParam> pops, List<Packet_ActionInfo.PopParam> into, bool distinct)
    {
        foreach (var pop in pops)
        {
            if (IsAilmentPop(logic, pop) && !(distinct && ContainsSame(into, 0, pop)))
                into.Add(pop);
        }
    }

    /// <summary>Removes, keeping the order of the rest, the pops that are the same as one of <paramref name="others"/>.</summary>
    private static void RemoveSameAs(List<Packet_ActionInfo.PopParam> pops, List<Packet_ActionInfo.PopParam> others)
    {
        if (others.Count == 0)
            return;
        var kept = 0;
        for (var i = 0; i < pops.Count; i++)
        {
            if (!ContainsSame(others, 0, pops[i]))
                pops[kept++] = pops[i];
        }

        pops.RemoveRange(kept, pops.Count - kept);
    }

    private static bool ContainsSame(List<Packet_ActionInfo.PopParam> pops, int from, Packet_ActionInfo.PopParam pop)
    {
        for (var i = from; i < pops.Count; i++)
        {
            if (IsSamePop(pop, pops[i]))
                return true;
        }

        return false;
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
}
