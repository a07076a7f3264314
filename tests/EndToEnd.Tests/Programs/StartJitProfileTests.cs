/*
 * Starts the game's own build headless for five frames and looks at the record file it leaves in
 * the data folder. Each test begins with an empty folder, so its first run makes the record and
 * its second run, of the game or of the demos, meets one already there.
 */
namespace Quorin.EndToEnd.Tests.Programs;

/// <summary>The record of the methods the game's start compiled, which the next start compiles ahead of use.</summary>
public sealed class StartJitProfileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-e2e-jitprofile-" + Guid.NewGuid().ToString("N"));

    public StartJitProfileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Record => Path.Combine(_folder, "Quorin", "start.jitprofile");

    private string RunGame(params string[] args)
    {
        var (exitCode, output) = DesktopProgram.RunAssembly(DesktopProgram.OwnBuildAssembly, needsDisplay: false, _folder, ["--headless", "--frames", "5", .. args]);
        Assert.True(exitCode == 0, output);
        return output;
    }

    [Fact]
    public void TheGameKeepsItsStartsRecordInItsDataFolderAndADamagedRecordIsReplaced()
    {
        RunGame();
        Assert.True(new FileInfo(Record).Length > 0);

        var damaged = new byte[4096];
        // The fixed seed gives the same bytes on every run of the test, so a failure can be
        // repeated.
        new Random(7).NextBytes(damaged);
        File.WriteAllBytes(Record, damaged);
        RunGame();

        // The arrays are compared by content. RunGame has already required exit code 0, so the
        // damaged record did not stop the start either.
        Assert.NotEqual(damaged, File.ReadAllBytes(Record));
    }

    [Fact]
    public void TheDemoProgramsRunOverTheSameDataFolderLeavesTheGamesRecordAsItWas()
    {
        RunGame();
        var record = File.ReadAllBytes(Record);

        var (exitCode, output) = DesktopProgram.RunDemos(needsDisplay: false, _folder, "--headless", "--frames", "5", "--scene", "Placeholder");

        Assert.True(exitCode == 0, output);
        Assert.Equal(record, File.ReadAllBytes(Record));
    }
}
