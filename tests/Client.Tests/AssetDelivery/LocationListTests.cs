/*
 * Tests the data behind the location map: parsing and writing the list files, expanding entries
 * into locations, installing the built-in list and merging a remote one over it. Lists are built
 * in memory and pass through the same merge the client uses, and the results are read back from
 * the static default map. Merging compares bundles by hash and, when forced, by URL, and links
 * assets to the bundle locations by key. The remaining tests check single steps on their own, such
 * as URLs, text decoding, hashes and the choice of download keys.
 */
using System.IO.Compression;
using System.Text;
using Quorin.AssetBundles;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.AssetRequest;

namespace Quorin.Client.Tests.AssetDelivery;

public sealed class LocationListTests : IDisposable
{
    /// <summary>
    /// Two versions of one bundle. The hash and the URL vary independently in the merge cases, and
    /// the URLs differ only in their token, as when a server renews its signature.
    /// </summary>
    private const string OldHash = "00000000000000000000000000000001";
    private const string NewHash = "00000000000000000000000000000002";
    private const string OldUrl = "https://cdn.test/v1/remote.bundle?token=old";
    private const string NewUrl = "https://cdn.test/v1/remote.bundle?token=new";

    private readonly HeadlessHost _host = new();
    private readonly BuiltInContent _content = new();

    /// <summary>
    /// Fetched anew on each use, so it shows the map as the latest merge left it. It may be read
    /// only after a list has been installed, because there is no map before that.
    /// </summary>
    private static AssetLocationMap Map => ResourceLocationList.GetDefaultResourceLocationMap()!;

    /// <summary>
    /// An unknown key gives an empty list, so a test can check that a key is absent without a
    /// lookup failing.
    /// </summary>
    private static IReadOnlyList<IAssetLocation> At(string key) => Map.Locations.GetValueOrDefault(key) ?? [];

    /// <summary>
    /// The defaults make two calls describe the same bundle unless hash or URL differs, which is
    /// what the merge compares.
    /// </summary>
    private static BundleLocationData Remote(string hash, string url, int typeBit = 1, int subType = 0, string key = "remote.bundle") => new()
    {
        Url = url, Key = key, BundleHash = hash, BundleName = "remote", DownloadTypeBit = typeBit, DownloadSubType = subType,
        ProviderId = EngineAssetTypes.BundleProvider, PackingMode = 1,
    };

    /// <summary>An asset list of one sprite at the address, depending on the bundle keys.</summary>
    private static AssetLocationDataList OneAsset(string address, params string[] bundles)
    {
        var list = new AssetLocationDataList();
        list.AddAsset(new AssetLocationData { Id = address, Key = address, ProviderId = EngineAssetTypes.BundledAssetProvider, Dependencies = [.. bundles] }, EngineAssetTypes.Sprite);
        return list;
    }

    /// <summary>
    /// Puts the bundles into a new remote list, pairs it with the assets and merges the pair into
    /// the installed map. The map must already hold an installed list; force decides whether a
    /// changed URL alone replaces a bundle.
    /// </summary>
    private static void Merge(AssetLocationDataList assets, bool force, params BundleLocationData[] bundles)
    {
        var remote = new RemoteBundleLocationDataList();
        foreach (var bundle in bundles) remote.AddBundle(bundle);
        new ResourceLocationList(assets, remote).UpdateInternal(force);
    }

    [Fact]
    public void An_asset_listed_under_two_kinds_installs_one_location_per_kind_in_the_order_of_its_kind_indexes()
    {
        _content.Bundle("icons", [("Icons/a", "texture", [0])]);
        // Inserting at the front moves the kinds already listed up by one, so index 0 is now
        // AudioClip and index 2 is Sprite. The ids [2, 0] must therefore give Sprite first and
        // AudioClip second, which an installation in sorted order would not.
        _content.Assets.ResourceTypes.Insert(0, EngineAssetTypes.AudioClip);
        var entry = _content.Assets.AssetLocations.Single();
        entry.ResourceTypeIds = [2, 0];
        entry.AlternateKeys = ["Icons/also-a"];
        _content.Install(_host);

        Assert.Equal([typeof(Sprite), typeof(Quorin.Engine.Audio.AudioClip)], At("Icons/a").Select(l => l.ResourceType));
        // Alternate keys are read from the entry but do not become keys of the map.
        Assert.Empty(At("Icons/also-a"));
        Assert.All(Map.Locations.Values.SelectMany(l => l), location => Assert.IsAssignableFrom<ResourceLocationBase>(location));
    }

