using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

// Rental units and equipment of extra championships: built from the championship's base rows at
// the levels of its settings, with the base id where a player's model has its unique id.
public static partial class ChampionshipUtil
{
    /// <summary>
    /// The rental unit of a base row at the settings' levels, with the member's passives (championship
    /// passive ids) or the two default ones. None without settings; a row the data lacks (unit,
    /// growth at the level, parts, special card) leaves its fields at 0.
    /// </summary>
    public static UnitModel? CreateUnitModel(int championshipId, IChampionshipUnitBaseMaster? unitBase, ChampionshipTeamMemberModel? member)
    {
        if (unitBase is null || GetSetting(championshipId) is not { } settings) return null;
        var unit = MasterDataManager.GetUnitMaster(unitBase.UnitId);
        var growth = unit is null ? null : MasterDataManager.GetUnitLevelGrowthMaster(unit.LevelGrowthGroupId, settings.UnitLevel, checkMaxLevel: true);
        var parts = MasterDataManager.GetChampionshipUnitPartsSettingsMaster(unitBase.PartsSettingsId);
        var special = unitBase.SpecialCardId > 0 ? MasterDataManager.GetSkillCardMaster(unitBase.SpecialCardId) : null;
        var passives = member is null
            ? CreatePassiveSkill(championshipId)
            : [.. member.PassiveSkillIdList.Select(id => new PassiveSkillModel(PassiveIdOfBase(id), settings.PassiveSkillLevel))];
        return new UnitModel(new ProtoUserNftUnitData
        {
            NftUnitId = unitBase.ChampionshipUnitBaseId,
            UnitId = unitBase.UnitId,
            BodyParts = new ProtoUserNftBodyPartsData
            {
                Special = special?.SpecialBodyPartsId ?? 0,
                BodyBase = parts?.BodyBase ?? 0,
                BodyBaseColor = parts?.BodyBaseColor ?? 0,
                BodyPattern = parts?.BodyPattern ?? 0,
                BodyPatternColor = parts?.BodyPatternColor ?? 0,
                Accessory1 = parts?.Accessory1 ?? 0,
                Accessory1Color = parts?.Accessory1Color ?? 0,
                Accessory2 = parts?.Accessory2 ?? 0,
                Accessory2Color = parts?.Accessory2Color ?? 0,
                Shoes = parts?.Shoes ?? 0,
                ShoesColor = parts?.ShoesColor ?? 0,
                ShoesPattern = parts?.ShoesPattern ?? 0,
                ShoesPatternColor = parts?.ShoesPatternColor ?? 0,
            },
            SpecialCardId = unitBase.SpecialCardId,
            SpecialLevel = settings.SpecialCardLevel,
            Level = settings.UnitLevel,
            Hp = growth?.Hp ?? 0,
            Attack = growth?.Atk ?? 0,
            Speed = unit?.Spd ?? 0,
            PassiveSkills = [.. passives.Select(p => new ProtoUserNftPassiveSkillData { PassiveSkillId = p.PassiveId, ParameterLv = p.Level })],
        });
    }

    /// <summary>
    /// The two default passives of a rental unit: the championship's first and second passive entries
    /// at its passive level (passive 0 where it lists fewer or the entry is absent).
    /// </summary>
    public static List<PassiveSkillModel> CreatePassiveSkill(int championshipId)
    {
        var level = GetSetting(championshipId)?.PassiveSkillLevel ?? 0;
        var rows = GetChampionshipPassive(championshipId);
        return [.. Enumerable.Range(0, 2).Select(i => new PassiveSkillModel(i < rows.Count ? rows[i]?.PassiveId ?? 0 : 0, level))];
    }

    /// <summary>The rental weapon of a base id at the settings' weapon level; none without settings or the row.</summary>
    public static WeaponModel? CreateWeaponModel(int championshipId, int championshipEquipmentId) =>
        Rental(championshipId, championshipEquipmentId) is ({ } row, { } settings)
            ? new WeaponModel(new ProtoUserNftWeaponData { NftWeaponId = row.ChampionshipEquipmentBaseId, WeaponId = row.EquipmentId, Level = settings.WeaponLevel })
            : null;

