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
        var process = Process.Start(Command(folder, SampleContentFolder.Path, "dotnet")) ?? throw new InvalidOperationException("The server did not start.");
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

    /// <summary>
    /// The program over <paramref name="content"/>, held to the two cores of the <paramref name="pair"/>-th pair
    /// of those this process may run on (where the parts of its start interleave as on a busy machine), run to
    /// its end: its exit code and all it wrote, the standard output first.
    /// </summary>
    public static async Task<(int ExitCode, string Output)> RunOnTwoCoresAsync(string folder, string content, int pair)
    {
        var cores = ProcessCores.Pair(ProcessCores.Allowed(), pair);
        using var process = Process.Start(Command(folder, content, "taskset", "-c", cores, "dotnet")) ?? throw new InvalidOperationException("The server did not start.");
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        await process.WaitForExitAsync(patience.Token);
        return (process.ExitCode, await output + await errors);
    }

    /// <summary>The program's command: <paramref name="launcher"/>'s program, its arguments, then the server's.</summary>
    private static ProcessStartInfo Command(string folder, string content, params string[] launcher)
    {
        var start = new ProcessStartInfo(launcher[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in (string[])[.. launcher[1..], Path.Combine(AppContext.BaseDirectory, "Quorin.DevServer.dll"), "--port", "0", "--data", folder, "--content", content])
        {
            start.ArgumentList.Add(arg);
        }
        return start;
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
