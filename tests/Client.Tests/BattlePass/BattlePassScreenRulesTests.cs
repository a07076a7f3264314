/*
 * Checks the pass screen's rules by calling static methods of its controllers directly, with no
 * screen opened. Season builds a server record, Listed passes it through BattlePassManager, and
 * the resulting model goes to the rule under test. The rules also read shared state: the clock
 * fixed at Noon and the master rows of the fixture, both set up when the test class is constructed
 * and undone in Dispose. The expected numbers follow from those rows, so a change to the level
 * ranges, BP or UT there changes the assertions too.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.BattlePass;

/// <summary>
/// The pass screen's rules on seasons of the sample's shape: season 1 has 60 normal levels (group 1)
/// and 90 EX levels 61 to 150 (group 2); season 2 has 3 normal and 2 EX levels (groups 3 and 4).
/// Every level needs 100 BP at 10 UT. It is noon; the purchase window closes tomorrow.
/// </summary>
public sealed class BattlePassScreenRulesTests : IDisposable
{
    /// <summary>
    /// The clock scope and the season dates share this instant, so a window set a minute earlier
    /// has surely closed and one set a day later is surely open.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Field initialisers run in textual order, so the clock is fixed before the master rows load;
    /// Dispose undoes the two in reverse.
    /// </summary>
    private readonly ClockScope _clock = new(Noon);
    /// <summary>
    /// The season rows carry no shop display ids, which is why the button tests expect the plain
    /// buy button to stay hidden.
    /// </summary>
    private readonly MasterFixture _master = new(
        Rows<BattlePassSeasonMaster>(
            new { BattlePassSeasonId = 1, PassType = 0, ExperienceGroupId = 1, ExExperienceGroupId = 2 },
            new { BattlePassSeasonId = 2, PassType = 0, ExperienceGroupId = 3, ExExperienceGroupId = 4 }),
        Rows<BattlePassExperienceMaster>([.. Levels(1, 1, 60), .. Levels(2, 61, 150), .. Levels(3, 1, 3), .. Levels(4, 4, 5)]));

    public void Dispose()
    {
        _master.Dispose();
        _clock.Dispose();
    }

    /// <summary>
    /// Builds one row per level with both ends included: (2, 61, 150) gives 150 - 61 + 1 = 90 rows.
    /// The id is group * 1000 + level, so groups 1 and 2 take 1001 to 1060 and 2061 to 2150 and
    /// cannot collide while levels stay below 1000.
    /// </summary>
    private static IEnumerable<object> Levels(int group, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(level => (object)new { BattlePassExperienceId = group * 1000 + level, ExperienceGroupId = group, PassLevel = level, PassExp = 100, LevelUpTokenNum = 10 });

    /// <summary>
    /// Goes through the manager instead of building a model by hand, so the rules see the model the
    /// manager derives from a server record. The list must be updated before the lookup by season
    /// id.
    /// </summary>
    private static BattlePassSeasonModel Listed(ProtoBattlePassData record)
    {
        BattlePassManager.Ins.UpdateBattlePassList([record]);
        return BattlePassManager.Ins.GetBattlePassSeasonModel(record.SeasonId)!;
    }

    /// <summary>
    /// Normal levels run from 1 to normal in both the free and the paid list; EX levels continue
    /// from normal + 1, so 60 and 90 give 61 to 150. One receivedUpTo threshold covers the three
    /// lists: 60 marks the normal prizes and leaves EX open, 150 marks EX as well. allReceived is a
    /// separate flag that is not derived from the prizes, so a caller has to keep the two in step
    /// where a rule reads both. The season itself outlasts the default purchase window by nine
    /// days.
    /// </summary>
    private static ProtoBattlePassData Season(long id, int level, int normal, int ex, bool paid = false, int receivedUpTo = 0, int exPurchases = 0,
        bool allReceived = false, bool maxLevel = false, int bp = 0, int levelUpBp = 100, DateTime? purchaseClose = null) => new()
    {
        SeasonId = id,
        BpData = new ProtoBattlePassBpData { PassLevel = level, Bp = bp, LevelUpBp = levelUpBp, IsMaxLevel = maxLevel },
        FreePrizeList = [.. Enumerable.Range(1, normal).Select(l => Prize(l, l <= receivedUpTo))],
        PaidPrizeList = [.. Enumerable.Range(1, normal).Select(l => Prize(l, l <= receivedUpTo))],
        PaidExPrizeList = [.. Enumerable.Range(normal + 1, ex).Select(l => Prize(l, l <= receivedUpTo))],
        IsPaidPass = paid,
        IsPaidExPass = exPurchases > 0,
        ExPurchaseCount = exPurchases,
        isAllPrizeReceived = allReceived,
        OpenDateTime = Noon.AddDays(-1),
        CloseDateTime = Noon.AddDays(10),
        PurchaseCloseDateTime = purchaseClose ?? Noon.AddDays(1),
    };

    private static ProtoBattlePassPrizeData Prize(int level, bool received) => new() { PassLevel = level, PrizeCategoryId = 5, PrizeValue = 3, PrizeNum = 1, isReceived = received };

    [Fact]
    public void FiveColumnsOpenAtTheLeftWithTheLeftArrowHidden()
    {
        // Season 2 has 3 + 2 = 5 columns. The expected position lies just below zero, not at zero.
        var season = Listed(Season(2, 1, normal: 3, ex: 2));

        Assert.Equal(-0.001f, BattlePassViewController.InitialPosition(season));
    }

    [Fact]
    public void WithTheNormalTrackDoneAndThePassBoughtTheScrollStandsAtTheLastNormalLevel()
    {
        var season = Listed(Season(1, 60, normal: 60, ex: 90, paid: true, receivedUpTo: 60, allReceived: true));

        // The 60 + 90 levels make 150 columns; less the five of one view that leaves 145 steps,
        // and the scroll stands 60 of them in.
        Assert.Equal(60f / 145f, BattlePassViewController.InitialPosition(season));
    }

    /// <summary>
    /// The pass buy column is false throughout, since the season has no shop entry. In the third
    /// row the received normal track without an EX purchase swaps receive-all and the timer for the
    /// EX button; the fourth row shows one EX purchase swapping them back.
    /// </summary>
    public static TheoryData<string, bool, int, bool, bool, bool, bool, bool, bool> ButtonRows => new()
    {
        // situation, paid, ex purchases, all received, max level, then all receive, pass buy, EX buy, timer
        { "pass not in the shop", false, 0, false, false, true, false, false, true },
        { "pass bought", true, 0, false, false, true, false, false, true },
        { "EX on offer", true, 0, true, false, false, false, true, false },
        { "EX bought, playing", true, 1, true, false, true, false, false, true },
    };

    [Theory]
    [MemberData(nameof(ButtonRows))]
    public void TheButtonRowFollowsThePurchaseState(string situation, bool paid, int exPurchases, bool allReceived, bool maxLevel, bool all, bool buy, bool exBuy, bool timer)
    {
        var season = Listed(Season(1, 10, normal: 60, ex: 90, paid: paid, exPurchases: exPurchases, allReceived: allReceived, maxLevel: maxLevel));

        // Compared with == inside Assert.True because that overload takes a message, so a failing
        // row reports its situation.
        Assert.True(new BattlePassViewController.ButtonRow(all, buy, exBuy, timer) == BattlePassViewController.Buttons(season), situation);
    }

    [Fact]
    public void TheEXButtonOffersTheFirstLap() =>
        Assert.Equal(new BattlePassViewController.ButtonRow(false, false, true, false), BattlePassViewController.Buttons(Listed(Season(1, 60, normal: 60, ex: 90, paid: true, allReceived: true))));

    [Fact]
    public void AfterThePurchaseWindowTheTimerReadsTheExpiredTitle()
    {
        // The window closed one minute before the fixed clock, while the season stays open for ten
        // more days. The remaining time passed to the timer is therefore minus one minute, which
        // must give the title and not a negative countdown.
        var season = Listed(Season(1, 3, normal: 60, ex: 90, purchaseClose: Noon.AddMinutes(-1)));

        Assert.False(season.IsItTimeToPurchasePass);
        Assert.Equal(vlText.GetTextByKey("BATTLEPASS_EXPIRED_TITLE"), BattlePassViewController.PurchaseTimerText(season.PurchaseCloseTime - Noon));
        Assert.False(BattlePassStatusAreaComponentController.CanBuy(season));
    }

    /// <summary>
    /// A flag of 0 means no offer was shown yet, so it appears. With the flag set, the count at the
    /// last showing is compared with the present one: 0 against 0 hides the offer, 1 against 2
    /// brings it back.
    /// </summary>
    public static TheoryData<int, int, int, bool> Offers => new()
    {
        { 0, 0, 0, true },
        { 1, 0, 0, false },
        { 1, 1, 2, true },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void TheEXOfferShowsOncePerPurchaseCountOnADevice(int flag, int shownAt, int exPurchases, bool shown)
    {
        // Every EX prize received, so a further lap is on offer.
        var season = Listed(Season(1, 150, normal: 60, ex: 90, paid: true, receivedUpTo: 150, allReceived: true, exPurchases: Math.Max(exPurchases, 0)));

        Assert.Equal(shown, BattlePassViewController.ShouldOfferEx(flag, shownAt, exPurchases, season));
    }

    /// <summary>
    /// The first row would give 50 / 100 = 0.5 if the top level did not take precedence. The second
    /// has a divisor of 0 and must yield a full gauge instead of a division. The third is the plain
    /// ratio, 25 / 100.
    /// </summary>
    [Theory]
    [InlineData(true, 50, 100, 1f)]
    [InlineData(false, 5, 0, 1f)]
    [InlineData(false, 25, 100, 0.25f)]
    public void TheGaugeIsFullAtTheTopLevelAndWhenTheNextLevelNeedsNoBp(bool max, int bp, int levelUpBp, float value) =>
        Assert.Equal(value, BattlePassStatusAreaComponentController.GaugeValue(Listed(Season(1, 5, normal: 60, ex: 90, maxLevel: max, bp: bp, levelUpBp: levelUpBp))));

    [Fact]
    public void AReceivedFreePrizeBesideAnUnboughtPaidOneCountsAsReceivedAndNotClaimable()
    {
        var record = Season(1, 5, normal: 60, ex: 90);
        // Received is set on the level 1 free prize alone. The paid prize beside it is unreceived
        // and its level is reached, but without the pass it neither holds back the received state
        // nor makes the column claimable.
        record.FreePrizeList![0]!.isReceived = true;
        var column = BattlePassRewardListAreaComponentController.Columns(Listed(record), isEx: false)[0];

        Assert.Equal((true, false), (column.Received, column.CanReceive));
    }

    [Fact]
    public void TheExLevelOfTheSecondLapNeedsItsLevelPlusALap()
    {
        var season = Listed(Season(1, 65, normal: 60, ex: 90, paid: true, exPurchases: 2));
        var prize = season.PaidExPrizeList.Single(p => p.PassLevel == 70);

        // The record holds level 65 within the lap; two EX purchases put the player on the second
        // lap, so the model adds one lap of 90 levels: 65 + 90 = 155.
        Assert.Equal(155, season.PassLevel);
        // Level 70 on the second lap stands at 70 + 90 = 160, five above 155. The token sum below
        // takes the offset off again, because the master rows know levels 61 to 150 and not 155.
        Assert.Equal(5, BattlePassButtonAreaComponentController.Shortage(prize, season.PassLevel, BattlePassManager.Ins.GetLevelLapsOffset, purchased: true));
        // The rows above 65 up to 70 at 100 BP and 10 UT each.
        Assert.Equal(5000, season.GetUseLevelUpTokenNum(season.PassLevel - BattlePassManager.Ins.GetLevelLapsOffset, 70, 0));
    }

    [Fact]
    public void AFreePrizeAtTheShownLevelIsClaimableAndAnUnboughtPaidOneIsNot()
    {
        // The lists are indexed from zero: [2] is level 3, the level just reached, and [9] is
        // level 10.
        var season = Listed(Season(1, 3, normal: 60, ex: 90));

        Assert.True(BattlePassButtonAreaComponentController.IsFreeClaimable(season.FreePrizeList[2], season.PassLevel));
        Assert.False(BattlePassButtonAreaComponentController.IsPayClaimable(season.PaidPrizeList[2], season.PassLevel, 0, season.IsPurchasedPass));
        // Level 10 is seven levels ahead, yet the shortage is 0 because the pass is not bought: no
        // levels are offered for a prize that could not be claimed anyway.
        Assert.Equal(0, BattlePassButtonAreaComponentController.Shortage(season.PaidPrizeList[9], season.PassLevel, 0, season.IsPurchasedPass));
    }

    [Fact]
    public void TheReceiveAllButtonWaitsForAReachedPrize()
    {
        // At level 3 with prizes received up to 2, the free prize of level 3 is waiting. Received
        // up to 3, the next open prize is at level 4, which is not reached.
        Assert.True(BattlePassViewController.HasReceivable(Listed(Season(1, 3, normal: 60, ex: 90, receivedUpTo: 2))));
        Assert.False(BattlePassViewController.HasReceivable(Listed(Season(1, 3, normal: 60, ex: 90, receivedUpTo: 3))));
    }
}
