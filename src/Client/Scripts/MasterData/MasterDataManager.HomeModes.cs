using VlPkg.Util;

namespace Velloran.Quorin.MasterData;

// The quest battle and fighting road rows live now, and the deep-link scheme lookup.
public static partial class MasterDataManager
{
    /// <summary>The quest battle period open now, or none.</summary>
    public static QuestBattleMaster? GetCurrentQuestBattleMaster()
    {
        var now = VlUtil.UtcNowDateTime;
        return Db.QuestBattleMasterTable.All.FirstOrDefault(q => IsLive(q.OpenTime, q.CloseTime, now));
    }

    /// <summary>The stages of a quest battle's stage group, in table order.</summary>
    public static IEnumerable<QuestBattleStageMaster> GetQuestBattleStageMasters(int stageGroupId) =>
        Db.QuestBattleStageMasterTable.All.Where(s => s.QuestBattleStageGroupId == stageGroupId);

    /// <summary>The fighting road whose open and close times hold now, or none.</summary>
    public static FightingRoadMaster? GetCurrentFightingRoadMaster()
    {
        var now = VlUtil.UtcNowDateTime;
        return Db.FightingRoadMasterTable.All.FirstOrDefault(f => IsLive(f.OpenTime, f.CloseTime, now));
    }

    /// <summary>The scheme value a deep link carries, or none when it has no valid serial part.</summary>
    public static string? GetSchemeValue(string? link) => SchemeDeepLink.FindSchemeValue(link, Db.SchemeMasterTable);
}
