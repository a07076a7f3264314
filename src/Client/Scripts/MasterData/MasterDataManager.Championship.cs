using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

// The championship tables. A championship names by group ids the units, equipment and passives it
// allows (the V2 rows of the group, each naming a base row), the units it limits and its deck
// conditions; an id or group id of 0 or below stands for none and is not reported.
public static partial class MasterDataManager
{
    public static RangeView<ChampionshipUnitBaseMaster> GetChampionshipUnitMasters() => Db.ChampionshipUnitBaseMasterTable.All;

    public static RangeView<ChampionshipEquipmentBaseMaster> GetChampionshipEquipmentMasters() =>
        Db.ChampionshipEquipmentBaseMasterTable.All;

    public static RangeView<ChampionshipPassiveBaseMaster> GetChampionshipPassiveMasters() => Db.ChampionshipPassiveBaseMasterTable.All;

    public static RangeView<ChampionshipUnitPartsSettingsMaster> GetChampionshipUnitPartsSettingsMasters() =>
        Db.ChampionshipUnitPartsSettingsMasterTable.All;

    public static RangeView<ChampionshipDeckConditionsMaster> GetChampionshipDeckConditionsMasters =>
        Db.ChampionshipDeckConditionsMasterTable.All;

    public static ChampionshipMaster? GetChampionshipMaster(int id) =>
        Found(Db.ChampionshipMasterTable.TryFindByChampionshipId(id, out var row), row, "championship_m", "championshipId", id);

    public static ChampionshipPassiveBaseMaster? GetChampionshipPassiveMaster(int id) =>
        Found(Db.ChampionshipPassiveBaseMasterTable.TryFindByChampionshipPassiveBaseId(id, out var row), row,
            "championship_passive_base_m", "championshipPassiveId", id);

    public static ChampionshipSettingsMaster? GetChampionshipSettingsMaster(int id) =>
        Found(Db.ChampionshipSettingsMasterTable.TryFindByChampionshipSettingsId(id, out var row), row,
            "championship_settings_m", "championshipSettingsId", id);

    public static ChampionshipResourcesMaster? GetChampionshipResourcesMaster(int id) =>
        Found(Db.ChampionshipResourcesMasterTable.TryFindByChampionshipResourcesId(id, out var row), row,
            "championship_resources_m", "championshipResourcesId", id);

    public static ChampionshipUnitPartsSettingsMaster? GetChampionshipUnitPartsSettingsMaster(int partsSettingId) =>
        Found(Db.ChampionshipUnitPartsSettingsMasterTable.TryFindByChampionshipUnitPartsSettingsId(partsSettingId, out var row), row,
            "championship_unit_parts_settings_m", "ChampionshipUnitPartsSettingsId", partsSettingId);

    /// <summary>The base unit row of the id, by a scan; reported when there is none.</summary>
    public static ChampionshipUnitBaseMaster? GetChampionshipUnitMaster(long id)
    {
        var row = Db.ChampionshipUnitBaseMasterTable.All.FirstOrDefault(u => u.ChampionshipUnitBaseId == id);
        if (row is null)
        {
            ReportMiss("championship_unit_m", "championshipUnitId", id);
        }
        return row;
    }

    /// <summary>The base equipment row of the id, by a scan; reported when there is none and the id is above 0.</summary>
    public static ChampionshipEquipmentBaseMaster? GetChampionshipEquipmentMaster(long id)
    {
        var row = Db.ChampionshipEquipmentBaseMasterTable.All.FirstOrDefault(e => e.ChampionshipEquipmentBaseId == id);
        if (row is null && id > 0)
        {
            ReportMiss("championship_equipment_m", "championshipEquipmentId", id);
        }
        return row;
    }

    /// <summary>The base row of an owned weapon or charm (equipment id and type), or null.</summary>
    public static ChampionshipEquipmentBaseMaster? GetChampionshipEquipmentMaster(int equipmentId, int equipType) =>
        Db.ChampionshipEquipmentBaseMasterTable.All.FirstOrDefault(e => e.EquipmentId == equipmentId && e.Type == equipType);

    /// <summary>The base row of an owned passive, or null.</summary>
    public static ChampionshipPassiveBaseMaster? GetChampionshipPassiveMasterForPassiveId(int passiveId) =>
        Db.ChampionshipPassiveBaseMasterTable.All.FirstOrDefault(p => p.PassiveId == passiveId);

    public static IEnumerable<ChampionshipUnitV2Master> GetChampionshipUnitV2Master(int groupId) =>
        Filtered(Db.ChampionshipUnitV2MasterTable.All, u => u.UnitGroupId == groupId,
            "championship_unit_v2_mにUnitGroupId={0}のデータがない", groupId);

    public static IEnumerable<ChampionshipEquipmentV2Master> GetChampionshipEquipmentV2Master(int groupId) =>
        Filtered(Db.ChampionshipEquipmentV2MasterTable.All, e => e.EquipmentGroupId == groupId,
            "championship_equipment_v2_mにEquipmentGroupId={0}のデータがない", groupId);

    public static IEnumerable<ChampionshipPassiveV2Master> GetChampionshipPassiveV2Master(int groupId) =>
        Filtered(Db.ChampionshipPassiveV2MasterTable.All, p => p.GroupId == groupId,
            "championship_passive_v2_mにGroupId={0}のデータがない", groupId);

    public static IEnumerable<ChampionshipLimitedUnitMaster> GetChampionshipLimitedUnitMaster(int groupId) =>
        Filtered(Db.ChampionshipLimitedUnitMasterTable.All, u => u.UnitGroupId == groupId,
            "championship_limited_unit_mにUnitGroupId={0}のデータがない", groupId);

    public static IEnumerable<ChampionshipDeckConditionsMaster> GetChampionshipDeckConditionsMaster(int groupId)
    {
        var all = Db.ChampionshipDeckConditionsMasterTable.All;
        return groupId > 0
            ? Filtered(all, c => c.GroupId == groupId, "championship_deck_conditions_mにGroupId={0}のデータがない", groupId)
            : all.Where(c => c.GroupId == groupId);
    }
}
