/*
 * Checks the lookups of MasterDataManager by family: unique key, whole table, secondary key,
 * filtered sequence and first match. The theory data gives methods, records, tables and messages
 * as strings; Record and Call turn them into types and reflected calls, so one test body serves a
 * whole family. A test opens its own rows first, because the static manager reads the database
 * open at that moment, then compares primary keys through Keys and log lines through Reported. A
 * renamed method, parameter or message therefore shows up as a failing data row and not as a build
 * error.
 */
using System.Collections;
using System.Globalization;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.MasterData;

public sealed class MasterLookupTests : IDisposable
{
    /// <summary>
    /// Created with the test instance, so the store exists before a test body opens a database, and
    /// its log starts without lines from other tests.
    /// </summary>
    private readonly MasterStoreScope _store = new();

    public void Dispose() => _store.Dispose();

    /// <summary>
    /// The columns are method, parameter name, record, table and the key word of the miss message.
    /// Parameter and key word can differ: GetUnitMaster takes unitMasterId but reports unitId.
    /// Names are resolved by reflection, so they must match the manager letter for letter,
    /// including GetSummmonUnitMaster.
    /// </summary>
    public static TheoryData<string, string, string, string, string> UniqueKeyLookups => new()
    {
        { "GetItemMaster", "itemId", "ItemMaster", "item_m", "itemId" },
        { "GetFungibleTokenMaster", "tokenId", "FungibleTokenMaster", "fungible_token_m", "tokenId" },
        { "GetHomeBannerMaster", "homeBannerId", "HomeBannerMaster", "home_banner_m", "homeBannerId" },
        { "GetUnitMaster", "unitMasterId", "UnitMaster", "unit_m", "unitId" },
        { "GetSkillCardMaster", "skillCardMasterId", "SkillCardMaster", "skill_card_m", "skillCardId" },
        { "GetFesEventMaster", "fesEventId", "FesEventMaster", "fes_event_m", "fesEventId" },
        { "GetFesEventGroupMaster", "fesEventGroupId", "FesEventGroupMaster", "fes_event_group_m", "fesEventGroupId" },
        { "GetFesEventFactionMaster", "factionId", "FesEventFactionMaster", "fes_event_faction_m", "factionId" },
        { "GetFesEventBonusUnitMaster", "factionId", "FesEventBonusUnitMaster", "fes_event_bonus_unit_m", "factionId" },
        { "GetSkillCardVariationMaster", "cardVariationMasterId", "SkillCardVariationMaster", "skill_card_variation_m", "skillCardVariationId" },
        { "GetSummmonUnitMaster", "summonUnitMasterId", "SummonUnitMaster", "summon_unit_m", "summonUnitId" },
        { "GetBuffStackMaster", "buffStackMasterId", "BuffStackMaster", "buff_stack_m", "buffStackId" },
        { "GetPassiveMaster", "passiveMasterId", "PassiveMaster", "passive_m", "passiveId" },
        { "GetPassiveEffMaster", "passiveEffMasterId", "PassiveEffMaster", "passive_eff_m", "passiveEffId" },
        { "GetWeaponMaster", "weaponMasterId", "WeaponMaster", "weapon_m", "weaponId" },
        { "GetCharmMaster", "charmMasterId", "CharmMaster", "charm_m", "charmId" },
        { "GetCharmSetMaster", "charmSetMasterId", "CharmSetMaster", "charm_set_m", "charmSetId" },
        { "GetTreasureChestUnlockBoxMaster", "id", "TreasureChestUnlockBoxMaster", "treasure_chest_unlock_box_m", "treasureChestUnlockBoxId" },
        { "GetTreasureChestMaster", "treasureChestId", "TreasureChestMaster", "treasure_chest_m", "treasureChestId" },
        { "GetTreasureChestSettingMaster", "treasureChestSettingId", "TreasureChestSettingMaster", "treasure_chest_setting_m", "treasureChestSettingId" },
        { "GetFightingRoadMaster", "fightingRoadId", "FightingRoadMaster", "fighting_road_m", "fightingRoadId" },
        { "GetFightingRoadStageMaster", "fightingRoadStageId", "FightingRoadStageMaster", "fighting_road_stage_m", "fightingRoadStageId" },
        { "GetArenaClassSettingMaster", "arenaClassSettingId", "ArenaClassSettingMaster", "arena_class_setting_m", "arenaClassSettingId" },
        { "GetTrophyArenaRewardMaster", "trophyArenaRewardId", "TrophyArenaRewardMaster", "trophy_arena_reward_m", "trophyArenaRewardId" },
        { "GetTrophyArenaRewardContentMaster", "trophyArenaRewardContentId", "TrophyArenaRewardContentMaster", "trophy_arena_reward_content_m", "trophyArenaRewardContentId" },
        { "GetHelpMaster", "helpId", "HelpMaster", "help_m", "helpId" },
        { "GetHelpDetailMaster", "helpDetailId", "HelpDetailMaster", "help_detail_m", "helpDetailId" },
    };

