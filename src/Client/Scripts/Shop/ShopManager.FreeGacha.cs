using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

// The rewards of the last purchase and the free gacha offered after a first defeat.
public sealed partial class ShopManager
{
    /// <summary>The free gacha offered after a first defeat may be drawn.</summary>
    public bool IsFirstLoseGachaFree { get; set; }

    /// <summary>Keeps the flag; it is cleared again, and logged, when the shop lists no free gacha to draw.</summary>
    public void UpdateFirstLoseGachaFreeFlag(bool isFree)
    {
        IsFirstLoseGachaFree = isFree;
        if (!isFree || GetShopItemList(ShopId.LoseTutorial).Count > 0) return;
        Debug.LogError("No FreeGachaData");
        IsFirstLoseGachaFree = false;
    }

    /// <summary>Rebuilds the reward list when a list is given; the gacha presentation is always the one given, none included.</summary>
    public void UpdateRewardList(ProtoShopRewardData?[]? rewards, ProtoGachaEffectData? gachaEffect)
    {
        if (rewards is not null) PrizeRewardList.UpdateData(rewards);
        GachaEffectData = gachaEffect;
    }
}
