using Velloran.Quorin.Addressable;
using System.Globalization;
using Quorin.Engine.UI;

namespace Velloran.Quorin;

/// <summary>The stream's pictures as content: thumbnails and gift stamps.</summary>
internal static class StreamThumbnails
{
    public static string ThumbnailAddress(int imageId) => string.Format(CultureInfo.InvariantCulture, "StreamThumbnail/thumbnail_{0:D4}", imageId);

    public static string GiftAddress(int giftId) => string.Format(CultureInfo.InvariantCulture, "StreamThumbnail/moneystamp_{0:D4}", giftId);

    /// <summary>Loads the thumbnail into the image and enables it once loaded; a failed load leaves it off.</summary>
    public static void Load(AssetLoader loader, int imageId, Image? image) => LoadInto(loader, ThumbnailAddress(imageId), image);

    public static void LoadInto(AssetLoader loader, string address, Image? image)
    {
        if (image == null) return;
        image.Enabled = false;
        loader.Load<Sprite>(address, (success, sprite) =>
        {
            if (!success || sprite is null || image.IsDestroyed) return;
            image.Sprite = sprite;
            image.Enabled = true;
        });
    }
}
