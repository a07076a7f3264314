using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Particles;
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

    /// <summary>
    /// Shows the new sprite under a copy of the image with the old one, which fades out over half a
    /// second and is then destroyed. The copy carries the image's look, not its children or other components.
    /// </summary>
    public static void CrossFadeSprite(this Image? image, Sprite? sprite)
    {
        if (image == null) return;
        var copy = CopyOf(image);
        copy.SetSprite(image.Sprite);
        copy.Transform.SetSiblingIndex(image.Transform.GetSiblingIndex() + 1);
        image.SetSprite(sprite);
        Tweens.To(() => copy.Color.A, a => copy.Color = copy.Color.WithAlpha(a), 0f, CrossFadeSeconds)
            .SetEase(Ease.InOutQuad)
            .SetTarget(copy)
            .OnComplete(() => EngineObject.Destroy(copy.SceneObject));
    }

    private const float CrossFadeSeconds = 0.5f;

    /// <summary>An image of the same look and size at the image's world position, unrotated, under its parent.</summary>
    private static Image CopyOf(Image image)
    {
        var source = image.RectTransform;
        var owner = new SceneObject(image.Name, rect: true);
        var rect = owner.RectTransform!;
        rect.SetParent(source.Parent);
        rect.AnchorMin = source.AnchorMin;
        rect.AnchorMax = source.AnchorMax;
        rect.Pivot = source.Pivot;
        rect.SizeDelta = source.SizeDelta;
        rect.LocalScale = source.LocalScale;
        rect.Position = source.Position;
        rect.Rotation = Quaternion.Identity;
        var copy = owner.AddComponent<Image>();
        copy.Type = image.Type;
        copy.FillMethod = image.FillMethod;
        copy.FillOrigin = image.FillOrigin;
        copy.FillAmount = image.FillAmount;
        copy.FillClockwise = image.FillClockwise;
        copy.FillCenter = image.FillCenter;
        copy.PreserveAspect = image.PreserveAspect;
        copy.Color = image.Color;
        copy.RaycastTarget = image.RaycastTarget;
        return copy;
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

    /// <summary>Colours the object's UI graphic, its particle system and its coloured renderer, each when present.</summary>
    public static void SetColor(this SceneObject? sceneObject, Color color)
    {
        if (sceneObject == null) return;
        sceneObject.GetComponent<Graphic>().SetColor(color);
        sceneObject.GetComponent<ParticleSystem>().SetColor(color);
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
