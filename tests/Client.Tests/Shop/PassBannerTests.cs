/*
 * Puts the battle pass banner on a bare screen and checks what a tap buys, which price or notice
 * it shows and when its badge is on. Banner does the set-up: it fills the product list, starts the
 * scripted sale, stores the season's record and the section's parameter, then adds the section and
 * waits for its prefab. The server's answers are made from the same _products array, so shop,
 * store and server agree on what is sold.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem.Framework;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// The shop's battle pass banner on the headless canvas against the loopback server: season 1 sells
/// its pass as shop entry 801 ("pass") and its extra pass as 802 ("pass-ex"); the store sells at once.
/// </summary>
public sealed class PassBannerTests : HomeModalTest, IDisposable
{
    private const string Pass = "pass";
    private const string PassEx = "pass-ex";

    /// <summary>
    /// The master data is static, so what an earlier test left is dropped before the season row is
    /// opened. The answer handler reads _products at each request, so it sees the array that Banner
    /// puts there later.
    /// </summary>
    public PassBannerTests(LoopbackApiServer server)
        : base(server)
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        MasterStoreScope.Open(MasterFixture.Body(Rows<BattlePassSeasonMaster>(new { BattlePassSeasonId = 1, PassType = 0, ShopPurchaseDisplayIdAndroid = 801, ExShopPurchaseDisplayIdAndroid = 802 })));
        Server.Answer = request => StoreSale.Answer(request, _products);
    }

    /// <summary>
    /// Naming IDisposable again on this class makes a dispose through the interface, as the test
    /// runner does it, land here. The plain Dispose() call at the end is the inherited one and not
    /// this method, since an explicit implementation cannot be called by its simple name; it must
    /// stay, or the base class would never clean up.
    /// </summary>
    void IDisposable.Dispose()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Dispose();
    }

    /// <summary>
    /// A pass can be bought once, so bought: 1 makes it sold out. It is on sale from a day before
    /// noon until five days after.
    /// </summary>
    private static ProtoPurchaseDisplayData Product(int id, string productId, int bought = 0, int discount = 0) => new()
    {
        ShopPurchaseDisplayId = id,
        ProductId = productId,
        ShopId = (int)ShopManager.ShopId.BattlePass,
        Title = productId,
        PurchasePrizeItemId = 9000 + id,
        LimitCountMax = 1,
        LimitCountNow = bought,
        PriceDiscountValue = discount,
        OpenDateTime = Noon.UtcDateTime.AddDays(-1),
        CloseDateTime = Noon.UtcDateTime.AddDays(5),
    };

    private ProtoPurchaseDisplayData[] _products = [];

    /// <summary>The shop lists both products, the store sells them, and the season's record says what the player owns.</summary>
    private ShopBattlePassComponentController Banner(bool paid, bool allReceived, bool paidEx, int bought = 0, int discount = 0, int shown = 801)
    {
        // The bought count and the discount go to product 801 alone; the extra pass stays unsold
        // and at full price.
        _products = [Product(801, Pass, bought, discount), Product(802, PassEx)];
        var section = new ShopBattlePassComponentController();
        Do(() =>
        {
            StoreSale.Start(_products);
            ShopManager.Ins.UpdateShopItemList(new ShopResponse { PurchaseDisplayList = _products });
            BattlePassManager.Ins.UpdateBattlePassList([new ProtoBattlePassData
            {
                SeasonId = 1,
                IsPaidPass = paid,
                isAllPrizeReceived = allReceived,
                IsPaidExPass = paidEx,
                OpenDateTime = Noon.UtcDateTime.AddDays(-1),
                CloseDateTime = Noon.UtcDateTime.AddDays(5),
            }]);
            var screen = new ViewA();
            VlSceneManager.OpenMainUI(screen);
            // The parameter is stored before the section is added to the screen, because the
            // section takes it from there when it starts. The shown id picks which of the two
            // products the banner displays.
            VlDataManager.SetData(ShopBattlePassComponentController.Key.Init, new ShopBattlePassComponentController.Parameter
            {
                PurchaseDisplayModel = ShopManager.Ins.GetShopPurchaseingItem(shown),
            });
            screen.AddChild(section);
        });
        // The prefab arrives some frames after the section is added, and the tests read the view
        // at once, so it has to be there on return.
        RunUntil(() => section.PrefabScript is not null);
        return section;
    }

    /// <summary>
    /// The extra pass is offered only in the second case, where the normal pass is owned, its
    /// prizes are all received and the extra is not yet owned. With prizes still to receive, or
    /// with both passes owned, the tap must buy nothing.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, Pass)]
    [InlineData(true, true, false, PassEx)]
    [InlineData(true, false, false, null)]
    [InlineData(true, true, true, null)]
    public void ATapBuysTheNormalPassTheExtraPassOnceTheNormalIsOwnedAndReceivedOrNothing(bool paid, bool allReceived, bool paidEx, string? bought)
    {
        var banner = Banner(paid, allReceived, paidEx);

        Do(banner.BannerButton);
        if (bought is null)
        {
            // Nothing happening cannot be waited for, so a few frames give a purchase begun by
            // mistake the time to send its validation or open a modal.
            Host.StepFrames(5);
            Assert.Empty(Received<ShopValidateRequest>());
            Assert.Null(Open<BattlePassReleaseModalController>());
            return;
        }
        // The pass manager's purchase ends in the pass's release modal.
        RunUntil(() => Open<BattlePassReleaseModalController>() is not null);
        Assert.Equal([bought], Received<ShopValidateRequest>().Select(v => v.ProductId));
    }

    /// <summary>
    /// One purchase against a limit of 1 swaps the button for the notice. A discount value of 20
    /// swaps the plain price for the sale root, where the text is the item's PriceString as it
    /// stands.
    /// </summary>
    [Fact]
    public void ASoldOutPassShowsOnlyTheNoticeAndADiscountedOneItsListPriceInsteadOfItsPrice()
    {
        var soldOut = Banner(false, false, false, bought: 1).PrefabScript!;
        Assert.Equal((true, false), (soldOut.NotShopText!.SceneObject.ActiveSelf, soldOut.BannerButton!.SceneObject.ActiveSelf));

        var onSale = Banner(false, false, false, discount: 20).PrefabScript!;
        Assert.Equal((false, true), (onSale.NotShopText!.SceneObject.ActiveSelf, onSale.BannerButton!.SceneObject.ActiveSelf));
        Assert.Equal((true, false), (onSale.SaleRoot!.ActiveSelf, onSale.PriceText!.SceneObject.ActiveSelf));
        Assert.Equal(ShopManager.Ins.GetShopPurchaseingItem(801)!.PriceString, onSale.SaleAfterText!.text);
        Assert.EndsWith("980", onSale.SaleAfterText.text);
    }

    /// <summary>
    /// What is stored is tied to the product: saving while 801 is shown turns the badge on for 801,
    /// and a banner showing 802 starts without it until it saves in its turn.
    /// </summary>
    [Fact]
    public void TheBadgeShowsOnceTheProductShownIsStoredAsSeenAndAnotherProductHidesItUntilItIsStored()
    {
        var first = Banner(false, false, false);
        Assert.False(first.IsShowBadge());
        first.SaveDisplayed();
        Assert.True(first.IsShowBadge());

        var next = Banner(false, false, false, shown: 802);
        Assert.False(next.IsShowBadge());
        next.SaveDisplayed();
        Assert.True(next.IsShowBadge());
    }
}
