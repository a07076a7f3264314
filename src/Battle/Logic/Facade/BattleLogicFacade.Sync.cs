using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

// How the client's copy of a server battle takes over the server's results.
public sealed partial class BattleLogicFacade
{
    /// <summary>Applies a snapshot to the acting unit it names.</summary>
    public void SyncUnit(Packet_UnitInfo? snapshot)
    {
        if (snapshot is not null && FindUnitFromUniqueId(snapshot.UniqueId, true) is { } unit)
            BattleUnitParamFunctions.SyncUnitInfo(unit, snapshot);
    }

    public void SyncDead(Packet_UniqueId? id) => BattleUnitLogic.Logic_ForceDeadExecute(FindUnitFromUniqueId(id, true));

    /// <summary>Revives the dead unit the snapshot names; the caller puts it back with <see cref="AddUnit"/>.</summary>
    public void SyncRevival(Packet_UnitInfo snapshot, int hp) => BattleUnitLogic.Logic_ForceRevivalExecute(FindDeadUnit(snapshot.UniqueId), hp);

    /// <summary>Sets the reserving flag and moves the unit from its player's reserved summons to its units, whatever the flag.</summary>
    public void SyncIsReservingSummon(UnitParam unit, bool isReservingSummon)
    {
        unit.ReservingSummon = isReservingSummon;
        if (FindPlayerParam(unit.CurrentTeam, unit.IsSecondPlayerIn2v2) is not { } player)
            return;
        player.RemoveReservingSummon(unit);
        player.AddUnit(unit);
    }

    public UnitParam? CreateUnitData(BattleLogicUnitCreateParam param) => State?.CreateUnitParam(param);

    public void AddUnit(UnitParam unit) => State?.AddUnitParam(unit);

    /// <summary>Records the unit's death with its player and takes it off the player's units.</summary>
    public void RemoveUnit(UnitParam unit) => State?.RemoveUnitParam(unit);

    public void RemoveReserveUnit(UnitParam unit) => State?.RemoveReserveUnit(unit);
}
