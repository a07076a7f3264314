using Quorin.Engine;
using VlPkg.DataManager;
using VlPkg.Singleton;
using VlPkg.Util;

namespace VlPkg.Download;

/// <summary>
/// The download queue and its runs: files are queued by name, and on the next frame with nothing
/// running the queue becomes a run: the files whose stored version is not current are fetched,
/// at most <see cref="MaxConnectCount"/> at a time, under the host's hooks
/// (<see cref="IVlDownloadSettings"/>, read from the data registry on every use). A finished file's
/// record is stored (<see cref="VlDownloadVersionManager"/>); a failed run waits for the host to
/// restart or cancel it.
/// </summary>
public sealed partial class VlDownloadManager : AbstractVlSingleton<VlDownloadManager>
{
    private VlDownloadManagerState m_State;
    private Dictionary<string, VlDownloadAssetInfo>? m_downloadDictionary;
    private List<IVlCallback>? m_finishCallbackList;
    private List<IVlCallback>? m_cancelCallbackList;
    private int _downloadUnzipCount;

    public static VlDownloadManager Ins => Instance;

    /// <summary>The host's settings registered under <see cref="VlDownloadDataKey.Setting"/>.</summary>
    /// <exception cref="InvalidOperationException">None is registered.</exception>
    public static IVlDownloadSettings Settings =>
        VlDataManager.GetData<IVlDownloadSettings?>(VlDownloadDataKey.Setting, null) ?? throw new InvalidOperationException("No download settings are registered.");

    public VlDownloadManagerState State => m_State;

    /// <summary>Files finished in the current run.</summary>
    public int downloadCount { get; private set; }

    /// <summary>Files of the current run.</summary>
    public int downloadMax { get; private set; }

    public float DownloadProgress { get; private set; }

    /// <summary>The sizes of the files finished in the current run.</summary>
    public int CurrentTotalDownloadBytes { get; private set; }

    /// <summary>The sizes of the files selected for the current run.</summary>
    public int TotalDownloadBytes { get; private set; }

    public static bool IsDownloadingAnyState => Ins.m_State != VlDownloadManagerState.NONE;

    public static bool AreDownloadsQueued => Ins.m_downloadDictionary is { Count: > 0 };

    public static bool IsDownloading => Ins.m_State == VlDownloadManagerState.DOWNLOADING;

    public static bool IsConfirming => Ins.m_State == VlDownloadManagerState.WAIT_CONFIRM;

    public static bool CanStartDownload => !IsDownloadingAnyState && AreDownloadsQueued;

    public static int MaxRetryTime => Settings.MaxRetryTime;

    public static int MaxConnectCount => Settings.MaxConnectCount;

    public static int MaxUnzipCount => Settings.MaxUnzipCount;

    /// <summary>Archives being unpacked now.</summary>
    public static int DownloadUnzipCount => Ins._downloadUnzipCount;

    public static bool IsUnzipAvailable => DownloadUnzipCount < MaxUnzipCount;

    public static void AddDownloadCount() => Ins._downloadUnzipCount++;

    public static void RemoveDownloadCount() => Ins._downloadUnzipCount--;

    /// <summary>Queues the file for the next run unless one of its name is queued already (the first stays).</summary>
    public static void AddToDownloadList(VlDownloadAssetInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        (Ins.m_downloadDictionary ??= new Dictionary<string, VlDownloadAssetInfo>(StringComparer.Ordinal)).TryAdd(info.FileName, info);
    }

    public static void AddDownloadFinishCallback(IVlCallback? callback)
    {
        if (callback is not null) (Ins.m_finishCallbackList ??= []).Add(callback);
    }

    public static void AddDownloadCancelCallback(IVlCallback? callback)
    {
        if (callback is not null) (Ins.m_cancelCallbackList ??= []).Add(callback);
    }

