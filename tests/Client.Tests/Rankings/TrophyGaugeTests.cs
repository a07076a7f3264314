/*
 * Checks how trophies turn into a rank and a slider value, and how the gauge plays a gain or a
 * loss. The first tests set the thresholds and call the static calculations. The others build a
 * gauge by hand through Gauge, give it a change with SetDelta, start it with PlayAnimation and
 * step the clock to read it midway. The stored number changes at once, while the shown number,
 * slider and icon follow over about three seconds.
 */
using Quorin.Client.Tests.Api;
using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.Rankings;

/// <summary>The unit-class trophy ranks and the gauge's slider and change animation, with the default thresholds 0, 200, 900, 1500 and 2000.</summary>
public sealed class TrophyGaugeTests(LoopbackApiServer server) : RankingsTest(server)
{
    /// <summary>
    /// A threshold counts as soon as it is equalled: 1499 has passed 0, 200 and 900 and gives 3,
    /// while 1500 gives 4. Below the first threshold, or with none at all, the rank is 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 200, 900, 1500, 2000 }, 1499, 3)]
    [InlineData(new[] { 0, 200, 900, 1500, 2000 }, 1500, 4)]
    [InlineData(new[] { 0, 200, 900, 1500, 2000 }, 0, 1)]
    [InlineData(new[] { 0, 200, 900, 1500, 2000 }, 5000, 5)]
    [InlineData(new[] { 100, 500 }, 50, 0)]
    [InlineData(new int[0], 300, 0)]
    public void TheRankIsTheNumberOfThresholdsReached(int[] thresholds, int trophies, int rank)
    {
        SystemSettings.UnitClassTrophyRankLowerThresholds = thresholds;
        Assert.Equal(rank, ArenaManager.UnitClassTrophyRank(trophies));
    }

    /// <summary>
    /// The value is the distance past the last threshold over the gap to the next: 550 gives 350 /
    /// 700. At the top rank, and below the first threshold, it is 1. With 300 listed twice, 300
    /// trophies count both, so the gap is 500 and the value 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 200, 900, 1500, 2000 }, 550, 0.5f)]
    [InlineData(new[] { 0, 200, 900, 1500, 2000 }, 2000, 1f)]
    [InlineData(new[] { 0, 200, 900, 1500, 2000 }, 9000, 1f)]
    [InlineData(new[] { 0, 200, 900, 1500, 2000 }, 910, 10f / 600f)]
    [InlineData(new[] { 100, 500 }, 50, 1f)]
    [InlineData(new[] { 0, 300, 300, 800 }, 300, 0f)]
    [InlineData(new[] { 0, 300, 300 }, 400, 1f)]
    public void TheSliderIsTheShareOfTheWayToTheNextThresholdWithoutDividingByZero(int[] thresholds, int trophies, float value)
    {
        SystemSettings.UnitClassTrophyRankLowerThresholds = thresholds;
        Assert.Equal(value, UnitClassTrophyGauge.CalcSliderValue(trophies), 4);
    }

