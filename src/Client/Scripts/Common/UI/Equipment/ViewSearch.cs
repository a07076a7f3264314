using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>Finding a view's widgets by their object names, at any depth, inactive ones included.</summary>
internal static class ViewSearch
{
    public static Transform? Deep(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Name == name) return child;
            if (Deep(child, name) is { } found) return found;
        }
        return null;
    }

    public static T? Deep<T>(Transform parent, string name) where T : Component => Deep(parent, name)?.GetComponent<T>();
}
