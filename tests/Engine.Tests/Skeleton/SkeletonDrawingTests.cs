/*
 * Draws the fixture skeleton through the engine and checks the triangle commands of the last
 * frame, along with objects that follow its bones. Unit builds a scene object carrying the
 * animation and its renderer; a test then changes the pose, material or camera, steps the host and
 * reads the commands back. A step is 0.125 s, so 8 frames play one second of an animation.
 * Vertices come in groups of six, one group for each attachment in draw order, and in the setup
 * order the arm comes before the hand.
 */
using System.Numerics;
using Quorin.Engine.Rendering;
using Quorin.Engine.Skeletal;

namespace Quorin.Engine.Tests.Skeleton;

/// <summary>Skeletons drawn through the renderer, read back from the headless frame's draw list; frames of 0.125 s.</summary>
public sealed class SkeletonDrawingTests() : HostedTest(0.125)
{
    private readonly SkeletonData _data = SkeletonFixture.Load();

    [Fact]
    public void AttachmentsAreDrawnAsTrianglesOnTheirBonesInTheObjectsSpaceTintedBySlotColour()
    {
        var (animation, _) = Unit(new Vector3(100f, 200f, 0f), 10f);

        Host.Step();

        var command = Assert.Single(Triangles());
        // Two attachments of two triangles each share one command, as both take their picture from
        // the same atlas page.
        Assert.Equal(12, command.Vertices!.Length);
        // The arm is 2 by 0.5 centred 1 along its bone, which stands at (1, 0): x from 1 to 3, y from -0.25 to 0.25.
        Assert.Equal(Rect.FromMinMax(new(110f, 197.5f), new(130f, 202.5f)), BoundsOf(command, 0, 6));
        // The hand is centred on its bone at (3, 0), which is (130, 200) after scaling by 10 and
        // moving by (100, 200). It measures 0.5 each way, so it reaches 2.5 px to either side.
        Assert.Equal(Rect.FromMinMax(new(127.5f, 197.5f), new(132.5f, 202.5f)), BoundsOf(command, 6, 12));
        Assert.Equal(new Vector2(0.5f, 1f), command.Vertices.Take(6).Select(v => v.Uv).Aggregate(Vector2.Max));
        Assert.Equal(new Vector2(0.5f, 0.5f), command.Vertices.Skip(6).Select(v => v.Uv).Aggregate(Vector2.Min));
        Assert.Equal(new Color(1f, 1f, 1f, 128 / 255f), command.Vertices[6].Color);
        Assert.Same(_data.Atlases[0].Pages[0].Texture, command.Texture);

        animation.AnimationState!.SetAnimation(0, "rotate-linear", false);
        Host.StepFrames(8);
        // Turned by 90°, the arm points up from (1, 0).
        Assert.Equal(Rect.FromMinMax(new(107.5f, 200f), new(112.5f, 220f)), BoundsOf(Triangles().Single(), 0, 6));
    }

    [Fact]
    public void TheDrawOrderDecidesWhichAttachmentComesFirst()
    {
        var (animation, _) = Unit(Vector3.Zero, 1f);
        animation.AnimationState!.SetAnimation(0, "draw-order", false);

        // Five frames reach 0.625 s, when the hand is drawn before the arm. The half-transparent
        // colour of the hand's slot tells the two groups apart.
        Host.StepFrames(5);

        var command = Triangles().Single();
        Assert.Equal(new Color(1f, 1f, 1f, 128 / 255f), command.Vertices![0].Color);
        Assert.Equal(Color.White, command.Vertices[6].Color);
    }

    [Fact]
    public void AnOverriddenMaterialIsDrawnInsteadOfThePagesWithItsDimAndAlpha()
    {
        var (animation, renderer) = Unit(Vector3.Zero, 1f);
        var pageMaterial = _data.Atlases[0].Pages[0].Material!;
        var copy = new Material(pageMaterial);
        copy.SetFloat(SkeletonShader.Dim, 0.25f);
        copy.SetFloat(SkeletonShader.Alpha, 0.5f);

        // The override is looked up by the page's material and affects this renderer alone.
        renderer.MaterialOverride[pageMaterial] = copy;
        animation.Skeleton!.Color = new Color(1f, 1f, 1f, 0.8f);
        Host.Step();

        var command = Triangles().Single();
        Assert.Same(copy, command.Material);
        // The dim of 0.25 leaves 0.75 of each colour channel, and the alpha is the skeleton's 0.8
        // times the material's 0.5. Both are worked into the vertex colours.
        Assert.Equal(new Color(0.75f, 0.75f, 0.75f, 0.4f), command.Vertices![0].Color);
        Assert.Equal([copy], renderer.SharedMaterials);
        // The page's own material, which other skeletons draw with, is untouched.
        Assert.Equal(0f, pageMaterial.GetFloat(SkeletonShader.Dim));
    }

