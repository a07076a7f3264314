/*
 * Exercises SpineController on the fixture's skeleton: playback, skins, material copies, dimming
 * and alpha, hung sprites and cleanup. Most tests take a PreparedUnit, which is initialised, holds
 * its own materials and plays "idle"; those that check initialisation itself, or need other data,
 * start from a bare unit. They then call the controller, step the host where animation, drawing or
 * destruction needs a frame, and read the engine's state. Failures that the controller only
 * reports are checked through the text of the log file.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;
using Quorin.Engine.Skeletal;
using Quorin.Engine.UI;

namespace Quorin.Client.Tests.Spine;

public sealed class SpineControllerTests : IDisposable
{
    /// <summary>
    /// Four frames of 0.125 make exactly half a second. The fixture's animations last one second,
    /// so StepFrames(4) lands in the middle of one.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.125);

    public void Dispose() => _host.Dispose();

    [Theory]
    // Time scale set before, speed asked for, time scale after.
    [InlineData(0.5f, -1f, 0.5f)]
    [InlineData(0.5f, 0f, 0f)]
    [InlineData(0.5f, 1.5f, 1.5f)]
    public void ANegativeSpeedKeepsTheTimeScaleAndAnyOtherBecomesIt(float before, float speed, float after)
    {
        // The prepared unit already idles at speed 1, so the scale under test has to be set after
        // preparation.
        var unit = SpineFixture.PreparedUnit<SpineController>();
        unit.SetTimeScale(before);

        var state = unit.PlayAnimation("attack_01", false, speed);
        _host.StepFrames(4);

        // The returned state is the skeleton's own object, not a copy, so callers can go on
        // working with the live track.
        Assert.Same(unit.SkeletonAnimation!.AnimationState, state);
        Assert.Equal(after, unit.SkeletonAnimation.TimeScale);
        // Half a second of host time is scaled by the resulting speed: the three cases give track
        // times of 0.25, 0 and 0.75.
        Assert.Equal(0.5f * after, state!.GetCurrent(0)!.TrackTime, 1e-5);
    }

    [Theory]
    [InlineData("")]
    [InlineData("dance")]
    public void AnUnknownOrEmptyNamePlaysNothingAndLeavesTheCurrentAnimation(string name)
    {
        var unit = SpineFixture.PreparedUnit<SpineController>();

        // A speed of 2 is asked for on purpose: if the name were checked after the speed was
        // applied, the time scale below would no longer be 1.
        Assert.Null(unit.PlayAnimation(name, true, 2f));

        Assert.Equal("idle", SpineFixture.Current(unit));
        Assert.Equal(1f, unit.SkeletonAnimation!.TimeScale);
        Assert.False(unit.FindAnimation(name));
        Assert.True(unit.FindAnimation("magic_01"));
    }

    [Fact]
    public void WithoutASkeletonTheControllerDoesNothing()
    {
        // The object has no SkeletonAnimation and no renderer. Queries must answer null or false,
        // and the setters must return without throwing.
        var unit = new SceneObject("Empty").AddComponent<SpineController>();
        unit.Initalize(100);

        Assert.Null(unit.PlayAnimation("idle", true, 1f));
        Assert.False(unit.IsPlaying);
        Assert.Null(unit.FindBone("hand"));
        unit.ChangeSkin("reverse");
        unit.SetDim(0.5f);
        unit.SetTimeScale(0f);
        unit.SetMaterialOverride();
        Assert.Empty(unit.Parts);
    }

    [Fact]
    public void InitialisingAddsTheUnitsOrderToTheTemplatesOrder()
    {
        var unit = SpineFixture.Unit<SpineController>();

        unit.Initalize(4000);

        // The template's order of 5 is kept as an offset: 4000 + 5 = 4005.
        Assert.Equal(4000 + SpineFixture.TemplateOrder, unit.MeshRenderer!.SortingOrder);
        Assert.NotNull(unit.Loader);
    }

    [Fact]
    public void ATrackTimePercentageJumpsWithinTheCurrentAnimation()
    {
        var unit = SpineFixture.PreparedUnit<SpineController>();
        unit.PlayAnimation("attack_01", false, 1f);
        _host.Step();

        unit.SetAnimationTrackTimePercentage(0.5f);

        // The step had moved the track to 0.125. Half of the one-second animation is 0.5, so the
        // jump replaces the elapsed time instead of adding to it.
        Assert.Equal(0.5f, unit.SkeletonAnimation!.AnimationState!.GetCurrent(0)!.TrackTime);
    }

    [Theory]
    [InlineData(true, "body_reverse")]
    [InlineData(false, "body")]
    public void TheCollaborationSkinShowsAtOnceInTheCurrentPose(bool isPlayer, string bodyRegion)
    {
        var unit = SpineFixture.PreparedUnit<SpineController>();
        // Starting from "reverse" forces the non-player case to switch back to "normal". The
        // reverse skin lists only the body, so in the player case the sword must come from the
        // default skin; the normal skin lists a sword itself.
        unit.ChangeSkin("reverse");
        unit.PlayAnimation("attack_01", false, 1f);
        _host.StepFrames(4);

        // No frame is stepped after the switch, so the new skin must be applied to the current
        // pose within the call. The hand then still shows 45 degrees, half of the attack's 90.
        unit.SwitchCollaboSkin(isPlayer);

        var skeleton = unit.SkeletonAnimation!.Skeleton!;
        Assert.Equal(bodyRegion, ((RegionAttachment)skeleton.FindSlot("body")!.Attachment!).Region.Name);
        // The weapon, in neither skin's own list, comes from the default skin; the hand keeps the attack's pose.
        Assert.NotNull(skeleton.FindSlot("weapon")!.Attachment);
        Assert.Equal(45f, skeleton.FindBone("hand")!.WorldRotation, 1e-3);
    }

    [Fact]
    public void AnUnknownSkinIsReportedAndTheSkinStays()
    {
        var unit = SpineFixture.PreparedUnit<SpineController>();

        unit.ChangeSkin("gold");

        Assert.Equal("normal", unit.SkeletonAnimation!.Skeleton!.Skin!.Name);
        // The unknown name raises no exception; the log file is where the failure can be seen.
        Assert.Contains("no skin gold", File.ReadAllText(Debug.LogFilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void EachUnitDrawsItsOwnMaterialCopiesSoPartTexturesAndDimmingStayWithIt()
    {
        var first = SpineFixture.PreparedUnit<SpineController>(name: "First");
        var second = SpineFixture.PreparedUnit<SpineController>(name: "Second");
        var sleeve = new Texture2D(32, 32, "sleeve");

        first.ChangePartTexture("unit-body", sleeve);
        first.SetDim(0.4f);
        // No material has this name, so the call must change nothing; the key list below proves
        // that it adds no entry either.
        first.ChangePartTexture("unit-none", sleeve);
        // Drawing happens in the frame, so the draw list holds the dimmed colours only after this
        // step.
        _host.Step();

        Assert.Equal(["unit-body", "unit-weapon"], first.Parts.Keys.Order());
        Assert.Same(sleeve, first.Parts["unit-body"].MainTexture);
        Assert.NotSame(sleeve, second.Parts["unit-body"].MainTexture);
        Assert.Equal(0f, second.Parts["unit-body"].GetFloat(SkeletonShader.Dim));
        var drawn = _host.LastDrawList.Commands.Where(c => c.Kind == DrawKind.Triangles).ToList();
        // Both units draw a material named "unit-body", so the command is picked by its renderer
        // as well as by the name.
        var firstBody = drawn.Single(c => c.Source == first.MeshRenderer && c.Material!.Name == "unit-body");
        Assert.Same(first.Parts["unit-body"], firstBody.Material);
        // A dim of 0.4 leaves 1 - 0.4 = 0.6 of each colour channel and does not touch alpha.
        Assert.Equal(new Color(0.6f, 0.6f, 0.6f, 1f), firstBody.Vertices![0].Color);
        var secondBody = drawn.Single(c => c.Source == second.MeshRenderer && c.Material!.Name == "unit-body");
        Assert.Equal(Color.White, secondBody.Vertices![0].Color);

        // The reset detaches the copies from the renderer, but Parts keeps both of them.
        first.ResetMaterialOverride();
        Assert.Empty(first.MeshRenderer!.MaterialOverride);
        Assert.Equal(2, first.Parts.Count);
    }

    [Fact]
    public void TwoAtlasMaterialsOfOneNameLeaveTheLaterCopyAndAPageWithoutTextureIsReported()
    {
        var page = new AtlasPage("page", 8, 8, new Texture2D(8, 8), "shared");
        var again = new AtlasPage("again", 8, 8, new Texture2D(8, 8), "shared");
        var bare = new AtlasPage("bare", 8, 8, texture: null);
        var atlas = new Atlas([page, again, bare], []);
        var data = new SkeletonData("two pages", [new BoneData(0, "root", null)], [], [], [], [], [atlas]);
        // Custom data calls for the bare Unit: PreparedUnit takes no data and would play "idle",
        // which this skeleton does not have.
        var unit = SpineFixture.Unit<SpineController>("TwoPages", data);
        unit.Initalize(0);

        unit.SetMaterialOverride();

        // Overrides are keyed by the atlas material and Parts by its name. Two pages named
        // "shared" therefore make two overrides but one Parts entry, held by the later page's
        // copy; the page without a texture adds none.
        Assert.Equal(2, unit.MeshRenderer!.MaterialOverride.Count);
        Assert.Same(unit.MeshRenderer.MaterialOverride[again.Material!], unit.Parts["shared"]);
        Assert.Contains("マテリアルがnullのSpineがあります name=TwoPages", File.ReadAllText(Debug.LogFilePath), StringComparison.Ordinal);
    }

    [Theory]
    // Alpha then dim, or dim then alpha: the hung sprites keep the dim's colour and the last alpha.
    [InlineData(true)]
    [InlineData(false)]
    public void DimAndAlphaReachTheHungSpritesTogether(bool alphaFirst)
    {
        var unit = SpineFixture.PreparedUnit<SpineController>();
        unit.AddAttachment(Sprite(), 90, 3000, "hand", Offset(Vector3.Zero), isReverse: false);

        if (alphaFirst)
        {
            unit.SetAlpha(0.5f);
            unit.SetDim(0.3f);
        }
        else
        {
            unit.SetDim(0.3f);
            unit.SetAlpha(0.5f);
        }

        // The dim of 0.3 gives 0.7 in the colour channels and the alpha stays 0.5. Neither setter
        // may overwrite what the other has written, or one of the two orders would fail.
        Assert.Equal(new Color(0.7f, 0.7f, 0.7f, 0.5f), unit.Attachments[0].SpriteRenderer!.Color, new ColorNear());
        // The skeleton's own materials carry the same two values as shader numbers, so the
        // skeleton and its hung sprites fade together.
        Assert.All(unit.MeshRenderer!.SharedMaterials, m => Assert.Equal((0.3f, 0.5f), (m!.GetFloat(SkeletonShader.Dim), m.GetFloat(SkeletonShader.Alpha))));
    }

    /// <summary>
    /// Depth moves by 0.0001 for each order step away from 100, and a higher order lowers z. Order
    /// 90 gives 0.5 + 10 × 0.0001 = 0.501, reversing flips the sign to 0.499, and order 150 gives
    /// 0.5 - 0.005 = 0.495.
    /// </summary>
    [Theory]
    // Order in layer, reversed, depth of the sprite (offset z 0.5).
    [InlineData(100, false, 0.5f)]
    [InlineData(90, false, 0.501f)]
    [InlineData(90, true, 0.499f)]
    [InlineData(150, false, 0.495f)]
    public void AHungSpriteMovesInDepthByItsOrderAndSortsAtItsOrderPlusTheUnits(int orderInLayer, bool isReverse, float depth)
    {
        var unit = SpineFixture.PreparedUnit<SpineController>();

        unit.AddAttachment(Sprite(), orderInLayer, 3000, "body", Offset(new Vector3(0.1f, 0.2f, 0.5f)), isReverse);

        var hung = unit.Attachments.Single();
        var sprite = hung.SpriteRenderer!;
        // The offset lands on the sprite's own transform, while the hung object is parented to the
        // unit. The bone can then move the hung object without disturbing the offset.
        Assert.Equal(new Vector3(0.1f, 0.2f, depth), sprite.Transform.LocalPosition, new VectorNear());
        Assert.Equal(new Vector3(2f, 2f, 1f), sprite.Transform.LocalScale);
        Assert.Equal(orderInLayer + 3000, sprite.SortingOrder);
        Assert.Same(unit.Transform, hung.Transform.Parent);
    }

    [Fact]
    public void AHungSpriteFollowsItsBoneEveryFrameAndOneWithoutABoneStays()
    {
        var unit = SpineFixture.PreparedUnit<SpineController>();
        unit.PlayAnimation("attack_01", false, 1f);
        unit.AddAttachment(Sprite(), 100, 0, "hand", Offset(Vector3.Zero), isReverse: false);
        // The fixture has no "tail" bone. The attachment is still created, with a null bone, and
        // the failure is logged.
        unit.AddAttachment(Sprite(), 100, 0, "tail", Offset(Vector3.Zero), isReverse: false);

        _host.StepFrames(4);

        var hand = unit.Attachments[0].Transform;
        // The body bone sits at y 1 and the hand at (0.5, 0.2) from it, which gives (0.5, 1.2).
        // The attack only turns the hand, 45 degrees by now.
        Assert.Equal(new Vector3(0.5f, 1.2f, 0f), hand.LocalPosition, new VectorNear());
        Assert.Equal(45f, hand.LocalEulerAngles.Z, 1e-3);
        Assert.Null(unit.Attachments[1].Bone);
        Assert.Equal(Vector3.Zero, unit.Attachments[1].Transform.LocalPosition);
        Assert.Contains("boneがありません=tail", File.ReadAllText(Debug.LogFilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void ClearingDestroysTheHungSpritesAndTheLocationSettingsGiveTheFirstEntryOfAType()
    {
        var unit = SpineFixture.PreparedUnit<SpineController>();
        unit.AddAttachment(Sprite(), 100, 0, "hand", Offset(Vector3.Zero), isReverse: false);
        var hung = unit.Attachments[0];

        unit.ClearAttachment();
        // The list is emptied by the call, but the destruction of the objects is checked only
        // after a frame has passed.
        _host.Step();

        Assert.Empty(unit.Attachments);
        Assert.True(hung.SceneObject.IsDestroyed);
        // Two entries share the type Eye: the first one wins, and a type without an entry gives
        // null.
        var settings = new SpineLocationSettings([new(UnitEquipment.LocationType.Eye, "head", 120), new(UnitEquipment.LocationType.Eye, "face", 130)]);
        Assert.Equal("head", settings.GetLocation(UnitEquipment.LocationType.Eye)!.BoneName);
        Assert.Null(settings.GetLocation(UnitEquipment.LocationType.Tail));
    }

    [Fact]
    public void SpineAlphaSetsTheSkeletonsOwnColourAndDestructionDropsTheOverrides()
    {
        var unit = SpineFixture.PreparedUnit<SpineController>();
        // This alpha goes to the skeleton's own colour, unlike SetAlpha, whose value is read from
        // the materials above.
        unit.SpineAlpha = 0f;
        Assert.Equal(0f, unit.SkeletonAnimation!.Skeleton!.Color.A);
        // Only the controller component is destroyed, so the renderer is fetched first and
        // outlives it. Its overrides must go, since they point at the controller's copies.
        var renderer = unit.MeshRenderer!;

        EngineObject.Destroy(unit);
        _host.Step();

        Assert.Empty(renderer.MaterialOverride);
    }

    private static Sprite Sprite() => new(new Texture2D(4, 4, "charm"));

    private static Transform Offset(Vector3 position)
    {
        var offset = new SceneObject("Offset").Transform;
        offset.LocalPosition = position;
        // A scale other than 1 lets the tests tell a copied scale from the default one.
        offset.LocalScale = new Vector3(2f, 2f, 1f);
        return offset;
    }

    private sealed class ColorNear : IEqualityComparer<Color>
    {
        /// <summary>
        /// The four channel differences are added up, so the tolerance applies to the whole colour
        /// and not to each channel.
        /// </summary>
        public bool Equals(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) + MathF.Abs(a.A - b.A) < 1e-4f;

        /// <summary>
        /// Values that count as near can differ in their bits. A constant hash keeps the rule that
        /// equal values have equal hashes.
        /// </summary>
        public int GetHashCode(Color obj) => 0;
    }

    private sealed class VectorNear : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        public int GetHashCode(Vector3 obj) => 0;
    }
}
