using Quorin.AssetBundles;
using Quorin.Engine;
using Quorin.Engine.Assets;

namespace Velloran.Quorin.Addressable;

// The built-in list, kept parsed between starts.
public sealed partial class ResourceLocationList
{
    /// <summary>The start cache's file of the parsed built-in list.</summary>
    internal const string BuiltInCacheName = "built-in-locations";

    private static readonly Ambient<byte[]?> BuiltInKeySlot = new();

    /// <summary>
    /// The key of the built-in list files once the built-in list is installed: it names the shipped
    /// content (every bundle's hash is in the list), and keys what is kept of it between starts. Empty
    /// when the files were written too lately to be told apart by their lengths and times.
    /// </summary>
    public static ReadOnlyMemory<byte> BuiltInContentKey => BuiltInKeySlot.Value ?? ReadOnlyMemory<byte>.Empty;

    /// <summary>
    /// The built-in list files, parsed: from the start cache when it holds the parse of files of these
    /// very paths, lengths and last writes, else from their text, which the cache then keeps.
    /// </summary>
    private static async Task<ResourceLocationList> ReadBuiltInListAsync()
    {
        var assetsPath = AssetSystem.ResolvePath(AssetSystem.BuiltInPlaceholder + "/" + LocationListJson.AssetsFileName);
        var bundlesPath = AssetSystem.ResolvePath(AssetSystem.BuiltInPlaceholder + "/" + LocationListJson.BundlesFileName);
        // None when a file is missing or was written too lately to be told apart by its stamp.
        var key = FileStamps.Key("built-in list files by length and last write", [assetsPath, bundlesPath], DateTime.UtcNow);
        BuiltInKeySlot.Value = key;
        if (key is not null && KeptFile.TryDecode(StartCache.Read(BuiltInCacheName, key, MaxListBytes), LocationListBinary.Read, out var cached))
        {
            return new ResourceLocationList(cached.Assets, cached.Bundles, cached.Bundles.RootHash);
        }
        var assets = await ReadBodyAsync(assetsPath);
        var bundles = await ReadBodyAsync(bundlesPath);
        var list = new ResourceLocationList(LocationListJson.ReadAssets(DecodeText(assets)), LocationListJson.ReadBundles(DecodeText(bundles)));
        if (key is not null) StartCache.Write(BuiltInCacheName, key, KeptFile.Encode(writer => LocationListBinary.Write(writer, list._assets, list._bundles)));
        return list;
    }
}
