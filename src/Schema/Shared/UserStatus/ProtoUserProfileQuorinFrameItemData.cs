using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One unit frame the player owns.</summary>
[MessagePackObject]
public sealed class ProtoUserProfileQuorinFrameItemData
{
    [Key(0)] public int ProfileQuorinFrameId { get; set; }
}
