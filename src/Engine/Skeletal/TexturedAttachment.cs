using System.Numerics;

namespace Quorin.Engine.Skeletal;

/// <summary>
/// An attachment drawn as triangles cut from an atlas region: vertices in the space of the slot's
/// bone, each with its place on the atlas page, tinted by <see cref="Color"/>.
/// </summary>
public abstract class TexturedAttachment(string name, AtlasRegion region) : Attachment(name)
{
    public AtlasRegion Region { get; } = region ?? throw new ArgumentNullException(nameof(region));

    public Color Color { get; init; } = Color.White;

    /// <summary>The vertices in the bone's space.</summary>
    public abstract ReadOnlySpan<Vector2> Vertices { get; }

    /// <summary>Each vertex's texture coordinates as fractions of the atlas page from its lower-left corner.</summary>
    public abstract ReadOnlySpan<Vector2> PageUvs { get; }

    /// <summary>Vertex indices, three per triangle.</summary>
    public abstract ReadOnlySpan<int> Triangles { get; }
}
