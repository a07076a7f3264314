using Velloran.Quorin.MasterData.Formatters;
using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

// The 96 tables in ordinal order of their names; every per-table list of the database follows it.
public sealed partial class MemoryDatabase
{
    internal static readonly IMasterTableKind[] Kinds =
    [
        Kind<ArenaClassSettingMaster, ArenaClassSettingMasterTable, ArenaClassSettingMasterFormatter>(static rows => new(rows), ArenaClassSettingMasterTable.CreateMetaTable,
            static db => db.ArenaClassSettingMasterTable, static (db, table) => db.ArenaClassSettingMasterTable = table),
        Kind<BattlePassExperienceMaster, BattlePassExperienceMasterTable, BattlePassExperienceMasterFormatter>(static rows => new(rows), BattlePassExperienceMasterTable.CreateMetaTable,
            static db => db.BattlePassExperienceMasterTable, static (db, table) => db.BattlePassExperienceMasterTable = table),
        Kind<BattlePassPrizeMaster, BattlePassPrizeMasterTable, BattlePassPrizeMasterFormatter>(static rows => new(rows), BattlePassPrizeMasterTable.CreateMetaTable,
            static db => db.BattlePassPrizeMasterTable, static (db, table) => db.BattlePassPrizeMasterTable = table),
        Kind<BattlePassSeasonMaster, BattlePassSeasonMasterTable, BattlePassSeasonMasterFormatter>(static rows => new(rows), BattlePassSeasonMasterTable.CreateMetaTable,
            static db => db.BattlePassSeasonMasterTable, static (db, table) => db.BattlePassSeasonMasterTable = table),
        Kind<BattleResultRewardDetailMaster, BattleResultRewardDetailMasterTable, BattleResultRewardDetailMasterFormatter>(static rows => new(rows), BattleResultRewardDetailMasterTable.CreateMetaTable,
            static db => db.BattleResultRewardDetailMasterTable, static (db, table) => db.BattleResultRewardDetailMasterTable = table),
        Kind<BattleResultRewardMaster, BattleResultRewardMasterTable, BattleResultRewardMasterFormatter>(static rows => new(rows), BattleResultRewardMasterTable.CreateMetaTable,
            static db => db.BattleResultRewardMasterTable, static (db, table) => db.BattleResultRewardMasterTable = table),
        Kind<BgmAboardMaster, BgmAboardMasterTable, BgmAboardMasterFormatter>(static rows => new(rows), BgmAboardMasterTable.CreateMetaTable,
            static db => db.BgmAboardMasterTable, static (db, table) => db.BgmAboardMasterTable = table),
        Kind<BuffStackMaster, BuffStackMasterTable, BuffStackMasterFormatter>(static rows => new(rows), BuffStackMasterTable.CreateMetaTable,
            static db => db.BuffStackMasterTable, static (db, table) => db.BuffStackMasterTable = table),
        Kind<BurnMaster, BurnMasterTable, BurnMasterFormatter>(static rows => new(rows), BurnMasterTable.CreateMetaTable,
            static db => db.BurnMasterTable, static (db, table) => db.BurnMasterTable = table),
        Kind<ChampionshipDeckConditionsMaster, ChampionshipDeckConditionsMasterTable, ChampionshipDeckConditionsMasterFormatter>(static rows => new(rows), ChampionshipDeckConditionsMasterTable.CreateMetaTable,
            static db => db.ChampionshipDeckConditionsMasterTable, static (db, table) => db.ChampionshipDeckConditionsMasterTable = table),
        Kind<ChampionshipEquipmentBaseMaster, ChampionshipEquipmentBaseMasterTable, ChampionshipEquipmentBaseMasterFormatter>(static rows => new(rows), ChampionshipEquipmentBaseMasterTable.CreateMetaTable,
            static db => db.ChampionshipEquipmentBaseMasterTable, static (db, table) => db.ChampionshipEquipmentBaseMasterTable = table),
        Kind<ChampionshipEquipmentV2Master, ChampionshipEquipmentV2MasterTable, ChampionshipEquipmentV2MasterFormatter>(static rows => new(rows), ChampionshipEquipmentV2MasterTable.CreateMetaTable,
            static db => db.ChampionshipEquipmentV2MasterTable, static (db, table) => db.ChampionshipEquipmentV2MasterTable = table),
        Kind<ChampionshipLimitedUnitMaster, ChampionshipLimitedUnitMasterTable, ChampionshipLimitedUnitMasterFormatter>(static rows => new(rows), ChampionshipLimitedUnitMasterTable.CreateMetaTable,
            static db => db.ChampionshipLimitedUnitMasterTable, static (db, table) => db.ChampionshipLimitedUnitMasterTable = table),
        Kind<ChampionshipMaster, ChampionshipMasterTable, ChampionshipMasterFormatter>(static rows => new(rows), ChampionshipMasterTable.CreateMetaTable,
            static db => db.ChampionshipMasterTable, static (db, table) => db.ChampionshipMasterTable = table),
        Kind<ChampionshipPassiveBaseMaster, ChampionshipPassiveBaseMasterTable, ChampionshipPassiveBaseMasterFormatter>(static rows => new(rows), ChampionshipPassiveBaseMasterTable.CreateMetaTable,
            static db => db.ChampionshipPassiveBaseMasterTable, static (db, table) => db.ChampionshipPassiveBaseMasterTable = table),
        Kind<ChampionshipPassiveV2Master, ChampionshipPassiveV2MasterTable, ChampionshipPassiveV2MasterFormatter>(static rows => new(rows), ChampionshipPassiveV2MasterTable.CreateMetaTable,
            static db => db.ChampionshipPassiveV2MasterTable, static (db, table) => db.ChampionshipPassiveV2MasterTable = table),
        Kind<ChampionshipRankingAggregateMaster, ChampionshipRankingAggregateMasterTable, ChampionshipRankingAggregateMasterFormatter>(static rows => new(rows), ChampionshipRankingAggregateMasterTable.CreateMetaTable,
            static db => db.ChampionshipRankingAggregateMasterTable, static (db, table) => db.ChampionshipRankingAggregateMasterTable = table),
        Kind<ChampionshipRankingPrizeMaster, ChampionshipRankingPrizeMasterTable, ChampionshipRankingPrizeMasterFormatter>(static rows => new(rows), ChampionshipRankingPrizeMasterTable.CreateMetaTable,
            static db => db.ChampionshipRankingPrizeMasterTable, static (db, table) => db.ChampionshipRankingPrizeMasterTable = table),
        Kind<ChampionshipResourcesMaster, ChampionshipResourcesMasterTable, ChampionshipResourcesMasterFormatter>(static rows => new(rows), ChampionshipResourcesMasterTable.CreateMetaTable,
            static db => db.ChampionshipResourcesMasterTable, static (db, table) => db.ChampionshipResourcesMasterTable = table),
        Kind<ChampionshipSettingsMaster, ChampionshipSettingsMasterTable, ChampionshipSettingsMasterFormatter>(static rows => new(rows), ChampionshipSettingsMasterTable.CreateMetaTable,
            static db => db.ChampionshipSettingsMasterTable, static (db, table) => db.ChampionshipSettingsMasterTable = table),
        Kind<ChampionshipUnitBaseMaster, ChampionshipUnitBaseMasterTable, ChampionshipUnitBaseMasterFormatter>(static rows => new(rows), ChampionshipUnitBaseMasterTable.CreateMetaTable,
            static db => db.ChampionshipUnitBaseMasterTable, static (db, table) => db.ChampionshipUnitBaseMasterTable = table),
        Kind<ChampionshipUnitPartsSettingsMaster, ChampionshipUnitPartsSettingsMasterTable, ChampionshipUnitPartsSettingsMasterFormatter>(static rows => new(rows), ChampionshipUnitPartsSettingsMasterTable.CreateMetaTable,
            static db => db.ChampionshipUnitPartsSettingsMasterTable, static (db, table) => db.ChampionshipUnitPartsSettingsMasterTable = table),
        Kind<ChampionshipUnitV2Master, ChampionshipUnitV2MasterTable, ChampionshipUnitV2MasterFormatter>(static rows => new(rows), ChampionshipUnitV2MasterTable.CreateMetaTable,
            static db => db.ChampionshipUnitV2MasterTable, static (db, table) => db.ChampionshipUnitV2MasterTable = table),
        Kind<CharmMaster, CharmMasterTable, CharmMasterFormatter>(static rows => new(rows), CharmMasterTable.CreateMetaTable,
            static db => db.CharmMasterTable, static (db, table) => db.CharmMasterTable = table),
        Kind<CharmSetMaster, CharmSetMasterTable, CharmSetMasterFormatter>(static rows => new(rows), CharmSetMasterTable.CreateMetaTable,
            static db => db.CharmSetMasterTable, static (db, table) => db.CharmSetMasterTable = table),
        Kind<CpuCosmePresetMaster, CpuCosmePresetMasterTable, CpuCosmePresetMasterFormatter>(static rows => new(rows), CpuCosmePresetMasterTable.CreateMetaTable,
            static db => db.CpuCosmePresetMasterTable, static (db, table) => db.CpuCosmePresetMasterTable = table),
        Kind<DeckSettingGroupMaster, DeckSettingGroupMasterTable, DeckSettingGroupMasterFormatter>(static rows => new(rows), DeckSettingGroupMasterTable.CreateMetaTable,
            static db => db.DeckSettingGroupMasterTable, static (db, table) => db.DeckSettingGroupMasterTable = table),
        Kind<DeckUnitSettingMaster, DeckUnitSettingMasterTable, DeckUnitSettingMasterFormatter>(static rows => new(rows), DeckUnitSettingMasterTable.CreateMetaTable,
            static db => db.DeckUnitSettingMasterTable, static (db, table) => db.DeckUnitSettingMasterTable = table),
        Kind<EquipmentGrowthMaster, EquipmentGrowthMasterTable, EquipmentGrowthMasterFormatter>(static rows => new(rows), EquipmentGrowthMasterTable.CreateMetaTable,
            static db => db.EquipmentGrowthMasterTable, static (db, table) => db.EquipmentGrowthMasterTable = table),
        Kind<FesEventBonusUnitMaster, FesEventBonusUnitMasterTable, FesEventBonusUnitMasterFormatter>(static rows => new(rows), FesEventBonusUnitMasterTable.CreateMetaTable,
            static db => db.FesEventBonusUnitMasterTable, static (db, table) => db.FesEventBonusUnitMasterTable = table),
        Kind<FesEventFactionMaster, FesEventFactionMasterTable, FesEventFactionMasterFormatter>(static rows => new(rows), FesEventFactionMasterTable.CreateMetaTable,
            static db => db.FesEventFactionMasterTable, static (db, table) => db.FesEventFactionMasterTable = table),
        Kind<FesEventGroupMaster, FesEventGroupMasterTable, FesEventGroupMasterFormatter>(static rows => new(rows), FesEventGroupMasterTable.CreateMetaTable,
            static db => db.FesEventGroupMasterTable, static (db, table) => db.FesEventGroupMasterTable = table),
        Kind<FesEventMaster, FesEventMasterTable, FesEventMasterFormatter>(static rows => new(rows), FesEventMasterTable.CreateMetaTable,
            static db => db.FesEventMasterTable, static (db, table) => db.FesEventMasterTable = table),
        Kind<FightingRoadBanUnitClassMaster, FightingRoadBanUnitClassMasterTable, FightingRoadBanUnitClassMasterFormatter>(static rows => new(rows), FightingRoadBanUnitClassMasterTable.CreateMetaTable,
            static db => db.FightingRoadBanUnitClassMasterTable, static (db, table) => db.FightingRoadBanUnitClassMasterTable = table),
        Kind<FightingRoadMaster, FightingRoadMasterTable, FightingRoadMasterFormatter>(static rows => new(rows), FightingRoadMasterTable.CreateMetaTable,
            static db => db.FightingRoadMasterTable, static (db, table) => db.FightingRoadMasterTable = table),
        Kind<FightingRoadStageMaster, FightingRoadStageMasterTable, FightingRoadStageMasterFormatter>(static rows => new(rows), FightingRoadStageMasterTable.CreateMetaTable,
            static db => db.FightingRoadStageMasterTable, static (db, table) => db.FightingRoadStageMasterTable = table),
        Kind<FightingRoadStageMasteratchMaster, FightingRoadStageMasteratchMasterTable, FightingRoadStageMasteratchMasterFormatter>(static rows => new(rows), FightingRoadStageMasteratchMasterTable.CreateMetaTable,
            static db => db.FightingRoadStageMasteratchMasterTable, static (db, table) => db.FightingRoadStageMasteratchMasterTable = table),
        Kind<FightingRoadStagePrizeMaster, FightingRoadStagePrizeMasterTable, FightingRoadStagePrizeMasterFormatter>(static rows => new(rows), FightingRoadStagePrizeMasterTable.CreateMetaTable,
            static db => db.FightingRoadStagePrizeMasterTable, static (db, table) => db.FightingRoadStagePrizeMasterTable = table),
        Kind<FungibleTokenMaster, FungibleTokenMasterTable, FungibleTokenMasterFormatter>(static rows => new(rows), FungibleTokenMasterTable.CreateMetaTable,
            static db => db.FungibleTokenMasterTable, static (db, table) => db.FungibleTokenMasterTable = table),
        Kind<HelpDetailMaster, HelpDetailMasterTable, HelpDetailMasterFormatter>(static rows => new(rows), HelpDetailMasterTable.CreateMetaTable,
            static db => db.HelpDetailMasterTable, static (db, table) => db.HelpDetailMasterTable = table),
        Kind<HelpMaster, HelpMasterTable, HelpMasterFormatter>(static rows => new(rows), HelpMasterTable.CreateMetaTable,
            static db => db.HelpMasterTable, static (db, table) => db.HelpMasterTable = table),
        Kind<HomeBannerMaster, HomeBannerMasterTable, HomeBannerMasterFormatter>(static rows => new(rows), HomeBannerMasterTable.CreateMetaTable,
            static db => db.HomeBannerMasterTable, static (db, table) => db.HomeBannerMasterTable = table),
        Kind<InviteMaster, InviteMasterTable, InviteMasterFormatter>(static rows => new(rows), InviteMasterTable.CreateMetaTable,
            static db => db.InviteMasterTable, static (db, table) => db.InviteMasterTable = table),
        Kind<ItemMaster, ItemMasterTable, ItemMasterFormatter>(static rows => new(rows), ItemMasterTable.CreateMetaTable,
            static db => db.ItemMasterTable, static (db, table) => db.ItemMasterTable = table),
        Kind<MessageMaster, MessageMasterTable, MessageMasterFormatter>(static rows => new(rows), MessageMasterTable.CreateMetaTable,
            static db => db.MessageMasterTable, static (db, table) => db.MessageMasterTable = table),
        Kind<MissionBattleMaster, MissionBattleMasterTable, MissionBattleMasterFormatter>(static rows => new(rows), MissionBattleMasterTable.CreateMetaTable,
            static db => db.MissionBattleMasterTable, static (db, table) => db.MissionBattleMasterTable = table),
        Kind<NftArtMaster, NftArtMasterTable, NftArtMasterFormatter>(static rows => new(rows), NftArtMasterTable.CreateMetaTable,
            static db => db.NftArtMasterTable, static (db, table) => db.NftArtMasterTable = table),
        Kind<PassiveCardEnhanceMaster, PassiveCardEnhanceMasterTable, PassiveCardEnhanceMasterFormatter>(static rows => new(rows), PassiveCardEnhanceMasterTable.CreateMetaTable,
            static db => db.PassiveCardEnhanceMasterTable, static (db, table) => db.PassiveCardEnhanceMasterTable = table),
        Kind<PassiveEffMaster, PassiveEffMasterTable, PassiveEffMasterFormatter>(static rows => new(rows), PassiveEffMasterTable.CreateMetaTable,
            static db => db.PassiveEffMasterTable, static (db, table) => db.PassiveEffMasterTable = table),
        Kind<PassiveFilterMaster, PassiveFilterMasterTable, PassiveFilterMasterFormatter>(static rows => new(rows), PassiveFilterMasterTable.CreateMetaTable,
            static db => db.PassiveFilterMasterTable, static (db, table) => db.PassiveFilterMasterTable = table),
        Kind<PassiveMaster, PassiveMasterTable, PassiveMasterFormatter>(static rows => new(rows), PassiveMasterTable.CreateMetaTable,
            static db => db.PassiveMasterTable, static (db, table) => db.PassiveMasterTable = table),
        Kind<PlayingGuideMaster, PlayingGuideMasterTable, PlayingGuideMasterFormatter>(static rows => new(rows), PlayingGuideMasterTable.CreateMetaTable,
            static db => db.PlayingGuideMasterTable, static (db, table) => db.PlayingGuideMasterTable = table),
        Kind<ProfileBadgeMaster, ProfileBadgeMasterTable, ProfileBadgeMasterFormatter>(static rows => new(rows), ProfileBadgeMasterTable.CreateMetaTable,
            static db => db.ProfileBadgeMasterTable, static (db, table) => db.ProfileBadgeMasterTable = table),
        Kind<ProfileBannerMaster, ProfileBannerMasterTable, ProfileBannerMasterFormatter>(static rows => new(rows), ProfileBannerMasterTable.CreateMetaTable,
            static db => db.ProfileBannerMasterTable, static (db, table) => db.ProfileBannerMasterTable = table),
        Kind<ProfileBgMaster, ProfileBgMasterTable, ProfileBgMasterFormatter>(static rows => new(rows), ProfileBgMasterTable.CreateMetaTable,
            static db => db.ProfileBgMasterTable, static (db, table) => db.ProfileBgMasterTable = table),
        Kind<ProfileIconMaster, ProfileIconMasterTable, ProfileIconMasterFormatter>(static rows => new(rows), ProfileIconMasterTable.CreateMetaTable,
            static db => db.ProfileIconMasterTable, static (db, table) => db.ProfileIconMasterTable = table),
        Kind<ProfileQuorinFrameMaster, ProfileQuorinFrameMasterTable, ProfileQuorinFrameMasterFormatter>(static rows => new(rows), ProfileQuorinFrameMasterTable.CreateMetaTable,
            static db => db.ProfileQuorinFrameMasterTable, static (db, table) => db.ProfileQuorinFrameMasterTable = table),
        Kind<QuestBattleAiMaster, QuestBattleAiMasterTable, QuestBattleAiMasterFormatter>(static rows => new(rows), QuestBattleAiMasterTable.CreateMetaTable,
            static db => db.QuestBattleAiMasterTable, static (db, table) => db.QuestBattleAiMasterTable = table),
        Kind<QuestBattleDeckSettingGroupMaster, QuestBattleDeckSettingGroupMasterTable, QuestBattleDeckSettingGroupMasterFormatter>(static rows => new(rows), QuestBattleDeckSettingGroupMasterTable.CreateMetaTable,
            static db => db.QuestBattleDeckSettingGroupMasterTable, static (db, table) => db.QuestBattleDeckSettingGroupMasterTable = table),
        Kind<QuestBattleDeckUnitSettingMaster, QuestBattleDeckUnitSettingMasterTable, QuestBattleDeckUnitSettingMasterFormatter>(static rows => new(rows), QuestBattleDeckUnitSettingMasterTable.CreateMetaTable,
            static db => db.QuestBattleDeckUnitSettingMasterTable, static (db, table) => db.QuestBattleDeckUnitSettingMasterTable = table),
        Kind<QuestBattleMaster, QuestBattleMasterTable, QuestBattleMasterFormatter>(static rows => new(rows), QuestBattleMasterTable.CreateMetaTable,
            static db => db.QuestBattleMasterTable, static (db, table) => db.QuestBattleMasterTable = table),
        Kind<QuestBattleStageMaster, QuestBattleStageMasterTable, QuestBattleStageMasterFormatter>(static rows => new(rows), QuestBattleStageMasterTable.CreateMetaTable,
            static db => db.QuestBattleStageMasterTable, static (db, table) => db.QuestBattleStageMasterTable = table),
        Kind<QuestBattleStagePrizeMaster, QuestBattleStagePrizeMasterTable, QuestBattleStagePrizeMasterFormatter>(static rows => new(rows), QuestBattleStagePrizeMasterTable.CreateMetaTable,
            static db => db.QuestBattleStagePrizeMasterTable, static (db, table) => db.QuestBattleStagePrizeMasterTable = table),
        Kind<QuestBattleUnitEquipmentMaster, QuestBattleUnitEquipmentMasterTable, QuestBattleUnitEquipmentMasterFormatter>(static rows => new(rows), QuestBattleUnitEquipmentMasterTable.CreateMetaTable,
            static db => db.QuestBattleUnitEquipmentMasterTable, static (db, table) => db.QuestBattleUnitEquipmentMasterTable = table),
        Kind<ReportFraudReasonMaster, ReportFraudReasonMasterTable, ReportFraudReasonMasterFormatter>(static rows => new(rows), ReportFraudReasonMasterTable.CreateMetaTable,
            static db => db.ReportFraudReasonMasterTable, static (db, table) => db.ReportFraudReasonMasterTable = table),
        Kind<SchemeMaster, SchemeMasterTable, SchemeMasterFormatter>(static rows => new(rows), SchemeMasterTable.CreateMetaTable,
            static db => db.SchemeMasterTable, static (db, table) => db.SchemeMasterTable = table),
        Kind<SkillCardEffMaster, SkillCardEffMasterTable, SkillCardEffMasterFormatter>(static rows => new(rows), SkillCardEffMasterTable.CreateMetaTable,
            static db => db.SkillCardEffMasterTable, static (db, table) => db.SkillCardEffMasterTable = table),
        Kind<SkillCardGrowthMaster, SkillCardGrowthMasterTable, SkillCardGrowthMasterFormatter>(static rows => new(rows), SkillCardGrowthMasterTable.CreateMetaTable,
            static db => db.SkillCardGrowthMasterTable, static (db, table) => db.SkillCardGrowthMasterTable = table),
        Kind<SkillCardMaster, SkillCardMasterTable, SkillCardMasterFormatter>(static rows => new(rows), SkillCardMasterTable.CreateMetaTable,
            static db => db.SkillCardMasterTable, static (db, table) => db.SkillCardMasterTable = table),
        Kind<SkillCardVariationMaster, SkillCardVariationMasterTable, SkillCardVariationMasterFormatter>(static rows => new(rows), SkillCardVariationMasterTable.CreateMetaTable,
            static db => db.SkillCardVariationMasterTable, static (db, table) => db.SkillCardVariationMasterTable = table),
        Kind<SpecialCardGroupMaster, SpecialCardGroupMasterTable, SpecialCardGroupMasterFormatter>(static rows => new(rows), SpecialCardGroupMasterTable.CreateMetaTable,
            static db => db.SpecialCardGroupMasterTable, static (db, table) => db.SpecialCardGroupMasterTable = table),
        Kind<StreamChangeBgmMaster, StreamChangeBgmMasterTable, StreamChangeBgmMasterFormatter>(static rows => new(rows), StreamChangeBgmMasterTable.CreateMetaTable,
            static db => db.StreamChangeBgmMasterTable, static (db, table) => db.StreamChangeBgmMasterTable = table),
        Kind<StreamThumbnailMaster, StreamThumbnailMasterTable, StreamThumbnailMasterFormatter>(static rows => new(rows), StreamThumbnailMasterTable.CreateMetaTable,
            static db => db.StreamThumbnailMasterTable, static (db, table) => db.StreamThumbnailMasterTable = table),
        Kind<SummonUnitMaster, SummonUnitMasterTable, SummonUnitMasterFormatter>(static rows => new(rows), SummonUnitMasterTable.CreateMetaTable,
            static db => db.SummonUnitMasterTable, static (db, table) => db.SummonUnitMasterTable = table),
        Kind<TagBattleScheduleMaster, TagBattleScheduleMasterTable, TagBattleScheduleMasterFormatter>(static rows => new(rows), TagBattleScheduleMasterTable.CreateMetaTable,
            static db => db.TagBattleScheduleMasterTable, static (db, table) => db.TagBattleScheduleMasterTable = table),
        Kind<TagDeckSettingGroupMaster, TagDeckSettingGroupMasterTable, TagDeckSettingGroupMasterFormatter>(static rows => new(rows), TagDeckSettingGroupMasterTable.CreateMetaTable,
            static db => db.TagDeckSettingGroupMasterTable, static (db, table) => db.TagDeckSettingGroupMasterTable = table),
        Kind<TagDeckUnitSettingMaster, TagDeckUnitSettingMasterTable, TagDeckUnitSettingMasterFormatter>(static rows => new(rows), TagDeckUnitSettingMasterTable.CreateMetaTable,
            static db => db.TagDeckUnitSettingMasterTable, static (db, table) => db.TagDeckUnitSettingMasterTable = table),
        Kind<TagUnitEquipmentMaster, TagUnitEquipmentMasterTable, TagUnitEquipmentMasterFormatter>(static rows => new(rows), TagUnitEquipmentMasterTable.CreateMetaTable,
            static db => db.TagUnitEquipmentMasterTable, static (db, table) => db.TagUnitEquipmentMasterTable = table),
        Kind<TreasureChestMaster, TreasureChestMasterTable, TreasureChestMasterFormatter>(static rows => new(rows), TreasureChestMasterTable.CreateMetaTable,
            static db => db.TreasureChestMasterTable, static (db, table) => db.TreasureChestMasterTable = table),
        Kind<TreasureChestSettingMaster, TreasureChestSettingMasterTable, TreasureChestSettingMasterFormatter>(static rows => new(rows), TreasureChestSettingMasterTable.CreateMetaTable,
            static db => db.TreasureChestSettingMasterTable, static (db, table) => db.TreasureChestSettingMasterTable = table),
        Kind<TreasureChestUnlockBoxMaster, TreasureChestUnlockBoxMasterTable, TreasureChestUnlockBoxMasterFormatter>(static rows => new(rows), TreasureChestUnlockBoxMasterTable.CreateMetaTable,
            static db => db.TreasureChestUnlockBoxMasterTable, static (db, table) => db.TreasureChestUnlockBoxMasterTable = table),
        Kind<TrophyArenaRewardContentMaster, TrophyArenaRewardContentMasterTable, TrophyArenaRewardContentMasterFormatter>(static rows => new(rows), TrophyArenaRewardContentMasterTable.CreateMetaTable,
            static db => db.TrophyArenaRewardContentMasterTable, static (db, table) => db.TrophyArenaRewardContentMasterTable = table),
        Kind<TrophyArenaRewardMaster, TrophyArenaRewardMasterTable, TrophyArenaRewardMasterFormatter>(static rows => new(rows), TrophyArenaRewardMasterTable.CreateMetaTable,
            static db => db.TrophyArenaRewardMasterTable, static (db, table) => db.TrophyArenaRewardMasterTable = table),
        Kind<UnitClassMaster, UnitClassMasterTable, UnitClassMasterFormatter>(static rows => new(rows), UnitClassMasterTable.CreateMetaTable,
            static db => db.UnitClassMasterTable, static (db, table) => db.UnitClassMasterTable = table),
        Kind<UnitClassPassiveMaster, UnitClassPassiveMasterTable, UnitClassPassiveMasterFormatter>(static rows => new(rows), UnitClassPassiveMasterTable.CreateMetaTable,
            static db => db.UnitClassPassiveMasterTable, static (db, table) => db.UnitClassPassiveMasterTable = table),
        Kind<UnitDisassembleMaster, UnitDisassembleMasterTable, UnitDisassembleMasterFormatter>(static rows => new(rows), UnitDisassembleMasterTable.CreateMetaTable,
            static db => db.UnitDisassembleMasterTable, static (db, table) => db.UnitDisassembleMasterTable = table),
        Kind<UnitEarnGrowthMaster, UnitEarnGrowthMasterTable, UnitEarnGrowthMasterFormatter>(static rows => new(rows), UnitEarnGrowthMasterTable.CreateMetaTable,
            static db => db.UnitEarnGrowthMasterTable, static (db, table) => db.UnitEarnGrowthMasterTable = table),
        Kind<UnitEquipmentMaster, UnitEquipmentMasterTable, UnitEquipmentMasterFormatter>(static rows => new(rows), UnitEquipmentMasterTable.CreateMetaTable,
            static db => db.UnitEquipmentMasterTable, static (db, table) => db.UnitEquipmentMasterTable = table),
        Kind<UnitLevelGrowthMaster, UnitLevelGrowthMasterTable, UnitLevelGrowthMasterFormatter>(static rows => new(rows), UnitLevelGrowthMasterTable.CreateMetaTable,
            static db => db.UnitLevelGrowthMasterTable, static (db, table) => db.UnitLevelGrowthMasterTable = table),
        Kind<UnitLevelGrowthUseItemMaster, UnitLevelGrowthUseItemMasterTable, UnitLevelGrowthUseItemMasterFormatter>(static rows => new(rows), UnitLevelGrowthUseItemMasterTable.CreateMetaTable,
            static db => db.UnitLevelGrowthUseItemMasterTable, static (db, table) => db.UnitLevelGrowthUseItemMasterTable = table),
        Kind<UnitMaster, UnitMasterTable, UnitMasterFormatter>(static rows => new(rows), UnitMasterTable.CreateMetaTable,
            static db => db.UnitMasterTable, static (db, table) => db.UnitMasterTable = table),
        Kind<UnitSkillOverrideMaster, UnitSkillOverrideMasterTable, UnitSkillOverrideMasterFormatter>(static rows => new(rows), UnitSkillOverrideMasterTable.CreateMetaTable,
            static db => db.UnitSkillOverrideMasterTable, static (db, table) => db.UnitSkillOverrideMasterTable = table),
        Kind<UnitSpecialGrowthMaster, UnitSpecialGrowthMasterTable, UnitSpecialGrowthMasterFormatter>(static rows => new(rows), UnitSpecialGrowthMasterTable.CreateMetaTable,
            static db => db.UnitSpecialGrowthMasterTable, static (db, table) => db.UnitSpecialGrowthMasterTable = table),
        Kind<UserRankMaster, UserRankMasterTable, UserRankMasterFormatter>(static rows => new(rows), UserRankMasterTable.CreateMetaTable,
            static db => db.UserRankMasterTable, static (db, table) => db.UserRankMasterTable = table),
        Kind<WeaponFixPassiveMaster, WeaponFixPassiveMasterTable, WeaponFixPassiveMasterFormatter>(static rows => new(rows), WeaponFixPassiveMasterTable.CreateMetaTable,
            static db => db.WeaponFixPassiveMasterTable, static (db, table) => db.WeaponFixPassiveMasterTable = table),
        Kind<WeaponMaster, WeaponMasterTable, WeaponMasterFormatter>(static rows => new(rows), WeaponMasterTable.CreateMetaTable,
            static db => db.WeaponMasterTable, static (db, table) => db.WeaponMasterTable = table),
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
        ArenaClassSettingMasterTable = arenaClassSettingMasterTable;
        BattlePassExperienceMasterTable = battlePassExperienceMasterTable;
        BattlePassPrizeMasterTable = battlePassPrizeMasterTable;
        BattlePassSeasonMasterTable = battlePassSeasonMasterTable;
        BattleResultRewardDetailMasterTable = battleResultRewardDetailMasterTable;
        BattleResultRewardMasterTable = battleResultRewardMasterTable;
        BgmAboardMasterTable = bgmAboardMasterTable;
        BuffStackMasterTable = buffStackMasterTable;
        BurnMasterTable = burnMasterTable;
        ChampionshipDeckConditionsMasterTable = championshipDeckConditionsMasterTable;
        ChampionshipEquipmentBaseMasterTable = championshipEquipmentBaseMasterTable;
        ChampionshipEquipmentV2MasterTable = championshipEquipmentV2MasterTable;
        ChampionshipLimitedUnitMasterTable = championshipLimitedUnitMasterTable;
        ChampionshipMasterTable = championshipMasterTable;
        ChampionshipPassiveBaseMasterTable = championshipPassiveBaseMasterTable;
        ChampionshipPassiveV2MasterTable = championshipPassiveV2MasterTable;
        ChampionshipRankingAggregateMasterTable = championshipRankingAggregateMasterTable;
        ChampionshipRankingPrizeMasterTable = championshipRankingPrizeMasterTable;
        ChampionshipResourcesMasterTable = championshipResourcesMasterTable;
        ChampionshipSettingsMasterTable = championshipSettingsMasterTable;
        ChampionshipUnitBaseMasterTable = championshipUnitBaseMasterTable;
        ChampionshipUnitPartsSettingsMasterTable = championshipUnitPartsSettingsMasterTable;
        ChampionshipUnitV2MasterTable = championshipUnitV2MasterTable;
        CharmMasterTable = charmMasterTable;
        CharmSetMasterTable = charmSetMasterTable;
        CpuCosmePresetMasterTable = cpuCosmePresetMasterTable;
        DeckSettingGroupMasterTable = deckSettingGroupMasterTable;
        DeckUnitSettingMasterTable = deckUnitSettingMasterTable;
        EquipmentGrowthMasterTable = equipmentGrowthMasterTable;
        FesEventBonusUnitMasterTable = fesEventBonusUnitMasterTable;
        FesEventFactionMasterTable = fesEventFactionMasterTable;
        FesEventGroupMasterTable = fesEventGroupMasterTable;
        FesEventMasterTable = fesEventMasterTable;
        FightingRoadBanUnitClassMasterTable = fightingRoadBanUnitClassMasterTable;
        FightingRoadMasterTable = fightingRoadMasterTable;
        FightingRoadStageMasterTable = fightingRoadStageMasterTable;
        FightingRoadStageMasteratchMasterTable = fightingRoadStageMasteratchMasterTable;
        FightingRoadStagePrizeMasterTable = fightingRoadStagePrizeMasterTable;
        FungibleTokenMasterTable = fungibleTokenMasterTable;
        HelpDetailMasterTable = helpDetailMasterTable;
        HelpMasterTable = helpMasterTable;
        HomeBannerMasterTable = homeBannerMasterTable;
        InviteMasterTable = inviteMasterTable;
        ItemMasterTable = itemMasterTable;
        MessageMasterTable = messageMasterTable;
        MissionBattleMasterTable = missionBattleMasterTable;
        NftArtMasterTable = nftArtMasterTable;
        PassiveCardEnhanceMasterTable = passiveCardEnhanceMasterTable;
        PassiveEffMasterTable = passiveEffMasterTable;
        PassiveFilterMasterTable = passiveFilterMasterTable;
        PassiveMasterTable = passiveMasterTable;
        PlayingGuideMasterTable = playingGuideMasterTable;
        ProfileBadgeMasterTable = profileBadgeMasterTable;
        ProfileBannerMasterTable = profileBannerMasterTable;
        ProfileBgMasterTable = profileBgMasterTable;
        ProfileIconMasterTable = profileIconMasterTable;
        ProfileQuorinFrameMasterTable = profileQuorinFrameMasterTable;
        QuestBattleAiMasterTable = questBattleAiMasterTable;
        QuestBattleDeckSettingGroupMasterTable = questBattleDeckSettingGroupMasterTable;
        QuestBattleDeckUnitSettingMasterTable = questBattleDeckUnitSettingMasterTable;
        QuestBattleMasterTable = questBattleMasterTable;
        QuestBattleStageMasterTable = questBattleStageMasterTable;
        QuestBattleStagePrizeMasterTable = questBattleStagePrizeMasterTable;
        QuestBattleUnitEquipmentMasterTable = questBattleUnitEquipmentMasterTable;
        ReportFraudReasonMasterTable = reportFraudReasonMasterTable;
        SchemeMasterTable = schemeMasterTable;
        SkillCardEffMasterTable = skillCardEffMasterTable;
        SkillCardGrowthMasterTable = skillCardGrowthMasterTable;
        SkillCardMasterTable = skillCardMasterTable;
        SkillCardVariationMasterTable = skillCardVariationMasterTable;
        SpecialCardGroupMasterTable = specialCardGroupMasterTable;
        StreamChangeBgmMasterTable = streamChangeBgmMasterTable;
        StreamThumbnailMasterTable = streamThumbnailMasterTable;
        SummonUnitMasterTable = summonUnitMasterTable;
        TagBattleScheduleMasterTable = tagBattleScheduleMasterTable;
        TagDeckSettingGroupMasterTable = tagDeckSettingGroupMasterTable;
        TagDeckUnitSettingMasterTable = tagDeckUnitSettingMasterTable;
        TagUnitEquipmentMasterTable = tagUnitEquipmentMasterTable;
        TreasureChestMasterTable = treasureChestMasterTable;
        TreasureChestSettingMasterTable = treasureChestSettingMasterTable;
        TreasureChestUnlockBoxMasterTable = treasureChestUnlockBoxMasterTable;
        TrophyArenaRewardContentMasterTable = trophyArenaRewardContentMasterTable;
        TrophyArenaRewardMasterTable = trophyArenaRewardMasterTable;
        UnitClassMasterTable = unitClassMasterTable;
        UnitClassPassiveMasterTable = unitClassPassiveMasterTable;
        UnitDisassembleMasterTable = unitDisassembleMasterTable;
        UnitEarnGrowthMasterTable = unitEarnGrowthMasterTable;
        UnitEquipmentMasterTable = unitEquipmentMasterTable;
        UnitLevelGrowthMasterTable = unitLevelGrowthMasterTable;
        UnitLevelGrowthUseItemMasterTable = unitLevelGrowthUseItemMasterTable;
        UnitMasterTable = unitMasterTable;
        UnitSkillOverrideMasterTable = unitSkillOverrideMasterTable;
        UnitSpecialGrowthMasterTable = unitSpecialGrowthMasterTable;
        UserRankMasterTable = userRankMasterTable;
        WeaponFixPassiveMasterTable = weaponFixPassiveMasterTable;
        WeaponMasterTable = weaponMasterTable;
    }

