/*
 * Checks the rules that decide which quest event or fighting road runs, what is unlocked and how a
 * won quest battle is judged. The rules are static and read shared state: the clock, the master
 * tables, the player's trophies and the cleared stages. A test therefore opens its tables first,
 * then sets trophies and cleared stages, and only then asks the rules. The clock stands still at
 * `Noon`, which lets windows be tested to the exact tick.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.QuestBattleUtil;

namespace Quorin.Client.Tests.GameModes;

/// <summary>
/// The quest battle's and the fighting road's rules at noon of 1 June 2026 (UTC). Arena classes 1 to
/// 6 start at 0, 100, ... 500 trophies with priorities 10, 20, ... 60. The quest event of group 1 holds
/// Normal stages 11-13, Hard 21 and Hell 31.
/// </summary>
public sealed class QuestAndRoadRulesTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The clock is pinned before the first fixture is built, and `Dispose` lets go of the two in
    /// reverse order.
    /// </summary>
    private readonly ClockScope _clock = new(Noon);
    private MasterFixture _master = new();

    public void Dispose()
    {
        _master.Dispose();
        _clock.Dispose();
    }

    private void Open(params Array[] tables)
    {
        // The old fixture goes before the new one is built, so two never stand at once. The arena
        // classes are added to each set of tables, because trophies mean nothing to the rules
        // without them.
        _master.Dispose();
        _master = new MasterFixture([Classes(), .. tables]);
    }

    /// <summary>
    /// Ids and priorities differ by a factor of ten, so a test can tell which of the two a rule
    /// compares. For example, 300 trophies reach class 4, whose priority is 40.
    /// </summary>
    private static ArenaClassSettingMaster[] Classes() =>
        [.. Enumerable.Range(1, 6).Select(i => Row<ArenaClassSettingMaster>(new { ArenaClassSettingId = i, ClassId = i, MinRate = (i - 1) * 100, Priority = i * 10 }))];

    /// <summary>
    /// Without times given, the window runs from a day before `Noon` to a day after it, so the
    /// stage is held. Types 1, 2 and 3 are Normal, Hard and Hell.
    /// </summary>
    private static object Stage(int id, int type, int number, string? banner = null, DateTime? open = null, DateTime? close = null) => new
    {
        QuestBattleStageId = id,
        QuestBattleStageGroupId = 1,
        StageNum = number,
        Type = type,
        QuestBattleBannerImagePath = banner,
        OpenTime = open ?? Noon.AddDays(-1),
        CloseTime = close ?? Noon.AddDays(1),
    };

    /// <summary>
    /// Called without stages, it opens the five stages of the class summary; given any, it opens
    /// just those. The event itself is held either way.
    /// </summary>
    private void OpenQuest(params object[] stages) => Open(
        Rows<QuestBattleMaster>(new { QuestBattleId = 1, QuestBattleStageGroupId = 1, OpenTime = Noon.AddDays(-1), CloseTime = Noon.AddDays(1) }),
        Rows<QuestBattleStageMaster>(stages.Length > 0 ? stages : [Stage(11, 1, 1), Stage(12, 1, 2), Stage(13, 1, 3), Stage(21, 2, 1), Stage(31, 3, 1)]));

    private static void Cleared(params int[] stages) => QuestBattleManager.Ins.UpdateData(new QuestBattleHomeResponse { ClearedQuestBattleStageIdList = stages });

    private static void Trophies(int trophies) =>
        ArenaManager.Ins.TrophyArena.UpdateData(new ArenaResponse { UserArenaData = new ProtoUserArenaData { TrophyNum = trophies } });

    [Fact]
    public void Of_two_events_held_at_once_the_lower_id_runs_and_a_window_closing_now_is_still_held()
    {
        // Event 1 has already closed, event 2 closes at this very moment and event 3 is open.
        // Getting 2 shows that the closing time still belongs to the window and that the lower id
        // wins over 3. Stage 11 opens one tick too late, and stage 99 has no row, which reads as
        // not in progress.
        Open(Rows<QuestBattleMaster>(
            new { QuestBattleId = 1, QuestBattleStageGroupId = 1, OpenTime = Noon.AddDays(-2), CloseTime = Noon.AddDays(-1) },
            new { QuestBattleId = 2, QuestBattleStageGroupId = 2, OpenTime = Noon.AddDays(-1), CloseTime = Noon },
            new { QuestBattleId = 3, QuestBattleStageGroupId = 3, OpenTime = Noon.AddDays(-1), CloseTime = Noon.AddDays(1) }),
            Rows<QuestBattleStageMaster>(Stage(11, 1, 1, open: Noon.AddTicks(1))));

        Assert.Equal(2, GetCurrentQuestBattleMaster()!.QuestBattleId);
        Assert.False(IsEventInProgressByStageId(11));
        Assert.False(IsEventInProgressByStageId(99));
    }

    [Fact]
    public void The_latest_stage_is_the_first_uncleared_one_and_the_last_when_all_are_cleared()
    {
        OpenQuest();
        // With 11 cleared, 12 is the first one left. The stage list itself comes back with the
        // highest stage number first.
        Cleared(11);
        Assert.Equal(12, GetLatestStageMaster(DifficultyType.Normal)!.QuestBattleStageId);
        Assert.Equal((3, 1), (GetStageNum(DifficultyType.Normal), GetClearStageNum(DifficultyType.Normal)));
        Assert.Equal([13, 12, 11], GetQuestBattleStageMasters(1).Where(s => s.Type == 1).Select(s => s.QuestBattleStageId));

        Cleared(11, 12, 13);
        Assert.Equal(13, GetLatestStageMaster(DifficultyType.Normal)!.QuestBattleStageId);
        Assert.True(IsNormalCompleted);
        // Stage 21 is still uncleared, so finishing Normal does not spill over to Hard.
        Assert.False(IsHardCompleted);
    }

    [Fact]
    public void A_difficulty_without_stages_held_counts_as_completed_with_none_of_none()
    {
        // Just a Normal stage exists, so Hell has nothing left to clear. It counts as completed,
        // but it has no latest stage, no remaining time and is not active.
        OpenQuest(Stage(11, 1, 1));
        Cleared();

        Assert.True(IsDiffiucultyCompleted(DifficultyType.Hell));
        Assert.True(QuestBattleManager.Ins.IsDifficultyCleared(DifficultyType.Hell));
        Assert.Equal((0, 0), (GetStageNum(DifficultyType.Hell), GetClearStageNum(DifficultyType.Hell)));
        Assert.Null(GetLatestStageMaster(DifficultyType.Hell));
        Assert.Equal(TimeSpan.Zero, GetHellModeRemainingTime());
        Assert.False(IsHellModeActive);
    }

    [Fact]
    public void A_class_2_player_is_kept_from_the_arena_until_the_running_events_normal_stages_are_cleared()
    {
        OpenQuest();
        // 150 trophies lie between class 2 at 100 and class 3 at 200. Below the threshold the
        // arena depends on the Normal stages, and 13 is still missing.
        Trophies(150);
        Cleared(11, 12);
        Assert.False(IsArenaUnlock);

        Cleared(11, 12, 13);
        Assert.True(IsArenaUnlock);

        // From class 3 on, the threshold alone opens the arena, even with no stage cleared.
        Cleared();
        Trophies(200);
        Assert.True(IsUnlockArenaThresholdCleared);
        Assert.True(IsArenaUnlock);
    }

    [Fact]
    public void Hard_unlocks_by_the_class_id_and_hell_by_the_class_priority()
    {
        OpenQuest();
        // The player's class id equals the Hard setting, so reaching it exactly is enough.
        SystemSettings.QuestBattleUnlockHardArenaRank = 4;
        SystemSettings.QuestBattleUnlockHellArenaRank = 5;
        Trophies(300); // class 4, priority 40

        Assert.True(IsHardUnlock);
        Assert.True(IsHellUnlock); // 40 ≥ 5 although the id 4 is below the Hell setting
        // A setting of 45 is above the priority of 40, so Hell locks again. It is still held, as
        // that depends on its stage's window, which closes one day after `Noon`.
        SystemSettings.QuestBattleUnlockHellArenaRank = 45;
        Assert.False(IsHellUnlock);
        Assert.True(IsHellModeHeld);
        Assert.Equal(TimeSpan.FromDays(1), GetHellModeRemainingTime());
    }

    [Fact]
    public void A_won_quest_battle_is_judged_by_its_prizes_and_whether_it_completed_its_difficulty()
    {
        OpenQuest();
        var manager = QuestBattleManager.Ins;
        // The judged stage is not passed as an argument; it is set on this component. Stage 13 is
        // the last Normal stage.
        new Quorin.Engine.SceneObject("Logic").AddComponent<Velloran.Quorin.Api.BattleStreaming.BattleLogicManager>().QuestBattleStageId = 13;
        {
            // Without any prize there is no verdict, even though the whole difficulty is cleared.
            manager.ResultDataCache = new QuestBattleManager.ResultData([], []);
            Cleared(11, 12, 13);
            Assert.Equal(BattleResultType.None, manager.GetBattleResultType());

            // One prize entry is enough, whatever its content, and a null chest list is accepted.
            manager.ResultDataCache = new QuestBattleManager.ResultData([new BattleResultResponce.ProtoPrizeCategoryData()], null);
            Assert.Equal(BattleResultType.FirstNormalComplete, manager.GetBattleResultType());
            Assert.True(IsResultComplete(manager.GetBattleResultType()));
            // Stages 11 and 12 are now uncleared, so the same win no longer completes Normal and
            // is judged a plain first win.
            Cleared(13);
            Assert.Equal(BattleResultType.FirstWin, manager.GetBattleResultType());
        }
    }

    /// <summary>
    /// A name is set between the folder and the language suffix, so "N" in English gives
    /// "QuestBattleBanner/N_en". A missing name and the two names with path characters leave that
    /// place empty.
    /// </summary>
    [Theory]
    [InlineData("N", LanguageModel.LanguageType.English, "QuestBattleBanner/N_en")]
    [InlineData("N", LanguageModel.LanguageType.Japanese, "QuestBattleBanner/N_jp")]
    [InlineData(null, LanguageModel.LanguageType.English, "QuestBattleBanner/_en")]
    [InlineData("../secret", LanguageModel.LanguageType.English, "QuestBattleBanner/_en")]
    [InlineData("a\\b", LanguageModel.LanguageType.English, "QuestBattleBanner/_en")]
    public void The_banner_address_is_the_first_banner_path_of_the_difficulty_with_the_language(string? banner, LanguageModel.LanguageType language, string address)
    {
        // Stage 11 has no banner, so the path must come from stage 12, the first of the difficulty
        // that names one.
        OpenQuest(Stage(11, 1, 1), Stage(12, 1, 2, banner), Stage(21, 2, 1, "Later", open: Noon.AddDays(5), close: Noon.AddDays(6)));
        UserDataManager.Ins.Language.SaveLanguageType(language);

        Assert.Equal(address, GetQuestBattleBannerPath(DifficultyType.Normal));
        // The last three characters of the address are the language suffix, such as "_en".
        Assert.Equal("QuestBattleBanner/Later" + address[^3..], GetQuestBattleBannerPath(DifficultyType.Hard)); // whatever its stage's time
    }

    [Fact]
    public void The_passive_of_a_stage_reads_its_first_effects_strength()
    {
        // The first effect's 300 is returned, neither the stronger 500 nor the sum of 800. A
        // passive without effects, like 8, gives 0.
        Open(Rows<PassiveEffMaster>(new { PassiveEffId = 1, BindPassiveId = 7, BuffStrength = 300 }, new { PassiveEffId = 2, BindPassiveId = 7, BuffStrength = 500 }));

        Assert.Equal((300, 0), (GetBuffStrength(7), GetBuffStrength(8)));
    }

    [Theory]
    [InlineData(400, true)] // class 5
    [InlineData(500, false)] // class 6
    public void The_road_opens_from_arena_class_6_and_of_two_roads_the_lower_id_runs(int trophies, bool locked)
    {
        // Road 4 closes exactly at `Noon` and still runs, ahead of road 5, which is open for
        // another day.
        Open(Rows<FightingRoadMaster>(
                new { FightingRoadId = 4, FightingRoadStageGroupId = 1, OpenTime = Noon.AddDays(-1), CloseTime = Noon },
                new { FightingRoadId = 5, FightingRoadStageGroupId = 1, OpenTime = Noon.AddDays(-1), CloseTime = Noon.AddDays(1) }),
            Rows<FightingRoadStageMaster>(new { FightingRoadStageId = 1, FightingRoadStageGroupId = 1, StageNum = 1 }, new { FightingRoadStageId = 2, FightingRoadStageGroupId = 1, StageNum = 2 }));
        Trophies(trophies);

        Assert.Equal(4, FightingRoadUtil.GetCurrentFightingRoadId());
        Assert.Equal(locked, FightingRoadUtil.IsFightingLoadLocked);
        Assert.Equal(!locked, FightingRoadUtil.IsFightingRoadOpened);
        Assert.Equal([2, 1], FightingRoadUtil.GetFightingRoadStageMasters(1).Select(s => s.FightingRoadStageId));
    }

    [Fact]
    public void Without_a_road_held_there_is_no_road_id_and_a_banned_class_bans_every_unit_of_it()
    {
        var ninja = (int)Velloran.Quorin.Logic.BattleLogicDefine.UnitClass.Ninja;
        Open(Rows<FightingRoadBanUnitClassMaster>(new { FightingRoadBanUnitClassId = 1, FightingRoadBanUnitClassGroupId = 3, UnitClass = ninja }),
            Rows<UnitMaster>(new { UnitId = 100, UnitClass = ninja, Rarity = 1 }, new { UnitId = 101, UnitClass = ninja, Rarity = 4 }, new { UnitId = 102, UnitClass = ninja + 1 }));
        // 900 trophies are well within class 6, so the road stays closed here only because none is
        // held.
        Trophies(900);

        Assert.Equal(-1, FightingRoadUtil.GetCurrentFightingRoadId());
        Assert.False(FightingRoadUtil.IsFightingRoadOpened);
        // The ban goes by class and not by rarity: 100 and 101 are both ninjas. Unit 102 has
        // another class, and 999 has no row, which counts as not banned.
        Assert.Equal([true, true, false, false], new[] { 100, 101, 102, 999 }.Select(id => FightingRoadUtil.IsBanUnit(id, 3)));
    }
}
