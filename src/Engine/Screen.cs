namespace Quorin.Engine;

public enum ScreenOrientation
{
    Portrait,
    Landscape,
}

/// <summary>The drawing surface: size in pixels, the safe area and the orientation that follows from them.</summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public static int Width => World.Current?.ScreenWidth ?? DefaultWidth;

    public static int Height => World.Current?.ScreenHeight ?? DefaultHeight;

    /// <summary>The part of the screen clear of notches and rounded corners (the whole screen on a desktop).</summary>
    public static Rect SafeArea => World.Current?.SafeArea ?? new Rect(0f, 0f, DefaultWidth, DefaultHeight);

    public static float Dpi => World.Current?.Dpi ?? 96f;

    public static ScreenOrientation Orientation => Height >= Width ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;
}
