using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The time sales, carried as ShopTimeSaleRes of the home answer.</summary>
[MessagePackObject]
public sealed class ShopTimeSaleResponse : IResponse
{
    [Key(0)] public ProtoShopTimeSaleData?[]? ShopTimeSaleDataList { get; set; }
}
