using Velloran.Quorin.MasterData.Formatters;
using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

// The 96 tables in ordinal order of their names; every per-table list of the database follows it.
public sealed partial class MemoryDatabase
{
    internal static readonly IMasterTableKind[] Kinds =
    [
        Kind<ArenaClassSettingMaster, ArenaClassSettingMasterTable, ArenaClassSettingMasterFormatter>(static rows => new(rows), ArenaClassSettingMasterTable.CreateMetaTable,
            static db => db.ArenaClassSettingMasterTable),
        Kind<BattlePassExperienceMaster, BattlePassExperienceMasterTable, BattlePassExperienceMasterFormatter>(static rows => new(rows), BattlePassExperienceMasterTable.CreateMetaTable,
            static db => db.BattlePassExperienceMasterTable),
        Kind<BattlePassPrizeMaster, BattlePassPrizeMasterTable, BattlePassPrizeMasterFormatter>(static rows => new(rows), BattlePassPrizeMasterTable.CreateMetaTable,
            static db => db.BattlePassPrizeMasterTable),
        Kind<BattlePassSeasonMaster, BattlePassSeasonMasterTable, BattlePassSeasonMasterFormatter>(static rows => new(rows), BattlePassSeasonMasterTable.CreateMetaTable,
            static db => db.BattlePassSeasonMasterTable),
        Kind<BattleResultRewardDetailMaster, BattleResultRewardDetailMasterTable, BattleResultRewardDetailMasterFormatter>(static rows => new(rows), BattleResultRewardDetailMasterTable.CreateMetaTable,
            static db => db.BattleResultRewardDetailMasterTable),
        Kind<BattleResultRewardMaster, BattleResultRewardMasterTable, BattleResultRewardMasterFormatter>(static rows => new(rows), BattleResultRewardMasterTable.CreateMetaTable,
            static db => db.BattleResultRewardMasterTable),
        Kind<BgmAboardMaster, BgmAboardMasterTable, BgmAboardMasterFormatter>(static rows => new(rows), BgmAboardMasterTable.CreateMetaTable,
            static db => db.BgmAboardMasterTable),
        Kind<BuffStackMaster, BuffStackMasterTable, BuffStackMasterFormatter>(static rows => new(rows), BuffStackMasterTable.CreateMetaTable,
            static db => db.BuffStackMasterTable),
        Kind<BurnMaster, BurnMasterTable, BurnMasterFormatter>(static rows => new(rows), BurnMasterTable.CreateMetaTable,
            static db => db.BurnMasterTable),
        Kind<ChampionshipDeckConditionsMaster, ChampionshipDeckConditionsMasterTable, ChampionshipDeckConditionsMasterFormatter>(static rows => new(rows), ChampionshipDeckConditionsMasterTable.CreateMetaTable,
            static db => db.ChampionshipDeckConditionsMasterTable),
        Kind<ChampionshipEquipmentBaseMaster, ChampionshipEquipmentBaseMasterTable, ChampionshipEquipmentBaseMasterFormatter>(static rows => new(rows), ChampionshipEquipmentBaseMasterTable.CreateMetaTable,
            static db => db.ChampionshipEquipmentBaseMasterTable),
        Kind<ChampionshipEquipmentV2Master, ChampionshipEquipmentV2MasterTable, ChampionshipEquipmentV2MasterFormatter>(static rows => new(rows), ChampionshipEquipmentV2MasterTable.CreateMetaTable,
            static db => db.ChampionshipEquipmentV2MasterTable),
        Kind<ChampionshipLimitedUnitMaster, ChampionshipLimitedUnitMasterTable, ChampionshipLimitedUnitMasterFormatter>(static rows => new(rows), ChampionshipLimitedUnitMasterTable.CreateMetaTable,
            static db => db.ChampionshipLimitedUnitMasterTable),
        Kind<ChampionshipMaster, ChampionshipMasterTable, ChampionshipMasterFormatter>(static rows => new(rows), ChampionshipMasterTable.CreateMetaTable,
            static db => db.ChampionshipMasterTable),
        Kind<ChampionshipPassiveBaseMaster, ChampionshipPassiveBaseMasterTable, ChampionshipPassiveBaseMasterFormatter>(static rows => new(rows), ChampionshipPassiveBaseMasterTable.CreateMetaTable,
            static db => db.ChampionshipPassiveBaseMasterTable),
        Kind<ChampionshipPassiveV2Master, ChampionshipPassiveV2MasterTable, ChampionshipPassiveV2MasterFormatter>(static rows => new(rows), ChampionshipPassiveV2MasterTable.CreateMetaTable,
            static db => db.ChampionshipPassiveV2MasterTable),
        Kind<ChampionshipRankingAggregateMaster, ChampionshipRankingAggregateMasterTable, ChampionshipRankingAggregateMasterFormatter>(static rows => new(rows), ChampionshipRankingAggregateMasterTable.CreateMetaTable,
            static db => db.ChampionshipRankingAggregateMasterTable),
        Kind<ChampionshipRankingPrizeMaster, ChampionshipRankingPrizeMasterTable, ChampionshipRankingPrizeMasterFormatter>(static rows => new(rows), ChampionshipRankingPrizeMasterTable.CreateMetaTable,
            static db => db.ChampionshipRankingPrizeMasterTable),
        Kind<ChampionshipResourcesMaster, ChampionshipResourcesMasterTable, ChampionshipResourcesMasterFormatter>(static rows => new(rows), ChampionshipResourcesMasterTable.CreateMetaTable,
            static db => db.ChampionshipResourcesMasterTable),
        Kind<ChampionshipSettingsMaster, ChampionshipSettingsMasterTable, ChampionshipSettingsMasterFormatter>(static rows => new(rows), ChampionshipSettingsMasterTable.CreateMetaTable,
            static db => db.ChampionshipSettingsMasterTable),
        Kind<ChampionshipUnitBaseMaster, ChampionshipUnitBaseMasterTable, ChampionshipUnitBaseMasterFormatter>(static rows => new(rows), ChampionshipUnitBaseMasterTable.CreateMetaTable,
            static db => db.ChampionshipUnitBaseMasterTable),
        Kind<ChampionshipUnitPartsSettingsMaster, ChampionshipUnitPartsSettingsMasterTable, ChampionshipUnitPartsSettingsMasterFormatter>(static rows => new(rows), ChampionshipUnitPartsSettingsMasterTable.CreateMetaTable,
            static db => db.ChampionshipUnitPartsSettingsMasterTable),
        Kind<ChampionshipUnitV2Master, ChampionshipUnitV2MasterTable, ChampionshipUnitV2MasterFormatter>(static rows => new(rows), ChampionshipUnitV2MasterTable.CreateMetaTable,
            static db => db.ChampionshipUnitV2MasterTable),
        Kind<CharmMaster, CharmMasterTable, CharmMasterFormatter>(static rows => new(rows), CharmMasterTable.CreateMetaTable,
            static db => db.CharmMasterTable),
        Kind<CharmSetMaster, CharmSetMasterTable, CharmSetMasterFormatter>(static rows => new(rows), CharmSetMasterTable.CreateMetaTable,
            static db => db.CharmSetMasterTable),
        Kind<CpuCosmePresetMaster, CpuCosmePresetMasterTable, CpuCosmePresetMasterFormatter>(static rows => new(rows), CpuCosmePresetMasterTable.CreateMetaTable,
            static db => db.CpuCosmePresetMasterTable),
        Kind<DeckSettingGroupMaster, DeckSettingGroupMasterTable, DeckSettingGroupMasterFormatter>(static rows => new(rows), DeckSettingGroupMasterTable.CreateMetaTable,
            static db => db.DeckSettingGroupMasterTable),
        Kind<DeckUnitSettingMaster, DeckUnitSettingMasterTable, DeckUnitSettingMasterFormatter>(static rows => new(rows), DeckUnitSettingMasterTable.CreateMetaTable,
            static db => db.DeckUnitSettingMasterTable),
        Kind<EquipmentGrowthMaster, EquipmentGrowthMasterTable, EquipmentGrowthMasterFormatter>(static rows => new(rows), EquipmentGrowthMasterTable.CreateMetaTable,
            static db => db.EquipmentGrowthMasterTable),
        Kind<FesEventBonusUnitMaster, FesEventBonusUnitMasterTable, FesEventBonusUnitMasterFormatter>(static rows => new(rows), FesEventBonusUnitMasterTable.CreateMetaTable,
            static db => db.FesEventBonusUnitMasterTable),
        Kind<FesEventFactionMaster, FesEventFactionMasterTable, FesEventFactionMasterFormatter>(static rows => new(rows), FesEventFactionMasterTable.CreateMetaTable,
            static db => db.FesEventFactionMasterTable),
        Kind<FesEventGroupMaster, FesEventGroupMasterTable, FesEventGroupMasterFormatter>(static rows => new(rows), FesEventGroupMasterTable.CreateMetaTable,
            static db => db.FesEventGroupMasterTable),
        Kind<FesEventMaster, FesEventMasterTable, FesEventMasterFormatter>(static rows => new(rows), FesEventMasterTable.CreateMetaTable,
            static db => db.FesEventMasterTable),
        Kind<FightingRoadBanUnitClassMaster, FightingRoadBanUnitClassMasterTable, FightingRoadBanUnitClassMasterFormatter>(static rows => new(rows), FightingRoadBanUnitClassMasterTable.CreateMetaTable,
            static db => db.FightingRoadBanUnitClassMasterTable),
        Kind<FightingRoadMaster, FightingRoadMasterTable, FightingRoadMasterFormatter>(static rows => new(rows), FightingRoadMasterTable.CreateMetaTable,
            static db => db.FightingRoadMasterTable),
        Kind<FightingRoadStageMaster, FightingRoadStageMasterTable, FightingRoadStageMasterFormatter>(static rows => new(rows), FightingRoadStageMasterTable.CreateMetaTable,
            static db => db.FightingRoadStageMasterTable),
        Kind<FightingRoadStageMasteratchMaster, FightingRoadStageMasteratchMasterTable, FightingRoadStageMasteratchMasterFormatter>(static rows => new(rows), FightingRoadStageMasteratchMasterTable.CreateMetaTable,
            static db => db.FightingRoadStageMasteratchMasterTable),
        Kind<FightingRoadStagePrizeMaster, FightingRoadStagePrizeMasterTable, FightingRoadStagePrizeMasterFormatter>(static rows => new(rows), FightingRoadStagePrizeMasterTable.CreateMetaTable,
            static db => db.FightingRoadStagePrizeMasterTable),
        Kind<FungibleTokenMaster, FungibleTokenMasterTable, FungibleTokenMasterFormatter>(static rows => new(rows), FungibleTokenMasterTable.CreateMetaTable,
            static db => db.FungibleTokenMasterTable),
        Kind<HelpDetailMaster, HelpDetailMasterTable, HelpDetailMasterFormatter>(static rows => new(rows), HelpDetailMasterTable.CreateMetaTable,
            static db => db.HelpDetailMasterTable),
        Kind<HelpMaster, HelpMasterTable, HelpMasterFormatter>(static rows => new(rows), HelpMasterTable.CreateMetaTable,
            static db => db.HelpMasterTable),
        Kind<HomeBannerMaster, HomeBannerMasterTable, HomeBannerMasterFormatter>(static rows => new(rows), HomeBannerMasterTable.CreateMetaTable,
            static db => db.HomeBannerMasterTable),
        Kind<InviteMaster, InviteMasterTable, InviteMasterFormatter>(static rows => new(rows), InviteMasterTable.CreateMetaTable,
            static db => db.InviteMasterTable),
        Kind<ItemMaster, ItemMasterTable, ItemMasterFormatter>(static rows => new(rows), ItemMasterTable.CreateMetaTable,
            static db => db.ItemMasterTable),
        Kind<MessageMaster, MessageMasterTable, MessageMasterFormatter>(static rows => new(rows), MessageMasterTable.CreateMetaTable,
            static db => db.MessageMasterTable),
        Kind<MissionBattleMaster, MissionBattleMasterTable, MissionBattleMasterFormatter>(static rows => new(rows), MissionBattleMasterTable.CreateMetaTable,
            static db => db.MissionBattleMasterTable),
        Kind<NftArtMaster, NftArtMasterTable, NftArtMasterFormatter>(static rows => new(rows), NftArtMasterTable.CreateMetaTable,
            static db => db.NftArtMasterTable),
        Kind<PassiveCardEnhanceMaster, PassiveCardEnhanceMasterTable, PassiveCardEnhanceMasterFormatter>(static rows => new(rows), PassiveCardEnhanceMasterTable.CreateMetaTable,
            static db => db.PassiveCardEnhanceMasterTable),
        Kind<PassiveEffMaster, PassiveEffMasterTable, PassiveEffMasterFormatter>(static rows => new(rows), PassiveEffMasterTable.CreateMetaTable,
            static db => db.PassiveEffMasterTable),
        Kind<PassiveFilterMaster, PassiveFilterMasterTable, PassiveFilterMasterFormatter>(static rows => new(rows), PassiveFilterMasterTable.CreateMetaTable,
            static db => db.PassiveFilterMasterTable),
        Kind<PassiveMaster, PassiveMasterTable, PassiveMasterFormatter>(static rows => new(rows), PassiveMasterTable.CreateMetaTable,
            static db => db.PassiveMasterTable),
        Kind<PlayingGuideMaster, PlayingGuideMasterTable, PlayingGuideMasterFormatter>(static rows => new(rows), PlayingGuideMasterTable.CreateMetaTable,
            static db => db.PlayingGuideMasterTable),
        Kind<ProfileBadgeMaster, ProfileBadgeMasterTable, ProfileBadgeMasterFormatter>(static rows => new(rows), ProfileBadgeMasterTable.CreateMetaTable,
            static db => db.ProfileBadgeMasterTable),
        Kind<ProfileBannerMaster, ProfileBannerMasterTable, ProfileBannerMasterFormatter>(static rows => new(rows), ProfileBannerMasterTable.CreateMetaTable,
            static db => db.ProfileBannerMasterTable),
        Kind<ProfileBgMaster, ProfileBgMasterTable, ProfileBgMasterFormatter>(static rows => new(rows), ProfileBgMasterTable.CreateMetaTable,
            static db => db.ProfileBgMasterTable),
        Kind<ProfileIconMaster, ProfileIconMasterTable, ProfileIconMasterFormatter>(static rows => new(rows), ProfileIconMasterTable.CreateMetaTable,
            static db => db.ProfileIconMasterTable),
        Kind<ProfileQuorinFrameMaster, ProfileQuorinFrameMasterTable, ProfileQuorinFrameMasterFormatter>(static rows => new(rows), ProfileQuorinFrameMasterTable.CreateMetaTable,
            static db => db.ProfileQuorinFrameMasterTable),
        Kind<QuestBattleAiMaster, QuestBattleAiMasterTable, QuestBattleAiMasterFormatter>(static rows => new(rows), QuestBattleAiMasterTable.CreateMetaTable,
            static db => db.QuestBattleAiMasterTable),
        Kind<QuestBattleDeckSettingGroupMaster, QuestBattleDeckSettingGroupMasterTable, QuestBattleDeckSettingGroupMasterFormatter>(static rows => new(rows), QuestBattleDeckSettingGroupMasterTable.CreateMetaTable,
            static db => db.QuestBattleDeckSettingGroupMasterTable),
        Kind<QuestBattleDeckUnitSettingMaster, QuestBattleDeckUnitSettingMasterTable, QuestBattleDeckUnitSettingMasterFormatter>(static rows => new(rows), QuestBattleDeckUnitSettingMasterTable.CreateMetaTable,
            static db => db.QuestBattleDeckUnitSettingMasterTable),
        Kind<QuestBattleMaster, QuestBattleMasterTable, QuestBattleMasterFormatter>(static rows => new(rows), QuestBattleMasterTable.CreateMetaTable,
            static db => db.QuestBattleMasterTable),
        Kind<QuestBattleStageMaster, QuestBattleStageMasterTable, QuestBattleStageMasterFormatter>(static rows => new(rows), QuestBattleStageMasterTable.CreateMetaTable,
            static db => db.QuestBattleStageMasterTable),
        Kind<QuestBattleStagePrizeMaster, QuestBattleStagePrizeMasterTable, QuestBattleStagePrizeMasterFormatter>(static rows => new(rows), QuestBattleStagePrizeMasterTable.CreateMetaTable,
            static db => db.QuestBattleStagePrizeMasterTable),
        Kind<QuestBattleUnitEquipmentMaster, QuestBattleUnitEquipmentMasterTable, QuestBattleUnitEquipmentMasterFormatter>(static rows => new(rows), QuestBattleUnitEquipmentMasterTable.CreateMetaTable,
            static db => db.QuestBattleUnitEquipmentMasterTable),
        Kind<ReportFraudReasonMaster, ReportFraudReasonMasterTable, ReportFraudReasonMasterFormatter>(static rows => new(rows), ReportFraudReasonMasterTable.CreateMetaTable,
            static db => db.ReportFraudReasonMasterTable),
        Kind<SchemeMaster, SchemeMasterTable, SchemeMasterFormatter>(static rows => new(rows), SchemeMasterTable.CreateMetaTable,
            static db => db.SchemeMasterTable),
        Kind<SkillCardEffMaster, SkillCardEffMasterTable, SkillCardEffMasterFormatter>(static rows => new(rows), SkillCardEffMasterTable.CreateMetaTable,
            static db => db.SkillCardEffMasterTable),
        Kind<SkillCardGrowthMaster, SkillCardGrowthMasterTable, SkillCardGrowthMasterFormatter>(static rows => new(rows), SkillCardGrowthMasterTable.CreateMetaTable,
            static db => db.SkillCardGrowthMasterTable),
        Kind<SkillCardMaster, SkillCardMasterTable, SkillCardMasterFormatter>(static rows => new(rows), SkillCardMasterTable.CreateMetaTable,
            static db => db.SkillCardMasterTable),
        Kind<SkillCardVariationMaster, SkillCardVariationMasterTable, SkillCardVariationMasterFormatter>(static rows => new(rows), SkillCardVariationMasterTable.CreateMetaTable,
            static db => db.SkillCardVariationMasterTable),
        Kind<SpecialCardGroupMaster, SpecialCardGroupMasterTable, SpecialCardGroupMasterFormatter>(static rows => new(rows), SpecialCardGroupMasterTable.CreateMetaTable,
            static db => db.SpecialCardGroupMasterTable),
        Kind<StreamChangeBgmMaster, StreamChangeBgmMasterTable, StreamChangeBgmMasterFormatter>(static rows => new(rows), StreamChangeBgmMasterTable.CreateMetaTable,
            static db => db.StreamChangeBgmMasterTable),
        Kind<StreamThumbnailMaster, StreamThumbnailMasterTable, StreamThumbnailMasterFormatter>(static rows => new(rows), StreamThumbnailMasterTable.CreateMetaTable,
            static db => db.StreamThumbnailMasterTable),
        Kind<SummonUnitMaster, SummonUnitMasterTable, SummonUnitMasterFormatter>(static rows => new(rows), SummonUnitMasterTable.CreateMetaTable,
            static db => db.SummonUnitMasterTable),
        Kind<TagBattleScheduleMaster, TagBattleScheduleMasterTable, TagBattleScheduleMasterFormatter>(static rows => new(rows), TagBattleScheduleMasterTable.CreateMetaTable,
            static db => db.TagBattleScheduleMasterTable),
        Kind<TagDeckSettingGroupMaster, TagDeckSettingGroupMasterTable, TagDeckSettingGroupMasterFormatter>(static rows => new(rows), TagDeckSettingGroupMasterTable.CreateMetaTable,
            static db => db.TagDeckSettingGroupMasterTable),
        Kind<TagDeckUnitSettingMaster, TagDeckUnitSettingMasterTable, TagDeckUnitSettingMasterFormatter>(static rows => new(rows), TagDeckUnitSettingMasterTable.CreateMetaTable,
            static db => db.TagDeckUnitSettingMasterTable),
        Kind<TagUnitEquipmentMaster, TagUnitEquipmentMasterTable, TagUnitEquipmentMasterFormatter>(static rows => new(rows), TagUnitEquipmentMasterTable.CreateMetaTable,
            static db => db.TagUnitEquipmentMasterTable),
        Kind<TreasureChestMaster, TreasureChestMasterTable, TreasureChestMasterFormatter>(static rows => new(rows), TreasureChestMasterTable.CreateMetaTable,
            static db => db.TreasureChestMasterTable),
        Kind<TreasureChestSettingMaster, TreasureChestSettingMasterTable, TreasureChestSettingMasterFormatter>(static rows => new(rows), TreasureChestSettingMasterTable.CreateMetaTable,
            static db => db.TreasureChestSettingMasterTable),
        Kind<TreasureChestUnlockBoxMaster, TreasureChestUnlockBoxMasterTable, TreasureChestUnlockBoxMasterFormatter>(static rows => new(rows), TreasureChestUnlockBoxMasterTable.CreateMetaTable,
            static db => db.TreasureChestUnlockBoxMasterTable),
        Kind<TrophyArenaRewardContentMaster, TrophyArenaRewardContentMasterTable, TrophyArenaRewardContentMasterFormatter>(static rows => new(rows), TrophyArenaRewardContentMasterTable.CreateMetaTable,
            static db => db.TrophyArenaRewardContentMasterTable),
        Kind<TrophyArenaRewardMaster, TrophyArenaRewardMasterTable, TrophyArenaRewardMasterFormatter>(static rows => new(rows), TrophyArenaRewardMasterTable.CreateMetaTable,
            static db => db.TrophyArenaRewardMasterTable),
        Kind<UnitClassMaster, UnitClassMasterTable, UnitClassMasterFormatter>(static rows => new(rows), UnitClassMasterTable.CreateMetaTable,
            static db => db.UnitClassMasterTable),
        Kind<UnitClassPassiveMaster, UnitClassPassiveMasterTable, UnitClassPassiveMasterFormatter>(static rows => new(rows), UnitClassPassiveMasterTable.CreateMetaTable,
            static db => db.UnitClassPassiveMasterTable),
        Kind<UnitDisassembleMaster, UnitDisassembleMasterTable, UnitDisassembleMasterFormatter>(static rows => new(rows), UnitDisassembleMasterTable.CreateMetaTable,
            static db => db.UnitDisassembleMasterTable),
        Kind<UnitEarnGrowthMaster, UnitEarnGrowthMasterTable, UnitEarnGrowthMasterFormatter>(static rows => new(rows), UnitEarnGrowthMasterTable.CreateMetaTable,
            static db => db.UnitEarnGrowthMasterTable),
        Kind<UnitEquipmentMaster, UnitEquipmentMasterTable, UnitEquipmentMasterFormatter>(static rows => new(rows), UnitEquipmentMasterTable.CreateMetaTable,
            static db => db.UnitEquipmentMasterTable),
        Kind<UnitLevelGrowthMaster, UnitLevelGrowthMasterTable, UnitLevelGrowthMasterFormatter>(static rows => new(rows), UnitLevelGrowthMasterTable.CreateMetaTable,
            static db => db.UnitLevelGrowthMasterTable),
        Kind<UnitLevelGrowthUseItemMaster, UnitLevelGrowthUseItemMasterTable, UnitLevelGrowthUseItemMasterFormatter>(static rows => new(rows), UnitLevelGrowthUseItemMasterTable.CreateMetaTable,
            static db => db.UnitLevelGrowthUseItemMasterTable),
        Kind<UnitMaster, UnitMasterTable, UnitMasterFormatter>(static rows => new(rows), UnitMasterTable.CreateMetaTable,
            static db => db.UnitMasterTable),
        Kind<UnitSkillOverrideMaster, UnitSkillOverrideMasterTable, UnitSkillOverrideMasterFormatter>(static rows => new(rows), UnitSkillOverrideMasterTable.CreateMetaTable,
            static db => db.UnitSkillOverrideMasterTable),
        Kind<UnitSpecialGrowthMaster, UnitSpecialGrowthMasterTable, UnitSpecialGrowthMasterFormatter>(static rows => new(rows), UnitSpecialGrowthMasterTable.CreateMetaTable,
            static db => db.UnitSpecialGrowthMasterTable),
        Kind<UserRankMaster, UserRankMasterTable, UserRankMasterFormatter>(static rows => new(rows), UserRankMasterTable.CreateMetaTable,
            static db => db.UserRankMasterTable),
        Kind<WeaponFixPassiveMaster, WeaponFixPassiveMasterTable, WeaponFixPassiveMasterFormatter>(static rows => new(rows), WeaponFixPassiveMasterTable.CreateMetaTable,
            static db => db.WeaponFixPassiveMasterTable),
        Kind<WeaponMaster, WeaponMasterTable, WeaponMasterFormatter>(static rows => new(rows), WeaponMasterTable.CreateMetaTable,
            static db => db.WeaponMasterTable),
    ];

