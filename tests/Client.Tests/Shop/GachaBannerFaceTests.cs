/*
 * Builds shop responses by hand, opens the real shop screen on them and reads the banner's
 * widgets. Draw makes one offer, and Banner feeds a single and a multiple draw of the same gacha
 * to the managers, opens the gacha tab and returns the one banner they form. Tests that need other
 * offers repeat those steps themselves, in the same order: managers first, then the first tab,
 * then the screen. The managers are shared instances and the clock is fixed at Noon, so Release
 * puts back what a test changed.
 */
using Quorin.Client.Tests.Core;
using Quorin.Engine.Tweening;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.UISystem;
using static Velloran.Quorin.ShopViewController;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// A gacha banner's face on the headless shop screen: one unit gacha (a token single draw and a
/// multiple draw of the test's chest count) with the test's stock, step-up and win streak.
/// </summary>
public sealed class GachaBannerFaceTests : WalletScreenTest
{
    /// <summary>
    /// The offers open a day before this moment and close three days after it, so they are on sale
    /// only while the clock is held here.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly ClockScope _clock = new(Noon);

    protected override IReadOnlyDictionary<string, string> Texts => new Dictionary<string, string>(base.Texts)
    {
        ["COLLABOGACHA_REMAINING_ZERO"] = "sold out",
    };

    protected override void Release()
    {
        Tweens.KillAll();
        _clock.Dispose();
        // The manager outlives the test, and a flag left on would make later banners ignore their
        // stock.
        ShopManager.Ins.IsFirstLoseGachaFree = false;
    }

    /// <summary>
    /// Makes one draw of the gacha. The price grows with the chests (1 costs 30, 10 cost 300). A
    /// null stock leaves the item list null, which differs from a list of zeros, and a lamp above 0
    /// also turns the step-up display on. Draws made here share prize item 7001, which is what
    /// joins them into one banner.
    /// </summary>
    private static ProtoExchengeDisplayData Draw(int id, int chests, int[]? stock, int streak, int lamp) => new()
    {
        ShopExchangeDisplayId = id,
        ShopId = (int)Tab.QuorinGacha,
        Title = "Unit Gacha",
        PurchasePrizeItemId = 7001,
        Priority = 5,
        CostData = new ProtoShopPrizeData { PrizeCategoryId = 7, PrizeValue = 2, PrizeNum = 30 * chests },
        PrizeData = [new ProtoShopPrizeData { PrizeCategoryId = 6, ChestNum = chests, ChestData = new ProtoTreasureChestData { TreasureChestId = 11 } }],
        CollabItemList = stock is null ? null : [.. stock.Select(left => new ProtoCollabItemData { CategoryId = 6, Value = 11, CollabItemRemainNum = left, CollabItemMaxNum = 5 })],
        IsStepUpUI = lamp > 0 ? 1 : 0,
        StepUpLampImageId = lamp,
        GachaSequentialWinNum = streak,
        OpenDateTime = Noon.UtcDateTime.AddDays(-1),
        CloseDateTime = Noon.UtcDateTime.AddDays(3),
    };

    /// <summary>
    /// Puts draw 1 (one chest) and draw 2 (multipleChests) on sale with the same stock, streak and
    /// lamp, then opens the shop on their tab. Assert.Single also guards the grouping: if the two
    /// draws stopped sharing a banner, each test that uses this helper would fail here.
    /// </summary>
    private ShopCollaboGachaBannerComponentController Banner(int multipleChests = 10, int[]? stock = null, int streak = 0, int lamp = 0, bool freeDraw = false)
    {
        PurchaseManager.Ins.Initialize([], []);
        ShopManager.Ins.UpdateShopItemList(new ShopResponse { ExchengeDisplayList = [Draw(1, 1, stock, streak, lamp), Draw(2, multipleChests, stock, streak, lamp)] });
        ShopManager.Ins.IsFirstLoseGachaFree = freeDraw;
        // The tab has to be stored before the screen opens, since the screen picks its first
        // section from it.
        ShopViewController.StoreFirstTab(Tab.QuorinGacha);
        var shop = new ShopViewController();
        VlSceneManager.OpenMainUI(shop);
        Host.StepFrames(2);
        return Assert.Single(((ShopCollaboGachaComponentController)shop.Section(Tab.QuorinGacha)!).PrefabList);
    }

