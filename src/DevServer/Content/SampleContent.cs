using System.Runtime.ExceptionServices;
using System.Security.Cryptography;
using Quorin.AssetBundles;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Content;

/// <summary>
/// The content the server answers from: the content builder's output folder with its location
/// list files and bundles (those the game ships and those it downloads, each listed once, its file
/// named by its address in the folder), and the master database read from the master tables in
/// those bundles. Every bundle is checked against its listed hash when the content is opened, or found
/// unchanged since it was (<see cref="KeptContent"/>).
/// </summary>
internal sealed class SampleContent
{
    private const string BuiltInPrefix = "{BuiltIn}/";
    private const string MasterAddressPrefix = "MasterData/";

    private SampleContent(MemoryDatabase master, string rootHash, byte[] assetsJson, byte[] bundlesJson,
        IReadOnlyList<BundleLocationData> remoteBundles, IReadOnlyDictionary<string, string> bundleFiles, IReadOnlyDictionary<string, string> downloadFiles, SampleShop shop)
    {
        DownloadFiles = downloadFiles;
        Master = master;
        Shop = shop;
        RootHash = rootHash;
        AssetsJson = assetsJson;
        BundlesJson = bundlesJson;
        RemoteBundles = remoteBundles;
        BundleFiles = bundleFiles;
    }

    public MemoryDatabase Master { get; }

    /// <summary>The shop's catalogue.</summary>
    public SampleShop Shop { get; }

    /// <summary>The version of the asset list ("root.hash"); it also names the content build.</summary>
    public string RootHash { get; }

    public byte[] AssetsJson { get; }

    public byte[] BundlesJson { get; }

    /// <summary>The bundles "bundles.json" lists for download.</summary>
    public IReadOnlyList<BundleLocationData> RemoteBundles { get; }

    /// <summary>Every bundle of the content, shipped or delivered, by key: the full path of its file.</summary>
    public IReadOnlyDictionary<string, string> BundleFiles { get; }

    /// <summary>The files of the file download set ("filedownload/records.csv"), by access path: the full path of each.</summary>
    public IReadOnlyDictionary<string, string> DownloadFiles { get; }

    /// <summary>
    /// The content of the folder; with <paramref name="keptFolder"/>, what that folder keeps of the same content
    /// (<see cref="KeptContent"/>) spares reading the lists' text and hashing the bundles that did not change, and
    /// what was read is kept there for the next load.
    /// </summary>
    /// <exception cref="InvalidDataException">The folder does not hold whole, matching content.</exception>
    public static SampleContent Load(string folder, string cipherSettingsPath, string? keptFolder = null)
    {
        folder = Path.GetFullPath(folder);
        var assetsPath = Path.Combine(folder, LocationListJson.AssetsFileName);
        var bundlesPath = Path.Combine(folder, LocationListJson.BundlesFileName);
        if (!File.Exists(assetsPath))
        {
            throw new InvalidDataException($"There is no sample content in {folder}: build the content builder's output there.");
        }
        // The stamps are taken before anything is read, so that what is kept is never of files older than its key says.
        var now = DateTime.UtcNow;
        var key = keptFolder is null ? null : KeptContent.Key(assetsPath, bundlesPath, now);
        var kept = key is null ? null : KeptContent.Read(keptFolder!, key);
        var assetsJson = File.ReadAllBytes(assetsPath);
        var bundlesJson = File.ReadAllBytes(bundlesPath);
        var rootHash = File.ReadAllText(Path.Combine(folder, LocationListJson.RootHashFileName)).Trim();
        var assets = kept?.Assets ?? LocationListJson.ReadAssets(System.Text.Encoding.UTF8.GetString(assetsJson));
        var remote = kept?.Bundles ?? LocationListJson.ReadBundles(System.Text.Encoding.UTF8.GetString(bundlesJson));
        var listed = ListedBundles(folder, assets.BundleLocations.Concat(remote.Bundles));
        // The master data is read from its bundle while the bundles are hashed; a bundle that does not match is the fault reported first.
        var master = Task.Run(() => ReadMaster(assets, listed.ToDictionary(b => b.Bundle.Key, b => b.Path, StringComparer.Ordinal), cipherSettingsPath));
        Dictionary<string, string> files;
        Dictionary<string, KeptContent.Match> matched;
        try
        {
            (files, matched) = CheckedFiles(listed, kept?.Matched ?? new Dictionary<string, KeptContent.Match>(), now);
        }
        catch
        {
            ((IAsyncResult)master).AsyncWaitHandle.WaitOne();
            throw;
        }
        var content = new SampleContent(master.GetAwaiter().GetResult(), rootHash, assetsJson, bundlesJson, remote.Bundles, files, DownloadSet(folder), SampleShop.Load(folder));
        if (key is not null && (kept is null || !SameMatches(kept.Matched, matched))) new KeptContent(assets, remote, matched).Write(keptFolder!, key);
        return content;
    }

    private static bool SameMatches(IReadOnlyDictionary<string, KeptContent.Match> kept, Dictionary<string, KeptContent.Match> now) =>
        kept.Count == now.Count && now.All(pair => kept.TryGetValue(pair.Key, out var match) && match == pair.Value);

