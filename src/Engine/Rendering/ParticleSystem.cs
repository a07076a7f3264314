namespace Quorin.Engine.Rendering;

/// <summary>
/// The timing of a particle effect: it emits for <see cref="Duration"/> seconds, and each particle
/// lives a start lifetime between <see cref="StartLifetimeMin"/> and <see cref="StartLifetimeMax"/>,
/// so the effect has ended <see cref="Duration"/> + <see cref="StartLifetimeMax"/> seconds after it began.
/// </summary>
public sealed class ParticleSystem : Component
{
    private float _startLifetimeMin = 5f;
    private float _startLifetimeMax = 5f;

    /// <summary>Seconds of emission.</summary>
    public float Duration
    {
        get;
        set => field = NonNegative(value);
    } = 5f;

    public float StartLifetimeMin => _startLifetimeMin;

    public float StartLifetimeMax => _startLifetimeMax;

    /// <summary>Every particle lives <paramref name="seconds"/>.</summary>
    public void SetStartLifetime(float seconds) => SetStartLifetime(seconds, seconds);

    /// <summary>Each particle lives a time between the two.</summary>
    public void SetStartLifetime(float min, float max)
    {
        NonNegative(min);
        NonNegative(max);
        if (min > max) throw new ArgumentException($"The shortest start lifetime {min} is above the longest {max}.", nameof(min));
        _startLifetimeMin = min;
        _startLifetimeMax = max;
    }

    private static float NonNegative(float seconds) =>
        seconds >= 0f && float.IsFinite(seconds) ? seconds : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A time is a finite number of seconds, 0 or more.");
}
