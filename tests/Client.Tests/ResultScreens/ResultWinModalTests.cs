/*
 * Checks the token screen from its first frame through the count-up to leaving it by a tap.
 * OpenWith stores the modal in _modal, which View and Finish use, so each test calls it first.
 * Finish runs the sequence to its end and looks for logged failures; tests that need a moment in
 * the middle step the host themselves. What the screen hands on is read from VlDataManager, where
 * it leaves the reward and the rank-up.
 */
using Quorin.Client.Tests.UISystem;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.ResultScreens;

/// <summary>The token screen after an arena win: set-up, count-up, final values, banners and the hand-over.</summary>
public sealed class ResultWinModalTests() : ResultScreenTest(25, ("BATTLE_RESULT_TOKEN_LIMIT_TEXT", "Unit limit reached"), ("BATTLE_RESULT_TOKEN_POOL_TEXT", "Pool limit reached"))
{
    private ResultWinModalController _modal = null!;

    private ResultWinModal View => _modal.PrefabScript!;

    private ResultWinModalController OpenWith(BattleResultResponce result)
    {
        _modal = Open(ResultWinModalController.Key.Init, new ResultWinModalController.Parameter { ResultData = result }, new ResultWinModalController());
        return _modal;
    }

    private void Finish()
    {
        // Waits for the sequence itself, as the length of the count-up is not fixed here.
        Assert.True(Host.StepUntil(() => _modal.Sequence!.IsCompleted, 600));
        // A sequence can also end because it failed, so the log is searched too. The message
        // starts at the first failure and shows up to twelve lines.
        Assert.False(LogErrors.Any(line => line.Contains("failed", StringComparison.Ordinal)), string.Join("\n", LogErrors.SkipWhile(l => !l.Contains("failed", StringComparison.Ordinal)).Take(12)));
    }

    [Fact]
    public void SinglePoolUnitsShowTheirBreakdownAndNoBadgeAndTheNumbersEndAtTheRowsValues()
    {
        OpenWith(Result(Tokens(101, Row(1, 12.5m, 1480m, baseToken: 12.5m, poolLimit: 50m)), Tokens(102, Row(1, 3m, 1990m)), Tokens(103, Row(1, 0.4m, 9.6m))));

        var first = View.QuorinStatuses[0];
        Assert.False(Shown(View.BadgeObject));
        Assert.All(View.QuorinStatuses, s => Assert.False(Shown(s.BadgeObject) || Shown(s.ButtonDetail?.SceneObject)));
        Assert.Equal("(12.5×2%×0.5%)", Text(first.BonusAddToken));
        // The first number is what the unit may still earn, 2,000 - 500 = 1,500, and the slider
        // shows it as a share: 1,500 / 2,000 = 0.75.
        Assert.Equal(("1,500", "2,000", "+0"), (Text(first.Token), Text(first.TokenLimit), Text(first.AddToken)));
        Assert.Equal(0.75f, first.TokenSlider!.Value, 3);
        // Only one frame has run since opening, so the fade-in has barely begun.
        Assert.InRange(View.CanvasGroup!.Alpha, 0f, 0.05f);

        Host.StepSeconds(1.5);
        Assert.False(LogErrors.Any(line => line.Contains("failed", StringComparison.Ordinal)), string.Join("\n", LogErrors.SkipWhile(l => !l.Contains("failed", StringComparison.Ordinal)).Take(12)));
        var midway = int.Parse(Text(first.Token), System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture);
        // Strictly between the start of 1,500 and the end of 1,480, which proves that the number
        // is counting and has not jumped.
        Assert.InRange(midway, 1481, 1499);
        Finish();

        Assert.Equal(("1,480", "+12.5"), (Text(first.Token), Text(first.AddToken)));
        Assert.Equal(0.74f, first.TokenSlider.Value, 3);
        // The total adds up the three units: 12.5 + 3 + 0.4 = 15.9.
        Assert.Equal("+15.9", Text(View.TotalToken));
        Assert.False(Shown(View.TelopParent));
        Assert.All(View.QuorinStatuses, s => Assert.False(Shown(s.TokenLimitFull) || Shown(s.TokenPoolFull)));
    }

    [Fact]
    public void AnEmptyCharmSlotOfAUnitLetsTheCountRunToItsEnd()
    {
        // Formation 0 is that of unit 101. The empty slot comes before a filled one, so the code
        // has to pass over it to reach the charm behind.
        Manager.BattleLogic!.GetPlayerData(Me)!.GetFormation(0)!.Charms = [null!, new CharmParameter { CharmId = 7 }];
        OpenWith(Result(Tokens(101, Row(1, 12.5m, 1480m)), Tokens(102, Row(1, 3m, 1990m)), Tokens(103, Row(1, 0.4m, 9.6m))));

        Finish();
        Assert.Equal("+15.9", Text(View.TotalToken));
    }

    [Fact]
    public void AUnitPaidByTwoPoolsShowsItsBadgeAndDetailButtonAndTheTotalCountsTheTeamsPools()
    {
        // Three rows but only two pools, 1 and 3: the team's badge must say 2, so pool 1 counts
        // once although two units draw on it.
        OpenWith(Result(Tokens(101, Row(1, 10m, 1400m), Row(3, 2m, 1400m)), Tokens(102, Row(1, 3m, 1990m))));

        var unit = View.QuorinStatuses[0];
        Assert.True(Shown(unit.BadgeObject) && Shown(unit.ButtonDetail!.SceneObject));
        Assert.Equal("2", Text(unit.DetailBadgeText));
        // The breakdown describes a single row, so a unit with two pools shows the detail button
        // in its place.
        Assert.False(Shown(unit.BonusAddToken?.SceneObject));
        Assert.Equal(View.ColorBonusPool, unit.AddToken!.Label.Color);
        Assert.True(Shown(View.BadgeObject));
        Assert.Equal("2", Text(View.DetailBadgeText));
        Assert.Equal(View.ColorBonusPool, View.TotalToken!.Label.Color);
        Assert.False(Shown(View.QuorinStatuses[1].BadgeObject));
        // Unit 103 has no token result: its slot stays hidden.
        Assert.False(Shown(View.QuorinStatuses[2].Token?.SceneObject));
    }