    private static readonly Dictionary<string, IMasterTableKind> KindsByName =
        Kinds.ToDictionary(kind => kind.TableName, StringComparer.Ordinal);

    /// <summary>A database of the given tables, stored as they are.</summary>
    public MemoryDatabase(
        ArenaClassSettingMasterTable arenaClassSettingMasterTable,
        BattlePassExperienceMasterTable battlePassExperienceMasterTable,
        BattlePassPrizeMasterTable battlePassPrizeMasterTable,
        BattlePassSeasonMasterTable battlePassSeasonMasterTable,
        BattleResultRewardDetailMasterTable battleResultRewardDetailMasterTable,
        BattleResultRewardMasterTable battleResultRewardMasterTable,
        BgmAboardMasterTable bgmAboardMasterTable,
        BuffStackMasterTable buffStackMasterTable,
        BurnMasterTable burnMasterTable,
        ChampionshipDeckConditionsMasterTable championshipDeckConditionsMasterTable,
        ChampionshipEquipmentBaseMasterTable championshipEquipmentBaseMasterTable,
        ChampionshipEquipmentV2MasterTable championshipEquipmentV2MasterTable,
        ChampionshipLimitedUnitMasterTable championshipLimitedUnitMasterTable,
        ChampionshipMasterTable championshipMasterTable,
        ChampionshipPassiveBaseMasterTable championshipPassiveBaseMasterTable,
        ChampionshipPassiveV2MasterTable championshipPassiveV2MasterTable,
        ChampionshipRankingAggregateMasterTable championshipRankingAggregateMasterTable,
        ChampionshipRankingPrizeMasterTable championshipRankingPrizeMasterTable,
        ChampionshipResourcesMasterTable championshipResourcesMasterTable,
        ChampionshipSettingsMasterTable championshipSettingsMasterTable,
        ChampionshipUnitBaseMasterTable championshipUnitBaseMasterTable,
        ChampionshipUnitPartsSettingsMasterTable championshipUnitPartsSettingsMasterTable,
        ChampionshipUnitV2MasterTable championshipUnitV2MasterTable,
        CharmMasterTable charmMasterTable,
        CharmSetMasterTable charmSetMasterTable,
        CpuCosmePresetMasterTable cpuCosmePresetMasterTable,
        DeckSettingGroupMasterTable deckSettingGroupMasterTable,
        DeckUnitSettingMasterTable deckUnitSettingMasterTable,
        EquipmentGrowthMasterTable equipmentGrowthMasterTable,
        FesEventBonusUnitMasterTable fesEventBonusUnitMasterTable,
        FesEventFactionMasterTable fesEventFactionMasterTable,
        FesEventGroupMasterTable fesEventGroupMasterTable,
        FesEventMasterTable fesEventMasterTable,
        FightingRoadBanUnitClassMasterTable fightingRoadBanUnitClassMasterTable,
        FightingRoadMasterTable fightingRoadMasterTable,
        FightingRoadStageMasterTable fightingRoadStageMasterTable,
        FightingRoadStageMasteratchMasterTable fightingRoadStageMasteratchMasterTable,
        FightingRoadStagePrizeMasterTable fightingRoadStagePrizeMasterTable,
        FungibleTokenMasterTable fungibleTokenMasterTable,
        HelpDetailMasterTable helpDetailMasterTable,
        HelpMasterTable helpMasterTable,
        HomeBannerMasterTable homeBannerMasterTable,
        InviteMasterTable inviteMasterTable,
        ItemMasterTable itemMasterTable,
        MessageMasterTable messageMasterTable,
        MissionBattleMasterTable missionBattleMasterTable,
        NftArtMasterTable nftArtMasterTable,
        PassiveCardEnhanceMasterTable passiveCardEnhanceMasterTable,
        PassiveEffMasterTable passiveEffMasterTable,
        PassiveFilterMasterTable passiveFilterMasterTable,
        PassiveMasterTable passiveMasterTable,
        PlayingGuideMasterTable playingGuideMasterTable,
        ProfileBadgeMasterTable profileBadgeMasterTable,
        ProfileBannerMasterTable profileBannerMasterTable,
        ProfileBgMasterTable profileBgMasterTable,
        ProfileIconMasterTable profileIconMasterTable,
        ProfileQuorinFrameMasterTable profileQuorinFrameMasterTable,
        QuestBattleAiMasterTable questBattleAiMasterTable,
        QuestBattleDeckSettingGroupMasterTable questBattleDeckSettingGroupMasterTable,
        QuestBattleDeckUnitSettingMasterTable questBattleDeckUnitSettingMasterTable,
        QuestBattleMasterTable questBattleMasterTable,
        QuestBattleStageMasterTable questBattleStageMasterTable,
        QuestBattleStagePrizeMasterTable questBattleStagePrizeMasterTable,
        QuestBattleUnitEquipmentMasterTable questBattleUnitEquipmentMasterTable,
        ReportFraudReasonMasterTable reportFraudReasonMasterTable,
        SchemeMasterTable schemeMasterTable,
        SkillCardEffMasterTable skillCardEffMasterTable,
        SkillCardGrowthMasterTable skillCardGrowthMasterTable,
        SkillCardMasterTable skillCardMasterTable,
        SkillCardVariationMasterTable skillCardVariationMasterTable,
        SpecialCardGroupMasterTable specialCardGroupMasterTable,
        StreamChangeBgmMasterTable streamChangeBgmMasterTable,
        StreamThumbnailMasterTable streamThumbnailMasterTable,
        SummonUnitMasterTable summonUnitMasterTable,
        TagBattleScheduleMasterTable tagBattleScheduleMasterTable,
        TagDeckSettingGroupMasterTable tagDeckSettingGroupMasterTable,
        TagDeckUnitSettingMasterTable tagDeckUnitSettingMasterTable,
        TagUnitEquipmentMasterTable tagUnitEquipmentMasterTable,
        TreasureChestMasterTable treasureChestMasterTable,
        TreasureChestSettingMasterTable treasureChestSettingMasterTable,
        TreasureChestUnlockBoxMasterTable treasureChestUnlockBoxMasterTable,
        TrophyArenaRewardContentMasterTable trophyArenaRewardContentMasterTable,
        TrophyArenaRewardMasterTable trophyArenaRewardMasterTable,
        UnitClassMasterTable unitClassMasterTable,
        UnitClassPassiveMasterTable unitClassPassiveMasterTable,
        UnitDisassembleMasterTable unitDisassembleMasterTable,
        UnitEarnGrowthMasterTable unitEarnGrowthMasterTable,
        UnitEquipmentMasterTable unitEquipmentMasterTable,
        UnitLevelGrowthMasterTable unitLevelGrowthMasterTable,
        UnitLevelGrowthUseItemMasterTable unitLevelGrowthUseItemMasterTable,
        UnitMasterTable unitMasterTable,
        UnitSkillOverrideMasterTable unitSkillOverrideMasterTable,
        UnitSpecialGrowthMasterTable unitSpecialGrowthMasterTable,
        UserRankMasterTable userRankMasterTable,
        WeaponFixPassiveMasterTable weaponFixPassiveMasterTable,
        WeaponMasterTable weaponMasterTable)
    {
        _tables =
        [
            arenaClassSettingMasterTable,
            battlePassExperienceMasterTable,
            battlePassPrizeMasterTable,
            battlePassSeasonMasterTable,
            battleResultRewardDetailMasterTable,
            battleResultRewardMasterTable,
            bgmAboardMasterTable,
            buffStackMasterTable,
            burnMasterTable,
            championshipDeckConditionsMasterTable,
            championshipEquipmentBaseMasterTable,
            championshipEquipmentV2MasterTable,
            championshipLimitedUnitMasterTable,
            championshipMasterTable,
            championshipPassiveBaseMasterTable,
            championshipPassiveV2MasterTable,
            championshipRankingAggregateMasterTable,
            championshipRankingPrizeMasterTable,
            championshipResourcesMasterTable,
            championshipSettingsMasterTable,
            championshipUnitBaseMasterTable,
            championshipUnitPartsSettingsMasterTable,
            championshipUnitV2MasterTable,
            charmMasterTable,
            charmSetMasterTable,
            cpuCosmePresetMasterTable,
            deckSettingGroupMasterTable,
            deckUnitSettingMasterTable,
            equipmentGrowthMasterTable,
            fesEventBonusUnitMasterTable,
            fesEventFactionMasterTable,
            fesEventGroupMasterTable,
            fesEventMasterTable,
            fightingRoadBanUnitClassMasterTable,
            fightingRoadMasterTable,
            fightingRoadStageMasterTable,
            fightingRoadStageMasteratchMasterTable,
            fightingRoadStagePrizeMasterTable,
            fungibleTokenMasterTable,
            helpDetailMasterTable,
            helpMasterTable,
            homeBannerMasterTable,
            inviteMasterTable,
            itemMasterTable,
            messageMasterTable,
            missionBattleMasterTable,
            nftArtMasterTable,
            passiveCardEnhanceMasterTable,
            passiveEffMasterTable,
            passiveFilterMasterTable,
            passiveMasterTable,
            playingGuideMasterTable,
            profileBadgeMasterTable,
            profileBannerMasterTable,
            profileBgMasterTable,
            profileIconMasterTable,
            profileQuorinFrameMasterTable,
            questBattleAiMasterTable,
            questBattleDeckSettingGroupMasterTable,
            questBattleDeckUnitSettingMasterTable,
            questBattleMasterTable,
            questBattleStageMasterTable,
            questBattleStagePrizeMasterTable,
            questBattleUnitEquipmentMasterTable,
            reportFraudReasonMasterTable,
            schemeMasterTable,
            skillCardEffMasterTable,
            skillCardGrowthMasterTable,
            skillCardMasterTable,
            skillCardVariationMasterTable,
            specialCardGroupMasterTable,
            streamChangeBgmMasterTable,
            streamThumbnailMasterTable,
            summonUnitMasterTable,
            tagBattleScheduleMasterTable,
            tagDeckSettingGroupMasterTable,
            tagDeckUnitSettingMasterTable,
            tagUnitEquipmentMasterTable,
            treasureChestMasterTable,
            treasureChestSettingMasterTable,
            treasureChestUnlockBoxMasterTable,
            trophyArenaRewardContentMasterTable,
            trophyArenaRewardMasterTable,
            unitClassMasterTable,
            unitClassPassiveMasterTable,
            unitDisassembleMasterTable,
            unitEarnGrowthMasterTable,
            unitEquipmentMasterTable,
            unitLevelGrowthMasterTable,
            unitLevelGrowthUseItemMasterTable,
            unitMasterTable,
            unitSkillOverrideMasterTable,
            unitSpecialGrowthMasterTable,
            userRankMasterTable,
            weaponFixPassiveMasterTable,
            weaponMasterTable,
        ];
    }

