/*
 * Answers the battle rules' questions about units, cards, passives, charms, weapons and decks from
 * an in-memory master database. Each lookup goes through the Db property, which calls the delegate
 * given to the constructor, and no row or result is cached here, so a lookup sees whichever
 * database the delegate returns at that moment. Most single rows come from a keyed search that
 * turns a miss into null, and groups come from an index or from a filter over a whole table. Two
 * lookups accept the nearest lower key instead of an exact one. Calls need no order among
 * themselves, but the delegate must be able to supply a database by the first of them.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Battle;

/// <summary>
/// The battle rules' view of the server's master database. Every lookup answers as the client's own
/// master lookups do (the same nearest-key and group rules), since the rooms of both sides must
/// compute the same battle; misses give null or an empty sequence, without the client's reports.
/// Stateless: one serves every room.
/// </summary>
public sealed class MasterBattleLookups(Func<MemoryDatabase> master) : IBattleMasterManager
{
    /// <summary>
    /// Wraps a fixed database in a delegate, so every lookup of this instance reads the same one.
    /// </summary>
    public MasterBattleLookups(MemoryDatabase db)
        : this(() => db)
    {
    }

    /// <summary>The database, asked for at each lookup: a server's lookups are made before its content is read.</summary>
    private MemoryDatabase Db => master();

    public IUnitMaster? GetUnitMaster(int unitMasterId) => Db.UnitMasterTable.TryFindByUnitId(unitMasterId, out var row) ? row : null;

    /// <summary>
    /// The index narrows to the group, then the level must match exactly: a group with rows for
    /// levels 1 and 2 gives null for level 3, not the row of level 2.
    /// </summary>
    public IUnitLevelGrowthMaster? GetUnitLevelGrowthMaster(int groupId, int lv) =>
        Db.UnitLevelGrowthMasterTable.FindByGroupId(groupId).FirstOrDefault(g => g.Level == lv);

    public IUnitSpecialGrowthMaster? GetUnitSpecialGrowthMaster(int groupId, int lv) =>
        Db.UnitSpecialGrowthMasterTable.FindByGroupId(groupId).FirstOrDefault(g => g.SpecialLevel == lv);

    /// <summary>
    /// A group id of zero or below gives null before the database is asked for.
    /// </summary>
    public IUnitEarnGrowthMaster? GetUnitEarnGrowthMaster(int groupId, int lv) =>
        groupId <= 0 ? null : Db.UnitEarnGrowthMasterTable.FindByGroupId(groupId).FirstOrDefault(g => g.EarnLevel == lv);

    /// <summary>
    /// Works in two steps: the id picks the row with that id or the nearest lower one, and that
    /// row's group id picks the rows returned. With rows 10 and 20, id 15 lands on row 10 and gives
    /// row 10's whole group.
    /// </summary>
    public IEnumerable<IUnitSkillOverrideMaster> GetUnitSkillOverrideMasterGroupFromId(int unitSkillOverrideId) =>
        Db.UnitSkillOverrideMasterTable.FindClosestByUnitSkillOverrideId(unitSkillOverrideId, selectLower: true) is { } row
            ? Db.UnitSkillOverrideMasterTable.FindByGroupId(row.GroupId)
            : [];

    public ISkillCardMaster? GetSkillCardMaster(int cardMasterId) => Db.SkillCardMasterTable.TryFindBySkillCardId(cardMasterId, out var row) ? row : null;

    public ISkillCardVariationMaster? GetSkillCardVariationMaster(int cardVariationMasterId) =>
        Db.SkillCardVariationMasterTable.TryFindBySkillCardVariationId(cardVariationMasterId, out var row) ? row : null;

    /// <summary>
    /// An id without variations falls back to the nearest lower card: with variations bound to
    /// cards 100 and 200, id 150 gives those of card 100. A non-empty answer therefore doesn't
    /// prove that the card has variations of its own.
    /// </summary>
    public IEnumerable<ISkillCardVariationMaster> GetSkillCardVariationMasters(int cardMasterId) =>
        Db.SkillCardVariationMasterTable.FindClosestByBindSkillCardId(cardMasterId, selectLower: true);

    /// <summary>
    /// The key passed is a variation's id, though the column it is matched against is named for the
    /// card; the match is exact, with no fallback to a lower key.
    /// </summary>
    public IEnumerable<ISkillCardEffMaster> GetSkillCardEffMaster(int cardVariationMasterId) => Db.SkillCardEffMasterTable.FindByBindSkillCardId(cardVariationMasterId);

    public IEnumerable<ISkillCardGrowthMaster> GetSkillCardGrowthMaster(int groupId) => Db.SkillCardGrowthMasterTable.FindByGroupId(groupId);

    public ISummonUnitMaster? GetSummonUnitMaster(int skillCardSummonMasterId) =>
        Db.SummonUnitMasterTable.TryFindBySummonUnitId(skillCardSummonMasterId, out var row) ? row : null;

    public IBuffStackMaster? GetBuffStackMaster(int buffStackMasterId) => Db.BuffStackMasterTable.TryFindByBuffStackId(buffStackMasterId, out var row) ? row : null;

    public IPassiveMaster? GetPassiveMaster(int passiveMasterId) => Db.PassiveMasterTable.TryFindByPassiveId(passiveMasterId, out var row) ? row : null;

    public IPassiveEffMaster? GetPassiveEffMaster(int passiveEffMasterId) => Db.PassiveEffMasterTable.TryFindByPassiveEffId(passiveEffMasterId, out var row) ? row : null;

    /// <summary>
    /// Several rows may bind to one passive, and the first in the index's order wins; the count is
    /// tested before First is read, so an empty view gives null.
    /// </summary>
    public IPassiveCardEnhanceMaster? GetPassiveCardEnhanceMaster(int passiveMasterId) =>
        Db.PassiveCardEnhanceMasterTable.FindByBindPassiveId(passiveMasterId) is { Count: > 0 } view ? view.First : null;

    public IEnumerable<IPassiveEffMaster> GetPassiveEffMasters(int passiveMasterId) => Db.PassiveEffMasterTable.FindByBindPassiveId(passiveMasterId);

    public IEnumerable<IUnitClassPassiveMaster> GetUnitClassPassiveMasters(BattleLogicDefine.UnitClass unitClass) => Db.UnitClassPassiveMasterTable.FindByUnitClass(unitClass);

    /// <summary>
    /// Filters the whole table lazily: the database is chosen at the call, but the rows are tested
    /// again on each enumeration.
    /// </summary>
    public IEnumerable<ICharmMaster> GetCharmInSeriesMaster(int seriesId, BattleLogicDefine.CharmKind kind) =>
        Db.CharmMasterTable.All.Where(c => c.CharmSetId == seriesId && c.CharmKind == kind);

    public ICharmMaster? GetCharmMaster(int charmMasterId) => Db.CharmMasterTable.TryFindByCharmId(charmMasterId, out var row) ? row : null;

    public ICharmSetMaster? GetCharmSetMaster(int charmSetMasterId) => Db.CharmSetMasterTable.TryFindByCharmSetId(charmSetMasterId, out var row) ? row : null;

    public IEnumerable<ICharmMaster> GetCharmMastersByCharmGroup(int charmGroupId) => Db.CharmMasterTable.All.Where(c => c.CharmGroupId == charmGroupId);

    /// <summary>
    /// Gives the rows of the rank and of those below it, so rank 3 yields ranks 1 to 3. The result
    /// is built at once rather than lazily, and a rank of zero or below gives null, not an empty
    /// sequence.
    /// </summary>
    public IEnumerable<IUserRankMaster>? GetUserArriveRankMasters(int userRank) =>
        userRank <= 0 ? null : [.. Db.UserRankMasterTable.All.Where(r => r.Rank <= userRank)];

    public IWeaponMaster? GetWeaponMaster(int weaponMasterId) => Db.WeaponMasterTable.TryFindByWeaponId(weaponMasterId, out var row) ? row : null;

    public IEnumerable<IWeaponMaster> GetWeaponMastersByWeaponGroup(int weaponGroupId) => Db.WeaponMasterTable.All.Where(w => w.WeaponGroupId == weaponGroupId);

    public IEnumerable<IWeaponFixPassiveMaster> GetWeaponFixPassiveMasters(int weaponMasterId) => Db.WeaponFixPassiveMasterTable.FindByWeaponId(weaponMasterId);

    public IDeckSettingGroupMaster GetDeckSettingGroupMaster(int deckSettingGroupMasterId) =>
        Db.DeckSettingGroupMasterTable.FindByDeckSettingGroupId(deckSettingGroupMasterId);

    public IEnumerable<IDeckUnitSettingMaster> GetDeckUnitSettingMaster(int deckGroupId) => Db.DeckUnitSettingMasterTable.All.Where(u => u.DeckGroupId == deckGroupId);

    public IEnumerable<IUnitEquipmentMaster> GetUnitEquipmentMaster(int equipmentGroupId) =>
        Db.UnitEquipmentMasterTable.All.Where(e => e.EquipmentGroupId == equipmentGroupId);

    public IEnumerable<IMissionBattleMaster> GetMissionBattleMasters() => Db.MissionBattleMasterTable.All;
}
