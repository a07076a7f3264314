/*
 * Checks the MasterDataManager lookups for battle passes, ranks, deck settings, computer cosmetics
 * and music swaps. The lookups differ in how they treat a missing row: some throw, some return
 * null or nothing and write a report, and some stay quiet. The tests therefore check the answer
 * and the fixture's error log together. Lookups that return several rows are compared by id and in
 * order, so the order of the declared rows matters as well.
 */
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.MasterData;

public sealed class FeatureLookupTests : IDisposable
{
    /// <summary>
    /// Rows are declared out of order on purpose: the battle pass rows have falling levels and
    /// repeated ones, so that neither table order nor id order alone gives the expected lists. Some
    /// of the tables that the tests search, such as those for quest battles, are not declared here
    /// and have no rows to find.
    /// </summary>
    private readonly MasterFixture _master = new(
        Rows<BattlePassPrizeMaster>(
            new { BattlePassPrizeId = 1, PrizeGroupId = 4, PassLevel = 3 },
            new { BattlePassPrizeId = 2, PrizeGroupId = 4, PassLevel = 1 },
            new { BattlePassPrizeId = 3, PrizeGroupId = 5, PassLevel = 1 },
            new { BattlePassPrizeId = 4, PrizeGroupId = 4, PassLevel = 1 }),
        Rows<BattlePassExperienceMaster>(
            new { BattlePassExperienceId = 1, ExperienceGroupId = 6, PassLevel = 2 },
            new { BattlePassExperienceId = 2, ExperienceGroupId = 6, PassLevel = 1 },
            new { BattlePassExperienceId = 3, ExperienceGroupId = 6, PassLevel = 1 }),
        Rows<UserRankMaster>(
            new { UserRankId = 1, Rank = 1, HpBonus = 10, AttackBonus = 1, SpeedBonus = 100 },
            new { UserRankId = 2, Rank = 2, HpBonus = 20, AttackBonus = 2, SpeedBonus = 200 },
            new { UserRankId = 3, Rank = 3, HpBonus = 30, AttackBonus = 3, SpeedBonus = 300 }),
        Rows<CpuCosmePresetMaster>(
            new { CpuCosmePresetId = 1, ArenaClassId = 2 },
            new { CpuCosmePresetId = 2, ArenaClassId = 1 },
            new { CpuCosmePresetId = 3, ArenaClassId = 2 }),
        Rows<BgmAboardMaster>(new { BgmAboardId = 1, BgmName = "bgm_jp_title", AboardBgmName = "bgm_010" }),
        Rows<StreamChangeBgmMaster>(
            new { StreamChangeBgmId = 1, FromBgmName = "bgm_battle", ToBgmName = "bgm_free_1" },
            new { StreamChangeBgmId = 2, FromBgmName = "bgm_battle", ToBgmName = "bgm_free_2" }),
        Rows<DeckSettingGroupMaster>(new { DeckSettingGroupId = 1 }),
        Rows<DeckUnitSettingMaster>(
            new { DeckUnitSettingId = 1, DeckGroupId = 3 },
            new { DeckUnitSettingId = 2, DeckGroupId = 4 },
            new { DeckUnitSettingId = 3, DeckGroupId = 3 }),
        Rows<SchemeMaster>(new { SchemeId = 1 }),
        Rows<UnitClassMaster>(new { UnitClassId = 1 }));

    public void Dispose() => _master.Dispose();

    /// <summary>
    /// Each entry holds a lookup that has not run yet. The list is static and knows nothing of the
    /// fixture, so the calls must wait until the test instance has set up its tables. Id 9 is used
    /// because no table here has it.
    /// </summary>
    public static TheoryData<string, Action> StrictLookups => new()
    {
        { "battle pass experience", () => MasterDataManager.GetBattlePassExperienceMaster(9) },
        { "deck setting group", () => MasterDataManager.GetDeckSettingGroupMaster(9) },
        { "quest battle deck setting group", () => MasterDataManager.GetQuestBattleDeckSettingGroupMaster(9) },
        { "tag deck setting group", () => MasterDataManager.GetTagDeckSettingGroupMaster(9) },
        { "scheme", () => MasterDataManager.GetSchemeMaster(9) },
        { "unit class", () => MasterDataManager.GetUnitClassMaster(9) },
    };

