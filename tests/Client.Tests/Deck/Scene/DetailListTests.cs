/*
 * Drags rows of the detail list with a simulated pointer and follows List.Mode from the press to
 * the release. A press on a member's row gives MoveCheck, enough travel turns that into Move, and
 * the release returns to Wait; a row that can't be dragged gives NonMoveObject. A drop on another
 * member reports the new order through UnitLineChangedCallback, which leads to the save. Press,
 * Move and Release each run one frame, so the mode can be checked between them.
 */
using System.Numerics;
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.UISystem;
using Velloran.Quorin;
using static Velloran.Quorin.BattleDeckDetailView;

namespace Quorin.Client.Tests.Deck.Scene;

/// <summary>Reordering the members by dragging a row of the detail list onto another, by the pointer.</summary>
public sealed class DetailListTests(LoopbackApiServer server) : DeckSceneTest(server)
{
    private BattleDeckDetailView List => Scene.DeckDetailView!;

    private Vector2 Row(int index) => UITestScreen.Centre(List.DeckUnitInfoPanels[index].SceneObject);

    [Fact]
    public void Dropping_the_first_row_on_the_third_saves_the_members_in_reverse_and_the_rows_stay_sorted()
    {
        int[]? reported = null;
        var save = Scene.UnitLineChangedCallback!;
        // The callback is wrapped, not replaced: it notes the order and hands it on to the first
        // one. Without that second call the drop would not reach the team or the server.
        Scene.UnitLineChangedCallback = order =>
        {
            reported = order;
            save(order);
        };

        Press(Row(0));
        // Six units are enough to start the drag, whereas the 2.9 used further down are not. The
        // floating panel then stands in for the row, whose own content is hidden.
        Move(Row(0) + new Vector2(0f, 6f));
        Assert.Equal(InputMode.Move, List.Mode);
        Assert.True(List.MovePanel!.SceneObject.ActiveSelf);
        Assert.False(List.DeckUnitInfoPanels[0].QuorinRoot!.ActiveSelf);
        Move(Row(2));
        Assert.True(List.SelectFrames[2].ActiveSelf);
        Release();
        WaitForSaves();

        // The first and third rows trade places and the middle one stays. Sliding the others up
        // would give [1, 2, 0] instead.
        Assert.Equal([2, 1, 0], reported!);
        Assert.Equal([0, 1, 2], List.DeckUnitInfoPanels.Select(row => row.UnitIndex));
        // Members keep their squares when the order changes: Mio is now first but still on 7.
        Assert.Equal([(7, Mio), (4, Gorou), (1, Kaede)], Line(1));
        Assert.Equal([Mio, Gorou, Kaede], Saves[^1].TeamMember!.Select(m => m!.UserNftUnitId));
        Assert.Equal(InputMode.Wait, List.Mode);
        Assert.False(List.MovePanel.SceneObject.ActiveSelf);
        Assert.All(List.SelectFrames, frame => Assert.False(frame.ActiveSelf));
        Assert.True(List.DeckUnitInfoPanels[0].QuorinRoot!.ActiveSelf);
    }

    public static TheoryData<string, float> ShortTravels => new()
    {
        { "still", 0f },
        { "below the threshold", 2.9f },
    };

    [Theory]
    [MemberData(nameof(ShortTravels))]
    public void A_press_that_travels_less_than_the_threshold_changes_nothing(string travel, float distance)
    {
        Press(Row(0));
        Move(Row(0) + new Vector2(distance, 0f));
        Assert.True(List.Mode == InputMode.MoveCheck, travel);
        // The pointer then jumps to the height of the third row while the list has not yet entered
        // Move. The release must still leave the order alone.
        Move(Row(2) with { X = Row(0).X + distance });
        Release();

        Assert.Equal(InputMode.Wait, List.Mode);
        Assert.Empty(Saves);
        Assert.Equal([(1, Kaede), (4, Gorou), (7, Mio)], Line(1));
    }

    [Fact]
    public void A_row_without_a_member_or_under_a_blocking_cover_never_drags()
    {
        Open(2);
        // Team 2 has two members, so the third row is empty and the press is refused at once,
        // before any travel.
        Press(Row(2));
        Assert.Equal(InputMode.NonMoveObject, List.Mode);
        Move(Row(0));
        Release();
        Assert.Equal(InputMode.Wait, List.Mode);

        // This row does hold a member. What refuses the press now is the move state, which puts a
        // block over the detail list.
        Do(() => Body.SetViewStateType(DeckViewStateType.CharaMove));
        Host.Step();
        Press(Row(0));
        Assert.Equal(InputMode.NonMoveObject, List.Mode);
        Release();
        Assert.Empty(Saves);
    }

    [Theory]
    [InlineData("outside any row")]
    [InlineData("on an empty row")]
    public void A_drop_on_no_member_puts_the_row_back_and_saves_nothing(string where)
    {
        Open(2);
        var target = where == "on an empty row" ? Row(2) : UITestScreen.Centre(Scene.DeckIDText!.SceneObject);

        Press(Row(0));
        // A short move starts the drag on the row itself before the pointer jumps to the target,
        // as in the successful drop above.
        Move(Row(0) + new Vector2(0f, 8f));
        Move(target);
        Release();

        Assert.Empty(Saves);
        Assert.Equal([(0, Kaede), (5, SecondSamurai)], Line(2));
        Assert.True(List.DeckUnitInfoPanels[0].QuorinRoot!.ActiveSelf);
        Assert.Equal([0, 1, 2], List.DeckUnitInfoPanels.Select(row => row.UnitIndex));
    }

    [Fact]
    public void On_a_championship_tab_rows_do_not_drag_and_show_no_frames()
    {
        Do(() => Body.DeckTypeTabButton(DeckType.Championship));
        Host.Step();

        Press(Row(0));
        Move(Row(2));

        // The mode is read while the pointer is still down. It stays at Wait and not
        // NonMoveObject, so the press is not taken up in any way.
        Assert.Equal(InputMode.Wait, List.Mode);
        Assert.All(List.DefaultFrames, frame => Assert.False(frame.ActiveSelf));
        Release();
    }

    [Fact]
    public void The_floating_row_shows_the_members_equipment_with_an_empty_weapon_slot_for_a_member_without_one()
    {
        Do(() => Body.SetViewSelectTabType(DeckViewSelectTabType.Equip));
        Host.Step();

        // The second row is Gorou, level 15, who has no weapon. The slot's controller must still
        // be there, holding no model.
        Press(Row(1));
        Move(Row(1) + new Vector2(0f, 6f));

        var panel = List.MovePanel!;
        Assert.True(panel.EquipRoot!.ActiveSelf && !panel.SkillRoot!.ActiveSelf);
        var weapon = Assert.IsType<Velloran.Quorin.UISystem.EquipButtonComponentController>(panel.Children[0]);
        Assert.Null(weapon.EquipModel);
        Assert.Equal("15", panel.UnitLevel!.text);
        Release();
    }

    private void Press(Vector2 at)
    {
        Host.Input.PointerDown(at);
        Host.Step();
    }

    private void Move(Vector2 to)
    {
        Host.Input.PointerMove(to);
        Host.Step();
    }

    private void Release()
    {
        Host.Input.PointerUp();
        Host.Step();
    }
}
