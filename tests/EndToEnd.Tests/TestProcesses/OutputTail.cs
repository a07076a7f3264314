/*
 * Keeps a bounded queue of lines, locked at each use because the process's output and error
 * handlers add from other threads while the test run reads and clears it.
 */
namespace Quorin.EndToEnd.Tests.TestProcesses;

/// <summary>The last lines a test process wrote since the test it runs began.</summary>
internal sealed class OutputTail
{
    private const int Lines = 200;

    private readonly Queue<string> _lines = new();

    public string Text
    {
        get
        {
            lock (_lines) return _lines.Count == 0 ? "" : "\nThe test process wrote:\n" + string.Join("\n", _lines);
        }
    }

    public void Add(string? line)
    {
        // A redirected stream reports its end as null.
        if (line is null) return;
        lock (_lines)
        {
            _lines.Enqueue(line);
            if (_lines.Count > Lines) _lines.Dequeue();
        }
    }

    public void Clear()
    {
        lock (_lines) _lines.Clear();
    }
}
