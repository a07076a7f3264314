using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>A view's widgets by path: the first part of the path anywhere below the view, the rest below that.</summary>
public static class ViewPath
{
    public static Transform? Find(Transform view, string path)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(path);
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var first = FindDeep(view, slash < 0 ? path : path[..slash]);
        return slash < 0 ? first : first?.Find(path[(slash + 1)..]);
    }

    /// <summary>The first object of that name below the parent, depth first in child order.</summary>
    public static Transform? FindDeep(Transform parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Name == name) return child;
            if (FindDeep(child, name) is { } found) return found;
        }
        return null;
    }
}