    /// <summary>
    /// The columns are method, record and table. These are the overloads without parameters;
    /// GetHelpDetailMasters also has one taking an int, which is tested with the filtered
    /// sequences. GetPassiveFilterMaster belongs here despite its singular name, since it returns
    /// the whole table.
    /// </summary>
    public static TheoryData<string, string, string> WholeTableViews => new()
    {
        { "GetItemMasters", "ItemMaster", "item_m" },
        { "GetFungibleTokenMasters", "FungibleTokenMaster", "fungible_token_m" },
        { "GetUnitMasters", "UnitMaster", "unit_m" },
        { "GetSkillCardMasters", "SkillCardMaster", "skill_card_m" },
        { "GetBuffStackMasters", "BuffStackMaster", "buff_stack_m" },
        { "GetPassiveFilterMaster", "PassiveFilterMaster", "passive_filter_m" },
        { "GetWeaponMasters", "WeaponMaster", "weapon_m" },
        { "GetCharmSetMasters", "CharmSetMaster", "charm_set_m" },
        { "GetTreasureChestUnlockBoxMasters", "TreasureChestUnlockBoxMaster", "treasure_chest_unlock_box_m" },
        { "GetArenaClassSettingMasters", "ArenaClassSettingMaster", "arena_class_setting_m" },
        { "GetTrophyArenaRewardMasters", "TrophyArenaRewardMaster", "trophy_arena_reward_m" },
        { "GetTrophyArenaRewardContentMasters", "TrophyArenaRewardContentMaster", "trophy_arena_reward_content_m" },
        { "GetHelpMasters", "HelpMaster", "help_m" },
        { "GetHelpDetailMasters", "HelpDetailMaster", "help_detail_m" },
    };

    /// <summary>
    /// The columns are method, record, table, key property and miss message, where {0} takes the
    /// missing key. The property and the word in the message may differ, as with BindSkillCardId
    /// and skillCardId.
    /// </summary>
    public static TheoryData<string, string, string, string, string> SecondaryKeyViews => new()
    {
        { "GetSkillCardEffMaster", "SkillCardEffMaster", "skill_card_eff_m", "BindSkillCardId", "skill_card_eff_mにskillCardId={0}のデータがない" },
        { "GetSkillCardGrowthMaster", "SkillCardGrowthMaster", "skill_card_growth_m", "GroupId", "skill_card_growth_mにgroupId={0}のデータがない" },
        { "GetPassiveEffMasters", "PassiveEffMaster", "passive_eff_m", "BindPassiveId", "passive_eff_mにpassiveId={0}のデータがない" },
        { "GetUnitClassPassiveMasters", "UnitClassPassiveMaster", "unit_class_passive_m", "UnitClass", "unit_class_passive_mにunitClass={0}のデータがない" },
        { "GetWeaponFixPassiveMasters", "WeaponFixPassiveMaster", "weapon_fix_passive_m", "WeaponId", "weapon_fix_passive_mにweaponId={0}のデータがない" },
    };

    /// <summary>
    /// There is no record column, because the test reads the record type from the method's return
    /// type. The messages are literal: weapons report rarityUpGroup but charms report
    /// rarityUpGroupId.
    /// </summary>
    public static TheoryData<string, string, string, string> FilteredSequences => new()
    {
        { "GetWeaponMastersByWeaponGroup", "weapon_m", "WeaponGroupId", "weapon_mにweaponGroupId={0}のデータがない" },
        { "GetWeaponMastersByRarityUpGroup", "weapon_m", "RarityUpGroup", "weapon_mにrarityUpGroup={0}のデータがない" },
        { "GetWeaponMastersBySubGroupId", "weapon_m", "WeaponSubGroupId", "weapon_mにweaponSubGroupId={0}のデータがない" },
        { "GetCharmMastersByCharmGroup", "charm_m", "CharmGroupId", "charm_mにcharmGroupId={0}のデータがない" },
        { "GetCharmMastersByRarityUpGroup", "charm_m", "RarityUpGroup", "charm_mにrarityUpGroupId={0}のデータがない" },
        { "GetTreasureChestSettingMasters", "treasure_chest_setting_m", "GroupId", "treasure_chest_setting_mにgroupId={0}のデータがない" },
        { "GetHelpDetailMasters", "help_detail_m", "HelpId", "help_detail_mにhelpId={0}のデータがない" },
    };

