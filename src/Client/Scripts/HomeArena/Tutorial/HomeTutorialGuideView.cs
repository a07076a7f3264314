using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>A home tutorial step's guide over the home screen: a light cover, the frame round what the step points at, the step's message in a box and the skip button.</summary>
public sealed class HomeTutorialGuideView : Behaviour
{
    public const string TemplateName = "UI/Home/HomeTutorialGuide";

    /// <summary>The seconds the guide takes to come in.</summary>
    public const float FadeSeconds = 0.3f;

    public CanvasGroup? Group { get; set; }

    public vlText? MessageText { get; set; }

    public vlButton? SkipButton { get; set; }

    /// <summary>The frame round what the step points at; hidden while it points at nothing.</summary>
    public RectTransform? Highlight { get; set; }

    /// <summary>The frame stands this far outside what it points at.</summary>
    public const float HighlightMargin = 6f;

    public static readonly Color HighlightColor = Color.FromHex("#FFD166").WithAlpha(0.45f);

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
        // Nothing but the skip button takes a touch: taps on the rest reach the home screen under the guide.
        view.Group = root.AddComponent<CanvasGroup>();
        var cover = UILayout.Stretched("Cover", root);
        cover.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.35f);
        cover.GetComponent<Image>()!.RaycastTarget = false;
        var centre = new Vector2(0.5f, 0.5f);
        view.Highlight = UILayout.Place("Highlight", root, centre, centre, Vector2.Zero, Vector2.Zero).RectTransform;
        DialogLook.Fill(view.Highlight!.SceneObject, HighlightColor).RaycastTarget = false;
        view.Highlight.SceneObject.SetActive(false);
        var bottom = new Vector2(0.5f, 0f);
        var box = UILayout.Place("MessageBox", root, bottom, bottom, new Vector2(0f, 250f), new Vector2(500f, 150f));
        DialogLook.Fill(box, DialogLook.Panel).RaycastTarget = false;
        view.MessageText = DialogLook.Text(UILayout.Place("MessageText", box, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-32f, -24f)), 22f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view.MessageText.Label.RaycastTarget = false;
        var corner = new Vector2(1f, 1f);
        view.SkipButton = DialogLook.Button("SkipButton", root, "COMMON_BUTTON_SKIP", DialogLook.Frame, corner, new Vector2(-80f, -150f), new Vector2(130f, 52f));
        return root;
    }
}
