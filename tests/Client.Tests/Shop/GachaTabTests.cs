/*
 * Calls the shop's decision methods directly, without opening a screen, on entries built in
 * memory. Entry makes an offer from the few values these rules look at, and K1, T1 and T10 are the
 * shared sample of one gacha. Only the tests that need message texts or master data open a scope,
 * which a using declaration closes when the test ends.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.ShopTreasureConfirmModalController;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// The gacha tabs' choices: one gacha of a token 1-draw T1, a ticket 1-draw K1 and a token 10-draw
/// T10 (prize item 7001), the banners' order, the confirmation's kind, the cost switch's lists and
/// taps, the time left, and the skill shop's blocks.
/// </summary>
public sealed class GachaTabTests
{
    /// <summary>
    /// The chest count makes an entry a single draw (1) or a multiple one (10), the prize item
    /// groups entries into banners, and cost category and value tell a ticket from a token. With
    /// limit and taken left at 0, the entry does not count as taken up.
    /// </summary>
    private static ShopExchangeDisplayModel Entry(int id, int prizeItem, int priority, int costCategory, int costValue, int chests, int exValue = 0, int shopId = 18,
        int unitClass = 0, int limit = 0, int taken = 0) => new(new ProtoExchengeDisplayData
    {
        ShopExchangeDisplayId = id,
        ShopId = shopId,
        PurchasePrizeItemId = prizeItem,
        Priority = priority,
        UnitClass = unitClass,
        LimitCountMax = limit,
        LimitCountNow = taken,
        CostData = new ProtoShopPrizeData { PrizeCategoryId = costCategory, PrizeValue = costValue, PrizeNum = 10, ExValue = exValue },
        PrizeData = [new ProtoShopPrizeData { PrizeCategoryId = 6, ChestNum = chests }],
    });

    private static readonly ShopExchangeDisplayModel K1 = Entry(2, 7001, 5, 5, 12, 1);
    private static readonly ShopExchangeDisplayModel T1 = Entry(1, 7001, 5, 7, 2, 1);
    private static readonly ShopExchangeDisplayModel T10 = Entry(3, 7001, 5, 7, 2, 10);

    /// <summary>
    /// The ticket is passed in first, so the token's place as the main single draw comes from its
    /// cost and not from the order of the list.
    /// </summary>
    [Fact]
    public void ATokenOneDrawATicketOneDrawAndATokenTenDrawMakeOneBannerWithTheTicketAsTheTokensAlternative()
    {
        var plan = Assert.Single(ShopCollaboGachaComponentController.Plan([K1, T1, T10], false));

        Assert.Same(T1, plan.Single);
        Assert.Same(T10, plan.Multiple);
        Assert.Equal([K1], plan.SingleAlternatives!);
        Assert.Empty(plan.MultipleAlternatives!);
    }

    /// <summary>
    /// The lower priority is listed first and has the smaller id, so only sorting by descending
    /// priority gives shop 14 before shop 100.
    /// </summary>
    [Fact]
    public void TheGroupOfTheHigherPriorityComesFirstWithItsShopId()
    {
        var low = Entry(10, 8001, 5, 7, 2, 1, shopId: 100);
        var high = Entry(20, 8002, 9, 7, 2, 1, shopId: 14);

        var plans = ShopCollaboGachaComponentController.Plan([low, high], false);

        Assert.Equal([14, 100], plans.Select(p => p.FirstShopId));
    }

    /// <summary>
    /// A cost of category 7 with value 2 is the one whose ExValue matters: 1 gives ExCoinRestricted
    /// and 2 gives NotBonusCoin. The next entry is asked first, so in the third row its 0 gives
    /// Default although the chosen one has 1. In the second row the next is a ticket, and the
    /// chosen entry decides.
    /// </summary>
    [Theory]
    [InlineData(5, 12, 0, 7, 2, 1, ComponentType.ExCoinRestricted)]
    [InlineData(7, 2, 2, 5, 12, 0, ComponentType.NotBonusCoin)]
    [InlineData(7, 2, 1, 7, 2, 0, ComponentType.Default)]
    [InlineData(7, 1, 0, 0, 0, 0, ComponentType.Default)]
    public void TheNextEntrysUCoinCostDecidesTheConfirmationsKindElseTheChosenOnes(int cost, int value, int ex, int nextCost, int nextValue, int nextEx, ComponentType kind)
    {
        var chosen = Entry(1, 1, 0, cost, value, 1, ex);
        // A next cost category of 0 in the data stands for having no next entry.
        var next = nextCost == 0 ? null : Entry(2, 1, 0, nextCost, nextValue, 1, nextEx);

        Assert.Equal(kind, ShopCollaboGachaComponentController.KindOf(chosen, next));
    }

    /// <summary>
    /// The list is the main draw followed by its alternatives, turned left by the given count: T1,
    /// K1 turned once is K1, T1. A list of one stays as it is, and a null draw still gives a list
    /// with one null element.
    /// </summary>
    [Fact]
    public void TheSingleDrawsRotateOnceWhenTheTicketComesFirstAndAListOfOneHasNoNext()
    {
        Assert.Equal([K1, T1], SwitchButtonForShopCollaboGachaBannerComponentController.Rotated(T1, [K1], 1));
        Assert.Equal([T10], SwitchButtonForShopCollaboGachaBannerComponentController.Rotated(T10, [], 1));
        Assert.Equal([null], SwitchButtonForShopCollaboGachaBannerComponentController.Rotated(null, null, 0));
    }

    /// <summary>
    /// 7530 seconds are 2 hours, 5 minutes and 30 seconds, and the seconds are dropped beside
    /// hours. 125 seconds are 2 minutes and 5 seconds, and a time 40 seconds past the end is held
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(7530, "SHOP_SALE_RESTTIME_HOURS_MINUTES")]
    [InlineData(125, "SHOP_SALE_RESTTIME_MINUTES_SECONDS")]
    [InlineData(-40, "SHOP_SALE_RESTTIME_SECONDS")]
    public void TheTimeLeftDropsToTheUnitsThatCountAndAPastEndShowsNoughtSeconds(int secondsLeft, string key)
    {
        var now = new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);
        using var texts = new UISystem.MessageTextScope(new Dictionary<string, string>
        {
            ["SHOP_SALE_RESTTIME_HOURS_MINUTES"] = "h{0}m{1}",
            ["SHOP_SALE_RESTTIME_MINUTES_SECONDS"] = "m{0}s{1}",
            ["SHOP_SALE_RESTTIME_SECONDS"] = "s{0}",
        });

        var text = ShopCollaboGachaBannerComponentController.TimeLeftText(now.AddSeconds(secondsLeft), now);

        Assert.Equal(key switch { "SHOP_SALE_RESTTIME_HOURS_MINUTES" => "h2m5", "SHOP_SALE_RESTTIME_MINUTES_SECONDS" => "m2s5", _ => "s0" }, text);
    }

    /// <summary>
    /// The entries start with class 2, yet the class 1 block comes first; inside it, priority 9 (id
    /// 3) precedes priority 5 (id 2). The only entry of class 3 is taken 1 of 1 times, so that
    /// class gets no block.
    /// </summary>
    [Fact]
    public void SkillBlocksFollowTheClassOrderEachByPriorityAndAClassAllTakenHasNoBlock()
    {
        var second = Entry(1, 1, 5, 5, 3, 1, unitClass: 2);
        var firstLow = Entry(2, 2, 5, 5, 3, 1, unitClass: 1);
        var firstHigh = Entry(3, 3, 9, 5, 3, 1, unitClass: 1);
        var taken = Entry(4, 4, 9, 5, 3, 1, unitClass: 3, limit: 1, taken: 1);

        var blocks = ShopSkillStrengthenComponentController.Blocks([second, firstLow, firstHigh, taken]);

        Assert.Equal([BattleLogicDefine.UnitClass.Samurai, (BattleLogicDefine.UnitClass)2], blocks.Select(b => b.UnitClass));
        Assert.Equal([3, 2], blocks[0].Entries.Select(e => e.ShopExchangeDisplayId));
    }

    /// <summary>
    /// Both the number of rewards and the category count: two rewards of category 2 open the chest
    /// although one alone is shown as a card, and a lone reward of category 4 opens it because of
    /// its category.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, true)]
    [InlineData(new[] { 1 }, true)]
    [InlineData(new[] { 5, 4 }, false)]
    [InlineData(new[] { 2, 2 }, false)]
    [InlineData(new[] { 4 }, false)]
    public void OnlyASingleUnitWeaponOrCharmIsRevealedAsACardAndAnythingElseOpensTheChest(int[] categories, bool card) =>
        Assert.Equal(card, ShopChestPresentation.IsCardReveal([.. categories.Select(c => new PrizeRewardModel(new ProtoPrizeRewardData { PrizeCategory = c, PrizeValue = 1, PrizeNum = 1 }))]));

    /// <summary>
    /// Group 100 has one draw of each kind and is kept. Group 200 lacks the multiple draw, 300 has
    /// two singles, and 400 has two multiples, so none of those forms a pair.
    /// </summary>
    [Fact]
    public void OnlyAGroupOfOneSingleAndOneMultipleDrawMakesAnEquipmentBoxBanner()
    {
        ShopExchangeDisplayModel[] entries =
        [
            Entry(1, 100, 5, 5, 3, 1), Entry(2, 100, 5, 5, 3, 10),
            Entry(3, 200, 5, 5, 3, 1),
            Entry(4, 300, 5, 5, 3, 1), Entry(5, 300, 5, 5, 3, 1),
            Entry(6, 400, 5, 5, 3, 1), Entry(7, 400, 5, 5, 3, 10), Entry(8, 400, 5, 5, 3, 10),
        ];

        var pairs = ShopBoxComponentController.Pairs(entries);

        Assert.Equal([(1, 2)], pairs.Select(p => (p.Single.ShopExchangeDisplayId, p.Multiple.ShopExchangeDisplayId)));
    }

    /// <summary>
    /// The lock needs a limit strictly above the player's class: 5 locks a player of class 3, but
    /// not one of class 5.
    /// </summary>
    [Theory]
    [InlineData(3, 5, true)]
    [InlineData(5, 5, false)]
    public void AUnitBoxAboveThePlayersClassIsLockedAndWithoutThatClassItsNameIsEmpty(int nowClass, int limit, bool locked)
    {
        using var masters = new MasterData.MasterStoreScope();
        // The store is opened with no class rows, so looking up the name of class 5 finds nothing
        // and the result must be an empty string, not an error.
        MasterData.MasterStoreScope.Open();
        var box = new ShopExchangeDisplayModel(new ProtoExchengeDisplayData { ShopId = 12, ArenaLimitOver = limit });

        Assert.Equal((locked, ""), ShopBoxComponentController.Lock(box, nowClass));
    }
}
