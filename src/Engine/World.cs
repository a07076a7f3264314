using Quorin.Engine.Hosting;
using Quorin.Engine.Routines;
using Quorin.Engine.Scenes;

namespace Quorin.Engine;

/// <summary>
/// The state of the running engine: scenes and their objects, the behaviours of each frame stage,
/// routines, time, input, the screen and the work left for the end of the frame.
/// </summary>
internal sealed class World
{
    private readonly List<Behaviour> _pendingStart = [];
    private readonly List<EngineObject> _destroyQueue = [];
    private readonly List<(SceneOperation Operation, Action<Scene>? Build)> _sceneChanges = [];
    private List<SceneObject> _deferred = [];
    private int _deferDepth;
    private int _deferBatch;
    private int _nextSceneHandle = 1;
    private bool _changingScenes;
    private Scene _activeScene;

    public World(EngineHost host, long startTicks)
    {
        Host = host;
        Clock = new Clock(startTicks);
        Routines = new RoutineScheduler(this);
        Updates = new(static b => ref b.UpdateSlot);
        LateUpdates = new(static b => ref b.LateUpdateSlot);
        FixedUpdates = new(static b => ref b.FixedUpdateSlot);
        PersistentScene = new Scene("DontDestroyOnLoad", 0, persistent: true);
        _activeScene = new Scene("Untitled", _nextSceneHandle++);
        LoadedScenes.Add(_activeScene);
    }

    /// <summary>How often tearing down destroys what the last round's callbacks made.</summary>
    private const int TeardownRounds = 8;

    public static World? Current { get; set; }

    public EngineHost Host { get; }
    public Clock Clock { get; }
    public InputState Input { get; } = new();
    public RoutineScheduler Routines { get; }
    public FrameWaits Waits { get; } = new();
    public Tweening.TweenRunner Tweens { get; } = new();
    public Rendering.RenderRequests RenderRequests { get; } = new();

    /// <summary>The mixer, opened on first use.</summary>
    public Audio.AudioSystem Audio => AudioIfOpen ??= new Audio.AudioSystem(Host.Backend, Clock);

    public Audio.AudioSystem? AudioIfOpen { get; private set; }
    public SlotList<Behaviour> Updates { get; }
    public SlotList<Behaviour> LateUpdates { get; }
    public SlotList<Behaviour> FixedUpdates { get; }
    public List<Scene> LoadedScenes { get; } = [];
    public Scene PersistentScene { get; }
    public int ScreenWidth { get; set; } = Screen.DefaultWidth;
    public int ScreenHeight { get; set; } = Screen.DefaultHeight;
    public Rect SafeArea { get; set; } = new(0f, 0f, Screen.DefaultWidth, Screen.DefaultHeight);
    public float Dpi { get; set; } = 96f;

    /// <summary>True while a frame runs; scene changes then wait for its end.</summary>
    public bool InFrame { get; set; }

    public Scene ActiveScene
    {
        get => _activeScene;
        set => _activeScene = value;
    }

    /// <summary>The scene whose builder runs now; new objects go there.</summary>
    private Scene? BuildingScene { get; set; }

    public static World Require() =>
        Current ?? throw new InvalidOperationException("No engine is running: create an EngineHost (a HeadlessHost in tests) first.");

    public void Report(Exception error, string where) => Host.ReportCallbackFailure(error, where);

    // ---- objects and life cycle ----

    public void AddNewObject(SceneObject sceneObject)
    {
        if (!Host.Context.IsMainThread) throw new InvalidOperationException("Scene objects are made on the main thread only.");
        var scene = BuildingScene ?? _activeScene;
        scene.RootList.Add(sceneObject);
        sceneObject.RootScene = scene;
        if (_deferDepth > 0)
        {
            sceneObject.Deferred = true;
            sceneObject.DeferBatch = _deferBatch;
            _deferred.Add(sceneObject);
        }
    }

    /// <summary>Objects made until the matching <see cref="EndDefer"/> get their Awake and OnEnable only then, once their whole hierarchy exists.</summary>
    public void BeginDefer()
    {
        if (_deferDepth++ == 0) _deferBatch++;
    }

