/*
 * Checks how cameras turn scene renderers into a frame's draw list: its commands, clear colour,
 * texture passes and captures. A typical test places objects with Box and cameras with NewCamera,
 * runs Host.Step for one frame, then reads Host.LastDrawList, so a setting changed after a step
 * shows only after the next one. The screen is 540×960 unless a test resizes it, which is why the
 * centre (270, 480) and the half-size texture 270×480 recur in the numbers.
 */
using System.Numerics;
using Quorin.Engine.Rendering;
using static Quorin.Engine.Tests.UiBuilder;

namespace Quorin.Engine.Tests;

public sealed class CameraTests : HostedTest
{
    /// <summary>
    /// Layers are bit positions in a camera's culling mask: 1 &lt;&lt; 0 is 1, 1 &lt;&lt; 5 is 32,
    /// and -1 has every bit set, so it sees both.
    /// </summary>
    private const int WorldLayer = 0;
    private const int UILayer = 5;

    /// <summary>
    /// The mask holds only bit 5, so the box on layer 0 yields no command. The UI role applies no
    /// offset or scale, and the bounds equal the box's own rectangle.
    /// </summary>
    [Fact]
    public void AUICameraShowsScreenPixelsAsTheyAreAndCullsByLayer()
    {
        Box("world", new Rect(10, 10, 20, 20), WorldLayer);
        Box("ui", new Rect(100, 200, 50, 40), UILayer);
        var camera = NewCamera("UICamera", CameraRole.UI, 1 << UILayer);
        camera.BackgroundColor = Color.FromHex("#203040");

        Host.Step();

        var command = Assert.Single(Host.LastDrawList.Commands);
        Assert.Equal(("ui", new Rect(100, 200, 50, 40)), (command.Source!.Name, command.Bounds));
        Assert.Equal(Color.FromHex("#203040"), Host.LastDrawList.ClearColor);
    }

    /// <summary>
    /// A world point lands at (point - camera position) × zoom + screen centre. The box starts at
    /// the camera's position, so it lands on (270, 480) and its 10 units become 20 pixels. For
    /// (110, 210) the result is 10 × 2 + 270 = 290 and 10 × 2 + 480 = 500.
    /// </summary>
    [Fact]
    public void AWorldCameraCentresItsPositionAndScalesByItsZoom()
    {
        Box("box", new Rect(100, 200, 10, 10), WorldLayer);
        var label = Box("label", new Rect(100, 200, 10, 10), WorldLayer).SceneObject.AddComponent<TextRenderer>();
        label.Text = "hp";
        label.FontSize = 12;
        var camera = NewCamera("WorldCamera", CameraRole.World, 1 << WorldLayer);
        camera.Transform.Position = new Vector3(100, 200, -10);
        camera.Zoom = 2f;

        Host.Step();

        var commands = Host.LastDrawList.Commands;
        Assert.Equal(new Rect(270, 480, 20, 20), commands[0].Bounds);
        // The label object yields two commands, its shape and then its text, so index 2 is the
        // text; its font size scales with the zoom, 12 to 24.
        Assert.Equal((new Rect(270, 480, 20, 20), 24f), (commands[2].Bounds, commands[2].Size));
        Assert.Equal(new Vector2(290, 500), camera.WorldToScreenPoint(new Vector3(110, 210, 0)));
        Assert.Equal(new Vector3(290, 500, 0), Vector3.Transform(new Vector3(110, 210, 0), camera.WorldToScreenMatrix));
        Assert.Equal(new Vector3(110, 210, 0), camera.ScreenToWorldPoint(new Vector2(290, 500)));
    }

