namespace Quorin.Engine.Animation;

/// <summary>
/// One layer of a <see cref="ViewAnimator"/>: it is in one state at a time, a clip of the animator
/// played by its name, and holds the clip's last pose once the clip has played to its end. A layer
/// with a <see cref="DefaultState"/> enters it from its start whenever the animator is enabled.
/// </summary>
public sealed class AnimatorLayer
{
    private List<TrackBinding> _bindings = [];
    private bool _setThisFrame;

    internal AnimatorLayer(int index) => Index = index;

    public int Index { get; }

    /// <summary>The name of the clip the layer starts in; null starts in none.</summary>
    public string? DefaultState { get; set; }

    /// <summary>The clip of the current state; null before any state was entered.</summary>
    public ViewAnimationClip? CurrentClip { get; private set; }

    /// <summary>Seconds into the current clip, at most its length.</summary>
    public float Time { get; private set; }

    /// <summary>Enters the clip's state at <paramref name="time"/>; null <paramref name="bindings"/> keeps those of the current state.</summary>
    internal void Enter(ViewAnimationClip clip, List<TrackBinding>? bindings, float time)
    {
        CurrentClip = clip;
        _bindings = bindings ?? _bindings;
        Time = Math.Clamp(time, 0f, clip.Duration);
        _setThisFrame = true;
        Sample();
    }

    /// <summary>Moves the state on by the frame's time, unless it was entered during this frame.</summary>
    internal void Advance()
    {
        if (CurrentClip is not { } clip) return;
        if (_setThisFrame)
        {
            _setThisFrame = false;
            return;
        }
        if (Time >= clip.Duration) return;
        var delta = clip.IgnoreTimeScale ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        Time = Math.Min(clip.Duration, Time + delta);
        Sample();
    }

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