    public ArenaClassSettingMasterTable ArenaClassSettingMasterTable => Table<ArenaClassSettingMasterTable>(0);

    public BattlePassExperienceMasterTable BattlePassExperienceMasterTable => Table<BattlePassExperienceMasterTable>(1);

    public BattlePassPrizeMasterTable BattlePassPrizeMasterTable => Table<BattlePassPrizeMasterTable>(2);

    public BattlePassSeasonMasterTable BattlePassSeasonMasterTable => Table<BattlePassSeasonMasterTable>(3);

    public BattleResultRewardDetailMasterTable BattleResultRewardDetailMasterTable => Table<BattleResultRewardDetailMasterTable>(4);

    public BattleResultRewardMasterTable BattleResultRewardMasterTable => Table<BattleResultRewardMasterTable>(5);

    public BgmAboardMasterTable BgmAboardMasterTable => Table<BgmAboardMasterTable>(6);

    public BuffStackMasterTable BuffStackMasterTable => Table<BuffStackMasterTable>(7);

    public BurnMasterTable BurnMasterTable => Table<BurnMasterTable>(8);

    public ChampionshipDeckConditionsMasterTable ChampionshipDeckConditionsMasterTable => Table<ChampionshipDeckConditionsMasterTable>(9);

    public ChampionshipEquipmentBaseMasterTable ChampionshipEquipmentBaseMasterTable => Table<ChampionshipEquipmentBaseMasterTable>(10);

