/*
 * Runs bundle downloads against a loopback content server and checks what the player sees, which
 * requests arrive and what is stored afterwards. Most tests lay out bundles, install the server's
 * list, start a download on a component and answer its dialogs by tapping; the finish callback's
 * value lands in Results and the start callback's in Trace. Bundles must be laid out before the
 * list is installed, because installing publishes what is there at that moment. The scene tests
 * only publish the list and set the API's answer, since the download scene asks for the list
 * itself.
 */
using Quorin.Engine.Assets;
using Quorin.Engine.Particles;
using Quorin.Engine.Scenes;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.AssetDelivery;

/// <summary>The download of a bundle set: the size dialog, batches of ten under the bar, and when nothing needs asking.</summary>
public sealed class DownloadFlowTests : DownloadScreenTest
{
    [Fact]
    public void Twenty_five_addresses_download_in_batches_of_ten_ten_and_five_and_the_bar_moves_after_each_batch()
    {
        // Names and addresses carry two-digit numbers, so all 25 files have equal length and each
        // expected byte count is a plain multiple of one size.
        Bundles(25);
        InstallServerList();
        var size = List.Files.Values.First().Length;
        Assert.All(List.Files.Values, bytes => Assert.Equal(size, bytes.Length));
        // Held requests stay waiting on the server, which lets the loop below count one batch
        // before any of it completes.
        Cdn.Hold();
        StartDownload();

        Assert.Equal(("Download", $"Fetch {UIUtil.ValueToByteString(25 * size)}?"), WaitForDialog());
        Assert.Null(Bar);
        TapDialog(Right);
        Assert.Contains("started True", Trace);
        Assert.NotNull(Tips);

        string? bar = null;
        // Each pair is the batch's request count and the running total once it is released: 10 of
        // 25, 20 of 25, then the last 5.
        foreach (var (batch, done) in new[] { (10, 10), (10, 20), (5, 25) })
        {
            WaitFor(() => Cdn.Waiting == batch, $"The batch of {batch} did not come; {Cdn.Waiting} requests wait.");
            // The extra frames give a surplus request time to arrive, so the second count also
            // catches a batch that grows past its limit.
            Host.StepFrames(10);
            Assert.Equal(batch, Cdn.Waiting);
            // While a batch is in flight the bar still shows the previous total. Before the first
            // one its text is empty, which is read as null to match the initial value of bar.
            Assert.Equal(bar, Bar!.PrefabScript!.text2!.text.Length == 0 ? null : Bar.PrefabScript.text2.text);
            // The hold is renewed after 10 and 20 so that the next batch can be counted too; after
            // 25 nothing more is due and the server stays open.
            Cdn.Release(holdAgain: done < 25);
            bar = UIUtil.ValueToByteString(done * size) + "/" + UIUtil.ValueToByteString(25 * size);
            WaitFor(() => Bar?.PrefabScript?.text2?.text == bar, "The bar does not read " + bar);
        }

        WaitForResult();
        Assert.Equal([true], Results);
        Assert.Equal(25, Cdn.Requests.Count(request => request.Path.EndsWith(".bundle", StringComparison.Ordinal)));
        Assert.All(List.Files, file => Assert.NotNull(CachedFile(Path.GetFileNameWithoutExtension(file.Key), file.Value)));
        Assert.True(Record!.IsOldAssetHash);
        // Both overlays are looked up only after their closing animation has had time to play.
        Host.StepSeconds(ClipSeconds);
        Assert.Null(Bar);
        Assert.Null(Tips);
    }

    [Fact]
    public void Declining_the_size_ends_the_download_with_false_and_no_overlay_opens()
    {
        Bundles(3);
        InstallServerList();
        StartDownload();

        WaitForDialog();
        TapDialog(Left);
        WaitForResult();

        Assert.Equal([false], Results);
        Assert.DoesNotContain("started True", Trace);
        Assert.Null(Bar);
        Assert.Null(Tips);
        Assert.DoesNotContain(Cdn.Requests, request => request.Path.EndsWith(".bundle", StringComparison.Ordinal));
        Assert.False(Record!.IsOldAssetHash);
    }

