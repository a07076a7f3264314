using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A reserved summon that enters the grid at this turn's begin.</summary>
[MessagePackObject]
public sealed class Packet_SummonAppearanceInfo
{
    /// <summary>The summon.</summary>
    [Key(0)]
    public Packet_UniqueId? UniqueId;
}
