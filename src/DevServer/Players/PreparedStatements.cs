using Microsoft.Data.Sqlite;

namespace Quorin.DevServer.Players;

/// <summary>
/// A kept connection's commands, one per statement text, each compiled by SQLite on its first run
/// and kept prepared for the next; on the writer's connection also its statements run straight on
/// SQLite (<see cref="DirectStatement"/>). Texts are the stores' constants; past <see cref="Limit"/> of them a
/// text runs as a command of its own.
/// </summary>
internal sealed class PreparedStatements(SqliteConnection connection, bool direct = false) : IDisposable
{
    private const int Limit = 1024;

    private readonly Dictionary<string, SqliteCommand> _commands = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DirectStatement?> _direct = new(StringComparer.Ordinal);

    /// <summary>The kept command of the text; none once the limit is reached. Only the session holding the connection asks.</summary>
    public SqliteCommand? Get(string sql)
    {
        if (_commands.TryGetValue(sql, out var command)) return command;
        if (_commands.Count >= Limit) return null;
        command = connection.CreateCommand();
        command.CommandText = sql;
        _commands.Add(sql, command);
        return command;
    }

    /// <summary>The text's statement run straight on SQLite; none on a reader's connection, past the limit, or for a text of several statements.</summary>
    public DirectStatement? Direct(string sql)
    {
        if (!direct) return null;
        if (_direct.TryGetValue(sql, out var statement)) return statement;
        if (_direct.Count >= Limit) return null;
        statement = DirectStatement.Prepare(connection, sql);
        _direct.Add(sql, statement);
        return statement;
    }

    public void Dispose()
    {
        foreach (var command in _commands.Values) command.Dispose();
        _commands.Clear();
        foreach (var statement in _direct.Values) statement?.Dispose();
        _direct.Clear();
    }
}
