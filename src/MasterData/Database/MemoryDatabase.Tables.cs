/*
 * Fixes the position of each of the 96 master tables in a database and gives typed access to them
 * by that position. Kinds pairs a record type, its table type and its formatter at each position,
 * and the name lookup and name list are derived from it once, when the class is initialised. The
 * constructor puts ready tables into _tables in the same order, and each property reads one entry
 * back by its number. DatabaseBuilder and ImmutableBuilder find a kind through its record type's
 * position in Kinds. Adding, removing or moving a table therefore means changing Kinds, the
 * constructor's array and the property numbers together.
 */
using Velloran.Quorin.MasterData.Formatters;
using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

// The 96 tables in ordinal order of their names; every per-table list of the database follows it.
public sealed partial class MemoryDatabase
{
    /// <summary>
    /// An entry's index here is the table's number throughout the class: ImmutableBuilder collects
    /// its tables by walking this array and replaces one at the index of its record type. The
    /// generic constraints of MasterTableKind reject an entry whose table or formatter belongs to
    /// another record, but nothing in the compiler checks the order. Creating an entry only works
    /// out its table name from the record type's name; formatters, descriptions and tables are made
    /// when its methods are called. The array must stay above KindsByName and TableNames, because
    /// static initialisers run in textual order and both read it.
    /// </summary>
    internal static readonly IMasterTableKind[] Kinds =
    [
        new MasterTableKind<ArenaClassSettingMaster, ArenaClassSettingMasterTable, ArenaClassSettingMasterFormatter>(),
        new MasterTableKind<BattlePassExperienceMaster, BattlePassExperienceMasterTable, BattlePassExperienceMasterFormatter>(),
        new MasterTableKind<BattlePassPrizeMaster, BattlePassPrizeMasterTable, BattlePassPrizeMasterFormatter>(),
        new MasterTableKind<BattlePassSeasonMaster, BattlePassSeasonMasterTable, BattlePassSeasonMasterFormatter>(),
        new MasterTableKind<BattleResultRewardDetailMaster, BattleResultRewardDetailMasterTable, BattleResultRewardDetailMasterFormatter>(),
        new MasterTableKind<BattleResultRewardMaster, BattleResultRewardMasterTable, BattleResultRewardMasterFormatter>(),
        new MasterTableKind<BgmAboardMaster, BgmAboardMasterTable, BgmAboardMasterFormatter>(),
        new MasterTableKind<BuffStackMaster, BuffStackMasterTable, BuffStackMasterFormatter>(),
        new MasterTableKind<BurnMaster, BurnMasterTable, BurnMasterFormatter>(),
        new MasterTableKind<ChampionshipDeckConditionsMaster, ChampionshipDeckConditionsMasterTable, ChampionshipDeckConditionsMasterFormatter>(),
        new MasterTableKind<ChampionshipEquipmentBaseMaster, ChampionshipEquipmentBaseMasterTable, ChampionshipEquipmentBaseMasterFormatter>(),
        new MasterTableKind<ChampionshipEquipmentV2Master, ChampionshipEquipmentV2MasterTable, ChampionshipEquipmentV2MasterFormatter>(),
        new MasterTableKind<ChampionshipLimitedUnitMaster, ChampionshipLimitedUnitMasterTable, ChampionshipLimitedUnitMasterFormatter>(),
        new MasterTableKind<ChampionshipMaster, ChampionshipMasterTable, ChampionshipMasterFormatter>(),
        new MasterTableKind<ChampionshipPassiveBaseMaster, ChampionshipPassiveBaseMasterTable, ChampionshipPassiveBaseMasterFormatter>(),
        new MasterTableKind<ChampionshipPassiveV2Master, ChampionshipPassiveV2MasterTable, ChampionshipPassiveV2MasterFormatter>(),
        new MasterTableKind<ChampionshipRankingAggregateMaster, ChampionshipRankingAggregateMasterTable, ChampionshipRankingAggregateMasterFormatter>(),
        new MasterTableKind<ChampionshipRankingPrizeMaster, ChampionshipRankingPrizeMasterTable, ChampionshipRankingPrizeMasterFormatter>(),
        new MasterTableKind<ChampionshipResourcesMaster, ChampionshipResourcesMasterTable, ChampionshipResourcesMasterFormatter>(),
        new MasterTableKind<ChampionshipSettingsMaster, ChampionshipSettingsMasterTable, ChampionshipSettingsMasterFormatter>(),
        new MasterTableKind<ChampionshipUnitBaseMaster, ChampionshipUnitBaseMasterTable, ChampionshipUnitBaseMasterFormatter>(),
        new MasterTableKind<ChampionshipUnitPartsSettingsMaster, ChampionshipUnitPartsSettingsMasterTable, ChampionshipUnitPartsSettingsMasterFormatter>(),
        new MasterTableKind<ChampionshipUnitV2Master, ChampionshipUnitV2MasterTable, ChampionshipUnitV2MasterFormatter>(),
        new MasterTableKind<CharmMaster, CharmMasterTable, CharmMasterFormatter>(),
        new MasterTableKind<CharmSetMaster, CharmSetMasterTable, CharmSetMasterFormatter>(),
        new MasterTableKind<CpuCosmePresetMaster, CpuCosmePresetMasterTable, CpuCosmePresetMasterFormatter>(),
        new MasterTableKind<DeckSettingGroupMaster, DeckSettingGroupMasterTable, DeckSettingGroupMasterFormatter>(),
        new MasterTableKind<DeckUnitSettingMaster, DeckUnitSettingMasterTable, DeckUnitSettingMasterFormatter>(),
        new MasterTableKind<EquipmentGrowthMaster, EquipmentGrowthMasterTable, EquipmentGrowthMasterFormatter>(),
        new MasterTableKind<FesEventBonusUnitMaster, FesEventBonusUnitMasterTable, FesEventBonusUnitMasterFormatter>(),
        new MasterTableKind<FesEventFactionMaster, FesEventFactionMasterTable, FesEventFactionMasterFormatter>(),
        new MasterTableKind<FesEventGroupMaster, FesEventGroupMasterTable, FesEventGroupMasterFormatter>(),
        new MasterTableKind<FesEventMaster, FesEventMasterTable, FesEventMasterFormatter>(),
        new MasterTableKind<FightingRoadBanUnitClassMaster, FightingRoadBanUnitClassMasterTable, FightingRoadBanUnitClassMasterFormatter>(),
        new MasterTableKind<FightingRoadMaster, FightingRoadMasterTable, FightingRoadMasterFormatter>(),
        new MasterTableKind<FightingRoadStageMaster, FightingRoadStageMasterTable, FightingRoadStageMasterFormatter>(),
        new MasterTableKind<FightingRoadStageMasteratchMaster, FightingRoadStageMasteratchMasterTable, FightingRoadStageMasteratchMasterFormatter>(),
        new MasterTableKind<FightingRoadStagePrizeMaster, FightingRoadStagePrizeMasterTable, FightingRoadStagePrizeMasterFormatter>(),
        new MasterTableKind<FungibleTokenMaster, FungibleTokenMasterTable, FungibleTokenMasterFormatter>(),
        new MasterTableKind<HelpDetailMaster, HelpDetailMasterTable, HelpDetailMasterFormatter>(),
        new MasterTableKind<HelpMaster, HelpMasterTable, HelpMasterFormatter>(),
        new MasterTableKind<HomeBannerMaster, HomeBannerMasterTable, HomeBannerMasterFormatter>(),
        new MasterTableKind<InviteMaster, InviteMasterTable, InviteMasterFormatter>(),
        new MasterTableKind<ItemMaster, ItemMasterTable, ItemMasterFormatter>(),
        new MasterTableKind<MessageMaster, MessageMasterTable, MessageMasterFormatter>(),
        new MasterTableKind<MissionBattleMaster, MissionBattleMasterTable, MissionBattleMasterFormatter>(),
        new MasterTableKind<NftArtMaster, NftArtMasterTable, NftArtMasterFormatter>(),
        new MasterTableKind<PassiveCardEnhanceMaster, PassiveCardEnhanceMasterTable, PassiveCardEnhanceMasterFormatter>(),
        new MasterTableKind<PassiveEffMaster, PassiveEffMasterTable, PassiveEffMasterFormatter>(),
        new MasterTableKind<PassiveFilterMaster, PassiveFilterMasterTable, PassiveFilterMasterFormatter>(),
        new MasterTableKind<PassiveMaster, PassiveMasterTable, PassiveMasterFormatter>(),
        new MasterTableKind<PlayingGuideMaster, PlayingGuideMasterTable, PlayingGuideMasterFormatter>(),
        new MasterTableKind<ProfileBadgeMaster, ProfileBadgeMasterTable, ProfileBadgeMasterFormatter>(),
        new MasterTableKind<ProfileBannerMaster, ProfileBannerMasterTable, ProfileBannerMasterFormatter>(),
        new MasterTableKind<ProfileBgMaster, ProfileBgMasterTable, ProfileBgMasterFormatter>(),
        new MasterTableKind<ProfileIconMaster, ProfileIconMasterTable, ProfileIconMasterFormatter>(),
        new MasterTableKind<ProfileQuorinFrameMaster, ProfileQuorinFrameMasterTable, ProfileQuorinFrameMasterFormatter>(),
        new MasterTableKind<QuestBattleAiMaster, QuestBattleAiMasterTable, QuestBattleAiMasterFormatter>(),
        new MasterTableKind<QuestBattleDeckSettingGroupMaster, QuestBattleDeckSettingGroupMasterTable, QuestBattleDeckSettingGroupMasterFormatter>(),
        new MasterTableKind<QuestBattleDeckUnitSettingMaster, QuestBattleDeckUnitSettingMasterTable, QuestBattleDeckUnitSettingMasterFormatter>(),
        new MasterTableKind<QuestBattleMaster, QuestBattleMasterTable, QuestBattleMasterFormatter>(),
        new MasterTableKind<QuestBattleStageMaster, QuestBattleStageMasterTable, QuestBattleStageMasterFormatter>(),
        new MasterTableKind<QuestBattleStagePrizeMaster, QuestBattleStagePrizeMasterTable, QuestBattleStagePrizeMasterFormatter>(),
        new MasterTableKind<QuestBattleUnitEquipmentMaster, QuestBattleUnitEquipmentMasterTable, QuestBattleUnitEquipmentMasterFormatter>(),
        new MasterTableKind<ReportFraudReasonMaster, ReportFraudReasonMasterTable, ReportFraudReasonMasterFormatter>(),
        new MasterTableKind<SchemeMaster, SchemeMasterTable, SchemeMasterFormatter>(),
        new MasterTableKind<SkillCardEffMaster, SkillCardEffMasterTable, SkillCardEffMasterFormatter>(),
        new MasterTableKind<SkillCardGrowthMaster, SkillCardGrowthMasterTable, SkillCardGrowthMasterFormatter>(),
        new MasterTableKind<SkillCardMaster, SkillCardMasterTable, SkillCardMasterFormatter>(),
        new MasterTableKind<SkillCardVariationMaster, SkillCardVariationMasterTable, SkillCardVariationMasterFormatter>(),
        new MasterTableKind<SpecialCardGroupMaster, SpecialCardGroupMasterTable, SpecialCardGroupMasterFormatter>(),
        new MasterTableKind<StreamChangeBgmMaster, StreamChangeBgmMasterTable, StreamChangeBgmMasterFormatter>(),
        new MasterTableKind<StreamThumbnailMaster, StreamThumbnailMasterTable, StreamThumbnailMasterFormatter>(),
        new MasterTableKind<SummonUnitMaster, SummonUnitMasterTable, SummonUnitMasterFormatter>(),
        new MasterTableKind<TagBattleScheduleMaster, TagBattleScheduleMasterTable, TagBattleScheduleMasterFormatter>(),
        new MasterTableKind<TagDeckSettingGroupMaster, TagDeckSettingGroupMasterTable, TagDeckSettingGroupMasterFormatter>(),
        new MasterTableKind<TagDeckUnitSettingMaster, TagDeckUnitSettingMasterTable, TagDeckUnitSettingMasterFormatter>(),
        new MasterTableKind<TagUnitEquipmentMaster, TagUnitEquipmentMasterTable, TagUnitEquipmentMasterFormatter>(),
        new MasterTableKind<TreasureChestMaster, TreasureChestMasterTable, TreasureChestMasterFormatter>(),
        new MasterTableKind<TreasureChestSettingMaster, TreasureChestSettingMasterTable, TreasureChestSettingMasterFormatter>(),
        new MasterTableKind<TreasureChestUnlockBoxMaster, TreasureChestUnlockBoxMasterTable, TreasureChestUnlockBoxMasterFormatter>(),
        new MasterTableKind<TrophyArenaRewardContentMaster, TrophyArenaRewardContentMasterTable, TrophyArenaRewardContentMasterFormatter>(),
        new MasterTableKind<TrophyArenaRewardMaster, TrophyArenaRewardMasterTable, TrophyArenaRewardMasterFormatter>(),
        new MasterTableKind<UnitClassMaster, UnitClassMasterTable, UnitClassMasterFormatter>(),
        new MasterTableKind<UnitClassPassiveMaster, UnitClassPassiveMasterTable, UnitClassPassiveMasterFormatter>(),
        new MasterTableKind<UnitDisassembleMaster, UnitDisassembleMasterTable, UnitDisassembleMasterFormatter>(),
        new MasterTableKind<UnitEarnGrowthMaster, UnitEarnGrowthMasterTable, UnitEarnGrowthMasterFormatter>(),
        new MasterTableKind<UnitEquipmentMaster, UnitEquipmentMasterTable, UnitEquipmentMasterFormatter>(),
        new MasterTableKind<UnitLevelGrowthMaster, UnitLevelGrowthMasterTable, UnitLevelGrowthMasterFormatter>(),
        new MasterTableKind<UnitLevelGrowthUseItemMaster, UnitLevelGrowthUseItemMasterTable, UnitLevelGrowthUseItemMasterFormatter>(),
        new MasterTableKind<UnitMaster, UnitMasterTable, UnitMasterFormatter>(),
        new MasterTableKind<UnitSkillOverrideMaster, UnitSkillOverrideMasterTable, UnitSkillOverrideMasterFormatter>(),
        new MasterTableKind<UnitSpecialGrowthMaster, UnitSpecialGrowthMasterTable, UnitSpecialGrowthMasterFormatter>(),
        new MasterTableKind<UserRankMaster, UserRankMasterTable, UserRankMasterFormatter>(),
        new MasterTableKind<WeaponFixPassiveMaster, WeaponFixPassiveMasterTable, WeaponFixPassiveMasterFormatter>(),
        new MasterTableKind<WeaponMaster, WeaponMasterTable, WeaponMasterFormatter>(),
    ];

