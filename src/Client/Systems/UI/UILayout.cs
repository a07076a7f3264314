using System.Numerics;
using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>The layout helper of the view templates written in code.</summary>
public static class UILayout
{
    /// <summary>A new rectangle object under the parent (a root without one), anchored and placed.</summary>
    public static SceneObject Place(string name, SceneObject? parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var sceneObject = new SceneObject(name, rect: true);
        var rect = sceneObject.RectTransform!;
        if (parent is not null)
        {
            rect.SetParent(parent.Transform, worldPositionStays: false);
            sceneObject.Layer = parent.Layer;
        }
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return sceneObject;
    }

    /// <summary>A new rectangle object that fills its parent.</summary>
    public static SceneObject Stretched(string name, SceneObject? parent) => Place(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
}
