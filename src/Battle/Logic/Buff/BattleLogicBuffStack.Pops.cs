using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicBuffStack
{
    /// <summary>A pop on the carrier, labelled with a behaviour kind and the carrier's source cards of that kind.</summary>
    private static Packet_ActionInfo.PopParam LabelledPop(UnitParam carrier, BuffBehaviorKind kind, EffResultAttribute popKind, int popNum = 0) => new()
    {
        Location = BattleUnitParamFunctions.MakeLocationPacket(carrier),
        PopKind = popKind,
        PopNum = popNum,
        BuffBehaviorKind = kind,
        BuffSourceSkillVariationIds = carrier.Buffs.GetBuffSourceSkillVariationIds(kind),
    };

    /// <summary>The unit whose id the buff names as its giver, among all units of the battle.</summary>
    private static UnitParam? FindCaster(UnitParam carrier, Api.BattleStreaming.Shared.BuffParameter param) =>
        carrier.RootBattleLogic.FindUnitFromUniqueId(param.OwnerUniqueId, false);
}