    // The set's files by access path; a folder without the set's list offers none.
    private static Dictionary<string, string> DownloadSet(string folder)
    {
        var set = Path.Combine(folder, FileDownloadList.FolderName);
        var list = Path.Combine(set, FileDownloadList.FileName);
        if (!File.Exists(list)) return [];
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var record in FileDownloadList.Read(File.ReadAllText(list)))
        {
            var path = Path.Combine(set, record.AccessPath);
            if (!File.Exists(path)) throw new InvalidDataException($"The file download set lacks {record.AccessPath}.");
            if (!files.TryAdd(record.AccessPath, path)) throw new InvalidDataException($"The file download set lists {record.AccessPath} twice.");
        }
        return files;
    }

    private static List<(BundleLocationData Bundle, string Path)> ListedBundles(string folder, IEnumerable<BundleLocationData> bundles)
    {
        var listed = new List<(BundleLocationData Bundle, string Path)>();
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var bundle in bundles)
        {
            if (!BundleNames.IsValid(bundle.Key) || !bundle.Url.StartsWith(BuiltInPrefix, StringComparison.Ordinal))
            {
                throw new InvalidDataException($"The bundle \"{bundle.Key}\" at \"{bundle.Url}\" is not one of the content's own.");
            }
            if (!keys.Add(bundle.Key)) throw new InvalidDataException($"The bundle \"{bundle.Key}\" is listed twice.");
            var path = Path.GetFullPath(Path.Combine(folder, bundle.Url[BuiltInPrefix.Length..]));
            if (!path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                throw new InvalidDataException($"The bundle \"{bundle.Key}\" lies outside the content folder.");
            }
            listed.Add((bundle, path));
        }
        return listed;
    }

    /// <summary>
    /// The bundles' files by key, each checked against its listed hash, and the matches to keep: a file whose
    /// listed hash and stamp are those of a kept match is not read again.
    /// </summary>
    private static (Dictionary<string, string> Files, Dictionary<string, KeptContent.Match> Matched) CheckedFiles(List<(BundleLocationData Bundle, string Path)> listed,
        IReadOnlyDictionary<string, KeptContent.Match> kept, DateTime now)
    {
        var stamps = listed.Select(b => FileStamps.Of(b.Path, now)).ToArray();
        // The files are hashed side by side; the first one listed that fails is the one reported.
        var hashes = new string?[listed.Count];
        try
        {
            Parallel.For(0, listed.Count, i =>
            {
                var bundle = listed[i].Bundle;
                hashes[i] = stamps[i] is { } stamp && kept.TryGetValue(bundle.Key, out var match) && match == new KeptContent.Match(bundle.BundleHash, stamp)
                    ? bundle.BundleHash
                    : ContentHash.OfFile(listed[i].Path);
            });
        }
        catch (AggregateException failed)
        {
            // A file that cannot be read fails the load as it would hashed alone.
            ExceptionDispatchInfo.Throw(failed.InnerExceptions[0]);
        }
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        var matched = new Dictionary<string, KeptContent.Match>(StringComparer.Ordinal);
        for (var i = 0; i < listed.Count; i++)
        {
            var (bundle, path) = listed[i];
            if (!ContentHash.Matches(bundle.BundleHash, hashes[i]))
            {
                throw new InvalidDataException($"The bundle file {path} is missing or does not match its hash.");
            }
            files.Add(bundle.Key, path);
            if (stamps[i] is { } stamp) matched.Add(bundle.Key, new KeptContent.Match(bundle.BundleHash, stamp));
        }
        return (files, matched);
    }

    // One body per table of the database, read from the entry its "MasterData/<table>" address names.
    private static MemoryDatabase ReadMaster(AssetLocationDataList assets, IReadOnlyDictionary<string, string> files, string cipherSettingsPath)
    {
        using var cipher = MasterCipher.FromSettings(cipherSettingsPath);
        var byAddress = assets.AssetLocations.ToDictionary(a => a.Key, StringComparer.Ordinal);
        var opened = new Dictionary<string, IReadOnlyDictionary<string, BundleEntry>>(StringComparer.Ordinal);
        var tables = new List<KeyValuePair<string, byte[]>>();
        foreach (var table in MemoryDatabase.TableNames)
        {
            if (!byAddress.TryGetValue(MasterAddressPrefix + table, out var asset) || asset.Dependencies.Count == 0
                || !files.TryGetValue(asset.Dependencies[0], out var file))
            {
                throw new InvalidDataException($"The content has no master table \"{table}\".");
            }
            if (!opened.TryGetValue(file, out var entries))
            {
                entries = BundleReader.Read(File.ReadAllBytes(file)).ToDictionary(e => e.Name, StringComparer.Ordinal);
                opened.Add(file, entries);
            }
            if (!entries.TryGetValue(asset.Id, out var entry)) throw new InvalidDataException($"The bundle {file} lacks \"{asset.Id}\".");
            try
            {
                tables.Add(KeyValuePair.Create(table, cipher.Decrypt(entry.Data.Span)));
            }
            catch (CryptographicException error)
            {
                throw new InvalidDataException($"The master table \"{table}\" does not decipher with the cipher settings.", error);
            }
        }
        return new MemoryDatabase(MemoryDatabaseBinary.Assemble(tables), tableUnreadable: (name, error) =>
            throw new InvalidDataException($"The master table \"{name}\" does not decode: {error.Message}", error));
    }
}