    [Fact]
    public void At_start_up_only_the_built_in_bundles_are_installed_and_an_asset_of_a_remote_bundle_has_no_dependency_yet()
    {
        _content.Bundle("icons", [("Icons/a", "texture", [0])]);
        _content.List("Icons/remote", "texture", ["remote.bundle"]);
        // The remote bundle is known to the content but is not part of the built-in list. Its key
        // stays absent, so the asset that names it finds nothing to link to until a merge brings
        // the bundle.
        _content.Remote.AddBundle(Remote(OldHash, OldUrl));
        _content.Install(_host);

        Assert.Single(At(BuiltInContent.KeyOf("icons")));
        Assert.Empty(At("remote.bundle"));
        Assert.All(At("Icons/remote"), location => Assert.False(location.HasDependencies));
        // Dependencies are links to the very location objects in the map and not copies, so
        // replacing a bundle also means linking its assets again.
        Assert.All(At("Icons/a"), location => Assert.Same(At(BuiltInContent.KeyOf("icons"))[0], location.Dependencies![0]));
        var bundle = Assert.IsType<BundleResourceLocation>(At(BuiltInContent.KeyOf("icons"))[0]);
        Assert.Equal(Path.Combine(_content.Folder, "icons.qbnd"), bundle.InternalId);
    }

    /// <summary>
    /// A bundle is kept when its hash is the same and either the URL is the same or the update is
    /// not forced. With an unchanged hash and a new URL, an ordinary merge therefore keeps the old
    /// URL, and a forced one takes the new.
    /// </summary>
    public static TheoryData<string, string, string, bool, bool> MergeCases => new()
    {
        // The case, the new hash, the new URL, whether the update is forced, whether the installed location is kept.
        { "same hash and URL", OldHash, OldUrl, false, true },
        { "same hash and URL, forced", OldHash, OldUrl, true, true },
        { "same hash, new URL", OldHash, NewUrl, false, true },
        { "same hash, new URL, forced", OldHash, NewUrl, true, false },
        { "new hash", NewHash, OldUrl, false, false },
        { "new hash and URL, forced", NewHash, NewUrl, true, false },
    };

    [Theory]
    [MemberData(nameof(MergeCases))]
    public void A_merge_keeps_an_installed_bundle_whose_hash_and_unless_forced_whose_URL_did_not_change(string change, string hash, string url, bool force, bool kept)
    {
        _content.Install(_host);
        // The first merge puts the old version in the map, and its location object is remembered
        // to tell keeping from replacing.
        Merge(OneAsset("Icons/r", "remote.bundle"), false, Remote(OldHash, OldUrl));
        var installed = At("remote.bundle").Single();

        Merge(OneAsset("Icons/r", "remote.bundle"), force, Remote(hash, url));

        var now = Assert.IsType<BundleResourceLocation>(At("remote.bundle").Single());
        // Kept means the same object, not an equal one; a rebuilt location with the old values
        // would fail here.
        Assert.True(kept == ReferenceEquals(installed, now), change);
        Assert.Equal(kept ? OldUrl : url, now.InternalId);
        Assert.Equal(kept ? OldHash : hash, now.BundleHash);
        // The asset must point at the bundle object now in the map. A link to a replaced location
        // would go on using the old URL.
        Assert.Same(now, At("Icons/r").Single().Dependencies!.Single());
    }

    [Fact]
    public void A_merge_replaces_the_keys_the_new_list_names_and_leaves_every_other_key_as_it_was()
    {
        _content.Bundle("icons", [("Icons/a", "texture", [0])]);
        _content.Install(_host);
        // Installs two remote bundles. The second merge names neither of them, yet both must stay,
        // because a merge only adds or replaces keys and does not remove any.
        Merge(OneAsset("Icons/r", "remote.bundle"), false, Remote(OldHash, OldUrl), Remote(OldHash, OldUrl + "&dropped", key: "dropped.bundle"));
        var builtIn = At(BuiltInContent.KeyOf("icons")).Single();

        Merge(OneAsset("Icons/r", "new.bundle"), false, Remote(NewHash, NewUrl, key: "new.bundle"));

        Assert.Same(builtIn, At(BuiltInContent.KeyOf("icons")).Single());
        // One texture is installed as two locations, one for each of its kinds, and the merge must
        // neither drop nor double them.
        Assert.Equal(2, At("Icons/a").Count);
        Assert.Single(At("remote.bundle"));
        Assert.Single(At("dropped.bundle"));
        Assert.Equal("new.bundle", At("Icons/r").Single().Dependencies!.Single().PrimaryKey);
    }

