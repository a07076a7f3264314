/*
 * Checks what the download queue keeps and what a run makes of it, judged by the request paths the
 * scripted server logs, the run ends in Ends and the host's trace. Where a stored file is needed,
 * a first run fetches it and a second run gets the records under test, so Server.Requests spans
 * both runs. The connection test queues its files and steps the host itself, because it has to
 * look at the server while the run is still going.
 */
using VlPkg.Download;

namespace Quorin.Client.Tests.FileDownload;

/// <summary>The queue and its runs: what a run fetches, and how many at a time.</summary>
public sealed class QueueTests : FileDownloadTest
{
    [Fact]
    public void A_name_queued_twice_keeps_the_first_record()
    {
        var first = Record("a.txt", Bytes(10), version: 1);
        var second = new VlDownloadAssetInfo { FileName = "a.txt", VersionNo = 9 };

        VlDownloadManager.AddToDownloadList(first);
        // The later record has the higher version, 9 against 1, and still does not replace the one
        // already queued under that name.
        VlDownloadManager.AddToDownloadList(second);

        Assert.Same(first, Assert.Single(VlDownloadManager.GetDonwloadAssetInfoList()!).Value);
    }

    [Fact]
    public void A_stored_file_of_the_current_version_is_skipped_and_one_of_a_lower_version_fetched()
    {
        Run(Record("current.txt", Bytes(10), version: 2), Record("old.txt", Bytes(20), version: 1));
        Assert.Equal(2, Server.Requests.Count);
        Assert.Equal(["finished"], Ends);

        Run(Record("current.txt", Bytes(10), version: 2), Record("old.txt", Bytes(20), version: 2));

        // Sorted because the two requests of the first run may arrive in either order; the check
        // of the last entry then ties the third request to the second run.
        Assert.Equal(["files/current.txt", "files/old.txt", "files/old.txt"], Server.Requests.Order());
        Assert.Equal("files/old.txt", Server.Requests.Last());
        Assert.Equal(2, StoredRecords()["old.txt"].VersionNo);
    }

    [Fact]
    public void When_the_host_forces_a_restart_a_run_fetches_just_the_first_file_that_needs_it()
    {
        Run(Record("a.txt", Bytes(10)));
        Settings.ForceRestart = true;

        // "a.txt" is stored already, so "b.txt" is the first that needs fetching; "c.txt" is left
        // out of the run, which is why downloadMax is 1.
        Run(Record("a.txt", Bytes(10)), Record("b.txt", Bytes(11)), Record("c.txt", Bytes(12)));

        Assert.Equal(["files/a.txt", "files/b.txt"], Server.Requests);
        Assert.Equal(1, VlDownloadManager.Ins.downloadMax);
        Assert.Null(VlDownloadManager.GetDonwloadAssetInfoList());
    }

    [Fact]
    public void A_run_with_nothing_to_fetch_runs_the_finish_callbacks_and_tells_the_host_it_finished()
    {
        Run(Record("a.txt", Bytes(10)));
        Settings.Trace.Clear();
        Ends.Clear();

        Run(Record("a.txt", Bytes(10)), new VlDownloadAssetInfo());

        Assert.Equal(["finished"], Ends);
        Assert.Equal(["finish"], Settings.Trace);
        Assert.False(VlDownloadManager.IsDownloadingAnyState);
        Assert.Single(Server.Requests);
    }

    [Fact]
    public void With_three_connections_the_server_never_sees_more_than_three_requests_at_once()
    {
        var files = Enumerable.Range(1, 7).Select(i => Record($"f{i}.bin", Bytes(1000, i))).ToArray();
        // The gate has to close before the files are queued, or early requests could be answered
        // before three are in flight.
        Server.Hold();
        Queue(files);

        Assert.True(StepUntil(() => Server.InFlight == 3));
        // Thirty further steps give a fourth request the chance to show up while the first three
        // are still held.
        for (var i = 0; i < 30; i++) Host.Step();
        Assert.Equal(3, Server.InFlight);
        Server.Release();
        Assert.True(StepUntil(() => Ends.Count > 0));

        Assert.Equal(3, Server.MaxInFlight);
        Assert.Equal(7, Server.Requests.Count);
        Assert.All(files, file => Assert.True(File.Exists(StoredPath(Path.GetFileNameWithoutExtension(file.FileName)))));
    }
}
