using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.EndToEnd.Tests.BattleResults;

/// <summary>
/// A won arena battle's result in a real window: the content's win sparkles play around the victory logo,
/// over the modal, and the screen shows them there, against the same screen with them switched off; the
/// victory word stands in its gold over the jackpot lottery's plate, which a draw turns opaque, from the fade-in on.
/// </summary>
public sealed class ResultWinEffectWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-result-effect-" + Guid.NewGuid().ToString("N"));

    private static ResultModalController? Result => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task AWonBattlesResultPlaysItsSparklesAroundTheVictoryLogo() => AtHome(_folder, 3, (window, host) =>
    {
        BattleResultWindowTests.FightUntilGiveUp(host, eTeam.Enemy);
        var result = Result!;
        var view = result.PrefabScript!;
        Assert.True(Run(host, () => view.EfUiWin02 is { ParticleCount: >= 30 }), "No sparkles over the won result.");
        var sparkles = view.EfUiWin02!;
        Assert.True(sparkles.SceneObject.ActiveInHierarchy);
        Assert.Equal(result.LocalCanvas!.SortingOrder + ResultModalController.ADD_PARTICLE_LAYER, sparkles.SortingOrder);

        // The logo with the spray of sparks about it, then the same screen without them, with time held so that nothing
        // else moves between the two (the logo's animation, the mission notices sliding in).
        var area = Around(view.WinLogo!);
        var pace = Time.TimeScale;
        Time.TimeScale = 0f;
        PngImage shown, plain;
        try
        {
            shown = Shot(window, host, "sparkles");
            sparkles.SceneObject.SetActive(false);
            plain = Shot(window, host, "plain");
        }
        finally
        {
            Time.TimeScale = pace;
        }
        var changed = PixelChecks.Pixels(shown, area).Zip(PixelChecks.Pixels(plain, area))
            .Count(p => Math.Abs(p.First.R - p.Second.R) + Math.Abs(p.First.G - p.Second.G) + Math.Abs(p.First.B - p.Second.B) > 60);
        Assert.True(changed > 300, $"The sparkles change only {changed} pixels around the logo.");
        // What they add is light: warm gold and white over the modal's dark dim.
        var brightened = PixelChecks.Pixels(shown, area).Zip(PixelChecks.Pixels(plain, area)).Count(p => p.First.R > p.Second.R + 40 && p.First.G > p.Second.G + 30);
        Assert.True(brightened > 200, $"The sparkles brighten only {brightened} pixels around the logo.");
    });

    [EngineFact]
    public Task TheVictoryWordStandsOverTheLotterysOrangePlate() => AtHome(_folder, 3, (window, host) =>
    {
        BattleResultWindowTests.FightUntilGiveUp(host, eTeam.Enemy);
        var result = Result!;
        var view = result.PrefabScript!;
        var lottery = view.JackpotParent!.GetComponentInChildren<BattleResultJackpotController>()!;
        // The miss's draw that turns the plate orange, which a won battle without a jackpot makes one time in two.
        lottery.MissProductionDataList = [new(ProductionType.WIN_RED, 99)];
        lottery.JackpotLottery(isJackpotHit: false);
        // The sparkles fly over the word as they please: they are off, so that only the word and the plate are read.
        Assert.True(Run(host, () => view.EfUiWin02 is not null && result.FadeAlpha >= 1f), "The won result did not fade in with its sparkles.");
        view.EfUiWin02!.SceneObject.SetActive(false);

        var word = view.WinLogo!.GetComponentInChildren<Label>()!;
        var wordArea = UIGeometry.ScreenRect(word.SceneObject.RectTransform!);
        var plateArea = UIGeometry.ScreenRect(lottery.WinImage!.SceneObject.RectTransform!);
        var shownAt = Time.UnscaledTime;
        foreach (var seconds in new[] { 0f, 2f, 5f, 10f })
        {
            Assert.True(Run(host, () => Time.UnscaledTime - shownAt >= seconds), $"The clock did not reach {seconds} s after the fade-in.");
            var shot = Shot(window, host, $"word-{seconds:0}s");
            var gold = PixelChecks.Share(shot, wordArea, word.Color);
            var orange = PixelChecks.Share(shot, plateArea, lottery.RedEff);
            Assert.True(gold > 0.08 && orange > 0.3, $"{seconds} s after the fade-in the word's gold takes {gold:P0} of its place and the plate's orange {orange:P0} of its own.");
        }
    });

    /// <summary>
    /// The logo's rectangle on screen, widened by a logo's height to the sides and above: where the sparks fly, and
    /// clear of the mission notices that slide in under the logo as they please.
    /// </summary>
    private static Rect Around(RectTransform logo)
    {
        var rect = UIGeometry.ScreenRect(logo);
        return new Rect(rect.X - rect.Height, rect.Y, rect.Width + 2 * rect.Height, rect.Height * 2);
    }

    private PngImage Shot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"result-effect-{step}.png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-result-effect-{step}.png"), overwrite: true);
        return PngImage.Read(file);
    }
}
