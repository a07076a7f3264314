/*
 * Checks when a battle ends at the start of a turn, who wins and for which reason. Most tests
 * build a room with Room, kill units or record a last action, and pass the room to Judge, which
 * returns null while the battle goes on. A decision also moves the room to BattleEnd, so
 * judgements expected to find no end have to come first. Quest rooms apply their own win condition
 * ahead of the default rules, which one theory also calls directly with plain numbers.
 */
using Quorin.Battle.Tests.Fixtures;
using Quorin.Battle.Tests.Logic.Quest;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Turn;

/// <summary>The end judgement at a turn begin: the default rules and the quest win conditions.</summary>
public class EndJudgementTests
{
    /// <summary>
    /// A quest decides the battle type whatever the other flag says; the flag still chooses the
    /// members.
    /// </summary>
    private static SimulatedBattleRoom Room(QuestBattleParameter? quest = null, bool twoVersusTwo = false)
    {
        var type = quest is not null ? BattleType.QuestBattle : twoVersusTwo ? BattleType.Arena_2v2 : BattleType.Arena;
        var members = twoVersusTwo ? BattleContent.TwoVersusTwo() : BattleContent.OneVersusOne();
        return new SimulatedBattleRoom(1, type, members, BattleContent.Create(), quest).Load();
    }

    /// <summary>
    /// Runs the step that fills a turn-begin answer and returns the end it found, or null. The turn
    /// goes into both the room's state and the answer before the call, so the two agree. Each call
    /// also checks that the order list has one entry for each unit in the state.
    /// </summary>
    private static BattleEndResponce? Judge(SimulatedBattleRoom room, int turn)
    {
        room.State.SyncTurn(turn);
        var answer = new TurnBeginInfoResponce { CurrentTurn = turn };
        BattleLogicTurnBeginFunctions.FillGameStatus(room, answer);
        Assert.Equal(room.State.Units.Count(), answer.OrderDatas!.Length);
        return answer.EndResponce;
    }

    /// <summary>
    /// A decision needs turn 10 or a team with no units; 3 against 3 at turn 9 stays open. The
    /// rules then run in order until one separates the teams. With 2 units against 1, Player wins
    /// despite 100 life against 900. In the damage rule the lower figure wins, so 100 against 50
    /// goes to Enemy. If 70 meets 70 as well, Player wins as Host.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 900, 900, 0, 0, 9, eTeam.Non, false, eTeam.Non, eBattleResultDetail.None)]
    [InlineData(2, 1, 100, 900, 0, 0, 10, eTeam.Non, true, eTeam.Player, eBattleResultDetail.QuorinNum)]
    [InlineData(1, 2, 900, 100, 0, 0, 10, eTeam.Non, true, eTeam.Enemy, eBattleResultDetail.QuorinNum)]
    [InlineData(0, 1, 0, 300, 0, 0, 2, eTeam.Non, true, eTeam.Enemy, eBattleResultDetail.QuorinNum)]
    [InlineData(1, 1, 500, 600, 0, 0, 10, eTeam.Player, true, eTeam.Enemy, eBattleResultDetail.QuorinLife)]
    [InlineData(1, 1, 600, 600, 0, 0, 10, eTeam.Player, true, eTeam.Player, eBattleResultDetail.LastAction)]
    [InlineData(0, 0, 0, 0, 0, 0, 4, eTeam.Enemy, true, eTeam.Enemy, eBattleResultDetail.LastAction)]
    [InlineData(0, 0, 0, 0, 100, 50, 4, eTeam.Non, true, eTeam.Enemy, eBattleResultDetail.QuorinDamage)]
    [InlineData(0, 0, 0, 0, 50, 100, 4, eTeam.Non, true, eTeam.Player, eBattleResultDetail.QuorinDamage)]
    [InlineData(0, 0, 0, 0, 70, 70, 4, eTeam.Non, true, eTeam.Player, eBattleResultDetail.Host)]
    [InlineData(3, 3, 100, 2700, 900, 0, 9, eTeam.Enemy, false, eTeam.Non, eBattleResultDetail.None)]
    public void The_default_judgement_decides_by_units_life_last_action_damage_then_host(
        int p, int e, int pl, int el, int pd, int ed, int turn, eTeam lastActionTeam, bool decided, eTeam winTeam, eBattleResultDetail detail)
    {
        var room = Room();
        room.State.SyncTurn(turn);
        // For Non no action is recorded, which is how the rows for damage and host get past the
        // last-action rule.
        if (lastActionTeam != eTeam.Non)
            room.State.SetLastActionUnitParam(room.Unit(lastActionTeam, 0), []);

        var result = BattleLogicTurnBeginFunctions.JudgeByDefault(room.State, p, e, pl, el, pd, ed, out var win, out var why);

        Assert.Equal((decided, winTeam, detail), (result, win, why));
    }

