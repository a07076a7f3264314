/*
 * Pins the shop's figures and age rules to literal results, mostly by calling static functions
 * with one row of data per case. The base class supplies the balances set through Hold and the
 * Host whose clock the wallet test steps by hand. Store prices come from ScriptedStore, which has
 * to be started before PurchaseManager.Ins is asked for the lowest one.
 */
using Quorin.Client.Tests.IconViews;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.Purchase;

namespace Quorin.Client.Tests.Shop;

/// <summary>What the shop writes: prices, counts, the wallet's figures, the store's lowest price and price texts, and the age check's rules.</summary>
public sealed class ShopFiguresTests : WalletScreenTest
{
    protected override IReadOnlyDictionary<string, string> Texts => new Dictionary<string, string>(base.Texts)
    {
        ["SHOP_FREE"] = "Free",
        ["COMMON_ITEM_NUM_FORMAT"] = "×{0}",
    };

    /// <summary>
    /// Category 7 takes its amount from PrizeTokenNum and category 5 from PrizeNum. A fraction is
    /// cut, not rounded, so 1234.9 reads 1,234, and an amount of 0 reads as the SHOP_FREE text.
    /// </summary>
    [Theory]
    [InlineData(7, 0, "0", "Free")]
    [InlineData(7, 0, "1234.9", "1,234")]
    [InlineData(5, 1500, "0", "1,500")]
    [InlineData(5, 0, "0", "Free")]
    public void A_price_is_written_with_separators_or_as_free(int category, int num, string tokenNum, string shown)
    {
        var label = IconViewScope.Text("Price");
        var cost = new ShopPrizeModel(new ProtoShopPrizeData { PrizeCategoryId = category, PrizeValue = 3, PrizeNum = num, PrizeTokenNum = decimal.Parse(tokenNum, System.Globalization.CultureInfo.InvariantCulture) });
        ShopUtil.SetPriceText(label, cost, false);
        Assert.Equal(shown, label.text);
        ShopUtil.SetPrizeNum(label, cost);
        Assert.StartsWith("×", label.text);
    }

    [Fact]
    public void A_count_up_shows_tenths_of_the_gain_then_the_balance()
    {
        // The count starts at balance minus gain, 1000 - 100 = 900, and a step adds a tenth of the
        // gain, so step 3 gives 930. The last step gives 990; the full balance is not one of the
        // steps.
        var shown = Enumerable.Range(0, WalletInfoView.CountUpSteps).Select(step => UIUtil.CommaSeparated(WalletInfoView.CountUpValue(100m, 1000m, step)));
        Assert.Equal(["900", "910", "920", "930", "940", "950", "960", "970", "980", "990"], shown);
    }

    [Fact]
    public void The_wallet_counts_up_on_its_own_clock_and_shows_dashes_while_the_player_streams()
    {
        Hold((Gold, 1000));
        var wallet = new SceneObject("Wallet", rect: true).AddComponent<WalletInfoView>();
        wallet.GoldText = IconViewScope.Text("GoldText");
        wallet.Setup(null);
        Assert.Equal("1,000", wallet.GoldText.text);

        wallet.PlayGoldCountUp(100m);
        Host.Step();
        Assert.Equal("900", wallet.GoldText.text);
        Host.StepSeconds(1.2);
        Assert.Equal("1,000", wallet.GoldText.text);

        using var streaming = GameServices.Replace(GameServices.Current with { IsHideCoin = static () => true });
        wallet.UpdateWallet();
        Assert.Equal(WalletInfoView.HiddenCoinText, wallet.GoldText.text);
        // A count-up started while coins are hidden must not put a figure back in place of the
        // dashes.
        wallet.PlayGoldCountUp(100m);
        Host.Step();
        Assert.Equal(WalletInfoView.HiddenCoinText, wallet.GoldText.text);
    }

    /// <summary>
    /// A price of 0 is skipped, so 0, 120 and 480 give 120. With no priced product left the result
    /// is int.MaxValue, not 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 120, 480 }, 120)]
    [InlineData(new[] { 0 }, int.MaxValue)]
    [InlineData(new int[0], int.MaxValue)]
    public void The_lowest_price_counts_priced_products_only(int[] prices, int lowest)
    {
        ScriptedStore.Start([.. prices.Select((price, i) => ("pack-" + i, 500 + i, (decimal)price))]);
        Assert.Equal(lowest, PurchaseManager.Ins.GetPriceMin());
    }

    /// <summary>
    /// The text before the amount is kept, and the metadata's own price and currency code don't
    /// reach the result: the $12 row carries JPY and 1200 too. An empty text gives ¥0 whatever the
    /// new price.
    /// </summary>
    [Theory]
    [InlineData("¥1,200", 980, "¥980")]
    [InlineData("$12", 1500, "$1,500")]
    [InlineData("", 980, "¥0")]
    public void A_price_text_takes_the_new_price_in_place_of_its_trailing_amount(string text, int price, string replaced) =>
        Assert.Equal(replaced, PurchaseManager.ReplacePriceString(new PurchaseProduct("p", new ProductMetadata(text, "", "", "JPY", 1200m)), price));

    [Fact]
    public void No_product_gives_the_zero_price_text() => Assert.Equal("¥0", PurchaseManager.ReplacePriceString(null, 980));

    /// <summary>
    /// Text that is no number falls to the minimum, like a year below it.
    /// </summary>
    [Theory]
    [InlineData("1850", 1900)]
    [InlineData("2999", 2026)]
    [InlineData("x", 1900)]
    public void A_year_is_held_between_1900_and_this_year(string entered, int year) =>
        Assert.Equal(year, AgeVerificationModalController.Clamp(entered, AgeVerificationModalController.DEFAULT_MIN_YEAR, 2026));

    /// <summary>
    /// A year or month outside the calendar gives 31 instead of an exception, even for February of
    /// year 0.
    /// </summary>
    [Theory]
    [InlineData(2023, 2, 28)]
    [InlineData(2024, 2, 29)]
    [InlineData(2024, 4, 30)]
    [InlineData(0, 2, 31)]
    [InlineData(2024, 13, 31)]
    public void The_last_day_follows_the_month_of_the_year(int year, int month, int last) =>
        Assert.Equal(last, AgeVerificationModalController.DaysBound(year, month));

    /// <summary>
    /// On 1 June 2026 someone born on 1 June 2010 turns 16 and leaves the lowest band, while 2 June
    /// 2010 still counts as 15. A birth date in the future also lands in UNDER_16.
    /// </summary>
    [Theory]
    [InlineData(2010, 6, 1, AgeVerificationModalController.AgeType.FROM_16_TO_18)]
    [InlineData(2010, 6, 2, AgeVerificationModalController.AgeType.UNDER_16)]
    [InlineData(2008, 6, 1, AgeVerificationModalController.AgeType.OVER_18)]
    [InlineData(2008, 6, 2, AgeVerificationModalController.AgeType.FROM_16_TO_18)]
    [InlineData(2030, 1, 1, AgeVerificationModalController.AgeType.UNDER_16)]
    public void Birthdays_count_on_the_day(int year, int month, int day, AgeVerificationModalController.AgeType type) =>
        Assert.Equal(type, AgeVerificationModalController.GetAgeType(AgeVerificationModalController.Age(year, month, day, new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc))));
}