    /// <summary>
    /// The orthographic size is half the view's height in world units, so the zoom is the screen
    /// height / (2 × size): 960 / 96 = 10.
    /// </summary>
    [Fact]
    public void AnOrthographicSizeFixesTheViewsHeightInWorldUnitsAndScreenPixelRenderersAreNotMoved()
    {
        Box("box", new Rect(0, 0, 10, 10), WorldLayer);
        new SceneObject("canvas", rect: true).AddComponent<ScreenPixels>();
        var camera = NewCamera("WorldCamera", CameraRole.World, -1);
        Assert.Equal(Camera.DefaultOrthographicSize, camera.OrthographicSize, 4);
        camera.OrthographicSize = 48f;

        Host.Step();

        Assert.Equal(10f, camera.Zoom, 5);
        Assert.Equal(new Rect(270, 480, 100, 100), Host.LastDrawList.Commands[0].Bounds);
        Assert.Equal(new Rect(5, 5, 20, 20), Host.LastDrawList.Commands[1].Bounds);
        // A resize keeps the size and changes the zoom: at a height of 480 it becomes 480 / 96 =
        // 5.
        Host.Backend.Resize(270, 480);
        Assert.Equal(48f, camera.OrthographicSize, 4);
        Host.Step();
        Assert.Equal(5f, camera.Zoom, 5);
        // Setting the zoom works the other way and changes the size: 480 / (2 × 2) = 120.
        camera.Zoom = 2f;
        Assert.Equal(120f, camera.OrthographicSize, 4);
    }

    /// <summary>
    /// Screen pixels are measured on the 540×960 screen, so a 270×480 target halves them: the
    /// 20-pixel square at (5, 5) becomes a 10-pixel one at (2.5, 2.5). The camera's world role
    /// plays no part in it.
    /// </summary>
    [Fact]
    public void ScreenPixelRenderersAreScaledToATextureTarget()
    {
        var canvas = new SceneObject("canvas", rect: true) { Layer = UILayer };
        canvas.AddComponent<ScreenPixels>();
        var camera = NewCamera("BlurCamera", CameraRole.World, 1 << UILayer);
        camera.TargetTexture = new RenderTexture(270, 480);

        Host.Step();

        Assert.Equal(new Rect(2.5f, 2.5f, 10, 10), Assert.Single(Assert.Single(Host.LastDrawList.Passes).Commands).Bounds);
    }

    /// <summary>
    /// An enabled overlay camera draws nothing by itself; it has to be in a base camera's Stack.
    /// Disabling it while it stays in the stack drops its objects and leaves the base camera's
    /// alone.
    /// </summary>
    [Fact]
    public void OverlayCamerasDrawOnlyInABaseCamerasStackAfterIt()
    {
        // The UI box is made first, so the expected order, world then ui, comes from the cameras
        // and not from the order of creation.
        Box("ui", new Rect(0, 0, 10, 10), UILayer);
        Box("world", new Rect(0, 0, 10, 10), WorldLayer);
        var world = NewCamera("WorldCamera", CameraRole.World, 1 << WorldLayer);
        world.Transform.Position = new Vector3(270, 480, 0);
        var ui = NewCamera("UICamera", CameraRole.UI, 1 << UILayer);
        ui.RenderType = CameraRenderType.Overlay;
        Host.Step();
        Assert.Equal(["world"], Names());

        world.Stack.Add(ui);
        Host.Step();
        Assert.Equal(["world", "ui"], Names());

        ui.Enabled = false;
        Host.Step();
        Assert.Equal(["world"], Names());
    }

    /// <summary>
    /// The front camera is made first, so the result rests on Depth. The lowest camera's background
    /// becomes the list's clear colour; the later one clears with a full-screen rectangle between
    /// the two boxes, which makes three commands.
    /// </summary>
    [Fact]
    public void BaseCamerasOnTheScreenDrawInDepthOrderAndALaterOneClearsWithAFill()
    {
        Box("ui", new Rect(0, 0, 10, 10), UILayer);
        Box("world", new Rect(0, 0, 10, 10), WorldLayer);
        var front = NewCamera("Front", CameraRole.UI, 1 << UILayer);
        front.Depth = 1;
        front.BackgroundColor = Color.White;
        var back = NewCamera("Back", CameraRole.UI, 1 << WorldLayer);
        back.Depth = -1;
        back.BackgroundColor = Color.Black;

        Host.Step();

        Assert.Equal(Color.Black, Host.LastDrawList.ClearColor);
        var commands = Host.LastDrawList.Commands;
        Assert.Equal(3, commands.Count);
        Assert.Equal("world", commands[0].Source!.Name);
        Assert.Equal((new Rect(0, 0, 540, 960), Color.White), (commands[1].Bounds, commands[1].Color));
        Assert.Equal("ui", commands[2].Source!.Name);
    }

