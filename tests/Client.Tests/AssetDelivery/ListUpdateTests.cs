/*
 * Tests what one server answer does to the installed asset list: fetch the two list files, store
 * their texts under the commit hash, and merge them into the location map. A loopback content
 * server publishes one remote bundle with two text assets, and its request log shows whether a
 * list was fetched or reused. An update runs as a wait context that the host steps to its end. The
 * preferences, the master data, the location map and a system setting are static, so setup and
 * teardown reset what the tests change, and a restart helper imitates a later run of the game.
 */
using Quorin.Client.Tests.MasterData;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using VlPkg.Api;
using VlPkg.DataManager;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.AssetDelivery;

/// <summary>The asset list of a server answer, fetched from a content server on loopback, stored, reused and merged.</summary>
public sealed class ListUpdateTests : IAsyncLifetime
{
    private const string AssetsPath = CdnContent.Folder + "/assets.json";
    private const string BundlesPath = CdnContent.Folder + "/bundles.json";

    private readonly HeadlessHost _host = new();
    private readonly BuiltInContent _content = new();
    private readonly CdnContent _list = new();
    private LoopbackCdn _cdn = null!;

    /// <summary>
    /// Gives null when the key has no bundle location, and throws when it has more than one, so it
    /// also checks that a merge did not leave a duplicate.
    /// </summary>
    private static string? BundleUrl(string key) =>
        ResourceLocationList.GetDefaultResourceLocationMap()!.LocationsOf(key).OfType<BundleResourceLocation>().SingleOrDefault()?.InternalId;

    private static bool Installed(string address) => ResourceLocationList.GetDefaultResourceLocationMap()!.LocationsOf(address).Count > 0;

    /// <summary>
    /// The order matters: the list can only be published once the server runs, and the built-in
    /// list is in place before an update merges into it. Initialising the master data with nothing
    /// lets updates complete without a master loader; the test that watches the loader resets this
    /// first.
    /// </summary>
    public async Task InitializeAsync()
    {
        LocalDataManager.Restart();
        _cdn = await LoopbackCdn.StartAsync();
        _list.Bundle("remote", ["Texts/a", "Texts/b"]);
        _list.Publish(_cdn);
        _content.Install(_host);
        MasterMemoryManager.Initialize([]);
    }

    public async Task DisposeAsync()
    {
        // The setting is static and one test switches it off, so it is put back here even when
        // that test fails.
        SystemSettings.SystemAssetBundleJsonActive = true;
        await _cdn.DisposeAsync();
        _content.Dispose();
        _host.Dispose();
        MasterMemoryManager.Reset();
        LocalDataManager.Restart();
    }

    /// <summary>
    /// Runs an update to its end, whether it succeeds or fails. A failure is reported through the
    /// context's status and message, which the caller has to check.
    /// </summary>
    private AddressableUpdateWaitContext Update(AssetResponse answer, bool force = false)
    {
        var context = Start(answer, force);
        _host.Await(context.Completion);
        return context;
    }

    /// <summary>
    /// Begins an update without waiting, so a test can look at the state in between. The
    /// constructor starts the work and is called within the host's run; the return relies on Run
    /// having called the delegate before it returns.
    /// </summary>
    private AddressableUpdateWaitContext Start(AssetResponse answer, bool force)
    {
        AddressableUpdateWaitContext? context = null;
        _host.Run(() =>
        {
            context = new AddressableUpdateWaitContext(answer, force);
            return Task.CompletedTask;
        });
        return context!;
    }

    /// <summary>A new run of the game: the preferences read again from their files and the built-in list installed anew.</summary>
    private void Restart()
    {
        LocalDataManager.Restart();
        _content.Install(_host);
    }

    [Fact]
    public void A_new_commit_hash_fetches_both_files_with_the_prefix_and_suffix_stores_them_and_merges_before_the_call_completes_after_the_master_loader()
    {
        // Undoes the empty initialisation from the setup, so that the update has to call the
        // master loader. The loader holds its answers, which freezes the update between the merge
        // and its completion.
        MasterMemoryManager.Reset();
        using var masters = new FakeMasterAssets { Hold = true };
        masters.Put("message_m", Body<MessageMaster>());

        var context = Start(CdnContent.Answer(_cdn, "c1", "token=t1"), force: false);

        // Once the loader is waiting, the fetching, storing and merging must all be done while the
        // context is still open. The checks up to CompleteAll depend on this pause.
        Assert.True(_host.WaitFor(() => masters.Pending > 0), "The master data loader was not called.");
        Assert.False(context.IsDone);
        // Both files are asked for in this order, each with the answer's suffix as its query.
        Assert.Equal([(AssetsPath, "token=t1"), (BundlesPath, "token=t1")], _cdn.Requests.Select(r => (r.Path, r.Query)));
        var stored = ResourceLocationList.AssetsJsonData.Load()!;
        Assert.Equal(("c1", false), (stored.Hash, stored.IsOldAssetHash));
        Assert.Equal(System.Text.Encoding.UTF8.GetString(_cdn.Files[AssetsPath]), stored.Json);
        Assert.Equal(System.Text.Encoding.UTF8.GetString(_cdn.Files[BundlesPath]), stored.BundlesJson);
        Assert.Equal(_cdn.BaseUrl + "/v1", LocalDataManager.GetDataString(LocalDataManager.ASSET_KEY.PREFIX));
        Assert.True(Installed("Texts/a"));
        // The URL is put together from the answer's prefix, the bundle key and the suffix, so a
        // new token alone changes it.
        Assert.Equal(_cdn.BaseUrl + "/v1/remote.bundle?token=t1", BundleUrl("remote.bundle"));

        masters.CompleteAll();
        _host.Await(context.Completion);
        Assert.Equal((VlApiStatusCode.OK, true, ""), (context.StatusCode, context.IsDone, context.ErrorMessage));
    }

