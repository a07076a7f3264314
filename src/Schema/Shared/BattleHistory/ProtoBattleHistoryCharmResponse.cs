using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One charm of a unit in a battle summary.</summary>
[MessagePackObject]
public sealed class ProtoBattleHistoryCharmResponse
{
    [Key(0)] public long CharmId { get; set; }
    [Key(1)] public int Level { get; set; }
}
