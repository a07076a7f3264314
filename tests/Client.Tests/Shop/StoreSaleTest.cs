/*
 * Base for tests that buy store products on the shop screen. The constructor opens master rows for
 * two items and two tokens and has the server answer through StoreSale. A test opens the screen
 * with OpenShop, sets After before buying, and then waits for the screen to follow the new list.
 * Master data is shared state, so it is reset both before and after a test.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.ShopViewController;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// Store products bought on the headless shop screen against the loopback server: each pack sells
/// once (3 smelting stones); after a purchase the shop answers with the test's refreshed list.
/// </summary>
public abstract class StoreSaleTest : HomeModalTest, IDisposable
{
    protected StoreSaleTest(LoopbackApiServer server)
        : base(server)
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        MasterStoreScope.Open(
            MasterFixture.Body(Rows<ItemMaster>(new { ItemId = 3, ImageId = 3, MaxNum = 0, Type = BattleLogicDefine.ItemType.Gold }, new { ItemId = 21, ImageId = 21, MaxNum = 0, Type = BattleLogicDefine.ItemType.SmeltingStone })),
            MasterFixture.Body(Rows<FungibleTokenMaster>(new { FungibleTokenId = 1, ImageId = 1 }, new { FungibleTokenId = 2, ImageId = 2 })));
        // After is read inside the lambda at each request, so a list assigned later in a test
        // still reaches the next answer.
        Server.Answer = request => StoreSale.Answer(request, After);
    }

    /// <summary>The shop's list after a purchase.</summary>
    protected ProtoPurchaseDisplayData[] After { get; set; } = [];

    /// <summary>
    /// A derived class that hides this method again has to call it, or the master data and the
    /// base's own state are not released.
    /// </summary>
    public new void Dispose()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The limit is one purchase, so bought: 1 makes the pack sold out. Product and prize item ids
    /// follow from the id (2 gives "pack-2" and 6002), so ids have to differ within a test.
    /// </summary>
    protected static ProtoPurchaseDisplayData Pack(int id, int shopId, int bought = 0, int arenaClass = 0, int priority = 0) => new()
    {
        ShopPurchaseDisplayId = id,
        ProductId = "pack-" + id,
        ShopId = shopId,
        Title = "Pack " + id,
        PurchasePrizeItemId = 6000 + id,
        ArenaClass = arenaClass,
        Priority = priority,
        LimitCountMax = 1,
        LimitCountNow = bought,
        LimitType = 1,
        OpenDateTime = Noon.UtcDateTime.AddDays(-1),
        CloseDateTime = Noon.UtcDateTime.AddDays(5),
        PrizeDataList = [new ProtoShopPrizeData { PrizeCategoryId = 5, PrizeValue = 21, PrizeNum = 3 }],
    };

    /// <summary>The shop screen on the tab, the store selling the packs.</summary>
    protected ShopViewController OpenShop(Tab tab, params ProtoPurchaseDisplayData[] packs)
    {
        var shop = new ShopViewController();
        Do(() =>
        {
            // The store sells the packs before the shop lists them, and the tab is stored before
            // the screen that should start on it opens.
            StoreSale.Start(packs);
            ShopManager.Ins.UpdateShopItemList(new ShopResponse { PurchaseDisplayList = packs });
            StoreFirstTab(tab);
            VlSceneManager.OpenMainUI(shop);
        });
        // Frames run until the section exists, so a caller can take Section(tab) without checking
        // for null.
        RunUntil(() => shop.Section(tab) is not null);
        return shop;
    }
}
