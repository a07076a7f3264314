/*
 * Lays out the achievement modal in code: a title, a scrolling menu on the left, a scrolling
 * one-column list on the right and the receive-all controls at the bottom. Build hands the parts
 * over through the view's properties and leaves the menu and list empty.
 * AchievementModalController adds menu rows under MenuContent and sets up the list with its row
 * controllers. The offsets are fixed numbers that depend on the panel's width and height, so they
 * have to change together.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The achievement modal's view: the category menu on the left, the rows on the right, close and receive-all below.</summary>
public sealed class AchievementModal : Behaviour
{
    public const string TemplateName = "UI/Achievement/AchievementModal";
    public const float Width = 520f;
    public const float Height = 880f;

    public vlScrollView? ScrollView { get; set; }
    public Transform? MenuContent { get; set; }
    public vlScrollView? AchievementsItemListScrollView { get; set; }
    public vlButton? CloseButton { get; set; }
    public vlButton? _allReceiveButton { get; set; }
    public vlText? _allReceiveText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("AchievementModal");
        var view = root.AddComponent<AchievementModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        var top = new Vector2(0.5f, 1f);
        DialogLook.Text(UILayout.Place("TitleText", panel, top, top, new Vector2(0f, -40f), new Vector2(360f, 44f)), 28f, TextAnchor.MiddleCenter, DialogLook.Ink, "HOME_SUBMENU_ACHIEVEMENT");
        view.CloseButton = DialogLook.CloseButton(panel);

        // Anchored along the panel's left edge and stretched over its height less 200, which gives
        // 680 of 880 and leaves room for the title above and the button below.
        var menu = UILayout.Place("ScrollView", panel, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(100f, 10f), new Vector2(180f, -200f));
        var menuViewport = UILayout.Stretched("Viewport", menu);
        menuViewport.AddComponent<Image>();
        // The mask clips rows outside the viewport; its own image is needed for the shape but not
        // drawn.
        menuViewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var menuContent = UILayout.Place("Content", menuViewport, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        // A pivot on the top edge makes the content grow downwards as rows are added, so the first
        // row stays at the top.
        menuContent.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var layout = menuContent.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        // Row heights come from each row's preferred height, and without forced expansion a short
        // menu is not stretched.
        layout.ChildControlHeight = true;
        layout.ChildForceExpandHeight = false;
        // Sizes the content to the sum of its visible rows, so the scroll range follows when
        // subcategories are shown or hidden.
        menuContent.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        view.MenuContent = menuContent.Transform;
        view.ScrollView = menu.AddComponent<vlScrollView>();
        view.ScrollView.Viewport = menuViewport.RectTransform;
        view.ScrollView.Content = menuContent.RectTransform;
        view.ScrollView.Horizontal = false;

        // The list takes the panel's width right of the menu, a little wider than its rows, so their buttons show whole.
        var rows = UILayout.Place("AchievementsItemListScrollView", panel, Vector2.Zero, Vector2.One, new Vector2(95f, 10f), new Vector2(-210f, -200f));
        var viewport = UILayout.Stretched("Viewport", rows);
        viewport.AddComponent<Image>();
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = UILayout.Place("Content", viewport, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        content.RectTransform!.Pivot = new Vector2(0f, 1f);
        var grid = content.AddComponent<GridLayoutGroup>();
        // The cell takes its size from the row view's constants, so a change there carries over to
        // the list.
        grid.CellSize = new Vector2(AchievementInfoItemComponent.Width, AchievementInfoItemComponent.Height);
        grid.Spacing = new Vector2(6f, 6f);
        grid.Padding = new RectOffset(0, 0, 0, 0);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // A fixed count of one column makes the grid a plain vertical list.
        grid.ConstraintCount = 1;
        content.AddComponent<VlInfiniteScroll>();
        view.AchievementsItemListScrollView = rows.AddComponent<vlScrollView>();
        view.AchievementsItemListScrollView.Viewport = viewport.RectTransform;
        view.AchievementsItemListScrollView.Horizontal = false;

        var bottom = new Vector2(0.5f, 0f);
        view._allReceiveButton = DialogLook.Button("AllReceiveButton", panel, "ACHIEVEMENT_ALL_RECEIVE", Color.FromHex("#FB8500"), bottom, new Vector2(70f, 50f), new Vector2(300f, 56f));
        // Left without a text key because the controller writes the open category's title here. It
        // sits left of the button: centred at -170 and 140 wide, it ends at -100, while the
        // button, centred at 70 and 300 wide, starts at -80.
        view._allReceiveText = DialogLook.Text(UILayout.Place("AllReceiveText", panel, bottom, bottom, new Vector2(-170f, 50f), new Vector2(140f, 40f)), 16f, TextAnchor.MiddleCenter, DialogLook.Ink);
        return root;
    }
}
