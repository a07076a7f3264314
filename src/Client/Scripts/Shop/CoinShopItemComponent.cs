/*
 * Lays out one cell of the currency shop from top to bottom: picture, name, amount and price bar,
 * with the bought overlay and the button above them. The template method fills this view's
 * properties and those of its base, and the cell's controller later loads the product into them.
 * Creation order matters, as later children lie over earlier ones.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>A currency shop's cell: the product's picture, name, amount and price, bought overlay; the whole cell is its button.</summary>
public sealed class CoinShopItemComponent : ShopItemComponentBase
{
    public const string TemplateName = "UI/Common/CoinShopItemComponent";

    public vlButton? Button { get; set; }

    public ShopIcon? ShopIcon { get; set; }

    /// <summary>Where the cell's controller puts the cost's icon.</summary>
    public Transform? PriceIconRoot { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        // Sizes come from ShopCoinComponent, so a change there resizes the cell, while the fixed
        // offsets below stay put.
        const float width = ShopCoinComponent.CellWidth;
        var root = ShopLook.CellRoot("CoinShopItemComponent", width, ShopCoinComponent.CellHeight, ShopLook.CellFace);
        var view = root.AddComponent<CoinShopItemComponent>();
        var picture = Box("ShopIcon", root, 50f, 6f, 100f, 80f);
        picture.AddComponent<Image>().RaycastTarget = false;
        view.ShopIcon = picture.AddComponent<ShopIcon>();
        // The icon component is given the image it draws into, which sits on the same object.
        view.ShopIcon.Icon = picture.GetComponent<Image>();
        view.NameText = Label(Box("NameText", root, 4f, 86f, width - 8f, 26f), 15f, DialogLook.Ink);
        view.NumText = Label(Box("NumText", root, 4f, 110f, width - 8f, 24f), 18f, DialogLook.Ink);
        var price = Box("PriceBase", root, 10f, 138f, width - 20f, 34f);
        DialogLook.Fill(price, DialogLook.Positive).RaycastTarget = false;
        // Starts at 30, exactly where the icon's box (2 plus 28) ends, and leaves 10 free at the
        // bar's right edge.
        view.PriceText = Label(Box("PriceText", price, 30f, 0f, width - 60f, 34f), 17f, Color.White);
        view.PriceIconRoot = Box("PriceIconRoot", price, 2f, 3f, 28f, 28f).Transform;
        var bought = view.PurchasedRoot = Box("PurchasedRoot", root, 0f, 0f, width, ShopCoinComponent.CellHeight);
        DialogLook.Fill(bought, ShopLook.Locked).RaycastTarget = false;
        Label(UILayout.Stretched("Text", bought), 20f, Color.White, TextAnchor.MiddleCenter, "SHOP_PURCHASED");
        // The overlay covers the whole cell, so it stays off until the product counts as bought.
        bought.SetActive(false);
        // Over everything drawn, so that a tap anywhere on the cell reaches its button.
        view.Button = Tap("Button", root);
        return root;
    }
}
