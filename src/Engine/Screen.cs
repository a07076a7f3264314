namespace Quorin.Engine;

public enum ScreenOrientation
{
    Portrait,
    Landscape,
}

/// <summary>The orientations the game may ask the display for.</summary>
public enum ScreenRotation
{
    AutoRotation,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}

/// <summary>The two special values of <see cref="Screen.SleepTimeout"/>.</summary>
public static class ScreenSleep
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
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

    /// <summary>
    /// How long the display may stay on without a touch: seconds, <see cref="ScreenSleep.NeverSleep"/> or
    /// <see cref="ScreenSleep.SystemSetting"/>. A desktop window has no say over the display's sleep, so
    /// the value is only kept.
    /// </summary>
    public static int SleepTimeout
    {
        get => Sleep.Value;
        set => Sleep.Value = value;
    }

    private static readonly Ambient<int> Sleep = new(static () => ScreenSleep.SystemSetting);

    // A desktop window does not turn with the device: the orientation asked for and the rotations allowed are only kept.

    public static ScreenRotation RequestedOrientation
    {
        get => Requested.Value;
        set => Requested.Value = value;
    }

    public static bool AutorotateToPortrait
    {
        get => ToPortrait.Value;
        set => ToPortrait.Value = value;
    }

    public static bool AutorotateToPortraitUpsideDown
    {
        get => ToPortraitUpsideDown.Value;
        set => ToPortraitUpsideDown.Value = value;
    }

    private static readonly Ambient<ScreenRotation> Requested = new(static () => ScreenRotation.AutoRotation);
    private static readonly Ambient<bool> ToPortrait = new();
    private static readonly Ambient<bool> ToPortraitUpsideDown = new();
}
