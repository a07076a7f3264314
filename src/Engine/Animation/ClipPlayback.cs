using Quorin.Engine.Tweening;

namespace Quorin.Engine.Animation;

/// <summary>One play of a clip on an animator: playing until it completes (once) or is stopped.</summary>
public sealed class ClipPlayback
{
    private readonly List<TrackBinding> _bindings;
    private readonly Tweener<float> _tween;
    private Action? _completed;

    // The time up to which the events have been sent; below 0 before the first sample, so that events at 0 go then.
    private float _sentUpTo = -1f;

    internal ClipPlayback(ViewAnimator animator, ViewAnimationClip clip, List<TrackBinding> bindings)
    {
        Animator = animator;
        Clip = clip;
        _bindings = bindings;
        Sample(0f);
        _tween = Tweens.To(() => 0f, Sample, clip.Duration, clip.Duration)
            .SetTarget(animator)
            .SetIgnoreTimeScale(clip.IgnoreTimeScale)
            .OnComplete(Finish);
        _tween.TimeScale = animator.Speed;
    }

    public ViewAnimator Animator { get; }

    public ViewAnimationClip Clip { get; }

    public bool IsPlaying => _tween.IsActive;

    public bool IsComplete => _tween.IsComplete;

    /// <summary>Seconds played.</summary>
    public float Time => _tween.Elapsed;

    /// <summary>Runs once when the clip has played to its end; at once when it already has. A stopped clip never completes.</summary>
    public void OnComplete(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (IsComplete) action();
        else _completed += action;
    }

    /// <summary>Stops where it is, without completing.</summary>
    public void Stop() => _tween.Kill();

    internal void SetSpeed(float speed) => _tween.TimeScale = speed;

    /// <summary>Shows the pose at <paramref name="time"/> and sends the events passed since the last sample, however far back it was.</summary>
    private void Sample(float time)
    {
        foreach (var binding in _bindings) binding.Apply(time);
        if (time <= _sentUpTo) return;
        var after = _sentUpTo;
        _sentUpTo = time;
        Clip.SendEvents(Animator, after, time);
    }

    private void Finish()
    {
        var completed = _completed;
        _completed = null;
        Animator.Report(this);
        if (completed is null) return;
        foreach (var action in completed.GetInvocationList().Cast<Action>())
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                World.Require().Report(error, $"Completion of the clip \"{Clip.Name}\"");
            }
        }
    }
}
