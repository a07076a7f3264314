namespace Velloran.Quorin.MasterData.Formatters;

// The encoders of the battle pass records, named after their records.

public sealed class BattlePassExperienceMasterFormatter : MasterRecordFormatter<BattlePassExperienceMaster>;

public sealed class BattlePassPrizeMasterFormatter : MasterRecordFormatter<BattlePassPrizeMaster>;

public sealed class BattlePassSeasonMasterFormatter : MasterRecordFormatter<BattlePassSeasonMaster>;
