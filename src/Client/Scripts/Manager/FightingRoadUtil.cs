using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>When the fighting road can be played.</summary>
public static class FightingRoadUtil
{
    /// <summary>Below this arena class the fighting road stays locked.</summary>
    public const int ARENA_CLASS_ID_THRESHOLD = 6;

    public static FightingRoadMaster? GetCurrentFightingRoadMaster() => MasterDataManager.GetCurrentFightingRoadMaster();

    public static bool IsFightingLoadLocked => (ArenaManager.Ins.TrophyArena.GetNowClass()?.ClassId ?? 0) < ARENA_CLASS_ID_THRESHOLD;

    public static bool IsFightingRoadOpened => !IsFightingLoadLocked && GetCurrentFightingRoadMaster() is not null;
}
