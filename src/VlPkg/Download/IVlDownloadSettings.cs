using VlPkg.Util;

namespace VlPkg.Download;

/// <summary>
/// The host's limits, addresses, storage and hooks around a download run, registered in the data
/// registry under <see cref="VlDownloadDataKey.Setting"/> and read there on every use.
/// </summary>
public interface IVlDownloadSettings
{
    /// <summary>The most transfers in flight at once.</summary>
    int MaxConnectCount { get; }

    /// <summary>The most archives being unpacked at once.</summary>
    int MaxUnzipCount { get; }

    int MaxRetryTime { get; }

    /// <summary>The address the access paths are appended to; files come only from its host.</summary>
    string DownloadUrlPrefix { get; }

    /// <summary>The folder every file is stored in, ending with "/"; nothing is written outside it.</summary>
    string PersistantPath { get; }

    /// <summary>The headers of every request, or none.</summary>
    IReadOnlyList<KeyValuePair<string, string>>? RequestHeaders { get; }

    bool CanDownloadAsset(VlDownloadAssetInfo assetInfo);

    /// <summary>True makes the file the only one of its run.</summary>
    bool CanForceRestart(VlDownloadAssetInfo assetInfo);

    /// <summary>
    /// True when the host asks first: it then runs <paramref name="continueCallback"/> or
    /// <see cref="VlDownloadManager.CancelDownload"/> itself.
    /// </summary>
    bool NeedDownloadConfirm(IVlCallback continueCallback);

    /// <summary>Unpacks an archive into <paramref name="path"/> and runs <paramref name="unzipCallback"/> with its <see cref="VlDownloadErrorCode"/> as main value.</summary>
    void UnzipFile(byte[] bytes, string path, IVlCallback unzipCallback);

    byte[] EncryptFile(byte[] bytes);

    void OnStartDownload();

    void OnFinishDownload();

    void OnFileDownloadComplete(VlDownloadAssetInfo assetInfo);

    /// <summary>
    /// A run failed with <paramref name="result"/>, the last failure, of the file its callback's
    /// value "fileName" names: executing <paramref name="restartCallback"/> runs the unfinished
    /// files again, <see cref="VlDownloadManager.CancelDownload"/> with it ends the run.
    /// </summary>
    void OnDownloadError(VlDownloadResult result, IVlCallback restartCallback);

    void OnReport(string pos, ReportCode reportCode, string extraInfo);
}