    /// <summary>
    /// Two rules meet here: a renderer in screen pixels is drawn once on the screen, by the last
    /// camera that sees it, while an ordinary one is drawn by both base cameras. A texture target
    /// stands outside that count, so the snapshot has the canvas as well.
    /// </summary>
    [Fact]
    public void ARendererInScreenPixelsIsDrawnOnTheScreenOnceByTheLastCameraThatSeesItAndStillIntoTextures()
    {
        new SceneObject("canvas", rect: true) { Layer = UILayer }.AddComponent<ScreenPixels>();
        Box("world", new Rect(0, 0, 10, 10), WorldLayer);
        var world = NewCamera("World", CameraRole.World, -1);
        world.Transform.Position = new Vector3(270, 480, 0);
        var hud = NewCamera("Hud", CameraRole.UI, 1 << UILayer);
        hud.RenderType = CameraRenderType.Overlay;
        world.Stack.Add(hud);
        var front = NewCamera("Front", CameraRole.UI, -1);
        front.Depth = 1;
        // A second base camera that clears would add a fill command; with clearing off, the list
        // holds only the drawn objects.
        front.ClearFlags = CameraClearFlags.Nothing;
        var snapshot = NewCamera("Snapshot", CameraRole.UI, 1 << UILayer);
        snapshot.TargetTexture = new RenderTexture(270, 480);

        Host.Step();
        // The world box through both screen cameras, the canvas (drawn first of the two) only through the front one.
        Assert.Equal(["world", "canvas", "world"], Names());
        Assert.Equal("canvas", Assert.Single(Assert.Single(Host.LastDrawList.Passes).Commands).Source!.Name);

        // With the front camera gone, the overlay is the last to see the canvas, so the canvas now
        // follows the world box.
        front.Enabled = false;
        Host.Step();
        Assert.Equal(["world", "canvas"], Names());

        // Only the world camera is left to see both, and it draws the canvas before the box.
        hud.Enabled = false;
        Host.Step();
        Assert.Equal(["canvas", "world"], Names());
    }

    [Fact]
    public void EachCameraOfAStackDrawsOnlyItsOwnLayersAndACanvasGoesWithWhatStandsOnIt()
    {
        var canvas = new SceneObject("canvas", rect: true) { Layer = WorldLayer };
        canvas.AddComponent<ScreenPixels>();
        Box("world", new Rect(0, 0, 10, 10), WorldLayer);
        Box("ui", new Rect(0, 0, 10, 10), UILayer);
        var effect = Box("effect", new Rect(0, 0, 10, 10), WorldLayer);
        effect.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        var world = NewCamera("World", CameraRole.World, 1 << WorldLayer);
        world.Transform.Position = new Vector3(270, 480, 0);
        var ui = NewCamera("UI", CameraRole.UI, -1);
        ui.RenderType = CameraRenderType.Overlay;
        world.Stack.Add(ui);
        var snapshot = NewCamera("Snapshot", CameraRole.UI, -1);
        // The culling mask takes in both layers, but the world mask admits only world objects on
        // layer 5: the world box on layer 0 drops out and the ui box stays.
        snapshot.WorldCullingMask = 1 << UILayer;
        snapshot.TargetTexture = new RenderTexture(270, 480);

        Host.Step();
        // The world box is the world camera's, the first of the stack that sees its layer; the canvas on the world's layer is
        // the UI camera's, the last that sees it, and so is the box standing on it; the UI camera's own box is its alone.
        Assert.Equal(["world", "canvas", "effect", "ui"], Names());
        // A camera's world mask leaves out world objects, not canvases nor what stands on them.
        Assert.Equal(["canvas", "effect", "ui"], Assert.Single(Host.LastDrawList.Passes).Commands.Select(c => c.Source!.Name));

        // Seeing none of the world's layer, the UI camera leaves the canvas and what stands on it to the world camera.
        ui.CullingMask = 1 << UILayer;
        Host.Step();
        Assert.Equal(["canvas", "effect", "world", "ui"], Names());

        // Out of the stack, the UI camera is a screen camera of its own: it draws the world's objects again, over its own background.
        ui.CullingMask = -1;
        world.Stack.Clear();
        ui.RenderType = CameraRenderType.Base;
        ui.Depth = 1;
        ui.ClearFlags = CameraClearFlags.Nothing;
        Host.Step();
        Assert.Equal(["world", "canvas", "effect", "world", "ui"], Names());
    }

