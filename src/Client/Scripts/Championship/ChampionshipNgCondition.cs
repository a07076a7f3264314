using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>
/// What a championship admits. An instance holds the not-admitted findings of one team member: ids
/// of championship rows for a rental member, the player's unique ids (and master ids for the unit
/// and passives) for a member of the player's own team. The static side holds the rules, the
/// findings of a team and the deck conditions over the whole team.
/// </summary>
public sealed partial class ChampionshipNgCondition
{
    private const int AdmitsUnit = 1;
    private const int AdmitsClass = 2;

    public ChampionshipNgCondition(int championshipId, IDeckTeamMember? member)
    {
        switch (member)
        {
            case ChampionshipTeamMemberModel rental:
                if (IsChampionshipNgUnit(championshipId, rental.UnitId)) UnitId = rental.UnitId;
                if (IsChampionshipNgEquip(championshipId, rental.EquipWeaponId)) WeaponId = rental.EquipWeaponId;
                CharmIdList = [.. rental.EquipCharmIdList.Where(id => IsChampionshipNgEquip(championshipId, id)).Select(id => (long)id)];
                SkillCardIdList = [.. rental.EquipSkillCardIdList.Where(id => IsChampionshipNgEquip(championshipId, id)).Select(id => (long)id)];
                PassiveSkillIdList = [.. rental.PassiveSkillIdList.Where(id => IsChampionshipNgPassive(championshipId, id))];
                break;
            case OutGameTeamMemberModel own:
                var unit = UserDataManager.Ins.GetUnitFromUniqueId(own.NftUnitId);
                if (unit is not null && IsChampionshipUsersNgUnit(championshipId, unit)) UnitId = unit.UnitId;
                if (IsChampionshipUsersNgEquip(championshipId, ChampionshipEquipType.Weapon, own.EquipNftWeaponId)) WeaponId = own.EquipNftWeaponId;
                CharmIdList = [.. own.EquipNftCharmIdList.Where(id => IsChampionshipUsersNgEquip(championshipId, ChampionshipEquipType.Charm, id))];
                SkillCardIdList = [.. own.EquipSkillCardIdList.Where(id => IsChampionshipUsersNgEquip(championshipId, ChampionshipEquipType.Skill, id))];
                PassiveSkillIdList = unit is null
                    ? []
                    : [.. unit.PassiveSkillModels.Select(p => p.PassiveId).Where(id => IsChampionshipUsersNgPassive(championshipId, id))];
                break;
        }
    }

    public int UnitId { get; }

    public long WeaponId { get; }

    public List<long> CharmIdList { get; } = [];

    public List<long> SkillCardIdList { get; } = [];

    public List<int> PassiveSkillIdList { get; } = [];

    public bool IsNgUnitId => UnitId > 0;

    public bool IsNgWeaponId => WeaponId > 0;

    public bool IsNgCharmId => CharmIdList.Count > 0;

    public bool IsNgSkillCardId => SkillCardIdList.Count > 0;

    public bool IsNgPassiveSkillId => PassiveSkillIdList.Count > 0;

    public bool IsNg => IsNgUnitId || IsNgWeaponId || IsNgCharmId || IsNgSkillCardId || IsNgPassiveSkillId;

    public bool AnyNgCharmId(long id) => CharmIdList.Contains(id);

    public bool AnyNgSkillCardId(long id) => SkillCardIdList.Contains(id);

    /// <summary>A rental unit the championship's unit group does not list; an empty slot (0) also tests so, and counts as no finding.</summary>
    public static bool IsChampionshipNgUnit(int championshipId, int championshipUnitId) =>
        Master(championshipId) is not { } master
        || !MasterDataManager.GetChampionshipUnitV2Master(master.UnitGroupId).Any(r => r.ChampionshipUnitBaseId == championshipUnitId);

    /// <summary>A rental weapon, charm or skill card the championship's equipment group does not list; empty slots are admitted.</summary>
    public static bool IsChampionshipNgEquip(int championshipId, int championshipEquipmentId) =>
        championshipEquipmentId >= 1
        && (Master(championshipId) is not { } master
            || !MasterDataManager.GetChampionshipEquipmentV2Master(master.EquipmentGroupId).Any(r => r.ChampionshipEquipmentBaseId == championshipEquipmentId));

    public static bool IsChampionshipNgPassive(int championshipId, int championshipPassiveId) =>
        championshipPassiveId >= 1
        && (Master(championshipId) is not { } master
            || !MasterDataManager.GetChampionshipPassiveV2Master(master.PassiveGroupId).Any(r => r.ChampionshipPassiveBaseId == championshipPassiveId));

    /// <summary>A unit of the player's that no admission row of the championship's unit group takes; no unit is admitted.</summary>
    public static bool IsChampionshipUsersNgUnit(int championshipId, UnitModel? unit) => unit is not null && !IsAdmitted(championshipId, unit);

    /// <summary>An admission row takes the unit by its master id or its class.</summary>
    public static bool IsAdmitted(int championshipId, UnitModel unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        if (Master(championshipId) is not { } master) return false;
        return MasterDataManager.GetChampionshipLimitedUnitMaster(master.UnitGroupId).Any(row => row.Type switch
        {
            AdmitsUnit => row.UnitId == unit.UnitId,
            AdmitsClass => row.UnitClass == unit.UnitClass,
            _ => false,
        });
    }

