using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Quorin.UI;

/// <summary>
/// On an animation's cue, freezes what the main camera shows into a texture and shows it in the screen
/// image, whose material (a colour-inverting one) samples it as its main texture.
/// </summary>
public sealed class AnimationScreenColorInverter : Behaviour
{
    public const string MainTextureProperty = "_main";

    private RenderTexture? _renderTexture;

    public RawImage? ScreenImage { get; set; }

    /// <summary>The snapshot of the last cue; it is released with the component.</summary>
    public RenderTexture? RenderTexture => _renderTexture;

    /// <summary>The animation event: renders the main camera once, at its pixel size, and shows the picture.</summary>
    public void InvertScreen()
    {
        if (Camera.Main is not { } camera || ScreenImage == null) return;
        var size = camera.TargetSize;
        var texture = new RenderTexture(Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y), "InvertedScreen");
        camera.RenderInto(texture);
        Release();
        _renderTexture = texture;
        ScreenImage.Texture = texture;
        ScreenImage.SceneObject.SetActive(true);
        ScreenImage.Material.SetTexture(MainTextureProperty, texture);
    }

    protected override void OnDestroy() => Release();

    private void Release()
    {
        if (_renderTexture != null) Destroy(_renderTexture);
        _renderTexture = null;
    }
}