    /// <summary>
    /// The 270×480 texture is half the screen each way, so (100, 200, 50, 40) becomes (50, 100, 25,
    /// 20). The clear colour and blur travel with the pass, apart from the screen's own.
    /// </summary>
    [Fact]
    public void ACameraWithATextureDrawsIntoItBeforeTheScreenAtTheTexturesScale()
    {
        Box("ui", new Rect(100, 200, 50, 40), UILayer);
        var texture = new RenderTexture(270, 480);
        var blur = new BlurEffect { Iterations = 2, Offset = 1f, Tint = new Color(0.6f, 0.6f, 0.6f) };
        var camera = NewCamera("BlurCamera", CameraRole.UI, 1 << UILayer);
        camera.TargetTexture = texture;
        camera.Blur = blur;
        camera.ClearFlags = CameraClearFlags.Color;
        camera.BackgroundColor = Color.Clear;

        Host.Step();

        var pass = Assert.Single(Host.LastDrawList.Passes);
        Assert.Same(texture, pass.Target);
        Assert.Equal(Color.Clear, pass.ClearColor);
        Assert.Same(blur, pass.Blur);
        Assert.Equal(new Rect(50, 100, 25, 20), Assert.Single(pass.Commands).Bounds);
        // No camera draws on the screen, so it shows every renderer as it is.
        Assert.Equal(new Rect(100, 200, 50, 40), Assert.Single(Host.LastDrawList.Commands).Bounds);
    }

    /// <summary>
    /// Render asks a disabled camera for one pass in the next frame. The second step tells a single
    /// request from a camera left running: it has no pass, yet the quad still shows the texture.
    /// </summary>
    [Fact]
    public void ADisabledCameraRendersOnceWhenAskedAndShowsItsTextureAfterwards()
    {
        Box("ui", new Rect(0, 0, 540, 960), UILayer);
        var texture = new RenderTexture(270, 480);
        var snapshot = NewCamera("BlurCamera", CameraRole.UI, 1 << UILayer);
        snapshot.TargetTexture = texture;
        snapshot.Enabled = false;
        // This mask sees every layer but 5, so the full-screen ui box goes only to the snapshot
        // and the quad on layer 6 is the one screen command.
        var main = NewCamera("UICamera", CameraRole.UI, ~(1 << UILayer));
        var quad = Box("RenderQuad", new Rect(0, 0, 540, 960), 6).SceneObject.AddComponent<TextureRenderer>();
        quad.Texture = texture;
        // Box adds a ShapeRenderer, which would draw a second command beside the texture, so it is
        // removed before the first frame.
        EngineObject.DestroyImmediate(quad.SceneObject.GetComponent<ShapeRenderer>());

        snapshot.Render();
        Host.Step();
        Assert.Single(Host.LastDrawList.Passes);
        var shown = Assert.Single(Host.LastDrawList.Commands);
        Assert.Same(texture, shown.Texture);
        Host.Step();

        Assert.Empty(Host.LastDrawList.Passes);
        Assert.Single(Host.LastDrawList.Commands);
        // Render needs a target texture; a camera that draws on the screen throws instead.
        Assert.Throws<InvalidOperationException>(() => main.Render());
    }

