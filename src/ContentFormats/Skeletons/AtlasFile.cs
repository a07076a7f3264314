using System.Text.Json.Serialization;

namespace Quorin.ContentFormats.Skeletons;

/// <summary>An atlas file: pages of texture, each cut into named regions.</summary>
public sealed record AtlasFile : IContentFile
{
    [JsonPropertyOrder(-1)]
    public int Version { get; set; } = 1;

    public IReadOnlyList<AtlasPage>? Pages { get; set; }
}

/// <summary>A page: the address of its texture, its size in pixels, and its material's name (the page's when absent).</summary>
public sealed record AtlasPage
{
    public required string Name { get; set; }

    public required string Texture { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }

    public string? Material { get; set; }

    public IReadOnlyList<AtlasRegion>? Regions { get; set; }
}

/// <summary>A region in whole pixels from its page's lower-left corner.</summary>
public sealed record AtlasRegion
{
    public required string Name { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }
}
