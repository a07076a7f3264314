using Velloran.Quorin.MasterData;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The quest battle's rules: the event and stages held now (both ends of a window inclusive), the
/// Hard and Hell unlocks, the arena gate that keeps a beginner in quest battles, clear counts, the
/// banner address and the first-clear classification. Stage filters run over every stage row unless
/// a group is named.
/// </summary>
public static class QuestBattleUtil
{
    public enum DifficultyType
    {
        Normal = 1,
        Hard = 2,
        Hell = 3,
    }

    public enum BattleResultType
    {
        None = 0,
        FirstWin = 1,
        FirstNormalComplete = 2,
        FirstHardComplete = 3,
        FirstHellComplete = 4,
    }

    public const int DIFFICULTY_TYPE_NUM = 3;

    /// <summary>From this arena class id on the arena is open whatever the quest battle.</summary>
    public const int UNLOCK_ARENA_THRESHOLD = 3;

    private const string BannerFolder = "QuestBattleBanner/";

    private static DateTime Now => VlUtil.UtcNowDateTime;

    private static bool IsHeld(DateTime open, DateTime close) => open <= Now && Now <= close;

    private static IEnumerable<QuestBattleStageMaster> HeldStages(DifficultyType difficulty) =>
        MasterDataManager.QuestBattleStageMasters.Where(s => s.Type == (int)difficulty && IsHeld(s.OpenTime, s.CloseTime));

    public static QuestBattleMaster? GetCurrentQuestBattleMaster() =>
        MasterDataManager.QuestBattleMasters.FirstOrDefault(q => IsHeld(q.OpenTime, q.CloseTime));

    public static bool IsQuestBattleOpened => GetCurrentQuestBattleMaster() is not null;

    /// <summary>The group's stages held now, the highest number first.</summary>
    public static List<QuestBattleStageMaster> GetQuestBattleStageMasters(int stageGroupId) =>
        [.. MasterDataManager.QuestBattleStageMasters
            .Where(s => s.QuestBattleStageGroupId == stageGroupId && IsHeld(s.OpenTime, s.CloseTime))
            .OrderByDescending(s => s.StageNum)];

    public static List<QuestBattleStagePrizeMaster> GetQuestBattleStagePrizeMasters(int prizeGroupId) =>
        [.. MasterDataManager.QuestBattleStagePrizeMasters.Where(p => p.QuestBattleStagePrizeGroupId == prizeGroupId)];

    public static bool IsStageClear(int stageId) => QuestBattleManager.Ins.Response?.ClearedQuestBattleStageIdList?.Contains(stageId) == true;

    public static bool IsEventInProgressByStageId(int stageId) =>
        MasterDataManager.QuestBattleStageMasters.FirstOrDefault(s => s.QuestBattleStageId == stageId) is { } stage && IsHeld(stage.OpenTime, stage.CloseTime);

    /// <summary>The first uncleared stage of the difficulty held now in table order; the last of them when all are cleared; none when there is none.</summary>
    public static QuestBattleStageMaster? GetLatestStageMaster(DifficultyType difficulty)
    {
        QuestBattleStageMaster? last = null;
        foreach (var stage in HeldStages(difficulty))
        {
            if (!IsStageClear(stage.QuestBattleStageId)) return stage;
            last = stage;
        }
        return last;
    }

    public static int GetStageNum(DifficultyType difficulty) => HeldStages(difficulty).Count();

    public static int GetClearStageNum(DifficultyType difficulty) => HeldStages(difficulty).Count(s => IsStageClear(s.QuestBattleStageId));

    /// <summary>No stage of the difficulty held now is uncleared; true also when there is none.</summary>
    public static bool IsDiffiucultyCompleted(DifficultyType difficulty) => HeldStages(difficulty).All(s => IsStageClear(s.QuestBattleStageId));

    public static bool IsNormalCompleted => QuestBattleManager.Ins.IsDifficultyCleared(DifficultyType.Normal);

    public static bool IsHardCompleted => QuestBattleManager.Ins.IsDifficultyCleared(DifficultyType.Hard);

    public static bool IsHellCompleted => QuestBattleManager.Ins.IsDifficultyCleared(DifficultyType.Hell);

    private static TrophyArenaClassModel? NowClass => ArenaManager.Ins.TrophyArena.GetNowClass();

    public static bool IsHardUnlock => NowClass is { } now && now.ClassId >= SystemSettings.QuestBattleUnlockHardArenaRank;

    /// <summary>Compared with the class's priority, not its id, as the Hell setting counts.</summary>
    public static bool IsHellUnlock => NowClass is { } now && now.ClassPriority >= SystemSettings.QuestBattleUnlockHellArenaRank;

    public static bool IsHellModeHeld => HeldStages(DifficultyType.Hell).Any();

    public static bool IsHellModeActive => IsHellUnlock && IsHellModeHeld;

    public static TimeSpan GetHellModeRemainingTime() =>
        HeldStages(DifficultyType.Hell).FirstOrDefault() is { } hell ? hell.CloseTime - Now : TimeSpan.Zero;

    public static bool IsUnlockArenaThresholdCleared => NowClass is { } now && now.ClassId >= UNLOCK_ARENA_THRESHOLD;

    /// <summary>Open when no quest battle runs, from the threshold class on, or once the running event's Normal stages are cleared.</summary>
    public static bool IsArenaUnlock =>
        !IsQuestBattleOpened || IsUnlockArenaThresholdCleared || QuestBattleManager.Ins.IsDifficultyCleared(DifficultyType.Normal);

    public static bool IsResultComplete(BattleResultType type) =>
        type is BattleResultType.FirstNormalComplete or BattleResultType.FirstHardComplete or BattleResultType.FirstHellComplete;

    /// <summary>
    /// The difficulty's banner: the first banner path of its stages in table order (no time filter)
    /// with the player's language; a path that could leave the banner folder is not used.
    /// </summary>
    public static string GetQuestBattleBannerPath(DifficultyType difficulty)
    {
        var path = MasterDataManager.QuestBattleStageMasters
            .FirstOrDefault(s => s.Type == (int)difficulty && !string.IsNullOrEmpty(s.QuestBattleBannerImagePath))?.QuestBattleBannerImagePath;
        var language = UserDataManager.Ins.Language.Type == LanguageModel.LanguageType.Japanese ? "_jp" : "_en";
        return BannerFolder + (path is not null && IsPlainName(path) ? path : "") + language;
    }

    private static bool IsPlainName(string path) =>
        !path.Contains("..", StringComparison.Ordinal) && !path.Contains('\\', StringComparison.Ordinal) && !path.StartsWith('/') && !path.Contains(':', StringComparison.Ordinal);

    public static PassiveEffMaster? GetPassiveEffMasterByPassiveId(int passiveId) =>
        MasterDataManager.PassiveEffMasters.FirstOrDefault(p => p.BindPassiveId == passiveId);

    public static int GetBuffStrength(int passiveId) => GetPassiveEffMasterByPassiveId(passiveId)?.BuffStrength ?? 0;
}