    [Fact]
    public void The_same_commit_hash_in_a_later_run_installs_the_stored_texts_and_fetches_nothing()
    {
        Update(CdnContent.Answer(_cdn, "c1", "token=t1"));
        // Without a restart the second answer would be ignored as a repeat within the same run,
        // and the test would not reach the stored texts.
        Restart();
        _cdn.Requests.Clear();

        var context = Update(CdnContent.Answer(_cdn, "c1", "token=t2"));

        Assert.Equal(VlApiStatusCode.OK, context.StatusCode);
        Assert.Empty(_cdn.Requests);
        Assert.True(Installed("Texts/b"));
        // The stored texts carry no token of their own that counts: the suffix of the present
        // answer, t2, is applied when they are installed again.
        Assert.Equal(_cdn.BaseUrl + "/v1/remote.bundle?token=t2", BundleUrl("remote.bundle"));
    }

    [Theory]
    [InlineData("an asset list cut short")]
    [InlineData("an asset list that is no JSON")]
    [InlineData("an asset list naming no provider")]
    [InlineData("a bundle list cut short")]
    [InlineData("no bundle list")]
    public void A_stored_list_of_the_same_commit_hash_that_no_longer_reads_is_fetched_again_and_stored_anew(string damage)
    {
        Update(CdnContent.Answer(_cdn, "c1", "token=t1"));
        var kept = ResourceLocationList.AssetsJsonData.Load()!;
        // Taken from the stored text before it is damaged. With the provider list emptied it is
        // still valid JSON, but the provider index of each asset points at nothing, so it fails on
        // expansion and not on parsing.
        var assets = System.Text.Json.Nodes.JsonNode.Parse(kept.Json!)!;
        assets["_providerIds"] = new System.Text.Json.Nodes.JsonArray();
        (kept.Json, kept.BundlesJson) = damage switch
        {
            "an asset list cut short" => (kept.Json![..(kept.Json!.Length / 2)], kept.BundlesJson),
            "an asset list that is no JSON" => ("not json at all", kept.BundlesJson),
            "an asset list naming no provider" => (assets.ToJsonString(), kept.BundlesJson),
            "a bundle list cut short" => (kept.Json, kept.BundlesJson![..(kept.BundlesJson!.Length / 2)]),
            _ => (kept.Json, null),
        };
        // The damaged texts are saved under the unchanged hash c1, so the hash alone still says
        // that the stored list can be used. Only reading it reveals the damage.
        kept.Save();
        Restart();
        _cdn.Requests.Clear();

        var context = Update(CdnContent.Answer(_cdn, "c1", "token=t2"));

        Assert.Equal(VlApiStatusCode.OK, context.StatusCode);
        Assert.NotEmpty(_cdn.Requests);
        Assert.True(Installed("Texts/b"));
        var again = ResourceLocationList.AssetsJsonData.Load()!;
        // Both texts must equal the served files again, even when only one of them was damaged.
        Assert.Equal((System.Text.Encoding.UTF8.GetString(_cdn.Files[AssetsPath]), System.Text.Encoding.UTF8.GetString(_cdn.Files[BundlesPath])), (again.Json, again.BundlesJson));
    }

