/*
 * Binds the deck preset and tag battle records to the shared map encoding through empty
 * subclasses. A record with a property that is not int, string, bool, float, decimal, DateTime or
 * an int-backed enumeration fails as soon as its layout is built, before a field is read or
 * written.
 */
namespace Velloran.Quorin.MasterData.Formatters;

// The encoders of the deck preset and tag battle records, named after their records.

public sealed class CpuCosmePresetMasterFormatter : MasterRecordFormatter<CpuCosmePresetMaster>;

public sealed class DeckSettingGroupMasterFormatter : MasterRecordFormatter<DeckSettingGroupMaster>;

public sealed class DeckUnitSettingMasterFormatter : MasterRecordFormatter<DeckUnitSettingMaster>;

public sealed class TagBattleScheduleMasterFormatter : MasterRecordFormatter<TagBattleScheduleMaster>;

public sealed class TagDeckSettingGroupMasterFormatter : MasterRecordFormatter<TagDeckSettingGroupMaster>;

public sealed class TagDeckUnitSettingMasterFormatter : MasterRecordFormatter<TagDeckUnitSettingMaster>;

public sealed class TagUnitEquipmentMasterFormatter : MasterRecordFormatter<TagUnitEquipmentMaster>;
