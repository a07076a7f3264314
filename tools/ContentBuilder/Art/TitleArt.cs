namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The title screen's backgrounds at "UI/TitleBg/": the default one and a second the server may
/// announce, each a night sky over hills with a glow where the game's name stands.
/// </summary>
public static class TitleArt
{
    public const int Width = 270;
    public const int Height = 480;

    public static void Build(ArtSet art)
    {
        art.Picture("UI/TitleBg/titlebg_1001", Background(new Rgba(20, 33, 61), new Rgba(72, 52, 110), new Rgba(252, 163, 17)));
        art.Picture("UI/TitleBg/titlebg_1002", Background(new Rgba(12, 45, 40), new Rgba(40, 110, 90), new Rgba(229, 229, 229)));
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
