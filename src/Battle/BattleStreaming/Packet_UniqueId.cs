using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A unit's battle-wide unique id as it travels in messages and set-up records.</summary>
[MessagePackObject]
public class Packet_UniqueId
{
    [Key(0)]
    public int UniqueId;

    public bool Match(Packet_UniqueId? other) => other is not null && other.UniqueId == UniqueId;
}
