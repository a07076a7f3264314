using System.Collections;
using VlPkg.Util;

namespace VlPkg.Download;

/// <summary>The transfer of a single file, stored without its extension and encrypted by the host when asked.</summary>
public sealed class VlWebRequestAsset(string url, string hash, int byteSize, bool useEncrypt) : VlWebRequestBase(url, hash, byteSize, useEncrypt)
{
    protected override IEnumerator StartDownlod(string resourcePath)
    {
        if (CheckedSavePath(resourcePath, keepExtension: false) is not { } savePath)
        {
            Finish();
            yield break;
        }
        yield return Transfer(savePath, "Asset", PostProcess, frameAfterDownload: false);
    }

    protected override void OnCompleteDownloadEachBundle(string path)
    {
        if (UseEncrypt) Encrypt(path);
        isDoneEndAction = true;
    }

    private IEnumerator PostProcess(string savePath)
    {
        StartWait();
        State = VlWebRequestState.ENCRYPT;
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
        State = VlWebRequestState.NONE;
    }

    /// <summary>Replaces the file's content by the host's encryption of it; a file that could not be encrypted is deleted.</summary>
    private void Encrypt(string path)
    {
        byte[]? bytes = null;
        try
        {
            bytes = VlUtil.FileReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            SetResult(VlDownloadErrorCode.ENCRYPT_ERROR, "fileName:" + FileTitle + " beforeEncrypt:" + error.Message);
        }
        if (bytes is not null)
        {
            try
            {
                VlUtil.FileWriteAllBytes(path, VlDownloadManager.Settings.EncryptFile(bytes));
            }
#pragma warning disable CA1031 // whatever the host's cipher or the disk throws fails this file alone
            catch (Exception)
#pragma warning restore CA1031
            {
                SetResult(VlDownloadErrorCode.ENCRYPT_ERROR, "fileName:" + FileTitle);
            }
        }
        if (Result.Code != VlDownloadErrorCode.NONE) DeleteQuietly(path);
    }
}
