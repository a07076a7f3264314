namespace Quorin.Engine.Tweening;

/// <summary>
/// A running animation of values over time: a value tween or a <see cref="Sequence"/>. It starts
/// advancing in the frame after it was made, waits its delay, plays its loops and completes on the
/// frame its time runs out, when its end value is set exactly and its completion callbacks run.
/// It is killed without completing by <see cref="Kill"/>, <see cref="Tweens.Kill"/> or the
/// destruction of its engine-object target.
/// </summary>
public abstract class Tween
{
    private readonly int _createdFrame;
    private long _time;
    private bool _started;

    private protected Tween(float duration)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A duration is a finite number of seconds, 0 or more.");
        DurationTicks = Clock.ToTicks(duration);
        _createdFrame = World.Require().Clock.FrameCount;
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration => Clock.ToSeconds(DurationTicks);

    public float Delay => Clock.ToSeconds(DelayTicks);

    /// <summary>Loops to play; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>What <see cref="Tweens.Kill"/> and <see cref="Tweens.IsTweening"/> find the tween by, with <see cref="Target"/>.</summary>
    public object? Id { get; private set; }

    /// <summary>The object the tween animates; a destroyed engine object kills the tween.</summary>
    public object? Target { get; private set; }

    /// <summary>Advances by unscaled time, unaffected by the time scale.</summary>
    public bool IgnoreTimeScale { get; private set; }

    /// <summary>How fast it plays against the frame's time: 2 twice as fast, 0 holds it where it is.</summary>
    public float TimeScale
    {
        get;
        set => field = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A time scale is a finite number, 0 or more.");
    } = 1f;

    /// <summary>Not yet completed or killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>Seconds played since the delay ended, loops included.</summary>
    public float Elapsed => Clock.ToSeconds(Math.Max(0L, _time - DelayTicks));

    internal long DurationTicks { get; private protected set; }

    internal long DelayTicks { get; private set; }

    /// <summary>Delay plus all loops; long.MaxValue for endless loops.</summary>
    internal long TotalTicks => Loops < 0 ? long.MaxValue : DelayTicks + DurationTicks * Loops;

    internal Sequence? Owner { get; set; }

    private Action? CompleteAction { get; set; }

    private Action? UpdateAction { get; set; }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && Loops >= 0)
        {
            Complete();
            return;
        }
        IsActive = false;
    }

    /// <summary>Jumps to the end of the last loop and completes (endless tweens are only killed).</summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (Loops < 0)
        {
            IsActive = false;
            return;
        }
        Goto(TotalTicks);
    }

    // Settings, given through the chaining methods of TweenSettings.

    internal void UseEase(Ease ease) => Ease = ease;

    internal void UseDelay(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is a finite number of seconds, 0 or more.");
        ThrowIfStarted();
        DelayTicks = Clock.ToTicks(seconds);
    }

    internal void UseLoops(int loops, LoopType type)
    {
        if (loops is 0 or < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are 1 or more, or -1 for ever.");
        ThrowIfStarted();
        Loops = loops;
        LoopType = type;
    }

    internal void UseId(object? id) => Id = id;

    internal void UseTarget(object? target) => Target = target;

    internal void UseIgnoreTimeScale(bool ignore) => IgnoreTimeScale = ignore;

    internal void AddOnComplete(Action action) => CompleteAction += action;

    internal void AddOnUpdate(Action action) => UpdateAction += action;

    /// <summary>Whether the runner should advance the tween in this frame.</summary>
    internal bool IsDue(int frame) => IsActive && !IsPaused && frame != _createdFrame;

    internal bool TargetIsGone => Target is EngineObject { IsDestroyed: true };

    internal void Advance(long deltaTicks)
    {
        var target = _time + deltaTicks;
        if (target < _time) target = long.MaxValue;
        Goto(target);
    }

    /// <summary>Moves to a point of the tween's own time line (delay included) and applies the value there.</summary>
    internal void Goto(long time)
    {
        if (!IsActive) return;
        _time = Math.Min(Math.Max(0L, time), TotalTicks);
        var played = _time - DelayTicks;
        if (played < 0) return;
        var finished = Loops >= 0 && _time >= TotalTicks;
        var position = LoopPosition(played, finished);
        var fraction = DurationTicks == 0 ? (Backwards(Loops - 1) ? 0f : 1f) : (float)((double)position / DurationTicks);
        Apply(Easing.Evaluate(Ease, fraction), position, finished);
        if (!_started) _started = true;
        Invoke(UpdateAction, "OnUpdate");
        if (!finished) return;
        IsComplete = true;
        IsActive = false;
        Invoke(CompleteAction, "OnComplete");
    }

    /// <summary>Rewinds a tween of a sequence that loops, so that it plays again.</summary>
    internal void Rewind()
    {
        IsActive = true;
        IsComplete = false;
        _time = 0;
    }

    /// <summary>Sets the values for the eased rate of the current loop.</summary>
    /// <param name="rate">The eased rate, 0 at the start value and 1 at the end value.</param>
    /// <param name="position">Ticks into the loop, before easing.</param>
    /// <param name="finished">This is the final update.</param>
    private protected abstract void Apply(float rate, long position, bool finished);

    private protected bool HasStarted => _started;

    /// <summary>Ticks into the current loop, counted from the start value (so backwards in a yoyo's return).</summary>
    private long LoopPosition(long played, bool finished)
    {
        if (DurationTicks == 0) return 0;
        var loop = finished ? Loops - 1 : played / DurationTicks;
        var within = finished ? DurationTicks : played % DurationTicks;
        return Backwards(loop) ? DurationTicks - within : within;
    }

    private bool Backwards(long loop) => LoopType == LoopType.Yoyo && loop % 2 == 1;

    private void ThrowIfStarted()
    {
        if (_started) throw new InvalidOperationException("The tween has already started.");
    }

    private static void Invoke(Action? action, string name)
    {
        if (action is null) return;
        try
        {
            action();
        }
        catch (Exception error)
        {
            World.Require().Report(error, $"Tween {name}");
        }
    }
}
