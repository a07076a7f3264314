using MessagePack;
using Velloran.Quorin.Logic.Packet;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The resolution of a turn.</summary>
[MessagePackObject]
public sealed class TurnEndResponce : IBattleResponce
{
    /// <summary>The action order.</summary>
    [Key(1)]
    public OrderData[]? OrderDatas;

    /// <summary>Hands, next cards and special cards.</summary>
    [Key(2)]
    public Packet_CardInfo? CardInfo;

    /// <summary>The turn's actions in execution order.</summary>
    [Key(3)]
    public Packet_ActionInfo[]? ActionInfo;
}
