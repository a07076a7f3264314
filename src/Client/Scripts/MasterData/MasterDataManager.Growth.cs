using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

// What a unit, card, weapon or charm gets and costs at each level: the rows of a growth group
// (the table's GroupId index), the row of one level, a run of levels, and the level caps. Where a
// group or level is missing, a line naming the record type goes to the game log before the miss
// report.
public static partial class MasterDataManager
{
    public static RangeView<UnitLevelGrowthMaster> GetUnitLevelGrowthMasterGroup(int groupId) =>
        Reported(Db.UnitLevelGrowthMasterTable.FindByGroupId(groupId), "unit_level_growth_m", "groupId", groupId);

    public static RangeView<UnitSpecialGrowthMaster> GetUnitSpecialGrowthMasterGroup(int groupId) =>
        Reported(Db.UnitSpecialGrowthMasterTable.FindByGroupId(groupId), "unit_special_growth_m", "groupId", groupId);

    public static RangeView<UnitEarnGrowthMaster> GetUnitEarnGrowthMasterGroup(int groupId) =>
        Reported(Db.UnitEarnGrowthMasterTable.FindByGroupId(groupId), "unit_earn_growth_m", "groupId", groupId);

    public static RangeView<SpecialCardGroupMaster> GetSpecialCardGroupMasters(int groupId) =>
        Reported(Db.SpecialCardGroupMasterTable.FindByGroupId(groupId), "special_card_group_m", "groupId", groupId);

    /// <summary>The items a level-up of the group may use; null, after two lines, for a group without rows.</summary>
    public static RangeView<UnitLevelGrowthUseItemMaster>? GetUnitLevelGrowthUseItemMaster(int groupId)
    {
        var group = Db.UnitLevelGrowthUseItemMasterTable.FindByGroupId(groupId);
        if (group.Count > 0)
        {
            return group;
        }
        ReportMissingGroup("UnitLevelGrowthUseItemMaster", "unit_level_growth_use_item_m", groupId);
        return null;
    }

    /// <summary>
    /// The row of the level in the group. A missing group is always reported; a missing level
    /// only with <paramref name="checkMaxLevel"/>.
    /// </summary>
    public static UnitLevelGrowthMaster? GetUnitLevelGrowthMaster(int groupId, int lv, bool checkMaxLevel) =>
        LevelOfGroup(Db.UnitLevelGrowthMasterTable.FindByGroupId(groupId), g => g.Level, groupId, lv, checkMaxLevel,
            "UnitLevelGrowthMaster", "unit_level_growth_m", ("lv", "level"));

    /// <summary>The same as <see cref="GetUnitLevelGrowthMaster"/> for the special level.</summary>
    public static UnitSpecialGrowthMaster? GetUnitSpecialGrowthMaster(int groupId, int specialLv, bool checkMaxLevel) =>
        LevelOfGroup(Db.UnitSpecialGrowthMasterTable.FindByGroupId(groupId), g => g.SpecialLevel, groupId, specialLv, checkMaxLevel,
            "UnitSpecialGrowthMaster", "unit_special_growth_m", ("specialLevel", "specialLevel"));

    /// <summary>The row of the earn level in the group; a group id of 0 or below stands for none and is not reported.</summary>
    public static UnitEarnGrowthMaster? GetUnitEarnGrowthMaster(int groupId, int earnLv)
    {
        if (groupId <= 0)
        {
            return null;
        }
        var group = Db.UnitEarnGrowthMasterTable.FindByGroupId(groupId);
        if (group.Count == 0)
        {
            ReportMissingGroup("UnitEarnGrowthMaster", "unit_earn_growth_m", groupId);
            return null;
        }
        return group.FirstOrDefault(g => g.EarnLevel == earnLv);
    }

    /// <summary>The levels gained from <paramref name="lv"/> (exclusive) to <paramref name="next"/> (inclusive), as a new list.</summary>
    public static List<UnitLevelGrowthMaster>? GetUnitLevelGrowthMasters(int groupId, int lv, int next)
    {
        var group = Db.UnitLevelGrowthMasterTable.FindByGroupId(groupId);
        if (group.Count == 0)
        {
            ReportMissingGroup("UnitLevelGrowthMaster", "unit_level_growth_m", groupId);
            return null;
        }
        var rows = group.Where(g => lv < g.Level && g.Level <= next).ToList();
        if (rows.Count > 0)
        {
            return rows;
        }
        Debug.LogError($"UnitLevelGrowthMasterに存在しないLvです。GroupId={groupId} Lv={lv} - {next}");
        ReportMissFormat("unit_level_growth_mにgroupId={0} level={1} - {2}のデータがない", groupId, lv, next);
        return null;
    }