    public static CharmModel? CreateCharmModel(int championshipId, int championshipEquipmentId) =>
        Rental(championshipId, championshipEquipmentId) is ({ } row, { } settings)
            ? new CharmModel(new ProtoUserNftCharmData { NftCharmId = row.ChampionshipEquipmentBaseId, CharmId = row.EquipmentId, Level = settings.CharmLevel })
            : null;

    public static SkillCardModel? CreateSkillCardModel(int championshipId, int championshipEquipmentId) =>
        Rental(championshipId, championshipEquipmentId) is ({ } row, { } settings)
            ? new SkillCardModel(new ProtoUserSkillCardData { UserSkillCardId = row.ChampionshipEquipmentBaseId, SkillCardId = row.EquipmentId, Level = settings.SkillCardLevel })
            : null;

    /// <summary>The passive at the settings' passive level (level 0 without settings).</summary>
    public static PassiveSkillModel CreatePassiveSkillModel(int championshipId, int passiveId) =>
        new(passiveId, GetSetting(championshipId)?.PassiveSkillLevel ?? 0);

    /// <summary>
    /// Below id 1 every unit base row; otherwise the base rows the championship's unit group names, in
    /// group order, an absent entry where a group row names a base row the table lacks (its miss reported).
    /// </summary>
    public static List<ChampionshipUnitBaseMaster?> GetChampionshipUnit(int championshipId) =>
        championshipId < 1
            ? [.. MasterDataManager.GetChampionshipUnitMasters()]
            : GroupRows(MasterDataManager.GetChampionshipMaster(championshipId) is { } master
                ? MasterDataManager.GetChampionshipUnitV2Master(master.UnitGroupId).Select(r => r.ChampionshipUnitBaseId)
                : [], id => MasterDataManager.GetChampionshipUnitMaster(id));

    /// <summary>Below id 1 every equipment base row; otherwise the base rows the championship's equipment group names, in group order, as for units.</summary>
    public static List<ChampionshipEquipmentBaseMaster?> GetChampionshipEquipment(int championshipId) =>
        championshipId < 1
            ? [.. MasterDataManager.GetChampionshipEquipmentMasters()]
            : GroupRows(MasterDataManager.GetChampionshipMaster(championshipId) is { } master
                ? MasterDataManager.GetChampionshipEquipmentV2Master(master.EquipmentGroupId).Select(r => r.ChampionshipEquipmentBaseId)
                : [], id => MasterDataManager.GetChampionshipEquipmentMaster(id));

    /// <summary>Below id 1 every passive base row; otherwise the base rows the championship's passive group names, in group order, as for units.</summary>
    public static List<ChampionshipPassiveBaseMaster?> GetChampionshipPassive(int championshipId) =>
        championshipId < 1
            ? [.. MasterDataManager.GetChampionshipPassiveMasters()]
            : GroupRows(MasterDataManager.GetChampionshipMaster(championshipId) is { } master
                ? MasterDataManager.GetChampionshipPassiveV2Master(master.PassiveGroupId).Select(r => r.ChampionshipPassiveBaseId)
                : [], MasterDataManager.GetChampionshipPassiveMaster);

    private static List<T?> GroupRows<T>(IEnumerable<int> baseIds, Func<int, T?> find)
        where T : class => [.. baseIds.Select(find)];

    private static (ChampionshipEquipmentBaseMaster Row, ChampionshipSettingsMaster Settings)? Rental(int championshipId, int championshipEquipmentId)
    {
        if (GetSetting(championshipId) is not { } settings) return null;
        return MasterDataManager.GetChampionshipEquipmentMaster(championshipEquipmentId) is { } row ? (row, settings) : null;
    }

    private static int PassiveIdOfBase(int championshipPassiveId) =>
        championshipPassiveId > 0 ? MasterDataManager.GetChampionshipPassiveMaster(championshipPassiveId)?.PassiveId ?? 0 : 0;
}
