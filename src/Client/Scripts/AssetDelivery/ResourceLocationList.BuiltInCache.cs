using System.Security.Cryptography;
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
    /// The digest of the built-in list files' bytes, once the built-in list is installed: it names the
    /// shipped content (every bundle's hash is in the list), and keys what is kept of it between starts.
    /// </summary>
    public static ReadOnlyMemory<byte> BuiltInContentKey => BuiltInKeySlot.Value ?? ReadOnlyMemory<byte>.Empty;

    /// <summary>
    /// The built-in list files, parsed: from the start cache when it holds these very files' parse,
    /// else from their text, which the cache then keeps.
    /// </summary>
    private static async Task<ResourceLocationList> ReadBuiltInListAsync()
    {
        var assets = await ReadBodyAsync(AssetSystem.ResolvePath(AssetSystem.BuiltInPlaceholder + "/" + LocationListJson.AssetsFileName));
        var bundles = await ReadBodyAsync(AssetSystem.ResolvePath(AssetSystem.BuiltInPlaceholder + "/" + LocationListJson.BundlesFileName));
        var key = BuiltInKey(assets, bundles);
        BuiltInKeySlot.Value = key;
        if (StartCache.TryDecode(StartCache.Read(BuiltInCacheName, key, MaxListBytes), LocationListBinary.Read, out var cached))
        {
            return new ResourceLocationList(cached.Assets, cached.Bundles, cached.Bundles.RootHash);
        }
        var list = new ResourceLocationList(LocationListJson.ReadAssets(DecodeText(assets)), LocationListJson.ReadBundles(DecodeText(bundles)));
        StartCache.Write(BuiltInCacheName, key, StartCache.Encode(writer => LocationListBinary.Write(writer, list._assets, list._bundles)));
        return list;
    }

    /// <summary>The digest of both files, each length-first, so that no two pairs of files share one.</summary>
    private static byte[] BuiltInKey(byte[] assets, byte[] bundles)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var body in new[] { assets, bundles })
        {
            hash.AppendData(BitConverter.GetBytes((long)body.Length));
            hash.AppendData(body);
        }
        return hash.GetHashAndReset();
    }
}
