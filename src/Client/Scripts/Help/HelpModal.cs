/*
 * Builds the help dialog: a fixed panel with a title, a close button and a masked, vertical scroll
 * area whose content starts empty. The viewer's controller wires the close button, adds the rows
 * under ScrollViewContents and switches them on and off. The layout group then stacks the active
 * rows, and the size fitter gives the content its height.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The help viewer's view: its title, the scrolling column of rows and the close button.</summary>
public sealed class HelpModal : Behaviour
{
    public const string TemplateName = "UI/Help/HelpModal";

    public vlScrollView? ScrollView { get; set; }

    public RectTransform? ScrollViewContents { get; set; }

    public SceneObject? PointerListSnap { get; set; }

    public SceneObject? ScrollbarVerticalObj { get; set; }

    public vlButton? BtnClose { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("HelpModal");
        var view = root.AddComponent<HelpModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(520f, 820f));
        var top = new Vector2(0.5f, 1f);
        DialogLook.Text(UILayout.Place("Title", panel, top, top, new Vector2(0f, -40f), new Vector2(400f, 48f)), 28f, TextAnchor.MiddleCenter, DialogLook.Ink, "HOME_SUBMENU_HELP");
        view.BtnClose = DialogLook.CloseButton(panel);

        // In the 520 × 820 panel this leaves a list of 488 × 700, moved down by 40: with centred
        // pivots, 100 units stay free above it for the title and 20 below.
        var list = UILayout.Place("ScrollView", panel, Vector2.Zero, Vector2.One, new Vector2(0f, -40f), new Vector2(-32f, -120f));
        var viewport = UILayout.Stretched("Viewport", list);
        // The mask needs a graphic to clip by; the image serves as its shape without being drawn.
        viewport.AddComponent<Image>();
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = UILayout.Place("Content", viewport, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        // The top pivot makes the content grow downwards as rows unfold, and a positive Y then
        // scrolls it up, as the viewer's jump to a target expects.
        content.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        view.ScrollViewContents = content.RectTransform;
        var scroll = view.ScrollView = list.AddComponent<vlScrollView>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        view.PointerListSnap = viewport;
        var bar = UILayout.Place("ScrollbarVertical", list, new Vector2(1f, 0f), Vector2.One, new Vector2(6f, 0f), new Vector2(6f, 0f));
        DialogLook.Fill(bar, DialogLook.Negative).RaycastTarget = false;
        view.ScrollbarVerticalObj = bar;
        return root;
    }
}
