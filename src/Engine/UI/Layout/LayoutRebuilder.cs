namespace Quorin.Engine.UI;

/// <summary>Runs the layouts of a part of the tree now rather than when its canvas next draws, so that sizes can be read at once.</summary>
public static class LayoutRebuilder
{
    /// <summary>Applies the fitters and layout groups of <paramref name="root"/> and of every active object below it, each before its children.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Rebuild(root);
    }

    private static void Rebuild(Transform node)
    {
        if (!node.SceneObject.ActiveSelf) return;
        LayoutUtility.Apply(node.SceneObject);
        foreach (var child in node.ChildList) Rebuild(child);
    }
}
