using System.Collections;
using Quorin.Engine;
using VlPkg.Util;

namespace VlPkg.Download;

/// <summary>
/// The transfer of an archive: stored with its extension, unpacked by the host into its folder when
/// an unpack slot is free (retried after an unpack error), marked done by an empty file of the
/// archive's name without extension, and deleted afterwards.
/// </summary>
public sealed class VlWebRequestZip(string url, string hash, int byteSize) : VlWebRequestBase(url, hash, byteSize, useEncrypt: false)
{
    protected override IEnumerator StartDownlod(string resourcePath)
    {
        if (CheckedSavePath(resourcePath, keepExtension: true) is not { } savePath)
        {
            Finish();
            yield break;
        }
        DeleteQuietly(savePath);
        yield return Transfer(savePath, "ZIP", Unpack, frameAfterDownload: true);
    }

    /// <summary>Reads the archive and hands it to the host's <see cref="IVlDownloadSettings.UnzipFile"/>, whose callback runs <see cref="OnUnzipComplete"/>.</summary>
    protected override void OnCompleteDownloadEachBundle(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        var name = Path.GetFileNameWithoutExtension(path);
        byte[] bytes;
        try
        {
            Directory.CreateDirectory(folder);
            bytes = VlUtil.FileReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            SetResult(VlDownloadErrorCode.UNZIP_ERROR, "fileName:" + name + " beforeUnzip:" + error.Message);
            isDoneEndAction = true;
            return;
        }
        var callback = new VlCallback(OnUnzipComplete);
        callback.SetData("fileName", name);
        callback.SetData("savePath", Path.Combine(folder, name));
        VlDownloadManager.Settings.UnzipFile(bytes, folder, callback);
    }

    /// <summary>The host's unpack ended: its main value is the error code; success leaves the marker file. A call after the time-out changes nothing.</summary>
    private void OnUnzipComplete(IVlCallback? callback)
    {
        if (isDoneEndAction) return;
        if (callback is null)
        {
            SetResult(VlDownloadErrorCode.UNZIP_ERROR, "fileName:unknown");
        }
        else if (callback.GetMainData(VlDownloadErrorCode.UNZIP_ERROR) != VlDownloadErrorCode.NONE)
        {
            SetResult(VlDownloadErrorCode.UNZIP_ERROR, "fileName:" + callback.GetData("fileName", ""));
        }
        else if (callback.GetData("savePath", "") is { Length: > 0 } marker && !File.Exists(marker))
        {
            try
            {
                File.Create(marker).Dispose();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Debug.LogError("作成失敗:" + error.Message);
            }
        }
        isDoneEndAction = true;
    }

    private IEnumerator Unpack(string savePath)
    {
        while (!VlDownloadManager.IsUnzipAvailable)
        {
            State = VlWebRequestState.UNZIPWAIT;
            yield return null;
        }
        StartWait();
        VlDownloadManager.AddDownloadCount();
        while (true)
        {
            SetResult(VlDownloadErrorCode.NONE, "");
            State = VlWebRequestState.UNZIP;
            isDoneEndAction = false;
            OnCompleteDownloadEachBundle(savePath);
            while (!isDoneEndAction)
            {
                if (isTimeoutPostProcess)
                {
                    isDoneEndAction = true;
                    SetResult(VlDownloadErrorCode.ENDACTION_ERROR, "end action time out:" + m_url);
                }
                yield return null;
            }
            Retries++;
            if (Result.Code != VlDownloadErrorCode.UNZIP_ERROR || Retries > RETRY_COUNT) break;
        }
        DeleteQuietly(savePath);
        VlDownloadManager.RemoveDownloadCount();
        State = VlWebRequestState.NONE;
    }
}
