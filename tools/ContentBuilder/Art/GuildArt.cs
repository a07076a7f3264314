namespace Quorin.ContentBuilder.Art;

/// <summary>The guild screens' pictures under "UIParts/": the create button's face, one for English and one for Japanese drawn alike, a banner over a warm plate.</summary>
public static class GuildArt
{
    private const string Folder = "UIParts/";

    public static void Build(ArtSet art)
    {
        foreach (var lang in ArtCatalogue.JpEn) art.Picture(Folder + "guild_create_" + lang, Face(new Rgba(224, 122, 95)));
    }

    private static Canvas Face(Rgba plate)
    {
        var face = new Canvas(96, 48);
        face.RoundRect(0, 0, 96, 48, 10, new Rgba(61, 64, 91));
        face.RoundRect(3, 3, 90, 42, 8, plate);
        face.RoundRect(10, 12, 14, 24, 3, new Rgba(244, 241, 222));
        return face;
    }
}
