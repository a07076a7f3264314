/*
 * Checks that log messages reach both the log file in the data folder and standard error. Each
 * test gets a temporary data folder and a writer that captures standard error, then logs and
 * compares the two outputs. VlLog is expected to write to the same places as Debug.
 */
using Quorin.Engine;
using VlPkg;

namespace Quorin.Client.Tests.Core;

public sealed class DebugLogTests : IDisposable
{
    private readonly DataFolderScope _folder = new();
    private readonly StringWriter _stderr = new();

    public DebugLogTests() => StandardError.CaptureInto(_stderr);

    public void Dispose()
    {
        _folder.Dispose();
    }

    [Fact]
    public void ErrorsGoToTheLogFileInTheDataFolderAndToStandardError()
    {
        Debug.LogError("ユニットが見つかりません: 42");
        Debug.LiveLogError("live failure");
        Debug.LogError(null);

        Assert.Equal(Path.Combine(_folder.Path, "game.log"), Debug.LogFilePath);
        var lines = File.ReadAllLines(Debug.LogFilePath);
        Assert.Equal(3, lines.Length);
        // Lines in the file have something in front of the level, so only their ends are compared;
        // those on standard error match in full.
        Assert.EndsWith(" error: ユニットが見つかりません: 42", lines[0], StringComparison.Ordinal);
        Assert.EndsWith(" error: live failure", lines[1], StringComparison.Ordinal);
        Assert.EndsWith(" error: Null", lines[2], StringComparison.Ordinal);
        Assert.Equal(["error: ユニットが見つかりません: 42", "error: live failure", "error: Null"], StderrLines());
    }

    [Fact]
    public void AnEngineObjectGivenAsContextIsNamed()
    {
        // The host is given the same folder, so LogText reads the file that this engine writes to.
        using var host = new Quorin.Engine.Hosting.HeadlessHost(dataPath: _folder.Path);
        Debug.LogError("missing sprite", new SceneObject("Icon"));
        Assert.Contains("error: missing sprite (Icon)", _folder.LogText, StringComparison.Ordinal);
    }

    [Fact]
    public void TheStorageCodeLogsOnTheSameRoad()
    {
        VlLog.Error("AP: called save but No changed");
        VlLog.Warning("improper JSON formatting:{");
        Assert.Equal(["error: AP: called save but No changed", "warning: improper JSON formatting:{"], StderrLines());
        Assert.Contains("warning: improper JSON formatting:{", _folder.LogText, StringComparison.Ordinal);
    }

    [Fact]
    public void AnUnwritableLogFileLeavesStandardErrorWorking()
    {
        // A directory in the place of the log file makes writing to it fail. Only the first line
        // of standard error is checked, so further output after it is allowed.
        Directory.CreateDirectory(Debug.LogFilePath);
        Debug.LogError("still shown");
        Assert.Equal("error: still shown", StderrLines()[0]);
    }

    /// <summary>
    /// Dropping empty entries removes the one that follows the final line break.
    /// </summary>
    private string[] StderrLines() => _stderr.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
