using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.Connects;

/// <summary>
/// One download of a bundle set, from its first frame to its end, after which its object goes: it
/// measures what is missing, asks the player to confirm the size, downloads the addresses in
/// batches of ten under the progress bar and the tips carousel, lets the player retry, restart or
/// give up after a failure, renews the content server's token when it is about to expire, and
/// afterwards reloads the sound settings and the master data from the new bundles.
/// </summary>
public sealed class AssetDownloader : Behaviour
{
    public const string ObjectName = "AssetDownloader";

    /// <summary>Addresses per request to the asset system; the bar moves once per batch.</summary>
    public const int BatchSize = 10;

    private DownloadBarOverlayController? _downloadBarOverlayController;
    private DownloadTipsOverlayController? _downloadTipsOverlayController;

    [Flags]
    public enum SettingBit
    {
        LargeSizeTipsView = 1,
    }

    private enum ErrorChoice
    {
        Retry,
        End,
        Restart,
    }

    /// <summary>The caller's <see cref="SettingBit"/> flags; no step reads them.</summary>
    public int SettingBitFlg { get; set; }

    /// <summary>Run when the bytes start to flow, with whether the tips show (always).</summary>
    public Action<bool>? OnStarted { get; set; }

    /// <summary>Run once at the very end, with whether every bundle of the set is there.</summary>
    public Action<bool>? OnFinbished { get; set; }

    public AssetRequest.DownloadTypeBit DlType { get; set; }

    /// <summary>
    /// Downloads what the set misses; true when everything is there (now or before, or nothing was
    /// missing), false when the player declined or gave up after an error, or a token renewal failed.
    /// No batch that failed is passed over: the list is marked complete only after every batch came.
    /// </summary>
    public async Task<bool> SampleDL(AssetRequest.DownloadTypeBit dlType)
    {
        var keys = ResourceLocationList.GetDownloadKeys(dlType, AssetRequest.DownloadSubType.All).ToList();
        var record = ResourceLocationList.AssetsJsonData.Load();
        if (record is { IsOldAssetHash: true } || keys.Count == 0) return true;
        var total = await AssetSystem.GetDownloadSizeAsync(keys);
        if (total <= 0) return true;
        if (!await ConfirmAsync(total)) return false;

        OpenOverlays();
        OnStarted?.Invoke(true);
        long done = 0;
        foreach (var batch in keys.Chunk(BatchSize))
        {
            if (AssetTokenUtil.IsExpire) return await AssetTokenUtil.RefreshTokenAsync() && await SampleDL(dlType);
            while (true)
            {
                var size = await AssetSystem.GetDownloadSizeAsync(batch);
                if (size <= 0) break;
                var download = AssetSystem.DownloadDependenciesAsync(batch);
                CrashReportManager.CrashSetUserId(UserDataManager.Exists ? UserDataManager.Ins.Status.UserId.ToString(CultureInfo.InvariantCulture) : "");
                // The operation keeps its failure for the dialog below.
                await Task.WhenAny(download.Task);
                var failure = download.OperationException;
                download.Release();
                if (failure is null)
                {
                    done += size;
                    _downloadBarOverlayController?.SetDownloadBytes(done, total);
                    break;
                }
                Debug.LogError("A batch of the asset download failed: " + failure.Message);
                var choice = await AskAfterFailure(failure);
                if (choice == ErrorChoice.End) return false;
                if (choice == ErrorChoice.Restart && !await AssetTokenUtil.RefreshTokenAsync()) return false;
                SetActiveDownloadTipsOverlay(true);
                if (choice == ErrorChoice.Restart) return await SampleDL(dlType);
            }
        }
        if (dlType == AssetRequest.DownloadTypeBit.Required && record is not null)
        {
            record.IsOldAssetHash = true;
            record.Save();
        }
        return true;
    }

    /// <summary>Shows or hides the tips carousel, when one is open.</summary>
    public void SetActiveDownloadTipsOverlay(bool isActive) => _downloadTipsOverlayController?.SetActive(isActive);

