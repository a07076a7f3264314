/*
 * Declares formatters without bodies for unit growth and user rank rows. Given a different
 * formatter base, a table would be decoded by MasterTableBody on opening, instead of being checked
 * then and decoded on first use.
 */
namespace Velloran.Quorin.MasterData.Formatters;

// The encoders of the unit growth records, named after their records.

public sealed class UnitDisassembleMasterFormatter : MasterRecordFormatter<UnitDisassembleMaster>;

public sealed class UnitEarnGrowthMasterFormatter : MasterRecordFormatter<UnitEarnGrowthMaster>;

public sealed class UnitLevelGrowthMasterFormatter : MasterRecordFormatter<UnitLevelGrowthMaster>;

public sealed class UnitLevelGrowthUseItemMasterFormatter : MasterRecordFormatter<UnitLevelGrowthUseItemMaster>;

public sealed class UnitSpecialGrowthMasterFormatter : MasterRecordFormatter<UnitSpecialGrowthMaster>;

public sealed class UserRankMasterFormatter : MasterRecordFormatter<UserRankMaster>;
