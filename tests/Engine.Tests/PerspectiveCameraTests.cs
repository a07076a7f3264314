/*
 * Checks the perspective projection against screen positions worked out by hand: first through the
 * camera's own conversions, then through the quads and shapes left in the draw list, and last
 * through event raycasts on surfaces in the world. `Looking` makes the camera, facing along +Z
 * when unturned, and a test then places its objects and steps the host before it reads
 * `Host.LastDrawList` or raycasts. Depth means distance along the view direction, not distance
 * from the camera's position. Screen y grows upwards.
 */
using System.Numerics;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Particles;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Quorin.Engine.Tests.UiBuilder;

namespace Quorin.Engine.Tests;

/// <summary>
/// A perspective camera on the 540×960 screen. With a field of view of 90 degrees a unit at depth 1 spans
/// 480 pixels, so a point (x, y) at depth d shows at (270 + 480x ÷ d, 480 + 480y ÷ d).
/// </summary>
public sealed class PerspectiveCameraTests : HostedTest
{
    private const float Precision = 1e-3f;

    /// <summary>
    /// In the first row the point lies at depth 10, so a unit spans 48 pixels: 270 + 48 = 318 and
    /// 480 + 96 = 576. The last row, at depth 5, shows at x = 270 − 480 = −210, off the screen; the
    /// conversion does not clip.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 0f, 318f, 576f)]
    [InlineData(1f, 2f, 10f, 294f, 528f)]
    [InlineData(-5f, 0f, -5f, -210f, 480f)]
    public void APointShowsAtItsOffsetTimesTheFocalLengthOverItsDepth(float x, float y, float z, float screenX, float screenY)
    {
        var camera = Looking(new Vector3(0f, 0f, -10f), Quaternion.Identity);

        var screen = camera.WorldToScreenPoint(new Vector3(x, y, z));

        AssertClose(new Vector2(screenX, screenY), screen);
        // The way back needs the depth, since a screen point alone fixes only a line. With the
        // camera at z = −10 and unturned, that depth is z + 10.
        AssertClose(new Vector3(x, y, z), camera.ScreenToWorldPoint(screen, z + 10f));
    }

    [Fact]
    public void ATurnedCameraShowsWhatLiesAheadOfItInTheMiddleAndFindsItBackAtItsDepth()
    {
        // Above the ground, tilted 30 degrees down towards it.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(30f));
        var camera = Looking(new Vector3(1f, 5f, -8f), tilt);
        var ahead = new Vector3(1f, 5f, -8f) + Vector3.Transform(new Vector3(0f, 0f, 6f), tilt);
        var aside = ahead + Vector3.Transform(new Vector3(0.5f, 0.25f, 0f), tilt);

        AssertClose(new Vector2(270f, 480f), camera.WorldToScreenPoint(ahead));
        // At depth 6 a unit spans 480 ÷ 6 = 80 pixels, so the offset of (0.5, 0.25) shows as (40,
        // 20).
        AssertClose(new Vector2(270f + 40f, 480f + 20f), camera.WorldToScreenPoint(aside));
        AssertClose(aside, camera.ScreenToWorldPoint(new Vector2(310f, 500f), 6f));
        var ray = camera.ScreenPointToRay(new Vector2(310f, 500f));
        // `GetPoint` is given the depth here. The point lies about 6.026 from the camera, so a ray
        // measured by plain distance from there would miss it by more than the tolerance.
        AssertClose(aside, ray.GetPoint(6f));
    }