    /// <summary>
    /// RenderInto adds one pass to the next frame without changing the camera: TargetTexture stays
    /// null and the picture is drawn on the screen in the same frame.
    /// </summary>
    [Fact]
    public void AScreenCameraRendersOnceIntoAGivenTextureAndKeepsDrawingTheScreen()
    {
        AddImage("Picture", AddCanvas("Canvas").Transform, new Rect(0, 0, 270, 480), Color.White);
        // Three cameras carry the main tag. The one at depth -5 draws into a texture and is passed
        // over, so the choice falls on main, whose depth is lower than 2.
        var far = new SceneObject("Far") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        far.Depth = 2;
        var main = new SceneObject("Main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        main.Role = CameraRole.UI;
        main.ClearFlags = CameraClearFlags.Color;
        main.BackgroundColor = Color.Black;
        var textureCamera = new SceneObject("ToTexture") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        textureCamera.TargetTexture = new RenderTexture(4, 4);
        textureCamera.Depth = -5;
        Assert.Same(main, Camera.Main);

        var snapshot = new RenderTexture((int)main.TargetSize.X / 2, (int)main.TargetSize.Y / 2);
        main.RenderInto(snapshot);
        Host.Step();

        var pass = Host.LastDrawList.Passes[0];
        Assert.Same(snapshot, pass.Target);
        Assert.Equal(Color.Black, pass.ClearColor);
        // The view is scaled to the texture: the lower-left quarter of the screen is its lower-left quarter.
        Assert.Equal(new Rect(0, 0, 135, 240), Assert.Single(pass.Commands).Bounds);
        Assert.Null(main.TargetTexture);
        Assert.Contains(Host.LastDrawList.Commands, c => c.Bounds == new Rect(0, 0, 270, 480));

        Host.Step();
        // The camera with its own texture goes on drawing into it, so the check looks for the
        // snapshot's pass and not for an empty list.
        Assert.DoesNotContain(Host.LastDrawList.Passes, p => ReferenceEquals(p.Target, snapshot));
        main.Enabled = false;
        Assert.Same(far, Camera.Main);
        EngineObject.DestroyImmediate(snapshot);
        Assert.Throws<ArgumentException>(() => main.RenderInto(snapshot));
    }

    /// <summary>
    /// Camera.Main considers only tagged cameras, takes the lowest depth and settles a tie by which
    /// was enabled first. The two cameras of equal depth have a mask of 0, so they draw no objects.
    /// </summary>
    [Fact]
    public void TheMainCameraIsTheTaggedOneOfLowestDepthFirstEnabledAndTheTagChangesNothingDrawn()
    {
        Box("ui", new Rect(100, 200, 50, 40), UILayer);
        var untagged = NewCamera("Untagged", CameraRole.UI, 1 << UILayer);
        untagged.Depth = -1;
        var first = NewCamera("First", CameraRole.UI, 0);
        var second = NewCamera("Second", CameraRole.UI, 0);
        Assert.Null(Camera.Main);
        Host.Step();
        var drawnUntagged = Drawn();

        second.SceneObject.Tag = first.SceneObject.Tag = Camera.MainCameraTag;
        Assert.Same(first, Camera.Main);
        // Turning it off and on puts it behind second in the order of enabling, so Main moves
        // although the depths are equal.
        first.Enabled = false;
        first.Enabled = true;
        Assert.Same(second, Camera.Main);
        second.SceneObject.Tag = SceneObject.Untagged;
        Assert.Same(first, Camera.Main);

        untagged.SceneObject.Tag = Camera.MainCameraTag;
        Assert.Same(untagged, Camera.Main);
        Host.Step();
        Assert.Equal(drawnUntagged, Drawn());

        List<(string?, Rect, Color)> Drawn() => Host.LastDrawList.Commands.Select(c => (c.Source?.Name, c.Bounds, c.Color)).ToList();
    }

    /// <summary>
    /// The request is made inside an update of the second frame and must show in that frame's
    /// captures and in neither neighbour's. The destroyed texture is tried only after another frame
    /// has run.
    /// </summary>
    [Fact]
    public void AScreenCaptureIsTakenOfTheFrameItWasAskedIn()
    {
        var texture = new RenderTexture(135, 240);
        var blur = new BlurEffect();
        var asker = new SceneObject("asker").AddComponent<Recorder>();
        asker.Log = [];
        asker.OnUpdate = _ =>
        {
            if (Time.FrameCount == 2) ScreenCapture.CaptureIntoTexture(texture, blur);
        };

        Host.Step();
        Assert.Empty(Host.LastDrawList.Captures);
        Host.Step();
        Assert.Equal(new ScreenCaptureRequest(texture, blur), Assert.Single(Host.LastDrawList.Captures));
        Host.Step();
        Assert.Empty(Host.LastDrawList.Captures);
        EngineObject.Destroy(texture);
        Host.Step();
        Assert.Throws<ArgumentException>(() => ScreenCapture.CaptureIntoTexture(texture));
    }

    /// <summary>
    /// The callback runs once, in the first frame after the request, and gets null because no
    /// pixels were drawn. The second step shows it is not called again; a width of 0 throws at the
    /// call.
    /// </summary>
    [Fact]
    public void APixelReadIsAnsweredAfterTheFrameItWasAskedInWithNothingWhereNothingIsDrawn()
    {
        var answers = new List<byte[]?>();
        ScreenCapture.ReadPixels(16, 9, answers.Add);

        Host.Step();
        Assert.Equal([null], answers);
        Host.Step();
        Assert.Single(answers);
        Assert.Throws<ArgumentOutOfRangeException>(() => ScreenCapture.ReadPixels(0, 9, answers.Add));
    }

    // Texture size, iterations, then every pass as width×height@spread: half size, the iterations, the whole texture.
    [Theory]
    [InlineData(405, 720, 2, "202x360@1 202x360@0.5 202x360@1.5 405x720@0")]
    [InlineData(270, 480, 1, "135x240@1 135x240@0.5 270x480@0")]
    [InlineData(3, 1, 0, "1x1@1 3x1@0")]
    [InlineData(64, 64, 4, "32x32@1 32x32@0.5 32x32@1.5 32x32@2.5 32x32@3.5 64x64@0")]
    public void TheConeTapBlurHalvesTheTextureThenSpreadsEachPassFurther(int width, int height, int iterations, string passes)
    {
        var tint = new Color(0.6f, 0.6f, 0.6f);
        // Steps gives iterations + 2 passes: the down-sampling at Offset, one half-size pass for
        // each iteration at 0.5, 1.5 and so on, and a full-size one at 0. Halving rounds down but
        // stops at 1: 405 gives 202, 3 gives 1, and 1 stays 1.
        var steps = new BlurEffect { Iterations = iterations, IterationSpread = 1f, Offset = 1f, Tint = tint }.Steps(width, height);

        // The invariant culture keeps 0.5 from being written 0,5 under other regional settings.
        Assert.Equal(passes, string.Join(' ', steps.Select(s => FormattableString.Invariant($"{s.Width}x{s.Height}@{s.Spread}"))));
        // The tint is given once, by the down-sampling.
        Assert.Equal([tint, .. Enumerable.Repeat(Color.White, steps.Count - 1)], steps.Select(s => s.Tint));
    }

    /// <summary>
    /// Settings are checked as they are assigned, NaN and infinity included, and Steps checks the
    /// size it is given.
    /// </summary>
    [Fact]
    public void BlurSettingsOutOfRangeAreRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new BlurEffect { Iterations = -1 });
        Assert.Throws<ArgumentOutOfRangeException>(() => new BlurEffect { Iterations = BlurEffect.MaxIterations + 1 });
        Assert.Throws<ArgumentOutOfRangeException>(() => new BlurEffect { Offset = float.NaN });
        Assert.Throws<ArgumentOutOfRangeException>(() => new BlurEffect { IterationSpread = float.PositiveInfinity });
        Assert.Throws<ArgumentOutOfRangeException>(() => new BlurEffect().Steps(0, 10));
        Assert.Throws<ArgumentOutOfRangeException>(() => NewCamera("c", CameraRole.World, -1).Zoom = 0f);
    }

    /// <summary>Draws a 20-pixel square at (5, 5) of the screen, as a canvas does.</summary>
    private sealed class ScreenPixels : Renderer
    {
        public override bool DrawsInScreenPixels => true;

        public override void Draw(DrawList drawList) => drawList.Rectangle(new Rect(5, 5, 20, 20), Color.White);
    }

    /// <summary>
    /// Reads the latest frame in drawing order and throws on a command without a source.
    /// </summary>
    private string[] Names() => [.. Host.LastDrawList.Commands.Select(c => c.Source!.Name)];

    private static Camera NewCamera(string name, CameraRole role, int mask)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Role = role;
        camera.CullingMask = mask;
        return camera;
    }

    /// <summary>
    /// With anchors and pivot at zero, the anchored position is the rectangle's minimum corner and
    /// SizeDelta its full size, so Rect(100, 200, 50, 40) covers x from 100 to 150 and y from 200
    /// to 240.
    /// </summary>
    private static ShapeRenderer Box(string name, Rect rect, int layer)
    {
        var sceneObject = new SceneObject(name, rect: true) { Layer = layer };
        var rectTransform = sceneObject.RectTransform!;
        rectTransform.AnchorMin = rectTransform.AnchorMax = Vector2.Zero;
        rectTransform.Pivot = Vector2.Zero;
        rectTransform.AnchoredPosition = rect.Min;
        rectTransform.SizeDelta = rect.Size;
        return sceneObject.AddComponent<ShapeRenderer>();
    }
}
