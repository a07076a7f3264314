using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// A sale banner cell: the banner picture, the name and purchases left, the selling line of a time
/// sale, the row of prizes, the countdown, the price or the list price crossed by the sale price,
/// the button to the prize list and the bought overlay.
/// </summary>
public sealed class SaleShopItemComponent : ShopItemComponentBase
{
    public const string TemplateName = "UI/Common/SaleShopItemComponent";
    public const float Width = ShopSaleComponent.BannerWidth;
    public const float Height = ShopSaleComponent.BannerHeight;
    public const float ContentsTop = 100f;

    public vlButton? Button { get; set; }

    public ShopBanner? ShopBanner { get; set; }

    public Transform? PrizeRoot { get; set; }

    public SceneObject? SaleRoot { get; set; }

    public vlText? SaleTimeText { get; set; }

    public vlText? SaleBeforeText { get; set; }

    public vlText? SaleAfterText { get; set; }

    public vlText? LimitText { get; set; }

    public vlText? GoodDealText { get; set; }

    public SceneObject? CloseEndTimerObj { get; set; }

    public vlText? CloseEndTimerText { get; set; }

    public vlButton? PurchaseItemListButton { get; set; }

    public RectTransform? IconRoot { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = ShopLook.CellRoot("SaleShopItemComponent", Width, Height, ShopLook.CellFace);
        var view = root.AddComponent<SaleShopItemComponent>();
        var parts = PackCellLook.Banner(root, Width);
        view.ShopBanner = parts;
        view.SaleTimeText = PackCellLook.Caption("SaleTimeText", root, 6f, 78f, 200f);
        view.CloseEndTimerObj = Box("CloseEndTimerObj", root, Width - 226f, 78f, 220f, 22f);
        DialogLook.Fill(view.CloseEndTimerObj, ShopLook.Badge).RaycastTarget = false;
        view.CloseEndTimerText = Label(UILayout.Stretched("CloseEndTimerText", view.CloseEndTimerObj), 13f, Color.White);
        view.NameText = Label(Box("NameText", root, 8f, 104f, 290f, 24f), 16f, DialogLook.Ink, TextAnchor.MiddleLeft);
        view.LimitText = Label(Box("LimitText", root, 300f, 104f, Width - 308f, 24f), 13f, DialogLook.Ink, TextAnchor.MiddleRight);
        view.GoodDealText = Label(Box("GoodDealText", root, 8f, 128f, Width - 16f, 22f), 14f, ShopLook.Badge, TextAnchor.MiddleLeft);
        var contents = Box("ContentsArea", root, 0f, ContentsTop, Width, Height - ContentsTop);
        (view.IconRoot, view.PrizeRoot) = PackCellLook.PrizeRow(contents);
        (view.PriceText, view.SaleRoot, view.SaleBeforeText, view.SaleAfterText) = PackCellLook.Price(root, Height);
        // Over everything drawn but the list button, so that a tap anywhere else on the cell reaches its button.
        view.Button = Tap("Button", root);
        view.PurchaseItemListButton = Button("PurchaseItemListButton", root, "SHOP_PURCHASE_ITEM_LIST_BUTTON", DialogLook.Positive, Width - 150f, Height - 46f, 142f, 38f, 14f);
        view.PurchasedRoot = PackCellLook.Purchased(root, Width, Height);
        return root;
    }
}
