namespace Quorin.Engine;

/// <summary>
/// The engine's time, kept in ticks of 100 ns so that waits and fixed steps come out exact for
/// frame times such as 0.1 s.
/// </summary>
internal sealed class Clock(long startTicks)
{
    public const double TicksPerSecond = TimeSpan.TicksPerSecond;

    private long _lastReal = startTicks;
    private long _fixedAccumulator;

    public long StartTicks { get; } = startTicks;
    public long RealTicks { get; private set; }
    public long ScaledTicks { get; private set; }
    public long UnscaledTicks { get; private set; }
    public long DeltaTicks { get; private set; }
    public long UnscaledDeltaTicks { get; private set; }
    public long FixedTicks { get; private set; }
    public long FixedDeltaTicks { get; set; } = TimeSpan.FromSeconds(0.02).Ticks;
    public long MaximumDeltaTicks { get; set; } = TimeSpan.FromSeconds(1d / 3d).Ticks;
    public double TimeScale { get; set; } = 1d;
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; set; }

    public void BeginFrame(long nowTicks)
    {
        var raw = Math.Max(0, nowTicks - _lastReal);
        _lastReal = nowTicks;
        RealTicks = nowTicks - StartTicks;
        UnscaledDeltaTicks = Math.Min(raw, MaximumDeltaTicks);
        DeltaTicks = (long)Math.Round(UnscaledDeltaTicks * TimeScale);
        UnscaledTicks += UnscaledDeltaTicks;
        ScaledTicks += DeltaTicks;
        _fixedAccumulator += DeltaTicks;
        FrameCount++;
    }

    /// <summary>Takes one fixed step out of the time gathered so far; false when less than a step is left.</summary>
    public bool TryTakeFixedStep()
    {
        if (_fixedAccumulator < FixedDeltaTicks) return false;
        _fixedAccumulator -= FixedDeltaTicks;
        FixedTicks += FixedDeltaTicks;
        return true;
    }

    public static long ToTicks(double seconds) => (long)Math.Round(seconds * TicksPerSecond);

    public static float ToSeconds(long ticks) => (float)(ticks / TicksPerSecond);
}
