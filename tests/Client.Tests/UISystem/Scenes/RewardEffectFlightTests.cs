using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using RewardType = Velloran.Quorin.UISystem.RewardEffectOverlayController.RewardType;

namespace Quorin.Client.Tests.UISystem.Scenes;

/// <summary>The reward overlay as the game builds it: its currency's particles burst out and fly to the counter.</summary>
public sealed class RewardEffectFlightTests : ScenesTest
{
    private static readonly Vector3 FromPosition = new(100f, 150f, 0f);
    private static readonly Vector3 TargetPosition = new(420f, 850f, 0f);

    /// <summary>Slow frames (a loaded machine) may end a particle's life short of the counter: it still arrives, before the overlay's second is over.</summary>
    [Theory]
    [InlineData(RewardType.Gold, 60)]
    [InlineData(RewardType.UtToken, 60)]
    [InlineData(RewardType.DrvToken, 60)]
    [InlineData(RewardType.UtToken, 12)]
    [InlineData(RewardType.UtToken, 7)]
    [InlineData(RewardType.Gold, 5)]
    public void TheCurrencysParticlesBurstFromTheRewardAndTheFirstToReachTheCounterStartsIt(RewardType type, int framesPerSecond)
    {
        var from = new SceneObject("From").Transform;
        from.Position = FromPosition;
        var target = new SceneObject("Target").Transform;
        target.Position = TargetPosition;
        var starts = new List<double>();
        var clock = 0d;

        UIUtil.ShowRewardEffectOverlay(type, from, target, null, () => starts.Add(clock));
        var view = VlSceneManager.GetController<RewardEffectOverlayController>(VlSceneLayer.Overlay, false)!.PrefabScript!;
        var flying = view.RewardEffects.Single(e => e.Type == type).Particle;
        Assert.All(view.RewardEffects.Where(e => e.Type != type), static e => Assert.False(e.Particle.SceneObject.ActiveSelf));
        Host.StepFrames(3);
        clock = 3 / 60d;

        Assert.Equal(10, flying.ParticleCount);
        Assert.All(Positions(flying), static p => Assert.True(Vector3.Distance(p, FromPosition) < 40f, $"{p} is not near where the reward is"));
        while (clock < 0.98 && starts.Count == 0)
        {
            Host.Step(1d / framesPerSecond);
            clock += 1d / framesPerSecond;
        }

        Assert.Single(starts);
        Assert.InRange(starts[0], 0.6, 0.98);
        // Each play takes fresh seeds, so the slowest particle varies: each must have covered a fair part of the way.
        var start = Vector3.Distance(FromPosition, TargetPosition);
        Assert.All(Positions(flying), p => Assert.True(Vector3.Distance(p, TargetPosition) < start - 150f, $"{p} has not flown towards the counter"));
    }

    private static List<Vector3> Positions(ParticleSystem system)
    {
        var particles = new Particle[system.ParticleCount];
        system.GetParticles(particles);
        return [.. particles.Select(p => system.Transform.TransformPoint(p.Position))];
    }
}
