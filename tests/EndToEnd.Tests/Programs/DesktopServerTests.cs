/*
 * Runs the desktop program as a separate process and judges its choice of server from exit code,
 * output, the server's database file and calls it tries to make outside. Each test gets its own
 * temporary folder, handed to the program, so a database found there comes from that run. Damage
 * prepares the folder so that the embedded server cannot start; the remaining tests vary the
 * command line.
 */
namespace Quorin.EndToEnd.Tests.Programs;

/// <summary>How the desktop program chooses its servers.</summary>
public sealed class DesktopServerTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-e2e-servers-" + Guid.NewGuid().ToString("N"));

    public DesktopServerTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Whether this file exists is how the tests tell if the game started a server of its own.
    /// </summary>
    private string ServerDatabase => Path.Combine(_folder, "Quorin", "DevServer", "players.db");

    [Fact]
    public void ByDefaultTheGameStartsItsDevelopmentServerOverItsOwnContent()
    {
        var (exitCode, output) = DesktopProgram.RunAssembly(DesktopProgram.OwnBuildAssembly, needsDisplay: false, _folder, "--headless", "--frames", "5");

        Assert.True(exitCode == 0, output);
        // The exit code alone proves little, because a game whose server failed to start also ends
        // with 0.
        Assert.DoesNotContain("did not start", output, StringComparison.Ordinal);
        Assert.True(File.Exists(ServerDatabase), output);
    }

    [Theory]
    [InlineData("a damaged player database")]
    [InlineData("a file where the server's folder goes")]
    public void AServerThatCannotStartIsSaidOnceAndTheGameRunsOnWithoutIt(string fault)
    {
        Damage(fault);

        var (exitCode, output) = DesktopProgram.RunAssembly(DesktopProgram.OwnBuildAssembly, needsDisplay: false, _folder, "--headless", "--frames", "5");

        Assert.True(exitCode == 0, output);
        // Single fails on no match as well as on two, so the message must appear in exactly one
        // line.
        Assert.Single(output.Split('\n'), line => line.Contains("The embedded development server did not start", StringComparison.Ordinal));
    }

    // Mended: a server of its own that did not start left the game to take the live environment, whose hosts it
    // then called; the start-up ends on its dialog instead, and nothing leaves the machine.
    [Fact]
    public async Task AServerThatCannotStartLeadsToNoCallBeyondTheLoopback()
    {
        Damage("a damaged player database");
        using var outside = new OutsideCalls();
        var output = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // Continuations run asynchronously so that the waiting test does not resume inside the
        // output callback that sets the result.
        var shown = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

        using var game = DesktopProgram.StartOwnBuild(_folder, outside.Environment, line =>
        {
            output.Enqueue(line);
            if (line.Contains("Start-up error shown", StringComparison.Ordinal)) shown.TrySetResult();
        }, "--headless");
        try
        {
            var limit = Task.Delay(DesktopProgram.Limit);
            // Whichever comes first ends the wait: the dialog, an outside call, the game's exit or
            // the time limit. Only the limit makes this false, so the asserts below tell the other
            // three apart.
            var ended = await Task.WhenAny(shown.Task, outside.First, game.WaitForExitAsync(), limit) != limit;

            // Checked before the dialog, so that a call outside is reported as such and not as a
            // missing dialog.
            Assert.True(outside.Calls.Count == 0, "Once its own server had not started, the game called beyond the loopback (the fallback to the live hosts): "
                + string.Join("; ", outside.Calls) + "\n" + string.Join("\n", output));
            Assert.True(ended && shown.Task.IsCompleted, "The start-up did not end on its dialog:\n" + string.Join("\n", output));
        }
        finally
        {
            // The game may still be running when its dialog is shown or an assert fails. It is
            // ended and awaited here, before Dispose deletes the folder it works in.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            await game.WaitForExitAsync();
        }
    }

    /// <summary>
    /// Call this before the program starts. One fault writes plain text where the database belongs;
    /// any other value puts an empty file at the server folder's path, so no directory can be
    /// created there. Only the parent folder is common to both.
    /// </summary>
    private void Damage(string fault)
    {
        var serverFolder = Path.GetDirectoryName(ServerDatabase)!;
        Directory.CreateDirectory(Path.GetDirectoryName(serverFolder)!);
        if (fault == "a damaged player database")
        {
            Directory.CreateDirectory(serverFolder);
            File.WriteAllText(ServerDatabase, "these bytes are no database of players at all");
        }
        else
        {
            File.WriteAllText(serverFolder, "");
        }
    }

    [Fact]
    public void WithAServerAddressTheGameStartsNoServerOfItsOwn()
    {
        var (exitCode, output) = DesktopProgram.RunAssembly(DesktopProgram.OwnBuildAssembly, needsDisplay: false, _folder, "--headless", "--frames", "5", "--server", "http://127.0.0.1:7410");

        Assert.True(exitCode == 0, output);
        Assert.False(File.Exists(ServerDatabase));
    }

    [Theory]
    [InlineData("http://example.com:7410")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("http://127.0.0.1:7410/api")]
    [InlineData("127.0.0.1:7410")]
    public void AnAddressTheGameWouldSendItsKeysToInTheClearOrThatIsNoServerIsRefused(string address)
    {
        var (exitCode, output) = DesktopProgram.Run(needsDisplay: false, _folder, "--headless", "--server", address);

        Assert.Equal(2, exitCode);
        Assert.Contains("--server needs", output, StringComparison.Ordinal);
    }
}
