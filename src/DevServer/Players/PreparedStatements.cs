using Microsoft.Data.Sqlite;

namespace Quorin.DevServer.Players;

/// <summary>
/// The writer connection's commands, one per statement text, each compiled by SQLite on its first run
/// and kept prepared for the next. Texts are the stores' constants; past <see cref="Limit"/> of them a
/// text runs as a command of its own.
/// </summary>
internal sealed class PreparedStatements(SqliteConnection connection) : IDisposable
{
    private const int Limit = 1024;

    private readonly Dictionary<string, SqliteCommand> _commands = new(StringComparer.Ordinal);

    /// <summary>The kept command of the text; none once the limit is reached. Only the session holding the writer asks.</summary>
    public SqliteCommand? Get(string sql)
    {
        if (_commands.TryGetValue(sql, out var command)) return command;
        if (_commands.Count >= Limit) return null;
        command = connection.CreateCommand();
        command.CommandText = sql;
        _commands.Add(sql, command);
        return command;
    }

    public void Dispose()
    {
        foreach (var command in _commands.Values) command.Dispose();
        _commands.Clear();
    }
}
