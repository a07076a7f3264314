using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Util;

namespace Velloran.Quorin.Connects;

/// <summary>
/// A screen's entry to the bundle download: one download at a time, the display kept awake while it
/// runs, optionally after asking the game API for fresh asset information.
/// </summary>
public sealed class AssetDownloadComponent
{
    private AssetDownloader? _downloader;

    /// <summary>A download of this component runs.</summary>
    public bool IsBusy => _downloader is not null;

    /// <summary>
    /// Downloads the missing bundles of the set; <paramref name="onFinished"/> hears whether all are
    /// there. While a download runs the call is dropped and neither callback ever runs for it.
    /// </summary>
    public void Download(AssetRequest.DownloadTypeBit dlType, Action<bool>? onStarted, Action<bool>? onFinished, int setting)
    {
        if (IsBusy) return;
        VlUtil.SetSleepableDisplay(false);
        var downloader = new SceneObject(AssetDownloader.ObjectName).AddComponent<AssetDownloader>();
        downloader.OnStarted = onStarted;
        downloader.DlType = dlType;
        downloader.SettingBitFlg = setting;
        downloader.OnFinbished = result =>
        {
            try
            {
                onFinished?.Invoke(result);
            }
            finally
            {
                _downloader = null;
                VlUtil.SetSleepableDisplay(true);
            }
        };
        _downloader = downloader;
    }

    /// <summary>
    /// Asks the game API for the asset list first (its answer installs the list and reloads master
    /// data before the call ends), then downloads as <see cref="Download"/>. When the request fails
    /// the API's error dialogs take over, nothing is downloaded and <paramref name="onRequestFailed"/>
    /// runs instead of either callback.
    /// </summary>
    public void DownloadAndAssetAPI(AssetRequest.DownloadTypeBit dlType, Action<bool>? onStarted, Action<bool>? onFinished, int setting, Action? onRequestFailed = null) =>
        _ = RequestThenDownload(dlType, onStarted, onFinished, setting, onRequestFailed);

    private async Task RequestThenDownload(AssetRequest.DownloadTypeBit dlType, Action<bool>? onStarted, Action<bool>? onFinished, int setting, Action? onRequestFailed)
    {
        if (await AssetTokenUtil.RequestAsync(refreshSuffix: false)) Download(dlType, onStarted, onFinished, setting);
        else onRequestFailed?.Invoke();
    }
}
