/*
 * Calls the turn-begin logic on a simulated room and checks both the answer sent to the players
 * and the state left in the room. Room builds and loads a fresh battle, and BeginAt moves it to a
 * chosen turn before beginning it; tests that call TurnBegin directly stay on the turn the room
 * already has. Each test first bends the state it cares about, such as mana, life, buffs or
 * summons, because the turn begin reads that state when it runs. Calling it twice on one room
 * shows what carries over between turns.
 */
using Quorin.Battle.Tests.Fixtures;
using Quorin.Battle.Tests.Logic.Quest;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Turn;

/// <summary>The turn begin: mana, special points, sudden death, awakening, reserved summons, hell mode and the answer.</summary>
public class TurnBeginTests
{
    /// <summary>
    /// Without arguments this gives a one-versus-one arena on the standard fixture data. Pass
    /// masters to add rows, since they must be in place before the room is loaded and used.
    /// </summary>
    private static SimulatedBattleRoom Room(bool twoVersusTwo = false, FixtureMasterManager? masters = null) =>
        new SimulatedBattleRoom(
            1, twoVersusTwo ? BattleType.Arena_2v2 : BattleType.Arena, twoVersusTwo ? BattleContent.TwoVersusTwo() : BattleContent.OneVersusOne(),
            masters ?? BattleContent.Create()).Load();

    /// <summary>
    /// The turn is set first because sudden death, awakening and the first-turn rules depend on it
    /// when TurnBegin runs.
    /// </summary>
    private static TurnBeginInfoResponce BeginAt(SimulatedBattleRoom room, int turn)
    {
        room.State.SyncTurn(turn);
        return BattleLogicTurnBeginFunctions.TurnBegin(room);
    }

    [Fact]
    public void The_first_turn_gains_no_mana_and_cuts_special_points_to_100()
    {
        var room = Room();
        BattlePlayerFunctions.SetSpecialPoint(room.Player(eTeam.Player), 250);
        BattlePlayerFunctions.SetSpecialPoint(room.Player(eTeam.Enemy), 60);
        // Setting up the room can log lines too; clearing them makes the first two debug lines
        // those of the turn begin.
        room.Log.Debug.Clear();

        var answer = BattleLogicTurnBeginFunctions.TurnBegin(room);

        Assert.Equal([InitializeMana, InitializeMana], answer.Mana!);
        // The limit cuts 250 down to 100 but leaves 60 alone, so it is a ceiling and not a reset.
        Assert.Equal([100, 60], answer.SpecialPoint!);
        Assert.Equal(["～～～～ ターン開始 ～～～～", " => 現在: 0 / 10"], room.Log.Debug.Take(2));
        Assert.Equal(6, answer.Units!.Count);
        Assert.Equal(6, answer.OrderDatas!.Length);
        Assert.Equal(Packet_CardInfo.eTurnPhase.Update, answer.CardInfo!.TurnPhase);
        // Counts the answer's cards per member and holds them against that member's hand, so
        // neither side's cards may be missing or doubled.
        Assert.All(room.Members, m => Assert.Equal(HandSize(room, m), answer.CardInfo.Cards!.Count(c => OwnedBy(room, c, m))));
        Assert.Null(answer.TurnBeginActions);
        Assert.Empty(answer.SummonAppearances!);
    }

    private static int HandSize(SimulatedBattleRoom room, BattleLogic.PlayerData member) => room.State.GetDeck(member.Team, member.IsSecondPlayerIn2v2)!.Hands.Count;

    /// <summary>
    /// Finds the owner through the casting unit and compares only teams, so it tells members apart
    /// only where each team has one. A card whose caster is not found belongs to nobody.
    /// </summary>
    private static bool OwnedBy(SimulatedBattleRoom room, Velloran.Quorin.Logic.Packet.CardInfo card, BattleLogic.PlayerData member) =>
        room.Facade.FindUnitFromUniqueId(card.CasterUniqueId, false)?.CurrentTeam == member.Team;

    /// <summary>
    /// The gain is 4 in one-versus-one and 3 in two-versus-two, and 6 in both once sudden death is
    /// on. Turn 6 is still normal; turns 7 and 8 are the late cases tried.
    /// </summary>
    [Theory]
    [InlineData(false, 6, false, 4)]
    [InlineData(false, 7, true, 6)]
    [InlineData(true, 6, false, 3)]
    [InlineData(true, 8, true, 6)]
    public void Mana_gain_follows_the_battle_size_and_sudden_death(bool twoVersusTwo, int turn, bool suddenDeath, int gain)
    {
        var room = Room(twoVersusTwo);
        // Starting from 1 keeps the sum under the cap of 12: with the largest gain it is 1 + 6 =
        // 7, so the gain shows in full.
        foreach (var player in room.State.Teams.SelectMany(t => t.Players))
            BattlePlayerFunctions.ChangePlayerMana(player, 1);

        var answer = BeginAt(room, turn);

        Assert.Equal(suddenDeath, answer.IsSuddenDeathMode);
        Assert.Equal(suddenDeath, room.State.IsSuddenDeathMode);
        Assert.All(answer.Mana!, mana => Assert.Equal(1 + gain, mana));
    }

