using Velloran.Quorin.MasterData;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The fighting road's rules: the road held now (both ends of its window inclusive), whether the mode
/// is open or locked for the player, and a road's stages, prizes and banned unit classes.
/// </summary>
public static class FightingRoadUtil
{
    /// <summary>Below this arena class id the fighting road stays locked.</summary>
    public const int ARENA_CLASS_ID_THRESHOLD = 6;

    private static bool IsHeld(FightingRoadMaster road)
    {
        var now = VlUtil.UtcNowDateTime;
        return road.OpenTime <= now && now <= road.CloseTime;
    }

    public static FightingRoadMaster? GetCurrentFightingRoadMaster() => MasterDataManager.FightingRoadMasters.FirstOrDefault(IsHeld);

    public static int GetCurrentFightingRoadId() => GetCurrentFightingRoadMaster()?.FightingRoadId ?? -1;

    /// <summary>Locked below the threshold class, and for a player with no class.</summary>
    public static bool IsFightingLoadLocked => (ArenaManager.Ins.TrophyArena.GetNowClass()?.ClassId ?? 0) < ARENA_CLASS_ID_THRESHOLD;

    public static bool IsFightingRoadOpened => !IsFightingLoadLocked && GetCurrentFightingRoadMaster() is { } road && IsEventInProgress(road.FightingRoadId);

    public static bool IsEventInProgress(int fightingRoadId) =>
        MasterDataManager.FightingRoadMasters.FirstOrDefault(r => r.FightingRoadId == fightingRoadId) is { } road && IsHeld(road);

    /// <summary>Every stage of the group, whatever the time, the final stage first.</summary>
    public static List<FightingRoadStageMaster> GetFightingRoadStageMasters(int stageGroupId) =>
        [.. MasterDataManager.FightingRoadStageMasters.Where(s => s.FightingRoadStageGroupId == stageGroupId).OrderByDescending(s => s.StageNum)];

    public static List<FightingRoadStagePrizeMaster> GetFightingRoadStagePrizeMasters(int prizeGroupId) =>
        [.. MasterDataManager.FightingRoadStagePrizeMasters.Where(p => p.FightingRoadStagePrizeGroupId == prizeGroupId)];

    public static List<FightingRoadBanUnitClassMaster> GetFightingRoadBanUnitClassMasters(int banGroupId) =>
        [.. MasterDataManager.FightingRoadBanUnitClassMasters.Where(b => b.FightingRoadBanUnitClassGroupId == banGroupId)];

    /// <summary>The unit's class is banned in the group; false for a unit without a master row.</summary>
    public static bool IsBanUnit(int unitId, int banGroupId) =>
        MasterDataManager.GetUnitMaster(unitId) is { } unit && GetFightingRoadBanUnitClassMasters(banGroupId).Any(b => b.UnitClass == (int)unit.UnitClass);
}
