using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.AssetDelivery;

/// <summary>A batch that fails: the download error dialog and where each of its answers leads, a cut download, and a failure never taken for success.</summary>
public sealed class DownloadErrorTests : DownloadScreenTest
{
    private const string First = CdnContent.Folder + "/b01.bundle";

    private void ConfirmDownload()
    {
        StartDownload();
        WaitForDialog();
        TapDialog(Right);
    }

    [Theory]
    [InlineData(403, "the end")]
    [InlineData(618, "a restart")]
    [InlineData(500, "a retry")]
    public void A_failed_status_opens_the_download_error_dialog_whose_button_leads_to(int status, string outcome)
    {
        Bundles(2);
        InstallServerList();
        Cdn.FailNext(First, status);
        ConfirmDownload();

        Assert.Equal(("Download error", $"b01.bundle failed ({status})"), WaitForDialog());
        Assert.False(Tips!.IsActive);
        TapDialog(Right);
        if (outcome == "a restart")
        {
            Assert.StartsWith("Fetch ", WaitForDialog().Message, StringComparison.Ordinal);
            TapDialog(Right);
        }
        WaitForResult();

        Assert.Equal([outcome != "the end"], Results);
        Assert.Equal(outcome == "a restart" ? ["refresh"] : [], AssetApi.Calls);
        Assert.Equal(outcome == "the end" ? 1 : 2, Cdn.RequestsOf(First).Count);
        Assert.Equal(outcome != "the end", Record!.IsOldAssetHash);
        Assert.Equal(outcome != "the end", CachedFile("b01", List.Files[First]) is not null);
        // The dialog itself goes nowhere: the download's caller decides (the title road and the download scene go to the title).
        Assert.False(SceneUtil.IsMoveScene);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_download_cut_off_in_the_middle_goes_on_or_starts_again_and_never_leaves_a_broken_bundle_in_the_cache(bool serverIgnoresRanges)
    {
        Bundles(1, size: 300_000);
        InstallServerList();
        var bytes = List.Files[First];
        Cdn.IgnoreRanges = serverIgnoresRanges;
        Cdn.CutNext(First, 100_000);
        ConfirmDownload();

        Assert.Equal(("Download error", "b01.bundle broke off (200)"), WaitForDialog());
        Assert.Null(CachedFile("b01", bytes));
        // The server closes the connection after 100,000 bytes; a loaded machine may not have read all
        // of them when the close arrives, so the download goes on from what it kept.
        var partial = Quorin.Engine.Assets.AssetSystem.Cache.PartialPathOf("b01", Quorin.AssetBundles.ContentHash.Of(bytes))!;
        var kept = File.Exists(partial) ? new FileInfo(partial).Length : 0;
        Assert.InRange(kept, 0, 100_000);
        TapDialog(Right);
        WaitForResult();

        Assert.Equal([true], Results);
        Assert.Equal([null, kept > 0 ? $"bytes={kept}-" : null], Cdn.RequestsOf(First).Select(request => request.Range));
        Assert.Equal(bytes, File.ReadAllBytes(CachedFile("b01", bytes)!));
        Assert.False(File.Exists(partial));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_batch_that_fails_without_a_request_s_result_ends_the_download_as_a_failure_and_the_list_stays_incomplete(int brokenBatch)
    {
        Bundles(12);
        InstallServerList();
        var broken = CdnContent.Folder + (brokenBatch == 1 ? "/b01.bundle" : "/b11.bundle");
        var corrupt = (byte[])List.Files[broken].Clone();
        corrupt[^1] ^= 0xFF;
        Cdn.Files[broken] = corrupt;
        ConfirmDownload();

        Assert.Equal(("Download error", "Unknown failure"), WaitForDialog());
        TapDialog(Right);
        WaitForResult();

        Assert.Equal([false], Results);
        Assert.False(Record!.IsOldAssetHash);
        Assert.Null(CachedFile(Path.GetFileNameWithoutExtension(broken), List.Files[broken]));
        Assert.Equal(brokenBatch == 1 ? 10 : 12, Cdn.Requests.Count(request => request.Path.EndsWith(".bundle", StringComparison.Ordinal)));
    }
}