    [Theory]
    [MemberData(nameof(StrictLookups))]
    public void AStrictLookupOfAMissingRowFailsWithoutALogLine(string table, Action lookup)
    {
        Assert.Throws<KeyNotFoundException>(lookup);
        // The name from the list is passed as the failure message, so a failing case tells which
        // lookup wrote to the log.
        Assert.True(_master.Errors.Length == 0, table);
    }

    [Fact]
    public void StrictLookupsAnswerPresentRows()
    {
        Assert.Equal(2, MasterDataManager.GetBattlePassExperienceMaster(2).BattlePassExperienceId);
        Assert.Equal(1, MasterDataManager.GetDeckSettingGroupMaster(1).DeckSettingGroupId);
        Assert.Equal(1, MasterDataManager.GetSchemeMaster(1).SchemeId);
        Assert.Equal(1, MasterDataManager.GetUnitClassMaster(1).UnitClassId);
    }

    /// <summary>
    /// These are the Find counterparts of the strict lookups above, each with the message it must
    /// write. The texts are compared exactly, including the table name and the spelling of the id.
    /// </summary>
    public static TheoryData<Func<object?>, string> SafeLookups => new()
    {
        { () => MasterDataManager.FindBattlePassExperienceMaster(9), "battle_pass_experience_mにbattlePassExperienceId=9のデータがない" },
        { () => MasterDataManager.FindDeckSettingGroupMaster(9), "deck_setting_group_mにdeckSettingGroupId=9のデータがない" },
        { () => MasterDataManager.FindQuestBattleDeckSettingGroupMaster(9),
            "quest_battle_deck_setting_group_mにquestBattleDeckSettingGroupId=9のデータがない" },
        { () => MasterDataManager.FindTagDeckSettingGroupMaster(9), "tag_deck_setting_group_mにtagDeckSettingGroupId=9のデータがない" },
        { () => MasterDataManager.FindSchemeMaster(9), "scheme_mにschemeId=9のデータがない" },
        { () => MasterDataManager.FindUnitClassMaster(9), "unit_class_mにunitClassId=9のデータがない" },
    };

    [Theory]
    [MemberData(nameof(SafeLookups))]
    public void TheScreensFormOfAStrictLookupAnswersNullAndReportsTheMiss(Func<object?> lookup, string message)
    {
        // The lookup has to run before the log is read, since the report is written by the call
        // itself.
        Assert.Null(lookup());
        Assert.Equal(MasterFixture.Reported(message), _master.Errors);
    }

    [Fact]
    public void TheScreensFormAnswersPresentRows()
    {
        Assert.Equal(3, MasterDataManager.FindBattlePassExperienceMaster(3)!.BattlePassExperienceId);
        Assert.Equal(1, MasterDataManager.FindSchemeMaster(1)!.SchemeId);
        Assert.Empty(_master.Errors);
    }

    [Fact]
    public void BattlePassPrizesComeByLevelThenId()
    {
        // Group 4 holds rows 1, 2 and 4 with levels 3, 1 and 1. Sorting by level puts 2 and 4
        // first, and their equal levels are settled by id, which gives 2, 4, 1. Row 3 belongs to
        // group 5 and is left out.
        Assert.Equal([2, 4, 1], MasterDataManager.GetBattlePassPrizeMasters(4).Select(p => p.BattlePassPrizeId));
        Assert.Equal([2, 4], MasterDataManager.GetBattlePassPrizeMasters(4, 1).Select(p => p.BattlePassPrizeId));
        // The same rule applies to experience rows: 2 and 3 share level 1 and come before row 1 of
        // level 2.
        Assert.Equal([2, 3, 1], MasterDataManager.GetBattlePassExperienceMasters(6).Select(e => e.BattlePassExperienceId));
        Assert.Empty(_master.Errors);
    }

    [Fact]
    public void AnEmptyBattlePassGroupIsReportedWithItsNumbers()
    {
        // Group 4 exists but has no prize at level 2, so the message names both numbers; the
        // lookup by group alone names just the group.
        Assert.Empty(MasterDataManager.GetBattlePassPrizeMasters(4, 2));
        Assert.Empty(MasterDataManager.GetBattlePassPrizeMasters(7));
        Assert.Empty(MasterDataManager.GetBattlePassExperienceMasters(7));
        Assert.Equal([.. MasterFixture.Reported("battle_pass_prize_mにprizeGroupId=4 passLevel=2のデータがない"),
            .. MasterFixture.Reported("battle_pass_prize_mにprizeGroupId=7のデータがない"),
            .. MasterFixture.Reported("battle_pass_experience_mにexperienceGroupId=7のデータがない")], _master.Errors);
    }

