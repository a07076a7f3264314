using Quorin.Engine;
using Quorin.Engine.UI;

namespace Velloran.Quorin;

public static partial class ComponentEx
{
    /// <summary>Refits the transform's fitted content, then its parent.</summary>
    public static void FitContents(this Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.RefitChild();
        transform.Parent?.RefitParent();
    }

    /// <summary>For an active rectangle with a content size fitter: refits its children first, then rebuilds its layout now.</summary>
    public static void RefitChild(this Transform transform)
    {
        if (!IsFitted(transform, out var rect)) return;
        foreach (var child in transform.Children.ToArray()) child.RefitChild();
        LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }

    /// <summary>For an active rectangle with a content size fitter: rebuilds its layout now, then refits its parent's children.</summary>
    public static void RefitParent(this Transform transform)
    {
        if (!IsFitted(transform, out var rect)) return;
        LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        transform.Parent?.RefitChild();
    }

    private static bool IsFitted(Transform? transform, out RectTransform rect)
    {
        rect = null!;
        if (transform == null || !transform.SceneObject.ActiveInHierarchy || transform is not RectTransform found || found.GetComponent<ContentSizeFitter>() is null) return false;
        rect = found;
        return true;
    }
}
