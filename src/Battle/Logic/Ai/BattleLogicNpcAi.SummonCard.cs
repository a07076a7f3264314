using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;

namespace Velloran.Quorin.Logic;

/// <summary>The choices of computer players and of summoned units.</summary>
public static partial class BattleLogicNpcAi
{
    /// <summary>The card info of a summoned unit's automatic action, not special, cast by the unit.</summary>
    public static CardInfo CreateSummonActiveCardInfo(IBattleRulesRoom room, UnitParam unit) => new()
    {
        Card = BattleUnitParamFunctions.GetActionSkillCard(unit),
        Special = false,
        CasterUniqueId = unit.UniqueId!.MakePacket(),
    };
}
