using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Quorin.Engine.Tests.UiBuilder;

namespace Quorin.Engine.Tests;

public sealed class MaterialTests : HostedTest
{
    private readonly Canvas _canvas;

    public MaterialTests() => _canvas = AddCanvas("Canvas");

    [Fact]
    public void AGraphicIsDrawnWithItsMaterialAndBackWithItsDefaultOne()
    {
        var image = AddImage("Picture", _canvas.Transform, new Rect(10, 20, 100, 50), Color.FromHex("#3A86FF"));
        var grey = new Material(Shader.UIGreyScale, "UIGrayScale");
        Assert.Same(Graphic.DefaultGraphicMaterial, image.Material);
        Assert.Same(image.DefaultMaterial, image.Material);

        Host.Step();
        Assert.Null(Drawn(image).Material);

        image.Material = grey;
        Host.Step();
        var command = Drawn(image);
        Assert.Same(grey, command.Material);
        Assert.Equal(ShaderEffect.GreyScale, command.Material!.Shader.Effect);
        Assert.Equal(new Rect(10, 20, 100, 50), command.Bounds);

        image.Material = image.DefaultMaterial;
        Host.Step();
        Assert.Null(Drawn(image).Material);
    }

    [Fact]
    public void OnlyTheInvertingShaderHasTheMainTextureProperty()
    {
        var texture = new RenderTexture(8, 8);
        var invert = new Material(Shader.UIInvertColor);
        var grey = new Material(Shader.UIGreyScale);

        grey.SetTexture("_main", texture);
        invert.SetTexture("_other", texture);
        Assert.Equal((false, null, null), (grey.HasProperty("_main"), grey.GetTexture("_main"), invert.MainTexture));

        invert.SetTexture("_main", texture);
        Assert.True(invert.HasProperty("_main"));
        Assert.Same(texture, invert.GetTexture("_main"));
        Assert.Same(texture, invert.MainTexture);
        Assert.Equal("UI/InvertColor", invert.Name);

        EngineObject.DestroyImmediate(texture);
        Assert.Null(invert.MainTexture);
    }

    [Fact]
    public void ARawImageShowsARenderTextureWithItsMaterial()
    {
        var texture = new RenderTexture(540, 960);
        var invert = new Material(Shader.UIInvertColor);
        invert.SetTexture("_main", texture);
        var raw = Place("Screen", _canvas.Transform, new Rect(0, 0, 540, 960)).AddComponent<RawImage>();
        raw.Texture = texture;
        raw.Material = invert;

        Host.Step();

        var command = Drawn(raw);
        Assert.Same(texture, command.Texture);
        Assert.Same(invert, command.Material);
    }

    [Fact]
    public void AScreenCameraRendersOnceIntoAGivenTextureAndKeepsDrawingTheScreen()
    {
        AddImage("Picture", _canvas.Transform, new Rect(0, 0, 270, 480), Color.White);
        var far = new SceneObject("Far").AddComponent<Camera>();
        far.Depth = 2;
        var main = new SceneObject("Main").AddComponent<Camera>();
        main.Role = CameraRole.UI;
        main.ClearFlags = CameraClearFlags.Color;
        main.BackgroundColor = Color.Black;
        var textureCamera = new SceneObject("ToTexture").AddComponent<Camera>();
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
        Assert.DoesNotContain(Host.LastDrawList.Passes, p => ReferenceEquals(p.Target, snapshot));
        main.Enabled = false;
        Assert.Same(far, Camera.Main);
        EngineObject.DestroyImmediate(snapshot);
        Assert.Throws<ArgumentException>(() => main.RenderInto(snapshot));
    }

    private DrawCommand Drawn(Graphic graphic) => Assert.Single(Host.LastDrawList.Commands, c => ReferenceEquals(c.Source, graphic));
}
