namespace Quorin.Engine;

/// <summary>The system's clipboard text where the backend gives access to it, else one kept in the process.</summary>
public static class Clipboard
{
    private static string _kept = "";

    /// <summary>Reads and writes the system's clipboard; set by a windowed backend.</summary>
    internal static (Func<string?> Read, Action<string> Write)? System { get; set; }

    public static string Text
    {
        get => System is { } system ? system.Read() ?? "" : _kept;
        set
        {
            var text = value ?? "";
            if (System is { } system) system.Write(text);
            else _kept = text;
        }
    }
}
