using Quorin.Engine.Scenes;

namespace Quorin.Engine;

/// <summary>
/// An object of a scene: a name, a tag, an active flag, a place in the hierarchy (its <see cref="Transform"/>),
/// a render layer and components. A new object is a root of the scene being loaded, else of the active scene.
/// </summary>
public sealed class SceneObject : EngineObject
{
    /// <summary>The tag of an object no one has tagged.</summary>
    public const string Untagged = "Untagged";

    private string _name;
    private string _tag = Untagged;
    private bool _activeSelf = true;
    private int _layer;

    /// <param name="name">The object's name, used by paths such as "Canvas/Dialog/OK".</param>
    /// <param name="rect">True to give it a <see cref="Engine.RectTransform"/> (for UI) instead of a plain transform.</param>
    public SceneObject(string name = "SceneObject", bool rect = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        var world = World.Require();
        _name = name;
        Transform = rect ? new RectTransform() : new Transform();
        Transform.Attach(this);
        ComponentList.Add(Transform);
        ActiveInHierarchyCache = true;
        world.AddNewObject(this);
    }

    public override string Name
    {
        get => _name;
        set => _name = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>A word that marks the object for those who look for it ("MainCamera" marks the main camera's).</summary>
    public string Tag
    {
        get => _tag;
        set => _tag = value ?? throw new ArgumentNullException(nameof(value));
    }

    public bool CompareTag(string tag) => _tag == tag;

    public Transform Transform { get; }

    /// <summary>The transform as a rectangle, or null for an object without one.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The render layer (0 to 31).</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its ancestors, and not destroyed.</summary>
    public bool ActiveInHierarchy => ActiveInHierarchyCache && !IsDestroyed;

    /// <summary>The scene the object's root belongs to.</summary>
    public Scene Scene => Transform.Root.SceneObject.RootScene!;

    public IReadOnlyList<Component> Components => ComponentList;

    internal List<Component> ComponentList { get; } = new(2);

    internal bool ActiveInHierarchyCache { get; set; }

    /// <summary>Built inside a template or scene build: no life-cycle calls until the build ends.</summary>
    internal bool Deferred { get; set; }

    /// <summary>The build batch the object was deferred in; tells the batch's top objects apart.</summary>
    internal int DeferBatch { get; set; }

    /// <summary>The scene whose root list holds this object; null for a child.</summary>
    internal Scene? RootScene { get; set; }

    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        if (_activeSelf == value) return;
        _activeSelf = value;
        Transform.NoteDrawingChanged();
        World.Require().RefreshActive(this);
    }

    /// <summary>Adds a component; on an active object a behaviour gets Awake and OnEnable at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        ThrowIfDestroyed();
        if (typeof(Transform).IsAssignableFrom(typeof(T)))
        {
            throw new InvalidOperationException("An object has exactly one transform, given when it is created.");
        }
        var component = new T();
        component.Attach(this);
        ComponentList.Add(component);
        Transform.NoteDrawingChanged();
        if (Transform.IsFrameComponent(component)) Transform.CountFrameComponents(1);
        if (component is Behaviour behaviour && !Deferred && ActiveInHierarchyCache)
        {
            World.Require().Activate(behaviour);
        }
        return component;
    }

    /// <summary>The first component of type T (a class or an interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in ComponentList)
        {
            if (component is T found) return found;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var results = new List<T>();
        foreach (var component in ComponentList)
        {
            if (component is T found) results.Add(found);
        }
        return results;
    }

    /// <summary>The first T on this object or a descendant, depth first; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in Transform.ChildList)
        {
            if (child.SceneObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    /// <summary>The first T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var current = Transform; current is not null; current = current.Parent)
        {
            var owner = current.SceneObject;
            if ((includeInactive || owner.ActiveInHierarchy) && owner.GetComponent<T>() is { } found) return found;
        }
        return null;
    }

    /// <summary>
    /// An active object by path from a root ("Canvas/Dialog/OK", a leading "/" allowed), or, for a
    /// plain name, the first active object of that name anywhere in the loaded scenes.
    /// </summary>
    public static SceneObject? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var world = World.Require();
        var trimmed = path.TrimStart('/');
        var slash = trimmed.IndexOf('/', StringComparison.Ordinal);
        if (slash < 0 && !path.StartsWith('/'))
        {
            foreach (var candidate in world.EnumerateObjects(includeInactive: false))
            {
                if (candidate.Name == trimmed) return candidate;
            }
            return null;
        }
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (var root in world.EnumerateRoots())
        {
            if (root.Name != rootName || !root.ActiveInHierarchy) continue;
            var found = slash < 0 ? root.Transform : root.Transform.Find(trimmed[(slash + 1)..]);
            if (found is not null && found.SceneObject.ActiveInHierarchy) return found.SceneObject;
        }
        return null;
    }

    internal void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new InvalidOperationException($"The scene object \"{_name}\" was destroyed.");
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var component in ComponentList)
        {
            if (component is T found) results.Add(found);
        }
        foreach (var child in Transform.ChildList)
        {
            child.SceneObject.CollectInChildren(results, includeInactive);
        }
    }
}
