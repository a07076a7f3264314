using System.Numerics;

namespace Quorin.Engine.Rendering;

public enum DrawKind
{
    /// <summary>A filled quadrilateral, P0 to P3 counter-clockwise from the lower left, optionally textured.</summary>
    Quad,

    /// <summary>A filled ellipse: P0 the centre, P1 the radii.</summary>
    Ellipse,

    /// <summary>A line from P0 to P1, <see cref="DrawCommand.Size"/> thick.</summary>
    Line,

    /// <summary>Text in the box P0 (min) to P1 (max), <see cref="DrawCommand.Size"/> pixels high, placed by <see cref="DrawCommand.Anchor"/>.</summary>
    Text,

    /// <summary>
    /// Triangles, three <see cref="DrawCommand.Vertices"/> each, tinted by the colour; a vertex at p is
    /// drawn at p × P1 + P0 (P0 (0, 0) and P1 (1, 1) when recorded; a camera's view changes them).
    /// </summary>
    Triangles,
}

/// <summary>Where text sits in its box.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>How a drawing is mixed with what lies under it.</summary>
public enum BlendMode
{
    /// <summary>Over what is there by its alpha.</summary>
    Alpha,

    /// <summary>Its colour, times its alpha, added to what is there (glows and sparks).</summary>
    Additive,
}

/// <summary>
/// One recorded drawing operation, in screen pixels from the lower-left corner; a quad may carry the
/// material it is drawn with (null: as it is), the amount of its effect when it was recorded and its blending.
/// <see cref="Stencil"/> tests and writes the target's stencil values (null: neither).
/// </summary>
public readonly record struct DrawCommand(
    DrawKind Kind,
    Vector2 P0,
    Vector2 P1,
    Vector2 P2,
    Vector2 P3,
    Color Color,
    Texture? Texture,
    Rect Uv,
    string? Text,
    float Size,
    TextAnchor Anchor,
    Rect? Clip,
    Component? Source,
    Material? Material = null,
    float EffectAmount = 0f,
    DrawVertex[]? Vertices = null,
    BlendMode Blend = BlendMode.Alpha,
    StencilState? Stencil = null)
{
    /// <summary>Where vertex <paramref name="index"/> of a <see cref="DrawKind.Triangles"/> command lands.</summary>
    public Vector2 VertexPosition(int index) => Vertices![index].Position * P1 + P0;

    /// <summary>The axis-aligned bounds of what the command covers.</summary>
    public Rect Bounds => Kind switch
    {
        DrawKind.Quad => Rect.FromMinMax(Vector2.Min(Vector2.Min(P0, P1), Vector2.Min(P2, P3)), Vector2.Max(Vector2.Max(P0, P1), Vector2.Max(P2, P3))),
        DrawKind.Ellipse => Rect.FromMinMax(P0 - P1, P0 + P1),
        DrawKind.Line => Rect.FromMinMax(Vector2.Min(P0, P1), Vector2.Max(P0, P1)),
        DrawKind.Triangles => TriangleBounds(),
        _ => Rect.FromMinMax(P0, P1),
    };

    private Rect TriangleBounds()
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var i = 0; i < Vertices!.Length; i++)
        {
            var point = VertexPosition(i);
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return Vertices.Length == 0 ? default : Rect.FromMinMax(min, max);
    }
}