    /// <summary>
    /// Built once from Kinds, with names compared by exact characters, so a name that differs only
    /// in case is not found. ToDictionary throws on a repeated key, so two kinds with the same
    /// table name would make the initialisation of the whole class fail, and with it every use of
    /// the database. The names come from the record types' names, so renaming a record class can
    /// change the key and the name that DatabaseBuilder writes for its table.
    /// </summary>
    private static readonly Dictionary<string, IMasterTableKind> KindsByName =
        Kinds.ToDictionary(kind => kind.TableName, StringComparer.Ordinal);

    /// <summary>The names of the 96 tables in table order, known without making their descriptions.</summary>
    public static IReadOnlyList<string> TableNames { get; } = [.. Kinds.Select(kind => kind.TableName)];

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
        // Position is all that links an entry to its kind and property. The array's common element
        // type accepts any table in any place, so two swapped lines would compile and leave two
        // properties reading the wrong entries. The constructor's parameters are different types,
        // so a caller cannot swap arguments unnoticed; the risk is in this list alone. For
        // example, burnMasterTable is the ninth entry, index 8, which matches Kinds[8] and
        // BurnMasterTable's Table call. Only references are stored: rows are neither copied nor
        // sorted, unlike in ImmutableBuilder.ReplaceAll, which sorts by primary key.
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

