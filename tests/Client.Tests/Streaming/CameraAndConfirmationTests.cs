/*
 * Drives the streaming windows through a headless host, by pointer input for the camera window and
 * by direct calls to click handlers for the modals. Opening and closing take frames, so each test
 * waits with Until for a controller's PrefabScript to appear, or for the controller to vanish,
 * before it touches the view. The confirmation and the thumbnail picker replace each other in the
 * modal layer and share the chosen thumbnail through the manager. Scripted API answers can be held
 * back to show the state before the stream id arrives.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Platform.Devices;
using Velloran.Quorin;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Streaming;

/// <summary>The camera window's drag and resize, and the start confirmation with its thumbnail picker.</summary>
public sealed class CameraAndConfirmationTests : StreamingTest
{
    public CameraAndConfirmationTests()
        : base(thumbnailRows: 40)
    {
    }

    /// <summary>
    /// Looked up afresh at each read, so it turns null once the modal has closed and Until can poll
    /// it; a controller kept in a local would not show that.
    /// </summary>
    private static StreamingConfirmModalController? Confirmation => VlSceneManager.GetController<StreamingConfirmModalController>(VlSceneLayer.Modal, false);

    private static StreamingThumbnailModalController? Picker => VlSceneManager.GetController<StreamingThumbnailModalController>(VlSceneLayer.Modal, false);

    [Fact]
    public void A_resize_from_the_corner_stops_at_twice_and_once_the_first_size_and_a_drag_elsewhere_only_moves()
    {
        GoLive();
        // The answer has to be in place before the click, because the camera window opens only
        // after the permission is asked for.
        DevicePermissions.SetAnswer(StreamingUtility.RunTimePermissionAuthorization.CameraPermission, DevicePermission.Granted);
        Host.Engine.Invoke(Manager.StreamingToolOverlayController!.OnClickCameraOnButton);
        Until(() => Manager.StreamingCameraOverlayController?.PrefabScript is not null, "The camera window did not open.");
        var camera = Manager.StreamingCameraOverlayController!;
        var window = camera.PrefabScript!.ScaleRoot!;
        Host.Step();

        // Two percent in from the lower left lies in the resize corner. Pulling it 600 outwards
        // asks for more than the limit, so the scale stops at 2.
        var corner = Corner(window, 0.02f, 0.02f);
        Drag(corner, corner + new Vector2(-600f, -600f));
        Assert.Equal((2f, 2f * camera.DefaultSize), (camera.NowScale, window.SizeDelta.X));

        // The window has grown, so its corner has moved and must be measured again; the pull
        // inwards then stops at scale 1.
        corner = Corner(window, 0.02f, 0.02f);
        Drag(corner, corner + new Vector2(900f, 900f));
        Assert.Equal((1f, camera.DefaultSize), (camera.NowScale, window.SizeDelta.X));

        var before = window.AnchoredPosition;
        // This point is outside the resize corner, so the same gesture shifts the window and
        // leaves its scale alone.
        var middle = Corner(window, 0.6f, 0.4f);
        Drag(middle, middle + new Vector2(50f, 0f));
        Assert.Equal(1f, camera.NowScale);
        Assert.True(window.AnchoredPosition.X > before.X + 20f);
    }

    [Fact]
    public void The_stream_button_waits_for_a_title_and_the_reserved_id_and_a_reopened_confirmation_asks_nothing()
    {
        // Held before opening, so that the confirmation's request for a stream id stays unanswered
        // while the title is typed.
        Stream.Hold = true;
        Host.Engine.Invoke(StreamingConfirmModalController.Open);
        Until(() => Confirmation?.PrefabScript is not null, "The confirmation did not open.");
        var view = Confirmation!.PrefabScript!;
        Assert.False(view.StreamButton!.Interactable);
        Assert.True(view.DisableInputText!.SceneObject.ActiveSelf);

        Host.Engine.Invoke(() => view.InputField!.Text = "Evening ranked");
        Host.Step();
        // The title alone removes the hint, but the button also needs the id, which is still held.
        Assert.False(view.StreamButton.Interactable);
        Assert.False(view.DisableInputText.SceneObject.ActiveSelf);
        Stream.Hold = false;
        Until(() => view.StreamButton.Interactable, "The stream button did not wake with the id.");
        Assert.True((view.OptCoinToggle!.IsOn, view.OptMoneyToggle!.IsOn) == (true, true));

        Host.Engine.Invoke(() => view.OptMoneyToggle.IsOn = false);
        Host.Engine.Invoke(Confirmation.Close);
        Until(() => Confirmation is null, "The confirmation did not close.");
        // Counted after closing, so the check below shows that reopening sends no request: the id
        // already reserved is kept, as are the title and the toggles.
        var calls = Stream.Sent.Count;
        Host.Engine.Invoke(StreamingConfirmModalController.Open);
        Until(() => Confirmation?.PrefabScript is not null, "The confirmation did not reopen.");
        // The earlier view belongs to the closed confirmation, so the new one has to be fetched.
        view = Confirmation!.PrefabScript!;
        Host.Step();
        Assert.Equal(calls, Stream.Sent.Count);
        Assert.Equal(("Evening ranked", true, true, false), (view.InputField!.Text, view.StreamButton!.Interactable, view.OptCoinToggle!.IsOn, view.OptMoneyToggle!.IsOn));

        Host.Engine.Invoke(() => view.InputField.Text = "");
        // No frame is stepped here: clearing the title must switch the button off within the text
        // change itself.
        Assert.False(view.StreamButton.Interactable);
        Assert.True(view.DisableInputText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_picker_recycles_twelve_cells_over_forty_rows_marks_the_choice_alone_and_reopens_the_confirmation()
    {
        Host.Engine.Invoke(StreamingConfirmModalController.Open);
        Until(() => Confirmation?.PrefabScript is not null, "The confirmation did not open.");
        Host.Engine.Invoke(Confirmation!.OnClickThumbnailButton);
        Until(() => Picker?.PrefabScript is not null && Confirmation is null, "The picker did not take the confirmation's place.");
        Host.StepFrames(3);
        var picker = Picker!;
        Assert.Equal(12, picker.Cells.Count);
        // The rows are in picture order: row 0 shows picture 1, the thumbnail of id 40.
        Assert.Equal(40, Manager.ThumbnailMasters[0].StreamThumbnailId);

        var cell = picker.Cells.First(c => c.Index == 2);
        Host.Engine.Invoke(cell.OnClickCell);
        Assert.Equal(Manager.ThumbnailMasters[2].StreamThumbnailId, Manager.StreamingThumbnailId);
        // Comparing the whole filtered list proves both that the clicked cell is marked and that
        // no other one is.
        Assert.Equal([cell], picker.Cells.Where(c => c.IsMarked));

        Host.Engine.Invoke(picker.PrefabScript!.DecideButton!.Clicked.Invoke);
        Until(() => Picker is null && Confirmation?.PrefabScript is not null, "Closing the picker did not reopen the confirmation.");
        Assert.Equal(StreamingManager.ThumbnailUrl(Manager.ThumbnailMasters[2].ImageId), Confirmation!.ThumbnailPath);
    }

    /// <summary>A point of the rectangle (fractions from its lower left) on the screen.</summary>
    private static Vector2 Corner(RectTransform rect, float x, float y)
    {
        var world = rect.WorldRect;
        return new Vector2(world.X + world.Width * x, world.Y + world.Height * y);
    }

    /// <summary>
    /// Spreads the movement over twelve frames, so the window sees a continuing drag and not a
    /// single jump: a pull of 600 moves 50 a frame. The last step has a fraction of 1 and ends
    /// exactly on the target.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        Host.Input.PointerDown(from);
        Host.Step();
        for (var i = 1; i <= 12; i++)
        {
            Host.Input.PointerMove(Vector2.Lerp(from, to, i / 12f));
            Host.Step();
        }
        Host.Input.PointerUp();
        Host.Step();
    }
}
