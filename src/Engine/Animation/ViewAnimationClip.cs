namespace Quorin.Engine.Animation;

/// <summary>
/// A named animation of a view: tracks of keyframed properties of the animated object and its
/// children, and a tag that plays it with others ("ui-open", "ui-close").
/// </summary>
public sealed class ViewAnimationClip(string name, string tag)
{
    private readonly List<AnimationTrack> _tracks = [];

    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public string Tag { get; } = tag ?? throw new ArgumentNullException(nameof(tag));

    /// <summary>Plays on unscaled time, so it runs while the game's time is slowed or stopped.</summary>
    public bool IgnoreTimeScale { get; set; }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Seconds until the last key of the longest track.</summary>
    public float Duration => _tracks.Count == 0 ? 0f : _tracks.Max(t => t.End);

    /// <summary>Adds a track for a property of the object at <paramref name="path"/> (empty: the animated object).</summary>
    public AnimationTrack Track(string path, AnimatedProperty property)
    {
        var track = new AnimationTrack(path, property);
        _tracks.Add(track);
        return track;
    }
}
