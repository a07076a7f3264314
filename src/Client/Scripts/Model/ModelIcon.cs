using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin;

/// <summary>The icon loads of the player models: the callback hears only of a picture that arrived.</summary>
internal static class ModelIcon
{
    public static void Load(AssetLoader loader, string address, Action<Sprite>? successCallBack)
    {
        ArgumentNullException.ThrowIfNull(loader);
        loader.Load<Sprite>(address, (success, sprite) =>
        {
            if (success && sprite is not null) successCallBack?.Invoke(sprite);
        });
    }

    /// <summary>Hides the image until the picture of the address arrives in it (a chest's parts); nothing without a loader.</summary>
    public static void LoadInto(AssetLoader? loader, Image? image, string address)
    {
        if (image is null || loader is null) return;
        image.Enabled = false;
        Load(loader, address, sprite =>
        {
            if (image == null) return;
            image.Sprite = sprite;
            image.Enabled = true;
        });
    }
}
