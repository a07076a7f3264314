using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The token earnings of one NFT unit.</summary>
[MessagePackObject]
public sealed class ProtoOfflineResultQuorin2
{
    [Key(0)] public long NftUnitId { get; set; }
    [Key(1)] public ProtoOfflineAddTokenData?[]? AddTokenDataList { get; set; }
}
