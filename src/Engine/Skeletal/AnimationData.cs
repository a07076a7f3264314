namespace Quorin.Engine.Skeletal;

/// <summary>A named animation: timelines of bone and slot properties and the events it fires, lasting until its last key.</summary>
public sealed class AnimationData
{
    private readonly SkeletonTimeline[] _timelines;

    public AnimationData(string name, IEnumerable<SkeletonTimeline> timelines, IEnumerable<SkeletonEvent>? events = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(timelines);
        Name = name;
        _timelines = [.. timelines];
        Events = [.. (events ?? []).OrderBy(e => e.Time)];
        if (Events.Any(e => !(e.Time >= 0f) || !float.IsFinite(e.Time))) throw new ArgumentOutOfRangeException(nameof(events), "An event's time is a finite number of seconds, 0 or more.");
        Duration = Math.Max(_timelines.Length == 0 ? 0f : _timelines.Max(t => t.Duration), Events.Count == 0 ? 0f : Events[^1].Time);
    }

    public string Name { get; }

    /// <summary>The time of its last key, in seconds.</summary>
    public float Duration { get; }

    public IReadOnlyList<SkeletonTimeline> Timelines => _timelines;

    /// <summary>The event keys in order of time.</summary>
    public IReadOnlyList<SkeletonEvent> Events { get; }

    /// <summary>Poses the skeleton at <paramref name="time"/> of the animation with the weight (see <see cref="SkeletonTimeline"/>).</summary>
    public void Apply(Skeleton skeleton, float time, float weight)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        foreach (var timeline in _timelines) timeline.Apply(skeleton, time, weight);
    }

    public override string ToString() => Name;
}
