/*
 * Drives the streamer's tool bar on a stream that is already live, calling its click handlers or
 * moving a simulated pointer and then stepping frames until the result shows. The constructor
 * brings the stream up through the base class, so a test body starts with the bar open. The bar is
 * reached through the manager, which also holds the stop lock, the camera window and the last
 * comment id that the tests set or check. Time is virtual: long stretches pass in one step and the
 * last seconds before a change run frame by frame.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Platform.Devices;
using Velloran.Quorin;

namespace Quorin.Client.Tests.Streaming;

/// <summary>The streamer's tool bar: its clock and limit, the stop question and lock, the camera's first start, dragging and stowing.</summary>
public sealed class ToolBarTests : StreamingTest
{
    public ToolBarTests() => GoLive();

    /// <summary>
    /// Read from the manager at each use, because a scene move puts a new controller there. It is
    /// only valid while the bar exists.
    /// </summary>
    private StreamingToolOverlayController Tool => Manager.StreamingToolOverlayController!;

    private StreamingToolOverlay View => Tool.PrefabScript!;

    /// <summary>
    /// Fractions of a second are cut, not rounded: 5759.9 counts as 5759, which is 1 x 3600 + 35 x
    /// 60 + 59.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00:00")]
    [InlineData(5759.9f, "01:35:59")]
    [InlineData(5760f, "01:36:00")]
    [InlineData(7200f, "02:00:00")]
    public void The_clock_shows_hours_minutes_and_seconds(float elapsed, string text) =>
        Assert.Equal(text, StreamingToolOverlayController.TimeTextOf(elapsed));

    [Fact]
    public void The_clock_turns_red_at_80_percent_and_the_limit_ends_the_stream_once()
    {
        // One jump to 5750 leaves about nine seconds to 01:35:59, well inside the 3600 frames that
        // Until allows. Red starts at 5760, which is 80 percent of 7200.
        Host.Step(5750);
        Until(() => View.TimeText!.text == "01:35:59", "The clock did not reach 01:35:59.");
        Assert.Equal(Color.White, View.TimeText!.Label.Color);
        Until(() => View.TimeText.text == "01:36:00", "The clock did not reach 01:36:00.");
        Assert.Equal(new Color(1f, 0f, 0f, 1f), View.TimeText.Label.Color);

        // Kept in a local, as the last check is on this very bar after the stream has ended.
        // Another 1430 seconds bring the clock to about 7190, so the limit falls inside the next
        // wait.
        var tool = Tool;
        Host.Step(1430);
        Until(() => !Manager.IsStreaming, "The limit did not end the stream.");
        // Two further seconds give a repeated 8 time to show up; without them the single match
        // would prove little.
        Host.StepSeconds(2);
        Assert.Single(Stream.Flags, f => f == 8);
        Assert.NotNull(Dialog);
        Assert.True(tool.IsClosed);
    }

    [Fact]
    public void The_stop_asks_after_stowing_the_bar_and_does_nothing_under_the_stop_lock()
    {
        var start = View.MoveRoot!.AnchoredPosition;
        Manager.IsStopLock = true;
        Host.Engine.Invoke(Tool.OnClickStopButton);
        Host.StepFrames(10);
        Assert.Null(Dialog);
        Assert.Equal(start, View.MoveRoot.AnchoredPosition);

        Manager.IsStopLock = false;
        Host.Engine.Invoke(Tool.OnClickStopButton);
        Until(() => Dialog is not null && View.StrageObject!.ActiveSelf, "The stop did not stow the bar and ask.");
        // The stowed place is counted from the canvas width, so it follows the canvas: a width of
        // 1080 would give 1015.
        Assert.Equal(View.CanvasSize.X - 65f, View.MoveRoot.AnchoredPosition.X, 3);
        Host.Engine.Invoke(() => Dialog!.Close());
        Host.StepSeconds(1);
        Assert.True(Manager.IsStreaming);
    }

    [Fact]
    public void The_camera_asks_once_and_its_lock_is_released_when_the_start_ends_granted_or_not()
    {
        DevicePermissions.SetAnswer(StreamingUtility.RunTimePermissionAuthorization.CameraPermission, DevicePermission.Denied);
        Host.Engine.Invoke(Tool.OnClickCameraOffButton);
        Assert.True(View.CameraOnButton!.SceneObject.ActiveSelf);
        Host.Engine.Invoke(Tool.OnClickCameraOnButton);
        // The lock is checked before any frame runs, so the click itself must take it.
        Assert.True(Manager.IsStopLock);
        Until(() => !Manager.IsStopLock, "A refused camera kept the stop lock.");
        Assert.Null(Manager.StreamingCameraOverlayController);
        Assert.True(View.CameraOnButton.SceneObject.ActiveSelf);

        DevicePermissions.SetAnswer(StreamingUtility.RunTimePermissionAuthorization.CameraPermission, DevicePermission.Granted);
        Host.Engine.Invoke(Tool.OnClickCameraOnButton);
        Until(() => Manager.StreamingCameraOverlayController is not null, "The camera window did not open.");
        Assert.False(Manager.IsStopLock);
        Assert.True(View.CameraOffButton!.SceneObject.ActiveSelf);

        Host.Engine.Invoke(Tool.OnClickCameraOffButton);
        // The refusal set here would keep the window away if the permission were asked again. The
        // window is back after one frame and no lock is held, so a second start only shows the
        // existing window.
        DevicePermissions.SetAnswer(StreamingUtility.RunTimePermissionAuthorization.CameraPermission, DevicePermission.Denied);
        Host.Engine.Invoke(Tool.OnClickCameraOnButton);
        Host.Step();
        Assert.True(Manager.StreamingCameraOverlayController!.PrefabObj!.ActiveSelf);
        Assert.False(Manager.IsStopLock);
    }

    [Fact]
    public void A_scene_move_while_live_brings_the_bar_and_feed_back_with_their_clock_and_last_comment()
    {
        // A clock of at least 100 seconds makes a restart visible. The texts have fixed width with
        // leading zeros, so comparing them ordinally orders them by time.
        Host.Step(100);
        Host.Step();
        var clock = View.TimeText!.text;
        Manager.LastCommentId = 7;
        var before = Tool;

        Enter(new Quorin.Client.Tests.UISystem.Scenes.TraceScene("Elsewhere", Note));
        Until(() => Manager.StreamingToolOverlayController is { PrefabScript: not null } tool && tool != before && Manager.StreamingCommentOverlayController is not null,
            "The tool bar did not come back after the scene move.");
        Host.Step();

        Assert.True(Manager.IsStreaming);
        Assert.True(string.CompareOrdinal(View.TimeText!.text, clock) >= 0, $"the clock restarted: {View.TimeText.text} after {clock}");
        Until(() => Stream.Sent.Any(p => p.RequestBf == 16 && p.CommentOldestId == 7), "The reopened feed did not ask from its last comment.");
    }

    [Fact]
    public void A_device_without_a_front_camera_opens_no_window()
    {
        CameraDevices.All = [new CameraDevice("Back", false)];
        Host.Engine.Invoke(Tool.OnClickCameraOnButton);
        Until(() => !Manager.IsStopLock, "The camera start did not end.");
        Host.Step();
        Assert.Null(Manager.StreamingCameraOverlayController);
    }

    [Fact]
    public void A_stowed_bar_moves_only_up_and_down_until_dragged_left_a_third_of_the_width()
    {
        Host.Engine.Invoke(Tool.OnClickStrageButton);
        Until(() => View.StrageObject!.ActiveSelf, "The bar was not stowed.");
        var stowed = View.MoveRoot!.AnchoredPosition;
        var grip = ScreenOf(View.StrageObject!);
        var strage = View.StrageObject!;

        // The pull goes left as well as down; only Y may follow it while the bar is stowed.
        Drag(grip, grip + new Vector2(-40f, -60f));
        Assert.NotEqual(stowed, View.MoveRoot.AnchoredPosition);
        Assert.Equal(stowed.X, View.MoveRoot.AnchoredPosition.X, 3);
        Assert.True(View.MoveRoot.AnchoredPosition.Y < stowed.Y - 20f);
        Assert.True(View.StrageObject!.ActiveSelf);

        // The first drag moved the bar, so the grip is measured again. Pulling 40 percent of the
        // screen width passes the third that brings the bar out.
        grip = ScreenOf(View.StrageObject);
        Drag(grip, grip - new Vector2(Screen.Width * 0.4f, 0f));
        Assert.False(View.StrageObject.ActiveSelf);
        Assert.True(View.MoveRoot.AnchoredPosition.X < stowed.X - 100f);
    }

    /// <summary>The middle of the object on the screen.</summary>
    private static Vector2 ScreenOf(SceneObject target)
    {
        var rect = target.RectTransform!.WorldRect;
        return new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
    }

    /// <summary>
    /// Gives the press, the ten moves and the release a frame of their own, so the engine sees a
    /// path and not a jump. A pull of (-40, -60) advances (-4, -6) a frame and ends exactly on the
    /// target.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        Host.Input.PointerDown(from);
        Host.Step();
        for (var i = 1; i <= 10; i++)
        {
            Host.Input.PointerMove(Vector2.Lerp(from, to, i / 10f));
            Host.Step();
        }
        Host.Input.PointerUp();
        Host.Step();
    }
}
