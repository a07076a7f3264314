using System.Text;
using Quorin.Engine;
using Quorin.Engine.Assets;

namespace Velloran.Quorin.Addressable;

// The built-in list, kept parsed between starts.
public sealed partial class ResourceLocationList
{
    /// <summary>The start cache's file of the parsed built-in list.</summary>
    internal const string BuiltInCacheName = "built-in-locations";

    /// <summary>
    /// How old the list files' last writes must be before their lengths and times are trusted as their key:
    /// a file system stamps its writes with a coarse clock, so a second write of equal length moments after
    /// the first may carry the very same time. A write that is older has a time no later write can repeat.
    /// </summary>
    private static readonly TimeSpan SettledAge = TimeSpan.FromSeconds(2);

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
        var key = BuiltInKey(assetsPath, bundlesPath, DateTime.UtcNow);
        BuiltInKeySlot.Value = key;
        if (key is not null && StartCache.TryDecode(StartCache.Read(BuiltInCacheName, key, MaxListBytes), LocationListBinary.Read, out var cached))
        {
            return new ResourceLocationList(cached.Assets, cached.Bundles, cached.Bundles.RootHash);
        }
        var assets = await ReadBodyAsync(assetsPath);
        var bundles = await ReadBodyAsync(bundlesPath);
        var list = new ResourceLocationList(LocationListJson.ReadAssets(DecodeText(assets)), LocationListJson.ReadBundles(DecodeText(bundles)));
        if (key is not null) StartCache.Write(BuiltInCacheName, key, StartCache.Encode(writer => LocationListBinary.Write(writer, list._assets, list._bundles)));
        return list;
    }

    /// <summary>
    /// Each file's full path, length and time of its last write; none when a file is missing or was
    /// written within <see cref="SettledAge"/> of <paramref name="now"/> (or after it, by a clock ahead of
    /// this one's), so that only a whole read can tell it from the file it replaced.
    /// </summary>
    private static byte[]? BuiltInKey(string assetsPath, string bundlesPath, DateTime now)
    {
        var key = new StringBuilder("built-in list files by length and last write");
        foreach (var path in new[] { assetsPath, bundlesPath })
        {
            var file = new FileInfo(path);
            if (!file.Exists || now - file.LastWriteTimeUtc < SettledAge) return null;
            key.Append('\n').Append(file.FullName).Append('\n').Append(file.Length).Append(' ').Append(file.LastWriteTimeUtc.Ticks);
        }
        return Encoding.UTF8.GetBytes(key.ToString());
    }
}
