/*
 * Checks the calculations behind the shop's screens by calling the controllers' static methods
 * directly, so no scene is opened. Inputs are prizes, products or times built in the test, and
 * times are passed in instead of being read from a clock. Two tests need surroundings of their
 * own: the date text switches the current culture and restores it, and the card level reads growth
 * rows from a master fixture that is disposed at the end.
 */
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.UISystem.RewardEffectOverlayController;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// The shop screen's rules that need no screen: result pages, reward sums, pack panels by kind and their heights, the
/// re-roll message's times, which currency products are listed, free offers, the renewal time and
/// the level a card not yet owned is shown at.
/// </summary>
public sealed class ShopScreenRulesTests
{
    private static readonly DateTime Now = new(2026, 3, 10, 10, 37, 0, DateTimeKind.Utc);

    private static ShopPrizeModel Prize(int category, int value, int num = 0, decimal tokenNum = 0m) =>
        new(new ProtoShopPrizeData { PrizeCategoryId = category, PrizeValue = value, PrizeNum = num, PrizeTokenNum = tokenNum });

    /// <summary>
    /// The page count is the division rounded up, so 9 prizes at 4 a page need 3 pages. No prizes,
    /// or 0 per page, still gives one page and no division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 1)]
    [InlineData(4, 4, 1)]
    [InlineData(5, 4, 2)]
    [InlineData(9, 4, 3)]
    [InlineData(7, 0, 1)]
    public void TheResultHasAPagePerShowItemNumPrizesAndAlwaysOne(int prizes, int perPage, int pages) =>
        Assert.Equal(pages, ShopResultModalController.PageCount(prizes, perPage));

    [Fact]
    public void PrizesOfAKindAddUpIntoOneEffectAndTheKindsKeepTheOrderTheyFirstAppearIn()
    {
        // The two prizes of category 5 and value 3 add up to 30 + 70 = 100, placed before the
        // token prize because the first of them came earlier. The prize with value 21 yields no
        // effect in the sum.
        var effects = new[] { Prize(5, 3, 30), Prize(7, 2, tokenNum: 50m), Prize(5, 21, 5), Prize(5, 3, 70) }.Select(ShopViewController.EffectOf);

        Assert.Equal([new ShopViewController.ShopEffectData(RewardType.Gold, 100m), new ShopViewController.ShopEffectData(RewardType.UtToken, 50m)], ShopViewController.Sum(effects));
    }

    /// <summary>
    /// The height is 49 for the title plus 144 per started row of four: 9 prizes take 3 rows, 49 +
    /// 432 = 481.
    /// </summary>
    [Theory]
    [InlineData(1, 193f)]
    [InlineData(4, 193f)]
    [InlineData(9, 481f)]
    public void APanelIsARowOf144PerFourPrizesUnderItsTitle(int prizes, float height) => Assert.Equal(height, ShopItemListPanelController.HeightOf(prizes));

    /// <summary>Prizes written "category:value ...", panels "title=value,value;...".</summary>
    [Theory]
    [InlineData("2:10 1:11 2:12", "COMMON_QUORIN=11;COMMON_WEAPON=10,12")]
    [InlineData("5:3 5:5", "COMMON_ITEM=3,5")]
    [InlineData("5:1 4:2 3:3 2:4 1:5", "COMMON_QUORIN=5;COMMON_WEAPON=4;COMMON_CHARM=3;COMMON_SKILL_CARD=2;COMMON_ITEM=1")]
    [InlineData("7:1 0:2 6:3 9:4", "COMMON_ITEM=1,2,3,4")]
    [InlineData("", "")]
    public void PanelsGoByKindUnitsFirstAndAnythingElseLastWithoutEmptyKinds(string prizes, string panels)
    {
        // A group still holding the last level's prize is emptied first.
        var given = prizes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split(':').Select(int.Parse).ToArray()).Select(p => Prize(p[0], p[1]));

        // One list per title key, in the same order, because Group fills the lists by position.
        var groups = ShopItemListPanels.TitleKeys.Select(_ => new List<ShopPrizeModel>()).ToArray();
        groups[0].Add(Prize(1, 99));

        ShopItemListPanels.Group(given, groups);

        // Pairs the titles with their lists and leaves out empty ones. For "2:10 1:11 2:12" the
        // category 1 prize comes first although it was given second, and 10 and 12 keep their
        // order. Categories 0, 6, 7 and 9 share the last list with category 5.
        var made = ShopItemListPanels.TitleKeys.Zip(groups).Where(kind => kind.Second.Count > 0).Select(kind => kind.First + "=" + string.Join(",", kind.Second.Select(prize => prize.PrizeValue)));

