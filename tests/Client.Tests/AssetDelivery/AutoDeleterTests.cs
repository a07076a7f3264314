/*
 * Tests the record of when bundled addresses were last used, the pass that deletes cached bundles
 * left unused too long, and the helpers that check and clear the cache. The List helper puts an
 * address on its own bundle, stores a copy in the cache and rebuilds the location list; a test
 * then records uses or writes a record by hand, runs a pass and looks at the cache folder and the
 * stored string. Time is fixed by a clock scope, so ages are exact to the second. The deleter, the
 * preferences and the asset system are static, which is why both the constructor and Dispose reset
 * them.
 */
using Quorin.AssetBundles;
using Quorin.Client.Tests.Core;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using VlPkg.DataManager;

namespace Quorin.Client.Tests.AssetDelivery;

public sealed class AutoDeleterTests : IDisposable
{
    /// <summary>
    /// The fixed moment of the clock scope; Now is the same moment in Unix seconds, so expected
    /// records can be written out exactly.
    /// </summary>
    private static readonly DateTimeOffset T = new(2026, 5, 1, 12, 0, 0, TimeSpan.Zero);
    private readonly HeadlessHost _host = new();
    private readonly BuiltInContent _content = new();
    private readonly ClockScope _clock = new(T);
    private readonly AssetLocationDataList _assets = new();
    private readonly RemoteBundleLocationDataList _remote = new();

    public AutoDeleterTests()
    {
        LocalDataManager.Restart();
        AddressableAutoDeleter.Reset();
        _content.Install(_host);
    }

    private static long Now => T.ToUnixTimeSeconds();

    private static string Stored
    {
        // Restarts the data manager before reading, so that the comparison is with what was saved
        // and not with a value held in memory.
        get
        {
            LocalDataManager.Restart();
            return LocalDataManager.GetDataString(LocalDataManager.ASSET_AUTO_DELETE_KEY.LIST);
        }
    }

    /// <summary>Lists the address on a bundle of its own, remote or built in, packed as given, with a copy in the cache.</summary>
    private string List(string address, bool remote = true, AddressableAutoDeleter.BundlePackingMode packing = AddressableAutoDeleter.BundlePackingMode.PackSeparately)
    {
        // Makes a flat name that can serve as a cache folder: "Icons/due" becomes "icons_due", and
        // its bundle key "icons_due.bundle".
        var name = address.Replace('/', '_').ToLowerInvariant();
        var bytes = System.Text.Encoding.UTF8.GetBytes(address);
        _assets.AddAsset(new AssetLocationData { Id = address, Key = address, ProviderId = EngineAssetTypes.BundledAssetProvider, Dependencies = [name + ".bundle"] }, EngineAssetTypes.TextAsset);
        // The URL is what makes the bundle remote or built in: a built-in one starts with the
        // placeholder instead of a web address.
        _remote.AddBundle(BuiltInContent.Entry(name, remote ? "https://cdn.test/" + name : AssetSystem.BuiltInPlaceholder + "/" + name, bytes, packingMode: (int)packing));
        // The copy is stored under the hash of the same bytes that the bundle entry lists, so it
        // counts as the current version.
        AssetSystem.Cache.Store(name, ContentHash.Of(bytes), bytes, clearOthers: false);
        // The lists were changed after the installation, so the look-up has to be rebuilt before
        // the new address can be found.
        new ResourceLocationList(_assets, _remote).UpdateInternal(forceUpdate: false);
        return name;
    }

    private static bool Cached(string bundleName) => Directory.Exists(Path.Combine(AssetSystem.CacheFolder, bundleName));

    private static void Store(string record) => LocalDataManager.SetString(LocalDataManager.ASSET_AUTO_DELETE_KEY.LIST, record, immediate: true);

    private void RunPass() => _host.Await(_host.Run(AddressableAutoDeleter.DeleteUnusedAssets));

