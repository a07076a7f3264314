using Quorin.Engine;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.HomeWindowTests;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.EndToEnd.Tests;

/// <summary>
/// The matching screen in a real window against the development server, entered from home as the
/// arena's solo road does (the battle type set, then the matching scene): a lone arena player waits and,
/// after the re-match time-out, is offered a computer team that joins on the device, then battles it;
/// a free host sees its room id.
/// </summary>
[Collection(InProcessEngine.Name)]
public sealed class MatchingWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-matching-" + Guid.NewGuid().ToString("N"));

    private static MatchingViewController? Screen => VlSceneManager.CurrentMainUI as MatchingViewController;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public Task ALoneArenaPlayerWaitsThenBattlesTheComputerTeamItIsOffered() => AtHome(_folder, 3, (window, host) =>
    {
        Enter(BattleType.Arena);
        Assert.True(Run(host, () => Screen?.PrefabScript?.CancelButton?.SceneObject.ActiveInHierarchy == true && !SceneUtil.IsMoveScene), "No waiting screen. " + Log());
        Run(host, () => false, frames: 30);
        Shot(window, host, "waiting");
        Assert.False(Screen!.PrefabScript!.EnemyPlayerStatusView!.SceneObject.ActiveInHierarchy);

        // After the re-match time-out the screen cancels, matches again and the server offers a computer team.
        Assert.True(Run(host, () => Screen?.MatchData.deckGroupId > 0, frames: 4000), "No computer team. " + State());
        Assert.Equal(1, BattleLogicManager.Ins!.ReMatchCount);
        Assert.Equal("", Screen!.MatchData.roomId);

        // The computer joins on the device: both panels, the gauge, ready and the battle scene.
        Assert.True(Run(host, () => Screen?.PrefabScript?.EnemyPlayerStatusView?.SceneObject.ActiveInHierarchy == true), "No computer join. " + State());
        var view = Screen!.PrefabScript!;
        Assert.True(view.LoadingGauge.Base!.ActiveInHierarchy);
        Assert.False(view.CancelButton!.SceneObject.ActiveInHierarchy);
        Assert.False(view.MatchingText!.SceneObject.ActiveInHierarchy);
        var manager = BattleLogicManager.Ins!;
        var computer = manager.BattleLogic!.PlayerDatas.Single(p => p.Profile!.UserId != manager.MyUserId).Profile!;
        Assert.NotEqual("", computer.UserName);
        Assert.Equal(computer.UserName, view.EnemyPlayerStatusView!.PlayerNameText!.Label.Text);
        Run(host, () => false, frames: 40);
        Shot(window, host, "complete");
        Assert.True(Run(host, () => VlSceneManager.CurrentScene?.EngineSceneName == "Battle" && !SceneUtil.IsMoveScene), "No battle. " + State());
        Assert.True(BattleLogicManager.Ins!.IsOfflineBattle);
        Run(host, () => false, frames: 60);
        Shot(window, host, "battle");
        EndGame(host);
    });

    [Fact]
    public Task AFreeHostSeesItsFiveCharacterRoomId() => AtHome(_folder, 3, (window, host) =>
    {
        Enter(BattleType.FreeHost);
        Assert.True(Run(host, () => Screen?.PrefabScript?.FreeBattleParent?.ActiveInHierarchy == true && !SceneUtil.IsMoveScene), "No room id. " + Log());
        var id = Screen!.PrefabScript!.BattleIDNumberText!.Label.Text;
        Assert.Equal(5, id.Length);
        Assert.Equal(id, Screen.MatchData.roomId);
        Assert.False(Screen.PrefabScript.MatchingText!.SceneObject.ActiveInHierarchy);
        Run(host, () => false, frames: 30);
        Shot(window, host, "id-block");
        EndGame(host);
    });

    private static string State()
    {
        var manager = BattleLogicManager.Ins!;
        return $"phase {manager.CurrentPhase}, rematches {manager.ReMatchCount}, screen {Screen?.CurrentReMatchState}, cancelling {Screen?.IsCancelling}, room {Screen?.MatchData}, "
            + $"players {manager.BattleLogic?.PlayerNum}, scene {VlSceneManager.CurrentScene}, dialog {Dialog()?.PrefabScript?.Message?.text}, rematch time-out {SystemSettings.ReMatchTimeOut}"
            + $", device room players {(manager.LocalServer as BattleStreamingLocalServer)?.BattleLogic?.PlayerNum}";
    }

    /// <summary>Leaves the room the game is in, so that no room, rematch or heartbeat of this game runs on.</summary>
    private static void EndGame(EngineHost host)
    {
        BattleLogicManager.Ins?.Leave(null);
        Run(host, () => false, frames: 5);
        Assert.Equal(BattleLogicManager.Phase.Non, BattleLogicManager.Ins!.CurrentPhase);
        Assert.False(BattleLogicManager.Ins.IsConnected);
    }

    private static void Enter(BattleType type)
    {
        BattleLogicManager.Ins!.BattleType = type;
        SceneFactory.MoveScene(SceneKey.Matching);
    }

    private void Shot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"matching-{step}.png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-matching-{step}.png"), overwrite: true);
    }
}
