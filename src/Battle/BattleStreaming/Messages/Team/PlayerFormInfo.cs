using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>One member's deck as the room confirms it.</summary>
[MessagePackObject]
public sealed class PlayerFormInfo
{
    /// <summary>The member's deck.</summary>
    [Key(0)]
    public BattleTeamParameter? Team;

    /// <summary>The initial life, attack and speed of each unit of the deck, in formation order.</summary>
    [Key(1)]
    public UnitStatus[]? Statuses;
}
