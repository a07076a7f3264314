/*
 * Holds the expected side of the table tests as plain data, written out by hand instead of being
 * read from the assembly, so that a change in the classes shows up as a difference. MasterKind
 * joins the parts by record name: a row of Tables gives the names and keys, Fields or RecordShapes
 * the field string, and LeftOut what to take away for the interface. A new table therefore needs a
 * row in Tables and a field string in one of the two sources, plus a LeftOut entry if its
 * interface is partial.
 */
namespace Quorin.MasterData.Tests.AllTables;

/// <summary>
/// The 96 master tables in database order with their db names, record classes and keys; the field
/// lists (name and type, in declaration order) of the kinds that RecordShapes does not hold;
/// and the properties that the 14 partial record interfaces leave out.
/// </summary>
public static class MasterTableList
{
    /// <summary>
    /// Rows must stay in ordinal order of DbName, which also has to be the ordinal order of the
    /// table class names; the tests compare sequences, so a row in the wrong place fails. The
    /// primary key names an int field that comes first in the record's field string. An empty
    /// SecondaryKey means that the table has a single index and four lookups; otherwise it must
    /// name a field of the record exactly, as CpuCosmePresetMaster does with ArenaClassId, and the
    /// table is expected to have a second, non-unique index on it.
    /// </summary>
    public static readonly (string DbName, string Record, string PrimaryKey, string SecondaryKey)[] Tables =
    [
        ("arena_class_setting_m", "ArenaClassSettingMaster", "ArenaClassSettingId", ""),
        ("battle_pass_experience_m", "BattlePassExperienceMaster", "BattlePassExperienceId", ""),
        ("battle_pass_prize_m", "BattlePassPrizeMaster", "BattlePassPrizeId", ""),
        ("battle_pass_season_m", "BattlePassSeasonMaster", "BattlePassSeasonId", ""),
        ("battle_result_reward_detail_m", "BattleResultRewardDetailMaster", "BattleResultRewardDetailId", ""),
        ("battle_result_reward_m", "BattleResultRewardMaster", "BattleResultRewardId", ""),
        ("bgm_aboard_m", "BgmAboardMaster", "BgmAboardId", ""),
        ("buff_stack_m", "BuffStackMaster", "BuffStackId", ""),
        ("burn_m", "BurnMaster", "BurnId", ""),
        ("championship_deck_conditions_m", "ChampionshipDeckConditionsMaster", "ChampionshipDeckConditionsId", ""),
        ("championship_equipment_base_m", "ChampionshipEquipmentBaseMaster", "ChampionshipEquipmentBaseId", ""),
        ("championship_equipment_v2_m", "ChampionshipEquipmentV2Master", "ChampionshipEquipmentV2Id", ""),
        ("championship_limited_unit_m", "ChampionshipLimitedUnitMaster", "ChampionshipLimitedUnitId", ""),
        ("championship_m", "ChampionshipMaster", "ChampionshipId", ""),
        ("championship_passive_base_m", "ChampionshipPassiveBaseMaster", "ChampionshipPassiveBaseId", ""),
        ("championship_passive_v2_m", "ChampionshipPassiveV2Master", "ChampionshipPassiveV2Id", ""),
        ("championship_ranking_aggregate_m", "ChampionshipRankingAggregateMaster", "ChampionshipRankingAggregateId", ""),
        ("championship_ranking_prize_m", "ChampionshipRankingPrizeMaster", "ChampionshipRankingPrizeId", ""),
        ("championship_resources_m", "ChampionshipResourcesMaster", "ChampionshipResourcesId", ""),
        ("championship_settings_m", "ChampionshipSettingsMaster", "ChampionshipSettingsId", ""),
        ("championship_unit_base_m", "ChampionshipUnitBaseMaster", "ChampionshipUnitBaseId", ""),
        ("championship_unit_parts_settings_m", "ChampionshipUnitPartsSettingsMaster", "ChampionshipUnitPartsSettingsId", ""),
        ("championship_unit_v2_m", "ChampionshipUnitV2Master", "ChampionshipUnitV2Id", ""),
        ("charm_m", "CharmMaster", "CharmId", ""),
        ("charm_set_m", "CharmSetMaster", "CharmSetId", ""),
        ("cpu_cosme_preset_m", "CpuCosmePresetMaster", "CpuCosmePresetId", "ArenaClassId"),
        ("deck_setting_group_m", "DeckSettingGroupMaster", "DeckSettingGroupId", ""),
        ("deck_unit_setting_m", "DeckUnitSettingMaster", "DeckUnitSettingId", "DeckGroupId"),
        ("equipment_growth_m", "EquipmentGrowthMaster", "EquipmentGrowthId", "GroupId"),
        ("fes_event_bonus_unit_m", "FesEventBonusUnitMaster", "FesEventBonusUnitId", ""),
        ("fes_event_faction_m", "FesEventFactionMaster", "FesEventFactionId", ""),
        ("fes_event_group_m", "FesEventGroupMaster", "FesEventGroupId", ""),
        ("fes_event_m", "FesEventMaster", "FesEventId", ""),
        ("fighting_road_ban_unit_class_m", "FightingRoadBanUnitClassMaster", "FightingRoadBanUnitClassId", ""),
        ("fighting_road_m", "FightingRoadMaster", "FightingRoadId", ""),
        ("fighting_road_stage_m", "FightingRoadStageMaster", "FightingRoadStageId", ""),
        ("fighting_road_stage_match_m", "FightingRoadStageMasteratchMaster", "FightingRoadStageMatchId", ""),
        ("fighting_road_stage_prize_m", "FightingRoadStagePrizeMaster", "FightingRoadStagePrizeId", ""),
        ("fungible_token_m", "FungibleTokenMaster", "FungibleTokenId", ""),
        ("help_detail_m", "HelpDetailMaster", "HelpDetailId", ""),
        ("help_m", "HelpMaster", "HelpId", ""),
        ("home_banner_m", "HomeBannerMaster", "HomeBannerId", ""),
        ("invite_m", "InviteMaster", "InviteId", ""),
        ("item_m", "ItemMaster", "ItemId", ""),
        ("message_m", "MessageMaster", "MessageId", ""),
        ("mission_battle_m", "MissionBattleMaster", "MissionBattleId", ""),
        ("nft_art_m", "NftArtMaster", "NftArtId", ""),
        ("passive_card_enhance_m", "PassiveCardEnhanceMaster", "PassiveCardEnhanceId", "BindPassiveId"),
        ("passive_eff_m", "PassiveEffMaster", "PassiveEffId", "BindPassiveId"),
        ("passive_filter_m", "PassiveFilterMaster", "PassiveFilterId", ""),
        ("passive_m", "PassiveMaster", "PassiveId", ""),
        ("playing_guide_m", "PlayingGuideMaster", "PlayingGuideId", ""),
        ("profile_badge_m", "ProfileBadgeMaster", "ProfileBadgeId", ""),
        ("profile_banner_m", "ProfileBannerMaster", "ProfileBannerId", ""),
        ("profile_bg_m", "ProfileBgMaster", "ProfileBgId", ""),
        ("profile_icon_m", "ProfileIconMaster", "ProfileIconId", ""),
        ("profile_quorin_frame_m", "ProfileQuorinFrameMaster", "ProfileQuorinFrameId", ""),
        ("quest_battle_ai_m", "QuestBattleAiMaster", "QuestBattleAiId", ""),
        ("quest_battle_deck_setting_group_m", "QuestBattleDeckSettingGroupMaster", "QuestBattleDeckSettingGroupId", ""),
        ("quest_battle_deck_unit_setting_m", "QuestBattleDeckUnitSettingMaster", "QuestBattleDeckUnitSettingId", "DeckGroupId"),
        ("quest_battle_m", "QuestBattleMaster", "QuestBattleId", ""),
        ("quest_battle_stage_m", "QuestBattleStageMaster", "QuestBattleStageId", ""),
        ("quest_battle_stage_prize_m", "QuestBattleStagePrizeMaster", "QuestBattleStagePrizeId", ""),
        ("quest_battle_unit_equipment_m", "QuestBattleUnitEquipmentMaster", "QuestBattleUnitEquipmentId", "EquipmentGroupId"),
        ("report_fraud_reason_m", "ReportFraudReasonMaster", "ReportFraudReasonId", ""),
        ("scheme_m", "SchemeMaster", "SchemeId", ""),
        ("skill_card_eff_m", "SkillCardEffMaster", "SkillCardEffId", "BindSkillCardId"),
        ("skill_card_growth_m", "SkillCardGrowthMaster", "SkillCardGrowthId", "GroupId"),
        ("skill_card_m", "SkillCardMaster", "SkillCardId", ""),
        ("skill_card_variation_m", "SkillCardVariationMaster", "SkillCardVariationId", "BindSkillCardId"),
        ("special_card_group_m", "SpecialCardGroupMaster", "SpecialCardGroupId", "GroupId"),
        ("stream_change_bgm_m", "StreamChangeBgmMaster", "StreamChangeBgmId", "FromBgmName"),
        ("stream_thumbnail_m", "StreamThumbnailMaster", "StreamThumbnailId", ""),
        ("summon_unit_m", "SummonUnitMaster", "SummonUnitId", ""),
        ("tag_battle_schedule_m", "TagBattleScheduleMaster", "TagBattleScheduleId", ""),
        ("tag_deck_setting_group_m", "TagDeckSettingGroupMaster", "TagDeckSettingGroupId", ""),
        ("tag_deck_unit_setting_m", "TagDeckUnitSettingMaster", "TagDeckUnitSettingId", "DeckGroupId"),
        ("tag_unit_equipment_m", "TagUnitEquipmentMaster", "TagUnitEquipmentId", "EquipmentGroupId"),
        ("treasure_chest_m", "TreasureChestMaster", "TreasureChestId", ""),
        ("treasure_chest_setting_m", "TreasureChestSettingMaster", "TreasureChestSettingId", ""),
        ("treasure_chest_unlock_box_m", "TreasureChestUnlockBoxMaster", "TreasureChestUnlockBoxId", ""),
        ("trophy_arena_reward_content_m", "TrophyArenaRewardContentMaster", "TrophyArenaRewardContentId", ""),
        ("trophy_arena_reward_m", "TrophyArenaRewardMaster", "TrophyArenaRewardId", ""),
        ("unit_class_m", "UnitClassMaster", "UnitClassId", ""),
        ("unit_class_passive_m", "UnitClassPassiveMaster", "UnitClassPassiveId", "UnitClass"),
        ("unit_disassemble_m", "UnitDisassembleMaster", "UnitDisassembleId", "GroupId"),
        ("unit_earn_growth_m", "UnitEarnGrowthMaster", "UnitEarnGrowthId", "GroupId"),
        ("unit_equipment_m", "UnitEquipmentMaster", "UnitEquipmentId", "EquipmentGroupId"),
        ("unit_level_growth_m", "UnitLevelGrowthMaster", "UnitLevelGrowthId", "GroupId"),
        ("unit_level_growth_use_item_m", "UnitLevelGrowthUseItemMaster", "UnitLevelGrowthUseItemId", "GroupId"),
        ("unit_m", "UnitMaster", "UnitId", ""),
        ("unit_skill_override_m", "UnitSkillOverrideMaster", "UnitSkillOverrideId", "GroupId"),
        ("unit_special_growth_m", "UnitSpecialGrowthMaster", "UnitSpecialGrowthId", "GroupId"),
        ("user_rank_m", "UserRankMaster", "UserRankId", ""),
        ("weapon_fix_passive_m", "WeaponFixPassiveMaster", "WeaponFixPassiveId", "WeaponId"),
        ("weapon_m", "WeaponMaster", "WeaponId", ""),
    ];

