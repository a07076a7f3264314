namespace Quorin.Engine;

/// <summary>
/// Frame time. Scaled values follow <see cref="TimeScale"/>; unscaled ones do not. A frame's delta is
/// capped at <see cref="MaximumDeltaTime"/>, so a long stall does not flood the frame with fixed steps.
/// With no engine running every value is zero.
/// </summary>
public static class Time
{
    private static Clock? Clock => World.Current?.Clock;

    /// <summary>The scaled time of this frame in seconds; inside FixedUpdate the fixed step.</summary>
    public static float DeltaTime => Clock is { } c ? (c.InFixedStep ? Clock.ToSeconds(c.FixedDeltaTicks) : Clock.ToSeconds(c.DeltaTicks)) : 0f;

    public static float UnscaledDeltaTime => Clock is { } c ? Clock.ToSeconds(c.UnscaledDeltaTicks) : 0f;

    /// <summary>Scaled seconds since the engine started, as of this frame.</summary>
    public static float ScaledTime => (float)ScaledTimeAsDouble;

    public static double ScaledTimeAsDouble => Clock is { } c ? c.ScaledTicks / Clock.TicksPerSecond : 0d;

    /// <summary>Unscaled seconds since the engine started, as of this frame.</summary>
    public static float UnscaledTime => (float)UnscaledTimeAsDouble;

    public static double UnscaledTimeAsDouble => Clock is { } c ? c.UnscaledTicks / Clock.TicksPerSecond : 0d;

    /// <summary>Seconds of the backend's clock since the engine started, as of this frame (the virtual clock in tests).</summary>
    public static float RealtimeSinceStartup => Clock is { } c ? (float)(c.RealTicks / Clock.TicksPerSecond) : 0f;

    /// <summary>Scaled seconds of the fixed steps run so far.</summary>
    public static float FixedTime => Clock is { } c ? (float)(c.FixedTicks / Clock.TicksPerSecond) : 0f;

    /// <summary>The number of the current frame; 1 in the first frame, 0 before it.</summary>
    public static int FrameCount => Clock?.FrameCount ?? 0;

    public static bool InFixedTimeStep => Clock?.InFixedStep ?? false;

    /// <summary>How fast scaled time runs: 1 normal, 0 stopped. Takes effect from the next frame.</summary>
    public static float TimeScale
    {
        get => (float)(Clock?.TimeScale ?? 1d);
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a finite value of 0 or more.");
            World.Require().Clock.TimeScale = value;
        }
    }

    /// <summary>The scaled length of one fixed step; 0.02 s by default.</summary>
    public static float FixedDeltaTime
    {
        get => Clock is { } c ? Clock.ToSeconds(c.FixedDeltaTicks) : 0.02f;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A fixed step is longer than 0.");
            World.Require().Clock.FixedDeltaTicks = Clock.ToTicks(value);
        }
    }

    /// <summary>The longest unscaled delta a frame may have; 1/3 s by default.</summary>
    public static float MaximumDeltaTime
    {
        get => Clock is { } c ? Clock.ToSeconds(c.MaximumDeltaTicks) : 1f / 3f;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "The largest delta is longer than 0.");
            World.Require().Clock.MaximumDeltaTicks = Clock.ToTicks(value);
        }
    }
}
