using System.Collections.Concurrent;
using Quorin.DevServer.Battle;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.DevServer.Tests.Battle;

/// <summary>Players known by token, each with one deck (id 1) of the given team.</summary>
internal sealed class TestPlayers(Func<BattleTeamParameter> team) : IBattlePlayers
{
    public const int DeckId = 1;

    private readonly ConcurrentDictionary<string, BattleCaller> _tokens = new();

    /// <summary>Gives the player a token ("token" and the user id) and returns it.</summary>
    public string Add(long userId, bool expired = false)
    {
        var token = "token" + userId;
        _tokens[token] = new BattleCaller(userId, expired);
        return token;
    }

    public void Renew(long userId) => _tokens["token" + userId] = new BattleCaller(userId, false);

    public ValueTask<BattleCaller?> IdentifyAsync(string token, string? deviceId, CancellationToken cancellation) =>
        ValueTask.FromResult(_tokens.TryGetValue(token, out var caller) ? caller : null);

    /// <summary>How long a player's entry takes to read, as on a busy server.</summary>
    public TimeSpan EntryDelay { get; set; }

    public async ValueTask<BattleEntry?> EntryAsync(long userId, int deckId, CancellationToken cancellation)
    {
        if (EntryDelay > TimeSpan.Zero) await Task.Delay(EntryDelay, cancellation);
        return deckId == DeckId ? new BattleEntry(new UserProfile { UserId = userId, UserName = "player" + userId, UserRank = 1 }, team()) : null;
    }

    /// <summary>Every player is admitted to every championship with its deck.</summary>
    public ValueTask<int> ChampionshipRefusalAsync(long userId, int championshipId, int teamId, CancellationToken cancellation) =>
        ValueTask.FromResult(teamId == DeckId ? ChampionshipRefusal.None : ChampionshipRefusal.Invalid);
}
