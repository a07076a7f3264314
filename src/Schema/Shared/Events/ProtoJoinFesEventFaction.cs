using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The answer to a festival faction join; it has no fields.</summary>
[MessagePackObject]
public sealed class ProtoJoinFesEventFaction
{
}