    /// <summary>
    /// An item of the player's by its unique id, judged by the Common piece of its weapon or charm
    /// group (so all its rarities share one verdict) or by its card id; an item the player does not hold is admitted.
    /// </summary>
    public static bool IsChampionshipUsersNgEquip(int championshipId, ChampionshipEquipType type, long uniqueId)
    {
        var user = UserDataManager.Ins;
        var masterId = type switch
        {
            ChampionshipEquipType.Skill => user.GetSkillCardFromUniqueId(uniqueId)?.SkillCardId,
            ChampionshipEquipType.Charm => user.GetCharmFromUniqueId(uniqueId) is { } charm ? ChampionshipUtil.GetRarityGroupEquipId(charm, Rarity.Common) : null,
            ChampionshipEquipType.Weapon => user.GetWeaponFromUniqueId(uniqueId) is { } weapon ? ChampionshipUtil.GetRarityGroupEquipId(weapon, Rarity.Common) : null,
            _ => null,
        };
        return masterId is { } id && IsChampionshipUsersNgEquip(championshipId, type, id);
    }

    /// <summary>By a weapon, charm or card master id: the first championship equipment row of that id and type decides; without one the item is admitted.</summary>
    public static bool IsChampionshipUsersNgEquip(int championshipId, ChampionshipEquipType type, int equipmentMasterId)
    {
        var baseId = MasterDataManager.GetChampionshipEquipmentMaster(equipmentMasterId, (int)type)?.ChampionshipEquipmentBaseId ?? 0;
        return IsChampionshipNgEquip(championshipId, baseId);
    }

    /// <summary>By a passive master id: its championship passive row decides; without one the passive is admitted.</summary>
    public static bool IsChampionshipUsersNgPassive(int championshipId, int passiveId) =>
        IsChampionshipNgPassive(championshipId, MasterDataManager.GetChampionshipPassiveMasterForPassiveId(passiveId)?.ChampionshipPassiveBaseId ?? 0);

    /// <summary>Whether the item in one slot of a member is not admitted: a rental slot by its base id, a player's item by its unique id.</summary>
    public static bool IsNgUse(int championshipId, ChampionshipEquipType type, IDeckTeamMember? member, int index, EquipModel? model)
    {
        if (championshipId <= 0) return false;
        switch (member)
        {
            case ChampionshipTeamMemberModel rental:
                var baseId = type switch
                {
                    ChampionshipEquipType.Skill => Slot(rental.EquipSkillCardIdList, index),
                    ChampionshipEquipType.Charm => Slot(rental.EquipCharmIdList, index),
                    ChampionshipEquipType.Weapon => rental.EquipWeaponId,
                    _ => 0,
                };
                return IsChampionshipNgEquip(championshipId, baseId);
            case OutGameTeamMemberModel when model is not null:
                return IsChampionshipUsersNgEquip(championshipId, type, model.UniqueId);
            default:
                return false;
        }
    }

    /// <summary>The findings of every member of the team, by member id.</summary>
    public static Dictionary<int, ChampionshipNgCondition> GetTeamNgConditions(int championshipId, ChampionshipTeamModel? team)
    {
        var findings = new Dictionary<int, ChampionshipNgCondition>();
        foreach (var member in team?.GetTeamMemberList ?? []) findings[member.MemberId] = new ChampionshipNgCondition(championshipId, member);
        return findings;
    }

    /// <summary>The player's weapons the championship admits; all of them below id 1.</summary>
    public static List<WeaponModel> GetUsersWeaponModels(int championshipId)
    {
        var weapons = UserDataManager.Ins.GetWeaponList();
        return championshipId < 1 ? [.. weapons] : [.. weapons.Where(w => !IsChampionshipUsersNgEquip(championshipId, ChampionshipEquipType.Weapon, w.NftWeaponId))];
    }

    public static List<CharmModel> GetUsersCharmModels(int championshipId)
    {
        var charms = UserDataManager.Ins.GetCharmList();
        return championshipId < 1 ? [.. charms] : [.. charms.Where(c => !IsChampionshipUsersNgEquip(championshipId, ChampionshipEquipType.Charm, c.NftCharmId))];
    }

    /// <summary>The championship copies of the player's cards of the class; from id 1 on, those not admitted are dropped.</summary>
    public static List<SkillCardModel> GetUsersSkillCardModels(int championshipId, UnitClass unitClass) =>
    [
        .. UserDataManager.Ins.GetSkillCardListFromUnitClass(unitClass)
            .Select(card => ChampionshipUtil.CreateSkillCardModel(championshipId, card.UserSkillCardId))
            .OfType<SkillCardModel>()
            .Where(copy => championshipId < 1 || !IsChampionshipUsersNgEquip(championshipId, ChampionshipEquipType.Skill, copy.UserSkillCardId)),
    ];

    private static ChampionshipMaster? Master(int championshipId) => MasterDataManager.GetChampionshipMaster(championshipId);

    private static int Slot(List<int> ids, int index) => index >= 0 && index < ids.Count ? ids[index] : 0;
}