    [Fact]
    public void The_download_keys_are_the_addresses_on_bundles_that_have_every_bit_asked_and_the_sub_type()
    {
        _content.Install(_host);
        var assets = OneAsset("A/seven", "seven.bundle");
        assets.AddAsset(new AssetLocationData { Id = "A/one", Key = "A/one", ProviderId = EngineAssetTypes.BundledAssetProvider, Dependencies = ["one.bundle"] }, EngineAssetTypes.Sprite);
        assets.AddAsset(new AssetLocationData { Id = "A/event", Key = "A/event", ProviderId = EngineAssetTypes.BundledAssetProvider, Dependencies = ["event.bundle"] }, EngineAssetTypes.Sprite);
        // Bits 7, 1 and 7 with sub types 0, 0 and 1 set the cases apart: seven has both flags
        // asked for, one has only the first, and event differs in its sub type.
        Merge(assets, false, Remote(OldHash, OldUrl, 7, key: "seven.bundle"), Remote(OldHash, OldUrl, 1, key: "one.bundle"), Remote(OldHash, OldUrl, 7, subType: 1, key: "event.bundle"));

        // All the asked bits must be set, not just some: bit value 1 lacks the second flag, so
        // A/one drops out.
        Assert.Equal(["A/seven"], ResourceLocationList.GetDownloadKeys(DownloadTypeBit.Required | DownloadTypeBit.FirstTime, DownloadSubType.All));
        // The order of the keys is not part of the contract, so they are sorted before they are
        // compared.
        Assert.Equal(["A/one", "A/seven"], ResourceLocationList.GetDownloadKeys(DownloadTypeBit.Required, DownloadSubType.All).Order(StringComparer.Ordinal));
        // Asking for no bits is met by every bundle, which leaves only the sub type to decide. All
        // is itself matched as sub type 0 and is no wildcard, so A/event is missing here.
        Assert.Equal(["A/one", "A/seven"], ResourceLocationList.GetDownloadKeys(0, DownloadSubType.All).Order(StringComparer.Ordinal));
        Assert.Equal(["A/event"], ResourceLocationList.GetDownloadKeys(0, DownloadSubType.SeasonEvent));
        Assert.Empty(ResourceLocationList.GetDependentLocationKeys(["nothing.bundle"]));
        Assert.Equal(["one.bundle"], ResourceLocationList.GetBundleLocations("A/one").Select(b => b.PrimaryKey));
        Assert.Empty(ResourceLocationList.GetBundleLocations("A/none"));
    }

    [Fact]
    public void A_remote_bundle_is_fetched_from_its_URL_with_blanks_escaped_and_a_built_in_one_from_the_built_in_folder()
    {
        // The blanks are in the path and in the query, and both must become %20 for the request. A
        // built-in bundle is opened as a file, so its blank has to stay.
        var remote = new BundleResourceLocation(Remote(OldHash, "https://cdn.test/a b.bundle?sig=1 2"));
        // The placeholder stands for a folder known only at run time and is replaced when the
        // location is made, not when the list is written.
        var builtIn = new BundleResourceLocation(Remote(OldHash, AssetSystem.BuiltInPlaceholder + "/a b.qbnd"));

        Assert.Equal("https://cdn.test/a%20b.bundle?sig=1%202", remote.InternalId);
        Assert.Equal(Path.Combine(_content.Folder, "a b.qbnd"), builtIn.InternalId);
        var options = Assert.IsType<BundleOptions>(remote.Data);
        Assert.Equal((OldHash, "remote", true), (options.Hash, options.BundleName, options.ClearOtherCachedVersions));
        Assert.Equal((1, 0, 1), (remote.DownloadTypeBit, remote.DownloadSubType, remote.PackingMode));
    }

