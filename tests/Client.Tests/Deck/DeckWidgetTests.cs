/*
 * Reads the drawn widgets of the deck screen and compares their texts, colours and active flags
 * with the fixture units. The screen opens on team 1, and SelectTeam moves to another team and
 * redraws. Status panels do not exist until the status toggle is first turned on, so a test that
 * reads one sets the toggle beforehand.
 */
using Quorin.Client.Tests.Api;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Sound;

namespace Quorin.Client.Tests.Deck;

/// <summary>The squares' numbers, markers and status panels and the member panels on the fixture player's teams.</summary>
public sealed class DeckWidgetTests(LoopbackApiServer server) : DeckTest(server)
{
    /// <summary>
    /// The tint of a value that equipment has increased; a value without an addition stays white.
    /// </summary>
    private static readonly Color Raised = Color.FromHex("#A3FF5F");

    [Fact]
    public void Each_square_numbers_its_member_from_one_and_an_empty_square_shows_no_number()
    {
        // The number is the place in member order, not the square: the members on 1, 4 and 7 show
        // 1, 2 and 3.
        Assert.Equal(["1", "2", "3"], new[] { 1, 4, 7 }.Select(i => Widgets.FormationSquareList[i].QuorinNumberText!.text));
        Assert.All(new[] { 0, 2, 3, 5, 6, 8 }, i => Assert.False(Widgets.FormationSquareList[i].QuorinNumberRoot!.ActiveSelf));
    }

    /// <summary>
    /// A full team has three members and marks nothing. A shorter one marks all its empty squares
    /// out of nine: team 2 has two members, so 9 - 2 = 7.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 7)]
    [InlineData(3, 8)]
    [InlineData(4, 9)]
    public void A_team_short_of_members_marks_every_empty_square(int teamId, int marked)
    {
        SelectTeam(teamId);

        var cells = Widgets.FormationSquareList;
        Assert.Equal(marked, cells.Count(cell => cell.ShortageSquare!.Image.Enabled && cell.ShortageTap!.ActiveSelf));
        // A marked square's default image turns fully transparent, so that just one of the two
        // images is visible on a square.
        Assert.All(cells, cell => Assert.Equal(cell.ShortageSquare!.Image.Enabled ? 0f : 1f, cell.DefaultSquare!.Image.Color.A));
    }

    [Fact]
    public void The_status_panel_shows_the_units_values_with_what_the_equipment_adds_tinted()
    {
        Widgets.DeckStatusToggle!.IsOn = true;

        var kaede = View.FormationSquares[1].StatusComponent!.PrefabScript!;
        // Kaede's own attack is 300 and the passive of weapon 201 adds a fixed 45, giving 345.
        // Health and speed get no addition and keep their colour.
        Assert.Equal(("1200", "345", "12"), (kaede.HpText!.text, kaede.AttackText!.text, kaede.SpeedText!.text));
        Assert.Equal((Color.White, Raised, Color.White), (kaede.HpText.Label.Color, kaede.AttackText.Label.Color, kaede.SpeedText.Label.Color));
        var gorou = View.FormationSquares[4].StatusComponent!.PrefabScript!;
        Assert.Equal(("900", "250", "20"), (gorou.HpText!.text, gorou.AttackText!.text, gorou.SpeedText!.text));
        Assert.All(new[] { gorou.HpText, gorou.AttackText, gorou.SpeedText }, label => Assert.Equal(Color.White, label.Label.Color));
    }

    [Fact]
    public void A_squares_status_panel_is_made_once_reused_for_the_next_member_and_hidden_while_the_square_is_empty()
    {
        var square = View.FormationSquares[4];
        Assert.Null(square.StatusComponent);

        Widgets.DeckStatusToggle!.IsOn = true;
        var panel = square.StatusComponent!;
        Assert.True(panel.Parent!.ActiveSelf);
        // Team 2 has nobody on square 4, so the panel is hidden but kept; team 3 has Mio there,
        // whose attack of 180 must then replace Gorou's 250.
        SelectTeam(2);
        Assert.Same(panel, square.StatusComponent);
        Assert.False(panel.Parent.ActiveSelf);
        SelectTeam(3);
        Assert.Same(panel, square.StatusComponent);
        Assert.True(panel.Parent.ActiveSelf);
        Assert.Equal("180", panel.PrefabScript!.AttackText!.text);
        Widgets.DeckStatusToggle.IsOn = false;
        Assert.False(panel.Parent.ActiveSelf);
        // Catches a second panel left under the square, which comparing the square's own reference
        // would not show.
        Assert.Single(Widgets.FormationSquareList[4].StatusPosition!.Children, t => t.SceneObject.GetComponent<DeckStatusComponent>() is not null);
    }

    [Fact]
    public void A_panel_shows_its_units_level_in_two_digits()
    {
        Assert.Equal("07", Widgets.UnitInfoList[0].LevelText!.text);
        Assert.Equal("15", Widgets.UnitInfoList[1].LevelText!.text);
    }

    [Fact]
    public void The_equipment_half_of_an_empty_slot_mutes_its_buttons_and_hides_its_fifth()
    {
        // Team 3 has a single member, so slot 0 is filled and slot 1 is empty.
        SelectTeam(3);

        var filled = Widgets.UnitEquipList[0];
        var empty = Widgets.UnitEquipList[1];
        Assert.True(empty.Root!.ActiveSelf);
        // The first four buttons of an empty slot are checked for their click sound, while the
        // fifth is taken away altogether.
        Assert.All(empty.ChangeButtons.Take(4), button => Assert.Equal(SoundSettings.UI_SE.None, button.OnClickSE));
        Assert.False(empty.ChangeButtons[4].SceneObject.ActiveSelf);
        Assert.All(filled.ChangeButtons.Take(4), button => Assert.Equal(SoundSettings.UI_SE.Ok, button.OnClickSE));
        Assert.True(filled.ChangeButtons[4].SceneObject.ActiveSelf);
        Assert.False(Widgets.UnitInfoList[1].LevelRoot!.ActiveSelf);
        Assert.False(Widgets.UnitInfoList[1].UnitIcon!.SceneObject.ActiveSelf);
    }
}
