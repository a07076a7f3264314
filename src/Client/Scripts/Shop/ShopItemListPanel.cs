/*
 * Builds the view of one prize group, a title line above a four-column icon grid. Its measures
 * come from ShopItemListPanelController, whose HeightOf computes the panel's height from the same
 * constants, so layout and stacking agree.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>One group of a pack's prizes: its title and its icons in rows of four.</summary>
public sealed class ShopItemListPanel : Behaviour
{
    public const string TemplateName = "UI/Common/ShopItemListPanel";

    public vlText? TitleText { get; set; }

    public Transform? ItemRoot { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        // The height of 100 is provisional; SetPosY replaces it when the panels are stacked.
        var root = UILayout.Place("ShopItemListPanel", null, new(0f, 1f), new(1f, 1f), System.Numerics.Vector2.Zero, new(0f, 100f));
        root.RectTransform!.Pivot = new(0.5f, 1f);
        var view = root.AddComponent<ShopItemListPanel>();
        view.TitleText = Label(Box("TitleText", root, 0f, 0f, 496f, (float)ShopItemListPanelController.TitleHeight), 20f, DialogLook.Ink, TextAnchor.MiddleLeft);
        var items = Box("ItemRoot", root, 0f, (float)ShopItemListPanelController.TitleHeight, 496f, 400f);
        var grid = items.AddComponent<GridLayoutGroup>();
        grid.CellSize = new((float)ShopItemListPanelController.ColumnHeight, (float)ShopItemListPanelController.ColumnHeight);
        // Cell and gap make a row step of 128 + 16 = 144, which HeightOf counts per row: five
        // prizes take two rows, 288 + 39 + 10 = 337.
        grid.Spacing = new((float)ShopItemListPanelController.IconMargin, (float)ShopItemListPanelController.IconMargin);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = ShopItemListPanelController.MaxLineItemNum;
        view.ItemRoot = items.Transform;
        return root;
    }
}