        Assert.Equal(panels, string.Join(";", made));
    }

    [Fact]
    public void TheReRollMessageAt1037UtcOnAUtcPlus9DeviceNamesTheTimeLeftAndTheLocalRenewal()
    {
        // A zone made by hand has a fixed offset and doesn't depend on the zones installed on the
        // machine.
        var tokyo = TimeZoneInfo.CreateCustomTimeZone("UTC+9", TimeSpan.FromHours(9), "UTC+9", "UTC+9");

        // From 10:37 to midnight UTC is 13 hours 23 minutes, and that midnight is 09:00 at UTC+9.
        // The last pair is five minutes before the renewal, 08:55.
        Assert.Equal(["13", "23", "09", "00", "08", "55"], UCoinUpdateItemListConfirmModalController.MessageValues(Now, tokyo));
        // Thirty seconds before midnight the time left is cut to 0 hours and 0 minutes. The time
        // left is written without padding, the clock times with two digits.
        Assert.Equal(["0", "0", "00", "00", "23", "55"], UCoinUpdateItemListConfirmModalController.MessageValues(Now.Date.AddDays(1).AddSeconds(-30), TimeZoneInfo.Utc));
    }

    [Theory]
    [InlineData("de-DE", "31.12.2026")]
    [InlineData("en-US", "12/31/2026")]
    public void TheDayTheDailySaleWasSeenIsWrittenInTheDevicesShortDate(string culture, string text)
    {
        // The culture is put back in the finally block, so that a failed assertion can't leave
        // later code on this thread with the wrong date format.
        var before = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(culture);
        try
        {
            Assert.Equal(text, HomeFooterComponentController.DailySaleDateText(new DateTime(2026, 12, 31, 23, 0, 0, DateTimeKind.Utc)));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void TheDailySaleRenewsAtMidnightUtc()
    {
        Assert.Equal(new TimeSpan(13, 23, 0), ShopDailySaleComponentController.RestTime(Now));
        // Exactly at midnight a whole day is left, not zero.
        Assert.Equal(TimeSpan.FromDays(1), ShopDailySaleComponentController.RestTime(Now.Date));
    }

    [Fact]
    public void AProductIsListedInItsWindowOrWithoutATimeLimitByPriorityWithTiesInListOrder()
    {
        // The window is given in hours from Now, so 0 puts an edge exactly on the moment of the
        // check.
        ShopPurchaseDisplayModel Product(int id, int priority, int limitType, int fromHours, int untilHours) => new(new ProtoPurchaseDisplayData
        {
            ShopPurchaseDisplayId = id,
            Priority = priority,
            LimitType = limitType,
            OpenDateTime = Now.AddHours(fromHours),
            CloseDateTime = Now.AddHours(untilHours),
        });
        var products = new[]
        {
            Product(1, 10, 1, -1, 1),
            Product(2, 20, 0, 2, 3),
            Product(3, 20, 1, 2, 3),
            Product(4, 10, 1, -2, -1),
            Product(5, 20, 1, -1, 1),
            Product(6, 10, 1, 0, 1),
            Product(7, 10, 1, -1, 0),
        };

        // Product 2 is listed before its window opens because its limit type is 0. The opening
        // edge belongs to the window and the closing edge doesn't, so 6 stays and 7 goes. Priority
        // 20 gives 2 and 5, priority 10 gives 1 and 6.
        Assert.Equal([2, 5, 1, 6], ShopCoinComponentController.ListedProducts(products, Now).Select(p => p.ShopPurchaseDisplayId));
    }

    /// <summary>
    /// The category picks the field that counts: for 7 a PrizeNum of 5 is ignored and the offer
    /// stays free, while a PrizeTokenNum of 3 makes it cost something.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 0, 0, true)]
    [InlineData(7, 2, 5, 0, true)]
    [InlineData(7, 2, 0, 3, false)]
    [InlineData(5, 3, 0, 0, true)]
    [InlineData(5, 3, 300, 0, false)]
    public void AnOfferIsFreeWhenItsCostIsZero(int category, int value, int num, int tokenNum, bool free)
    {
        var offer = new ShopExchangeDisplayModel(new ProtoExchengeDisplayData { CostData = new ProtoShopPrizeData { PrizeCategoryId = category, PrizeValue = value, PrizeNum = num, PrizeTokenNum = tokenNum } });

        Assert.Equal(free, DailySaleShopItemComponentController.IsFree(offer));
        // An offer with no cost data at all does not count as free.
        Assert.False(DailySaleShopItemComponentController.IsFree(new ShopExchangeDisplayModel(new ProtoExchengeDisplayData())));
    }

    [Fact]
    public void ACardNotOwnedIsShownAtTheLastLevelWhoseRowNeedsNoCopies()
    {
        using var master = new MasterFixture(Rows<SkillCardGrowthMaster>(
            new { SkillCardGrowthId = 11, GroupId = 2, Level = 1, Num = 3 },
            new { SkillCardGrowthId = 12, GroupId = 2, Level = 2, Num = 4 },
            new { SkillCardGrowthId = 21, GroupId = 3, Level = 1, Num = 0 },
            new { SkillCardGrowthId = 22, GroupId = 3, Level = 2, Num = 0 },
            new { SkillCardGrowthId = 24, GroupId = 3, Level = 4, Num = 2 }));

        // Group 2 already needs 3 copies at level 1 and stays at 1. Group 3 needs none up to level
        // 2. Group 9 has no rows and falls back to level 1.
        Assert.Equal((1, 2, 1), (ShopDailysaleConfirmModalController.FreeLevel(2), ShopDailysaleConfirmModalController.FreeLevel(3), ShopDailysaleConfirmModalController.FreeLevel(9)));
    }
}
