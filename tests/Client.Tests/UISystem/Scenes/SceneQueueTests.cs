/*
 * Exercises the queue behind SceneUtil.MoveScene, whose head is the running move and stays there
 * until its callback has returned. Scenes named A use the default engine scene "Main", and the
 * others name another one where the test needs the move to be accepted, since a move to the head's
 * engine scene is refused. The tests tell the queue from the transition: IsMoveScene reports the
 * queue, while the trace shows what the transition still does after its move has been forced off.
 * Callbacks write "done" entries, so a missing entry means that a callback was dropped.
 */
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Scenes;

/// <summary>The move queue: one move at a time, the same-engine-scene refusal and the forced ends.</summary>
public sealed class SceneQueueTests : ScenesTest
{
    /// <summary>
    /// LogErrors cuts each log line after its first space, so the text to match starts at "error:".
    /// </summary>
    private const string Refusal = "error: 遷移中のシーンと同じシーンに移動しようとしている";

    [Fact]
    public void ASecondMainMoveInTheSameFrameIsRefusedAndLoggedAndOnlyTheFirstCallbackRuns()
    {
        var first = new TraceScene("A", Note);
        SceneUtil.MoveScene(first, () => Note("A done"));
        // B is a different object but has the same engine scene as the running A, "Main", and that
        // alone gets it refused.
        SceneUtil.MoveScene(new TraceScene("B", Note), () => Note("B done"));

        Host.StepSeconds(3);

        Assert.Contains(Refusal, LogErrors);
        Assert.Same(first, VlSceneManager.CurrentScene);
        Assert.Equal(["A done"], Trace.Where(e => e.EndsWith(" done", StringComparison.Ordinal)));
        Assert.DoesNotContain("B OnTransitionStart", Trace);
        Assert.False(SceneUtil.IsMoveScene);
    }

    [Fact]
    public void AMoveToAnotherEngineSceneWhileOneRunsIsQueuedAndStartsWhenTheFirstHasEnded()
    {
        SceneUtil.MoveScene(new TraceScene("A", Note), () => Note("A done"));
        Host.Step();
        SceneUtil.MoveScene(new TraceScene("T", Note, GameEngineScenes.Title), () => Note("T done"));
        Assert.True(SceneUtil.IsMoveScene);
        Assert.DoesNotContain("T OnTransitionStart", Trace);

        Assert.True(Host.StepUntil(() => Trace.Contains("T done"), 600));

        var aDone = Trace.IndexOf("A done");
        // IndexOf gives -1 for a missing entry, which would pass as "earlier"; the lower bound
        // rules that out.
        Assert.True(aDone >= 0 && aDone < Trace.IndexOf("T OnTransitionStart"));
        Assert.Contains("loaded TitleScene", Trace);
        // The title's music is not among this test's assets; nothing else may fail.
        Assert.DoesNotContain(LogErrors, line => !line.Contains("Bgm/bgm_001", StringComparison.Ordinal));
        Assert.False(SceneUtil.IsMoveScene);
    }

    // The finished move is still the head while its callback runs, so a move to its engine scene is refused.
    [Theory]
    [InlineData("Main", false)]
    [InlineData("Test", true)]
    public void AMoveAskedInAFinishingMovesCallbackIsCheckedAgainstThatMove(string engineScene, bool queued)
    {
        var next = new TraceScene("N", Note, engineScene);
        // The inner move is asked while A is still the head: "Main" equals A's engine scene and is
        // refused, "Test" differs and waits for A to leave the queue.
        SceneUtil.MoveScene(new TraceScene("A", Note), () => SceneUtil.MoveScene(next, () => Note("N done")));

        Host.StepSeconds(4);

        Assert.Equal(queued, Trace.Contains("N done"));
        Assert.Equal(queued, ReferenceEquals(next, VlSceneManager.CurrentScene));
        Assert.Equal(!queued, LogErrors.Contains(Refusal));
    }

