/*
 * Looks up single master rows by exact primary key, through one pattern shared by all the methods.
 * The generated-style TryFindBy call on the Db table yields a success flag and the row, and Found
 * turns the two into the result, using the table name, key name and id for its report. Nothing is
 * filtered by time, level or status, and nothing is remembered between calls. The key name is
 * plain text for the report and has no part in the search, so it can differ from the column name.
 */
namespace Velloran.Quorin.MasterData;

// The lookups of one row by its primary key: the row, else a miss report and null.
public static partial class MasterDataManager
{
    /// <summary>
    /// TryFindByItemId runs first and sets row, which the next argument then reads. For an id of 7
    /// without a row, Found receives false with item_m, itemId and 7, and the caller gets null, so
    /// the result needs a null check before use.
    /// </summary>
    public static ItemMaster? GetItemMaster(int itemId) =>
        Found(Db.ItemMasterTable.TryFindByItemId(itemId, out var row), row, "item_m", "itemId", itemId);

    /// <summary>
    /// The search goes by FungibleTokenId; the report shows the same number under the shorter name
    /// tokenId.
    /// </summary>
    public static FungibleTokenMaster? GetFungibleTokenMaster(int tokenId) =>
        Found(Db.FungibleTokenMasterTable.TryFindByFungibleTokenId(tokenId, out var row), row, "fungible_token_m", "tokenId", tokenId);

    /// <summary>
    /// Open and close times are not looked at, so a banner outside its window is returned too.
    /// GetHomeBannerMasters is the one that keeps to live banners.
    /// </summary>
    public static HomeBannerMaster? GetHomeBannerMaster(int homeBannerId) =>
        Found(Db.HomeBannerMasterTable.TryFindByHomeBannerId(homeBannerId, out var row), row, "home_banner_m", "homeBannerId", homeBannerId);

    public static UnitMaster? GetUnitMaster(int unitMasterId) =>
        Found(Db.UnitMasterTable.TryFindByUnitId(unitMasterId, out var row), row, "unit_m", "unitId", unitMasterId);

    public static SkillCardMaster? GetSkillCardMaster(int skillCardMasterId) =>
        Found(Db.SkillCardMasterTable.TryFindBySkillCardId(skillCardMasterId, out var row), row, "skill_card_m", "skillCardId", skillCardMasterId);

    /// <summary>
    /// Finds past and future events as well as the live one; GetCurrentFesEventMaster picks by the
    /// clock instead.
    /// </summary>
    public static FesEventMaster? GetFesEventMaster(int fesEventId) =>
        Found(Db.FesEventMasterTable.TryFindByFesEventId(fesEventId, out var row), row, "fes_event_m", "fesEventId", fesEventId);

    /// <summary>
    /// IsGracePeriod reads its group through here, so asking it about an unknown group id also
    /// leaves a miss report.
    /// </summary>
    public static FesEventGroupMaster? GetFesEventGroupMaster(int fesEventGroupId) =>
        Found(Db.FesEventGroupMasterTable.TryFindByFesEventGroupId(fesEventGroupId, out var row), row,
            "fes_event_group_m", "fesEventGroupId", fesEventGroupId);

    public static FesEventFactionMaster? GetFesEventFactionMaster(int factionId) =>
        Found(Db.FesEventFactionMasterTable.TryFindByFesEventFactionId(factionId, out var row), row,
            "fes_event_faction_m", "factionId", factionId);

    /// <summary>
    /// The argument is matched against FesEventBonusUnitId, the row's own key, and the report
    /// prints it as factionId. To get rows by event, use GetFesEventBonusUnitMasters, which
    /// compares FesEventId.
    /// </summary>
    public static FesEventBonusUnitMaster? GetFesEventBonusUnitMaster(int factionId) =>
        Found(Db.FesEventBonusUnitMasterTable.TryFindByFesEventBonusUnitId(factionId, out var row), row,
            "fes_event_bonus_unit_m", "factionId", factionId);

    /// <summary>
    /// Takes the variation's own id and wants an exact match. GetSkillCardVariationMasters takes a
    /// card id instead and falls back on the next smaller bound card, so the two ids must not be
    /// mixed.
    /// </summary>
    public static SkillCardVariationMaster? GetSkillCardVariationMaster(int cardVariationMasterId) =>
        Found(Db.SkillCardVariationMasterTable.TryFindBySkillCardVariationId(cardVariationMasterId, out var row), row,
            "skill_card_variation_m", "skillCardVariationId", cardVariationMasterId);

    public static SummonUnitMaster? GetSummmonUnitMaster(int summonUnitMasterId) =>
        Found(Db.SummonUnitMasterTable.TryFindBySummonUnitId(summonUnitMasterId, out var row), row,
            "summon_unit_m", "summonUnitId", summonUnitMasterId);

    public static BuffStackMaster? GetBuffStackMaster(int buffStackMasterId) =>
        Found(Db.BuffStackMasterTable.TryFindByBuffStackId(buffStackMasterId, out var row), row, "buff_stack_m", "buffStackId", buffStackMasterId);

