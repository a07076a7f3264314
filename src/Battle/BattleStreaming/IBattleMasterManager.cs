using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// The master-data lookups of a battle room, supplied by its host. Single lookups give null for a
/// missing row (the deck preset lookup fails instead); group lookups give an empty sequence.
/// </summary>
public interface IBattleMasterManager
{
    IUnitMaster? GetUnitMaster(int unitMasterId);

    IUnitLevelGrowthMaster? GetUnitLevelGrowthMaster(int groupId, int lv);

    IUnitSpecialGrowthMaster? GetUnitSpecialGrowthMaster(int groupId, int lv);

    IUnitEarnGrowthMaster? GetUnitEarnGrowthMaster(int groupId, int lv);

    IEnumerable<IUnitSkillOverrideMaster> GetUnitSkillOverrideMasterGroupFromId(int unitSkillOverrideId);

    ISkillCardMaster? GetSkillCardMaster(int cardMasterId);

    ISkillCardVariationMaster? GetSkillCardVariationMaster(int cardVariationMasterId);

    /// <summary>The variations of a card; the nearest lower card id's when the card has none.</summary>
    IEnumerable<ISkillCardVariationMaster> GetSkillCardVariationMasters(int cardMasterId);

    /// <summary>The effect rows of a card variation, in table order.</summary>
    IEnumerable<ISkillCardEffMaster> GetSkillCardEffMaster(int cardVariationMasterId);

    IEnumerable<ISkillCardGrowthMaster> GetSkillCardGrowthMaster(int groupId);

    ISummonUnitMaster? GetSummonUnitMaster(int skillCardSummonMasterId);

    IBuffStackMaster? GetBuffStackMaster(int buffStackMasterId);

    IPassiveMaster? GetPassiveMaster(int passiveMasterId);

    IPassiveEffMaster? GetPassiveEffMaster(int passiveEffMasterId);

    /// <summary>The first card enhancement row of a passive.</summary>
    IPassiveCardEnhanceMaster? GetPassiveCardEnhanceMaster(int passiveMasterId);

    IEnumerable<IPassiveEffMaster> GetPassiveEffMasters(int passiveMasterId);

    IEnumerable<IUnitClassPassiveMaster> GetUnitClassPassiveMasters(BattleLogicDefine.UnitClass unitClass);

    IEnumerable<ICharmMaster> GetCharmInSeriesMaster(int seriesId, BattleLogicDefine.CharmKind kind);

    ICharmMaster? GetCharmMaster(int charmMasterId);

    ICharmSetMaster? GetCharmSetMaster(int charmSetMasterId);

    IEnumerable<ICharmMaster> GetCharmMastersByCharmGroup(int charmGroupId);

    /// <summary>The user rank rows of rank at most <paramref name="userRank"/>; null for a rank below 1.</summary>
    IEnumerable<IUserRankMaster>? GetUserArriveRankMasters(int userRank);

    IWeaponMaster? GetWeaponMaster(int weaponMasterId);

    IEnumerable<IWeaponMaster> GetWeaponMastersByWeaponGroup(int weaponGroupId);

    IEnumerable<IWeaponFixPassiveMaster> GetWeaponFixPassiveMasters(int weaponMasterId);

    /// <summary>The computer deck preset; a missing preset fails with the table's key-not-found error.</summary>
    IDeckSettingGroupMaster GetDeckSettingGroupMaster(int deckSettingGroupMasterId);

    IEnumerable<IDeckUnitSettingMaster> GetDeckUnitSettingMaster(int deckGroupId);

    IEnumerable<IUnitEquipmentMaster> GetUnitEquipmentMaster(int equipmentGroupId);

    IEnumerable<IMissionBattleMaster> GetMissionBattleMasters();
}