    public ChampionshipEquipmentV2MasterTable ChampionshipEquipmentV2MasterTable => Table<ChampionshipEquipmentV2MasterTable>(11);

    public ChampionshipLimitedUnitMasterTable ChampionshipLimitedUnitMasterTable => Table<ChampionshipLimitedUnitMasterTable>(12);

    public ChampionshipMasterTable ChampionshipMasterTable => Table<ChampionshipMasterTable>(13);

    public ChampionshipPassiveBaseMasterTable ChampionshipPassiveBaseMasterTable => Table<ChampionshipPassiveBaseMasterTable>(14);

    public ChampionshipPassiveV2MasterTable ChampionshipPassiveV2MasterTable => Table<ChampionshipPassiveV2MasterTable>(15);

    public ChampionshipRankingAggregateMasterTable ChampionshipRankingAggregateMasterTable => Table<ChampionshipRankingAggregateMasterTable>(16);

    public ChampionshipRankingPrizeMasterTable ChampionshipRankingPrizeMasterTable => Table<ChampionshipRankingPrizeMasterTable>(17);

    public ChampionshipResourcesMasterTable ChampionshipResourcesMasterTable => Table<ChampionshipResourcesMasterTable>(18);

    public ChampionshipSettingsMasterTable ChampionshipSettingsMasterTable => Table<ChampionshipSettingsMasterTable>(19);

