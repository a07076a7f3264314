/*
 * Builds the trophy dialog in code and exposes the widgets that UnitClassTrophyViewController
 * wires and fills. The list is built empty: the controller adds one row per class under the scroll
 * view's content, where a layout group stacks the rows and a size fitter sets the scrollable
 * height.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Quorin.UI;

/// <summary>The unit-class trophies' view: the total over all classes, a scrolled row per class, the information and close buttons.</summary>
public sealed class UnitClassTrophyView : Behaviour
{
    public const string TemplateName = "UI/XD/UnitClassTrophyView";
    public const float Width = 500f;
    public const float Height = 860f;

    public vlScrollView? _scrollView { get; set; }
    public vlButton? _btnClose { get; set; }
    public vlButton? _btnInfo { get; set; }
    public UnitClassTrophy? _unitClassTrophy { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("UnitClassTrophyView");
        var view = root.AddComponent<UnitClassTrophyView>();
        var face = RankingLook.Face(root, Width, Height, "UNIT_CLASS_TROPHY_TITLE");
        // Spans 428 to 468, so its right edge lines up with that of the total strip below (16 +
        // 452).
        view._btnInfo = Button("InfoButton", face, "", Tab, Width - 16f - 56f, 12f, 40f, 40f, 22f);
        view._btnInfo.GetComponentInChildren<Label>()!.Text = "?";
        var total = Box("Total", face, 16f, 60f, Width - 48f, 44f);
        DialogLook.Fill(total, Strip);
        Label(Box("Caption", total, 12f, 0f, 240f, 44f), 18f, Color.White, TextAnchor.MiddleLeft, "UNIT_CLASS_TROPHY_TOTAL");
        var number = Box("UnitClassTrophy", total, 260f, 0f, 190f, 44f);
        view._unitClassTrophy = number.AddComponent<UnitClassTrophy>();
        view._unitClassTrophy._trophyText = Label(UILayout.Stretched("TrophyText", number), 22f, RankingLook.Trophy, TextAnchor.MiddleRight);
        // The height is 860 - 16 - 116 - 84 = 644, so the list ends at 760 and leaves the bottom
        // 100 for the close button; its width of 460 holds the 456 wide rows.
        var list = Box("ScrollView", face, 12f, 116f, Width - 40f, Height - 16f - 116f - 84f);
        view._scrollView = ScrolledColumn(list);
        view._btnClose = RankingLook.CloseButton(face, Width, Height);
        return root;
    }

    /// <summary>A masked vertical list whose content grows with its rows.</summary>
    private static vlScrollView ScrolledColumn(SceneObject list)
    {
        var viewport = UILayout.Stretched("Viewport", list);
        viewport.AddComponent<Image>();
        // The mask clips to the image added just above and keeps that image itself invisible.
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = UILayout.Place("Content", viewport, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        // With the anchors on the top edge and the pivot at the top, added rows extend the content
        // downwards.
        content.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 6f;
        // Rows keep the size of their own template; the group only positions them.
        column.ChildControlWidth = false;
        column.ChildControlHeight = false;
        // Ten rows need 10 * 56 + 9 * 6 = 614 and fit in the 644 high viewport; an eleventh makes
        // 676 and the list scrolls.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = list.AddComponent<vlScrollView>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content.RectTransform;
        return scroll;
    }
}
