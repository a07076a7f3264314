using Quorin.DevServer.Hosting;
using Quorin.EndToEnd.Tests.Battle;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Matching;

/// <summary>
/// A free 2-versus-2 room in a real window against the development server alone: the window player
/// recruits it by taps from home's free-battle window, and three other whole game clients
/// (<see cref="BattleBot"/> through the tag matching screen) take its three seats by the ids it shows.
/// All four see the full room and reach the battle's first turn, each on the seat its id's digit names.
/// </summary>
public sealed class TagFreeRoomWindowTests : IDisposable
{
    private const int BotTimeoutSeconds = 180;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-tag-free-" + Guid.NewGuid().ToString("N"));

    private static TagMatchingViewController? Screen => PlayerRoads.TagMatching;

    private string Hold => Path.Combine(_folder, "window-in-battle");

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public async Task ThreeGuestsTakeTheSeatsAFreeHostShowsAndAllFourReachTheBattle()
    {
        Directory.CreateDirectory(_folder);
        await using var server = await DevServerHost.StartAsync(new DevServerOptions
        {
            Time = RunClock.Time,
            DataFolder = Path.Combine(_folder, "server"),
            ContentFolder = BuiltIn,
            NewPlayersArenaClass = 3,
        });
        var guests = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => DevServerSignIn.NewPlayer(server.Address)));
        Task<BotReport[]>? bots = null;
        try
        {
            AtHome(_folder, server, (window, host) =>
            {
                var hands = new WindowHands(window, host);
                var roomId = PlayerRoads.HostTagFreeBattle(hands);
                var seatIds = PlayerRoads.TagFreeSeatIds();
                Assert.Equal(6, roomId.Length);
                Assert.Equal([roomId + "1", roomId + "2", roomId + "3"], seatIds);
                Screens.Settle(host);
                Shot(window, host, "host");

                // Each guest joins as the free-battle window's join reads its typed id: the room and the seat's battle type.
                var orders = guests.Zip(seatIds).Select(guest =>
                {
                    var (room, type) = ArenaFreeBattleModalController.JoinTarget(guest.Second)!.Value;
                    return new BotOrder(server.Address.ToString(), BuiltIn, guest.First.UserId, guest.First.Token, (int)type, (int)guest.First.UserId, 0, BotTimeoutSeconds,
                        ThroughTagMatching: true, FreeRoomId: room, HoldUntil: Hold);
                }).ToArray();
                Assert.Equal([BattleType.FreeClient1_2v2, BattleType.FreeClient2_2v2, BattleType.FreeClient3_2v2], orders.Select(o => (BattleType)o.BattleType));
                bots = Task.WhenAll(orders.Select(IsolatedClients.Run));

                // The full room: four panels with their figures, the recruit slots gone.
                var view = Screen!.PrefabScript!;
                var panels = view.MyPlayerStatusViews.Concat(view.EnemyPlayerStatusViews).ToArray();
                Assert.True(Run(host, () => panels.All(p => p.SceneObject.ActiveInHierarchy) || bots.IsCompleted, within: TimeSpan.FromSeconds(300)), "The guests did not fill the room. " + Failures(bots));
                Assert.False(bots.IsCompleted, Failures(bots));
                var manager = BattleLogicManager.Ins!;
                var room = manager.BattleLogic!;
                Assert.Equal(4, room.PlayerNum);
                var me = room.GetPlayerData(manager.MyUserId)!;
                // The seat each digit names: 1 the host's mate, 2 and 3 the first and second opponent.
                (long UserId, bool Own, bool Second)[] seats = [(guests[0].UserId, true, true), (guests[1].UserId, false, false), (guests[2].UserId, false, true)];
                foreach (var (userId, own, second) in seats)
                {
                    var guest = room.GetPlayerData(userId)!;
                    Assert.Equal((own, second), (guest.Team == me.Team, guest.IsSecondPlayerIn2v2));
                    var panel = (own ? view.MyPlayerStatusViews : view.EnemyPlayerStatusViews)[second ? 1 : 0];
                    Assert.Equal(guest.Profile!.UserName, panel.PlayerNameText!.Label.Text);
                }
                Assert.DoesNotContain(view.PlayerRecruitViews.Concat(view.EnemyRecruitViews), slot => slot?.ViewParent?.ActiveInHierarchy == true);
                Assert.True(Run(host, () => panels.All(p => p.QuorinPositionList.Any(figure => figure.SpineController != null))), "Not every panel shows its figures.");
                Screens.Settle(host);
                Shot(window, host, "complete");

                Assert.True(Run(host, () => (VlSceneManager.CurrentScene?.EngineSceneName == "Battle" && !SceneUtil.IsMoveScene) || bots.IsCompleted, within: TimeSpan.FromSeconds(100)), "No battle. " + Failures(bots));
                Assert.True(Run(host, () => (BattleManager.Instance?.BattleUI is { IsOperable: true } hud && ((BattleHand)hud.BattleHand).SkillCards.Count > 0) || bots.IsCompleted, within: TimeSpan.FromSeconds(100)),
                    "The first turn did not begin. " + Failures(bots));
                Assert.False(manager.IsOfflineBattle);
                Assert.Equal(BattleType.FreeHost_2v2, manager.BattleType);
                // The hand's deal settles well inside the turn's time.
                Screens.Settle(host);
                Shot(window, host, "battle");

                File.WriteAllText(Hold, "");
                Assert.True(Run(host, () => bots.IsCompleted, within: TimeSpan.FromSeconds(100)), "The guests did not finish.");
                var reports = bots.Result;
                Assert.True(reports.All(r => r.Failure is null), Failures(bots));
                Assert.All(reports, r => Assert.Equal("held", r.Result));
                // Every guest completed the same room of the four players.
                long[] four = [manager.MyUserId, .. guests.Select(g => g.UserId)];
                Assert.All(reports, r => Assert.Equal(four.Order(), r.FullRoom!.Order()));
                Assert.All(reports, r => Assert.Equal(room.PlayerDatas.Select(p => p.Profile!.UserId), r.FullRoom));
                PlayerRoads.EndGame(hands);
            });
        }
        finally
        {
            // A failed test still lets the guests end their games before the server goes.
            if (!File.Exists(Hold)) File.WriteAllText(Hold, "");
            if (bots is not null) await bots.WaitAsync(TimeSpan.FromSeconds(BotTimeoutSeconds * 2));
        }
    }

    private static string Failures(Task<BotReport[]> bots) =>
        bots.IsCompletedSuccessfully ? string.Join(Environment.NewLine + Environment.NewLine, bots.Result.Select(r => r.Failure)) : bots.Exception?.ToString() ?? "";

    private void Shot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"tag-free-{step}.png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-tag-free-{step}.png"), overwrite: true);
    }
}
