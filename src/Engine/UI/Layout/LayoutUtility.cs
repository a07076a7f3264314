using System.Numerics;

namespace Quorin.Engine.UI;

/// <summary>The sizes layouts work with: an object's minimum, preferred and flexible sizes from its layout element, layout group, label or image.</summary>
public static class LayoutUtility
{
    /// <summary>The size below which a layout does not shrink the object: its layout element's, else its layout group's, else none.</summary>
    public static Vector2 MinSize(RectTransform rect)
    {
        var owner = rect.SceneObject;
        var size = owner.GetComponent<LayoutGroup>() is { Enabled: true } group ? group.MinSize : Vector2.Zero;
        if (owner.GetComponent<LayoutElement>() is { Enabled: true } element)
        {
            if (element.MinWidth >= 0f) size.X = element.MinWidth;
            if (element.MinHeight >= 0f) size.Y = element.MinHeight;
        }
        return size;
    }

    /// <summary>The size the object asks for (never below its minimum): its layout element's, else its layout group's, label's or image's, else its own.</summary>
    public static Vector2 PreferredSize(RectTransform rect)
    {
        var owner = rect.SceneObject;
        var size = owner.GetComponent<LayoutGroup>() is { Enabled: true } group ? group.PreferredSize
            : owner.GetComponent<Label>() is { Enabled: true } label ? new Vector2(label.PreferredWidth, label.PreferredHeight)
            : owner.GetComponent<Image>() is { Enabled: true, Sprite: not null } image ? image.NativeSize
            : rect.Rect.Size;
        if (owner.GetComponent<LayoutElement>() is { Enabled: true } element)
        {
            if (element.PreferredWidth >= 0f) size.X = element.PreferredWidth;
            if (element.PreferredHeight >= 0f) size.Y = element.PreferredHeight;
        }
        return Vector2.Max(size, MinSize(rect));
    }

    /// <summary>The object's share of the room left over once every sibling has its preferred size; 0 takes none.</summary>
    public static Vector2 FlexibleSize(RectTransform rect)
    {
        var owner = rect.SceneObject;
        var size = owner.GetComponent<LayoutGroup>() is { Enabled: true } group ? group.FlexibleSize : Vector2.Zero;
        if (owner.GetComponent<LayoutElement>() is { Enabled: true } element)
        {
            if (element.FlexibleWidth >= 0f) size.X = element.FlexibleWidth;
            if (element.FlexibleHeight >= 0f) size.Y = element.FlexibleHeight;
        }
        return size;
    }

    /// <summary>The active children that take part in a layout.</summary>
    internal static List<RectTransform> LayoutChildren(Transform parent)
    {
        var children = new List<RectTransform>(parent.ChildCount);
        foreach (var child in parent.ChildList)
        {
            if (child is not RectTransform rect || !child.SceneObject.ActiveSelf) continue;
            if (child.SceneObject.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true }) continue;
            children.Add(rect);
        }
        return children;
    }

    /// <summary>Places a child by its upper-left corner, measured from the parent's upper-left corner (y downwards).</summary>
    internal static void Place(RectTransform child, Vector2 fromTopLeft, Vector2 size)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(fromTopLeft.X + size.X * child.Pivot.X, -(fromTopLeft.Y + size.Y * (1f - child.Pivot.Y)));
    }

    /// <summary>Applies the layout components of one object: its fitters size it, then its layout group places its children.</summary>
    internal static void Apply(SceneObject owner)
    {
        foreach (var component in owner.ComponentList)
        {
            switch (component)
            {
                case ContentSizeFitter { Enabled: true } fitter:
                    fitter.Fit();
                    break;
                case AspectRatioFitter { Enabled: true } fitter:
                    fitter.Fit();
                    break;
            }
        }
        if (owner.GetComponent<LayoutGroup>() is { Enabled: true } group) group.Arrange();
    }
}
