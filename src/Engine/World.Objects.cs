/*
 * Runs the life cycle of scene objects and their behaviours. AddNewObject files an object under a
 * scene; while a defer is open, its activation waits for the outermost EndDefer. Activation leads
 * through Awake and OnEnable and queues Start; only after Start, in RunPendingStarts, does a
 * behaviour join the stage lists that RunStage walks. Awoken, InWorld and Started record the
 * progress and change before their callback runs, so nested calls see the new state.
 */
namespace Quorin.Engine;

// Objects and the life cycle: new objects, deferred activation, the frame stages and their calls.
internal sealed partial class World
{
    public void AddNewObject(SceneObject sceneObject)
    {
        if (!Host.Context.IsMainThread) throw new InvalidOperationException("Scene objects are made on the main thread only.");
        // A scene being built takes precedence, so what its builder makes lands there and not in
        // the active scene.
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
        // Only the outermost call starts a batch: from depth 0 the id goes from 4 to 5, and a
        // nested call leaves it at 5.
        if (_deferDepth++ == 0) _deferBatch++;
    }

    public void EndDefer()
    {
        if (--_deferDepth > 0) return;
        // The list and the id are taken out first, because the callbacks below may make objects
        // under a new defer of their own.
        var batch = _deferred;
        var batchId = _deferBatch;
        _deferred = [];
        foreach (var sceneObject in batch) sceneObject.Deferred = false;
        foreach (var sceneObject in batch)
        {
            if (sceneObject.IsDestroyed || !sceneObject.ActiveInHierarchyCache) continue;
            var parent = sceneObject.Transform.Parent?.SceneObject;
            // Just the tops of the batch start here; ActivateTree reaches the rest. With A over B,
            // both of batch 5, B is skipped; under a parent of batch 3, B is a top itself.
            if (parent is null || parent.DeferBatch != batchId) ActivateTree(sceneObject);
        }
    }

    /// <summary>Brings the active flags of an object's subtree up to date and runs the life-cycle calls that follow.</summary>
    public void RefreshActive(SceneObject sceneObject)
    {
        var parent = sceneObject.Transform.Parent;
        Propagate(sceneObject, parent is null || parent.SceneObject.ActiveInHierarchyCache);
    }

    /// <summary>
    /// The caller makes sure that the owner is active. Awake runs once, even on a disabled
    /// behaviour; OnEnable follows only if it is enabled and not yet in the world.
    /// </summary>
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
        // Behaviours queued by a Start call get their own Start in this same run, as the loop goes
        // on until the list stays empty.
        while (_pendingStart.Count > 0)
        {
            var batch = _pendingStart.ToArray();
            _pendingStart.Clear();
            foreach (var behaviour in batch)
            {
                // Cleared even when Start is skipped, so that the next activation can queue the
                // behaviour again.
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
        // The count is fixed here, so entries that callbacks append wait for the next run; null
        // slots are skipped.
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

    /// <summary>
    /// An exception is reported and goes no further, so the other behaviours still get their calls;
    /// flags set before the call stay set.
    /// </summary>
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
        // An unchanged object ends the walk, since nothing changes for its children either.
        if (active == sceneObject.ActiveInHierarchyCache) return;
        sceneObject.ActiveInHierarchyCache = active;
        if (!sceneObject.Deferred)
        {
            if (active) ActivateComponents(sceneObject);
            else DeactivateComponents(sceneObject);
        }
        var children = sceneObject.Transform.ChildList;
        // The flag is read again for each child, since a callback may have switched this object
        // meanwhile.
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
        // Checked before each component, because an Awake or OnEnable may switch off or destroy
        // the object.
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
}
