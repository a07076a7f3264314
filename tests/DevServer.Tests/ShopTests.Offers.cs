using Grpc.Core;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

// The limited offers: the time sales of the home answer, the packs' own windows and terms, and the
// refusals the server decides from its own grants, whatever the client counted.
public sealed partial class ShopTests
{
    private const string StarterPack = "quorin_starter_pack";
    private const string ClassPack = "quorin_class_reinforce_pack";

    private async Task Buy(string token, string productId)
    {
        var (_, sold) = await Sell(token, productId);
        await Client.CallAsync(token, Receipt(sold, productId));
    }

    private Task<HomeResponse> Home(string token) => Client.AnswerAsync<HomeResponse>(token, new HomeRequest());

    [Fact]
    public async Task TheHomeAnswerAnnouncesEachDaysTimeSalesAnewExceptOnesBoughtUpToTheirLimit()
    {
        await BirthDate(Player.Token, new DateTime(1990, 5, 5));
        var day = TestServer.Start.UtcDateTime.Date;

        var sales = (await Home(Player.Token)).ShopTimeSaleRes!.ShopTimeSaleDataList!;
        await Buy(Player.Token, "quorin_time_sale_weekend");
        var after = (await Home(Player.Token)).ShopTimeSaleRes!.ShopTimeSaleDataList!;
        Server.Clock.Advance(TimeSpan.FromDays(1));
        var again = await Client.SignInAsync(Player.Install);
        var nextDay = (await Home(again.Token)).ShopTimeSaleRes!.ShopTimeSaleDataList!;

        Assert.Equal([(40, day, day.AddDays(1)), (41, day, day.AddDays(1))], sales.Select(s => (s!.ShopPurchaseDisplayId, s.OpenDateTime, s.CloseDateTime)));
        Assert.Equal([41], after.Select(s => s!.ShopPurchaseDisplayId));
        Assert.Equal((41, day.AddDays(2)), (nextDay.Single()!.ShopPurchaseDisplayId, nextDay.Single()!.CloseDateTime));
        Assert.NotEqual(sales[1]!.UserShopTimeSaleViewId, nextDay.Single()!.UserShopTimeSaleViewId);
    }

    [Fact]
    public async Task APackCarriesItsOwnWindowSalePriceResaleTypeVideoAndListButton()
    {
        var products = (await Lists(Player.Token)).PurchaseDisplayList!.ToDictionary(p => p!.ShopPurchaseDisplayId);

        Assert.Equal((2400d, 1200d, 1, "TIME_SALE_WEEKEND_TITLE", 5), (products[40]!.PriceValue, products[40]!.PriceDiscountValue, products[40]!.ListBtnFlg, products[40]!.InfoTitleMessageKey, products[40]!.PrizeDataList!.Length));
        Assert.Equal(2, products[41]!.InfoImageId);
        Assert.Equal((new DateTime(2030, 6, 30), "https://example.com/quorin/class-reinforce"), (products[46]!.CloseDateTime, products[46]!.YoutubeUrl));
        Assert.Equal(1, products[47]!.ResaleType);
        Assert.Equal([4, 5], new[] { products[43]!, products[44]! }.Select(p => p.PrizeDataList!.Length));
    }

    [Fact]
    public async Task TheRegularPriceIsTheStoresPricePlusTheDiscountWhichOnlyTheProductsOnSaleHave()
    {
        var products = (await Lists(Player.Token)).PurchaseDisplayList!;
        var charged = await StorePrices([.. products.Select(p => p!.ProductId!)]);

        Assert.Equal([40, 43], products.Where(p => p!.PriceDiscountValue != 0).Select(p => p!.ShopPurchaseDisplayId).Order());
        Assert.All(products, p => Assert.Equal((double)charged[p!.ProductId!] + p.PriceDiscountValue, p.PriceValue));
        Assert.All(products, p => Assert.True(p!.PriceDiscountValue >= 0, p.ProductId + " is sold above its regular price."));
    }

    [Fact]
    public async Task APackAtItsLimitIsRefusedAndCountsFromTheServersOwnGrants()
    {
        await BirthDate(Player.Token, new DateTime(1990, 5, 5));
        await Buy(Player.Token, StarterPack);

        var counted = (await Lists(Player.Token)).PurchaseDisplayList!.Single(p => p!.ProductId == StarterPack)!;
        var validated = await Validate(Player.Token, StarterPack);
        var (status, _) = await Sell(Player.Token, StarterPack);

        Assert.Equal((1, 1), (counted.LimitCountNow, counted.LimitCountMax));
        Assert.Equal(3, validated);
        Assert.False(status == System.Net.HttpStatusCode.OK && await GrantedAgain(StarterPack), "a second starter pack was granted");
    }

    [Fact]
    public async Task APackOutsideItsWindowIsRefusedEvenWithAReceiptIssuedInside()
    {
        await BirthDate(Player.Token, new DateTime(1990, 5, 5));
        var (_, sold) = await Sell(Player.Token, ClassPack);
        Server.Clock.Advance(new DateTime(2030, 7, 1, 0, 0, 0, DateTimeKind.Utc) - TestServer.Start.UtcDateTime);
        var again = await Client.SignInAsync(Player.Install);

        var late = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(again.Token, Receipt(sold, ClassPack)));

        Assert.Equal(StatusCode.FailedPrecondition, late.StatusCode);
        Assert.Equal(3, await Validate(again.Token, ClassPack));
    }

    [Fact]
    public async Task AnArenaPackIsListedAndSoldOnlyOnceThePlayersTrophiesReachItsClass()
    {
        await BirthDate(Player.Token, new DateTime(1990, 5, 5));
        var before = await Lists(Player.Token);
        var refused = await Validate(Player.Token, "quorin_arena_pack_3");
        using (var database = new PlayerDatabase(Server.Options.DataFolder))
        using (var sql = await database.BeginAsync())
        {
            sql.Execute("UPDATE players SET trophies = 500");
            sql.Commit();
        }

        var after = await Lists(Player.Token);

        Assert.Equal([0], before.PurchaseDisplayList!.Where(p => p!.ShopId == 10).Select(p => p!.ArenaClass));
        Assert.Equal(3, refused);
        Assert.Equal([0, 3], after.PurchaseDisplayList!.Where(p => p!.ShopId == 10).Select(p => p!.ArenaClass).Order());
        Assert.Equal(0, await Validate(Player.Token, "quorin_arena_pack_3"));
    }

    /// <summary>Whether a receipt for the product, sold now, is granted once more.</summary>
    private async Task<bool> GrantedAgain(string productId)
    {
        var (_, sold) = await Sell(Player.Token, productId);
        if (sold.ValueKind == System.Text.Json.JsonValueKind.Undefined) return false;
        try
        {
            await Client.CallAsync(Player.Token, Receipt(sold, productId));
            return true;
        }
        catch (RpcException refused) when (refused.StatusCode == StatusCode.FailedPrecondition)
        {
            return false;
        }
    }
}