    public ArenaClassSettingMasterTable ArenaClassSettingMasterTable { get; private set; } = null!;

    public BattlePassExperienceMasterTable BattlePassExperienceMasterTable { get; private set; } = null!;

    public BattlePassPrizeMasterTable BattlePassPrizeMasterTable { get; private set; } = null!;

    public BattlePassSeasonMasterTable BattlePassSeasonMasterTable { get; private set; } = null!;

    public BattleResultRewardDetailMasterTable BattleResultRewardDetailMasterTable { get; private set; } = null!;

    public BattleResultRewardMasterTable BattleResultRewardMasterTable { get; private set; } = null!;

    public BgmAboardMasterTable BgmAboardMasterTable { get; private set; } = null!;

    public BuffStackMasterTable BuffStackMasterTable { get; private set; } = null!;

    public BurnMasterTable BurnMasterTable { get; private set; } = null!;

    public ChampionshipDeckConditionsMasterTable ChampionshipDeckConditionsMasterTable { get; private set; } = null!;

    public ChampionshipEquipmentBaseMasterTable ChampionshipEquipmentBaseMasterTable { get; private set; } = null!;

    public ChampionshipEquipmentV2MasterTable ChampionshipEquipmentV2MasterTable { get; private set; } = null!;

    public ChampionshipLimitedUnitMasterTable ChampionshipLimitedUnitMasterTable { get; private set; } = null!;

