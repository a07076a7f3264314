using Quorin.ContentFormats;
using Format = Quorin.ContentFormats.Skeletons;

namespace Quorin.Engine.Skeletal;

/// <summary>Reads an atlas file (docs/formats/skeleton.md); textures are found by address through <paramref name="textures"/>.</summary>
public static class AtlasJson
{
    /// <param name="name">What the file is called in errors (its address).</param>
    /// <param name="textures">The texture at an address, or null when there is none (its page then draws nothing).</param>
    /// <exception cref="ContentFormatException">The file does not follow the format.</exception>
    public static Atlas Read(ReadOnlySpan<byte> utf8, string name, Func<string, Texture?> textures) => Read(Formats.Atlas.Read(utf8, name), name, textures);

    /// <inheritdoc cref="Read(ReadOnlySpan{byte}, string, Func{string, Texture?})"/>
    public static Atlas Read(string json, string name, Func<string, Texture?> textures) => Read(Formats.Atlas.Read(json, name), name, textures);

    private static Atlas Read(Format.AtlasFile file, string name, Func<string, Texture?> textures)
    {
        ArgumentNullException.ThrowIfNull(textures);
        var pages = new List<AtlasPage>();
        var regions = new List<AtlasRegion>();
        var regionNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in file.Pages ?? [])
        {
            var where = $"page {pages.Count}";
            if (entry.Width <= 0) throw Fault(name, where, "needs a \"width\" above 0");
            if (entry.Height <= 0) throw Fault(name, where, "needs a \"height\" above 0");
            var page = new AtlasPage(entry.Name, entry.Width, entry.Height, textures(entry.Texture), entry.Material);
            pages.Add(page);
            foreach (var region in entry.Regions ?? [])
            {
                var regionWhere = $"{where}, region {regions.Count}";
                if (!regionNames.Add(region.Name)) throw Fault(name, regionWhere, $"repeats the region name \"{region.Name}\"");
                var pixels = new Rect(region.X, region.Y, region.Width, region.Height);
                if (pixels.X < 0 || pixels.Y < 0 || pixels.Width <= 0 || pixels.Height <= 0 || pixels.XMax > page.Width || pixels.YMax > page.Height)
                {
                    throw Fault(name, regionWhere, $"(\"{region.Name}\") does not lie inside its {page.Width}×{page.Height} page");
                }
                regions.Add(new AtlasRegion(region.Name, page, pixels));
            }
        }
        return new Atlas(pages, regions);
    }

    private static ContentFormatException Fault(string name, string where, string problem) => Formats.Atlas.Fault(name, $"at {where} {problem}");
}
