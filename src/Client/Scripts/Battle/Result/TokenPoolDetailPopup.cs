/*
 * Builds the popup's object tree in code and exposes the parts its controller works with. Build
 * hangs a framed body on a zero-size root, puts an empty list into it and stores the list, the
 * close button and the animator on the view. The controller later fills ContentsParent with rows,
 * and the fitters make list and body grow with them.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.Sound;

namespace Velloran.Quorin.UISystem;

/// <summary>The token pool detail popup's view: a framed list of pool rows with a close button, fading out by its "FadeOut" state.</summary>
public sealed class TokenPoolDetailPopup : Behaviour
{
    public const string TemplateName = "UI/BattleResult/TokenPoolDetailPopup";

    /// <summary>
    /// The controller also uses this to keep the popup on screen: in a parent 1280 wide, x is
    /// clamped to ±475.
    /// </summary>
    public const float Width = 330f;

    public vlButton? CloseButton { get; set; }
    public ViewAnimator? Animator { get; set; }
    public RectTransform? ContentsParent { get; set; }

    // The popup opens above its pivot: the root is a point, the body stands on it.
    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place("TokenPoolDetailPopup", null, centre, centre, Vector2.Zero, Vector2.Zero);
        var view = root.AddComponent<TokenPoolDetailPopup>();
        var body = UILayout.Place("Body", root, centre, centre, new Vector2(0f, 40f), new Vector2(Width, 10f));
        // With the pivot on the bottom edge, the body grows upwards as rows are added and its foot
        // stays 40 above the root.
        body.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        ResultLook.Fill(body, DialogLook.Frame, touchable: true);
        var fitter = body.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var layout = body.AddComponent<VerticalLayoutGroup>();
        // The side padding of 8 leaves 314 of the 330, the width of one row.
        layout.Padding = new RectOffset(8, 8, 44, 8);
        layout.Spacing = 4f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        var contents = ResultLook.Place("ContentsParent", body, 0f, 0f, Width - 16f, 0f);
        var list = contents.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 4f;
        contents.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        view.ContentsParent = contents.RectTransform;
        var close = DialogLook.Button("CloseButton", body, "", DialogLook.Negative, new Vector2(1f, 1f), new Vector2(-22f, -22f), new Vector2(36f, 36f));
        close.GetComponentInChildren<Label>()!.Text = "×";
        close.OnClickSE = SoundSettings.UI_SE.Cancel;
        // Without this the vertical group would stack the button with the list instead of leaving
        // it in its corner.
        close.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        view.CloseButton = close;
        view.Animator = DeckLook.FadeOut(root, "Body");
        return root;
    }
}
