using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using CardCalcInfo = Velloran.Quorin.Logic.BattleLogicExecuteCard.CardCalcInfo;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicTurnEndExecuteCard
{
    /// <summary>
    /// The special points a hand card or a summon's action earns before it acts: 10 per mana spent,
    /// changed by the caster's buffs, half as much again in sudden death. Returns the gain, cut to
    /// what was really added when the player reached the maximum; a special card earns nothing.
    /// </summary>
    private static float EarnSpecialPoints(IBattleTurnRoom room, UnitParam unit, CardCalcInfo action)
    {
        if (action.Info?.Special == true)
            return 0;
        var facade = room.Facade;
        var gainPoints = unchecked(action.CostSpent * AdditionalSpecialPointRate);
        if (unit.Buffs.GetGainSpecialPoint(unit) is { } adder)
            gainPoints = adder.Apply(gainPoints);
        float gain = gainPoints;
        if (room.State.IsSuddenDeathMode)
            gain *= SpecialPointInSuddenDeathMode;
        var (team, second) = (unit.CurrentTeam, unit.IsSecondPlayerIn2v2);
        var before = facade.GetSpecialPoint(team, second);
        facade.SetSpecialPoint(team, second, unchecked(before + (int)gain));
        if (facade.IsSpecialPointMax(team, second))
            gain = facade.GetSpecialPoint(team, second) - before;
        return gain;
    }

    /// <summary>
    /// After the action: a disable-gain buff takes the gain back, an action-end buff moves the
    /// points; their pop-ups join the first effect of the last packet that has a sync record.
    /// </summary>
    private static void SpecialPointsAfterAction(IBattleTurnRoom room, UnitParam unit, float gain, List<Packet_ActionInfo> actions)
    {
        var facade = room.Facade;
        var (team, second) = (unit.CurrentTeam, unit.IsSecondPlayerIn2v2);
        var pops = new List<Packet_ActionInfo.PopParam>();
        if (unit.IsDisableGainSP && unit.Buffs.TryUseBuff(BuffBehaviorKind.DisableGainSpecialPoint) >= 1)
        {
            facade.SubSpecialPoint(team, second, (int)gain);
            pops.Add(SpecialGaugePop(room, unit, BuffBehaviorKind.DisableGainSpecialPoint));
        }

        if (unit.Buffs.GetActionEndGainSpecialPoint(unit) is { } adder)
        {
            var current = facade.GetSpecialPoint(team, second);
            var changed = adder.Apply(current);
            facade.SetSpecialPoint(team, second, changed);
            pops.Add(SpecialGaugePop(room, unit, changed < current ? BuffBehaviorKind.LossSpecialPoint_ActionEnd : BuffBehaviorKind.BoostSpecialPoint_ActionEnd));
        }

        if (pops.Count > 0 && actions.Count > 0 && actions[^1].EffectPackets?.Find(effect => effect.AditionalSyncs is not null) is { } withSync)
            (withSync.AditionalSyncs!.Pops ??= []).AddRange(pops);
    }

    private static Packet_ActionInfo.PopParam SpecialGaugePop(IBattleTurnRoom room, UnitParam unit, BuffBehaviorKind kind) => new()
    {
        PopKind = EffResultAttribute.SpecialGaugeUpdate,
        PopNum = room.Facade.GetSpecialPoint(unit.CurrentTeam, unit.IsSecondPlayerIn2v2),
        Location = BattleUnitParamFunctions.MakeLocationPacket(unit),
        BuffBehaviorKind = kind,
        BuffSourceSkillVariationIds = [],
    };
}
