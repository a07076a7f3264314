/*
 * Tests what particle systems leave in the host's last draw list: the quads, their look and their
 * place among other renderers. Make sets up a system, the host is stepped, and Quads picks that
 * system's quads from the list. Frames last 0.05 s, and the expected sizes and alphas depend on
 * that.
 */
using System.Numerics;
using Quorin.Engine.Particles;
using Quorin.Engine.Rendering;
using static Quorin.Engine.Tests.Particles.ParticleFixture;

namespace Quorin.Engine.Tests.Particles;

public sealed class ParticleDrawingTests() : HostedTest(frameSeconds: 0.05)
{
    [Fact]
    public void EachLiveParticleDrawsOneQuadOfItsSizeAndColourOverItsLifeWithItsBlending()
    {
        var system = Make(static s =>
        {
            s.RateOverTime = 0f;
            // With the rate at 0, this burst is the only source of particles, so the count is
            // exactly three and all have the same age.
            s.Bursts.Add(new ParticleBurst(0f, 3));
            s.StartLifetime = new FloatRange(1f);
            s.StartSpeed = new FloatRange(0f);
            s.Shape = ParticleShape.Point;
            s.StartSize = new FloatRange(20f);
            s.StartColor = new ColorRange(new Color(1f, 0.5f, 0f));
            s.SizeOverLifetime = new ParticleCurve((0f, 1f), (1f, 0f));
            s.ColorOverLifetime = new ParticleGradient((0f, Color.White), (1f, new Color(1f, 1f, 1f, 0f)));
            s.BlendMode = BlendMode.Additive;
        }, new Vector3(100f, 200f, 0f));

        // Ten frames are 0.5 s, half of the 1 s life: size 20 × 0.5 = 10 and alpha 1 × 0.5 = 0.5.
        Host.StepFrames(10);

        var quads = Quads(Host.LastDrawList, system);
        Assert.Equal(system.ParticleCount, quads.Count);
        Assert.Equal(3, quads.Count);
        Assert.All(quads, quad =>
        {
            Near(new Vector2(100f, 200f), Centre(quad));
            Assert.Equal(10f, Side(quad), 3);
            Assert.Equal(new Color(1f, 0.5f, 0f, 0.5f), quad.Color with { A = MathF.Round(quad.Color.A, 3) });
            Assert.Equal((BlendMode.Additive, (Texture)ParticleTextures.Dot), (quad.Blend, quad.Texture!));
        });
        // Twenty frames make the full 1 s, so the particles are gone.
        Host.StepFrames(10);
        Assert.Empty(Quads(Host.LastDrawList, system));
    }

    [Fact]
    public void ParticlesSortWithTheOtherRenderersByLayerAndOrder()
    {
        var below = Shape("Below", order: -1);
        var system = Make(static s =>
        {
            s.Bursts.Add(new ParticleBurst(0f, 2));
            s.SortingOrder = 5;
        });
        // Made after the system but with a lower order, 3 against 5, so creation order alone would
        // give a wrong result.
        var between = Shape("Between", order: 3);
        var above = Shape("Above", order: 9);
        Host.Step();

        // Distinct folds the system's two quads into one entry at its first appearance.
        var order = Host.LastDrawList.Commands.Select(static c => c.Source).Distinct().ToList();
        Assert.Equal<object?>([below, between, system, above], order);
    }

    [Fact]
    public void AParticleTurnedByItsRotationDrawsTurned()
    {
        var system = Make(static s =>
        {
            s.RateOverTime = 0f;
            s.Bursts.Add(new ParticleBurst(0f, 1));
            s.StartSpeed = new FloatRange(0f);
            s.StartSize = new FloatRange(10f);
            s.Shape = ParticleShape.Point;
            s.StartRotation = new FloatRange(90f);
            s.Texture = null;
        });
        Host.Step();

        // Unturned, P0 of a quad of size 10 at the origin is (-5, -5); turning by 90 degrees maps
        // (x, y) to (-y, x), giving (5, -5).
        var quad = Quads(Host.LastDrawList, system).Single();
        // A quarter turn: the lower-left corner goes to the lower right.
        Near(new Vector2(5f, -5f), quad.P0);
        Assert.Null(quad.Texture);
    }

    private static ShapeRenderer Shape(string name, int order)
    {
        var renderer = new SceneObject(name, rect: true).AddComponent<ShapeRenderer>();
        renderer.SortingOrder = order;
        return renderer;
    }
}
