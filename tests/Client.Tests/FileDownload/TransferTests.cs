/*
 * Follows single files from request to stored result, with the scripted server supplying the cuts,
 * stalls and wrong bytes, and the test host supplying encryption and unpacking. Scripted answers
 * must be set before the file is queued, as they are used up one per request before the server
 * falls back to the path's own bytes. Tests that measure a delay use Queue and StepUntil and note
 * Time.UnscaledTime during the steps; the others use Run and look at the outcome. Success shows in
 * the stored file, its record and Ends, failure in LastError and in what was left on disk.
 */
using System.IO.Compression;
using Quorin.AssetBundles;
using Quorin.Engine;
using VlPkg.Download;

namespace Quorin.Client.Tests.FileDownload;

/// <summary>One file's transfer: streamed to its file and hashed, retried, timed out, post-processed.</summary>
public sealed class TransferTests : FileDownloadTest
{
    [Fact]
    public void A_file_is_stored_without_its_extension_and_recorded_and_an_empty_hash_accepts_any_content()
    {
        var bytes = Bytes(10_000);
        // The second header has an empty name, and the transfer has to succeed in spite of it.
        Settings.RequestHeaders = [new("x-test", "one"), new("", "dropped")];

        Run(Record("sub/plain.txt", bytes), Record("any.bin", Bytes(5), hash: ""));

        Assert.Equal(["finished"], Ends);
        Assert.Equal(bytes, File.ReadAllBytes(StoredPath("sub/plain")));
        Assert.Equal(Bytes(5), File.ReadAllBytes(StoredPath("any")));
        Assert.Equal(["any.bin", "sub/plain.txt"], StoredRecords().Keys.Order());
        // The server sees the path without "sub/", while the stored file and its record keep that
        // folder.
        Assert.Equal("one", Server.Headers["files/plain.txt"]["x-test"]);
        // Two files may complete in either order, so the two middle entries are sorted; "start"
        // must still come first and "finish" last.
        Assert.Equal(["start", "done any.bin", "done sub/plain.txt", "finish"], [Settings.Trace[0], .. Settings.Trace[1..3].Order(), Settings.Trace[3]]);
    }

    [Fact]
    public void A_network_error_is_retried_a_second_later_three_times_then_the_run_fails_with_a_network_error()
    {
        // Four cuts use up the first attempt and the three retries that MaxRetryTime allows; with
        // three, the last retry would find the file.
        Server.CutNext("files/cut.txt", times: 4);
        var arrivals = new List<double>();

        Queue(Record("cut.txt", Bytes(100)));
        Assert.True(StepUntil(() => Settings.Errors.Count > 0, () =>
        {
            // Notes the time of the step in which a new request is first seen, so the times are as
            // coarse as one step.
            if (Server.Requests.Count > arrivals.Count) arrivals.Add(Time.UnscaledTime);
        }));

        Assert.Equal(4, arrivals.Count);
        // Pairs each arrival with the next, which gives three gaps for four requests; the upper
        // bound leaves room for the time a failed connection takes.
        Assert.All(arrivals.Zip(arrivals.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 1.0, 4.0));
        Assert.Equal(VlDownloadErrorCode.NETWORK_ERROR, LastError.Code);
        Assert.StartsWith("Asset|file=cut.txt|url=" + Server.BaseUrl + "/files/cut.txt|httpErr?False|netErr?True|resCode=0|", LastError.Message);
        Assert.Empty(StoredRecords());
        // A failed run is not a finished one: the manager still counts as downloading after the
        // error was handed to the host.
        Assert.True(VlDownloadManager.IsDownloading);
    }

    [Fact]
    public void A_transfer_that_gets_no_byte_for_more_than_fifteen_seconds_is_aborted_and_fetched_again()
    {
        Server.StallNext("files/slow.txt");
        var bytes = Bytes(100);
        double? arrived = null, aborted = null;

        Queue(Record("slow.txt", bytes));
        Assert.True(StepUntil(() => Ends.Count > 0, () =>
        {
            // The ??= keeps the first moment each condition held, as both stay true on later
            // steps.
            if (Server.Requests.Count > 0) arrived ??= Time.UnscaledTime;
            if (Server.Aborted > 0) aborted ??= Time.UnscaledTime;
        }));

        // The range lies around fifteen seconds because both moments are noticed in a step, a
        // little after they happened.
        Assert.InRange(aborted!.Value - arrived!.Value, 14.5, 17.0);
        Assert.Equal(2, Server.RequestsOf("files/slow.txt"));
        Assert.Equal(bytes, File.ReadAllBytes(StoredPath("slow")));
    }

    [Fact]
    public void A_writer_failure_ends_the_file_with_a_file_error()
    {
        // Holding the target file open with FileShare.None makes the handler's own attempt to
        // write it fail with an IOException.
        using var locked = new FileStream(StoredPath("locked"), FileMode.Create, FileAccess.Write, FileShare.None);

        Run(Record("locked.bin", Bytes(100)));

        Assert.Equal(VlDownloadErrorCode.FILE_IO_ERROR, LastError.Code);
        Assert.Contains("hanErr=System.IO.IOException", LastError.Message, StringComparison.Ordinal);
        // One request shows that a file error, unlike a network error, is not retried.
        Assert.Equal(1, Server.RequestsOf("files/locked.bin"));
        Assert.Empty(StoredRecords());
    }

