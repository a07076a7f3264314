namespace Velloran.Quorin.MasterData;

// The strict lookups fail on a missing row, as the battle rules expect. Screens read the same rows
// through these instead: a missing row is reported and answered with null, and the screen shows
// nothing for it rather than failing.
public static partial class MasterDataManager
{
    public static BattlePassExperienceMaster? FindBattlePassExperienceMaster(int battlePassExperienceId) =>
        Found(Db.BattlePassExperienceMasterTable.TryFindByBattlePassExperienceId(battlePassExperienceId, out var row), row,
            "battle_pass_experience_m", "battlePassExperienceId", battlePassExperienceId);

    public static DeckSettingGroupMaster? FindDeckSettingGroupMaster(int deckSettingGroupMasterId) =>
        Found(Db.DeckSettingGroupMasterTable.TryFindByDeckSettingGroupId(deckSettingGroupMasterId, out var row), row,
            "deck_setting_group_m", "deckSettingGroupId", deckSettingGroupMasterId);

    public static QuestBattleDeckSettingGroupMaster? FindQuestBattleDeckSettingGroupMaster(int deckSettingGroupMasterId) =>
        Found(Db.QuestBattleDeckSettingGroupMasterTable.TryFindByQuestBattleDeckSettingGroupId(deckSettingGroupMasterId, out var row), row,
            "quest_battle_deck_setting_group_m", "questBattleDeckSettingGroupId", deckSettingGroupMasterId);

    public static TagDeckSettingGroupMaster? FindTagDeckSettingGroupMaster(int deckSettingGroupMasterId) =>
        Found(Db.TagDeckSettingGroupMasterTable.TryFindByTagDeckSettingGroupId(deckSettingGroupMasterId, out var row), row,
            "tag_deck_setting_group_m", "tagDeckSettingGroupId", deckSettingGroupMasterId);

    public static SchemeMaster? FindSchemeMaster(int schemeId) =>
        Found(Db.SchemeMasterTable.TryFindBySchemeId(schemeId, out var row), row, "scheme_m", "schemeId", schemeId);

    public static UnitClassMaster? FindUnitClassMaster(int selectUnitId) =>
        Found(Db.UnitClassMasterTable.TryFindByUnitClassId(selectUnitId, out var row), row, "unit_class_m", "unitClassId", selectUnitId);
}
