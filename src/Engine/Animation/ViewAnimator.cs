namespace Quorin.Engine.Animation;

/// <summary>
/// The animations of a view: named, tagged clips of its object and children, played by tag. It
/// lists the clips that are playing and reports each completion once. Disabling or destroying
/// it stops its clips without completing them.
/// </summary>
public sealed class ViewAnimator : Behaviour
{
    private readonly List<ViewAnimationClip> _clips = [];
    private readonly List<ClipPlayback> _playing = [];

    public IReadOnlyList<ViewAnimationClip> Clips => _clips;

    /// <summary>Raised once for each clip that played to its end.</summary>
    public event Action<ClipPlayback>? ClipCompleted;

    /// <summary>The clips playing now, in the order they started.</summary>
    public IReadOnlyList<ClipPlayback> Playing
    {
        get
        {
            _playing.RemoveAll(static p => !p.IsPlaying);
            return _playing;
        }
    }

    public ViewAnimationClip AddClip(ViewAnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips.Add(clip);
        return clip;
    }

    /// <summary>Starts every clip with the tag (from its start, stopping an earlier play of it); returns them, empty when none has the tag.</summary>
    public IReadOnlyList<ClipPlayback> Play(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        var started = new List<ClipPlayback>();
        if (!IsActiveAndEnabled) return started;
        foreach (var clip in _clips)
        {
            if (clip.Tag == tag) started.Add(Start(clip));
        }
        return started;
    }

    /// <summary>Starts the clip of that name, or returns null when there is none.</summary>
    public ClipPlayback? PlayClip(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!IsActiveAndEnabled) return null;
        var clip = _clips.Find(c => c.Name == name);
        return clip is null ? null : Start(clip);
    }

    /// <summary>Stops the clips with the tag, or all of them.</summary>
    public void Stop(string? tag = null)
    {
        foreach (var playback in _playing.ToArray())
        {
            if (tag is null || playback.Clip.Tag == tag) playback.Stop();
        }
        _playing.RemoveAll(static p => !p.IsPlaying);
    }

    /// <summary>Plays the tag on every active animator of a view (the object and its descendants).</summary>
    public static List<ClipPlayback> PlayInChildren(SceneObject view, string tag)
    {
        ArgumentNullException.ThrowIfNull(view);
        var started = new List<ClipPlayback>();
        foreach (var animator in view.GetComponentsInChildren<ViewAnimator>()) started.AddRange(animator.Play(tag));
        return started;
    }

    /// <summary>The clips playing on the animators of a view.</summary>
    public static List<ClipPlayback> PlayingInChildren(SceneObject view)
    {
        ArgumentNullException.ThrowIfNull(view);
        var playing = new List<ClipPlayback>();
        foreach (var animator in view.GetComponentsInChildren<ViewAnimator>()) playing.AddRange(animator.Playing);
        return playing;
    }

    protected internal override void OnDisable() => Stop();

    internal void Report(ClipPlayback playback)
    {
        _playing.Remove(playback);
        ClipCompleted?.Invoke(playback);
    }

    private ClipPlayback Start(ViewAnimationClip clip)
    {
        foreach (var earlier in _playing.ToArray())
        {
            if (ReferenceEquals(earlier.Clip, clip)) earlier.Stop();
        }
        var bindings = new List<TrackBinding>();
        foreach (var track in clip.Tracks)
        {
            if (track.Keys.Count == 0) continue;
            var target = track.Path.Length == 0 ? Transform : Transform.Find(track.Path);
            if (target is null)
            {
                EngineLog.Warning($"The clip \"{clip.Name}\" on \"{Name}\" animates \"{track.Path}\", which is not there.");
                continue;
            }
            bindings.Add(new TrackBinding(track, target.SceneObject));
        }
        var playback = new ClipPlayback(this, clip, bindings);
        _playing.Add(playback);
        return playback;
    }
}
