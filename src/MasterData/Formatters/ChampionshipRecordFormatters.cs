/*
 * Gives each championship record a concrete formatter by closing the generic base over it.
 * Serialize and Deserialize are inherited and get their fields from MasterRecordLayout, which
 * reflects over the record's public instance properties once per record type. Property names are
 * the stored keys, so renaming one makes maps written earlier lose that value on reading: the old
 * key is skipped and the property keeps its zero value. A newly added property reads from older
 * maps the same way, for example 0 for an int and null for a text.
 */
namespace Velloran.Quorin.MasterData.Formatters;

// The encoders of the championship records, named after their records.

public sealed class ChampionshipDeckConditionsMasterFormatter : MasterRecordFormatter<ChampionshipDeckConditionsMaster>;

public sealed class ChampionshipEquipmentBaseMasterFormatter : MasterRecordFormatter<ChampionshipEquipmentBaseMaster>;

public sealed class ChampionshipEquipmentV2MasterFormatter : MasterRecordFormatter<ChampionshipEquipmentV2Master>;

public sealed class ChampionshipLimitedUnitMasterFormatter : MasterRecordFormatter<ChampionshipLimitedUnitMaster>;

public sealed class ChampionshipMasterFormatter : MasterRecordFormatter<ChampionshipMaster>;

public sealed class ChampionshipPassiveBaseMasterFormatter : MasterRecordFormatter<ChampionshipPassiveBaseMaster>;

public sealed class ChampionshipPassiveV2MasterFormatter : MasterRecordFormatter<ChampionshipPassiveV2Master>;

public sealed class ChampionshipRankingAggregateMasterFormatter : MasterRecordFormatter<ChampionshipRankingAggregateMaster>;

public sealed class ChampionshipRankingPrizeMasterFormatter : MasterRecordFormatter<ChampionshipRankingPrizeMaster>;

public sealed class ChampionshipResourcesMasterFormatter : MasterRecordFormatter<ChampionshipResourcesMaster>;

public sealed class ChampionshipSettingsMasterFormatter : MasterRecordFormatter<ChampionshipSettingsMaster>;

public sealed class ChampionshipUnitBaseMasterFormatter : MasterRecordFormatter<ChampionshipUnitBaseMaster>;

public sealed class ChampionshipUnitPartsSettingsMasterFormatter : MasterRecordFormatter<ChampionshipUnitPartsSettingsMaster>;

public sealed class ChampionshipUnitV2MasterFormatter : MasterRecordFormatter<ChampionshipUnitV2Master>;
