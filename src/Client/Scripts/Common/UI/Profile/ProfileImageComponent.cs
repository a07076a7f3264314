using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;

namespace Quorin.UI;

/// <summary>
/// One profile picture in one image. Each load replaces the loader, so a picture of an earlier load
/// can no longer arrive; the image stays hidden until the new picture is there.
/// </summary>
public abstract class ProfileImageComponent : Behaviour
{
    private IconLoader? _loader;

    public Image? Image { get; set; }

    /// <summary>True while the picture of the last load is on its way.</summary>
    public bool Loading => _loader is { Loading: true };

    /// <summary>Hides the image and loads the picture at the address; no address (no master row) leaves it hidden.</summary>
    protected void LoadPicture(string? address, Action<Sprite?>? onShown = null)
    {
        _loader?.Dispose();
        _loader = null;
        if (Image != null)
        {
            Image.PreserveAspect = true;
            SetShown(Image, false);
        }
        if (address is null) return;
        _loader = new IconLoader();
        _loader.Load(address, (success, sprite) =>
        {
            if (!success || Image == null) return;
            Image.Sprite = sprite;
            SetShown(Image, true);
            onShown?.Invoke(sprite);
        });
    }

    protected virtual void SetShown(Image image, bool shown) => image.SetActive(shown);

    protected override void OnDestroy()
    {
        _loader?.Dispose();
        _loader = null;
    }
}
