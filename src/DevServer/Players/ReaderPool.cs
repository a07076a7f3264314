using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Quorin.DevServer.Players;

/// <summary>
/// Read-only connections of the player database, each opened and configured once and kept with its
/// prepared statements: a read session takes one that is free, or a new one when none is, and gives it
/// back when it ends. Past <see cref="Kept"/> free connections, one given back is closed.
/// </summary>
internal sealed class ReaderPool(string connectionString) : IDisposable
{
    private static readonly int Kept = Environment.ProcessorCount * 2;

    private readonly ConcurrentBag<Reader> _free = [];
    private volatile bool _closed;

    public SqlSession Begin()
    {
        ObjectDisposedException.ThrowIf(_closed, this);
        if (!_free.TryTake(out var reader)) reader = Reader.Open(connectionString);
        try
        {
            return SqlSession.BeginOnReader(reader.Connection, reader.Statements, () => GiveBack(reader));
        }
        catch
        {
            reader.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        _closed = true;
        while (_free.TryTake(out var reader)) reader.Dispose();
    }

    private void GiveBack(Reader reader)
    {
        if (_closed || _free.Count >= Kept)
        {
            reader.Dispose();
            return;
        }
        _free.Add(reader);
        // A pool closed meanwhile closes what was given back.
        while (_closed && _free.TryTake(out var late)) late.Dispose();
    }

    private sealed class Reader(SqliteConnection connection) : IDisposable
    {
        public SqliteConnection Connection { get; } = connection;

        public PreparedStatements Statements { get; } = new(connection);

        public static Reader Open(string connectionString)
        {
            var connection = new SqliteConnection(connectionString);
            try
            {
                connection.Open();
                SqlSession.Configure(connection);
                return new Reader(connection);
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }

        public void Dispose()
        {
            Statements.Dispose();
            Connection.Dispose();
        }
    }
}
