using Quorin.EndToEnd.Tests.Home;
using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests.Deck;

/// <summary>
/// The back key on the screens a player reaches from home: Escape on the deck screen reached from the
/// footer goes home, and on the deck screen reached from the arena's battle screen back there, and
/// from there home. While the deck screen shows, a member panel's level and class trophy cross-fade
/// back and forth.
/// </summary>
public sealed class DeckBackKeyWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-deck-back-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static bool Settled<T>() => VlSceneManager.CurrentMainUI is T && !SceneUtil.IsMoveScene;

    [EngineFact]
    public Task EscapeGoesBackFromTheDeckScreenTheWayThePlayerCame() => HomeWindowTests.AtHome(_folder, 3, (window, host) =>
    {
        var home = (HomeArenaViewController)VlSceneManager.CurrentMainUI!;
        HomeWindowTests.Press(window, host, home.Footer!.PrefabScript!.FooterButtonList[HomeFooterComponentController.TabType.Deck].Button!.SceneObject);
        Assert.True(Waits.Run(host, Settled<BattleDeckViewController>), "The deck tab did not reach the deck screen.");
        AssertLevelAndTrophyCrossFade(window, host);

        window.TapKey(KeyCode.Escape);
        Assert.True(Waits.Run(host, () => Settled<HomeArenaViewController>() && home != VlSceneManager.CurrentMainUI), "Escape on the deck screen did not go home: " + VlSceneManager.CurrentScene);
        WindowShots.Take(window, host, _folder, "deck-back-home");

        // From the arena's battle screen, by its deck button: Escape goes back there, and then home.
        Assert.True(Waits.Run(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController { IsOpenModalListCompleted: true }), "Home did not settle.");
        HomeWindowTests.Press(window, host, ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).PrefabScript!.ArenaButton!.SceneObject);
        Assert.True(Waits.Run(host, Settled<TagBattleViewController>), "The arena button did not reach the battle screen.");
        Screens.Settle(host);
        HomeWindowTests.Press(window, host, ((TagBattleViewController)VlSceneManager.CurrentMainUI!).PrefabScript!.DeckButton!.SceneObject);
        Assert.True(Waits.Run(host, Settled<BattleDeckViewController>), "The battle screen's deck button did not reach the deck screen.");
        Screens.Settle(host);
        window.TapKey(KeyCode.Escape);
        Assert.True(Waits.Run(host, Settled<TagBattleViewController>), "Escape on the deck screen did not go back to the battle screen: " + VlSceneManager.CurrentScene);
        Screens.Settle(host);
        window.TapKey(KeyCode.Escape);
        Assert.True(Waits.Run(host, Settled<HomeArenaViewController>), "Escape on the battle screen did not go home: " + VlSceneManager.CurrentScene);
    });

    /// <summary>Over a whole swap and back, frame by frame, what one of the first member's two loses the other gains; a screenshot while the trophy shows.</summary>
    private void AssertLevelAndTrophyCrossFade(ScriptedWindow window, Quorin.Engine.Hosting.EngineHost host)
    {
        var view = ((BattleDeckViewController)VlSceneManager.CurrentMainUI!).PrefabScript!;
        var info = view.UnitInfoList[0];
        Assert.True(Waits.Run(host, () => info.LevelRoot!.GetComponent<CanvasGroup>() is not null && info.UnitClassTrophy!.SceneObject.ActiveInHierarchy), "The first member shows no class trophy.");
        var level = info.LevelRoot!.GetComponent<CanvasGroup>()!;
        var trophy = info.UnitClassTrophy!.SceneObject.GetComponent<CanvasGroup>()!;
        var (sawLevel, sawTrophy, shot) = (false, false, false);
        var until = Time.UnscaledTime + 6.5f;
        while (Time.UnscaledTime < until)
        {
            host.RunFrame();
            Assert.True(Math.Abs(level.Alpha + trophy.Alpha - 1f) < 0.001f, $"The level ({level.Alpha}) and the trophy ({trophy.Alpha}) do not cross-fade.");
            sawLevel |= level.Alpha > 0.99f;
            sawTrophy |= trophy.Alpha > 0.99f;
            if (sawTrophy && !shot)
            {
                WindowShots.Take(window, host, _folder, "deck-member-trophy");
                shot = true;
            }
        }
        Assert.True(sawLevel && sawTrophy, "The level and the trophy did not swap.");
    }
}
