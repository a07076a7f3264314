using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;

namespace Quorin.Client.Tests.PlayerModels;

/// <summary>The display name of a prize of each category, as the prize screens and the prize names of master rows show it.</summary>
public sealed class PrizeNameTests : IDisposable
{
    private readonly MasterFixture _master = PrizeMasters.Open();

    public PrizeNameTests()
    {
        _master.Messages["USER_PROFILE_USER_ICON_NAME"] = "icon";
        _master.Messages["COMMON_MARKET_MONEY_NAME"] = "money";
        _master.Messages["COMMON_TOKEN_NAME_ADD_EXCHANGE_MONEY"] = " (cashable)";
        _master.Messages["COMMON_TOKEN_NAME_ADD_NOT_EXCHANGE_MONEY"] = " (locked)";
        _master.Messages["BONUS_U_COIN_RESTRICTED_FR_COIN_TEXT"] = "bonus coin";
    }

    public void Dispose() => _master.Dispose();

    [Theory]
    [InlineData(1, 1, 0, "Kaede")]
    [InlineData(2, 2, 0, "Long Blade")]
    [InlineData(3, 3, 0, "Jade Ring")]
    [InlineData(4, 4, 0, "Slash")]
    [InlineData(5, 5, 0, "Forge Ember")]
    [InlineData(6, 6, 0, "")]
    [InlineData(7, 1, 1, "Gear (cashable)")]
    [InlineData(7, 1, 2, "Gear (locked)")]
    [InlineData(7, 2, 7, "bonus coin (locked)")]
    [InlineData(8, 1, 0, "")]
    [InlineData(9, 12, 0, "icon")]
    [InlineData(10, 500, 0, "money")]
    [InlineData(11, 2, 5, "Dawn")]
    [InlineData(11, 4, 7, "Star")]
    [InlineData(11, 5, 7, "")]
    [InlineData(99, 1, 0, "")]
    public void Every_category_names_its_prize_and_the_others_give_the_empty_text(int category, int value, int exValue, string name) =>
        Assert.Equal(name, MasterDataUtil.GetAssetName(category, value, exValue));
}
