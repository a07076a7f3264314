using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Velloran.Quorin;

public static partial class ComponentEx
{
    public static void SetText(this Label? label, string value)
    {
        if (label == null) return;
        label.Text = value;
    }

    public static void SetText(this Label? label, int value) => label.SetText(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Sets the sprite and shows the image exactly when there is one.</summary>
    public static void SetSprite(this Image? image, Sprite? sprite)
    {
        if (image == null) return;
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }

    public static void SetColor(this Graphic? graphic, Color color)
    {
        if (graphic == null) return;
        graphic.Color = color;
    }

    /// <summary>Keeps the colour's red, green and blue and sets its alpha.</summary>
    public static void SetAlpha(this Graphic? graphic, float alpha)
    {
        if (graphic == null) return;
        graphic.Color = graphic.Color.WithAlpha(alpha);
    }

    /// <summary>Colours the object's UI graphic and its coloured renderer, each when present.</summary>
    public static void SetColor(this SceneObject? sceneObject, Color color)
    {
        if (sceneObject == null) return;
        sceneObject.GetComponent<Graphic>().SetColor(color);
        if (sceneObject.GetComponent<Renderer>() is IColorTarget renderer) renderer.Color = color;
    }

    /// <summary>
    /// Gives every renderer of the object and its descendants the sorting layer and, when given, the
    /// order in it. Canvases keep their own sorting.
    /// </summary>
    public static void SetSortingLayer(this Component component, string layerName, int? order = null)
    {
        var layer = VlSortingLayers.NameToId(layerName);
        component.SceneObject.DoComponents<Renderer>(renderer =>
        {
            if (renderer is Canvas) return;
            renderer.SortingLayer = layer;
            if (order is { } value) renderer.SortingOrder = value;
        });
    }
}
