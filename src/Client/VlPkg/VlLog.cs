namespace VlPkg;

/// <summary>
/// Where the storage code (JSON reader, preference files, local data keys) sends its error and
/// warning lines. Until the game's log wrapper exists this writes to stderr; tests swap the sinks
/// to see what was logged.
/// </summary>
internal static class VlLog
{
    public static Action<string> Error { get; set; } = message => Console.Error.WriteLine("error: " + message);

    public static Action<string> Warning { get; set; } = message => Console.Error.WriteLine("warning: " + message);
}