    protected override void Start() => _ = Run();

    private async Task Run()
    {
        bool result;
        MasterDataLoadException? reloadFailure = null;
        try
        {
            await AddressableAutoDeleter.DeleteUnusedAssets();
            result = await SampleDL(DlType);
            if (result) await ReloadFromBundles();
        }
        catch (MasterDataLoadException error)
        {
            reloadFailure = error;
            result = false;
        }
        catch (OperationCanceledException) when (Application.IsQuitting)
        {
            // The game is closing, which ends its waits cancelled: no failure, and nowhere to move on to.
            return;
        }
#pragma warning disable CA1031 // whatever went wrong, the caller hears of it and the screen moves on
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError("The asset download ended in a failure: " + error);
            result = false;
        }
        // A master reload that failed is told to the player, over the screen the overlays leave.
        if (reloadFailure is not null)
        {
            CloseOverlays();
            await MasterDataErrorDialog.ShowAsync(reloadFailure);
        }
        try
        {
            OnFinbished?.Invoke(result);
        }
        finally
        {
            CloseOverlays();
            Destroy(SceneObject);
        }
    }

    private void CloseOverlays()
    {
        VlSceneManager.CloseController(_downloadTipsOverlayController, false);
        VlSceneManager.CloseController(_downloadBarOverlayController, false);
        _downloadTipsOverlayController = null;
        _downloadBarOverlayController = null;
    }

    private async Task ReloadFromBundles()
    {
        await SoundManager.Ins.OnAssetUpdated(DlType);
        var overlay = VlDataManager.Exists;
        if (overlay) UIUtil.ShowLoadingOverlay(SpinnerType.Bottom);
        try
        {
            await MasterDataManager.TryLoad(true);
        }
        finally
        {
            if (overlay) UIUtil.CloseLoadingOverlay();
        }
    }

    /// <summary>The size dialog, a tenth of a second after the size is known; true when the player confirmed.</summary>
    private static async Task<bool> ConfirmAsync(long total)
    {
        var title = vlText.GetTextByKey("DOWNLOAD_DIALOG_TITLE");
        var message = vlText.GetTextByKeyFormat("DOWNLOAD_DIALOG_MESSAGE", UIUtil.ValueToByteString(total)) ?? "";
        var cancel = vlText.GetTextByKey("DOWNLOAD_DIALOG_CANCEL");
        var confirm = vlText.GetTextByKey("DOWNLOAD_DIALOG_CONFIRM");
        await EngineTask.Delay(0.1f);
        var cancelled = false;
        var closed = false;
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Title = title,
            Message = message,
            Type = MessageModalController.ModalType.Question,
            LeftBtnText = cancel,
            RightBtnText = confirm,
            CallBackCancel = () => cancelled = true,
            IsNotCloseOnOutsideTouch = true,
        });
        VlSceneManager.OpenModal(new MessageModalController(), _ => closed = true);
        await EngineTask.WaitUntil(() => closed);
        return !cancelled;
    }

    private void OpenOverlays()
    {
        if (_downloadBarOverlayController is null)
        {
            _downloadBarOverlayController = new DownloadBarOverlayController();
            VlSceneManager.OpenOverlay(_downloadBarOverlayController, null);
        }
        if (_downloadTipsOverlayController is null)
        {
            _downloadTipsOverlayController = new DownloadTipsOverlayController();
            VlSceneManager.OpenOverlay(_downloadTipsOverlayController, null);
        }
    }

    /// <summary>The download error dialog, with the tips hidden meanwhile; what the player chose.</summary>
    private async Task<ErrorChoice> AskAfterFailure(Exception failure)
    {
        SetActiveDownloadTipsOverlay(false);
        ErrorChoice? choice = null;
        UIErrorModal.ShowDownloadError(failure, () => choice = ErrorChoice.Retry, () => choice = ErrorChoice.End, () => choice = ErrorChoice.Restart);
        await EngineTask.WaitUntil(() => choice is not null);
        return choice!.Value;
    }
}
