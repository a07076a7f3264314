/*
 * Keeps tweens in the order added and advances them by clock ticks. One that has ended stays
 * listed but inactive until the sweep closing Update or KillAll, so Count and Matching test
 * IsActive. Matching and KillAll walk a copy, which lets the list change meanwhile.
 */
namespace Quorin.Engine.Tweening;

/// <summary>The running tweens of the engine, advanced once per frame after the Update stage.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public int Count
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                if (tween.IsActive) count++;
            }
            return count;
        }
    }

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Remove(Tween tween) => _tweens.Remove(tween);

    public void Update(Clock clock)
    {
        // Fixed before the loop, so tweens appended during it wait for the next call.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.TargetIsGone) tween.Kill();
            if (!tween.IsDue(clock.FrameCount)) continue;
            var delta = tween.IgnoreTimeScale ? clock.UnscaledDeltaTicks : clock.DeltaTicks;
            // A scale of 1 keeps the ticks exact; at 0.25, 1000 ticks become 250, rounded to whole
            // ticks.
            tween.Advance(tween.TimeScale == 1f ? delta : (long)Math.Round(delta * (double)tween.TimeScale));
        }
        _tweens.RemoveAll(static t => !t.IsActive);
    }

    /// <summary>The top-level tweens (not those inside sequences) whose id or target is <paramref name="key"/>.</summary>
    public IEnumerable<Tween> Matching(object key)
    {
        // The copy is taken when enumeration begins, but IsActive is read as each tween is
        // reached.
        foreach (var tween in _tweens.ToArray())
        {
            if (tween.IsActive && (Equals(tween.Id, key) || ReferenceEquals(tween.Target, key))) yield return tween;
        }
    }

    public void KillAll(bool complete)
    {
        foreach (var tween in _tweens.ToArray()) tween.Kill(complete);
        _tweens.RemoveAll(static t => !t.IsActive);
    }
}
