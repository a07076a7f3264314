using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>One per-rarity row of a bulk-burn confirmation: what the rarity's items give and how many they are.</summary>
public sealed class AssumptionResultData : Behaviour
{
    public Rarity MyRarity { get; set; }

    public SceneObject? RarityIcon { get; set; }

    public vlText? RewardText { get; set; }

    public vlText? CountText { get; set; }

    public void SetBurnNumText(int rewardCount, int itemCount)
    {
        RewardText?.SetText(UIUtil.CommaSeparated(rewardCount) + MessageKeyText.Get("BULKBURN_GOLD_TEXT"));
        CountText?.SetText(UIUtil.CommaSeparated(itemCount) + MessageKeyText.Get("BULKBURN_COUNT_TITLE"));
    }
}
