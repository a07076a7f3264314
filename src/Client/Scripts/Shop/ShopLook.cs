using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The shop screen's colours and the pieces its sections and cells share.</summary>
public static class ShopLook
{
    public static readonly Color Backdrop = Color.FromHex("#1D2340");
    public static readonly Color Strip = Color.FromHex("#2A3160");
    public static readonly Color TabFace = Color.FromHex("#3E477F");
    public static readonly Color Mark = Color.FromHex("#FFD166");
    public static readonly Color Badge = Color.FromHex("#D62839");
    public static readonly Color Section = Color.FromHex("#262D57");
    public static readonly Color CellFace = Color.FromHex("#F4F1DE");
    public static readonly Color FreeFace = Color.FromHex("#CDEFD9");
    public static readonly Color Locked = Color.FromHex("#111426").WithAlpha(0.8f);
    public static readonly Color Gold = Color.FromHex("#F4C430");
    public static readonly Color UCoin = Color.FromHex("#06D6A0");
    public static readonly Color GCoin = Color.FromHex("#3A86FF");

    /// <summary>
    /// A section's root: as wide as the list, as high as its title and cells; its children stack
    /// from the top, its "Contents" lays out the cells in rows.
    /// </summary>
    public static SceneObject SectionRoot(string name, float cellWidth, float cellHeight, int columns, out SceneObject contents)
    {
        var root = UILayout.Place(name, null, new(0f, 1f), new(1f, 1f), System.Numerics.Vector2.Zero, new(0f, 100f));
        root.RectTransform!.Pivot = new(0.5f, 1f);
        DialogLook.Fill(root, Section).RaycastTarget = false;
        var column = root.AddComponent<VerticalLayoutGroup>();
        column.ChildControlHeight = true;
        column.ChildControlWidth = true;
        column.ChildForceExpandWidth = true;
        column.Padding = new RectOffset(8, 8, 8, 12);
        column.Spacing = 6f;
        root.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        contents = Box("Contents", root, 0f, 0f, 410f, 10f);
        var grid = contents.AddComponent<GridLayoutGroup>();
        grid.CellSize = new(cellWidth, cellHeight);
        grid.Spacing = new(8f, 8f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        return root;
    }

    /// <summary>A title line of a section.</summary>
    public static vlText SectionTitle(string name, SceneObject root, string localizeKey = "")
    {
        var line = Box(name + "Line", root, 0f, 0f, 410f, 34f);
        line.AddComponent<LayoutElement>().PreferredHeight = 34f;
        var text = Label(UILayout.Stretched(name, line), 20f, Color.White, TextAnchor.MiddleLeft, localizeKey);
        return text;
    }

    /// <summary>The place of a draw's or box's name over its banner picture <paramref name="width"/> wide: the middle three fifths, clear of the marks at the picture's ends.</summary>
    public static SceneObject BannerNameBox(string name, SceneObject picture, float width, float y, float height) => Box(name, picture, width / 5f, y, width * 3f / 5f, height);

    /// <summary>A banner's name in its <paramref name="box"/>: it shrinks and breaks to fit there, as a name may be long.</summary>
    public static vlText BannerName(SceneObject box, float size)
    {
        var name = Label(box, size, Color.White);
        name.Label.Wrap = true;
        name.Label.BestFit = true;
        name.Label.MinSize = 14f;
        name.Label.MaxSize = size;
        return name;
    }

    /// <summary>A cell's root with its face, as the grid places it.</summary>
    public static SceneObject CellRoot(string name, float width, float height, Color face)
    {
        var root = UILayout.Place(name, null, new(0f, 1f), new(0f, 1f), System.Numerics.Vector2.Zero, new(width, height));
        DialogLook.Fill(root, face);
        return root;
    }

    /// <summary>
    /// A cell's price bar at <paramref name="y"/> (its text in the view's price text) and the overlay
    /// of a bought item over the whole cell; where the cost's icon goes.
    /// </summary>
    public static Transform PriceAndPurchased(ShopItemComponentBase view, SceneObject root, float width, float y)
    {
        ArgumentNullException.ThrowIfNull(view);
        var price = Box("PriceBase", root, 10f, y, width - 20f, 36f);
        DialogLook.Fill(price, DialogLook.Positive).RaycastTarget = false;
        var iconRoot = Box("PriceIconRoot", price, 4f, 4f, 28f, 28f).Transform;
        view.PriceText = Label(Box("PriceText", price, 34f, 0f, width - 58f, 36f), 18f, Color.White);
        var bought = view.PurchasedRoot = UILayout.Stretched("PurchasedRoot", root);
        DialogLook.Fill(bought, Locked).RaycastTarget = false;
        Label(UILayout.Stretched("Text", bought), 20f, Color.White, TextAnchor.MiddleCenter, "SHOP_PURCHASED");
        bought.SetActive(false);
        return iconRoot;
    }

    /// <summary>A section of a fixed height as wide as the list, its children placed by hand.</summary>
    public static SceneObject FixedSection(string name, float height)
    {
        var root = UILayout.Place(name, null, new(0f, 1f), new(1f, 1f), System.Numerics.Vector2.Zero, new(0f, height));
        root.RectTransform!.Pivot = new(0.5f, 1f);
        DialogLook.Fill(root, Section).RaycastTarget = false;
        root.AddComponent<LayoutElement>().PreferredHeight = height;
        return root;
    }
}
