using System.Globalization;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Util;

namespace Velloran.Quorin;

// Test entries for the developer tools; no game screen makes them.
public sealed partial class ShopPurchaseDisplayModel
{
    private const int ArenaRankupSaleImageBase = 106999;

    /// <summary>Replaces the record with a rank-up sale of the arena class, open for 72 hours from 15 June 2023.</summary>
    public void CreateArenaRankupSaleData(int arenaClass)
    {
        var open = new DateTime(2023, 6, 15, 0, 0, 0, DateTimeKind.Utc);
        _protoPurchaseDisplayData = new ProtoPurchaseDisplayData
        {
            ProductId = "TEST",
            ShopId = 1,
            Priority = arenaClass * 1000,
            OpenDateTime = open,
            CloseDateTime = open.AddHours(72),
            ArenaClass = arenaClass,
            LimitType = 1,
            PriceValue = 100,
            LimitCountNow = 0,
            LimitCountMax = 1,
            ImageId = arenaClass + ArenaRankupSaleImageBase,
            Title = string.Format(CultureInfo.InvariantCulture, "アリーナランクアップ {0} セールのテスト", arenaClass),
        };
    }

    public void Debug_ArenaRankupSale_ImageId()
    {
        if (_protoPurchaseDisplayData != null) _protoPurchaseDisplayData.ImageId = ArenaClass + ArenaRankupSaleImageBase;
    }

    /// <summary>Puts the entry on sale, closing 50 seconds from now.</summary>
    public void DebugCreateSale()
    {
        if (_protoPurchaseDisplayData == null) return;
        _protoPurchaseDisplayData.PriceDiscountValue = 100;
        _protoPurchaseDisplayData.CloseDateTime = VlUtil.UtcNowDateTime.AddSeconds(50);
    }
}
