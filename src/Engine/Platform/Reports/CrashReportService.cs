namespace Quorin.Engine.Platform.Reports;

/// <summary>
/// The crash-report service of the desktop: the lines, custom keys, user id and non-fatal
/// exceptions the game hands it are written to "crash-report.log" in the data folder, rotated at
/// half a megabyte with two older copies kept. Nothing is written while collection is off.
/// </summary>
public sealed class CrashReportService
{
    public const string FileName = "crash-report.log";

    private readonly RotatingLogFile _file;
    private readonly TimeProvider _clock;
    private volatile bool _collectionEnabled = true;

    public CrashReportService(TimeProvider? clock = null, RotatingLogFile? file = null)
    {
        _clock = clock ?? TimeProvider.System;
        _file = file ?? new RotatingLogFile(FileName);
    }

    private static readonly Ambient<CrashReportService> DefaultSlot = new(static () => new CrashReportService());

    /// <summary>The service the game uses.</summary>
    public static CrashReportService Default => DefaultSlot.Value;

    public string FilePath => _file.FilePath;

    /// <summary>Whether reports are collected; off, every call below writes nothing.</summary>
    public bool IsCollectionEnabled
    {
        get => _collectionEnabled;
        set => _collectionEnabled = value;
    }

    /// <summary>Checks on a worker thread that the data folder takes the report file.</summary>
    public Task<ServiceStatus> CheckDependenciesAsync() =>
        Task.Run(() => _file.IsWritable() ? ServiceStatus.Available : ServiceStatus.UnavailableStorage);

    public void SetUserId(string userId) => Write("user", userId);

    public void SetCustomKey(string key, string value) => Write("key", key + "=" + value);

    public void Log(string message) => Write("log", message);

    /// <summary>Records a non-fatal exception: its type, message and stack trace, then the stack of the code that records it.</summary>
    public void RecordException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var text = exception.GetType().FullName + ": " + exception.Message;
        if (exception.StackTrace is { Length: > 0 } stack) text += "\n" + stack;
        text += "\nrecorded at:\n" + new System.Diagnostics.StackTrace(1, fNeedFileInfo: false);
        Write("exception", text);
    }

    private void Write(string kind, string text)
    {
        if (_collectionEnabled) _file.Append(kind, text, _clock.GetUtcNow());
    }
}
