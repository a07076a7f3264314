/*
 * Builds the streamer's tool bar and exposes its parts for a controller to wire. Everything hangs
 * under MoveRoot, so moving that one transform moves the whole bar. Build lays the parts out from
 * left to right: the live mark, the time, four on/off pairs through Pair, then the stop and stow
 * buttons. A running x, passed by reference, carries the position from pair to pair. Both buttons
 * of a pair are left active here; only StrageObject starts hidden.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The streamer's tool bar: the running time, stop, stow, and the on/off pairs of microphone, camera, comments and ranking.</summary>
public sealed class StreamingToolOverlay : StreamOverlayView
{
    public const string TemplateName = "UI/Common/Overlays/StreamingToolOverlay";
    public const float BarWidth = 470f;
    public const float BarHeight = 64f;

    /// <summary>
    /// The transform to move when placing the bar. Its position refers to the middle of the bar's
    /// left edge, measured from the lower left corner of the overlay.
    /// </summary>
    public RectTransform? MoveRoot { get; set; }

    /// <summary>Shown while the bar is stowed at the right edge.</summary>
    public SceneObject? StrageObject { get; set; }

    public vlButton? StrageButton { get; set; }

    public vlButton? StopButton { get; set; }

    public vlButton? MicOnButton { get; set; }

    public vlButton? MicOffButton { get; set; }

    public vlButton? CameraOnButton { get; set; }

    public vlButton? CameraOffButton { get; set; }

    public vlButton? CommentOnButton { get; set; }

    public vlButton? CommentOffButton { get; set; }

    public vlButton? RankingOnButton { get; set; }

    public vlButton? RankingOffButton { get; set; }

    public vlText? TimeText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("StreamingToolOverlay", null);
        var view = root.AddComponent<StreamingToolOverlay>();
        var bar = UILayout.Place("MoveRoot", root, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(BarWidth, BarHeight));
        view.MoveRoot = bar.RectTransform;
        // Puts the pivot on the left edge, so the position gives where the bar begins, whatever
        // its width.
        view.MoveRoot!.Pivot = new Vector2(0f, 0.5f);
        StreamLook.Strip(bar);
        var live = UILayout.Place("LiveMark", bar, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(52f, 28f));
        DialogLook.Fill(live, StreamLook.Live).RaycastTarget = false;
        DialogLook.Text(UILayout.Stretched("Text", live), 15f, TextAnchor.MiddleCenter, Color.White, "STREAM_TOOL_LIVE");
        view.TimeText = DialogLook.Text(UILayout.Place("TimeText", bar, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(112f, 0f), new Vector2(100f, 40f)),
            20f, TextAnchor.MiddleCenter, Color.White);
        // Gives the text a value in its running format until the first real time is written.
        view.TimeText.SetText("00:00:00");
        // Each Pair call moves x on by 54: the pairs start at 190, 244, 298 and 352, and x ends at
        // 406. The stop button then starts at 406 + 8 = 414, so an added pair shifts the buttons
        // after it as well.
        var x = 190f;
        (view.MicOnButton, view.MicOffButton) = Pair(bar, "Mic", "STREAM_TOOL_MIC_ON", "STREAM_TOOL_MIC_OFF", ref x);
        (view.CameraOnButton, view.CameraOffButton) = Pair(bar, "Camera", "STREAM_TOOL_CAMERA_ON", "STREAM_TOOL_CAMERA_OFF", ref x);
        (view.CommentOnButton, view.CommentOffButton) = Pair(bar, "Comment", "STREAM_TOOL_COMMENT_ON", "STREAM_TOOL_COMMENT_OFF", ref x);
        (view.RankingOnButton, view.RankingOffButton) = Pair(bar, "Ranking", "STREAM_TOOL_RANKING_ON", "STREAM_TOOL_RANKING_OFF", ref x);
        view.StopButton = Small(bar, "StopButton", "STREAM_TOOL_STOP", StreamLook.Live, x + 8f);
        view.StrageButton = Small(bar, "StrageButton", "STREAM_TOOL_STOW", DialogLook.Negative, x + 62f);
        // Covers the full height of the bar's left end, about 65 wide, over the place of the live
        // mark. It repeats the live text so that the sign remains when this piece is shown.
        view.StrageObject = UILayout.Place("StrageObject", bar, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(32f, 0f), new Vector2(65f, 0f));
        StreamLook.Strip(view.StrageObject);
        DialogLook.Text(UILayout.Stretched("Text", view.StrageObject), 15f, TextAnchor.MiddleCenter, StreamLook.Live, "STREAM_TOOL_LIVE");
        // The bar starts unstowed, so this piece is hidden until it is needed.
        view.StrageObject.SetActive(false);
        return root;
    }

    /// <summary>An on and an off button in one place: the one that offers the other state shows.</summary>
    private static (vlButton On, vlButton Off) Pair(SceneObject bar, string name, string onKey, string offKey, ref float x)
    {
        // Both buttons get the same x, so they lie on top of each other and only one of them
        // should be active at a time. The step of 54 is taken once for the pair: a width of 50 and
        // a gap of 4.
        var on = Small(bar, name + "OnButton", onKey, DialogLook.Negative, x);
        var off = Small(bar, name + "OffButton", offKey, DialogLook.Positive, x);
        x += 54f;
        return (on, off);
    }

    /// <summary>
    /// Takes x as roughly the button's left edge and adds 24 to get its centre: x = 190 puts the
    /// centre at 214, and the width of 50 then spans 189 to 239.
    /// </summary>
    private static vlButton Small(SceneObject bar, string name, string key, Color color, float x) =>
        StreamLook.Button(name, bar, key, color, new Vector2(0f, 0.5f), new Vector2(x + 24f, 0f), new Vector2(50f, 48f), 12f);
}