    [Fact]
    public void SpritesShrinkWithDepthAndALyingSpriteBecomesATrapezoidNarrowerAway()
    {
        var camera = Looking(new Vector3(0f, 3f, -10f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(20f)));
        // Replaces the 90 degrees set by `Looking`, so the pixel sums of the class summary do not
        // hold in this test.
        camera.FieldOfView = 40f;
        var near = SpriteAt("near", new Vector3(-2f, 0f, 0f), Quaternion.Identity);
        var far = SpriteAt("far", new Vector3(2f, 0f, 10f), Quaternion.Identity);
        // Turned about x so that its picture lies on the ground, its top edge away from the camera.
        var ground = SpriteAt("ground", new Vector3(0f, 0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(90f)));

        Host.Step();

        var nearQuad = Quad(near);
        var farQuad = Quad(far);
        var lying = Quad(ground);
        var nearWidth = nearQuad.P1.X - nearQuad.P0.X;
        var farWidth = farQuad.P1.X - farQuad.P0.X;
        // The sprites' centres lie at depths of about 10.4 and 19.8 along the tilted view, a ratio
        // of about 0.53.
        Assert.InRange(farWidth / nearWidth, 0.45f, 0.6f);
        // Lower edge (P0 to P1) near the camera, upper edge (P3 to P2) away from it.
        Assert.True(lying.P2.X - lying.P3.X < lying.P1.X - lying.P0.X);
        // What lies farther off on the ground shows higher on the screen.
        Assert.True(lying.P3.Y > lying.P0.Y);
        // P3 is the sprite's upper left corner. The quarter turn about x carries its local (−0.5,
        // 0.5, 0) to (−0.5, 0, 0.5).
        AssertClose(camera.WorldToScreenPoint(new Vector3(-0.5f, 0f, 0.5f)), lying.P3);
    }

    /// <summary>
    /// The far sprite is also made first, so both order of creation and drawing from back to front
    /// would give far before near. The sorting order has to overrule them.
    /// </summary>
    [Fact]
    public void RenderersDrawInTheirSortingOrderWhateverTheirDepth()
    {
        Looking(new Vector3(0f, 0f, -10f), Quaternion.Identity);
        var far = SpriteAt("far", new Vector3(0f, 0f, 20f), Quaternion.Identity);
        far.SortingOrder = 5;
        var near = SpriteAt("near", new Vector3(0f, 0f, 0f), Quaternion.Identity);
        near.SortingOrder = 1;

        Host.Step();

        Assert.Equal(["near", "far"], Host.LastDrawList.Commands.Select(c => c.Source!.Name));
    }

    [Fact]
    public void ParticlesAreProjectedAndAWorldRectangleIsScaledAtItsObjectsDepth()
    {
        Looking(new Vector3(0f, 0f, -10f), Quaternion.Identity);
        var emitter = new SceneObject("emitter");
        emitter.Transform.Position = new Vector3(1f, 0f, 10f);
        var system = emitter.AddComponent<ParticleSystem>();
        system.Shape = ParticleShape.Point;
        system.StartSpeed = new FloatRange(0f);
        system.StartSize = new FloatRange(2f);
        system.RateOverTime = 0f;
        system.PlayOnAwake = false;
        // The one source of particles here, as the rate is zero and there are no bursts; `Single`
        // below depends on that.
        system.Emit(1);
        var box = new SceneObject("box", rect: true);
        var rect = box.RectTransform!;
        rect.Position = new Vector3(0f, 2f, 30f);
        // No canvas lies above this rectangle, so its size counts in world units.
        rect.SizeDelta = new Vector2(2f, 2f);
        box.AddComponent<ShapeRenderer>();

        Host.Step();

        // The particle: a 2-unit square at depth 20 is 48 pixels wide, centred where (1, 0, 10) shows.
        var particle = Host.LastDrawList.Commands.Single(c => c.Source == system);
        AssertClose(new Rect(270f + 24f - 24f, 480f - 24f, 48f, 48f), particle.Bounds);
        // The box: 2 units at depth 40 is 24 pixels wide, around where (0, 2, 30) shows.
        var shape = Host.LastDrawList.Commands.Single(c => c.Source!.Name == "box");
        AssertClose(new Rect(270f - 12f, 480f + 24f - 12f, 24f, 24f), shape.Bounds);
    }