    /// <summary>
    /// Each value is a list of Name:type words parted by single spaces, primary key first, in the
    /// order of the record's properties, constructor parameters and encoded map keys. A string
    /// continued on the next line must end in a space: without it "BattleBgId:int" and
    /// "GhostCpuUserRank:int" would run together, the type word would read "intGhostCpuUserRank"
    /// and MasterKind would throw. A record found in Tables but not here, such as BuffStackMaster,
    /// has to come from RecordShapes, and one present in both makes the merge throw. Type words are
    /// those MasterKind.FieldType knows, or enum names such as CharmKind.
    /// </summary>
    public static readonly Dictionary<string, string> Fields = new()
    {
        ["ArenaClassSettingMaster"] =
            "ArenaClassSettingId:int ClassId:int ClassNameJp:string ClassNameEn:string ClassNameKey:string "
            + "FieldNameJp:string FieldNameEn:string FieldNameKey:string MinRate:int BattleBgId:int "
            + "GhostCpuUserRank:int TokenBase:int Priority:int",
        ["BattlePassExperienceMaster"] =
            "BattlePassExperienceId:int ExperienceGroupId:int PassLevel:int PassExp:int LevelUpTokenNum:int",
        ["BattlePassPrizeMaster"] =
            "BattlePassPrizeId:int PrizeGroupId:int PrizeType:int PassLevel:int PrizeCategoryId:int "
            + "PrizeValue:int PrizeNum:int ExValue:int",
        ["BattlePassSeasonMaster"] =
            "BattlePassSeasonId:int PassType:int PrizeGroupId:int ExperienceGroupId:int ExPrizeGroupId:int "
            + "ExExperienceGroupId:int NameJp:string NameEn:string NameKey:string ExNameKey:string "
            + "DetailKey:string ExDetailKey:string OpenTime:DateTime CloseTime:DateTime ImageId:int "
            + "BannerId:int ExImageId:int ExBannerId:int ShopPurchaseDisplayIdIos:int "
            + "ShopPurchaseDisplayIdAndroid:int ShopPurchaseDisplayIdWin:int ExShopPurchaseDisplayIdIos:int "
            + "ExShopPurchaseDisplayIdAndroid:int ExShopPurchaseDisplayIdWin:int",
        ["BattleResultRewardDetailMaster"] =
            "BattleResultRewardDetailId:int BattleResultRewardGroupId:int CategoryId:int Value:int Num:int "
            + "Lot:int",
        ["BattleResultRewardMaster"] =
            "BattleResultRewardId:int Weekday:int StartTime:string EndTime:string OpenDateTime:DateTime "
            + "CloseDateTime:DateTime BattleResultRewardGroupId:int HomeMessageKey:string "
            + "ArenaTopMessageKey:string",
        ["BgmAboardMaster"] = "BgmAboardId:int BgmName:string AboardBgmName:string",
        ["BurnMaster"] =
            "BurnId:int NftType:int Rarity:int IsEx:int NftSaleStatus:int Mrv:int Gold:int "
            + "PrizeCategoryId:int PrizeValue:int PrizeNum:int",
        ["ChampionshipDeckConditionsMaster"] =
            "ChampionshipDeckConditionsId:int GroupId:int ConditionsType:int ConditionsValue:int "
            + "UnitClass:UnitClass",
        ["ChampionshipEquipmentBaseMaster"] = "ChampionshipEquipmentBaseId:int Type:int EquipmentId:int",
        ["ChampionshipEquipmentV2Master"] =
            "ChampionshipEquipmentV2Id:int EquipmentGroupId:int ChampionshipEquipmentBaseId:int",
        ["ChampionshipLimitedUnitMaster"] =
            "ChampionshipLimitedUnitId:int UnitGroupId:int Type:int UnitId:int UnitClass:UnitClass",
        ["ChampionshipMaster"] =
            "ChampionshipId:int NameJp:string NameEn:string NameKey:string Count:int ParticipationType:int "
            + "CategoryId:int Priority:int OpenTime:DateTime CloseTime:DateTime StartTime:DateTime "
            + "EndTime:DateTime RuleUrl:int EligibilityUrl:int ChampionshipSettingsId:int UnitGroupId:int "
            + "EquipmentGroupId:int PassiveGroupId:int RankingPrizeGroupId:int DeckConditionsGroupId:int "
            + "ResourcesId:int IsCustomBanner:int",
        ["ChampionshipPassiveBaseMaster"] = "ChampionshipPassiveBaseId:int PassiveId:int Display:int",
        ["ChampionshipPassiveV2Master"] = "ChampionshipPassiveV2Id:int GroupId:int ChampionshipPassiveBaseId:int",
        ["ChampionshipRankingAggregateMaster"] = "ChampionshipRankingAggregateId:int",
        ["ChampionshipRankingPrizeMaster"] =
            "ChampionshipRankingPrizeId:int RankingPrizeGroupId:int RankFrom:int RankTo:int "
            + "PrizeCategoryId:int PrizeValue:int PrizeNum:int ExValue:int",
        ["ChampionshipResourcesMaster"] =
            "ChampionshipResourcesId:int Banner:int HomeBanner:int RewardBanner:int HomeBg:int BattleBg:int "
            + "BattleBgm:int",
        ["ChampionshipSettingsMaster"] =
            "ChampionshipSettingsId:int BattleStopLimit:int DeckType:int PrizeRank:int "
            + "NextEntryForbidRank:int RankLowerLimit:int ResetType:int ResetCost:int ResetNum:int "
            + "UnitLevel:int SkillCardLevel:int WeaponLevel:int CharmLevel:int PassiveSkillLevel:int "
            + "SpecialCardLevel:int MessageKeys:string",
        ["ChampionshipUnitBaseMaster"] =
            "ChampionshipUnitBaseId:int UnitId:int SpecialCardId:int PartsSettingsId:int",
        ["ChampionshipUnitPartsSettingsMaster"] =
            "ChampionshipUnitPartsSettingsId:int BodyBase:int BodyBaseColor:int BodyPattern:int "
            + "BodyPatternColor:int Accessory1:int Accessory1Color:int Accessory2:int Accessory2Color:int "
            + "Shoes:int ShoesColor:int ShoesPattern:int ShoesPatternColor:int",
        ["ChampionshipUnitV2Master"] = "ChampionshipUnitV2Id:int UnitGroupId:int ChampionshipUnitBaseId:int",
        ["CharmMaster"] =
            "CharmId:int CharmKind:CharmKind CharmSetId:int CharmGroupId:int CharmSubGroupId:int Rarity:int "
            + "RarityUpGroup:int CharmMobFlg:int NameJp:string NameEn:string NameKey:string IconId:int "
            + "PrefabId:int PassiveId:int CheckPassiveEff:bool GrowthGroupId:int UpperEquipGrowthGroupId:int "
            + "NftSaleStatus:int DisassembleStatus:int",
        ["CharmSetMaster"] =
            "CharmSetId:int NameJp:string NameEn:string NameKey:string IsDisplayFilter:bool "
            + "IsSetPassiveJoker:bool OneSetPassiveId:int TwoSetPassiveId:int ThreeSetPassiveId:int",
        ["CpuCosmePresetMaster"] =
            "CpuCosmePresetId:int ArenaClassId:int ProfileIconId:int ProfileBgId:int ProfileBannerId:int "
            + "ProfileQuorinFrameId:int ProfileQuorinFrameBgId:int ProfileBadgeId1:int ProfileBadgeId2:int "
            + "ProfileBadgeId3:int",
        ["DeckSettingGroupMaster"] =
            "DeckSettingGroupId:int DeckGroupId:int ArenaClassId:int NameJp:string NameEn:string "
            + "ProfileIconId:int BgId:int BgmName:string BgmSuddenDeathPitch:float SeSuddenDeathName:string "
            + "ArenaCpuLimitedMatchingDateId:int",
        ["DeckUnitSettingMaster"] =
            "DeckUnitSettingId:int DeckGroupId:int UnitId:int UnitLevel:int EquipmentGroupId:int "
            + "DeckFormation:int",
        ["EquipmentGrowthMaster"] =
            "EquipmentGrowthId:int GroupId:int Rarity:int NftSaleStatus:int NeedNum:int CostGold:int "
            + "CostDrv:int CostMrv:int CostItemId:int CostItemNum:int",
        ["FesEventBonusUnitMaster"] =
            "FesEventBonusUnitId:int FesEventId:int UnitId:int HaveBonusExtraPoint:int "
            + "DeckBonusExtraPoint:int",
        ["FesEventFactionMaster"] = "FesEventFactionId:int FesEventId:int FactionNameKey:string",
        ["FesEventGroupMaster"] =
            "FesEventGroupId:int FesEventId:int FesEventGroupNameKey:string GuildMissionExecCategoryId:int "
            + "OpenDateTime:DateTime CloseDateTime:DateTime EndDateTime:DateTime",
        ["FesEventMaster"] =
            "FesEventId:int FesEventFullNameKey:string FesEventShortNameKey:string "
            + "FactionGroupNameKey:string FesEventPointNameKey:string BattleAddPoint:int OpenDateTime:DateTime "
            + "CloseDateTime:DateTime",
        ["FightingRoadBanUnitClassMaster"] =
            "FightingRoadBanUnitClassId:int FightingRoadBanUnitClassGroupId:int UnitClass:int",
        ["FightingRoadMaster"] =
            "FightingRoadId:int FightingRoadStageGroupId:int FightingRoadBanUnitClassGroupId:int "
            + "RecoverChallengeUseCategory:int RecoverChallengeUseValue:int RecoverChallengeUseNum:int "
            + "RecoverChallengeUseExValue:int RecoverChallengeNum:int OpenTime:DateTime CloseTime:DateTime "
            + "EndTime:DateTime",
        ["FightingRoadStageMaster"] =
            "FightingRoadStageId:int FightingRoadStageGroupId:int StageNum:int Safety:int "
            + "FightingRoadStagePrizeGroupId:int FightingRoadStageMatchGroupId:int GoustCpuMaxStrikeWinNum:int "
            + "PresetCpuRate:int GoustCpuRate:int PlayerBattleRate:int",
        ["FightingRoadStageMasteratchMaster"] =
            "FightingRoadStageMatchId:int FightingRoadStageMatchGroupId:int DeckGroupId:int",
        ["FightingRoadStagePrizeMaster"] =
            "FightingRoadStagePrizeId:int FightingRoadStagePrizeGroupId:int PrizeCategory:int PrizeValue:int "
            + "PrizeNum:int ExValue:int UnitClass:int",
        ["FungibleTokenMaster"] = "FungibleTokenId:int NameJp:string NameEn:string NameKey:string ImageId:int",
        ["HelpDetailMaster"] =
            "HelpDetailId:int HelpId:int SubTitleJp:string SubTitleEn:string SubTitleKey:string "
            + "TextJp:string TextEn:string TextKey:string SortId:int",
        ["HelpMaster"] = "HelpId:int TitleJp:string TitleEn:string TitleKey:string SortId:int",
        ["HomeBannerMaster"] =
            "HomeBannerId:int PlatformId:int ImageId:int Priority:int ShopId:int LinkType:int SceneKey:int "
            + "Url:string OpenTime:DateTime CloseTime:DateTime",
        ["InviteMaster"] =
            "InviteId:int HomeBannerImage:string OpenDateTime:DateTime CloseDateTime:DateTime "
            + "InviteRewardGroupId:int InviteUserLimit:int PrizeMessageKey:string InviteInformationId:int",
        ["ItemMaster"] =
            "ItemId:int NameJp:string NameEn:string NameKey:string NameKanaJp:string NameKanaEn:string "
            + "Type:ItemType DescriptionJp:string DescriptionEn:string DescriptionKey:string ImageId:int "
            + "MaxNum:int OverflowType:int",
        ["MessageMaster"] =
            "MessageId:int SearchKey:string TextJp:string TextEn:string TextAr:string TextKo:string "
            + "TextCh:string TextTw:string",
        ["MissionBattleMaster"] =
            "MissionBattleId:int ConsitionType:MissionConditionsType TargetNum1:int TargetNum2:int "
            + "TargetNum3:int",
        ["NftArtMaster"] = "NftArtId:int",
        ["PlayingGuideMaster"] =
            "PlayingGuideId:int ImageId:int Lang:string BannerType:int Url1:string Url2:string Name:string "
            + "Text:string",
        ["ProfileBadgeMaster"] = "ProfileBadgeId:int ImageId:int NameKey:string IsDefault:int",
        ["ProfileBannerMaster"] =
            "ProfileBannerId:int ImageId:int NameKey:string IsDefault:int "
            + "ProfileItemBannerType:ProfileItemBannerType EffectType:int",
        ["ProfileBgMaster"] = "ProfileBgId:int ImageId:int NameKey:string IsDefault:int",
        ["ProfileIconMaster"] = "ProfileIconId:int ImageId:int Text:string Priority:int",
        ["ProfileQuorinFrameMaster"] = "ProfileQuorinFrameId:int ImageId:int NameKey:string IsDefault:int",
        ["QuestBattleDeckSettingGroupMaster"] =
            "QuestBattleDeckSettingGroupId:int DeckGroupId:int NameJp:string NameEn:string ProfileIconId:int "
            + "BgId:int BgmName:string",
        ["QuestBattleDeckUnitSettingMaster"] =
            "QuestBattleDeckUnitSettingId:int DeckGroupId:int UnitId:int UnitLevel:int EquipmentGroupId:int "
            + "DeckFormation:int StatusOverride:bool StatusOverrideHp:int StatusOverrideAtk:int "
            + "StatusOverrideSpd:int",
        ["QuestBattleMaster"] = "QuestBattleId:int QuestBattleStageGroupId:int OpenTime:DateTime CloseTime:DateTime",
        ["QuestBattleStageMaster"] =
            "QuestBattleStageId:int QuestBattleStageGroupId:int StageNum:int Type:int "
            + "QuestBattleStagePrizeGroupId:int QuestBattleAiGroupId:int DeckSettingGroupId:int "
            + "PlayerTeamPassiveId:int StageTitleKey:string BattleStartTurn:int BattleEndTurn:int "
            + "WinConditionType:QuestBattleWinConditionType WinConditionParam1:int WinConditionParam2:int "
            + "WinConditionParam3:int WinConditionTextKey:string QuestBattleBannerImagePath:string "
            + "OpenTime:DateTime CloseTime:DateTime InfomationId:int",
        ["QuestBattleStagePrizeMaster"] =
            "QuestBattleStagePrizeId:int QuestBattleStagePrizeGroupId:int PrizeCategory:int PrizeValue:int "
            + "PrizeNum:int ExValue:int UnitClass:int",
        ["QuestBattleUnitEquipmentMaster"] =
            "QuestBattleUnitEquipmentId:int EquipmentGroupId:int PrizeCategoryId:int PrizeValue:int "
            + "SkillLevel:int",
        ["ReportFraudReasonMaster"] = "ReportFraudReasonId:int",
        ["SchemeMaster"] = "SchemeId:int MessagePrizeSearchKey:string",
        ["StreamChangeBgmMaster"] = "StreamChangeBgmId:int FromBgmName:string ToBgmName:string",
        ["StreamThumbnailMaster"] = "StreamThumbnailId:int ImageId:int",
        ["TagBattleScheduleMaster"] =
            "TagBattleScheduleId:int Weekday:int StartTime:string EndTime:string OpenDateTime:DateTime "
            + "CloseDateTime:DateTime",
        ["TagDeckSettingGroupMaster"] =
            "TagDeckSettingGroupId:int DeckGroupId:int ArenaClassId:int NameJp:string NameEn:string "
            + "ProfileIconId:int BgId:int BgmName:string BgmSuddenDeathPitch:float SeSuddenDeathName:string",
        ["TagDeckUnitSettingMaster"] =
            "TagDeckUnitSettingId:int DeckGroupId:int UnitId:int UnitLevel:int EquipmentGroupId:int "
            + "DeckFormation:int",
        ["TagUnitEquipmentMaster"] =
            "TagUnitEquipmentId:int EquipmentGroupId:int PrizeCategoryId:int PrizeValue:int SkillLevel:int",
        ["TreasureChestMaster"] =
            "TreasureChestId:int Type:int ImageId:int EffectScale:int AnimeName:string TreasureName:string "
            + "TreasureExplanation:string",
        ["TreasureChestSettingMaster"] =
            "TreasureChestSettingId:int GroupId:int Rarity:int TypeMin:int TypeMax:int Lot:int BaseNum:int",
        ["TreasureChestUnlockBoxMaster"] = "TreasureChestUnlockBoxId:int NftIndex:int BoxCount:int OpenNumLimit:int",
        ["TrophyArenaRewardContentMaster"] =
            "TrophyArenaRewardContentId:int GroupId:int PrizeCategoryId:int PrizeValue:int PrizeNum:int "
            + "ExValue:int",
        ["TrophyArenaRewardMaster"] = "TrophyArenaRewardId:int Rate:int TrophyArenaRewardGroupId:int",
        ["UnitDisassembleMaster"] = "UnitDisassembleId:int Level:int GroupId:int ItemId:int ItemNum:int Priority:int",
        ["UnitEarnGrowthMaster"] =
            "UnitEarnGrowthId:int GroupId:int UnitLevel:int EarnLevel:int Earn:int CostDrv:int CostMrv:int",
        ["UnitLevelGrowthMaster"] =
            "UnitLevelGrowthId:int GroupId:int Level:int Hp:int Atk:int CostItemId:int Cost:int "
            + "UseItemId:int UseItemNum:int UseItemGroupId:int",
        ["UnitLevelGrowthUseItemMaster"] =
            "UnitLevelGrowthUseItemId:int GroupId:int UseCategoryId:int UseValue:int UseNum:int",
        ["UnitSpecialGrowthMaster"] = "UnitSpecialGrowthId:int GroupId:int UnitLevel:int SpecialLevel:int Cost:int",
        ["UserRankMaster"] =
            "UserRankId:int Rank:int Exp:int NextRankExp:int HpBonus:int AttackBonus:int SpeedBonus:int",
        ["WeaponFixPassiveMaster"] =
            "WeaponFixPassiveId:int WeaponId:int PassiveId:int PassiveRarity:int PassiveLv:int",
        ["WeaponMaster"] =
            "WeaponId:int UnitClass:UnitClass NameJp:string NameEn:string NameKey:string "
            + "DescriptionJp:string DescriptionEn:string WeaponGroupId:int WeaponSubGroupId:int Rarity:int "
            + "RarityUpGroup:int WeaponMobFlg:int IconName:string BodyPartsId:int GrowthGroupId:int "
            + "UpperEquipGrowthGroupId:int NftSaleStatus:int DisassembleStatus:int",
    };

    /// <summary>The properties a partial interface leaves out; "*" stands for every property but the primary key.</summary>
    public static readonly Dictionary<string, string> LeftOut = new()
    {
        ["UnitMaster"] = "CollaboReverse",
        ["UnitClassMaster"] = "IsDisplay",
        ["SkillCardVariationMaster"] = "BaseSkillCardId",
        ["CharmSetMaster"] = "IsDisplayFilter",
        ["FungibleTokenMaster"] = "NameJp NameEn NameKey ImageId",
        ["HomeBannerMaster"] = "Priority ShopId SceneKey OpenTime",
        ["ProfileIconMaster"] = "Priority",
        ["StreamChangeBgmMaster"] = "ToBgmName",
        ["StreamThumbnailMaster"] = "ImageId",
        ["BgmAboardMaster"] = "BgmName AboardBgmName",
        ["CpuCosmePresetMaster"] = "*",
        ["HelpMaster"] = "*",
        ["HelpDetailMaster"] = "*",
        ["PlayingGuideMaster"] = "*",
    };
}
