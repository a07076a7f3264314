namespace VlPkg;

/// <summary>
/// Where the storage code (JSON reader, preference files, local data keys) sends its error and
/// warning lines: the game's log unless a test swaps the sinks to see what was logged.
/// </summary>
internal static class VlLog
{
    public static Action<string> Error { get; set; } = message => Debug.LogError(message);

    public static Action<string> Warning { get; set; } = message => Debug.LogWarning(message);
}
