namespace Velloran.Quorin.MasterData;

public static partial class MasterDataUtil
{
    /// <summary>The row of the card level in the growth group, or null.</summary>
    public static SkillCardGrowthMaster? GetSkillCardGrowthMaster(int skillCardGrowthGroupId, int cardLv) =>
        MasterDataManager.GetSkillCardGrowthMaster(skillCardGrowthGroupId).FirstOrDefault(g => g.Level == cardLv);

    /// <summary>The highest level among the passive's effect rows; 0 (after the miss report) when it has none.</summary>
    public static int GetPassiveMaxLevel(int id)
    {
        var rows = MasterDataManager.GetPassiveEffMasters(id);
        return rows.Count == 0 ? 0 : rows.Max(r => r.Level);
    }

    /// <summary>The status bonus of every rank up to and including a user rank.</summary>
    public sealed class UserRankGrowthData
    {
        public UserRankGrowthData(int userRank)
        {
            foreach (var row in MasterDataManager.GetUserRankMasterList())
            {
                if (row.Rank <= userRank)
                {
                    Hp += row.HpBonus;
                    Atk += row.AttackBonus;
                    Spd += row.SpeedBonus;
                }
            }
        }

        public int Hp { get; set; }

        public int Atk { get; set; }

        public int Spd { get; set; }
    }
}
