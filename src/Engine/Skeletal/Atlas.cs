using Quorin.Engine.Rendering;

namespace Quorin.Engine.Skeletal;

/// <summary>Texture pages and the named regions cut from them; region names are unique within an atlas.</summary>
public sealed class Atlas
{
    private readonly Dictionary<string, AtlasRegion> _regions = new(StringComparer.Ordinal);

    /// <exception cref="ArgumentException">Two regions share a name.</exception>
    public Atlas(IEnumerable<AtlasPage> pages, IEnumerable<AtlasRegion> regions)
    {
        ArgumentNullException.ThrowIfNull(pages);
        ArgumentNullException.ThrowIfNull(regions);
        Pages = [.. pages];
        Regions = [.. regions];
        foreach (var region in Regions)
        {
            if (!_regions.TryAdd(region.Name, region)) throw new ArgumentException($"The atlas has two regions named \"{region.Name}\".", nameof(regions));
        }
    }

    public IReadOnlyList<AtlasPage> Pages { get; }

    public IReadOnlyList<AtlasRegion> Regions { get; }

    /// <summary>The pages' materials in page order; null for a page without a texture.</summary>
    public IEnumerable<Material?> Materials => Pages.Select(p => p.Material);

    public AtlasRegion? FindRegion(string name) => _regions.GetValueOrDefault(name);
}
