using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One charm the player owns, or one shown for display.</summary>
[MessagePackObject]
public sealed class ProtoUserNftCharmData : IResponse
{
    [Key(0)] public long NftCharmId { get; set; }
    [Key(1)] public int Type { get; set; }
    [Key(2)] public string? SerialId { get; set; }
    /// <summary>An <see cref="NftStatus"/> value.</summary>
    [Key(3)] public int Status { get; set; }
    [Key(4)] public int CharmId { get; set; }
    [Key(5)] public int Level { get; set; }
    [Key(6)] public int LockFlg { get; set; }
    [Key(7)] public long InitialHolderUserId { get; set; }
}
