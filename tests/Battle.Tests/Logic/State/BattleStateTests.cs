/*
 * Covers the battle state after set-up: finding units by cell and id, recording actions, removing
 * and reviving units, and the counters kept per turn. Most tests start from OneVersusOne, which
 * numbers the player's units first and the enemy's after them, and then change a unit's Fluctuance
 * directly to reach the situation they need. Death takes two steps: a unit marked Dead stays in
 * its player's list and in plain lookups until a separate call removes it. Removal takes its cards
 * out of the deck as well, and revival brings both back.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Logic.State.SetUpRecords;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.State;

public class BattleStateTests
{
    /// <summary>
    /// Unit ids continue from one team to the next: with two player entries and one enemy entry,
    /// the enemy's unit is 3.
    /// </summary>
    private static BattleLogicParameters OneVersusOne(BattleFormationParameter[] player, BattleFormationParameter[] enemy)
    {
        var state = NewState(Room());
        state.InitTeam([Member(eTeam.Player, 10, player), Member(eTeam.Enemy, 20, enemy)], null);
        return state;
    }

    /// <summary>
    /// A new id object is built for each call, so the lookup has to match by number and not by
    /// reference. An id that is not found gives null, which surfaces where the caller uses it.
    /// </summary>
    private static UnitParam UnitById(BattleLogicParameters state, int id) =>
        state.FindUnitFromUniqueId(new BattleLogicUniqueId(new Packet_UniqueId { UniqueId = id }))!;

    [Fact]
    public void Cell_lookups_see_dead_units_until_they_are_removed()
    {
        // Both teams have a unit on cell 4, so the lookups must also tell the teams apart.
        var state = OneVersusOne([Entry(4)], [Entry(4)]);
        Assert.Null(state.FindUnitFromCell(eTeam.Player, 3));

        var unit = state.FindUnitFromCell(eTeam.Player, 4)!;
        unit.Fluctuance.Dead = true;

        Assert.Same(unit, state.FindUnitFromCell(eTeam.Player, 4));
        Assert.Null(state.FindAliveUnitFromCell(eTeam.Player, 4));
        Assert.Equal(2, state.FindAliveUnitFromCell(eTeam.Enemy, 4)!.UniqueId!.UniqueId);
        Assert.Null(state.FindAliveUnitFromUniqueId(unit.UniqueId));
        Assert.Same(unit, state.FindUnitFromUniqueId(unit.UniqueId));
        // The cast gives the null a type, which settles which overload is called; a null id finds
        // nothing.
        Assert.Null(state.FindUnitFromUniqueId((BattleLogicUniqueId?)null));
    }

    [Fact]
    public void The_last_action_is_kept_per_team_in_acting_order()
    {
        var state = OneVersusOne([Entry(0), Entry(1)], [Entry(0)]);
        Assert.Equal(eTeam.Non, state.LastActionTeam);
        // The names follow acting roles, not ids: a and c are the player's units 1 and 2, and b is
        // the enemy's unit 3.
        var (a, c, b) = (UnitById(state, 1), UnitById(state, 2), UnitById(state, 3));
        var targets = new List<UnitParam> { b };

        state.SetLastActionUnitParam(a, []);
        state.SetLastActionUnitParam(b, []);
        state.SetLastActionUnitParam(c, targets);

        // Unit a is gone because c acted later for the same team. The newcomer goes to the end, so
        // the last element tells which team acted last.
        Assert.Equal([b, c], state.LastActionUnitParams);
        Assert.Equal(eTeam.Player, state.LastActionTeam);
        Assert.Same(targets, state.LastAttackTargets);
    }

    [Fact]
    public void Judg_dead_lists_units_at_or_below_0_life_or_gives_null()
    {
        var state = OneVersusOne([Entry(0), Entry(1)], [Entry(0)]);
        // With nobody at or below 0 the result is null and not an empty list, so callers must test
        // for null.
        Assert.Null(state.JudgDead());

        // Only the life values are changed. The Dead flag stays unset, which shows that the
        // judgement goes by life.
        UnitById(state, 2).Fluctuance.CurrentLife = 0;
        UnitById(state, 3).Fluctuance.CurrentLife = -5;

        Assert.Equal([2, 3], Ids(state.JudgDead()!));
    }

    [Fact]
    public void Dead_units_are_handed_over_last_first()
    {
        var state = OneVersusOne([Entry(0), Entry(1), Entry(2)], []);
        var player = state.GetPlayerParam(eTeam.Player, false)!;
        UnitById(state, 1).Fluctuance.Dead = true;
        UnitById(state, 3).Fluctuance.Dead = true;
        var seen = new List<int>();

        // The callback removes units from the very list being walked. Going from last to first
        // keeps the positions still to be visited valid.
        player.TryRemoveDeadUnit(u =>
        {
            seen.Add(u.UniqueId!.UniqueId);
            player.RemoveUnit(u);
        });

        Assert.Equal([3, 1], seen);
        Assert.Equal([2], Ids(player.Units));
    }

    [Fact]
    public void Update_unit_list_moves_the_dead_with_their_cards_and_clears_the_dead_reasons_left()
    {
        var state = OneVersusOne([Entry(0), Entry(1)], [Entry(0)]);
        var dead = UnitById(state, 1);
        dead.Fluctuance.Dead = true;
        dead.Fluctuance.DeadReasonStatus.UnitDeadReasonType = BattleUnitDeadReasonStatus.DeadReasonType.SkillEffect;
        var alive = UnitById(state, 2);
        // This unit is alive but carries a dead reason left over, which the update has to reset.
        alive.Fluctuance.DeadReasonStatus.UnitDeadReasonType = BattleUnitDeadReasonStatus.DeadReasonType.Buff;

        state.UpdateUnitList();

        var player = state.GetPlayerParam(eTeam.Player, false)!;
        Assert.Equal([2], Ids(player.Units));
        var reason = Assert.Single(state.DeadUnits);
        Assert.Same(dead, reason.UnitParam);
        Assert.Equal(BattleUnitDeadReasonStatus.DeadReasonType.SkillEffect, reason.DeadReasonStatus.UnitDeadReasonType);
        // The record keeps a copy of the reason, so a later reset of the unit's own status cannot
        // change what was recorded.
        Assert.NotSame(dead.Fluctuance.DeadReasonStatus, reason.DeadReasonStatus);
        Assert.Equal(BattleUnitDeadReasonStatus.DeadReasonType.None, alive.Fluctuance.DeadReasonStatus.UnitDeadReasonType);
        // The cards and the special card of unit 1 have left the deck together with it.
        Assert.All(state.GetDeck(eTeam.Player, false)!.Cards.Concat(state.Decks[0].Specials), c => Assert.Equal(2, c.CasterUniqueId.UniqueId));
    }

    [Fact]
    public void A_revived_unit_rejoins_at_the_end_with_its_cards_and_reshuffles_the_deck()
    {
        var state = OneVersusOne([Entry(0), Entry(1)], []);
        var room = (Fixtures.TestBattleRoom)state.BattleLogic;
        var unit = UnitById(state, 1);
        unit.Fluctuance.Dead = true;
        state.RemoveFromUnitList(unit);
        var deck = state.GetDeck(eTeam.Player, false)!;
        // One of unit 2's cards is put in the hand, so that the reshuffle has something to leave
        // out.
        deck.Hands.Add(deck.Cards[0]);

        Assert.Same(unit, state.RevivalUnitParam(unit, 300));

        Assert.Equal([2, 1], Ids(state.GetPlayerParam(eTeam.Player, false)!.Units));
        Assert.Equal((false, 300), (unit.Dead, unit.CurrentLife));
        // The revived unit's cards are added behind those already in the pool, matching its new
        // place at the end of the unit list.
        Assert.Equal([2, 2, 1, 1], deck.Cards.Select(c => c.CasterUniqueId.UniqueId));
        Assert.Equal([2, 1], deck.Specials.Select(c => c.CasterUniqueId.UniqueId));
        // The pool minus the hand card is reshuffled at once: three keys drawn.
        Assert.Equal(3, deck.Deck.Count);
        // Three cards took one key each, so this is the generator's fourth number.
        Assert.Equal(771, room.Randomizer.GetRandom(1000));
    }

    [Fact]
    public void Cool_times_of_active_units_count_down_to_0()
    {
        var state = OneVersusOne([Entry(0, special: 903), Entry(1, special: 901)], []);
        var (first, second) = (UnitById(state, 1), UnitById(state, 2));
        // An entry already at 0 is added to show that the countdown stops there and does not go
        // negative.
        first.Fluctuance.CoolTimeTable[5] = 0;
        second.Fluctuance.Dead = true;

        state.UpdateCoolTime();

        // Special card 903 starts at 4 and has gone down by one.
        Assert.Equal([3, 0], [first.GetCoolTimeTable(90301), first.GetCoolTimeTable(5)]);
        Assert.Equal(2, second.GetCoolTimeTable(90101)); // a dead unit is not active
    }

    [Fact]
    public void Turns_held_in_hand_count_once_per_caster_and_card()
    {
        var state = OneVersusOne([Entry(0), Entry(1)], []);
        var deck = state.GetDeck(eTeam.Player, false)!;
        var (one, two) = (UnitById(state, 1).UniqueId!, UnitById(state, 2).UniqueId!);
        // Unit 1 holds card 101011 twice, with different second arguments, and unit 2 holds it
        // once. Counting is by caster and card id, so the pair adds one turn and not two.
        deck.Hands.AddRange(
        [
            new BattleLogicDeckCard(one, new BattleCardParameter(101011, 1, 0)),
            new BattleLogicDeckCard(two, new BattleCardParameter(101011, 1, 0)),
            new BattleLogicDeckCard(one, new BattleCardParameter(101011, 2, 0)),
        ]);
        UnitById(state, 2).Fluctuance.TurnsHeldInHandTable[101011] = 4;

        state.UpdateTurnsHeldInHand();

        Assert.Equal(1, UnitById(state, 1).GetTurnsHeldInHandTable(101011));
        // The earlier count of 4 is raised, not restarted, while unit 1 had no entry and begins at
        // 1.
        Assert.Equal(5, UnitById(state, 2).GetTurnsHeldInHandTable(101011));
    }

    [Fact]
    public void Damage_taken_counts_characters_only()
    {
        var summon = Entry(1, unitId: Summon);
        var state = OneVersusOne([Entry(0), summon], []);
        var player = state.GetPlayerParam(eTeam.Player, false)!;

        player.AddTotalDamageTaken(UnitById(state, 1), 120);
        // Unit 2 is the summon, so its 80 is left out and the total stays at 120.
        player.AddTotalDamageTaken(UnitById(state, 2), 80);

        Assert.Equal(120, player.TotalCharaDamageTaken);
    }

    [Fact]
    public void Team_formation_queries_list_each_players_entries()
    {
        var state = NewState(Room(BattleType.Arena_2v2));
        var reserve = Entry(7);
        state.InitTagTeam(
        [
            Member(eTeam.Player, 10, [Entry(0), Entry(1)], reserve),
            Member(eTeam.Player, 20, [Entry(2)], second: true),
            Member(eTeam.Enemy, 30, []),
            Member(eTeam.Enemy, 40, [], second: true),
        ]);
        var team = state.GetTeamParam(eTeam.Player)!;

        // One element per player, with null for the second player, who brought no reserve.
        // AllFormatedUnits leaves that null out, giving 3 + 1 = 4 entries.
        Assert.Equal([reserve, null], team.FormatedReserveUnits);
        Assert.Equal(3, team.FormatedUnits.Count);
        Assert.Equal(4, team.AllFormatedUnits.Count);
        // The reserve entry comes right after its own player's two entries and before the second
        // player's.
        Assert.Same(reserve, team.AllFormatedUnits[2]);
        Assert.Equal(4, team.FormatedUnitCount); // statuses, the reserve unit's included
        Assert.Equal([1, 2, 3, 4], Ids(team.AllFormationUnits));
        // Id 3 is the reserve unit: it belongs to the formation but is not among the units in
        // play.
        Assert.Equal([1, 2, 4], Ids(team.Units));
        // Formation cells: any player's entries and reserve entries.
        Assert.Equal([true, true, true, true, false], [.. new[] { 0, 1, 2, 7, 5 }.Select(team.IsFormationCell)]);
    }

    [Fact]
    public void Players_are_found_by_team_and_seat_and_mana_is_added_capped()
    {
        var state = OneVersusOne([], []);

        state.AddPlayerMana(eTeam.Enemy, false, 10);

        // The enemy starts with 5, so adding 10 would make 15; the cap holds it at 12.
        Assert.Equal(12, state.GetPlayerMana(eTeam.Enemy, false));
        Assert.Same(state.Teams[1], state.GetOtherTeamParam(eTeam.Player));
        // One versus one has no second seat, and asking for its deck or player gives null, not an
        // exception.
        Assert.Null(state.GetDeck(eTeam.Enemy, true));
        Assert.Null(state.GetPlayerParam(eTeam.Player, true));
    }

    [Fact]
    public void Turn_counter_and_flags_change_only_through_their_operations()
    {
        var state = OneVersusOne([], []);

        state.AddTurn();
        state.AddTurn();
        Assert.Equal(2, state.CurrentGameTurn);
        Assert.False(state.IsFirstGameTurn);
        // SyncTurn sets the counter to the given value, whereas AddTurn raises it by one.
        state.SyncTurn(7);
        state.SetSuddenDeathMode(true);
        state.SetIsCompletedLastAction(true);

        Assert.Equal((7, true, true), (state.CurrentGameTurn, state.IsSuddenDeathMode, state.IsCompletedLastAction));
    }
}
