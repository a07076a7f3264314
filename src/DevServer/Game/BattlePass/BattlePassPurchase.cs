using Quorin.DevServer.Content;
using Quorin.DevServer.Game.Handlers;
using Quorin.DevServer.Game.Shop;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.BattlePass;

/// <summary>
/// A pass bought in the store: the shop entry names the season's pass or EX pass. The EX pass is
/// granted only with the pass bought and every prize received (for a further lap, every paid EX
/// prize of the lap played); a new lap starts its EX BP from 0.
/// </summary>
internal static class BattlePassPurchase
{
    public const int ShopId = 8;

    /// <summary>The season's record after the grant; <paramref name="fresh"/> false (a receipt delivered again) grants nothing.</summary>
    public static ProtoBattlePassData? Grant(GameCall call, SampleShop.Product product, bool fresh)
    {
        ArgumentNullException.ThrowIfNull(product);
        var records = new BattlePassRecords(call.Sql, call.UserId);
        foreach (var season in BattlePassRules.OpenSeasons(call.Master, call.Now))
        {
            var isPass = season.ShopPurchaseDisplayIdAndroid == product.DisplayId;
            var isEx = season.ExShopPurchaseDisplayIdAndroid == product.DisplayId;
            if (!isPass && !isEx) continue;
            var row = records.Season(season.BattlePassSeasonId);
            if (fresh && isPass)
            {
                if (row.Paid) throw ShopRules.Refused("The pass is bought already.");
                records.Save(row with { Paid = true });
            }
            if (fresh && isEx)
            {
                if (!BattlePassRules.CanBuyEx(call.Master, season, row, records.Received(season.BattlePassSeasonId))) throw ShopRules.Refused("The EX pass is not on offer.");
                records.Save(row with { ExCount = row.ExCount + 1, ExBp = 0 });
            }
            return BattlePassHandler.Record(call, season, records);
        }
        return null;
    }
}
