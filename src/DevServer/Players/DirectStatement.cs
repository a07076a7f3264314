using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Quorin.DevServer.Players;

/// <summary>
/// A statement of the writer's connection prepared once and run straight on SQLite, for the statements
/// that change rows or read one value: each parameter is bound by the position SQLite gave its name when
/// the statement was prepared, where a command looks every name up again on every run. It runs a single
/// statement whose values are numbers, texts, blobs or null; any other text or value runs as a command.
/// </summary>
internal sealed class DirectStatement : IDisposable
{
    private readonly sqlite3 _database;
    private readonly sqlite3_stmt _statement;
    private readonly Dictionary<string, int> _positions;
    private readonly bool _readsOnly;

    private DirectStatement(sqlite3 database, sqlite3_stmt statement)
    {
        _database = database;
        _statement = statement;
        _readsOnly = raw.sqlite3_stmt_readonly(statement) != 0;
        var count = raw.sqlite3_bind_parameter_count(statement);
        _positions = new Dictionary<string, int>(count, StringComparer.Ordinal);
        for (var position = 1; position <= count; position++) _positions[raw.sqlite3_bind_parameter_name(statement, position).utf8_to_string()] = position;
    }

    /// <summary>The statement of the text, prepared on the connection; none for a text of more than one statement, or none.</summary>
    public static DirectStatement? Prepare(SqliteConnection connection, string sql)
    {
        var database = connection.Handle!;
        var code = raw.sqlite3_prepare_v2(database, sql, out var statement, out var tail);
        if (code != raw.SQLITE_OK) throw Failure(database, code);
        if (statement.IsInvalid || !string.IsNullOrWhiteSpace(tail))
        {
            statement.Dispose();
            return null;
        }
        return new DirectStatement(database, statement);
    }

    /// <summary>Whether the values can be bound here: every parameter of the statement given, each a number, text, blob or null.</summary>
    public bool Takes((string Name, object? Value)[] parameters)
    {
        var given = 0;
        foreach (var (name, value) in parameters)
        {
            if (value is not (null or DBNull or long or int or short or byte or bool or string or byte[] or double)) return false;
            if (_positions.ContainsKey(name)) given++;
        }
        return given >= _positions.Count;
    }

    /// <summary>Runs the statement to its end; the rows it changed, or -1 for a statement that reads only.</summary>
    public int Execute((string Name, object? Value)[] parameters)
    {
        Bind(parameters);
        try
        {
            int code;
            while ((code = raw.sqlite3_step(_statement)) == raw.SQLITE_ROW)
            {
            }
            if (code != raw.SQLITE_DONE) throw Failure(_database, code);
            return _readsOnly ? -1 : raw.sqlite3_changes(_database);
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>The first column of the first row, as a command answers it (DBNull for null); null when there is no row.</summary>
    public object? Scalar((string Name, object? Value)[] parameters)
    {
        Bind(parameters);
        try
        {
            var code = raw.sqlite3_step(_statement);
            if (code == raw.SQLITE_DONE) return null;
            if (code != raw.SQLITE_ROW) throw Failure(_database, code);
            return raw.sqlite3_column_type(_statement, 0) switch
            {
                raw.SQLITE_INTEGER => raw.sqlite3_column_int64(_statement, 0),
                raw.SQLITE_FLOAT => raw.sqlite3_column_double(_statement, 0),
                raw.SQLITE_TEXT => raw.sqlite3_column_text(_statement, 0).utf8_to_string(),
                raw.SQLITE_BLOB => raw.sqlite3_column_blob(_statement, 0).ToArray(),
                _ => DBNull.Value,
            };
        }
        finally
        {
            Reset();
        }
    }

    public void Dispose() => _statement.Dispose();

    private void Bind((string Name, object? Value)[] parameters)
    {
        foreach (var (name, value) in parameters)
        {
            if (!_positions.TryGetValue(name, out var position)) continue;
            var code = value switch
            {
                null or DBNull => raw.sqlite3_bind_null(_statement, position),
                long number => raw.sqlite3_bind_int64(_statement, position, number),
                int number => raw.sqlite3_bind_int64(_statement, position, number),
                short number => raw.sqlite3_bind_int64(_statement, position, number),
                byte number => raw.sqlite3_bind_int64(_statement, position, number),
                bool flag => raw.sqlite3_bind_int64(_statement, position, flag ? 1 : 0),
                double number => raw.sqlite3_bind_double(_statement, position, number),
                string text => raw.sqlite3_bind_text(_statement, position, text),
                byte[] bytes => raw.sqlite3_bind_blob(_statement, position, bytes),
                _ => throw new ArgumentException($"A {value.GetType().Name} is bound by a command.", nameof(parameters)),
            };
            if (code != raw.SQLITE_OK) throw Failure(_database, code);
        }
    }

    // The statement lets go of its values and of the database, whatever its step answered.
    private void Reset()
    {
        raw.sqlite3_reset(_statement);
        raw.sqlite3_clear_bindings(_statement);
    }

    // Worded as a command words it.
    private static SqliteException Failure(sqlite3 database, int code) =>
        new(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"SQLite Error {code}: '{raw.sqlite3_errmsg(database).utf8_to_string()}'."), code, raw.sqlite3_extended_errcode(database));
}
