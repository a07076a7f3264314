namespace Quorin.Engine.Particles;

/// <summary>
/// A colour over a particle's life: keys of (fraction of the life from 0 to 1, colour), mixed in straight
/// lines between them, the first key's colour before it and the last one's after it.
/// </summary>
public sealed class ParticleGradient
{
    private readonly float[] _times;
    private readonly Color[] _colors;

    /// <exception cref="ArgumentException">No keys, a time outside 0 to 1 or times out of order.</exception>
    public ParticleGradient(params (float Time, Color Color)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _times = [.. keys.Select(static k => k.Time)];
        _colors = [.. keys.Select(static k => k.Color)];
        LifeKeys.Check(_times, "gradient");
    }

    public Color Evaluate(float t)
    {
        var (from, fraction) = LifeKeys.Locate(_times, t);
        return fraction == 0f ? _colors[from] : Color.Lerp(_colors[from], _colors[from + 1], fraction);
    }
}