    public ChampionshipMasterTable ChampionshipMasterTable { get; private set; } = null!;

    public ChampionshipPassiveBaseMasterTable ChampionshipPassiveBaseMasterTable { get; private set; } = null!;

    public ChampionshipPassiveV2MasterTable ChampionshipPassiveV2MasterTable { get; private set; } = null!;

    public ChampionshipRankingAggregateMasterTable ChampionshipRankingAggregateMasterTable { get; private set; } = null!;

    public ChampionshipRankingPrizeMasterTable ChampionshipRankingPrizeMasterTable { get; private set; } = null!;

    public ChampionshipResourcesMasterTable ChampionshipResourcesMasterTable { get; private set; } = null!;

    public ChampionshipSettingsMasterTable ChampionshipSettingsMasterTable { get; private set; } = null!;

    public ChampionshipUnitBaseMasterTable ChampionshipUnitBaseMasterTable { get; private set; } = null!;

    public ChampionshipUnitPartsSettingsMasterTable ChampionshipUnitPartsSettingsMasterTable { get; private set; } = null!;

    public ChampionshipUnitV2MasterTable ChampionshipUnitV2MasterTable { get; private set; } = null!;

    public CharmMasterTable CharmMasterTable { get; private set; } = null!;

    public CharmSetMasterTable CharmSetMasterTable { get; private set; } = null!;