    public ChampionshipUnitBaseMasterTable ChampionshipUnitBaseMasterTable => Table<ChampionshipUnitBaseMasterTable>(20);

    public ChampionshipUnitPartsSettingsMasterTable ChampionshipUnitPartsSettingsMasterTable => Table<ChampionshipUnitPartsSettingsMasterTable>(21);

    public ChampionshipUnitV2MasterTable ChampionshipUnitV2MasterTable => Table<ChampionshipUnitV2MasterTable>(22);

    public CharmMasterTable CharmMasterTable => Table<CharmMasterTable>(23);

    public CharmSetMasterTable CharmSetMasterTable => Table<CharmSetMasterTable>(24);

    public CpuCosmePresetMasterTable CpuCosmePresetMasterTable => Table<CpuCosmePresetMasterTable>(25);

    public DeckSettingGroupMasterTable DeckSettingGroupMasterTable => Table<DeckSettingGroupMasterTable>(26);

    public DeckUnitSettingMasterTable DeckUnitSettingMasterTable => Table<DeckUnitSettingMasterTable>(27);

    public EquipmentGrowthMasterTable EquipmentGrowthMasterTable => Table<EquipmentGrowthMasterTable>(28);

    public FesEventBonusUnitMasterTable FesEventBonusUnitMasterTable => Table<FesEventBonusUnitMasterTable>(29);

