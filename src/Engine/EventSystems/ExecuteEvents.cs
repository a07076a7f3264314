namespace Quorin.Engine.EventSystems;

/// <summary>Finds the objects that take an event and calls their handlers.</summary>
public static class ExecuteEvents
{
    /// <summary>The object itself or its nearest ancestor that has an enabled handler of type T.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? start) where T : class, IEventSystemHandler
    {
        for (var current = start?.Transform; current is not null; current = current.Parent)
        {
            if (HasHandler<T>(current.SceneObject)) return current.SceneObject;
        }
        return null;
    }

    public static bool HasHandler<T>(SceneObject target) where T : class, IEventSystemHandler
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return false;
        foreach (var component in target.ComponentList)
        {
            if (component is T && IsLive(component)) return true;
        }
        return false;
    }

    /// <summary>Calls every enabled handler of type T on the object; false when there was none.</summary>
    public static bool Execute<T>(SceneObject? target, Action<T> call) where T : class, IEventSystemHandler
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy) return false;
        var handled = false;
        foreach (var component in target.ComponentList.ToArray())
        {
            if (component is not T handler || !IsLive(component)) continue;
            handled = true;
            try
            {
                call(handler);
            }
            catch (Exception error)
            {
                World.Require().Report(error, $"{component.GetType().Name} event handler on \"{target.Name}\"");
            }
        }
        return handled;
    }

    /// <summary>Calls the handlers of the nearest object on or above <paramref name="start"/> that has one; returns that object.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? start, Action<T> call) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(start);
        Execute(target, call);
        return target;
    }

    private static bool IsLive(Component component) => component is not Behaviour behaviour || behaviour.IsActiveAndEnabled;
}
