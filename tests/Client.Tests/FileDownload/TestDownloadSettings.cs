/*
 * Stands in for the game that hosts the download package: the package asks it for limits, paths
 * and decisions, and hands it archives and bytes to process. Tests set the answers through the
 * properties before or between runs. Hook calls leave their mark in three lists, Trace, Errors and
 * Reports, which the tests read afterwards.
 */
using System.IO.Compression;
using VlPkg.Download;
using VlPkg.Util;

namespace Quorin.Client.Tests.FileDownload;

/// <summary>A host of the package for tests: its answers set by the test, every hook call written to the trace.</summary>
public sealed class TestDownloadSettings(string prefix, string folder) : IVlDownloadSettings
{
    public enum Unzip
    {
        /// <summary>Unpacks into the folder and calls back with success.</summary>
        Extract,

        /// <summary>Never calls back.</summary>
        Never,
    }

    public List<string> Trace { get; } = [];

    /// <summary>
    /// Keeps the restart callback beside the result and does not execute it, so a failed run stays
    /// failed unless a test calls it.
    /// </summary>
    public List<(VlDownloadResult Result, IVlCallback Restart)> Errors { get; } = [];

    public List<string> Reports { get; } = [];

    public int MaxConnectCount { get; set; } = 3;

    public int MaxUnzipCount { get; set; } = 1;

    public int MaxRetryTime => 3;

    public string DownloadUrlPrefix { get; set; } = prefix;

    /// <summary>
    /// Ends in exactly one added slash when the folder had none, so a relative file name can be
    /// appended directly.
    /// </summary>
    public string PersistantPath { get; } = folder.EndsWith('/') ? folder : folder + "/";

    public IReadOnlyList<KeyValuePair<string, string>>? RequestHeaders { get; set; }

    public bool ForceRestart { get; set; }

    public Unzip UnzipMode { get; set; } = Unzip.Extract;

    /// <summary>
    /// Reversing the bytes gives a result that differs from the input and is easy to predict; a
    /// test may put in a function that throws.
    /// </summary>
    public Func<byte[], byte[]> Encrypt { get; set; } = bytes => [.. bytes.Reverse()];

    public bool CanDownloadAsset(VlDownloadAssetInfo assetInfo) => true;

    public bool CanForceRestart(VlDownloadAssetInfo assetInfo) => ForceRestart;

    public bool NeedDownloadConfirm(IVlCallback continueCallback) => false;

    public void UnzipFile(byte[] bytes, string path, IVlCallback unzipCallback)
    {
        // Traced before the mode is looked at, so a test can see when unpacking began even if no
        // callback follows.
        Trace.Add("unzip " + Path.GetRelativePath(PersistantPath, path));
        if (UnzipMode == Unzip.Never) return;
        using (var archive = new ZipArchive(new MemoryStream(bytes))) archive.ExtractToDirectory(path, overwriteFiles: true);
        // The result code is set before Execute, since the callback runs with the data it holds at
        // that moment.
        unzipCallback.SetMainData(VlDownloadErrorCode.NONE);
        unzipCallback.Execute();
    }

    public byte[] EncryptFile(byte[] bytes) => Encrypt(bytes);

    public void OnStartDownload() => Trace.Add("start");

    public void OnFinishDownload() => Trace.Add("finish");

    public void OnFileDownloadComplete(VlDownloadAssetInfo assetInfo) => Trace.Add("done " + assetInfo.FileName);

    public void OnDownloadError(VlDownloadResult result, IVlCallback restartCallback)
    {
        Trace.Add("error " + result.Code);
        Errors.Add((result, restartCallback));
    }

    public void OnReport(string pos, ReportCode reportCode, string extraInfo) => Reports.Add($"{pos} {reportCode} {extraInfo}");
}
