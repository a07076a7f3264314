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
/// those bundles. Every bundle is checked against its listed hash when the content is opened.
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

    /// <exception cref="InvalidDataException">The folder does not hold whole, matching content.</exception>
    public static SampleContent Load(string folder, string cipherSettingsPath)
    {
        folder = Path.GetFullPath(folder);
        if (!File.Exists(Path.Combine(folder, LocationListJson.AssetsFileName)))
        {
            throw new InvalidDataException($"There is no sample content in {folder}: build the content builder's output there.");
        }
        var assetsJson = File.ReadAllBytes(Path.Combine(folder, LocationListJson.AssetsFileName));
        var bundlesJson = File.ReadAllBytes(Path.Combine(folder, LocationListJson.BundlesFileName));
        var rootHash = File.ReadAllText(Path.Combine(folder, LocationListJson.RootHashFileName)).Trim();
        var assets = LocationListJson.ReadAssets(System.Text.Encoding.UTF8.GetString(assetsJson));
        var remote = LocationListJson.ReadBundles(System.Text.Encoding.UTF8.GetString(bundlesJson));
        var listed = ListedBundles(folder, assets.BundleLocations.Concat(remote.Bundles));
        // The master data is read from its bundle while the bundles are hashed; a bundle that does not match is the fault reported first.
        var master = Task.Run(() => ReadMaster(assets, listed.ToDictionary(b => b.Bundle.Key, b => b.Path, StringComparer.Ordinal), cipherSettingsPath));
        Dictionary<string, string> files;
        try
        {
            files = CheckedFiles(listed);
        }
        catch
        {
            ((IAsyncResult)master).AsyncWaitHandle.WaitOne();
            throw;
        }
        return new SampleContent(master.GetAwaiter().GetResult(), rootHash, assetsJson, bundlesJson, remote.Bundles, files, DownloadSet(folder), SampleShop.Load(folder));
    }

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

    private static Dictionary<string, string> CheckedFiles(List<(BundleLocationData Bundle, string Path)> listed)
    {
        // The files are hashed side by side; the first one listed that fails is the one reported.
        var hashes = new string?[listed.Count];
        try
        {
            Parallel.For(0, listed.Count, i => hashes[i] = ContentHash.OfFile(listed[i].Path));
        }
        catch (AggregateException failed)
        {
            // A file that cannot be read fails the load as it would hashed alone.
            ExceptionDispatchInfo.Throw(failed.InnerExceptions[0]);
        }
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < listed.Count; i++)
        {
            var (bundle, path) = listed[i];
            if (!ContentHash.Matches(bundle.BundleHash, hashes[i]))
            {
                throw new InvalidDataException($"The bundle file {path} is missing or does not match its hash.");
            }
            files.Add(bundle.Key, path);
        }
        return files;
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
