using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The fighting road's ghost opponent.</summary>
[MessagePackObject]
public sealed class FightingRoadGhostDeckResponse : IResponse
{
    [Key(0)] public string? Name { get; set; }
    [Key(1)] public ProtoBattleUnitFormation?[]? UnitList { get; set; }
    [Key(2)] public int FightingRoadGhostCpuId { get; set; }

    /// <summary>The opponent's battle team built from <see cref="UnitList"/>.</summary>
    public BattleTeamParameter ToBattleTeam() => ProtoBattleUnitFormation.ToBattleTeam(UnitList);
}
