using System.Numerics;
using Quorin.Engine.Tweening;

namespace Quorin.Engine.Rendering;

/// <summary>
/// Draws a texture (a render texture included) over the rectangle of its object's <see cref="RectTransform"/>,
/// tinted by a colour, through its <see cref="Renderer.SharedMaterial"/> when it has one.
/// </summary>
public sealed class TextureRenderer : Renderer, IColorTarget
{
    public Texture? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    public override void Draw(DrawList drawList)
    {
        if (SceneObject.RectTransform is not { } rect || Texture is null || Texture.IsDestroyed) return;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        drawList.Quad(corners[0], corners[3], corners[2], corners[1], Color, Texture, material: SharedMaterial);
    }
}
