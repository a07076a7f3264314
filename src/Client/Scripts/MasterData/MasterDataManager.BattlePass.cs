using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

// The battle pass: seasons, prizes and the experience of each pass level.
public static partial class MasterDataManager
{
    public static RangeView<BattlePassSeasonMaster> GetBattlePassSeasonMasters() => Db.BattlePassSeasonMasterTable.All;

    public static BattlePassSeasonMaster? GetBattlePassSeasonMaster(int seasonId) =>
        Found(Db.BattlePassSeasonMasterTable.TryFindByBattlePassSeasonId(seasonId, out var row), row,
            "battle_pass_season_m", "battlePassSeasonId", seasonId);

    public static BattlePassPrizeMaster? GetBattlePassPrizeMaster(int battlePassPrizeId) =>
        Found(Db.BattlePassPrizeMasterTable.TryFindByBattlePassPrizeId(battlePassPrizeId, out var row), row,
            "battle_pass_prize_m", "battlePassPrizeId", battlePassPrizeId);

    /// <summary>Strict: a missing row fails with the table's key-not-found error (screens use <see cref="FindBattlePassExperienceMaster"/>).</summary>
    public static BattlePassExperienceMaster GetBattlePassExperienceMaster(int battlePassExperienceId) =>
        Db.BattlePassExperienceMasterTable.FindByBattlePassExperienceId(battlePassExperienceId);

    /// <summary>The group's prizes by ascending pass level, then id; reported when there are none.</summary>
    public static IReadOnlyList<BattlePassPrizeMaster> GetBattlePassPrizeMasters(int prizeGroupId)
    {
        BattlePassPrizeMaster[] rows = [.. Db.BattlePassPrizeMasterTable.All.Where(p => p.PrizeGroupId == prizeGroupId)
            .OrderBy(p => p.PassLevel).ThenBy(p => p.BattlePassPrizeId)];
        if (rows.Length == 0)
        {
            ReportMiss("battle_pass_prize_m", "prizeGroupId", prizeGroupId);
        }
        return rows;
    }

    /// <summary>The group's prizes of one pass level by ascending id; reported when there are none.</summary>
    public static IReadOnlyList<BattlePassPrizeMaster> GetBattlePassPrizeMasters(int prizeGroupId, int passLevel)
    {
        BattlePassPrizeMaster[] rows = [.. Db.BattlePassPrizeMasterTable.All
            .Where(p => p.PrizeGroupId == prizeGroupId && p.PassLevel == passLevel)];
        if (rows.Length == 0)
        {
            ReportMissFormat("battle_pass_prize_mにprizeGroupId={0} passLevel={1}のデータがない", prizeGroupId, passLevel);
        }
        return rows;
    }

    /// <summary>The track's levels by ascending pass level, equal levels in id order; reported when there are none.</summary>
    public static IReadOnlyList<BattlePassExperienceMaster> GetBattlePassExperienceMasters(int experienceGroupId)
    {
        BattlePassExperienceMaster[] rows = [.. Db.BattlePassExperienceMasterTable.All
            .Where(e => e.ExperienceGroupId == experienceGroupId).OrderBy(e => e.PassLevel)];
        if (rows.Length == 0)
        {
            ReportMiss("battle_pass_experience_m", "experienceGroupId", experienceGroupId);
        }
        return rows;
    }
}
