namespace Quorin.Engine.Particles;

/// <summary>The seeded generator of a particle system (xorshift): the same seed gives the same particles on every run.</summary>
internal struct ParticleRandom(uint seed)
{
    // A zero state would stay zero; any other seed is kept as it is.
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A fraction from 0 up to, not including, 1.</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / (1 << 24));
    }
}