    /// <summary>
    /// The test compares these labels to choose its setup, so a label changed in one place only
    /// leaves its case with three bundles to fetch, and a dialog opens.
    /// </summary>
    public static TheoryData<string> NothingToAsk => new()
    {
        "every bundle cached",
        "the list already complete",
        "no bundle of the set",
    };

    [Theory]
    [MemberData(nameof(NothingToAsk))]
    public void With_nothing_to_fetch_the_download_is_true_at_once_without_dialog_or_overlay(string why)
    {
        // Bundles with bit 4 are on the list but outside the Required set that StartDownload asks
        // for by default.
        Bundles(3, typeBit: why == "no bundle of the set" ? 4 : 1);
        InstallServerList();
        if (why == "every bundle cached")
        {
            // The cache is filled under the same name and content hash that the list gives, which
            // is how a bundle counts as already present.
            foreach (var (path, bytes) in List.Files) AssetSystem.Cache.Store(Path.GetFileNameWithoutExtension(path), Quorin.AssetBundles.ContentHash.Of(bytes), bytes, clearOthers: false);
        }
        if (why == "the list already complete")
        {
            // Record calls Load on every access, so one instance is kept for both the change and
            // the save.
            var record = Record!;
            record.IsOldAssetHash = true;
            record.Save();
        }
        StartDownload();
        WaitForResult();

        Assert.Equal([true], Results);
        Assert.Null(Dialog);
        Assert.DoesNotContain("started True", Trace);
        Assert.DoesNotContain(Cdn.Requests, request => request.Path.EndsWith(".bundle", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(AssetRequest.DownloadTypeBit.Required, true)]
    [InlineData(AssetRequest.DownloadTypeBit.FirstTime, false)]
    public void Only_a_complete_required_download_marks_the_stored_list_complete(AssetRequest.DownloadTypeBit type, bool marked)
    {
        // Both bits are set on each bundle, so either download type fetches the same two files and
        // only the type can explain the different mark.
        Bundles(2, typeBit: (int)(AssetRequest.DownloadTypeBit.Required | AssetRequest.DownloadTypeBit.FirstTime));
        InstallServerList();
        StartDownload(type);
        WaitForDialog();
        TapDialog(Right);
        WaitForResult();

        Assert.Equal([true], Results);
        Assert.Equal(marked, Record!.IsOldAssetHash);
    }

    [Fact]
    public void A_second_download_on_a_busy_component_is_dropped_and_never_called_back()
    {
        Bundles(1);
        InstallServerList();
        var component = new AssetDownloadComponent();
        StartDownload(component: component);
        // These callbacks write their own texts to Trace, so their absence at the end shows that
        // neither was called, even after the first download finished.
        component.Download(AssetRequest.DownloadTypeBit.Required, _ => Trace.Add("second started"), _ => Trace.Add("second finished"), 0);
        Assert.True(component.IsBusy);

        WaitForDialog();
        TapDialog(Right);
        WaitForResult();

        Assert.Equal([true], Results);
        Assert.False(component.IsBusy);
        Assert.DoesNotContain("second started", Trace);
        Assert.DoesNotContain("second finished", Trace);
    }

    /// <summary>
    /// Twelve bundles make a batch of ten and one of two, and the token is made to expire between
    /// them. After a successful renewal the download starts over and asks again, now only for the
    /// two bundles not yet cached. A failed renewal ends it with false.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_token_that_expires_is_renewed_before_the_next_batch_and_the_download_starts_over_or_ends_when_the_renewal_fails(bool renewalFails)
    {
        Bundles(12);
        InstallServerList();
        AssetApi.FailRefresh = renewalFails;
        Cdn.Hold();
        StartDownload();
        WaitForDialog();
        TapDialog(Right);
        WaitFor(() => Cdn.Waiting == 10, "The first batch did not come.");
        // The expiry is overwritten while the first batch is held, so those ten requests are
        // already out with the old token and the check before the second batch finds it expired.
        Velloran.Quorin.LocalDataManager.SetLong(Velloran.Quorin.LocalDataManager.ASSET_KEY.TOKEN_EXPIRE, 0, immediate: true);
        Cdn.Release();

        if (!renewalFails)
        {
            Assert.Equal("Fetch " + UIUtil.ValueToByteString(2 * List.Files.Values.First().Length) + "?", WaitForDialog().Message);
            TapDialog(Right);
        }
        WaitForResult();

        Assert.Equal([!renewalFails], Results);
        Assert.Equal(["refresh"], AssetApi.Calls);
        Assert.Equal(!renewalFails, Record!.IsOldAssetHash);
        if (!renewalFails)
        {
            // Skipping the first batch leaves the two later requests. Installing the list cleared
            // the API's calls, so the refresh is call 1 and its suffix reads token=r1.
            var renewed = Cdn.Requests.Where(request => request.Path.EndsWith(".bundle", StringComparison.Ordinal)).Skip(10).ToList();
            Assert.Equal(2, renewed.Count);
            Assert.All(renewed, request => Assert.Equal("token=r1", request.Query));
        }
    }

    [Fact]
    public void The_download_scene_asks_for_the_asset_list_then_downloads_and_goes_home_or_to_the_title_when_declined()
    {
        Bundles(2);
        List.Publish(Cdn);
        AssetApi.Answer = CdnContent.Answer(Cdn, "c1");

        Enter(new SceneAssetDownload());
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.MainUI));
        WaitForDialog();
        Assert.Equal(["assets"], AssetApi.Calls);
        TapDialog(Right);
        WaitFor(() => VlSceneManager.CurrentScene is SceneHomeArena && !SceneUtil.IsMoveScene, "The scene did not go home.");

        Assert.True(Record!.IsOldAssetHash);
        var record = Record!;
        // Without clearing the complete mark and the cached files, the second visit would have
        // nothing to fetch and would open no dialog to decline.
        record.IsOldAssetHash = false;
        record.Save();
        foreach (var bundle in List.Files.Keys) AssetSystem.Cache.Clear(Path.GetFileNameWithoutExtension(bundle));

        Enter(new SceneAssetDownload());
        WaitForDialog();
        TapDialog(Left);
        WaitFor(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene, "The scene did not go to the title.");
    }

