/*
 * Checks what VlSceneManager.MoveScene does to the open layers, the back history and the windows,
 * and in which order a move with a transition runs. TestScene and TestTransition write their calls
 * into Trace, which the tests compare line by line. A test drives the transition by hand:
 * MoveScene puts it in the In state, Cover lets the load go on, Continue is called by the manager,
 * and Uncover ends the move. Moves advance over frames, so Host has to be stepped before results
 * are read.
 */
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Framework;

public sealed class SceneMoveTests : ScreenTest
{
    /// <summary>
    /// Names are added in the order in which the close callbacks run.
    /// </summary>
    private readonly List<string> _closed = [];

    [Fact]
    public void AMoveEmptiesTheLayersRunsTheCloseCallbacksAndKeepsTheWindows()
    {
        var main = new ViewA();
        VlSceneManager.OpenMainUI(main);
        // This dialog and the overlay below share a template with a close clip, yet their
        // callbacks have run within the three frames of the move.
        VlSceneManager.OpenModal(new AnimatedModal(), _ => _closed.Add("modal"));
        VlSceneManager.OpenOverlay(new TestOverlay(), _ => _closed.Add("overlay"));
        VlSceneManager.OpenWindow<TestWindow>(_ => _closed.Add("window"));
        var window = VlSceneManager.GetController<TestWindow>(VlSceneLayer.Window, false)!;
        var moved = false;

        VlSceneManager.MoveScene(new TestScene("Test/Empty", new ViewB()), () => moved = true);
        Host.StepFrames(3);

        Assert.True(moved);
        // "window" is missing because a move hides windows instead of closing them, so the
        // window's callback stays unused.
        Assert.Equal(["modal", "overlay"], _closed);
        Assert.Null(main.PrefabObj);
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Overlay));
        Assert.IsType<ViewB>(VlSceneManager.CurrentMainUI);
        Assert.Equal(1, VlSceneManager.GetControllerCount(VlSceneLayer.MainUI));
        // The main view was forgotten without a history entry.
        Assert.Empty(History.Entries);
        // The window is hidden, parked under the manager and no longer updated.
        Assert.Same(window, VlSceneManager.GetLatestController(VlSceneLayer.Window, true));
        Assert.False(window.IsActive);
        Assert.True(window.PrefabObj!.Transform.IsChildOf(VlSceneManager.Instance.Transform));
        // Taken after the window was parked; the count standing still over two more frames shows
        // that hiding also stops its updates.
        var updates = window.Updates;
        Host.StepFrames(2);
        Assert.Equal(updates, window.Updates);
    }

    [Fact]
    public void ALaterSceneThatListsTheWindowShowsTheSameInstanceUnderItsCanvas()
    {
        VlSceneManager.OpenWindow<TestWindow>();
        var window = VlSceneManager.GetController<TestWindow>(VlSceneLayer.Window, false)!;
        // This scene does not list the window, so the move hides and parks it.
        VlSceneManager.MoveScene(new TestScene("Test/Empty"), null);
        Host.StepFrames(3);

        var withWindow = new TestScene("Test/Other");
        // WindowActiveList decides which kept windows a scene shows. The parked instance is moved
        // under the new canvas, and the count of 1 below shows that no second one was built.
        withWindow.WindowActiveList.Add(typeof(TestWindow));
        VlSceneManager.MoveScene(withWindow, null);
        Host.StepFrames(3);

        Assert.Same(window, VlSceneManager.GetLatestController(VlSceneLayer.Window, false));
        Assert.True(window.IsActive);
        Assert.Same(VlSceneManager.CurrentCanvas!.WindowParent, window.PrefabObj!.Transform.Parent);
        Assert.Equal(1, VlSceneManager.GetControllerCount(VlSceneLayer.Window));
        Assert.Empty(_closed);
    }

    [Fact]
    public void AMoveClearsTheBackHistory()
    {
        VlSceneManager.MoveScene(new TestScene("Test/Empty", new ViewA()), null);
        Host.StepFrames(3);
        VlSceneManager.OpenMainUI<ViewB>();
        VlSceneManager.OpenMainUI<ViewC>();
        // A view enters the history when another replaces it: opening ViewB records ViewA, opening
        // ViewC records ViewB, and the current ViewC is not in the list.
        Assert.Equal([typeof(ViewA), typeof(ViewB)], History.Entries);

        VlSceneManager.MoveScene(new TestScene("Test/Other", new ViewA()), null);
        Host.StepFrames(3);

        Assert.Empty(History.Entries);
    }

    [Fact]
    public void AMoveWithATransitionCoversLoadsOpensAndUncoversInOrder()
    {
        // Gives the tested move an old scene to leave, which is where the "scene final" line comes
        // from. The trace is cleared afterwards so that the positions below count from zero.
        VlSceneManager.MoveScene(new TestScene("Test/Empty"), null);
        Host.StepFrames(3);
        Trace.Lines.Clear();
        var transition = new TestTransition();
        // ReadyToUncover is false, so CanFinishTransition holds the covered screen until the test
        // allows it to go on.
        var next = new TestScene("Test/Other", new ViewA()) { TransitionController = transition, ReadyToUncover = false };
        var moved = false;

        VlSceneManager.MoveScene(next, () => moved = true);
        Host.StepFrames(3);
        // Three frames bring no further lines, because the transition stays in the In state until
        // Cover is called.
        Assert.Equal(["scene final Test/Empty", "init TestTransition", "scene transition start Test/Other", "transition covers"], Trace.Lines);
        Assert.Same(transition, VlSceneManager.GetLatestController(VlSceneLayer.Transition, false));

        transition.Cover();
        Host.StepFrames(3);
        // Skips the four lines checked above. The transition is initialised a second time because
        // the load brought a new canvas and its view had to be built again; then the main view
        // opens, and the scene's own Initialize comes last.
        Assert.Equal(["init TestTransition", "init ViewA", "scene init Test/Other"], Trace.Lines.Skip(4));
        Assert.Same(next, VlSceneManager.CurrentScene);

        next.ReadyToUncover = true;
        Host.StepFrames(2);
        Assert.Equal("transition uncovers", Trace.Lines[^1]);
        // The callback waits for the transition to finish uncovering, not merely for the new scene
        // to be ready.
        Assert.False(moved);

        transition.Uncover();
        Host.StepFrames(3);

        Assert.True(moved);
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Transition));
        Assert.IsType<ViewA>(VlSceneManager.CurrentMainUI);
    }

    [Fact]
    public void WithACanvasKeptAcrossLoadsTheMovesTransitionStaysOpenThroughTheLoad()
    {
        // The canvas survives the load and "Test/NoCanvas" brings none of its own, so the manager
        // has to go on with the old one.
        EngineObject.DontDestroyOnLoad(Canvas);
        Assert.False(Canvas.IsDestroyable);
        var transition = new TestTransition();
        VlSceneManager.MoveScene(new TestScene("Test/NoCanvas", new ViewA()) { TransitionController = transition }, null);
        var view = transition.PrefabObj;
        transition.Cover();
        Host.StepFrames(3);

        Assert.Same(Canvas, VlSceneManager.CurrentCanvas);
        Assert.Same(transition, VlSceneManager.GetLatestController(VlSceneLayer.Transition, false));
        // A destroyed view equals null for the engine, and two nulls would match, hence the second
        // half of the condition.
        Assert.True(view == transition.PrefabObj && view != null);
        // One initialisation only, against two when the load replaces the canvas.
        Assert.Single(Trace.Lines, line => line == "init TestTransition");

        transition.Uncover();
        Host.StepFrames(3);

        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Transition));
        Assert.Null(transition.PrefabObj);
    }

    [Fact]
    public void AMoveWhoseTransitionAbortsLeavesTheOldSceneAndNeverCallsBack()
    {
        var old = new TestScene("Test/Empty", new ViewA());
        VlSceneManager.MoveScene(old, null);
        Host.StepFrames(3);
        var transition = new TestTransition();
        var moved = false;

        VlSceneManager.MoveScene(new TestScene("Test/Other") { TransitionController = transition }, () => moved = true);
        // Has to follow MoveScene, because SceneMoveTo sets the state to In and would overwrite
        // the abort.
        transition.Cover(abort: true);
        Host.StepFrames(3);

        Assert.False(moved);
        Assert.Same(old, VlSceneManager.CurrentScene);
        Assert.IsType<ViewA>(VlSceneManager.CurrentMainUI);
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Transition));
        // The abort is reported to the scene that stays, not to the one that was never reached.
        Assert.Contains("scene transition abort Test/Empty", Trace.Lines);
    }

    [Fact]
    public void ATransitionThatNeverUncoversEndsTheMoveAfterThirtySecondsAndOneFrame()
    {
        var transition = new TestTransition();
        var moved = false;
        VlSceneManager.MoveScene(new TestScene("Test/Empty") { TransitionController = transition }, () => moved = true);
        transition.Cover();
        Host.StepFrames(3);
        // The manager has already called Continue, so from here only the missing Uncover keeps the
        // move open.
        Assert.Equal(VlTransitionState.Out, transition.TransitionState);

        // 29.9 seconds stay below the limit of thirty; the further 0.2 bring the wait to 30.1 and
        // past it.
        Host.StepSeconds(29.9);
        Assert.False(moved);
        Host.StepSeconds(0.2);

        Assert.True(moved);
        Assert.Contains("Transition is timeout closing : TestScene", File.ReadAllText(Debug.LogFilePath));
        // The timeout is written once, not again on each later frame.
        Assert.Single(File.ReadAllLines(Debug.LogFilePath), line => line.Contains("Transition is timeout", StringComparison.Ordinal));
    }

    [Fact]
    public void AMoveWithoutASceneEndsAtOnceWithoutCallingBack()
    {
        var moved = false;

        VlSceneManager.MoveScene(null, () => moved = true);
        Host.StepFrames(2);

        Assert.False(moved);
        Assert.Null(VlSceneManager.CurrentScene);
    }

    [Fact]
    public void AViewChangeGoesThroughTheScenesTransition()
    {
        var transition = new TestTransition();
        VlSceneManager.MoveScene(new TestScene("Test/Empty", new ViewA()) { TransitionController = transition }, null);
        transition.Cover();
        Host.StepFrames(3);
        // The first move has to finish, which closes the transition; that is why the view change
        // below initialises it again.
        transition.Uncover();
        Host.StepFrames(3);
        Trace.Lines.Clear();

        VlSceneManager.TransitionMainUI<ViewB>();

        // No frame is stepped in between, so the whole change happens inside the call. The new
        // view is initialised before the old one is destroyed.
        Assert.Equal(["transition to ViewB", "init TestTransition", "init ViewB", "destroy ViewA"], Trace.Lines);
        Assert.IsType<ViewB>(VlSceneManager.CurrentMainUI);
    }
}
