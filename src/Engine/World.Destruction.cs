/*
 * Takes scene objects, components and other engine objects out of the world, at once through
 * DestroyNow or later through a queue that ProcessDestroyQueue drains. DestroyNow picks the way by
 * type. For a scene object the whole subtree goes: OnDisable calls first, then OnDestroy, then the
 * links and flags, so callbacks still find the hierarchy in place. MakePersistent destroys
 * nothing; it moves a root into the persistent scene's list.
 */
namespace Quorin.Engine;

// Destruction: the end-of-frame queue, objects and components destroyed with their calls, persistent roots.
internal sealed partial class World
{
    public void QueueDestroy(EngineObject target)
    {
        if (target.DestroyQueued) return;
        target.DestroyQueued = true;
        _destroyQueue.Add(target);
    }

    public void ProcessDestroyQueue()
    {
        // The count is read again on each step, so a target queued by an OnDestroy call is
        // destroyed in this same pass.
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

    private void DestroyObject(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed) return;
        var subtree = new List<SceneObject>();
        Collect(sceneObject, subtree);
        // OnDisable runs through the whole subtree before the first OnDestroy. Deferred members
        // are passed over: their activation is still waiting for EndDefer.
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
            parent.NoteChildrenChanged();
            parent.CountFrameComponents(-sceneObject.Transform.FrameComponentsBelow);
        }
        // Collected afresh, since the callbacks may have added or moved children; what hangs below
        // now is marked destroyed too.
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
        // OnDisable and OnDestroy run while the component is still in its object's list and not
        // yet marked destroyed. A behaviour that never awoke gets no OnDestroy.
        if (component is Behaviour behaviour)
        {
            behaviour.StopAllCoroutines();
            Deactivate(behaviour);
            if (behaviour.Awoken) Invoke(behaviour, static b => b.OnDestroy(), "OnDestroy");
            LeaveStages(behaviour);
        }
        component.SceneObject.ComponentList.Remove(component);
        component.MarkDrawingChanged();
        if (Transform.IsFrameComponent(component)) component.Transform.CountFrameComponents(-1);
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
            // Pushed last to first, so the first child is popped next: a root with children A and
            // B gives root, A, A's children, B.
            for (var i = children.Count - 1; i >= 0; i--) stack.Push(children[i].SceneObject);
        }
    }
}
