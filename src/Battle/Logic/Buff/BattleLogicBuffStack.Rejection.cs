/*
 * Decides whether a buff group already on a unit turns away an incoming buff, and builds the pop
 * that shows it. Two passes run over the carrier's groups: ailment shields first, then the first
 * group in stored order whose own rule matches. Nothing here uses up the rejecting group or adds
 * the incoming buff.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicBuffStack
{
    /// <summary>
    /// The pop of the carrier's group that rejects the incoming buff, or null. An ailment shield is
    /// looked for first, and rejects ailments whether or not they come from a skill.
    /// </summary>
    public static Packet_ActionInfo.PopParam? RejectBuff(UnitParam owner, IBuffStackMaster addBuff, BuffParameter buffParam)
    {
        // Without a behaviour the tag and speed rules cannot match, but the rules comparing buff
        // ids still can.
        var incoming = BuffInfo.Init(addBuff).Behavior;
        var logic = owner.RootBattleLogic;
        var shield = owner.Buffs.Stacked.FirstOrDefault(head => head.Info(logic) is { IsNull: false } info
            && info.Behavior!.Kind is BuffBehaviorKind.RejectBuff_Tag or BuffBehaviorKind.RejectBuff_Tag_FromSkill
            && info.Stack!.TargetBuffTag == BuffTag.Ailments);
        // One shared ailment bit is enough here, whereas the tag rules in Rejects need the group's
        // whole tag to be present.
        if (shield is not null && incoming is not null && (incoming.Tag & BuffTag.Ailments) != 0)
            return RejectionPop(owner, shield);

        var rejecting = owner.Buffs.Stacked.FirstOrDefault(head => Rejects(head.Info(logic), incoming, buffParam));
        return rejecting is null ? null : RejectionPop(owner, rejecting);
    }

    private static bool Rejects(BuffInfo group, BuffBehaviorMaster? incoming, BuffParameter buffParam)
    {
        if (group.IsNull)
            return false;
        var fromSkill = buffParam.BindSkillCard is not null;
        var tag = group.Stack!.TargetBuffTag;
        // For the tag kinds, a group tag of bits 2 and 4 rejects an incoming 2, 4 and 8 but lets
        // through a buff with 2 alone. The FromSkill kinds also need a bound card on the incoming
        // buff.
        return group.Behavior!.Kind switch
        {
            BuffBehaviorKind.RejectBuff => group.Stack.TargetBuffId == buffParam.BuffStackId,
            BuffBehaviorKind.RejectBuff_FromSkill => group.Stack.TargetBuffId == buffParam.BuffStackId && fromSkill,
            BuffBehaviorKind.RejectBuff_Tag => incoming is not null && (incoming.Tag & tag) == tag,
            BuffBehaviorKind.RejectBuff_Tag_FromSkill => incoming is not null && (incoming.Tag & tag) == tag && fromSkill,
            BuffBehaviorKind.RejectBuff_SPDDown => incoming is { Kind: BuffBehaviorKind.StatusDown, StatusKind: UnitBattleStatusKind.SPD }
                && incoming.BuffBehaviorId != BuffBehavior.Frozen_SpdDown_Percent,
            _ => false,
        };
    }

    private static Packet_ActionInfo.PopParam RejectionPop(UnitParam owner, BattleUnitBuffStatus.Stacks group)
    {
        // Both searches accept only groups with master rows, so the behaviour is present. The
        // pop's number is the rejecting group's stack id, not the incoming buff's.
        var kind = group.Info(owner.RootBattleLogic).Behavior!.Kind;
        return LabelledPop(owner, kind, EffResultAttribute.Buff, group.BuffStackId);
    }
}