    [Fact]
    public void AFullyTransparentOrHiddenAttachmentIsNotDrawn()
    {
        var (animation, renderer) = Unit(Vector3.Zero, 1f);
        animation.Skeleton!.FindSlot("hand")!.Color = Color.Clear;
        animation.AnimationState!.SetAnimation(0, "attachment", false);

        Host.StepFrames(5);
        // Six vertices are the arm alone.
        Assert.Equal(6, Triangles().Single().Vertices!.Length);

        renderer.Enabled = false;
        Host.Step();
        Assert.Empty(Triangles());
    }

    [Fact]
    public void AWorldCameraMapsTheTrianglesLikeEverythingElseItSees()
    {
        Unit(Vector3.Zero, 1f);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Zoom = 100f;

        Host.Step();

        // The arm spans x 1 to 3 and y -0.25 to 0.25, which gives 270 + 100 to 270 + 300 across
        // and 480 ± 25 down the screen.
        var command = Triangles().Single();
        // One unit is 100 pixels from the screen's middle (270, 480).
        Assert.Equal(Rect.FromMinMax(new(370f, 455f), new(570f, 505f)), BoundsOf(command, 0, 6));
    }

    [Fact]
    public void BoneFollowersStayOnTheirBonesInTheSkeletonsSpaceOrInTheWorld()
    {
        var (animation, _) = Unit(new Vector3(100f, 0f, 0f), 10f);
        var set = animation.SceneObject.AddComponent<BoneFollowerSet>();
        Assert.True(set.CreateFollowers());
        Assert.Equal(["root", "arm", "hand"], set.Followers.Select(f => f.Name));
        var outside = new SceneObject("Marker").AddComponent<BoneFollower>();
        outside.Source = animation;
        outside.BoneName = "hand";
        animation.AnimationState!.SetAnimation(0, "rotate-linear", false);

        // Four frames reach 0.5 s, when the arm stands at 45°.
        Host.StepFrames(4);

        var hand = set.Followers[2].Transform;
        // A follower in the set keeps the bone's position in skeleton units, untouched by the
        // object's scale. The marker outside has to include it: 100 + 10 × 2.414 = 124.14.
        Assert.Equal(new Vector3(2.4142136f, 1.4142135f, 0f), hand.LocalPosition, new VectorNear());
        Assert.Equal(45f, hand.LocalEulerAngles.Z, 1e-3);
        Assert.Equal(new Vector3(124.14214f, 14.142135f, 0f), outside.Transform.Position, new VectorNear());
        Assert.Equal(45f, outside.Transform.LocalEulerAngles.Z, 1e-3);
    }

    /// <summary>
    /// The skeleton and its animation state can be used as soon as this returns, without a step in
    /// between, since setting the data is enough to create them.
    /// </summary>
    private (SkeletonAnimation Animation, SkeletonRenderer Renderer) Unit(Vector3 position, float scale)
    {
        var unit = new SceneObject("Unit");
        unit.Transform.LocalPosition = position;
        unit.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var animation = unit.AddComponent<SkeletonAnimation>();
        animation.SkeletonData = _data;
        return (animation, unit.AddComponent<SkeletonRenderer>());
    }

    /// <summary>
    /// Reads the frame drawn last, so it has to be called again after each step.
    /// </summary>
    private List<DrawCommand> Triangles() => [.. Host.LastDrawList.Commands.Where(c => c.Kind == DrawKind.Triangles)];

    /// <summary>
    /// Covers the vertices from the first index up to but not including the second. Rounding to
    /// three decimals lets the rectangles be compared exactly in spite of float noise.
    /// </summary>
    private static Rect BoundsOf(DrawCommand command, int from, int to)
    {
        var points = Enumerable.Range(from, to - from).Select(command.VertexPosition).ToList();
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        return Rect.FromMinMax(new(MathF.Round(min.X, 3), MathF.Round(min.Y, 3)), new(MathF.Round(max.X, 3), MathF.Round(max.Y, 3)));
    }

    /// <summary>
    /// Counts two points as equal when they are less than 1e-3 apart. The constant hash keeps that
    /// consistent, since near points may differ in their bits.
    /// </summary>
    private sealed class VectorNear : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        public int GetHashCode(Vector3 obj) => 0;
    }
}