    /// <summary>
    /// The number is the table's index in Kinds and _tables, and the compiler cannot check it
    /// against the type argument. Traced for this table: ReplaceAll with ArenaClassSettingMaster
    /// rows finds kind 0, has Kinds[0] build a sorted table, stores it at index 0 of the builder's
    /// array, and Build passes a clone of that array to the new database, where this property reads
    /// index 0.
    /// </summary>
    public ArenaClassSettingMasterTable ArenaClassSettingMasterTable => Table<ArenaClassSettingMasterTable>(0);

    /// <summary>
    /// Property and type share one name here and below; inside the angle brackets the name is read
    /// as the type, so the property does not refer to itself.
    /// </summary>
    public BattlePassExperienceMasterTable BattlePassExperienceMasterTable => Table<BattlePassExperienceMasterTable>(1);

    public BattlePassPrizeMasterTable BattlePassPrizeMasterTable => Table<BattlePassPrizeMasterTable>(2);

    /// <summary>
    /// The three BattlePass tables hold 1 to 3, ordered by the word after the shared prefix:
    /// Experience, Prize, Season.
    /// </summary>
    public BattlePassSeasonMasterTable BattlePassSeasonMasterTable => Table<BattlePassSeasonMasterTable>(3);

    /// <summary>
    /// Detail comes before the plain reward table because the closing word Master takes part in the
    /// comparison: the names first differ at D against M. The same rule puts HelpDetail before Help
    /// and TrophyArenaRewardContent before TrophyArenaReward.
    /// </summary>
    public BattleResultRewardDetailMasterTable BattleResultRewardDetailMasterTable => Table<BattleResultRewardDetailMasterTable>(4);

