using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The charms of a bulk burn.</summary>
[MessagePackObject]
public sealed class NftCharmBulkBurn
{
    [Key(0)] public long[]? NftCharmIdList { get; set; }
}
