/*
 * Tests the transition screen where no ordinary scene move drives it: a change of main view inside
 * the home scene, and moves whose clips have been disabled or given an event of their own. The
 * clip tests use the Starting hook of TraceScene, because the transition's animation exists only
 * once the move has opened it and must be altered before it plays out.
 */
using Quorin.Engine.Animation;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Scenes;

/// <summary>The transition screen in a view change inside a scene, and without its clips.</summary>
public sealed class ViewChangeTests : ScenesTest
{
    /// <summary>
    /// The home scene writes nowhere, so the trace holds the target's entries without its own.
    /// </summary>
    private readonly TraceScene _home = new("Home", static _ => { });

    public ViewChangeTests() => Enter(_home);

    [Fact]
    public void ATargetViewThatIsNotReadyKeepsTheScreenCoveredUntilItIs()
    {
        var ready = false;
        var target = new TraceView();
        // The lambda reads the local variable at each poll, so setting it later releases the
        // screen.
        target.Setup("Next", Note, () => ready);
        Trace.Clear();

        VlSceneManager.TransitionMainUI(target, null);
        // Two seconds are far more than the clips need, so only the readiness check can still hold
        // the screen at Apex.
        Host.StepSeconds(2);

        Assert.Equal(VlTransitionState.Apex, Transition!.TransitionState);
        Assert.Same(target, VlSceneManager.CurrentMainUI);
        Assert.Contains("Next view initialized", Trace);
        // The old view is already gone by now; only the uncovering waits for the new one.
        Assert.Null(_home.View.PrefabObj);

        ready = true;
        Host.Step();
        Assert.Equal(VlTransitionState.Out, Transition!.TransitionState);
        Host.StepSeconds(ClipSeconds);
        Assert.Null(Transition);
        Assert.Equal(0, Api.Calls);
    }

    [Fact]
    public void AViewThatCannotBeLeftRefusesTheChange()
    {
        // The change is refused before a transition opens, so the old view stays current.
        _home.View.IsCloseable = false;
        var target = new TraceView();

        VlSceneManager.TransitionMainUI(target, null);
        Host.StepSeconds(1);

        Assert.Null(Transition);
        Assert.Same(_home.View, VlSceneManager.CurrentMainUI);
    }

    // Without its clips the transition logs and completes every step at once.
    [Fact]
    public void ATransitionThatCannotAnimateCompletesTheMoveAtOnce()
    {
        var next = new TraceScene("Next", Note, GameEngineScenes.Test);
        next.Starting = () => Transition!.PrefabScript!.TransitionAnimation!.Enabled = false;
        var done = false;

        SceneUtil.MoveScene(next, () => done = true);
        // Six frames are enough only because neither clip is waited for.
        Host.StepFrames(6);

        Assert.True(done);
        Assert.Contains("error: TransitionAnimation [ DefaultOpen ] Not Found.In", LogErrors);
        Assert.Contains("error: TransitionAnimation [ DefaultClose ] Not Found.Out", LogErrors);
    }

    // A clip that carries events of its own keeps them and ends the covering itself; none is added at its end.
    [Fact]
    public void AnOpenClipWithItsOwnEndEventReachesTheMidpointOnceAtThatEvent()
    {
        var next = new TraceScene("Next", Note, GameEngineScenes.Test) { Request = new TransitionApiRequest { apiRequest = new EmptyGroup() } };
        // The event sits at half the clip's length and calls the same method that ends the
        // covering.
        next.Starting = () => Transition!.PrefabScript!.TransitionAnimation!.Clips[0]
            .AddEvent(new AnimationEvent(SceneMoveTransition.ClipSeconds / 2, nameof(SceneMoveTransition.OnFinishOpenAnimation)));
        var done = false;

        SceneUtil.MoveScene(next, () => done = true);
        Assert.True(Host.StepUntil(() => Api.Calls > 0, 600), "The midpoint request was not sent.");
        // A clip still playing when the request is seen proves that the midpoint came from the
        // event and not from the clip's end.
        Assert.True(Transition!.PrefabScript!.TransitionAnimation!.Playing.Count > 0, "The midpoint came only when the open clip had ended.");
        Assert.True(Host.StepUntil(() => done, 600), "The move did not end.");

        // A second event at the clip's end would reach the midpoint again and send the request
        // twice.
        Assert.Equal(1, Api.Calls);
    }
}
