using System.Globalization;
using Quorin.Engine;

/// <summary>
/// The game's log. Every entry goes to standard error and is appended to "game.log" in the data
/// folder; a log file that cannot be written leaves standard error alone.
/// </summary>
public static class Debug
{
    public const string LogFileName = "game.log";

    private static readonly Lock Gate = new();

    public static string LogFilePath => Path.Combine(Application.PersistentDataPath, LogFileName);

    public static void LogError(object? message) => Write("error", Text(message));

    /// <summary>The same, naming the engine object the message is about.</summary>
    public static void LogError(object? message, EngineObject? context) =>
        Write("error", context is null ? Text(message) : Text(message) + " (" + context + ")");

    /// <summary>Errors met in live operation; written exactly like <see cref="LogError(object?)"/>.</summary>
    public static void LiveLogError(object? message) => Write("error", Text(message));

    /// <summary>Warnings of the maker's packages, on the same road as the errors.</summary>
    internal static void LogWarning(object? message) => Write("warning", Text(message));

    private static string Text(object? message) => message?.ToString() ?? "Null";

    private static void Write(string level, string message)
    {
        var line = level + ": " + message;
        lock (Gate)
        {
            Console.Error.WriteLine(line);
            try
            {
                var path = LogFilePath;
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.AppendAllText(path, DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z' ", CultureInfo.InvariantCulture) + line + Environment.NewLine);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine("warning: the log file could not be written: " + error.Message);
            }
        }
    }
}
