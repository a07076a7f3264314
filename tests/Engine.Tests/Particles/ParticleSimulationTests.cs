/*
 * Steps the host through a known stretch of time and compares the particles with values worked out
 * by hand: counts, paths, drawn quads and cycle times. Systems come from `Make`, which runs the
 * setup while the object is still inactive and then activates it, so emission begins with the
 * settings in place. Most expectations follow from rate × time, with a particle living from its
 * moment of emission until its lifetime has passed. Times are sampled between emissions or deaths
 * where rounding could otherwise tip a count.
 */
using System.Numerics;
using Quorin.Engine.Particles;
using static Quorin.Engine.Tests.Particles.ParticleFixture;

namespace Quorin.Engine.Tests.Particles;

public sealed class ParticleSimulationTests : HostedTest
{
    // Frames of at most a third of a second: the engine holds longer ones to that.
    private void Run(double seconds, double frame)
    {
        // Rounded because the quotient can fall just short of a whole number: 0.3 / 0.05 gives
        // 5.999… in doubles, and a plain cast would run 5 frames instead of 6.
        var frames = (int)Math.Round(seconds / frame);
        for (var i = 0; i < frames; i++) Host.Step(frame);
    }

    // 10 a second from 0.1 s on; at 1.05 s those younger than 0.52 s live: emitted at 0.6, 0.7, 0.8, 0.9 and 1.0 s.
    [Theory]
    [InlineData(1d / 60d)]
    [InlineData(0.05)]
    [InlineData(0.15)]
    public void RateOverTimeEmitsEvenlyAndEachParticleFollowsItsPathUnderGravityUntilItsLifetimeEnds(double frame)
    {
        // `Cone(0f, 0f)` sends every particle straight up at 100, so a path has a single closed
        // form. The three frame lengths must all give it, which means neither emission nor motion
        // may depend on how time is cut up.
        var system = Make(static s =>
        {
            s.RateOverTime = 10f;
            s.StartLifetime = new FloatRange(0.52f);
            s.StartSpeed = new FloatRange(100f);
            s.Shape = ParticleShape.Cone(0f, 0f);
            s.Gravity = new Vector3(0f, -100f, 0f);
            s.SimulationSpace = SimulationSpace.World;
        }, new Vector3(10f, 20f, 0f));

        Run(1.05, frame);

        // Youngest first, to line up with `ages`: the particle emitted at 1.0 s is 0.05 s old at
        // 1.05 s.
        var particles = LiveParticles(system).OrderByDescending(static p => p.RemainingLifetime).ToArray();
        Assert.Equal(5, particles.Length);
        float[] ages = [0.05f, 0.15f, 0.25f, 0.35f, 0.45f];
        for (var i = 0; i < ages.Length; i++)
        {
            var age = ages[i];
            // Start + v·t + ½·g·t². At an age of 0.25 s that is 20 + 25 − 3.125 = 41.875, with a
            // velocity of 100 − 25 = 75 on the next line.
            Near(new Vector3(10f, 20f + 100f * age - 50f * age * age, 0f), particles[i].Position);
            Near(new Vector3(0f, 100f - 100f * age, 0f), particles[i].Velocity);
            Assert.Equal(0.52f - age, particles[i].RemainingLifetime, 3);
        }
        Assert.True(system.IsPlaying && system.IsEmitting);
    }

    // (time, particles of the looping system, of the one that plays once): 5 at 0 s, 3 at 0.5 s and 3 at 0.7 s of each 1 s cycle.
    [Fact]
    public void BurstsFireAtTheirTimesInEveryCycleOfALoopAndOnceWithoutOne()
    {
        static void Bursts(ParticleSystem s)
        {
            s.Duration = 1f;
            s.RateOverTime = 0f;
            // Longer than the whole run, so no particle dies and the counts are running totals of
            // the bursts. A cycle adds 5 + 3 + 3 = 11; at 2.05 s the loop has two full cycles and
            // a first burst, 22 + 5 = 27.
            s.StartLifetime = new FloatRange(10f);
            s.Bursts.Add(new ParticleBurst(0f, 5));
            s.Bursts.Add(new ParticleBurst(0.5f, 3, cycles: 2, interval: 0.2f));
        }
        var looping = Make(Bursts);
        var once = Make(s =>
        {
            Bursts(s);
            s.Loop = false;
        });
        (double Time, int Looping, int Once)[] table = [(0.05, 5, 5), (0.45, 5, 5), (0.55, 8, 8), (0.75, 11, 11), (1.05, 16, 11), (1.55, 19, 11), (2.05, 27, 11)];

        var clock = 0d;
        foreach (var (time, expectedLooping, expectedOnce) in table)
        {
            // Runs just the time since the last row, for instance 0.45 − 0.05 = 0.4 s or 8 frames.
            Run(time - clock, 0.05);
            clock = time;
            // `time` stands on both sides so that a failure shows which row it belongs to.
            Assert.Equal((time, expectedLooping, expectedOnce), (time, looping.ParticleCount, once.ParticleCount));
        }
        Assert.True(looping.IsEmitting);
        Assert.False(once.IsEmitting);
        // Emission has ended with the single cycle, yet the system counts as playing and alive
        // while its 10-second particles last.
        Assert.True(once.IsPlaying && once.IsAlive(withChildren: false));
    }

