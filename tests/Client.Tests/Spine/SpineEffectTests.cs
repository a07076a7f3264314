/*
 * Checks that a unit's effect is loaded, attached to a skeleton and moved with a bone, for a world
 * skeleton as well as for a canvas graphic. The constructor supplies one master row and one effect
 * template, linked by the effect's name. A test starts the effect through
 * SpineController.SetEffect or directly through UnitEffect.InstanceEffect, steps the host owned by
 * the master scope, and then inspects the copy under the skeleton. Copy and Follower find the
 * created objects, and Near compares positions.
 */
using System.Numerics;
using Quorin.Client.Tests.Assets;
using Quorin.Client.Tests.MasterData;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Skeletal;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.Spine;

/// <summary>A unit's own effect on a real skeleton: started by the controller, its part following a bone through the runtime's bone followers.</summary>
public sealed class SpineEffectTests : IDisposable
{
    /// <summary>
    /// The id links the master row to the calls that start the effect; both sides must use the same
    /// one.
    /// </summary>
    private const int Sparkling = 7;

    private readonly MasterStoreScope _masters = new();
    private readonly FakeGameAssets _assets = new();

    public SpineEffectTests()
    {
        MasterStoreScope.Open(("unit_m", Body(Row<UnitMaster>(Sparkling, ("EffectName", "spark"), ("EffectScalePercentage", 100)))));
        // The asset address is the prefix plus the row's EffectName, so "spark" has to match in
        // both places.
        _assets.Assets[UnitEffect.AddressPrefix + "spark"] = new Template("spark", BuildSpark);
    }

    public void Dispose()
    {
        // Released in the reverse of the order in which the fields were created.
        _assets.Dispose();
        _masters.Dispose();
    }

    // One part on the "hand" bone, with a glow hidden in the rest pose.
    private static SceneObject BuildSpark()
    {
        var root = new SceneObject("Spark");
        var effect = root.AddComponent<UnitEffect>();
        var part = new SceneObject("Part");
        part.Transform.SetParent(root.Transform, worldPositionStays: false);
        var glow = new SceneObject("Glow");
        glow.Transform.SetParent(part.Transform, worldPositionStays: false);
        // BoneTypeStr must name a bone of the fixture skeleton, as the tests look for a follower
        // of that same name.
        var info = new UnitEffectInfo { BoneType = UnitBoneType.Bone2, BoneTypeStr = "hand", Effect = part };
        info.OutGameHideObjects.Add(glow);
        effect._list.Add(info);
        return root;
    }

    /// <summary>
    /// The effect sits two levels down: a child of the skeleton named RootName, with the copy as
    /// its first child. A missing root fails here instead of returning null.
    /// </summary>
    private static UnitEffect Copy(SceneObject skeleton) => skeleton.Transform.Find(UnitEffect.RootName)!.GetChild(0).SceneObject.GetComponent<UnitEffect>()!;

    /// <summary>
    /// Single also makes the test fail if a bone has been given two followers.
    /// </summary>
    private static Vector3 Follower(SceneObject skeleton, string bone) =>
        skeleton.GetComponent<BoneFollowerSet>()!.Followers.Single(f => f.BoneName == bone).Transform.Position;

    [Fact]
    public void TheControllersEffectFollowsItsBoneThroughTheRuntimesBoneFollowers()
    {
        var unit = SpineFixture.PreparedUnit<SpineController>();
        // Moving the unit away from the origin makes local and world positions differ, so mixing
        // them up would show.
        unit.Transform.Position = new Vector3(4f, 2f, 0f);

        unit.SetEffect(BattleUnitParameter.Make(Sparkling, null)!);
        // The effect is not expected to be ready when SetEffect returns; these frames let it load
        // and attach.
        _masters.Host.StepFrames(3);

        var skeleton = unit.SkeletonAnimation!.SceneObject;
        var copy = Copy(skeleton);
        var part = copy._list[0].Effect!;
        Assert.True(copy.SceneObject.ActiveSelf);
        // The follower is a child of the skeleton named after its bone. The effect part is a
        // separate object that is tied to it by a position constraint.
        Assert.True(skeleton.GetComponent<SkeletonEffectBones>()!.IsBoneFollower(skeleton.Transform.Find("hand")!.SceneObject));
        Assert.False(skeleton.GetComponent<SkeletonEffectBones>()!.IsBoneFollower(part));
        Assert.True(part.GetComponent<PositionConstraint>()!.IsActive);
        Assert.True(copy._list[0].OutGameHideObjects[0].ActiveSelf);

        // The idle animation lifts the body, and the hand with it.
        var before = Follower(skeleton, "hand");
        _masters.Host.StepFrames(20);
        var after = Follower(skeleton, "hand");
        // The idle raises the body by only 0.1 skeleton units over its second, hence the small
        // threshold. It proves real movement, so that the next comparison is not between two
        // resting objects.
        Assert.True(after.Y > before.Y + 1e-3f, $"{after} did not rise from {before}.");
        Near(after, part.Transform.Position);
    }

