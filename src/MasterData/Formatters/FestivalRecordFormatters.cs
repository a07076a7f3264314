namespace Velloran.Quorin.MasterData.Formatters;

// The encoders of the festival records, named after their records.

public sealed class FesEventBonusUnitMasterFormatter : MasterRecordFormatter<FesEventBonusUnitMaster>;

public sealed class FesEventFactionMasterFormatter : MasterRecordFormatter<FesEventFactionMaster>;

public sealed class FesEventGroupMasterFormatter : MasterRecordFormatter<FesEventGroupMaster>;

public sealed class FesEventMasterFormatter : MasterRecordFormatter<FesEventMaster>;
