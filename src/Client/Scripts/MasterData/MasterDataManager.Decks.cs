using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

// The decks of computer players (arena, quest battle, tag battle), their cosmetics, quest battle
// stages and their AI. The deck setting groups are strict: a missing id fails with the table's
// key-not-found error, since other rows and the server name only existing groups.
public static partial class MasterDataManager
{
    public static IReadOnlyList<IDeckSettingGroupMaster> GetDeckSettingGroupMasters() => Db.DeckSettingGroupMasterTable.All;

    public static IReadOnlyList<ITagDeckSettingGroupMaster> GetTagDeckSettingGroupMasters() => Db.TagDeckSettingGroupMasterTable.All;

    public static DeckSettingGroupMaster GetDeckSettingGroupMaster(int deckSettingGroupMasterId) =>
        Db.DeckSettingGroupMasterTable.FindByDeckSettingGroupId(deckSettingGroupMasterId);

    public static IQuestBattleDeckSettingGroupMaster GetQuestBattleDeckSettingGroupMaster(int deckSettingGroupMasterId) =>
        Db.QuestBattleDeckSettingGroupMasterTable.FindByQuestBattleDeckSettingGroupId(deckSettingGroupMasterId);

    public static TagDeckSettingGroupMaster GetTagDeckSettingGroupMaster(int deckSettingGroupMasterId) =>
        Db.TagDeckSettingGroupMasterTable.FindByTagDeckSettingGroupId(deckSettingGroupMasterId);

    public static IEnumerable<IDeckUnitSettingMaster> GetDeckUnitSettingMaster(int deckGroupId) =>
        Db.DeckUnitSettingMasterTable.All.Where(u => u.DeckGroupId == deckGroupId);

    public static IEnumerable<IUnitEquipmentMaster> GetUnitEquipmentMaster(int equipmentGroupId) =>
        Db.UnitEquipmentMasterTable.All.Where(e => e.EquipmentGroupId == equipmentGroupId);

    public static IEnumerable<IQuestBattleDeckUnitSettingMaster> GetQuestBattleDeckUnitSettingMaster(int deckGroupId) =>
        Db.QuestBattleDeckUnitSettingMasterTable.All.Where(u => u.DeckGroupId == deckGroupId);

    public static IEnumerable<IQuestBattleUnitEquipmentMaster> GetQuestBattleUnitEquipmentMaster(int equipmentGroupId) =>
        Db.QuestBattleUnitEquipmentMasterTable.All.Where(e => e.EquipmentGroupId == equipmentGroupId);

    public static IEnumerable<ITagDeckUnitSettingMaster> GetTagDeckUnitSettingMaster(int deckGroupId) =>
        Db.TagDeckUnitSettingMasterTable.All.Where(u => u.DeckGroupId == deckGroupId);

    public static IEnumerable<IQuestBattleAiMaster> GetQuestBattleAiMaster(int groupId) =>
        Db.QuestBattleAiMasterTable.All.Where(a => a.QuestBattleAiGrounpId == groupId);

    public static IQuestBattleStageMaster? GetQuestBattleStageMaster(int id) =>
        Db.QuestBattleStageMasterTable.All.FirstOrDefault(s => s.QuestBattleStageId == id);

    /// <summary>The cosmetics of computer players of an arena class; every row for a class below 1.</summary>
    public static RangeView<CpuCosmePresetMaster> GetCpuCosmePresetMasters(int arenaClassId) =>
        arenaClassId < 1 ? Db.CpuCosmePresetMasterTable.All : Db.CpuCosmePresetMasterTable.FindByArenaClassId(arenaClassId);
}
