using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The weapons of a bulk burn.</summary>
[MessagePackObject]
public sealed class NftWeaponBulkBurn
{
    [Key(0)] public long[]? NftWeaponIdList { get; set; }
}
