using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game;

/// <summary>
/// The quest battle as the server holds it: the event held now (the lower id of two) and its stages
/// held now, the Hard stages open from arena class id <see cref="HardUnlockClassId"/> and the Hell ones
/// from class priority <see cref="HellUnlockPriority"/>, and no Normal or Hard stage past the first one
/// of its difficulty the player has not cleared. The two unlocks are sent to the game as its settings.
/// </summary>
internal static class QuestStages
{
    public const int HardUnlockClassId = 4;
    public const int HellUnlockPriority = 6;
    private const int Normal = 1;
    private const int Hard = 2;
    private const int Hell = 3;

    public static QuestBattleMaster? Current(MemoryDatabase master, DateTime now) =>
        master.QuestBattleMasterTable.All.FirstOrDefault(q => q.OpenTime <= now && now <= q.CloseTime);

    /// <summary>The running event's stages held now, in table order.</summary>
    public static List<QuestBattleStageMaster> Held(MemoryDatabase master, DateTime now) =>
        Current(master, now) is { } quest
            ? [.. master.QuestBattleStageMasterTable.All.Where(s => s.QuestBattleStageGroupId == quest.QuestBattleStageGroupId && s.OpenTime <= now && now <= s.CloseTime)]
            : [];

    /// <summary>Why the player may not start the stage now; none when it may.</summary>
    public static string? Refusal(MemoryDatabase master, DateTime now, int trophies, IReadOnlyCollection<int> cleared, long stageId)
    {
        var held = Held(master, now);
        if (held.Find(s => s.QuestBattleStageId == stageId) is not { } stage) return "The stage is not held now.";
        var arenaClass = master.ArenaClassSettingMasterTable.All.OrderBy(c => c.MinRate).LastOrDefault(c => c.MinRate <= trophies);
        if (stage.Type == Hard && (arenaClass?.ClassId ?? 0) < HardUnlockClassId) return "The Hard stages are not open to the player's arena class.";
        if (stage.Type == Hell && (arenaClass?.Priority ?? 0) < HellUnlockPriority) return "The Hell stages are not open to the player's arena class.";
        if (stage.Type is Normal or Hard
            && held.Where(s => s.Type == stage.Type).FirstOrDefault(s => !cleared.Contains(s.QuestBattleStageId)) is { } latest && stage.StageNum > latest.StageNum)
        {
            return "The stage lies past the first one the player has not cleared.";
        }
        return null;
    }
}
