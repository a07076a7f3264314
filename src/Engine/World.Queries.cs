namespace Quorin.Engine;

// Queries over the loaded scenes and the screen change that every rectangle follows.
internal sealed partial class World
{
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
}
