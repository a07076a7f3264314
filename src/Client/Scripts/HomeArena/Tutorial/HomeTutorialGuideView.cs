using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// A home tutorial step's guide over the screen of its step: a light cover that lets through only the taps on
/// the widget the step waits for, the frame round what the step points at, and along the bottom, over the
/// footer bar, the step's message in a box with the skip button. The box stands clear of every button the
/// steps lead to, and takes the taps on itself, so that a tap on the message never reaches a button hidden under it.
/// </summary>
public sealed class HomeTutorialGuideView : Behaviour
{
    public const string TemplateName = "UI/Home/HomeTutorialGuide";

    /// <summary>The seconds the guide takes to come in.</summary>
    public const float FadeSeconds = 0.3f;

    /// <summary>The message box's height: it covers the footer bar, 80 high, and a little of the screen above it.</summary>
    public const float BoxHeight = 96f;

    /// <summary>The gap between the message box and the screen's edges.</summary>
    public const float BoxMargin = 4f;

    public CanvasGroup? Group { get; set; }

    public vlText? MessageText { get; set; }

    public vlButton? SkipButton { get; set; }

    /// <summary>The cover over the screen; a tap that it takes reaches nothing under it.</summary>
    public HomeTutorialCover? Cover { get; set; }

    public RectTransform? MessageBox { get; set; }

    /// <summary>The frame round what the step points at; hidden while it points at nothing.</summary>
    public RectTransform? Highlight { get; set; }

    /// <summary>The frame stands this far outside what it points at.</summary>
    public const float HighlightMargin = 6f;

    public static readonly Color HighlightColor = Color.FromHex("#FFD166").WithAlpha(0.45f);

    public static readonly Color CoverColor = new(0f, 0f, 0f, 0.35f);

    private const float SkipWidth = 116f;

    private RectTransform? _target;

    /// <summary>Frames the widget at <paramref name="anchor"/>, following it while home lays itself out; nothing without one.</summary>
    public void PointAt(Transform? anchor)
    {
        _target = anchor as RectTransform;
        Frame();
    }

    protected override void LateUpdate() => Frame();

    private void Frame()
    {
        if (_target is not { } target || Highlight is not { } frame || frame.Parent is not RectTransform parent) return;
        var area = target.WorldRect;
        var scale = parent.LossyScale;
        var centre = Vector3.Transform(new Vector3(area.Center, 0f), parent.WorldToLocalMatrix);
        frame.AnchoredPosition = new Vector2(centre.X, centre.Y) - parent.Rect.Center;
        frame.SizeDelta = new Vector2(area.Width / scale.X, area.Height / scale.Y) + new Vector2(2f * HighlightMargin);
        frame.SceneObject.SetActive(true);
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("HomeTutorialGuide", null);
        var view = root.AddComponent<HomeTutorialGuideView>();
        view.Group = root.AddComponent<CanvasGroup>();
        var cover = UILayout.Stretched("Cover", root);
        view.Cover = cover.AddComponent<HomeTutorialCover>();
        view.Cover.Color = CoverColor;
        var centre = new Vector2(0.5f, 0.5f);
        view.Highlight = UILayout.Place("Highlight", root, centre, centre, Vector2.Zero, Vector2.Zero).RectTransform;
        DialogLook.Fill(view.Highlight!.SceneObject, HighlightColor).RaycastTarget = false;
        view.Highlight.SceneObject.SetActive(false);
        var bottom = new Vector2(0.5f, 0f);
        var box = UILayout.Place("MessageBox", root, bottom, bottom, new Vector2(0f, BoxMargin + BoxHeight / 2f), new Vector2(Screen.DefaultWidth - 2f * BoxMargin, BoxHeight));
        DialogLook.Fill(box, DialogLook.Panel);
        view.MessageBox = box.RectTransform;
        view.MessageText = DialogLook.Text(UILayout.Place("MessageText", box, Vector2.Zero, Vector2.One, new Vector2(-SkipWidth / 2f - 6f, 0f), new Vector2(-SkipWidth - 36f, -12f)), 20f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view.MessageText.Label.RaycastTarget = false;
        var right = new Vector2(1f, 0.5f);
        view.SkipButton = DialogLook.Button("SkipButton", box, "COMMON_BUTTON_SKIP", DialogLook.Frame, right, new Vector2(-SkipWidth / 2f - 10f, 0f), new Vector2(SkipWidth, 52f));
        return root;
    }
}
