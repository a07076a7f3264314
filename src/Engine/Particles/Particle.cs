using System.Numerics;

namespace Quorin.Engine.Particles;

/// <summary>One live particle, in its system's simulation space (the emitter's local space or the world).</summary>
public struct Particle
{
    public Vector3 Position;

    public Vector3 Velocity;

    /// <summary>Degrees about the view axis.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float AngularVelocity;

    public float StartSize;

    public Color StartColor;

    /// <summary>Seconds it was given to live.</summary>
    public float StartLifetime;

    /// <summary>Seconds it has left; at 0 or below it dies.</summary>
    public float RemainingLifetime;

    /// <summary>The fraction of its life it has lived, 0 to 1.</summary>
    public readonly float NormalizedAge => StartLifetime > 0f ? Math.Clamp(1f - RemainingLifetime / StartLifetime, 0f, 1f) : 1f;
}
