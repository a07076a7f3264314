using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One skill card of a ghost unit.</summary>
[MessagePackObject]
public sealed class ProtoBattleCardStatus
{
    [Key(0)] public int CardId { get; set; }
    [Key(1)] public int Lv { get; set; }
}
