using System.Diagnostics;
using Quorin.DevServer.Players;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The write-ahead log of the player database under steady load: readers that always hold a snapshot
/// between them, and writes that go on meanwhile, leave the log at a bounded size; once the writes
/// stop it is emptied into the database file.
/// </summary>
public sealed class WriteAheadLogTests : IDisposable
{
    /// <summary>The writes' rows: well over the bound in all, had the log kept them.</summary>
    private const int Rows = 6_000;

    private const int RowBytes = 8_000;

    private const long Bound = 16L * 1024 * 1024;

    private readonly TemporaryPlayerDatabase _store = new("quorin-wal-");

    public void Dispose() => _store.Dispose();

    private PlayerDatabase Database => _store.Database;

    private string LogPath => Database.FilePath + "-wal";

    [Fact]
    public async Task The_log_stays_bounded_while_overlapping_readers_always_hold_a_snapshot_and_is_emptied_once_the_writes_stop()
    {
        using var stop = new CancellationTokenSource();
        // Four readers whose sessions overlap: at every moment one of them reads from a snapshot.
        var readers = Enumerable.Range(0, 4).Select(n => Task.Run(() => ReadUntil(stop.Token, n))).ToList();
        var largest = 0L;
        var message = new string('x', RowBytes);
        try
        {
            for (var row = 0; row < Rows; row++)
            {
                await Database.WriteAsync(sql =>
                {
                    sql.Execute("INSERT INTO chat_lines (guild_id, chat_type, system_name, message, sent_at) VALUES (0, 2, 'load', $m, 0)", ("$m", message));
                    sql.Commit();
                    return 0;
                });
                largest = Math.Max(largest, LogSize());
            }
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(readers);
        }

        Assert.True(largest < Bound, $"The log grew to {largest / 1024 / 1024} MiB while {Rows * (long)RowBytes / 1024 / 1024} MiB were written.");
        using (var session = await Database.BeginReadAsync())
        {
            Assert.Equal(Rows, session.Scalar<long>("SELECT COUNT(*) FROM chat_lines"));
        }
        // With no write coming, the log is copied into the file and cut to nothing.
        var clock = Stopwatch.StartNew();
        while (LogSize() > 0 && clock.Elapsed < TimeSpan.FromSeconds(20)) await Task.Delay(50);
        Assert.Equal(0, LogSize());
    }

    private async Task ReadUntil(CancellationToken stop, int reader)
    {
        // Each reader starts a little after the one before, and holds its snapshot a few milliseconds.
        await Task.Delay(reader * 2, CancellationToken.None);
        while (!stop.IsCancellationRequested)
        {
            using var session = await Database.BeginReadAsync(CancellationToken.None);
            session.Scalar<long>("SELECT COUNT(*) FROM chat_lines WHERE guild_id = 0");
            await Task.Delay(8, CancellationToken.None);
        }
    }

    private long LogSize() => File.Exists(LogPath) ? new FileInfo(LogPath).Length : 0;
}
