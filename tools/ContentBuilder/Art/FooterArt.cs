namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The footer tab bar's pictures under "UIParts/": a tab's face and a light symbol for each of the six
/// tabs (a shopping bag, a deck of cards, a house, a card, a box, a guild's banner), drawn light so the bar
/// can tint a tab and its symbol together: white shows them as drawn, grey greys them.
/// </summary>
public static class FooterArt
{
    private const string Folder = "UIParts/";
    private const int Size = 56;

    public static readonly string[] Tabs = ["shop", "deck", "home", "card", "nft", "guild"];

    private static readonly Rgba Light = new(236, 238, 246);
    private static readonly Rgba Shade = new(180, 186, 210);
    private static readonly Rgba Accent = new(244, 162, 89);

    public static void Build(ArtSet art)
    {
        var face = new Canvas(64, 64);
        face.RoundRect(0, 0, 64, 64, 12, new Rgba(74, 82, 140));
        face.RoundRect(2, 2, 60, 60, 10, new Rgba(42, 47, 85));
        art.Picture(Folder + "footer_tab", face);
        foreach (var tab in Tabs) art.Picture(Folder + "footer_icon_" + tab, Symbol(tab));
    }

    private static Canvas Symbol(string tab)
    {
        var c = new Canvas(Size, Size);
        switch (tab)
        {
            case "shop":
                c.RoundBorder(18, 4, 20, 22, 9, 4, Shade);
                c.RoundRect(8, 16, 40, 36, 6, Light);
                c.Ellipse(28, 34, 7, 7, Accent);
                break;
            case "deck":
                c.RoundRect(20, 4, 28, 38, 5, Shade);
                c.RoundRect(14, 9, 28, 38, 5, Shade.Mix(Light, 0.5));
                c.RoundRect(8, 14, 28, 38, 5, Light);
                c.Triangle((22, 22), (29, 33), (15, 33), Accent);
                break;
            case "home":
                c.Triangle((28, 4), (52, 26), (4, 26), Light);
                c.Rect(10, 26, 36, 26, Light);
                c.RoundRect(22, 34, 12, 18, 3, Accent);
                c.Rect(38, 8, 6, 12, Shade);
                break;
            case "card":
                c.RoundRect(12, 4, 32, 48, 6, Light);
                c.RoundBorder(12, 4, 32, 48, 6, 3, Shade);
                c.Triangle((28, 14), (36, 30), (20, 30), Accent);
                c.Triangle((20, 24), (36, 24), (28, 38), Accent);
                break;
            case "nft":
                c.RoundRect(6, 12, 44, 14, 5, Light);
                c.Rect(8, 26, 40, 24, Shade);
                c.Rect(24, 20, 8, 12, Accent);
                break;
            default:
                c.Rect(10, 4, 4, 48, Shade);
                c.RoundRect(14, 6, 32, 22, 3, Light);
                c.Triangle((14, 28), (46, 28), (30, 40), Light);
                c.Ellipse(30, 16, 6, 6, Accent);
                break;
        }
        return c;
    }
}
