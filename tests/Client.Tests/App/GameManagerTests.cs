/*
 * Checks GameManager's curtain fades, its single instance, its error screen, and the start-up
 * routine of SceneBase. The constructor wires a manager, a black curtain image and an error object
 * by hand, then steps once so the components start with those fields set. The curtain's alpha
 * tells the state: FadeOut closes it towards 1 and FadeIn opens it towards 0. Time passes only as
 * the tests step Host, so they can look at the alpha halfway through a fade.
 */
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.UI;

namespace Quorin.Client.Tests.App;

public sealed class GameManagerTests : HostedTest
{
    private readonly GameManager _manager;
    private readonly Image _curtain;
    private readonly SceneObject _error;

    public GameManagerTests()
    {
        var root = new SceneObject("GameManager");
        _manager = root.AddComponent<GameManager>();
        var canvas = new SceneObject("Curtain", rect: true);
        canvas.AddComponent<Canvas>();
        _curtain = canvas.AddComponent<Image>();
        _curtain.Color = Color.Black.WithAlpha(0f);
        _manager._transition = canvas.AddComponent<SceneTransition>();
        _error = new SceneObject("Error");
        _manager._error = _error;
        Host.Step();
    }

    private float Alpha => _curtain.Color.A;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFadeOfNoTimeChangesTheCurtainAtOnceAndRunsNoCompletion(bool closing)
    {
        var completed = 0;
        if (closing) _manager.Transition!.FadeOut(0f, () => completed++);
        else _manager.Transition!.FadeIn(0f, () => completed++);
        // Three frames leave room for a late callback, and still none comes. Code that must go on
        // after a fade cannot rely on the callback when the time is 0.
        Host.StepFrames(3);

        Assert.Equal(Color.Black.WithAlpha(closing ? 1f : 0f), _curtain.Color);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void AFadeMovesTheOpacityOverItsTimeAndThenCompletesOnce()
    {
        var completed = 0;
        _manager.Transition!.FadeOut(0.5f, () => completed++);
        Host.StepSeconds(0.25);
        // Half of the 0.5 seconds has passed. The range leaves room for the frame on which the
        // fade started.
        Assert.InRange(Alpha, 0.4f, 0.6f);
        Assert.Equal(0, completed);
        Host.StepSeconds(0.3);
        Assert.Equal((1f, 1), (Alpha, completed));

        _manager.Transition.FadeIn(1f, null);
        Host.StepSeconds(1.05);
        Assert.Equal(0f, Alpha);
    }

    [Fact]
    public void AnInstantFadeStopsARunningOne()
    {
        _manager.Transition!.FadeOut(1f, null);
        Host.StepSeconds(0.3);
        _manager.Transition.FadeIn(0f, null);
        // Longer than the 0.7 seconds the first fade had left, so if it were still running it
        // would have closed the curtain again.
        Host.StepSeconds(1f);
        Assert.Equal(0f, Alpha);
    }

    [Fact]
    public void ACrossFadeClosesSwitchesAndOpensOnlyOnceTheTitleAllowsIt()
    {
        var switched = 0;
        _manager.CrossFade(() => switched++);
        // Closing takes one second; the switch then runs once, with the curtain fully closed, so
        // the change of scene is not seen.
        Host.StepSeconds(1.05);
        Assert.Equal((1, 1f), (switched, Alpha));

        // The curtain stays closed for as long as IsFadeComplete is false; no timeout opens it.
        Host.StepSeconds(2);
        Assert.Equal(1f, Alpha);

        _manager.IsFadeComplete = true;
        Host.StepSeconds(0.5);
        // The manager uses the flag up as it starts to open, so the next cross fade has to wait
        // for a new signal.
        Assert.False(_manager.IsFadeComplete);
        Assert.InRange(Alpha, 0.4f, 0.6f);
        Host.StepSeconds(0.6);
        Assert.Equal(0f, Alpha);
    }

    [Fact]
    public void ASecondGameManagerDestroysItselfAndTheFirstSurvivesSceneLoads()
    {
        var second = new SceneObject("GameManager2").AddComponent<GameManager>();
        Host.Step();
        Assert.True(second.SceneObject == null);
        Assert.Same(_manager, GameManager.Instance);
        Assert.True(_manager.SceneObject.Scene.IsPersistent);
    }

    [Fact]
    public void TheErrorScreenIsShownAndHidden()
    {
        _manager.VisibleErrorScreen(false);
        Assert.False(_error.ActiveSelf);
        _manager.VisibleErrorScreen(true);
        Assert.True(_error.ActiveSelf);
    }

    [Fact]
    public void ASceneBaseSetsUpAndWaitsUntilItMayStart()
    {
        var scene = new SceneObject("Scene").AddComponent<WaitingScene>();
        var routine = scene.StartCoroutine(scene.Initialize());
        Host.StepFrames(3);
        // Three frames have passed, yet Setup ran once: only the start condition is asked again
        // while the routine waits.
        Assert.Equal(1, scene.SetUps);
        Assert.True(routine.IsRunning);

        scene.Ready = true;
        Host.StepFrames(2);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// Ready starts as false, so Initialize keeps waiting until the test sets it.
    /// </summary>
    private sealed class WaitingScene : SceneBase
    {
        public int SetUps { get; private set; }

        public bool Ready { get; set; }

        public override void Setup() => SetUps++;

        public override bool SceneStartDelegate() => Ready;
    }
}
