/*
 * Drives the exchange shop's windows from opening to the result of an exchange and checks what
 * they show. A test fills `_categories`, opens the shop with `OpenShop`, and then pushes tabs or
 * opens a row's confirmation through the inherited helpers. Every request goes to `Answer`, which
 * reads `_categories` and `_exchangeCode` at that moment, so a test changes the next answer by
 * changing these fields between steps. Tests of the confirmation or completion window alone pass
 * their parameters through the data manager and open no shop.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem;
using Quorin.Client.Tests.UISystem.Lists;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;
using Code = Velloran.Quorin.Api.Main.Shared.ExchangeProductResponse.MessageCode;

namespace Quorin.Client.Tests.Exchange;

/// <summary>
/// The exchange shop against a loopback server that answers with the categories the test holds,
/// the result code it names for an exchange and the rate 1.25. The clock stands at noon; the
/// player holds 250 of item 23.
/// </summary>
public sealed class ExchangeShopTests : HomeModalTest
{
    private const int Medal = 23;
    /// <summary>
    /// The base class's noon in UTC. Opening and closing times are set relative to it, so a window
    /// can end exactly on the current second or one second earlier.
    /// </summary>
    private static readonly DateTime Midday = Noon.UtcDateTime;
    private static readonly DateTime Far = new(2099, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly List<ExchangeViewCategoryInfo> _categories = [];
    /// <summary>
    /// Only answers to an exchange carry this code; a test sets it after the shop has opened and
    /// before it confirms.
    /// </summary>
    private Code _exchangeCode = Code.Success;

    public ExchangeShopTests(LoopbackApiServer server)
        : base(server)
    {
        Server.Answer = Answer;
        Do(() => UserDataManager.Ins.ItemList.UpdateData([new ProtoUserItemData { ItemId = Medal, Num = 250 }]));
    }

    /// <summary>
    /// Answers the elements of a request in order. In `RequestBf` the bit 2 asks for the categories
    /// and the bit 4 for an exchange, so 2 alone returns the list with code 0, and a request with
    /// both bits gets both. The rate, with id 7, is part of each exchange answer. Elements of other
    /// types than the two handled here get no response.
    /// </summary>
    private Task<ApiResponse> Answer(ApiRequest request)
    {
        var answers = new List<IResponse>();
        foreach (var element in request.ReqList ?? [])
        {
            switch (element)
            {
                case ExchangeProductRequest exchange:
                    // The list is copied into each answer, so changing `_categories` later does
                    // not alter an answer already given.
                    answers.Add(new ExchangeProductResponse
                    {
                        ExchangeViewCategoryInfoList = (exchange.RequestBf & 2) != 0 ? [.. _categories] : null,
                        MessageCodeId = (exchange.RequestBf & 4) != 0 ? (int)_exchangeCode : 0,
                        VirtualCurrencyExchangeRateRes = new VirtualCurrencyExchangeRateResponse { Id = 7, TokenCode = 1, Rate = 1.25m },
                    });
                    break;
                case HomeRequest:
                    answers.Add(new HomeResponse());
                    break;
            }
        }
        return Task.FromResult(new ApiResponse { ResList = [.. answers] });
    }

    /// <summary>
    /// A category that opened a day before noon, so only its closing time decides whether its
    /// window is still running.
    /// </summary>
    private static ExchangeViewCategoryInfo Category(int id, int priority, DateTime close, params ExchangeViewItemInfo[] offers) => new()
    {
        ExchangeId = id,
        Priority = priority,
        TextKey = "TAB_" + id,
        OpenTime = Midday.AddDays(-1),
        CloseTime = close,
        ExchangeViewItemInfoList = offers,
    };

    /// <summary>
    /// By default an offer gives 3 of item 21 for 30 medals, can be exchanged, and has −1 as its
    /// overall remaining count, which does not cap the amount. The personal limits stay unset. A
    /// cost of category 7 is a token and category 5 an item; the value then names which one.
    /// </summary>
    private static ExchangeViewItemInfo Offer(int id, int priority = 0, bool possible = true, int costCategory = 5, int costValue = Medal, int cost = 30) => new()
    {
        ExchangeProductId = id,
        Priority = priority,
        TargetItemData = new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 21, PrizeNum = 3 },
        UseItemData = new ProtoPrizeRewardData { PrizeCategory = costCategory, PrizeValue = costValue, PrizeNum = cost },
        AllLimitItemRemainingNum = -1,
        CloseTime = Far,
        PossibleExchange = possible,
    };

    /// <summary>
    /// Waits until the selected category has rows, then steps another 0.3 seconds before the test
    /// looks at the views. The category that gets selected must therefore hold at least one offer,
    /// or the wait is never met.
    /// </summary>
    private ExchangeShopModalController OpenShop()
    {
        ExchangeShopModalController? shop = null;
        OpenAndWait(() => shop = ExchangeShopModalController.Open(), () => shop!.PrefabScript?._exchangeShopItemRecordManager?.Rows.Count > 0);
        Host.StepSeconds(0.3);
        return shop!;
    }

    /// <summary>
    /// Product ids in the order of the rows, so comparing them checks both the content and the
    /// sorting.
    /// </summary>
    private static IReadOnlyList<int> RowIds(ExchangeShopModalController shop) => [.. shop.PrefabScript!._exchangeShopItemRecordManager!.Rows.Select(r => r.Param!.ExchangeProductId)];

    [Fact]
    public void TheEarlierOfEqualTopPrioritiesIsSelectedAndAWindowEndingThisSecondHasItsTab()
    {
        // Category 2 closes at noon exactly and still counts as open, while category 4 closed one
        // second earlier and gets no tab. Categories 2 and 3 share priority 9, so their order in
        // the list decides: the tabs run 2, 3, 1 and the first is selected.
        _categories.AddRange([Category(1, 5, Far, Offer(11)), Category(2, 9, Midday, Offer(21)), Category(3, 9, Far, Offer(31)), Category(4, 1, Midday.AddSeconds(-1), Offer(41))]);

        var shop = OpenShop();

        Assert.Equal(2, shop.CurrentSelectTabExchangeId);
        Assert.Equal([21], RowIds(shop));
        var tabs = shop.PrefabScript!._exchangeShopTabManager!.Tabs;
        Assert.Equal([2, 3, 1], tabs.Select(t => t.ExchangeTabType));
        Assert.Equal([true, false, false], tabs.Select(t => t.IsOn));
    }

    [Fact]
    public void AClosedTopCategoryHasNoTabYetIsSelectedWithItsOffersAndNoTabIsOn()
    {
        // The closed category has the higher priority. Selection goes by priority alone, while the
        // tabs leave out closed windows, so the selected id 1 has no tab that could be on.
        _categories.AddRange([Category(1, 9, Midday.AddSeconds(-1), Offer(11)), Category(2, 1, Far, Offer(21))]);

        var shop = OpenShop();

        Assert.Equal(1, shop.CurrentSelectTabExchangeId);
        Assert.Equal([11], RowIds(shop));
        var tab = Assert.Single(shop.PrefabScript!._exchangeShopTabManager!.Tabs);
        Assert.Equal((2, false), (tab.ExchangeTabType, tab.IsOn));
    }

    [Fact]
    public void TheBarShowsTheGCoinTotalRoundedUpAndForAUCoinCostPaidByMoneyBalancesThoseWithTheBalloon()
    {
        // Both offers cost tokens, so the bar gets an entry for each. `UseEx` on the second makes
        // its entry show the balloon.
        var money = Offer(2, costCategory: 7, costValue: 2);
        money.UseEx = 1;
        _categories.Add(Category(1, 9, Far, Offer(1, costCategory: 7, costValue: 1), money));
        Do(() => UserDataManager.Ins.FungibleTokenList.UpdateData(
        [
            new ProtoUserTokenData { TokenId = 1, Num = 12.2m, Type = (int)FungibleTokenModel.TokenType.Purchase },
            new ProtoUserTokenData { TokenId = 2, Num = 40m, Type = (int)FungibleTokenModel.TokenType.Earn },
            new ProtoUserTokenData { TokenId = 2, Num = 5m, Type = (int)FungibleTokenModel.TokenType.EarnBonus },
        ]));

        var entries = OpenShop().PrefabScript!._exchangeShopTopUIManager!.Entries;

        // The total 12.2 of token 1 is rounded up to 13. Token 2 shows 40 and not 45, because the
        // 5 held as `EarnBonus` are left out.
        Assert.Equal([("13", false), ("40", true)], entries.Select(e => (e._itemText!.text, e._exUCoinBalloon!.ActiveSelf)));
    }

    [Theory]
    [InlineData(1, 21, typeof(UnitButtonComponent), false)]
    [InlineData(2, 21, typeof(EquipButtonComponent), false)]
    [InlineData(4, 21, typeof(SkillCardIconViewComponent), true)]
    [InlineData(5, 21, typeof(ItemIconComponent), true)]
    [InlineData(7, 2, typeof(ItemIconComponent), false)]
    public void ARewardShowsTheIconOfItsCategoryAndItsCountWhenItHasOneAndATapOnTheIconOpensItsDetail(int category, int value, Type look, bool counted)
    {
        // The icons look up their rows in the master data, so each rewarded id 21 needs one, and
        // so does the medal that the offer costs.
        MasterStoreScope.Open(
            MasterFixture.Body(Rows<UnitMaster>(new { UnitId = 21 })),
            MasterFixture.Body(Rows<WeaponMaster>(new { WeaponId = 21 })),
            MasterFixture.Body(Rows<SkillCardMaster>(new { SkillCardId = 21, Rarity = 2 })),
            MasterFixture.Body(Rows<ItemMaster>(new { ItemId = 21 }, new { ItemId = Medal })));
        try
        {
            var offer = Offer(1);
            offer.TargetItemData = new ProtoPrizeRewardData { PrizeCategory = category, PrizeValue = value, PrizeNum = 3 };
            _categories.Add(Category(1, 1, Far, offer));

            var row = OpenShop().PrefabScript!._exchangeShopItemRecordManager!.Rows[0].PrefabScript!;

            // A row has one slot per prize category. The icon is the last child of its slot, after
            // anything the slot already held.
            var slot = row.PrizeItemIconParent.Single(s => (int)s.PrizeCategoryType == category).ParentTransform!;
            var icon = slot.GetChild(slot.ChildCount - 1).SceneObject;
            // Compares exact types, so a component derived from the expected one would not pass.
            Assert.Contains(icon.Components, component => component.GetType() == look);
            Assert.Equal(counted, row.ItemPrizeNum!.SceneObject.ActiveSelf);
            if (category == 1) Assert.False(icon.GetComponent<UnitButtonComponent>()!.NumView!.ActiveSelf);
            Assert.Empty(Shop.ShopCellTapTests.PartsMissingTheButton(icon, row.ItemButton!));
        }
        finally
        {
            // The master data is shared by the whole process, so it is reset even when an
            // assertion fails; otherwise later tests would read these rows.
            MasterMemoryManager.Reset();
            MasterDataManager.Reset();
        }
    }

    [Fact]
    public void OffersThatCannotBeExchangedSortLastAndOffersOfOneCostShareOneHoldingsEntry()
    {
        // Offer 1 has the highest priority, 90, but cannot be exchanged and so goes last; the
        // others follow by falling priority, 50 before 10. All three cost medals, which leaves a
        // single holdings entry of 250.
        _categories.Add(Category(1, 1, Far, Offer(1, priority: 90, possible: false), Offer(2, priority: 10), Offer(3, priority: 50)));

        var shop = OpenShop();

        Assert.Equal([3, 2, 1], RowIds(shop));
        var entry = Assert.Single(shop.PrefabScript!._exchangeShopTopUIManager!.Entries);
        Assert.Equal("250", entry._itemText!.text);
    }

    [Fact]
    public void PushingTheSelectedTabAgainOnlyMarksTheTabsAndAnotherRebuildsTheRowsAndHidesSpareEntries()
    {
        // Category 1 takes two different cost items, 23 and 24, so the bar starts with two
        // entries. Category 2 needs only one, and the last assertion expects the second entry to
        // be kept but switched off.
        _categories.AddRange([Category(1, 9, Far, Offer(11), Offer(12, costValue: 24)), Category(2, 1, Far, Offer(21))]);
        var shop = OpenShop();
        // Copies the list, since comparing the manager's own list with itself after the push would
        // prove nothing.
        var rows = shop.PrefabScript!._exchangeShopItemRecordManager!.Rows.ToList();

        Do(() => shop.OnPushTab(new ExchangeTabItemController.OnPushData { SelectTab = 1 }));
        Assert.Equal(rows, shop.PrefabScript._exchangeShopItemRecordManager.Rows);

        Do(() => shop.OnPushTab(new ExchangeTabItemController.OnPushData { SelectTab = 2 }));
        Host.StepSeconds(0.3);
        Assert.Equal([21], RowIds(shop));
        var entries = shop.PrefabScript._exchangeShopTopUIManager!.Entries;
        Assert.Equal([true, false], entries.Select(e => e.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// An offer of one of three looks (an item with both limits; a token for G coins, ending in three
    /// days; another item with a personal limit), sold out or not; its id names its look.
    /// </summary>
    private static ExchangeViewItemInfo LookOffer(int id, bool soldOut)
    {
        var offer = (id % 3) switch
        {
            0 => Offer(id, cost: 30),
            1 => Offer(id, costCategory: 7, costValue: 1, cost: 10),
            _ => Offer(id, costValue: 24, cost: 5),
        };
        // Rows sort by falling priority, so a negative id puts offer 0 first. The callers mark
        // only the higher ids as sold out, which sort last anyway, so a row's index equals its
        // offer's id.
        offer.Priority = -id;
        offer.PossibleExchange = !soldOut;
        switch (id % 3)
        {
            case 0:
                (offer.AllLimitNum, offer.AllLimitItemRemainingNum, offer.UserLimitNum, offer.UserLimitItemRemainingNum) = (50, 20, 5, 3);
                break;
            case 1:
                offer.TargetItemData = new ProtoPrizeRewardData { PrizeCategory = 7, PrizeValue = 2, PrizeNum = 100 };
                offer.CloseTime = Midday.AddDays(3);
                break;
            default:
                offer.TargetItemData = new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 12, PrizeNum = 1 };
                (offer.UserLimitNum, offer.UserLimitItemRemainingNum) = (1, 1);
                break;
        }
        return offer;
    }

    [Fact]
    public void ALongCategoryKeepsARowPerOfferOnAFewRecycledViewsThatLookAndTapAsFreshRows()
    {
        // The rate is known before the first row is built, so the token price is the same in the
        // small category's rows and in the recycled ones.
        Do(() => ShopManager.Ins.VirtualCurrencyExchangeRateUpdate(new VirtualCurrencyExchangeRateResponse { Id = 7, TokenCode = 1, Rate = 1.25m }));
        // Category 1 holds each look once, few enough to be built a view each; 2 and 3 repeat the looks, the later half sold out.
        _categories.AddRange([
            Category(1, 9, Far, [.. Enumerable.Range(0, 6).Select(i => LookOffer(i, soldOut: i >= 3))]),
            Category(2, 5, Far, [.. Enumerable.Range(0, 60).Select(i => LookOffer(i, soldOut: i >= 30))]),
            Category(3, 1, Far, [.. Enumerable.Range(0, 600).Select(i => LookOffer(i, soldOut: i >= 300))]),
        ]);
        var shop = OpenShop();
        var manager = shop.PrefabScript!._exchangeShopItemRecordManager!;
        var scroll = manager._exchangeItemScrollView!;
        Assert.Equal(6, scroll.ScrollSpace.ChildCount);
        // Records how each look appears on a view that has shown nothing else. Ids 0 to 2 can be
        // exchanged and 3 to 5 are the same looks sold out, which gives six separate keys. A
        // repeated key would throw here.
        var fresh = manager.Rows.ToDictionary(row => (row.Param!.ExchangeProductId % 3, row.Param.IsPossibleExchange), row => ViewLook.Of(row.PrefabObj!));
        // If two looks came out alike, a recycled view showing the wrong one would go unnoticed,
        // so all six must differ.
        Assert.Equal(6, fresh.Values.Distinct().Count());

        var views = new List<int>();
        foreach (var (tab, count) in new[] { (2, 60), (3, 600) })
        {
            Do(() => shop.OnPushTab(new ExchangeTabItemController.OnPushData { SelectTab = tab }));
            Host.StepSeconds(0.3);
            Assert.Equal(count, manager.Rows.Count);
            views.Add(scroll.ScrollSpace.ChildCount);
            // Each row shown on a recycled view must look like the fresh row of its look and
            // state. The last position is 0, and the tap below relies on the list being back at
            // its top.
            CheckRecycledRows(scroll, manager.Rows, r => r.PrefabObj, r => fresh[(r.Param!.ExchangeProductId % 3, r.Param.IsPossibleExchange)], 0f, 0.5f, 1f, 1f / 3f, 0f);
        }
        // Ten times as many offers must not need more views, and the count must stay below 12.
        Assert.Equal(views[0], views[1]);
        Assert.True(views[0] < 12, $"{views[0]} row views.");

        // Back at the top every view has shown other offers; a tap on one opens the confirmation of its own offer.
        var third = scroll.infiniteScroll!.ItemList.First(entry => entry.listIndex == 3).rTransForm.SceneObject;
        Host.Tap(UITestScreen.Centre(third));
        Host.StepSeconds(0.3);
        // The view is found by list index 3, so the confirmation must carry the product id of row
        // 3, not that of an offer the view showed earlier.
        Assert.Equal(manager.Rows[3].Param!.ExchangeProductId, Open<ExchangeConfirmModalController>()?.Param?.ExchangeProductId);
    }

    /// <summary>
    /// The holdings of 250 pay for 250 / 30 = 8 exchanges, rounded down. A remaining count of 5
    /// lowers that to 5 and a personal count of 3 to 3, while 0 and −1 put no cap on it. A cost of
    /// 0 gives 0, so there is no division by zero.
    /// </summary>
    [Theory]
    [InlineData(30, 5, 3, 3)]
    [InlineData(30, 5, 0, 5)]
    [InlineData(30, -1, 0, 8)]
    [InlineData(0, -1, 0, 0)]
    public void TheLargestCountIsWhatTheHoldingsPayCappedByEachRemainingCountOfOneOrMore(int cost, int allLeft, int myLeft, int max)
    {
        var row = new ExchangeItemComponentController.Parameter { CostItemType = 5, CostItemValue = Medal, CostItemNum = cost, AllLimitItemRemainingNum = allLeft, MyLimitedNum = myLeft };

        Assert.Equal(max, ExchangeItemComponentController.GetMaxSlider(row));
    }

    [Fact]
    public void AGCoinRowShowsTheRatePriceAndTheConfirmationShowsTheBaseUntilTheRateAnswer()
    {
        Do(() => ShopManager.Ins.VirtualCurrencyExchangeRateUpdate(new VirtualCurrencyExchangeRateResponse { Id = 7, TokenCode = 1, Rate = 1.25m }));
        var gcoin = Offer(1, costCategory: 7, costValue: 1, cost: 10);
        gcoin.CloseTime = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        _categories.Add(Category(1, 1, Far, gcoin));
        var shop = OpenShop();
        var row = shop.PrefabScript!._exchangeShopItemRecordManager!.Rows[0];

        // The base cost of 10 at the rate 1.25 is 12.5, shown rounded up as 13.
        Assert.Equal("13", row.PrefabScript!.CostItemNum!.text);
        Assert.False(row.PrefabScript.TimeLimitedInfo.parent!.ActiveSelf);

        Do(row.OpenConfirm);
        var confirm = Open<ExchangeConfirmModalController>()!;
        // Read directly after opening, before the rate is answered, so the base cost still shows.
        // Once `DrvRateId` is 7 the answer has arrived and the parameter holds the converted 13.
        Assert.Equal("10", confirm.PrefabScript!.CostItemNum!.text);
        RunUntil(() => confirm.DrvRateId == 7);
        Assert.Equal(13, confirm.Param!.CostItemNum);
    }

    /// <summary>
    /// A largest count of 0 or 1 leaves nothing to choose, so the slider and the add button are
    /// locked and the range is 0 to 1. With 1 the exchange is still possible, with 0 it is not. A
    /// count of 4 gives a range from 1 to 4.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, false, false)]
    [InlineData(4, true, true)]
    public void BelowTwoTheSliderIsLockedAndWithoutACountTheExchangeButtonIsOff(int max, bool sliding, bool exchangeable)
    {
        Do(() =>
        {
            // The window reads its parameters from the data manager under this key, so they are
            // stored before it opens.
            VlDataManager.SetData(ExchangeConfirmModalController.Key.Init, new ExchangeConfirmModalController.Parameter { MaxNum = max, PrizeItemType = 5, PrizeItemValue = 21, CostItemType = 5, CostItemValue = Medal, CostItemNum = 30 });
            VlSceneManager.OpenModal(new ExchangeConfirmModalController(), null);
        });
        Host.StepSeconds(0.3);
        var view = Open<ExchangeConfirmModalController>()!.PrefabScript!;

        Assert.Equal((sliding, sliding, exchangeable), (view.NumSlider!.Interactable, view.AddButton!.Interactable, view.PurchasedButton!.Interactable));
        Assert.Equal(max < 2 ? (0f, 1f) : (1f, max), (view.NumSlider.MinValue, view.NumSlider.MaxValue));
    }

    /// <summary>The confirmation asks for the rate as it opens and takes no other call until that is answered.</summary>
    private void ConfirmOnceTheRateIsIn()
    {
        // The pattern also fails while no confirmation is open, so this waits for the window and
        // for its rate together.
        RunUntil(() => Open<ExchangeConfirmModalController>() is { DrvRateId: 7 });
        Do(Open<ExchangeConfirmModalController>()!.Confirm);
    }

    [Fact]
    public void ARefusalOutOfTermClosesTheConfirmationAndNamesItThenTheListIsAskedAgain()
    {
        _categories.Add(Category(1, 1, Far, Offer(1)));
        var shop = OpenShop();
        _exchangeCode = Code.OutOfTerm;
        // Counts the pure list requests made so far. Opening the shop already sent some, so only a
        // rise above this number shows that the list was asked for again.
        var lists = Received<ExchangeProductRequest>().Count(r => r.RequestBf == 2);

        Do(shop.PrefabScript!._exchangeShopItemRecordManager!.Rows[0].OpenConfirm);
        ConfirmOnceTheRateIsIn();
        // The message and the new list request may come in either order, so the wait asks for
        // both.
        RunUntil(() => Open<CommonInfoModalController>() is not null && Received<ExchangeProductRequest>().Count(r => r.RequestBf == 2) > lists);
        Host.StepSeconds(0.3);

        var info = Open<CommonInfoModalController>()!.PrefabScript!;
        Assert.Equal(("EXCHANGE_PURCHASED_MODAL_TITLE", "EXCHANGE_PURCHASED_RESULT_TIME_OUT"), (info.Title!.text, info.Message!.text));
        Assert.Null(Open<ExchangeConfirmModalController>());
    }

    [Fact]
    public void AfterAnExchangeTheSelectedCategoryStaysSelectedAndItsRowShowsWhatIsLeft()
    {
        ExchangeViewItemInfo Limited(int left)
        {
            var offer = Offer(21);
            (offer.UserLimitNum, offer.UserLimitItemRemainingNum) = (3, left);
            return offer;
        }
        _categories.AddRange([Category(1, 9, Far, Offer(11)), Category(2, 1, Far, Limited(3))]);
        var shop = OpenShop();
        Do(() => shop.OnPushTab(new ExchangeTabItemController.OnPushData { SelectTab = 2 }));
        // Changes what the server will say next, while the open shop still shows 3 left. The 2 can
        // only reach the row through a list fetched after the exchange.
        _categories[1] = Category(2, 1, Far, Limited(2));

        Do(shop.PrefabScript!._exchangeShopItemRecordManager!.Rows[0].OpenConfirm);
        ConfirmOnceTheRateIsIn();
        // The pattern demands exactly one row with 2 left, so it also fails while the rows are
        // empty or still those from before.
        RunUntil(() => shop.PrefabScript!._exchangeShopItemRecordManager!.Rows is [{ Param.MyLimitedNum: 2 }]);

        Assert.Equal(2, shop.CurrentSelectTabExchangeId);
        Assert.Equal([false, true], shop.PrefabScript!._exchangeShopTabManager!.Tabs.Select(t => t.IsOn));
    }

    [Fact]
    public void AStaleRateRefusalReloadsTheShopFromScratch()
    {
        _categories.AddRange([Category(1, 9, Far, Offer(11)), Category(2, 1, Far, Offer(21))]);
        var shop = OpenShop();
        // Moves away from the category that is selected on opening. The return to category 1 then
        // shows a full reload, where a successful exchange would have kept category 2.
        Do(() => shop.OnPushTab(new ExchangeTabItemController.OnPushData { SelectTab = 2 }));
        _exchangeCode = Code.VirtualCurrencyExchangeRateIdMismatch;

        Do(shop.PrefabScript!._exchangeShopItemRecordManager!.Rows[0].OpenConfirm);
        ConfirmOnceTheRateIsIn();
        RunUntil(() => shop.CurrentSelectTabExchangeId == 1);

        Assert.Equal([11], RowIds(shop));
    }

    [Fact]
    public void TheCompletionOfFourExchangesOfThreeShowsTwelve()
    {
        // Supplies the count format for this test only; the scope is disposed when the test ends.
        using var texts = new MessageTextScope(new Dictionary<string, string> { ["COMMON_ITEM_NUM_FORMAT"] = "×{0}" });
        Do(() =>
        {
            VlDataManager.SetData(ExchangeCompleteModalController.Key.Init, new ExchangeCompleteModalController.Parameter { PrizeItemType = 5, PrizeItemValue = 21, PrizeItemNum = 3, BuyNum = 4 });
            VlSceneManager.OpenModal(new ExchangeCompleteModalController(), null);
        });
        Host.StepSeconds(0.3);

        // The count shown is the prize per exchange times the number of exchanges, 3 × 4 = 12.
        Assert.Equal("×12", Open<ExchangeCompleteModalController>()!.PrefabScript!.ItemPrizeNum!.text);
    }
}
