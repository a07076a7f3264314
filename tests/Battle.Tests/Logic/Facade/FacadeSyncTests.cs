/*
 * Checks that a client room can be brought to a server room's state purely through the facade's
 * sync calls. Both rooms are filled in the same order, so a unit has the same id, 1 to 5, on
 * either side. Changes are made on the server, carried over as snapshots, deaths or revivals, and
 * AssertSameState then compares the units as text. List membership is separate from syncing: the
 * client itself removes a dead unit and adds a revived one.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Facade;

/// <summary>
/// A server battle and the client's copy of it, built alike; the client follows the server only
/// through the snapshots, deaths and revivals the facade syncs.
/// </summary>
public class FacadeSyncTests
{
    private readonly RulesTestRoom _server = new();
    private readonly RulesTestRoom _client = new();

    public FacadeSyncTests()
    {
        // Ids follow the order of these calls, so adding a unit in between would renumber those
        // after it and break the tests' fixed ids; 5 is the summon.
        foreach (var room in new[] { _server, _client })
        {
            room.AddUnit(eTeam.Player, 0);
            room.AddUnit(eTeam.Player, 1);
            room.AddUnit(eTeam.Enemy, 0);
            room.AddUnit(eTeam.Enemy, 4);
            room.AddSummon(eTeam.Enemy, 8);
        }
    }

    /// <summary>
    /// Also searches the dead, so a unit can be compared after it has left the living list.
    /// </summary>
    private static UnitParam Unit(RulesTestRoom room, int id) => room.Facade.FindUnitOrDeadUnit(new Packet_UniqueId { UniqueId = id })!;

    // Everything of a unit that a snapshot carries, plus its death and its place in the lists.
    private static string State(RulesTestRoom room, int id)
    {
        var unit = Unit(room, id);
        var buffs = string.Join(";", unit.Buffs.Stacked.SelectMany(head => head.GetAllStacks())
            .Select(buff => $"{buff.BuffStackId}/{buff.Strength}/{buff.Life}/{buff.IsUnlimited}/{buff.UniqueId?.UniqueId}"));
        // This lookup leaves out the dead records, so the flag tells a unit still in its team's
        // list from one already removed.
        var listed = room.Facade.FindUnitFromUniqueId(new Packet_UniqueId { UniqueId = id }, false) is not null;
        return $"{unit.CurrentCell!.Index} {unit.CurrentLife} {unit.CurrentShield} {unit.Dead} {listed} [{buffs}]";
    }

    private void AssertSameState()
    {
        for (var id = 1; id <= 5; id++)
            Assert.Equal(State(_server, id), State(_client, id));
    }

    [Fact]
    public void Snapshots_deaths_and_revivals_applied_to_the_copy_give_the_servers_state()
    {
        var attacker = Unit(_server, 1);
        var shielded = Unit(_server, 2);
        var hit = Unit(_server, 3);
        var moved = Unit(_server, 4);
        var summon = Unit(_server, 5);

        BattleUnitParamFunctions.AddBuff(shielded, BuffFixture.Snapshot(ShieldBuff, 80, owner: 2));
        BattleUnitLogic.Logic_ShieldExecute(shielded, 60);
        BattleUnitParamFunctions.AddBuff(hit, BuffFixture.Snapshot(PoisonBuff, 30, owner: 1));
        BattleUnitLogic.Logic_DamageExecute(hit, attacker, 250, out _, false, false);
        moved.Fluctuance.CurrentCell = BattleLogicColRow.From(7);
        BattleUnitLogic.Logic_DamageExecute(summon, attacker, 999, out _, false, false);
        BattleUnitLogic.Logic_ForceDeadExecute(summon);

        // Fetching the changes also empties them, which is why the second call gives null. The
        // list names units 2 and 3 but neither the moved unit 4 nor the dead summon, so those need
        // an explicit snapshot and SyncDead.
        var changed = _server.Facade.GetAsyncUnitSyncData()!;
        Assert.Equal([2, 3], changed.Select(snapshot => snapshot.UniqueId!.UniqueId));
        Assert.Null(_server.Facade.GetAsyncUnitSyncData());
        // Unit 3 is in both lists and so is applied twice; a repeated snapshot must leave the same
        // state, without doubling its poison buff.
        var targets = new[] { hit, moved }.Select(BattleUnitParamFunctions.CreateUnitSyncInfo).ToList();

        foreach (var snapshot in changed.Concat(targets))
            _client.Facade.SyncUnit(snapshot);
        // SyncDead comes before the removal, and both rooms then take the summon off their lists
        // so that the listed flag agrees.
        _client.Facade.SyncDead(summon.UniqueId!.MakePacket());
        _server.State.RemoveUnitParam(summon);
        _client.Facade.RemoveUnit(Unit(_client, 5));
        AssertSameState();

        _server.State.RevivalUnitParam(summon, 120);
        var revived = BattleUnitParamFunctions.CreateUnitSyncInfo(summon);
        // SyncRevival restores the unit but leaves it among the dead, where FindDeadUnit still
        // finds it; AddUnit then puts it back on the list. Without that last step the two states
        // would differ.
        _client.Facade.SyncRevival(revived, 120);
        Assert.Null(_client.Facade.FindUnitFromUniqueId(revived.UniqueId, false));
        _client.Facade.AddUnit(_client.Facade.FindDeadUnit(revived.UniqueId)!);
        AssertSameState();
    }

    [Fact]
    public void A_snapshot_of_an_inactive_or_unknown_unit_changes_nothing()
    {
        var dead = Unit(_client, 3);
        BattleUnitLogic.Logic_ForceDeadExecute(dead);
        // The server's unit 3 is alive, so applying its snapshot would give the client's dead unit
        // life again. The unknown id 77 and the null must pass without an exception.
        var snapshot = BattleUnitParamFunctions.CreateUnitSyncInfo(Unit(_server, 3));
        _client.Facade.SyncUnit(snapshot);
        _client.Facade.SyncUnit(new Packet_UnitInfo { UniqueId = new Packet_UniqueId { UniqueId = 77 }, Life = 5 });
        _client.Facade.SyncUnit(null);
        Assert.Equal(0, dead.CurrentLife);
    }

    [Fact]
    public void Releasing_a_reserved_summon_moves_it_to_the_units_whatever_the_flag()
    {
        var reserved = _client.AddSummon(eTeam.Player, 5);
        var player = _client.Player(eTeam.Player);
        // AddSummon has already listed the summon as a unit, so it is taken out before being put
        // in reserve; otherwise the later Contains check would prove nothing.
        player.RemoveUnit(reserved);
        player.AddReservingSummon(reserved);
        reserved.ReservingSummon = true;
        // The call passes true, yet the summon still leaves the reserve, and its own
        // ReservingSummon flag is not cleared.
        _client.Facade.SyncIsReservingSummon(reserved, true);
        Assert.Empty(player.ReservingSummons);
        Assert.Contains(reserved, player.Units);
        Assert.True(reserved.ReservingSummon);
    }
}