    public void EndDefer()
    {
        if (--_deferDepth > 0) return;
        var batch = _deferred;
        var batchId = _deferBatch;
        _deferred = [];
        foreach (var sceneObject in batch) sceneObject.Deferred = false;
        foreach (var sceneObject in batch)
        {
            if (sceneObject.IsDestroyed || !sceneObject.ActiveInHierarchyCache) continue;
            var parent = sceneObject.Transform.Parent?.SceneObject;
            if (parent is null || parent.DeferBatch != batchId) ActivateTree(sceneObject);
        }
    }

    /// <summary>Brings the active flags of an object's subtree up to date and runs the life-cycle calls that follow.</summary>
    public void RefreshActive(SceneObject sceneObject)
    {
        var parent = sceneObject.Transform.Parent;
        Propagate(sceneObject, parent is null || parent.SceneObject.ActiveInHierarchyCache);
    }

    public void Activate(Behaviour behaviour)
    {
        if (behaviour.IsDestroyed) return;
        var owner = behaviour.SceneObject;
        if (!behaviour.Awoken)
        {
            behaviour.Awoken = true;
            Invoke(behaviour, static b => b.Awake(), "Awake");
            if (behaviour.IsDestroyed || !owner.ActiveInHierarchyCache) return;
        }
        if (!behaviour.Enabled || behaviour.InWorld) return;
        behaviour.InWorld = true;
        if (!behaviour.Started)
        {
            if (!behaviour.StartQueued)
            {
                behaviour.StartQueued = true;
                _pendingStart.Add(behaviour);
            }
        }
        else
        {
            JoinStages(behaviour);
        }
        Invoke(behaviour, static b => b.OnEnable(), "OnEnable");
    }

    public void Deactivate(Behaviour behaviour)
    {
        if (!behaviour.InWorld) return;
        behaviour.InWorld = false;
        LeaveStages(behaviour);
        Invoke(behaviour, static b => b.OnDisable(), "OnDisable");
    }

    public void RunPendingStarts()
    {
        while (_pendingStart.Count > 0)
        {
            var batch = _pendingStart.ToArray();
            _pendingStart.Clear();
            foreach (var behaviour in batch)
            {
                behaviour.StartQueued = false;
                if (behaviour.IsDestroyed || behaviour.Started || !behaviour.InWorld) continue;
                behaviour.Started = true;
                Invoke(behaviour, static b => b.Start(), "Start");
                if (behaviour.InWorld && !behaviour.IsDestroyed) JoinStages(behaviour);
            }
        }
    }

    public void RunStage(SlotList<Behaviour> stage, Action<Behaviour> call, string name)
    {
        var count = stage.Count;
        for (var i = 0; i < count; i++)
        {
            if (stage[i] is { } behaviour) Invoke(behaviour, call, name);
        }
    }

    /// <summary>Sends a message to every behaviour that has awoken on an active object.</summary>
    public void Broadcast(Action<Behaviour> call, string name)
    {
        foreach (var sceneObject in EnumerateObjects(includeInactive: false).ToList())
        {
            foreach (var component in sceneObject.ComponentList.ToArray())
            {
                if (component is Behaviour { Awoken: true, IsDestroyed: false } behaviour) Invoke(behaviour, call, name);
            }
        }
    }

    public void CompactStages()
    {
        Updates.Compact();
        LateUpdates.Compact();
        FixedUpdates.Compact();
    }

    // ---- destruction ----

    public void QueueDestroy(EngineObject target)
    {
        if (target.DestroyQueued) return;
        target.DestroyQueued = true;
        _destroyQueue.Add(target);
    }

