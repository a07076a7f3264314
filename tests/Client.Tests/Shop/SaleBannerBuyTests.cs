using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.ShopViewController;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// A sale banner tapped on the headless shop screen and bought from the store against the loopback
/// server, which then lists the test's refreshed products: after the result the carousel counts the
/// purchase and rebuilds, and the section goes with its tab once nothing is left on sale.
/// </summary>
public sealed class SaleBannerBuyTests : HomeModalTest, IDisposable
{
    private ProtoPurchaseDisplayData[] _after = [];

    public SaleBannerBuyTests(LoopbackApiServer server)
        : base(server)
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        MasterStoreScope.Open(MasterFixture.Body(Rows<ItemMaster>(new { ItemId = 21, ImageId = 21, MaxNum = 0, Type = BattleLogicDefine.ItemType.SmeltingStone })));
        Server.Answer = request => StoreSale.Answer(request, _after);
    }

    void IDisposable.Dispose()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Dispose();
    }

    private static ProtoPurchaseDisplayData Pack(int id, int priority, int bought = 0) => new()
    {
        ShopPurchaseDisplayId = id,
        ProductId = "arena-" + id,
        ShopId = (int)ShopManager.ShopId.ArenaPack,
        Title = "Arena pack " + id,
        PurchasePrizeItemId = 7000 + id,
        ArenaClass = 1,
        Priority = priority,
        LimitCountMax = 1,
        LimitCountNow = bought,
        LimitType = 1,
        OpenDateTime = Noon.UtcDateTime.AddDays(-1),
        CloseDateTime = Noon.UtcDateTime.AddDays(5),
        PrizeDataList = [new ProtoShopPrizeData { PrizeCategoryId = 5, PrizeValue = 21, PrizeNum = 3 }],
    };

    /// <summary>Taps the banner shown now and closes its result.</summary>
    private void Buy(ShopSaleComponentController sale)
    {
        var banner = sale.Cells[sale.PageIndex].PrefabScript!;
        Host.Tap(UITestScreen.Centre(banner.Button!.SceneObject));
        RunUntil(() => Open<ShopResultModalController>()?.PrefabScript is not null);
        Do(() => Open<ShopResultModalController>()!.Close());
    }

    [Fact]
    public void EachBannerBoughtToItsLimitLeavesTheCarouselUntilTheLastTakesTheSectionAndItsTab()
    {
        var packs = new[] { Pack(1, 2), Pack(2, 1) };
        var shop = new ShopViewController();
        Do(() =>
        {
            StoreSale.Start(packs);
            ShopManager.Ins.UpdateShopItemList(new ShopResponse { PurchaseDisplayList = packs });
            StoreFirstTab(Tab.ArenaPack);
            VlSceneManager.OpenMainUI(shop);
        });
        RunUntil(() => shop.Section(Tab.ArenaPack) is not null);
        Host.StepSeconds(0.5);
        var sale = (ShopSaleComponentController)shop.Section(Tab.ArenaPack)!;
        Assert.Equal(2, sale.BannerCount);

        _after = [Pack(1, 2, bought: 1), Pack(2, 1)];
        Buy(sale);
        RunUntil(() => sale.BannerCount == 1);
        Assert.Equal(2, sale.Cells.Single().Param!.PurchaseDisplayModel!.ShopPurchaseDisplayId);
        Assert.Same(sale, shop.Section(Tab.ArenaPack));

        _after = [Pack(1, 2, bought: 1), Pack(2, 1, bought: 1)];
        Host.StepSeconds(0.5);
        Buy(sale);
        RunUntil(() => shop.Section(Tab.ArenaPack) is null);
        Assert.DoesNotContain(Tab.ArenaPack, shop.Tabs);
    }
}
