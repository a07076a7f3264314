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
        // Each team's units are taken when the walk reaches the team, as Units and ReserveUnits take them.
        foreach (var team in Teams)
        {
            using var units = team.SnapshotUnits();
            foreach (var unit in units)
                packet = BattleUnitLogic.UpdateBuff(unit, timing, packet);
        }

        foreach (var team in Teams)
        {
            using var reserve = team.SnapshotReserveUnits();
            foreach (var unit in reserve)
                BattleUnitLogic.UpdateBuff(unit, timing, packet);
        }

        return packet;
    }

    /// <summary>Resolves the timing for each team's active units, then its reserve units, with no other unit.</summary>
    public Packet_ActionInfo.AdditionalSyncParam? SolutionBuff(BattleTimingType timing, Packet_ActionInfo.AdditionalSyncParam? packet)
    {
        foreach (var team in Teams)
        {
            using (var units = team.SnapshotUnits())
            {
                foreach (var unit in units)
                {
                    if (unit.IsActivation)
                        packet = BattleUnitLogic.SolutionBuff(unit, null, timing, packet);
                }
            }

            using var reserve = team.SnapshotReserveUnits();
            foreach (var unit in reserve)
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
        using var units = GetTeamParam(team)!.SnapshotUnits();
        foreach (var unit in units)
        {
            if (unit.IsActivation)
                packet = BattleUnitLogic.SolutionBuff(unit, target, timing, packet);
        }

        return packet;
    }
}