    public FesEventFactionMasterTable FesEventFactionMasterTable => Table<FesEventFactionMasterTable>(30);

    public FesEventGroupMasterTable FesEventGroupMasterTable => Table<FesEventGroupMasterTable>(31);

    public FesEventMasterTable FesEventMasterTable => Table<FesEventMasterTable>(32);

    public FightingRoadBanUnitClassMasterTable FightingRoadBanUnitClassMasterTable => Table<FightingRoadBanUnitClassMasterTable>(33);

    public FightingRoadMasterTable FightingRoadMasterTable => Table<FightingRoadMasterTable>(34);

    public FightingRoadStageMasterTable FightingRoadStageMasterTable => Table<FightingRoadStageMasterTable>(35);

    public FightingRoadStageMasteratchMasterTable FightingRoadStageMasteratchMasterTable => Table<FightingRoadStageMasteratchMasterTable>(36);

    public FightingRoadStagePrizeMasterTable FightingRoadStagePrizeMasterTable => Table<FightingRoadStagePrizeMasterTable>(37);

    public FungibleTokenMasterTable FungibleTokenMasterTable => Table<FungibleTokenMasterTable>(38);

    public HelpDetailMasterTable HelpDetailMasterTable => Table<HelpDetailMasterTable>(39);

    public HelpMasterTable HelpMasterTable => Table<HelpMasterTable>(40);

