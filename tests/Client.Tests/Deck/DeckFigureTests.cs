/*
 * Checks what the deck screen draws for a team: the figures on the formation squares, the
 * equipment and skill buttons in the member panels, and the fade between level and trophy. Figures
 * arrive some frames after SetUnit, so tests step the host before looking, and two of them call
 * SetUnit again in between to provoke late arrivals. DrawOrder and WeaponIcon are the helpers that
 * turn the scene tree into something to assert on.
 */
using System.Numerics;
using Quorin.Client.Tests.Api;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.Deck;

/// <summary>The squares' unit figures and the member panels' icon-buttons and level and trophy cross-fade.</summary>
public sealed class DeckFigureTests(LoopbackApiServer server) : DeckTest(server)
{
    [Fact]
    public void Each_member_stands_on_its_square_turned_about_its_vertical_axis_under_its_status_panel()
    {
        // The status panels are compared with the figures below, so they are switched on first.
        Widgets.DeckStatusToggle!.IsOn = true;
        Host.StepFrames(3);

        // These three squares hold the members of the team shown.
        foreach (var index in new[] { 1, 4, 7 })
        {
            var square = View.FormationSquares[index];
            var figure = square.OutGameUnit!;
            Assert.Equal(Widgets.FormationSquareList[index].QuorinPosition!.Transform, figure.Transform.Parent);
            Assert.Equal(new Vector3(0f, 180f, 0f), figure.Transform.LocalEulerAngles);
            Assert.Equal(Vector3.One, figure.Transform.LocalScale);
            // A later place in the walk means drawn on top, so the panel must have the higher
            // number.
            Assert.True(DrawOrder(square.StatusComponent!.PrefabObj!) > DrawOrder(figure.SceneObject), "The status panel is drawn under the figure.");
        }
        Assert.Equal([1011, 1021, 1031], new[] { 1, 4, 7 }.Select(i => View.FormationSquares[i].OutGameUnit!.UnitMasterId));
    }

    [Fact]
    public void Of_two_quick_redraws_only_the_second_members_figure_stays()
    {
        var square = View.FormationSquares[4];
        var team = Team(1);

        // Both calls run in one go with no frame between them, so the second is made before the
        // first figure can arrive.
        Do(() =>
        {
            square.SetUnit(team.TeamMemberList[0], team.TeamId, -1);
            square.SetUnit(team.TeamMemberList[2], team.TeamId, -1);
        });
        Host.StepFrames(3);

        // Counting the figures under the square's anchor also catches a leftover that OutGameUnit
        // no longer refers to.
        var figures = Widgets.FormationSquareList[4].QuorinPosition!.Children.Select(t => t.SceneObject.GetComponent<Quorin.OutGameUnit>()).OfType<Quorin.OutGameUnit>().ToList();
        Assert.Equal(1031, Assert.Single(figures).UnitMasterId);
        Assert.Same(figures[0], square.OutGameUnit);
    }

    [Fact]
    public void A_figure_arriving_after_its_square_was_emptied_or_given_to_another_team_is_dropped()
    {
        var square = View.FormationSquares[1];
        Do(() =>
        {
            // This request belongs to team 2 and is still pending when the next call empties the
            // square.
            square.SetUnit(Team(2).TeamMemberList[0], 2, -1);
            square.SetUnit(null, -1, -1);
        });
        Host.StepFrames(3);

        Assert.Null(square.OutGameUnit);
        // A null property alone could hide a stray figure, so the anchor's children are searched
        // as well.
        Assert.DoesNotContain(Widgets.FormationSquareList[1].QuorinPosition!.Children, t => t.SceneObject.GetComponent<Quorin.OutGameUnit>() is not null);
    }

    [Fact]
    public void A_collaboration_unit_shown_reversed_wears_its_collaboration_skin_and_idles()
    {
        Host.StepFrames(3);

        var mio = View.FormationSquares[7].OutGameUnit!.SpineController!;
        Assert.Equal("reverse", mio.SkeletonGraphic!.SkeletonAnimation!.Skeleton!.Skin?.Name);
        Assert.Equal("idle", mio.SkeletonGraphic.SkeletonAnimation!.AnimationState!.GetCurrent(0)!.Animation.Name);
        // The unit on square 1 wears the normal skin, so the reversed one is not simply what every
        // figure gets.
        Assert.Equal("normal", View.FormationSquares[1].OutGameUnit!.SpineController!.SkeletonGraphic!.SkeletonAnimation!.Skeleton!.Skin?.Name);
    }

    [Fact]
    public void A_members_weapon_shows_its_icon_and_an_empty_weapon_slot_a_button_without_one()
    {
        Host.StepFrames(3);

        Assert.True(WeaponIcon(0).Enabled);
        // Slot 1 still has its button, since WeaponIcon insists on exactly one child; only the
        // icon image is disabled.
        Assert.False(WeaponIcon(1).Enabled);
        Assert.Equal(3, Widgets.UnitEquipList[0].CharmPosition.Count(p => p.ChildCount == 1));
    }

