/*
 * Poses the fixture skeleton with one animation at a chosen time and compares bones, slot colours,
 * attachments and draw order with values worked out by hand. The Pose helpers run a new animation
 * state from zero to the given time, apply it and update the world transforms, so no case depends
 * on another. In the setup pose the arm stands at (1, 0) and the hand 2 further along it, which is
 * where most of the expected positions come from.
 */
using Quorin.Engine.Skeletal;

namespace Quorin.Engine.Tests.Skeleton;

/// <summary>World transforms and slot states of the fixture posed by one animation at given times.</summary>
public sealed class PoseTests
{
    private readonly SkeletonData _data = SkeletonFixture.Load();

    /// <summary>
    /// At 45° the hand lies at (1 + 2 cos 45°, 2 sin 45°) = (2.414, 1.414). A time of 1.5 s in a
    /// loop of 1 s gives the same pose, while without a loop the last key's pose is held, as at 3
    /// s. The Bézier row at 0.25 s has covered 0.15625 of 90°, which is 14.0625°. With the arm
    /// scaled by 2 in x, the hand moves out to 1 + 2 × 2 = 5.
    /// </summary>
    [Theory]
    // animation, time, loop, bone, world x, world y, world rotation, world scale x, world scale y
    [InlineData("rotate-linear", 0.5f, false, "arm", 1f, 0f, 45f, 1f, 1f)]
    [InlineData("rotate-linear", 0.5f, false, "hand", 2.4142136f, 1.4142135f, 45f, 1f, 1f)]
    [InlineData("rotate-linear", 1f, false, "hand", 1f, 2f, 90f, 1f, 1f)]
    [InlineData("rotate-linear", 3f, false, "hand", 1f, 2f, 90f, 1f, 1f)]
    [InlineData("rotate-linear", 1.5f, true, "hand", 2.4142136f, 1.4142135f, 45f, 1f, 1f)]
    [InlineData("rotate-stepped", 0.99f, false, "hand", 3f, 0f, 0f, 1f, 1f)]
    [InlineData("rotate-stepped", 1f, false, "hand", 1f, 2f, 90f, 1f, 1f)]
    [InlineData("rotate-bezier", 0.25f, false, "hand", 2.9400625f, 0.48596036f, 14.0625f, 1f, 1f)]
    [InlineData("rotate-bezier", 0.5f, false, "hand", 2.4142136f, 1.4142135f, 45f, 1f, 1f)]
    [InlineData("translate", 0.5f, false, "arm", 1.5f, -1f, 0f, 1f, 1f)]
    [InlineData("translate", 0.5f, false, "hand", 3.5f, -1f, 0f, 1f, 1f)]
    [InlineData("translate", 2f, false, "hand", 5f, -4f, 0f, 1f, 1f)]
    [InlineData("scale", 0.25f, false, "hand", 3f, 0f, 0f, 1f, 1f)]
    [InlineData("scale", 1f, false, "arm", 1f, 0f, 0f, 2f, 0.75f)]
    [InlineData("scale", 1f, false, "hand", 5f, 0f, 0f, 2f, 0.75f)]
    public void BonesLieWhereTheirTimelinesPutThem(string animation, float time, bool loop, string bone, float x, float y, float rotation, float scaleX, float scaleY)
    {
        var skeleton = Pose(animation, time, loop);

        var posed = skeleton.FindBone(bone)!;
        Assert.Equal(x, posed.WorldX, 1e-4);
        Assert.Equal(y, posed.WorldY, 1e-4);
        Assert.Equal(rotation, posed.WorldRotation, 1e-3);
        Assert.Equal(scaleX, posed.WorldScaleX, 1e-4);
        Assert.Equal(scaleY, posed.WorldScaleY, 1e-4);
    }

    [Fact]
    public void ASlotColourMovesBetweenItsKeys()
    {
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), Pose("color", 0.5f).FindSlot("arm")!.Color);
        Assert.Equal(Color.Clear, Pose("color", 1.5f).FindSlot("arm")!.Color);
    }

    /// <summary>
    /// At 0.8 s the slot shows nothing without a skin and "fist" with the red one, so the
    /// timeline's attachment name is looked up through the skin the skeleton wears.
    /// </summary>
    [Theory]
    [InlineData(null, 0.25f, "hand")]
    [InlineData(null, 0.5f, null)]
    [InlineData(null, 0.8f, null)]
    [InlineData("red", 0.8f, "fist")]
    public void AnAttachmentTimelineSwitchesWhatASlotShowsThroughTheSkin(string? skin, float time, string? shown)
    {
        var skeleton = new Skeletal.Skeleton(_data);
        skeleton.SetSkin(skin);

        Pose(skeleton, "attachment", time);

        Assert.Equal(shown, skeleton.FindSlot("hand")!.Attachment?.Name);
    }

    /// <summary>
    /// The slots swap for a while and are back in their first order by 0.8 s.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "arm,hand")]
    [InlineData(0.6f, "hand,arm")]
    [InlineData(0.8f, "arm,hand")]
    public void ADrawOrderTimelineReordersTheSlots(float time, string order)
    {
        Assert.Equal(order, string.Join(",", Pose("draw-order", time).DrawOrder.Select(s => s.Name)));
    }

    [Fact]
    public void ShearTurnsABonesAxisApartAndTheSkeletonsPlacementMovesAndMirrorsEveryBone()
    {
        var skeleton = new Skeletal.Skeleton(_data);
        var arm = skeleton.FindBone("arm")!;
        arm.ShearY = 30f;
        skeleton.UpdateWorldTransform();
        // The y axis turns from 90° to 120°; the x axis stays.
        Assert.Equal((-0.5f, 0.8660254f), (arm.B, arm.D), Near);
        Assert.Equal((1f, 0f), (arm.A, arm.C), Near);
        // The point one unit along the sheared axis is the arm's position (1, 0) plus (-0.5,
        // 0.866).
        var upOne = arm.LocalToWorld(new(0f, 1f));
        Assert.Equal((0.5f, 0.8660254f), (upOne.X, upOne.Y), Near);

        // The shear is cleared so that the hand is back at (3, 0). Mirroring turns that into (-3,
        // 0), and the move by (10, 5) gives (7, 5).
        arm.ShearY = 0f;
        (skeleton.X, skeleton.Y, skeleton.ScaleX) = (10f, 5f, -1f);
        skeleton.UpdateWorldTransform();
        var hand = skeleton.FindBone("hand")!;
        Assert.Equal((7f, 5f), (hand.WorldX, hand.WorldY), Near);
    }

    private static readonly NearPair Near = new();

    private Skeletal.Skeleton Pose(string animation, float time, bool loop = false) => Pose(new Skeletal.Skeleton(_data), animation, time, loop);

    /// <summary>
    /// Takes a skeleton from the caller so that a test can choose its skin first. Since the state
    /// is new, the time counts from the animation's start.
    /// </summary>
    private Skeletal.Skeleton Pose(Skeletal.Skeleton skeleton, string animation, float time, bool loop = false)
    {
        var state = new AnimationState(new AnimationStateData(_data));
        state.SetAnimation(0, animation, loop);
        state.Update(time);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    /// <summary>
    /// Compares pairs part by part within 1e-4, because the sines and cosines behind them are not
    /// exact in floats.
    /// </summary>
    private sealed class NearPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;

        /// <summary>
        /// Pairs that count as equal may differ in their bits, and equal values must share a hash,
        /// so one constant serves them all.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
