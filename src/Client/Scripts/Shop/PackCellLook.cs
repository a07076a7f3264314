using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The pieces the sale, special-pack and starter-pack cells share: the banner, a caption on it, the prize row, the price line and the bought overlay.</summary>
public static class PackCellLook
{
    public const float BannerHeight = 100f;
    public const int PrizeColumns = 5;
    public const float PrizeCellSize = 100f;
    public const float PrizeRowWidth = (PrizeCellSize * PrizeColumns) + (8f * (PrizeColumns - 1));
    public const float PrizeScale = 0.72f;

    /// <summary>The banner picture across the cell's top.</summary>
    public static ShopBanner Banner(SceneObject cell, float width, float height = BannerHeight)
    {
        var picture = Box("ShopBanner", cell, 0f, 0f, width, height);
        picture.AddComponent<Image>().RaycastTarget = false;
        var banner = picture.AddComponent<ShopBanner>();
        banner.Icon = picture.GetComponent<Image>();
        return banner;
    }

    /// <summary>A one-line caption on a dark strip.</summary>
    public static vlText Caption(string name, SceneObject cell, float x, float y, float width, string localizeKey = "")
    {
        var strip = Box(name + "Strip", cell, x, y, width, 22f);
        DialogLook.Fill(strip, ShopLook.Strip.WithAlpha(0.85f)).RaycastTarget = false;
        return Label(UILayout.Stretched(name, strip), 13f, Color.White, TextAnchor.MiddleCenter, localizeKey);
    }

    /// <summary>
    /// The row whose height the cell moves (its centre's y below the area's top), and the row of
    /// prize cells in it, drawn smaller than the cells' own size so that five fit across.
    /// </summary>
    public static (RectTransform IconRoot, Transform PrizeRoot) PrizeRow(SceneObject area)
    {
        var row = UILayout.Place("IconRoot", area, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -104f), new Vector2(PrizeRowWidth * 2f, PrizeCellSize));
        row.Transform.LocalScale = new Vector3(PrizeScale, PrizeScale, 1f);
        return (row.RectTransform!, Row(row).Transform);
    }

    /// <summary>The row's scale for <paramref name="count"/> prizes: the usual size up to five, smaller past them so that all fit across.</summary>
    public static float FitScale(int count) =>
        count <= PrizeColumns ? PrizeScale : PrizeScale * PrizeRowWidth / ((PrizeCellSize * count) + (8f * (count - 1)));

    /// <summary>A centred row of prize cells at their own size.</summary>
    public static SceneObject Row(SceneObject parent)
    {
        var prizes = UILayout.Stretched("PrizeRoot", parent);
        var layout = prizes.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        return prizes;
    }

    /// <summary>Shows or hides a caption together with its strip.</summary>
    public static void ShowCaption(vlText? caption, bool shown)
    {
        caption.SetActive(shown);
        caption?.SceneObject.Transform.Parent?.SceneObject.SetActiveSafe(shown);
    }

    /// <summary>The price line at the cell's foot: the store price, or the list price beside the sale price.</summary>
    public static (vlText Price, SceneObject SaleRoot, vlText Before, vlText After) Price(SceneObject cell, float height)
    {
        var price = Label(Box("PriceText", cell, 8f, height - 46f, 250f, 38f), 20f, DialogLook.Ink, TextAnchor.MiddleLeft);
        var sale = Box("SaleRoot", cell, 8f, height - 46f, 250f, 38f);
        var before = Label(Box("SaleBeforeText", sale, 0f, 0f, 110f, 38f), 14f, DialogLook.Negative, TextAnchor.MiddleLeft);
        DialogLook.Fill(Box("SaleLine", sale, 0f, 18f, 100f, 2f), DialogLook.Negative).RaycastTarget = false;
        var after = Label(Box("SaleAfterText", sale, 112f, 0f, 138f, 38f), 22f, ShopLook.Badge, TextAnchor.MiddleLeft);
        return (price, sale, before, after);
    }

    /// <summary>The overlay of a product bought up to its limit.</summary>
    public static SceneObject Purchased(SceneObject cell, float width, float height)
    {
        var bought = Box("PurchasedRoot", cell, 0f, 0f, width, height);
        DialogLook.Fill(bought, ShopLook.Locked).RaycastTarget = false;
        Label(UILayout.Stretched("Text", bought), 22f, Color.White, TextAnchor.MiddleCenter, "SHOP_PURCHASED");
        bought.SetActive(false);
        return bought;
    }
}
