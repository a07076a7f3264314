using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One banner the player owns.</summary>
[MessagePackObject]
public sealed class ProtoUserProfileBannerItemData
{
    [Key(0)] public int ProfileBannerId { get; set; }
}