    public HomeBannerMasterTable HomeBannerMasterTable => Table<HomeBannerMasterTable>(41);

    public InviteMasterTable InviteMasterTable => Table<InviteMasterTable>(42);

    public ItemMasterTable ItemMasterTable => Table<ItemMasterTable>(43);

    public MessageMasterTable MessageMasterTable => Table<MessageMasterTable>(44);

    public MissionBattleMasterTable MissionBattleMasterTable => Table<MissionBattleMasterTable>(45);

    public NftArtMasterTable NftArtMasterTable => Table<NftArtMasterTable>(46);

    public PassiveCardEnhanceMasterTable PassiveCardEnhanceMasterTable => Table<PassiveCardEnhanceMasterTable>(47);

    public PassiveEffMasterTable PassiveEffMasterTable => Table<PassiveEffMasterTable>(48);

    public PassiveFilterMasterTable PassiveFilterMasterTable => Table<PassiveFilterMasterTable>(49);

    public PassiveMasterTable PassiveMasterTable => Table<PassiveMasterTable>(50);

    public PlayingGuideMasterTable PlayingGuideMasterTable => Table<PlayingGuideMasterTable>(51);

    public ProfileBadgeMasterTable ProfileBadgeMasterTable => Table<ProfileBadgeMasterTable>(52);

