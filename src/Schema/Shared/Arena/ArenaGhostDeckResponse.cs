using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The arena ghost opponent's team.</summary>
[MessagePackObject]
public sealed class ArenaGhostDeckResponse : IResponse
{
    [Key(0)] public string? Name { get; set; }
    [Key(1)] public ProtoBattleUnitFormation?[]? UnitList { get; set; }
    [Key(2)] public int ArenaGhostCpuId { get; set; }

    /// <summary>The opponent's battle team built from <see cref="UnitList"/>.</summary>
    public BattleTeamParameter ToBattleTeam() => ProtoBattleUnitFormation.ToBattleTeam(UnitList);
}