    [Fact]
    public void At_turn_10_the_team_with_more_units_wins_by_time_up_and_the_room_ends_the_battle()
    {
        var room = Room();
        // This leaves 3 units against 2, which decides nothing at turn 9 and everything at turn
        // 10.
        SimulatedBattleRoom.Kill(room.Unit(eTeam.Enemy, 1));
        Assert.Null(Judge(room, 9));
        Assert.Equal(BattleLogic.Phase.BattleTurnBegin, room.CurrentPhase);

        var end = Judge(room, 10)!;

        // EndPhase keeps the phase in which the battle was decided, while the room itself has
        // already moved on to BattleEnd.
        Assert.Equal(
            (eTeam.Player, eBattleServerResult.Win, eBattleResultType.TimeUp, eBattleResultDetail.QuorinNum, 10, BattleLogic.Phase.BattleTurnBegin),
            (end.WinTeam, end.Result, end.ResultType, end.ResultDetail, end.TurnCount, end.EndPhase));
        Assert.Equal(BattleLogic.Phase.BattleEnd, room.CurrentPhase);
        Assert.Equal([101L, 201L], end.PlayerDatas!.Select(p => p.UserId));
    }

    [Fact]
    public void A_team_that_lost_its_last_unit_loses_by_knock_out_and_summons_do_not_count()
    {
        var room = Room();
        // The unit list is not updated after the kills, so the judgement has to count the living
        // and not the entries. The summon added next is alive, and the team is out all the same.
        foreach (var cell in new[] { 0, 1, 2 })
            SimulatedBattleRoom.Kill(room.Unit(eTeam.Enemy, cell));
        room.AddSummon(eTeam.Enemy, 4);

        var end = Judge(room, 2)!;

        Assert.Equal((eTeam.Player, eBattleResultType.KO, eBattleResultDetail.QuorinNum), (end.WinTeam, end.ResultType, end.ResultDetail));
    }

    [Fact]
    public void When_both_teams_fall_in_one_turn_the_last_acting_team_wins()
    {
        var room = Room();
        // Units and life are both level at zero once everybody is dead, so this recorded action is
        // what decides.
        room.State.SetLastActionUnitParam(room.Unit(eTeam.Enemy, 2), []);
        foreach (var unit in room.State.Units.ToList())
            SimulatedBattleRoom.Kill(unit);

        var end = Judge(room, 3)!;

        Assert.Equal((eTeam.Enemy, eBattleServerResult.Win, eBattleResultDetail.LastAction), (end.WinTeam, end.Result, end.ResultDetail));
        Assert.Equal(eTeam.Enemy, end.LastActionTeam);
    }

