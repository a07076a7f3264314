/*
 * Checks how the fighting road's manager judges the last battle, takes a recovery answer and
 * refreshes user data for the prizes won. The tests share one manager, `FightingRoadManager.Ins`:
 * they feed it server answers through `UpdateData`, put prizes in `ResultDataCache`, then read the
 * verdict. Order matters, since a battle is judged by the held answer together with the one before
 * it, so most verdict tests send two answers. The refresh tests work in two steps, first noting
 * the prize categories and then running the callbacks these call for.
 */
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.FightingRoadManager;

namespace Quorin.Client.Tests.GameModes;

/// <summary>A road of stages 1 to 3, stage 3 the final one.</summary>
public sealed class FightingRoadManagerTests : IDisposable
{
    private readonly MasterFixture _master = new();

    /// <summary>
    /// The field initializer runs before this body, so the master fixture already stands when the
    /// stages are handed over. They go in with the highest id first, which makes stage 3 the final
    /// one.
    /// </summary>
    public FightingRoadManagerTests() =>
        Manager.SetFightingRoadStageMaster([.. new[] { 3, 2, 1 }.Select(id => Row<FightingRoadStageMaster>(new { FightingRoadStageId = id }))]);

    private static FightingRoadManager Manager => FightingRoadManager.Ins;

    public void Dispose() => _master.Dispose();

    [Fact]
    public void Until_a_second_answer_arrives_there_is_no_previous_stage_to_judge_a_battle_by()
    {
        // Prizes and a won battle are both present, so the verdict None can only come from the
        // missing earlier answer.
        Manager.ResultDataCache = Prizes(PrizeRewardModel.PrizeCategoryType.Item);
        Manager.UpdateData(Answer(now: 2, won: true));

        Assert.Equal(BattleResultType.None, Manager.GetBattleResultType());
        Assert.False(Manager.CanRecover);
    }

    [Fact]
    public void A_recovery_answer_only_refreshes_the_challenges_of_the_held_answer()
    {
        // The first answer supplies the stage before the battle, the second the result and a
        // challenge count of 0, which is what lets `CanRecover` be true.
        Manager.UpdateData(Answer(now: 1));
        Manager.UpdateData(Answer(now: 2, won: true, highest: 1, challenges: 0));
        var recovered = new DateTime(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc);
        Assert.True(Manager.CanRecover);

        // The flag marks the next answer as a recovery. Stage 9 is not on this road, so it would
        // show at once if the recovery answer replaced more than the challenge count and the
        // recovery time.
        Manager.IsRecoverRequest = true;
        Manager.UpdateData(new FightingRoadResponse { NowStageId = 9, HighestClearedStageId = 9, RemainChallengeCount = 3, LastRecoverTime = recovered });

        var held = Manager.Response!;
        Assert.Equal((2, 1, true, 3, recovered), (held.NowStageId, held.HighestClearedStageId, held.IsWinLastBattle, held.RemainChallengeCount, held.LastRecoverTime));
        // The flag is used up by one answer; left set, it would make the next battle's answer
        // count as a recovery too.
        Assert.False(Manager.IsRecoverRequest);
        // The win survives the recovery, although the recovery answer itself left
        // `IsWinLastBattle` at false.
        Manager.ResultDataCache = Prizes(PrizeRewardModel.PrizeCategoryType.Item);
        Assert.Equal(BattleResultType.Win, Manager.GetBattleResultType());
    }

    /// <summary>
    /// A win that stays on final stage 3 completes the road, while a win that moves from 2 to 3 is
    /// a plain win although 3 is the final stage. Dropping from 3 to 2 is a loss, and a lost battle
    /// that stays on 2 gives None. The third row repeats the first without prizes and gets None.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true, true, BattleResultType.Complete)]
    [InlineData(2, 3, true, true, BattleResultType.Win)]
    [InlineData(3, 3, true, false, BattleResultType.None)]
    [InlineData(3, 2, false, true, BattleResultType.Lose)]
    [InlineData(2, 2, false, true, BattleResultType.None)]
    public void The_last_battle_is_won_lost_or_completes_the_road_by_the_stages_before_and_after(int before, int after, bool won, bool prizes, BattleResultType result)
    {
        Manager.UpdateData(Answer(now: before));
        // The highest cleared stage is 3 in each row, so the road counts as cleared even where the
        // battle was lost.
        Manager.UpdateData(Answer(now: after, won: won, highest: 3));
        Manager.ResultDataCache = prizes ? Prizes(PrizeRewardModel.PrizeCategoryType.Item) : new ResultData([], null);

        Assert.Equal(result, Manager.GetBattleResultType());
        Assert.True(Manager.IsCurrentFightingRoadClear);
    }