    [Fact]
    public void A_second_normal_answer_in_the_same_run_changes_nothing_and_still_completes()
    {
        Update(CdnContent.Answer(_cdn, "c1"));
        _cdn.Requests.Clear();

        // Hash and suffix both differ from the first answer, so the unchanged hash c1 and token t1
        // below show that neither was taken over.
        var context = Update(CdnContent.Answer(_cdn, "c2", "token=t9"));

        Assert.Equal((VlApiStatusCode.OK, true), (context.StatusCode, context.IsDone));
        Assert.Empty(_cdn.Requests);
        Assert.Equal("c1", ResourceLocationList.AssetsJsonData.Load()!.Hash);
        Assert.EndsWith("?token=t1", BundleUrl("remote.bundle"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_suffix_only_answer_keeps_the_stored_version_and_prefix_and_gives_every_bundle_the_new_suffix_without_fetching()
    {
        Update(CdnContent.Answer(_cdn, "c1", "token=t1"));
        _cdn.Requests.Clear();

        // The answer has neither hash nor prefix, so both must come from what the first update
        // stored. Forcing it lets it act in the same run, and lets a bundle with an unchanged hash
        // take a new URL.
        var context = Update(new AssetResponse { AssetUrlSuffix = "token=fresh" }, force: true);

        Assert.Equal(VlApiStatusCode.OK, context.StatusCode);
        Assert.Empty(_cdn.Requests);
        Assert.Equal(_cdn.BaseUrl + "/v1/remote.bundle?token=fresh", BundleUrl("remote.bundle"));
        Assert.Equal("c1", ResourceLocationList.AssetsJsonData.Load()!.Hash);
    }

    /// <summary>
    /// Failures at three points: before anything is fetched, while fetching from a prefix that is a
    /// local path, and while parsing what was fetched.
    /// </summary>
    public static TheoryData<string> Failures => new()
    {
        "forced without a stored list",
        "a prefix that is a folder here",
        "a list file that does not parse",
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_update_fails_the_call_with_status_2_and_leaves_what_was_installed_so_that_the_next_answer_tries_again(string failure)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorin-local-list-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "v1"));
        // The folder holds complete, valid copies of both list files, so the local prefix case
        // fails because of the prefix and not because a file is missing.
        File.WriteAllBytes(Path.Combine(folder, "v1", "assets.json"), _cdn.Files[AssetsPath]);
        File.WriteAllBytes(Path.Combine(folder, "v1", "bundles.json"), _cdn.Files[BundlesPath]);
        try
        {
            var context = failure switch
            {
                "forced without a stored list" => Update(new AssetResponse { AssetUrlSuffix = "token=fresh" }, force: true),
                "a prefix that is a folder here" => Update(LocalPrefix(Path.Combine(folder, "v1"))),
                _ => FailedParse(),
            };

            Assert.Equal((VlApiStatusCode.Unknown, true), (context.StatusCode, context.IsDone));
            Assert.False(string.IsNullOrEmpty(context.ErrorMessage));
            // Nothing may be stored from a failed attempt; a stored hash would make the next
            // answer with c1 reuse a list that was never installed.
            Assert.Null(ResourceLocationList.AssetsJsonData.Load());
            Assert.False(Installed("Texts/a"));

            // The same hash in the same run succeeds now, so a failed update does not use up the
            // run's one normal update.
            Assert.Equal(VlApiStatusCode.OK, Update(CdnContent.Answer(_cdn, "c1")).StatusCode);
            Assert.True(Installed("Texts/a"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// An ordinary answer whose prefix is a path on disk, with the suffix emptied so that no query
    /// is added to the file names.
    /// </summary>
    private AssetResponse LocalPrefix(string folder)
    {
        var answer = CdnContent.Answer(_cdn, "c1");
        answer.AssetUrlPrefix = folder;
        answer.AssetUrlSuffix = "";
        return answer;
    }

    private AddressableUpdateWaitContext FailedParse()
    {
        // The asset list still arrives whole and only the bundle list fails. A failed request does
        // not throw but yields its body as the list text, so the update ends at the parsing.
        _cdn.FailNext(BundlesPath, 500);
        return Update(CdnContent.Answer(_cdn, "c1"));
    }

    [Fact]
    public void With_the_bundle_file_switched_off_the_bundles_come_from_the_answer_and_the_bundle_file_is_still_fetched_and_stored()
    {
        SystemSettings.SystemAssetBundleJsonActive = false;
        var listed = _list.Bundles.Bundles.Single();
        var answer = CdnContent.Answer(_cdn, "c1", "token=t1");
        answer.AssetBundles =
        [
            new ProtoAssetBundleInfo
            {
                // The name and the type bit are chosen to differ from the published list, so the
                // last check can tell that the bundle came from the answer. The entry has no URL,
                // which is still built from prefix, key and suffix.
                Key = listed.Key, BundleHash = listed.BundleHash, BundleSize = (int)listed.BundleSize, BundleName = "from-answer",
                ProviderId = listed.ProviderId, DownloadTypeBit = 4, DownloadSubType = 0, PackingMode = 1,
            },
        ];

        Assert.Equal(VlApiStatusCode.OK, Update(answer).StatusCode);

        Assert.Equal([AssetsPath, BundlesPath], _cdn.Requests.Select(r => r.Path));
        Assert.NotNull(ResourceLocationList.AssetsJsonData.Load()!.BundlesJson);
        var bundle = ResourceLocationList.GetDefaultResourceLocationMap()!.LocationsOf("remote.bundle").OfType<BundleResourceLocation>().Single();
        Assert.Equal((_cdn.BaseUrl + "/v1/remote.bundle?token=t1", "from-answer", 4), (bundle.InternalId, bundle.BundleName, bundle.DownloadTypeBit));
    }
}
