/*
 * Tests how the reward overlay steers its particles, using particles placed by hand. The
 * constructor registers Build under the overlay's template name, so UIUtil.ShowRewardEffectOverlay
 * opens a view whose effects emit nothing. A test then sets particles, steps a frame and reads
 * back their positions and count. TearDown registers the standard builder again, so the name does
 * not stay bound to this instance.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using RewardType = Velloran.Quorin.UISystem.RewardEffectOverlayController.RewardType;

namespace Quorin.Client.Tests.UISystem.Scenes;

/// <summary>The reward overlay: the currency's particles fly to the counter and the first to arrive starts it.</summary>
public sealed class RewardEffectOverlayTests : ScenesTest
{
    private static readonly Vector3 TargetPosition = new(300f, 100f, 0f);

    /// <summary>
    /// Filled by Build, so these three are usable only after Open has had the view built.
    /// </summary>
    private ParticleSystem? _gold;
    private ParticleSystem? _token;
    private Transform? _tail;

    public RewardEffectOverlayTests() => Resources.Register(RewardEffectOverlay.TemplateName, () => new Template(RewardEffectOverlay.TemplateName, Build));

    private SceneObject Build()
    {
        // Starts from the real view, so its component and particle parent are the genuine ones and
        // only the effects and the tail are swapped.
        var root = RewardEffectOverlay.Build();
        var view = root.GetComponent<RewardEffectOverlay>()!;
        view.RewardEffects.Clear();
        _gold = Effect(view, "Gold");
        _token = Effect(view, "Token");
        view.RewardEffects.Add(new RewardEffectOverlay.EffectData(RewardType.Gold, _gold));
        view.RewardEffects.Add(new RewardEffectOverlay.EffectData(RewardType.UtToken, _token));
        var tail = Effect(view, "Tail");
        tail.Transform.LocalPosition = new Vector3(100f, -100f, 0f);
        view.TailEffect = tail;
        _tail = tail.Transform;
        return root;

        // Systems that emit nothing of their own: the test gives them their particles.
        static ParticleSystem Effect(RewardEffectOverlay view, string name)
        {
            var effect = new SceneObject(name);
            effect.Transform.SetParent(view.ParticleParent!.Transform, worldPositionStays: false);
            var system = effect.AddComponent<ParticleSystem>();
            system.PlayOnAwake = false;
            system.MaxParticles = 8;
            return system;
        }
    }

    /// <summary>A live particle at a world position.</summary>
    private Particle At(Vector3 world, float remaining) =>
        new() { Position = _token!.Transform.InverseTransformPoint(world), StartLifetime = 2f, RemainingLifetime = remaining };

    private void Open(RewardType type, Action? onStart)
    {
        var from = new SceneObject("From").Transform;
        from.Position = new Vector3(40f, 50f, 0f);
        var target = new SceneObject("Target").Transform;
        target.Position = TargetPosition;
        UIUtil.ShowRewardEffectOverlay(type, from, target, () => Note("init"), onStart);
    }

    [Fact]
    public void OnlyTheFirstParticleToReachTheTargetStartsItAndTheOthersArePulledPastHalfTheirLife()
    {
        var starts = 0;
        Open(RewardType.UtToken, () => starts++);
        var view = VlSceneManager.GetController<RewardEffectOverlayController>(VlSceneLayer.Overlay, false)!.PrefabScript!;
        var start = new Vector3(100f, 300f, 0f);
        // All four have a lifetime of 2. The first has 1.5 left and is too young to be pulled, the
        // second has 0.5 left and is pulled, and the last two lie 3 and 4 units from the target,
        // close enough to count as arrived.
        _token!.SetParticles([At(start, 1.5f), At(start, 0.5f), At(TargetPosition + new Vector3(3f, 0f, 0f), 0.5f), At(TargetPosition - new Vector3(0f, 4f, 0f), 0.4f)]);

        Host.Step();

        Assert.Equal(["init"], Trace);
        Assert.True(_token!.SceneObject.ActiveSelf);
        Assert.False(_gold!.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(40f, 50f, 0f), view.ParticleParent!.Transform.Position);
        // Two particles arrive in the same frame, yet the callback runs once.
        Assert.Equal(1, starts);
        var particles = Particles(_token);
        var (young, old) = (particles[0], particles[1]);
        // Both arrivals are removed, which leaves the first two in their order.
        Assert.Equal(2, particles.Length);
        // Younger than half its life: left where it is.
        AssertNear(start, _token.Transform.TransformPoint(young.Position));
        // A quarter of its life left: half the way to the target.
        AssertNear(new Vector3(200f, 200f, 0f), _token.Transform.TransformPoint(old.Position));

        // A third arrival in a later frame must not start the counter again: the single start
        // holds across frames, not just within one.
        _token.SetParticles([.. particles, At(TargetPosition, 0.2f)]);
        Host.Step();
        Assert.Equal(1, starts);
    }

    [Fact]
    public void TheTailPointsAtTheTargetAndTheOverlayClosesAfterOneSecond()
    {
        Open(RewardType.Gold, null);
        Host.Step();

        var line = TargetPosition - _tail!.Position;
        // The tail's angle is the direction to the target less 80 degrees; a line of (100, 100),
        // for example, is 45 degrees and gives -35.
        var expected = float.RadiansToDegrees(MathF.Atan2(line.Y, line.X)) - 80f;
        // Angles a full turn apart are the same rotation, so the difference is reduced by 360: 325
        // against -35 differs by 360, which leaves 0.
        Assert.Equal(0f, Math.Abs(Math.IEEERemainder(_tail.LocalEulerAngles.Z - expected, 360d)), 3);
        Assert.Equal(0, _gold!.ParticleCount);
        Assert.NotNull(VlSceneManager.GetController<RewardEffectOverlayController>(VlSceneLayer.Overlay, false));

        // Steps just past the overlay's one second, with ClipSeconds on top, before the controller
        // must be gone.
        Host.StepSeconds(1.05 + ClipSeconds);

        Assert.Null(VlSceneManager.GetController<RewardEffectOverlayController>(VlSceneLayer.Overlay, false));
    }

    protected override void TearDown() => Resources.Register(RewardEffectOverlay.TemplateName, static () => new Template(RewardEffectOverlay.TemplateName, RewardEffectOverlay.Build));

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}.");

    private static Particle[] Particles(ParticleSystem system)
    {
        // Sized to the live count first, because GetParticles fills the array it is given.
        var particles = new Particle[system.ParticleCount];
        system.GetParticles(particles);
        return particles;
    }
}
