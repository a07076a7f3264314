using Quorin.DevServer.Players;

namespace Quorin.DevServer.Tests;

public sealed class PlayerDatabaseTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorin-devserver-db-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ANewDatabaseGetsEverySchemaVersionAndAnOlderOneOnlyTheVersionsItLacks()
    {
        string[] first = ["CREATE TABLE a (x INTEGER);", "CREATE TABLE b (y INTEGER);"];
        using (var created = new PlayerDatabase(_folder, first)) Assert.Equal(2, created.Version);

        // A third script; the first two would fail if they ran again.
        using var migrated = new PlayerDatabase(_folder, [.. first, "ALTER TABLE a ADD COLUMN z TEXT;"]);

        Assert.Equal(3, migrated.Version);
    }

    [Fact]
    public void ADatabaseOfANewerServerIsRefusedUntouched()
    {
        using (new PlayerDatabase(_folder, ["CREATE TABLE a (x INTEGER);", "CREATE TABLE b (y INTEGER);"]))
        {
        }

        var refusal = Assert.Throws<InvalidDataException>(() => new PlayerDatabase(_folder, ["CREATE TABLE a (x INTEGER);"]));

        Assert.Contains("version 2", refusal.Message, StringComparison.Ordinal);
        using var again = new PlayerDatabase(_folder, ["CREATE TABLE a (x INTEGER);", "CREATE TABLE b (y INTEGER);"]);
        Assert.Equal(2, again.Version);
    }

    [Theory]
    [InlineData("text")]
    [InlineData("a cut database")]
    [InlineData("a changed header")]
    public void A_file_that_is_no_player_database_is_refused_with_a_clear_error_and_left_as_it_is(string content)
    {
        var path = Path.Combine(_folder, PlayerDatabase.FileName);
        using (new PlayerDatabase(_folder))
        {
        }
        var whole = File.ReadAllBytes(path);
        var bytes = content switch
        {
            "text" => System.Text.Encoding.ASCII.GetBytes(new string('x', 8192)),
            "a cut database" => whole[..(whole.Length / 2)],
            _ => [.. whole[..16].Select(b => (byte)~b), .. whole[16..]],
        };
        File.WriteAllBytes(path, bytes);
        foreach (var journal in Directory.GetFiles(_folder, PlayerDatabase.FileName + "-*")) File.Delete(journal);

        var refusal = Assert.Throws<InvalidDataException>(() => new PlayerDatabase(_folder));

        Assert.Contains(path, refusal.Message, StringComparison.Ordinal);
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void TheServersSchemaIsAppliedWhole()
    {
        using var database = new PlayerDatabase(_folder);

        Assert.Equal(SchemaMigrations.All.Count, database.Version);
    }

    [Fact]
    public async Task PlayerIdsStayClearOfTheComputerPlayersIdsOfADeviceBattle()
    {
        using var database = new PlayerDatabase(_folder);
        using var sql = await database.BeginAsync();
        var accounts = new Accounts(sql);

        var first = accounts.Create("install-1", "A", 0, 1, 0);
        var second = accounts.Create("install-2", "B", 0, 1, 0);

        Assert.Equal(100001, first.UserId);
        Assert.Equal(100002, second.UserId);

        // A database that already holds a player above the floor counts on from it.
        sql.Execute("UPDATE players SET user_id = 200000 WHERE user_id = 100002");
        Assert.Equal(200001, accounts.Create("install-3", "C", 0, 1, 0).UserId);
    }
}
