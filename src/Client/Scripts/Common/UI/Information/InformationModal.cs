/*
 * Builds the notice modal's panel from code: title, buttons, a scrolling list at the left and an
 * empty page area at the right. Build, registered as the template, creates the objects and stores
 * the ones a controller needs in the view's properties. ButtonList makes only the scroll
 * structure; the buttons and the web page are added at run time, the page as a child of the
 * WebView rectangle.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>The notice modal's view: the list of notice buttons on the left, the selected notice's page on the right.</summary>
public sealed class InformationModal : Behaviour
{
    public const string TemplateName = "UI/XD/InformationModal";

    /// <summary>
    /// The widths add up across the panel: margin 20, list 170, gap 20, page 290, margin 20, which
    /// makes 520. Changing one moves or resizes the page through the formulas below.
    /// </summary>
    private const float Width = 520f;
    private const float Height = 720f;
    private const float ListWidth = 170f;

    public vlScrollView? ScrollView { get; set; }

    public RectTransform? WebView { get; set; }

    public vlButton? CloseButton { get; set; }

    public vlButton? SortButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("InformationModal");
        var view = root.AddComponent<InformationModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        var topLeft = new Vector2(0f, 1f);
        DialogLook.Text(UILayout.Place("TitleText", panel, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(400f, 48f)),
            28f, TextAnchor.MiddleCenter, DialogLook.Ink, "HOME_SUBMENU_NEWS");
        view.CloseButton = DialogLook.CloseButton(panel);
        view.SortButton = DialogLook.Button("SortButton", panel, "", DialogLook.Frame, topLeft, new Vector2(60f, -36f), new Vector2(90f, 44f));
        view.ScrollView = ButtonList(panel);
        // The position is the area's centre, hence the half sizes: x is 210 + 290 / 2 = 355 and y
        // is -(72 + 628 / 2) = -386. The page thus starts 72 below the panel's top and ends 20
        // above its bottom, level with the list.
        var page = UILayout.Place("WebView", panel, topLeft, topLeft, new Vector2(ListWidth + 40f + (Width - ListWidth - 60f) / 2f, -(72f + (Height - 92f) / 2f)),
            new Vector2(Width - ListWidth - 60f, Height - 92f));
        DialogLook.Fill(page, Color.White);
        view.WebView = page.RectTransform;
        // The close does nothing while the shown notice's read report is under way: the agent taps until the notices are gone.
        AutoPilotScripts.AddTapAnywhere(root, AutoPilotScripts.NoticesAgent, view.CloseButton.SceneObject);
        return root;
    }

    /// <summary>A masked viewport over a one-column grid the recycled buttons take their size from.</summary>
    private static vlScrollView ButtonList(SceneObject panel)
    {
        var topLeft = new Vector2(0f, 1f);
        var list = UILayout.Place("ScrollView", panel, topLeft, topLeft, new Vector2(20f + ListWidth / 2f, -(72f + (Height - 92f) / 2f)), new Vector2(ListWidth, Height - 92f));
        DialogLook.Fill(list, DialogLook.Negative);
        var viewport = UILayout.Stretched("Viewport", list);
        // The mask clips by this image's shape, so the image is needed although it is not drawn
        // itself.
        viewport.AddComponent<Image>();
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        // Anchored along the viewport's top edge with the pivot at the top, so the content takes
        // the viewport's width and grows downwards as its height increases.
        var content = UILayout.Place("Content", viewport, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        content.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var grid = content.AddComponent<GridLayoutGroup>();
        // The 12 taken off is the left and right padding of 6 each, giving cells 158 wide. A row
        // takes 96 + 6 = 102, so about six rows fit in the 628 high viewport.
        grid.CellSize = new Vector2(ListWidth - 12f, InformationBannerButtonComponent.Height);
        grid.Spacing = new Vector2(0f, 6f);
        grid.Padding = new RectOffset(6, 6, 6, 6);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 1;
        content.AddComponent<VlInfiniteScroll>();
        var scroll = list.AddComponent<vlScrollView>();
        scroll.Viewport = viewport.RectTransform;
        return scroll;
    }
}
