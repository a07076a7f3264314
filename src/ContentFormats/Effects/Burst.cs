namespace Quorin.ContentFormats.Effects;

/// <summary><see cref="Count"/> particles at <see cref="Time"/> seconds into each cycle, <see cref="Cycles"/> times <see cref="Interval"/> seconds apart.</summary>
public sealed record Burst
{
    public float? Time { get; set; }

    public required int Count { get; set; }

    public int? Cycles { get; set; }

    public float? Interval { get; set; }
}
