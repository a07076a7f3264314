using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Quorin.DevServer.Game;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The home batch's work in the database does not grow with the number of players: the same player's batch
/// among 10,000 players takes about as many of SQLite's steps as among 100. Steps are counted by SQLite itself
/// (its progress callback, which its virtual machine calls as it loops over rows), so the comparison does not depend
/// on the machine's speed.
/// </summary>
public sealed class ManyPlayersTests : ServerTest
{
    // Trophies above 0, so that the arena rankers' cup counts the players above the caller.
    protected override DevServerOptions Configure(DevServerOptions options) => options with { NewPlayersArenaClass = 3 };

    private ServerContext Context => Server.Host.Services.GetRequiredService<ServerContext>();

    private static ApiRequest GameHomeBatch() => new() { ReqList = [StartUpRoadTests.Home()] };

    [Fact]
    public async Task The_home_batch_among_10000_players_takes_about_the_steps_it_takes_among_100()
    {
        // The first look fills the new player's boxes; later batches only read.
        await Client.CallAsync(Player.Token, GameHomeBatch().ReqList!);
        await AddPlayers(100 - 1);
        var among100 = HomeSteps();
        await AddPlayers(10_000 - 100);
        var among10000 = HomeSteps();

        Assert.True(among10000 <= among100 * 1.1, $"The home batch took {among10000} steps among 10,000 players, {among100} among 100.");
    }

    /// <summary>The steps of its virtual machine SQLite takes for the player's home batch, answered on a read connection of the test's own.</summary>
    private long HomeSteps()
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Context.Database.FilePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        var steps = 0L;
        SQLitePCL.raw.sqlite3_progress_handler(connection.Handle, 1, _ =>
        {
            steps++;
            return 0;
        }, null);
        using var statements = new PreparedStatements(connection);
        using var sql = SqlSession.BeginOnReader(connection, statements, () => { });
        var userId = sql.Scalar<long>("SELECT user_id FROM players WHERE install_uuid = $uuid", ("$uuid", Player.Install));
        var dispatcher = Server.Host.Services.GetRequiredService<RequestDispatcher>();
        // Once for the statements' compiling, which is not the batch's own work; then counted.
        dispatcher.Answer(GameHomeBatch(), new GameCall(Context, sql, userId, dispatcher));
        steps = 0;
        var answer = dispatcher.Answer(GameHomeBatch(), new GameCall(Context, sql, userId, dispatcher));
        Assert.Equal(7, Assert.IsType<HomeResponse>(Assert.Single(answer.ResList!)).ChampionshipRes!.ChampionshipList!.Length);
        return steps;
    }

    /// <summary>Players of their own installations with trophies spread over the arena's classes, made before the signed-in one.</summary>
    private async Task AddPlayers(int count)
    {
        using var sql = await Context.Database.BeginAsync();
        var last = sql.Scalar<long>("SELECT MAX(user_id) FROM players");
        sql.Execute(
            """
            WITH RECURSIVE n(i) AS (SELECT $last + 1 UNION ALL SELECT i + 1 FROM n WHERE i < $last + $count)
            INSERT INTO players (user_id, install_uuid, user_code, name, tutorial_status, profile_icon_id, created_at, trophies)
            SELECT i, 'many-' || i, 'MANY' || i, 'Many', 0, 1, $made, (i * 37) % 5000 FROM n
            """,
            ("$last", last), ("$count", count), ("$made", TestServer.Start.ToUnixTimeSeconds() - 3600));
        sql.Commit();
    }
}
