namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// The battle hub as the client calls it: one duplex streaming call "IBattleHub/Connect" to the
/// battle server, on which these calls go out and their answers, with the room's pushed messages,
/// come back. A hub lives for one streaming call and is never reconnected.
/// </summary>
public interface IBattleHub
{
    /// <summary>Joins the room; true when the room took the player.</summary>
    Task<bool> JoinAsync(string? roomId, int battleType, int battleDeckId, BattleTeamParameter? debugFormInfo);

    /// <summary>Joins the room again after a lost connection; the logged responses after <paramref name="responceId"/>, or none when refused.</summary>
    Task<IBattleResponce[]?> ReJoinAsync(string? roomId, int battleType, int battleDeckId, int responceId);

    /// <summary>Hands one battle request to the room.</summary>
    Task RequestAsync(IBattleRequest? req);

    /// <summary>Joins the lobby in which two team mates meet.</summary>
    Task<bool> JoinLobbyAsync(string? roomId, int battleType, int battleDeckId, BattleTeamParameter? debugFormInfo);

    /// <summary>Joins the lobby again; as <see cref="ReJoinAsync"/>.</summary>
    Task<IBattleResponce[]?> ReJoinLobbyAsync(string? roomId, int battleType, int battleDeckId, int responceId);

    /// <summary>The same calls written without waiting for an answer.</summary>
    IBattleHub FireAndForget();

    /// <summary>Closes the streaming call; completes when it is closed.</summary>
    Task DisposeAsync();

    /// <summary>Completes when the streaming call has ended, for whatever reason.</summary>
    Task WaitForDisconnect();
}
