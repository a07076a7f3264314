/*
 * Drives Debug.LogError against a sandboxed data folder and reads back what reaches the disk and
 * standard error. One test writes enough to rotate the log several times, the other makes the log
 * file impossible to write. Each test gets its own sandbox, so neither sees the other's log.
 */
using Quorin.Client.Tests.Core;
using Quorin.Engine;

namespace Quorin.Client.Tests.Storage;

/// <summary>The game's log file, which a peer can make the game write to: it is rotated as the crash reports are.</summary>
public sealed class GameLogTests : IDisposable
{
    private readonly StorageSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void The_game_log_is_rotated_at_half_a_megabyte_with_two_older_copies_kept()
    {
        var line = new string('x', 1000);
        // Each line takes a little over 1000 bytes, so a file fills after some 500 of them and
        // 1600 lines rotate it three times. The third rotation is what shows that the oldest copy
        // is dropped rather than kept as ".3".
        for (var i = 0; i < 1600; i++) Debug.LogError(i + " " + line);

        var path = Debug.LogFilePath;
        Assert.Equal(Path.Combine(_sandbox.DataPath, "game.log"), path);
        Assert.InRange(new FileInfo(path).Length, 1, 512 * 1024 + 2 * line.Length);
        // A rotated file has reached the limit; the two lines of slack allow for the entry that
        // crosses it.
        Assert.InRange(new FileInfo(path + ".1").Length, 512 * 1024, 512 * 1024 + 2 * line.Length);
        Assert.True(File.Exists(path + ".2"));
        Assert.False(File.Exists(path + ".3"));
        Assert.EndsWith(" error: 1599 " + line, File.ReadLines(path).Last(), StringComparison.Ordinal);
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z error: ", File.ReadLines(path).First());
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_leaves_standard_error_alone()
    {
        var blocked = Path.Combine(_sandbox.DataPath, "blocked");
        Directory.CreateDirectory(_sandbox.DataPath);
        // A plain file standing where the folder should be makes writing beneath it fail without
        // relying on permissions.
        File.WriteAllText(blocked, "a file where the data folder would be");
        Application.PersistentDataPath = blocked;
        using var captured = new StringWriter();
        StandardError.CaptureInto(captured);
        Debug.LogError("the message");

        Assert.Contains("error: the message", captured.ToString(), StringComparison.Ordinal);
        Assert.Contains("warning: the log file could not be written: Could not write game.log", captured.ToString(), StringComparison.Ordinal);
    }
}
