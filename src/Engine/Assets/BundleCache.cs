using Quorin.AssetBundles;

namespace Quorin.Engine.Assets;

/// <summary>
/// The downloaded bundles on disk: one folder per bundle name, one per version (its hash) inside it,
/// the bundle's bytes in "__data". Names and hashes come from the server, so a name must be a
/// <see cref="BundleNames">bundle name</see>, a hash 32 hexadecimal digits, and every path built
/// from them must lie inside the cache folder; anything else is refused before it touches a path.
/// </summary>
public sealed class BundleCache(string root)
{
    public const string DataFileName = "__data";

    /// <summary>The file a download of the version is written to as it arrives, beside <see cref="DataFileName"/>.</summary>
    public const string PartialFileName = DataFileName + ".partial";

    /// <summary>The cache folder, as a full path.</summary>
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The file of a bundle version, whether or not it exists; none for a name or hash that may not become a path.</summary>
    public string? PathOf(string? bundleName, string? hash)
    {
        if (!BundleNames.IsValid(bundleName) || !ContentHash.IsWellFormed(hash)) return null;
        var path = Path.GetFullPath(Path.Combine(Root, bundleName!, hash!.ToLowerInvariant(), DataFileName));
        return Inside(path) ? path : null;
    }

    /// <summary>Where a download of the version is written until it is whole; none for a name or hash that may not become a path.</summary>
    public string? PartialPathOf(string? bundleName, string? hash) =>
        PathOf(bundleName, hash) is { } path ? Path.Combine(Path.GetDirectoryName(path)!, PartialFileName) : null;

    /// <summary>The cached file of a bundle version when it exists.</summary>
    public string? ExistingPathOf(string? bundleName, string? hash) => PathOf(bundleName, hash) is { } path && File.Exists(path) ? path : null;

    /// <summary>
    /// The cached bytes of a bundle version, checked against the hash. A copy that does not match
    /// is deleted, so that it is fetched again; none then, and when there is no copy.
    /// </summary>
    public byte[]? Read(string bundleName, string hash)
    {
        if (ExistingPathOf(bundleName, hash) is not { } path) return null;
        var bytes = File.ReadAllBytes(path);
        if (ContentHash.Matches(hash, ContentHash.Of(bytes))) return bytes;
        EngineLog.Warning($"The cached bundle {bundleName} does not match its hash {hash}; it is deleted and fetched again.");
        TryDelete(Path.GetDirectoryName(path)!);
        return null;
    }

    /// <summary>
    /// Stores a bundle version whose bytes have matched its hash: written beside its place and moved
    /// in, so that a half-written file is never found under the hash. With <paramref name="clearOthers"/>
    /// the other versions of the bundle are removed.
    /// </summary>
    /// <exception cref="ArgumentException">The name or hash may not become a path.</exception>
    public void Store(string bundleName, string hash, ReadOnlySpan<byte> bytes, bool clearOthers)
    {
        var path = PathOf(bundleName, hash) ?? throw new ArgumentException($"The bundle name \"{bundleName}\" or hash \"{hash}\" cannot name a cache folder.");
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, DataFileName + "." + Guid.NewGuid().ToString("N") + ".part");
        using (var file = File.Create(temporary)) file.Write(bytes);
        File.Move(temporary, path, overwrite: true);
        if (!clearOthers) return;
        foreach (var version in Directory.EnumerateDirectories(Path.GetDirectoryName(folder)!))
        {
            if (!string.Equals(Path.GetFileName(version), Path.GetFileName(folder), StringComparison.Ordinal)) TryDelete(version);
        }
    }

    /// <summary>Removes every cached version of a bundle; true when none is left (also when there was none).</summary>
    public bool Clear(string bundleName)
    {
        if (!BundleNames.IsValid(bundleName)) return false;
        var folder = Path.GetFullPath(Path.Combine(Root, bundleName));
        return Inside(folder) && TryDelete(folder);
    }

    /// <summary>Removes the whole cache; true when nothing is left.</summary>
    public bool ClearAll() => TryDelete(Root);

    private bool Inside(string path) => path.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private static bool TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The bundle cache folder {folder} could not be removed: {e.Message}");
            return false;
        }
    }
}
