namespace Quorin.Engine.Skeletal;

/// <summary>
/// Plays animations on numbered tracks and poses a skeleton from them. Each track has a current entry,
/// possibly blending in over the entries it replaced, and a queue of entries to follow it. Higher
/// tracks pose over lower ones by their entry's alpha.
/// <para>
/// Reported, after each change or update and in order: <see cref="Event"/> for every event key the
/// current entry's time passes (once per loop); <see cref="Complete"/> each time it reaches the end of
/// its animation (for a loop: of each loop); <see cref="End"/> when an entry that has played stops
/// being applied (replaced without a blend, at the end of its blend-out, or cleared). Entries that are
/// blending out fire no events.
/// </para>
/// </summary>
public sealed class AnimationState
{
    private readonly List<TrackEntry?> _tracks = [];
    private readonly List<Notice> _notices = [];
    private bool _draining;

    public AnimationState(AnimationStateData data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
    }

    public AnimationStateData Data { get; }

    /// <summary>How fast every track plays.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The current entry of each track (null for an empty one).</summary>
    public IReadOnlyList<TrackEntry?> Tracks => _tracks;

    public event Action<TrackEntry, SkeletonEvent>? Event;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? End;

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

    /// <exception cref="ArgumentException">The skeleton data has no animation of that name.</exception>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) => SetAnimation(trackIndex, Find(animationName), loop);

    /// <summary>
    /// Plays the animation on the track now, in place of its current entry and queue. It blends in over
    /// the current entry for the data's blend time; an entry that never played is dropped instead, and
    /// what it was blending over carries on under the new one.
    /// </summary>
    public TrackEntry SetAnimation(int trackIndex, AnimationData animation, bool loop)
    {
        ArgumentNullException.ThrowIfNull(animation);
        var entry = new TrackEntry(trackIndex, animation, loop);
        if (GetCurrent(trackIndex) is { } current)
        {
            current.Next = null;
            if (current.Started)
            {
                entry.MixDuration = Data.GetMix(current.Animation, animation);
                if (entry.MixDuration > 0f) entry.MixingFrom = current;
                else EndChain(current);
            }
            else
            {
                entry.MixingFrom = current.MixingFrom;
                entry.MixDuration = current.MixDuration;
                entry.MixTime = current.MixTime;
            }
        }
        SetCurrent(trackIndex, entry);
        Drain();
        return entry;
    }

    /// <exception cref="ArgumentException">The skeleton data has no animation of that name.</exception>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay) => AddAnimation(trackIndex, Find(animationName), loop, delay);

    /// <summary>
    /// Queues the animation after the last entry of the track: it replaces that entry when the entry's track
    /// time reaches <paramref name="delay"/>; a delay of 0 or less counts from the end of that entry's
    /// animation (its first loop). On an empty track it plays at once.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, AnimationData animation, bool loop, float delay)
    {
        ArgumentNullException.ThrowIfNull(animation);
        if (!float.IsFinite(delay)) throw new ArgumentOutOfRangeException(nameof(delay), delay, "A delay is finite.");
        if (GetCurrent(trackIndex) is not { } last) return SetAnimation(trackIndex, animation, loop);
        while (last.Next is { } next) last = next;
        var entry = new TrackEntry(trackIndex, animation, loop)
        {
            Delay = Math.Max(0f, delay <= 0f ? last.Animation.Duration + delay : delay),
            MixDuration = Data.GetMix(last.Animation, animation),
        };
        last.Next = entry;
        return entry;
    }