    public CpuCosmePresetMasterTable CpuCosmePresetMasterTable { get; private set; } = null!;

    public DeckSettingGroupMasterTable DeckSettingGroupMasterTable { get; private set; } = null!;

    public DeckUnitSettingMasterTable DeckUnitSettingMasterTable { get; private set; } = null!;

    public EquipmentGrowthMasterTable EquipmentGrowthMasterTable { get; private set; } = null!;

    public FesEventBonusUnitMasterTable FesEventBonusUnitMasterTable { get; private set; } = null!;

    public FesEventFactionMasterTable FesEventFactionMasterTable { get; private set; } = null!;

    public FesEventGroupMasterTable FesEventGroupMasterTable { get; private set; } = null!;

    public FesEventMasterTable FesEventMasterTable { get; private set; } = null!;

    public FightingRoadBanUnitClassMasterTable FightingRoadBanUnitClassMasterTable { get; private set; } = null!;

    public FightingRoadMasterTable FightingRoadMasterTable { get; private set; } = null!;

    public FightingRoadStageMasterTable FightingRoadStageMasterTable { get; private set; } = null!;

    public FightingRoadStageMasteratchMasterTable FightingRoadStageMasteratchMasterTable { get; private set; } = null!;

    public FightingRoadStagePrizeMasterTable FightingRoadStagePrizeMasterTable { get; private set; } = null!;

