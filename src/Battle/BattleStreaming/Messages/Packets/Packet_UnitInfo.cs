using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The synchronised state of one unit.</summary>
[MessagePackObject]
public sealed class Packet_UnitInfo
{
    /// <summary>Where the unit stands.</summary>
    [Key(0)]
    public Packet_Location? Location;

    /// <summary>Life left.</summary>
    [Key(1)]
    public int Life;

    /// <summary>Shield left.</summary>
    [Key(2)]
    public int Shield;

    /// <summary>The unit's buff stacks.</summary>
    [Key(3)]
    public List<BuffParameter>? Buffs = [];

    /// <summary>The unit.</summary>
    [Key(4)]
    public Packet_UniqueId? UniqueId;
}
