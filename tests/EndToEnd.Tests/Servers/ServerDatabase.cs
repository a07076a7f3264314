using Microsoft.Data.Sqlite;

namespace Quorin.EndToEnd.Tests;

/// <summary>The player database of a test's development server, written and read as its developers would.</summary>
internal static class ServerDatabase
{
    /// <summary>Runs the statement on the database in <paramref name="serverFolder"/>; the first column of its first row as text, if any.</summary>
    public static string? Scalar(string serverFolder, string statement)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(serverFolder, "players.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        return command.ExecuteScalar()?.ToString();
    }
}