    public BattleResultRewardMasterTable BattleResultRewardMasterTable => Table<BattleResultRewardMasterTable>(5);

    /// <summary>
    /// Second letters decide here: Bg follows the Ba of the battle tables and comes before the Bu
    /// of BuffStack and Burn.
    /// </summary>
    public BgmAboardMasterTable BgmAboardMasterTable => Table<BgmAboardMasterTable>(6);

    public BuffStackMasterTable BuffStackMasterTable => Table<BuffStackMasterTable>(7);

    /// <summary>
    /// The last name starting with B. A new table sorting directly after it would take index 9 and
    /// move the present 9 to 95 up by one, so every property number below would have to change with
    /// the two arrays.
    /// </summary>
    public BurnMasterTable BurnMasterTable => Table<BurnMasterTable>(8);

    /// <summary>
    /// Opens the longest run with one prefix: the 14 Championship tables hold 9 to 22.
    /// </summary>
    public ChampionshipDeckConditionsMasterTable ChampionshipDeckConditionsMasterTable => Table<ChampionshipDeckConditionsMasterTable>(9);

    public ChampionshipEquipmentBaseMasterTable ChampionshipEquipmentBaseMasterTable => Table<ChampionshipEquipmentBaseMasterTable>(10);

    /// <summary>
    /// Base at 10 and V2 at 11 are separate kinds with their own record types. Replacing the rows
    /// of one through ImmutableBuilder leaves the other table as it was, shared with the old
    /// database.
    /// </summary>
    public ChampionshipEquipmentV2MasterTable ChampionshipEquipmentV2MasterTable => Table<ChampionshipEquipmentV2MasterTable>(11);