    public FungibleTokenMasterTable FungibleTokenMasterTable { get; private set; } = null!;

    public HelpDetailMasterTable HelpDetailMasterTable { get; private set; } = null!;

    public HelpMasterTable HelpMasterTable { get; private set; } = null!;

    public HomeBannerMasterTable HomeBannerMasterTable { get; private set; } = null!;

    public InviteMasterTable InviteMasterTable { get; private set; } = null!;

    public ItemMasterTable ItemMasterTable { get; private set; } = null!;

    public MessageMasterTable MessageMasterTable { get; private set; } = null!;

    public MissionBattleMasterTable MissionBattleMasterTable { get; private set; } = null!;

    public NftArtMasterTable NftArtMasterTable { get; private set; } = null!;

    public PassiveCardEnhanceMasterTable PassiveCardEnhanceMasterTable { get; private set; } = null!;

    public PassiveEffMasterTable PassiveEffMasterTable { get; private set; } = null!;

    public PassiveFilterMasterTable PassiveFilterMasterTable { get; private set; } = null!;

    public PassiveMasterTable PassiveMasterTable { get; private set; } = null!;

    public PlayingGuideMasterTable PlayingGuideMasterTable { get; private set; } = null!;

    public ProfileBadgeMasterTable ProfileBadgeMasterTable { get; private set; } = null!;

