namespace Quorin.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one time line: appended one after another, joined to the last
/// one, or inserted at a time. A tween in a sequence is played by it alone; its start value is read
/// when the sequence reaches it. The sequence completes when its last item ends.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = [];
    private long _lastStart;
    private long _position = -1;

    internal Sequence()
        : base(0f)
    {
    }

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Place(DurationTicks, tween);

    /// <summary>Adds a tween starting with the tween or interval added last.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    /// <summary>Adds a tween at a time (seconds from the start of the sequence).</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Place(TicksOf(atSeconds), tween);

    public Sequence AppendInterval(float seconds)
    {
        ThrowIfPlaying();
        _lastStart = DurationTicks;
        DurationTicks += TicksOf(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(DurationTicks, callback);

    public Sequence InsertCallback(float atSeconds, Action callback) => PlaceCallback(TicksOf(atSeconds), callback);

    private protected override void Apply(float rate, long position, bool finished)
    {
        var at = Ease == Ease.Linear ? position : (long)Math.Round(rate * (double)DurationTicks);
        // Callbacks run when the play head passes them going forwards; a restarted loop passes them again.
        var from = at >= _position ? _position : LoopType == LoopType.Restart ? -1 : at;
        _position = at;
        foreach (var item in _items)
        {
            if (item.Tween is { } tween)
            {
                if (at >= item.Start && (tween.IsActive || tween.IsComplete && at < item.Start + tween.TotalTicks)) Drive(tween, at - item.Start);
                // A head gone back before a tween that has played (a yoyo's return, a restarted loop) leaves it at its start,
                // not where the last frame inside it left it.
                else if (at < item.Start && tween.Elapsed > 0f) Drive(tween, 0);
            }
            else if (item.Start <= at && item.Start > from)
            {
                Invoke(item.Callback!);
            }
        }
    }

    private static void Drive(Tween tween, long local)
    {
        if (!tween.IsActive) tween.Rewind();
        tween.Goto(local);
    }

    private Sequence Place(long start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfPlaying();
        if (tween.Owner is not null || ReferenceEquals(tween, this)) throw new InvalidOperationException("A tween can be in one sequence only.");
        if (tween.Loops < 0) throw new ArgumentException("A tween that loops for ever cannot be in a sequence.", nameof(tween));
        tween.Owner = this;
        World.Require().Tweens.Remove(tween);
        _items.Add(new Item(start, tween, null));
        _lastStart = start;
        DurationTicks = Math.Max(DurationTicks, start + tween.TotalTicks);
        return this;
    }

    private Sequence PlaceCallback(long start, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ThrowIfPlaying();
        _items.Add(new Item(start, null, callback));
        DurationTicks = Math.Max(DurationTicks, start);
        return this;
    }

    private void ThrowIfPlaying()
    {
        if (HasStarted) throw new InvalidOperationException("A sequence cannot change once it has started.");
    }

    private static long TicksOf(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A time is a finite number of seconds, 0 or more.");
        return Clock.ToTicks(seconds);
    }

    private static void Invoke(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception error)
        {
            World.Require().Report(error, "Sequence callback");
        }
    }

    private sealed record Item(long Start, Tween? Tween, Action? Callback);
}
