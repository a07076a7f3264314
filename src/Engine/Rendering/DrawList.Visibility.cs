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
        return command.Color.ToBytes().A != 0 && textureAlpha != TextureAlpha.Clear;
    }

    /// <summary>
    /// Whether <paramref name="command"/> replaces every pixel it draws with a fully opaque colour, as it is drawn
    /// blended by its alpha: a quad of opaque colour and texture, drawn plainly or with a built-in effect, which keeps
    /// the texture's alpha. Drawn without blending, it leaves the same pixels.
    /// </summary>
    public static bool IsOpaque(in DrawCommand command, TextureAlpha textureAlpha) =>
        command.Kind == DrawKind.Quad && command.Blend == BlendMode.Alpha && textureAlpha == TextureAlpha.Opaque
        && command.Color.ToBytes().A == 255 && command.Material?.Shader.Program is null;

    /// <summary>Whether some pixel centre of the target, inside the clip as it is applied in whole pixels, lies in the command's bounds.</summary>
    private static bool CoversPixel(in DrawCommand command, int width, int height)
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
        return left <= right && bottom <= top;
    }
}
