using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Asks for the shop lists, and in the same call exchanges one shop entry or rerolls the daily sale.</summary>
[MessagePackObject]
public sealed class ShopRequest : IRequest
{
    [Key(0)] public int ShopId { get; set; }
    [Key(1)] public int RequestBf { get; set; }
    [Key(2)] public int ShopExchangeDisplayId { get; set; }
    [Key(3)] public int Idx { get; set; }
    [Key(4)] public long VirtualCurrencyExchangeRateId { get; set; }

    [Flags]
    public enum RequestFlg
    {
        ShopPurchaseList = 1,
        ShopExchangeList = 2,
        Exchange = 4,
        DailyReroll = 8,
        ShopPurchaseItemList = 16,
    }
}
