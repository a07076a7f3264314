/*
 * Checks that a PositionConstraint moves its object only once active, weighs its sources and drops
 * a destroyed one.
 */
using System.Numerics;
using Quorin.Engine.Animation;

namespace Quorin.Engine.Tests.Animation;

public sealed class PositionConstraintTests : HostedTest
{
    [Fact]
    public void APositionConstraintKeepsItsObjectAtTheWeightedMeanOfItsSources()
    {
        var left = new SceneObject("Left").Transform;
        var right = new SceneObject("Right").Transform;
        right.Position = new Vector3(40f, 20f, 0f);
        var follower = new SceneObject("Follower").AddComponent<PositionConstraint>();
        follower.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        follower.AddSource(left, 1f);
        follower.AddSource(right, 3f);
        Host.Step();
        Assert.Equal(Vector3.Zero, follower.Transform.Position);

        follower.IsActive = true;
        Host.Step();
        // The weights 1 and 3 give (0 × 1 + 40 × 3) / 4 = 30 and 20 × 3 / 4 = 15.
        Assert.Equal(new Vector3(30f, 15f, 0f), follower.Transform.Position);
        // With the right source gone only the left one at zero counts; the follower's scale is
        // left alone throughout.
        EngineObject.Destroy(right.SceneObject);
        Host.StepFrames(2);
        Assert.Equal((Vector3.Zero, new Vector3(2f, 2f, 1f)), (follower.Transform.Position, follower.Transform.LocalScale));
    }
}
