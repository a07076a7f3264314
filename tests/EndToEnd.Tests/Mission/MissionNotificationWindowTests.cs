using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.BattleResults.BattleResultWindowTests;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.EndToEnd.Tests.Mission;

/// <summary>
/// A won arena battle against a computer team in a real window against the development server:
/// over the result the missions the server counted slide in, the day's win finished and the
/// day's battles counting up; a tap on a panel's close folds the stack and the tab unfolds it, and on the token
/// screen the stack leaves the tokens earned in sight.
/// Back home the day's line offers the win's reward; its tap opens the missions on the day, and
/// receiving all shows the received items and moves the line on.
/// </summary>
public sealed class MissionNotificationWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-mission-note-" + Guid.NewGuid().ToString("N"));

    private static AchievementNotificationComponentController? Overlay =>
        VlSceneManager.GetController<AchievementNotificationComponentController>(VlSceneLayer.Overlay, false);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task AWonBattleShowsTheMissionsItFinishedAndAdvanced() => AtHome(_folder, 3, (window, host) =>
    {
        FightUntilGiveUp(host, eTeam.Enemy);

        Assert.True(Run(host, () => Overlay is { CurrentState: AchievementNotificationComponentController.AchievementNotificationState.Open }), "No mission notification. " + Log());
        var overlay = Overlay!;
        var entries = overlay.MissionClearModels.Select(m => (m.IsClear, m.PeriodType)).ToList();
        // The day's win and the beginner's first battle are finished; the day's and the season's battles advanced.
        Assert.Equal([(true, 1), (true, 6), (false, 1)], entries.Take(3));
        Assert.Contains((false, 5), entries);
        Assert.Equal(2, entries.FindIndex(e => !e.IsClear && e.PeriodType == 1));
        var daily = overlay.Panels[2];
        Assert.True(Run(host, () => daily._progressText!.text == "1/3"), "The day's battles read " + daily._progressText!.text);
        Screens.Settle(host);
        Shot(window, host, "open");
        // However many entries the battle counted, the stack shows in a clipped list clear of the result's report button and
        // its tap line, and dragging the list brings its last entry into sight.
        var resultModal = VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false)!;
        var result = resultModal.PrefabScript!;
        var clip = overlay.Panels[0].GetComponentInParent<Mask>();
        Assert.True(clip is not null, $"The stack of {entries.Count} reaching {UIGeometry.ScreenRect(overlay.PrefabScript!.ScrollRect!)} is clipped by nothing.");
        var shown = UIGeometry.ScreenRect(clip.SceneObject.RectTransform!);
        foreach (var below in new[] { result.ReportButton!.SceneObject, result.AnimatorObject!.Transform.Find("TapHint")!.SceneObject })
        {
            var area = UIGeometry.ScreenRect(below.RectTransform!);
            Assert.False(shown.Overlaps(area), $"The stack's list at {shown} runs over the {below.Name} at {area}.");
        }
        bool LastInSight() => UIGeometry.ScreenRect(overlay.Panels[^1].SceneObject.RectTransform!) is var last && last.Y >= shown.Y && last.YMax <= shown.YMax + 0.5f;
        for (var drag = 0; drag < 8 && !LastInSight(); drag++) WindowDrag.HalfOver(window, host, clip.SceneObject, up: true);
        var scroll = clip.GetComponentInParent<ScrollRect>()!;
        Assert.True(Run(host, () => scroll.Velocity.Length() < 1f && LastInSight()), $"The last entry at {UIGeometry.ScreenRect(overlay.Panels[^1].SceneObject.RectTransform!)} stays out of the list at {shown}.");
        Assert.False(resultModal.IsNextScene, "Dragging the stack moved the result on.");

        // The last entry is the one in sight after the drags.
        Press(window, host, overlay.Panels[^1]._closeButton!.SceneObject);
        Assert.True(Run(host, () => overlay.CurrentState == AchievementNotificationComponentController.AchievementNotificationState.Close), "The stack did not fold: the tap met " + TapReport.At(UIGeometry.ScreenRect(overlay.Panels[^1]._closeButton!.SceneObject.RectTransform!).Center));
        Screens.Settle(host);
        Shot(window, host, "folded");
        Press(window, host, overlay.PrefabScript!.OpenButton!.SceneObject);
        Assert.True(Run(host, () => overlay.CurrentState == AchievementNotificationComponentController.AchievementNotificationState.Open), "The stack did not unfold.");

        // A tap in the free corner goes on to the token screen, whose total stays clear of the stack.
        var corner = new System.Numerics.Vector2(Quorin.Engine.Screen.Width - 12f, Quorin.Engine.Screen.Height - 12f);
        static ResultWinModalController? Tokens() => VlSceneManager.GetController<ResultWinModalController>(VlSceneLayer.Modal, false);
        // The first tap may show the hour's rare drop; the next one goes on.
        for (var tap = 0; tap < 3 && Tokens()?.PrefabScript is null; tap++)
        {
            Press(window, host, corner);
            Run(host, () => Tokens()?.PrefabScript is not null, TimeSpan.FromSeconds(3));
        }
        Assert.True(Tokens()?.PrefabScript is not null, "No token screen. " + Log());
        var tokens = Tokens()!;
        Assert.True(Run(host, () => tokens.Sequence?.IsCompleted == true), "The token count-up did not end.");
        Shot(window, host, "tokens");
        var total = Quorin.Engine.UI.UIGeometry.ScreenRect(tokens.PrefabScript!.TotalToken!.SceneObject.Transform.Parent!.SceneObject.RectTransform!);
        // The list's clip is what shows of the stack: scrolled, the stack itself reaches above it.
        var stack = Quorin.Engine.UI.UIGeometry.ScreenRect(clip.SceneObject.RectTransform!);
        Assert.False(total.Overlaps(stack), $"The stack {stack} covers the tokens earned {total}.");
    });

    /// <summary>
    /// While the missions slide in, a panel's close does nothing, and a tap on it goes to the result beneath, which moves
    /// on (or shows the hour's rare drop): the sliding closes cross the middle of the screen, where the result is tapped.
    /// The frames are of a fixed length, so the slide-in lasts as many frames however busy the machine.
    /// </summary>
    [EngineFact]
    public Task ATapOnAPanelsCloseWhileTheMissionsSlideInReachesTheResultBeneath() => AtHome(_folder, 3, (window, host) =>
    {
        window.FrameTime = TimeSpan.FromSeconds(1d / 60d);
        FightUntilGiveUp(host, eTeam.Enemy);

        var result = VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false)!;
        Assert.True(Run(host, () => Overlay?.Panels is [{ Slide.AnchoredPosition.X: 0f }, ..]), "The first mission did not slide in. " + Log());
        var first = Overlay!.Panels[0];
        Assert.Equal(AchievementNotificationComponentController.AchievementNotificationState.OpenAnimation, Overlay.CurrentState);
        var shownBefore = result.IsRareDropAlreadyShown;
        Press(window, host, first._closeButton!.SceneObject);

        Assert.Equal(AchievementNotificationComponentController.AchievementNotificationState.OpenAnimation, Overlay.CurrentState);
        Assert.True(result.IsNextScene || (!shownBefore && result.IsRareDropAlreadyShown),
            "The tap did not reach the result: it met " + TapReport.At(UIGeometry.ScreenRect(first._closeButton.SceneObject.RectTransform!).Center));
    });

    [EngineFact]
    public Task ReceivingAllOfTheDayFromTheLinesModalUpdatesTheLines() => AtHome(_folder, 3, (window, host) =>
    {
        FightUntilGiveUp(host, eTeam.Enemy);
        SceneFactory.MoveScene(SceneKey.HomeArena);
        Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController { IsOpenModalListCompleted: true } && !SceneUtil.IsMoveScene), "Not home again. " + Log());
        var header = ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).HeaderLeft!.PrefabScript!;
        var daily = header.HomeMissionController!;
        Assert.True(Run(host, () => daily._getRewardButton!.SceneObject.ActiveInHierarchy), "The day's line offers no reward: " + daily._contentMissionText!.text);
        Assert.StartsWith("Win 1 battle", daily._contentMissionText!.text, StringComparison.Ordinal);
        Screens.Settle(host);
        Shot(window, host, "line-before");

        Press(window, host, daily._missionOpenButton!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.GetController<MissionModalController>(VlSceneLayer.Modal, false) is { IsLoaded: true }), "No missions. " + Log());
        var modal = VlSceneManager.GetController<MissionModalController>(VlSceneLayer.Modal, false)!;
        Assert.Equal(MissionInfo.PeriodType.Daily, modal.CurrentPeriod);
        Screens.Settle(host);
        Shot(window, host, "modal");
        Press(window, host, modal.PrefabScript!._allRewardGetButton!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.GetController<PresentBoxGetModalController>(VlSceneLayer.Modal, false) is not null), "No received items. " + Log());
        Assert.True(Run(host, () => modal.PrefabScript!._rectGrayAllRewardButton!.ActiveSelf), "The day's missions were not all received.");
        Screens.Settle(host);
        Shot(window, host, "received");
        Press(window, host, VlSceneManager.GetController<PresentBoxGetModalController>(VlSceneLayer.Modal, false)!.PrefabScript!.CloseButton!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.GetController<PresentBoxGetModalController>(VlSceneLayer.Modal, false) is null), "The received items stay.");
        // Each row's button reads its word whole on one line inside the button: "Received" broke inside the word, out of it.
        Screens.SettleForShot(host);
        Shot(window, host, "rows-received");
        var buttons = modal.Rows.Select(row => row.PrefabScript!).SelectMany(view => new[] { view._rewardGetButton!, view._toChangeSceneButton!, view._receivedStatusButton! })
            .Where(button => button.SceneObject.ActiveInHierarchy).ToList();
        Assert.Contains(buttons, button => button.SceneObject.Name == "ReceivedStatusButton");
        Assert.All(buttons, button => Assert.True(button.GetComponentInChildren<Label>()!.Layout is { Lines.Count: 1, Fits: true },
            $"The {button.SceneObject.Name} of a mission reads \"{string.Join(" / ", button.GetComponentInChildren<Label>()!.Layout!.LineTexts)}\" in its {UIGeometry.ScreenRect(button.SceneObject.RectTransform!)}."));
        Press(window, host, modal.PrefabScript._closeButton!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.GetController<MissionModalController>(VlSceneLayer.Modal, false) is null), "The missions stay.");

        Assert.True(Run(host, () => daily._contentMissionText.text.StartsWith("Play 3 battle", StringComparison.Ordinal)), "The day's line reads " + daily._contentMissionText.text);
        Assert.False(daily._getRewardButton!.SceneObject.ActiveInHierarchy);
        Screens.Settle(host);
        Shot(window, host, "line-after");
    });

    private void Shot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"mission-note-{step}.png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-mission-note-{step}.png"), overwrite: true);
    }
}