    /// <summary>
    /// Stock counts as gone only when no item has copies left: { 0, 0 } turns the buttons off,
    /// while { 0, 2 } still allows a draw. The banner's own buttons and those in its cost switch
    /// are separate widgets, so both are checked.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, false)]
    [InlineData(new[] { 0, 2 }, true)]
    public void AGachaWhoseStockIsAllGoneSaysSoAndItsDrawButtonsAreOff(int[] stock, bool drawable)
    {
        var banner = Banner(stock: stock);
        var view = banner.PrefabScript!;
        var costSwitch = banner.CostSwitch!.PrefabScript!;

        Assert.Equal(!drawable, view.NoStockText!.SceneObject.ActiveSelf);
        Assert.Equal("sold out", view.NoStockText.text);
        Assert.Equal((drawable, drawable), (view.Gacha1Button!.Interactable, view.GachaMultipleButton!.Interactable));
        Assert.Equal(drawable, costSwitch.OpenGacha1ButtonList[0].Button!.Interactable);
        Assert.Equal(drawable, costSwitch.OpenGachaMultipleButtonList[0].Button!.Interactable);
    }

    /// <summary>
    /// Uses the same { 0, 0 } stock that turns the buttons off in the test above; the free-draw
    /// flag alone makes the difference.
    /// </summary>
    [Fact]
    public void DuringTheFreeFirstLossDrawTheStockIsNotLookedAt()
    {
        var view = Banner(stock: [0, 0], freeDraw: true).PrefabScript!;

        Assert.False(view.NoStockText!.SceneObject.ActiveSelf);
        Assert.True(view.GachaMultipleButton!.Interactable);
    }

    /// <summary>
    /// The balloon needs both a step-up gacha and at least two wins: a streak of 3 without a lamp
    /// fails the first condition, and a lamp with a streak of 1 fails the second. The challenge
    /// area depends on the lamp alone.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false, null)]
    [InlineData(1, 1, false, null)]
    [InlineData(1, 3, true, "3")]
    public void AStepUpGachasStreakBalloonShowsFromTwoWinsOn(int lamp, int streak, bool balloon, string? number)
    {
        var view = Banner(streak: streak, lamp: lamp).PrefabScript!;

        Assert.Equal(lamp > 0, view.ChallengeParent!.ActiveSelf);
        Assert.Equal(balloon, view.GachaSequentialWinBalloon!.ActiveSelf);
        // The number is looked for between > and <, because the text wraps it in markup; this also
        // keeps 3 from matching inside 13.
        if (number is not null) Assert.Contains($">{number}<", view.GachaSequentialWinNum!.text, StringComparison.Ordinal);
    }

    [Fact]
    public void InTheFreeDrawTheMaskDarkensAllButTheFreeBannerWhichAloneTakesATap()
    {
        // The free draw costs 0 and belongs to the LoseTutorial shop. Its prize item, 7005,
        // differs from 7004 and 7001 of the other two offers, so the three are not merged into one
        // banner.
        var free = Draw(1401, 10, null, 0, 0);
        free.ShopId = (int)ShopManager.ShopId.LoseTutorial;
        free.PurchasePrizeItemId = 7005;
        free.CostData!.PrizeNum = 0;
        var collabo = Draw(10001, 1, null, 0, 0);
        collabo.ShopId = (int)Tab.CollaboGacha;
        collabo.PurchasePrizeItemId = 7004;
        PurchaseManager.Ins.Initialize([], []);
        ShopManager.Ins.UpdateShopItemList(new ShopResponse { ExchengeDisplayList = [free, collabo, Draw(1, 1, null, 0, 0)] });
        ShopManager.Ins.UpdateFirstLoseGachaFreeFlag(true);
        // The standard gacha tab is stored as the first one, yet the free banner is looked up in
        // the CollaboGacha section, where offers of the LoseTutorial shop are listed.
        ShopViewController.StoreFirstTab(Tab.QuorinGacha);
        var shop = new ShopViewController();
        VlSceneManager.OpenMainUI(shop);
        Host.StepSeconds(1);

        var view = shop.PrefabScript!;
        var section = (ShopCollaboGachaComponentController)shop.Section(Tab.CollaboGacha)!;
        // ShopIdList and PrefabList run in parallel, so the position of the shop id gives its
        // banner. If the shop is not listed, IndexOf returns -1 and the indexing throws.
        var banner = section.PrefabList[section.ShopIdList.ToList().IndexOf((int)ShopManager.ShopId.LoseTutorial)].PrefabScript!;
        // The mask consists of several image panels that leave a gap. Their screen rectangles are
        // read once the screen has settled, and a widget counts as covered when its centre lies in
        // one of them.
        var panels = view.ForceSelectShopGachaMaskedRect!.GetComponentsInChildren<Quorin.Engine.UI.Image>().Select(p => Quorin.Engine.UI.UIGeometry.ScreenRect(p.RectTransform!)).ToList();
        bool Covered(Quorin.Engine.SceneObject widget) => panels.Any(r => r.Contains(Quorin.Engine.UI.UIGeometry.ScreenRect(widget.RectTransform!).Center));
        Assert.True(view.ForceSelectShopGachaMaskedRect.ActiveSelf);
        Assert.False(Covered(banner.GachaMultipleButton!.SceneObject));
        Assert.True(Covered(view.TabToggles[Tab.DailySale].Toggle.SceneObject));

        // The tap lands in the gap of the mask, so the confirmation must carry offer 1401, the
        // free one.
        Tap(banner.GachaMultipleButton!);

        Assert.Equal(1401, VlSceneManager.GetController<ShopTreasureConfirmModalController>(VlSceneLayer.Modal, false)?.Param?.ExchangeDisplayModel?.ShopExchangeDisplayId);
    }

