
/*
 * Checks the order and timing of the callbacks that behaviours get as objects are made, switched
 * on and off, destroyed, paused and quit. Most tests add Recorder components that write
 * "name:Callback" lines to a log, run frames with Host.Step, and compare the log; clearing it
 * midway leaves only the calls under test. Awake, OnEnable and OnDisable run inside the call that
 * causes them, Start waits for a frame, and destruction takes effect at the end of a frame.
 */
namespace Quorin.Engine.Tests;

/// <summary>
/// Frames last 0.1 seconds, which gives the five FixedUpdate calls per frame that the first test
/// lists.
/// </summary>
public sealed class LifeCycleTests() : HostedTest(0.1)
{
        private readonly List<string> _log = [];

    private Recorder Add(SceneObject target)
    {
        // The log is attached after Awake and OnEnable ran; record those through the shared log instead when needed.
        var recorder = target.AddComponent<Recorder>();
        recorder.Log = _log;
        return recorder;
    }

    [Fact]
    public void AwakeAndOnEnableRunAtOnceAndStartBeforeTheFirstUpdate()
    {
        // The shared log is static and outlives a test, so it is cleared before use as well as
        // after.
        Recorder.SharedLog.Clear();
        var target = new SceneObject("a");
        target.AddComponent<Recorder>();

        Assert.Equal(["a:Awake", "a:OnEnable"], Recorder.SharedLog);
        Host.Step();

        Assert.Equal(["a:Awake", "a:OnEnable", "a:Start", "a:FixedUpdate", "a:FixedUpdate", "a:FixedUpdate", "a:FixedUpdate", "a:FixedUpdate", "a:Update", "a:LateUpdate"],
            Recorder.SharedLog);
        Recorder.SharedLog.Clear();
    }

    [Fact]
    public void AnInactiveObjectAwakesWhenFirstActivated()
    {
        var target = new SceneObject("a");
        // Deactivating before Add puts off Awake, so the log is already attached when Awake and
        // OnEnable come and both appear in _log.
        target.SetActive(false);
        var recorder = Add(target);
        Host.Step();
        Assert.Empty(_log);
        Assert.False(recorder.IsActiveAndEnabled);

        target.SetActive(true);
        Host.Step();

        Assert.Equal(["a:Awake", "a:OnEnable", "a:Start"], _log.Take(3));
        Assert.Contains("a:Update", _log);
    }

    [Fact]
    public void DeactivatingAParentDisablesTheBehavioursOfItsChildren()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var childRecorder = Add(child);
        Host.Step();
        _log.Clear();

        parent.SetActive(false);

        // No frame has run since SetActive, so OnDisable must have been called inside it. The
        // child keeps its own ActiveSelf flag and is inactive only through its parent.
        Assert.Equal(["child:OnDisable"], _log);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        Assert.False(childRecorder.IsActiveAndEnabled);
        Host.Step();
        Assert.Equal(["child:OnDisable"], _log);