    [Fact]
    public void Mana_is_capped_at_12_and_sudden_death_stays_on_though_only_late_answers_flag_it()
    {
        var room = Room();
        BattlePlayerFunctions.ChangePlayerMana(room.Player(eTeam.Player), 10);
        // Turn 7 switches sudden death on and adds 6, so 10 would reach 16 without the cap.
        // Stepping back to turn 5 then separates the room's lasting mode from the answer's flag,
        // which follows the turn.
        BeginAt(room, 7);

        var answer = BeginAt(room, 5);

        Assert.Equal(12, answer.Mana![0]);
        Assert.True(room.State.IsSuddenDeathMode);
        Assert.False(answer.IsSuddenDeathMode);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void A_player_without_units_or_reserve_has_no_mana_and_no_special_points_also_on_the_first_turn(int turn)
    {
        var room = Room(twoVersusTwo: true);
        var beaten = room.Player(eTeam.Enemy, true);
        // Both steps are needed: a player with a living unit or a unit in reserve is not beaten
        // and would keep its mana.
        foreach (var unit in beaten.Units)
            SimulatedBattleRoom.Kill(unit);
        beaten.ReserveUnits.Clear();
        BattlePlayerFunctions.SetSpecialPoint(beaten, 80);

        var answer = BeginAt(room, turn);

        // The beaten player's partner still has living units, so the team has not lost and the
        // turn goes on.
        Assert.Null(answer.EndResponce);
        // Values are listed team by team with the second player after the first, so index 3 is the
        // beaten player and index 2 its partner, who keeps mana.
        Assert.Equal((0, 0), (answer.Mana![3], answer.SpecialPoint![3]));
        Assert.Equal((0, 0), (BattlePlayerFunctions.GetMana(beaten), BattlePlayerFunctions.GetSpecialPoint(beaten)));
        Assert.NotEqual(0, answer.Mana[2]);
    }

    [Fact]
    public void An_ended_battle_answers_only_the_order_the_turn_and_the_end_and_the_selections_are_reset()
    {
        var room = Room();
        // Killing the whole Player team decides the battle before the turn begins, which makes
        // TurnBegin answer with the end.
        foreach (var unit in room.State.GetTeamParam(eTeam.Player)!.Units)
            SimulatedBattleRoom.Kill(unit);
        // Leftovers of a previous selection are planted here, so that the last two assertions
        // prove they were reset even though the battle is over.
        room.SelectExecuteCard.PlayerDatas[0].IsTurnEnd = true;
        room.SelectExecuteCard.PlayerDatas[0].ExecuteCards.Add(new SelectCardInfo());

        var answer = BeginAt(room, 4);

        Assert.Equal((eTeam.Enemy, 4), (answer.EndResponce!.WinTeam, answer.CurrentTurn));
        Assert.Equal(6, answer.OrderDatas!.Length);
        Assert.Equal([0, 0], answer.Mana!);
        Assert.Null(answer.CardInfo);
        Assert.Null(answer.Units);
        Assert.Null(answer.SummonAppearances);
        Assert.False(room.SelectExecuteCard.PlayerDatas[0].IsTurnEnd);
        Assert.Empty(room.SelectExecuteCard.PlayerDatas[0].ExecuteCards);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_player_awakens_at_the_begin_of_turn_3_and_its_card_tables_move_to_the_awakened_variation(int turn, bool awakened)
    {
        var room = Room();
        var unit = room.Unit(eTeam.Player, 0);
        // Cool times are keyed by card variation id, so an awakened unit would lose track of this
        // one if its key did not move along with the card.
        unit.Fluctuance.CoolTimeTable[60101] = 2;

        var answer = BeginAt(room, turn);

        Assert.Equal(AwakeTurnDefault, answer.AwakeTurn![0]);
        Assert.Equal(awakened, room.Player(eTeam.Player).IsAwakened);
        // Dividing by 100 keeps only the variations of one card: 60101 / 100 and 60103 / 100 are
        // both 601. Exactly one key may remain, so the old one must be removed on awakening.
        Assert.Equal(awakened ? [60103] : [60101], unit.Fluctuance.CoolTimeTable.Keys.Where(k => k / 100 == 601));
    }

    [Fact]
    public void Two_entries_that_move_to_one_awakened_variation_keep_the_later_value()
    {
        var room = Room();
        // 60101 and 60102 both move to 60103, and the value 5 of the later entry replaces 2.
        // Strike keeps its key and value.
        var table = new Dictionary<int, int> { [60101] = 2, [60102] = 5, [BattleContent.Strike] = 1 };

        BattleLogicTurnBeginFunctions.MigrateFluctuanceTable(room, table);

        Assert.Equal(new Dictionary<int, int> { [BattleContent.Strike] = 1, [60103] = 5 }, table);
    }

    [Fact]
    public void Reserved_summons_enter_after_their_wait_unless_their_cell_was_taken()
    {
        var room = Room();
        // The three reservations differ in one point each: no wait, one turn of wait, and a cell
        // that is taken by the next summon before the turn begins.
        var ready = room.AddSummon(eTeam.Player, 3, reserving: true);
        var waiting = room.AddSummon(eTeam.Player, 4, reserving: true, waitTurns: 1);
        var blocked = room.AddSummon(eTeam.Enemy, 5, reserving: true);
        room.AddSummon(eTeam.Enemy, 5);

        var first = BattleLogicTurnBeginFunctions.TurnBegin(room);

        Assert.Equal([ready.UniqueId!.UniqueId], first.SummonAppearances!.Select(s => s.UniqueId!.UniqueId));
        Assert.False(ready.ReservingSummon);
        Assert.Contains(ready, room.Player(eTeam.Player).Units);
        // The wait went from 1 to 0 during this turn begin, but the summon still stays out; it
        // enters at the next one.
        Assert.Equal(0, waiting.ReservingSummonTurn);
        // A blocked reservation is dropped and not kept for a later turn.
        Assert.DoesNotContain(blocked, room.Player(eTeam.Enemy).ReservingSummons);
        Assert.DoesNotContain(first.OrderDatas!, o => o.UniqueId!.UniqueId == waiting.UniqueId!.UniqueId);

        var second = BattleLogicTurnBeginFunctions.TurnBegin(room);
        Assert.Equal([waiting.UniqueId!.UniqueId], second.SummonAppearances!.Select(s => s.UniqueId!.UniqueId));
    }

    [Fact]
    public void Turn_start_buff_results_become_one_packet_that_counts_for_the_missions()
    {
        const int regen = 130;
        var masters = BattleContent.Create();
        masters.BuffStacks.Add(new BuffStackRow { BuffStackId = regen, BehaviorId = BuffBehavior.Regen, Unit1stack = 1 });
        var room = Room(masters: masters);
        var unit = room.Unit(eTeam.Player, 0);
        // Lowered life leaves room for the heal, so the amount shown can be compared with the life
        // really gained.
        unit.Fluctuance.CurrentLife = 500;
        unit.Buffs.AddBuff(BuffFixture.MakeBuff(regen, 50, 3, owner: unit.UniqueId!.UniqueId));

        var answer = BeginAt(room, 1);

        var packet = Assert.Single(answer.TurnBeginActions!);
        var pop = Assert.Single(packet.AnyActionAditionals!.Pops!);
        Assert.True(pop.PopKind.HasFlag(EffResultAttribute.Heal));
        Assert.True(pop.PopNum > 0);
        Assert.Equal(500 + pop.PopNum, unit.CurrentLife);
        // The mission counter must receive the same amount as the pop, so the heal is counted
        // once.
        Assert.Equal(pop.PopNum, room.State.MissionStatus.GetMissionCount(eTeam.Player).Heal);
    }

    [Fact]
    public void Every_gauge_is_the_speed_times_ten_and_the_order_follows_it()
    {
        var answer = BattleLogicTurnBeginFunctions.TurnBegin(Room());

        // Speeds 13, 11 and 9 give 130, 110 and 90, two units each. Equal gauges put the Player
        // unit first, hence 3 before 6.
        Assert.Equal([130, 130, 110, 110, 90, 90], answer.OrderDatas!.Select(o => o.ATB));
        Assert.Equal([3, 6, 2, 5, 1, 4], answer.OrderDatas!.Select(o => o.UniqueId!.UniqueId));
        Assert.All(answer.OrderDatas!, o => Assert.Empty(o.SelectedCards!));
    }

    [Theory]
    [InlineData(300, false)]
    [InlineData(299, true)]
    public void A_quest_enemy_below_its_life_threshold_enters_hell_mode(int life, bool hellMode)
    {
        // The unit has two behaviour rows under the same id; only the second carries the threshold
        // of 300, counted in thousandths of life.
        var quest = new QuestBattleParameter(
            new QuestStageRow { WinConditionType = QuestBattleWinConditionType.KillAllUnit, BattleStartTurn = 1, BattleEndTurn = 10 },
            [new QuestDeckUnitRow { DeckFormation = 1 }],
            [QuestAiRow.Of(1, false, (1, BattleContent.Strike, 1, SelectionPriorityType.None)), QuestAiRow.Of(1, true, (1, BattleContent.Sweep, 1, SelectionPriorityType.None)) with { HellModeCondition = 300 }]);
        var room = new SimulatedBattleRoom(1, BattleType.QuestBattle, BattleContent.OneVersusOne(), BattleContent.Create(), quest).Load();
        // With 900 as full life, 300 gives 270, exactly the threshold, and 299 gives 269 after the
        // integer division. Only the second is below it, so the comparison is strict.
        room.Unit(eTeam.Enemy, 1).Fluctuance.CurrentLife = life * 900 / 1000;

        BattleLogicTurnBeginFunctions.TurnBegin(room);

        Assert.Equal(hellMode, quest.GetUnitData(1)!.IsHellMode);
    }
}
