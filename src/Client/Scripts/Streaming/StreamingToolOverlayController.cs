/*
 * Runs a live stream's controls from one bar and keeps the stream's clock. Initialize registers
 * the bar with StreamingManager, takes over or sets the start time and brings the switches to
 * their first state; after that the view's update and drag actions drive it. The comment, ranking
 * and camera overlays are looked up through the manager, so a switch opens a missing one and
 * otherwise only shows or hides it. _isClose tells an ordered close from a loss in OnDestroy. The
 * active state of StrageObject is the stowed flag that PlayAnimStrage sets and OnDrag reads and
 * clears.
 */
using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The streamer's floating tool bar: the stream's time against its two-hour limit (red from 80 %,
/// a forced end at the limit), the stop question, and the microphone, camera, comment and ranking
/// switches. It drags freely; stowed at the right edge, only a leftward drag of a third of the width frees it.
/// </summary>
public sealed class StreamingToolOverlayController : OverlayPrefabController<StreamingToolOverlay>
{
    public const float LimitTimeSec = 7200f;
    /// <summary>
    /// 80 % of the limit: 0.8 × 7200 = 5760 s, shown as 01:36:00. It is not computed from
    /// LimitTimeSec, so the two must be changed together.
    /// </summary>
    public const float WarningTimeSec = 5760f;

    /// <summary>
    /// Distance from the bar's anchored position to the pressed point, in canvas units; subtracting
    /// it in OnDrag keeps the bar from jumping to the pointer.
    /// </summary>
    private Vector2 _dragStartOffset;
    private Vector2 _pressPostion;
    private float _startTime;
    /// <summary>
    /// Canvas width as Initialize found it; a third of it is the pull that frees a stowed bar.
    /// </summary>
    private float _worldWidth;
    private bool _isClose;

    public override string Name => StreamingToolOverlay.TemplateName;

    public bool IsClosed => _isClose;

    /// <summary>The stream's time as the bar shows it: hours, minutes and seconds of two digits each.</summary>
    public static string TimeTextOf(float elapsed)
    {
        // The cast drops the fraction: 5025.9 becomes 5025, and 5025 / 3600 = 1, 1425 / 60 = 23
        // and 5025 % 60 = 45 give 01:23:45.
        var s = (int)elapsed;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", s / 3600, s % 3600 / 60, s % 60);
    }

    protected override void Initialize()
    {
        if (PrefabScript is not { } view) return;
        var manager = StreamingManager.Ins;
        manager.StreamingToolOverlayController = this;
        // A start time of zero or more in the manager belongs to a count already running and is
        // kept, so a bar created anew carries on: start 100, now 400 shows 00:05:00. A negative
        // one makes this moment the start.
        _startTime = manager.ToolStartTime >= 0f ? manager.ToolStartTime : Time.RealtimeSinceStartup;
        manager.ToolStartTime = _startTime;
        view.OnUpdateAction = CorrectUpdate;
        view.OnBeginDragAction = OnBeginDrag;
        view.OnDragAction = OnDrag;
        var size = view.CanvasSize;
        _worldWidth = size.X;
        if (view.MoveRoot != null) view.MoveRoot.AnchoredPosition = new Vector2(0f, 0.75f * size.Y);
        RegisterButtons();
        // The click handlers set the first state, so that buttons, microphone and overlays agree:
        // muted, comments open, ranking hidden.
        OnClickMicOffButton();
        OnClickCommentOnButton();
        OnClickRankingOffButton();
        // Swapped directly, because OnClickCameraOffButton returns before its swap while there is
        // no camera overlay.
        Swap(view.CameraOnButton, view.CameraOffButton);
    }

    protected override void ShowView()
    {
    }

    /// <summary>A bar destroyed without its close was taken by a scene move.</summary>
    protected override void OnDestroy()
    {
        // The reference check keeps an old bar from reporting a loss when another one has since
        // registered with the manager.
        if (!_isClose && StreamingManager.Exists && ReferenceEquals(StreamingManager.Ins.StreamingToolOverlayController, this)) StreamingManager.Ins.OnToolsLost();
    }

    public void CorrectUpdate()
    {
        // Once closed, nothing more is drawn and the limit below no longer calls CloseStreaming,
        // which it otherwise does on every update from 7200 s on.
        if (_isClose || PrefabScript is not { } view) return;
        var elapsed = Time.RealtimeSinceStartup - _startTime;
        view.TimeText?.SetText(TimeTextOf(elapsed));
        if (view.TimeText?.Label is { } label) label.Color = elapsed >= WarningTimeSec ? new Color(1f, 0f, 0f, 1f) : Color.White;
        if (elapsed >= LimitTimeSec) StreamingManager.Ins.CloseStreaming(true);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (PrefabScript is not { MoveRoot: { } bar } view) return;
        // The press position is used, not the current one, so movement made before the drag was
        // recognised still counts towards the offset and the pull.
        var p = view.ToCanvas(eventData.PressPosition);
        _pressPostion = p;
        _dragStartOffset = p - bar.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (PrefabScript is not { MoveRoot: { } bar } view) return;
        var c = view.ToCanvas(eventData.Position);
        var x = c.X - _dragStartOffset.X;
        if (view.StrageObject is { ActiveSelf: true } stowed)
        {
            // On a canvas 540 wide the pull must reach 180 units, measured from the press and not
            // from the last event. Until then x stays put while the bar still follows the pointer
            // up and down; the event that frees it moves it the whole way at once.
            if (_pressPostion.X - c.X >= _worldWidth / 3f) stowed.SetActive(false);
            else x = bar.AnchoredPosition.X;
        }
        bar.AnchoredPosition = new Vector2(x, c.Y - _dragStartOffset.Y);
    }

    /// <summary>Closes once: the scene manager takes the controller, the view goes.</summary>
    public override void Close()
    {
        if (_isClose) return;
        // Set before base.Close, so that an OnDestroy that follows does not report the tools as
        // lost.
        _isClose = true;
        base.Close();
    }

    public void OnClickStrageButton() => _ = PlayAnimStrage();

    public void OnClickStopButton()
    {
        // The lock is held while the camera permission is being asked; a tap in that time is
        // dropped, not queued.
        if (StreamingManager.Ins.IsStopLock) return;
        // The camera is hidden and the bar stowed before the question is answered, and nothing
        // here brings them back if the stream goes on.
        OnClickCameraOffButton();
        _ = PlayAnimStrage();
        UIUtil.ShowConfirm("STREAM_STOP_TITLE", "STREAM_STOP_MESSAGE", () => StreamingManager.Ins.CloseStreaming(false), null);
    }

    public void OnClickMicOffButton()
    {
        StreamingManager.Ins.MuteMicrophone(true);
        Swap(PrefabScript?.MicOnButton, PrefabScript?.MicOffButton);
    }

    public void OnClickMicOnButton()
    {
        StreamingManager.Ins.MuteMicrophone(false);
        Swap(PrefabScript?.MicOffButton, PrefabScript?.MicOnButton);
    }

    public void OnClickCommentOnButton()
    {
        // Switching off only hides the overlay, so a later switch on finds the same controller and
        // shows it again instead of opening a second one.
        if (StreamingManager.Ins.StreamingCommentOverlayController is { } comments) comments.Show(true);
        else VlSceneManager.OpenOverlay(new StreamingCommentOverlayController(), null);
        Swap(PrefabScript?.CommentOffButton, PrefabScript?.CommentOnButton);
    }

    public void OnClickCommentOffButton()
    {
        StreamingManager.Ins.StreamingCommentOverlayController?.Show(false);
        Swap(PrefabScript?.CommentOnButton, PrefabScript?.CommentOffButton);
    }

    public void OnClickRankingOnButton()
    {
        if (StreamingManager.Ins.StreamingRankingOverlayController is { } ranking) ranking.Show(true);
        else VlSceneManager.OpenOverlay(new StreamingRankingOverlayController(), null);
        Swap(PrefabScript?.RankingOffButton, PrefabScript?.RankingOnButton);
    }

    public void OnClickRankingOffButton()
    {
        StreamingManager.Ins.StreamingRankingOverlayController?.Show(false);
        Swap(PrefabScript?.RankingOnButton, PrefabScript?.RankingOffButton);
    }

    public void OnClickCameraOnButton()
    {
        // Without a camera overlay the permission must be settled first; the async start then does
        // its own swap, and only on success.
        if (StreamingManager.Ins.StreamingCameraOverlayController is not { } camera)
        {
            _ = ClickCameraOnButtonAsync();
            return;
        }
        camera.Show(true);
        Swap(PrefabScript?.CameraOffButton, PrefabScript?.CameraOnButton);
    }

    public void OnClickCameraOffButton()
    {
        if (StreamingManager.Ins.StreamingCameraOverlayController is not { } camera) return;
        camera.Show(false);
        Swap(PrefabScript?.CameraOnButton, PrefabScript?.CameraOffButton);
    }

    /// <summary>
    /// The first camera start: the stop lock holds while the permission is asked, so that the stream
    /// cannot end under the prompt; it is released when the start ends, granted or not.
    /// </summary>
    public async Task ClickCameraOnButtonAsync()
    {
        var manager = StreamingManager.Ins;
        manager.IsStopLock = true;
        try
        {
            await StreamingUtility.RunTimePermissionAuthorization.RequestCameraUserAuthorizationAsync();
            // The bar may have been closed while the prompt was up; the finally block still
            // releases the lock on this return.
            if (_isClose) return;
            // GetCameraDevice gives an empty name when no camera faces the player. On a refusal or
            // a missing camera the buttons stay as they are, so the player can tap again.
            if (StreamingUtility.RunTimePermissionAuthorization.HasCameraUserAuthorization() && StreamingUtility.WebCamera.GetCameraDevice().Length > 0)
            {
                VlSceneManager.OpenOverlay(new StreamingCameraOverlayController(), null);
                Swap(PrefabScript?.CameraOffButton, PrefabScript?.CameraOnButton);
            }
        }
        finally
        {
            manager.IsStopLock = false;
        }
    }

    /// <summary>Slides the bar right at five widths a second until 65 units of it show, then marks it stowed.</summary>
    public async Task PlayAnimStrage()
    {
        if (PrefabScript is not { MoveRoot: { } bar } view) return;
        var start = bar.AnchoredPosition;
        var goal = view.CanvasSize.X - 65f;
        var x = start.X;
        var t = Time.RealtimeSinceStartup;
        while (view != null && !view.IsDestroyed && !bar.IsDestroyed)
        {
            var now = Time.RealtimeSinceStartup;
            // Movement follows real time, not frame count: on a canvas 540 wide the goal is 475
            // and the speed 2700 units a second, so a slide from 0 takes about 0.18 s. Math.Min
            // stops a long frame from overshooting, and brings a bar already past the goal back to
            // it.
            x = Math.Min(goal, x + (now - t) * 5f * view.CanvasSize.X);
            t = now;
            bar.AnchoredPosition = new Vector2(x, start.Y);
            if (x >= goal)
            {
                // Marked only on arrival, so OnDrag does not hold the bar back while it is still
                // sliding.
                view.StrageObject?.SetActive(true);
                return;
            }
            await EngineTask.NextFrame();
        }
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.StrageButton, OnClickStrageButton);
        UIUtil.AddClickListenerForvlButton(view.StopButton, OnClickStopButton);
        UIUtil.AddClickListenerForvlButton(view.MicOnButton, OnClickMicOnButton);
        UIUtil.AddClickListenerForvlButton(view.MicOffButton, OnClickMicOffButton);
        UIUtil.AddClickListenerForvlButton(view.CameraOnButton, OnClickCameraOnButton);
        UIUtil.AddClickListenerForvlButton(view.CameraOffButton, OnClickCameraOffButton);
        UIUtil.AddClickListenerForvlButton(view.CommentOnButton, OnClickCommentOnButton);
        UIUtil.AddClickListenerForvlButton(view.CommentOffButton, OnClickCommentOffButton);
        UIUtil.AddClickListenerForvlButton(view.RankingOnButton, OnClickRankingOnButton);
        UIUtil.AddClickListenerForvlButton(view.RankingOffButton, OnClickRankingOffButton);
    }

    /// <summary>
    /// Each button is named for what its tap does, so the one shown is the next action and not the
    /// present state: after muting, MicOnButton is visible. A missing button is skipped.
    /// </summary>
    private static void Swap(vlButton? shown, vlButton? hidden)
    {
        shown?.SceneObject.SetActive(true);
        hidden?.SceneObject.SetActive(false);
    }
}
