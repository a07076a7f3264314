using System.Globalization;
using Grpc.Net.Client;
using Quorin.Battle.Tests.Fixtures;
using Quorin.DevServer.Battle;
using Quorin.DevServer.Tests.Battle;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.Benchmarks;

/// <summary>
/// The battle server alone on loopback, as its tests start it, with players of the fixture's three-unit team
/// and one channel to its hub that opens as many connections as its calls need; and the settings the battle
/// server benchmarks read from the environment.
/// </summary>
internal sealed class BattleServerOnLoopback : IAsyncDisposable
{
    private BattleServerOnLoopback(BattleTestHost server, TestPlayers players, string nodeId)
    {
        Server = server;
        Players = players;
        NodeId = nodeId;
        Channel = GrpcChannel.ForAddress(server.HubAddress, new GrpcChannelOptions
        {
            HttpHandler = new SocketsHttpHandler { EnableMultipleHttp2Connections = true },
            DisposeHttpClient = true,
        });
    }

    public BattleTestHost Server { get; }

    public TestPlayers Players { get; }

    public string NodeId { get; }

    public GrpcChannel Channel { get; }

    /// <summary>How long a measurement lasts: QUORIN_BENCHMARK_SECONDS, 10 by default.</summary>
    public static TimeSpan Period =>
        TimeSpan.FromSeconds(double.TryParse(Environment.GetEnvironmentVariable("QUORIN_BENCHMARK_SECONDS"), CultureInfo.InvariantCulture, out var s) ? s : 10);

    /// <summary>A count from the environment variable, else the fallback.</summary>
    public static int Count(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), CultureInfo.InvariantCulture, out var count) ? count : fallback;

    public static async Task<BattleServerOnLoopback> StartAsync()
    {
        var players = new TestPlayers(() => new BattleTeamParameter { Formations = BattleContent.ThreeUnits() });
        var options = new BattleServerOptions { Master = BattleContent.Create(), AbandonAfter = TimeSpan.FromSeconds(1) };
        return new BattleServerOnLoopback(await BattleTestHost.StartAsync(options, players), players, options.NodeId);
    }

    public async ValueTask DisposeAsync()
    {
        Channel.Dispose();
        await Server.DisposeAsync();
    }
}
