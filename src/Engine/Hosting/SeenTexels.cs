using System.Numerics;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.Hosting;

/// <summary>
/// The part of a texture a drawing can show. The window samples textures bilinearly with wrapping, so a pixel shows
/// something of the texture only where its sample reaches a texel of nonzero alpha: inside the box of those texels
/// grown by one texel each way, and across an edge of the texture the box touches. Outside that part the texture is
/// clear, and a quad or triangle drawn with it (alpha-blended, added, or writing the stencil through its alpha) changes
/// no pixel there: drawing only its part inside the box gives the same pixels and rasterises fewer. Boxes are in the
/// fractions of the texture a command's UV uses, u from the left and v from the bottom.
/// </summary>
internal static class SeenTexels
{
    /// <summary>The whole texture: nothing to leave out.</summary>
    public static readonly Rect Whole = new(0f, 0f, 1f, 1f);

    /// <summary>The seen box of RGBA rows from the top; empty when every texel is clear.</summary>
    public static Rect Box(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int left = width, right = -1, top = height, bottom = -1;
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            var first = -1;
            for (var x = 0; x < width; x++)
            {
                if (row[x * 4 + 3] == 0) continue;
                first = x;
                break;
            }
            if (first < 0) continue;
            var last = first;
            for (var x = width - 1; x > first; x--)
            {
                if (row[x * 4 + 3] == 0) continue;
                last = x;
                break;
            }
            left = Math.Min(left, first);
            right = Math.Max(right, last);
            top = Math.Min(top, y);
            bottom = y;
        }
        if (right < 0) return default;
        // A box at an edge is seen across it, on the texture's other side: that axis is kept whole.
        var (u0, u1) = left == 0 || right == width - 1 ? (0f, 1f) : ((left - 1f) / width, (right + 2f) / width);
        var (v0, v1) = top == 0 || bottom == height - 1 ? (0f, 1f) : (1f - (bottom + 2f) / height, 1f - (top - 1f) / height);
        return Rect.FromMinMax(new Vector2(u0, v0), new Vector2(u1, v1));
    }

    /// <summary>
    /// A quad of corners <paramref name="p0"/> to <paramref name="p3"/> (lower left, lower right, upper right, upper left of
    /// <paramref name="uv"/>) trimmed to the seen box; false when none of it is seen. A quad that is no parallelogram, or
    /// whose UV reaches past the texture (a tiling one), is left as it is.
    /// </summary>
    public static bool TrimQuad(ref Vector2 p0, ref Vector2 p1, ref Vector2 p2, ref Vector2 p3, ref Rect uv, Rect seen)
    {
        if (seen == Whole || !Within(uv) || uv.Width <= 0f || uv.Height <= 0f || Vector2.DistanceSquared(p0 + p2, p1 + p3) > 1e-6f) return true;
        var kept = uv.Intersect(seen);
        if (kept.Width <= 0f || kept.Height <= 0f) return false;
        if (kept == uv) return true;
        var (origin, across, up, whole) = (p0, p1 - p0, p3 - p0, uv);
        Vector2 At(float u, float v) => origin + across * ((u - whole.X) / whole.Width) + up * ((v - whole.Y) / whole.Height);
        (p0, p1, p2, p3) = (At(kept.X, kept.Y), At(kept.XMax, kept.Y), At(kept.XMax, kept.YMax), At(kept.X, kept.YMax));
        uv = kept;
        return true;
    }

    /// <summary>
    /// The part of triangle a, b, c inside the seen box, as a convex polygon of up to seven corners written to
    /// <paramref name="corners"/>: their count, 0 when none of it is seen. A triangle whose UV reaches past the texture,
    /// whose corners differ in colour (a corner made between them would round its colour) or whose UV has no area is
    /// given back whole.
    /// </summary>
    public static int ClipTriangle(DrawVertex a, DrawVertex b, DrawVertex c, Rect seen, Span<DrawVertex> corners)
    {
        corners[0] = a;
        corners[1] = b;
        corners[2] = c;
        var count = 3;
        if (seen == Whole || a.Color != b.Color || a.Color != c.Color || !Within(a.Uv) || !Within(b.Uv) || !Within(c.Uv)) return count;
        var area = Cross(b.Uv - a.Uv, c.Uv - a.Uv);
        if (MathF.Abs(area) < 1e-12f) return count;
        Span<DrawVertex> other = stackalloc DrawVertex[7];
        count = Clip(corners, count, other, vertical: false, seen.X, above: true);
        count = Clip(other, count, corners, vertical: false, seen.XMax, above: false);
        count = Clip(corners, count, other, vertical: true, seen.Y, above: true);
        return Clip(other, count, corners, vertical: true, seen.YMax, above: false);
    }

    private static bool Within(Rect uv) => uv.X >= 0f && uv.Y >= 0f && uv.XMax <= 1f && uv.YMax <= 1f;

    private static bool Within(Vector2 uv) => uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f;

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// The polygon's part on one side of a line of its UV (u or, when <paramref name="vertical"/>, v at <paramref name="bound"/>):
    /// above it or below it; a corner made on an edge lies where the edge crosses the line.
    /// </summary>
    private static int Clip(ReadOnlySpan<DrawVertex> from, int count, Span<DrawVertex> to, bool vertical, float bound, bool above)
    {
        float Inside(in DrawVertex vertex) => ((vertical ? vertex.Uv.Y : vertex.Uv.X) - bound) * (above ? 1f : -1f);
        var made = 0;
        for (var i = 0; i < count; i++)
        {
            var (here, next) = (from[i], from[(i + 1) % count]);
            var (h, n) = (Inside(here), Inside(next));
            if (h >= 0f) to[made++] = here;
            if ((h >= 0f) == (n >= 0f)) continue;
            var t = h / (h - n);
            to[made++] = new DrawVertex(Vector2.Lerp(here.Position, next.Position, t), Vector2.Lerp(here.Uv, next.Uv, t), here.Color);
        }
        return made;
    }
}
