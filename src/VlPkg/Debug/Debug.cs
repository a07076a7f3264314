using Quorin.Engine;
using Quorin.Engine.Platform;

/// <summary>
/// The game's log. Every entry goes to standard error and is appended to "game.log" in the data
/// folder, rotated as the crash reports are (half a megabyte, two older copies kept); a log file
/// that cannot be written leaves standard error alone.
/// </summary>
public static class Debug
{
    public const string LogFileName = "game.log";

    private static readonly Lock Gate = new();
    private static readonly RotatingLogFile LogFile = new(LogFileName, writeFailed: message => Console.Error.WriteLine("warning: the log file could not be written: " + message));

    public static string LogFilePath => LogFile.FilePath;

    public static void LogError(object? message) => Write("error", Text(message));

    /// <summary>The same, naming the engine object the message is about.</summary>
    public static void LogError(object? message, EngineObject? context) =>
        Write("error", context is null ? Text(message) : Text(message) + " (" + context + ")");

    /// <summary>Errors met in live operation; written exactly like <see cref="LogError(object?)"/>.</summary>
    public static void LiveLogError(object? message) => Write("error", Text(message));

    /// <summary>Warnings, on the same road as the errors.</summary>
    public static void LogWarning(object? message) => Write("warning", Text(message));

    private static string Text(object? message) => message?.ToString() ?? "Null";

    private static void Write(string level, string message)
    {
        lock (Gate)
        {
            Console.Error.WriteLine(level + ": " + message);
            LogFile.Append(level + ":", message, DateTimeOffset.UtcNow);
        }
    }
}
