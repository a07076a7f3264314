using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.DevServer.Battle;

/// <summary>
/// The player an access token belongs to; <see cref="Expired"/> when its time has passed, and
/// <see cref="Refused"/> when the call's device keeps it from the player: the detail its refusal
/// (unauthenticated) carries, the same as the game API's.
/// </summary>
public sealed record BattleCaller(long UserId, bool Expired, string? Refused = null);

/// <summary>What a player brings to a battle: the profile the other members see and the team of the chosen deck.</summary>
public sealed record BattleEntry(UserProfile Profile, BattleTeamParameter Team);

/// <summary>
/// The players behind the battle server: who an access token belongs to, and a player's profile and
/// deck. The host that runs the battle server supplies it from its player store.
/// </summary>
public interface IBattlePlayers
{
    /// <summary>The caller of a token (without "Bearer "); none for a token this server never issued.</summary>
    ValueTask<BattleCaller?> IdentifyAsync(string token, string? deviceId, CancellationToken cancellation);

    /// <summary>The player's profile and the team of the deck; none when the player has no such deck.</summary>
    ValueTask<BattleEntry?> EntryAsync(long userId, int deckId, CancellationToken cancellation);

    /// <summary>
    /// The player's entry to the championship battle of the room: the team of the deck among the
    /// championship teams of the cup's deck type; by default the player's own deck.
    /// </summary>
    ValueTask<BattleEntry?> ChampionshipEntryAsync(long userId, string roomId, int deckId, CancellationToken cancellation) => EntryAsync(userId, deckId, cancellation);

    /// <summary>Why the player may not enter a ranked battle of the championship with the team (the matchmaking error code), or 0; refused by default.</summary>
    ValueTask<int> ChampionshipRefusalAsync(long userId, int championshipId, int teamId, CancellationToken cancellation) => ValueTask.FromResult(ChampionshipRefusal.Invalid);

    /// <summary>Whether the arena is still shut to the player (in the tutorial, the account not linked); open by default.</summary>
    ValueTask<bool> IsArenaLockedAsync(long userId, CancellationToken cancellation) => ValueTask.FromResult(false);

    /// <summary>The computer deck group of the player's next fighting road battle with the team or a ghost opponent, or the matchmaking error code of a refusal; refused by default.</summary>
    ValueTask<(int ErrorCode, int DeckGroupId, bool Ghost)> FightingRoadMatchAsync(long userId, int teamId, CancellationToken cancellation) =>
        ValueTask.FromResult((FightingRoadRefusal.Refused, 0, false));

    /// <summary>Counts the player's battle in the room for the championship when it is settled.</summary>
    ValueTask CountForChampionshipAsync(string roomId, long userId, int championshipId, int teamId, CancellationToken cancellation) => ValueTask.CompletedTask;

    /// <summary>Settles a finished battle for its members and gives the result each is sent; by default the outcomes alone, granting nothing.</summary>
    ValueTask<BattleResultResponce> SettleAsync(BattleSettlementRequest battle, CancellationToken cancellation) => ValueTask.FromResult(battle.PlainResult());
}

/// <summary>The matchmaking error codes of a refused championship battle.</summary>
public static class ChampionshipRefusal
{
    public const int None = 0;
    public const int OutOfPeriod = 1;
    public const int NoLives = 2;
    public const int Invalid = 3;
}

/// <summary>The matchmaking error code of an arena match asked for while the player's arena is shut.</summary>
public static class ArenaRefusal
{
    public const int Locked = 4;
}

/// <summary>The matchmaking error code of a fighting road match the player may not fight now.</summary>
public static class FightingRoadRefusal
{
    public const int Refused = 5;
}
