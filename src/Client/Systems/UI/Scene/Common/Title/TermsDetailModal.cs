/*
 * Builds the terms dialog in code: title, page area and two buttons on a fixed-size panel. After
 * opening, TermsDetailModalController puts a web view into ViewRect as a child. When it is given
 * plain text instead, it removes the web view, writes to ViewBody and resizes ViewContents one
 * frame later.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The terms page dialog: a title, the area <see cref="ViewRect"/> that takes the terms page's web
/// view, with a scrolled text under it for a page shown as plain text, and the agree and cancel buttons.
/// </summary>
public sealed class TermsDetailModal : Behaviour
{
    public const string TemplateName = "TermsDetailModal";

    public static readonly Vector2 PanelSize = new(500f, 860f);

    public RectTransform? ViewTransform { get; set; }

    public vlButton? AgreeButton { get; set; }

    public vlButton? CancelButton { get; set; }

    public vlText? Title { get; set; }

    public RectTransform? ViewRect { get; set; }

    public vlText? ViewBody { get; set; }

    /// <summary>
    /// The scrolled content; the controller sets its height from the text's preferred height, and
    /// never below that of ViewRect.
    /// </summary>
    public RectTransform? ViewContents { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root(TemplateName);
        var view = root.AddComponent<TermsDetailModal>();
        var panel = DialogLook.DialogPanel(root, PanelSize);
        view.ViewTransform = panel.RectTransform;
        var top = new Vector2(0.5f, 1f);
        view.Title = DialogLook.Text(UILayout.Place("Title", panel, top, top, new Vector2(0f, -48f), new Vector2(400f, 56f)), 30f, TextAnchor.MiddleCenter, DialogLook.Ink, "TITLE_TERMS_TITLE");

        // Stretched over the panel less these margins: 460 by 620 on the 500 by 860 panel. The
        // shift of 10 upwards leaves 110 free above for the title and 130 below for the buttons.
        var viewRect = UILayout.Place("ViewRect", panel, Vector2.Zero, Vector2.One, new Vector2(0f, 10f), new Vector2(-40f, -240f));
        viewRect.AddComponent<Image>().Color = DialogLook.Field;
        viewRect.AddComponent<Mask>();
        var scroll = viewRect.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        view.ViewRect = viewRect.RectTransform;
        // Spans the area's width along its top edge and starts with no height of its own until the
        // controller fits it to a text.
        var contents = UILayout.Place("ViewContents", viewRect, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        // With the pivot on the top edge, a change of height grows the content downwards and the
        // text's beginning stays in place.
        contents.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = contents.RectTransform;
        view.ViewContents = contents.RectTransform;
        var body = UILayout.Stretched("ViewBody", contents);
        view.ViewBody = DialogLook.Text(body, 20f, TextAnchor.UpperLeft, DialogLook.Ink);
        view.ViewBody.Label.Margin = new Vector4(16f, 12f, 16f, 12f);
        // The label takes no touches, so drags over the text fall to the scroll area behind it.
        view.ViewBody.Label.RaycastTarget = false;

        var bottom = new Vector2(0.5f, 0f);
        // The two buttons stand 115 to either side of the centre; at 200 wide, that leaves 30
        // between them.
        view.CancelButton = DialogLook.Button("CancelButton", panel, "COMMON_BUTTON_CANCEL", DialogLook.Negative, bottom, new Vector2(-115f, 64f), new Vector2(200f, 68f));
        view.AgreeButton = DialogLook.Button("AgreeButton", panel, "TITLE_TERMS_AGREE", DialogLook.Positive, bottom, new Vector2(115f, 64f), new Vector2(200f, 68f));
        return root;
    }
}