    [Fact]
    public void With_the_clock_at_T_an_address_used_at_T_minus_259200_is_deleted_and_one_used_a_second_later_stays()
    {
        var due = List("Icons/due");
        var fresh = List("Icons/fresh");
        // The record is a flat list of address,time pairs. The limit of 259200 seconds is three
        // days (3 * 86400) and is inclusive: an age of exactly 259200 is deleted, while 259199 is
        // kept.
        Store($"Icons/due,{Now - 259200},Icons/fresh,{Now - 259199}");

        RunPass();

        Assert.False(Cached(due));
        Assert.True(Cached(fresh));
        Assert.Equal($"Icons/fresh,{Now - 259199}", Stored);
    }

    [Fact]
    public void A_record_of_an_address_a_time_and_a_further_address_reads_as_one_entry()
    {
        // Fields are read in pairs, so the third one, an address with no time after it, is dropped
        // without failing the whole record.
        Store("Icons/a,100,Icons/b");
        Assert.True(AddressableAutoDeleter.TryInit());
        Assert.Equal([KeyValuePair.Create("Icons/a", 100L)], AddressableAutoDeleter.Timestamps);
    }

    [Fact]
    public void The_twentieth_recorded_use_writes_the_record_and_the_nineteenth_does_not()
    {
        var addresses = Enumerable.Range(1, 20).Select(i => $"Icons/i{i:D2}").ToList();
        foreach (var address in addresses) List(address);

        // Uses are held in memory and counted; nineteen leave the stored string empty. The
        // twentieth writes all the entries in order of use and sets the count back to zero.
        foreach (var address in addresses[..19]) AddressableAutoDeleter.OnLoadedAsset(address);
        Assert.Equal("", Stored);
        AddressableAutoDeleter.OnLoadedAsset(addresses[19]);

        Assert.Equal(string.Join(",", addresses.Select(a => $"{a},{Now}")), Stored);
        Assert.Equal(0, AddressableAutoDeleter.DirtyCount);
    }

    [Fact]
    public void A_pass_that_deletes_nothing_changes_no_count_and_writes_only_earlier_uses()
    {
        List("Icons/a");
        Store($"Icons/a,{Now}");
        RunPass();
        Assert.Equal(0, AddressableAutoDeleter.DirtyCount);
        // This text is no valid record, so any write by the next pass would replace it. It
        // survives because nothing is due and no use is waiting to be written.
        Store("left alone");
        RunPass();
        Assert.Equal("left alone", Stored);

        // One use is far below the twenty that trigger a write, yet the pass saves it, replacing
        // the marker text.
        AddressableAutoDeleter.OnLoadedAsset("Icons/a");
        RunPass();
        Assert.Equal($"Icons/a,{Now}", Stored);
    }

    [Theory]
    [InlineData(false, AddressableAutoDeleter.BundlePackingMode.PackSeparately)]
    [InlineData(true, AddressableAutoDeleter.BundlePackingMode.PackTogether)]
    [InlineData(true, AddressableAutoDeleter.BundlePackingMode.PackTogetherByLabel)]
    public void An_address_whose_bundle_is_built_in_or_packed_with_others_is_never_recorded(bool remote, AddressableAutoDeleter.BundlePackingMode packing)
    {
        List("Icons/a", remote, packing);
        AddressableAutoDeleter.OnLoadedAsset("Icons/a");
        // This address is in no list at all, and it is ignored just like the listed one.
        AddressableAutoDeleter.OnLoadedAsset("Icons/unlisted");
        Assert.Empty(AddressableAutoDeleter.Timestamps);
        Assert.Equal(0, AddressableAutoDeleter.DirtyCount);
    }

