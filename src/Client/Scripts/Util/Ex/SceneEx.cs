using Quorin.Engine.Scenes;

namespace Velloran.Quorin;

public static class SceneEx
{
    /// <summary>The component of the class on the first root object, in root order, that carries one; none otherwise.</summary>
    public static T? GetSceneRootComponent<T>(this Scene scene)
        where T : class
    {
        foreach (var root in scene.RootObjects)
        {
            if (root.GetComponent<T>() is { } found) return found;
        }
        return null;
    }
}
