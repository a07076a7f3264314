namespace Quorin.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// Where the engine reports what goes wrong inside callbacks it runs (a behaviour's Update that throws,
/// a failing routine). Standard error by default; the game points <see cref="Sink"/> at its own log.
/// </summary>
public static class EngineLog
{
    private static readonly Action<LogLevel, string> StandardError = (level, message) => Console.Error.WriteLine($"[{level}] {message}");

    private static readonly Ambient<Action<LogLevel, string>?> CurrentSink = new();

    /// <summary>Receives every message; null restores standard error.</summary>
    public static Action<LogLevel, string>? Sink
    {
        get => CurrentSink.Value;
        set => CurrentSink.Value = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message) => (Sink ?? StandardError)(level, message);
}