    [Fact]
    public void An_encrypted_asset_is_stored_as_the_host_encrypts_it_and_a_failed_encryption_deletes_the_file()
    {
        var bytes = Bytes(300);
        Run(Record("table.bin", bytes, VlDownloadSaveType.ENCRYPTEDASSET));
        Assert.Equal(bytes.Reverse(), File.ReadAllBytes(StoredPath("table")));

        Settings.Encrypt = _ => throw new InvalidOperationException("no key");
        // Version 2 is needed here: with version 1 already recorded, the file would be skipped and
        // never reach the encryption.
        Run(Record("table.bin", bytes, VlDownloadSaveType.ENCRYPTEDASSET, version: 2));

        Assert.Equal(new VlDownloadResult(VlDownloadErrorCode.ENCRYPT_ERROR, "fileName:table"), LastError);
        Assert.False(File.Exists(StoredPath("table")));
        // The record keeps version 1 from the first run, as a failed file does not update it,
        // although the stored file itself is gone.
        Assert.Equal(1, StoredRecords()["table.bin"].VersionNo);
    }

    [Fact]
    public void A_hash_still_wrong_after_two_new_downloads_is_refused_reported_once_and_deleted()
    {
        var wrong = Bytes(50, seed: 2);
        var info = Record("checked.bin", Bytes(50), hash: FileDownloadList.HashOf(Bytes(50)));
        // Three wrong answers cover the first download and the two new ones; a fourth request
        // would get the right bytes and hide the refusal.
        Server.ServeNext("files/checked.bin", wrong, wrong, wrong);

        Run(info);

        Assert.Equal(3, Server.RequestsOf("files/checked.bin"));
        Assert.Equal(VlDownloadErrorCode.HASH_ERROR, LastError.Code);
        Assert.Equal($"local:{FileDownloadList.HashOf(wrong)} vs db:{info.UseHash}", LastError.Message);
        // Three downloads had the wrong hash, but the host gets one report, for the last of them.
        Assert.Equal([$"ValidateHash HashFail checked client:{FileDownloadList.HashOf(wrong)} vs server:{info.UseHash}"], Settings.Reports);
        Assert.False(File.Exists(StoredPath("checked")));
        Assert.Empty(StoredRecords());
    }

    [Fact]
    public void A_hash_wrong_twice_and_then_right_is_accepted()
    {
        var wrong = Bytes(50, seed: 2);
        // With two wrong answers scripted, the third request falls through to the path's own
        // bytes, and nothing is reported.
        Server.ServeNext("files/checked.bin", wrong, wrong);

        Run(Record("checked.bin", Bytes(50)));

        Assert.Equal(["finished"], Ends);
        Assert.Equal(3, Server.RequestsOf("files/checked.bin"));
        Assert.Equal(Bytes(50), File.ReadAllBytes(StoredPath("checked")));
        Assert.Empty(Settings.Reports);
    }

    [Fact]
    public void An_archive_is_unpacked_by_the_host_marked_by_its_name_and_deleted()
    {
        Run(Record("packs/pack.zip", Zip(("readme.txt", "hello"u8.ToArray())), VlDownloadSaveType.ZIPASSET));

        Assert.Equal(["finished"], Ends);
        Assert.Equal("hello", File.ReadAllText(StoredPath("packs/readme.txt")));
        // The file without extension is a marker that remains once the archive is deleted; the
        // unpacked entries lie beside it.
        Assert.True(File.Exists(StoredPath("packs/pack")));
        Assert.False(File.Exists(StoredPath("packs/pack.zip")));
        Assert.Contains("unzip packs", Settings.Trace);
        Assert.Equal(0, VlDownloadManager.DownloadUnzipCount);

        // The same record again causes no request, so an unpacked archive counts as stored even
        // though the zip is gone.
        Run(Record("packs/pack.zip", Zip(("readme.txt", "hello"u8.ToArray())), VlDownloadSaveType.ZIPASSET));
        Assert.Single(Server.Requests);
    }

    [Fact]
    public void An_archive_the_host_never_unpacks_ends_with_an_end_action_error_after_thirty_seconds()
    {
        Settings.UnzipMode = TestDownloadSettings.Unzip.Never;
        double? unpacking = null;

        Queue(Record("pack.zip", Zip(("a.txt", "a"u8.ToArray())), VlDownloadSaveType.ZIPASSET));
        // The archive lies at the root of the storage folder, so its relative unzip path is ".";
        // the first step that sees this entry sets the start of the wait.
        Assert.True(StepUntil(() => Settings.Errors.Count > 0, () => unpacking ??= Settings.Trace.Contains("unzip .") ? Time.UnscaledTime : null));
        var waited = Time.UnscaledTime - unpacking!.Value;

        Assert.InRange(waited, 30.0, 30.5);
        Assert.Equal(new VlDownloadResult(VlDownloadErrorCode.ENDACTION_ERROR, "end action time out:" + Server.BaseUrl + "/files/pack.zip"), LastError);
        Assert.False(File.Exists(StoredPath("pack.zip")));
        // The count of running unzips has to drop back to zero on the timeout too, although the
        // callback never came.
        Assert.Equal(0, VlDownloadManager.DownloadUnzipCount);
    }

    private static byte[] Zip(params (string Name, byte[] Bytes)[] entries)
    {
        using var buffer = new MemoryStream();
        // The archive must be disposed before the buffer is read, because that is when the zip
        // directory is written; leaveOpen keeps the buffer usable afterwards.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                // Disposed at the end of each pass, as a zip being created allows one open entry
                // at a time.
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(bytes);
            }
        }
        return buffer.ToArray();
    }
}