    [Fact]
    public void A_bundle_entry_as_list_data_is_a_bundle_depending_on_nothing_with_fresh_options_and_makes_its_location()
    {
        ISerializableLocationData entry = new SerializableBundleLocation(Remote(OldHash, "https://cdn.test/a b.bundle"));

        Assert.Equal(("https://cdn.test/a%20b.bundle", "remote.bundle", EngineAssetTypes.BundleProvider, typeof(LoadedBundle)), (entry.InternalId, entry.PrimaryKey, entry.ProviderId, entry.ResourceType));
        Assert.Empty(entry.Dependencies);
        var options = Assert.IsType<BundleOptions>(entry.Data);
        Assert.Equal((OldHash, "remote", true), (options.Hash, options.BundleName, options.ClearOtherCachedVersions));
        // Each read of Data makes new options, so a caller that changes the ones it got does not
        // affect the next reader.
        Assert.NotSame(options, entry.Data);
        var location = Assert.IsType<BundleResourceLocation>(entry.CreateResourceLocation());
        Assert.Equal((entry.InternalId, entry.PrimaryKey, OldHash), (location.InternalId, location.PrimaryKey, location.BundleHash));
    }

    [Fact]
    public void An_asset_entry_as_list_data_has_its_kind_resolved_and_its_empty_data_as_none_and_makes_its_location()
    {
        var assets = OneAsset("Icons/a", "icons.bundle");
        // The class name is unknown to the client, so the kind falls back to object instead of
        // failing the whole list.
        assets.AddAsset(new AssetLocationData { Id = "b.png", Key = "Icons/b", Data = "text", ProviderId = EngineAssetTypes.BundledAssetProvider }, new SerializedAssetType("Tools", "Tools.Unknown"));
        var entries = assets.Expand().Select(e => (ISerializableLocationData)new SerializableAssetLocation(e)).ToList();

        Assert.Equal([typeof(Sprite), typeof(object)], entries.Select(e => e.ResourceType));
        // The first asset was listed without data and reads as null, while the text of the second
        // is passed on unchanged.
        Assert.Equal([null, "text"], entries.Select(e => e.Data));
        Assert.Equal(["icons.bundle"], entries[0].Dependencies);
        var location = entries[0].CreateResourceLocation();
        Assert.Equal(("Icons/a", "Icons/a", EngineAssetTypes.BundledAssetProvider, typeof(Sprite)), (location.InternalId, location.PrimaryKey, location.ProviderId, location.ResourceType));
        // The new location carries its dependencies only as ids; the links to bundle locations are
        // made in a later step.
        Assert.Equal(["icons.bundle"], location.DependenceIds);
    }

    [Fact]
    public void Resolving_dependencies_through_a_list_gives_what_the_table_of_each_key_s_first_location_gives()
    {
        var first = new ResourceLocationBase("one-a", "one.bundle", "P", null, null);
        // A second location under the same key. A lookup by that key must take the first in list
        // order, which the table below states by naming it directly.
        var second = new ResourceLocationBase("one-b", "one.bundle", "P", null, null);
        var two = new ResourceLocationBase("two", "two.bundle", "P", null, null);
        List<ResourceLocationBase> locations = [first, second, two];
        // The ids are in another order than the locations, and one has no location. The result
        // must follow the ids and skip the missing one, giving two and then first.
        var byList = new ResourceLocationBase("a", "A", "P", typeof(Sprite), ["two.bundle", "missing.bundle", "one.bundle"]);
        var byTable = new ResourceLocationBase("a", "A", "P", typeof(Sprite), ["two.bundle", "missing.bundle", "one.bundle"]);

        byList.ComputeDependency(locations);
        byTable.ComputeDependencyByDic(new Dictionary<string, ResourceLocationBase> { ["one.bundle"] = first, ["two.bundle"] = two });

        Assert.Equal([two, first], byList.Dependencies!);
        Assert.Equal(byTable.Dependencies!, byList.Dependencies!);
        // The two ways of resolving must agree on the hash as well, so that either can be used for
        // the same location.
        Assert.Equal(byTable.DependencyHashCode, byList.DependencyHashCode);
        Assert.NotEqual(0, byList.DependencyHashCode);
        var none = new ResourceLocationBase("n", "N", "P", null, null);
        none.ComputeDependency(locations);
        // A location without dependencies has hash code 0, while resolved ones were just checked
        // to be other than 0.
        Assert.Equal((0, false), (none.DependencyHashCode, none.HasDependencies));
    }

