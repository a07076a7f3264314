namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The title screen's backgrounds at "UI/TitleBg/": the default one and a second the server may
/// announce, each a night sky over hills with a glow where the game's name stands. The title's
/// views get their pictures under "UIParts/": the top view's sky, its tap mark and the maker's logo.
/// </summary>
public static class TitleArt
{
    public const int Width = 270;
    public const int Height = 480;

    public static void Build(ArtSet art)
    {
        art.Picture("UI/TitleBg/titlebg_1001", Background(new Rgba(20, 33, 61), new Rgba(72, 52, 110), new Rgba(252, 163, 17)));
        art.Picture("UI/TitleBg/titlebg_1002", Background(new Rgba(12, 45, 40), new Rgba(40, 110, 90), new Rgba(229, 229, 229)));
        art.Picture("UIParts/title_top_bg", Background(new Rgba(20, 33, 61), new Rgba(72, 52, 110), new Rgba(252, 163, 17)));
        art.Picture("UIParts/title_top_tap", TapMark());
        art.Picture("UIParts/title_corporate_logo", CorporateLogo());
    }

    /// <summary>A fingertip's ripple: a bright dot inside two fading rings.</summary>
    private static Canvas TapMark()
    {
        var canvas = new Canvas(96, 96);
        canvas.RoundBorder(2, 2, 92, 92, 46, 6, Rgba.White.WithAlpha(90));
        canvas.RoundBorder(18, 18, 60, 60, 30, 5, Rgba.White.WithAlpha(170));
        canvas.Ellipse(48, 48, 14, 14, new Rgba(252, 163, 17));
        return canvas;
    }

    /// <summary>The maker's mark: a gold diamond cut by a dark band, the maker's name under it.</summary>
    private static Canvas CorporateLogo()
    {
        var canvas = new Canvas(240, 160);
        var gold = new Rgba(252, 163, 17);
        canvas.Triangle((120, 8), (168, 56), (72, 56), gold);
        canvas.Triangle((72, 56), (168, 56), (120, 104), gold.Mix(Rgba.Black, 0.25));
        canvas.Rect(72, 52, 97, 8, new Rgba(20, 33, 61));
        canvas.TextCentered("VELLORAN", 120, 136, 4, new Rgba(34, 34, 59));
        return canvas;
    }

    private static Canvas Background(Rgba top, Rgba bottom, Rgba glow)
    {
        var canvas = new Canvas(Width, Height);
        canvas.VerticalGradient(top, bottom);
        for (var i = 0; i < 40; i++)
        {
            // Stars placed by a fixed rule, so every build draws the same sky.
            var x = (i * 97 + 13) % Width;
            var y = (i * 53 + 7) % (Height / 2);
            canvas.Rect(x, y, 2, 2, Rgba.White.WithAlpha((byte)(120 + i * 3)));
        }
        canvas.Ellipse(Width / 2, Height / 4, 120, 70, glow.WithAlpha(50));
        canvas.Ellipse(Width / 2, Height / 4, 80, 46, glow.WithAlpha(60));
        canvas.Ellipse(Width / 4, Height * 4 / 5, Width / 2, Height / 6, bottom.Mix(Rgba.Black, 0.5));
        canvas.Ellipse(Width * 3 / 4, Height * 5 / 6, Width / 2, Height / 7, bottom.Mix(Rgba.Black, 0.65));
        canvas.Rect(0, Height * 9 / 10, Width, Height / 10, bottom.Mix(Rgba.Black, 0.75));
        return canvas;
    }
}
