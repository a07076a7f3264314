using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// Pieces of the icon templates written in code: pictures from the content's interface art, marks with a
/// caption, and labels, all placed by their centre from an anchor and none of them catching touches.
/// </summary>
public static class WidgetLook
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>A picture of the interface art ("UIParts/" plus the name; none leaves it plain in the colour).</summary>
    public static Image Picture(SceneObject parent, string name, string? art, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = UILayout.Place(name, parent, anchor, anchor, position, size).AddComponent<Image>();
        image.Sprite = art is null ? null : UiArt.Sprite(art);
        image.Color = color ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A picture filling its parent.</summary>
    public static Image Fill(SceneObject parent, string name, string? art, Color? color = null)
    {
        var image = UILayout.Stretched(name, parent).AddComponent<Image>();
        image.Sprite = art is null ? null : UiArt.Sprite(art);
        image.Color = color ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    public static vlText Label(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, string text = "")
    {
        var place = UILayout.Place(name, parent, anchor, anchor, position, size);
        var label = DialogLook.Text(place, fontSize, alignment, color);
        label.Label.Wrap = false;
        label.Label.RaycastTarget = false;
        label.SetText(text);
        return label;
    }

    /// <summary>A mark: its picture with a short caption over it, hidden until shown.</summary>
    public static SceneObject Mark(SceneObject parent, string name, string art, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color captionColor)
    {
        var mark = Picture(parent, name, art, anchor, position, size).SceneObject;
        if (caption.Length > 0) Label(mark, "Caption", Centre, Vector2.Zero, size, Math.Min(14f, size.Y * 0.6f), captionColor, text: caption);
        mark.SetActive(false);
        return mark;
    }
}
