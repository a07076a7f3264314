namespace Quorin.Engine.Skeletal;

/// <summary>
/// One animation played on a track of an <see cref="AnimationState"/>: its time on the track, how it
/// blends in over the entry it replaced, and the entry queued to follow it.
/// </summary>
public sealed class TrackEntry
{
    private float _trackTime;

    internal TrackEntry(int trackIndex, AnimationData animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public int TrackIndex { get; }

    public AnimationData Animation { get; }

    public bool Loop { get; set; }

    /// <summary>
    /// Seconds the entry has played (its own time scale applied). Setting it jumps: the events and completions
    /// between the old and the new time are not reported.
    /// </summary>
    public float TrackTime
    {
        get => _trackTime;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A track time is finite.");
            _trackTime = value;
            ReportedTo = value;
        }
    }

    /// <summary>The time within the animation: wrapped for a loop, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Animation.Duration;
            if (duration <= 0f) return 0f;
            return Loop ? _trackTime % duration : Math.Min(_trackTime, duration);
        }
    }

    /// <summary>How fast the entry plays relative to its state.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The weight of the track's pose over the tracks below it.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>For a queued entry: the previous entry's track time at which this one replaces it.</summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds over which the entry blends in over the one it replaced.</summary>
    public float MixDuration { get; set; }

    /// <summary>Seconds the blend has run.</summary>
    public float MixTime { get; internal set; }

    /// <summary>The entry this one is blending in over; null once the blend is done.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>This entry's share of the blend with <see cref="MixingFrom"/>, from 0 to 1.</summary>
    public float Mix => MixingFrom is null || MixDuration <= 0f ? 1f : Math.Min(1f, MixTime / MixDuration);

    /// <summary>True once the track time has reached the animation's duration (for a loop: its first loop).</summary>
    public bool IsComplete => _trackTime >= Animation.Duration;

    /// <summary>True once the entry has been updated as its track's current entry.</summary>
    internal bool Started { get; set; }

    /// <summary>The track time up to which events and completions have been reported; below 0 before the first update.</summary>
    internal float ReportedTo { get; set; } = -1f;

    internal void Advance(float seconds) => _trackTime += seconds;

    public override string ToString() => Animation.Name;
}
