using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Replays.ReplayScreens;
using static Quorin.EndToEnd.Tests.Waits;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.EndToEnd.Tests.Replays;

/// <summary>
/// The replays and the history in a real window against the development server whose developer switch
/// gave the new player a won and a lost battle, kept with their logs: the list from the home menu
/// offers both, each side's deck opens from the imported log, the lost battle plays in the battle scene
/// to its end, the list opens again on return with the winner on the right, and the profile's history
/// shows both battles, whose report the server keeps.
/// </summary>
[RunsLong(90)]
public sealed class ReplayListWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-replays-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task AKeptBattlePlaysFromTheListToItsEndAndBothDecksAndTheHistoryShowIt() => AtHome(_folder, 3, (window, host) =>
    {
        window.FrameTime = TimeSpan.FromSeconds(1d / 30d);
        OpenList(window, host, 2);
        Shot(window, host, "list");
        var row = List()!.Rows[0];
        Assert.Equal([false, false], Results(row));

        foreach (var (button, name) in new[] { (row.PrefabScript!.LeftDeckButton!, "deck-left"), (row.PrefabScript.RightDeckButton!, "deck-right") })
        {
            Press(window, host, button.SceneObject);
            Assert.True(Run(host, () => DeckView()?.PrefabScript is not null, within: TimeSpan.FromSeconds(30)), "No deck view. " + Log());
            Screens.Settle(host);
            Shot(window, host, name);
            var deck = DeckView()!;
            Assert.Equal(3, deck.Param.UnitModelList.Count);
            Assert.Equal(3, deck.PrefabScript!.FormationSquareList.Count(s => s.QuorinNumberRoot!.ActiveSelf));
            Assert.All(deck.PrefabScript.UnitInfoList, slot => Assert.Equal(4, slot.SkillRoots.Count(anchor => anchor.ChildCount == 1 && anchor.GetChild(0).SceneObject.ActiveInHierarchy)));
            Press(window, host, deck.PrefabScript.ToggleEquip!.SceneObject);
            Assert.True(Run(host, () => deck.PrefabScript.EquipRoot!.ActiveSelf), "The equipment page did not show.");
            Screens.Settle(host);
            Shot(window, host, name + "-equipment");
            Press(window, host, deck.PrefabScript.CloseButton!.SceneObject);
            Assert.True(Run(host, () => DeckView() is null && BattleLogicManager.Ins!.Replay.UserProfiles is null), "The deck view did not close and discard the log.");
            Screens.Settle(host);
        }

        // The newest battle is the one the player lost: the guest, on the right, won it.
        Press(window, host, row.PrefabScript.SpctateButton!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.CurrentScene?.EngineSceneName == "Battle" && !SceneUtil.IsMoveScene, within: TimeSpan.FromSeconds(67)), "The replay did not start. " + PlayerRoads.State());
        Assert.Equal(BattleType.Replay, BattleLogicManager.Ins!.BattleType);
        Assert.True(BattleReplayListModalController.IsBattleReplayListModalForceOpenByHome);
        Assert.True(Run(host, () => BattleManager.Instance?.BattleUI?._replay is not null, within: TimeSpan.FromSeconds(67)), "No replay HUD. " + Log());
        Screens.Settle(host);
        Shot(window, host, "replay");
        WatchAtFourTimes(window, host);
        // The recorded give-up ends the replay in its result, the winner's name lit on the right.
        ResultModalController? Result() => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);
        Assert.True(Run(host, () => Result()?.PrefabScript?.TapScreenButton?.SceneObject.ActiveInHierarchy == true, within: TimeSpan.FromSeconds(120)), "The replay did not play to its result. " + PlayerRoads.State() + " " + Log());
        Assert.True(Run(host, () => Result()!.FadeAlpha >= 1f), "The result did not fade in.");
        // The give-up opened its turn: the turn before it ended and faded both sides' waiting banners for good.
        var banners = BattleManager.Instance!.BattleUI!._replay!._waitingForEnemies;
        Assert.True(banners.TrueForAll(banner => !banner!.IsShown), "A waiting banner stands over the result: " + string.Join(", ", banners.Select(b => b!.SceneObject.Name + " " + b.IsShown)));
        Screens.Settle(host);
        Shot(window, host, "result");
        Press(window, host, Result()!.PrefabScript!.TapScreenButton!.SceneObject);
        Assert.True(Run(host, () => List() is { Rows.Count: 2 } && VlSceneManager.CurrentScene?.EngineSceneName != "Battle" && !SceneUtil.IsMoveScene, within: TimeSpan.FromSeconds(100)),
            "The list did not open again after the replay. " + PlayerRoads.State());
        Assert.True(Run(host, () => Results(List()!.Rows[0]).All(shown => shown)), "The watched replay shows no result.");
        Screens.Settle(host);
        Shot(window, host, "watched");
        var watched = List()!.Rows[0].PrefabScript!;
        Assert.Equal((watched._loseImage, watched._winImage), (watched.LeftPlayerInfo.WinOrLoseImage!.Sprite, watched.RightPlayerInfo.WinOrLoseImage!.Sprite));
        Assert.False(BattleReplayListModalController.IsBattleReplayListModalForceOpenByHome);
        Press(window, host, List()!.PrefabScript!.CloseButton!.SceneObject);
        Assert.True(Run(host, () => List() is null), "The list did not close.");

        OpenHistory(window, host, 2);
        Shot(window, host, "history");
        var lost = History()!.Rows[0].PrefabScript!;
        Assert.Equal(("-20", true), (lost._changeTrophyCount!.text, lost._resultImages[1]!.SceneObject.ActiveSelf));
        ReportFirstAndSeeItKept(window, host, () => Shot(window, host, "reported"));
    }, options => options with { SampleBattles = true });

    private static bool[] Results(BattleReplayScrollPanelController row) =>
        [row.PrefabScript!.LeftPlayerInfo.WinOrLoseImage!.SceneObject.ActiveSelf, row.PrefabScript.RightPlayerInfo.WinOrLoseImage!.SceneObject.ActiveSelf];

    private void Shot(ScriptedWindow window, EngineHost host, string step)
    {
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, $"replays-{step}.png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-replays-{step}.png"), overwrite: true);
    }
}
