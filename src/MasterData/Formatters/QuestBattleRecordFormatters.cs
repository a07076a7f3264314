/*
 * Gives each quest battle record a formatter class with an empty body, so all behaviour comes from
 * MasterRecordFormatter. Deriving a class matters: MasterTableBody can test the formatter with
 * IsSubclassOf, which is false for the generic base itself.
 */
namespace Velloran.Quorin.MasterData.Formatters;

// The encoders of the quest battle records, named after their records.

public sealed class QuestBattleDeckSettingGroupMasterFormatter : MasterRecordFormatter<QuestBattleDeckSettingGroupMaster>;

public sealed class QuestBattleDeckUnitSettingMasterFormatter : MasterRecordFormatter<QuestBattleDeckUnitSettingMaster>;

public sealed class QuestBattleMasterFormatter : MasterRecordFormatter<QuestBattleMaster>;

public sealed class QuestBattleStageMasterFormatter : MasterRecordFormatter<QuestBattleStageMaster>;

public sealed class QuestBattleStagePrizeMasterFormatter : MasterRecordFormatter<QuestBattleStagePrizeMaster>;

public sealed class QuestBattleUnitEquipmentMasterFormatter : MasterRecordFormatter<QuestBattleUnitEquipmentMaster>;
