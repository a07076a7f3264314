using System.Numerics;

namespace Quorin.Engine.Skeletal;

/// <summary>
/// Triangles over a part of an atlas region: vertices in the bone's space, each with texture
/// coordinates as fractions of the region from its lower-left corner.
/// </summary>
public sealed class MeshAttachment : TexturedAttachment
{
    private readonly Vector2[] _vertices;
    private readonly Vector2[] _pageUvs;
    private readonly int[] _triangles;

    /// <exception cref="ArgumentException">The lists do not fit together: a count of vertices and coordinates that differ, or a triangle list that is not whole triangles of existing vertices.</exception>
    public MeshAttachment(string name, AtlasRegion region, IReadOnlyList<Vector2> vertices, IReadOnlyList<Vector2> regionUvs, IReadOnlyList<int> triangles)
        : base(name, region)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(regionUvs);
        ArgumentNullException.ThrowIfNull(triangles);
        if (vertices.Count < 3 || regionUvs.Count != vertices.Count) throw new ArgumentException($"The mesh \"{name}\" needs at least 3 vertices, each with texture coordinates.", nameof(regionUvs));
        if (triangles.Count == 0 || triangles.Count % 3 != 0) throw new ArgumentException($"The mesh \"{name}\" lists whole triangles.", nameof(triangles));
        foreach (var index in triangles)
        {
            if (index < 0 || index >= vertices.Count) throw new ArgumentException($"The mesh \"{name}\" names vertex {index} of {vertices.Count}.", nameof(triangles));
        }
        _vertices = [.. vertices];
        RegionUvs = [.. regionUvs];
        var uv = region.Uv;
        _pageUvs = [.. regionUvs.Select(p => new Vector2(uv.X + p.X * uv.Width, uv.Y + p.Y * uv.Height))];
        _triangles = [.. triangles];
    }

    public IReadOnlyList<Vector2> RegionUvs { get; }

    public override ReadOnlySpan<Vector2> Vertices => _vertices;

    public override ReadOnlySpan<Vector2> PageUvs => _pageUvs;

    public override ReadOnlySpan<int> Triangles => _triangles;
}
