using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A team mate's join of a 2-versus-2 lobby, given by the room's host.</summary>
[MessagePackObject]
public sealed class JoinLobbyRequest : IBattleRequest
{
    /// <summary>The joining mate.</summary>
    [Key(0)]
    public UserProfile? UserProfile;

    /// <summary>The mate's deck.</summary>
    [Key(1)]
    public BattleTeamParameter? BattleDeck;
}
