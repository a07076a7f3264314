using System.Diagnostics;
using System.Globalization;

namespace Quorin.Benchmarks;

/// <summary>
/// What the runtime's "System.Runtime" counters publish of this process, read straight from the runtime over
/// a stretch of a benchmark (the counters' own events come a second apart, longer than a stretch may last):
/// monitor lock contentions, the thread pool's threads and queue (sampled every few milliseconds), its
/// finished work items, the collections' pauses, the process's processor time and the runtime's compiling; beside them, how many of
/// the process's threads the system had running or waiting for a core, which tells threads that wait on
/// something from threads that wait for a core.
/// </summary>
internal sealed class RuntimeCounters : IDisposable
{
    private static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(20);

    private readonly Lock _lock = new();
    private readonly Timer _timer;
    private readonly List<(int Threads, long Queue, int Runnable, int All)> _samples = [];
    private Mark _start = Mark.Now();

    public RuntimeCounters() => _timer = new Timer(_ => Sample(), null, SampleEvery, SampleEvery);

    public void Dispose() => _timer.Dispose();

    /// <summary>Starts a new stretch.</summary>
    public void Clear()
    {
        lock (_lock)
        {
            _samples.Clear();
            _start = Mark.Now();
        }
    }

    /// <summary>One line of what the stretch since the last <see cref="Clear"/> saw.</summary>
    public string Summary()
    {
        var end = Mark.Now();
        lock (_lock)
        {
            var wall = (end.At - _start.At).TotalSeconds;
            var threads = _samples.Count > 0 ? _samples.Average(s => s.Threads) : ThreadPool.ThreadCount;
            var queue = _samples.Count > 0 ? _samples.Average(s => s.Queue) : 0;
            return string.Create(CultureInfo.InvariantCulture,
                $"lock contentions {end.Contentions - _start.Contentions}; thread pool threads mean {threads:F1} (max {(_samples.Count > 0 ? _samples.Max(s => s.Threads) : threads):F0}), "
                + $"queue mean {queue:F1} (max {(_samples.Count > 0 ? _samples.Max(s => s.Queue) : 0)}), items {end.Items - _start.Items}; "
                + $"threads running or runnable mean {(_samples.Count > 0 ? _samples.Average(s => s.Runnable) : 0):F1} of {(_samples.Count > 0 ? _samples.Average(s => s.All) : 0):F0}; "
                + $"GC pauses {(end.Paused - _start.Paused).TotalMilliseconds:F0} ms ({(end.Paused - _start.Paused).TotalSeconds / wall * 100:F1} % of the time); "
                + $"process CPU {(end.Cpu - _start.Cpu).TotalSeconds:F2} s, {(end.Cpu - _start.Cpu).TotalSeconds / wall:F2} cores of {Environment.ProcessorCount}; "
                + $"compiling {(end.Compiling - _start.Compiling).TotalSeconds:F2} s, {end.Compiled - _start.Compiled} methods");
        }
    }

    private void Sample()
    {
        var (runnable, all) = ThreadStates();
        lock (_lock) _samples.Add((ThreadPool.ThreadCount, ThreadPool.PendingWorkItemCount, runnable, all));
    }

    /// <summary>The process's threads that are running or waiting for a core (state R in Linux's account), and all of them; none elsewhere.</summary>
    private static (int Runnable, int All) ThreadStates()
    {
        if (!OperatingSystem.IsLinux()) return (0, 0);
        var (runnable, all) = (0, 0);
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                var stat = File.ReadAllText(Path.Combine(task, "stat"));
                // The state follows the name, which is in parentheses and may hold spaces.
                if (stat[stat.LastIndexOf(')') + 2] == 'R') runnable++;
                all++;
            }
            catch (IOException)
            {
                // The thread ended while it was read.
            }
        }
        return (runnable, all);
    }

    private readonly record struct Mark(DateTime At, long Contentions, long Items, TimeSpan Paused, TimeSpan Cpu, TimeSpan Compiling, long Compiled)
    {
        public static Mark Now() =>
            new(DateTime.UtcNow, Monitor.LockContentionCount, ThreadPool.CompletedWorkItemCount, GC.GetTotalPauseDuration(), Process.GetCurrentProcess().TotalProcessorTime,
                System.Runtime.JitInfo.GetCompilationTime(), System.Runtime.JitInfo.GetCompiledMethodCount());
    }
}
