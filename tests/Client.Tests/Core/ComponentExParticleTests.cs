/*
 * Checks the extension methods that drive particle systems, animators, timeline directors,
 * post-processing volumes and camera stacks. Tests build their objects, call an operation and,
 * where time matters, step the host by whole frames before reading the state back. The System
 * helper gives the particle tests systems that stay idle until played. Absent and destroyed
 * targets are covered too, as the operations must accept both.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Particles;
using Quorin.Engine.Rendering;
using Quorin.Engine.Rendering.PostProcessing;
using Quorin.Engine.Timeline;
using Velloran.Quorin;

namespace Quorin.Client.Tests.Core;

/// <summary>
/// A frame lasts 0.1 seconds, so the expected times are frame counts times 0.1, times the speed
/// where one is set.
/// </summary>
public sealed class ComponentExParticleTests() : HostedTest(frameSeconds: 0.1)
{
    private static ParticleSystem System(string name, Transform? parent = null)
    {
        var sceneObject = new SceneObject(name);
        if (parent is not null) sceneObject.Transform.SetParent(parent, worldPositionStays: false);
        var system = sceneObject.AddComponent<ParticleSystem>();
        // Without this a system could start by itself, and the tests could not tell what their own
        // Play call did.
        system.PlayOnAwake = false;
        // Ten a second is about one particle a frame, so the five frames before a Stop leave some
        // for it to remove.
        system.RateOverTime = 10f;
        return system;
    }

    [Fact]
    public void PlaySwitchesTheObjectOnAndStartsItAndTheSystemsBelowFromTheirStart()
    {
        var burst = System("Burst");
        var child = System("Child", burst.Transform);
        burst.Play(withChildren: true);
        Host.StepFrames(5);

        burst.Play();
        Host.StepFrames(3);

        // From the start again: three frames of emission since, not eight.
        Assert.Equal((0.3f, 0.3f), (MathF.Round(burst.CycleTime, 4), MathF.Round(child.CycleTime, 4)));
        // With the object switched off, Play has to set its own active flag again before the
        // system and its child can run.
        burst.SceneObject.SetActive(false);
        burst.Play();
        Assert.True(burst.SceneObject.ActiveSelf && burst.IsPlaying && child.IsPlaying);
    }

    [Fact]
    public void StopEndsTheEmissionOfTheSystemAndThoseBelowAndRemovesTheirParticles()
    {
        var burst = System("Burst");
        var child = System("Child", burst.Transform);
        burst.Play(withChildren: true);
        Host.StepFrames(5);

        burst.Stop();

        Assert.Equal((0, 0, false, false), (burst.ParticleCount, child.ParticleCount, burst.IsPlaying, child.IsPlaying));
    }

    [Fact]
    public void PlayNestsPlaysEverySystemOfTheTreeAndTheSpeedsAndColoursAreSet()
    {
        var root = System("Root");
        var below = System("Below", root.Transform);
        var deeper = System("Deeper", below.Transform);

        root.PlayNests();
        root.SetSpeed(0.5f);
        var animator = new SceneObject("Animated").AddComponent<ViewAnimator>();
        animator.SetSpeed(3f);
        root.SetColor(Color.Black);
        // A start colour made of two colours is left alone by SetColor, so the red below has no
        // effect; the single colour of the root is replaced.
        below.StartColor = new ColorRange(Color.White, Color.Black);
        below.SetColor(new Color(1f, 0f, 0f));

        Assert.All([root, below, deeper], static s => Assert.True(s.IsPlaying));
        Assert.Equal((0.5f, 3f), (root.SimulationSpeed, animator.Speed));
        Assert.Equal(new ColorRange(Color.Black), root.StartColor);
        Assert.Equal(new ColorRange(Color.White, Color.Black), below.StartColor);
        // Called on the scene object this time, the operation has to find the particle system on
        // it.
        deeper.SceneObject.SetColor(Color.Clear);
        Assert.Equal(new ColorRange(Color.Clear), deeper.StartColor);
    }

    [Fact]
    public void TheParticleAndAnimatorOperationsTakeNoneOrADestroyedOneAsANoOp()
    {
        var gone = System("Gone");
        // The variable still holds a reference after this, so a plain null check would let it
        // through; the operations must recognise the destroyed state as well.
        EngineObject.DestroyImmediate(gone.SceneObject);
        ParticleSystem? none = null;
        ViewAnimator? noAnimator = null;

        none.Play();
        gone.Play();
        none.Stop();
        gone.Stop();
        none.SetColor(Color.White);
        noAnimator.SetSpeed(2f);

        Assert.True(gone.IsDestroyed);
    }

    [Fact]
    public void ATimelineDirectorsSpeedGoesToItsPlayingGraphAndIsIgnoredWithoutOne()
    {
        var asset = new TimelineAsset("Long");
        asset.AddTrack(new NestedTimelineTrack()).AddClip(new NestedTimelineClip(), 0, 10);
        var director = new SceneObject("Director").AddComponent<TimelineDirector>();
        director.Asset = asset;
        TimelineDirector? none = null;

        // There is no graph before Play, so this speed is dropped and not remembered: the graph
        // starts at 1.
        director.SetSpeed(2f);
        none.SetSpeed(2f);
        director.Play();
        Assert.Equal(1d, director.Graph!.Speed);
        director.SetSpeed(2f);
        // A negative speed is ignored and the 2 stays, so three frames give 3 × 0.1 × 2 = 0.6 on
        // the director's clock.
        director.SetSpeed(-1f);
        Host.StepFrames(3);

        Assert.Equal(2d, director.Graph!.Speed);
        Assert.Equal(0.6, director.Time, 6);
    }

    [Fact]
    public void TheVolumeHelpersSetTheWeightAndTheChromaticAberrationOfTheProfile()
    {
        var volume = new SceneObject("Volume").AddComponent<PostProcessVolume>();
        var aberration = volume.Profile.Add<ChromaticAberration>();

        // The weight also drives the enabled flag: 0 switches the volume off, and 0.6 switches it
        // on again.
        volume.SetWeight(0f);
        Assert.Equal((0f, false), (volume.Weight, volume.Enabled));
        volume.SetWeight(0.6f);
        Assert.Equal((0.6f, true), (volume.Weight, volume.Enabled));
        volume.SetChromaticAberration(0.3f);
        Assert.Equal((true, 0.3f), (aberration.Active, aberration.Intensity));
        // Zero only deactivates the effect; the intensity keeps its last value of 0.3.
        volume.SetChromaticAberration(0f);
        Assert.Equal((false, 0.3f), (aberration.Active, aberration.Intensity));
        Assert.Same(aberration, volume.TryGetVolumeComponent<ChromaticAberration>());

        var plain = new SceneObject("Plain").AddComponent<PostProcessVolume>();
        // A profile without the effect stays without it: the helper changes an existing one and
        // adds none.
        plain.SetChromaticAberration(1f);
        Assert.Null(plain.TryGetVolumeComponent<ChromaticAberration>());
    }

    [Fact]
    public void ACameraJoinsAStackOnceAndTakesItsRenderType()
    {
        var world = new SceneObject("World").AddComponent<Camera>();
        var ui = new SceneObject("UI").AddComponent<Camera>();

        world.AddStackSafe(ui);
        // Repeating the call must not list the camera twice, and a missing camera on either side
        // is ignored.
        world.AddStackSafe(ui);
        world.AddStackSafe(null);
        ((Camera?)null).AddStackSafe(ui);
        ui.SetRenderType(CameraRenderType.Overlay);

        Assert.Equal([ui], world.Stack);
        Assert.Equal(CameraRenderType.Overlay, ui.RenderType);
        Assert.Equal(Vector3.Zero, ui.Transform.Position);
    }
}
