using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

// Levelling a card: its growth rows, grouped by the card's rarity.
public sealed partial class SkillCardModel
{
    private int GrowthGroupId => Master?.Rarity ?? 0;

    public SkillCardGrowthMaster? SkillCardGrowthMaster => MasterDataManager.GetSkillCardGrowthMaster(GrowthGroupId, Level, true);

    /// <summary>The row of the next level; none at the highest level.</summary>
    public SkillCardGrowthMaster? NextLevelSkillCardGrowthMaster => MasterDataManager.GetSkillCardGrowthMaster(GrowthGroupId, Level + 1, false);

    public bool IsLevelMax => MasterDataUtil.GetSkillCardGrowthMaster(GrowthGroupId, Level + 1) is null;

    /// <summary>How many copies levelling the card from its level to the highest consumes.</summary>
    public int HavePossessionLimitNum =>
        MasterDataManager.GetSkillCardGrowthMaster(GrowthGroupId).Where(g => g is not null && g.Level > Level && g.Num > 0).Sum(g => g.Num);

    /// <summary>Prize and item displays show an Epic card at level 7 and a Rare one at level 5.</summary>
    public void SetDefaultLevel()
    {
        switch (Rarity)
        {
            case Rarity.Epic:
                Level = DEFAULT_EPIC_LEVEL;
                break;
            case Rarity.Rare:
                Level = DEFAULT_RARE_LEVEL;
                break;
        }
    }
}
