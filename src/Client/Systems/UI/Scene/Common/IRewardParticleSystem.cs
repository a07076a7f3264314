using System.Numerics;
using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>One live particle as the reward effect reads and writes it; the position is in the system's local space.</summary>
public struct RewardParticle
{
    public Vector3 Position;
    public float StartLifetime;
    public float RemainingLifetime;
}

/// <summary>
/// The particle system of a reward effect as its overlay drives it: the live particles read into a
/// buffer and written back. The engine has no particle kit yet; an emitter implements this.
/// </summary>
public interface IRewardParticleSystem
{
    /// <summary>Where the system sits; its local space is that of the particles.</summary>
    Transform Transform { get; }

    int MaxParticles { get; }

    /// <summary>Copies the live particles into the buffer; answers how many there are.</summary>
    int GetParticles(RewardParticle[] particles);

    /// <summary>Replaces the live particles by the first <paramref name="count"/> of the buffer; a particle without remaining lifetime dies.</summary>
    void SetParticles(RewardParticle[] particles, int count);
}