    /// <summary>
    /// Both conditions are needed to hide the glow. The first case meets both, the second changes
    /// the pose and the third changes the kind of skeleton, and each of those two keeps it visible.
    /// </summary>
    [Theory]
    [InlineData(UnitEffect.RestPose, true, false)]
    [InlineData("idle", true, true)]
    [InlineData(UnitEffect.RestPose, false, true)]
    public void OutsideBattleTheRestPoseOfAnInterfaceGraphicHidesTheListedParts(string pose, bool asGraphic, bool glowShown)
    {
        var skeleton = asGraphic ? InterfaceGraphic().SceneObject : SpineFixture.PreparedUnit<SpineController>().SceneObject;
        // A world skeleton under a canvas is still no interface graphic.
        if (!asGraphic) skeleton.Transform.SetParent(new SceneObject("Canvas", rect: true).AddComponent<Canvas>().Transform, worldPositionStays: false);
        // The pose is set before the effect is created, so the effect meets it from its first
        // frame.
        Play(skeleton, pose);

        // The loader lives until the method ends, so the effect's assets stay held during the
        // frames and the assertions.
        using var loader = new AssetLoader();
        UnitEffect.InstanceEffect(loader, Sparkling, skeleton, 100f, UnitEffect.HideTarget.OutGameAndIdle02);
        _masters.Host.StepFrames(3);

        Assert.Equal(glowShown, Copy(skeleton)._list[0].OutGameHideObjects[0].ActiveSelf);
    }

    [Fact]
    public void AnInterfaceGraphicsEffectFollowsItsBoneInTheGraphicsRectangleSpace()
    {
        var graphic = InterfaceGraphic();
        // An offset from the canvas makes the follower's position depend on the graphic's own
        // transform.
        graphic.Transform.LocalPosition = new Vector3(40f, -30f, 0f);
        Play(graphic.SceneObject, "idle");

        using var loader = new AssetLoader();
        UnitEffect.InstanceEffect(loader, Sparkling, graphic.SceneObject, 100f, UnitEffect.HideTarget.OutGameAndIdle02);
        _masters.Host.StepFrames(3);

        var copy = Copy(graphic.SceneObject);
        var part = copy._list[0].Effect!;
        Assert.True(copy.SceneObject.ActiveSelf);
        Assert.True(part.GetComponent<PositionConstraint>()!.IsActive);
        var hand = graphic.SkeletonAnimation!.Skeleton!.FindBone("hand")!;
        var before = Follower(graphic.SceneObject, "hand");
        // The expected point is the bone's skeleton position times UnitsPerSkeletonUnit, taken
        // through the graphic's transform into world space.
        Near(graphic.Transform.TransformPoint(new Vector3(hand.WorldX, hand.WorldY, 0f) * SkeletonGraphic.UnitsPerSkeletonUnit), before);

        _masters.Host.StepFrames(20);
        var after = Follower(graphic.SceneObject, "hand");
        // Movement here is already multiplied by UnitsPerSkeletonUnit, so the threshold is larger
        // than for the world skeleton.
        Assert.True(after.Y > before.Y + 0.1f, $"{after} did not rise from {before}.");
        Near(after, part.Transform.Position);
    }

    // The unit screens' skeleton: a graphic on a canvas.
    private static SkeletonGraphic InterfaceGraphic()
    {
        var canvas = new SceneObject("Canvas", rect: true).AddComponent<Canvas>();
        var graphic = new SceneObject("Spine", rect: true).AddComponent<SkeletonGraphic>();
        graphic.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        graphic.SceneObject.AddComponent<SkeletonAnimation>().SkeletonData = SpineFixture.Data();
        return graphic;
    }

    private static void Play(SceneObject skeleton, string pose)
    {
        // A world unit plays through its controller. A graphic from InterfaceGraphic has none, so
        // its animation is set directly on track 0.
        if (skeleton.GetComponent<SpineController>() is { } unit) unit.PlayAnimation(pose, true, 1f);
        else skeleton.GetComponent<SkeletonGraphic>()!.SkeletonAnimation!.AnimationState!.SetAnimation(0, pose, true);
    }

    [Fact]
    public void AControllerWithoutASkeletonStartsNoEffectAndAnUnknownUnitHasNoParameter()
    {
        var bare = new SceneObject("Bare").AddComponent<SpineController>();
        bare.Initalize(0);

        // The parameter is valid, so the missing skeleton is the only reason that no effect root
        // appears.
        bare.SetEffect(BattleUnitParameter.Make(Sparkling, null)!);
        _masters.Host.StepFrames(3);

        Assert.Null(bare.Transform.Find(UnitEffect.RootName));
        // The master data holds only row 7, so id 404 finds nothing and gives null.
        Assert.Null(BattleUnitParameter.Make(404, null));
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}.");
}
