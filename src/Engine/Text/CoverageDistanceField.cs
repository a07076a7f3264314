namespace Quorin.Engine.Text;

/// <summary>
/// A glyph's signed distance field made from its coverage bitmap drawn at <see cref="Oversampling"/> times
/// the field's size (the coverage of the pixels the outline crosses places it within them): for faces with cubic outlines, which the backend's field maker does not read. The
/// field has the backend's encoding: 128 on the outline, 64 more a pixel inside, <see cref="Padding"/>
/// pixels of field around the outline.
/// </summary>
internal static class CoverageDistanceField
{
    public const int Oversampling = 2;

    public const int Padding = 4;

    private const float Far = 1e20f;

    /// <summary>
    /// The field of a bitmap whose top-left corner lies <paramref name="left"/>, <paramref name="top"/> fine
    /// pixels from the origin; answers it with its own corner, in field pixels from the same origin.
    /// </summary>
    public static (byte[] Distances, int Width, int Height, int Left, int Top) Make(ReadOnlySpan<byte> coverage, int width, int height, int left, int top)
    {
        var fieldLeft = FloorDiv(left, Oversampling) - Padding;
        var fieldTop = FloorDiv(top, Oversampling) - Padding;
        var fieldWidth = CeilDiv(left + width, Oversampling) + Padding - fieldLeft;
        var fieldHeight = CeilDiv(top + height, Oversampling) + Padding - fieldTop;
        var fineWidth = fieldWidth * Oversampling;
        var fineHeight = fieldHeight * Oversampling;
        var (dx, dy) = (left - fieldLeft * Oversampling, top - fieldTop * Oversampling);
        var toInside = new float[fineWidth * fineHeight];
        var toOutside = new float[fineWidth * fineHeight];
        for (var y = 0; y < fineHeight; y++)
        {
            for (var x = 0; x < fineWidth; x++)
            {
                var (bx, by) = (x - dx, y - dy);
                var inside = bx >= 0 && by >= 0 && bx < width && by < height && coverage[by * width + bx] >= 128;
                toInside[y * fineWidth + x] = inside ? 0f : Far;
                toOutside[y * fineWidth + x] = inside ? Far : 0f;
            }
        }
        SquaredDistances(toInside, fineWidth, fineHeight);
        SquaredDistances(toOutside, fineWidth, fineHeight);
        var distances = new byte[fieldWidth * fieldHeight];
        for (var fy = 0; fy < fieldHeight; fy++)
        {
            for (var fx = 0; fx < fieldWidth; fx++)
            {
                // The mean of the fine pixels' signed distances (to the outline, between pixel centres) smooths their steps.
                var sum = 0f;
                for (var y = fy * Oversampling; y < (fy + 1) * Oversampling; y++)
                {
                    for (var x = fx * Oversampling; x < (fx + 1) * Oversampling; x++)
                    {
                        var i = y * fineWidth + x;
                        var (bx, by) = (x - dx, y - dy);
                        var partial = bx >= 0 && by >= 0 && bx < width && by < height ? coverage[by * width + bx] : (byte)0;
                        // Where the outline crosses a pixel its coverage tells how far in it lies; elsewhere the nearest pixel of the other side does.
                        sum += partial is > 0 and < 255 ? partial / 255f - 0.5f
                            : toInside[i] == 0f ? MathF.Sqrt(toOutside[i]) - 0.5f : 0.5f - MathF.Sqrt(toInside[i]);
                    }
                }
                var distance = sum / (Oversampling * Oversampling * Oversampling);
                distances[fy * fieldWidth + fx] = (byte)Math.Clamp(MathF.Round(128f + 64f * distance), 0f, 255f);
            }
        }
        return (distances, fieldWidth, fieldHeight, fieldLeft, fieldTop);
    }

    /// <summary>Replaces each value (0 on the shape, <see cref="Far"/> off it) by the squared distance to the shape: columns, then rows.</summary>
    private static void SquaredDistances(float[] grid, int width, int height)
    {
        var length = Math.Max(width, height);
        var line = new float[length];
        var result = new float[length];
        var parabolas = new int[length];
        var bounds = new float[length + 1];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++) line[y] = grid[y * width + x];
            Transform(line, height, result, parabolas, bounds);
            for (var y = 0; y < height; y++) grid[y * width + x] = result[y];
        }
        for (var y = 0; y < height; y++)
        {
            Array.Copy(grid, y * width, line, 0, width);
            Transform(line, width, result, parabolas, bounds);
            Array.Copy(result, 0, grid, y * width, width);
        }
    }

    /// <summary>The one-dimensional squared distance transform: the lower envelope of parabolas rooted at each sample.</summary>
    private static void Transform(float[] f, int n, float[] d, int[] v, float[] z)
    {
        var k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            var s = Intersection(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            var p = v[k];
            d[q] = (q - p) * (q - p) + f[p];
        }
    }

    private static float Intersection(float[] f, int q, int p) => (float)((f[q] + (double)q * q - (f[p] + (double)p * p)) / (2.0 * (q - p)));

    private static int FloorDiv(int a, int b) => (int)Math.Floor(a / (double)b);

    private static int CeilDiv(int a, int b) => (int)Math.Ceiling(a / (double)b);
}