    /// <summary>
    /// The download itself succeeds and the list is marked complete; it is the reading of the
    /// shaders afterwards that sends the scene to the title.
    /// </summary>
    [Fact]
    public void A_download_scene_whose_downloaded_particle_shaders_do_not_read_goes_to_the_title()
    {
        Bundles(1);
        // The bundle's text at the address is the address itself: no particle shader file.
        List.Bundle("particleshaders", [ParticleShaders.Address]);
        List.Publish(Cdn);
        AssetApi.Answer = CdnContent.Answer(Cdn, "c1");

        Enter(new SceneAssetDownload());
        WaitForDialog();
        TapDialog(Right);
        WaitFor(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene, "The scene did not go to the title.");

        Assert.True(Record!.IsOldAssetHash);
        Assert.False(ParticleShaders.IsLoaded);
    }

    [Fact]
    public void A_refused_download_in_the_download_scene_takes_the_player_to_the_title_once()
    {
        Bundles(2);
        List.Publish(Cdn);
        AssetApi.Answer = CdnContent.Answer(Cdn, "c1");
        Cdn.FailNext(CdnContent.Folder + "/b01.bundle", 403);
        var titles = 0;
        void Count(Scene scene, LoadSceneMode mode)
        {
            if (scene.Name == GameEngineScenes.Title) titles++;
        }
        // The event is static, so the handler is taken off in the finally block; otherwise it
        // would go on counting in later tests.
        SceneManager.SceneLoaded += Count;
        try
        {
            Enter(new SceneAssetDownload());
            WaitForDialog();
            TapDialog(Right);
            Assert.Equal(("Download error", "b01.bundle failed (403)"), WaitForDialog());
            TapDialog(Right);
            WaitFor(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene, "The scene did not go to the title.");
            // A second load of the title would come after the first, so the test runs on for a
            // while before it counts.
            Host.StepSeconds(2);

            Assert.Equal(1, titles);
            // No second move to the title was asked for (it would be refused while the first runs).
            Assert.DoesNotContain(LogErrors, line => line.Contains("遷移中", StringComparison.Ordinal));
        }
        finally
        {
            SceneManager.SceneLoaded -= Count;
        }
    }
}
