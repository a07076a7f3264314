using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>A treasure chest's cell: the chest, its name, the number it gives and its price; the whole cell is its button.</summary>
public sealed class TreasureShopItemComponent : ShopItemComponentBase
{
    public const string TemplateName = "UI/Common/TreasureShopItemComponent";
    public const float Width = 196f;
    public const float Height = 210f;

    public vlButton? Button { get; set; }

    public TreasureChestIcon? TreasureChestIcon { get; set; }

    /// <summary>Where the cell's controller puts the cost's icon.</summary>
    public Transform? PriceIconRoot { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = ShopLook.CellRoot("TreasureShopItemComponent", Width, Height, ShopLook.CellFace);
        var view = root.AddComponent<TreasureShopItemComponent>();
        view.TreasureChestIcon = ShopTreasureConfirmModal.Chest(Box("TreasureChestIcon", root, 48f, 4f, 100f, 86f));
        view.NameText = Label(Box("NameText", root, 4f, 92f, Width - 8f, 30f), 15f, DialogLook.Ink);
        view.NumText = Label(Box("NumText", root, 4f, 124f, Width - 8f, 30f), 16f, DialogLook.Frame);
        view.PriceIconRoot = ShopLook.PriceAndPurchased(view, root, Width, 166f);
        view.Button = Tap("Button", root);
        view.Button.Transform.SetAsFirstSibling();
        return root;
    }
}
