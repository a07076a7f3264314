namespace Quorin.Engine.Animation;

/// <summary>
/// The animations of a view: named, tagged clips of its object and children, played by tag. It
/// lists the clips that are playing and reports each completion once. Disabling or destroying
/// it stops its clips without completing them.
/// Its layers (layer 0 always exists) each play one clip as a state, by name, from a given time;
/// they are apart from the tagged plays: they are not listed as playing and report no completion.
/// Clip events reach the behaviours of its object as the plays and states pass their times.
/// Layers move between their states by transitions that read the animator's flags, integers and triggers.
/// </summary>
public sealed class ViewAnimator : Behaviour
{
    private readonly List<ViewAnimationClip> _clips = [];
    private readonly List<ClipPlayback> _playing = [];
    private readonly List<AnimatorLayer> _layers;
    private bool _defaultStatesDue;

    public ViewAnimator() => _layers = [new(this, 0)];

    /// <summary>
    /// The hash of a state's or a trigger's name, which <see cref="AnimatorLayer.ShortNameHash"/> compares with and
    /// <see cref="SetTrigger(int)"/> takes: FNV-1a over the
    /// name's UTF-8 bytes, so the same name has the same hash in every run, and code may keep it in a static.
    /// </summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = 2166136261u;
        foreach (var b in System.Text.Encoding.UTF8.GetBytes(name)) hash = (hash ^ b) * 16777619u;
        return unchecked((int)hash);
    }

    /// <summary>How fast its plays and states run: 2 twice as fast, 0 holds them.</summary>
    public float Speed
    {
        get;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A speed is a finite number, 0 or more.");
            field = value;
            foreach (var playback in Playing) playback.SetSpeed(value);
        }
    } = 1f;

    public IReadOnlyList<ViewAnimationClip> Clips => _clips;

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    /// <summary>The flags, integers and triggers its layers' transitions read.</summary>
    public AnimatorParameters Parameters { get; } = new();

    public void SetBool(string name, bool value) => Parameters.SetBool(name, value);

    public bool GetBool(string name) => Parameters.GetBool(name);

    public void SetInteger(string name, int value) => Parameters.SetInteger(name, value);

    public int GetInteger(string name) => Parameters.GetInteger(name);

    public void SetTrigger(string name) => Parameters.SetTrigger(name);

    /// <summary>Sets the trigger whose name has the hash <paramref name="id"/>.</summary>
    public void SetTrigger(int id) => Parameters.SetTrigger(id);

    public void ResetTrigger(string name) => Parameters.ResetTrigger(name);

    public void ResetTrigger(int id) => Parameters.ResetTrigger(id);

    public AnimatorLayer AddLayer()
    {
        var layer = new AnimatorLayer(this, _layers.Count);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>The clip of the layer's current state; null when it is in none.</summary>
    public ViewAnimationClip? GetCurrentClip(int layer)
    {
        var target = Layer(layer);
        EnterDefaultStates();
        return target.CurrentClip;
    }

    /// <summary>
    /// Puts the layer in the state of the clip named <paramref name="stateName"/>, <paramref name="fixedTime"/>
    /// seconds into it (held to its length), and shows that pose at once; the state then moves on with the
    /// frame's time from the next frame on. An unknown name is logged and changes nothing.
    /// </summary>
    public void PlayInFixedTime(string stateName, int layer, float fixedTime)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        var target = Layer(layer);
        if (!IsActiveAndEnabled) return;
        EnterDefaultStates();
        var clip = FindClip(stateName);
        if (clip is null)
        {
            EngineLog.Warning($"The animator on \"{Name}\" has no state \"{stateName}\".");
            return;
        }
        // A loop driven every frame stays in its state: its bindings are kept.
        var bindings = ReferenceEquals(target.CurrentClip, clip) ? null : Bind(clip);
        target.Enter(clip, bindings, float.IsFinite(fixedTime) ? fixedTime : 0f);
    }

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

    /// <summary>The clip of that name; null when the animator has none.</summary>
    public ViewAnimationClip? FindClip(string name) => _clips.Find(c => c.Name == name);

    /// <summary>Starts the clip of that name, or returns null when there is none.</summary>
    public ClipPlayback? PlayClip(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!IsActiveAndEnabled) return null;
        var clip = FindClip(name);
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

    // The default states are entered when first needed after enabling, so that a template can give
    // the clips and states after adding the animator.
    protected internal override void OnEnable() => _defaultStatesDue = true;

    /// <summary>Whether each frame moves its states on; off, they move only when <see cref="Step"/> is called.</summary>
    public bool AutoStep { get; set; } = true;

    /// <summary>Moves its states on by <paramref name="seconds"/> (times <see cref="Speed"/>), as a frame would; for an animator its owner steps by hand.</summary>
    public void Step(float seconds)
    {
        if (!(seconds >= 0f) || !float.IsFinite(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A step is a finite number of seconds, 0 or more.");
        if (!IsActiveAndEnabled) return;
        // A state put in place before a hand step moves by it; one a transition enters during it waits for the next.
        foreach (var layer in _layers) layer.ClearEntered();
        Move(_ => seconds);
    }

    // Each layer takes at most one transition a frame, before it moves on; a state entered this way
    // shows its first pose now and moves from the next frame on.
    protected internal override void LateUpdate()
    {
        if (AutoStep) Move(static clip => clip.IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime);
    }

    private void Move(Func<ViewAnimationClip, float> delta)
    {
        EnterDefaultStates();
        foreach (var layer in _layers)
        {
            if (layer.Due(Parameters) is { } transition) Take(layer, transition);
            layer.Advance(delta);
        }
    }

    protected internal override void OnDisable()
    {
        Stop();
        foreach (var layer in _layers) layer.Clear();
    }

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
        var playback = new ClipPlayback(this, clip, Bind(clip));
        _playing.Add(playback);
        return playback;
    }

    private void EnterDefaultStates()
    {
        if (!_defaultStatesDue || !IsActiveAndEnabled) return;
        _defaultStatesDue = false;
        foreach (var layer in _layers)
        {
            if (layer.DefaultState is { } state && FindClip(state) is { } clip) layer.Enter(clip, Bind(clip), 0f);
        }
    }

    private void Take(AnimatorLayer layer, AnimatorTransition transition)
    {
        transition.UseTriggers(Parameters);
        if (FindClip(transition.To) is not { } clip)
        {
            EngineLog.Warning($"The animator on \"{Name}\" has no state \"{transition.To}\".");
            return;
        }
        layer.Enter(clip, ReferenceEquals(layer.CurrentClip, clip) ? null : Bind(clip), 0f);
    }

    private AnimatorLayer Layer(int layer) =>
        layer >= 0 && layer < _layers.Count ? _layers[layer] : throw new ArgumentOutOfRangeException(nameof(layer), layer, $"The animator on \"{Name}\" has {_layers.Count} layers.");

    private List<TrackBinding> Bind(ViewAnimationClip clip)
    {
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
        return bindings;
    }
}