    /// <summary>
    /// The chest count of the multiple draw picks the colour: 15 gives gold and 10 the normal one.
    /// The banner and its cost switch each hold their own pair of colours, so each button is
    /// compared with the pair of its own view.
    /// </summary>
    [Theory]
    [InlineData(15, true)]
    [InlineData(10, false)]
    public void FifteenChestsGoldTheMultipleDrawButton(int chests, bool gold)
    {
        var banner = Banner(multipleChests: chests);
        var view = banner.PrefabScript!;
        var multiple = banner.CostSwitch!.PrefabScript!;

        var expected = gold ? multiple.GachaMultipleButtonGold : multiple.GachaMultipleButtonNormal;
        Assert.Equal(expected, multiple.OpenGachaMultipleButtonList[0].ButtonImage!.Color);
        Assert.Equal(gold ? view.GachaMultipleButtonGold : view.GachaMultipleButtonNormal, view.GachaMultipleButton!.GetComponent<Quorin.Engine.UI.Image>()!.Color);
    }

    /// <summary>
    /// The limit is 1, so a box taken 0 times can be drawn, and one taken once has reached 1 of 1
    /// and cannot.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AUnitBoxTakenUpToItsLimitKeepsItsDrawButtonOff(int taken, bool drawable)
    {
        PurchaseManager.Ins.Initialize([], []);
        ShopManager.Ins.UpdateShopItemList(new ShopResponse
        {
            ExchengeDisplayList =
            [
                new ProtoExchengeDisplayData
                {
                    ShopExchangeDisplayId = 1,
                    ShopId = (int)Tab.QuorinBox,
                    Title = "Unit Box",
                    PurchasePrizeItemId = 7101,
                    LimitCountMax = 1,
                    LimitCountNow = taken,
                    CostData = new ProtoShopPrizeData { PrizeCategoryId = 7, PrizeValue = 2, PrizeNum = 30 },
                    PrizeData = [new ProtoShopPrizeData { PrizeCategoryId = 6, ChestNum = 1, ChestData = new ProtoTreasureChestData { TreasureChestId = 11 } }],
                },
            ],
        });
        ShopViewController.StoreFirstTab(Tab.QuorinBox);
        var shop = new ShopViewController();
        VlSceneManager.OpenMainUI(shop);
        Host.StepFrames(2);

        var banner = (ShopQuorinBoxBannerComponentController)Assert.Single(((ShopQuorinBoxComponentController)shop.Section(Tab.QuorinBox)!).PrefabList);
        Assert.Equal(drawable, banner.PrefabScript!.GachaButton!.Interactable);
    }

