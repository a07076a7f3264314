/*
 * Checks how a rider's DragoonSpineController hands its animation, look and timing over to a
 * dragon while mounted, and takes them back afterwards. The constructor prepares one rider with an
 * anchor and an animation table, and DragonView makes the views that are passed to SetDragonSpine.
 * Passing a view mounts, and passing null dismounts. Rider and dragon use the same controller
 * type, each with its own table. Destroyed objects are checked only after a host step, once the
 * engine has carried out the destruction.
 */
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;
using Quorin.Engine.Skeletal;

namespace Quorin.Client.Tests.Spine;

public sealed class DragoonSpineControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.125);
    private readonly DragoonSpineController _rider;

    public DragoonSpineControllerTests()
    {
        _rider = SpineFixture.PreparedUnit<DragoonSpineController>(3000, "Rider");
        _rider.AdditionSortingOrder = 10;
        _rider.DragonParent = new SceneObject("DragonAnchor").Transform;
        // The last name, magic_01, is what the rider plays for attack_01 on foot. The middle one
        // differs from it, so the tests can tell which was chosen.
        _rider.AnimDatas.Add(new OverrideAnimData("attack_01", "ride_attack", "magic_01"));
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    // Riding, the key asked for, what the rider plays, what the dragon plays (none: dismounted).
    [InlineData(false, "attack_01", "magic_01", null)]
    [InlineData(false, "idle", "idle", null)]
    [InlineData(true, "attack_01", "idle", "ride_attack")]
    [InlineData(true, "idle", "idle", "idle")]
    public void AnimationNamesGoThroughTheTableOfWhoeverPlaysThem(bool riding, string key, string riderPlays, string? dragonPlays)
    {
        var dragonView = DragonView("Dragon");
        var dragon = dragonView.GetComponentInChildren<DragoonSpineController>()!;
        dragon.AnimDatas.Add(new OverrideAnimData("attack_01", "ride_attack", "attack_01"));
        _rider.SetDragonSpine(dragonView);
        // The cases on foot mount first and then dismount, so they also show that nothing of the
        // ride is left behind.
        if (!riding) _rider.SetDragonSpine(null);

        var state = _rider.PlayAnimation(key, true, 1f);

        Assert.NotNull(state);
        // While riding, the rider stays on idle whatever key is asked for, and the dragon plays
        // the key through its own table.
        Assert.Equal(riderPlays, SpineFixture.Current(_rider));
        if (dragonPlays is not null) Assert.Equal(dragonPlays, SpineFixture.Current(dragon));
    }

    [Fact]
    public void MountingHidesTheRiderAndHangsTheDragonThatEntersAtItsOwnTimeScale()
    {
        var dragonView = DragonView("Dragon");
        var dragon = dragonView.GetComponentInChildren<DragoonSpineController>()!;
        // Set before mounting, because the entrance must keep the dragon's own speed and not take
        // over the rider's.
        dragon.SetTimeScale(0.5f);

        _rider.SetDragonSpine(dragonView);

        Assert.True(_rider.IsRiding);
        Assert.False(_rider.MeshRenderer!.Enabled);
        Assert.Same(_rider.DragonParent, dragonView.Parent);
        // The dragon is sorted with the rider's addition of 10 on top of its base of 3000 and the
        // template's order.
        Assert.Equal(3000 + SpineFixture.TemplateOrder + 10, dragon.MeshRenderer!.SortingOrder);
        Assert.Equal("dragon_appear", SpineFixture.Current(dragon));
        Assert.Equal(0.5f, dragon.SkeletonAnimation!.TimeScale);

        _rider.SetDragonSpine(null);
        _host.Step();
        Assert.False(_rider.IsRiding);
        Assert.True(_rider.MeshRenderer.Enabled);
        Assert.True(dragon.SceneObject.IsDestroyed);
    }

    [Fact]
    public void DimAlphaTimeScaleAndMaterialsReachTheDragonWhileRidingAndTheRiderKeepsItsAlphaAfter()
    {
        var dragonView = DragonView("Dragon");
        var dragon = dragonView.GetComponentInChildren<DragoonSpineController>()!;
        _rider.SetDragonSpine(dragonView);

        _rider.ResetMaterialOverride();
        // The calls are made on the rider, but the dragon's overrides have to change: none after
        // the reset, two once they are set again.
        Assert.Empty(dragon.MeshRenderer!.MaterialOverride);
        _rider.SetMaterialOverride();
        Assert.Equal(2, dragon.MeshRenderer.MaterialOverride.Count);
        _rider.SetAlpha(0.4f);
        _rider.SetDim(0.2f);
        _rider.SetTimeScale(0f);

        Assert.All(dragon.Parts.Values, m => Assert.Equal((0.2f, 0.4f), (m.GetFloat(SkeletonShader.Dim), m.GetFloat(SkeletonShader.Alpha))));
        Assert.Equal(0f, dragon.SkeletonAnimation!.TimeScale);
        _rider.SetDragonSpine(null);
        // The alpha was set while the dragon was being shown, yet the rider must have kept 0.4 for
        // when it reappears.
        Assert.All(_rider.MeshRenderer!.SharedMaterials, m => Assert.Equal(0.4f, m!.GetFloat(SkeletonShader.Alpha)));
    }

    [Fact]
    public void MountingASecondDragonDestroysTheFirstDragonsSkeletonFirst()
    {
        var first = DragonView("First");
        var second = DragonView("Second");
        _rider.SetDragonSpine(first);

        _rider.SetDragonSpine(second);
        _host.Step();

        // Inactive objects are searched too, so a first skeleton that was merely hidden would fail
        // here.
        Assert.True(first.GetComponentInChildren<DragoonSpineController>(includeInactive: true) is null);
        Assert.Same(_rider.DragonParent, second.Parent);
        _rider.PlayAnimation("attack_01", false, 1f);
        // The second dragon's table has no row for attack_01, so the key is played unchanged. The
        // rider's table would have given another name.
        Assert.Equal("attack_01", SpineFixture.Current(second.GetComponentInChildren<DragoonSpineController>()!));
    }

    [Fact]
    public void AViewWithoutADragonMountSkeletonIsReportedAndNothingIsMounted()
    {
        var view = new SceneObject("Riding [100001]");
        // A plain SpineController is not accepted as a mount, because the view needs a
        // DragoonSpineController below it.
        var plain = SpineFixture.PreparedUnit<SpineController>(name: "PlainSpine");
        plain.Transform.SetParent(view.Transform);

        _rider.SetDragonSpine(view.Transform);

        Assert.False(_rider.IsRiding);
        Assert.True(_rider.MeshRenderer!.Enabled);
        // The refusal goes to the log instead of being thrown, so the rider stays visible and
        // usable.
        Assert.Contains("has no dragon mount skeleton", File.ReadAllText(Debug.LogFilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void DestroyingARidingUnitClearsTheDragonsMaterialOverrides()
    {
        var dragonView = DragonView("Dragon");
        var dragon = dragonView.GetComponentInChildren<DragoonSpineController>()!;
        _rider.SetDragonSpine(dragonView);

        // Only the rider's component is destroyed. The dragon's renderer must still be cleared,
        // since its overrides were put there by the rider.
        EngineObject.Destroy(_rider);
        _host.Step();

        Assert.Empty(dragon.MeshRenderer!.MaterialOverride);
    }

    /// <summary>A dragon's unit view prepared like any unit's: a view object with its skeleton below it.</summary>
    private static Transform DragonView(string name)
    {
        var view = new SceneObject(name).Transform;
        var dragon = SpineFixture.PreparedUnit<DragoonSpineController>(3000, name + "Spine");
        // Mounting asks for appear_01, and this row turns it into dragon_appear, the entrance the
        // mounting test looks for.
        dragon.AnimDatas.Add(new OverrideAnimData("appear_01", "ride_attack", "dragon_appear"));
        dragon.Transform.SetParent(view);
        return view;
    }
}
