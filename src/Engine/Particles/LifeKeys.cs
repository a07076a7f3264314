namespace Quorin.Engine.Particles;

/// <summary>The checks and the lookup shared by the keys of the curves and gradients over a particle's life.</summary>
internal static class LifeKeys
{
    /// <exception cref="ArgumentException">No keys, a time outside 0 to 1 or times out of order.</exception>
    public static void Check(ReadOnlySpan<float> times, string what)
    {
        if (times.Length == 0) throw new ArgumentException($"A {what} has at least one key.", what);
        for (var i = 0; i < times.Length; i++)
        {
            if (!(times[i] >= 0f && times[i] <= 1f)) throw new ArgumentException($"Key {i} of the {what} is at {times[i]}: times run from 0 to 1.", what);
            if (i > 0 && times[i] < times[i - 1]) throw new ArgumentException($"Key {i} of the {what} comes before the key ahead of it.", what);
        }
    }

    /// <summary>
    /// Where <paramref name="t"/> falls: the key to mix from and the fraction of the way to the next one;
    /// before the first key the first with 0, after the last the last with 0.
    /// </summary>
    public static (int From, float Fraction) Locate(ReadOnlySpan<float> times, float t)
    {
        if (t <= times[0]) return (0, 0f);
        for (var i = 1; i < times.Length; i++)
        {
            if (t < times[i]) return (i - 1, (t - times[i - 1]) / (times[i] - times[i - 1]));
        }
        return (times.Length - 1, 0f);
    }
}
