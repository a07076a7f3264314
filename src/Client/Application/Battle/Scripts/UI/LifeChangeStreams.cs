using R3;

namespace Quorin;

/// <summary>
/// A life value as a life bar follows it: each new latest value, and the settled value, which takes the
/// latest once it has stayed unchanged for the quiet time (scaled seconds, counted by <see cref="Tick"/>).
/// A subscriber of the latest values reads <see cref="Settled"/> as the value before the change.
/// </summary>
public sealed class LifeChangeStreams(float quietSeconds) : IDisposable
{
    private readonly Subject<int> _latest = new();
    private readonly Subject<int> _settled = new();
    private float _quiet = -1f;

    public int Latest { get; private set; }

    public int Settled { get; private set; }

    /// <summary>Each latest value that differs from the one before.</summary>
    public Observable<int> LatestChanges => _latest;

    /// <summary>The latest value once it has been quiet for the quiet time.</summary>
    public Observable<int> SettledChanges => _settled;

    /// <summary>Both values start at <paramref name="life"/>, with nothing pending.</summary>
    public void Reset(int life)
    {
        Latest = life;
        Settled = life;
        _quiet = -1f;
    }

    /// <summary>A new latest value; each one restarts the quiet time.</summary>
    public void Push(int life)
    {
        if (life == Latest) return;
        Latest = life;
        _quiet = 0f;
        _latest.OnNext(life);
    }

    public void Tick(float deltaTime)
    {
        if (_quiet < 0f) return;
        _quiet += deltaTime;
        if (_quiet < quietSeconds) return;
        _quiet = -1f;
        Settled = Latest;
        _settled.OnNext(Latest);
    }

    /// <summary>Ends both streams and their subscriptions.</summary>
    public void Dispose()
    {
        _latest.Dispose();
        _settled.Dispose();
    }
}
