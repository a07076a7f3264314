/*
 * Joins the real download manager to the game's error handling while keeping the dialog under the
 * test's control. A failed file reaches Game.OnDownloadError, which passes it to the real
 * DownloadSettings; that asks for a question through GameServices, where QuestionDialogs records
 * it instead of drawing it. The test then answers in the player's place, and the manager either
 * runs the file again or ends the run.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.Download;

namespace Quorin.Client.Tests.FileDownload;

/// <summary>The game's settings after a failed run: the download error dialog restarts the run or ends it.</summary>
public sealed class ErrorDialogTests : FileDownloadTest
{
    private readonly QuestionDialogs _dialogs = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Retry_runs_the_failed_file_again_and_cancel_ends_the_run_with_the_file_unrecorded(bool retry)
    {
        using var services = GameServices.Replace(GameServices.Current with { ErrorDialogs = _dialogs });
        // Replaces the settings that the base class registered, so the manager's errors now go to
        // the game's dialog and not to the test settings' error list.
        VlDataManager.SetData(VlDownloadDataKey.Setting, new Game(Settings));
        // The four cuts have to use up the run's own tries, or no dialog would open; the retried
        // run must then meet a whole answer.
        Server.CutNext("files/f.txt", times: 4);

        // Queue and StepUntil are used instead of Run, which waits for an end or a recorded error.
        // Here the failure yields neither until the dialog is answered.
        Queue(Record("f.txt", Bytes(10)));
        Assert.True(StepUntil(() => _dialogs.Open is not null));
        var (question, closed) = _dialogs.Open!.Value;
        Assert.Equal("ASSET_DOWNLOAD_ERROR_TITLE", question.TitleKey);
        // Retry is the OK callback followed by closing, in that order; cancel is closing alone.
        if (retry) question.CallBackOK!();
        closed();

        if (retry)
        {
            // Only the retry needs more frames. After a cancel the end is checked at once, so the
            // cancel callback must have run inside closed().
            Assert.True(StepUntil(() => Ends.Count > 0));
            Assert.Equal(["finished"], Ends);
            Assert.Equal(1, StoredRecords()["f.txt"].VersionNo);
        }
        else
        {
            Assert.Equal(["cancelled"], Ends);
            Assert.False(VlDownloadManager.IsDownloadingAnyState);
            Assert.Empty(StoredRecords());
        }
    }

    /// <summary>The test host's settings with the game's error dialog.</summary>
    private sealed class Game(TestDownloadSettings inner) : IVlDownloadSettings
    {
        private readonly DownloadSettings _game = new();

        public int MaxConnectCount => inner.MaxConnectCount;

        public int MaxUnzipCount => inner.MaxUnzipCount;

        public int MaxRetryTime => inner.MaxRetryTime;

        public string DownloadUrlPrefix => inner.DownloadUrlPrefix;

        public string PersistantPath => inner.PersistantPath;

        public IReadOnlyList<KeyValuePair<string, string>>? RequestHeaders => null;

        public bool CanDownloadAsset(VlDownloadAssetInfo assetInfo) => true;

        public bool CanForceRestart(VlDownloadAssetInfo assetInfo) => false;

        public bool NeedDownloadConfirm(VlPkg.Util.IVlCallback continueCallback) => false;

        public void UnzipFile(byte[] bytes, string path, VlPkg.Util.IVlCallback unzipCallback)
        {
        }

        public byte[] EncryptFile(byte[] bytes) => bytes;

        public void OnStartDownload()
        {
        }

        public void OnFinishDownload()
        {
        }

        public void OnFileDownloadComplete(VlDownloadAssetInfo assetInfo)
        {
        }

        /// <summary>
        /// The one member handed to the game's own settings, and the behaviour under test.
        /// </summary>
        public void OnDownloadError(VlDownloadResult result, VlPkg.Util.IVlCallback restartCallback) => _game.OnDownloadError(result, restartCallback);

        public void OnReport(string pos, ReportCode reportCode, string extraInfo)
        {
        }
    }

    private sealed class QuestionDialogs : IErrorDialogs
    {
        /// <summary>
        /// Null until a question is asked, which is what the test waits for. It holds the question
        /// together with the action that closes it, so the test decides when and how to answer.
        /// </summary>
        public (NoOverlayModalController.Parameter Question, Action Closed)? Open { get; private set; }

        public void ShowQuestion(NoOverlayModalController.Parameter question, Action onComp) => Open = (question, onComp);

        /// <summary>
        /// A failed file is expected to raise a question and no other dialog, so the remaining
        /// kinds throw.
        /// </summary>
        public void ShowRetryError(string title, string message, Action onClose) => throw new NotSupportedException();

        public void ShowReturnToTopModal(string title, string message, Action onComp) => throw new NotSupportedException();

        public void ShowReturnToHomeModal(string title, string message, Action onComp) => throw new NotSupportedException();

        public void ShowMaintenanceModal(string title, string message, Action onComp) => throw new NotSupportedException();

        public void ShowNeedAppVersionUpModal(string title, string message, string leftButtonText, string rightButtonText, string storeUrl, Action onComp) => throw new NotSupportedException();

        public void ShowSilentError(string title, string message, Action onComp) => throw new NotSupportedException();

        public void ShowViewReloadModal(string title, string message, Action onComp) => throw new NotSupportedException();

        public void ShowDeleteUserDataModal(string title, string message, Action onClose) => throw new NotSupportedException();
    }
}