    [Fact]
    public void RanksAheadAndArrivedAreSplitAtTheRank()
    {
        // The given rank itself counts as arrived: for rank 2 the upper list starts at 3 and the
        // arrived list ends with 2. The two lists therefore share no row and together cover the
        // table.
        Assert.Equal([3], MasterDataManager.UpperRankMasters(2)!.Select(r => r.UserRankId));
        Assert.Equal([1, 2], MasterDataManager.ArriveRankMasters(2)!.Select(r => r.UserRankId));
        Assert.Equal([1, 2, 3], MasterDataManager.ArriveRankMasters(3)!.Select(r => r.UserRankId));
        // Being at the top rank is a normal state, so the upper list is empty but not null, and
        // nothing is reported.
        Assert.Empty(MasterDataManager.UpperRankMasters(3)!);
        Assert.Empty(_master.Errors);
    }

    [Fact]
    public void ARankOf0OrBelowIsReportedAndGivesNull()
    {
        // A rank of 0 or below is treated as bad input, and callers must be ready for null here.
        // The two messages differ in form: the first has a fixed text without the number passed,
        // the second includes it.
        Assert.Null(MasterDataManager.UpperRankMasters(0));
        Assert.Null(MasterDataManager.ArriveRankMasters(-1));
        Assert.Equal([.. MasterFixture.Reported("user_rank_mに0 < rankのデータがない"),
            .. MasterFixture.Reported("user_rank_mにRank <= -1のデータがない")], _master.Errors);
    }

    [Fact]
    public void TheRankListIsTheCallersOwn()
    {
        var list = MasterDataManager.GetUserRankMasterList();
        // Clearing the returned list must leave the table intact, so a second call has to give the
        // three rows again.
        list.Clear();
        Assert.Equal(3, MasterDataManager.GetUserRankMasterList().Count);
    }

    [Fact]
    public void ComputerCosmeticsAreThoseOfTheArenaClassOrAllBelowClass1()
    {
        // Class 0 is below 1 and returns the presets of both classes. Class 2 picks rows 1 and 3,
        // and class 7, which has no presets, gives an empty result without a report.
        Assert.Equal([1, 2, 3], MasterDataManager.GetCpuCosmePresetMasters(0).Select(c => c.CpuCosmePresetId));
        Assert.Equal([1, 3], MasterDataManager.GetCpuCosmePresetMasters(2).Select(c => c.CpuCosmePresetId));
        Assert.Empty(MasterDataManager.GetCpuCosmePresetMasters(7));
        Assert.Empty(_master.Errors);
    }

    [Fact]
    public void MusicSwapsAreFoundByName()
    {
        // Two rows start from bgm_battle, and the first one is the answer. A name without a swap,
        // as in the next line, gives null quietly.
        Assert.Equal("bgm_free_1", MasterDataManager.GetStreamChangeBgmMaster("bgm_battle")!.ToBgmName);
        Assert.Null(MasterDataManager.GetStreamChangeBgmMaster("bgm_home"));
        Assert.Equal("bgm_010", MasterDataManager.GetBgmAboartMaster("bgm_jp_title")!.AboardBgmName);
        Assert.Empty(_master.Errors);

        // The braces in this name look like a format placeholder. The message has to carry them
        // unchanged, so the name must not be treated as a format string on its way to the log.
        // Unlike the swap lookup, this one reports its miss.
        Assert.Null(MasterDataManager.GetBgmAboartMaster("bgm_{0}_jp"));
        Assert.Equal(MasterFixture.Reported("bgm_aboart_mにbgmName=bgm_{0}_jpのデータがない"), _master.Errors);
    }

    [Fact]
    public void GroupLookupsScanQuietly()
    {
        // Rows 1 and 3 share deck group 3 and keep their table order. Missing groups give an empty
        // result and the missing stage gives null, with no report from the four lookups.
        Assert.Equal([1, 3], MasterDataManager.GetDeckUnitSettingMaster(3).Select(u => u.DeckUnitSettingId));
        Assert.Empty(MasterDataManager.GetDeckUnitSettingMaster(5));
        Assert.Empty(MasterDataManager.GetQuestBattleAiMaster(1));
        Assert.Null(MasterDataManager.GetQuestBattleStageMaster(1));
        Assert.Empty(_master.Errors);
    }
}
