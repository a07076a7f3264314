/*
 * Opens the real shop controller on the test's scene host and checks what it shows, where its
 * lists scroll and which dialogs appear. A test first sets the shop lists through Lists, then
 * stores a first tab and opens the shop, and steps frames or seconds so that sections, tweens and
 * clips can proceed. The managers, the stored first tab and the installed services are shared
 * static state, so tests set what they rely on beforehand. The forced free gacha flag is reset in
 * a finally block.
 */
using Quorin.Client.Tests.Api.ErrorPolicy;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.ShopViewController;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// The shop screen headless, over shop lists the test sets: which sections exist, the first tab,
/// the wallet, a section's end, the result's pages and the reward effects' figures.
/// </summary>
public sealed class ShopScreenTests : WalletScreenTest
{
    /// <summary>
    /// Taken once from the real clock; the products open a day before it and close a day after, so
    /// they are on sale while the tests run.
    /// </summary>
    private static readonly DateTime Now = DateTime.UtcNow;

    protected override IReadOnlyDictionary<string, string> Texts => new Dictionary<string, string>(base.Texts)
    {
        ["SHOP_RESULT_MSG_1"] = "got {0}",
        ["SHOP_REFLECTION_DELAY_TITLE"] = "wait",
        ["SHOP_REFLECTION_DELAY_MESSAGE"] = "later",
    };

    /// <summary>
    /// Tweens are static, so one left running would go on into the next test.
    /// </summary>
    protected override void Release() => Tweens.KillAll();

    private static ProtoShopPrizeData Prize(int category, int value, int num, decimal tokenNum = 0m) =>
        new() { PrizeCategoryId = category, PrizeValue = value, PrizeNum = num, PrizeTokenNum = tokenNum };

    private static ProtoPurchaseDisplayData Product(int id, int shopId, string title = "", params ProtoShopPrizeData[] prizes) => new()
    {
        ShopPurchaseDisplayId = id,
        ShopId = shopId,
        PurchasePrizeItemId = 5000 + id,
        Title = title,
        LimitType = 0,
        OpenDateTime = Now.AddDays(-1),
        CloseDateTime = Now.AddDays(1),
        PrizeDataList = prizes,
    };

    private static ProtoExchengeDisplayData Offer(int id, int shopId, string title = "", params ProtoShopPrizeData[] prizes) => new()
    {
        ShopExchangeDisplayId = id,
        ShopId = shopId,
        Title = title,
        CostData = Prize(5, Gold, 10),
        PrizeData = prizes,
    };

    /// <summary>
    /// The purchase manager has to know the item ids first, because ShopManager drops products that
    /// the store doesn't sell.
    /// </summary>
    private static void Lists(ProtoPurchaseDisplayData[] products, ProtoExchengeDisplayData[] offers)
    {
        PurchaseManager.Ins.Initialize([], products.Select(p => p.PurchasePrizeItemId));
        ShopManager.Ins.UpdateShopItemList(new ShopResponse { PurchaseDisplayList = products, ExchengeDisplayList = offers });
    }

    private ShopViewController Open(Tab? firstTab)
    {
        // The shop reads its first tab from the data stored under Key.Init. Without a tab that
        // entry is removed, so that one left by an earlier test can't decide where the shop opens.
        if (firstTab is { } tab) ShopViewController.StoreFirstTab(tab);
        else VlDataManager.RemoveData(Key.Init);
        var shop = new ShopViewController();
        VlSceneManager.OpenMainUI(shop);
        Host.StepFrames(2);
        return shop;
    }

    [Fact]
    public void EmptyUCoinAndGoldListsStillGiveBothSectionsAndWithoutAParameterTheShopOpensAtTheDailySale()
    {
        Lists([], []);

        var shop = Open(null);

        Assert.Equal([Tab.Ucoin, Tab.Gold], shop.Tabs);
        // The first tab falls back to DailySale even though no such section exists here.
        Assert.Equal(Tab.DailySale, shop.FirstTab);
        var toggles = shop.PrefabScript!.TabToggles;
        Assert.True(toggles[Tab.Ucoin].Toggle.SceneObject.ActiveSelf && toggles[Tab.Gold].Toggle.SceneObject.ActiveSelf);
        Assert.False(toggles[Tab.Gcoin].Toggle.SceneObject.ActiveSelf || toggles[Tab.ItemSales].Toggle.SceneObject.ActiveSelf || toggles[Tab.QuorinGacha].Toggle.SceneObject.ActiveSelf);
    }

