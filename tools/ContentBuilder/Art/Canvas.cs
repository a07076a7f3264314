/*
 * Draws pictures in memory as RGBA bytes and hands them to the PNG encoder. Each shape, text and
 * copy method works out the pixels it covers and passes them to Plot, directly or through Rect.
 * Plot clips to the canvas and blends over what is there, so callers may draw past the edges but
 * must draw from back to front. Rgba supplies the colours and the mixing used by gradients.
 */
using Quorin.AssetBundles;

namespace Quorin.ContentBuilder.Art;

/// <summary>An RGBA picture drawn with a few filled shapes and a small block font, blending by alpha.</summary>
public sealed class Canvas
{
    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Four bytes per pixel in the order R, G, B, A, row after row from the top, all zero
    /// (transparent) at first. Writing here directly skips Plot's clipping and blending.
    /// </summary>
    public byte[] Pixels { get; }

    public byte[] ToPng() => PngEncoder.Encode(Width, Height, Pixels);

    public void Plot(int x, int y, Rgba color)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height || color.A == 0) return;
        var at = (y * Width + x) * 4;
        var a = color.A / 255f;
        var back = Pixels[at + 3] / 255f;
        // The new colour covers a share a, and the old one shows through the rest. Colours are
        // weighted by alpha and divided by outA below to stay straight: white at alpha 128 over
        // opaque black gives 128 and stays opaque, while over an empty pixel it stays white at
        // alpha 128.
        var outA = a + back * (1 - a);
        for (var c = 0; c < 3; c++)
        {
            var source = c switch { 0 => color.R, 1 => color.G, _ => color.B };
            Pixels[at + c] = outA <= 0 ? (byte)0 : (byte)Math.Round((source * a + Pixels[at + c] * back * (1 - a)) / outA);
        }
        Pixels[at + 3] = (byte)Math.Round(outA * 255);
    }

    /// <summary>
    /// Blends like any rectangle, so a translucent colour tints the existing pixels instead of
    /// replacing them.
    /// </summary>
    public void Fill(Rgba color) => Rect(0, 0, Width, Height, color);

    public void Rect(int x, int y, int width, int height, Rgba color)
    {
        for (var py = y; py < y + height; py++)
        {
            for (var px = x; px < x + width; px++) Plot(px, py, color);
        }
    }

    /// <summary>A rectangle with rounded corners of the radius.</summary>
    public void RoundRect(int x, int y, int width, int height, int radius, Rgba color)
    {
        for (var py = y; py < y + height; py++)
        {
            for (var px = x; px < x + width; px++)
            {
                // How far the pixel lies beyond the nearest corner centre's column, or 0 between
                // the centres. With x 0, width 48 and radius 8 the centres are columns 8 and 39:
                // pixel (3, 3) gives 25 + 25 <= 64 and is drawn, (2, 2) gives 36 + 36 and is left
                // out.
                var dx = Math.Max(Math.Max(x + radius - px, px - (x + width - 1 - radius)), 0);
                var dy = Math.Max(Math.Max(y + radius - py, py - (y + height - 1 - radius)), 0);
                if (dx * dx + dy * dy <= radius * radius) Plot(px, py, color);
            }
        }
    }

    /// <summary>A frame of the thickness just inside the rounded rectangle.</summary>
    public void RoundBorder(int x, int y, int width, int height, int radius, int thickness, Rgba color)
    {
        // A mask in local coordinates, read through Covers. The frame itself is plotted once per
        // pixel, so a translucent colour does not build up.
        var inner = new Canvas(width, height);
        inner.RoundRect(0, 0, width, height, radius, color);
        // Keeps the inner and outer corners concentric; a thickness of the radius or more gives
        // the hole square corners.
        var hole = Math.Max(0, radius - thickness);
        for (var py = 0; py < height; py++)
        {
            for (var px = 0; px < width; px++)
            {
                if (!inner.Covers(px, py)) continue;
                var insideHole = px >= thickness && py >= thickness && px < width - thickness && py < height - thickness && InRound(px - thickness, py - thickness, width - 2 * thickness, height - 2 * thickness, hole);
                if (!insideHole) Plot(x + px, y + py, color);
            }
        }
    }

    public void Ellipse(int centerX, int centerY, int radiusX, int radiusY, Rgba color)
    {
        // Both ends are included, so a radius of 47 spans 95 pixels. A radius of 0 leaves a line
        // one pixel wide, and the Max below keeps its division valid.
        for (var py = centerY - radiusY; py <= centerY + radiusY; py++)
        {
            for (var px = centerX - radiusX; px <= centerX + radiusX; px++)
            {
                var dx = (px - centerX) / (double)Math.Max(radiusX, 1);
                var dy = (py - centerY) / (double)Math.Max(radiusY, 1);
                if (dx * dx + dy * dy <= 1) Plot(px, py, color);
            }
        }
    }

    /// <summary>A filled triangle.</summary>
    public void Triangle((int X, int Y) a, (int X, int Y) b, (int X, int Y) c, Rgba color)
    {
        var minX = Math.Min(a.X, Math.Min(b.X, c.X));
        var maxX = Math.Max(a.X, Math.Max(b.X, c.X));
        var minY = Math.Min(a.Y, Math.Min(b.Y, c.Y));
        var maxY = Math.Max(a.Y, Math.Max(b.Y, c.Y));
        for (var py = minY; py <= maxY; py++)
        {
            for (var px = minX; px <= maxX; px++)
            {
                var d1 = Side(px, py, a, b);
                var d2 = Side(px, py, b, c);
                var d3 = Side(px, py, c, a);
                // A pixel is outside only when its sides disagree in sign, so the corners may come
                // in either turning order, and pixels on an edge (0) are drawn.
                var negative = d1 < 0 || d2 < 0 || d3 < 0;
                var positive = d1 > 0 || d2 > 0 || d3 > 0;
                if (!(negative && positive)) Plot(px, py, color);
            }
        }
    }

    /// <summary>A top-to-bottom blend from one colour to another.</summary>
    public void VerticalGradient(Rgba top, Rgba bottom)
    {
        for (var y = 0; y < Height; y++)
        {
            // Reaches exactly 0 on the first row and 1 on the last; a single row takes the top
            // colour instead of dividing by zero.
            var t = Height == 1 ? 0 : y / (double)(Height - 1);
            Rect(0, y, Width, 1, top.Mix(bottom, t));
        }
    }

    /// <summary>Text in the block font, each font pixel drawn as a square of <paramref name="scale"/> pixels, centred on the point.</summary>
    public void TextCentered(string text, int centerX, int centerY, int scale, Rgba color)
    {
        var width = BlockFont.Width(text) * scale;
        Text(text, centerX - width / 2, centerY - BlockFont.Height * scale / 2, scale, color);
    }

    public void Text(string text, int x, int y, int scale, Rgba color)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var ch in text.ToUpperInvariant())
        {
            var rows = BlockFont.Glyph(ch);
            for (var row = 0; row < BlockFont.Height; row++)
            {
                for (var column = 0; column < BlockFont.GlyphWidth; column++)
                {
                    // Column 0 tests the bit worth 16 and column 4 the bit worth 1, so a row value
                    // of 17 lights both ends.
                    if ((rows[row] >> (BlockFont.GlyphWidth - 1 - column) & 1) != 0) Rect(x + column * scale, y + row * scale, scale, scale, color);
                }
            }
            x += (BlockFont.GlyphWidth + 1) * scale;
        }
    }

    /// <summary>Copies another picture onto this one at the position, blending by alpha.</summary>
    public void Draw(Canvas other, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(other);
        for (var py = 0; py < other.Height; py++)
        {
            for (var px = 0; px < other.Width; px++)
            {
                var at = (py * other.Width + px) * 4;
                Plot(x + px, y + py, new Rgba(other.Pixels[at], other.Pixels[at + 1], other.Pixels[at + 2], other.Pixels[at + 3]));
            }
        }
    }

    /// <summary>Copies another picture scaled by <paramref name="numerator"/> / <paramref name="denominator"/> (nearest pixels) onto this one at the position, blending by alpha.</summary>
    public void DrawScaled(Canvas other, int x, int y, int numerator, int denominator)
    {
        ArgumentNullException.ThrowIfNull(other);
        for (var py = 0; py < other.Height * numerator / denominator; py++)
        {
            for (var px = 0; px < other.Width * numerator / denominator; px++)
            {
                // Maps each target pixel back to its source by integer division: at 3/4 a 64-pixel
                // side becomes 48, and target 47 reads source 62. The division must come before
                // the multiplication by the width, or the row offset would land inside another
                // row.
                var at = (py * denominator / numerator * other.Width + px * denominator / numerator) * 4;
                Plot(x + px, y + py, new Rgba(other.Pixels[at], other.Pixels[at + 1], other.Pixels[at + 2], other.Pixels[at + 3]));
            }
        }
    }

    private bool Covers(int x, int y) => Pixels[(y * Width + x) * 4 + 3] != 0;

    private static bool InRound(int px, int py, int width, int height, int radius)
    {
        if (width <= 0 || height <= 0) return false;
        var dx = Math.Max(Math.Max(radius - px, px - (width - 1 - radius)), 0);
        var dy = Math.Max(Math.Max(radius - py, py - (height - 1 - radius)), 0);
        return dx * dx + dy * dy <= radius * radius;
    }

    /// <summary>
    /// The cross product's sign tells on which side of the line through a and b the point lies, 0
    /// meaning on it; long keeps the products from overflowing.
    /// </summary>
    private static long Side(int px, int py, (int X, int Y) a, (int X, int Y) b) => (long)(px - b.X) * (a.Y - b.Y) - (long)(a.X - b.X) * (py - b.Y);
}