    [Fact]
    public void WorldParticlesStayWhereTheyWereEmittedAndLocalOnesMoveTurnAndScaleWithTheirEmitter()
    {
        var emitter = new SceneObject("Emitter").Transform;
        static void OneStill(ParticleSystem s)
        {
            s.RateOverTime = 0f;
            s.Bursts.Add(new ParticleBurst(0f, 1));
            s.StartSpeed = new FloatRange(0f);
            s.StartSize = new FloatRange(10f);
            s.Shape = ParticleShape.Point;
        }
        var local = Make(OneStill, new Vector3(30f, 0f, 0f), emitter, "Local");
        var world = Make(s =>
        {
            OneStill(s);
            s.SimulationSpace = SimulationSpace.World;
        }, new Vector3(30f, 0f, 0f), emitter, "World");
        // Emits both particles while the parent is still at the origin, so both start at (30, 0).
        // Moving the parent before this step would put the world particle somewhere else.
        Host.Step();

        emitter.Position = new Vector3(200f, 100f, 0f);
        emitter.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        emitter.LocalScale = new Vector3(2f, 2f, 1f);
        Host.Step();

        var drawn = Host.LastDrawList;
        var (localQuad, worldQuad) = (Quads(drawn, local).Single(), Quads(drawn, world).Single());
        // (30, 0) turned a quarter round and doubled: 60 above the emitter.
        Near(new Vector2(200f, 160f), Centre(localQuad));
        // The start size of 10 is doubled by the parent's scale; the world particle below keeps
        // its 10.
        Assert.Equal(20f, Side(localQuad), 3);
        Near(new Vector2(30f, 0f), Centre(worldQuad));
        Assert.Equal(10f, Side(worldQuad), 3);
    }

    [Fact]
    public void EmissionFromAMovingEmitterInTheWorldIsSpreadAlongItsPathWithinAFrame()
    {
        var trail = Make(static s =>
        {
            s.RateOverTime = 100f;
            s.StartSpeed = new FloatRange(0f);
            s.Shape = ParticleShape.Point;
            s.SimulationSpace = SimulationSpace.World;
        });
        // Gives the emitter a frame at rest at x = 0, from which the next frame's movement is
        // measured.
        Host.Step(0.1);
        trail.Transform.Position = new Vector3(100f, 0f, 0f);
        Host.Step(0.1);

        // The second frame's ten particles lie from 10 to 100 along the way, one every tenth of it.
        var xs = LiveParticles(trail).Skip(10).Select(static p => p.Position.X).Order().ToArray();
        // `Skip(10)` above leaves out the ten particles of the first frame, which relies on
        // `GetParticles` listing older ones first. The last of the new ones is emitted at the end
        // of the frame, so the row runs from 10 to 100 and not from 0 to 90.
        Assert.Equal(Enumerable.Range(1, 10).Select(static i => i * 10f), xs, (a, b) => Math.Abs(a - b) < 1e-2f);
    }

