namespace Quorin.Engine.Particles;

/// <summary>
/// A factor over a particle's life: keys of (fraction of the life from 0 to 1, value), straight lines
/// between them, the first key's value before it and the last one's after it.
/// </summary>
public sealed class ParticleCurve
{
    private readonly float[] _times;
    private readonly float[] _values;

    /// <exception cref="ArgumentException">No keys, a time outside 0 to 1, times out of order or a value that is not finite.</exception>
    public ParticleCurve(params (float Time, float Value)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _times = [.. keys.Select(static k => k.Time)];
        _values = [.. keys.Select(static k => k.Value)];
        LifeKeys.Check(_times, "curve");
        if (!_values.All(float.IsFinite)) throw new ArgumentException("The values of a curve are finite.", nameof(keys));
    }

    public float Evaluate(float t)
    {
        var (from, fraction) = LifeKeys.Locate(_times, t);
        return fraction == 0f ? _values[from] : _values[from] + (_values[from + 1] - _values[from]) * fraction;
    }
}