    /// <summary>
    /// Throws on an unknown name, so a typing error in the data fails here and not later as a null
    /// type.
    /// </summary>
    private static Type Record(string name) => typeof(UnitMaster).Assembly.GetType("Velloran.Quorin.MasterData." + name, throwOnError: true)!;

    /// <summary>
    /// Picks the overload by the runtime types of the arguments: none selects the parameterless
    /// one, and an enum key must be passed as the enum, not as its int. An exception thrown by the
    /// lookup arrives wrapped in TargetInvocationException.
    /// </summary>
    private static object? Call(string method, params object[] arguments) =>
        typeof(MasterDataManager).GetMethod(method, [.. arguments.Select(a => a.GetType())])!.Invoke(null, arguments);

    /// <summary>The primary keys of the rows, in the order given.</summary>
    private static int[] Keys(object? rows) => [.. ((IEnumerable)rows!).Cast<object>().Select(KeyOf)];

    /// <summary>
    /// Takes the property declared first as the primary key, ordering by metadata token because
    /// reflection does not promise declaration order. Records used here must therefore declare an
    /// int key first.
    /// </summary>
    private static int KeyOf(object row) =>
        (int)row.GetType().GetProperties().OrderBy(p => p.MetadataToken).First().GetValue(row)!;

    /// <summary>The game log's line of each miss (the crash-report log has the other copy).</summary>
    private static string[] Reported(params string[] messages) => [.. messages.Select(m => "error: " + m)];

    /// <summary>
    /// Opens a database from the rows of one table; a later call in the same test puts another in
    /// its place.
    /// </summary>
    private static void OpenRows(string table, Type record, params object[] rows) => MasterStoreScope.Open((table, Body(record, rows)));

    [Theory]
    [MemberData(nameof(UniqueKeyLookups))]
    public void AUniqueKeyLookupAnswersItsRowOrReportsTheMissAndAnswersNull(string method, string argument, string record,
        string table, string keyWord)
    {
        var type = Record(record);
        // The gaps between the keys leave room for the misses below.
        OpenRows(table, type, Row(type, 10), Row(type, 20), Row(type, 30));
        var lookup = typeof(MasterDataManager).GetMethod(method, [typeof(int)])!;

        // Parameter names are pinned as well, so renaming one in the manager fails this test.
        Assert.Equal(argument, lookup.GetParameters()[0].Name);
        Assert.Equal(type, lookup.ReturnType);
        Assert.Equal([10, 20, 30], [.. new[] { 10, 20, 30 }.Select(k => KeyOf(lookup.Invoke(null, [k])!))]);
        Assert.Empty(_store.LogErrors);
        var savedCulture = CultureInfo.CurrentCulture;
        // Swedish culture data may write the minus sign as U+2212 and not as a hyphen. The
        // expected text has a plain "-5", so a message formatted with the current culture would
        // not match.
        CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
        try
        {
            // The keys cover a miss below the first row (9), between two rows (25), after the last
            // (31) and a negative one.
            Assert.All(new[] { 9, 25, 31, -5 }, key => Assert.Null(lookup.Invoke(null, [key])));
        }
        finally
        {
            // Restored even when an assertion throws, so the culture does not leak into code that
            // runs later on this thread.
            CultureInfo.CurrentCulture = savedCulture;
        }
        Assert.Equal(Reported([.. new[] { "9", "25", "31", "-5" }.Select(k => $"{table}に{keyWord}={k}のデータがない")]), _store.LogErrors);
    }

    [Fact]
    public void AMissIsAlsoALineOfTheCrashReportLog()
    {
        MasterStoreScope.Open();
        // The reporter has to be ready before the miss happens, or the line would not be there to
        // read back.
        Platform.CrashReportFile.MakeReporterReady(_store.Host);
        try
        {
            Assert.Null(MasterDataManager.GetItemMaster(4));

            Assert.Equal(["item_mにitemId=4のデータがない"], Platform.CrashReportFile.Texts("log"));
        }
        finally
        {
            // The reporter is static state outside _store, so it is reset here whatever the
            // outcome.
            Velloran.Quorin.Reporter.Reset();
        }
    }

