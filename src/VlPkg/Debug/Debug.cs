using Quorin.Engine;
using Quorin.Engine.Logging;
using Quorin.Engine.Platform;

/// <summary>
/// The game's log. Every entry goes to standard error and is appended to "game.log" in the data
/// folder, rotated as the crash reports are (half a megabyte, two older copies kept); a log file
/// that cannot be written leaves standard error alone. Then the engine's log listeners hear it
/// (<see cref="LogMessages"/>), with the stack where it was logged.
/// </summary>
public static class Debug
{
    public const string LogFileName = "game.log";

    private static readonly Lock Gate = new();
    private static readonly RotatingLogFile LogFile = new(LogFileName, writeFailed: message => Console.Error.WriteLine("warning: the log file could not be written: " + message));

    public static string LogFilePath => LogFile.FilePath;

    public static void LogError(object? message) => Write(LogType.Error, Text(message));

    /// <summary>The same, naming the engine object the message is about.</summary>
    public static void LogError(object? message, EngineObject? context) =>
        Write(LogType.Error, context is null ? Text(message) : Text(message) + " (" + context + ")");

    /// <summary>Errors met in live operation; written exactly like <see cref="LogError(object?)"/>.</summary>
    public static void LiveLogError(object? message) => Write(LogType.Error, Text(message));

    /// <summary>Warnings, on the same road as the errors.</summary>
    public static void LogWarning(object? message) => Write(LogType.Warning, Text(message));

    /// <summary>Plain messages, on the same road.</summary>
    public static void Log(object? message) => Write(LogType.Log, Text(message));

    /// <summary>A failed assertion.</summary>
    public static void LogAssertion(object? message) => Write(LogType.Assert, Text(message));

    /// <summary>An exception, with the stack it was thrown from.</summary>
    public static void LogException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogType.Exception, exception.GetType().Name + ": " + exception.Message, exception.StackTrace ?? "");
    }

    private static string Text(object? message) => message?.ToString() ?? "Null";

    // The stack is taken only when someone listens: it costs more than the line itself.
    private static void Write(LogType type, string message) => Write(type, message, LogMessages.HasListeners ? CallSiteStackTraces.Capture() : "");

    private static void Write(LogType type, string message, string stackTrace)
    {
        var level = Level(type);
        lock (Gate)
        {
            Console.Error.WriteLine(level + ": " + message);
            LogFile.Append(level + ":", message, DateTimeOffset.UtcNow);
        }
        LogMessages.Raise(message, stackTrace, type);
    }

    private static string Level(LogType type) => type switch
    {
        LogType.Error => "error",
        LogType.Assert => "assert",
        LogType.Warning => "warning",
        LogType.Exception => "exception",
        _ => "info",
    };
}
