/*
 * Keeps one public mutable list per kind of row and answers each lookup by scanning the matching
 * list at call time. Tests fill the lists first, and the battle code then reads them through the
 * interface. Single-row lookups return the first match in list order, while group lookups return
 * lazy queries that run when enumerated. Rows added later are therefore seen, even by a query
 * already handed out. Lookups for special growth, earn growth and deck data have no list behind
 * them and give a fixed answer.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Quorin.Battle.Tests.Fixtures;

/// <summary>
/// An in-memory master manager over plain rows, answering every lookup the way the game's own
/// manager does (null for a missing row, an empty sequence for an empty group). Tests add the
/// rows they need; <see cref="SampleMasterData"/> holds a ready, coherent set.
/// </summary>
public sealed class FixtureMasterManager : IBattleMasterManager
{
    /// <summary>
    /// Nothing checks keys for duplicates: when two rows share a UnitId, Find returns the one added
    /// first and the second stays hidden. The other single-row lookups behave the same way.
    /// </summary>
    public List<UnitRow> Units { get; } = [];
    public List<UnitLevelGrowthRow> LevelGrowths { get; } = [];
    public List<UserRankRow> UserRanks { get; } = [];
    public List<UnitClassPassiveRow> ClassPassives { get; } = [];
    public List<UnitSkillOverrideRow> SkillOverrides { get; } = [];
    public List<SkillCardRow> SkillCards { get; } = [];
    public List<SkillCardVariationRow> Variations { get; } = [];
    public List<SkillCardEffRow> Effects { get; } = [];
    public List<SkillCardGrowthRow> Growths { get; } = [];
    public List<SummonUnitRow> Summons { get; } = [];
    public List<BuffStackRow> BuffStacks { get; } = [];
    public List<PassiveRow> Passives { get; } = [];
    public List<PassiveEffRow> PassiveEffects { get; } = [];
    public List<PassiveCardEnhanceRow> CardEnhances { get; } = [];
    public List<CharmRow> Charms { get; } = [];
    public List<CharmSetRow> CharmSets { get; } = [];
    public List<WeaponRow> Weapons { get; } = [];
    public List<WeaponFixPassiveRow> WeaponPassives { get; } = [];
    public List<MissionBattleRow> Missions { get; } = [];

    public IUnitMaster? GetUnitMaster(int unitMasterId) => Units.Find(r => r.UnitId == unitMasterId);

    /// <summary>
    /// Group and level must both match exactly. A level with no row of its own gives null, not the
    /// nearest lower level.
    /// </summary>
    public IUnitLevelGrowthMaster? GetUnitLevelGrowthMaster(int groupId, int lv) =>
        LevelGrowths.Find(r => r.GroupId == groupId && r.Level == lv);

    /// <summary>
    /// There is no list for special growth, so null comes back whatever the group and level.
    /// </summary>
    public IUnitSpecialGrowthMaster? GetUnitSpecialGrowthMaster(int groupId, int lv) => null;

    public IUnitEarnGrowthMaster? GetUnitEarnGrowthMaster(int groupId, int lv) => null;

    /// <summary>
    /// Takes two steps, since the argument is a row's own id and not a group id: find that row,
    /// then return the rows sharing its GroupId. With rows 1 and 2 in group 7, asking for 1 or for
    /// 2 yields both.
    /// </summary>
    public IEnumerable<IUnitSkillOverrideMaster> GetUnitSkillOverrideMasterGroupFromId(int unitSkillOverrideId)
    {
        var row = SkillOverrides.Find(r => r.UnitSkillOverrideId == unitSkillOverrideId);
        return row is null ? [] : SkillOverrides.Where(r => r.GroupId == row.GroupId);
    }

    public ISkillCardMaster? GetSkillCardMaster(int cardMasterId) => SkillCards.Find(r => r.SkillCardId == cardMasterId);

    public ISkillCardVariationMaster? GetSkillCardVariationMaster(int cardVariationMasterId) =>
        Variations.Find(r => r.SkillCardVariationId == cardVariationMasterId);

    public IEnumerable<ISkillCardVariationMaster> GetSkillCardVariationMasters(int cardMasterId)
    {
        // Like the game's table: a card without rows takes those of the nearest lower card id.
        var nearest = Variations.Where(r => r.BindSkillCardId <= cardMasterId).Select(r => r.BindSkillCardId).DefaultIfEmpty(0).Max();
        // With variations bound to cards 10 and 20, asking for 15 gives the rows of 10, and asking
        // for 25 those of 20. Asking for 5 leaves nothing to take the maximum of, so the default 0
        // applies and the result is empty.
        return nearest == 0 ? [] : Variations.Where(r => r.BindSkillCardId == nearest);
    }

    /// <summary>
    /// The effect's BindSkillCardId is compared with a variation id here, not with a card id.
    /// </summary>
    public IEnumerable<ISkillCardEffMaster> GetSkillCardEffMaster(int cardVariationMasterId) =>
        Effects.Where(r => r.BindSkillCardId == cardVariationMasterId);

    public IEnumerable<ISkillCardGrowthMaster> GetSkillCardGrowthMaster(int groupId) => Growths.Where(r => r.GroupId == groupId);

    public ISummonUnitMaster? GetSummonUnitMaster(int skillCardSummonMasterId) =>
        Summons.Find(r => r.SummonUnitId == skillCardSummonMasterId);

    public IBuffStackMaster? GetBuffStackMaster(int buffStackMasterId) => BuffStacks.Find(r => r.BuffStackId == buffStackMasterId);

    public IPassiveMaster? GetPassiveMaster(int passiveMasterId) => Passives.Find(r => r.PassiveId == passiveMasterId);

    public IPassiveEffMaster? GetPassiveEffMaster(int passiveEffMasterId) => PassiveEffects.Find(r => r.PassiveEffId == passiveEffMasterId);

    /// <summary>
    /// Searches by the passive the row is bound to, not by the row's own PassiveCardEnhanceId.
    /// </summary>
    public IPassiveCardEnhanceMaster? GetPassiveCardEnhanceMaster(int passiveMasterId) =>
        CardEnhances.Find(r => r.BindPassiveId == passiveMasterId);

    public IEnumerable<IPassiveEffMaster> GetPassiveEffMasters(int passiveMasterId) =>
        PassiveEffects.Where(r => r.BindPassiveId == passiveMasterId);

    public IEnumerable<IUnitClassPassiveMaster> GetUnitClassPassiveMasters(BattleLogicDefine.UnitClass unitClass) =>
        ClassPassives.Where(r => r.UnitClass == unitClass);

    public IEnumerable<ICharmMaster> GetCharmInSeriesMaster(int seriesId, BattleLogicDefine.CharmKind kind) =>
        Charms.Where(r => r.CharmSetId == seriesId && r.CharmKind == kind);

    public ICharmMaster? GetCharmMaster(int charmMasterId) => Charms.Find(r => r.CharmId == charmMasterId);

    public ICharmSetMaster? GetCharmSetMaster(int charmSetMasterId) => CharmSets.Find(r => r.CharmSetId == charmSetMasterId);

    public IEnumerable<ICharmMaster> GetCharmMastersByCharmGroup(int charmGroupId) => Charms.Where(r => r.CharmGroupId == charmGroupId);

    /// <summary>
    /// Cumulative: rank 3 returns the rows of ranks 1, 2 and 3, in list order. A rank below 1 gives
    /// null instead of an empty sequence, so callers have to handle both.
    /// </summary>
    public IEnumerable<IUserRankMaster>? GetUserArriveRankMasters(int userRank) =>
        userRank < 1 ? null : UserRanks.Where(r => r.Rank <= userRank);

    public IWeaponMaster? GetWeaponMaster(int weaponMasterId) => Weapons.Find(r => r.WeaponId == weaponMasterId);

    public IEnumerable<IWeaponMaster> GetWeaponMastersByWeaponGroup(int weaponGroupId) => Weapons.Where(r => r.WeaponGroupId == weaponGroupId);

    public IEnumerable<IWeaponFixPassiveMaster> GetWeaponFixPassiveMasters(int weaponMasterId) =>
        WeaponPassives.Where(r => r.WeaponId == weaponMasterId);

    /// <summary>
    /// The return type is not nullable and no rows are held for it, so any id throws.
    /// </summary>
    public IDeckSettingGroupMaster GetDeckSettingGroupMaster(int deckSettingGroupMasterId) =>
        throw new KeyNotFoundException($"deck_setting_group_m has no id {deckSettingGroupMasterId}");

    public IEnumerable<IDeckUnitSettingMaster> GetDeckUnitSettingMaster(int deckGroupId) => [];

    public IEnumerable<IUnitEquipmentMaster> GetUnitEquipmentMaster(int equipmentGroupId) => [];

    /// <summary>
    /// Hands out the list itself, so adding a mission while a caller is enumerating makes that
    /// enumeration throw.
    /// </summary>
    public IEnumerable<IMissionBattleMaster> GetMissionBattleMasters() => Missions;
}
