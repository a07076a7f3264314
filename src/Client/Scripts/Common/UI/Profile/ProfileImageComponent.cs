using Quorin.Engine.UI;
using Velloran.Quorin;

namespace Quorin.UI;

/// <summary>
/// One profile picture in one image, kept to its aspect and shown by activating the image. No
/// address (no master row) drops what was loading and leaves the image hidden.
/// </summary>
public abstract class ProfileImageComponent : LoadedIcon
{
    protected void LoadPicture(string? address, Action<Sprite?>? onShown = null)
    {
        if (Icon != null) Icon.PreserveAspect = true;
        if (address is null)
        {
            DisposeLoader();
            if (Icon != null) SetShown(Icon, false);
            return;
        }
        LoadCycle(address, onShown);
    }

    protected override void SetShown(Image image, bool shown) => image.SetActive(shown);
}
