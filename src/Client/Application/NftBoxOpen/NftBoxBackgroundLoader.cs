using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin;

/// <summary>An image of a box-opening stage that loads the background its template names when the stage first shows; a failed load leaves the image as it was.</summary>
public sealed class NftBoxBackgroundLoader : Behaviour
{
    private AssetLoader? _loader;

    public Image? Image { get; set; }

    public int BackGroundId { get; set; }

    /// <summary>Whether the background has arrived in the image.</summary>
    public bool IsLoaded { get; private set; }

    protected override void Start()
    {
        _loader = new AssetLoader(SceneObject);
        ResourceLoadUtil.LoadBackGround(_loader, BackGroundId, (ok, sprite) =>
        {
            if (!ok || sprite is null || Image is not { IsDestroyed: false } image) return;
            image.Sprite = sprite;
            IsLoaded = true;
        });
    }

    protected override void OnDestroy()
    {
        _loader?.Dispose();
        _loader = null;
    }
}
