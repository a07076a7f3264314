/*
 * Checks what a new battle state holds right after set-up: unit ids, cells, life, decks, mana,
 * cool times and the starting turn. A test makes a room, creates the state from it and then calls
 * one of InitTeam, InitTagTeam or InitTutorialTeam with the members' formations. Creating the
 * state restarts the room's id counter, so the expected ids start at 1 and depend on the order in
 * which set-up walks teams, seats and formation entries. Set-up also writes back into the
 * formation entries when a cell is taken, so tests keep references to those entries and inspect
 * them afterwards.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Logic.State.SetUpRecords;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.State;

public class BattleSetUpTests
{
    [Fact]
    public void One_versus_one_ids_run_over_team_0_then_team_1_in_formation_order()
    {
        var room = Room();
        var state = NewState(room);

        // The enemy is passed first on purpose: ids follow the team order, not the order of this
        // list, so the player's units still get 1 to 3.
        state.InitTeam([Member(eTeam.Enemy, 20, ThreeUnits()), Member(eTeam.Player, 10, ThreeUnits())], null);

        Assert.Equal([1, 2, 3, 4, 5, 6], Ids(state.Units));
        Assert.Equal([1, 2, 3], Ids(state.GetTeamParam(eTeam.Player)!.Units));
        Assert.Equal([0, 1, 2], state.Units.Take(3).Select(u => u.CurrentCell!.Index));
        Assert.All(state.Units, u => Assert.True(u.IsFormatedUnit));
        // Statuses are matched to units by position, so the second unit has the life of the second
        // status.
        Assert.Equal(1100, state.Units.ElementAt(1).CurrentLife);
        Assert.Equal((10L, 20L), (state.GetPlayerParam(eTeam.Player, false)!.UserId, state.GetPlayerParam(eTeam.Enemy, false)!.UserId));
    }

    [Fact]
    public void One_versus_one_starts_with_5_mana_no_special_points_and_readied_empty_decks()
    {
        var room = Room();
        var state = NewState(room);

        state.InitTeam([Member(eTeam.Player, 10, ThreeUnits()), Member(eTeam.Enemy, 20, [Entry(4)])], null);

        Assert.Equal([(eTeam.Player, false), (eTeam.Enemy, false)], state.Decks.Select(d => (d.Team, d.IsSecondPlayerIn2v2)));
        // One line per deck, in team order, shows that both decks were readied even though the
        // draw piles are empty.
        Assert.Equal(["■■■ Ready Deck(Player) ■■■ /n", "■■■ Ready Deck(Enemy) ■■■ /n"], room.Log.Debug);
        Assert.Equal(248, room.Randomizer.GetRandom(1000)); // the set-up drew nothing
        foreach (var player in state.Teams.SelectMany(t => t.Players))
        {
            Assert.Equal(5, BattlePlayerFunctions.GetMana(player));
            Assert.Equal(0, BattlePlayerFunctions.GetSpecialPoint(player));
            Assert.Equal((AwakeTurnDefault, false), (player.AwakeTurn, player.IsAwakened));
        }
        // Without a quest the turn counter starts at 0.
        Assert.Equal(0, state.CurrentGameTurn);
    }

    [Fact]
    public void Characters_bring_their_cards_and_special_card_in_unit_order()
    {
        var state = NewState(Room());

        // The enemy's formation is empty, so ids 1 and 2 belong to the two player units whose
        // cards are checked.
        state.InitTeam([Member(eTeam.Player, 10, [Entry(0, special: 901), Entry(1, special: 903)]), Member(eTeam.Enemy, 20, [])], null);

        var deck = state.GetDeck(eTeam.Player, false)!;
        // Each unit adds its cards 801 and 802 under their variation ids, such as 801 * 100 + 1 =
        // 80101. Special cards go to a list of their own.
        Assert.Equal([(1, 80101), (1, 80201), (2, 80101), (2, 80201)], deck.Cards.Select(c => (c.CasterUniqueId.UniqueId, c.CardVariationId)));
        Assert.Equal([(1, 90101), (2, 90301)], deck.Specials.Select(c => (c.CasterUniqueId.UniqueId, c.CardVariationId)));
        // Cards is the pool of what the units brought; the draw pile itself is still empty after
        // set-up.
        Assert.Empty(deck.Deck);
    }

    [Fact]
    public void Two_versus_two_ids_run_over_each_seat_with_its_reserve_unit_last()
    {
        var room = Room(BattleType.Arena_2v2);
        var state = NewState(room);

        // The members are listed out of order. Seats come out as first and second player of the
        // Player team, then the same for the Enemy team.
        state.InitTagTeam(
        [
            Member(eTeam.Enemy, 40, [Entry(3), Entry(4), Entry(5)], Entry(0), second: true),
            Member(eTeam.Player, 20, [Entry(3), Entry(4), Entry(5)], Entry(0), second: true),
            Member(eTeam.Enemy, 30, ThreeUnits(), Entry(0)),
            Member(eTeam.Player, 10, ThreeUnits(), Entry(0)),
        ]);

        var seats = state.Teams.SelectMany(t => t.Players).ToList();
        Assert.Equal([10L, 20L, 30L, 40L], seats.Select(p => p.UserId));
        // Each seat uses four ids, three for its units and then one for its reserve. The third
        // seat therefore starts at 2 * 4 + 1 = 9.
        Assert.Equal([[1, 2, 3], [5, 6, 7], [9, 10, 11], [13, 14, 15]], seats.Select(p => Ids(p.Units)));
        Assert.Equal([[4], [8], [12], [16]], seats.Select(p => Ids(p.ReserveUnits)));
        // A two versus two seat starts with 4 mana, one less than in one versus one.
        Assert.All(seats, p => Assert.Equal(4, BattlePlayerFunctions.GetMana(p)));
        Assert.Equal(
            [(eTeam.Player, false), (eTeam.Player, true), (eTeam.Enemy, false), (eTeam.Enemy, true)],
            state.Decks.Select(d => (d.Team, d.IsSecondPlayerIn2v2)));
        Assert.Equal(4, room.Log.Debug.Count);
    }

    [Fact]
    public void A_reserve_unit_brings_only_its_special_card_and_gets_no_cool_time()
    {
        var state = NewState(Room(BattleType.FreeHost_2v2));

        // The other three seats have empty formations but must be present, as set-up fails when a
        // member is missing.
        state.InitTagTeam(
        [
            Member(eTeam.Player, 10, [Entry(0)], Entry(4, special: 903)),
            Member(eTeam.Player, 20, [], second: true),
            Member(eTeam.Enemy, 30, []),
            Member(eTeam.Enemy, 40, [], second: true),
        ]);

        var player = state.GetPlayerParam(eTeam.Player, false)!;
        var reserve = Assert.Single(player.ReserveUnits);
        Assert.True(reserve.IsReservingUnit);
        Assert.Equal(1100, reserve.CurrentLife); // the last status belongs to the reserve unit
        // Special card 903 would start at a cool time of 4 on a unit in the field; the reserve
        // unit gets no entry at all.
        Assert.Empty(reserve.Fluctuance.CoolTimeTable);
        // The reserve entry names cell 4, but the unit does not stand on the board while it waits.
        Assert.Null(state.FindUnitFromCell(eTeam.Player, 4));
        var deck = state.GetDeck(eTeam.Player, false)!;
        // Both pool cards belong to unit 1, so the reserve unit, id 2, added nothing but its
        // special card.
        Assert.Equal([1, 1], deck.Cards.Select(c => c.CasterUniqueId.UniqueId));
        Assert.Equal([(1, 90201), (2, 90301)], deck.Specials.Select(c => (c.CasterUniqueId.UniqueId, c.CardVariationId)));
    }

    [Fact]
    public void Reserve_entries_give_no_unit_in_one_versus_one_nor_with_unit_id_0()
    {
        var oneVersusOne = NewState(Room());
        // One versus one ignores the reserve entry, and no id is spent on it: the enemy's unit
        // gets 2, not 3.
        oneVersusOne.InitTeam([Member(eTeam.Player, 10, [Entry(0)], Entry(4)), Member(eTeam.Enemy, 20, [Entry(0)])], null);
        Assert.Empty(oneVersusOne.ReserveUnits);
        Assert.Equal([1, 2], Ids(oneVersusOne.Units));

        var tag = NewState(Room(BattleType.Arena_2v2));
        // Unit id 0 marks an empty reserve slot. It is skipped without an error and without
        // spending an id, so the ids run on from 1 to 4.
        tag.InitTagTeam(
        [
            Member(eTeam.Player, 10, [Entry(0)], Entry(4, unitId: 0)),
            Member(eTeam.Player, 20, [Entry(1)], second: true),
            Member(eTeam.Enemy, 30, [Entry(0)]),
            Member(eTeam.Enemy, 40, [Entry(1)], second: true),
        ]);
        Assert.Empty(tag.ReserveUnits);
        Assert.Equal([1, 2, 3, 4], Ids(tag.Units));
    }

    [Fact]
    public void An_empty_formation_gives_only_mana_and_the_ids_go_on()
    {
        var state = NewState(Room());

        state.InitTeam([Member(eTeam.Player, 10, []), Member(eTeam.Enemy, 20, [Entry(0), Entry(1)])], null);

        Assert.Empty(state.GetTeamParam(eTeam.Player)!.Units);
        Assert.Equal(5, state.GetPlayerMana(eTeam.Player, false));
        // An empty formation spends no ids, so the enemy's units get 1 and 2.
        Assert.Equal([1, 2], Ids(state.Units));
    }

    /// <summary>
    /// A unit whose cell is taken tries the cells of that cell's row in order. From 4 these are 1,
    /// 3 and 5; when they are all taken it goes to 5 regardless, and two units then share that
    /// cell. In the last case the second 8 moves to 5, so the entry that asked for 5 has to move on
    /// to 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 4 }, new[] { 4, 1 })]
    [InlineData(new[] { 4, 1, 4 }, new[] { 4, 1, 3 })]
    [InlineData(new[] { 4, 1, 3, 4 }, new[] { 4, 1, 3, 5 })]
    [InlineData(new[] { 4, 1, 3, 5, 4 }, new[] { 4, 1, 3, 5, 5 })] // all three taken: the third anyway
    [InlineData(new[] { 0, 0, 0 }, new[] { 0, 1, 3 })]
    [InlineData(new[] { 8, 8, 5 }, new[] { 8, 5, 2 })]
    public void A_taken_cell_falls_back_along_its_priority_row(int[] cells, int[] expected)
    {
        var state = NewState(Room());
        // The array is kept because set-up changes these same objects, which the test reads again
        // at the end.
        var formations = cells.Select(c => Entry(c)).ToArray();

        state.InitTeam([Member(eTeam.Player, 10, formations), Member(eTeam.Enemy, 20, [])], null);

        Assert.Equal(expected, state.Units.Select(u => u.CurrentCell!.Index));
        Assert.Equal(expected, formations.Select(f => f.Cell)); // the formation entries are rewritten
    }

    [Fact]
    public void A_second_players_unit_falls_back_past_its_partners_units()
    {
        var state = NewState(Room(BattleType.Arena_2v2));
        var second = Entry(4);

        state.InitTagTeam(
        [
            Member(eTeam.Player, 10, [Entry(4), Entry(1)]),
            Member(eTeam.Player, 20, [second], second: true),
            Member(eTeam.Enemy, 30, [Entry(4)]),
            Member(eTeam.Enemy, 40, [Entry(1)], second: true),
        ]);

        // The partner already holds 4 and 1, so the next choice is 3. Occupied cells are counted
        // over both seats of a team.
        Assert.Equal(3, second.Cell);
        // The enemy's unit keeps cell 4, since the other team's units do not block it. Ids 1 to 3
        // went to the Player team, so this unit is number 4.
        Assert.Equal(4, state.FindUnitFromCell(eTeam.Enemy, 4)!.UniqueId!.UniqueId);
    }

    [Theory]
    [InlineData(901, 2)] // cost 1
    [InlineData(902, 3)] // cost 2
    [InlineData(903, 4)] // cost 3
    [InlineData(904, 0)] // cost 4
    [InlineData(905, 2)] // cost type All, whatever its cost
    public void A_special_card_starts_cooling_by_its_cost(int special, int coolTime)
    {
        var state = NewState(Room());

        state.InitTeam([Member(eTeam.Player, 10, [Entry(0, special: special)]), Member(eTeam.Enemy, 20, [])], null);

        var unit = state.Units.Single();
        // The table is keyed by variation id, so 901 is stored under 90101. An entry is written
        // even when the cool time is 0, as for cost 4.
        Assert.Equal([KeyValuePair.Create(special * 100 + 1, coolTime)], unit.Fluctuance.CoolTimeTable);
    }

    [Fact]
    public void A_summon_in_the_formation_acts_with_its_own_card_and_brings_no_cards()
    {
        var state = NewState(Room());
        // The level of the entry matters here, because it becomes the level of the summon's own
        // card.
        var entry = Entry(2, unitId: Summon, level: 7);
        entry.Unit!.PassiveIds = [new PassiveParameter(301, 2)];

        state.InitTeam([Member(eTeam.Player, 10, [entry, Entry(2)]), Member(eTeam.Enemy, 20, [])], null);

        var summon = state.Units.First();
        Assert.Equal(eUnitType.Summon, summon.UnitType);
        Assert.NotNull(summon.SummonInfo);
        Assert.False(summon.SummonInfo!.ReservingSummon);
        // The summon gets a formation object of its own, so replacing its cards and passives
        // leaves the member's entry untouched.
        Assert.NotSame(entry, summon.Formation);
        Assert.Equal([(SummonCard, 7)], summon.Formation.Cards!.Select(c => (c.CardId, c.Lv)));
        Assert.Equal([399], summon.Formation.Unit!.PassiveIds!.Select(p => p.PassiveId)); // the entry's passives only in quests
        Assert.Equal(1, state.Units.ElementAt(1).CurrentCell!.Index); // the summon holds cell 2
        // Both cards belong to unit 2, the ordinary unit; the summon is unit 1 and adds none to
        // the pool.
        Assert.Equal([2, 2], state.GetDeck(eTeam.Player, false)!.Cards.Select(c => c.CasterUniqueId.UniqueId));
        Assert.Empty(summon.Fluctuance.CoolTimeTable);
    }

    [Fact]
    public void A_summon_in_a_quest_formation_keeps_the_entrys_passives()
    {
        var state = NewState(Room(BattleType.QuestBattle));
        var entry = Entry(0, unitId: Summon);
        entry.Unit!.PassiveIds = [new PassiveParameter(301, 2)];

        state.InitTeam([Member(eTeam.Player, 10, [entry]), Member(eTeam.Enemy, 20, [])], null);

        // In a quest the summon's own passive 399 comes first and the entry's passive is added
        // after it.
        Assert.Equal([399, 301], state.Units.Single().Formation.Unit!.PassiveIds!.Select(p => p.PassiveId));
    }

    [Fact]
    public void Tutorial_gives_90_special_points_to_the_player_and_orders_its_first_cards()
    {
        var room = Room(BattleType.Tutorial);
        var state = NewState(room);
        // These rows tie card 1010 to variation 101011 and card 1040 to 104021, the ids expected
        // at the head of the draw pile.
        room.Masters.Variations.Add(new SkillCardVariationRow { SkillCardVariationId = 101011, BindSkillCardId = 1010 });
        room.Masters.Variations.Add(new SkillCardVariationRow { SkillCardVariationId = 104021, BindSkillCardId = 1040 });
        var player = Entry(0);
        // The entry holds 1040 before 1010, while the expected pile has them the other way round,
        // so the lead order cannot come from the formation.
        player.Cards = [new CardParameter(801, 1), new CardParameter(1040, 1), new CardParameter(802, 1), new CardParameter(1010, 1)];

        state.InitTutorialTeam([Member(eTeam.Player, 10, [player]), Member(eTeam.Enemy, 20, [Entry(0)])]);

        Assert.Equal((90, 0), (BattlePlayerFunctions.GetSpecialPoint(state.GetPlayerParam(eTeam.Player, false)!),
            BattlePlayerFunctions.GetSpecialPoint(state.GetPlayerParam(eTeam.Enemy, false)!)));
        Assert.Equal([5, 5], state.Teams.Select(t => BattlePlayerFunctions.GetMana(t.Players[0])));
        // 101011 and 104021 lead in the list's order; 80101 and 80201 follow by the seed-0 keys 726 and 817.
        Assert.Equal([101011, 104021, 80101, 80201], state.Decks[0].Deck.Select(c => c.CardVariationId));
        // The enemy's pile is not prepared, and no ready line is logged in the tutorial for either
        // deck.
        Assert.Empty(state.Decks[1].Deck);
        Assert.Empty(room.Log.Debug);
        // The room's generator still gives its first number, so the keys that order the tutorial
        // cards are not drawn from it.
        Assert.Equal(248, room.Randomizer.GetRandom(1000));
    }

    /// <summary>
    /// The counter is set one below the stage's start turn and not below 0: 4 gives 3, while 1 and
    /// 0 both give 0. The first AddTurn after a start of 4 then reaches turn 4.
    /// </summary>
    [Theory]
    [InlineData(4, 3)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void A_quest_starts_at_its_start_turn(int stageStartTurn, int expectedTurn)
    {
        var quest = new QuestBattleParameter(new Quest.QuestStageRow { BattleStartTurn = stageStartTurn }, [], []);
        var state = NewState(Room(BattleType.QuestBattle, quest: quest));

        state.InitTeam([Member(eTeam.Player, 10, [Entry(0)]), Member(eTeam.Enemy, 20, [Entry(0)])], quest);

        Assert.Equal(expectedTurn, state.CurrentGameTurn);
        Assert.Equal(expectedTurn, state.FirstGameTurn);
        // The first turn is judged against FirstGameTurn, so it holds even when the counter starts
        // at 3.
        Assert.True(state.IsFirstGameTurn);
    }

    [Fact]
    public void The_quest_start_turn_counts_only_in_a_quest_battle()
    {
        var quest = new QuestBattleParameter(new Quest.QuestStageRow { BattleStartTurn = 4 }, [], []);
        var state = NewState(Room(BattleType.Arena, quest: quest));

        state.InitTeam([Member(eTeam.Player, 10, []), Member(eTeam.Enemy, 20, [])], quest);

        // The counter follows the quest passed to InitTeam even in an arena room, whereas
        // FirstGameTurn stays 0 outside a quest battle. The two therefore differ here.
        Assert.Equal(3, state.CurrentGameTurn);
        Assert.Equal(0, state.FirstGameTurn);
    }

    [Fact]
    public void Set_up_fails_for_a_missing_member_unit_record_or_status_and_a_cell_off_the_grid()
    {
        // The Enemy team has no member. An empty formation is allowed, but a missing member is
        // not.
        Assert.Throws<InvalidOperationException>(() => NewState(Room()).InitTeam([Member(eTeam.Player, 10, [])], null));
        Assert.Throws<InvalidOperationException>(() =>
            NewState(Room()).InitTeam([Member(eTeam.Player, 10, [Entry(0, unitId: 9999)]), Member(eTeam.Enemy, 20, [])], null));

        // Cells run from 0 to 8, so 9 is the first one off the grid.
        Assert.Throws<InvalidOperationException>(() =>
            NewState(Room()).InitTeam([Member(eTeam.Player, 10, [Entry(9)]), Member(eTeam.Enemy, 20, [])], null));

        var noStatus = Member(eTeam.Player, 10, [Entry(0), Entry(1)]);
        // One status for two entries leaves the second unit without its values.
        noStatus.InitData!.Statuses = [new UnitStatus(1, 1, 1)];
        Assert.Throws<InvalidOperationException>(() => NewState(Room()).InitTeam([noStatus, Member(eTeam.Enemy, 20, [])], null));

        // The Player team's second seat is missing, and two versus two needs all four.
        Assert.Throws<InvalidOperationException>(() => NewState(Room(BattleType.Arena_2v2)).InitTagTeam(
            [Member(eTeam.Player, 10, []), Member(eTeam.Enemy, 30, []), Member(eTeam.Enemy, 40, [], second: true)]));
    }

    [Fact]
    public void Creating_the_state_restarts_the_rooms_ids()
    {
        var room = Room();
        // Two ids are used up first. Without the restart the unit below would get id 3.
        room.UniqueIdMgr.PopOnlyUniqueId();
        room.UniqueIdMgr.PopOnlyUniqueId();

        var state = NewState(room);
        state.InitTeam([Member(eTeam.Player, 10, [Entry(0)]), Member(eTeam.Enemy, 20, [])], null);

        Assert.Equal([1], Ids(state.Units));
    }
}
