/*
 * Brings two players from matchmaking to the first turn so that a test can begin in a running
 * battle. StartAsync is the only way in, as the constructor is private, and it takes each stage in
 * order: match, join, ready, start. The caller owns the result and must dispose it to close both
 * wires.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.DevServer.Tests.Battle;

/// <summary>Two signed-in players matched into one hub room, joined, ready and into the battle's first turn; the first to join sits on team Player.</summary>
internal sealed class StartedHubBattle : IAsyncDisposable
{
    private StartedHubBattle(string room, HubWire first, HubWire second, JoinResponce joined, TurnBeginInfoResponce begin) =>
        (Room, First, Second, Joined, Begin) = (room, first, second, joined, begin);

    public string Room { get; }

    public HubWire First { get; }

    public HubWire Second { get; }

    public JoinResponce Joined { get; }

    public TurnBeginInfoResponce Begin { get; }

    public static async Task<StartedHubBattle> StartAsync(Uri server, string firstToken, string secondToken)
    {
        // The room id comes from the first player's match, and both wires join with it, so the
        // second match must land in that same room.
        var room = await Matchmaking.Match(server, firstToken);
        await Matchmaking.Match(server, secondToken);
        var a = new HubWire(server, firstToken);
        var b = new HubWire(server, secondToken);
        Assert.True(await a.Join(room));
        Assert.True(await b.Join(room));
        // Progress is watched on the first wire alone; Joined and Begin are therefore the answers
        // that player received.
        var joined = await HubWire.Until(() => a.Responses.OfType<JoinResponce>().FirstOrDefault(j => j.Profiles!.Length == 2));
        await a.Request(new MatchingReadyRequest());
        await b.Request(new MatchingReadyRequest());
        await HubWire.Until(() => a.Responses.OfType<MatchingReadyResponce>().FirstOrDefault(r => r.IsComp));
        await a.Request(new BattleStartRequest());
        await b.Request(new BattleStartRequest());
        var begin = await HubWire.Until(() => a.Responses.OfType<TurnBeginInfoResponce>().FirstOrDefault());
        return new StartedHubBattle(room, a, b, joined, begin);
    }

    public async ValueTask DisposeAsync()
    {
        await First.DisposeAsync();
        await Second.DisposeAsync();
    }
}
