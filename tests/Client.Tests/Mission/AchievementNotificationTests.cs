/*
 * Opens the notification overlay from mission and achievement results built by Progress and Clear,
 * then checks the panels it stacks. Open hands the results over on the engine's loop, and Overlay
 * finds the controller that comes of it, or null. Slide-in, count-up and folding run on the host's
 * time, so the tests advance it with StepSeconds and read states and texts between the steps.
 */
using Quorin.Client.Tests.UISystem.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using State = Velloran.Quorin.UISystem.AchievementNotificationComponentController.AchievementNotificationState;

namespace Quorin.Client.Tests.Mission;

/// <summary>The notification stack a battle's missions and achievements open: its order, height, count-up and folding.</summary>
public sealed class AchievementNotificationTests : ScenesTest
{
    /// <summary>
    /// The texts the message keys resolve to. In M_PLAY the first place takes the goal and the
    /// second the text of the title parameter.
    /// </summary>
    public AchievementNotificationTests() => UseMasterData(("M_WIN", "Win {0} battles"), ("M_PLAY", "Play {0} {1}"), ("P_ARENA", "arena battles"));

    /// <summary>
    /// Looked up anew at each use, and null while no overlay is open, which the empty-list test
    /// relies on.
    /// </summary>
    private static AchievementNotificationComponentController? Overlay =>
        VlSceneManager.GetController<AchievementNotificationComponentController>(VlSceneLayer.Overlay, false);

    /// <summary>
    /// Type 1 makes a mission and type 2 an achievement; among the missions here, period 1 is daily
    /// and 5 is the season's. The panel counts from before to after, out of goal.
    /// </summary>
    private static MissionClearModel Progress(int type, int period, int before, int after, int goal, string message = "M_WIN", string? param1 = null) =>
        new(new BattleResultResponce.ProtoMissionProgressData
        {
            Type = type, PeriodType = period, ProgressBeforeCount = before, ProgressAfterCount = after, CcompleteCount = goal, Message = message, TitleParam1 = param1,
        });

    /// <summary>
    /// A cleared result carries just its goal, without counts before and after; the panel shows it
    /// as full, 3/3 for a goal of 3.
    /// </summary>
    private static MissionClearModel Clear(int type, int period, int goal) =>
        new(new BattleResultResponce.ProtoMissionClearData { Type = type, PeriodType = period, CompleteCount = goal, Message = "M_WIN" });

    private void Open(params MissionClearModel[] models)
    {
        // On the engine's loop, where the slide-in's waits resume.
        Host.Engine.Invoke(() => MissionClearListModel.ShowAchievementNotification([.. models]));
        Host.Step();
    }

    [Fact]
    public void MissionsOfOtherPeriodsComeFirstThenSeasonMissionsThenAchievementsInAStackOf262ForThree()
    {
        var achievement = Progress(2, 0, 1, 2, 5);
        var season = Progress(1, 5, 3, 5, 10);
        var daily = Clear(1, 1, 3);

        // Passed in the reverse of the expected order, so an overlay that kept the given order
        // would fail.
        Open(achievement, season, daily);

        var overlay = Overlay!;
        Assert.Equal([daily, season, achievement], overlay.MissionClearModels);
        // Three panels of 82 and two gaps of 8: 246 + 16 = 262.
        Assert.Equal(262f, overlay.PrefabScript!.ScrollRect!.SizeDelta.Y);
        Assert.Equal(3, overlay.Panels.Count);
        var marks = overlay.Panels.Select(p => (p._missionObj!.ActiveSelf, p._weeklyMissionObj!.ActiveSelf, p._dailyMissionTextObj!.ActiveSelf, p._achievementObj!.ActiveSelf, p._clearObj!.ActiveSelf));
        // Read as mission, weekly, daily text, achievement, clear. The season mission bears the
        // weekly mark, and the clear mark is on the daily one because that alone was built as
        // cleared.
        Assert.Equal([(true, false, true, false, true), (true, true, false, false, false), (false, false, false, true, false)], marks);
        Assert.Equal("3/3", overlay.Panels[0]._progressText!.text);
        Assert.Equal(1f, overlay.Panels[0]._missionGauge!.Value);
    }

    /// <summary>
    /// Gaps lie between panels, so two give 82 + 8 + 82 = 172, and none gives 0 rather than a
    /// negative gap.
    /// </summary>
    [Theory]
    [InlineData(1, 82f)]
    [InlineData(2, 172f)]
    [InlineData(0, 0f)]
    public void TheStackIsEightyTwoAPanelWithEightBetween(int count, float height) =>
        Assert.Equal(height, AchievementNotificationComponentController.StackHeight(count));

