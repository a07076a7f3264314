using Microsoft.Data.Sqlite;

namespace Quorin.EndToEnd.Tests;

/// <summary>Sets a player's trophies in the player database of a test's development server, as its developers would.</summary>
internal static class ServerTrophies
{
    public static void Set(string serverFolder, long userId, int trophies)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(serverFolder, "players.db"), Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE players SET trophies = $t WHERE user_id = $u";
        command.Parameters.AddWithValue("$t", trophies);
        command.Parameters.AddWithValue("$u", userId);
        Assert.Equal(1, command.ExecuteNonQuery());
    }
}
