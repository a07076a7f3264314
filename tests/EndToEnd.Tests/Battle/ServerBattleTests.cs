/*
 * Runs battles between separately loaded game clients against one in-process server and compares
 * what each client reports. Each test gets a server and data folder of its own, signs players in,
 * describes every client in a BotOrder and starts them through IsolatedClients.Run. Play does this
 * for the plain battles, while the HUD and tag matching tests build their own orders. The reports'
 * logged answers are then compared from the point where the room was full, through FromFullRoom
 * and Id.
 */
using System.Globalization;
using Quorin.DevServer.Hosting;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.EndToEnd.Tests.Battle;

/// <summary>
/// Whole game clients on the development server over loopback gRPC: players signed in at its login
/// server, matched by its matchmaking and playing on its battle hub with the teams it holds for them.
/// </summary>
public sealed class ServerBattleTests : IAsyncLifetime
{
    private const int TimeoutSeconds = 120;

    /// <summary>
    /// xUnit makes a new instance for each test, so no two tests share this folder.
    /// </summary>
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("quorin-battle-e2e-").FullName;
    private DevServerHost _server = null!;

    private static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "SampleContent");

    public async Task InitializeAsync() => _server = await DevServerHost.StartAsync(new DevServerOptions { Time = RunClock.Time, DataFolder = _dataFolder, ContentFolder = ContentFolder });

    /// <summary>
    /// The server goes first because the folder being deleted is the one it keeps its data in.
    /// </summary>
    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        Directory.Delete(_dataFolder, recursive: true);
    }

    [EngineFact]
    public async Task Two_matched_clients_play_a_whole_one_versus_one_battle()
    {
        var reports = await Play(0, 2);

        Assert.All(reports, r => Assert.Null(r.Failure));
        // Sorted because either client may win; a draw fails here, while the tag battle below
        // accepts one when all four report it.
        Assert.Equal(["Lose", "Win"], reports.Select(r => r.Result).Order());
        Assert.Equal(FromFullRoom(reports[0]), FromFullRoom(reports[1]));
        Assert.Contains(reports[0].Logged, l => l.EndsWith(nameof(BattleEndResponce), StringComparison.Ordinal));
    }

    [EngineFact]
    public async Task Four_matched_clients_play_a_whole_two_versus_two_tag_battle()
    {
        var reports = await Play(20, 4);

        Assert.All(reports, r => Assert.Null(r.Failure));
        var results = reports.Select(r => r.Result).ToArray();
        Assert.True(results.Order().SequenceEqual(["Lose", "Lose", "Win", "Win"]) || results.All(r => r == "Draw"), string.Join(", ", results));
        Assert.All(reports, r => Assert.Equal(FromFullRoom(reports[0]), FromFullRoom(r)));
    }

    [EngineFact]
    public async Task A_client_cut_off_mid_battle_rejoins_and_applies_the_answers_it_missed_in_order()
    {
        var reports = await Play(0, 2, cutAtTurn: 2);

        Assert.All(reports, r => Assert.Null(r.Failure));
        var (cut, other) = (reports[0], reports[1]);
        Assert.True(cut.Rejoined);
        Assert.Equal(FromFullRoom(other), FromFullRoom(cut));
        var ids = cut.Logged.Select(Id).Distinct().ToArray();
        // Distinct keeps the first of each repeated id in logged order, so 3, 4, 4, 5 becomes 3,
        // 4, 5 and equals the range of three from 3; a gap or a late answer breaks the match.
        Assert.Equal(Enumerable.Range(ids[0], ids.Length), ids);
        Assert.Contains(cut.Logged, l => l.EndsWith(nameof(BattleEndResponce), StringComparison.Ordinal));
    }

    [EngineFact]
    public async Task The_other_client_aiming_through_its_hud_at_an_opposite_cell_sends_the_masters_team()
    {
        var (master, other) = (await SignIn(), await SignIn());
        // Both orders carry this one path, the first to announce its match and the second to wait
        // for it, because the test needs the first client to be the room's master.
        var gate = Path.Combine(_dataFolder, "master-matched");
        var orders = new[]
        {
            new BotOrder(_server.Address.ToString(), ContentFolder, master.UserId, master.Token, 0, 1, 0, TimeoutSeconds, StopAfterTurns: 1, AnnounceMatch: gate),
            new BotOrder(_server.Address.ToString(), ContentFolder, other.UserId, other.Token, 0, 2, 0, TimeoutSeconds, ThroughHud: true, AwaitMatch: gate),
        };

        var reports = await Task.WhenAll(orders.Select(IsolatedClients.Run));

        Assert.All(reports, r => Assert.Null(r.Failure));
        var aimed = reports[1].Aimed!.Split(' ');
        // Aimed reads like "other Enemy 1"; the cell is left out because the HUD player takes
        // whichever lit cell comes first.
        Assert.Equal(["other", "Enemy"], aimed[..2]);
        // The screen shows the other client's opponent on the enemy side; in the room that is the master's team.
        Assert.Equal("Player", reports[1].Played!.Split(' ')[0]);
    }

    [EngineFact]
    public async Task Two_random_lobby_mates_through_the_tag_matching_screen_meet_computer_opponents_and_battle()
    {
        var mates = await Task.WhenAll(SignIn(), SignIn());
        var orders = mates.Select(m => new BotOrder(_server.Address.ToString(), ContentFolder, m.UserId, m.Token, 22, (int)m.UserId, 0, TimeoutSeconds,
            StopAfterTurns: 1, ThroughTagMatching: true));

        var reports = await Task.WhenAll(orders.Select(IsolatedClients.Run));

        // Joins the failures of both clients into the message, since one client's failure often
        // explains the other's.
        Assert.True(reports.All(r => r.Failure is null), string.Join(Environment.NewLine + Environment.NewLine, reports.Select(r => r.Failure)));
        Assert.All(reports, r => Assert.Equal("stopped", r.Result));
        // Both mates and the two computer players the host seated, the same room for both.
        Assert.All(reports, r => Assert.Equal([1L, 2L, .. mates.Select(m => m.UserId).Order()], r.FullRoom!.Order()));
        // Compared unsorted, so both clients must also list the members in the same order.
        Assert.Equal(reports[0].FullRoom, reports[1].FullRoom);
    }

    /// <summary>
    /// Only the first player gets cutAtTurn, and the reports keep the order of the players, so
    /// reports[0] is the client that was cut.
    /// </summary>
    private async Task<BotReport[]> Play(int battleType, int players, int cutAtTurn = 0)
    {
        var signedIn = await Task.WhenAll(Enumerable.Range(0, players).Select(_ => SignIn()));
        var orders = signedIn.Select((player, i) => new BotOrder(
            _server.Address.ToString(), ContentFolder, player.UserId, player.Token, battleType, (int)player.UserId, i == 0 ? cutAtTurn : 0, TimeoutSeconds));
        // The orders are a lazy query that must be enumerated only once: WhenAll does so, starting
        // every client before waiting for any.
        return await Task.WhenAll(orders.Select(IsolatedClients.Run));
    }

    private Task<(string Token, long UserId)> SignIn() => DevServerSignIn.NewPlayer(_server.Address);

    /// <summary>The answers from the join that filled the room on: every member applies the same ones from there.</summary>
    private static string[] FromFullRoom(BotReport report)
    {
        // Clients that join earlier log more joins, so the last one marks the common start: with
        // joins at 3 and 4, the answers from 4 on are kept. A log without a join throws.
        var full = Id(report.Logged.Last(l => l.EndsWith(nameof(JoinResponce), StringComparison.Ordinal)));
        return [.. report.Logged.Where(l => Id(l) >= full)];
    }

    private static int Id(string logged) => int.Parse(logged.Split(' ')[0], CultureInfo.InvariantCulture);
}
