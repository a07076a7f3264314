/*
 * Plays one arena win from 990 trophies against a dev server and checks each screen that follows
 * it. The test is one fixed path: set the trophies on the server, return home so that the client
 * takes them, win, then tap through the result, the tokens and possibly a jackpot until the
 * league's rank-up has run. The lookups for result, league, tokens and jackpot ask the scene
 * manager afresh on every use and can give null, so the waits poll them frame by frame. The
 * server's data and the window's files share one temporary folder, which is deleted on disposal.
 */
using Quorin.DevServer.Hosting;
using Quorin.EndToEnd.Tests.BattleResults;
using Quorin.EndToEnd.Tests.Home;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.EndToEnd.Tests.Rankings;

/// <summary>
/// A won arena battle that carries the player over the edge of an arena class (990 trophies, Gold
/// ends at 1000): the result's class trophy gauges run to their new counts, and the battle entry the
/// result leads to plays the league's rank-up to Platinum, its cards unlocking.
/// </summary>
public sealed class ClassEdgeWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-class-edge-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that fails before anything is written leaves no folder, and Directory.Delete
        // would then throw and hide the real failure.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static ResultModalController? Result => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);

    private static TrophyLeagueModalController? League => VlSceneManager.GetController<TrophyLeagueModalController>(VlSceneLayer.Modal, false);

    [EngineFact]
    public async Task AWonBattleOverAClassEdgeRunsTheGaugesThenTheLeagueRanksUp()
    {
        // The data folder has to be the same path that the trophies are written to below, or the
        // running server would not see them.
        var options = new DevServerOptions { Time = RunClock.Time, DataFolder = Path.Combine(_folder, "server"), ContentFolder = HomeWindowTests.BuiltIn, NewPlayersArenaClass = 3 };
        await using var server = await DevServerHost.StartAsync(options);
        HomeWindowTests.AtHome(_folder, server, (window, host) =>
        {
            // The user id is known only once the client is signed in, so the trophies are set from
            // inside the home session. The client still holds its old count until the trip away
            // and back.
            ServerTrophies.Set(Path.Combine(_folder, "server"), UserDataManager.Ins.Status.UserId, 990);
            RankingWindowTests.ReturnHome(window, host);
            Assert.True(Waits.Run(host, () => ArenaManager.Ins.TrophyArena.NowTrophyNum == 990 && VlSceneManager.CurrentMainUI is HomeArenaViewController { IsOpenModalListCompleted: true }), "Home did not take the new trophies.");

            // Taken before the battle, because the same list is expected to hold the new counts
            // afterwards.
            var before = ArenaManager.Ins.TrophyArena.AllUnitClassArenaDataList.Sum(c => c.TrophyNum);
            BattleResultWindowTests.FightUntilGiveUp(host, eTeam.Enemy);
            // The list is fixed here so that the later checks look at the same gauges. It must not
            // be empty, since a check over all gauges would pass on no gauges.
            var gauges = Result!.PrefabScript!.UnitClassTrophyGauges.Where(g => g.SceneObject.ActiveSelf).ToList();
            Assert.NotEmpty(gauges);
            // The gauges start with the rating's count; each runs to its class's new count.
            Assert.True(Waits.Run(host, () => gauges.All(g => !g.IsAnimating && g.ShownTrophyNum == g.CurrentTrophyNum)), "The gauges did not reach their counts.");
            Assert.All(gauges, g => Assert.Equal(UnitClassTrophyGauge.CalcSliderValue(g.CurrentTrophyNum), g.SliderValue, 3));
            // The shown gauges alone must add up to more than all classes held together before the
            // battle.
            Assert.True(gauges.Sum(g => g.CurrentTrophyNum) > before, "No gauge rose: " + string.Join(",", gauges.Select(g => g.CurrentTrophyNum)));
            // The upper label counts as hidden in two ways: its object is inactive, or it is
            // active but faded to an alpha of 0.01 or less.
            Assert.All(gauges, g => Assert.False(g._trophyUpperText!.SceneObject.ActiveSelf && g._trophyUpperText.GetComponent<Quorin.Engine.UI.CanvasGroup>()!.Alpha > 0.01f));
            WindowShots.Take(window, host, _folder, "class-edge-gauges");

            HomeWindowTests.Press(window, host, Result!.PrefabScript!.TapScreenButton!.SceneObject);
            // The first tap does not always leave the result. While IsNextScene is false the same
            // modal still has its rare drop to show, which takes a second tap; otherwise this step
            // is skipped.
            if (Result is { IsNextScene: false } result)
            {
                Assert.True(Waits.Run(host, () => result.PrefabScript!.RareDropFrame!.ActiveSelf), "The rare drop does not show.");
                HomeWindowTests.Press(window, host, result.PrefabScript!.TapScreenButton!.SceneObject);
            }
            Assert.True(Waits.Run(host, () => Tokens()?.Sequence?.IsCompleted == true), "No token screen.");
            HomeWindowTests.Press(window, host, Tokens()!.PrefabScript!.TapScreenButton!.SceneObject);
            // A jackpot is optional, so running out of these two seconds is no failure and the
            // test goes on to the league.
            if (Waits.Run(host, () => Jackpot()?.ResultDirection is not null, within: TimeSpan.FromSeconds(2)))
            {
                Assert.True(Waits.Run(host, () => Jackpot()?.ResultDirection?.IsCompleted == true), "The jackpot did not end.");
                HomeWindowTests.Press(window, host, Jackpot()!.ResultDirection!.TapCloseButton!.SceneObject);
            }

            // The start has to be seen before the end is awaited: IsRankingUp is also false before
            // the animation begins, so the next wait alone could pass too early.
            Assert.True(Waits.Run(host, () => League is { IsRankingUp: true }, within: TimeSpan.FromSeconds(90)), "The rank-up did not play after the battle.");
            Assert.True(Waits.Run(host, () => League is { IsRankingUp: false }, within: TimeSpan.FromSeconds(100)), "The rank-up did not end.");
            // Gold ends at 1000, so the panel whose MinRate is 1000 is the class just reached.
            // Single throws if no panel or more than one matches.
            var platinum = League!.Panels.Single(p => p.Param!.ArenaClass!.MinRate == 1000);
            Assert.All(platinum.Cards, card => Assert.True(card.PrefabScript!.Button!.Interactable, "A card of the reached class stays locked."));
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "class-edge-rank-up");
        });
    }

    private static JackpotModalController? Jackpot() => VlSceneManager.GetController<JackpotModalController>(VlSceneLayer.Modal, false);

    private static ResultWinModalController? Tokens() => VlSceneManager.GetController<ResultWinModalController>(VlSceneLayer.Modal, false);
}
