using Quorin.Engine;

namespace VlPkg.UISystem;

/// <summary>
/// Value tweens with exponential ease-out in scaled time, run by a behaviour on the object they belong
/// to (added on first use), so that all the tweens of an object can be stopped together.
/// </summary>
public sealed class VlTween : Behaviour
{
    private readonly List<Entry> _entries = [];

    /// <summary>The number of tweens running on this object.</summary>
    public int Count => _entries.Count;

    /// <summary>
    /// Runs a value from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>:
    /// <paramref name="onStart"/> before the first step, <paramref name="onUpdate"/> with each step's value,
    /// <paramref name="onComplete"/> after the step that reaches the end. The first step is in the next Update.
    /// </summary>
    public static void Value(SceneObject owner, float from, float to, float seconds, Action<float> onUpdate, Action? onComplete = null, Action? onStart = null)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var runner = owner.GetComponent<VlTween>() ?? owner.AddComponent<VlTween>();
        runner._entries.Add(new Entry(from, to, seconds, onUpdate, onComplete, onStart));
    }

    /// <summary>Stops every tween of the object without completing it.</summary>
    public static void Kill(SceneObject? owner)
    {
        if (owner != null && owner.GetComponent<VlTween>() is { } runner) runner._entries.Clear();
    }

    /// <summary>Exponential ease-out: fast at first, settling at 1.</summary>
    public static float EaseOutExpo(float progress) => progress >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * progress);

    protected override void Update()
    {
        if (_entries.Count == 0) return;
        var delta = Time.DeltaTime;
        foreach (var entry in _entries.ToArray())
        {
            // A callback may have stopped the tweens of this object.
            if (!_entries.Contains(entry)) continue;
            if (!entry.Started)
            {
                entry.Started = true;
                entry.OnStart?.Invoke();
            }
            entry.Elapsed += delta;
            var progress = entry.Seconds > 0f ? Math.Min(1f, entry.Elapsed / entry.Seconds) : 1f;
            entry.OnUpdate(entry.From + (entry.To - entry.From) * EaseOutExpo(progress));
            if (progress < 1f) continue;
            _entries.Remove(entry);
            entry.OnComplete?.Invoke();
        }
    }

    private sealed class Entry(float from, float to, float seconds, Action<float> onUpdate, Action? onComplete, Action? onStart)
    {
        public float From { get; } = from;
        public float To { get; } = to;
        public float Seconds { get; } = seconds;
        public Action<float> OnUpdate { get; } = onUpdate;
        public Action? OnComplete { get; } = onComplete;
        public Action? OnStart { get; } = onStart;
        public float Elapsed { get; set; }
        public bool Started { get; set; }
    }
}
