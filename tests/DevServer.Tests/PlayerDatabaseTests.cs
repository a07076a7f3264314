/*
 * Opens player databases in a temporary folder and checks how the schema is brought up to date,
 * which files are refused, and how player ids and names are given out. The schema version is the
 * number of scripts applied, so a test builds an older store by passing a shorter script list and
 * closes it before opening the same folder with a longer one. The last two tests fill such an old
 * store with rows, let the constructor migrate it, and read the result through Accounts, Holdings,
 * Teams and MissionRecords.
 */
using Quorin.DevServer.Players;

namespace Quorin.DevServer.Tests;

public sealed class PlayerDatabaseTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test, so each test starts with an empty folder, and Dispose
    /// removes it with whatever the test left inside.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("quorin-devserver-db-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ANewDatabaseGetsEverySchemaVersionAndAnOlderOneOnlyTheVersionsItLacks()
    {
        string[] first = ["CREATE TABLE a (x INTEGER);", "CREATE TABLE b (y INTEGER);"];
        // The using statement closes the store at version 2 before the next constructor opens the
        // same folder.
        using (var created = new PlayerDatabase(_folder, first)) Assert.Equal(2, created.Version);

        // A third script; the first two would fail if they ran again.
        using var migrated = new PlayerDatabase(_folder, [.. first, "ALTER TABLE a ADD COLUMN z TEXT;"]);

        Assert.Equal(3, migrated.Version);
    }

    [Fact]
    public void ADatabaseOfANewerServerIsRefusedUntouched()
    {
        // Created and closed at once, just to leave a store of version 2 on disk.
        using (new PlayerDatabase(_folder, ["CREATE TABLE a (x INTEGER);", "CREATE TABLE b (y INTEGER);"]))
        {
        }

        // One known script against a stored version of 2 stands for a server older than its data.
        var refusal = Assert.Throws<InvalidDataException>(() => new PlayerDatabase(_folder, ["CREATE TABLE a (x INTEGER);"]));

        Assert.Contains("version 2", refusal.Message, StringComparison.Ordinal);
        // Opening again with both scripts shows that the refused attempt neither lowered the
        // version nor damaged the store.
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
        // Three kinds of damage: 8192 letters with no database structure, the first half of a real
        // file, and a real file whose first 16 bytes, where SQLite keeps its format signature, are
        // inverted.
        var bytes = content switch
        {
            "text" => System.Text.Encoding.ASCII.GetBytes(new string('x', 8192)),
            "a cut database" => whole[..(whole.Length / 2)],
            _ => [.. whole[..16].Select(b => (byte)~b), .. whole[16..]],
        };
        File.WriteAllBytes(path, bytes);
        // Side files of the closed database go too, since SQLite could otherwise apply a leftover
        // journal to the damaged file.
        foreach (var journal in Directory.GetFiles(_folder, PlayerDatabase.FileName + "-*")) File.Delete(journal);

        var refusal = Assert.Throws<InvalidDataException>(() => new PlayerDatabase(_folder));

        Assert.Contains(path, refusal.Message, StringComparison.Ordinal);
        // Comparing the bytes shows that the refusal did not repair, replace or recreate the file.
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

        var first = accounts.Create("install-1", 0, 1, 0);
        var second = accounts.Create("install-2", 0, 1, 0);

        // Ids start just above 100000, so the first two players get 100001 and 100002.
        Assert.Equal(100001, first.UserId);
        Assert.Equal(100002, second.UserId);

        // A database that already holds a player above the floor counts on from it.
        sql.Execute("UPDATE players SET user_id = 200000 WHERE user_id = 100002");
        Assert.Equal(200001, accounts.Create("install-3", 0, 1, 0).UserId);
    }

    [Fact]
    public async Task EveryNewPlayerGetsANameOfItsOwn()
    {
        using var database = new PlayerDatabase(_folder);
        using var sql = await database.BeginAsync();
        var accounts = new Accounts(sql);

        var names = Enumerable.Range(0, 60).Select(i => accounts.Create("install-" + i, 0, 1, 0).Name).ToList();

        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.All(names, name => Assert.InRange(name.Length, 1, 20));
        // Names come in a fixed order, and by index 24 the round has begun again with a number
        // appended: index 0 gives "Aldric", index 24 "Aldric 2".
        Assert.Equal(["Aldric", "Brenna"], names[..2]);
        Assert.Equal("Aldric 2", names[24]);
    }

    [Fact]
    public async Task PlayersOfAnOldStoreInTheComputerPlayersIdRangeMoveAboveItWithAllTheyHold()
    {
        // A store of version 8 as servers made it before player ids started above 100000: players 1 and 2,
        // and one made after the change.
        using (var old = new PlayerDatabase(_folder, [.. SchemaMigrations.All.Take(8)]))
        using (var sql = await old.BeginAsync())
        {
            foreach (var id in new[] { 1L, 2L, 100001L })
            {
                // Trophies, and the item count below, are set to the old id, so that after the
                // move a row still tells whose it was.
                sql.Execute("INSERT INTO players (user_id, install_uuid, user_code, name, tutorial_status, profile_icon_id, created_at, trophies) VALUES ($id, $uuid, $code, 'Player', 0, 1, 0, $id)",
                    ("$id", id), ("$uuid", "install-" + id), ("$code", "CODE" + id));
                new Holdings(sql, id).AddItem(3, (int)id);
                // The team member refers to the owned id of a unit added in the same statement, a
                // link that has to survive the change of player id.
                new Teams(sql, id).Save(new TeamRow(1, "Team", [new TeamMemberRow(1, 4, new Holdings(sql, id).AddUnit(1, 1, 0, 1, []), 0, [0, 0, 0], [0, 0, 0, 0])]));
            }
            new AccessTokens(sql).Issue(1, DateTimeOffset.UnixEpoch, TimeSpan.FromDays(20000));
            // Player 2 was invited by player 1, and the next row sets 1 against 2, so old ids also
            // stand in columns other than user_id.
            sql.Execute("INSERT INTO invite_entries (user_id, inviter_id, invite_id) VALUES (2, 1, 1)");
            sql.Execute("INSERT INTO head_to_head (user_id, opponent_id, season, wins, losses) VALUES (1, 2, '2026-12', 3, 1)");
            // Without the commit the rows would be gone once the session closes, and the migration
            // would find nothing to move.
            sql.Commit();
        }

        // Opening with the full script list runs the migrations after version 8, the move among
        // them.
        using var database = new PlayerDatabase(_folder);
        using var session = await database.BeginAsync();
        var accounts = new Accounts(session);

        Assert.Null(accounts.Find(1));
        Assert.Null(accounts.Find(2));
        var (first, second) = (accounts.FindByInstall("install-1")!, accounts.FindByInstall("install-2")!);
        // Moved players are numbered on from the highest id in use: 100001 is taken, so 1 becomes
        // 100002 and 2 becomes 100003.
        Assert.Equal((100002L, 100003L), (first.UserId, second.UserId));
        Assert.Equal(100001, accounts.FindByInstall("install-100001")!.UserId);
        foreach (var (player, was) in new[] { (first, 1), (second, 2), (accounts.Find(100001)!, 100001) })
        {
            Assert.Equal(was, accounts.Trophies(player.UserId));
            Assert.Equal([(3, was)], new Holdings(session, player.UserId).Items());
            Assert.Single(Assert.Single(new Teams(session, player.UserId).All()).Members);
        }
        // These three reads follow the move into other tables: the token of old player 1, the
        // inviter of old player 2, and the opponent that was 2.
        Assert.Equal(1, session.Scalar<long>("SELECT COUNT(*) FROM access_tokens WHERE user_id = 100002"));
        Assert.Equal(100002, session.Scalar<long>("SELECT inviter_id FROM invite_entries WHERE user_id = 100003"));
        Assert.Equal(100003, session.Scalar<long>("SELECT opponent_id FROM head_to_head WHERE user_id = 100002"));
        // SQLite returns a row here for each broken reference, so an empty result means no row
        // points at a vanished id.
        Assert.Empty(session.Query("PRAGMA foreign_key_check", row => row.GetString(0)));
        // New accounts count on from the moved players, not from the id that was highest before.
        Assert.Equal(100004, accounts.Create("install-new", 0, 1, 0).UserId);
    }

    [Fact]
    public async Task TheArenaBattlesOfAnOldStoreCountAsTheArenasOnceItKnowsWhichTheyWere()
    {
        // A store of the version before settlements told the arena's battles apart: four wins, two of them the arena's
        // (one on the device against a computer team, one of the hub's kept for the history), a quest and a hub battle no longer kept.
        const long player = 100001;
        using (var old = new PlayerDatabase(_folder, [.. SchemaMigrations.All.Take(33)]))
        using (var sql = await old.BeginAsync())
        {
            sql.Execute("INSERT INTO players (user_id, install_uuid, user_code, name, tutorial_status, profile_icon_id, created_at, trophies) VALUES ($id, 'install', 'CODE', 'Player', 0, 1, 0, 0)", ("$id", player));
            // The device battles have rows in offline_battles, where the type tells the arena (1)
            // from the quest (9).
            foreach (var (room, type) in new[] { ("device-arena", 1), ("device-quest", 9) })
            {
                sql.Execute("INSERT INTO offline_battles (room_id, user_id, battle_type, deck_id, target_id, started_at) VALUES ($room, $id, $type, 1, 0, 0)", ("$room", room), ("$id", player), ("$type", type));
            }
            // The hub's arena battle can be recognised through its kept_battles row, while
            // "hub-gone" gets no such row and must not count for the arena.
            sql.Execute("INSERT INTO kept_battles (room_id, battle_type, result_type, win_team, started_at, ended_at) VALUES ('hub-arena', 0, 0, 0, 0, 0)");
            foreach (var room in new[] { "device-arena", "device-quest", "hub-arena", "hub-gone" })
            {
                // All four are settled with outcome 1, a win, at time 10, which falls inside the
                // day from the Unix epoch queried below.
                sql.Execute("INSERT INTO battle_settlements (room_id, user_id, outcome, add_rate, settled_at) VALUES ($room, $id, 1, 0, 10)", ("$room", room), ("$id", player));
            }
            sql.Commit();
        }

        using var database = new PlayerDatabase(_folder);
        using var session = await database.BeginAsync();
        var records = new MissionRecords(session, player);

        // Four wins in all; the arena's two are "device-arena" and "hub-arena".
        Assert.Equal(
            (4, 2),
            (records.Battles(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddDays(1), winsOnly: true, arenaOnly: false),
                records.Battles(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddDays(1), winsOnly: true, arenaOnly: true)));
    }
}