    public ChampionshipLimitedUnitMasterTable ChampionshipLimitedUnitMasterTable => Table<ChampionshipLimitedUnitMasterTable>(12);

    /// <summary>
    /// The table with no extra word is not first in its run. Its name continues with Master, so it
    /// falls after Limited and before Passive, at 13 rather than 9.
    /// </summary>
    public ChampionshipMasterTable ChampionshipMasterTable => Table<ChampionshipMasterTable>(13);

    public ChampionshipPassiveBaseMasterTable ChampionshipPassiveBaseMasterTable => Table<ChampionshipPassiveBaseMasterTable>(14);

    /// <summary>
    /// The same Base and V2 pairing as for equipment, at 14 and 15; the two names differ in little
    /// but the suffix, so check the number against Kinds when editing either.
    /// </summary>
    public ChampionshipPassiveV2MasterTable ChampionshipPassiveV2MasterTable => Table<ChampionshipPassiveV2MasterTable>(15);

    /// <summary>
    /// RankingAggregate and RankingPrize sit next to each other at 16 and 17, A before P.
    /// </summary>
    public ChampionshipRankingAggregateMasterTable ChampionshipRankingAggregateMasterTable => Table<ChampionshipRankingAggregateMasterTable>(16);

    public ChampionshipRankingPrizeMasterTable ChampionshipRankingPrizeMasterTable => Table<ChampionshipRankingPrizeMasterTable>(17);

    /// <summary>
    /// Resources follows both Ranking tables because Ra sorts before Re.
    /// </summary>
    public ChampionshipResourcesMasterTable ChampionshipResourcesMasterTable => Table<ChampionshipResourcesMasterTable>(18);

    public ChampionshipSettingsMasterTable ChampionshipSettingsMasterTable => Table<ChampionshipSettingsMasterTable>(19);

    /// <summary>
    /// For units the Base and V2 tables are not neighbours: UnitPartsSettings falls between them,
    /// which gives 20, 21 and 22 for B, P and V.
    /// </summary>
    public ChampionshipUnitBaseMasterTable ChampionshipUnitBaseMasterTable => Table<ChampionshipUnitBaseMasterTable>(20);

    public ChampionshipUnitPartsSettingsMasterTable ChampionshipUnitPartsSettingsMasterTable => Table<ChampionshipUnitPartsSettingsMasterTable>(21);

    public ChampionshipUnitV2MasterTable ChampionshipUnitV2MasterTable => Table<ChampionshipUnitV2MasterTable>(22);

    /// <summary>
    /// The Championship run ends before this table because the names first differ at their fourth
    /// letter, m against r.
    /// </summary>
    public CharmMasterTable CharmMasterTable => Table<CharmMasterTable>(23);

    /// <summary>
    /// CharmSet follows Charm, as the comparison is between Master and Set, M before S.
    /// </summary>
    public CharmSetMasterTable CharmSetMasterTable => Table<CharmSetMasterTable>(24);

    /// <summary>
    /// Cp sorts after every Ch name, so this closes the tables starting with C at index 25.
    /// </summary>
    public CpuCosmePresetMasterTable CpuCosmePresetMasterTable => Table<CpuCosmePresetMasterTable>(25);

    /// <summary>
    /// Three families have a DeckSettingGroup table followed by a DeckUnitSetting table: this one
    /// at 26 and 27, the QuestBattle one at 58 and 59, and the Tag one at 75 and 76. Each has its
    /// own record type, so rows of one family cannot be passed for another's table.
    /// </summary>
    public DeckSettingGroupMasterTable DeckSettingGroupMasterTable => Table<DeckSettingGroupMasterTable>(26);

    public DeckUnitSettingMasterTable DeckUnitSettingMasterTable => Table<DeckUnitSettingMasterTable>(27);

    /// <summary>
    /// The number 28 exists only in memory. DatabaseBuilder stores a table body under its table
    /// name, in the order of the Append calls, so renumbering tables does not by itself change a
    /// binary it writes.
    /// </summary>
    public EquipmentGrowthMasterTable EquipmentGrowthMasterTable => Table<EquipmentGrowthMasterTable>(28);

