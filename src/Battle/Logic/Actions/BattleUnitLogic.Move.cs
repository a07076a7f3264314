using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

public static partial class BattleUnitLogic
{
    /// <summary>
    /// Moves each passing target by the effect's offset (X by the second value, Y by the first) when
    /// the new cell is on the grid and no living unit of its team stands there; a blocked move leaves no entry.
    /// </summary>
    public static Packet_ActionInfo Logic_MoveLocationExecute(
        UnitParam caster, Packet_ActionInfo actionInfo, Packet_ActionInfo.EffectInfo effectInfo, EffectPacketCreationParam context,
        IBattleEffectsRoom logic, ISkillCardEffMaster effectParam, TargetCell selectedCell, List<TargetCell> effectTargets)
    {
        Open(actionInfo, effectInfo, effectParam, selectedCell);
        foreach (var (target, unit) in PassingTargets(logic, caster, selectedCell, effectTargets, context, effectParam))
        {
            if (unit.CurrentCell is not { } cell)
                continue;
            var moved = new BattleLogicColRow { X = unchecked(cell.X + effectParam.EffectValue2), Y = unchecked(cell.Y + effectParam.EffectValue) };
            if (moved.X is < 0 or > 2 || moved.Y is < 0 or > 2 || logic.State.FindAliveUnitFromCell(target.Team, moved.Index) is not null)
                continue;
            unit.Fluctuance.CurrentCell = moved;
            AddEntry(effectInfo, new Packet_ActionInfo.TargetInfo { SyncUnit = BattleUnitParamFunctions.CreateUnitSyncInfo(unit) });
        }

        return actionInfo;
    }
}
