using Velloran.Quorin.Logic.Packet;

namespace Velloran.Quorin.Logic;

// The buff runs of a timing over many units. Each unit step receives the sync entry so far and
// hands back the one to go on with; reserve units take part, but what their steps hand back is
// not kept (a pop they add to an existing entry still lands in it).
public partial class BattleLogicParameters
{
    /// <summary>Ticks the buffs of every unit on the grid, dead ones not yet removed included, then of every reserve unit.</summary>
    public Packet_ActionInfo.AdditionalSyncParam? UpdateBuff(BattleTimingType timing, Packet_ActionInfo.AdditionalSyncParam? packet)
    {
        foreach (var unit in Units)
            packet = BattleUnitLogic.UpdateBuff(unit, timing, packet);
        foreach (var unit in ReserveUnits)
            BattleUnitLogic.UpdateBuff(unit, timing, packet);
        return packet;
    }

    /// <summary>Resolves the timing for each team's active units, then its reserve units, with no other unit.</summary>
    public Packet_ActionInfo.AdditionalSyncParam? SolutionBuff(BattleTimingType timing, Packet_ActionInfo.AdditionalSyncParam? packet)
    {
        foreach (var team in Teams)
        {
            foreach (var unit in BattleTeamFunctions.GetActiveUnits(team))
                packet = BattleUnitLogic.SolutionBuff(unit, null, timing, packet);
            foreach (var unit in team.ReserveUnits)
                BattleUnitLogic.SolutionBuff(unit, null, timing, packet);
        }

        return packet;
    }

    /// <summary>Resolves the timing for the given units in their order, leaving out dead units and reserved summons.</summary>
    public Packet_ActionInfo.AdditionalSyncParam? SolutionBuff(
        BattleTimingType timing, IEnumerable<UnitParam?> orderUnitParams, Packet_ActionInfo.AdditionalSyncParam? packet)
    {
        foreach (var unit in orderUnitParams)
        {
            if (unit is { Dead: false } && unit.SummonInfo is not { ReservingSummon: true })
                packet = BattleUnitLogic.SolutionBuff(unit, null, timing, packet);
        }

        return packet;
    }

    /// <summary>Resolves the timing for the active units of one team, with <paramref name="target"/> as the other unit.</summary>
    public Packet_ActionInfo.AdditionalSyncParam? SolutionBuffByTeam(
        BattleLogicDefine.eTeam team, UnitParam? target, BattleTimingType timing, Packet_ActionInfo.AdditionalSyncParam? packet)
    {
        foreach (var unit in BattleTeamFunctions.GetActiveUnits(GetTeamParam(team)!))
            packet = BattleUnitLogic.SolutionBuff(unit, target, timing, packet);
        return packet;
    }
}
