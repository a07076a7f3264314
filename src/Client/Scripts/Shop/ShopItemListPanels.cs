using Quorin.Engine;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// Prizes as titled panels, one per kind, stacked from the top: units, weapons, charms, skill cards,
/// then every other kind; a kind without prizes has no panel.
/// </summary>
public static class ShopItemListPanels
{
    private static readonly string[] TitleKeys = ["COMMON_QUORIN", "COMMON_WEAPON", "COMMON_CHARM", "COMMON_SKILL_CARD", "COMMON_ITEM"];

    /// <summary>The panels' parameters in their stacking order, each kind's prizes in the order given.</summary>
    public static List<ShopItemListPanelController.Parameter> ByKind(IEnumerable<ShopPrizeModel> prizes)
    {
        ArgumentNullException.ThrowIfNull(prizes);
        var kinds = TitleKeys.Select(_ => new List<ShopPrizeModel>()).ToArray();
        foreach (var prize in prizes) kinds[KindOf(prize)].Add(prize);
        return [.. TitleKeys.Zip(kinds).Where(kind => kind.Second.Count > 0).Select(kind => new ShopItemListPanelController.Parameter { TitleName = kind.First, PrizeDataList = kind.Second })];
    }

    /// <summary>
    /// Creates the panels under <paramref name="root"/> through the owner's <paramref name="createChild"/>, each
    /// one's parameter stored just before it reads it, stacks them and makes the root as high as all of them.
    /// </summary>
    public static List<ShopItemListPanelController> Create(IEnumerable<ShopPrizeModel> prizes, RectTransform root, Action<Transform, ShopItemListPanelController> createChild)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(createChild);
        var panels = new List<ShopItemListPanelController>();
        var y = 0f;
        foreach (var param in ByKind(prizes))
        {
            VlDataManager.SetData(ShopItemListPanelController.Key.Init, param);
            var panel = new ShopItemListPanelController();
            createChild(root, panel);
            panel.SetPosY(y);
            y += panel.GetHeight();
            panels.Add(panel);
        }
        root.SizeDelta = root.SizeDelta with { Y = y };
        return panels;
    }

    private static int KindOf(ShopPrizeModel prize) => (ShopPrizeModel.CategoryType)prize.PrizeCategoryId switch
    {
        ShopPrizeModel.CategoryType.Quorin => 0,
        ShopPrizeModel.CategoryType.Weapon => 1,
        ShopPrizeModel.CategoryType.Charm => 2,
        ShopPrizeModel.CategoryType.SkillCard => 3,
        _ => 4,
    };
}
