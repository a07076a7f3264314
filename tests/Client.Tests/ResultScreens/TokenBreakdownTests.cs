/*
 * Checks the text that explains a token amount: a base amount, a passive percentage and a pool
 * rate joined as factors. The first theory fixes how a pool limit becomes a rate, the second how
 * the factors are written, and the last test which row of a list supplies the rate.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.ResultScreens;

public sealed class TokenBreakdownTests
{
    /// <summary>
    /// The expected rates are the limit divided by 100 and rounded up: to hundredths up to a limit
    /// of 100 (0.5 gives 0.005, then 0.01), and to a whole number above it (101 gives 1.01, then
    /// 2).
    /// </summary>
    [Theory]
    [InlineData("0.5", "0.01")]
    [InlineData("50", "0.5")]
    [InlineData("99.2", "1")]
    [InlineData("100", "1")]
    [InlineData("101", "2")]
    [InlineData("150", "2")]
    [InlineData("250", "3")]
    [InlineData("0", "0")]
    public void APoolLimitGivesItsRate(string limit, string rate)
    {
        Assert.Equal(decimal.Parse(rate, System.Globalization.CultureInfo.InvariantCulture), TokenBreakdown.TokenPoolLimitValue(decimal.Parse(limit, System.Globalization.CultureInfo.InvariantCulture)));
        // The two controllers must agree with the shared calculation, so a row in either screen
        // shows the same rate.
        Assert.Equal(TokenBreakdown.TokenPoolLimitValue(1.5m), ResultWinModalController.TokenPoolLimitValue(1.5m));
        Assert.Equal(TokenBreakdown.TokenPoolLimitValue(1.5m), TokenPoolDetailPopupItemController.TokenPoolLimitValue(1.5m));
    }

    /// <summary>
    /// The passive counts in whole tens with the rest dropped: 25 writes 2% and 9 writes 0%. Only a
    /// passive of exactly 0 leaves the factor out.
    /// </summary>
    [Theory]
    [InlineData(12.5, 25, 50, "(12.5×2%×0.5%)")]
    [InlineData(12.5, 25, 100, "(12.5×2%×1%)")]
    [InlineData(12.5, 25, 250, "(12.5×2%×3%)")]
    [InlineData(12.5, 0, 250, "(12.5×3%)")]
    [InlineData(10, 0, 250, "(10×3%)")]
    [InlineData(10, 15, 250, "(10×1%×3%)")]
    [InlineData(10, 0, 101, "(10×2%)")]
    [InlineData(1.239, 9, 0.5, "(1.24×0%×0.01%)")]
    public void TheBreakdownWritesBasePassiveAndPoolRate(double baseToken, int gPassive, double poolLimit, string text)
    {
        // German writes a decimal comma, so the expected points prove that the text ignores the
        // current culture. The old culture is put back even when the assertion fails.
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal(text, TokenBreakdown.Text((decimal)baseToken, gPassive, (decimal)poolLimit));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void ASingleRowTakesItsPoolRateFromTheListsBasePoolRowOnly()
    {
        var bonus = new BattleResultResponce.AddTokenData { TokenPoolLimitId = 3, BaseToken = 12.5m, TokenPoolLimit = 250m };
        // The row's own limit of 250 would give 3%, but its pool id is 3 and the list holds no row
        // of pool 1, so the rate is 0%.
        Assert.Equal("(12.5×2%×0%)", TokenBreakdown.SingleRowText(bonus, 25, [bonus]));
        var basePool = new BattleResultResponce.AddTokenData { TokenPoolLimitId = 1, TokenPoolLimit = 250m };
        // A null entry in the list is passed over, and the pool 1 row behind it supplies the 3%.
        Assert.Equal("(12.5×2%×3%)", TokenBreakdown.SingleRowText(bonus, 25, [null, basePool]));
    }
}