    public void ProcessDestroyQueue()
    {
        for (var i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    public void DestroyNow(EngineObject target)
    {
        switch (target)
        {
            case SceneObject sceneObject:
                DestroyObject(sceneObject);
                break;
            case Transform:
                throw new InvalidOperationException("A transform cannot be destroyed; destroy its scene object.");
            case Component component:
                DestroyComponent(component);
                break;
            default:
                if (target.IsDestroyed) return;
                target.MarkDestroyed();
                target.OnDestroyed();
                break;
        }
    }

    public void MakePersistent(SceneObject root)
    {
        var scene = root.RootScene!;
        if (scene.IsPersistent) return;
        scene.RootList.Remove(root);
        PersistentScene.RootList.Add(root);
        root.RootScene = PersistentScene;
    }

    // ---- scenes ----

    public void RequestSceneChange(SceneOperation operation, Action<Scene>? build)
    {
        _sceneChanges.Add((operation, build));
        if (!InFrame) Host.Invoke(ApplySceneChanges);
    }

    public void ApplySceneChanges()
    {
        if (_changingScenes) return;
        _changingScenes = true;
        try
        {
            for (var i = 0; i < _sceneChanges.Count; i++)
            {
                var (operation, build) = _sceneChanges[i];
                if (build is null) Unload(operation);
                else Load(operation, build);
            }
            _sceneChanges.Clear();
        }
        finally
        {
            _changingScenes = false;
        }
    }

    public void UnloadEverything()
    {
        // An OnDisable or OnDestroy may make objects (a manager it asks for); they go as well, or they
        // would outlive the engine and be taken up by the next one in the process.
        for (var round = 0; round < TeardownRounds && EnumerateRoots().Any(); round++)
        {
            foreach (var scene in LoadedScenes.ToArray()) DestroyRoots(scene);
            DestroyRoots(PersistentScene);
            ProcessDestroyQueue();
        }
        if (EnumerateRoots().Any()) EngineLog.Warning($"Objects were still being made after {TeardownRounds} rounds of tearing the engine down; they are left.");
    }

    // ---- queries ----

    public IEnumerable<SceneObject> EnumerateRoots()
    {
        foreach (var scene in LoadedScenes.ToArray())
        {
            foreach (var root in scene.RootList.ToArray()) yield return root;
        }
        foreach (var root in PersistentScene.RootList.ToArray()) yield return root;
    }

    /// <summary>Every object of the loaded scenes, depth first in hierarchy order.</summary>
    public IEnumerable<SceneObject> EnumerateObjects(bool includeInactive)
    {
        var stack = new Stack<Transform>();
        foreach (var root in EnumerateRoots())
        {
            stack.Push(root.Transform);
            while (stack.Count > 0)
            {
                var current = stack.Pop().SceneObject;
                if (current.IsDestroyed || (!includeInactive && !current.ActiveInHierarchyCache)) continue;
                yield return current;
                var children = current.Transform.ChildList;
                for (var i = children.Count - 1; i >= 0; i--) stack.Push(children[i]);
            }
        }
    }

    public IEnumerable<T> EnumerateComponents<T>(bool includeInactive) where T : class
    {
        foreach (var sceneObject in EnumerateObjects(includeInactive))
        {
            foreach (var component in sceneObject.ComponentList)
            {
                if (component is T found && !component.IsDestroyed) yield return found;
            }
        }
    }

    /// <summary>A new screen size moves every rectangle laid out against it.</summary>
    public void ScreenChanged()
    {
        foreach (var root in EnumerateRoots()) root.Transform.MarkDirty();
    }

    // ---- internals ----

    private void Invoke(Behaviour behaviour, Action<Behaviour> call, string name)
    {
        try
        {
            call(behaviour);
        }
        catch (Exception error)
        {
            Report(error, $"{behaviour.GetType().Name}.{name} on \"{behaviour.Name}\"");
        }
    }

    private void JoinStages(Behaviour behaviour)
    {
        var callbacks = behaviour.Callbacks;
        if (callbacks.Update) Updates.Add(behaviour);
        if (callbacks.LateUpdate) LateUpdates.Add(behaviour);
        if (callbacks.FixedUpdate) FixedUpdates.Add(behaviour);
    }

    private void LeaveStages(Behaviour behaviour)
    {
        Updates.Remove(behaviour);
        LateUpdates.Remove(behaviour);
        FixedUpdates.Remove(behaviour);
    }

    private void Propagate(SceneObject sceneObject, bool parentActive)
    {
        var active = parentActive && sceneObject.ActiveSelf && !sceneObject.IsDestroyed;
        if (active == sceneObject.ActiveInHierarchyCache) return;
        sceneObject.ActiveInHierarchyCache = active;
        if (!sceneObject.Deferred)
        {
            if (active) ActivateComponents(sceneObject);
            else DeactivateComponents(sceneObject);
        }
        var children = sceneObject.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) Propagate(children[i].SceneObject, sceneObject.ActiveInHierarchyCache);
    }

    private void ActivateTree(SceneObject sceneObject)
    {
        ActivateComponents(sceneObject);
        var children = sceneObject.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.ActiveInHierarchyCache && !child.Deferred) ActivateTree(child);
        }
    }

    private void ActivateComponents(SceneObject sceneObject)
    {
        var components = sceneObject.ComponentList;
        for (var i = 0; i < components.Count && sceneObject.ActiveInHierarchyCache && !sceneObject.IsDestroyed; i++)
        {
            if (components[i] is Behaviour behaviour) Activate(behaviour);
        }
    }

    private void DeactivateComponents(SceneObject sceneObject)
    {
        var components = sceneObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour) continue;
            behaviour.StopAllCoroutines();
            Deactivate(behaviour);
        }
    }

    private void DestroyObject(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed) return;
        var subtree = new List<SceneObject>();
        Collect(sceneObject, subtree);
        foreach (var member in subtree)
        {
            if (!member.Deferred) DeactivateComponents(member);
        }
        foreach (var member in subtree)
        {
            foreach (var component in member.ComponentList.ToArray())
            {
                if (component is Behaviour { Awoken: true } behaviour) Invoke(behaviour, static b => b.OnDestroy(), "OnDestroy");
            }
        }
        var parent = sceneObject.Transform.Parent;
        if (parent is null)
        {
            sceneObject.RootScene?.RootList.Remove(sceneObject);
        }
        else
        {
            parent.ChildList.Remove(sceneObject.Transform);
        }
        Collect(sceneObject, subtree);
        foreach (var member in subtree)
        {
            member.ActiveInHierarchyCache = false;
            foreach (var component in member.ComponentList)
            {
                if (component is Behaviour behaviour) LeaveStages(behaviour);
                component.MarkDestroyed();
            }
            member.MarkDestroyed();
        }
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed) return;
        if (component is Behaviour behaviour)
        {
            behaviour.StopAllCoroutines();
            Deactivate(behaviour);
            if (behaviour.Awoken) Invoke(behaviour, static b => b.OnDestroy(), "OnDestroy");
            LeaveStages(behaviour);
        }
        component.SceneObject.ComponentList.Remove(component);
        component.MarkDestroyed();
    }

    private static void Collect(SceneObject root, List<SceneObject> into)
    {
        into.Clear();
        var stack = new Stack<SceneObject>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var current = stack.Pop();
            into.Add(current);
            var children = current.Transform.ChildList;
            for (var i = children.Count - 1; i >= 0; i--) stack.Push(children[i].SceneObject);
        }
    }

    private void Load(SceneOperation operation, Action<Scene> build)
    {
        var scene = new Scene(operation.SceneName, _nextSceneHandle++);
        if (operation.Mode == LoadSceneMode.Single)
        {
            _activeScene = scene;
            foreach (var old in LoadedScenes.ToArray()) UnloadNow(old);
        }
        LoadedScenes.Add(scene);
        var previous = BuildingScene;
        BuildingScene = scene;
        BeginDefer();
        try
        {
            build(scene);
        }
        catch (Exception error)
        {
            Report(error, $"Builder of the scene \"{scene.Name}\"");
        }
        finally
        {
            BuildingScene = previous;
            EndDefer();
        }
        operation.Complete(scene);
        SceneManager.RaiseLoaded(scene, operation.Mode);
    }

    private void Unload(SceneOperation operation)
    {
        var scene = operation.Unloading!;
        if (scene.IsLoaded) UnloadNow(scene);
        operation.Complete(scene);
    }

    private void UnloadNow(Scene scene)
    {
        DestroyRoots(scene);
        scene.IsLoaded = false;
        LoadedScenes.Remove(scene);
        if (ReferenceEquals(_activeScene, scene) && LoadedScenes.Count > 0) _activeScene = LoadedScenes[0];
        SceneManager.RaiseUnloaded(scene);
    }

    private void DestroyRoots(Scene scene)
    {
        foreach (var root in scene.RootList.ToArray()) DestroyObject(root);
    }
}
