namespace Quorin.Engine.Rendering;

/// <summary>What the alpha channel of a texture holds throughout.</summary>
public enum TextureAlpha
{
    /// <summary>Some pixels are seen through, some not, or it is not known (a render texture, a distance field).</summary>
    Mixed,

    /// <summary>Every pixel is fully opaque.</summary>
    Opaque,

    /// <summary>Every pixel is fully transparent.</summary>
    Clear,
}

/// <summary>Which commands change what a target shows, and which cover what lies under them.</summary>
public sealed partial class DrawList
{
    private const int MaxCovers = 16;

    /// <summary>The alpha RGBA bytes hold throughout.</summary>
    public static TextureAlpha AlphaOf(ReadOnlySpan<byte> rgba)
    {
        bool any = false, all = true;
        for (var i = 3; i < rgba.Length; i += 4)
        {
            var alpha = rgba[i];
            any |= alpha != 0;
            all &= alpha == 255;
            if (any && !all) return TextureAlpha.Mixed;
        }
        return all ? TextureAlpha.Opaque : any ? TextureAlpha.Mixed : TextureAlpha.Clear;
    }

    /// <summary>
    /// Whether drawing <paramref name="command"/> into a target of <paramref name="width"/> × <paramref name="height"/>
    /// pixels can change one of them; <paramref name="textureAlpha"/> is what its texture holds. A quad or triangles
    /// that cover no pixel centre inside the target and the clip change none, and neither do those whose colour or
    /// texture is wholly transparent, unless they write the stencil or a program of the content (whose output is not
    /// known) draws them. Text, lines and ellipses are always drawn.
    /// </summary>
    public static bool Shows(in DrawCommand command, int width, int height, TextureAlpha textureAlpha)
    {
        if (command.Kind is not (DrawKind.Quad or DrawKind.Triangles)) return true;
        if (!CoversPixel(command, width, height)) return false;
        if (command.Stencil is { Writes: true } || command.Material?.Shader.Program is not null) return true;
        return !IsClear(command.Color) && textureAlpha != TextureAlpha.Clear;
    }

    /// <summary>
    /// Whether <paramref name="command"/> replaces every pixel it draws with a fully opaque colour, as it is drawn
    /// blended by its alpha: a quad of opaque colour and texture, drawn plainly or with a built-in effect, which keeps
    /// the texture's alpha. Drawn without blending, it leaves the same pixels.
    /// </summary>
    public static bool IsOpaque(in DrawCommand command, TextureAlpha textureAlpha) =>
        command.Kind == DrawKind.Quad && command.Blend == BlendMode.Alpha && textureAlpha == TextureAlpha.Opaque
        && command.Color.A * 255f >= 254.5f && command.Material?.Shader.Program is null;

    /// <summary>Whether the colour's alpha rounds to 0 of 255, as the window hands it on.</summary>
    private static bool IsClear(Color colour) => colour.A * 255f < 0.5f;

    /// <summary>
    /// Marks in <paramref name="covered"/> the commands whose every pixel a later command paints over opaquely before
    /// anything else is drawn on it that it could show through: a quad or triangles (that write no stencil) inside an
    /// opaque axis-aligned quad drawn later, under the same stencil test with no stencil written between, or under none.
    /// <paramref name="alphas"/> holds what each command's texture holds in alpha.
    /// </summary>
    public static void MarkCovered(ReadOnlySpan<DrawCommand> commands, int width, int height, ReadOnlySpan<TextureAlpha> alphas, Span<bool> covered)
    {
        covered[..commands.Length].Clear();
        // Each cover looks at the commands before it: only the largest few are worth it, a thirty-second of the target and
        // more, and all of them together look at no more than a few times the commands.
        var covers = 0;
        var looks = 4 * commands.Length;
        for (var j = commands.Length - 1; j > 0 && covers < MaxCovers && looks > 0; j--)
        {
            ref readonly var cover = ref commands[j];
            if (!IsOpaque(cover, alphas[j]) || !IsAxisAligned(cover) || cover.Stencil is { ColorMask: not ColorWriteMask.All }) continue;
            var bounds = cover.Bounds;
            if (bounds.Width * bounds.Height * 32f < (float)width * height) continue;
            covers++;
            var area = cover.Clip is { } clip ? Intersect(bounds, clip) : bounds;
            for (var i = j - 1; i >= 0 && looks-- > 0; i--)
            {
                ref readonly var under = ref commands[i];
                if (under.Stencil is { Writes: true }) break;
                if (under.Kind is not (DrawKind.Quad or DrawKind.Triangles) || under.Stencil != cover.Stencil && cover.Stencil is not null) continue;
                if (PixelsOf(under, width, height) is { } pixels
                    && area.X < pixels.Left + 0.5f && pixels.Right + 0.5f < area.XMax && area.Y < pixels.Bottom + 0.5f && pixels.Top + 0.5f < area.YMax)
                {
                    covered[i] = true;
                }
            }
        }
    }

    private static bool IsAxisAligned(in DrawCommand quad) =>
        quad.P0.Y == quad.P1.Y && quad.P1.X == quad.P2.X && quad.P2.Y == quad.P3.Y && quad.P3.X == quad.P0.X && quad.P0.X < quad.P1.X && quad.P1.Y < quad.P2.Y;

    private static Rect Intersect(Rect a, Rect b) =>
        Rect.FromMinMax(new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y)), new(Math.Min(a.XMax, b.XMax), Math.Min(a.YMax, b.YMax)));

    private static bool CoversPixel(in DrawCommand command, int width, int height) => PixelsOf(command, width, height) is not null;

    /// <summary>The first and last columns and rows of the target, inside the clip as it is applied in whole pixels, whose pixel centres lie in the command's bounds; null for none.</summary>
    private static (float Left, float Right, float Bottom, float Top)? PixelsOf(in DrawCommand command, int width, int height)
    {
        var bounds = command.Bounds;
        // Pixel i (from the left or the bottom) has its centre at i + 0.5; edges count as covered, to keep every pixel a rasteriser might draw.
        var left = Math.Max(0f, MathF.Ceiling(bounds.X - 0.5f));
        var right = Math.Min(width - 1f, MathF.Floor(bounds.XMax - 0.5f));
        var bottom = Math.Max(0f, MathF.Ceiling(bounds.Y - 0.5f));
        var top = Math.Min(height - 1f, MathF.Floor(bounds.YMax - 0.5f));
        if (command.Clip is { } clip)
        {
            left = Math.Max(left, MathF.Floor(clip.X));
            right = Math.Min(right, MathF.Ceiling(clip.XMax) - 1f);
            bottom = Math.Max(bottom, MathF.Floor(clip.Y));
            top = Math.Min(top, MathF.Ceiling(clip.YMax) - 1f);
        }
        return left <= right && bottom <= top ? (left, right, bottom, top) : null;
    }
}
