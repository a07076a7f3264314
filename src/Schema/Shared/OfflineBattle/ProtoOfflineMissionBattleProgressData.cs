using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Progress of one in-battle mission condition, copied one to one from the battle's end data.</summary>
[MessagePackObject]
public sealed class ProtoOfflineMissionBattleProgressData
{
    [Key(0)] public int MissionBattleId { get; set; }
    [Key(1)] public int CompleteValue { get; set; }
}