    [Fact]
    public void The_skill_half_of_an_empty_slot_holds_four_switched_off_skill_card_buttons()
    {
        // In team 3 slot 0 is filled and slot 1 empty, which lets both cases be compared on one
        // screen.
        SelectTeam(3);
        Screen.Tab = DeckViewSelectTabType.Skill;
        View.UpdateDetailList();

        // Assert.Single makes a skill position with no button, or with two, fail here.
        var buttons = Widgets.UnitSkillList[1].SkillPosition.Select(p => Assert.Single(p.Children).SceneObject.GetComponent<SkillButtonComponent>()!).ToList();
        Assert.Equal(4, buttons.Count);
        Assert.All(buttons, button => Assert.False(button.Button!.Enabled));
        Assert.False(Widgets.UnitSkillList[1].ChangeButtons[4].SceneObject.ActiveSelf);
        Assert.All(Widgets.UnitSkillList[0].SkillPosition, p => Assert.True(Assert.Single(p.Children).SceneObject.GetComponent<SkillButtonComponent>()!.Button!.Enabled));
    }

    /// <summary>
    /// One round lasts 5.8 seconds: wait 0.7, swap 1.5 (to 2.2), wait 0.7 twice (to 3.6), swap back
    /// 1.5 (to 5.1), wait 0.7. The eased value is (1 - cos(pi * t)) / 2, so a quarter into a swap,
    /// 0.375 seconds, gives 0.146 and the middle gives 0.5.
    /// </summary>
    public static TheoryData<double, double, double> FadeTimes => new()
    {
        // The first wait: the level alone.
        { 0.65, 1.0, 0.0 },
        // The level fades out as the trophy fades in, an in-out sine: a quarter of the way through at 0.146.
        { 0.7 + 0.375, 0.854, 0.146 },
        { 0.7 + 0.75, 0.5, 0.5 },
        // The trophy alone through the wait at the end and the wait the way back starts with.
        { 2.25, 0.0, 1.0 },
        { 3.55, 0.0, 1.0 },
        // Back to the level in a swap of the same length.
        { 3.6 + 0.375, 0.146, 0.854 },
        { 3.6 + 0.75, 0.5, 0.5 },
        { 5.15, 1.0, 0.0 },
        // And so on for ever: ten rounds of 5.8 seconds later the level shows again.
        { 58.0 + 0.65, 1.0, 0.0 },
    };

    [Theory]
    [MemberData(nameof(FadeTimes))]
    public void Level_and_class_trophy_cross_fade_after_a_wait_with_an_in_out_sine_back_and_forth_for_ever(double seconds, double levelAlpha, double trophyAlpha)
    {
        var info = Widgets.UnitInfoList[0];
        var level = info.LevelRoot!.GetComponent<CanvasGroup>()!;
        var trophy = info.UnitClassTrophy!.SceneObject.GetComponent<CanvasGroup>()!;
        Assert.True(info.UnitClassTrophy.SceneObject.ActiveSelf);

        // The seconds count from the opened screen, so stepping the host earlier in this test
        // would shift each expected value.
        Host.StepSeconds(seconds);

        // Within the change of a frame or so of the clock.
        Assert.InRange(level.Alpha, levelAlpha - 0.06, levelAlpha + 0.06);
        // Mid-swap the alpha moves by about 1.05 a second, so 0.06 allows a timing error of
        // roughly 0.057 seconds.
        Assert.InRange(trophy.Alpha, trophyAlpha - 0.06, trophyAlpha + 0.06);
        // The two fades run together: what one loses the other gains.
        Assert.Equal(1f, level.Alpha + trophy.Alpha, 3);
        // The sequence must still be active even in the waits and after ten rounds, so it loops
        // rather than ending.
        Assert.True(View.DetailList[0] is BattleDeckCharaDetailComponentController { SwapSequence.IsActive: true });
    }

    /// <summary>The object's place in the order the canvas draws its objects: depth first, children in their order.</summary>
    private int DrawOrder(SceneObject target)
    {
        var order = 0;
        int? found = null;
        void Walk(Transform at)
        {
            // The number is taken before it is raised, so the root is 0 and a parent always comes
            // before its children. The walk goes on after a match, which does no harm as an object
            // occurs once in the tree.
            if (at.SceneObject == target) found = order;
            order++;
            foreach (var child in at.Children) Walk(child);
        }
        Walk(Widgets.Transform);
        // Failing loudly keeps an object outside the screen from passing as drawn first or last.
        return found ?? throw new InvalidOperationException(target.Name + " is not on the deck screen.");
    }

    private Image WeaponIcon(int slot) =>
        Assert.Single(Widgets.UnitEquipList[slot].WeaponPosition!.Children).SceneObject.GetComponent<EquipButtonComponent>()!.EquipIcon!.EquipIcon!;
}
