using System.Numerics;

using Quorin.Engine.Tweening;

namespace Quorin.Engine.Rendering;

public enum Shape
{
    Rectangle,
    Ellipse,
}

/// <summary>Fills the rectangle of its object's <see cref="RectTransform"/> with a colour, as a rectangle or the ellipse inside it.</summary>
public sealed class ShapeRenderer : Renderer, IColorTarget
{
    public Shape Shape { get; set; }

    public Color Color { get; set; } = Color.White;

    public override void Draw(DrawList drawList)
    {
        if (SceneObject.RectTransform is not { } rect) return;
        if (Shape == Shape.Ellipse)
        {
            // An ellipse is drawn upright in the rectangle's world bounds.
            var bounds = rect.WorldRect;
            drawList.Ellipse(bounds.Center, bounds.Size / 2f, Color);
            return;
        }
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        drawList.Quad(corners[0], corners[3], corners[2], corners[1], Color);
    }
}