    [Fact]
    public void ATapSurfaceTakesThePressesThatFallOnItsProjectionBehindTheCanvases()
    {
        AddEventSystem();
        Looking(new Vector3(0f, 0f, -10f), Quaternion.Identity);
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0f, -1f, 10f);
        // Lays the 4 × 4 surface flat at y = −1. It then reaches from x = −2 to 2 and from z = 8
        // to 12, which are depths 18 to 22.
        floor.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(90f));
        var surface = floor.AddComponent<WorldTapSurface>();
        surface.Size = new Vector2(4f, 4f);
        var clicks = floor.AddComponent<ClickRecorder>();
        var canvas = AddCanvas("Canvas");
        // A button over the floor's middle.
        var button = AddImage("button", canvas.Transform, new Rect(250f, 450f, 40f, 10f));
        Host.Step();

        // The floor's middle, a point beside it, one near its near edge (depth 18) and one past its far edge (depth 22).
        var middle = new Vector2(270f, 480f - 24f);
        var beside = new Vector2(300f, 480f - 24f);
        var nearEdge = new Vector2(300f, 480f - 480f / 18.5f);
        var pastFar = new Vector2(300f, 480f - 480f / 22.5f);
        // The topmost hit comes first: the button on the canvas, then the floor behind it.
        Assert.Equal([button.SceneObject, floor], EventSystem.Current!.RaycastAll(middle).Select(h => h.SceneObject));
        var hit = Assert.Single(EventSystem.Current.RaycastAll(beside));
        Assert.Same(surface, hit.Surface);
        // At depth 20 a unit spans 24 pixels, so 30 pixels right of the middle is x = 1.25, and 24
        // pixels below it is y = −1.
        AssertClose(new Vector3(1.25f, -1f, 10f), hit.WorldPosition);
        Assert.Single(EventSystem.Current.RaycastAll(nearEdge));
        Assert.Empty(EventSystem.Current.RaycastAll(pastFar));

        // The button is the top hit here and takes this tap, and the next one lands past the
        // floor. The recorder on the floor therefore sees the third alone.
        Host.Tap(middle);
        Host.Tap(pastFar);
        Host.Tap(beside);

        Assert.Equal([beside], clicks.Positions);
        // The last tap fell on the floor, and a surface in the world does not count as UI.
        Assert.False(EventSystem.Current.IsPointerOverUI);
    }

    [Fact]
    public void ASurfaceOutsideTheCamerasMaskOrBehindItIsNotHit()
    {
        AddEventSystem();
        var camera = Looking(new Vector3(0f, 0f, -10f), Quaternion.Identity);
        var behind = new SceneObject("behind").AddComponent<WorldTapSurface>();
        behind.Transform.Position = new Vector3(0f, 0f, -20f);
        // Large enough to cover the view if it lay ahead, so its place behind the camera, at depth
        // −10, is what keeps it from being hit.
        behind.Size = new Vector2(100f, 100f);
        new SceneObject("masked") { Layer = 3 }.AddComponent<WorldTapSurface>();
        // Clears the bit of layer 3 and leaves the other layers as they were.
        camera.CullingMask &= ~(1 << 3);
        Host.Step();

        Assert.Empty(EventSystem.Current!.RaycastAll(new Vector2(270f, 480f)));
    }

    /// <summary>
    /// With 90 degrees the half height of 480 pixels is divided by tan 45° = 1, which gives the 480
    /// pixels for a unit at depth 1 that the tests count with.
    /// </summary>
    private static Camera Looking(Vector3 position, Quaternion rotation)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Orthographic = false;
        camera.FieldOfView = 90f;
        camera.Transform.Position = position;
        camera.Transform.Rotation = rotation;
        return camera;
    }

    /// <summary>A one-unit white square (100 pixels at 100 pixels a unit).</summary>
    private static SpriteRenderer SpriteAt(string name, Vector3 position, Quaternion rotation)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.Position = position;
        sceneObject.Transform.Rotation = rotation;
        var sprite = sceneObject.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(new Texture2D(100, 100));
        return sprite;
    }

    /// <summary>
    /// `Single` throws unless the component drew exactly one command in the last frame.
    /// </summary>
    private DrawCommand Quad(Component source) => Host.LastDrawList.Commands.Single(c => c.Source == source);

    /// <summary>
    /// Screen points are in pixels and get a tolerance of 0.1, a hundred times that of world
    /// points.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < Precision * 100f, $"expected {expected}, got {actual}");

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Precision, $"expected {expected}, got {actual}");

    private static void AssertClose(Rect expected, Rect actual) =>
        Assert.True(Vector2.Distance(expected.Min, actual.Min) < 0.1f && Vector2.Distance(expected.Max, actual.Max) < 0.1f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Notes where the clicks fell that the event system passed to its own object, so a tap taken
    /// by something in front leaves no entry.
    /// </summary>
    private sealed class ClickRecorder : Behaviour, IPointerClickHandler
    {
        public List<Vector2> Positions { get; } = [];

        public void OnPointerClick(PointerEventData eventData) => Positions.Add(eventData.Position);
    }
}
