/*
 * Checks that the effect controller spawns a one-shot effect under its pool with the requested
 * place, turn and scale, and that the effect removes itself when finished. It also covers the
 * controller's answer to a missing template, what disabling leaves behind, and the defaults of a
 * new action record. The constructor builds a controller whose pool is a child transform.
 */
using System.Numerics;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.Particles;

namespace Quorin.Client.Tests.BattleScene;

/// <summary>One-shot effects spawned through the scene's controller, and the empty action record.</summary>
public sealed class EffectSpawnTests : HostedTest
{
    /// <summary>
    /// One particle at time 0 that lives 0.1 seconds, without looping, so the effect is over well
    /// inside the half second stepped below.
    /// </summary>
    private static readonly EffectTemplate Spark = EffectTemplate.Parse("Spark", """
        { "version": 1, "objects": [ { "name": "Dot", "particles": { "duration": 0.1, "loop": false, "rate": 0,
          "bursts": [{ "time": 0, "count": 1 }], "lifetime": 0.1, "speed": 0 } } ] }
        """u8);

    private readonly EffectController _controller;

    public EffectSpawnTests()
    {
        var pool = new SceneObject("EffectPool");
        _controller = pool.AddComponent<EffectController>();
        _controller.VFXPool = new SceneObject("VFXPool").Transform;
        _controller.VFXPool.SetParent(pool.Transform);
    }

    [Theory]
    [InlineData(false, 1f, 2f, 3f)]
    [InlineData(true, -1f, 2f, 3f)]
    public void ASpawnedEffectPlaysUnderThePoolAtItsPlaceMirroredWhenAsked(bool reverseX, float x, float y, float z)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);

        // Mirroring negates only the x scale: (1, 2, 3) becomes (-1, 2, 3), with position and turn
        // as given.
        var effect = _controller.OneShot(Spark, new Vector3(4f, 5f, 6f), turn, new Vector3(1f, 2f, 3f), reverseX)!;

        Assert.Same(_controller.VFXPool, effect.Transform.Parent);
        Assert.Equal((new Vector3(4f, 5f, 6f), new Vector3(x, y, z)), (effect.Transform.Position, effect.Transform.LocalScale));
        // For unit quaternions a dot product near 1 means the same rotation, which leaves room for
        // float rounding.
        Assert.True(Quaternion.Dot(turn, effect.Transform.Rotation) > 0.9999f);
        Assert.True(effect.AutoRelease);
        Host.StepSeconds(0.5);
        Assert.True(effect.SceneObject.IsDestroyed);
    }

    [Fact]
    public void WithoutATemplateNothingIsSpawnedAndTheControllerIsTheLastEnabled()
    {
        // The cast gives the null a type, so the call binds to the template parameter.
        Assert.Null(_controller.OneShot((EffectTemplate?)null, Vector3.Zero, Quaternion.Identity, Vector3.One, true));
        Assert.Equal(0, _controller.VFXPool!.ChildCount);
        Assert.Same(_controller, EffectController.Instance);
        // Disabling drops the pool, yet Instance goes on naming this controller.
        _controller.Enabled = false;
        Assert.Null(_controller.VFXPool);
        Assert.Same(_controller, EffectController.Instance);
    }

    [Fact]
    public void ANewActionRecordHasNoCasterNoCellNoEffectsAndNothingOwed()
    {
        var action = new BattleTypes.ActionExecutionParamater();
        Assert.Equal((null, BattleTypes.eCellTeam.Player, null, 0, 0), (action.Caster, action.MainTargetTeam, action.MainTargetCell, action.Effects.Count, action.PlayingTargetAnimCount));
    }
}