    [Fact]
    public void A_team_whose_grid_units_are_dead_is_not_out_while_a_reserve_unit_waits()
    {
        var room = Room(twoVersusTwo: true);
        foreach (var unit in room.State.GetTeamParam(eTeam.Enemy)!.Units)
            SimulatedBattleRoom.Kill(unit);
        // The grid units are dead, but the reserves keep the team in the battle, and the null
        // leaves the room open for the second judgement below.
        Assert.Null(Judge(room, 2));

        room.State.UpdateUnitList();
        // With the reserves gone too, the same turn 2 now ends the battle.
        foreach (var player in room.State.GetTeamParam(eTeam.Enemy)!.Players)
            player.ReserveUnits.Clear();
        Assert.Equal(eTeam.Player, Judge(room, 2)!.WinTeam);
    }

    /// <summary>
    /// Builds a quest whose stage row carries only the win condition and the turn range. A
    /// parameter that a condition does not use stays at -1.
    /// </summary>
    private static QuestBattleParameter Quest(QuestBattleWinConditionType condition, int param1, int param2 = -1, int param3 = -1, int endTurn = 8) =>
        new(
            new QuestStageRow
            {
                WinConditionType = condition, WinConditionParam1 = param1, WinConditionParam2 = param2, WinConditionParam3 = param3,
                BattleStartTurn = 1, BattleEndTurn = endTurn,
            },
            [], []);

    /// <summary>Who has fallen before the judgement: nobody, the whole Player team, the whole Enemy team, or the Enemy unit on cell 1.</summary>
    public enum Fallen
    {
        Nobody,
        PlayerTeam,
        EnemyTeam,
        EnemyCell1,
        /// <summary>
        /// The unit is killed and the unit list updated as well. In EnemyCell1 the dead unit is
        /// still on the list, and the quest for a surviving unit tells the two apart.
        /// </summary>
        EnemyCell1Removed,
    }

