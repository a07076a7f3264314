using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>A view's layout elements by their paths of object names ("Panel/Buttons/OkButton"), read once when the view is made.</summary>
public sealed class LayoutPathCache
{
    private readonly Dictionary<string, SceneObject> _byPath = new(StringComparer.Ordinal);

    /// <summary>Records <paramref name="sceneObject"/> under <paramref name="path"/>, and each object below it under the path followed by the names down to it.</summary>
    public void Add(SceneObject sceneObject, string path)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        _byPath[path] = sceneObject;
        foreach (var child in sceneObject.Transform.Children) Add(child.SceneObject, path + "/" + child.SceneObject.Name);
    }

    /// <summary>The first component of the kind on the object at the path; none when no object is there.</summary>
    public T? Find<T>(string path)
        where T : Component => _byPath.TryGetValue(path, out var found) ? found.GetComponent<T>() : null;
}
