using Microsoft.Data.Sqlite;

namespace Quorin.DevServer.Players;

/// <summary>
/// One open connection with its transaction, and the three kinds of statement the stores run on it.
/// Every value reaches SQLite as a named parameter ("$name"); statement texts are constants.
/// </summary>
internal sealed class SqlSession : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly SqliteTransaction _transaction;
    private readonly Action? _ended;

    private SqlSession(SqliteConnection connection, SqliteTransaction transaction, Action? ended)
    {
        _connection = connection;
        _transaction = transaction;
        _ended = ended;
    }

    /// <summary>
    /// Opens a connection and begins an immediate transaction: the session holds the write lock
    /// from its start. <paramref name="ended"/> runs once the session is disposed.
    /// </summary>
    public static SqlSession Begin(string connectionString, Action? ended = null)
    {
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            using (var pragmas = connection.CreateCommand())
            {
                pragmas.CommandText = "PRAGMA foreign_keys = ON; PRAGMA busy_timeout = 10000;";
                pragmas.ExecuteNonQuery();
            }
            return new SqlSession(connection, connection.BeginTransaction(deferred: false), ended);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public int Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row, or the default when there is no row or it is null.</summary>
    public T? Scalar<T>(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        var value = command.ExecuteScalar();
        return value is null or DBNull ? default : (T)Convert.ChangeType(value, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T), System.Globalization.CultureInfo.InvariantCulture);
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(read(reader));
        return rows;
    }

    public void Commit() => _transaction.Commit();

    public void Dispose()
    {
        _transaction.Dispose();
        _connection.Dispose();
        _ended?.Invoke();
    }

    private SqliteCommand Command(string sql, (string Name, object? Value)[] parameters)
    {
        var command = _connection.CreateCommand();
        command.Transaction = _transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
