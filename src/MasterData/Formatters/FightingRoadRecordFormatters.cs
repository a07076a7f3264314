/*
 * Fixes the row type of the shared formatter for each fighting road record; a null record is
 * written as nil and read back as null, whereas an empty map reads as a record of zero values.
 */
namespace Velloran.Quorin.MasterData.Formatters;

// The encoders of the fighting road records, named after their records.

public sealed class FightingRoadBanUnitClassMasterFormatter : MasterRecordFormatter<FightingRoadBanUnitClassMaster>;

public sealed class FightingRoadMasterFormatter : MasterRecordFormatter<FightingRoadMaster>;

public sealed class FightingRoadStageMasterFormatter : MasterRecordFormatter<FightingRoadStageMaster>;

public sealed class FightingRoadStageMasteratchMasterFormatter : MasterRecordFormatter<FightingRoadStageMasteratchMaster>;

public sealed class FightingRoadStagePrizeMasterFormatter : MasterRecordFormatter<FightingRoadStagePrizeMaster>;