    [Fact]
    public void AnyKeyInAnEmptyTableIsAMissAndMissesAlsoGoToStandardError()
    {
        MasterStoreScope.Open();

        // Key 0 gets no special treatment in this lookup: it is reported like other missing keys.
        Assert.Null(MasterDataManager.GetItemMaster(0));

        Assert.Equal(Reported("item_mにitemId=0のデータがない"), _store.LogErrors);
        Assert.Equal(Reported("item_mにitemId=0のデータがない"), _store.StderrLines);
    }

    [Theory]
    [MemberData(nameof(WholeTableViews))]
    public void AWholeTableViewHoldsEveryRowInKeyOrderAndIsNeverReported(string method, string record, string table)
    {
        MasterStoreScope.Open();
        // An empty table gives an empty view, and the log check at the end covers this call too.
        Assert.Empty(Keys(Call(method)));

        var type = Record(record);
        OpenRows(table, type, Row(type, 2), Row(type, 5), Row(type, 9));

        Assert.Equal([2, 5, 9], Keys(Call(method)));
        Assert.Empty(_store.LogErrors);
    }

    [Theory]
    [MemberData(nameof(SecondaryKeyViews))]
    public void ASecondaryKeyViewHoldsTheRowsOfItsKeyOrReportsTheMissAndIsEmpty(string method, string record, string table,
        string field, string message)
    {
        var type = Record(record);
        var unitClass = field == "UnitClass";
        // Gives the key the type the lookup declares. The same value goes into the row and into
        // the call, and a plain int would find no overload for the unit class method.
        object Key(int value) => unitClass ? (BattleLogicDefine.UnitClass)value : value;
        // Rows 1 and 3 share key 5 with another key between them, so the view has to gather rows
        // that are not neighbours. Key 4 is absent but lies between the keys present, 3 and 5.
        OpenRows(table, type, Row(type, 1, (field, Key(5))), Row(type, 2, (field, Key(3))), Row(type, 3, (field, Key(5))),
            Row(type, 4, (field, Key(6))));

        Assert.Equal([1, 3], Keys(Call(method, Key(5))));
        Assert.Empty(_store.LogErrors);
        Assert.Empty(Keys(Call(method, Key(4))));
        // The unit class appears in the message by name, so the value 4 reads as Psychic there and
        // as "4" in the other tables.
        Assert.Equal(Reported(string.Format(CultureInfo.InvariantCulture, message, unitClass ? "Psychic" : "4")), _store.LogErrors);
    }

    [Fact]
    public void AUnitClassWithoutANameIsReportedByItsNumber()
    {
        MasterStoreScope.Open();

        // Value 99 has no enum name, so its digits appear in the report.
        Assert.Empty(MasterDataManager.GetUnitClassPassiveMasters((BattleLogicDefine.UnitClass)99));

        Assert.Equal(Reported("unit_class_passive_mにunitClass=99のデータがない"), _store.LogErrors);
    }

    [Fact]
    public void TheFixedPassivesOfAWeaponAreHandedOutAsTheBattleRulesReadThem()
    {
        OpenRows("weapon_fix_passive_m", typeof(WeaponFixPassiveMaster), Row<WeaponFixPassiveMaster>(1, ("WeaponId", 8)));

        // Called directly and not through Call, so the compiler also checks that the returned
        // elements expose WeaponId.
        var passives = MasterDataManager.GetWeaponFixPassiveMasters(8);

        Assert.Equal(8, Assert.Single(passives).WeaponId);
    }

    [Fact]
    public void ACardEnhancementOfAPassiveIsTheFirstRowOfItsKeyOrAReportedNull()
    {
        // Rows 1 and 3 both have key 7, and the answer must be row 1. The missing key 5 falls
        // between 4 and 7.
        OpenRows("passive_card_enhance_m", typeof(PassiveCardEnhanceMaster), Row<PassiveCardEnhanceMaster>(1, ("BindPassiveId", 7)),
            Row<PassiveCardEnhanceMaster>(2, ("BindPassiveId", 4)), Row<PassiveCardEnhanceMaster>(3, ("BindPassiveId", 7)));

        Assert.Equal(1, MasterDataManager.GetPassiveCardEnhanceMaster(7)!.PassiveCardEnhanceId);
        Assert.Null(MasterDataManager.GetPassiveCardEnhanceMaster(5));

        Assert.Equal(Reported("passive_card_enhance_mにpassiveId=5のデータがない"), _store.LogErrors);
    }

