/*
 * Closes the abstract generic formatter over each arena and battle reward record, so that a
 * serializer can be handed a concrete type; the bodies are empty because the base takes keys,
 * order and codecs from the record's own properties.
 */
namespace Velloran.Quorin.MasterData.Formatters;

// The encoders of the arena and battle reward records, named after their records.

public sealed class ArenaClassSettingMasterFormatter : MasterRecordFormatter<ArenaClassSettingMaster>;

public sealed class BattleResultRewardDetailMasterFormatter : MasterRecordFormatter<BattleResultRewardDetailMaster>;

public sealed class BattleResultRewardMasterFormatter : MasterRecordFormatter<BattleResultRewardMaster>;

public sealed class MissionBattleMasterFormatter : MasterRecordFormatter<MissionBattleMaster>;

public sealed class TrophyArenaRewardContentMasterFormatter : MasterRecordFormatter<TrophyArenaRewardContentMaster>;

public sealed class TrophyArenaRewardMasterFormatter : MasterRecordFormatter<TrophyArenaRewardMaster>;