    public ProfileBannerMasterTable ProfileBannerMasterTable { get; private set; } = null!;

    public ProfileBgMasterTable ProfileBgMasterTable { get; private set; } = null!;

    public ProfileIconMasterTable ProfileIconMasterTable { get; private set; } = null!;

    public ProfileQuorinFrameMasterTable ProfileQuorinFrameMasterTable { get; private set; } = null!;

    public QuestBattleAiMasterTable QuestBattleAiMasterTable { get; private set; } = null!;

    public QuestBattleDeckSettingGroupMasterTable QuestBattleDeckSettingGroupMasterTable { get; private set; } = null!;

    public QuestBattleDeckUnitSettingMasterTable QuestBattleDeckUnitSettingMasterTable { get; private set; } = null!;

    public QuestBattleMasterTable QuestBattleMasterTable { get; private set; } = null!;

    public QuestBattleStageMasterTable QuestBattleStageMasterTable { get; private set; } = null!;

    public QuestBattleStagePrizeMasterTable QuestBattleStagePrizeMasterTable { get; private set; } = null!;

    public QuestBattleUnitEquipmentMasterTable QuestBattleUnitEquipmentMasterTable { get; private set; } = null!;

    public ReportFraudReasonMasterTable ReportFraudReasonMasterTable { get; private set; } = null!;