    [Fact]
    public void AProgressedSeasonMissionCountsFromThreeToFiveOfTenOneStepEveryThreeTenthsOfASecond()
    {
        Open(Progress(1, 5, 3, 5, 10, "M_PLAY", "P_ARENA"));
        var panel = Overlay!.Panels[0];
        Assert.Equal("Play 10 arena battles", panel._missionText!.text);
        // The text and gauge start at the count before the battle, 3 of 10, not at the result.
        Assert.Equal(("3/10", 0.3f), (panel._progressText!.text, panel._missionGauge!.Value));

        // Just over one 0.3 second step. Two such waits make 0.64 seconds, past the second step
        // and short of a third.
        Host.StepSeconds(0.32);
        Assert.Equal(("4/10", 0.4f), (panel._progressText.text, panel._missionGauge.Value));
        Host.StepSeconds(0.32);
        Assert.Equal(("5/10", 0.5f), (panel._progressText.text, panel._missionGauge.Value));
        // Time for three more steps, yet the count stays at 5, the count after the battle.
        Host.StepSeconds(1);
        Assert.Equal("5/10", panel._progressText.text);
    }

    /// <summary>
    /// With a goal of 0 there is no share to divide out, and the gauge counts as full.
    /// </summary>
    [Fact]
    public void AGoalOfNoneFillsTheGauge()
    {
        Open(Progress(1, 1, 0, 0, 0));
        Assert.Equal(1f, Overlay!.Panels[0]._missionGauge!.Value);
    }

    [Fact]
    public void ThePanelsSlideInOneAfterAnotherFoldAwayOnAPanelsCloseAndUnfoldFromTheOpenTab()
    {
        Open(Clear(1, 1, 3), Clear(1, 6, 1));
        var overlay = Overlay!;
        Assert.Equal(State.OpenAnimation, overlay.CurrentState);
        // Right after opening just the first panel has started; the second follows within the 0.3
        // seconds stepped below.
        Assert.Equal([true, false], overlay.Panels.Select(p => p.IsOpen));
        // A close during the slide-in is ignored.
        Host.Engine.Invoke(overlay.OnCloseButtonClicked);
        Host.StepSeconds(0.3);
        Assert.Equal(State.Open, overlay.CurrentState);
        Assert.All(overlay.Panels, p => Assert.True(p.IsOpen));

        Host.Engine.Invoke(overlay.OnCloseButtonClicked);
        // Folding runs from the other end: the second panel closes first while the first is still
        // open.
        Assert.Equal([true, false], overlay.Panels.Select(p => p.IsOpen));
        Host.StepSeconds(0.3);
        Assert.Equal(State.Close, overlay.CurrentState);
        // The panels' root is hidden once folding has ended, and the tab that reopens the stack
        // takes over.
        Assert.False(overlay.PrefabScript!.PanelRoot!.ActiveSelf);
        Assert.True(overlay.PrefabScript.OpenButton!.SceneObject.ActiveSelf);

        Host.Engine.Invoke(overlay.OnOpenButtonClicked);
        Assert.Equal([true, false], overlay.Panels.Select(p => p.IsOpen));
        Host.StepSeconds(0.3);
        Assert.Equal(State.Open, overlay.CurrentState);
    }

    [Fact]
    public void AnEmptyListOpensNothingAndALaterListJoinsTheOpenOverlayWithoutNewPanels()
    {
        Open();
        Assert.Null(Overlay);

        var first = Clear(1, 1, 3);
        Open(first);
        var overlay = Overlay!;
        var later = Progress(2, 0, 0, 1, 2);
        // The first result is handed over again together with a new one. It must not be listed
        // twice, and the new one joins the list without a panel of its own.
        Open(first, later);

        Assert.Same(overlay, Overlay);
        Assert.Equal([first, later], overlay.MissionClearModels);
        Assert.Single(overlay.Panels);
    }

    [Fact]
    public void EachPanelsAnimatorTakesItsOpenFlagAndSlidesThePanelInToItsPlaceAndOutOfSight()
    {
        Open(Clear(1, 1, 3), Clear(2, 0, 1));
        var overlay = Overlay!;
        // A local function, so the positions are read afresh after each wait; 0 is a panel's place
        // in the stack.
        float[] Places() => [.. overlay.Panels.Select(p => p.Slide!.AnchoredPosition.X)];

        Host.StepSeconds(0.5);
        Assert.All(overlay.Panels, p => Assert.True(p._animator!.GetBool(AchievementNotificationPanel.OpenFlag)));
        Assert.Equal([0f, 0f], Places());

        Host.Engine.Invoke(overlay.OnCloseButtonClicked);
        Host.StepSeconds(0.5);
        Assert.All(overlay.Panels, p => Assert.False(p._animator!.GetBool(AchievementNotificationPanel.OpenFlag)));
        // Folded, the stack hides its panels: each has slid at least its width out of its place by then.
        Assert.All(Places(), x => Assert.InRange(x, AchievementNotificationPanel.HiddenOffset, -AchievementNotificationPanel.Width));
    }
}
