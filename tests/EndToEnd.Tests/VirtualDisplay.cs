using System.Diagnostics;

namespace Quorin.EndToEnd.Tests;

/// <summary>
/// A virtual X server of its own, on a free display number it reports itself, stopped when disposed or
/// when this process ends: each test process and each run of a program under test draws on one.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        (_server, Name) = (server, name);
        AppDomain.CurrentDomain.ProcessExit += Stop;
    }

    /// <summary>The value of DISPLAY for the programs that draw on it.</summary>
    public string Name { get; }

    public static VirtualDisplay Start()
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb gave no display number.");
        }
        return new VirtualDisplay(server, ":" + number.Trim());
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= Stop;
        Stop(null, EventArgs.Empty);
        _server.Dispose();
    }

    private void Stop(object? sender, EventArgs e)
    {
        if (_server.HasExited) return;
        _server.Kill();
        _server.WaitForExit();
    }
}
