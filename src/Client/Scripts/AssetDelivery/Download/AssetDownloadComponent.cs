using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Connects;

/// <summary>
/// A screen's entry to the bundle download. Every bundle is built into the application so far, so a
/// download finds nothing missing and reports success.
/// </summary>
public sealed class AssetDownloadComponent
{
    public bool IsBusy => false;

    public void Download(AssetRequest.DownloadTypeBit dlType, Action<bool>? onStarted, Action<bool>? onFinished, int setting) => onFinished?.Invoke(true);

    public void DownloadAndAssetAPI(AssetRequest.DownloadTypeBit dlType, Action<bool>? onStarted, Action<bool>? onFinished, int setting) => onFinished?.Invoke(true);
}
