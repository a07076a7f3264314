using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One profile icon the player owns, or the icon chosen in UserStatusRequest.</summary>
[MessagePackObject]
public sealed class ProtoUserProfileIconItemData
{
    [Key(0)] public int ProfileIconId { get; set; }
    [Key(1)] public int Condition1 { get; set; }
    [Key(2)] public int Condition2 { get; set; }
    [Key(3)] public int ProfileIconFrameId { get; set; }
}
