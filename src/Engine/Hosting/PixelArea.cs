namespace Quorin.Engine.Hosting;

/// <summary>A rectangle of a drawing surface's pixels, from its top-left corner.</summary>
internal readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    /// <summary>The whole of a surface <paramref name="width"/> by <paramref name="height"/>.</summary>
    public static PixelArea Whole(int width, int height) => new(0, 0, width, height);

    /// <summary>
    /// The largest rectangle of the shape <paramref name="shapeWidth"/> by <paramref name="shapeHeight"/> that
    /// fits a window <paramref name="windowWidth"/> by <paramref name="windowHeight"/>, centred in it: a window
    /// of another shape keeps bars beside it or above and below it.
    /// </summary>
    public static PixelArea Letterbox(int windowWidth, int windowHeight, int shapeWidth, int shapeHeight)
    {
        var scale = Math.Min((double)windowWidth / shapeWidth, (double)windowHeight / shapeHeight);
        var width = Math.Max(1, Math.Min(windowWidth, (int)Math.Round(shapeWidth * scale)));
        var height = Math.Max(1, Math.Min(windowHeight, (int)Math.Round(shapeHeight * scale)));
        return new((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>The distance of the bottom edge from the surface's bottom, as the GPU counts rows.</summary>
    public int Bottom(int surfaceHeight) => surfaceHeight - Y - Height;
}