    /// <summary>
    /// A cut by the unit's limit alone brings the marker and the limit banner. A pool loss takes
    /// the marker away but leaves the limit banner, and adds its own.
    /// </summary>
    [Theory]
    [InlineData(5, 0, true, true, false)]
    [InlineData(5, 1, false, true, true)]
    [InlineData(0, 2, false, false, true)]
    public void TheLimitMarkerAndBannersFollowTheCutsOfTheRows(int reduce, int poolLost, bool limitFull, bool limitBanner, bool poolBanner)
    {
        // Splits the cut over two rows, 3 + 2 for a total of 5. For a total of 0 the rows hold -2
        // and 2, so the outcome must follow the sum and not a single row.
        OpenWith(Result(Tokens(101, Row(1, 10m, 1490m, reduce: reduce - 2, poolLost: poolLost), Row(2, 1m, 1490m, reduce: 2))));
        Finish();

        Assert.Equal(limitFull, Shown(View.QuorinStatuses[0].TokenLimitFull));
        Assert.Equal(limitBanner || poolBanner, Shown(View.TelopParent));
        Assert.Equal(limitBanner, Shown(View.TokenTelopText?.SceneObject));
        Assert.Equal(poolBanner, Shown(View.PoolTelopText?.SceneObject));
        if (limitBanner) Assert.Equal("Unit limit reached", Text(View.TokenTelopText));
        if (poolBanner) Assert.Equal("Pool limit reached", Text(View.PoolTelopText));
    }

    [Fact]
    public void ATapInTheCountUpLeavesTheRankUpAndTheRewardOnceAndTheNumbersStillFinish()
    {
        // 970 trophies plus the 30 won reach exactly 1000, where the second arena class begins.
        ArenaManager.Ins.TrophyArena.UpdateData(new Velloran.Quorin.Api.Main.Shared.ArenaResponse { UserArenaData = new() { TrophyNum = 970 } });
        OpenWith(Result(own =>
        {
            // The rank-up's current rate comes out as 970, so it is taken from the arena data and
            // not from this zero.
            own.Rate = 0;
            own.AddRate = 30;
            own.QuorinResult = [Tokens(101, Row(1, 12.5m, 1480m, poolLost: 0.5m))];
        }));
        Host.StepSeconds(1.3);

        TapOn(View.TapScreenButton!.SceneObject);
        var reward = VlDataManager.GetData<HomeArenaViewController.RewardParameter?>(HomeArenaViewController.Key.Reward, null);
        Assert.True(_modal.IsNextScene);
        // The reward is net of the pool loss: 12.5 - 0.5 = 12.
        Assert.Equal(12m, reward!.AddValue);
        Assert.Equal(RewardEffectOverlayController.RewardType.UtToken, reward.Type);
        var rankUp = VlDataManager.GetData<TrophyLeagueModalController.ClassRankUpParameter?>(CommonUtil.Key.ArenaRankUp, null);
        Assert.Equal((30, 970, 1000), (rankUp!.AddRate, rankUp.CurrentRate, rankUp.NextRate));
        Assert.True(SceneUtil.IsMoveScene);
        Host.Step();
        // The numbers have left their starting value, so the count-up goes on after the tap has
        // handed over.
        Assert.NotEqual("+0", Text(View.QuorinStatuses[0].AddToken));
        TapOn(View.TapScreenButton.SceneObject);
    }

    [Fact]
    public void AJackpotOpensItsPresentationLeavesItsSumAsTheRewardAndMovesOnOnlyFromItsEnd()
    {
        OpenWith(Result(own =>
        {
            own.QuorinResult = [Tokens(101, Row(1, 12.5m, 1480m))];
            // Worth 120.7 - 0.5 + 30 = 150.2, which replaces the 12.5 of the battle itself as the
            // reward.
            own.JackpotResult = new BattleResultResponce.ProtoJackpotResult { Result = 2, QuorinResults = [new() { AddToken = 120.7m, PoolLimitLostToken = 0.5m }, new() { AddToken = 30m }] };
        }));
        Finish();
        // Has to be in place before the tap, because that opens the jackpot modal, which asks for
        // its direction.
        using var assets = new Quorin.Client.Tests.Assets.FakeGameAssets();
        assets.Assets["JackpotPrefab/Jackpot_Result_001"] = new Template("direction", () =>
        {
            var root = new SceneObject("Direction", rect: true);
            JackpotDirection.Build(root, 1f, Color.White, []);
            return root;
        });

        TapOn(View.TapScreenButton!.SceneObject);
        Host.StepFrames(3);

        var jackpot = VlSceneManager.GetController<JackpotModalController>(VlSceneLayer.Modal, false);
        Assert.NotNull(jackpot);
        // The reward keeps the fraction that the jackpot's own text drops.
        Assert.Equal(150.2m, VlDataManager.GetData<HomeArenaViewController.RewardParameter?>(HomeArenaViewController.Key.Reward, null)!.AddValue);
        Assert.False(SceneUtil.IsMoveScene);
        // Calls the stored callback directly instead of playing the direction, which shows that
        // the move home hangs on this call alone.
        Do(() => VlDataManager.GetData<JackpotModalController.Parameter?>(JackpotModalController.Key.Init, null)!.EndJackpot!());
        Assert.True(SceneUtil.IsMoveScene);
    }
}
