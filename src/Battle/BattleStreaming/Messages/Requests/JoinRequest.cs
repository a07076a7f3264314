using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// A player joins the room with a profile and a deck; the room's host gives it to the room for each member that
/// joins.
/// </summary>
[MessagePackObject]
public sealed class JoinRequest : IBattleRequest
{
    /// <summary>The joining player.</summary>
    [Key(0)]
    public UserProfile? UserProfile;

    /// <summary>The player's deck.</summary>
    [Key(1)]
    public BattleTeamParameter? BattleDeck;

    /// <summary>The opponent plays a revenge match.</summary>
    [Key(2)]
    public bool IsTargetRevenge;

    /// <summary>The opponent's current token pool value.</summary>
    [Key(3)]
    public decimal TargetTokenPoolCurrentValue;
}