    public static PassiveMaster? GetPassiveMaster(int passiveMasterId) =>
        Found(Db.PassiveMasterTable.TryFindByPassiveId(passiveMasterId, out var row), row, "passive_m", "passiveId", passiveMasterId);

    /// <summary>
    /// Takes the id of one effect row. For the effects bound to a passive, pass the passive's id to
    /// GetPassiveEffMasters.
    /// </summary>
    public static PassiveEffMaster? GetPassiveEffMaster(int passiveEffMasterId) =>
        Found(Db.PassiveEffMasterTable.TryFindByPassiveEffId(passiveEffMasterId, out var row), row, "passive_eff_m", "passiveEffId", passiveEffMasterId);

    public static WeaponMaster? GetWeaponMaster(int weaponMasterId) =>
        Found(Db.WeaponMasterTable.TryFindByWeaponId(weaponMasterId, out var row), row, "weapon_m", "weaponId", weaponMasterId);

    public static CharmMaster? GetCharmMaster(int charmMasterId) =>
        Found(Db.CharmMasterTable.TryFindByCharmId(charmMasterId, out var row), row, "charm_m", "charmId", charmMasterId);

    public static CharmSetMaster? GetCharmSetMaster(int charmSetMasterId) =>
        Found(Db.CharmSetMasterTable.TryFindByCharmSetId(charmSetMasterId, out var row), row, "charm_set_m", "charmSetId", charmSetMasterId);

    /// <summary>
    /// The unlock box, the chest and the chest setting have separate tables and keys, all plain
    /// ints, so the compiler can't catch an id handed to the wrong lookup.
    /// </summary>
    public static TreasureChestUnlockBoxMaster? GetTreasureChestUnlockBoxMaster(int id) =>
        Found(Db.TreasureChestUnlockBoxMasterTable.TryFindByTreasureChestUnlockBoxId(id, out var row), row,
            "treasure_chest_unlock_box_m", "treasureChestUnlockBoxId", id);

    public static TreasureChestMaster? GetTreasureChestMaster(int treasureChestId) =>
        Found(Db.TreasureChestMasterTable.TryFindByTreasureChestId(treasureChestId, out var row), row,
            "treasure_chest_m", "treasureChestId", treasureChestId);

    public static TreasureChestSettingMaster? GetTreasureChestSettingMaster(int treasureChestSettingId) =>
        Found(Db.TreasureChestSettingMasterTable.TryFindByTreasureChestSettingId(treasureChestSettingId, out var row), row,
            "treasure_chest_setting_m", "treasureChestSettingId", treasureChestSettingId);

    public static FightingRoadMaster? GetFightingRoadMaster(int fightingRoadId) =>
        Found(Db.FightingRoadMasterTable.TryFindByFightingRoadId(fightingRoadId, out var row), row,
            "fighting_road_m", "fightingRoadId", fightingRoadId);

    /// <summary>
    /// The key is the stage's own id, not the id of the road that GetFightingRoadMaster takes.
    /// </summary>
    public static FightingRoadStageMaster? GetFightingRoadStageMaster(int fightingRoadStageId) =>
        Found(Db.FightingRoadStageMasterTable.TryFindByFightingRoadStageId(fightingRoadStageId, out var row), row,
            "fighting_road_stage_m", "fightingRoadStageId", fightingRoadStageId);

    public static ArenaClassSettingMaster? GetArenaClassSettingMaster(int arenaClassSettingId) =>
        Found(Db.ArenaClassSettingMasterTable.TryFindByArenaClassSettingId(arenaClassSettingId, out var row), row,
            "arena_class_setting_m", "arenaClassSettingId", arenaClassSettingId);

    public static TrophyArenaRewardMaster? GetTrophyArenaRewardMaster(int trophyArenaRewardId) =>
        Found(Db.TrophyArenaRewardMasterTable.TryFindByTrophyArenaRewardId(trophyArenaRewardId, out var row), row,
            "trophy_arena_reward_m", "trophyArenaRewardId", trophyArenaRewardId);

    /// <summary>
    /// Wants the content row's own id; a TrophyArenaRewardId belongs to GetTrophyArenaRewardMaster.
    /// </summary>
    public static TrophyArenaRewardContentMaster? GetTrophyArenaRewardContentMaster(int trophyArenaRewardContentId) =>
        Found(Db.TrophyArenaRewardContentMasterTable.TryFindByTrophyArenaRewardContentId(trophyArenaRewardContentId, out var row), row,
            "trophy_arena_reward_content_m", "trophyArenaRewardContentId", trophyArenaRewardContentId);

    public static HelpMaster? GetHelpMaster(int helpId) =>
        Found(Db.HelpMasterTable.TryFindByHelpId(helpId, out var row), row, "help_m", "helpId", helpId);

    /// <summary>
    /// Finds one detail row by its own id, not the details of a help entry.
    /// </summary>
    public static HelpDetailMaster? GetHelpDetailMaster(int helpDetailId) =>
        Found(Db.HelpDetailMasterTable.TryFindByHelpDetailId(helpDetailId, out var row), row, "help_detail_m", "helpDetailId", helpDetailId);
}
