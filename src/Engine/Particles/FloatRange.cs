namespace Quorin.Engine.Particles;

/// <summary>A number picked for each new particle between <see cref="Min"/> and <see cref="Max"/> (one value when they are equal).</summary>
public readonly record struct FloatRange
{
    public FloatRange(float value)
        : this(value, value)
    {
    }

    /// <exception cref="ArgumentException">An end is not finite, or <paramref name="min"/> is above <paramref name="max"/>.</exception>
    public FloatRange(float min, float max)
    {
        if (!float.IsFinite(min) || !float.IsFinite(max)) throw new ArgumentOutOfRangeException(nameof(min), $"A range runs between finite numbers, not {min} and {max}.");
        if (min > max) throw new ArgumentException($"The lower end {min} is above the upper end {max}.", nameof(min));
        Min = min;
        Max = max;
    }

    public float Min { get; }

    public float Max { get; }

    /// <summary>The value at a fraction <paramref name="t"/> (0 to 1) of the way from the lower end.</summary>
    public float At(float t) => Min + (Max - Min) * t;

    /// <summary>The range itself when neither end is below 0.</summary>
    internal FloatRange NonNegative(string what) =>
        Min >= 0f ? this : throw new ArgumentOutOfRangeException(what, Min, $"The {what} is 0 or more.");
}