    [Fact]
    public void OpeningAtGoldShowsTheTabStripAtItsEndAndThreeFramesLaterMovesTheListToTheGoldSection()
    {
        // Several products beside the gold one make the list long enough to need scrolling.
        Lists([Product(1, 7), Product(2, 5), Product(3, 5), Product(4, 5), Product(5, 5), Product(6, 5), Product(7, 6)], []);
        ShopViewController.StoreFirstTab(Tab.Gold);
        var shop = new ShopViewController();
        VlSceneManager.OpenMainUI(shop);
        var content = shop.PrefabScript!.ShopScrollView!.Content!;

        // Checked before any frame has passed, so the tab strip must be placed during opening; 0
        // is the end of the strip.
        Assert.Equal(0f, shop.PrefabScript.TabScrollView!.VerticalNormalizedPosition);
        Host.Step();
        // The list must not move in the first frame; the tween has to start within the four frames
        // after it.
        Assert.False(Tweens.IsTweening(content));
        Assert.True(Host.StepUntil(() => Tweens.IsTweening(content), 4));
        Host.StepSeconds(1);
        var gold = shop.Section(Tab.Gold)!.RectTransform!;
        var visible = shop.PrefabScript.ShopScrollView.Viewport!.Rect.Height;
        // The target is the section's distance from the top less a margin of 8, capped so the list
        // doesn't run past its end. A section at -500 gives 492, but with a content height of 900
        // and a viewport of 500 it stops at 400.
        Assert.Equal(Math.Min(-gold.AnchoredPosition.Y - 8f, content.Rect.Height - visible), content.AnchoredPosition.Y, 1f);
    }

    [Fact]
    public void ATabTappedRightAfterASectionAboveEndedBringsItsSectionToTheTopOfTheListAsItNowStands()
    {
        // The 24 products go by turns to shops 5 and 7, and the two of shop 17 form the time sale
        // section that is removed later.
        Lists([.. Enumerable.Range(1, 24).Select(id => Product(id, id % 2 == 0 ? 5 : 7)), Product(30, 17), Product(31, 17)], []);
        var shop = Open(Tab.Ucoin);
        Host.StepSeconds(1);
        var list = shop.PrefabScript!.ShopScrollView!;
        var content = list.Content!;

        // The ended sale's section goes at the end of the frame; the tap comes before the list is drawn again.
        shop.DestroySection(Tab.TimeSale, (IVlPrefabController)shop.Section(Tab.TimeSale)!);
        Host.Step();
        shop.TabButton(Tab.Gold);
        Host.StepSeconds(1);

        var gold = shop.Section(Tab.Gold)!.RectTransform!;
        // The gold section's position is read after the layout has settled. A scroll that used the
        // position from before the removal would miss it by the space the ended section took up.
        Assert.Equal(Math.Min(-gold.AnchoredPosition.Y - 8f, content.Rect.Height - list.Viewport!.Rect.Height), content.AnchoredPosition.Y, 1f);
    }

    [Fact]
    public void WhileTheLiveStreamHidesCoinsEveryWalletFigureReadsADash()
    {
        Lists([], []);
        Hold((Gold, 1234), (GachaTicket, 3));
        // Installed before the shop opens, so that the first fill of the wallet already hides the
        // figures.
        GameServices.Install(GameServices.Current with { IsHideCoin = static () => true });

        var view = Open(Tab.Gold).PrefabScript!;

        Assert.Equal(["-", "-", "-", "-"], new[] { view.GoldText!.text, view.UtokenText!.text, view.DRVText!.text, view.GachaTicketText!.text });
    }

    [Fact]
    public void ASectionWhoseSaleEndedIsGoneAndItsToggleNoLongerReactsNorShowsABadge()
    {
        Lists([Product(1, 7)], []);
        var shop = Open(Tab.Gold);
        var section = (ShopCoinComponentController)shop.Section(Tab.Gold)!;
        var toggle = shop.PrefabScript!.TabToggles[Tab.Gold];
        // The badge is switched on by hand, so that finding it off afterwards proves the removal
        // did it.
        toggle.BadgeIconRoot.SetActive(true);

        shop.DestroySection(Tab.Gold, section);
        // The section's object goes at the end of the frame, so one frame has to pass before its
        // absence is checked.
        Host.Step();

        Assert.DoesNotContain(Tab.Gold, shop.Tabs);
        Assert.Null(shop.Section(Tab.Gold));
        Assert.False(toggle.Toggle.Interactable);
        Assert.False(toggle.BadgeIconRoot.ActiveSelf);
        Assert.True(section.PrefabObj == null);
    }

