/*
 * Runs the daily sale section against a loopback server whose answers are built from fields that
 * each test sets. A test fills the offers and count records, opens the section, acts through cells
 * and buttons, and then checks both the screen and the requests the server received. Changing a
 * field between two actions changes what the next answer holds, so the new state must be set
 * before the tap that asks for it. Waits run until a condition holds, because answers arrive
 * asynchronously.
 */
using Grpc.Core;
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.UISystem;
using Quorin.Client.Tests.UISystem.Modals;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// The daily sale on the shop screen against a game server that answers the shop's requests from
/// the list the test keeps: the offers' order and the place an exchange names, the locked cells,
/// the badge of free offers, and a re-roll refused or paid. The player holds 100 gold and 100 U-coin.
/// </summary>
public sealed class DailySaleTests : ShopServerTest
{
    /// <summary>
    /// Goes out with each shop answer; empty unless a test needs locked cells.
    /// </summary>
    private ProtoDairyShopCount[] _counts = [];
    private bool _refuseReroll;

    public DailySaleTests(LoopbackApiServer server)
        : base(server)
    {
    }

    /// <summary>
    /// Refuses a request only while the flag is set and the re-roll bit is among its flags, so
    /// loading the shop and exchanging offers still work during a refusal.
    /// </summary>
    protected override void Check(ShopRequest request)
    {
        if (_refuseReroll && (request.RequestBf & (int)ShopRequest.RequestFlg.DailyReroll) != 0)
            throw new RpcException(new Status(StatusCode.FailedPrecondition, "No re-roll is left today."));
    }

    protected override ShopResponse Shop() => new()
    {
        ExchengeDisplayList = Offers,
        DairyShopCount = _counts,
        DairyRerollCost = new ProtoDairyRerollCostData { CostNum = 30, RerollCount = 3 },
    };

    /// <summary>
    /// The limit is one exchange, so a taken count of 1 means the offer is used up. A cost of 0
    /// makes it a free offer.
    /// </summary>
    private static ProtoExchengeDisplayData Offer(int id, int priority, int cost, int taken = 0) => new()
    {
        ShopExchangeDisplayId = id,
        ShopId = 2,
        Title = "Offer " + id,
        Priority = priority,
        LimitCountMax = 1,
        LimitCountNow = taken,
        CostData = new ProtoShopPrizeData { PrizeCategoryId = 5, PrizeValue = Gold, PrizeNum = cost },
        PrizeData = [new ProtoShopPrizeData { PrizeCategoryId = 5, PrizeValue = 21, PrizeNum = 5 }],
    };

    /// <summary>
    /// Prize category 4 makes the prize a card, which gives the confirmation a card button to tap.
    /// Priority stays 0, which does no harm as it is used as the only offer.
    /// </summary>
    private static ProtoExchengeDisplayData CardOffer(int id) => new()
    {
        ShopExchangeDisplayId = id,
        ShopId = 2,
        LimitCountMax = 1,
        CostData = new ProtoShopPrizeData { PrizeCategoryId = 5, PrizeValue = Gold, PrizeNum = 10 },
        PrizeData = [new ProtoShopPrizeData { PrizeCategoryId = 4, PrizeValue = Card, PrizeNum = 2 }],
    };

    private ShopDailySaleComponentController OpenDailySale() => OpenShopAt<ShopDailySaleComponentController>(ShopViewController.Tab.DailySale);

    /// <summary>
    /// Calls the cell's click callback directly with the cell's transform, so it needs no screen
    /// position, unlike Tap.
    /// </summary>
    private void TapCell(DailySaleShopItemComponentController cell) => Do(() => cell.Param!.ClickCallback!(cell.PrefabObj!.Transform));

    /// <summary>
    /// Taps the middle of the widget on the screen, so whatever lies there receives the tap, then
    /// lets 0.3 seconds pass for the screen to react.
    /// </summary>
    private void Tap(Quorin.Engine.Component widget)
    {
        Host.Tap(UITestScreen.Centre(widget.SceneObject));
        Host.StepSeconds(0.3);
    }

