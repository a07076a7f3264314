using Quorin.DevServer.Content;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Shop;

/// <summary>
/// The time sales the home answer announces: every time-sale product on sale now that the player
/// has not bought up to its limit. An announcement's id is new for each day of the sale, so that a
/// daily sale is announced again the next day.
/// </summary>
internal static class TimeSales
{
    private static readonly DateTime FirstDay = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private const long DaysPerProduct = 100_000;

    public static ShopTimeSaleResponse Answer(GameCall call)
    {
        var shop = call.Server.Content.Shop;
        var day = (long)(call.Now.UtcDateTime.Date - FirstDay).TotalDays;
        return new ShopTimeSaleResponse
        {
            ShopTimeSaleDataList = [.. shop.Products
                .Where(p => p.ShopId == SampleShop.TimeSaleShopId && ShopRules.IsOpen(call, p) && !ShopRules.IsSoldOut(call, p))
                .Select(p =>
                {
                    var (from, until) = shop.WindowOf(p, call.Now);
                    return new ProtoShopTimeSaleData
                    {
                        ShopPurchaseDisplayId = p.DisplayId,
                        OpenDateTime = from,
                        CloseDateTime = until,
                        UserShopTimeSaleViewId = (p.DisplayId * DaysPerProduct) + day,
                    };
                })],
        };
    }
}
