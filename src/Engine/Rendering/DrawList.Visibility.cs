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
    private const int MaxCovers = 32;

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
    /// <paramref name="alphas"/> holds what each command's texture holds in alpha. Unless <paramref name="everyCover"/>, a
    /// command is looked for under the largest few of the covers after it: a frame's drawing pays for the look.
    /// </summary>
    public static void MarkCovered(ReadOnlySpan<DrawCommand> commands, int width, int height, ReadOnlySpan<TextureAlpha> alphas, Span<bool> covered, bool everyCover = false)
    {
        covered[..commands.Length].Clear();
        var covers = everyCover ? new Cover[commands.Length] : _covers ??= new Cover[MaxCovers];
        var count = 0;
        // One sweep from the last command back, holding the covers drawn after the one looked at.
        for (var i = commands.Length - 1; i >= 0; i--)
        {
            ref readonly var command = ref commands[i];
            if (command.Stencil is { Writes: true }) count = 0;
            else if (count > 0 && command.Kind is DrawKind.Quad or DrawKind.Triangles && PixelsOf(command, width, height) is { } pixels)
            {
                for (var k = 0; k < count; k++)
                {
                    ref readonly var cover = ref covers[k];
                    if (cover.Stencil is { } test && test != command.Stencil) continue;
                    if (cover.X < pixels.Left + 0.5f && pixels.Right + 0.5f < cover.XMax && cover.Y < pixels.Bottom + 0.5f && pixels.Top + 0.5f < cover.YMax)
                    {
                        covered[i] = true;
                        break;
                    }
                }
            }
            if (!IsOpaque(command, alphas[i]) || !IsAxisAligned(command) || command.Stencil is { ColorMask: not ColorWriteMask.All }) continue;
            var bounds = command.Bounds;
            var area = command.Clip is { } clip ? Intersect(bounds, clip) : bounds;
            var added = new Cover(area.X, area.Y, area.XMax, area.YMax, area.Width * area.Height, i, command.Stencil);
            if (count < covers.Length)
            {
                covers[count++] = added;
                continue;
            }
            // Full: the new cover takes the place of the smallest, of equal ones the furthest on.
            var smallest = 0;
            for (var k = 1; k < count; k++)
            {
                if (covers[k].Area < covers[smallest].Area || covers[k].Area == covers[smallest].Area && covers[k].Index > covers[smallest].Index) smallest = k;
            }
            if (covers[smallest].Area <= added.Area) covers[smallest] = added;
        }
    }

    [ThreadStatic]
    private static Cover[]? _covers;

    /// <summary>A cover's area in the target, its place in the list and the stencil test it is drawn under.</summary>
    private readonly record struct Cover(float X, float Y, float XMax, float YMax, float Area, int Index, StencilState? Stencil);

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
