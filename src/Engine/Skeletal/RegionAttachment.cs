using System.Numerics;

namespace Quorin.Engine.Skeletal;

/// <summary>
/// A whole atlas region drawn as a rectangle of <see cref="Width"/> by <see cref="Height"/> centred on
/// (<see cref="X"/>, <see cref="Y"/>) in the bone's space, turned by <see cref="Rotation"/> degrees and scaled.
/// </summary>
public sealed class RegionAttachment : TexturedAttachment
{
    private static readonly int[] QuadTriangles = [0, 1, 2, 2, 3, 0];

    private readonly Vector2[] _vertices;
    private readonly Vector2[] _uvs;

    public RegionAttachment(string name, AtlasRegion region, float x, float y, float rotation, float scaleX, float scaleY, float width, float height)
        : base(name, region)
    {
        (X, Y, Rotation, ScaleX, ScaleY, Width, Height) = (x, y, rotation, scaleX, scaleY, width, height);
        var radians = rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var halfWidth = width / 2f * scaleX;
        var halfHeight = height / 2f * scaleY;
        Vector2 Corner(float cx, float cy) => new(x + cx * halfWidth * cos - cy * halfHeight * sin, y + cx * halfWidth * sin + cy * halfHeight * cos);
        // Lower left, lower right, upper right, upper left.
        _vertices = [Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1)];
        var uv = region.Uv;
        _uvs = [uv.Min, new(uv.XMax, uv.Y), uv.Max, new(uv.X, uv.YMax)];
    }

    public float X { get; }

    public float Y { get; }

    public float Rotation { get; }

    public float ScaleX { get; }

    public float ScaleY { get; }

    public float Width { get; }

    public float Height { get; }

    public override ReadOnlySpan<Vector2> Vertices => _vertices;

    public override ReadOnlySpan<Vector2> PageUvs => _uvs;

    public override ReadOnlySpan<int> Triangles => QuadTriangles;
}
