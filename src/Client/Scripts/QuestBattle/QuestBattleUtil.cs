using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>When the quest battle is open and when it unlocks the arena.</summary>
public static class QuestBattleUtil
{
    /// <summary>The quest difficulty whose clear unlocks the arena.</summary>
    public const int NormalDifficulty = 1;

    /// <summary>Above this arena class the arena is open whatever the quest battle.</summary>
    public const int UnlockArenaThresholdClassId = 2;

    public static bool IsQuestBattleOpened => MasterDataManager.GetCurrentQuestBattleMaster() is not null;

    public static bool IsUnlockArenaThresholdCleared => (ArenaManager.Ins.TrophyArena.GetNowClass()?.ClassId ?? 0) > UnlockArenaThresholdClassId;

    /// <summary>Open when no quest battle is on, above the threshold class, or once the quest's normal stages are all cleared.</summary>
    public static bool IsArenaUnlock => MasterDataManager.GetCurrentQuestBattleMaster() is not { } quest
        || IsUnlockArenaThresholdCleared
        || IsNormalCleared(quest.QuestBattleStageGroupId);

    private static bool IsNormalCleared(int stageGroupId)
    {
        var cleared = QuestBattleManager.Ins.Response?.ClearedQuestBattleStageIdList ?? [];
        var normal = MasterDataManager.GetQuestBattleStageMasters(stageGroupId).Where(s => s.Type == NormalDifficulty).ToList();
        return normal.Count > 0 && normal.All(s => cleared.Contains(s.QuestBattleStageId));
    }
}