    [Fact]
    public void A_developer_can_make_a_recorded_address_due_and_the_next_pass_deletes_it()
    {
        var name = List("Icons/a");
        AddressableAutoDeleter.OnLoadedAsset("Icons/a");
        // Moves the time back by exactly the limit and saves at once, without waiting for twenty
        // uses. As the limit is inclusive, the next pass finds the address due.
        AddressableAutoDeleter.DebugSetTimestampToUnused("Icons/a");
        Assert.Equal($"Icons/a,{Now - 259200}", Stored);
        RunPass();
        Assert.False(Cached(name));
        Assert.Equal("", Stored);
    }

    [Fact]
    public void The_debug_trace_writes_nothing_to_the_log_and_leaves_the_record_as_it_was()
    {
        List("Icons/a");
        AddressableAutoDeleter.OnLoadedAsset("Icons/a");
        // The log file may not exist yet, so a missing file is read as empty text on both sides of
        // the comparison.
        var log = File.Exists(Debug.LogFilePath) ? File.ReadAllText(Debug.LogFilePath) : "";

        AddressableAutoDeleter._DebugLog("Icons/a was used");

        Assert.Equal(log, File.Exists(Debug.LogFilePath) ? File.ReadAllText(Debug.LogFilePath) : "");
        Assert.Equal((1, Now), (AddressableAutoDeleter.DirtyCount, AddressableAutoDeleter.Timestamps["Icons/a"]));
    }

    [Fact]
    public void The_hash_check_fails_only_for_a_cached_bundle_file_that_differs_from_the_listed_hash()
    {
        var name = List("MasterData/unit_m");
        // List would give the key "masterdata_unit_m.bundle". The hash check finds the bundle by
        // the lower-case address with its slash kept, so the key is changed and the look-up
        // rebuilt.
        _remote.Bundles.Single().Key = "masterdata/unit_m.bundle";
        new ResourceLocationList(_assets, _remote).UpdateInternal(forceUpdate: false);
        // The path depends on the listed hash and is taken while the cached file is still intact;
        // the steps below alter and then delete that file.
        var file = AssetSystem.Cache.ExistingPathOf(name, _remote.Bundles.Single().BundleHash)!;

        Assert.True(AddressableUtils.IsValidBundleHash("MasterData/unit_m"));
        // The check reports a mismatch, not an absence: an unlisted address passes here, and so
        // does a listed one once its file is deleted below.
        Assert.True(AddressableUtils.IsValidBundleHash("MasterData/never_listed"));
        File.WriteAllText(file, "altered");
        Assert.False(AddressableUtils.IsValidBundleHash("MasterData/unit_m"));
        File.Delete(file);
        Assert.True(AddressableUtils.IsValidBundleHash("MasterData/unit_m"));
        Assert.Null(AddressableUtils.CalculateBundleHash(file));
    }

    [Fact]
    public void Clearing_the_downloads_empties_the_cache_and_forgets_the_stored_list()
    {
        var name = List("Icons/a");
        VlAppPrefs.SaveData(LocalDataManager.ASSET_KEY.HASH, "{\"Hash\":\"v1\"}");

        Assert.True(AddressableUtils.DeleteCache());

        Assert.False(Cached(name));
        // Restarting the preferences shows that the key is gone from the saved data as well as
        // from memory.
        VlAppPrefs.Restart();
        Assert.False(LocalDataManager.HasKey(LocalDataManager.ASSET_KEY.HASH));
    }

    [Theory]
    [InlineData("UI\\XD\\ShopBanner.png", "UI/XD/ShopBanner.png")]
    [InlineData("Icons/a.png", "Icons/a.png")]
    [InlineData("", "")]
    public void A_normalised_path_has_slashes_for_its_separators(string path, string normalised) =>
        Assert.Equal(normalised, AddressableUtils.NormalizePath(path));

    public void Dispose()
    {
        // The static state is cleared here so that recorded uses and the open record do not reach
        // the next test.
        AddressableAutoDeleter.Reset();
        _clock.Dispose();
        _content.Dispose();
        _host.Dispose();
        LocalDataManager.Restart();
    }
}
