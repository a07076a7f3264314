using Quorin.Engine.Logging;

namespace Quorin.Benchmarks;

/// <summary>
/// The error lines the game logs while a benchmark runs: a benchmark whose game logged one measured
/// something other than the game working, so it fails with the first of them.
/// </summary>
internal sealed class LoggedErrors : IDisposable
{
    private readonly Lock _gate = new();
    private int _count;
    private string? _first;

    public LoggedErrors() => LogMessages.ReceivedThreaded += Heard;

    public int Count
    {
        get
        {
            lock (_gate) return _count;
        }
    }

    public string? First
    {
        get
        {
            lock (_gate) return _first;
        }
    }

    public void Dispose() => LogMessages.ReceivedThreaded -= Heard;

    private void Heard(string message, string stackTrace, LogType type)
    {
        if (type is not (LogType.Error or LogType.Exception or LogType.Assert)) return;
        lock (_gate)
        {
            _count++;
            // Where it was logged, in a few frames, says which screen or step wrote it.
            _first ??= message + (stackTrace.Length == 0 ? "" : " at " + string.Join(" < ", stackTrace.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Skip(3).Take(4)));
        }
    }
}
