using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quorin.DevServer.Tests;

/// <summary>The server's own program in a process of its own, on a free port, over the folder and the sample content.</summary>
internal sealed class StandaloneServer : IDisposable
{
    private const string Banner = "Quorin development server at ";
    private const int TerminateSignal = 15;

    private readonly Process _process;

    private StandaloneServer(Process process, Uri address)
    {
        _process = process;
        Address = address;
    }

    public Uri Address { get; }

    public static StandaloneServer Start(string folder)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Quorin.DevServer.dll"), "--port", "0", "--data", folder, "--content", SampleContentFolder.Path })
        {
            start.ArgumentList.Add(arg);
        }
        var process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
        _ = process.StandardError.ReadToEndAsync();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(Banner, StringComparison.Ordinal)) continue;
            _ = process.StandardOutput.ReadToEndAsync();
            return new StandaloneServer(process, new Uri(line[Banner.Length..].Trim()));
        }
        process.WaitForExit();
        throw new InvalidOperationException($"The server ended with {process.ExitCode} before it served.");
    }

    /// <summary>SIGKILL: the process ends at once, with no chance to finish or close anything.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    /// <summary>SIGTERM, as a service manager stops the server; the exit code once it has ended.</summary>
    public async Task<int> TerminateAsync()
    {
        Assert.Equal(0, SendSignal(_process.Id, TerminateSignal));
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await _process.WaitForExitAsync(patience.Token);
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);
}
