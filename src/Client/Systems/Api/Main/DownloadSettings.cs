using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Velloran.Quorin.UISystem;
using VlPkg.Cryptography;
using VlPkg.Download;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The game's settings of the file download package: the server's limits and address prefix, the
/// data folder, the storage service's headers, the progress bar around a run, the download error
/// dialog after a failed one, encryption with the installation's key, and reports of refused hashes.
/// Archives are not unpacked (such a file ends at the package's post-processing time-out).
/// </summary>
public sealed class DownloadSettings : IVlDownloadSettings
{
    /// <summary>The platform name and the folder of the live assets fill the prefix's "{0}" and "{1}".</summary>
    public const string PlatformName = "Android";

    /// <summary>The message of a full storage.</summary>
    public readonly string STORAGE_FULL = "System.IO.IOException: Disk full";

    private const float CloseBarDelay = 0.2f;

    private VlAesCrypto? m_aesCryptoObj;

    public int MaxConnectCount => SystemSettings.MaxConnectCount;

    public int MaxUnzipCount => SystemSettings.MaxUnzipCount;

    public int MaxRetryTime => SystemSettings.MaxRetryTime;

    /// <summary>The server's prefix with its "{0}" and "{1}" filled; a prefix that is no valid format stays as it is.</summary>
    public string DownloadUrlPrefix
    {
        get
        {
            var prefix = SystemSettings.DownloadUrlPrefix;
            try
            {
                return string.Format(CultureInfo.InvariantCulture, prefix, PlatformName, SystemSettings.LiveAssetDirName);
            }
            catch (FormatException)
            {
                Debug.LogError("The download prefix is no valid format: " + prefix);
                return prefix;
            }
        }
    }

    public string PersistantPath => Application.PersistentDataPath + "/";

    /// <summary>The storage service's version and the time of this read, as "ddd, dd MMM yyy HH:mm:ss GMT" in the invariant culture.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> RequestHeaders =>
    [
        new("x-ms-version", "2019-12-12"),
        new("x-ms-date", VlUtil.UtcNowDateTime.ToString("ddd, dd MMM yyy HH:mm:ss", CultureInfo.InvariantCulture) + " GMT"),
    ];

    /// <summary>The encryption object, made on the first <see cref="EncryptFile"/>.</summary>
    internal VlAesCrypto? Crypto => m_aesCryptoObj;

    public bool CanDownloadAsset(VlDownloadAssetInfo assetInfo) => true;

    public bool CanForceRestart(VlDownloadAssetInfo assetInfo) => true;

    public bool NeedDownloadConfirm(IVlCallback continueCallback) => false;

    public void UnzipFile(byte[] bytes, string path, IVlCallback unzipCallback)
    {
    }

    /// <summary>Encrypts with the installation's key and the cipher settings' salt; the key is derived once.</summary>
    public byte[] EncryptFile(byte[] bytes)
    {
        m_aesCryptoObj ??= new VlAesCrypto(VlAesCrypto.createKey(), VlAesCrypto.AES_IV, 1000, 128);
        return m_aesCryptoObj.Encrypt(bytes);
    }

    public void OnStartDownload()
    {
        VlSceneManager.OpenOverlay(new DownloadBarOverlayController(), null);
        UIUtil.CloseLoadingOverlay();
    }

    /// <summary>A fifth of a second later (unscaled), closes the open bar and then the open tips.</summary>
    public void OnFinishDownload() =>
        Tweens.Sequence().AppendInterval(CloseBarDelay).AppendCallback(static () =>
        {
            VlSceneManager.CloseController(VlSceneManager.GetController<DownloadBarOverlayController>(VlSceneLayer.Overlay, false), false);
            VlSceneManager.CloseController(VlSceneManager.GetController<DownloadTipsOverlayController>(VlSceneLayer.Overlay, false), false);
        }).SetIgnoreTimeScale();

    public void OnFileDownloadComplete(VlDownloadAssetInfo assetInfo)
    {
    }

    /// <summary>The download error dialog: its right button runs the failed files again, anything else ends the run.</summary>
    public void OnDownloadError(VlDownloadResult result, IVlCallback restartCallback)
    {
        var retry = false;
        var message = vlText.GetTextByKeyFormat("ASSET_DOWNLOAD_ERROR_MESSAGE", restartCallback.GetData("fileName", ""), result.Code.ToString()) ?? "";
        UIErrorModal.ShowMultiButtonModalForMessage("ASSET_DOWNLOAD_ERROR_TITLE", message, vlText.GetTextByKey("COMMON_BUTTON_OK"), vlText.GetTextByKey("COMMON_BUTTON_CANCEL"),
            () => retry = true, null, () =>
            {
                if (retry) restartCallback.Execute();
                else VlDownloadManager.CancelDownload(restartCallback);
            });
    }

    public void OnReport(string pos, ReportCode reportCode, string extraInfo) =>
        Reporter.ReportError(Reporter.REPORT_ERROR.DL_FILE_ERROR_FOR_DEVELOPER, pos, reportCode.ToString(), null, null, extraInfo, null);
}
