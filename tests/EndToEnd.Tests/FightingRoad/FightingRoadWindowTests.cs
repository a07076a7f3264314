/*
 * Walks one player through wins, losses and a recovery on the road, then starts the server and the
 * game again on the same data to see what was kept. Battle does the fighting: it forces the
 * outcome by making one side give up, then taps through the result screens until Road is non-null
 * again. Progress reads the manager's last response as floor, highest cleared floor and lives, and
 * each stage of the test compares that triple. The stages cannot be reordered, since each starts
 * from the lives and floor left by the one before.
 */
using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.EndToEnd.Tests.Home;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;
using BattleType = Velloran.Quorin.Logic.BattleLogicDefine.BattleType;
using eTeam = Velloran.Quorin.Logic.BattleLogicDefine.eTeam;

namespace Quorin.EndToEnd.Tests.FightingRoad;

/// <summary>
/// A class-6 player against the development server walks the sample road by taps: home's road
/// button opens the road on floor 1 with three lives; a battle against the floor's computer team
/// won (the computer gives up) moves to floor 2 and brings floor 1's prize; a lost one (the player
/// gives up) steps back to floor 1; a third battle spends the last life, and the recovery bought for
/// 100 UT tokens returns all three. The game and the server started again show the same road.
/// </summary>
[RunsLong(115)]
public sealed class FightingRoadWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-road-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Null also while a scene move is under way, so a non-null value means the road screen is
    /// loaded and can be pressed.
    /// </summary>
    private static FightingRoadViewController? Road =>
        VlSceneManager.CurrentMainUI is FightingRoadViewController { PrefabScript: not null } road && !SceneUtil.IsMoveScene ? road : null;

    private static FightingRoadRecoverModalController? Recovery => VlSceneManager.GetController<FightingRoadRecoverModalController>(VlSceneLayer.Modal, false);

    private static BattlePassRewardGetModalController? Rewards => VlSceneManager.GetController<BattlePassRewardGetModalController>(VlSceneLayer.Modal, false);

    /// <summary>
    /// Without a response it gives (0, 0, 0), which none of the expected triples equals, so a
    /// missing answer fails the comparison instead of throwing.
    /// </summary>
    private static (int Now, int Cleared, int Lives) Progress() => FightingRoadManager.Ins.Response is { } r ? (r.NowStageId, r.HighestClearedStageId, r.RemainChallengeCount) : (0, 0, 0);

    [EngineFact]
    public async Task HomeLeadsToTheRoadWhereAWinMovesOnALossStepsBackAndARecoveryReturnsTheLivesAndARestartKeepsIt()
    {
        // Both server starts use these same options, and so the same data folder; that is what
        // carries the progress over the restart.
        var options = new DevServerOptions { Time = RunClock.Time, DataFolder = Path.Combine(_folder, "server"), ContentFolder = BuiltIn, NewPlayersArenaClass = 6 };
        // The block ends the first server before the second one opens the same data folder.
        await using (var server = await DevServerHost.StartAsync(options))
        {
            AtHome(_folder, server, (window, host) =>
            {
                DebugManager.Instance.BattleTimeScale = QuestBattle.QuestBattleWindowTests.BattleSpeed;
                OpenRoad(window, host);
                Assert.Equal((1, 0, 3), Progress());
                Assert.Equal(12, Road!.FinalPanel!.Param!.Master.StageNum);
                Screens.SettleForShot(host);
                WindowShots.Take(window, host, _folder, "road-first-visit");

                // The enemy gives up, so the player wins. The reward modal opens over the road and
                // must be closed before the road's buttons can be used.
                Battle(window, host, eTeam.Enemy);
                Assert.True(Run(host, () => Rewards is { PrefabScript: not null, IsCloseable: true }), "No reward for floor 1. " + Log());
                Screens.SettleForShot(host);
                WindowShots.Take(window, host, _folder, "road-won-reward");
                Press(window, host, Rewards!.PrefabScript!.TapToClose!);
                Assert.True(Run(host, () => Rewards is null), "The reward did not close.");
                // A win costs a life too: (1, 0, 3) becomes floor 2, highest cleared 1 and 2
                // lives.
                Assert.Equal((2, 1, 2), Progress());
                // Index 2 is the third life mark, the first to go dark when 3 lives become 2.
                Assert.False(Road!.PrefabScript!.BattleRecordLifes[2].LifeOn!.ActiveSelf);
                Screens.SettleForShot(host);
                WindowShots.Take(window, host, _folder, "road-after-win");

                Battle(window, host, eTeam.Player);
                // The loss moves the player from floor 2 to 1, but the highest cleared floor stays
                // 1.
                Assert.Equal((1, 1, 1), Progress());
                Screens.SettleForShot(host);
                WindowShots.Take(window, host, _folder, "road-after-loss");

                // Floor 1 is the lowest, so this second loss leaves the floor as it is and only
                // takes the last life, which the recovery needs.
                Battle(window, host, eTeam.Player);
                Assert.Equal((1, 1, 0), Progress());
                var view = Road!.PrefabScript!;
                Assert.True(view.RecoverButton!.Interactable);
                // Written straight into the running server's database, for every row of this
                // token. The amount is exactly the price, so the balance checked after the
                // recovery must be 0.
                Sql("UPDATE player_tokens SET amount = 100 WHERE token_id = 2");
                Press(window, host, view.RecoverButton.SceneObject);
                Assert.True(Run(host, () => Recovery?.PrefabScript?.ResetButton?.SceneObject.ActiveInHierarchy == true), "The recovery did not open.");
                Screens.SettleForShot(host);
                WindowShots.Take(window, host, _folder, "road-recovery");
                Press(window, host, Recovery!.PrefabScript!.ResetButton!.SceneObject);
                // The modal closing is not enough; the lives must have come back through the
                // manager's response before the marks are read.
                Assert.True(Run(host, () => Recovery is null && Progress().Lives == 3), "The recovery did not return the lives. " + Log());
                Assert.All(view.BattleRecordLifes, life => Assert.True(life.LifeOn!.ActiveSelf));
                Assert.False(view.RecoverButton.Interactable);
                // Joining the amount with an empty string turns the number into text, so the
                // result can be compared as a string.
                Assert.Equal("0", Sql("SELECT amount || '' FROM player_tokens WHERE token_id = 2"));
                Screens.SettleForShot(host);
                WindowShots.Take(window, host, _folder, "road-recovered");
            });
        }

        await using (var again = await DevServerHost.StartAsync(options))
        {
            Return(_folder, again, (window, host) =>
            {
                OpenRoad(window, host);
                // Floor 1, highest cleared 1 and the three bought lives: the state the first
                // server was left in.
                Assert.Equal((1, 1, 3), Progress());
                Assert.True(Run(host, () => Road!.Panels.Any(p => p.Param?.Master.FightingRoadStageId == 1 && p.PrefabScript!._iconChallenge!.ActiveSelf)), "Floor 1 is not marked as the player's.");
                Screens.SettleForShot(host);
                WindowShots.Take(window, host, _folder, "road-after-restart");
            });
        }
    }

    /// <summary>The game started again over the same data folder against <paramref name="server"/>: the title's start leads home, where <paramref name="atHome"/> runs.</summary>
    private static void Return(string folder, DevServerHost server, Action<ScriptedWindow, EngineHost> atHome)
    {
        // The using declarations dispose in reverse order: the scope first, then the host, and
        // last the window the host runs on.
        using var window = new ScriptedWindow(Quorin.Engine.Screen.DefaultWidth, Quorin.Engine.Screen.DefaultHeight);
        using var host = new EngineHost(window);
        using var scope = new GameStartScope(Path.Combine(folder, "game"), BuiltIn);
        // The address has to be set before the start, because the second server may listen on
        // another one than the first.
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
        DesktopStart.Start(host);
        var hands = new WindowHands(window, host);
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && PlayerRoads.StartButton() is { Interactable: true }), "No title. " + Log());
        Press(window, host, PlayerRoads.StartButton()!.SceneObject);
        // The download step is optional; the condition tells it that the title has been left and
        // there is nothing more to wait for.
        PlayerRoads.DownloadIfAsked(hands, () => VlSceneManager.CurrentScene is not SceneTitle);
        PlayerRoads.ArriveHome(hands);
        atHome(window, host);
    }

    /// <summary>Home's road button, then the road screen with its one-time guide closed.</summary>
    private static void OpenRoad(ScriptedWindow window, EngineHost host)
    {
        var home = ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).PrefabScript!;
        Assert.True(home.FightingRoadButton!.SceneObject.ActiveInHierarchy, "Home shows no road button.");
        Press(window, host, home.FightingRoadButton._button!.SceneObject);
        Assert.True(Run(host, () => Road is not null), "No road screen. " + Log());
        Assert.IsType<SceneFightingRoad>(VlSceneManager.CurrentScene);
        CloseGuide(window, host);
        Assert.True(Run(host, PlayersPanelInView), "The stage list does not open at the player's stage.");
    }

    /// <summary>The list's panel of the player's stage shows its marker wholly inside the list's viewport.</summary>
    private static bool PlayersPanelInView()
    {
        // Without a screen, a list or a response there is nothing to measure, and false keeps the
        // caller's wait going.
        if (Road is not { PrefabScript.StageScrollView: { } list } road || FightingRoadManager.Ins.Response is not { } response) return false;
        var viewport = UIGeometry.ScreenRect(list.ViewSpace);
        // The half unit of slack absorbs rounding. With a viewport from 100 to 700, a panel from
        // 99.6 to 300 counts as inside and one from 99.4 does not. The pattern "is var at" matches
        // any value and only names the rectangle for the comparison.
        return road.Panels.Any(p => p.Param?.Master.FightingRoadStageId == response.NowStageId
            && p.PrefabScript is { SceneObject.ActiveInHierarchy: true, _iconChallenge.ActiveSelf: true } panel
            && UIGeometry.ScreenRect(panel.SceneObject.RectTransform!) is var at
            && at.Y >= viewport.Y - 0.5f && at.YMax <= viewport.YMax + 0.5f);
    }

    private static void CloseGuide(ScriptedWindow window, EngineHost host)
    {
        // The guide shows only once, so its absence is no failure: after three seconds without it
        // the method goes on.
        if (Run(host, () => PlayerRoads.Guide() is not null, TimeSpan.FromSeconds(3)) && PlayerRoads.Guide() is { } guide)
        {
            Screens.Settle(host);
            Press(window, host, guide.PrefabScript!.CloseButton!.SceneObject);
            Assert.True(Run(host, () => PlayerRoads.Guide() is null), "The guide did not close.");
        }
        Screens.Settle(host);
    }

    /// <summary>The battle button, then once the battle's first turn began the side named gives up; the result is tapped through back to the road.</summary>
    private static void Battle(ScriptedWindow window, EngineHost host, eTeam givesUp)
    {
        Screens.Settle(host);
        Press(window, host, Road!.PrefabScript!.BattleButton!.SceneObject);
        // The side can only give up once the battle runs, hence the wait for turn 1; the long
        // limit covers loading.
        Assert.True(Run(host, () => BattleCore_View.Instance is { CurrentTurn: >= 1 }, TimeSpan.FromSeconds(100)), "The road battle did not begin. " + PlayerRoads.State() + Log());
        Assert.Equal(BattleType.FightingRoad, BattleLogicManager.Ins!.BattleType);
        // The cast needs a battle run by the local server in this process, which is what lets the
        // test reach the player data directly.
        var room = ((BattleStreamingLocalServer)BattleLogicManager.Ins.LocalServer!).BattleLogic!;
        room.PlayerDatas.Find(p => p.Team == givesUp)!.IsGiveup = true;
        var deadline = new Deadline(TimeSpan.FromSeconds(100));
        // Each round presses whichever result screen is ready or else runs a frame, then gives the
        // road up to half a second to appear. The number and order of the screens need not be
        // known, as a win and a loss may show different ones; the deadline ends a walk that gets
        // stuck.
        while (Road is null)
        {
            Assert.False(deadline.HasPassed, "The result did not lead back to the road. " + PlayerRoads.State() + Log());
            // The tap waits for the full fade-in and an active button, so that it is not spent on
            // a screen that is still opening.
            if (Result is { FadeAlpha: >= 1f, PrefabScript.TapScreenButton: { } tap } && tap.SceneObject.ActiveInHierarchy) Press(window, host, tap.SceneObject);
            else if (Tokens() is { Sequence.IsCompleted: true, PrefabScript.TapScreenButton: { } next } && next.SceneObject.ActiveInHierarchy) Press(window, host, next.SceneObject);
            else host.RunFrame();
            Run(host, () => Road is not null, TimeSpan.FromMilliseconds(500));
        }
        // The missions panel would otherwise lie over the road when the caller takes its picture
        // or presses the next button.
        FoldMissions(window, host);
    }

    private static ResultModalController? Result => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);

    private static ResultWinModalController? Tokens() => VlSceneManager.GetController<ResultWinModalController>(VlSceneLayer.Modal, false);

    /// <summary>Folds the missions the battle advanced, when they slide in over the road.</summary>
    private static void FoldMissions(ScriptedWindow window, EngineHost host)
    {
        static AchievementNotificationComponentController? Missions() => VlSceneManager.GetController<AchievementNotificationComponentController>(VlSceneLayer.Overlay, false);
        // A battle need not advance a mission, so no panel within two seconds is a normal end.
        if (!Run(host, () => Missions() is not null, TimeSpan.FromSeconds(2))) return;
        Assert.True(Run(host, () => Missions()!.CurrentState == AchievementNotificationComponentController.AchievementNotificationState.Open), "The missions did not slide in.");
        Press(window, host, Missions()!.Panels[0]._closeButton!.SceneObject);
        // Either outcome counts as folded: the controller is gone, giving null, or it remains in
        // the Close state.
        Assert.True(Run(host, () => Missions()?.CurrentState is null or AchievementNotificationComponentController.AchievementNotificationState.Close), "The missions did not fold.");
    }

    private string? Sql(string statement) => ServerDatabase.Scalar(Path.Combine(_folder, "server"), statement);
}
