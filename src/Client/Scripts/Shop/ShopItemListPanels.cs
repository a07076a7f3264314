using Quorin.Engine;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// Prizes as titled panels, one per kind, stacked from the top: units, weapons, charms, skill cards,
/// then every other kind; a kind without prizes has no panel. The screens that show them keep a group
/// list per kind, in the title keys' order.
/// </summary>
public static class ShopItemListPanels
{
    public static readonly IReadOnlyList<string> TitleKeys = ["COMMON_QUORIN", "COMMON_WEAPON", "COMMON_CHARM", "COMMON_SKILL_CARD", "COMMON_ITEM"];

    /// <summary>Empties the groups and puts every prize into its kind's group, in the order given.</summary>
    public static void Group(IEnumerable<ShopPrizeModel> prizes, IReadOnlyList<List<ShopPrizeModel>> groups)
    {
        ArgumentNullException.ThrowIfNull(prizes);
        ArgumentNullException.ThrowIfNull(groups);
        foreach (var group in groups) group.Clear();
        foreach (var prize in prizes) groups[KindOf(prize)].Add(prize);
    }

    /// <summary>
    /// Creates a panel per group that has prizes under <paramref name="root"/> through the owner's
    /// <paramref name="createChild"/>, each one's parameter stored just before it reads it.
    /// </summary>
    public static List<ShopItemListPanelController> Create(IReadOnlyList<List<ShopPrizeModel>> groups, Transform root, Action<Transform, ShopItemListPanelController> createChild)
    {
        ArgumentNullException.ThrowIfNull(groups);
        ArgumentNullException.ThrowIfNull(createChild);
        var panels = new List<ShopItemListPanelController>();
        for (var kind = 0; kind < groups.Count; kind++)
        {
            if (groups[kind].Count == 0) continue;
            VlDataManager.SetData(ShopItemListPanelController.Key.Init, new ShopItemListPanelController.Parameter { TitleName = TitleKeys[kind], PrizeDataList = [.. groups[kind]] });
            var panel = new ShopItemListPanelController();
            createChild(root, panel);
            panels.Add(panel);
        }
        return panels;
    }

    /// <summary>Stacks the panels from the top, each under the ones before it, and makes the root as high as all of them.</summary>
    public static void Align(IEnumerable<ShopItemListPanelController> panels, RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(panels);
        ArgumentNullException.ThrowIfNull(root);
        var y = 0f;
        foreach (var panel in panels)
        {
            panel.SetPosY(y);
            y += panel.GetHeight();
        }
        root.SizeDelta = root.SizeDelta with { Y = y };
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
