using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The parameters of a festival faction join.</summary>
[MessagePackObject]
public sealed class JoinFesEventFaction
{
    [Key(0)] public int JoinFesEventFactionId { get; set; }
}
