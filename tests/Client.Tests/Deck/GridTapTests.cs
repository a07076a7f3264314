/*
 * Taps squares of the fixture deck view through FormationSquareButton and checks which pop-up
 * opens, where the members end up and what the loopback server is sent. Team 1 has members on
 * squares 1, 4 and 7, and team 2 on 0 and 5, and the expected results rest on those places. A test
 * that expects a save acts inside Do and calls WaitForSaves before it reads Saves. StartMove is
 * the shared way into the move state, where the next tapped square ends the move.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.Deck;

/// <summary>The grid's tap rules on the fixture player's teams, with the saves the loopback server receives.</summary>
public sealed class GridTapTests(LoopbackApiServer server) : DeckTest(server)
{
    [Fact]
    public void A_full_team_ignores_an_empty_square_and_opens_the_menu_of_a_member_after_which_the_grid_ignores_taps()
    {
        View.FormationSquareButton(0);
        Assert.Empty(View.Opened);
        Assert.Null(View.CharaMenu);

        View.FormationSquareButton(4);
        var menu = Assert.IsType<CharaMenuComponentController>(View.CharaMenu);

        // With the menu open, a member's square and an empty one are both tapped. Assert.Same
        // would fail if either tap had swapped the menu for a new one.
        View.FormationSquareButton(1);
        View.FormationSquareButton(0);
        Assert.Same(menu, View.CharaMenu);
        Assert.Empty(View.Opened);
        Assert.Empty(Saves);
    }

    [Fact]
    public void A_team_with_room_chooses_a_unit_for_an_empty_square()
    {
        SelectTeam(2);

        // Team 2 has two members, on 0 and 5, so there is room for a third and square 8 is free.
        View.FormationSquareButton(8);

        Assert.Equal(["change 8"], View.Opened);
    }

    /// <summary>
    /// Each row gives the tapped square, the expected line of team 1 and the number of saves. The
    /// line keeps member order, not square order, which is why the swap lists Gorou on 7 before Mio
    /// on 4.
    /// </summary>
    public static TheoryData<int, (int, long)[], int> MoveEnds => new()
    {
        // Back on the square the move started on: no save, only a redraw.
        { 4, [(1, DeckTest.Kaede), (4, DeckTest.Gorou), (7, DeckTest.Mio)], 0 },
        // An empty square: the member moves there alone.
        { 5, [(1, DeckTest.Kaede), (5, DeckTest.Gorou), (7, DeckTest.Mio)], 1 },
        // Another member's square: the two swap.
        { 7, [(1, DeckTest.Kaede), (7, DeckTest.Gorou), (4, DeckTest.Mio)], 1 },
    };

    [Theory]
    [MemberData(nameof(MoveEnds))]
    public void A_move_ends_on_the_tapped_square_with_every_marker_cleared(int tapped, (int, long)[] line, int saves)
    {
        Widgets.DeckStatusToggle!.IsOn = true;
        StartMove(4);
        Assert.True(Widgets.DetailViewBlock!.ActiveSelf);
        Assert.All(Widgets.FormationSquareList, cell => Assert.True(cell.MoveSquare!.Image.Enabled));
        // Read after StartMove, so that redraws caused by entering the move state don't count
        // towards the one expected from the tap.
        var redraws = Screen.Redraws;

        Do(() => View.FormationSquareButton(tapped));
        WaitForSaves();

        Assert.Equal(DeckViewStateType.Default, Screen.State);
        Assert.Equal(line, Line(1));
        Assert.Equal(saves, Saves.Count);
        Assert.True(Screen.Redraws > redraws);
        Assert.False(Widgets.DetailViewBlock.ActiveSelf);
        Assert.All(Widgets.FormationSquareList, cell =>
        {
            Assert.False(cell.MoveSquare!.Image.Enabled);
            Assert.False(cell.MoveTap!.ActiveSelf);
            Assert.False(cell.SelectionSquare!.Image.Enabled);
        });
        // The redraw brings the status panels back on the members' squares.
        Assert.Equal(3, View.FormationSquares.Values.Count(s => s.StatusComponent?.Parent?.ActiveSelf == true));
    }

    [Fact]
    public void A_save_carries_the_team_as_three_members_numbered_from_one_padded_with_empty_ones()
    {
        SelectTeam(2);
        StartMove(0);

        Do(() => View.FormationSquareButton(3));
        WaitForSaves();

        var save = Assert.Single(Saves);
        Assert.Equal(10, save.RequestBf);
        Assert.Equal((2, (short)TeamType.Default, "Pair"), (save.TeamId, save.TeamType, save.TeamName));
        // Kaede moves from 0 to 3 and the other member stays on 5. The request always has a third
        // entry here, with unit 0 and position -1 for the missing member.
        Assert.Equal([(1, Kaede, 3), (2, SecondSamurai, 5), (3, 0L, -1)],
            save.TeamMember!.Select(m => (m!.MemberId, m.UserNftUnitId, m.Position)));
        Assert.Equal([(3, Kaede), (5, SecondSamurai)], Line(2));
    }

    [Fact]
    public void Removing_a_member_saves_the_team_without_it_and_closes_the_menu_once_saved()
    {
        View.FormationSquareButton(4);
        Do(() => View.CharaMenu!.PrefabScript!.DeleteButton!.SendClickListener(false));
        WaitForSaves();
        Host.StepSeconds(0.3);

        Assert.Equal([(1, Kaede), (7, Mio)], Line(1));
        // Mio moves up into the second entry and the 0 goes last, so removal leaves no gap between
        // members in the request.
        Assert.Equal([Kaede, Mio, 0L], Assert.Single(Saves).TeamMember!.Select(m => m!.UserNftUnitId));
        Assert.Null(View.CharaMenu);
        // Two members now: every empty square asks for a unit.
        Assert.Equal(7, Widgets.FormationSquareList.Count(cell => cell.ShortageSquare!.Image.Enabled));
    }

    private void StartMove(int square)
    {
        // The square must hold a member: a tap on an empty one leaves CharaMenu null, and the Move
        // button is reached through it. The 0.3 seconds give the menu time to go before it is
        // checked.
        Do(() =>
        {
            View.FormationSquareButton(square);
            View.CharaMenu!.PrefabScript!.MoveButton!.SendClickListener(false);
        });
        Host.StepSeconds(0.3);
        Assert.Null(View.CharaMenu);
        Assert.Equal(DeckViewStateType.CharaMove, Screen.State);
    }
}