        parent.SetActive(true);
        Host.Step();
        Assert.Equal(["child:OnDisable", "child:OnEnable", "child:FixedUpdate"], _log.Take(3));
        // Start runs once in a behaviour's life, so switching the parent on again brings OnEnable
        // but no second Start.
        Assert.DoesNotContain("child:Start", _log);
    }

    [Fact]
    public void DisablingABehaviourSkipsItsUpdateButKeepsTheObjectActive()
    {
        var target = new SceneObject("a");
        var recorder = Add(target);
        Host.Step();
        _log.Clear();

        recorder.Enabled = false;
        Host.Step();

        Assert.Equal(["a:OnDisable"], _log);
        Assert.True(target.ActiveInHierarchy);
    }

    [Fact]
    public void StartWaitsUntilTheBehaviourIsFirstEnabled()
    {
        var target = new SceneObject("a");
        var recorder = Add(target);
        // The behaviour was enabled when it was added, so this calls OnDisable before any frame
        // has run, and Start stays pending through the next Step.
        recorder.Enabled = false;
        Host.Step();
        Assert.DoesNotContain("a:Start", _log);

        recorder.Enabled = true;
        Host.Step();
        Assert.Equal(["a:OnDisable", "a:OnEnable", "a:Start"], _log.Take(3));
    }

    [Fact]
    public void DestroyCallsOnDisableThenOnDestroyAtTheEndOfTheFrame()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        Add(child);
        Host.Step();
        _log.Clear();
        child.AddComponent<DestroyInUpdate>();

        Host.Step();

        // Destroy is called from Update, yet the object still gets its LateUpdate in that frame
        // before it is taken down.
        Assert.Equal(["child:Update", "child:LateUpdate", "child:OnDisable", "child:OnDestroy"], _log.TakeLast(4));
        Assert.True(child.Equals(null));
        Assert.True(child == null);
        // The overloaded == and Equals treat a destroyed object as null, but "is null" tests the
        // reference itself, which still exists. Code that uses "is null" or "?." will not notice
        // the destruction.
        Assert.False(child is null);
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void ADestroyedObjectStaysUntilTheEndOfTheFrame()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var seen = new List<(bool IsNull, int Children)>();
        var watcher = new SceneObject("watcher").AddComponent<Recorder>();
        watcher.Log = [];
        watcher.OnUpdate = _ =>
        {
            if (Time.FrameCount == 1) EngineObject.Destroy(child);
            // Recorded just after Destroy in the same Update: the first entry still shows a live
            // child and one child of the parent, and the second frame shows neither.
            seen.Add((child == null, parent.Transform.ChildCount));
        };

        Host.Step();
        Host.Step();

        Assert.Equal([(false, 1), (true, 0)], seen);
    }

    [Fact]
    public void DestroyingAComponentLeavesTheObject()
    {
        var target = new SceneObject("a");
        var recorder = Add(target);
        Host.Step();
        _log.Clear();

        EngineObject.Destroy(recorder);
        // Destroy only marks the component; it can still be found until the frame ends.
        Assert.NotNull(target.GetComponent<Recorder>());
        Host.Step();

        Assert.Null(target.GetComponent<Recorder>());
        Assert.True(recorder == null);
        Assert.False(target == null);
        Assert.Equal(["a:OnDisable", "a:OnDestroy"], _log.TakeLast(2));
    }

    [Fact]
    public void ABehaviourThatNeverAwokeGetsNoOnDestroy()
    {
        var target = new SceneObject("a");
        target.SetActive(false);
        Add(target);

        EngineObject.Destroy(target);
        Host.Step();

        // The object never became active, so Awake never ran, and neither OnDisable nor OnDestroy
        // may follow, although the object is destroyed.
        Assert.Empty(_log);
        Assert.True(target == null);
    }

    [Fact]
    public void ATemplateAwakesOnlyOnceItsWholeHierarchyExists()
    {
        // Starts at -1 so that an Awake that never reported differs from one that saw no children.
        var seenChildren = -1;
        var template = new Template("Panel", () =>
        {
            var root = new SceneObject("Panel", rect: true);
            // Outside a template, AddComponent would run Awake at once, before Seen is set and
            // before the label exists. Here Awake waits until the whole function has returned, so
            // it reports 1 child.
            root.AddComponent<CountChildrenOnAwake>().Seen = count => seenChildren = count;
            new SceneObject("Label", rect: true).Transform.SetParent(root.Transform);
            return root;
        });
        var parent = new SceneObject("Canvas", rect: true);

        var first = template.Instantiate(parent.Transform);
        var second = EngineObject.Instantiate(template, parent.Transform);

        Assert.Equal(1, seenChildren);
        Assert.NotSame(first, second);
        Assert.Equal(2, parent.Transform.ChildCount);
        // Both copies are called "Panel"; Find returns the first of them.
        Assert.Same(first.Transform, parent.Transform.Find("Panel"));
        Assert.NotNull(first.Transform.Find("Label"));
    }

    [Fact]
    public void PauseAndQuitReachEveryActiveBehaviour()
    {
        Add(new SceneObject("a"));
        var inactive = new SceneObject("b");
        inactive.SetActive(false);
        Add(inactive);
        var pauses = new List<bool>();
        Application.PauseChanged += pauses.Add;
        var quitting = 0;
        Application.Quitting += () => quitting++;
        var focus = new List<bool>();
        Application.FocusChanged += focus.Add;

        // Focus and pause are read from the backend in each Step and reported only when they
        // change. Losing focus alone sends no pause, and the second Step brings focus and pause
        // together.
        Host.Backend.IsFocused = false;
        Host.Step();
        Host.Backend.IsFocused = true;
        Host.Backend.IsPaused = true;
        Host.Step();
        Host.Backend.IsPaused = false;
        Host.Step();
        Application.Quit();
        // Quit only makes a request: the flag, the Quitting event and OnApplicationQuit come with
        // the next Step, after which the engine no longer runs.
        Assert.False(Application.IsQuitting);
        Host.Step();

        Assert.Equal(["a:OnApplicationPause(True)", "a:OnApplicationPause(False)", "a:OnApplicationQuit"],
            _log.Where(l => l.Contains("Application", StringComparison.Ordinal)));
        Assert.Equal([true, false], pauses);
        Assert.Equal([false, true], focus);
        Assert.Equal(1, quitting);
        Assert.False(Host.Engine.IsRunning);
        Assert.True(Application.IsQuitting);
    }

    [Fact]
    public void AnExceptionInOneUpdateDoesNotStopTheOthers()
    {
        // Turned off because this test makes an Update throw on purpose.
        Host.FailOnErrors = false;
        var failures = new List<string>();
        Host.Engine.CallbackFailed += (_, where) => failures.Add(where);
        var broken = Add(new SceneObject("broken"));
        broken.OnUpdate = _ => throw new InvalidOperationException("boom");
        Add(new SceneObject("fine"));

        Host.Step();

        Assert.Contains("fine:Update", _log);
        Assert.Equal(["Recorder.Update on \"broken\""], failures);
    }

    [Fact]
    public void ObjectsCannotBeMadeOffTheMainThread()
    {
        // A thread of its own: a pool task may run on the very thread the test gave back to the pool by awaiting it.
        Exception? thrown = null;
        // The exception is caught on the worker itself, since one that escaped a thread would end
        // the process. Join makes sure the result is there before it is read.
        var worker = new Thread(() => thrown = Record.Exception(() => new SceneObject("worker")));
        worker.Start();
        worker.Join();
        Assert.IsType<InvalidOperationException>(thrown);
    }

    [Fact]
    public void FindLocatesActiveObjectsByNameAndPath()
    {
        var canvas = new SceneObject("Canvas");
        var dialog = new SceneObject("Dialog");
        dialog.Transform.SetParent(canvas.Transform);
        var ok = new SceneObject("OK");
        ok.Transform.SetParent(dialog.Transform);

        // A path must start at a root object, with or without a leading slash, while a single name
        // matches at any depth. "Dialog/OK" therefore finds nothing, as Dialog is not a root.
        Assert.Same(ok, SceneObject.Find("Canvas/Dialog/OK"));
        Assert.Same(ok, SceneObject.Find("/Canvas/Dialog/OK"));
        Assert.Same(ok, SceneObject.Find("OK"));
        Assert.Null(SceneObject.Find("Dialog/OK"));
        dialog.SetActive(false);
        Assert.Null(SceneObject.Find("Canvas/Dialog/OK"));
        // Transform.Find searches relative to the given transform and also finds objects under an
        // inactive parent, unlike SceneObject.Find.
        Assert.Same(ok.Transform, canvas.Transform.Find("Dialog/OK"));
    }

    private sealed class DestroyInUpdate : Behaviour
    {
        protected override void Update() => Destroy(SceneObject);
    }

    private sealed class CountChildrenOnAwake : Behaviour
    {
        /// <summary>
        /// Must be set before Awake runs, otherwise nothing is reported.
        /// </summary>
        public Action<int>? Seen { get; set; }

        protected override void Awake() => Seen?.Invoke(Transform.ChildCount);
    }
}
