using Microsoft.Data.Sqlite;

namespace Quorin.DevServer.Players;

/// <summary>
/// Copies the write-ahead log's commits into the database file on a connection and a thread of its
/// own, a few times a second, so that the writer's commits only append to the log: SQLite would
/// otherwise copy (and sync) a thousand pages inside whichever commit filled the log. The copy waits
/// for no reader or writer; a killed process loses nothing by it, the log being replayed on the next open.
/// </summary>
internal sealed class LogCheckpointer : IDisposable
{
    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(250);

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