    public SchemeMasterTable SchemeMasterTable { get; private set; } = null!;

    public SkillCardEffMasterTable SkillCardEffMasterTable { get; private set; } = null!;

    public SkillCardGrowthMasterTable SkillCardGrowthMasterTable { get; private set; } = null!;

    public SkillCardMasterTable SkillCardMasterTable { get; private set; } = null!;

    public SkillCardVariationMasterTable SkillCardVariationMasterTable { get; private set; } = null!;

    public SpecialCardGroupMasterTable SpecialCardGroupMasterTable { get; private set; } = null!;

    public StreamChangeBgmMasterTable StreamChangeBgmMasterTable { get; private set; } = null!;

    public StreamThumbnailMasterTable StreamThumbnailMasterTable { get; private set; } = null!;

    public SummonUnitMasterTable SummonUnitMasterTable { get; private set; } = null!;

    public TagBattleScheduleMasterTable TagBattleScheduleMasterTable { get; private set; } = null!;

    public TagDeckSettingGroupMasterTable TagDeckSettingGroupMasterTable { get; private set; } = null!;

    public TagDeckUnitSettingMasterTable TagDeckUnitSettingMasterTable { get; private set; } = null!;

    public TagUnitEquipmentMasterTable TagUnitEquipmentMasterTable { get; private set; } = null!;

