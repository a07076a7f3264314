/*
 * Drives the U-coin section of a real shop screen. OpenUCoin loads the lists into ShopManager,
 * stores the first tab and opens the shop; the tests then call UpdateViewForResult, the step that
 * follows a purchase, and read the cells or invoke a cell's click callback. Gold's limit comes
 * from a one-row item table that the constructor opens after resetting the static master data, and
 * Release resets it again for other tests.
 */
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// A currency section on the shop screen: its products before its offers, the offers of its shop
/// shown after a purchase reloads both lists, and an offer past the gold limit (1,000, with 400
/// held) stopped by the pop text before anything opens.
/// </summary>
public sealed class ShopCoinSectionTests : WalletScreenTest
{
    private static readonly DateTime Now = DateTime.UtcNow;

    public ShopCoinSectionTests()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        MasterStoreScope.Open(("item_m", Body(Row<ItemMaster>(Gold, ("Type", BattleLogicDefine.ItemType.Gold), ("MaxNum", 1000)))));
        Hold((Gold, 400));
    }

    protected override IReadOnlyDictionary<string, string> Texts => new Dictionary<string, string>(base.Texts) { ["COMMON_GOLD_LIMIT_MESSAGE2"] = "Packs pass {0}" };

    protected override void Release()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
    }

    /// <summary>
    /// Product and Offer share ShopId 5, which places both in the U-coin section.
    /// </summary>
    private static ProtoPurchaseDisplayData Product(int id, int priority) => new()
    {
        ShopPurchaseDisplayId = id,
        ShopId = 5,
        PurchasePrizeItemId = 5000 + id,
        Priority = priority,
        OpenDateTime = Now.AddDays(-1),
        CloseDateTime = Now.AddDays(1),
        PrizeDataList = [new ProtoShopPrizeData { PrizeCategoryId = 7, PrizeValue = 2, PrizeTokenNum = 100m }],
    };

    /// <summary>
    /// The offer costs 0 gold, so a lack of gold cannot be what stops it.
    /// </summary>
    private static ProtoExchengeDisplayData Offer(int id, int priority, int gold) => new()
    {
        ShopExchangeDisplayId = id,
        ShopId = 5,
        Priority = priority,
        CostData = new ProtoShopPrizeData { PrizeCategoryId = 5, PrizeValue = Gold, PrizeNum = 0 },
        PrizeData = [new ProtoShopPrizeData { PrizeCategoryId = 5, PrizeValue = Gold, PrizeNum = gold }],
    };

    private ShopCoinComponentController OpenUCoin(ProtoPurchaseDisplayData[] products, ProtoExchengeDisplayData[] offers)
    {
        // The purchase manager gets the prize item ids, and the first tab is stored, before the
        // shop is opened, because the screen is built from that state.
        PurchaseManager.Ins.Initialize([], products.Select(p => p.PurchasePrizeItemId));
        ShopManager.Ins.UpdateShopItemList(new ShopResponse { PurchaseDisplayList = products, ExchengeDisplayList = offers });
        ShopViewController.StoreFirstTab(ShopViewController.Tab.Ucoin);
        var shop = new ShopViewController();
        VlSceneManager.OpenMainUI(shop);
        Host.StepFrames(2);
        return (ShopCoinComponentController)shop.Section(ShopViewController.Tab.Ucoin)!;
    }

    /// <summary>
    /// Offers are listed by negated id, so one list shows kind and order together: -3 is offer 3.
    /// </summary>
    private static List<int> Shown(ShopCoinComponentController section) =>
        [.. section.Cells.Select(c => c.Param!.PurchaseDisplayModel?.ShopPurchaseDisplayId ?? -c.Param!.ExchangeDisplayModel!.ShopExchangeDisplayId)];

    [Fact]
    public void TheUCoinSectionShowsItsShopsOffersAfterAPurchaseReloadsTheListsProductsFirst()
    {
        var section = OpenUCoin([Product(1, 10), Product(2, 20)], [Offer(3, 99, 10), Offer(4, 98, 10)]);
        // The higher priority comes first, 20 before 10, and the first opening shows no offers.
        Assert.Equal([2, 1], Shown(section));

        section.UpdateViewForResult();

        // Offers stay behind the products although their priorities, 99 and 98, are higher;
        // priority sorts only within each kind.
        Assert.Equal([2, 1, -3, -4], Shown(section));
    }

    [Fact]
    public void AnOfferPastTheGoldLimitPopsItsTextAndOpensNothing()
    {
        // 400 held plus 700 makes 1,100, past the limit of 1,000.
        var section = OpenUCoin([], [Offer(3, 1, 700)]);
        // Needed because the offer gets its cell only once the section has been updated.
        section.UpdateViewForResult();
        var cell = section.Cells.Single();

        cell.Param!.ClickCallback!(cell.PrefabObj!.Transform);
        Host.StepSeconds(ClipSeconds);

        // A different controller on the overlay, or none, gives null here and fails the text check
        // below without throwing.
        var pop = VlSceneManager.GetLatestController(VlSceneLayer.Overlay, false) as PopTextComponentController;
        Assert.Equal("Packs pass 1,000", pop?.PrefabScript?.Message?.text);
        Assert.Null(VlSceneManager.GetController<ShopDailysaleConfirmModalController>(VlSceneLayer.Modal, false));
    }
}
