using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>A special pack's section: one banner cell standing in the list with its contents (up to <see cref="ShowItemNum"/>), price, purchases left and countdown.</summary>
public sealed class ShopSpecialPackComponent : ShopItemComponentBase
{
    public const string TemplateName = "UI/XD/ShopSpecialPackComponent";
    public const float Width = 412f;
    public const float Height = 300f;

    /// <summary>Where the contents area begins: the prize row, high or low, lies between the pack's name and its price.</summary>
    public const float ContentsTop = 64f;

    public vlButton? Button { get; set; }

    public ShopBanner? ShopBanner { get; set; }

    public Transform? PrizeRoot { get; set; }

    public SceneObject? SaleRoot { get; set; }

    public SceneObject? SaleTime { get; set; }

    public vlText? SaleTimeText { get; set; }

    public vlText? SaleBeforeText { get; set; }

    public vlText? SaleAfterText { get; set; }

    public vlText? LimitText { get; set; }

    public vlButton? PurchaseItemListButton { get; set; }

    public RectTransform? IconRoot { get; set; }

    public int ShowItemNum { get; set; } = PackCellLook.PrizeColumns;

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var section = ShopLook.FixedSection("ShopSpecialPackComponent", Height + 16f);
        var root = Box("Cell", section, 8f, 8f, Width, Height);
        DialogLook.Fill(root, ShopLook.CellFace);
        var view = section.AddComponent<ShopSpecialPackComponent>();
        view.ShopBanner = PackCellLook.Banner(root, Width);
        view.SaleTimeText = PackCellLook.Caption("SaleTimeText", root, 6f, 76f, 220f);
        view.SaleTime = view.SaleTimeText.SceneObject.Transform.Parent!.SceneObject;
        view.NameText = Label(Box("NameText", root, 8f, 104f, 290f, 24f), 16f, DialogLook.Ink, TextAnchor.MiddleLeft);
        view.LimitText = Label(Box("LimitText", root, 300f, 104f, Width - 308f, 24f), 13f, DialogLook.Ink, TextAnchor.MiddleRight);
        var contents = Box("ContentsArea", root, 0f, ContentsTop, Width, Height - ContentsTop);
        (view.IconRoot, view.PrizeRoot) = PackCellLook.PrizeRow(contents);
        (view.PriceText, view.SaleRoot, view.SaleBeforeText, view.SaleAfterText) = PackCellLook.Price(root, Height);
        // Over everything drawn but the list button, so that a tap anywhere else on the cell reaches its button.
        view.Button = Tap("Button", root);
        view.PurchaseItemListButton = Button("PurchaseItemListButton", root, "SHOP_PURCHASE_ITEM_LIST_BUTTON", DialogLook.Positive, Width - 150f, Height - 46f, 142f, 38f, 14f);
        view.PurchasedRoot = PackCellLook.Purchased(root, Width, Height);
        return section;
    }
}
