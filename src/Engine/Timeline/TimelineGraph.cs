namespace Quorin.Engine.Timeline;

/// <summary>
/// What a director plays: for each track not muted when the graph was built, its mixer and one
/// playable per clip. An evaluation first stops every clip the playhead has left (tracks and clips in
/// order), then starts and evaluates every active one. A clip is active from its start up to, not
/// including, its end. A clip the playhead passed over whole between two evaluations (a short or an
/// empty one) starts, is evaluated at its end and stops, all in the evaluation that passed it; it
/// plays once until the playhead goes back before its start.
/// </summary>
public sealed class TimelineGraph
{
    private readonly List<TimelinePlayable> _mixers = [];
    private double _lastTime;
    private bool _evaluating;
    private int _generation;

    internal TimelineGraph(TimelineDirector director, TimelineAsset asset)
    {
        Director = director;
        Asset = asset;
        _lastTime = director.Time;
        foreach (var track in asset.OutputTracks)
        {
            if (track.Muted) continue;
            var mixer = new TimelinePlayable(this, track, null);
            mixer.Behaviour = Make(() => track.CreateMixer(this), track, "CreateMixer");
            var inputs = new List<TimelinePlayable>(track.Clips.Count);
            foreach (var clip in track.Clips)
            {
                var playable = new TimelinePlayable(this, track, clip);
                playable.Behaviour = Make(() => clip.Asset.CreateBehaviour(this, clip), track, "CreateBehaviour");
                inputs.Add(playable);
            }
            mixer.Inputs = inputs;
            _mixers.Add(mixer);
        }
    }

    public TimelineDirector Director { get; }

    public TimelineAsset Asset { get; }

    /// <summary>How many seconds of the timeline the director's clock moves per second; a new graph starts at 1, 0 holds the playhead.</summary>
    public double Speed
    {
        get;
        set => field = value >= 0d && double.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A timeline's speed is a finite number, 0 or more.");
    } = 1d;

    /// <summary>The director's binding of the track (any object), or null.</summary>
    public object? GetBinding(TimelineTrack track) => Director.IsDestroyed ? null : Director.GetBinding(track);

    /// <summary>
    /// The binding as a T: the bound object itself, or, when a scene object or a component is bound,
    /// its transform (for T = <see cref="Transform"/>) or its first component of type T; null otherwise.
    /// </summary>
    public T? GetBinding<T>(TimelineTrack track) where T : class
    {
        var bound = GetBinding(track);
        if (bound is EngineObject { IsDestroyed: true }) return null;
        var owner = bound switch
        {
            SceneObject sceneObject => sceneObject,
            Component component => component.SceneObject,
            _ => null,
        };
        return bound as T ?? (owner is null ? null : owner.Transform as T ?? owner.GetComponent<T>());
    }

    /// <summary>The director's reference of that name, or null.</summary>
    public object? GetReferenceValue(string name) =>
        Director.IsDestroyed ? null : Director.GetReferenceValue(name, out _);

    internal void Evaluate(double time)
    {
        if (_evaluating) return;
        _evaluating = true;
        var generation = _generation;
        try
        {
            var lower = _lastTime;
            _lastTime = time;
            foreach (var mixer in _mixers)
            {
                foreach (var input in mixer.Inputs)
                {
                    if (!input.IsPlaying || IsActive(input.Clip!, time)) continue;
                    Stop(input, time);
                    if (generation != _generation) return;
                }
            }
            foreach (var mixer in _mixers)
            {
                foreach (var input in mixer.Inputs)
                {
                    var clip = input.Clip!;
                    if (time < clip.Start) input.IsDone = false;
                    var active = IsActive(clip, time);
                    if (!active && (input.IsPlaying || input.IsDone || clip.Start < lower || clip.End > time)) continue;
                    if (!input.IsPlaying)
                    {
                        Start(input);
                        if (generation != _generation) return;
                    }
                    input.LocalTime = active ? Math.Clamp(time - clip.Start, 0d, clip.Duration) : clip.Duration;
                    Process(input);
                    if (generation != _generation) return;
                    if (active) continue;
                    Stop(input, time);
                    if (generation != _generation) return;
                }
                Process(mixer);
                if (generation != _generation) return;
            }
        }
        finally
        {
            _evaluating = false;
        }
    }

    /// <summary>Stops every playing clip (pause or stop); the next evaluation starts the active ones again.</summary>
    internal void StopClips()
    {
        _generation++;
        foreach (var mixer in _mixers)
        {
            foreach (var input in mixer.Inputs)
            {
                if (input.IsPlaying) Stop(input, Director.Time);
            }
        }
    }

    private static bool IsActive(TimelineClip clip, double time) => time >= clip.Start && time < clip.End;

    private static void Start(TimelinePlayable playable)
    {
        playable.IsPlaying = true;
        playable.LocalTime = 0d;
        if (playable.Behaviour is { } behaviour) Call(() => behaviour.OnClipStart(playable), playable.Track, "OnClipStart");
    }

    private static void Process(TimelinePlayable playable)
    {
        if (playable.Behaviour is { } behaviour) Call(() => behaviour.ProcessFrame(playable), playable.Track, "ProcessFrame");
    }

    private static void Stop(TimelinePlayable playable, double time)
    {
        playable.IsPlaying = false;
        if (playable.Clip is { } clip)
        {
            playable.LocalTime = Math.Clamp(time - clip.Start, 0d, clip.Duration);
            playable.IsDone = time >= clip.End;
        }
        if (playable.Behaviour is { } behaviour) Call(() => behaviour.OnClipStop(playable), playable.Track, "OnClipStop");
    }

    private static void Call(Action action, TimelineTrack track, string where)
    {
        try
        {
            action();
        }
        // A faulty clip is reported like any engine callback; the rest of the timeline plays on.
        catch (Exception error)
        {
            World.Require().Report(error, $"Timeline track \"{track.Name}\" {where}");
        }
    }

    private static T? Make<T>(Func<T?> make, TimelineTrack track, string where) where T : class
    {
        T? made = null;
        Call(() => { made = make(); }, track, where);
        return made;
    }
}