    [Fact]
    public void AFixedSeedGivesTheSameParticlesOnEveryPlayAndAnotherSeedOthers()
    {
        // Draws lifetime, speed, size, rotation, colour and place from ranges, so a difference in
        // the random sequence shows in the particles.
        static void Spread(ParticleSystem s)
        {
            s.RateOverTime = 30f;
            s.StartLifetime = new FloatRange(0.5f, 2f);
            s.StartSpeed = new FloatRange(20f, 80f);
            s.StartSize = new FloatRange(2f, 6f);
            s.StartRotation = new FloatRange(0f, 360f);
            s.StartColor = new ColorRange(Color.White, new Color(1f, 0f, 0f));
            s.Shape = ParticleShape.Circle(15f);
        }
        var first = Make(Spread);
        var twin = Make(Spread);
        var other = Make(s =>
        {
            Spread(s);
            // Takes effect because `Make` sets the fixed seed before it calls the setup.
            s.RandomSeed = Seed + 1;
        });
        Host.StepFrames(30);
        var played = LiveParticles(first);

        Assert.Equal(played, LiveParticles(twin));
        Assert.NotEqual(played.Select(static p => p.Position), LiveParticles(other).Select(static p => p.Position));
        // Clearing matters: particles left from the first play would mix with those of the second.
        // The replay then runs the same 30 frames from the start of the seed's sequence.
        first.Stop(withChildren: false, clear: true);
        first.Play(withChildren: false);
        Host.StepFrames(30);
        Assert.Equal(played, LiveParticles(first));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StoppingEndsTheEmissionOfTheSystemAndThoseBelowAndClearingAlsoRemovesTheirParticles(bool clear)
    {
        // After 0.5 s at 20 a second there are 10 particles, the oldest emitted at 0.05 s. Stopped
        // without clearing, all 10 still live at 0.8 s, and the last of them, emitted at 0.5 s, is
        // gone by 1.5 s, before the final check at 1.6 s.
        static void Steady(ParticleSystem s)
        {
            s.RateOverTime = 20f;
            s.StartLifetime = new FloatRange(1f);
        }
        var parent = Make(Steady);
        var child = Make(Steady, parent: parent.Transform, name: "Child");
        Run(0.5, 0.05);
        Assert.Equal((10, 10), (parent.ParticleCount, child.ParticleCount));

        parent.Stop(withChildren: true, clear);
        Run(0.3, 0.05);

        var left = clear ? 0 : 10;
        Assert.Equal((left, left), (parent.ParticleCount, child.ParticleCount));
        Assert.True(parent.IsStopped && child.IsStopped && !parent.IsEmitting);
        Assert.Equal(!clear, parent.IsAlive(withChildren: true));
        Run(0.8, 0.05);
        Assert.Equal((0, 0), (parent.ParticleCount, child.ParticleCount));
        Assert.False(parent.IsAlive(withChildren: true));
    }

    [Fact]
    public void PauseFreezesASystemPlayResumesItAndSwitchingItsObjectOffLosesItsParticles()
    {
        var system = Make(static s =>
        {
            s.RateOverTime = 10f;
            s.StartSpeed = new FloatRange(10f);
            s.Shape = ParticleShape.Cone(0f, 0f);
        });
        Run(0.5, 0.05);
        system.Pause(withChildren: false);
        var frozen = LiveParticles(system);
        Run(0.5, 0.05);

        Assert.Equal(frozen, LiveParticles(system));
        // The half second spent paused does not count towards the cycle, so after another half
        // second of play the system is at 1 s with 5 + 5 particles.
        Assert.Equal(0.5f, system.CycleTime, 4);
        system.Play(withChildren: false);
        Run(0.5, 0.05);
        Assert.Equal((10, 1f), (system.ParticleCount, MathF.Round(system.CycleTime, 4)));

        system.SceneObject.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
        system.SceneObject.SetActive(true);
        Run(0.25, 0.05);
        // Switched on again, the system starts from zero: 0.25 s into the cycle, with the
        // particles of 0.1 s and 0.2 s.
        Assert.Equal((2, 0.25f), (system.ParticleCount, MathF.Round(system.CycleTime, 4)));
    }

    [Fact]
    public void EmissionStopsAtTheMaximumCountAndSimulationSpeedScalesTheSystemsTime()
    {
        // Half a second at this rate would emit 50 particles; the limit holds the count at 7.
        var capped = Make(static s =>
        {
            s.RateOverTime = 100f;
            s.MaxParticles = 7;
        });
        var fast = Make(static s =>
        {
            s.RateOverTime = 10f;
            // Half a second of frames is one second of the system's own time, so 10 a second gives
            // 10 particles and the cycle stands at 1 s.
            s.SimulationSpeed = 2f;
        });
        Run(0.5, 0.05);

        Assert.Equal(7, capped.ParticleCount);
        Assert.Equal((10, 1f), (fast.ParticleCount, MathF.Round(fast.CycleTime, 4)));
    }
}
