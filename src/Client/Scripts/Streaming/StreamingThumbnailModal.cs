/*
 * Builds the thumbnail picker: a title, a clipped scroll list with a three-column grid, and the
 * decide button. The list nests as ScrollView, Viewport, Content, with the clipping on the
 * viewport and the grid on the content. No cells are made here; StreamingThumbnailModalController
 * creates their controllers and hands them to ScrollView.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>The thumbnail picker's view: a recycled grid of three columns and the decide button.</summary>
public sealed class StreamingThumbnailModal : Behaviour
{
    public const string TemplateName = "UI/Modals/StreamingThumbnailModal";
    /// <summary>
    /// Shared by the grid below and the cell's own builder, so both change size together.
    /// </summary>
    public const float CellWidth = 160f;
    public const float CellHeight = 100f;

    public vlScrollView? ScrollView { get; set; }

    public vlButton? DecideButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("StreamingThumbnailModal");
        var view = root.AddComponent<StreamingThumbnailModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(560f, 640f));
        var top = new Vector2(0.5f, 1f);
        DialogLook.Text(UILayout.Place("TitleText", panel, top, top, new Vector2(0f, -44f), new Vector2(420f, 50f)), 28f, TextAnchor.MiddleCenter, DialogLook.Ink, "STREAM_THUMBNAIL_TITLE");
        var list = UILayout.Place("ScrollView", panel, Vector2.Zero, Vector2.One, new Vector2(0f, 10f), new Vector2(-40f, -200f));
        DialogLook.Fill(list, DialogLook.Negative);
        var viewport = UILayout.Stretched("Viewport", list);
        viewport.AddComponent<Image>();
        // The mask clips to the Image added just before it, and that image itself is kept from
        // being drawn.
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = UILayout.Place("Content", viewport, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        // With its pivot and anchors on the viewport's top edge, the content grows downward as
        // rows are added.
        content.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(CellWidth, CellHeight);
        grid.Spacing = new Vector2(8f, 8f);
        grid.Padding = new RectOffset(8, 8, 8, 8);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Three columns take 3 * 160 + 2 * 8 spacing + 2 * 8 padding = 512, which fits the list's
        // 560 - 40 = 520. A wider cell or a fourth column would not fit.
        grid.ConstraintCount = 3;
        content.AddComponent<VlInfiniteScroll>();
        view.ScrollView = list.AddComponent<vlScrollView>();
        view.ScrollView.Viewport = viewport.RectTransform;
        view.DecideButton = DialogLook.Button("DecideButton", panel, "COMMON_BUTTON_OK", DialogLook.Positive, new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(220f, 64f));
        return root;
    }
}
