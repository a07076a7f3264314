/*
 * Prices one chest for one class as a list of token entries, so a box can cost several tokens at
 * once.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The price of one NFT box.</summary>
[MessagePackObject]
public sealed class ProtoNftBoxCost
{
    [Key(0)] public int AreanaClass { get; set; }
    [Key(1)] public int TreasureChestId { get; set; }
    [Key(2)] public ProtoUserTokenData?[]? Cost { get; set; }
}
