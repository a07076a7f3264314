using Quorin.Engine;

namespace XdScript;

/// <summary>The elements of an imported layout, found by their path of object names under the layout's root ("header/button").</summary>
public sealed class ElementMapper(SceneObject root)
{
    public SceneObject Root { get; } = root ?? throw new ArgumentNullException(nameof(root));

    /// <summary>The component of type <typeparamref name="T"/> on the object at <paramref name="path"/>; null when either is missing.</summary>
    public T? Get<T>(string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        return Root.IsDestroyed ? null : Root.Transform.Find(path)?.SceneObject.GetComponent<T>();
    }
}
