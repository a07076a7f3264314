using System.Runtime.CompilerServices;

namespace Quorin.Engine;

/// <summary>
/// The base of everything the engine owns: scene objects, components and assets.
/// A destroyed object compares equal to null with == and Equals (the game treats
/// "destroyed" and "none" alike); the pattern <c>is null</c> sees only a real null reference.
/// </summary>
public abstract class EngineObject
{
    public abstract string Name { get; set; }

    /// <summary>True once the object was destroyed (at the end of the frame of its Destroy call).</summary>
    public bool IsDestroyed { get; private set; }

    internal bool DestroyQueued { get; set; }

    public static bool operator ==(EngineObject? left, EngineObject? right)
    {
        if (ReferenceEquals(left, right)) return true;
        var leftNone = left is null || left.IsDestroyed;
        var rightNone = right is null || right.IsDestroyed;
        return leftNone && rightNone;
    }

    public static bool operator !=(EngineObject? left, EngineObject? right) => !(left == right);

    public override bool Equals(object? obj) => obj switch
    {
        null => IsDestroyed,
        EngineObject other => this == other,
        _ => false,
    };

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => IsDestroyed ? "null" : Name;

    /// <summary>Destroys the object at the end of the current frame; null or destroyed objects are ignored.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        World.Require().QueueDestroy(target);
    }

    /// <summary>Destroys the object now, with its OnDisable and OnDestroy calls.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        World.Require().DestroyNow(target);
    }

    /// <summary>Keeps the object's whole hierarchy (from its root) alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var sceneObject = target switch
        {
            SceneObject so => so,
            Component component => component.SceneObject,
            _ => throw new ArgumentException("Only scene objects and components can survive scene loads.", nameof(target)),
        };
        World.Require().MakePersistent(sceneObject.Transform.Root.SceneObject);
    }

    /// <summary>Builds a fresh copy of a template, under <paramref name="parent"/> when given.</summary>
    public static SceneObject Instantiate(Template template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        return template.Instantiate(parent);
    }

    /// <summary>
    /// A copy of a live object's tree, under <paramref name="parent"/> when given: each object's name,
    /// active flag, layer and placement (rectangle, position, rotation, scale). Components are not
    /// copied: the copy stands where the original stood, to mark a place after the original is gone.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(original);
        var copy = CopyTree(original);
        if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays: false);
        copy.Transform.Position = original.Transform.Position;
        return copy;
    }

    private static SceneObject CopyTree(SceneObject original)
    {
        var copy = new SceneObject(original.Name, rect: original.RectTransform is not null) { Layer = original.Layer };
        var (from, to) = (original.Transform, copy.Transform);
        if (original.RectTransform is { } rect && copy.RectTransform is { } target)
        {
            target.AnchorMin = rect.AnchorMin;
            target.AnchorMax = rect.AnchorMax;
            target.Pivot = rect.Pivot;
            target.SizeDelta = rect.SizeDelta;
            target.AnchoredPosition = rect.AnchoredPosition;
        }
        else
        {
            to.LocalPosition = from.LocalPosition;
        }
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
        foreach (var child in from.Children.ToList()) CopyTree(child.SceneObject).Transform.SetParent(to, worldPositionStays: false);
        copy.SetActive(original.ActiveSelf);
        return copy;
    }

    /// <summary>The first component (or implementer of an interface) on an active object of the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var found in World.Require().EnumerateComponents<T>(includeInactive)) return found;
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        [.. World.Require().EnumerateComponents<T>(includeInactive)];

    /// <summary>Raised once, when the object is destroyed (an owner's resources are released on it).</summary>
    public event Action? Destroyed;

    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        var destroyed = Destroyed;
        Destroyed = null;
        destroyed?.Invoke();
    }

    /// <summary>Frees what an asset holds when it is destroyed; scene objects and components are handled by the world.</summary>
    internal virtual void OnDestroyed()
    {
    }
}
