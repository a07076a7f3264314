using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quorin.EndToEnd.Tests;

/// <summary>
/// The X display the window tests draw on: the one set for the test run, else one virtual X server
/// started once for this process (on a free display number it reports itself) and stopped when the process ends.
/// </summary>
internal static class VirtualDisplay
{
    private static readonly Lazy<string> Started = new(Start);

    /// <summary>The value of DISPLAY for this process's window and the programs it runs.</summary>
    public static string Name => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display ? display : Started.Value;

    private static string Start()
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number)) throw new InvalidOperationException("Xvfb gave no display number.");
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            server.Kill();
            server.WaitForExit();
        };
        var name = ":" + number.Trim();
        // The window library reads DISPLAY from the native environment, which Environment.SetEnvironmentVariable does not change.
        if (SetEnv("DISPLAY", name, 1) != 0) throw new InvalidOperationException("DISPLAY could not be set.");
        return name;
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
