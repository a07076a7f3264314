using Quorin.AssetBundles;
using Quorin.ContentBuilder.Packing;

namespace Quorin.ContentBuilder;

/// <summary>
/// The font files the game ships, each with its licence: a Latin base face and one face per
/// script of the display languages, at "Fonts/&lt;name&gt;" in the bundle "fonts". The two Chinese
/// faces carry the names the font manager loads them by.
/// </summary>
public static class FontCatalogue
{
    public const string Bundle = "fonts";

    /// <summary>Address name and file of every shipped face.</summary>
    public static readonly IReadOnlyList<(string Name, string File)> Faces =
    [
        ("NotoSans-Bold", "NotoSans-Bold.ttf"),
        ("NotoSansJP-Bold", "NotoSansJP-Bold.otf"),
        ("NotoSansKR-Bold", "NotoSansKR-Bold.otf"),
        ("NotoSansSC-Bold SDF", "NotoSansSC-Bold.otf"),
        ("NotoSansTC-Bold SDF", "NotoSansTC-Bold.otf"),
        ("NotoSansArabic-Bold", "NotoSansArabic-Bold.ttf"),
    ];

    public static IEnumerable<ContentAsset> Build(string folder)
    {
        foreach (var (name, file) in Faces)
        {
            yield return new ContentAsset(Bundle, "Fonts/" + file, AssetKinds.Font, File.ReadAllBytes(Path.Combine(folder, file)), "Fonts/" + name);
        }
        foreach (var licence in Directory.GetFiles(folder, "LICENSE*.txt").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(licence);
            yield return new ContentAsset(Bundle, "Fonts/" + Path.GetFileName(licence), AssetKinds.Text, File.ReadAllBytes(licence), "Fonts/" + name);
        }
    }
}
