using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicBuffStack
{
    /// <summary>
    /// The behaviours that copy the caster's buffs to the carrier or drain the carrier's tagged
    /// buffs; their pops in order, or null when nothing happened.
    /// </summary>
    public static List<Packet_ActionInfo.PopParam>? TryImmediatelyEffects(UnitParam owner, IBuffStackMaster? stack, BuffParameter param)
    {
        if (stack is null || BuffBehaviorMasterTable.GetBehavior(stack.BehaviorId) is not { } behavior || FindCaster(owner, param) is not { } caster)
            return null;
        return behavior.Kind switch
        {
            BuffBehaviorKind.AddSelfBuffs => CopyBuffs(owner, caster, param, caster.Buffs.GetBuffStacks(stack.TargetBuffTag)),
            BuffBehaviorKind.AddSelfStatusDownBuffs => CopyBuffs(owner, caster, param, caster.Buffs.GetBuffStacks(BuffBehaviorKind.StatusDown)),
            BuffBehaviorKind.Drain_BuffTag => Drain(owner, stack, behavior, param, caster),
            _ => null,
        };
    }

    // Each limited record of the groups, as they stood before, is given to the carrier on its own;
    // one pop is kept per behaviour kind and number.
    private static List<Packet_ActionInfo.PopParam>? CopyBuffs(UnitParam owner, UnitParam caster, BuffParameter param, IEnumerable<BattleUnitBuffStatus.Stacks> groups)
    {
        var records = groups.Select(head => head.GetAllStacks().ToList()).ToList();
        if (records.Count == 0)
            return null;
        var pops = new List<Packet_ActionInfo.PopParam>();
        foreach (var buff in records.SelectMany(group => group).Where(buff => !buff.IsUnlimited))
        {
            var snapshot = buff.MakeBuffData();
            snapshot.OwnerUniqueId = BattleUnitParamFunctions.MakeUniqueIdPacket(caster);
            snapshot.BindSkillCard = param.BindSkillCard;
            if (BattleUnitParamFunctions.AddBuff(owner, snapshot) is { } pop)
                pops.Add(pop);
        }

        return [.. pops.GroupBy(pop => (pop.BuffBehaviorKind, pop.PopNum)).Select(group => group.First())];
    }

    // One unit of the tag's stack count drains per full 1000 of strength, at most the count.
    private static List<Packet_ActionInfo.PopParam>? Drain(UnitParam owner, IBuffStackMaster stack, BuffBehaviorMaster behavior, BuffParameter param, UnitParam caster)
    {
        var add = new ValueAdd();
        add.Add(behavior.ValueType, unchecked(-param.Strength));
        var total = owner.Buffs.GetBuffTotalStrength(stack.TargetBuffTag, null);
        var drained = unchecked(total - Math.Max(0, total + add.Parcent.Value));
        if (drained < 1)
            return null;
        var firstTagged = owner.Buffs.GetBuffStacks(stack.TargetBuffTag).FirstOrDefault()?.BuffStackId ?? 0;
        var toCarrier = BattleUnitParamFunctions.AddBuff(owner, Drained(stack.TargetBuffId, BuffStackFlag.None, 0));
        var toCaster = BattleUnitParamFunctions.AddBuff(caster, Drained(firstTagged, BuffStackFlag.Unlimited, 1));
        return [.. new[] { toCarrier, toCaster }.OfType<Packet_ActionInfo.PopParam>()];

        BuffParameter Drained(int stackId, BuffStackFlag flag, int displayOrder) => new()
        {
            BuffStackId = stackId,
            Strength = drained,
            RemainTurn = 0,
            BuffStackFlag = flag,
            DisplayOrder = displayOrder,
            BindSkillCard = param.BindSkillCard,
            OwnerUniqueId = param.OwnerUniqueId,
        };
    }
}
