namespace Quorin.Engine;

/// <summary>
/// The engine's random numbers for looks (shakes, effect picks), on the main thread.
/// Never for anything the battle rules compute.
/// </summary>
public static class EngineRandom
{
    private const int FloatSteps = 1 << 24;

    private static readonly Ambient<System.Random> Generator = new(static () => new System.Random());

    /// <summary>Starts the sequence again from a seed, so that a test sees the same numbers every run.</summary>
    public static void InitState(int seed) => Generator.Value = new System.Random(seed);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * (Generator.Value.Next(FloatSteps + 1) / (float)FloatSteps);

    /// <summary>A whole number from <paramref name="min"/> up to, not including, <paramref name="max"/>; <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : Generator.Value.Next(min, max);
}
