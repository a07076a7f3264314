using Quorin.Engine.Particles;

namespace Velloran.Quorin.UISystem;

public static partial class UIUtil
{
    /// <summary>
    /// How long the effects below <paramref name="particle"/> (its own object excluded) run: the largest
    /// duration plus longest start lifetime among the active particle systems there; 0 when there is none.
    /// </summary>
    public static float ChildParticleMaxLength(ParticleSystem particle)
    {
        ArgumentNullException.ThrowIfNull(particle);
        var longest = 0f;
        foreach (var child in particle.GetComponentsInChildren<ParticleSystem>())
        {
            if (ReferenceEquals(child.SceneObject, particle.SceneObject)) continue;
            longest = Math.Max(longest, child.Duration + child.StartLifetime.Max);
        }
        return longest;
    }
}
