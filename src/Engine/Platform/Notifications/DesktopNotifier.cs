using System.ComponentModel;
using System.Diagnostics;

namespace Quorin.Engine.Platform.Notifications;

/// <summary>
/// Shows a notification on the desktop through "notify-send" when it is installed. The texts go
/// to it as separate arguments after "--", with no shell between, so no text is read as an option
/// or a command.
/// </summary>
public static class DesktopNotifier
{
    public const string ProgramName = "notify-send";

    private static readonly Func<ProcessStartInfo, bool> StartProcess = static start =>
    {
        using var process = Process.Start(start);
        return process is not null;
    };

    private static readonly Ambient<Func<ProcessStartInfo, bool>?> ProcessStarterSlot = new();

    /// <summary>Starts the program; tests put a recorder here. Null restores the real one.</summary>
    public static Func<ProcessStartInfo, bool>? ProcessStarter
    {
        get => ProcessStarterSlot.Value;
        set => ProcessStarterSlot.Value = value;
    }

    /// <summary>Where the program was found on the search path; null when it is not installed.</summary>
    public static string? FindProgram() => ProgramFinder.Find(ProgramName);

    /// <summary>True when the desktop took the notification; false when it must be shown another way.</summary>
    public static bool TryShow(string title, string text)
    {
        var program = ProcessStarter is null ? FindProgram() : ProgramName;
        if (program is null) return false;
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in new[] { "--app-name=Quorin", "--", title, text }) start.ArgumentList.Add(argument);
        try
        {
            return (ProcessStarter ?? StartProcess)(start);
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException or IOException)
        {
            EngineLog.Warning($"{ProgramName} could not show a notification: {error.Message}");
            return false;
        }
    }
}