    [Fact]
    public void AResultOfFourPrizesIsOnePageAndOfFiveTwoWithTheCloseOnlyOnTheLast()
    {
        // Opens a result with the given number of prizes, waits until the opening clip is over and
        // returns the controller on the modal layer.
        ShopResultModalController Result(int prizes)
        {
            var product = new ShopPurchaseDisplayModel(Product(1, 9, "Pack", [.. Enumerable.Range(0, prizes).Select(_ => Prize(5, SmeltingStone, 1))]));
            ShopResultModalController.Open(new ShopResultModalController.Parameter { PurchaseModel = product, IsSale = true });
            Host.StepSeconds(ClipSeconds);
            return VlSceneManager.GetController<ShopResultModalController>(VlSceneLayer.Modal, false)!;
        }

        var four = Result(4);
        Assert.Equal(1, four.MaxPage);
        Assert.True(four.PrefabScript!.CloseButton!.SceneObject.ActiveSelf && four.CloseOnOutsideTouch);
        // The first result is closed and its clip played out, so that the next lookup on the modal
        // layer finds the new one.
        four.Close();
        Host.StepSeconds(ClipSeconds);

        var five = Result(5);
        Assert.Equal(2, five.MaxPage);
        Assert.False(five.PrefabScript!.CloseButton!.SceneObject.ActiveSelf || five.CloseOnOutsideTouch);
        // Cells exist for all five prizes from the start; a page change merely switches which of
        // them are active.
        Assert.Equal([true, true, true, true, false], five.Prizes.Select(p => p.Transform!.SceneObject.ActiveSelf));
        five.NextPage();
        Assert.True(five.PrefabScript.CloseButton.SceneObject.ActiveSelf && five.CloseOnOutsideTouch);
        Assert.Equal([false, false, false, false, true], five.Prizes.Select(p => p.Transform!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheBackKeyOnTheFirstOfThreePagesClosesTheResultWithItsCallbackAndTheProductWinsOverTheExchange()
    {
        var closed = 0;
        var product = new ShopPurchaseDisplayModel(Product(1, 9, "Product", [.. Enumerable.Range(0, 9).Select(_ => Prize(5, SmeltingStone, 1))]));
        var offer = new ShopExchangeDisplayModel(Offer(2, 7, "Offer", Prize(5, Gold, 5)));
        // Both models are given, and the product's nine prizes and title are expected over the
        // offer's single prize. Nine prizes at four a page make three pages, counted from page 0.
        ShopResultModalController.Open(new ShopResultModalController.Parameter { PurchaseModel = product, ExchangeModel = offer, IsSale = true, CloseCallback = () => closed++ });
        Host.StepSeconds(ClipSeconds);
        var result = VlSceneManager.GetController<ShopResultModalController>(VlSceneLayer.Modal, false)!;
        Assert.Equal((0, 3, 9), (result.Page, result.MaxPage, result.Prizes.Count));
        Assert.Equal("got Product", result.PrefabScript!.MessageText!.text);

        // The back key closes from the first page, although the close button waits for the last
        // one, and the callback has to run exactly once.
        result.OnBackButton();
        Host.StepSeconds(ClipSeconds);

        Assert.Equal(1, closed);
        Assert.Null(VlSceneManager.GetController<ShopResultModalController>(VlSceneLayer.Modal, false));
    }

    [Fact]
    public void RewardFiguresStartLowerByTheGainAndAUCoinOf12AndAHalfSetsItsFigureBackBy12()
    {
        Lists([], []);
        Hold((Gold, 1100));
        HoldTokens((BattleLogicDefine.FungibleTokenId.UtToken, 150m, FungibleTokenModel.TokenType.EarnBonus), (BattleLogicDefine.FungibleTokenId.DrvToken, 112.5m, FungibleTokenModel.TokenType.EarnBonus));
        var shop = Open(Tab.Gold);
        var view = shop.PrefabScript!;
        var from = shop.Section(Tab.Gold)!.RectTransform!;

        // The G coin's prize amounts are priced at the rate (1 here) and rounded up: 12.5 is 13.
        shop.PurchasedPrizeRewards(from, [new ShopPrizeModel(Prize(5, Gold, 30)), new ShopPrizeModel(Prize(7, 2, 0, 12.5m)), new ShopPrizeModel(Prize(5, Gold, 70)), new ShopPrizeModel(Prize(7, 1, 0, 12.5m))]);

        // Gold drops by 30 + 70, from 1100 to 1,000. The U coin's 12.5 is cut to 12, so 150
        // becomes 138. The G coin falls by 13 to 99.5, shown as 99.
        Assert.Equal(("1,000", "138", "99"), (view.GoldText!.text, view.UtokenText!.text, view.DRVText!.text));
        Assert.Equal(0, ShopManager.Ins.CurrentGold);
        // Three seconds cover the effect and the count-up, after which the figures are back at the
        // full balances.
        Host.StepSeconds(3);
        Assert.Equal(("1,100", "150"), (view.GoldText.text, view.UtokenText.text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATokenPurchaseNotYetInTheBalanceSendsThePlayerHomeInsteadOfTheEffect(bool exchange)
    {
        Lists([], []);
        var trace = new List<string>();
        GameServices.Install(GameServices.Current with { ErrorDialogs = new RecordingDialogs(trace) });
        var shop = Open(Tab.Gold);
        var prize = new ShopPrizeModel(Prize(7, 2, 0, 100m));
        var data = ShopManager.Ins.TokenPurchaseData;
        // A null cost makes this a pack purchase; a cost of 0 gold makes it an exchange that takes
        // no tokens. Either way 100 U coins more are expected than the balance holds.
        data.CheckPrizeData(5001, 100m, [prize], exchange ? new ShopPrizeModel(Prize(5, Gold, 0)) : null);
        // The first flag reports a purchase and the second an exchange. This has to run before the
        // rewards are shown, since it sets the delay they react to.
        data.CheckTokenReflectionDelay(!exchange, exchange);
        var before = shop.PrefabScript!.UtokenText!.text;

        shop.PurchasedPrizeRewards(shop.Section(Tab.Gold)!.RectTransform, [prize]);

        Assert.True(data.IsReflectionDelay);
        // The dialog replaces the effect altogether: the figure isn't set back and no overlay
        // opens.
        Assert.Equal(["dialog home: wait / later"], trace);
        Assert.Equal(before, shop.PrefabScript.UtokenText.text);
        Assert.Null(VlSceneManager.GetController<RewardEffectOverlayController>(VlSceneLayer.Overlay, false));
    }

    [Fact]
    public void AForcedStateThatArrivesAfterTheViewIsMadeButBeforeItIsShownStillOpensTheShopAtTheFreeGacha()
    {
        Lists([Product(1, 7)], []);
        ShopViewController.StoreFirstTab(Tab.Gold);
        var shop = new ShopViewController();
        // Loading makes the view while the flag is still off, so the shop has to look at the flag
        // again when it is shown.
        shop.Load(VlSceneManager.CurrentCanvas!.MainUIParent!);
        ShopManager.Ins.IsFirstLoseGachaFree = true;
        try
        {
            VlSceneManager.OpenMainUI(shop);

            Assert.Equal(Tab.CollaboGacha, shop.FirstTab);
            // The stored parameter is rewritten as well, from Gold to the free gacha.
            Assert.Equal(Tab.CollaboGacha, VlDataManager.GetData<Parameter?>(Key.Init, null)?.FirstTab);
        }
        finally
        {
            // ShopManager.Ins outlives the test, and a flag left on would force later shops to the
            // free gacha.
            ShopManager.Ins.IsFirstLoseGachaFree = false;
        }
    }

    [Fact]
    public void InTheForcedStateTheShopOpensAtTheFreeGachaAndOtherTabsTheWalletAndScrollingDoNothing()
    {
        Lists([Product(1, 7), Product(2, 5), Product(3, 5), Product(4, 5)], []);
        ShopManager.Ins.IsFirstLoseGachaFree = true;
        try
        {
            var shop = Open(Tab.Gold);
            Host.StepFrames(5);
            var view = shop.PrefabScript!;
            var content = view.ShopScrollView!.Content!;
            // Taken after the opening has settled, so that any later change would come from the
            // taps.
            var before = content.AnchoredPosition.Y;

            Tap(view.TabToggles[Tab.Gold].Toggle);
            Tap(view.Wallet!.GoldButton!);

            Assert.Equal(Tab.CollaboGacha, shop.FirstTab);
            Assert.Equal(before, content.AnchoredPosition.Y);
            Assert.Null(VlSceneManager.GetController<CommonInfoModalController>(VlSceneLayer.Modal, false));
            Assert.False(view.ShopScrollView.Enabled || view.TabScrollView!.Enabled);

            // With the flag off the same wallet button opens its dialog, which shows that the
            // earlier tap was held back by the forced state and not by a dead button.
            ShopManager.Ins.IsFirstLoseGachaFree = false;
            Tap(view.Wallet.GoldButton!);
            Assert.NotNull(VlSceneManager.GetController<CommonInfoModalController>(VlSceneLayer.Modal, false));
        }
        finally
        {
            ShopManager.Ins.IsFirstLoseGachaFree = false;
        }
    }
}
