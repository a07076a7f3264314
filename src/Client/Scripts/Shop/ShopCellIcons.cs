using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>The item icons the shop's cells and modals place: the cost's icon and prize icons, each fitted to its place.</summary>
public static class ShopCellIcons
{
    /// <summary>A new icon of the shop's form under the place, loaded with the parameter; the caller adds it to its children.</summary>
    public static ItemIconComponentController New(ItemIconComponentController.Parameter parameter, ItemIconComponentController.ComponentType type = ItemIconComponentController.ComponentType.Shop)
    {
        var icon = new ItemIconComponentController();
        icon.SetComponentType(type);
        icon.LoadData(parameter);
        return icon;
    }

    /// <summary>Fits a loaded icon to the height of its place.</summary>
    public static void Fit(ItemIconComponentController icon, Transform place)
    {
        if (place is RectTransform rect) icon.FitHeight(rect.SizeDelta.Y);
    }
}
