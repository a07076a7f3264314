/*
 * Checks how UnitEffect.InstanceEffect loads an effect by a unit's master row and attaches it to
 * the unit. The constructor opens three master rows and registers one template, built by
 * BuildFlame. A test then makes a unit, usually with FakeBones as its skeleton, calls Load, and
 * uses Copy to get at the instance under the effect root. Scale, sorting order, layer, hidden
 * parts and bone following are read from that copy.
 */
using System.Numerics;
using Quorin;
using Quorin.Client.Tests.Assets;
using Quorin.Client.Tests.MasterData;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Particles;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.Effects;

/// <summary>A unit's own effect: loaded by its master row, hung on its skeleton, one part following its bone, drawn over the skeleton.</summary>
public sealed class UnitEffectTests : IDisposable
{
    /// <summary>
    /// Three unit ids for three outcomes: a row with a working effect, a row with an empty effect
    /// name, and a row whose effect name has no template.
    /// </summary>
    private const int Flaming = 1;
    private const int Plain = 2;
    private const int Lost = 3;

    private readonly MasterStoreScope _masters = new();
    /// <summary>
    /// The random part of the name keeps parallel or repeated runs from sharing a folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-unit-effect-" + Guid.NewGuid().ToString("N"));
    private readonly FakeGameAssets _assets = new();
    private readonly AssetLoader _loader = new();

    public UnitEffectTests()
    {
        MasterStoreScope.Open(("unit_m", Body(
            Row<UnitMaster>(Flaming, ("EffectName", "flame"), ("EffectScalePercentage", 150)),
            Row<UnitMaster>(Plain, ("EffectName", "")),
            Row<UnitMaster>(Lost, ("EffectName", "nowhere"), ("EffectScalePercentage", 100)))));
        Directory.CreateDirectory(_folder);
        // Registers the one template under the prefixed address; "nowhere" gets no entry, which is
        // what makes the Lost unit's load fail.
        _assets.Assets[UnitEffect.AddressPrefix + "flame"] = new Template("flame", BuildFlame);
    }