    /// <summary>
    /// The four FesEvent tables hold 29 to 32, in the order BonusUnit, FactionMaster, GroupMaster
    /// and then the plain Master.
    /// </summary>
    public FesEventBonusUnitMasterTable FesEventBonusUnitMasterTable => Table<FesEventBonusUnitMasterTable>(29);

    public FesEventFactionMasterTable FesEventFactionMasterTable => Table<FesEventFactionMasterTable>(30);

    public FesEventGroupMasterTable FesEventGroupMasterTable => Table<FesEventGroupMasterTable>(31);

    /// <summary>
    /// Last of its family, since B, F and G all sort before the M of Master.
    /// </summary>
    public FesEventMasterTable FesEventMasterTable => Table<FesEventMasterTable>(32);

    /// <summary>
    /// The FightingRoad tables hold 33 to 37. BanUnitClass comes before the plain table at 34, as B
    /// sorts before M.
    /// </summary>
    public FightingRoadBanUnitClassMasterTable FightingRoadBanUnitClassMasterTable => Table<FightingRoadBanUnitClassMasterTable>(33);

    public FightingRoadMasterTable FightingRoadMasterTable => Table<FightingRoadMasterTable>(34);

    /// <summary>
    /// Comes before FightingRoadStageMasteratchMaster because its record name is the whole
    /// beginning of that longer name, and a name sorts before any longer name that starts with it.
    /// </summary>
    public FightingRoadStageMasterTable FightingRoadStageMasterTable => Table<FightingRoadStageMasterTable>(35);

    /// <summary>
    /// Differs from the property above by a few letters in the middle of the name, and by 36
    /// against 35. With the Table suffix added the order still holds, but only by ordinal
    /// comparison: capital T is before small a, where a comparison ignoring case would turn the two
    /// round.
    /// </summary>
    public FightingRoadStageMasteratchMasterTable FightingRoadStageMasteratchMasterTable => Table<FightingRoadStageMasteratchMasterTable>(36);

    /// <summary>
    /// StagePrize follows both StageMaster names, P after M, and ends the FightingRoad run.
    /// </summary>
    public FightingRoadStagePrizeMasterTable FightingRoadStagePrizeMasterTable => Table<FightingRoadStagePrizeMasterTable>(37);

    public FungibleTokenMasterTable FungibleTokenMasterTable => Table<FungibleTokenMasterTable>(38);

    /// <summary>
    /// HelpDetail holds 39 and Help 40, so the shorter name has the higher number.
    /// </summary>
    public HelpDetailMasterTable HelpDetailMasterTable => Table<HelpDetailMasterTable>(39);

    public HelpMasterTable HelpMasterTable => Table<HelpMasterTable>(40);

    /// <summary>
    /// Ho after He puts this directly behind the two Help tables.
    /// </summary>
    public HomeBannerMasterTable HomeBannerMasterTable => Table<HomeBannerMasterTable>(41);

    public InviteMasterTable InviteMasterTable => Table<InviteMasterTable>(42);

    /// <summary>
    /// Invite at 42 and Item at 43 are ordered by their second letters, n before t.
    /// </summary>
    public ItemMasterTable ItemMasterTable => Table<ItemMasterTable>(43);

    public MessageMasterTable MessageMasterTable => Table<MessageMasterTable>(44);

    /// <summary>
    /// Message at 44 and MissionBattle at 45 are likewise ordered by e before i.
    /// </summary>
    public MissionBattleMasterTable MissionBattleMasterTable => Table<MissionBattleMasterTable>(45);

    public NftArtMasterTable NftArtMasterTable => Table<NftArtMasterTable>(46);

    /// <summary>
    /// The four Passive tables hold 47 to 50, ordered by CardEnhance, Eff, Filter and Master.
    /// </summary>
    public PassiveCardEnhanceMasterTable PassiveCardEnhanceMasterTable => Table<PassiveCardEnhanceMasterTable>(47);

    public PassiveEffMasterTable PassiveEffMasterTable => Table<PassiveEffMasterTable>(48);

    public PassiveFilterMasterTable PassiveFilterMasterTable => Table<PassiveFilterMasterTable>(49);

    /// <summary>
    /// The plain Passive table ends its family at 50. UnitClassPassive and WeaponFixPassive are
    /// sorted under their own first words, at 84 and 94.
    /// </summary>
    public PassiveMasterTable PassiveMasterTable => Table<PassiveMasterTable>(50);

    public PlayingGuideMasterTable PlayingGuideMasterTable => Table<PlayingGuideMasterTable>(51);

