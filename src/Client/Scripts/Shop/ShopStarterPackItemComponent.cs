using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>A starter pack's banner cell: the banner, the name, the purchases left, the sale time, the price, the video link and the contents list button.</summary>
public class ShopStarterPackItemComponent : ShopItemComponentBase
{
    public const string TemplateName = "UI/Common/ShopStarterPackItemComponent";
    public const float Width = 412f;

    /// <summary>The pack's banner is half as high as it is wide (its picture is drawn so).</summary>
    public const float BannerHeight = Width / 2f;

    // A starter pack's carousel, and a special starter pack's list of two, fill more than half the shop's list: a tab's jump then marks its own tab.
    public const float Height = BannerHeight + 94f;

    public vlButton? Button { get; set; }

    public ShopBanner? ShopBanner { get; set; }

    public vlText? SaleTimeText { get; set; }

    public vlText? LimitText { get; set; }

    public SceneObject? SaleTime { get; set; }

    public int ShowItemNum { get; set; } = PackCellLook.PrizeColumns;

    public vlButton? YoutubeButton { get; set; }

    public vlButton? PurchaseItemListButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build() => Build<ShopStarterPackItemComponent>("ShopStarterPackItemComponent");

    /// <summary>The cell's layout, carried by the view type given.</summary>
    protected static SceneObject Build<T>(string name)
        where T : ShopStarterPackItemComponent, new()
    {
        var root = ShopLook.CellRoot(name, Width, Height, ShopLook.CellFace);
        var view = root.AddComponent<T>();
        view.Button = Tap("Button", root);
        view.ShopBanner = PackCellLook.Banner(root, Width, BannerHeight);
        // The section counts the shown pack's time down; the cell's strip, shown while the pack is limited, says so.
        view.SaleTimeText = PackCellLook.Caption("SaleTimeText", root, 6f, BannerHeight - 24f, 220f, "SHOP_STARTER_PACK_LIMITED");
        view.SaleTime = view.SaleTimeText.SceneObject.Transform.Parent!.SceneObject;
        view.NameText = Label(Box("NameText", root, 8f, BannerHeight + 4f, 290f, 24f), 16f, DialogLook.Ink, TextAnchor.MiddleLeft);
        view.LimitText = Label(Box("LimitText", root, 300f, BannerHeight + 4f, Width - 308f, 24f), 13f, DialogLook.Ink, TextAnchor.MiddleRight);
        view.PriceText = Label(Box("PriceText", root, 8f, Height - 54f, 200f, 44f), 22f, DialogLook.Ink, TextAnchor.MiddleLeft);
        view.YoutubeButton = Button("YoutubeButton", root, "SHOP_STARTER_PACK_VIDEO", ShopLook.Badge, 212f, Height - 50f, 90f, 38f, 13f);
        view.PurchaseItemListButton = Button("PurchaseItemListButton", root, "SHOP_PURCHASE_ITEM_LIST_BUTTON", DialogLook.Positive, 310f, Height - 50f, 96f, 38f, 13f);
        view.PurchasedRoot = PackCellLook.Purchased(root, Width, Height);
        return root;
    }
}