    [Fact]
    public void OffersOfEqualPriorityKeepTheServersOrderAndTheSecondIsExchangedAtPlaceTwo()
    {
        // The higher priority comes first: 11 and 12 share 10 and stay in the order sent, and 13
        // with 5 drops from first to last.
        Offers = [Offer(13, 5, 30), Offer(11, 10, 10), Offer(12, 10, 20)];
        var daily = OpenDailySale();
        Assert.Equal([11, 12, 13], daily.Cells.Select(c => c.Param!.ExchangeDisplayModel!.ShopExchangeDisplayId));

        TapCell(daily.Cells[1]);
        RunUntil(() => Open<ShopDailysaleConfirmModalController>() is not null);
        Host.StepSeconds(0.3);
        // Set before the confirming tap, so that the answer to the exchange reports offer 12 as
        // taken and its cell can turn to exchanged.
        Offers = [Offer(13, 5, 30), Offer(11, 10, 10), Offer(12, 10, 20, taken: 1)];
        Tap(Open<ShopDailysaleConfirmModalController>()!.PrefabScript!.OpenButton!);
        RunUntil(() => daily.Cells.Any(c => c.Param?.ExchangeDisplayModel is { IsExchanged: true }));

        var exchange = Assert.Single(Received<ShopRequest>(), r => (r.RequestBf & (int)ShopRequest.RequestFlg.Exchange) != 0);
        // The last number is the place in the sorted list, counted from one. Offer 12 stands third
        // in the server's list but second on the screen, so 2 shows that the displayed order is
        // meant.
        Assert.Equal((2, 12, 2), (exchange.ShopId, exchange.ShopExchangeDisplayId, exchange.Idx));
        Assert.Null(Open<ShopDailysaleConfirmModalController>());
    }