    [Fact]
    public void ForceNextSceneWithOneMoveEmptiesTheQueueWithoutItsCallback()
    {
        SceneUtil.MoveScene(new TraceScene("A", Note), () => Note("A done"));

        // This takes A's move off the queue but does not stop its transition, so A is still
        // initialized below while its callback is lost.
        SceneUtil.ForceNextScene();
        Host.StepSeconds(3);

        Assert.False(SceneUtil.IsMoveScene);
        Assert.DoesNotContain("A done", Trace);
        Assert.Contains("A Initialize", Trace);
    }

    [Fact]
    public void ForceNextSceneWithTwoMovesStartsTheSecondAtOnce()
    {
        SceneUtil.MoveScene(new TraceScene("A", Note), () => Note("A done"));
        SceneUtil.MoveScene(new TraceScene("T", Note, GameEngineScenes.Test), () => Note("T done"));

        SceneUtil.ForceNextScene();

        // No frame is stepped before this check: the second move has to start inside
        // ForceNextScene itself.
        Assert.Contains("T OnTransitionStart", Trace);
        Assert.True(SceneUtil.IsMoveScene);
        Host.StepSeconds(4);
        Assert.Contains("T done", Trace);
        Assert.DoesNotContain("A done", Trace);
    }

    [Fact]
    public void ForceClearSceneDuringAMoveLetsItFinishAndItsCompletionDoesNothing()
    {
        var scene = new TraceScene("A", Note);
        SceneUtil.MoveScene(scene, () => Note("A done"));
        SceneUtil.MoveScene(new TraceScene("T", Note, GameEngineScenes.Test), () => Note("T done"));
        Host.Step();

        // Clearing drops both moves, the running one and the waiting one. A's transition carries
        // on and makes A the current scene, but finds no callback to run and no next move to
        // start.
        SceneUtil.ForceClearScene();
        Assert.False(SceneUtil.IsMoveScene);
        Host.StepSeconds(4);

        Assert.Same(scene, VlSceneManager.CurrentScene);
        Assert.Contains("A Initialize", Trace);
        Assert.DoesNotContain("A done", Trace);
        Assert.DoesNotContain("T OnTransitionStart", Trace);
    }

    // The cleared move ends while a later one covers the screen: it neither runs the later move's callback nor takes it off the queue.
    [Fact]
    public void TheCompletionOfAClearedMoveLeavesALaterMoveAtTheHead()
    {
        // With this count A practically never answers ready, so its move stays covered after
        // Initialize until the test lets it go.
        var a = new TraceScene("A", Note) { NotReadyPolls = int.MaxValue };
        SceneUtil.MoveScene(a, () => Note("A done"));
        Assert.True(Host.StepUntil(() => Trace.Contains("A Initialize"), 600));
        SceneUtil.ForceClearScene();
        // The queue was just emptied, so T becomes its head although A's transition has not ended
        // yet.
        SceneUtil.MoveScene(new TraceScene("T", Note, GameEngineScenes.Test), () => Note("T done"));
        Host.Step();

        // At zero the next poll answers ready, and A's completion falls into the three frames in
        // which T is still on its way.
        a.NotReadyPolls = 0;
        Host.StepFrames(3);

        Assert.True(SceneUtil.IsMoveScene);
        Assert.DoesNotContain("T done", Trace);
        Assert.True(Host.StepUntil(() => Trace.Contains("T done"), 600));
        Assert.DoesNotContain("A done", Trace);
        Assert.False(SceneUtil.IsMoveScene);
    }

    [Fact]
    public void IsMoveSceneHoldsFromTheRequestUntilTheLastCallback()
    {
        var seen = new List<bool>();
        SceneUtil.MoveScene(new TraceScene("A", Note), () => seen.Add(SceneUtil.IsMoveScene));
        Assert.True(SceneUtil.IsMoveScene);

        Host.StepSeconds(3);

        // The single true proves two things: the callback ran once, and the move still counted as
        // running inside it.
        Assert.Equal([true], seen);
        Assert.False(SceneUtil.IsMoveScene);
    }
}
