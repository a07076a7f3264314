/*
 * Drives a scene move whose API request fails and checks what the scene manager leaves behind. The
 * constructor loads master data, enters a Home scene and clears the trace, so only the move to B
 * is recorded. One test follows four failures through the abort to the title scene; the other has
 * a single ReturnToTop status end the move. Both finish by counting the manager's routines.
 */
using Quorin.Client.Tests.MasterData;
using System.Collections;
using System.Reflection;
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Scenes;

/// <summary>A move given up by its transition: the screen stays covered until the title move, and no routine of it is left.</summary>
public sealed class ForcedCloseTests : ScenesTest
{
    public ForcedCloseTests()
    {
        UseMasterData();
        Enter(new TraceScene("Home", Note));
        Trace.Clear();
    }

    /// <summary>The frame-stepped routines the screen manager runs now.</summary>
    private static int ManagerRoutines =>
        typeof(Behaviour).GetProperty("Routines", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(VlSceneManager.Instance) is ICollection running ? running.Count : 0;

    [Fact]
    public void AMoveGivenUpAtItsMidpointEndsItsRoutineAndStaysCoveredUntilTheTitleMoveReplacesIt()
    {
        Api.Fail(4);
        var moved = false;
        SceneUtil.MoveScene(new TraceScene("B", Note) { Request = new TransitionApiRequest { apiRequest = new EmptyGroup() } }, () => moved = true);

        // Waits for as many answers as failures were set up, so the abort is looked at just after
        // the fourth.
        Assert.True(Host.StepUntil(() => Trace.Count(e => e == "answer 14") == 4, 600));
        // Held here because the title move puts another transition in its place, and this one must
        // still be examined afterwards.
        var stale = Transition!;
        Host.Step();
        Assert.Same(stale, Transition);
        Assert.Equal(1, Trace.Count(e => e == "Home OnTransitionAbort"));
        Assert.Equal(VlTransitionState.Abort, stale.TransitionState);
        Assert.True(stale.IsActive && stale.PrefabObj != null, "The screen was uncovered before the title move.");

        Assert.True(Host.StepUntil(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene, MasterLoad.Patience));
        Assert.Null(stale.PrefabObj);
        Assert.Equal(0, ManagerRoutines);
        // Runs past the transition-out timeout: a routine still waiting on the given-up move would
        // have logged its timeout by now, which the log check below rules out.
        Host.StepSeconds(VlSceneManager.TransitionOutTimeout + 5);
        Assert.Equal(0, ManagerRoutines);
        Assert.False(moved);
        Assert.DoesNotContain(LogErrors, line => line.Contains("timeout", StringComparison.Ordinal));
        Assert.Contains("error: Transition was aborted @" + typeof(TraceScene).FullName, LogErrors);
    }

    [Fact]
    public void AReturnToTopStatusLeavesNoRoutineOfTheGivenUpMove()
    {
        Api.Fail(1, VlPkg.Api.VlApiStatusCode.ReturnToTop);
        SceneUtil.MoveScene(new TraceScene("B", Note) { Request = new TransitionApiRequest { apiRequest = new EmptyGroup() } });

        Host.StepSeconds(2);

        Assert.Equal(0, ManagerRoutines);
        Assert.False(SceneUtil.IsMoveScene);
        Assert.Equal(VlTransitionState.Abort, Transition!.TransitionState);
    }
}
