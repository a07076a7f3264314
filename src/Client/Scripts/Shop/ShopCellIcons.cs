using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>The icons the shop's cells and modals place: the cost's icon, prize icons and card buttons, each fitted to its place.</summary>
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

    /// <summary>
    /// A new card button of the shop's form, without level, experience or count, as high as its place; with no
    /// <paramref name="tap"/> its own button is off. Its parameter waits in the registry: the caller creates it at once.
    /// </summary>
    public static SkillButtonComponentController NewCard(SkillCardModel card, Transform place, Action? tap)
    {
        VlDataManager.SetData(SkillButtonComponentController.Key.Init, new SkillButtonComponentController.Parameter
        {
            SkillCardModel = card,
            IsShowLevel = false,
            IsShowExp = false,
            IsShowNumber = false,
            IsButtonOff = tap is null,
            Scale = place is RectTransform rect ? rect.SizeDelta.Y / SkillButtonTemplates.Size(1f).Y : 1f,
            SkillButtonCallback = tap is null ? null : _ => tap(),
        });
        var button = new SkillButtonComponentController();
        button.SetComponentType(SkillButtonComponentController.ComponentType.Shop);
        return button;
    }
}
