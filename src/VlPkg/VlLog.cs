using Quorin.Engine;

namespace VlPkg;

/// <summary>
/// Where the storage code (JSON reader, preference files, local data keys) sends its error and
/// warning lines: the game's log unless a test swaps the sinks to see what was logged.
/// </summary>
public static class VlLog
{
    private static readonly Ambient<Action<string>> ErrorSlot = new(static () => message => Debug.LogError(message));

    public static Action<string> Error
    {
        get => ErrorSlot.Value;
        set => ErrorSlot.Value = value;
    }

    private static readonly Ambient<Action<string>> WarningSlot = new(static () => message => Debug.LogWarning(message));

    public static Action<string> Warning
    {
        get => WarningSlot.Value;
        set => WarningSlot.Value = value;
    }
}