    /// <summary>The queue for the next run; none once a run took it until something new is queued.</summary>
    public static Dictionary<string, VlDownloadAssetInfo>? GetDonwloadAssetInfoList() => Ins.m_downloadDictionary;

    /// <summary>
    /// Ends a run that waits for the host: one being confirmed, or one that failed (given its
    /// restart callback). The state becomes <see cref="VlDownloadManagerState.NONE"/> and the
    /// context's cancel callbacks run in order. At any other time nothing happens.
    /// </summary>
    public static void CancelDownload(IVlCallback? context)
    {
        var manager = Ins;
        if (manager.m_State != VlDownloadManagerState.WAIT_CONFIRM && !manager._waitingAfterFailure) return;
        manager._waitingAfterFailure = false;
        manager.m_State = VlDownloadManagerState.NONE;
        manager.downloadCount = 0;
        manager.downloadMax = 0;
        if (context?.GetData<List<IVlCallback>?>("cancelList", null) is { } cancelList)
        {
            foreach (var callback in cancelList) callback?.Execute();
        }
    }

    /// <summary>Starts a run with the queue when nothing runs; the queue is then forgotten.</summary>
    protected override void Update()
    {
        if (!CanStartDownload) return;
        m_State = VlDownloadManagerState.START;
        var queue = m_downloadDictionary!;
        var finish = m_finishCallbackList ?? [];
        var cancel = m_cancelCallbackList ?? [];
        m_downloadDictionary = null;
        m_finishCallbackList = null;
        m_cancelCallbackList = null;
        StartDownload(queue, finish, cancel);
    }

    private void StartDownload(Dictionary<string, VlDownloadAssetInfo> queue, List<IVlCallback> finishList, List<IVlCallback> cancelList)
    {
        var settings = Settings;
        TotalDownloadBytes = 0;
        var run = new List<VlDownloadAssetInfo>();
        foreach (var info in queue.Values)
        {
            if (string.IsNullOrEmpty(info.FileName)) continue;
            if (IsStored(settings, info) && (!settings.CanDownloadAsset(info) || !VlDownloadVersionManager.CheckAssetInfoUpdated(info))) continue;
            TotalDownloadBytes += info.ByteSize;
            if (settings.CanForceRestart(info))
            {
                info.NeedsRestart = true;
                run.Clear();
                run.Add(info);
                break;
            }
            run.Add(info);
        }
        downloadCount = 0;
        downloadMax = run.Count;
        if (run.Count == 0)
        {
            foreach (var callback in finishList) callback.Execute();
            settings.OnFinishDownload();
            m_State = VlDownloadManagerState.NONE;
            return;
        }
        var continuation = new VlCallback(OnDownloadConfirm);
        continuation.SetData("dlList", run);
        continuation.SetData("callbackList", finishList);
        continuation.SetData("cancelList", cancelList);
        m_State = VlDownloadManagerState.WAIT_CONFIRM;
        if (!settings.NeedDownloadConfirm(continuation)) continuation.Execute();
    }

    // The stored file (or an archive's mark) of the record; a name that leads outside the folder is never taken for stored.
    private static bool IsStored(IVlDownloadSettings settings, VlDownloadAssetInfo info) =>
        VlDownloadPath.Resolve(settings.PersistantPath, info.FileName, keepExtension: false) is { } path && File.Exists(path);

    private void OnDownloadConfirm(IVlCallback context)
    {
        if (m_State != VlDownloadManagerState.WAIT_CONFIRM) return;
        m_State = VlDownloadManagerState.START;
        context.SetCallbackAction(OnEndDownload);
        StartCoroutine(ConnectDownload(context.GetData<List<VlDownloadAssetInfo>>("dlList", []), context));
    }

    private void OnEndDownload(IVlCallback context)
    {
        foreach (var callback in context.GetData<List<IVlCallback>>("callbackList", [])) callback.Execute();
        Settings.OnFinishDownload();
        m_State = VlDownloadManagerState.NONE;
    }
}
