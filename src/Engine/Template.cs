namespace Quorin.Engine;

/// <summary>
/// A view template ("prefab"): a named builder of an object hierarchy. Each <see cref="Instantiate"/>
/// builds a fresh copy; its behaviours get Awake and OnEnable once the whole copy exists and is parented.
/// </summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    private readonly Func<SceneObject> _build = build ?? throw new ArgumentNullException(nameof(build));

    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public SceneObject Instantiate(Transform? parent = null)
    {
        var world = World.Require();
        world.BeginDefer();
        try
        {
            var root = _build();
            if (parent is not null) root.Transform.SetParent(parent, worldPositionStays: false);
            return root;
        }
        finally
        {
            world.EndDefer();
        }
    }
}
