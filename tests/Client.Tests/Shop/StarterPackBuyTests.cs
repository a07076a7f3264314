using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.ShopViewController;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// Packs of the starter pack tabs bought on the headless shop screen against the loopback server:
/// each pack sells once; after a purchase the shop answers with the test's refreshed list.
/// </summary>
public sealed class StarterPackBuyTests : HomeModalTest, IDisposable
{
    private readonly MessageTextScope _texts;
    private ProtoPurchaseDisplayData[] _after = [];

    public StarterPackBuyTests(LoopbackApiServer server)
        : base(server)
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        MasterStoreScope.Open(
            MasterFixture.Body(Rows<ItemMaster>(new { ItemId = 3, ImageId = 3, MaxNum = 0, Type = BattleLogicDefine.ItemType.Gold }, new { ItemId = 21, ImageId = 21, MaxNum = 0, Type = BattleLogicDefine.ItemType.SmeltingStone })),
            MasterFixture.Body(Rows<FungibleTokenMaster>(new { FungibleTokenId = 1, ImageId = 1 }, new { FungibleTokenId = 2, ImageId = 2 })));
        Server.Answer = request => StoreSale.Answer(request, _after);
        _texts = new MessageTextScope(new Dictionary<string, string> { ["SHOP_RESULT_MSG_1"] = "You bought {0}.", ["SHOP_RESULT_TITLE"] = "Thank you" });
    }

    void IDisposable.Dispose()
    {
        _texts.Dispose();
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Dispose();
    }

    private static ProtoPurchaseDisplayData Pack(int id, int shopId, int bought = 0) => new()
    {
        ShopPurchaseDisplayId = id,
        ProductId = "pack-" + id,
        ShopId = shopId,
        Title = "Pack " + id,
        PurchasePrizeItemId = 6000 + id,
        LimitCountMax = 1,
        LimitCountNow = bought,
        LimitType = 1,
        OpenDateTime = Noon.UtcDateTime.AddDays(-1),
        CloseDateTime = Noon.UtcDateTime.AddDays(5),
        PrizeDataList = [new ProtoShopPrizeData { PrizeCategoryId = 5, PrizeValue = 21, PrizeNum = 3 }],
    };

    private ShopViewController OpenShop(Tab tab, params ProtoPurchaseDisplayData[] packs)
    {
        var shop = new ShopViewController();
        Do(() =>
        {
            StoreSale.Start(packs);
            ShopManager.Ins.UpdateShopItemList(new ShopResponse { PurchaseDisplayList = packs });
            ShopViewController.StoreFirstTab(tab);
            VlSceneManager.OpenMainUI(shop);
        });
        RunUntil(() => shop.Section(tab) is not null);
        return shop;
    }

    private static (string Title, string Message)? MessageDialog =>
        VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false)?.PrefabScript is { } view ? (view.Title?.text ?? "", view.Message?.text ?? "") : null;

    [Fact]
    public void AMonthlyPackBoughtShowsTheMessageNamingItInsteadOfTheResultAndItsCloseRemovesTheTab()
    {
        var shop = OpenShop(Tab.MonthlyLoginBonus, Pack(1, 23));
        var section = (ShopStarterPackComponentController)shop.Section(Tab.MonthlyLoginBonus)!;

        Do(section.Cells.Single().GoldCheck);
        RunUntil(() => MessageDialog is not null);

        Assert.Equal(("Thank you", "You bought Pack 1."), MessageDialog);
        Assert.Null(Open<ShopResultModalController>());
        Do(() => VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false)!.Close());
        RunUntil(() => shop.Section(Tab.MonthlyLoginBonus) is null);
    }

    [Fact]
    public void ABoughtSpecialStarterPackStaysWhileTheRefreshedListHoldsItAndTheSectionGoesWithAnEmptyList()
    {
        var shop = OpenShop(Tab.SpecialStarterPack, Pack(1, 25), Pack(2, 25));
        var section = (ShopSpecialStarterPackComponentController)shop.Section(Tab.SpecialStarterPack)!;
        _after = [Pack(1, 25, bought: 1), Pack(2, 25)];

        Buy(section.Cells[0]);

        RunUntil(() => section.Cells.Count == 2 && section.Cells[0].GetLimitCount() == 0);
        Assert.Equal([1, 2], section.Cells.Select(c => c.Param!.PurchaseDisplayModel!.ShopPurchaseDisplayId));
        Assert.Same(section, shop.Section(Tab.SpecialStarterPack));

        _after = [];
        Buy(section.Cells[1]);
        RunUntil(() => shop.Section(Tab.SpecialStarterPack) is null);
    }

    /// <summary>Taps the pack and closes its result.</summary>
    private void Buy(ShopStarterPackItemComponentController cell)
    {
        var closes = Received<ShopRequest>().Count;
        Do(cell.GoldCheck);
        RunUntil(() => Open<ShopResultModalController>()?.PrefabScript is not null && Received<ShopRequest>().Count > closes);
        Do(() => Open<ShopResultModalController>()!.Close());
    }
}
