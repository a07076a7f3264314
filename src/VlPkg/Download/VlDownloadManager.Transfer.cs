using System.Collections;
using Quorin.Engine;
using VlPkg.Util;

namespace VlPkg.Download;

// The transfer routine of a run: the files sent a few at a time, and the host told of the end.
public sealed partial class VlDownloadManager
{
    private VlDownloadResult _lastError;
    private string _lastFailedFile = "";
    private bool _waitingAfterFailure;

    private IEnumerator ConnectDownload(List<VlDownloadAssetInfo> publicDownloadList, IVlCallback onFinish)
    {
        m_State = VlDownloadManagerState.DOWNLOADING;
        _waitingAfterFailure = false;
        Settings.OnStartDownload();
        var files = publicDownloadList.Where(file => file is not null).ToList();
        publicDownloadList.Clear();
        downloadCount = 0;
        CurrentTotalDownloadBytes = 0;
        downloadMax = files.Count;
        foreach (var file in files) file.ResetState();
        DownloadProgress = 0;
        _lastError = default;
        _lastFailedFile = "";
        var inFlight = new List<string>();
        var failed = new List<string>();
        foreach (var file in files)
        {
            var url = file.DownloadUrl;
            if (inFlight.Contains(url)) continue;
            while (inFlight.Count >= MaxConnectCount) yield return null;
            if (failed.Count > 0 || file.WebRequest is not null || file.CurrentState == VlDownloadAssetState.FINISH) continue;
            inFlight.Add(url);
            try
            {
                file.WebRequestInit(url, file.UseHash);
                if (file.WebRequest is not { } request) throw new InvalidOperationException("The file " + file.FileName + " has no transfer for its save type " + file.SaveType + ".");
                request.SendWebRequest(this, file.FileName, result => OnFileEnd(file, url, result, inFlight, failed));
            }
#pragma warning disable CA1031 // a file that cannot be sent fails the run as a failed address
            catch (Exception error)
#pragma warning restore CA1031
            {
                Debug.LogError("SendWebRequest:" + error);
                _lastFailedFile = file.FileName;
                inFlight.Remove(url);
                failed.Add(url);
            }
        }
        while (inFlight.Count > 0) yield return null;
        if (failed.Count > 0)
        {
            VlUtil.CleanMemory();
            var restart = new VlCallback(OnRestartConfirm);
            restart.SetData("localDownloadList", files);
            restart.SetData("onFinish", onFinish);
            restart.SetData("cancelList", onFinish.GetData<List<IVlCallback>>("cancelList", []));
            restart.SetData("fileName", _lastFailedFile);
            _waitingAfterFailure = true;
            Settings.OnDownloadError(_lastError, restart);
            yield break;
        }
        onFinish.Execute();
    }

    private void OnFileEnd(VlDownloadAssetInfo file, string url, VlDownloadResult result, List<string> inFlight, List<string> failed)
    {
        if (result.Code != VlDownloadErrorCode.NONE)
        {
            _lastError = result;
            _lastFailedFile = file.FileName;
            failed.Add(url);
        }
        else
        {
            file.CurrentState = VlDownloadAssetState.FINISH;
            downloadCount++;
            CurrentTotalDownloadBytes += file.ByteSize;
            Settings.OnFileDownloadComplete(file);
            if (!result.wasHashFailForceThrough) VlDownloadVersionManager.UpdateAssetInfoVersion(file);
        }
        inFlight.Remove(url);
        if (downloadCount > 0) DownloadProgress = (float)downloadCount / downloadMax;
    }

    /// <summary>Runs the failed run again: its finished files stay finished and are not sent again.</summary>
    private void OnRestartConfirm(IVlCallback confirm)
    {
        if (!_waitingAfterFailure) return;
        _waitingAfterFailure = false;
        StartCoroutine(ConnectDownload(confirm.GetData<List<VlDownloadAssetInfo>>("localDownloadList", []), confirm.GetData<IVlCallback>("onFinish", new VlCallback())));
    }
}
