/*
 * Checks the default duration and start lifetime of a particle system, that both keep what is
 * assigned, and that a refused value throws and leaves the former one in place.
 */
using Quorin.Engine.Particles;

namespace Quorin.Engine.Tests.Particles;

public sealed class ParticleSystemTests : HostedTest
{
    [Fact]
    public void AParticleSystemKeepsItsDurationAndStartLifetimeRange()
    {
        var particles = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        Assert.Equal((5f, 5f, 5f), (particles.Duration, particles.StartLifetime.Min, particles.StartLifetime.Max));

        particles.Duration = 1.5f;
        particles.StartLifetime = new FloatRange(0.2f, 0.8f);
        Assert.Equal((1.5f, 0.2f, 0.8f), (particles.Duration, particles.StartLifetime.Min, particles.StartLifetime.Max));
        // A `FloatRange` of one value has it as both ends.
        particles.StartLifetime = new FloatRange(2f);
        Assert.Equal((2f, 2f), (particles.StartLifetime.Min, particles.StartLifetime.Max));
        Assert.Throws<ArgumentOutOfRangeException>(() => particles.Duration = -0.1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => particles.Duration = 0f);
        // Still the value set before the two refused assignments.
        Assert.Equal(1.5f, particles.Duration);
    }

    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(1f, float.PositiveInfinity)]
    [InlineData(float.NaN, 1f)]
    [InlineData(2f, 1f)]
    public void AStartLifetimeIsAnOrderedRangeOfFiniteTimes(float min, float max)
    {
        var particles = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        // The lambda holds both the making of the range and its assignment, so either may throw,
        // and `ThrowsAny` also accepts types derived from `ArgumentException`.
        Assert.ThrowsAny<ArgumentException>(() => particles.StartLifetime = new FloatRange(min, max));
        Assert.Equal((5f, 5f), (particles.StartLifetime.Min, particles.StartLifetime.Max));
    }
}
