using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One profile background the player owns.</summary>
[MessagePackObject]
public sealed class ProtoUserProfileBgItemData
{
    [Key(0)] public int ProfileBgId { get; set; }
}
