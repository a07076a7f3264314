/*
 * Checks AnimationScreenColorInverter, which takes a snapshot of the main camera and shows it
 * through an inverting material. The constructor sets up two cameras split by layer, a canvas and
 * a hidden full-screen image. The tests call InvertScreen, step the host so that rendering and
 * deferred destruction take place, and inspect the draw list and the textures.
 */
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;

namespace Quorin.Client.Tests.Effects;

public sealed class ScreenColorInverterTests : IDisposable
{
    private const int ScreenLayer = 5;

    private readonly HeadlessHost _host = new(width: 400, height: 700);
    private readonly Material _invert = new(Shader.UIInvertColor, "UIInvert");
    private readonly RawImage _screenImage;
    private readonly AnimationScreenColorInverter _inverter;

    public ScreenColorInverterTests()
    {
        var main = new SceneObject("MainCamera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        main.Role = CameraRole.UI;
        // The main camera draws everything but layer 5 and the overlay camera nothing else, so the
        // snapshot cannot contain the image that displays it.
        main.CullingMask = ~(1 << ScreenLayer);
        var overlay = new SceneObject("OverlayCamera").AddComponent<Camera>();
        overlay.Role = CameraRole.UI;
        overlay.Depth = 1;
        overlay.CullingMask = 1 << ScreenLayer;
        var canvas = new SceneObject("Canvas", rect: true) { Layer = ScreenLayer };
        canvas.AddComponent<Canvas>();
        var image = new SceneObject("ScreenImage", rect: true) { Layer = ScreenLayer };
        image.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        image.RectTransform!.Stretch();
        _screenImage = image.AddComponent<RawImage>();
        _screenImage.Material = _invert;
        // Hidden until InvertScreen activates it, which the first test checks.
        image.SetActive(false);
        _inverter = canvas.AddComponent<AnimationScreenColorInverter>();
        _inverter.ScreenImage = _screenImage;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_main_camera_is_rendered_once_at_its_pixel_size_and_shown_inverted()
    {
        _host.Step();
        _inverter.InvertScreen();
        var texture = _inverter.RenderTexture!;
        Assert.Equal((400, 700), (texture.Width, texture.Height));
        Assert.True(_screenImage.SceneObject.ActiveSelf);
        Assert.Same(texture, _screenImage.Texture);
        Assert.Same(texture, _invert.GetTexture("_main"));

        _host.Step();
        // The snapshot costs one render pass, in the frame after the call. The next frame has
        // none, while the image goes on showing the stored texture.
        var pass = Assert.Single(_host.LastDrawList.Passes);
        Assert.Same(texture, pass.Target);
        var shown = Assert.Single(_host.LastDrawList.Commands, c => ReferenceEquals(c.Source, _screenImage));
        Assert.Same(_invert, shown.Material);
        _host.Step();
        Assert.Empty(_host.LastDrawList.Passes);
    }

    [Fact]
    public void A_new_snapshot_releases_the_previous_one_and_destruction_the_last()
    {
        _inverter.InvertScreen();
        var first = _inverter.RenderTexture!;
        _inverter.InvertScreen();
        var second = _inverter.RenderTexture!;
        // Destruction takes effect when a frame is stepped, so the first texture is checked after
        // this.
        _host.Step();
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);

        EngineObject.Destroy(_inverter);
        _host.Step();
        Assert.True(second.IsDestroyed);
        // The material outlives the inverter, so it must not keep pointing at the destroyed
        // texture.
        Assert.Null(_invert.MainTexture);
    }
}