    [Fact]
    public void EachCountRecordAboveThePlayersClassAddsOneLockedCellWhateverItsCount()
    {
        Offers = [Offer(11, 10, 10)];
        // The class 0 record adds no locked cell despite its count of 4. The records for classes 3
        // and 5 add one each, although the first has a count of 2, so one offer and two locks make
        // three cells.
        _counts = [new ProtoDairyShopCount { ArenaClassId = 0, Count = 4 }, new ProtoDairyShopCount { ArenaClassId = 3, Count = 2 }, new ProtoDairyShopCount { ArenaClassId = 5, Count = 1 }];

        var daily = OpenDailySale();

        Assert.Equal([false, true, true], daily.Cells.Select(c => c.Param!.IsLocked));
        Assert.All(daily.Cells.Skip(1), c => Assert.True(c.PrefabScript!.LockRoot!.ActiveSelf));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AFreeOfferKeepsItsFreeFaceAndShowsTheBadgeAndNewMarkOnlyUntilTaken(int taken, bool badge)
    {
        Offers = [Offer(11, 10, 0, taken), Offer(12, 5, 10)];

        var daily = OpenDailySale();
        var free = daily.Cells[0].PrefabScript!;

        // The badge is checked twice, in the stored value and in the section's own answer, and the
        // two must agree.
        Assert.Equal(badge ? 1 : 0, GetDataInt(DATA_KEY.HOME_TAB_SHOP_NEW_DAILY_SALE));
        Assert.Equal(badge, daily.IsShowBadge());
        // The free background depends on the cost of 0 alone and stays after the offer is taken,
        // whereas the new mark goes away with the badge.
        Assert.True(free.FreeBackground!.ActiveSelf);
        Assert.False(free.Background!.ActiveSelf);
        Assert.Equal(badge, free.UpdateIconRoot!.ActiveSelf);
        Assert.False(daily.Cells[1].PrefabScript!.FreeBackground!.ActiveSelf);
    }

    [Fact]
    public void ARefusedReRollLeavesItsModalOpenAndAPaidOneClosesItAndRebuildsTheSection()
    {
        Offers = [Offer(11, 10, 10)];
        var daily = OpenDailySale();
        Tap(daily.PrefabScript!.UTokenButton!);
        var modal = Open<UCoinUpdateItemListConfirmModalController>()!;
        Assert.NotNull(modal);

        _refuseReroll = true;
        Tap(modal.PrefabScript!.UtokenButton!);
        // Not exchanging is also true before the request leaves, so the wait also asks for a
        // received re-roll. Together they mean that the refusal has been handled.
        RunUntil(() => !ShopManager.Ins.IsExchanging && Received<ShopRequest>().Any(r => (r.RequestBf & (int)ShopRequest.RequestFlg.DailyReroll) != 0));
        Host.StepSeconds(0.5);
        Assert.Same(modal, Open<UCoinUpdateItemListConfirmModalController>());

        _refuseReroll = false;
        // New offers with new ids and a new count show that the section was rebuilt from the
        // answer and not merely kept.
        Offers = [Offer(21, 10, 10), Offer(22, 5, 10)];
        Tap(modal.PrefabScript!.UtokenButton!);
        // Waits for both effects of the paid re-roll, since the closed modal alone wouldn't prove
        // that the cells had been replaced.
        RunUntil(() => Open<UCoinUpdateItemListConfirmModalController>() is null && daily.Cells.Count == 2);
        Assert.Equal([21, 22], daily.Cells.Select(c => c.Param!.ExchangeDisplayModel!.ShopExchangeDisplayId));
    }

    [Fact]
    public void TheCardInTheConfirmationOpensItsLevelOneDetailOnlyBeforeTheExchangeIsSent()
    {
        Offers = [CardOffer(11)];
        var daily = OpenDailySale();
        TapCell(daily.Cells[0]);
        RunUntil(() => Open<ShopDailysaleConfirmModalController>() is not null);
        Host.StepSeconds(0.3);
        var confirm = Open<ShopDailysaleConfirmModalController>()!.PrefabScript!;
        // Kept in a variable because the same button is tapped three times: before the exchange,
        // during it and after it.
        var card = confirm.SkillPosition!.GetComponentInChildren<SkillButtonComponent>()!.Button!;

        Tap(card);
        var detail = Open<CardDetailModalController>();
        Assert.NotNull(detail);
        var shown = detail.Param!;
        // The detail shows the card at level 1 even though the offer holds two copies, and without
        // the level-up button or experience icon.
        Assert.Equal((Card, 1, false, false), (shown.SkillCardModel!.SkillCardId, shown.SkillCardModel.Level, shown.IsShowLevelUpButton, shown.IsShowIconExp));
        Assert.True(shown is { Weapon: null, Unit: null, LevelupCallBack: null });
        Do(detail.Close);
        RunUntil(() => Open<CardDetailModalController>() is null);
        Host.StepSeconds(0.3);

        // Holds the answer so that the second tap on the card falls while the exchange is
        // certainly still running.
        ExchangeHeld = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Tap(confirm.OpenButton!);
        RunUntil(() => ShopManager.Ins.IsExchanging);
        Tap(card);
        Assert.Null(Open<CardDetailModalController>());

        ExchangeHeld.SetResult();
        // The hidden open button marks the confirmation as finished, so the third tap tests the
        // state after the answer and not the one during the request.
        RunUntil(() => !ShopManager.Ins.IsExchanging && !confirm.OpenButton!.SceneObject.ActiveSelf);
        Tap(card);
        Assert.Null(Open<CardDetailModalController>());
    }

    [Fact]
    public void AReRollConfirmationOpenedUnderATransitionAsksOnTheOverlayLayerAndStillPays()
    {
        Offers = [Offer(11, 10, 10)];
        OpenDailySale();
        Do(() =>
        {
            // The transition has to be open before the modal is requested, as that is what sends
            // the modal to the overlay layer.
            VlSceneManager.OpenTransition(new CoveringTransition());
            // The cost of 30 is the number expected in the copy's text below. The null leaves out
            // the last argument's object, so paying must work without it.
            VlDataManager.SetData(UCoinUpdateItemListConfirmModalController.Key.Init, new UCoinUpdateItemListConfirmModalController.Parameter(30, 3, null));
            VlSceneManager.OpenModal(new UCoinUpdateItemListConfirmModalController(), null);
        });
        Host.StepSeconds(0.3);

        Assert.Null(Open<UCoinUpdateItemListConfirmModalController>());
        // The copy is fetched from the overlay layer by name, since the usual lookup above finds
        // none.
        var copy = VlSceneManager.GetController<UCoinUpdateItemListConfirmModalController>(VlSceneLayer.Overlay, false)!.PrefabScript!;
        Assert.Equal("30", copy.UtokenCostNumText!.text);
        Tap(copy.UtokenButton!);
        // The test ends when the server has received a re-roll request, which proves that the
        // button on the overlay copy works.
        RunUntil(() => Received<ShopRequest>().Any(r => (r.RequestBf & (int)ShopRequest.RequestFlg.DailyReroll) != 0));
    }
}
