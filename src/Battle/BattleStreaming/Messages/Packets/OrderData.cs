using MessagePack;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>One entry of the action order.</summary>
[MessagePackObject]
public sealed class OrderData
{
    /// <summary>The acting unit's side.</summary>
    [Key(0)]
    public BattleLogicDefine.eTeam Team;

    /// <summary>Its cell, 0 to 8.</summary>
    [Key(1)]
    public int CellIndex;

    /// <summary>The cards selected for it this turn.</summary>
    [Key(2)]
    public CardInfo[]? SelectedCards;

    /// <summary>Its action gauge value, which orders the entries.</summary>
    [Key(3)]
    public int ATB;

    /// <summary>The unit.</summary>
    [Key(4)]
    public Packet_UniqueId? UniqueId;
}
