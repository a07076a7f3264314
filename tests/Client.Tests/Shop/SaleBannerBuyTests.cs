using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.UISystem;
using Velloran.Quorin;
using VlPkg.UISystem;
using static Velloran.Quorin.ShopViewController;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// A sale banner tapped on the headless shop screen and bought from the store against the loopback
/// server, which then lists the test's refreshed products: after the result the carousel counts the
/// purchase and rebuilds, and the section goes with its tab once nothing is left on sale.
/// </summary>
public sealed class SaleBannerBuyTests : StoreSaleTest
{
    private const int Arena = (int)ShopManager.ShopId.ArenaPack;

    public SaleBannerBuyTests(LoopbackApiServer server)
        : base(server)
    {
    }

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
        var shop = OpenShop(Tab.ArenaPack, Pack(1, Arena, arenaClass: 1, priority: 2), Pack(2, Arena, arenaClass: 1, priority: 1));
        Host.StepSeconds(0.5);
        var sale = (ShopSaleComponentController)shop.Section(Tab.ArenaPack)!;
        Assert.Equal(2, sale.BannerCount);

        After = [Pack(1, Arena, bought: 1, arenaClass: 1, priority: 2), Pack(2, Arena, arenaClass: 1, priority: 1)];
        Buy(sale);
        RunUntil(() => sale.BannerCount == 1);
        Assert.Equal(2, sale.Cells.Single().Param!.PurchaseDisplayModel!.ShopPurchaseDisplayId);
        Assert.Same(sale, shop.Section(Tab.ArenaPack));

        After = [Pack(1, Arena, bought: 1, arenaClass: 1, priority: 2), Pack(2, Arena, bought: 1, arenaClass: 1, priority: 1)];
        Host.StepSeconds(0.5);
        Buy(sale);
        RunUntil(() => shop.Section(Tab.ArenaPack) is null);
        Assert.DoesNotContain(Tab.ArenaPack, shop.Tabs);
    }
}