/// <summary>A colour with straight (not premultiplied) alpha.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);

    /// <summary>
    /// Mixes alpha too; t should stay within 0 to 1, as Lerp does not clamp.
    /// </summary>
    public Rgba Mix(Rgba other, double t) => new(Lerp(R, other.R, t), Lerp(G, other.G, t), Lerp(B, other.B, t), Lerp(A, other.A, t));

    public Rgba WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>A colour of the hue (0 to 360) at full saturation and the given lightness (0 to 1).</summary>
    public static Rgba FromHue(double hue, double lightness = 0.5, double saturation = 0.65)
    {
        // The spread between the strongest and weakest channel; m below lifts all three to the
        // lightness. Hue 0 with the defaults (saturation 0.65) gives c 0.65 and m 0.175, so (210,
        // 45, 45).
        var c = (1 - Math.Abs(2 * lightness - 1)) * saturation;
        // Wraps any hue into 0 to 360 before choosing the sixth of the circle: -30 becomes 330,
        // then 5.5.
        var h = (hue % 360 + 360) % 360 / 60;
        var x = c * (1 - Math.Abs(h % 2 - 1));
        var (r, g, b) = h switch { < 1 => (c, x, 0d), < 2 => (x, c, 0d), < 3 => (0d, c, x), < 4 => (0d, x, c), < 5 => (x, 0d, c), _ => (c, 0d, x) };
        var m = lightness - c / 2;
        return new Rgba(ToByte(r + m), ToByte(g + m), ToByte(b + m));
    }

    private static byte ToByte(double value) => (byte)Math.Clamp(Math.Round(value * 255), 0, 255);

    private static byte Lerp(byte a, byte b, double t) => (byte)Math.Round(a + (b - a) * t);
}
