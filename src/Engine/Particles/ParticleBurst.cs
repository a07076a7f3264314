namespace Quorin.Engine.Particles;

/// <summary>
/// <see cref="Count"/> particles at once, <see cref="Time"/> seconds into each cycle of the system, then
/// again every <see cref="Interval"/> seconds, <see cref="Cycles"/> times in all.
/// </summary>
public readonly record struct ParticleBurst
{
    public ParticleBurst(float time, int count, int cycles = 1, float interval = 0f)
    {
        if (!(time >= 0f) || !float.IsFinite(time)) throw new ArgumentOutOfRangeException(nameof(time), time, "A burst's time is a finite number of seconds, 0 or more.");
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfLessThan(cycles, 1);
        if (!(interval >= 0f) || !float.IsFinite(interval)) throw new ArgumentOutOfRangeException(nameof(interval), interval, "A burst's interval is a finite number of seconds, 0 or more.");
        if (cycles > 1 && interval == 0f) throw new ArgumentException("A burst that repeats needs an interval above 0.", nameof(interval));
        Time = time;
        Count = count;
        Cycles = cycles;
        Interval = interval;
    }

    public float Time { get; }

    public int Count { get; }

    public int Cycles { get; }

    public float Interval { get; }
}
