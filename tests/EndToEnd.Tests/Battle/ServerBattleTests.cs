using Quorin.Client.Tests.Battle;
using Quorin.DevServer.Battle;
using Quorin.DevServer.Tests.Battle;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;

namespace Quorin.EndToEnd.Tests.Battle;

/// <summary>Whole game clients, matched by the battle server and playing on it over loopback gRPC.</summary>
public sealed class ServerBattleTests : IAsyncLifetime
{
    private const int TimeoutSeconds = 120;

    private readonly TestPlayers _players = new(BattleContentTables.Team);
    private BattleTestHost _server = null!;

    public async Task InitializeAsync() => _server = await BattleTestHost.StartAsync(new BattleServerOptions { Master = new MasterBattleLookups(Master()) }, _players);

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public async Task Two_matched_clients_play_a_whole_one_versus_one_battle()
    {
        var reports = await Play(0, [101, 102]);

        Assert.All(reports, r => Assert.Null(r.Failure));
        Assert.Equal(["Lose", "Win"], reports.Select(r => r.Result).Order());
        Assert.Equal(FromFullRoom(reports[0]), FromFullRoom(reports[1]));
        Assert.Contains(reports[0].Logged, l => l.EndsWith(nameof(BattleEndResponce), StringComparison.Ordinal));
        Assert.Equal(0, await RoomsLeft());
    }

    [Fact]
    public async Task Four_matched_clients_play_a_whole_two_versus_two_tag_battle()
    {
        var reports = await Play(20, [201, 202, 203, 204]);

        Assert.All(reports, r => Assert.Null(r.Failure));
        var results = reports.Select(r => r.Result).ToArray();
        Assert.True(results.Order().SequenceEqual(["Lose", "Lose", "Win", "Win"]) || results.All(r => r == "Draw"), string.Join(", ", results));
        Assert.All(reports, r => Assert.Equal(FromFullRoom(reports[0]), FromFullRoom(r)));
        Assert.Equal(0, await RoomsLeft());
    }

    [Fact]
    public async Task A_client_cut_off_mid_battle_rejoins_and_applies_the_answers_it_missed_in_order()
    {
        var reports = await Play(0, [301, 302], cutAtTurn: 2);

        Assert.All(reports, r => Assert.Null(r.Failure));
        var (cut, other) = (reports[0], reports[1]);
        Assert.True(cut.Rejoined);
        Assert.Equal(FromFullRoom(other), FromFullRoom(cut));
        var ids = cut.Logged.Select(Id).Distinct().ToArray();
        Assert.Equal(Enumerable.Range(ids[0], ids.Length), ids);
        Assert.Contains(cut.Logged, l => l.EndsWith(nameof(BattleEndResponce), StringComparison.Ordinal));
    }

    /// <summary>The answers from the join that filled the room on: every member applies the same ones from there.</summary>
    private static string[] FromFullRoom(BotReport report)
    {
        var full = Id(report.Logged.Last(l => l.EndsWith(nameof(JoinResponce), StringComparison.Ordinal)));
        return [.. report.Logged.Where(l => Id(l) >= full)];
    }

    private static int Id(string logged) => int.Parse(logged.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);

    private async Task<BotReport[]> Play(int battleType, long[] users, int cutAtTurn = 0)
    {
        var orders = users.Select((user, i) => new BotOrder(
            _server.HubAddress.ToString(), _server.WebAddress.ToString(), user, _players.Add(user), battleType, (int)user, i == 0 ? cutAtTurn : 0, TimeoutSeconds));
        return await Task.WhenAll(orders.Select(IsolatedClients.Run));
    }

    private async Task<int> RoomsLeft()
    {
        for (var i = 0; i < 100 && _server.RoomCount > 0; i++) await Task.Delay(50);
        return _server.RoomCount;
    }

    private static MemoryDatabase Master() => new(MemoryDatabaseBinary.Assemble(BattleContentTables.All.Select(rows =>
    {
        var recordType = rows.GetType().GetElementType()!;
        var table = MemoryDatabase.GetMetaDatabase().GetTableInfos().Single(info => info.RecordType == recordType);
        return KeyValuePair.Create(table.DbName, Quorin.Client.Tests.MasterData.MasterRows.Body(recordType, rows.Cast<object>()));
    })));
}
