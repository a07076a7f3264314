/*
 * Runs scripted battles to their end and compares the room with a client-view copy fed by the
 * room's answers. ScriptedRoomBattle drives both: Run takes the joins, plays the battle and
 * returns the end answer, keeping the answers it saw in Answers. At turn begins the OnTurnBegin
 * callback compares the units of the two sides through AssertSameUnits. The last battle test plays
 * one seed twice and compares the encoded answers.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Quorin.Battle.Tests.Fixtures.RoomFixture;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.BattleStreaming.Room;

/// <summary>
/// Whole battles in a hosted room with scripted members, and the client copy that follows them
/// through the room's answers alone.
/// </summary>
public class RoomBattleTests
{
    /// <summary>
    /// Only the arena rows play cards, so the check for lost life at the end of the test is limited
    /// to them.
    /// </summary>
    [Theory]
    [InlineData(BattleLogic.CreateMode.Server, BattleType.Arena, true)]
    [InlineData(BattleLogic.CreateMode.SimulatorServer, BattleType.Arena, true)]
    [InlineData(BattleLogic.CreateMode.Server, BattleType.Arena_2v2, false)]
    public void A_scripted_battle_runs_the_loop_to_its_end_and_the_copy_ends_in_the_same_phases_and_unit_state(
        BattleLogic.CreateMode mode, BattleType type, bool playCards)
    {
        var room = NewRoom(type, mode, seed: 11);
        // The copy gets a different seed from the room, so it cannot match by rolling the same
        // numbers; its state has to come from the answers.
        var copy = NewRoom(type, BattleLogic.CreateMode.ClientView, seed: 0);
        var turnBegins = 0;
        var battle = new ScriptedRoomBattle(room, copy)
        {
            PlayCards = playCards,
            OnTurnBegin = _ =>
            {
                turnBegins++;
                // Comparing at turn begins, and not just at the end, shows a drift between room
                // and copy in the turn where it starts.
                AssertSameUnits(room, copy);
            },
        };

        var end = battle.Run(JoinsOf(room));

        Assert.Equal(BattleLogic.Phase.BattleEnd, room.CurrentPhase);
        Assert.Equal(BattleLogic.Phase.BattleEnd, copy.CurrentPhase);
        Assert.All(copy.PlayerDatas, p => Assert.Equal(BattleLogic.PlayerPhase.BattleEnd, p.Phase));
        // The end returned by the script is the very object the room has stored, not an equal one.
        Assert.Same(room.GetBattleEndResponce(), end);
        Assert.Equal(room.Parameters!.CurrentGameTurn, end.TurnCount);
        Assert.True(turnBegins > 1);
        // The copy must have recorded as many answers as the room gave; a lost or doubled answer
        // changes the count.
        Assert.Equal(battle.Answers.Count, copy.Responces.Count);
        Assert.Empty(room.Log().Errors);
        if (playCards)
            Assert.Contains(room.Parameters.Units, unit => unit.CurrentLife < unit.MaxLife);
    }

    [Fact]
    public void A_2v2_arena_battle_against_two_computer_players_seated_by_the_host_runs_to_its_end()
    {
        var room = NewRoom(BattleType.Arena_2v2, seed: 3);
        var copy = NewRoom(BattleType.Arena_2v2, BattleLogic.CreateMode.ClientView, seed: 0);
        var battle = new ScriptedRoomBattle(room, copy) { OnTurnBegin = _ => AssertSameUnits(room, copy) };
        // The computers get user ids 1 and 2, which later follow the two joined players in the
        // member list.
        var computers = new TagCpuJoinRequest { JoinDataList = [Computer(1, false), Computer(2, true)] };

        // Only the player team joins. The pair names PlayerId as the sender of the request that
        // seats the two computers.
        var end = battle.Run(
            [Join(PlayerId, eTeam.Player, formations: TagDeck(false)), Join(PlayerMateId, eTeam.Player, true, TagDeck(true))], (PlayerId, computers));

        Assert.True(room.Is2v2ArenaCPUBattle);
        Assert.Equal([PlayerId, PlayerMateId, 1, 2], room.MemberIds());
        Assert.Equal(BattleLogic.Phase.BattleEnd, copy.CurrentPhase);
        Assert.NotEqual(eTeam.Player, end.WinTeam);
        // A unit of the player team must have lost life, so a battle that ended without any
        // fighting would fail here.
        Assert.Contains(room.Parameters!.GetTeamParam(eTeam.Player)!.Units, unit => unit.CurrentLife < unit.MaxLife);
    }

    [Fact]
    public void The_same_seed_and_script_give_the_same_answers()
    {
        static List<byte[]> Play(int seed)
        {
            var room = NewRoom(seed: seed);
            var battle = new ScriptedRoomBattle(room, NewRoom(mode: BattleLogic.CreateMode.ClientView, seed: 0)) { PlayCards = true };
            battle.Run(JoinsOf(room));
            // Answers are compared as encoded bytes, which covers their serialized fields and
            // their order without an equality method on the answer types.
            return [.. battle.Answers.Select(BattleWire.Encode)];
        }

        Assert.Equal(Play(5), Play(5));
    }

    /// <summary>
    /// The join flag set to true marks the second player of a 2v2 team, who brings the matching
    /// half of the tag deck. Outside 2v2 two joins fill the room.
    /// </summary>
    private static IEnumerable<JoinRequest> JoinsOf(BattleLogic room) => room.Is2v2Battle
        ?
        [
            Join(PlayerId, eTeam.Player, formations: TagDeck(false)), Join(PlayerMateId, eTeam.Player, true, TagDeck(true)),
            Join(EnemyId, eTeam.Enemy, formations: TagDeck(false)), Join(EnemyMateId, eTeam.Enemy, true, TagDeck(true)),
        ]
        : [Join(PlayerId, eTeam.Player), Join(EnemyId, eTeam.Enemy)];

    /// <summary>
    /// Every unit of the room that the copy holds has the room's life, shield and buffs; the others
    /// are summons and reserve units that came onto the grid, which the view brings into the copy.
    /// </summary>
    private static void AssertSameUnits(BattleLogic room, BattleLogic copy)
    {
        // Walks the room's units only; a unit that exists in the copy alone is not noticed here.
        foreach (var unit in room.Parameters!.Units)
        {
            var id = unit.UniqueId!.MakePacket();
            if (copy.Facade.FindUnitFromUniqueId(id, false) is { } mirror)
                Assert.Equal((unit.CurrentLife, unit.CurrentShield, unit.Buffs.Stacked.Count()), (mirror.CurrentLife, mirror.CurrentShield, mirror.Buffs.Stacked.Count()));
            else
                Assert.True(unit.IsSummon || copy.Facade.FindReserveUnit(id) is not null);
        }
    }
}
