namespace Quorin.Engine;

/// <summary>The system's clipboard text where the backend gives access to it, else one kept in the process.</summary>
public static class Clipboard
{
    private static readonly Ambient<string> Kept = new(static () => "");
    private static readonly Ambient<(Func<string?> Read, Action<string> Write)?> SystemClipboard = new();

    /// <summary>Reads and writes the system's clipboard; set by a windowed backend.</summary>
    internal static (Func<string?> Read, Action<string> Write)? System
    {
        get => SystemClipboard.Value;
        set => SystemClipboard.Value = value;
    }

    public static string Text
    {
        get => System is { } system ? system.Read() ?? "" : Kept.Value;
        set
        {
            var text = value ?? "";
            if (System is { } system) system.Write(text);
            else Kept.Value = text;
        }
    }
}
