using Quorin.Engine.Hosting;
using Quorin.Engine.Platform.Reports;
using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>
/// The game-wide link to the crash-report and analytics services. On its first frame it asks the
/// services to check their dependencies; once they answer "available" every call is forwarded,
/// and calls made before are dropped, not queued. A failed check leaves both silent for the run.
/// The manager does not outlive its check: the check writes to the data folder from a worker thread.
/// </summary>
public sealed class CrashReportManager : AbstractVlSingleton<CrashReportManager>
{
    private volatile bool _isReady;
    private Task? _check;

    public static CrashReportManager Ins => Instance;

    /// <summary>True once the services answered "available"; false, and no manager is made, while no engine runs.</summary>
    public static bool IsReady => EngineHost.Current is not null && Ins != null && Ins._isReady;

    /// <summary>The crash-report service's collection switch; reads false and ignores writes while not ready.</summary>
    public static bool IsCrashCollectionEnabled
    {
        get => IsReady && CrashReportService.Default.IsCollectionEnabled;
        set
        {
            if (IsReady) CrashReportService.Default.IsCollectionEnabled = value;
        }
    }

    /// <summary>A test crash for the developer tools: throws when ready.</summary>
    public static void CrashTest(string text)
    {
        if (IsReady) throw new InvalidOperationException(text);
    }

    public static void CrashSetUserId(string userid)
    {
        if (IsReady) CrashReportService.Default.SetUserId(userid);
    }

    public static void CrashSetCustomKey(string key, string value)
    {
        if (IsReady) CrashReportService.Default.SetCustomKey(key, value);
    }

    public static void CrashLog(string message)
    {
        if (IsReady) CrashReportService.Default.Log(message);
    }

    /// <summary>Records a non-fatal exception when ready.</summary>
    public static void CrashLogException(Exception ex)
    {
        if (IsReady) CrashReportService.Default.RecordException(ex);
    }

    public static void AnalyticsSetUserId(string userid)
    {
        if (IsReady) AnalyticsService.Default.SetUserId(userid);
    }

    protected override void Awake()
    {
        base.Awake();
        if (Ins == this) DontDestroyOnLoad(SceneObject);
    }

    protected override void Start()
    {
        if (_check is not null) return;
        // The answer arrives on a worker thread, where the flag is set; the main thread only reads it.
        _check = CrashReportService.Default.CheckDependenciesAsync().ContinueWith(
            check =>
            {
                if (check.IsCompletedSuccessfully && check.Result == ServiceStatus.Available) _isReady = true;
                else Debug.LogError("CrashReportManager: the crash-report service is not available: " + (check.IsCompletedSuccessfully ? check.Result.ToString() : check.Exception?.GetBaseException().Message));
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    // The check makes the data folder and opens the report file: once the engine is gone, a check still
    // out would do it after whoever owns the folder has moved or removed it.
    protected override void OnDestroy()
    {
        _check?.Wait();
        base.OnDestroy();
    }
}