    /// <summary>
    /// The Profile tables hold 52 to 56. Badge and Banner differ at their third letter, d before n,
    /// and both come before Bg because a sorts before g.
    /// </summary>
    public ProfileBadgeMasterTable ProfileBadgeMasterTable => Table<ProfileBadgeMasterTable>(52);

    public ProfileBannerMasterTable ProfileBannerMasterTable => Table<ProfileBannerMasterTable>(53);

    public ProfileBgMasterTable ProfileBgMasterTable => Table<ProfileBgMasterTable>(54);

    public ProfileIconMasterTable ProfileIconMasterTable => Table<ProfileIconMasterTable>(55);

    public ProfileQuorinFrameMasterTable ProfileQuorinFrameMasterTable => Table<ProfileQuorinFrameMasterTable>(56);

    /// <summary>
    /// The seven QuestBattle tables hold 57 to 63.
    /// </summary>
    public QuestBattleAiMasterTable QuestBattleAiMasterTable => Table<QuestBattleAiMasterTable>(57);

    /// <summary>
    /// The QuestBattle counterpart of DeckSettingGroupMasterTable at 26; the table types differ, so
    /// the compiler catches a mix-up of the types but not of the numbers.
    /// </summary>
    public QuestBattleDeckSettingGroupMasterTable QuestBattleDeckSettingGroupMasterTable => Table<QuestBattleDeckSettingGroupMasterTable>(58);

    public QuestBattleDeckUnitSettingMasterTable QuestBattleDeckUnitSettingMasterTable => Table<QuestBattleDeckUnitSettingMasterTable>(59);

    /// <summary>
    /// The plain table sits in the middle of its family: after Ai and the two Deck tables, before
    /// the Stage tables and UnitEquipment.
    /// </summary>
    public QuestBattleMasterTable QuestBattleMasterTable => Table<QuestBattleMasterTable>(60);

    public QuestBattleStageMasterTable QuestBattleStageMasterTable => Table<QuestBattleStageMasterTable>(61);

    /// <summary>
    /// StageMaster at 61 and StagePrize at 62 follow the same M before P order as the FightingRoad
    /// stages.
    /// </summary>
    public QuestBattleStagePrizeMasterTable QuestBattleStagePrizeMasterTable => Table<QuestBattleStagePrizeMasterTable>(62);

    /// <summary>
    /// One of three unit equipment tables, each with its own record type: this at 63, Tag at 77 and
    /// the plain one at 87.
    /// </summary>
    public QuestBattleUnitEquipmentMasterTable QuestBattleUnitEquipmentMasterTable => Table<QuestBattleUnitEquipmentMasterTable>(63);

    public ReportFraudReasonMasterTable ReportFraudReasonMasterTable => Table<ReportFraudReasonMasterTable>(64);

    /// <summary>
    /// Scheme comes before the SkillCard tables, as c sorts before k.
    /// </summary>
    public SchemeMasterTable SchemeMasterTable => Table<SchemeMasterTable>(65);

    /// <summary>
    /// The SkillCard tables hold 66 to 69, in the order Eff, Growth, Master, Variation.
    /// </summary>
    public SkillCardEffMasterTable SkillCardEffMasterTable => Table<SkillCardEffMasterTable>(66);

    public SkillCardGrowthMasterTable SkillCardGrowthMasterTable => Table<SkillCardGrowthMasterTable>(67);

    /// <summary>
    /// Neither first nor last of its family: Eff and Growth sort before Master, and Variation after
    /// it.
    /// </summary>
    public SkillCardMasterTable SkillCardMasterTable => Table<SkillCardMasterTable>(68);

    public SkillCardVariationMasterTable SkillCardVariationMasterTable => Table<SkillCardVariationMasterTable>(69);

    /// <summary>
    /// From here the second letter decides among the names in S: k of Skill, p of Special, t of
    /// Stream, u of Summon.
    /// </summary>
    public SpecialCardGroupMasterTable SpecialCardGroupMasterTable => Table<SpecialCardGroupMasterTable>(70);

    /// <summary>
    /// StreamChangeBgm at 71 comes before StreamThumbnail at 72, C before T. It is unrelated in
    /// position to BgmAboard at 6, since only the beginning of a name counts.
    /// </summary>
    public StreamChangeBgmMasterTable StreamChangeBgmMasterTable => Table<StreamChangeBgmMasterTable>(71);

    public StreamThumbnailMasterTable StreamThumbnailMasterTable => Table<StreamThumbnailMasterTable>(72);

    /// <summary>
    /// The last name in S; the Tag tables follow from 74.
    /// </summary>
    public SummonUnitMasterTable SummonUnitMasterTable => Table<SummonUnitMasterTable>(73);

