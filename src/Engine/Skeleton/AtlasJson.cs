/*
 * Builds an Atlas from JSON text by walking the pages and, inside each, its regions, in file
 * order. Field reads go through the statically imported JsonFields helpers, so Object, Array and
 * String here are those methods, not the system types. The first broken rule throws, so no partly
 * read atlas is returned.
 */
using System.Text.Json;
using static Quorin.Engine.Skeletal.JsonFields;

namespace Quorin.Engine.Skeletal;

/// <summary>Reads an atlas file (see skeleton-format.md); textures are found by address through <paramref name="textures"/>.</summary>
public static class AtlasJson
{
    /// <param name="name">What the file is called in errors (its address).</param>
    /// <param name="textures">The texture at an address, or null when there is none (its page then draws nothing).</param>
    /// <exception cref="InvalidDataException">The file does not follow the format.</exception>
    public static Atlas Read(string json, string name, Func<string, Texture?> textures)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(textures);
        // The elements read below belong to this document and die with it; only strings and
        // numbers copied from them go into the atlas.
        using var document = Parse(json, $"The atlas \"{name}\"");
        var root = Object(document.RootElement, $"The atlas \"{name}\"");
        var pages = new List<AtlasPage>();
        var regions = new List<AtlasRegion>();
        // Shared by the pages, so a region name must be unique in the whole atlas, case counting.
        var regionNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var pageElement in Array(root, "pages", $"The atlas \"{name}\""))
        {
            var where = $"The atlas \"{name}\", page {pages.Count}";
            Object(pageElement, where);
            var pageName = String(pageElement, "name", where);
            var texture = String(pageElement, "texture", where);
            // Both sizes are checked before the texture is looked up.
            var page = new AtlasPage(pageName, Size(pageElement, "width", where), Size(pageElement, "height", where), textures(texture), OptionalString(pageElement, "material", where));
            pages.Add(page);
            foreach (var regionElement in Array(pageElement, "regions", where))
            {
                // The number counts regions across pages: after a page of three, the next page's
                // first is region 3.
                var regionWhere = $"{where}, region {regions.Count}";
                Object(regionElement, regionWhere);
                var regionName = String(regionElement, "name", regionWhere);
                if (!regionNames.Add(regionName)) throw Error(regionWhere, $"repeats the region name \"{regionName}\"");
                var pixels = new Rect(
                    Integer(regionElement, "x", 0, regionWhere),
                    Integer(regionElement, "y", 0, regionWhere),
                    Integer(regionElement, "width", 0, regionWhere),
                    Integer(regionElement, "height", 0, regionWhere));
                // A missing width or height reads as 0 and is refused here. Touching the edge is
                // allowed: on a 256 wide page, x 200 with width 56 passes, 57 fails.
                if (pixels.X < 0 || pixels.Y < 0 || pixels.Width <= 0 || pixels.Height <= 0 || pixels.XMax > page.Width || pixels.YMax > page.Height)
                {
                    throw Error(regionWhere, $"(\"{regionName}\") does not lie inside its {page.Width}×{page.Height} page");
                }
                regions.Add(new AtlasRegion(regionName, page, pixels));
            }
        }
        return new Atlas(pages, regions);
    }

    private static int Size(JsonElement owner, string field, string where) =>
        Integer(owner, field, 0, where) is var size and > 0 ? size : throw Error(where, $"needs a \"{field}\" above 0");
}
