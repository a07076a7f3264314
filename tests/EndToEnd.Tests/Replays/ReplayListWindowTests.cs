using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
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
public sealed class ReplayListWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-replays-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static BattleReplayListModalController? List() => VlSceneManager.GetController<BattleReplayListModalController>(VlSceneLayer.Modal, false);

    private static BattleReplayDeckModalController? Deck() => VlSceneManager.GetController<BattleReplayDeckModalController>(VlSceneLayer.Modal, false);

    [EngineFact]
    public Task AKeptBattlePlaysFromTheListToItsEndAndBothDecksAndTheHistoryShowIt() => AtHome(_folder, 3, (window, host) =>
    {
        window.FrameTime = TimeSpan.FromSeconds(1d / 60d);
        var home = (HomeArenaViewController)VlSceneManager.CurrentMainUI!;
        var header = home.HeaderRight!;
        Press(window, host, header.PrefabScript!.MenuButton!.SceneObject);
        Assert.True(Run(host, () => header.Submenu?.PrefabScript is not null), "The menu did not open. " + Log());
        Screens.Settle(host);
        Press(window, host, header.Submenu!.PrefabScript!.ReplayButton!.SceneObject);
        Assert.True(Run(host, () => List()?.Rows.Count == 2), "The list did not show the two kept battles. " + Log());
        Screens.Settle(host);
        Shot(window, host, "list");
        var row = List()!.Rows[0];
        Assert.Equal([false, false], Results(row));

        foreach (var (button, name) in new[] { (row.PrefabScript!.LeftDeckButton!, "deck-left"), (row.PrefabScript.RightDeckButton!, "deck-right") })
        {
            Press(window, host, button.SceneObject);
            Assert.True(Run(host, () => Deck()?.PrefabScript is not null, within: TimeSpan.FromSeconds(30)), "No deck view. " + Log());
            Screens.Settle(host);
            Shot(window, host, name);
            var deck = Deck()!;
            Assert.Equal(3, deck.Param.UnitModelList.Count);
            Assert.Equal(3, deck.PrefabScript!.FormationSquareList.Count(s => s.QuorinNumberRoot!.ActiveSelf));
            Assert.All(deck.PrefabScript.UnitInfoList, slot => Assert.Equal(4, slot.SkillRoots.Count(anchor => anchor.ChildCount == 1 && anchor.GetChild(0).SceneObject.ActiveInHierarchy)));
            Press(window, host, deck.PrefabScript.ToggleEquip!.SceneObject);
            Assert.True(Run(host, () => deck.PrefabScript.EquipRoot!.ActiveSelf), "The equipment page did not show.");
            Screens.Settle(host);
            Shot(window, host, name + "-equipment");
            Press(window, host, deck.PrefabScript.CloseButton!.SceneObject);
            Assert.True(Run(host, () => Deck() is null && BattleLogicManager.Ins!.Replay.UserProfiles is null), "The deck view did not close and discard the log.");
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
        // The recorded give-up ends the replay in its result, the winner's name lit on the right.
        ResultModalController? Result() => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);
        Assert.True(Run(host, () => Result()?.PrefabScript?.TapScreenButton?.SceneObject.ActiveInHierarchy == true, within: TimeSpan.FromSeconds(120)), "The replay did not play to its result. " + PlayerRoads.State() + " " + Log());
        Assert.True(Run(host, () => Result()!.FadeAlpha >= 1f), "The result did not fade in.");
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

        var again = (HomeArenaViewController)VlSceneManager.CurrentMainUI!;
        Press(window, host, again.HeaderLeft!.PrefabScript!.UserButton!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.GetController<ProfileModalController>(VlSceneLayer.Modal, false)?.HistoryButton is not null), "The profile did not open.");
        Screens.Settle(host);
        Press(window, host, VlSceneManager.GetController<ProfileModalController>(VlSceneLayer.Modal, false)!.HistoryButton!.SceneObject);
        BattleHistoryModalController? History() => VlSceneManager.GetController<BattleHistoryModalController>(VlSceneLayer.Modal, false);
        Assert.True(Run(host, () => History()?.Rows.Count == 2), "The history did not show the two battles. " + Log());
        Screens.Settle(host);
        Shot(window, host, "history");
        var lost = History()!.Rows[0].PrefabScript!;
        Assert.Equal(("-20", true), (lost._changeTrophyCount!.text, lost._resultImages[1]!.SceneObject.ActiveSelf));

        Press(window, host, lost._reportButton!.SceneObject);
        ReportModalController? Report() => VlSceneManager.GetController<ReportModalController>(VlSceneLayer.Modal, false);
        Assert.True(Run(host, () => Report()?.Rows.FirstOrDefault()?.PrefabObj?.ActiveInHierarchy == true), "The report did not offer its reasons. " + Log());
        Screens.Settle(host);
        Press(window, host, Report()!.Rows[0].PrefabScript!.RadioButton!.SceneObject);
        Press(window, host, Report()!.PrefabScript!.SendButton!.SceneObject);
        Assert.True(Run(host, () => lost._reportOffButton!.SceneObject.ActiveSelf), "The reported battle shows no report-off button. " + Log());
        // The report modal confirms the sent report.
        Assert.True(Run(host, () => Dialog()?.PrefabScript?.ButtonRight is not null), "The sent report was not confirmed.");
        Screens.Settle(host);
        Shot(window, host, "reported");
        Press(window, host, Dialog()!.PrefabScript!.ButtonRight!);
        Assert.True(Run(host, () => Dialog() is null), "The confirmation did not close.");
        Screens.Settle(host);

        // The server kept the report: the history asked for again brings it.
        var reported = History()!.Rows[0].Param!.UserBattleHistoryData!;
        Press(window, host, History()!.PrefabScript!.CloseButton!.SceneObject);
        Assert.True(Run(host, () => History() is null), "The history did not close.");
        Screens.Settle(host);
        Press(window, host, VlSceneManager.GetController<ProfileModalController>(VlSceneLayer.Modal, false)!.HistoryButton!.SceneObject);
        Assert.True(Run(host, () => History()?.Rows.Count == 2), "The history did not open again. " + Log());
        var fresh = History()!.Rows[0].Param!.UserBattleHistoryData!;
        Assert.NotSame(reported, fresh);
        Assert.Equal((reported.BattleId, 1), (fresh.BattleId, fresh.ReportStatus));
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