    /// <summary>
    /// An empty and a null suffix both leave out the question mark, and a slash at the end of the
    /// prefix is not doubled.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.test/v1", "assets.json", "", "https://cdn.test/v1/assets.json")]
    [InlineData("https://cdn.test/v1", "assets.json", null, "https://cdn.test/v1/assets.json")]
    [InlineData("https://cdn.test/v1", "assets.json", "sig=1&exp=2", "https://cdn.test/v1/assets.json?sig=1&exp=2")]
    [InlineData("https://cdn.test/v1/", "assets.json", "sig=1", "https://cdn.test/v1/assets.json?sig=1")]
    public void A_download_URL_is_the_key_under_the_prefix_with_the_suffix_as_its_query(string prefix, string key, string? suffix, string url) =>
        Assert.Equal(url, ResourceLocationList.CreateDownloadUrl(prefix, key, suffix));

    public static TheoryData<byte[], string> Bodies()
    {
        var gzip = new MemoryStream();
        // The zip stream is disposed before the bytes are taken, because only then are the last
        // block and the trailer written. ToArray still works on the memory stream that this
        // closes.
        using (var zip = new GZipStream(gzip, CompressionMode.Compress)) zip.Write(Encoding.UTF8.GetBytes("{\"packed\":true}"));
        return new()
        {
            { [0x41], "A" },
            { [0x1F], "\u001F" },
            { Encoding.UTF8.GetBytes("{\"plain\":1}"), "{\"plain\":1}" },
            { [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("bom")], "bom" },
            { gzip.ToArray(), "{\"packed\":true}" },
        };
    }

    /// <summary>
    /// The body alone decides, not a header. A lone 1F is too short to be gzip and must be read as
    /// text without looking past its end, and the three bytes of a byte order mark must not end up
    /// in the text.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_list_body_is_unpacked_only_when_it_starts_as_gzip_and_read_as_text_honouring_a_byte_order_mark(byte[] body, string text) =>
        Assert.Equal(text, ResourceLocationList.DecodeText(body));

    [Fact]
    public void The_list_files_read_the_keys_they_know_leave_missing_ones_empty_and_keep_only_text_data()
    {
        // The first entry has data that is not text and a key nobody knows; the second lacks its
        // id, provider and kinds and has null dependencies. Neither may stop the reading.
        var assets = LocationListJson.ReadAssets("""
            {"_assetLocations": [{"id": "a.png", "key": "Icons/a", "data": {"not": "text"}, "providerId": "0", "extra": 5, "resourceTypeIds": [0]},
                                 {"key": "Icons/b", "data": "kept", "dependencies": null}],
             "_providerIds": ["P"], "_resourceTypes": [{"m_AssemblyName": "Quorin.Engine", "m_ClassName": "Quorin.Engine.UI.Sprite"}], "unknown": []}
            """);
        // The size is above 2147483647, the largest int, so it comes back whole only if it is read
        // as a long.
        var bundles = LocationListJson.ReadBundles("""{"bundles": [{"key": "k", "bundle_size": 12345678901}]}""");

        Assert.Equal(("", "Icons/b", "kept", 0), (assets.AssetLocations[0].Data, assets.AssetLocations[1].Key, assets.AssetLocations[1].Data, assets.AssetLocations[1].Dependencies.Count));
        Assert.Empty(assets.BundleLocations);
        // Expansion gives one entry for each kind index, so the second asset, which has none,
        // yields nothing and Single holds. Provider "0" is the index of "P" in the provider list.
        Assert.Equal(("P", typeof(Sprite)), (assets.Expand().Single().ProviderName, AssetTypes.Resolve(assets.Expand().Single().ResourceType.ClassName)));
        Assert.Equal((12345678901L, "", ""), (bundles.Bundles[0].BundleSize, bundles.Bundles[0].BundleHash, bundles.RootHash));
        // A class name from a list file resolves only to a kind the client knows; any other name,
        // even of a real type, gives object.
        Assert.Equal(typeof(object), AssetTypes.Resolve("System.IO.File"));
    }

