using Quorin.Engine;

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
        var (cr, cg, cb) = Bytes(colour);
        var pixels = Pixels(image, rect);
        return pixels.Count == 0 ? 0 : pixels.Count(p => Math.Abs(p.R - cr) + Math.Abs(p.G - cg) + Math.Abs(p.B - cb) <= tolerance) / (double)pixels.Count;
    }
}
