using MessagePack;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A cell of a team's grid.</summary>
[MessagePackObject]
public sealed class Packet_Location
{
    /// <summary>The team.</summary>
    [Key(0)]
    public BattleLogicDefine.eTeam Team;

    /// <summary>The cell index, 0 to 8.</summary>
    [Key(1)]
    public int Cell;
}
