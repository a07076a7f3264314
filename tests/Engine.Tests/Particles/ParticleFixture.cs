using System.Numerics;
using Quorin.Engine.Particles;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.Tests.Particles;

/// <summary>Systems with a fixed seed, set up before they wake, and what they hold and draw.</summary>
internal static class ParticleFixture
{
    public const uint Seed = 20240611;

    /// <summary>A system at <paramref name="position"/> that plays on the seed once set up; under <paramref name="parent"/> when given.</summary>
    public static ParticleSystem Make(Action<ParticleSystem> setup, Vector3 position = default, Transform? parent = null, string name = "Sparks")
    {
        var sceneObject = new SceneObject(name);
        sceneObject.SetActive(false);
        if (parent is not null) sceneObject.Transform.SetParent(parent, worldPositionStays: false);
        sceneObject.Transform.LocalPosition = position;
        var system = sceneObject.AddComponent<ParticleSystem>();
        system.UseAutoRandomSeed = false;
        system.RandomSeed = Seed;
        setup(system);
        sceneObject.SetActive(true);
        return system;
    }

    public static Particle[] LiveParticles(ParticleSystem system)
    {
        var particles = new Particle[system.ParticleCount];
        system.GetParticles(particles);
        return particles;
    }

    /// <summary>The quads the system drew in the last frame.</summary>
    public static List<DrawCommand> Quads(DrawList drawList, ParticleSystem system) =>
        [.. drawList.Commands.Where(c => c.Kind == DrawKind.Quad && ReferenceEquals(c.Source, system))];

    public static Vector2 Centre(DrawCommand quad) => (quad.P0 + quad.P1 + quad.P2 + quad.P3) / 4f;

    public static float Side(DrawCommand quad) => Vector2.Distance(quad.P0, quad.P1);

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{actual} is not {expected}.");

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"{actual} is not {expected}.");
}
