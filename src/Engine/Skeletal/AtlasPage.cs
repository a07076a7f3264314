using Quorin.Engine.Rendering;

namespace Quorin.Engine.Skeletal;

/// <summary>
/// One texture of an atlas with the material its regions are drawn with. A page whose texture could
/// not be found has neither: its regions draw nothing.
/// </summary>
public sealed class AtlasPage
{
    public AtlasPage(string name, int width, int height, Texture? texture, string? materialName = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A page has a positive size.");
        Name = name;
        Width = width;
        Height = height;
        Texture = texture;
        if (texture is null) return;
        Material = new Material(SkeletonShader.Default, materialName ?? name);
        Material.SetTexture(SkeletonShader.MainTexture, texture);
        Material.SetFloat(SkeletonShader.Alpha, 1f);
    }

    public string Name { get; }

    /// <summary>The page's size in pixels, which its regions are measured in (a texture put in its place may differ).</summary>
    public int Width { get; }

    public int Height { get; }

    public Texture? Texture { get; }

    /// <summary>The shared material of the page, named as the atlas says; null when the page has no texture.</summary>
    public Material? Material { get; }

    public override string ToString() => Name;
}
