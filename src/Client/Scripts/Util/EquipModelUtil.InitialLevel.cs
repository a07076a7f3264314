using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

public static partial class EquipModelUtil
{
    /// <summary>The level a newly gained card of that id starts at.</summary>
    public static int GetInitialLevel(int skillCardId) => GetInitialLevel(MasterDataManager.GetSkillCardMaster(skillCardId));

    /// <summary>
    /// The level below the first growth step that costs gold (the steps before it are free); 1 for an
    /// absent card or when no step of its rarity costs gold.
    /// </summary>
    public static int GetInitialLevel(SkillCardMaster? skill)
    {
        if (skill is null) return 1;
        var firstPaid = MasterDataManager.GetSkillCardGrowthMaster((int)MasterDataUtil.GetRarity(skill))
            .Where(row => row is not null)
            .OrderBy(row => row.Level)
            .FirstOrDefault(row => row.Gold != 0);
        return firstPaid is null ? 1 : firstPaid.Level - 1;
    }
}
