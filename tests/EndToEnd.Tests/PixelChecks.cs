using Quorin.Engine;
using Quorin.Engine.UI;

namespace Quorin.EndToEnd.Tests;

/// <summary>Checks of a screenshot's pixels shared by the window tests.</summary>
internal static class PixelChecks
{
    public static (int R, int G, int B) Bytes(Color color)
    {
        var (r, g, b, _) = color.ToBytes();
        return (r, g, b);
    }

    /// <summary>Each channel of the pixel at (x, y) from the top-left corner lies within the tolerance of the expected one.</summary>
    public static void AssertColour(PngImage image, int x, int y, (int R, int G, int B) expected, int tolerance = 2)
    {
        var (r, g, b) = image[x, y];
        Assert.True(Math.Abs(r - expected.R) <= tolerance && Math.Abs(g - expected.G) <= tolerance && Math.Abs(b - expected.B) <= tolerance,
            $"Pixel ({x}, {y}) is ({r}, {g}, {b}), expected {expected}.");
    }

    /// <summary>The pixels of a rectangle in screen pixels from the lower-left corner.</summary>
    public static List<(byte R, byte G, byte B)> Pixels(PngImage image, Rect rect) => (
        from y in Enumerable.Range((int)MathF.Ceiling(rect.Y), Math.Max(0, (int)rect.YMax - (int)MathF.Ceiling(rect.Y)))
        from x in Enumerable.Range((int)MathF.Ceiling(rect.X), Math.Max(0, (int)rect.XMax - (int)MathF.Ceiling(rect.X)))
        select image[x, image.Height - 1 - y]).ToList();

    /// <summary>The share of the rectangle's pixels near the colour: their channels' differences add up to at most the tolerance.</summary>
    public static double Share(PngImage image, Rect rect, Color colour, int tolerance = 24)
    {
        var pixels = Pixels(image, rect);
        return pixels.Count == 0 ? 0 : Near(pixels, colour, tolerance) / (double)pixels.Count;
    }

    /// <summary>How many of the rectangle's pixels are near the colour, as <see cref="Share"/> counts them.</summary>
    public static int Count(PngImage image, Rect rect, Color colour, int tolerance = 24) => Near(Pixels(image, rect), colour, tolerance);

    private static int Near(List<(byte R, byte G, byte B)> pixels, Color colour, int tolerance)
    {
        var (cr, cg, cb) = Bytes(colour);
        return pixels.Count(p => Math.Abs(p.R - cr) + Math.Abs(p.G - cg) + Math.Abs(p.B - cb) <= tolerance);
    }

    /// <summary>
    /// The share of the rectangle's pixels (screen pixels from the lower left) at which <paramref name="shaded"/> shows
    /// <paramref name="plain"/>'s colour times <paramref name="factor"/>, within a few steps of each channel: what a
    /// translucent black over the plain picture leaves of it (1 where nothing lies over it).
    /// </summary>
    public static double Shaded(PngImage shaded, PngImage plain, Rect rect, float factor, int tolerance = 3)
    {
        var (over, under) = (Pixels(shaded, rect), Pixels(plain, rect));
        static bool Near(byte seen, byte bare, float factor, int tolerance) => Math.Abs(seen - (bare * factor)) <= tolerance;
        var matched = over.Zip(under).Count(p => Near(p.First.R, p.Second.R, factor, tolerance) && Near(p.First.G, p.Second.G, factor, tolerance) && Near(p.First.B, p.Second.B, factor, tolerance));
        return under.Count == 0 ? 0 : matched / (double)under.Count;
    }

    /// <summary>
    /// The share of a grid of points of <paramref name="within"/> (screen pixels from the lower left) at which the
    /// screenshot shows the pixel of the image's sprite stretched over the image's rectangle (fitted into it, centred,
    /// when the image keeps the sprite's aspect), in the image's tint; points where the sprite is not opaque are not counted.
    /// </summary>
    public static double ShowsSprite(PngImage shot, Image image, Rect within)
    {
        var sprite = image.Sprite!;
        var rect = Fitted(UIGeometry.ScreenRect((RectTransform)image.Transform), image.PreserveAspect && image.Type != ImageType.Sliced ? sprite.Size.X / sprite.Size.Y : 0f);
        var (matched, seen) = (0, 0);
        for (var gx = 1; gx < 10; gx++)
        {
            for (var gy = 1; gy < 10; gy++)
            {
                var x = within.X + within.Width * gx / 10f;
                var y = within.Y + within.Height * gy / 10f;
                var (u, v) = ((x - rect.X) / rect.Width, (y - rect.Y) / rect.Height);
                if (u is < 0f or >= 1f || v is < 0f or >= 1f) continue;
                var expected = sprite.Texture.GetPixel((int)(sprite.Rect.X + u * sprite.Rect.Width), (int)(sprite.Rect.Y + (1f - v) * sprite.Rect.Height));
                if (expected.A < 0.99f) continue;
                var (r, g, b) = shot[(int)x, shot.Height - 1 - (int)y];
                var (er, eg, eb) = Bytes(expected * image.Color);
                seen++;
                if (Math.Abs(r - er) + Math.Abs(g - eg) + Math.Abs(b - eb) <= 30) matched++;
            }
        }
        return seen == 0 ? 0 : matched / (double)seen;
    }

    /// <summary>The rectangle of that aspect (width over height) centred in <paramref name="rect"/>; the rectangle itself for an aspect of 0.</summary>
    private static Rect Fitted(Rect rect, float aspect)
    {
        if (aspect <= 0f || rect.Width <= 0f || rect.Height <= 0f) return rect;
        if (rect.Width / rect.Height > aspect) return new Rect(rect.X + (rect.Width - rect.Height * aspect) / 2f, rect.Y, rect.Height * aspect, rect.Height);
        return new Rect(rect.X, rect.Y + (rect.Height - rect.Width / aspect) / 2f, rect.Width, rect.Width / aspect);
    }
}
