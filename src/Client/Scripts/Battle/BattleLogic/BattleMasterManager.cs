/*
 * Implements IBattleMasterManager by passing each method's keys unchanged to a static
 * MasterDataManager lookup and returning the result under the rules' interface types. No method
 * calls another or keeps a result, so calls need no order and a repeated question goes to
 * MasterDataManager again. The methods differ in what their key identifies, in whether null is a
 * declared answer, and in the level check that two growth lookups switch on.
 */
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// The battle rules' view of the client's master data: every lookup is one call of the matching
/// <see cref="MasterDataManager"/> lookup, which reports its own misses. Stateless; every battle
/// room and every out-of-battle caller of the rules makes its own.
/// </summary>
public sealed class BattleMasterManager : IBattleMasterManager
{
    public IUnitMaster? GetUnitMaster(int unitMasterId) => MasterDataManager.GetUnitMaster(unitMasterId);

    /// <summary>
    /// Needs both the growth group and the level to find a row. The fixed checkMaxLevel argument is
    /// not part of the interface, so callers of the rules cannot turn it off.
    /// </summary>
    public IUnitLevelGrowthMaster? GetUnitLevelGrowthMaster(int groupId, int lv) =>
        MasterDataManager.GetUnitLevelGrowthMaster(groupId, lv, checkMaxLevel: true);

    public IUnitSpecialGrowthMaster? GetUnitSpecialGrowthMaster(int groupId, int lv) =>
        MasterDataManager.GetUnitSpecialGrowthMaster(groupId, lv, checkMaxLevel: true);

    /// <summary>
    /// Unlike the level and special growth lookups, this one passes no checkMaxLevel, so
    /// MasterDataManager's own handling of the level applies.
    /// </summary>
    public IUnitEarnGrowthMaster? GetUnitEarnGrowthMaster(int groupId, int lv) => MasterDataManager.GetUnitEarnGrowthMaster(groupId, lv);

    public IEnumerable<IUnitSkillOverrideMaster> GetUnitSkillOverrideMasterGroupFromId(int unitSkillOverrideId) =>
        MasterDataManager.GetUnitSkillOverrideMasterGroupFromId(unitSkillOverrideId);

    public ISkillCardMaster? GetSkillCardMaster(int cardMasterId) => MasterDataManager.GetSkillCardMaster(cardMasterId);

    public ISkillCardVariationMaster? GetSkillCardVariationMaster(int cardVariationMasterId) =>
        MasterDataManager.GetSkillCardVariationMaster(cardVariationMasterId);

    public IEnumerable<ISkillCardVariationMaster> GetSkillCardVariationMasters(int cardMasterId) =>
        MasterDataManager.GetSkillCardVariationMasters(cardMasterId);

    /// <summary>
    /// Returns a sequence despite the singular name, and its key is a card variation's id, not the
    /// card id that GetSkillCardVariationMasters takes.
    /// </summary>
    public IEnumerable<ISkillCardEffMaster> GetSkillCardEffMaster(int cardVariationMasterId) =>
        MasterDataManager.GetSkillCardEffMaster(cardVariationMasterId);

    public IEnumerable<ISkillCardGrowthMaster> GetSkillCardGrowthMaster(int groupId) => MasterDataManager.GetSkillCardGrowthMaster(groupId);

    /// <summary>
    /// The three m's in the called method's name are its actual spelling.
    /// </summary>
    public ISummonUnitMaster? GetSummonUnitMaster(int skillCardSummonMasterId) => MasterDataManager.GetSummmonUnitMaster(skillCardSummonMasterId);

    public IBuffStackMaster? GetBuffStackMaster(int buffStackMasterId) => MasterDataManager.GetBuffStackMaster(buffStackMasterId);

    public IPassiveMaster? GetPassiveMaster(int passiveMasterId) => MasterDataManager.GetPassiveMaster(passiveMasterId);

    /// <summary>
    /// Takes the id of one effect row; GetPassiveEffMasters takes the owning passive's id instead.
    /// Both are plain ints, so the compiler does not catch a mix-up.
    /// </summary>
    public IPassiveEffMaster? GetPassiveEffMaster(int passiveEffMasterId) => MasterDataManager.GetPassiveEffMaster(passiveEffMasterId);

    public IPassiveCardEnhanceMaster? GetPassiveCardEnhanceMaster(int passiveMasterId) =>
        MasterDataManager.GetPassiveCardEnhanceMaster(passiveMasterId);

    public IEnumerable<IPassiveEffMaster> GetPassiveEffMasters(int passiveMasterId) => MasterDataManager.GetPassiveEffMasters(passiveMasterId);

    public IEnumerable<IUnitClassPassiveMaster> GetUnitClassPassiveMasters(BattleLogicDefine.UnitClass unitClass) =>
        MasterDataManager.GetUnitClassPassiveMasters(unitClass);

    /// <summary>
    /// Both the series and the kind go into the lookup, and the result is a sequence.
    /// </summary>
    public IEnumerable<ICharmMaster> GetCharmInSeriesMaster(int seriesId, BattleLogicDefine.CharmKind kind) =>
        MasterDataManager.GetCharmInSeriesMaster(seriesId, kind);

    public ICharmMaster? GetCharmMaster(int charmMasterId) => MasterDataManager.GetCharmMaster(charmMasterId);

    public ICharmSetMaster? GetCharmSetMaster(int charmSetMasterId) => MasterDataManager.GetCharmSetMaster(charmSetMasterId);

    public IEnumerable<ICharmMaster> GetCharmMastersByCharmGroup(int charmGroupId) => MasterDataManager.GetCharmMastersByCharmGroup(charmGroupId);

    /// <summary>
    /// The only sequence here declared nullable, so a caller must test it for null before
    /// enumerating.
    /// </summary>
    public IEnumerable<IUserRankMaster>? GetUserArriveRankMasters(int userRank) => MasterDataManager.ArriveRankMasters(userRank);

    public IWeaponMaster? GetWeaponMaster(int weaponMasterId) => MasterDataManager.GetWeaponMaster(weaponMasterId);

    public IEnumerable<IWeaponMaster> GetWeaponMastersByWeaponGroup(int weaponGroupId) =>
        MasterDataManager.GetWeaponMastersByWeaponGroup(weaponGroupId);

    public IEnumerable<IWeaponFixPassiveMaster> GetWeaponFixPassiveMasters(int weaponMasterId) =>
        MasterDataManager.GetWeaponFixPassiveMasters(weaponMasterId);

    /// <summary>
    /// Declared non-null, unlike the other single-row lookups, so the compiler gives callers no
    /// prompt to handle a missing group.
    /// </summary>
    public IDeckSettingGroupMaster GetDeckSettingGroupMaster(int deckSettingGroupMasterId) =>
        MasterDataManager.GetDeckSettingGroupMaster(deckSettingGroupMasterId);

    /// <summary>
    /// The key is a deck group's id and the answer is a sequence of unit settings, despite the
    /// singular name.
    /// </summary>
    public IEnumerable<IDeckUnitSettingMaster> GetDeckUnitSettingMaster(int deckGroupId) => MasterDataManager.GetDeckUnitSettingMaster(deckGroupId);

    public IEnumerable<IUnitEquipmentMaster> GetUnitEquipmentMaster(int equipmentGroupId) =>
        MasterDataManager.GetUnitEquipmentMaster(equipmentGroupId);

    public IEnumerable<IMissionBattleMaster> GetMissionBattleMasters() => MasterDataManager.GetMissionBattleMasters();
}