    [Fact]
    public void AGainOverARankRisesItsTextFillsTheSliderFlipsTheIconAcrossAndRunsOn()
    {
        var gauge = Gauge(880);
        // 880 lies between 200 and 900, so 680 of 700 are filled.
        Assert.Equal(680f / 700f, gauge.SliderValue, 4);
        var done = 0;
        Do(() =>
        {
            gauge.SetDelta(30);
            gauge.PlayAnimation(() => done++);
        });
        var upper = gauge._trophyUpperText!;
        Assert.Equal(("+30", true, false), (upper.text, upper.SceneObject.ActiveSelf, gauge._trophyDownText!.SceneObject.ActiveSelf));
        // The new total holds from the start, and only the shown number lags behind.
        Assert.Equal(910, gauge.CurrentTrophyNum);
        Host.StepSeconds(1.75);
        Assert.Equal(50f, upper.SceneObject.RectTransform!.AnchoredPosition.Y, 1);
        // At 1.75 seconds the slider has just about filled the old rank and the number is close to
        // the threshold of 900, before the icon turns.
        Assert.InRange(gauge.SliderValue, 0.98f, 1f);
        Assert.InRange(gauge.ShownTrophyNum, 898, 900);
        Host.StepSeconds(0.2);
        var icon = gauge._trophyRankIcon!.Transform.LocalScale;
        // A rise folds the icon along x alone. The loss test expects y, so the axis tells the
        // direction.
        Assert.True(icon.X < 1f && icon.Y == 1f, "The icon does not fold across: " + icon);
        Assert.True(gauge._rankUpEffect!.ActiveSelf);
        Host.StepSeconds(1.2);
        // By 3.15 seconds the number has arrived and the callback has run once.
        Assert.Equal((910, 1), (gauge.ShownTrophyNum, done));
        // The slider starts again in the new rank, from 900 to 1500, so 910 fills 10 of 600.
        Assert.Equal(10f / 600f, gauge.SliderValue, 3);
        Assert.Equal(1f, gauge._trophyRankIcon.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void ALossUnderARankDrainsRefillsFlipsTheIconUpAndDownAndRunsDown()
    {
        // 905 is just 5 above the threshold of 900, so the loss of 15 crosses into the lower rank.
        var gauge = Gauge(905);
        Do(() =>
        {
            gauge.SetDelta(-15);
            gauge.PlayAnimation();
        });
        Assert.Equal("-15", gauge._trophyDownText!.text);
        Host.StepSeconds(1.75);
        // The slider drains to empty at the threshold before it refills from the full end of the
        // lower rank.
        Assert.InRange(gauge.SliderValue, 0f, 0.02f);
        Assert.InRange(gauge.ShownTrophyNum, 900, 901);
        Host.StepSeconds(0.2);
        var icon = gauge._trophyRankIcon!.Transform.LocalScale;
        Assert.True(icon.Y < 1f && icon.X == 1f, "The icon does not fold up and down: " + icon);
        // The effect belongs to a rise and must stay off here.
        Assert.False(gauge._rankUpEffect!.ActiveSelf);
        Host.StepSeconds(1.2);
        Assert.Equal(890, gauge.ShownTrophyNum);
        // 890 lies 690 of 700 along the rank from 200 to 900.
        Assert.Equal(690f / 700f, gauge.SliderValue, 3);
        Assert.Equal(-50f, gauge._trophyDownText.SceneObject.RectTransform!.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void NoChangeCompletesAtOnceAndASecondPlayWithoutANewChangeToo()
    {
        var gauge = Gauge(300);
        var done = 0;
        // Without a change the callback runs within the call itself, with no frame stepped.
        Do(() => gauge.PlayAnimation(() => done++));
        Assert.Equal(1, done);
        Do(() =>
        {
            gauge.SetDelta(5);
            gauge.PlayAnimation();
            // The first play uses up the change of 5, so this one has nothing left to show. It
            // completes at once and leaves the first animation running.
            gauge.PlayAnimation(() => done++);
        });
        Assert.Equal(2, done);
        Assert.True(gauge.IsAnimating);
    }

    /// <summary>
    /// Builds the gauge without its prefab by filling in the fields the animation works on.
    /// UpdateTrophy comes last because it needs those parts to show the starting number.
    /// </summary>
    private UnitClassTrophyGauge Gauge(int trophies)
    {
        UnitClassTrophyGauge? gauge = null;
        Do(() =>
        {
            var root = UILayout.Stretched("Gauge", null);
            gauge = root.AddComponent<UnitClassTrophyGauge>();
            var number = UILayout.Stretched("Number", root);
            gauge._unitClassTrophy = number.AddComponent<UnitClassTrophy>();
            gauge._unitClassTrophy._trophyText = DialogLook.Text(UILayout.Stretched("Text", number), 16f, default, Color.White);
            var track = UILayout.Stretched("Slider", root);
            gauge._trophySlider = track.AddComponent<vlSlider>();
            var rank = UILayout.Stretched("Rank", root);
            rank.AddComponent<Image>();
            gauge._trophyRankIcon = rank.AddComponent<vlImage>();
            gauge._rankUpEffect = UILayout.Stretched("Effect", rank);
            // Starts hidden, so an active effect later can only come from the animation.
            gauge._rankUpEffect.SetActive(false);
            gauge._trophyUpperText = DialogLook.Text(UILayout.Stretched("Upper", root), 16f, default, Color.White);
            gauge._trophyDownText = DialogLook.Text(UILayout.Stretched("Down", root), 16f, default, Color.White);
            gauge.UpdateTrophy(trophies);
        });
        Host.StepFrames(1);
        return gauge!;
    }
}
