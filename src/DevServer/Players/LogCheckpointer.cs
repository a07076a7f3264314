using Microsoft.Data.Sqlite;

namespace Quorin.DevServer.Players;

/// <summary>
/// Copies the write-ahead log's commits into the database file on a connection and a thread of its
/// own, twenty times a second, so that the writer's commits only append to the log: SQLite would
/// otherwise copy (and sync) a thousand pages inside whichever commit filled the log. The copy waits
/// for no reader or writer, so it copies only what no reader's snapshot still needs from the log; the
/// writer cuts the log itself (<see cref="Truncate"/>), and copies then what is left, while every write
/// waits: the more often the copies, the less is left. A killed process loses nothing by either, the
/// log being replayed on the next open.
/// </summary>
internal sealed class LogCheckpointer : IDisposable
{
    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(50);

    private readonly SqliteConnection _connection;
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _thread;

    public LogCheckpointer(string connectionString)
    {
        _connection = new SqliteConnection(connectionString);
        _connection.Open();
        SqlSession.Configure(_connection);
        _thread = new Thread(Run) { IsBackground = true, Name = "Player database checkpointer" };
        _thread.Start();
    }

    /// <summary>The writer's own connection leaves the copying to the checkpointer.</summary>
    public static void LeaveCopyingTo(SqliteConnection writer)
    {
        using var pragma = writer.CreateCommand();
        pragma.CommandText = "PRAGMA wal_autocheckpoint = 0;";
        pragma.ExecuteNonQuery();
    }

    /// <summary>
    /// Copies the whole log into the file and cuts it to nothing, on the writer's connection between its
    /// sessions: it waits, up to the busy timeout, for the readers whose snapshots still read from the log
    /// to end, while readers that begin meanwhile read the file alone. A cut that cannot be made now (a
    /// reader held on, the checkpointer was copying) is left for a later one.
    /// </summary>
    public static void Truncate(SqliteConnection writer)
    {
        using var checkpoint = writer.CreateCommand();
        checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE);";
        try
        {
            checkpoint.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // The log keeps every commit until a later cut.
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _thread.Join();
        _connection.Dispose();
        _stop.Dispose();
    }

    private void Run()
    {
        using var checkpoint = _connection.CreateCommand();
        checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE);";
        while (!_stop.Token.WaitHandle.WaitOne(Every))
        {
            try
            {
                checkpoint.ExecuteNonQuery();
            }
            catch (SqliteException)
            {
                // A copy that could not run now runs at the next turn; the log keeps every commit meanwhile.
            }
        }
    }
}
