using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One badge the player owns.</summary>
[MessagePackObject]
public sealed class ProtoUserProfileBadgeItemData
{
    [Key(0)] public int ProfileBadgeId { get; set; }
}
