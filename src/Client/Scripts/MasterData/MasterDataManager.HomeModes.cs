namespace Velloran.Quorin.MasterData;

// The quest battle and fighting road tables, in table order, for their rule classes; and the
// deep-link scheme lookup.
public static partial class MasterDataManager
{
    public static IEnumerable<QuestBattleMaster> QuestBattleMasters => Db.QuestBattleMasterTable.All;

    public static IEnumerable<QuestBattleStageMaster> QuestBattleStageMasters => Db.QuestBattleStageMasterTable.All;

    public static IEnumerable<QuestBattleStagePrizeMaster> QuestBattleStagePrizeMasters => Db.QuestBattleStagePrizeMasterTable.All;

    public static IEnumerable<PassiveEffMaster> PassiveEffMasters => Db.PassiveEffMasterTable.All;

    public static IEnumerable<FightingRoadMaster> FightingRoadMasters => Db.FightingRoadMasterTable.All;

    public static IEnumerable<FightingRoadStageMaster> FightingRoadStageMasters => Db.FightingRoadStageMasterTable.All;

    public static IEnumerable<FightingRoadStagePrizeMaster> FightingRoadStagePrizeMasters => Db.FightingRoadStagePrizeMasterTable.All;

    public static IEnumerable<FightingRoadBanUnitClassMaster> FightingRoadBanUnitClassMasters => Db.FightingRoadBanUnitClassMasterTable.All;

    /// <summary>The scheme value a deep link carries, or none when it has no valid serial part.</summary>
    public static string? GetSchemeValue(string? link) => SchemeDeepLink.FindSchemeValue(link, Db.SchemeMasterTable);
}
