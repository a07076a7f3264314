namespace Quorin.Engine.Animation;

/// <summary>
/// A named animation of a view: tracks of keyframed properties of the animated object and its
/// children, events it sends to the object's behaviours on the way, and a tag that plays it with
/// others ("ui-open", "ui-close").
/// </summary>
public sealed class ViewAnimationClip(string name, string tag)
{
    private readonly List<AnimationTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];

    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    /// <summary>The hash of <see cref="Name"/> (<see cref="ViewAnimator.StringToHash"/>).</summary>
    public int NameHash { get; } = ViewAnimator.StringToHash(name);

    public string Tag { get; } = tag ?? throw new ArgumentNullException(nameof(tag));

    /// <summary>Plays on unscaled time, so it runs while the game's time is slowed or stopped.</summary>
    public bool IgnoreTimeScale { get; set; }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>The events in time order (in the order they were added at one time).</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Seconds until the last key of the longest track or the last event, whichever is later.</summary>
    public float Duration => Math.Max(_tracks.Count == 0 ? 0f : _tracks.Max(t => t.End), _events.Count == 0 ? 0f : _events[^1].Time);

    public ViewAnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        _events.Insert(_events.FindLastIndex(e => e.Time <= animationEvent.Time) + 1, animationEvent);
        return this;
    }

    /// <summary>Sends the events after <paramref name="after"/> up to and including <paramref name="upTo"/> to the animator's object, in time order.</summary>
    internal void SendEvents(ViewAnimator animator, float after, float upTo)
    {
        foreach (var animationEvent in _events.ToArray())
        {
            if (animationEvent.Time > upTo) break;
            if (animationEvent.Time > after && !animator.IsDestroyed) AnimationEventReceivers.Send(animator.SceneObject, animationEvent, this);
        }
    }

    /// <summary>Adds a track for a property of the object at <paramref name="path"/> (empty: the animated object).</summary>
    public AnimationTrack Track(string path, AnimatedProperty property)
    {
        var track = new AnimationTrack(path, property);
        _tracks.Add(track);
        return track;
    }
}
