using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicTurnEndExecuteCard
{
    /// <summary>One unit's buffs of a timing resolve and tick, while both teams still have units.</summary>
    public static void CheckUnitTimingSolutionBuff(
        IBattleTurnRoom room, UnitParam unit, BattleTimingType timing, List<Packet_ActionInfo> actions, EffectPacketCreationParam context)
    {
        if (!room.Facade.IsActiveUnitInBothTeams())
            return;
        var record = BattleUnitLogic.SolutionBuff(unit, null, timing, null);
        record = BattleUnitLogic.UpdateBuff(unit, timing, record);
        AppendJudged(room, record, actions, context);
    }

    /// <summary>
    /// A battle-wide timing: the buffs of the order's units (or of every team without an order)
    /// resolve, then the battle's buffs of the timing tick.
    /// </summary>
    public static void CheckTimingSolutionBuff(
        IBattleTurnRoom room, BattleTimingType timing, List<Packet_ActionInfo> actions, EffectPacketCreationParam context, List<OrderData>? order)
    {
        if (!room.Facade.IsActiveUnitInBothTeams())
            return;
        var state = room.State;
        var record = order is null
            ? state.SolutionBuff(timing, null)
            : state.SolutionBuff(timing, [.. order.Select(entry => room.Facade.FindUnitFromUniqueId(entry.UniqueId, true))], null);
        record = state.UpdateBuff(timing, record);
        AppendJudged(room, record, actions, context);
    }

    /// <summary>The other team's buffs react to the end of the unit's action.</summary>
    public static void EnemyTeamLastActionBuffAction(IBattleTurnRoom room, UnitParam unit, List<Packet_ActionInfo> actions, EffectPacketCreationParam context)
    {
        var state = room.State;
        var record = state.SolutionBuffByTeam(BattleUnitParamFunctions.GetOtherTeam(unit), unit, BattleTimingType.EnemyTeam_EndAction, null);
        if (record is null)
            return;
        actions.Add(new Packet_ActionInfo { AnyActionAditionals = record });
        BattleLogicExecuteCard.ExcecuteCard_InsertSkill_Logic(room, actions, context);
        state.UpdateUnitList();
    }

    /// <summary>A buff result becomes a packet after the death judgement; the skills the buffs inserted follow.</summary>
    private static void AppendJudged(
        IBattleTurnRoom room, Packet_ActionInfo.AdditionalSyncParam? record, List<Packet_ActionInfo> actions, EffectPacketCreationParam context)
    {
        if (record is null)
            return;
        actions.Add(BattleLogicExecuteCard.CalcJudgeDeathUnits(room, new Packet_ActionInfo { AnyActionAditionals = record }, null)!);
        BattleLogicExecuteCard.ExcecuteCard_InsertSkill_Logic(room, actions, context);
    }
}