    public ProfileBannerMasterTable ProfileBannerMasterTable => Table<ProfileBannerMasterTable>(53);

    public ProfileBgMasterTable ProfileBgMasterTable => Table<ProfileBgMasterTable>(54);

    public ProfileIconMasterTable ProfileIconMasterTable => Table<ProfileIconMasterTable>(55);

    public ProfileQuorinFrameMasterTable ProfileQuorinFrameMasterTable => Table<ProfileQuorinFrameMasterTable>(56);

    public QuestBattleAiMasterTable QuestBattleAiMasterTable => Table<QuestBattleAiMasterTable>(57);

    public QuestBattleDeckSettingGroupMasterTable QuestBattleDeckSettingGroupMasterTable => Table<QuestBattleDeckSettingGroupMasterTable>(58);

    public QuestBattleDeckUnitSettingMasterTable QuestBattleDeckUnitSettingMasterTable => Table<QuestBattleDeckUnitSettingMasterTable>(59);

    public QuestBattleMasterTable QuestBattleMasterTable => Table<QuestBattleMasterTable>(60);

    public QuestBattleStageMasterTable QuestBattleStageMasterTable => Table<QuestBattleStageMasterTable>(61);

    public QuestBattleStagePrizeMasterTable QuestBattleStagePrizeMasterTable => Table<QuestBattleStagePrizeMasterTable>(62);

    public QuestBattleUnitEquipmentMasterTable QuestBattleUnitEquipmentMasterTable => Table<QuestBattleUnitEquipmentMasterTable>(63);

    public ReportFraudReasonMasterTable ReportFraudReasonMasterTable => Table<ReportFraudReasonMasterTable>(64);

    public SchemeMasterTable SchemeMasterTable => Table<SchemeMasterTable>(65);

    public SkillCardEffMasterTable SkillCardEffMasterTable => Table<SkillCardEffMasterTable>(66);

    public SkillCardGrowthMasterTable SkillCardGrowthMasterTable => Table<SkillCardGrowthMasterTable>(67);

    public SkillCardMasterTable SkillCardMasterTable => Table<SkillCardMasterTable>(68);

    public SkillCardVariationMasterTable SkillCardVariationMasterTable => Table<SkillCardVariationMasterTable>(69);

    public SpecialCardGroupMasterTable SpecialCardGroupMasterTable => Table<SpecialCardGroupMasterTable>(70);

    public StreamChangeBgmMasterTable StreamChangeBgmMasterTable => Table<StreamChangeBgmMasterTable>(71);

    public StreamThumbnailMasterTable StreamThumbnailMasterTable => Table<StreamThumbnailMasterTable>(72);

    public SummonUnitMasterTable SummonUnitMasterTable => Table<SummonUnitMasterTable>(73);

    public TagBattleScheduleMasterTable TagBattleScheduleMasterTable => Table<TagBattleScheduleMasterTable>(74);

    public TagDeckSettingGroupMasterTable TagDeckSettingGroupMasterTable => Table<TagDeckSettingGroupMasterTable>(75);

    public TagDeckUnitSettingMasterTable TagDeckUnitSettingMasterTable => Table<TagDeckUnitSettingMasterTable>(76);

    public TagUnitEquipmentMasterTable TagUnitEquipmentMasterTable => Table<TagUnitEquipmentMasterTable>(77);

    public TreasureChestMasterTable TreasureChestMasterTable => Table<TreasureChestMasterTable>(78);

    public TreasureChestSettingMasterTable TreasureChestSettingMasterTable => Table<TreasureChestSettingMasterTable>(79);

    public TreasureChestUnlockBoxMasterTable TreasureChestUnlockBoxMasterTable => Table<TreasureChestUnlockBoxMasterTable>(80);

    public TrophyArenaRewardContentMasterTable TrophyArenaRewardContentMasterTable => Table<TrophyArenaRewardContentMasterTable>(81);

    public TrophyArenaRewardMasterTable TrophyArenaRewardMasterTable => Table<TrophyArenaRewardMasterTable>(82);

    public UnitClassMasterTable UnitClassMasterTable => Table<UnitClassMasterTable>(83);

    public UnitClassPassiveMasterTable UnitClassPassiveMasterTable => Table<UnitClassPassiveMasterTable>(84);

    public UnitDisassembleMasterTable UnitDisassembleMasterTable => Table<UnitDisassembleMasterTable>(85);

    public UnitEarnGrowthMasterTable UnitEarnGrowthMasterTable => Table<UnitEarnGrowthMasterTable>(86);

    public UnitEquipmentMasterTable UnitEquipmentMasterTable => Table<UnitEquipmentMasterTable>(87);

    public UnitLevelGrowthMasterTable UnitLevelGrowthMasterTable => Table<UnitLevelGrowthMasterTable>(88);

    public UnitLevelGrowthUseItemMasterTable UnitLevelGrowthUseItemMasterTable => Table<UnitLevelGrowthUseItemMasterTable>(89);

    public UnitMasterTable UnitMasterTable => Table<UnitMasterTable>(90);

    public UnitSkillOverrideMasterTable UnitSkillOverrideMasterTable => Table<UnitSkillOverrideMasterTable>(91);

    public UnitSpecialGrowthMasterTable UnitSpecialGrowthMasterTable => Table<UnitSpecialGrowthMasterTable>(92);

    public UserRankMasterTable UserRankMasterTable => Table<UserRankMasterTable>(93);

    public WeaponFixPassiveMasterTable WeaponFixPassiveMasterTable => Table<WeaponFixPassiveMasterTable>(94);

    public WeaponMasterTable WeaponMasterTable => Table<WeaponMasterTable>(95);
}