    public void Dispose()
    {
        // Torn down in reverse order of creation: the loader goes while the assets it loads from
        // still exist.
        _loader.Dispose();
        _assets.Dispose();
        _masters.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    // Two parts: the tail follows "bone_tail", the head "bone_head" and hides its smoke in the rest pose.
    private static SceneObject BuildFlame()
    {
        var root = new SceneObject("Flame");
        // An uneven scale, so the tests can tell that the template's own scale is multiplied and
        // not replaced.
        root.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var effect = root.AddComponent<UnitEffect>();
        var tail = Child("Tail", root);
        var head = Child("Head", root);
        Child("HeadSparks", head).AddComponent<ParticleSystem>().SortingOrder = 2;
        var smoke = Child("Smoke", head);
        // The tail is listed before the head on purpose. The skeleton meets bone_head first, so a
        // search in list order would pick the wrong part.
        effect._list.Add(new UnitEffectInfo { BoneType = UnitBoneType.Bone2, BoneTypeStr = "bone_tail", Effect = tail });
        var headInfo = new UnitEffectInfo { BoneType = UnitBoneType.BodyUp, BoneTypeStr = "bone_head", Effect = head };
        headInfo.OutGameHideObjects.Add(smoke);
        effect._list.Add(headInfo);
        return root;
    }

    private static SceneObject Child(string name, SceneObject parent)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    /// <summary>A skeleton whose followers stand root > bone_head > bone_tail.</summary>
    private static FakeBones Skeleton(Transform? parent = null, string pose = "idle_01")
    {
        var unit = new SceneObject("Unit");
        if (parent is not null) unit.Transform.SetParent(parent, worldPositionStays: false);
        unit.Transform.Position = new Vector3(300f, 200f, 0f);
        var bones = unit.AddComponent<FakeBones>();
        bones.Pose = pose;
        return bones;
    }

    /// <summary>
    /// Starts the load and steps 3 frames so that it can finish; callers may look at the result as
    /// soon as this returns.
    /// </summary>
    private void Load(int unit, SceneObject obj, float scale, UnitEffect.HideTarget hideTarget)
    {
        UnitEffect.InstanceEffect(_loader, unit, obj, scale, hideTarget);
        _masters.Host.StepFrames(3);
    }

    /// <summary>
    /// Throws when the effect root or its first child is missing, so it serves units whose effect
    /// has loaded. GetChild(0) means that a second copy on the same unit would go unnoticed here.
    /// </summary>
    private static UnitEffect Copy(SceneObject obj) => obj.Transform.Find(UnitEffect.RootName)!.GetChild(0).SceneObject.GetComponent<UnitEffect>()!;

    [Fact]
    public void InBattleThePartOfTheFirstBoneMetFollowsItAndDrawsOverTheSkeleton()
    {
        var bones = Skeleton();
        bones.SceneObject.AddComponent<ShapeRenderer>().SortingOrder = 3000;

        Load(Flaming, bones.SceneObject, 1f, UnitEffect.HideTarget.None);

        var copy = Copy(bones.SceneObject);
        // Template scale (2, 2, 1) times 150 percent times the passed scale of 1.
        Assert.Equal(new Vector3(3f, 3f, 1.5f), copy.Transform.LocalScale);
        Assert.Same(copy.Transform.Parent, copy._effectRoot);
        var head = copy._list[1].Effect!;
        var tail = copy._list[0].Effect!;
        Assert.True(head.GetComponent<PositionConstraint>()!.IsActive);
        // One part follows a bone, and the other gets no constraint at all.
        Assert.Null(tail.GetComponent<PositionConstraint>());
        Near(bones.Follower("bone_head").Position, head.Transform.Position);
        // The skeleton's order of 3000 plus the particle's own 2, which keeps the effect above the
        // skeleton and leaves its inner order intact.
        Assert.Equal(3002, head.GetComponentInChildren<ParticleSystem>()!.SortingOrder);
        Assert.True(copy._list[1].OutGameHideObjects[0].ActiveSelf);
        // bone_head starts at 200 + 80 = 280 and moves up by 40. After one frame the head must
        // stand at 320, which shows that it follows continually and was not placed just once.
        bones.Follower("bone_head").Position += new Vector3(0f, 40f, 0f);
        _masters.Host.Step();
        Near(new Vector3(300f, 320f, 0f), head.Transform.Position);
    }

    /// <summary>
    /// Positions come out of float arithmetic, so they are compared by distance and not for
    /// equality.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}.");

    [Fact]
    public void InTheInterfaceTheEffectTakesTheCanvasLayerAndOrderAndHidesItsPartsInTheRestPose()
    {
        var canvas = new SceneObject("Canvas", rect: true) { Layer = 5 }.AddComponent<Canvas>();
        canvas.SortingOrder = 40;
        var bones = Skeleton(canvas.Transform, UnitEffect.RestPose);

        Load(Flaming, bones.SceneObject, 100f, UnitEffect.HideTarget.OutGameAndIdle02);

        var copy = Copy(bones.SceneObject);
        // The same product as in battle with a passed scale of 100: 2 x 1.5 x 100 = 300, and 150
        // in depth.
        Assert.Equal(new Vector3(300f, 300f, 150f), copy.Transform.LocalScale);
        var head = copy._list[1].Effect!;
        // Under a canvas the base is the canvas order, so 40 + 2 = 42.
        Assert.Equal(42, head.GetComponentInChildren<ParticleSystem>()!.SortingOrder);
        Assert.False(copy._list[1].OutGameHideObjects[0].ActiveSelf);
        // Inactive objects are included because the smoke has just been hidden and must carry the
        // layer as well.
        Assert.All(copy.GetComponentsInChildren<Transform>(includeInactive: true), static t => Assert.Equal(5, t.SceneObject.Layer));
    }

    [Fact]
    public void AUnitWithoutAnEffectGetsNoRootAndOneWhoseTemplateIsMissingKeepsAnEmptyOne()
    {
        var plain = Skeleton();
        var lost = Skeleton();

        Load(Plain, plain.SceneObject, 1f, UnitEffect.HideTarget.None);
        Load(Lost, lost.SceneObject, 1f, UnitEffect.HideTarget.None);
        // 99 has no master row at all and must behave like a unit without an effect. It goes to
        // the plain object, so the null check below covers both cases.
        Load(99, plain.SceneObject, 1f, UnitEffect.HideTarget.None);

        Assert.Null(plain.Transform.Find(UnitEffect.RootName));
        // The root is made although the template cannot be loaded, so callers may find a root
        // without children.
        Assert.Equal(0, lost.Transform.Find(UnitEffect.RootName)!.ChildCount);
    }

    [Fact]
    public void ASkeletonThatCannotTakeBoneFollowersSwitchesTheEffectOff()
    {
        // No component here supplies bones, and the services have not been given a way to add
        // them.
        var bare = new SceneObject("Bare");

        Load(Flaming, bare, 1f, UnitEffect.HideTarget.None);
        Assert.False(Copy(bare).SceneObject.ActiveSelf);

        var given = new SceneObject("Given");
        // AddBoneFollowers lets the services put a bones component on an object that lacks one.
        // With it in place the same load keeps the effect on and the head gets its constraint.
        GameServices.Install(GameServices.Current with { AddBoneFollowers = static obj => obj.AddComponent<FakeBones>() });
        Load(Flaming, given, 1f, UnitEffect.HideTarget.None);
        Assert.True(Copy(given).SceneObject.ActiveSelf);
        Assert.NotNull(Copy(given)._list[1].Effect!.GetComponent<PositionConstraint>());
    }

    /// <summary>Bone followers of a skeleton, made as children of its object.</summary>
    private sealed class FakeBones : Behaviour, IUnitEffectBones
    {
        private SceneObject? _root;

        public string Pose { get; set; } = "idle_01";

        public bool HasSkeleton => true;

        /// <summary>
        /// Safe to repeat: a second call returns early, so the followers are not doubled and
        /// Follower still finds a single match.
        /// </summary>
        public void CreateBoneFollowers()
        {
            if (_root is not null) return;
            _root = Child("root", SceneObject);
            var head = Child("bone_head", _root);
            head.Transform.LocalPosition = new Vector3(0f, 80f, 0f);
            Child("bone_tail", head).Transform.LocalPosition = new Vector3(-30f, -60f, 0f);
        }

        /// <summary>
        /// The root follower has no "bone_" prefix, so it is matched by reference to the object
        /// made above.
        /// </summary>
        public bool IsBoneFollower(SceneObject sceneObject) => sceneObject.Name.StartsWith("bone_", StringComparison.Ordinal) || sceneObject == _root;

        /// <summary>
        /// True just for a unit under a canvas whose pose matches, so a battle unit never counts as
        /// an interface graphic, whatever its pose.
        /// </summary>
        public bool IsInterfaceGraphicPlaying(string animationName) => SceneObject.GetComponentInParent<Canvas>() is not null && Pose == animationName;

        /// <summary>
        /// Single throws unless exactly one follower has the name, and CreateBoneFollowers must
        /// have run before.
        /// </summary>
        public Transform Follower(string name) => SceneObject.GetComponentsInChildren<Transform>().Single(t => t.SceneObject.Name == name);
    }
}