    /// <summary>The highest special level a unit of the level may reach; never below 1.</summary>
    public static int GetUnitSpecialLevelCap(int groupId, int unitlLv) =>
        LevelCap(GetUnitSpecialGrowthMasterGroup(groupId), g => g.UnitLevel, g => g.SpecialLevel, unitlLv);

    /// <summary>The highest earn level a unit of the level may reach; never below 1.</summary>
    public static int GetUnitEarnLevelCap(int groupId, int unitlLv) =>
        LevelCap(GetUnitEarnGrowthMasterGroup(groupId), g => g.UnitLevel, g => g.EarnLevel, unitlLv);

    /// <summary>The card level row of a rarity (the group id is the rarity); a missing row is reported only with <paramref name="checkMaxLevel"/>.</summary>
    public static SkillCardGrowthMaster? GetSkillCardGrowthMaster(int rarity, int level, bool checkMaxLevel)
    {
        var row = Db.SkillCardGrowthMasterTable.FindByGroupId(rarity).FirstOrDefault(g => g.Level == level);
        if (row is null && checkMaxLevel)
        {
            ReportMissFormat("skill_card_growth_mにgroupId={0} level={1}のデータがない", rarity, level);
        }
        return row;
    }

    /// <summary>
    /// The growth costs of a weapon or charm. Falls back, after two lines, on the group's first row
    /// when the rarity and sale status are missing, and on the table's first row when the group is;
    /// null only when the table is empty.
    /// </summary>
    public static EquipmentGrowthMaster? GetEquipmentGrowthMaster(int growthGroupId, Rarity rarity, NftSaleStatus saleStatus)
    {
        var group = Db.EquipmentGrowthMasterTable.FindByGroupId(growthGroupId);
        if (group.Count == 0)
        {
            ReportMissingGroup("EquipmentGrowthMaster", "equipment_growth_m", growthGroupId);
            var all = Db.EquipmentGrowthMasterTable.All;
            return all.Count == 0 ? null : all.First;
        }
        var row = group.FirstOrDefault(g => g.Rarity == (int)rarity && g.NftSaleStatus == (int)saleStatus);
        if (row is not null)
        {
            return row;
        }
        Debug.LogError($"EquipmentGrowthMasterに存在しないLvです。GroupId={growthGroupId} Rarity={rarity}");
        ReportMissFormat("equipment_growth_mにgroupId={0} rarity={1}のデータがない", growthGroupId, rarity);
        return group.First;
    }

    /// <summary>The first row of the level; the level words name it in the game log line and in the miss report.</summary>
    private static TRow? LevelOfGroup<TRow>(RangeView<TRow> group, Func<TRow, int> level, int groupId, int lv, bool checkMaxLevel,
        string recordName, string tableName, (string Log, string Report) levelWords)
        where TRow : class
    {
        if (group.Count == 0)
        {
            ReportMissingGroup(recordName, tableName, groupId);
            return null;
        }
        var row = group.FirstOrDefault(g => level(g) == lv);
        if (row is null && checkMaxLevel)
        {
            Debug.LogError($"{recordName}に存在しないLvです。GroupId={groupId} {levelWords.Log}={lv}");
            ReportMissFormat(tableName + "にgroupId={0} " + levelWords.Report + "={1}のデータがない", groupId, lv);
        }
        return row;
    }

    /// <summary>The greatest level of the rows allowed at the unit level, and at least 1.</summary>
    private static int LevelCap<TRow>(RangeView<TRow> group, Func<TRow, int> unitLevel, Func<TRow, int> level, int unitlLv)
    {
        var cap = 1;
        foreach (var row in group)
        {
            if (unitLevel(row) <= unitlLv)
            {
                cap = Math.Max(cap, level(row));
            }
        }
        return cap;
    }

    private static void ReportMissingGroup(string recordName, string tableName, int groupId)
    {
        Debug.LogError($"{recordName}に存在しないIDです。GroupId={groupId}");
        ReportMiss(tableName, "groupId", groupId);
    }
}
