/*
 * Builds the section's title row and empty grid, and exposes the grid's transform and the
 * information button for other code to fill and wire.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The treasure shop's section: the information button above a grid of chest cells.</summary>
public sealed class ShopTreasureComponent : Behaviour
{
    public const string TemplateName = "UI/XD/ShopTreasureComponent";

    public Transform? Contents { get; set; }

    public vlButton? InfoButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = ShopLook.SectionRoot("ShopTreasureComponent", TreasureShopItemComponent.Width, TreasureShopItemComponent.Height, 2, out var grid);
        var view = root.AddComponent<ShopTreasureComponent>();
        var title = ShopLook.SectionTitle("TitleText", root);
        // SectionRoot has already made the grid, so the title's row is moved to the front of the
        // sibling order to come above it.
        title.SceneObject.Transform.Parent!.SetAsFirstSibling();
        view.InfoButton = Button("InfoButton", title.SceneObject.Transform.Parent!.SceneObject, "", DialogLook.Frame, 372f, 2f, 30f, 30f);
        // The mark is set as literal text, not through a text key.
        Label(UILayout.Stretched("Mark", view.InfoButton.SceneObject), 18f, Color.White).SetText("i");
        view.Contents = grid.Transform;
        return root;
    }
}
