/*
 * Builds the comment feed's objects and holds the references through which
 * StreamingCommentOverlayController drives them. The ticker strip and the full list overlap in the
 * lower left, and the controller shows one of the two at a time. Gift slots start hidden; the
 * controller moves their roots, and scales and fades the large one along the curves defined here.
 * The row and slot lists fix how many lines and falling effects can be shown.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The comment feed's view: a one-line ticker and a list of fixed rows (newest on top), the large gift
/// slot and the small ones that drop aside, and the curves the effects play on.
/// </summary>
public sealed class StreamingCommentOverlay : StreamOverlayView
{
    public const string TemplateName = "UI/Common/Overlays/StreamingCommentOverlay";
    public const int RowCount = 8;
    /// <summary>
    /// Slots are used in turn, 0.6 s apart, and each is busy for 1 s, so with four a slot is empty
    /// again well before its next turn about 2.4 s later.
    /// </summary>
    public const int SmallSlotCount = 4;

    /// <summary>An effect slot: its rectangle, the part that scales, the icon, frame and count.</summary>
    public sealed class GiftFffect
    {
        public RectTransform? RootTrans { get; init; }

        /// <summary>
        /// Holds frame, icon and count, so one scale changes all three together; the controller
        /// scales only the large slot.
        /// </summary>
        public Transform? ScaleTrans { get; init; }

        public Image? IconImage { get; init; }

        public Image? FrameImage { get; init; }

        public vlText? NumberText { get; init; }
    }

    /// <summary>
    /// Hiding the feed switches off this child alone; the root with the view component stays
    /// active, so its Update goes on polling and stepping the effects.
    /// </summary>
    public SceneObject? ViewRootObject { get; set; }

    public SceneObject? OneLineObject { get; set; }

    public SceneObject? AllLineObject { get; set; }

    public vlText? OneCommentText { get; set; }

    public vlButton? OpenCommentButton { get; set; }

    public vlButton? CloseCommentButton { get; set; }

    public IReadOnlyList<vlText> AllCommentTexts { get; set; } = [];

    /// <summary>
    /// Where effects start, in units from the lower left corner. The large one stays here; a small
    /// one falls to a point 800 to 1000 lower, which from the default height of 520 lies below the
    /// overlay's bottom edge.
    /// </summary>
    public Vector2 GiftEffectStartPos { get; set; } = new(160f, 520f);

    public GiftFffect? GiftEffectMain { get; set; }

    public IReadOnlyList<GiftFffect> GiftEffectSubs { get; set; } = [];

    /// <summary>The fade in over the first half second.</summary>
    public Func<float, float> BaseCurve { get; set; } = static t => 1f - (1f - t) * (1f - t);

    /// <summary>The large slot's scale: past full size and back.</summary>
    public Func<float, float> OverCurve { get; set; } = static t => t < 0.7f ? t / 0.7f * 1.2f : 1.2f - (t - 0.7f) / 0.3f * 0.2f;

    /// <summary>A small effect's fall: slow first, then faster.</summary>
    public Func<float, float> ReverseCurve { get; set; } = static t => t * t;

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("StreamingCommentOverlay", null);
        var view = root.AddComponent<StreamingCommentOverlay>();
        var feed = view.ViewRootObject = UILayout.Stretched("ViewRootObject", root);
        var corner = Vector2.Zero;
        view.OneLineObject = UILayout.Place("OneLineObject", feed, corner, corner, new Vector2(250f, 60f), new Vector2(460f, 44f));
        // The feed lies over dialogs: only its two buttons take touches.
        StreamLook.Strip(view.OneLineObject).RaycastTarget = false;
        view.OneCommentText = DialogLook.Text(UILayout.Place("OneCommentText", view.OneLineObject, Vector2.Zero, Vector2.One, new Vector2(-20f, 0f), new Vector2(-60f, 0f)),
            17f, TextAnchor.MiddleLeft, Color.White);
        // Lines arrive with colour tags, so rich text has to be on here and in the rows; the
        // controller escapes the names and comment texts it puts in them.
        view.OneCommentText.Label.RichText = true;
        view.OpenCommentButton = StreamLook.Button("OpenCommentButton", view.OneLineObject, "STREAM_COMMENT_OPEN", DialogLook.Positive, new Vector2(1f, 0.5f), new Vector2(-26f, 0f), new Vector2(44f, 36f), 12f);
        view.AllLineObject = UILayout.Place("AllLineObject", feed, corner, corner, new Vector2(250f, 200f), new Vector2(460f, 320f));
        StreamLook.Strip(view.AllLineObject).RaycastTarget = false;
        view.CloseCommentButton = StreamLook.Button("CloseCommentButton", view.AllLineObject, "STREAM_COMMENT_CLOSE", DialogLook.Positive, new Vector2(1f, 1f), new Vector2(-26f, -22f), new Vector2(44f, 36f), 12f);
        var rows = new List<vlText>();
        for (var i = 0; i < RowCount; i++)
        {
            var top = new Vector2(0f, 1f);
            // Rows are 32 high at a step of 34: row 0 lies 44 to 76 below the top, under the close
            // button, and row 7 ends at 314 of the 320 available.
            var row = DialogLook.Text(UILayout.Place("AllCommentText" + i, view.AllLineObject, top, new Vector2(1f, 1f), new Vector2(-30f, -60f - 34f * i), new Vector2(-80f, 32f)),
                16f, TextAnchor.MiddleLeft, Color.White);
            row.Label.RichText = true;
            rows.Add(row);
        }
        view.AllCommentTexts = rows;
        view.GiftEffectMain = Slot(feed, "GiftEffectMain", 180f);
        view.GiftEffectSubs = [.. Enumerable.Range(0, SmallSlotCount).Select(i => Slot(feed, "GiftEffectSub" + i, 90f))];
        return root;
    }

    private static GiftFffect Slot(SceneObject parent, string name, float size)
    {
        var slot = UILayout.Place(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(size, size));
        var scale = UILayout.Stretched("Scale", slot);
        var frame = DialogLook.Fill(UILayout.Stretched("Frame", scale), new Color(1f, 0.92f, 0.2f, 1f));
        frame.RaycastTarget = false;
        // For a size of 180 the icon is 36 smaller than the frame, 18 in on each side, and the
        // count box is 108 by 54 at the lower right.
        var icon = UILayout.Place("Icon", scale, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-size * 0.2f, -size * 0.2f)).AddComponent<Image>();
        icon.RaycastTarget = false;
        var number = DialogLook.Text(UILayout.Place("Number", scale, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-size * 0.2f, size * 0.15f), new Vector2(size * 0.6f, size * 0.3f)),
            size * 0.2f, TextAnchor.MiddleCenter, Color.White);
        slot.SetActive(false);
        return new GiftFffect { RootTrans = slot.RectTransform, ScaleTrans = scale.Transform, IconImage = icon, FrameImage = frame, NumberText = number };
    }
}
