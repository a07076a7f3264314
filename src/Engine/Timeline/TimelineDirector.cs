namespace Quorin.Engine.Timeline;

/// <summary>
/// Plays a <see cref="TimelineAsset"/> on its object: builds the graph of the tracks that are not muted
/// when playback starts, moves the time by its update mode and evaluates the clips. It keeps the
/// bindings from tracks to scene objects and a table of named references that clips resolve.
/// On the engine's clocks the director stops by itself at the end; in manual mode its owner sets
/// <see cref="Time"/>, calls <see cref="Evaluate"/> and decides when it ends.
/// </summary>
public sealed class TimelineDirector : Behaviour
{
    private readonly Dictionary<TimelineTrack, object?> _bindings = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, object?> _references = new(StringComparer.Ordinal);
    private TimelineAsset? _asset;

    /// <summary>The timeline played; changing it stops the director.</summary>
    public TimelineAsset? Asset
    {
        get => _asset;
        set
        {
            if (ReferenceEquals(_asset, value)) return;
            Stop();
            _asset = value;
        }
    }

    /// <summary>The template this director was built from, if any.</summary>
    public TimelineTemplate? Template { get; internal set; }

    public DirectorUpdateMode UpdateMode { get; set; } = DirectorUpdateMode.GameTime;

    /// <summary>Start playing when the object wakes.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The playhead in seconds; setting it evaluates nothing.</summary>
    public double Time { get; set; }

    /// <summary>The timeline's length in seconds; 0 without a timeline.</summary>
    public double Duration => _asset?.Duration ?? 0d;

    public DirectorState State { get; private set; }

    public bool IsPlaying => State == DirectorState.Playing;

    /// <summary>Raised when a playback ends: at the timeline's end, by <see cref="Stop"/>, or when the director leaves the scene.</summary>
    public event Action? Stopped;

    /// <summary>The graph of the current playback; null when stopped.</summary>
    public TimelineGraph? Graph { get; private set; }

    /// <summary>Starts or resumes playback (nothing without a timeline); the graph is built when there is none.</summary>
    public void Play()
    {
        if (_asset is null) return;
        Graph ??= new TimelineGraph(this, _asset);
        State = DirectorState.Playing;
    }

    /// <summary>Holds the playhead where it is; the playing clips stop.</summary>
    public void Pause()
    {
        if (State != DirectorState.Playing) return;
        State = DirectorState.Paused;
        Graph?.StopClips();
    }

    /// <summary>Plays on from where it was paused.</summary>
    public void Resume() => Play();

    /// <summary>Ends playback: the playing clips stop, the graph is dropped and the time goes back to 0.</summary>
    public void Stop()
    {
        var graph = Graph;
        Graph = null;
        State = DirectorState.Paused;
        graph?.StopClips();
        Time = 0d;
        if (graph is not null) Stopped?.Invoke();
    }

    /// <summary>Builds the graph anew from the timeline, so that tracks muted or unmuted since take effect; the playhead stays.</summary>
    public void RebuildGraph()
    {
        Graph?.StopClips();
        Graph = _asset is null ? null : new TimelineGraph(this, _asset);
    }

    /// <summary>Evaluates the clips at <see cref="Time"/>, building the graph when there is none.</summary>
    public void Evaluate()
    {
        if (_asset is null || IsDestroyed) return;
        Graph ??= new TimelineGraph(this, _asset);
        Graph.Evaluate(Time);
    }

    /// <summary>Binds a track to an object (a scene object, a component or anything a track expects); null unbinds.</summary>
    public void SetBinding(TimelineTrack track, object? value)
    {
        ArgumentNullException.ThrowIfNull(track);
        if (value is null) _bindings.Remove(track);
        else _bindings[track] = value;
    }

    public object? GetBinding(TimelineTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        return _bindings.GetValueOrDefault(track);
    }

    /// <summary>Stores an object under a name in the reference table; clips resolve it through their graph.</summary>
    public void SetReferenceValue(string name, object? value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _references[name] = value;
    }

    /// <summary>The object stored under the name; <paramref name="found"/> tells whether the name is in the table.</summary>
    public object? GetReferenceValue(string name, out bool found)
    {
        ArgumentNullException.ThrowIfNull(name);
        found = _references.TryGetValue(name, out var value);
        return value;
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void Update()
    {
        if (State != DirectorState.Playing || UpdateMode == DirectorUpdateMode.Manual) return;
        var delta = UpdateMode == DirectorUpdateMode.GameTime ? Engine.Time.DeltaTime : Engine.Time.UnscaledDeltaTime;
        Time += delta * (Graph?.Speed ?? 1d);
        if (Time < Duration)
        {
            Evaluate();
            return;
        }
        Time = Duration;
        Evaluate();
        Stop();
    }

    /// <summary>A director that leaves the scene (deactivated or destroyed) stops.</summary>
    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy()
    {
        _bindings.Clear();
        _references.Clear();
    }
}
