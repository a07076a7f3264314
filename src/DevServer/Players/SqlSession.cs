using Microsoft.Data.Sqlite;

namespace Quorin.DevServer.Players;

/// <summary>
/// One open connection with its transaction, and the three kinds of statement the stores run on it.
/// Every value reaches SQLite as a named parameter ("$name"); statement texts are constants. A
/// session on one of the database's kept connections, its writer's or a reader's, runs each text as a
/// statement prepared once on that connection.
/// </summary>
internal sealed class SqlSession : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly SqliteTransaction _transaction;
    private readonly PreparedStatements? _statements;
    private readonly Action? _ended;

    private SqlSession(SqliteConnection connection, SqliteTransaction transaction, PreparedStatements? statements, Action? ended)
    {
        _connection = connection;
        _transaction = transaction;
        _statements = statements;
        _ended = ended;
    }

    /// <summary>
    /// Opens a connection of its own and begins an immediate transaction: the session holds the write lock
    /// from its start.
    /// </summary>
    public static SqlSession Begin(string connectionString)
    {
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            Configure(connection);
            return new SqlSession(connection, connection.BeginTransaction(deferred: false), null, null);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Begins an immediate transaction on the writer's connection, which stays open for the next
    /// session; <paramref name="ended"/> runs once the session is disposed.
    /// </summary>
    public static SqlSession BeginOnWriter(SqliteConnection writer, PreparedStatements statements, Action? ended) =>
        new(writer, writer.BeginTransaction(deferred: false), statements, ended);

    /// <summary>
    /// Begins a deferred transaction for reading on a kept read connection: its reads see the database
    /// as the last commit before the first of them left it, while the writer goes on.
    /// </summary>
    public static SqlSession BeginOnReader(SqliteConnection reader, PreparedStatements statements, Action ended) =>
        new(reader, reader.BeginTransaction(deferred: true), statements, ended);

    /// <summary>The settings every connection of the player database runs with.</summary>
    public static void Configure(SqliteConnection connection)
    {
        using var pragmas = connection.CreateCommand();
        // In the write-ahead log a commit is written to the log before it returns, and the log is
        // replayed when the file is next opened: a killed process loses no commit. Only the machine
        // losing power may lose the last commits, which a development server accepts for not syncing
        // the disk on every call.
        pragmas.CommandText = "PRAGMA foreign_keys = ON; PRAGMA busy_timeout = 10000; PRAGMA synchronous = NORMAL;";
        pragmas.ExecuteNonQuery();
    }

    public int Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        var command = Command(sql, parameters, out var owned);
        try
        {
            return command.ExecuteNonQuery();
        }
        finally
        {
            if (owned) command.Dispose();
        }
    }

    /// <summary>The first column of the first row, or the default when there is no row or it is null.</summary>
    public T? Scalar<T>(string sql, params (string Name, object? Value)[] parameters)
    {
        var command = Command(sql, parameters, out var owned);
        try
        {
            var value = command.ExecuteScalar();
            return value is null or DBNull ? default : (T)Convert.ChangeType(value, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T), System.Globalization.CultureInfo.InvariantCulture);
        }
        finally
        {
            if (owned) command.Dispose();
        }
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] parameters)
    {
        var command = Command(sql, parameters, out var owned);
        try
        {
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read()) rows.Add(read(reader));
            return rows;
        }
        finally
        {
            if (owned) command.Dispose();
        }
    }

    public void Commit() => _transaction.Commit();

    /// <summary>Marks the point the session can go back to, keeping what it did before.</summary>
    public void Save(string point) => _transaction.Save(point);

    /// <summary>Undoes what the session did since the point was saved.</summary>
    public void RollBackTo(string point) => _transaction.Rollback(point);

    public void Dispose()
    {
        _transaction.Dispose();
        if (_statements is null) _connection.Dispose();
        _ended?.Invoke();
    }

    private SqliteCommand Command(string sql, (string Name, object? Value)[] parameters, out bool owned)
    {
        var command = _statements?.Get(sql);
        owned = command is null;
        if (command is null)
        {
            command = _connection.CreateCommand();
            command.CommandText = sql;
        }
        command.Transaction = _transaction;
        command.Parameters.Clear();
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