    /// <summary>Empties the track: its entries stop at once, and its queue is dropped.</summary>
    public void ClearTrack(int trackIndex)
    {
        if (GetCurrent(trackIndex) is not { } current) return;
        _tracks[trackIndex] = null;
        EndChain(current);
        Drain();
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is not { } current) continue;
            _tracks[i] = null;
            EndChain(current);
        }
        Drain();
    }

    /// <summary>Moves every track on by <paramref name="delta"/> seconds (times the time scales), starts queued entries that are due, and reports.</summary>
    public void Update(float delta)
    {
        if (!float.IsFinite(delta) || delta < 0f) throw new ArgumentOutOfRangeException(nameof(delta), delta, "Time moves forward by a finite amount.");
        delta *= TimeScale;
        for (var i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is not { } entry) continue;
            entry.Advance(delta * entry.TimeScale);
            entry.Started = true;
            Report(entry);
            UpdateMix(entry, delta);
            while (entry.Next is { } next && entry.TrackTime >= next.Delay)
            {
                // The time past the switch belongs to the new entry.
                var over = entry.TimeScale > 0f ? (entry.TrackTime - next.Delay) / entry.TimeScale : 0f;
                entry.Next = null;
                if (next.MixDuration > 0f) next.MixingFrom = entry;
                else EndChain(entry);
                _tracks[i] = next;
                next.Advance(over * next.TimeScale);
                next.MixTime = over;
                next.Started = true;
                Report(next);
                entry = next;
            }
        }
        Drain();
    }

    /// <summary>Poses the skeleton: the setup pose, then each track over the ones below it. The world transform is left to the caller.</summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        skeleton.SetToSetupPose();
        foreach (var entry in _tracks)
        {
            if (entry is null) continue;
            skeleton.CaptureBase();
            ApplyBlend(entry, skeleton, entry.Alpha);
        }
    }

    private static void ApplyBlend(TrackEntry entry, Skeleton skeleton, float weight)
    {
        if (entry.MixingFrom is { } from)
        {
            var mix = entry.Mix;
            ApplyBlend(from, skeleton, weight * (1f - mix));
            weight *= mix;
        }
        entry.Animation.Apply(skeleton, entry.AnimationTime, weight);
    }

    private void UpdateMix(TrackEntry entry, float delta)
    {
        if (entry.MixingFrom is not { } from) return;
        from.Advance(delta * from.TimeScale);
        entry.MixTime += delta;
        UpdateMix(from, delta);
        if (entry.MixTime < entry.MixDuration) return;
        entry.MixingFrom = null;
        EndChain(from);
    }

    /// <summary>Queues the events and completions of the entry's time since its last report.</summary>
    private void Report(TrackEntry entry)
    {
        var (from, to) = (entry.ReportedTo, entry.TrackTime);
        if (to <= from) return;
        entry.ReportedTo = to;
        var animation = entry.Animation;
        var duration = animation.Duration;
        if (!entry.Loop || duration <= 0f)
        {
            ReportLoop(entry, 0f, from, to);
            return;
        }
        var firstLoop = from < 0f ? 0 : (long)MathF.Floor(from / duration);
        var lastLoop = (long)MathF.Floor(to / duration);
        for (var loop = firstLoop; loop <= lastLoop; loop++) ReportLoop(entry, loop * duration, from, to);
    }

    /// <summary>Reports one pass of the animation that starts at track time <paramref name="start"/>, within (from, to].</summary>
    private void ReportLoop(TrackEntry entry, float start, float from, float to)
    {
        foreach (var key in entry.Animation.Events)
        {
            var time = start + key.Time;
            if (time > from && time <= to) _notices.Add(new(NoticeKind.Event, entry, key));
        }
        var end = start + entry.Animation.Duration;
        if (end > from && end <= to) _notices.Add(new(NoticeKind.Complete, entry, null));
    }

    private void EndChain(TrackEntry entry)
    {
        for (TrackEntry? ended = entry; ended is not null; ended = ended.MixingFrom)
        {
            if (ended.Started) _notices.Add(new(NoticeKind.End, ended, null));
        }
    }

    private void SetCurrent(int trackIndex, TrackEntry entry)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        while (_tracks.Count <= trackIndex) _tracks.Add(null);
        _tracks[trackIndex] = entry;
    }

    /// <summary>Runs the queued callbacks; those a callback causes run in the same pass.</summary>
    private void Drain()
    {
        if (_draining) return;
        _draining = true;
        try
        {
            for (var i = 0; i < _notices.Count; i++)
            {
                var notice = _notices[i];
                switch (notice.Kind)
                {
                    case NoticeKind.Event:
                        Event?.Invoke(notice.Entry, notice.Event!);
                        break;
                    case NoticeKind.Complete:
                        Complete?.Invoke(notice.Entry);
                        break;
                    default:
                        End?.Invoke(notice.Entry);
                        break;
                }
            }
        }
        finally
        {
            _notices.Clear();
            _draining = false;
        }
    }

    private AnimationData Find(string name) =>
        Data.SkeletonData.FindAnimation(name) ?? throw new ArgumentException($"The skeleton \"{Data.SkeletonData.Name}\" has no animation \"{name}\".", nameof(name));

    private enum NoticeKind
    {
        Event,
        Complete,
        End,
    }

    private readonly record struct Notice(NoticeKind Kind, TrackEntry Entry, SkeletonEvent? Event);
}
