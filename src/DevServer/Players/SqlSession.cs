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
    /// <summary>The point a session in a shared transaction goes back to, or keeps its work from.</summary>
    private const string SharedPoint = "session";

    private readonly SqliteConnection _connection;
    private readonly SqliteTransaction _transaction;
    private readonly PreparedStatements? _statements;
    private readonly Action? _ended;
    private readonly bool _shared;
    private bool _kept;

    private SqlSession(SqliteConnection connection, SqliteTransaction transaction, PreparedStatements? statements, Action? ended, bool shared = false)
    {
        _connection = connection;
        _transaction = transaction;
        _statements = statements;
        _ended = ended;
        _shared = shared;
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
    /// Begins a session inside the writer's transaction, which other sessions share before and after it:
    /// its commit keeps its work for the transaction's commit, and what it did not commit is undone alone.
    /// </summary>
    public static SqlSession BeginShared(SqliteTransaction shared, PreparedStatements statements)
    {
        var session = new SqlSession(shared.Connection!, shared, statements, null, shared: true);
        session.Point("SAVEPOINT ", SharedPoint);
        return session;
    }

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
        // A savepoint's undo copies and a sort's spill stay in memory instead of a temporary file.
        pragmas.CommandText = "PRAGMA foreign_keys = ON; PRAGMA busy_timeout = 10000; PRAGMA synchronous = NORMAL; PRAGMA temp_store = MEMORY;";
        pragmas.ExecuteNonQuery();
    }

    public int Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        if (Direct(sql, parameters) is { } direct) return direct.Execute(parameters);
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
        if (Direct(sql, parameters) is { } direct) return Converted<T>(direct.Scalar(parameters));
        var command = Command(sql, parameters, out var owned);
        try
        {
            return Converted<T>(command.ExecuteScalar());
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

    /// <summary>Commits the session; one sharing the writer's transaction keeps its work for that transaction's commit, and ends.</summary>
    public void Commit()
    {
        if (!_shared)
        {
            _transaction.Commit();
            return;
        }
        ThrowIfKept();
        Point("RELEASE SAVEPOINT ", SharedPoint);
        _kept = true;
    }

    /// <summary>Marks the point the session can go back to, keeping what it did before.</summary>
    public void Save(string point)
    {
        if (_shared) ThrowIfKept();
        Point("SAVEPOINT ", point);
    }

    /// <summary>Undoes what the session did since the point was saved.</summary>
    public void RollBackTo(string point)
    {
        if (_shared) ThrowIfKept();
        Point("ROLLBACK TO SAVEPOINT ", point);
    }

    public void Dispose()
    {
        if (_shared) UndoUnlessKept();
        else _transaction.Dispose();
        if (_statements is null) _connection.Dispose();
        _ended?.Invoke();
    }

    private void UndoUnlessKept()
    {
        if (_kept) return;
        _kept = true;
        try
        {
            Point("ROLLBACK TO SAVEPOINT ", SharedPoint);
            Point("RELEASE SAVEPOINT ", SharedPoint);
        }
        catch (Exception gone) when (gone is SqliteException or InvalidOperationException)
        {
            // SQLite ended the shared transaction itself; the writer fails the sessions it held.
        }
    }

    // A session that has committed runs nothing more, as a transaction of its own would not.
    private void ThrowIfKept()
    {
        if (_kept) throw new InvalidOperationException("The session has ended: it committed.");
    }

    private static T? Converted<T>(object? value) => value switch
    {
        null or DBNull => default,
        T same => same,
        _ => (T)Convert.ChangeType(value, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T), System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>The text's statement run straight on SQLite, when the session's connection has one and it takes the values.</summary>
    private DirectStatement? Direct(string sql, (string Name, object? Value)[] parameters)
    {
        if (_statements?.Direct(sql) is not { } direct || !direct.Takes(parameters)) return null;
        if (_shared) ThrowIfKept();
        return direct;
    }

    /// <summary>
    /// Runs a savepoint statement as a kept statement of its own, as SQLite's savepoints are cheap and the
    /// writer's sessions take several each; a point is a name of the code's own.
    /// </summary>
    private void Point(string statement, string point)
    {
        if (point.Length == 0 || !point.All(c => char.IsAsciiLetterOrDigit(c) || c == '_')) throw new ArgumentException("A savepoint is named by letters, digits and '_'.", nameof(point));
        var command = Prepared(statement + point, [], out var owned);
        try
        {
            command.ExecuteNonQuery();
        }
        finally
        {
            if (owned) command.Dispose();
        }
    }

    private SqliteCommand Command(string sql, (string Name, object? Value)[] parameters, out bool owned)
    {
        if (_shared) ThrowIfKept();
        return Prepared(sql, parameters, out owned);
    }

    private SqliteCommand Prepared(string sql, (string Name, object? Value)[] parameters, out bool owned)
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
