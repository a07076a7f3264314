namespace Quorin.Engine.Scenes;

/// <summary>A loaded scene: a named set of root objects. The persistent scene holds the objects that survive loads.</summary>
public sealed class Scene
{
    internal Scene(string name, int handle, bool persistent = false)
    {
        Name = name;
        Handle = handle;
        IsPersistent = persistent;
        IsLoaded = true;
    }

    public string Name { get; }

    /// <summary>Tells apart two loads of the same scene.</summary>
    public int Handle { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>True for the scene of the objects marked to survive scene loads.</summary>
    public bool IsPersistent { get; }

    public IReadOnlyList<SceneObject> RootObjects => RootList;

    internal List<SceneObject> RootList { get; } = [];

    public override string ToString() => $"{Name} #{Handle}";
}
