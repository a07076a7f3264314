namespace Quorin.Engine.Animation;

/// <summary>
/// One layer of a <see cref="ViewAnimator"/>: it is in one state at a time, a clip of the animator
/// played by its name, and holds the clip's last pose once the clip has played to its end. A layer
/// with a <see cref="DefaultState"/> enters it from its start whenever the animator is enabled.
/// The clip's events go as the state's time passes them: those at 0 when a state is entered at its
/// start, and those between two times when the same state is entered again further on.
/// </summary>
public sealed class AnimatorLayer
{
    private readonly ViewAnimator _animator;
    private readonly List<AnimatorTransition> _transitions = [];
    private List<TrackBinding> _bindings = [];
    private bool _setThisFrame;

    internal AnimatorLayer(ViewAnimator animator, int index)
    {
        _animator = animator;
        Index = index;
    }

    public int Index { get; }

    /// <summary>The name of the clip the layer starts in; null starts in none.</summary>
    public string? DefaultState { get; set; }

    /// <summary>The clip of the current state; null before any state was entered.</summary>
    public ViewAnimationClip? CurrentClip { get; private set; }

    /// <summary>Seconds into the current clip, at most its length.</summary>
    public float Time { get; private set; }

    /// <summary>The name of the current state; null before any state was entered.</summary>
    public string? CurrentStateName => CurrentClip?.Name;

    /// <summary>The hash of the current state's name (<see cref="ViewAnimator.StringToHash"/>); 0 before any state was entered.</summary>
    public int ShortNameHash => CurrentClip?.NameHash ?? 0;

    /// <summary>How far the current state has played, as a fraction of its clip; 1 for no state or an empty clip.</summary>
    public float NormalizedTime => CurrentClip is { Duration: > 0f } clip ? Time / clip.Duration : 1f;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Adds a move to the state <paramref name="to"/> from <paramref name="from"/>, or from any other state when null; the first that holds is taken.</summary>
    public AnimatorTransition AddTransition(string? from, string to)
    {
        var transition = new AnimatorTransition(from, to);
        _transitions.Add(transition);
        return transition;
    }

    /// <summary>Enters the clip's state at <paramref name="time"/>; null <paramref name="bindings"/> keeps those of the current state.</summary>
    internal void Enter(ViewAnimationClip clip, List<TrackBinding>? bindings, float time)
    {
        var from = ReferenceEquals(CurrentClip, clip) ? Time : -1f;
        CurrentClip = clip;
        _bindings = bindings ?? _bindings;
        Time = Math.Clamp(time, 0f, clip.Duration);
        _setThisFrame = true;
        Sample();
        if (from < Time && (from >= 0f || Time == 0f)) clip.SendEvents(_animator, from, Time);
    }

    /// <summary>Moves the state on by the time <paramref name="delta"/> gives for its clip, unless it was entered during this step.</summary>
    internal void Advance(Func<ViewAnimationClip, float> delta)
    {
        if (CurrentClip is not { } clip) return;
        if (_setThisFrame)
        {
            _setThisFrame = false;
            return;
        }
        if (Time >= clip.Duration) return;
        var from = Time;
        Time = Math.Min(clip.Duration, Time + delta(clip) * _animator.Speed);
        Sample();
        if (Time > from) clip.SendEvents(_animator, from, Time);
    }

    /// <summary>The first transition out of the current state whose conditions hold, or null.</summary>
    internal AnimatorTransition? Due(AnimatorParameters parameters)
    {
        foreach (var transition in _transitions)
        {
            if (transition.Leaves(this) && transition.Holds(parameters, this)) return transition;
        }
        return null;
    }

    internal void ClearEntered() => _setThisFrame = false;

    internal void Clear()
    {
        CurrentClip = null;
        _bindings = [];
        Time = 0f;
        _setThisFrame = false;
    }

    private void Sample()
    {
        foreach (var binding in _bindings) binding.Apply(Time);
    }
}
