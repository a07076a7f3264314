using Quorin.EndToEnd.Tests.TestProcesses;

namespace Quorin.EndToEnd.Tests.DeveloperTools;

/// <summary>
/// The desktop program's developer options: a player's start (a Release build without --developer or
/// the data folder's setting) knows none of them; a developer's start takes them.
/// </summary>
[RunsLong(60)]
public sealed class DeveloperProgramTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-developer-" + Guid.NewGuid().ToString("N"));

    /// <summary>Seconds of a pilot run that no run of the program here reaches: it is ended before, at <see cref="DesktopProgram.Limit"/>.</summary>
    private static readonly string PastTheLimit = (DesktopProgram.Limit.TotalSeconds * 2).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public DeveloperProgramTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("Unknown option \"--scene\"", "--scene", "test")]
    [InlineData("Unknown option \"--autopilot\"", "--headless", "--autopilot", "5")]
    [InlineData("Unknown option \"--battle-speed\"", "--headless", "--battle-speed", "2")]
    [InlineData("Unknown option \"--clock\"", "--headless", "--clock", "23:59")]
    public void APlayersStartRefusesTheDeveloperOptions(string message, params string[] args)
    {
        var (exitCode, output) = DesktopProgram.Run(needsDisplay: false, _folder, args);

        Assert.Equal(2, exitCode);
        Assert.Contains(message, output, StringComparison.Ordinal);
        Assert.DoesNotContain("--autopilot SECS", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--scene needs one of: test, jackpot-check, api-debug, battle-mock, asset-tester, skeleton-check.", "--developer", "--scene", "title")]
    [InlineData("--autopilot needs the seconds", "--developer", "--autopilot", "0")]
    [InlineData("--battle-speed needs a time scale", "--developer", "--battle-speed", "40")]
    [InlineData("--autopilot plays the game; it cannot be used with --scene.", "--developer", "--scene", "test", "--autopilot", "5")]
    [InlineData("--clock needs a time of day as HH:MM, 00:00 to 23:59.", "--developer", "--clock", "24:00")]
    [InlineData("--clock needs a time of day as HH:MM, 00:00 to 23:59.", "--developer", "--clock")]
    [InlineData("--clock sets the embedded development server's clock; it cannot be used with --server.", "--developer", "--clock", "23:59", "--server", "http://127.0.0.1:7410")]
    public void ADevelopersBadOptionsAreRefused(string message, params string[] args)
    {
        var (exitCode, output) = DesktopProgram.Run(needsDisplay: false, _folder, args);

        Assert.Equal(2, exitCode);
        Assert.Contains(message, output, StringComparison.Ordinal);
    }

    [Fact]
    public void TheDataFoldersDeveloperSettingTurnsTheOptionsOnAndHelpListsThem()
    {
        var data = Path.Combine(_folder, "Quorin");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "developer.json"), """{ "developer": true }""");

        var (exitCode, output) = DesktopProgram.Run(needsDisplay: false, _folder, "--help");

        Assert.Equal(0, exitCode);
        Assert.Contains("--autopilot SECS", output, StringComparison.Ordinal);
    }

    [Fact]
    public void APilotRunFromANewDataFolderPlaysTrainingAndEndsBackHomeBeforeItsTimeIsUp()
    {
        // A player of the third class, past the tutorials, whom the beginner quest does not hold back: the window tests take a new player through them.
        // At the highest battle speed the run takes about a minute on a loaded machine and three or more on one whose cores are all busy.
        // Its time lies past the longest the program may run here, so only home's end step, reserved when it tapped Training, ends it with success.
        var (exitCode, output) = DesktopProgram.RunAssembly(DesktopProgram.OwnBuildAssembly, needsDisplay: true, _folder,
            "--developer", "--clock", RunClock.StartsAt, "--skip-tutorial", "--arena-class", "3", "--battle-speed", "16", "--autopilot", PastTheLimit);

        Assert.True(exitCode == 0, output);
        Assert.Contains("autopilot: Success (0)", output, StringComparison.Ordinal);
    }

    [Fact]
    public void APilotRunPrintsItsResultAndExitsWithSuccess()
    {
        // The program of its own build folder has the content beside it, so its start logs no error.
        var (exitCode, output) = DesktopProgram.RunAssembly(DesktopProgram.OwnBuildAssembly, needsDisplay: false, _folder, "--developer", "--clock", RunClock.StartsAt, "--headless", "--autopilot", "3");

        Assert.True(exitCode == 0, output);
        Assert.Contains("autopilot: Success (0)", output, StringComparison.Ordinal);
    }
}