    public TreasureChestMasterTable TreasureChestMasterTable { get; private set; } = null!;

    public TreasureChestSettingMasterTable TreasureChestSettingMasterTable { get; private set; } = null!;

    public TreasureChestUnlockBoxMasterTable TreasureChestUnlockBoxMasterTable { get; private set; } = null!;

    public TrophyArenaRewardContentMasterTable TrophyArenaRewardContentMasterTable { get; private set; } = null!;

    public TrophyArenaRewardMasterTable TrophyArenaRewardMasterTable { get; private set; } = null!;

    public UnitClassMasterTable UnitClassMasterTable { get; private set; } = null!;

    public UnitClassPassiveMasterTable UnitClassPassiveMasterTable { get; private set; } = null!;

    public UnitDisassembleMasterTable UnitDisassembleMasterTable { get; private set; } = null!;

    public UnitEarnGrowthMasterTable UnitEarnGrowthMasterTable { get; private set; } = null!;

    public UnitEquipmentMasterTable UnitEquipmentMasterTable { get; private set; } = null!;

    public UnitLevelGrowthMasterTable UnitLevelGrowthMasterTable { get; private set; } = null!;

    public UnitLevelGrowthUseItemMasterTable UnitLevelGrowthUseItemMasterTable { get; private set; } = null!;

    public UnitMasterTable UnitMasterTable { get; private set; } = null!;

    public UnitSkillOverrideMasterTable UnitSkillOverrideMasterTable { get; private set; } = null!;

    public UnitSpecialGrowthMasterTable UnitSpecialGrowthMasterTable { get; private set; } = null!;

    public UserRankMasterTable UserRankMasterTable { get; private set; } = null!;

    public WeaponFixPassiveMasterTable WeaponFixPassiveMasterTable { get; private set; } = null!;

    public WeaponMasterTable WeaponMasterTable { get; private set; } = null!;
}