    /// <summary>
    /// A null winner means the battle goes on. WinWithinnNTurns applies its own rule at turn 5, so
    /// an Enemy team that falls by turn 3 loses by the default rule with QuorinNum. At the last
    /// turn, KillSpecifiedUnit ends with ExceedingTurnLimit but KillAllUnit with
    /// QuestBattleWinCondition. SurviveSpecifiedUnit is lost only once the dead unit has left the
    /// list.
    /// </summary>
    [Theory]
    [InlineData(QuestBattleWinConditionType.WinWithinnNTurns, 5, -1, 4, Fallen.Nobody, null, eBattleResultDetail.None)]
    [InlineData(QuestBattleWinConditionType.WinWithinnNTurns, 5, -1, 5, Fallen.Nobody, eTeam.Enemy, eBattleResultDetail.ExceedingTurnLimit)]
    [InlineData(QuestBattleWinConditionType.WinWithinnNTurns, 5, -1, 5, Fallen.EnemyTeam, eTeam.Player, eBattleResultDetail.QuestBattleWinCondition)]
    [InlineData(QuestBattleWinConditionType.WinWithinnNTurns, 5, -1, 5, Fallen.PlayerTeam, eTeam.Enemy, eBattleResultDetail.QuestBattleWinCondition)]
    [InlineData(QuestBattleWinConditionType.WinWithinnNTurns, 5, -1, 3, Fallen.EnemyTeam, eTeam.Player, eBattleResultDetail.QuorinNum)]
    [InlineData(QuestBattleWinConditionType.SurviveForNTurns, 5, -1, 5, Fallen.Nobody, eTeam.Player, eBattleResultDetail.QuestBattleWinCondition)]
    [InlineData(QuestBattleWinConditionType.SurviveForNTurns, 5, -1, 5, Fallen.PlayerTeam, eTeam.Enemy, eBattleResultDetail.QuestBattleWinCondition)]
    [InlineData(QuestBattleWinConditionType.KillSpecifiedUnit, 1, -1, 2, Fallen.EnemyCell1, eTeam.Player, eBattleResultDetail.QuestBattleWinCondition)]
    [InlineData(QuestBattleWinConditionType.KillSpecifiedUnit, 1, -1, 7, Fallen.Nobody, null, eBattleResultDetail.None)]
    [InlineData(QuestBattleWinConditionType.KillSpecifiedUnit, 1, -1, 8, Fallen.Nobody, eTeam.Enemy, eBattleResultDetail.ExceedingTurnLimit)]
    [InlineData(QuestBattleWinConditionType.SurviveSpecifiedUnit, 1, 2, 8, Fallen.Nobody, eTeam.Player, eBattleResultDetail.QuestBattleWinCondition)]
    [InlineData(QuestBattleWinConditionType.SurviveSpecifiedUnit, 1, 2, 3, Fallen.EnemyCell1, null, eBattleResultDetail.None)]
    [InlineData(QuestBattleWinConditionType.SurviveSpecifiedUnit, 1, 2, 3, Fallen.EnemyCell1Removed, eTeam.Enemy, eBattleResultDetail.ProtectedUnitKilled)]
    [InlineData(QuestBattleWinConditionType.KillAllUnit, 0, -1, 7, Fallen.Nobody, null, eBattleResultDetail.None)]
    [InlineData(QuestBattleWinConditionType.KillAllUnit, 0, -1, 12, Fallen.Nobody, eTeam.Enemy, eBattleResultDetail.QuestBattleWinCondition)]
    [InlineData(QuestBattleWinConditionType.KillAllUnit, 0, -1, 3, Fallen.PlayerTeam, eTeam.Enemy, eBattleResultDetail.QuorinNum)]
    [InlineData(QuestBattleWinConditionType.KillAllUnit, 0, -1, 3, Fallen.EnemyTeam, eTeam.Player, eBattleResultDetail.QuestBattleWinCondition)]
    public void A_quest_s_win_condition_decides_first(
        QuestBattleWinConditionType condition, int param1, int param2, int turn, Fallen fallen, eTeam? winTeam, eBattleResultDetail detail)
    {
        // The end turn matters to the rows: 8 is the limit that KillSpecifiedUnit reaches, and 12
        // lets KillAllUnit be judged beyond turn 10.
        var room = Room(Quest(condition, param1, param2, endTurn: condition == QuestBattleWinConditionType.KillAllUnit ? 12 : 8));
        switch (fallen)
        {
            case Fallen.PlayerTeam or Fallen.EnemyTeam:
                foreach (var unit in room.State.GetTeamParam(fallen == Fallen.PlayerTeam ? eTeam.Player : eTeam.Enemy)!.Units)
                    SimulatedBattleRoom.Kill(unit);
                break;
            case Fallen.EnemyCell1 or Fallen.EnemyCell1Removed:
                SimulatedBattleRoom.Kill(room.Unit(eTeam.Enemy, 1));
                if (fallen == Fallen.EnemyCell1Removed)
                    room.State.UpdateUnitList();
                break;
        }

        var end = Judge(room, turn);

        // The winner is nullable so that an open battle, null, is not confused with a draw,
        // eTeam.Non.
        Assert.Equal(winTeam, end?.WinTeam);
        Assert.Equal(detail, end?.ResultDetail ?? eBattleResultDetail.None);
        if (end is not null)
        {
            var quorinResult = detail is eBattleResultDetail.QuorinNum or eBattleResultDetail.QuorinLife;
            // TimeUp would need a decision by units or life with nobody fallen. Every decided row
            // here therefore expects KO, even those that run out of turns.
            Assert.Equal(quorinResult && fallen == Fallen.Nobody ? eBattleResultType.TimeUp : eBattleResultType.KO, end.ResultType);
        }
    }

    [Fact]
    public void A_kill_all_quest_goes_on_past_the_tenth_turn_while_both_sides_stand()
    {
        // The end turn is 15, so turn 12 is still inside the quest's range. The default rules
        // would have decided by turn 10, which shows that the quest's limit replaces theirs.
        var room = Room(Quest(QuestBattleWinConditionType.KillAllUnit, 0, endTurn: 15));
        Assert.Null(Judge(room, 12));
        Assert.Equal(BattleLogic.Phase.BattleTurnBegin, room.CurrentPhase);
    }
}
