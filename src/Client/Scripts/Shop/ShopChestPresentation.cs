using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>A chest exchange's confirmation kind and what follows the exchange: a single unit, weapon or charm is revealed as a card; anything else opens the chest from a hidden copy of the tapped cell.</summary>
public static class ShopChestPresentation
{
    /// <summary>The confirmation of a chest that gives gold or skill cards shows them; any other chest the plain one.</summary>
    public static ShopTreasureConfirmModalController.ComponentType ConfirmationKind(TreasureChestModel? chest) =>
        chest is not null && (chest.MinGetGoldNum >= 1 || chest.MinGetSkillCardNum > 0) ? ShopTreasureConfirmModalController.ComponentType.SkillGold : ShopTreasureConfirmModalController.ComponentType.Default;

    /// <summary>The rewards are one unit, weapon or charm.</summary>
    public static bool IsCardReveal(IReadOnlyList<PrizeRewardModel> rewards) =>
        rewards is [{ PrizeCategory: PrizeRewardModel.PrizeCategoryType.Quorin or PrizeRewardModel.PrizeCategoryType.Weapon or PrizeRewardModel.PrizeCategoryType.Charm }];

    /// <summary>The chest opening; its copy of the tapped cell stays in <paramref name="itemCache"/>, and <paramref name="closed"/> runs with it when the opening closes.</summary>
    public static void OpenChest(Transform from, Transform copyParent, List<Transform> itemCache, TreasureChestModel? chest, List<PrizeRewardModel> rewards, BeforeUserDatas? before, Action<Transform> closed)
    {
        ArgumentNullException.ThrowIfNull(itemCache);
        var copy = ShopCellCopies.HiddenCopy(from, copyParent);
        itemCache.Add(copy);
        VlDataManager.SetData(TreasureOpenModalController.Key.Init, new TreasureOpenModalController.Parameter
        {
            TreasureChestModel = chest,
            RewardList = rewards,
            BeforeUserDatas = before,
            CloseCallback = () => closed(copy),
        });
        VlSceneManager.OpenModal(new TreasureOpenModalController(), null);
    }
}
