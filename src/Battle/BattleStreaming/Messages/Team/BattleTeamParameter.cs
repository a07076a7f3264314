using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// One player's deck as the battle room receives it: the formations of the team members and an optional reserve
/// unit.
/// </summary>
[MessagePackObject]
public sealed class BattleTeamParameter
{
    /// <summary>The deck's units with their equipment, one entry per team member, in the team's member order.</summary>
    [Key(0)]
    public BattleFormationParameter[]? Formations;

    /// <summary>The optional reserve unit; null when the deck has none.</summary>
    [Key(1)]
    public BattleFormationParameter? ReserveUnit;

    /// <summary>A new deck with a new formation array of the same formations and the same reserve unit.</summary>
    public BattleTeamParameter Copy() => new() { Formations = Formations is null ? null : [.. Formations], ReserveUnit = ReserveUnit };

    public bool IsValidReserveUnit() => ReserveUnit?.Unit is { UnitId: > 0 };
}