    /// <summary>
    /// Offer 1 is the token single draw, 2 the ticket single draw and 3 the token draw of ten. The
    /// ticket is listed second but shown first, so the single draws run 2, 1, while the draws of
    /// ten have one entry and no alternative.
    /// </summary>
    [Fact]
    public void TheCostSwitchShowsTheTicketDrawFirstThenTheTokenOneAndHandsTheShownDrawAndTheNextOnIgnoringPressesWhileItTurns()
    {
        ProtoExchengeDisplayData Entry(int id, int chests, int costCategory, int costValue)
        {
            var entry = Draw(id, chests, null, 0, 0);
            entry.CostData = new ProtoShopPrizeData { PrizeCategoryId = costCategory, PrizeValue = costValue, PrizeNum = 1, PrizeTokenNum = 30 };
            return entry;
        }
        PurchaseManager.Ins.Initialize([], []);
        ShopManager.Ins.UpdateShopItemList(new ShopResponse { ExchengeDisplayList = [Entry(1, 1, 7, 2), Entry(2, 1, 5, GachaTicket), Entry(3, 10, 7, 2)] });
        ShopViewController.StoreFirstTab(Tab.QuorinGacha);
        var shop = new ShopViewController();
        VlSceneManager.OpenMainUI(shop);
        Host.StepFrames(2);
        var costSwitch = Assert.Single(((ShopCollaboGachaComponentController)shop.Section(Tab.QuorinGacha)!).PrefabList).CostSwitch!;
        var view = costSwitch.PrefabScript!;
        // Gives the active state of each button in list order, so one comparison shows which
        // alternative is on display and that the others are hidden.
        bool[] Shown(IEnumerable<SwitchButtonForShopCollaboGachaBannerComponent.OpenGacha1ButtonBase> buttons) => [.. buttons.Select(b => b.Button!.SceneObject.ActiveSelf)];
        (int?, int?) Confirmed()
        {
            // Reads the ids of the chosen draw and of the one offered as its alternative, both
            // null when no confirmation is open. It closes the modal and lets its clip run out, so
            // that the next call cannot find the same one again.
            var confirm = VlSceneManager.GetController<ShopTreasureConfirmModalController>(VlSceneLayer.Modal, false);
            var handed = (confirm?.Param?.ExchangeDisplayModel?.ShopExchangeDisplayId, confirm?.Param?.SwitchExchangeDisplayModel?.ShopExchangeDisplayId);
            confirm?.Close();
            Host.StepSeconds(ClipSeconds);
            return handed;
        }

        // With two single draws the switch starts from index 1, which is what brings the ticket to
        // the front, and no turn has been made yet.
        Assert.Equal((1, 0, 1), (costSwitch.StartIndex, costSwitch.SwitchNum, costSwitch.CommonSwitch!.TargetIndex));
        Assert.Equal([true, false], Shown(view.OpenGacha1ButtonList));
        Assert.Equal([true, false], Shown(view.OpenGachaMultipleButtonList));
        Tap(view.OpenGacha1ButtonList[0].Button!);
        // The ticket draw 2 is handed on with the token draw 1 as the next; the draw of ten below
        // has no other cost, so its second id is null.
        Assert.Equal((2, 1), Confirmed());
        Tap(view.OpenGachaMultipleButtonList[0].Button!);
        Assert.Equal((3, null), Confirmed());

        // The switch's clip ends on the engine's loop: pressed there, as a player's press is, or its
        // end runs on another thread while the test reads the buttons.
        Host.Engine.Invoke(costSwitch.CommonSwitch.Button);
        Assert.True(costSwitch.IsPlayingAnimation);
        // Both calls come while the switch is still turning. Had either been taken, SwitchNum
        // would have moved on from 1 or a confirmation would be open.
        Host.Engine.Invoke(() =>
        {
            costSwitch.CommonSwitch.Button();
            costSwitch.OpenSingle();
        });
        // The tuple is evaluated from left to right: SwitchNum is read before Confirmed steps the
        // host, which moves the turning clip along.
        Assert.Equal((1, (int?)null), (costSwitch.SwitchNum, Confirmed().Item1));
        Assert.True(Host.StepUntil(() => !costSwitch.IsPlayingAnimation, 600));
        Assert.Equal([false, true], Shown(view.OpenGacha1ButtonList));
        // After the turn the second position is on display. The single draws have the token draw
        // there, but the draws of ten have nothing, so both of their buttons are hidden.
        Assert.Equal([false, false], Shown(view.OpenGachaMultipleButtonList));
    }

    /// <summary>
    /// Both draws from Banner cost the same token, so neither has an alternative to switch to. The
    /// tap on the multiple button must still hand on offer 2.
    /// </summary>
    [Fact]
    public void AGachaWithoutOtherCostsHidesTheSwitchAndItsDrawsStillOpenTheConfirmation()
    {
        var costSwitch = Banner().CostSwitch!;
        var view = costSwitch.PrefabScript!;

        Assert.False(view.SwitchButtonParent!.SceneObject.ActiveSelf);
        Tap(view.OpenGachaMultipleButtonList[0].Button!);
        Assert.Equal(2, VlSceneManager.GetController<ShopTreasureConfirmModalController>(VlSceneLayer.Modal, false)?.Param?.ExchangeDisplayModel?.ShopExchangeDisplayId);
    }
}
