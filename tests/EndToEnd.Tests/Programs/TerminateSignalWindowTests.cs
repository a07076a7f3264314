using Quorin.EndToEnd.Tests.TestProcesses;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;

namespace Quorin.EndToEnd.Tests.Programs;

/// <summary>The system's request to terminate the desktop program ends it as Ctrl+Q does: the game quits, saving its preferences, and the program exits.</summary>
public sealed class TerminateSignalWindowTests : IDisposable
{
    private const int Terminate = 15;

    private readonly string _folder = Directory.CreateTempSubdirectory("quorin-sigterm-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Preferences => Path.Combine(_folder, "Quorin", "engine-prefs.json");

    [EngineTheory]
    [InlineData("its embedded server")]
    [InlineData("a server address")]
    public async Task TheProgramQuitsOnTheTerminateSignalAndSavesThePreferences(string servers)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(DesktopProgram.OwnBuildAssembly);
        // Nothing answers at this address: the game runs on without servers.
        if (servers == "a server address") foreach (var arg in new[] { "--server", "http://127.0.0.1:9" }) start.ArgumentList.Add(arg);
        using var display = VirtualDisplay.Start();
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["XDG_DATA_HOME"] = _folder;
        using var program = Process.Start(start) ?? throw new InvalidOperationException("The desktop program did not start.");
        var output = program.StandardOutput.ReadToEndAsync();
        var errors = program.StandardError.ReadToEndAsync();
        try
        {
            // The game's start writes the preferences once it runs its frames; the embedded server listens once it has started.
            bool Started() => File.Exists(Preferences) && (servers != "its embedded server" || Listens(program.Id));
            var asked = Stopwatch.StartNew();
            while (!Started() && !program.HasExited && asked.Elapsed < TimeSpan.FromMinutes(1)) await Task.Delay(50);
            Assert.True(Started(), "The game or its server did not start.");
            var written = File.GetLastWriteTimeUtc(Preferences);
            await Task.Delay(50);

            Assert.Equal(0, Kill(program.Id, Terminate));

            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(15));
            await program.WaitForExitAsync(patience.Token);
            var said = await output + await errors;
            Assert.True(program.ExitCode == 0, $"exit code {program.ExitCode}: {said}");
            // The quit wrote the preferences again.
            Assert.True(File.GetLastWriteTimeUtc(Preferences) > written, "The preferences were not saved at the quit.");
            Assert.NotNull(JsonNode.Parse(File.ReadAllText(Preferences))?["strings"]?["PerUserKey"]);
            if (servers == "its embedded server") Assert.DoesNotContain("did not start", said, StringComparison.Ordinal);
        }
        finally
        {
            if (!program.HasExited) program.Kill(entireProcessTree: true);
        }
    }

    // Mended: a quit while the network error waited for the player logged the token wait it cancelled as an error.
    [Fact]
    public async Task TheSignalWhileTheNetworkErrorWaitsForThePlayerLogsNoError()
    {
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var failed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Nothing answers at this address: the token call fails, and its dialog waits.
        using var program = DesktopProgram.StartOwnBuild(_folder, new Dictionary<string, string?>(), line =>
        {
            lines.Enqueue(line);
            if (line.Contains("failed with Unknown", StringComparison.Ordinal)) failed.TrySetResult();
        }, "--headless", "--server", "http://127.0.0.1:9");
        try
        {
            var limit = Task.Delay(DesktopProgram.Limit);
            Assert.True(await Task.WhenAny(failed.Task, program.WaitForExitAsync(), limit) == failed.Task, "The token call did not fail:\n" + string.Join("\n", lines));

            Assert.Equal(0, Kill(program.Id, Terminate));
            await program.WaitForExitAsync().WaitAsync(DesktopProgram.Limit);

            Assert.True(program.ExitCode == 0, $"exit code {program.ExitCode}: " + string.Join("\n", lines));
            Assert.DoesNotContain(lines, line => line.StartsWith("error:", StringComparison.Ordinal));
        }
        finally
        {
            if (!program.HasExited) program.Kill(entireProcessTree: true);
        }
    }

    /// <summary>Whether the process listens on a TCP port.</summary>
    private static bool Listens(int pid)
    {
        var sockets = Directory.EnumerateFileSystemEntries($"/proc/{pid}/fd")
            .Select(fd => new FileInfo(fd).LinkTarget)
            .Where(target => target?.StartsWith("socket:[", StringComparison.Ordinal) == true)
            .Select(target => target![8..^1])
            .ToHashSet();
        // Columns: slot, local address, remote address, state (0A: listening), ..., inode (the tenth).
        return File.ReadLines($"/proc/{pid}/net/tcp").Skip(1)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Any(columns => columns[3] == "0A" && sockets.Contains(columns[9]));
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
