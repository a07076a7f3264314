/*
 * Runs the desktop program through DesktopProgram.Run and judges it from outside, by its exit code
 * and its output. Each run works in a temporary folder that the constructor makes and Dispose
 * deletes with all its contents. The expected exit codes keep the outcomes apart: 0 for a finished
 * run, 1 for a missing display and 2 for a refused command line.
 */
namespace Quorin.EndToEnd.Tests.Programs;

/// <summary>The desktop program's command line and its start without a display.</summary>
public sealed class DesktopTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-e2e-" + Guid.NewGuid().ToString("N"));

    public DesktopTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void HeadlessRunsItsFramesWithoutAWindow()
    {
        var (exitCode, output) = DesktopProgram.Run(needsDisplay: false, _folder, "--headless", "--frames", "10");

        Assert.True(exitCode == 0, output);
    }

    [Theory]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":4711", "the X server at DISPLAY=:4711 did not accept a connection")]
    public void WithoutADisplayTheProgramSaysWhatIsMissingInOneLineAndFails(string display, string reason)
    {
        // Both display variables are named, so the case does not rest on what the session running
        // the tests has set.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };

        var (exitCode, output) = DesktopProgram.Run(needsDisplay: false, _folder, environment, "--frames", "2");

        Assert.Equal(1, exitCode);
        // Assert.Single also returns the one line it finds. Dropping empty entries keeps a final
        // newline from counting, so "reason\n" is one line, while a second line of text fails
        // here.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.Contains("--headless", line, StringComparison.Ordinal);
        Assert.Contains("xvfb-run", line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--frames needs", "--frames", "0")]
    [InlineData("Unknown option \"--bogus\"", "--bogus")]
    [InlineData("Unknown option \"--scene\"", "--scene", "gallery")]
    [InlineData("--screenshot needs a window", "--headless", "--screenshot", "x.png")]
    public void BadCommandLinesAreRefused(string message, params string[] args)
    {
        var (exitCode, output) = DesktopProgram.Run(needsDisplay: false, _folder, args);

        Assert.Equal(2, exitCode);
        Assert.Contains(message, output, StringComparison.Ordinal);
    }
}
