/*
 * Collects the log lines of a running server so that tests can look at them. Of adds the collector
 * to the host's logger factory, and the loggers it creates all write to one shared queue.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Quorin.DevServer.Hosting;

namespace Quorin.DevServer.Tests;

/// <summary>Every line a running server logs from now on, with its level.</summary>
internal sealed class RecordingLogs : ILoggerProvider
{
    /// <summary>
    /// Concurrent because server threads add lines while a test reads; Lines copies the queue, so a
    /// result does not change afterwards.
    /// </summary>
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> _lines = new();

    public (LogLevel Level, string Text)[] Lines => [.. _lines];

    public IEnumerable<string> AtLeast(LogLevel level) => Lines.Where(line => line.Level >= level).Select(line => line.Text);

    /// <summary>
    /// Lines logged before this call are missed, so call it before the action under test.
    /// </summary>
    public static RecordingLogs Of(DevServerHost host)
    {
        var logs = new RecordingLogs();
        host.Services.GetRequiredService<ILoggerFactory>().AddProvider(logs);
        return logs;
    }

    public ILogger CreateLogger(string categoryName) => new Recorder(this);

    public void Dispose()
    {
    }

    private sealed class Recorder(RecordingLogs logs) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// Only the type name of an exception is added, not its message or stack.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            logs._lines.Enqueue((logLevel, formatter(state, exception) + (exception is null ? "" : " (" + exception.GetType().Name + ")")));
    }
}
