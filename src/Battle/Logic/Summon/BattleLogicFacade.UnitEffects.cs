using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

// What the summon, riding and revival effects share: the opening of the effect packet and the gate
// each target cell passes.
public sealed partial class BattleLogicFacade
{
    /// <summary>The room as the effects read it; every battle room serves them.</summary>
    private IBattleEffectsRoom EffectsRoom => IBattleEffectsRoom.Of(Logic);

    private static void OpenUnitEffect(
        Packet_ActionInfo cardPacket, Packet_ActionInfo.EffectInfo effectPacket, ISkillCardEffMaster effectParam, TargetCell selectedCell)
    {
        effectPacket.EffectOrder = effectParam.EffectOrder;
        effectPacket.EffectType = effectParam.EffectType;
        effectPacket.ShouldPlayEffect = effectParam.ShouldPlayEffect;
        BattleUnitParamFunctions.GetMainTargetActionInfo(selectedCell, cardPacket);
    }

    /// <summary>
    /// The on-hit gate and the effect condition. A cell off the grid (a target shape can name one
    /// from a buff strength) never takes a unit: a unit placed there would break every grid table.
    /// </summary>
    private bool PassesUnitEffectGate(
        UnitParam caster, TargetCell selectedCell, TargetCell target, List<TargetCell> targets,
        EffectPacketCreationParam context, ISkillCardEffMaster effectParam) =>
        target.Cell is >= 0 and < CELL_COUNT
        && BattleUnitLogic.IsOnHitGatePassed(context, target, effectParam)
        && BattleUnitLogic.CheckEffectCondition(EffectsRoom, caster, selectedCell, target, targets, context, effectParam);

    private static void AddUnitEffectEntry(Packet_ActionInfo.EffectInfo effectPacket, Packet_ActionInfo.TargetInfo entry)
    {
        (effectPacket.EffectTargets ??= []).Add(entry);
        (effectPacket.OriginalEffectTargets ??= []).Add(entry);
    }
}