    /// <summary>
    /// The four Tag tables hold 74 to 77: BattleSchedule, DeckSettingGroup, DeckUnitSetting,
    /// UnitEquipment.
    /// </summary>
    public TagBattleScheduleMasterTable TagBattleScheduleMasterTable => Table<TagBattleScheduleMasterTable>(74);

    public TagDeckSettingGroupMasterTable TagDeckSettingGroupMasterTable => Table<TagDeckSettingGroupMasterTable>(75);

    /// <summary>
    /// The two TagDeck names first differ after Deck, at S against U, which gives 75 and 76.
    /// </summary>
    public TagDeckUnitSettingMasterTable TagDeckUnitSettingMasterTable => Table<TagDeckUnitSettingMasterTable>(76);

    public TagUnitEquipmentMasterTable TagUnitEquipmentMasterTable => Table<TagUnitEquipmentMasterTable>(77);

    /// <summary>
    /// Here the plain table is the first of its family, because Setting and UnlockBox both sort
    /// after Master.
    /// </summary>
    public TreasureChestMasterTable TreasureChestMasterTable => Table<TreasureChestMasterTable>(78);

    public TreasureChestSettingMasterTable TreasureChestSettingMasterTable => Table<TreasureChestSettingMasterTable>(79);

    public TreasureChestUnlockBoxMasterTable TreasureChestUnlockBoxMasterTable => Table<TreasureChestUnlockBoxMasterTable>(80);

    /// <summary>
    /// Content before Master puts this at 81 and the plain TrophyArenaReward table at 82.
    /// </summary>
    public TrophyArenaRewardContentMasterTable TrophyArenaRewardContentMasterTable => Table<TrophyArenaRewardContentMasterTable>(81);

    public TrophyArenaRewardMasterTable TrophyArenaRewardMasterTable => Table<TrophyArenaRewardMasterTable>(82);

    /// <summary>
    /// The tables whose names start with Unit hold 83 to 92, and this one leads them because Class
    /// is the lowest word in the run.
    /// </summary>
    public UnitClassMasterTable UnitClassMasterTable => Table<UnitClassMasterTable>(83);

    /// <summary>
    /// UnitClassPassive follows UnitClass, P after M.
    /// </summary>
    public UnitClassPassiveMasterTable UnitClassPassiveMasterTable => Table<UnitClassPassiveMasterTable>(84);

    public UnitDisassembleMasterTable UnitDisassembleMasterTable => Table<UnitDisassembleMasterTable>(85);

    /// <summary>
    /// UnitEarnGrowth and UnitEquipment share the E and are ordered by their next letter, a before
    /// q.
    /// </summary>
    public UnitEarnGrowthMasterTable UnitEarnGrowthMasterTable => Table<UnitEarnGrowthMasterTable>(86);

    public UnitEquipmentMasterTable UnitEquipmentMasterTable => Table<UnitEquipmentMasterTable>(87);

    /// <summary>
    /// The plain level growth table comes first at 88, as Master sorts before UseItem at 89.
    /// </summary>
    public UnitLevelGrowthMasterTable UnitLevelGrowthMasterTable => Table<UnitLevelGrowthMasterTable>(88);

    public UnitLevelGrowthUseItemMasterTable UnitLevelGrowthUseItemMasterTable => Table<UnitLevelGrowthUseItemMasterTable>(89);

    /// <summary>
    /// UnitMaster is the eighth of the ten Unit tables, not the first: the words from Class to
    /// LevelGrowth all sort before Master.
    /// </summary>
    public UnitMasterTable UnitMasterTable => Table<UnitMasterTable>(90);

    /// <summary>
    /// SkillOverride and SpecialGrowth follow UnitMaster at 91 and 92, k before p.
    /// </summary>
    public UnitSkillOverrideMasterTable UnitSkillOverrideMasterTable => Table<UnitSkillOverrideMasterTable>(91);

    public UnitSpecialGrowthMasterTable UnitSpecialGrowthMasterTable => Table<UnitSpecialGrowthMasterTable>(92);

    /// <summary>
    /// Us sorts after Un, so this follows the whole Unit run.
    /// </summary>
    public UserRankMasterTable UserRankMasterTable => Table<UserRankMasterTable>(93);

    /// <summary>
    /// WeaponFixPassive comes before the plain Weapon table, F before M.
    /// </summary>
    public WeaponFixPassiveMasterTable WeaponFixPassiveMasterTable => Table<WeaponFixPassiveMasterTable>(94);

    /// <summary>
    /// The highest index, one less than the 96 entries of Kinds and _tables. Only a table whose
    /// name sorts after WeaponMaster could be added, as number 96, without renumbering another
    /// property; it would still need its entry in Kinds and in the constructor.
    /// </summary>
    public WeaponMasterTable WeaponMasterTable => Table<WeaponMasterTable>(95);
}
