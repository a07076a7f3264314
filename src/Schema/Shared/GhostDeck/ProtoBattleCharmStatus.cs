using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One charm of a ghost unit.</summary>
[MessagePackObject]
public sealed class ProtoBattleCharmStatus
{
    [Key(0)] public int CharmId { get; set; }
    [Key(1)] public int Lv { get; set; }
}