    /// <summary>
    /// The list has one provider and one kind, so 0 is the only valid index for either. The cases
    /// are a provider that is no number, one past the end, a kind past the end and a negative
    /// provider, each reported as a FormatException.
    /// </summary>
    [Theory]
    [InlineData("x", 0)]
    [InlineData("1", 0)]
    [InlineData("0", 1)]
    [InlineData("-1", 0)]
    public void A_provider_or_kind_that_is_not_an_index_of_its_list_fails_the_expansion(string providerId, int typeIndex)
    {
        var list = new AssetLocationDataList { ProviderIds = ["P"], ResourceTypes = [EngineAssetTypes.Sprite] };
        list.AssetLocations.Add(new AssetLocationData { Id = "a", Key = "A", ProviderId = providerId, ResourceTypeIds = [typeIndex] });
        Assert.Throws<FormatException>(list.Expand);
    }

    [Fact]
    public void Pairing_the_lists_gives_the_remote_list_the_root_hash_of_the_asset_list()
    {
        var assets = OneAsset("Icons/a", "x.bundle");
        // Starts with a wrong hash to show that pairing overwrites it in the caller's own remote
        // list.
        var remote = new RemoteBundleLocationDataList { RootHash = "stale" };
        var paired = new ResourceLocationList(assets, remote);

        Assert.Equal(16, paired.RootHash.Length);
        // The root hash is the first 16 characters of the content hash of the written asset list,
        // so a change to how the list is written changes the hash too.
        Assert.Equal(Quorin.AssetBundles.ContentHash.Of(LocationListJson.Write(assets))[..16], remote.RootHash);
        Assert.Equal(assets.CreateHash(), remote.RootHash);
    }

    [Fact]
    public void The_pair_s_writers_write_the_three_files_that_read_back_as_the_pair()
    {
        var assets = OneAsset("Icons/a", "remote.bundle");
        var remote = new RemoteBundleLocationDataList();
        remote.AddBundle(Remote(OldHash, OldUrl));
        var paired = new ResourceLocationList(assets, remote);
        // The folder is not created here, so the writers have to make it themselves.
        var folder = Path.Combine(_content.Folder, "written");

        paired.SaveAssetsJson(folder);
        paired.SaveRootHash(folder);
        paired.SaveBundlesJson(folder);

        Assert.Equal(LocationListJson.Write(assets), File.ReadAllText(Path.Combine(folder, "assets.json")));
        // The hash file holds the bare hash with nothing around it, not even a line break.
        Assert.Equal(paired.RootHash, File.ReadAllText(Path.Combine(folder, "root.hash")));
        var bundles = LocationListJson.ReadBundles(File.ReadAllText(Path.Combine(folder, "bundles.json")));
        // The bundle file carries the root hash as well, which ties it to the asset list it was
        // paired with.
        Assert.Equal((paired.RootHash, OldUrl), (bundles.RootHash, bundles.Bundles.Single().Url));
    }

    [Fact]
    public void Adding_an_asset_under_a_second_kind_keeps_the_first_entry_and_adds_the_kind_index()
    {
        var list = new AssetLocationDataList();
        list.AddAsset(new AssetLocationData { Id = "a.png", Key = "Icons/a", ProviderId = "first" }, EngineAssetTypes.Texture2D);
        // Entries are matched by id, not by key. This one has the same id, so its key and provider
        // are dropped and only its kind is added, as index 1 next to 0.
        list.AddAsset(new AssetLocationData { Id = "a.png", Key = "Icons/other", ProviderId = "second" }, EngineAssetTypes.Sprite);
        list.AddBundle(new BundleLocationData { Key = "k", Url = "one" });
        // Bundles are matched by key, and the first one added wins, so the URL stays "one".
        list.AddBundle(new BundleLocationData { Key = "k", Url = "two" });

        var entry = list.AssetLocations.Single();
        // The provider name is replaced by its index in the provider list when the entry is added:
        // "first" becomes "0". The dropped "second" must not be left in that list.
        Assert.Equal(("Icons/a", "0"), (entry.Key, entry.ProviderId));
        Assert.Equal([0, 1], entry.ResourceTypeIds);
        Assert.Equal(["first"], list.ProviderIds);
        Assert.Equal("one", list.BundleLocations.Single().Url);
    }

    public void Dispose()
    {
        _content.Dispose();
        _host.Dispose();
    }
}