    [Fact]
    public void A_win_from_the_final_stage_is_a_first_win_even_without_result_data()
    {
        Manager.UpdateData(Answer(now: 3));
        Manager.UpdateData(Answer(now: 3, won: true));

        Assert.True(Manager.IsFirstWin());
        // Another pair of answers is needed, because the held one becomes the stage before. Now
        // the battle starts from stage 2, and the same win no longer counts as a first win.
        Manager.UpdateData(Answer(now: 2));
        Manager.UpdateData(Answer(now: 2, won: true));
        Assert.False(Manager.IsFirstWin());
    }

    [Fact]
    public void The_prizes_of_a_battle_refresh_the_home_data_before_the_items_and_each_category_once()
    {
        var calls = new List<string>();
        // Item comes first in the list and comes twice, so the expected calls prove both the fixed
        // order, home before items, and the merging of duplicates.
        Manager.UpdateUserDataByResult(Prizes(PrizeRewardModel.PrizeCategoryType.Item, PrizeRewardModel.PrizeCategoryType.Weapon, PrizeRewardModel.PrizeCategoryType.Item));

        Run(Manager.UpdateUserDataByResultAsync(() => Note(calls, "home"), () => Note(calls, "items")));
        // The first run used up the noted categories, so this one has nothing to send.
        Run(Manager.UpdateUserDataByResultAsync(() => Note(calls, "home again"), () => Note(calls, "items again")));

        Assert.Equal(["home", "items"], calls);
    }

    [Fact]
    public void Chest_prizes_count_by_their_contents_and_a_chest_alone_sends_nothing()
    {
        var calls = new List<string>();
        // A chest listed as a prize, and a chest found inside a chest, call for neither refresh.
        Manager.UpdateUserDataByResult(new ResultData(
            [new BattleResultResponce.ProtoPrizeCategoryData { Category = (int)PrizeRewardModel.PrizeCategoryType.TreasureChest }],
            [new BattleResultResponce.ProtoBattlePassTreasureData { PrizeList = [new BattleResultResponce.ProtoPrizeRewardData { PrizeCategory = (int)PrizeRewardModel.PrizeCategoryType.TreasureChest }] }]));
        Run(Manager.UpdateUserDataByResultAsync(() => Note(calls, "home"), () => Note(calls, "items")));
        Assert.Empty(calls);

        // With no direct prizes at all, the skill card inside the chest is enough to refresh the
        // home data, and the items stay untouched.
        Manager.UpdateUserDataByResult(new ResultData(null,
            [new BattleResultResponce.ProtoBattlePassTreasureData { PrizeList = [new BattleResultResponce.ProtoPrizeRewardData { PrizeCategory = (int)PrizeRewardModel.PrizeCategoryType.SkillCard }] }]));
        Run(Manager.UpdateUserDataByResultAsync(() => Note(calls, "home"), () => Note(calls, "items")));
        Assert.Equal(["home"], calls);
    }

    [Fact]
    public void The_deck_warning_shows_only_while_the_player_has_not_turned_it_off()
    {
        Manager.IsArenaWarningDeckDisplay = true;
        Assert.True(Manager.IsArenaWarningDeckDisplay);

        Manager.IsArenaWaningDeckDisplayDisable = true;
        Assert.False(Manager.IsArenaWarningDeckDisplay);
    }

    /// <summary>
    /// Nothing is awaited: the callbacks return finished tasks, so the manager's task must be
    /// finished too. A pending or failed one fails the test here.
    /// </summary>
    private static void Run(Task task) => Assert.True(task.IsCompletedSuccessfully);

    private static Task Note(List<string> calls, string call)
    {
        calls.Add(call);
        return Task.CompletedTask;
    }

    private static FightingRoadResponse Answer(int now, bool won = false, int highest = 0, int challenges = 2) =>
        new() { NowStageId = now, IsWinLastBattle = won, HighestClearedStageId = highest, RemainChallengeCount = challenges };

    private static ResultData Prizes(params PrizeRewardModel.PrizeCategoryType[] categories) =>
        new([.. categories.Select(c => new BattleResultResponce.ProtoPrizeCategoryData { Category = (int)c })], null);
}
