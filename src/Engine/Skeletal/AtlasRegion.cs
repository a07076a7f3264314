namespace Quorin.Engine.Skeletal;

/// <summary>A named rectangle of an atlas page, in pixels from the page's lower-left corner.</summary>
public sealed class AtlasRegion
{
    public AtlasRegion(string name, AtlasPage page, Rect pixels)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(page);
        if (pixels.X < 0 || pixels.Y < 0 || pixels.Width <= 0 || pixels.Height <= 0 || pixels.XMax > page.Width || pixels.YMax > page.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(pixels), pixels, $"The region \"{name}\" lies inside its {page.Width}×{page.Height} page.");
        }
        Name = name;
        Page = page;
        Pixels = pixels;
        Uv = new Rect(pixels.X / page.Width, pixels.Y / page.Height, pixels.Width / page.Width, pixels.Height / page.Height);
    }

    public string Name { get; }

    public AtlasPage Page { get; }

    public Rect Pixels { get; }

    /// <summary>The rectangle as fractions of the page.</summary>
    public Rect Uv { get; }

    public override string ToString() => Name;
}