    [Theory]
    [MemberData(nameof(FilteredSequences))]
    public void AFilteredSequenceYieldsTheMatchingRowsInKeyOrderAndReportsOnceWhenThereAreNone(string method, string table,
        string field, string message)
    {
        // The record is the type argument of the returned sequence, so a method listed in the data
        // must return a generic type with the row type as its first argument.
        var type = Record(typeof(MasterDataManager).GetMethod(method, [typeof(int)])!.ReturnType.GetGenericArguments()[0].Name);
        OpenRows(table, type, Row(type, 1, (field, 5)), Row(type, 2, (field, 3)), Row(type, 3, (field, 5)));

        Assert.Equal([1, 3], Keys(Call(method, 5)));
        var none = Call(method, 4);
        // The miss is already logged before the result is enumerated, so the lookup must search
        // when it is called and cannot put that off to the first iteration.
        Assert.Equal(Reported(string.Format(CultureInfo.InvariantCulture, message, 4)), _store.LogErrors);
        Assert.Empty(Keys(none));
        // Enumerating a second time must not log again; the last assertion still finds one line.
        Assert.Empty(Keys(none));
        Assert.Single(_store.LogErrors);
    }

    [Fact]
    public void TheCharmsOfASeriesMatchBothTheSetAndTheKindAndTheMissNamesTheKind()
    {
        // Row 2 differs from the wanted rows in kind alone and row 3 in set alone, so dropping
        // either condition would let an extra row through.
        OpenRows("charm_m", typeof(CharmMaster),
            Row<CharmMaster>(1, ("CharmSetId", 2), ("CharmKind", (BattleLogicDefine.CharmKind)1)),
            Row<CharmMaster>(2, ("CharmSetId", 2), ("CharmKind", (BattleLogicDefine.CharmKind)2)),
            Row<CharmMaster>(3, ("CharmSetId", 3), ("CharmKind", (BattleLogicDefine.CharmKind)1)),
            Row<CharmMaster>(4, ("CharmSetId", 2), ("CharmKind", (BattleLogicDefine.CharmKind)1)));
        var kind = (BattleLogicDefine.CharmKind)1;
        var missing = (BattleLogicDefine.CharmKind)3;

        Assert.Equal([1, 4], MasterDataManager.GetCharmInSeriesMaster(2, kind).Select(c => c.CharmId));
        // Set 2 has rows, but none of kind 3, so this miss comes from the pair and not from an
        // unknown set.
        Assert.Empty(MasterDataManager.GetCharmInSeriesMaster(2, missing));

        Assert.Equal(Reported($"charm_mにcharmSetId=2 charmKind={missing}のデータがない"), _store.LogErrors);
        // Pins the parameter name as it is spelled in the manager. GetMethod by name alone also
        // requires that there is a single overload, since it throws when the match is ambiguous.
        Assert.Equal("seriseId", typeof(MasterDataManager).GetMethod(nameof(MasterDataManager.GetCharmInSeriesMaster))!
            .GetParameters()[0].Name);
    }

    [Fact]
    public void AFirstMatchScanAnswersTheRowWithTheSmallestKeyOrNullWithoutAReport()
    {
        // Both tables go into one call so that they are in the same database.
        MasterStoreScope.Open(
            ("treasure_chest_m", Body(Row<TreasureChestMaster>(4, ("ImageId", 7)), Row<TreasureChestMaster>(6, ("ImageId", 9)),
                Row<TreasureChestMaster>(8, ("ImageId", 9)))),
            ("battle_result_reward_detail_m", Body(Row<BattleResultRewardDetailMaster>(3, ("BattleResultRewardGroupId", 2)),
                Row<BattleResultRewardDetailMaster>(5, ("BattleResultRewardGroupId", 2)))));

        // Rows 6 and 8 both have image 9, and the smaller key wins.
        Assert.Equal(6, MasterDataManager.GetTreasureChestMasterByImageId(9)!.TreasureChestId);
        Assert.Null(MasterDataManager.GetTreasureChestMasterByImageId(1));
        Assert.Equal(3, MasterDataManager.GetBattleResultRewardDetailMaster(2)!.BattleResultRewardDetailId);
        Assert.Null(MasterDataManager.GetBattleResultRewardDetailMaster(1));
        // The two nulls above leave no log line, unlike a miss in a unique key lookup, so a caller
        // has to handle the null without expecting a report.
        Assert.Empty(_store.LogErrors);
    }
}
