using Quorin.Engine.Assets;
using Quorin.Engine.UI;

namespace Velloran.Quorin.Addressable;

public static class AssetLoaderUtil
{
    /// <summary>Puts the loaded sprite into the image when the load succeeds, unless the image was destroyed meanwhile; a failed load leaves the image as it was.</summary>
    public static void BindImage(AssetLoadHandle<Sprite>? handle, Image? image)
    {
        if (handle is null || image == null) return;
        handle.AddListener((success, sprite) =>
        {
            if (success && image != null) image.Sprite = sprite;
        });
    }

    /// <summary>Free mebibytes on the storage of the bundle cache, rounded down.</summary>
    public static long GetFreeDiscSpaceMB()
    {
        var folder = AssetSystem.CacheFolder;
        Directory.CreateDirectory(folder);
        return FreeMebibytes(new DriveInfo(folder).AvailableFreeSpace);
    }

    /// <summary>(free bytes + 1023) ÷ 1048576, rounded down.</summary>
    internal static long FreeMebibytes(long availableBytes) => (availableBytes + 1023) / 1048576;
}
