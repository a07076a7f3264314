/*
 * Drives the deck view through overlapping and failing team saves, then compares the requests the
 * loopback server received, the callbacks that ran and the teams left in the store. A test sets
 * Gate or Refuse before its first save, starts changes on the engine thread and pumps until the
 * first call has arrived. It then opens the gate and waits until the view is closeable, which
 * marks the end of the queued saves. FixtureChange replays a player's taps, so the view itself
 * starts the save and its rollback.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;

namespace Quorin.Client.Tests.Deck;

/// <summary>Saves asked for while one is in flight, and changes whose save fails.</summary>
public sealed class DeckSaveTests(LoopbackApiServer server) : DeckTest(server)
{
    [Fact]
    public void A_save_asked_for_during_another_waits_and_goes_out_when_the_first_answers_with_its_actions_run_then()
    {
        var trace = new List<string>();
        // The server reads Gate as each request arrives, so it must be set before the first save.
        // The option keeps SetResult from running the server's waiting answer inline on the test
        // thread.
        Gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Do(() => View.SaveTeam(() => trace.Add("first saved"), null));
        Do(() => Team(1).SetTeamName("Renamed"));
        Do(() => View.SaveTeam(() => trace.Add("second saved"), null));
        // Two saves have been asked for but one call arrives, so the second is being held on the
        // client.
        RunUntil(() => Server.Calls.Count == 1);
        Assert.False(View.IsCloseable);
        Assert.Empty(trace);

        Gate.SetResult();
        WaitForSaves();

        Assert.Equal(["first saved", "second saved"], trace);
        Assert.Equal(["Front Line", "Renamed"], Saves.Select(s => s.TeamName));
        Assert.Equal("Renamed", Team(1).TeamName);
    }

    [Fact]
    public void Of_saves_waiting_for_one_team_only_the_latest_goes_out_and_every_action_runs_once()
    {
        var trace = new List<string>();
        SelectTeam(2);
        Gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Do(() => View.SaveTeam(() => trace.Add("a"), null));
        Do(() =>
        {
            Team(2).SetTeamName("B");
            View.SaveTeam(() => trace.Add("b"), null);
            // TeamIndex counts from zero while team ids start at one: 2 selects team 3, and 1 goes
            // back to team 2.
            Screen.TeamIndex = 2;
            View.SaveTeam(() => trace.Add("solo"), null);
            Screen.TeamIndex = 1;
            Team(2).SetTeamName("C");
            View.SaveTeam(() => trace.Add("c"), null);
        });
        RunUntil(() => Server.Calls.Count == 1);

        Gate.SetResult();
        WaitForSaves();

        Assert.Equal([(2, "Pair"), (2, "C"), (3, "Solo")], Saves.Select(s => (s.TeamId, s.TeamName)));
        // The waiting request named B is replaced by the one named C, yet b still runs, before c.
        // Team 2 also keeps its place ahead of team 3, although C was asked for after Solo.
        Assert.Equal(["a", "b", "c", "solo"], trace);
    }

    /// <summary>
    /// Each change acts on team 1, which has Kaede on 1, Gorou on 4 and Mio on 7. The line change
    /// [2, 1] would keep Mio and Gorou and drop Kaede.
    /// </summary>
    public static TheoryData<string, Action<FixtureChange>> FailedChanges => new()
    {
        { "move", change => change.Move(4, 5) },
        { "removal", change => change.Remove(7) },
        { "deck deletion", change => change.DeleteDeck() },
        { "line change", change => change.ChangeLine([2, 1]) },
    };

    [Theory]
    [MemberData(nameof(FailedChanges))]
    public void A_change_whose_save_fails_puts_the_team_back_and_redraws(string kind, Action<FixtureChange> make)
    {
        // The kind only labels the case in the test output; reading it here keeps the xUnit
        // analyzer from reporting an unused theory parameter.
        Assert.NotNull(kind);
        Refuse = true;
        var redraws = Screen.Redraws;

        make(new FixtureChange(this));
        WaitForSaves();

        Assert.Equal([(1, Kaede), (4, Gorou), (7, Mio)], Line(1));
        Assert.Equal("Front Line", Team(1).TeamName);
        Assert.True(Screen.Redraws > redraws);
        Assert.Equal([1, 4, 7], View.FormationSquares.Where(s => s.Value.OutGameTeamMemberModel is not null).Select(s => s.Key));
    }

    [Fact]
    public void A_failed_save_fails_the_waiting_save_of_its_team_too_and_both_changes_are_put_back()
    {
        var trace = new List<string>();
        Refuse = true;
        Gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var change = new FixtureChange(this);
        change.Move(4, 5);
        RunUntil(() => Server.Calls.Count == 1);
        change.Move(7, 8);
        Do(() => View.SaveTeam(() => trace.Add("saved"), () => trace.Add("failed")));
        // Both moves show in the stored team before the server has answered, so a failure has two
        // changes to undo.
        Assert.Equal([(1, Kaede), (5, Gorou), (8, Mio)], Line(1));

        Gate.SetResult();
        WaitForSaves();

        // The waiting save fails without being sent: only the first move reached the server.
        Assert.Single(Saves);
        Assert.Equal(["failed"], trace);
        Assert.Equal([(1, Kaede), (4, Gorou), (7, Mio)], Line(1));
        Assert.True(View.IsCloseable);
    }

    /// <summary>The changes a player makes on the grid and in the menus.</summary>
    public sealed class FixtureChange(DeckSaveTests test)
    {
        /// <summary>Starts a move from the member's menu, lets the menu fade out, then taps the target.</summary>
        public void Move(int from, int to)
        {
            test.Do(() =>
            {
                test.View.FormationSquareButton(from);
                test.View.CharaMenu!.PrefabScript!.MoveButton!.SendClickListener(false);
            });
            // The menu has to be gone before the second tap, so that the tap picks the target
            // square of the move.
            test.Host.StepSeconds(0.3);
            Assert.Null(test.View.CharaMenu);
            test.Do(() => test.View.FormationSquareButton(to));
        }

        public void Remove(int square) => test.Do(() =>
        {
            test.View.FormationSquareButton(square);
            test.View.CharaMenu!.PrefabScript!.DeleteButton!.SendClickListener(false);
        });

        public void DeleteDeck() => test.Do(() => test.View.DeckMenuDeleteButton(null));

        public void ChangeLine(int[] indexes) => test.Do(() => test.View.SaveTeamByChangeUnitLine(indexes));
    }
}
