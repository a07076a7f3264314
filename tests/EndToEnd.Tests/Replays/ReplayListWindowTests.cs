using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Tweening;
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
/// offers both, each side's deck opens from the imported log, each battle plays in the battle scene to
/// its result with no waiting banner over it, the list opens again on return with each battle's winner
/// marked, and the profile's history shows both battles, whose report the server keeps.
/// </summary>
[RunsLong(120)]
public sealed class ReplayListWindowTests : IDisposable
{
    /// <summary>
    /// Made opaque over the result, a banner changes its text area by 7 to 18 a pixel on the average (summed channels;
    /// least for the HUD's own, which the result's units mostly cover); one that stood there already changes nothing.
    /// </summary>
    private const double MinTextChange = 3;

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
        string LostShot(string step) => Shot(window, host, step);
        Watch(window, host, 0, 2, LostShot, seen => AtTheResult(LostShot, seen));
        Assert.True(Run(host, () => Results(List()!.Rows[0]).All(shown => shown)), "The watched replay shows no result.");
        Screens.Settle(host);
        Shot(window, host, "watched");
        var watched = List()!.Rows[0].PrefabScript!;
        Assert.Equal((watched._loseImage, watched._winImage), (watched.LeftPlayerInfo.WinOrLoseImage!.Sprite, watched.RightPlayerInfo.WinOrLoseImage!.Sprite));
        Assert.False(BattleReplayListModalController.IsBattleReplayListModalForceOpenByHome);
        // The older battle, which the player on the left won by the guest's give-up, ends as cleanly.
        string WonShot(string step) => Shot(window, host, "won-" + step);
        Watch(window, host, 1, 2, WonShot, seen => AtTheResult(WonShot, seen));
        Assert.True(Run(host, () => Results(List()!.Rows[1]).All(shown => shown)), "The watched won replay shows no result.");
        var won = List()!.Rows[1].PrefabScript!;
        Assert.Equal((won._winImage, won._loseImage), (won.LeftPlayerInfo.WinOrLoseImage!.Sprite, won.RightPlayerInfo.WinOrLoseImage!.Sprite));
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

    /// <summary>
    /// The replay's result, started from home's list: no waiting banner, neither the HUD's own nor either side's of
    /// the replay, is shown, and the screenshot <paramref name="seen"/> does not hold their words: with time stopped,
    /// making the banners opaque changes each one's text area (the <paramref name="shot"/> "replay-result-banners").
    /// </summary>
    private static void AtTheResult(Func<string, string> shot, string seen)
    {
        Assert.True(BattleReplayListModalController.IsBattleReplayListModalForceOpenByHome);
        var ui = BattleManager.Instance!.BattleUI!;
        BattleUiWaitingForEnemy[] banners = [ui._waitingForEnemy!, .. ui._replay!._waitingForEnemies.Select(banner => banner!)];
        Assert.True(banners.All(banner => !banner.IsShown), "A waiting banner stands over the result: " + string.Join(", ", banners.Select(b => $"{b.SceneObject.Name} {b._canvasGroup!.Alpha}")));
        // Stopped time keeps the result's moving units out of the comparison.
        var scale = Time.TimeScale;
        Time.TimeScale = 0f;
        foreach (var banner in banners)
        {
            Tweens.Kill(banner._canvasGroup!);
            banner._canvasGroup!.Alpha = 1f;
        }
        var shown = PngImage.Read(shot("replay-result-banners"));
        foreach (var banner in banners) banner._canvasGroup!.Alpha = 0f;
        Time.TimeScale = scale;
        var before = PngImage.Read(seen);
        foreach (var banner in banners)
        {
            var change = MeanDifference(before, shown, UIGeometry.ScreenRect(banner._text!.SceneObject.RectTransform!));
            Assert.True(change >= MinTextChange, $"The words of {banner.SceneObject.Name} are over the result: showing it changes its text area by {change:F1} only.");
        }
    }

    /// <summary>The mean of the pixels' summed channel differences in the rectangle (screen pixels from the lower left).</summary>
    private static double MeanDifference(PngImage one, PngImage other, Rect rect) =>
        PixelChecks.Pixels(one, rect).Zip(PixelChecks.Pixels(other, rect), (a, b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B)).Average();

    private string Shot(ScriptedWindow window, EngineHost host, string step)
    {
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, $"replays-{step}.png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-replays-{step}.png"), overwrite: true);
        return file;
    }
}
