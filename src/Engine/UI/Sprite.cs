using System.Numerics;

namespace Quorin.Engine.UI;

/// <summary>
/// A part of a texture drawn by an <see cref="Image"/>: its rectangle in texture pixels (from the
/// lower-left corner) and, for 9-slicing, the border widths that keep their size.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, Rect? rect = null, Vector4 border = default, string? name = null)
    {
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
        Rect = rect ?? new Rect(0f, 0f, texture.Width, texture.Height);
        if (Rect.X < 0 || Rect.Y < 0 || Rect.XMax > texture.Width || Rect.YMax > texture.Height || Rect.Width <= 0 || Rect.Height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(rect), Rect, "The sprite's rectangle lies inside its texture.");
        }
        if (border.X < 0 || border.Y < 0 || border.Z < 0 || border.W < 0) throw new ArgumentOutOfRangeException(nameof(border), border, "Borders are not negative.");
        Border = border;
        Name = name ?? texture.Name;
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    /// <summary>The sprite's pixels in its texture, y from the bottom.</summary>
    public Rect Rect { get; }

    /// <summary>Border widths in pixels: left (X), bottom (Y), right (Z), top (W).</summary>
    public Vector4 Border { get; }

    public Vector2 Size => Rect.Size;

    /// <summary>The sprite's rectangle as fractions of its texture.</summary>
    public Rect Uv => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);
}
