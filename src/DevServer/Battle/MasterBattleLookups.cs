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
public sealed class MasterBattleLookups(MemoryDatabase db) : IBattleMasterManager
{
    public IUnitMaster? GetUnitMaster(int unitMasterId) => db.UnitMasterTable.TryFindByUnitId(unitMasterId, out var row) ? row : null;

    public IUnitLevelGrowthMaster? GetUnitLevelGrowthMaster(int groupId, int lv) =>
        db.UnitLevelGrowthMasterTable.FindByGroupId(groupId).FirstOrDefault(g => g.Level == lv);

    public IUnitSpecialGrowthMaster? GetUnitSpecialGrowthMaster(int groupId, int lv) =>
        db.UnitSpecialGrowthMasterTable.FindByGroupId(groupId).FirstOrDefault(g => g.SpecialLevel == lv);

    public IUnitEarnGrowthMaster? GetUnitEarnGrowthMaster(int groupId, int lv) =>
        groupId <= 0 ? null : db.UnitEarnGrowthMasterTable.FindByGroupId(groupId).FirstOrDefault(g => g.EarnLevel == lv);

    public IEnumerable<IUnitSkillOverrideMaster> GetUnitSkillOverrideMasterGroupFromId(int unitSkillOverrideId) =>
        db.UnitSkillOverrideMasterTable.FindClosestByUnitSkillOverrideId(unitSkillOverrideId, selectLower: true) is { } row
            ? db.UnitSkillOverrideMasterTable.FindByGroupId(row.GroupId)
            : [];

    public ISkillCardMaster? GetSkillCardMaster(int cardMasterId) => db.SkillCardMasterTable.TryFindBySkillCardId(cardMasterId, out var row) ? row : null;

    public ISkillCardVariationMaster? GetSkillCardVariationMaster(int cardVariationMasterId) =>
        db.SkillCardVariationMasterTable.TryFindBySkillCardVariationId(cardVariationMasterId, out var row) ? row : null;

    public IEnumerable<ISkillCardVariationMaster> GetSkillCardVariationMasters(int cardMasterId) =>
        db.SkillCardVariationMasterTable.FindClosestByBindSkillCardId(cardMasterId, selectLower: true);

    public IEnumerable<ISkillCardEffMaster> GetSkillCardEffMaster(int cardVariationMasterId) => db.SkillCardEffMasterTable.FindByBindSkillCardId(cardVariationMasterId);

    public IEnumerable<ISkillCardGrowthMaster> GetSkillCardGrowthMaster(int groupId) => db.SkillCardGrowthMasterTable.FindByGroupId(groupId);

    public ISummonUnitMaster? GetSummonUnitMaster(int skillCardSummonMasterId) =>
        db.SummonUnitMasterTable.TryFindBySummonUnitId(skillCardSummonMasterId, out var row) ? row : null;

    public IBuffStackMaster? GetBuffStackMaster(int buffStackMasterId) => db.BuffStackMasterTable.TryFindByBuffStackId(buffStackMasterId, out var row) ? row : null;

    public IPassiveMaster? GetPassiveMaster(int passiveMasterId) => db.PassiveMasterTable.TryFindByPassiveId(passiveMasterId, out var row) ? row : null;

    public IPassiveEffMaster? GetPassiveEffMaster(int passiveEffMasterId) => db.PassiveEffMasterTable.TryFindByPassiveEffId(passiveEffMasterId, out var row) ? row : null;

    public IPassiveCardEnhanceMaster? GetPassiveCardEnhanceMaster(int passiveMasterId) =>
        db.PassiveCardEnhanceMasterTable.FindByBindPassiveId(passiveMasterId) is { Count: > 0 } view ? view.First : null;

    public IEnumerable<IPassiveEffMaster> GetPassiveEffMasters(int passiveMasterId) => db.PassiveEffMasterTable.FindByBindPassiveId(passiveMasterId);

    public IEnumerable<IUnitClassPassiveMaster> GetUnitClassPassiveMasters(BattleLogicDefine.UnitClass unitClass) => db.UnitClassPassiveMasterTable.FindByUnitClass(unitClass);

    public IEnumerable<ICharmMaster> GetCharmInSeriesMaster(int seriesId, BattleLogicDefine.CharmKind kind) =>
        db.CharmMasterTable.All.Where(c => c.CharmSetId == seriesId && c.CharmKind == kind);

    public ICharmMaster? GetCharmMaster(int charmMasterId) => db.CharmMasterTable.TryFindByCharmId(charmMasterId, out var row) ? row : null;

    public ICharmSetMaster? GetCharmSetMaster(int charmSetMasterId) => db.CharmSetMasterTable.TryFindByCharmSetId(charmSetMasterId, out var row) ? row : null;

    public IEnumerable<ICharmMaster> GetCharmMastersByCharmGroup(int charmGroupId) => db.CharmMasterTable.All.Where(c => c.CharmGroupId == charmGroupId);

    public IEnumerable<IUserRankMaster>? GetUserArriveRankMasters(int userRank) =>
        userRank <= 0 ? null : [.. db.UserRankMasterTable.All.Where(r => r.Rank <= userRank)];

    public IWeaponMaster? GetWeaponMaster(int weaponMasterId) => db.WeaponMasterTable.TryFindByWeaponId(weaponMasterId, out var row) ? row : null;

    public IEnumerable<IWeaponMaster> GetWeaponMastersByWeaponGroup(int weaponGroupId) => db.WeaponMasterTable.All.Where(w => w.WeaponGroupId == weaponGroupId);

    public IEnumerable<IWeaponFixPassiveMaster> GetWeaponFixPassiveMasters(int weaponMasterId) => db.WeaponFixPassiveMasterTable.FindByWeaponId(weaponMasterId);

    public IDeckSettingGroupMaster GetDeckSettingGroupMaster(int deckSettingGroupMasterId) =>
        db.DeckSettingGroupMasterTable.FindByDeckSettingGroupId(deckSettingGroupMasterId);

    public IEnumerable<IDeckUnitSettingMaster> GetDeckUnitSettingMaster(int deckGroupId) => db.DeckUnitSettingMasterTable.All.Where(u => u.DeckGroupId == deckGroupId);

    public IEnumerable<IUnitEquipmentMaster> GetUnitEquipmentMaster(int equipmentGroupId) =>
        db.UnitEquipmentMasterTable.All.Where(e => e.EquipmentGroupId == equipmentGroupId);

    public IEnumerable<IMissionBattleMaster> GetMissionBattleMasters() => db.MissionBattleMasterTable.All;
}
