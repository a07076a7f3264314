namespace Quorin.EndToEnd.Tests.Programs;

/// <summary>How the desktop program chooses its servers.</summary>
public sealed class DesktopServerTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-e2e-servers-" + Guid.NewGuid().ToString("N"));

    public DesktopServerTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string ServerDatabase => Path.Combine(_folder, "Quorin", "DevServer", "players.db");

    [Fact]
    public void ByDefaultTheGameStartsItsDevelopmentServerOverItsOwnContent()
    {
        var (exitCode, output) = DesktopProgram.RunAssembly(DesktopProgram.OwnBuildAssembly, needsDisplay: false, _folder, "--headless", "--frames", "5");

        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("did not start", output, StringComparison.Ordinal);
        Assert.True(File.Exists(ServerDatabase), output);
    }

    [Theory]
    [InlineData("a damaged player database")]
    [InlineData("a file where the server's folder goes")]
    public void AServerThatCannotStartIsSaidOnceAndTheGameRunsOnWithoutIt(string fault)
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

        var (exitCode, output) = DesktopProgram.RunAssembly(DesktopProgram.OwnBuildAssembly, needsDisplay: false, _folder, "--headless", "--frames", "5");

        Assert.True(exitCode == 0, output);
        Assert.Single(output.Split('\n'), line => line.Contains("The embedded development server did not start", StringComparison.Ordinal));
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
