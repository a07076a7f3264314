using System.ComponentModel;
using System.Diagnostics;

namespace Quorin.Engine.Platform;

/// <summary>
/// Opens web addresses in the system's browser. Only absolute http and https addresses are opened;
/// the address goes to the opener program as one argument, with no shell between, so nothing in it
/// is run as a command. Anything else is refused and logged.
/// </summary>
public static class UrlOpener
{
    private static readonly Func<ProcessStartInfo, bool> StartProcess = static start =>
    {
        using var process = Process.Start(start);
        return process is not null;
    };

    private static readonly Ambient<Func<ProcessStartInfo, bool>?> ProcessStarterSlot = new();

    /// <summary>Starts the opener program; tests put a recorder here. Null restores the real one.</summary>
    public static Func<ProcessStartInfo, bool>? ProcessStarter
    {
        get => ProcessStarterSlot.Value;
        set => ProcessStarterSlot.Value = value;
    }

    /// <summary>Opens the address; false when it was refused or the opener could not start.</summary>
    public static bool OpenUrl(string? url)
    {
        if (!IsAllowed(url, out var uri))
        {
            EngineLog.Warning($"Refused to open \"{url}\": only http and https addresses are opened.");
            return false;
        }
        var start = new ProcessStartInfo(OpenerProgram) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            return (ProcessStarter ?? StartProcess)(start);
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException or IOException)
        {
            EngineLog.Error($"Could not start {OpenerProgram} to open {uri.AbsoluteUri}: {error.Message}");
            return false;
        }
    }

    /// <summary>An absolute http or https address with a host.</summary>
    public static bool IsAllowed(string? url) => IsAllowed(url, out _);

    private static bool IsAllowed(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    private static string OpenerProgram =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
