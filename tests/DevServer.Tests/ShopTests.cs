/*
 * Drives the shop of a running test server in two ways: typed requests through Client, and plain
 * HTTP calls to the loopback store. A store purchase takes two steps in order: Sell obtains a
 * transaction, then Receipt turns that answer into the request that has the goods granted.
 * Outcomes are judged by status codes, by the reward list in the answer, and by reading the
 * player's items again with Gold, which also shows that a refused call moved nothing. State lives
 * in the server and builds up within a test, so the order of calls matters.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Grpc.Core;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The shop as the server decides it from its own records: the catalogue's lists and rate, the
/// validation with the age groups' limits, the loopback store's transactions granted once to the
/// player they were issued to, free products, exchanges paid from the player's items, and the
/// login bonus pass. New players start with 5,000 gold and 3 gacha tickets.
/// </summary>
public sealed partial class ShopTests : ServerTest
{
    private const string GoldBag = "quorin_gold_10000";
    private const string Free = "moorvain_purchase_free";
    private const string Pass = "quorin_login_bonus_pass";

    /// <summary>
    /// The default bits add up to 19 and leave out 4, the bit with which the exchange test pays for
    /// an exchange, so reading the lists spends nothing.
    /// </summary>
    private Task<ShopResponse> Lists(string token, int bits = 1 | 2 | 16) => Client.AnswerAsync<ShopResponse>(token, new ShopRequest { RequestBf = bits });

    /// <summary>
    /// The tests below meet four codes: 0 when the product may be bought, 1 while the birth date is
    /// missing, 2 when the monthly limit would be passed, and 3 for an unknown product.
    /// </summary>
    private async Task<short> Validate(string token, string productId) =>
        (await Client.AnswerAsync<ShopValidateResponse>(token, new ShopValidateRequest { ProductId = productId })).Message!.StatusCode;

    /// <summary>
    /// The request flag is what marks this as a birthday update; the same request type with other
    /// bits reads the player's status instead.
    /// </summary>
    private Task BirthDate(string token, DateTime date) =>
        Client.CallAsync(token, new UserStatusRequest { RequestBf = (int)UserStatusRequest.RequestFlg.UPdateBirthDay, BirthDay = date });

    /// <summary>The loopback store's sale of the product to the player of the token.</summary>
    private async Task<(HttpStatusCode Status, JsonElement Answer)> Sell(string token, string productId)
    {
        // The product travels as a JSON body and the player only as the bearer token, so the sale
        // belongs to whoever the token names.
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Server.Address, "/store/v1/purchases")) { Content = JsonContent.Create(new { productId }) };
        // Added without the client's own header checks, so that a made-up token reaches the server
        // and is refused there.
        request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
        using var response = await Client.Http.SendAsync(request);
        var body = await response.Content.ReadAsStringAsync();
        // A failed or empty answer gives a default element, on which GetProperty throws, so
        // callers expecting a refusal read only the status. Clone detaches the element from its
        // document, letting it outlive this method.
        return (response.StatusCode, body.Length > 0 && response.IsSuccessStatusCode ? JsonDocument.Parse(body).RootElement.Clone() : default);
    }

    /// <summary>What the loopback store charges for each of the products, by product id.</summary>
    private async Task<Dictionary<string, decimal>> StorePrices(string[] productIds)
    {
        // Sends no token of its own. An error status throws at the next line, and a product id
        // answered twice would throw in ToDictionary, so a returned price is the single one the
        // store gave.
        using var response = await Client.Http.PostAsJsonAsync(new Uri(Server.Address, "/store/v1/products"), new { productIds });
        response.EnsureSuccessStatusCode();
        using var answer = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return answer.RootElement.GetProperty("products").EnumerateArray().ToDictionary(p => p.GetProperty("id").GetString()!, p => p.GetProperty("price").GetDecimal());
    }

    /// <summary>
    /// Needs the answer of a successful Sell. The product id comes from the caller and not from the
    /// sale, which lets a test pair a genuine transaction with the wrong product.
    /// </summary>
    private static StorePurchaseRequest Receipt(JsonElement sold, string productId, byte type = 0) => new()
    {
        RequestType = type,
        ProductId = productId,
        TransactionId = sold.GetProperty("transactionId").GetString(),
        ReceiptData = sold.GetProperty("receipt").GetString(),
        PurchasePrizeItemId = -1,
    };

    private static StorePurchaseRequest Forged(StorePurchaseRequest receipt)
    {
        // Changes the request it was handed and returns that same object, so pass it a fresh
        // Receipt. The transaction id stays genuine; only the receipt data is wrong.
        receipt.ReceiptData = "forged";
        return receipt;
    }

    /// <summary>
    /// Gold is the item with id 3. A player without an entry for it counts as having 0, so the
    /// tests can subtract without a null check.
    /// </summary>
    private async Task<int> Gold(string token) =>
        (await Client.AnswerAsync<ItemResponse>(token, new ItemRequest { RequestBf = (int)ItemRequest.RequestFlg.GetList })).UserItemList!.FirstOrDefault(i => i!.ItemId == 3)?.Num ?? 0;

    [Fact]
    public async Task TheListsComeFromTheCatalogueWithTheRateAndTheStoreProducts()
    {
        var shop = await Lists(Player.Token);

        Assert.Equal(27, shop.PurchaseDisplayList!.Length);
        // Three more than the 27 displayed: the store may know products that no tab shows to this
        // player yet.
        Assert.Equal(30, shop.PurchaseIAPDList!.Length);
        // The battle pass tab sells the season's pass and EX pass.
        Assert.Equal([801, 802], shop.PurchaseDisplayList.Where(p => p!.ShopId == 8).Select(p => p!.ShopPurchaseDisplayId).Order());
        // Exchanges outside shop 2 are counted only if their first prize has a ChestNum of 0;
        // those of shop 2 are counted separately on the next line, without that condition.
        Assert.Equal(6, shop.ExchengeDisplayList!.Count(e => e!.ShopId != 2 && e.PrizeData![0]!.ChestNum == 0));
        Assert.Equal(6, shop.ExchengeDisplayList!.Count(e => e!.ShopId == 2));
        Assert.Equal((1L, 1.234m), (shop.VirtualCurrencyExchangeRateRes!.Id, shop.VirtualCurrencyExchangeRateRes.Rate));
        // A new player sees exactly one pack in shop 10, the one of arena class 0; a pack of a
        // higher class appearing here would fail the comparison.
        Assert.Equal([0], shop.PurchaseDisplayList.Where(p => p!.ShopId == 10).Select(p => p!.ArenaClass).Order());
        var conf = await Client.AnswerAsync<SystemConfResponse>(Player.Token, new SystemConfRequest());
        Assert.Contains(conf.ConfInt!, c => c!.Key == "SystemShop" && c.Value == 1);
        Assert.Equal(Free, Assert.Single(conf.ConfStringArray!.Single(c => c!.Key == "ShopFreeProductIds")!.Value!));
    }

    [Fact]
    public async Task ValidationAsksTheBirthDateAndHoldsEachAgeGroupToItsMonthlyLimit()
    {
        // No birth date is set yet, and only the paid product asks for it: the free one passes
        // with 0, and an unknown product is reported as 3 before the date matters.
        Assert.Equal(1, await Validate(Player.Token, GoldBag));
        Assert.Equal(0, await Validate(Player.Token, Free));
        Assert.Equal(3, await Validate(Player.Token, "no_such_product"));

        await BirthDate(Player.Token, new DateTime(2012, 1, 1));
        Assert.Equal(0, await Validate(Player.Token, GoldBag));
        for (var i = 0; i < 10; i++)
        {
            // Each round needs a sale of its own, because a transaction is granted only once and
            // repeating the first receipt would buy nothing more.
            var (_, sold) = await Sell(Player.Token, "quorin_gold_50000");
            await Client.CallAsync(Player.Token, Receipt(sold, "quorin_gold_50000"));
        }
        // Ten packs of ¥480 leave ¥200 of the ¥5,000 a player under 16 may spend in a month.
        Assert.Equal(2, await Validate(Player.Token, "quorin_gold_50000"));
        // The smaller bag still fits, so the check weighs the price of the product against what is
        // left of the month rather than closing the shop for the player.
        Assert.Equal(0, await Validate(Player.Token, GoldBag));
        // No month is longer than 31 days, so this step reaches a later calendar month whatever
        // day the test clock starts on.
        Server.Clock.Advance(TimeSpan.FromDays(31));
        // Signs in again with the same installation, so a new token asks for the same player. The
        // answer 0 rather than 1 also shows that the birth date was kept.
        Assert.Equal(0, await Validate((await Client.SignInAsync(Player.Install)).Token, "quorin_gold_50000"));
    }

    [Fact]
    public async Task AStoreTransactionIsGrantedOnceAndOnlyToItsPlayerForItsProduct()
    {
        var gold = await Gold(Player.Token);
        var (status, sold) = await Sell(Player.Token, GoldBag);
        Assert.Equal(HttpStatusCode.OK, status);
        var other = await Client.SignInAsync();
        var otherGold = await Gold(other.Token);

        // The three refusals come before the grant on purpose: wrong player, wrong product, forged
        // receipt. The grant after them succeeds, which proves that a refused attempt does not use
        // up the transaction.
        await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(other.Token, Receipt(sold, GoldBag)));
        await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, Receipt(sold, "quorin_gold_50000")));
        await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, Forged(Receipt(sold, GoldBag))));
        var granted = await Client.AnswerAsync<StorePurchaseResponse>(Player.Token, Receipt(sold, GoldBag));
        // Sending the granted transaction again is answered without an error but with an empty
        // reward list, and the gold below has risen by 10,000 once, not twice.
        var again = await Client.AnswerAsync<StorePurchaseResponse>(Player.Token, Receipt(sold, GoldBag, type: 1));

        Assert.Equal([(3, 10000)], granted.ShopRewardList!.Single()!.RewardList!.Select(r => (r!.PrizeValue, r.PrizeNum)));
        Assert.Empty(again.ShopRewardList!);
        Assert.Equal(gold + 10000, await Gold(Player.Token));
        Assert.Equal(otherGold, await Gold(other.Token));
    }

    [Fact]
    public async Task AFreeProductIsGrantedWithoutATransactionUpToItsLimitAndIsNotSoldByTheStore()
    {
        var gold = await Gold(Player.Token);
        Assert.Equal(HttpStatusCode.NotFound, (await Sell(Player.Token, Free)).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Sell("not-a-token", GoldBag)).Status);
        // A transaction id on a free product is refused, although the player has not taken the
        // product yet; the grant that follows shows the limit was not the reason.
        await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, new StorePurchaseRequest { ProductId = Free, TransactionId = "tx", PurchasePrizeItemId = -1 }));

        await Client.CallAsync(Player.Token, new StorePurchaseRequest { ProductId = Free, TransactionId = "", ReceiptData = "", PurchasePrizeItemId = -1 });
        await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, new StorePurchaseRequest { ProductId = Free, TransactionId = "", ReceiptData = "", PurchasePrizeItemId = -1 }));

        Assert.Equal(gold + 1000, await Gold(Player.Token));
        // LimitCountNow counts the purchases made, not those left: it is 1 after the single grant,
        // and the refused second attempt did not raise it.
        Assert.Equal(1, (await Lists(Player.Token)).PurchaseDisplayList!.Single(p => p!.ProductId == Free)!.LimitCountNow);
    }

    [Fact]
    public async Task OnlyTheBeginAndEndMarksAreTheClients()
    {
        await BirthDate(Player.Token, new DateTime(1990, 5, 5));
        await Client.CallAsync(Player.Token, new ShopPurchaseTransactionRequest { ProductId = GoldBag, PurchasePrizeItemId = 5001, TransactionStatus = 1 });
        // Product and prize item match the accepted call above and only the status differs, so the
        // refusal is about status 2.
        var prized = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, new ShopPurchaseTransactionRequest { ProductId = GoldBag, PurchasePrizeItemId = 5001, TransactionStatus = 2 }));
        var wrongPrize = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, new ShopPurchaseTransactionRequest { ProductId = GoldBag, PurchasePrizeItemId = 5002, TransactionStatus = 3 }));

        Assert.Equal(StatusCode.InvalidArgument, prized.StatusCode);
        Assert.Equal(StatusCode.InvalidArgument, wrongPrize.StatusCode);
    }

    [Fact]
    public async Task AnExchangeIsPaidFromThePlayersItemsWithinItsLimit()
    {
        var gold = await Gold(Player.Token);
        // Bits 1 and 2 ask for lists along with the exchange of bit 4, so one answer carries the
        // reward, the new item counts and the raised limit count.
        var exchanged = await Client.AnswerAsync<ShopResponse>(Player.Token, new ShopRequest { ShopId = 16, RequestBf = 1 | 2 | 4, ShopExchangeDisplayId = 1 });

        Assert.Equal([(12, 1)], exchanged.ShopRewardList!.Single()!.RewardList!.Select(r => (r!.PrizeValue, r.PrizeNum)));
        Assert.Equal(gold - 1000, exchanged.UserItemList!.Single(i => i!.ItemId == 3)!.Num);
        Assert.Equal(1, exchanged.ExchengeDisplayList!.Single(e => e!.ShopExchangeDisplayId == 1)!.LimitCountNow);
        // The same exchange asked for through another shop id is refused, so the pair of shop and
        // exchange has to match.
        await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, new ShopRequest { ShopId = 4, RequestBf = 4, ShopExchangeDisplayId = 1 }));
        for (var i = 0; i < 3; i++) await Client.CallAsync(Player.Token, new ShopRequest { ShopId = 16, RequestBf = 4, ShopExchangeDisplayId = 3 });
        // After 1,000 and three times 300, a player who began with 5,000 still holds 3,100 gold,
        // so the fourth attempt fails on the limit and not on the price.
        var limit = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, new ShopRequest { ShopId = 16, RequestBf = 4, ShopExchangeDisplayId = 3 }));
        Assert.Equal(StatusCode.FailedPrecondition, limit.StatusCode);
        Assert.Equal(gold - 1000 - 900, await Gold(Player.Token));
    }

    [Fact]
    public async Task APackWhoseTitleNamesACountGivesThatCount()
    {
        // Picks titles that end in a space, an x and digits: "Ticket x10" would yield 10. A
        // missing title is read as empty and drops out.
        var counted = (await Lists(Player.Token)).PurchaseDisplayList!
            .Select(p => (p!.ProductId!, Count: System.Text.RegularExpressions.Regex.Match(p.Title ?? "", @" x(\d+)$")))
            .Where(p => p.Count.Success).ToList();
        // Without this check the loop below would pass without testing anything if no title
        // matched any more.
        Assert.NotEmpty(counted);

        foreach (var (productId, count) in counted)
        {
            var (_, sold) = await Sell(Player.Token, productId);
            var granted = await Client.AnswerAsync<StorePurchaseResponse>(Player.Token, Receipt(sold, productId));
            // A counted pack has to give exactly one kind of reward, or its title's number could
            // not be set against a single amount.
            var reward = Assert.Single(granted.ShopRewardList!.Single()!.RewardList!);
            Assert.True(int.Parse(count.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) == reward!.PrizeNum, $"{productId} is named {count.Value} but gives {reward.PrizeNum}.");
        }
    }

    [Fact]
    public async Task BuyingTheLoginBonusPassMarksItBought()
    {
        await BirthDate(Player.Token, new DateTime(1990, 5, 5));
        var (_, sold) = await Sell(Player.Token, Pass);
        await Client.CallAsync(Player.Token, Receipt(sold, Pass));

        var list = (await Client.AnswerAsync<LoginBonusResponse>(Player.Token, new LoginBonusRequest { RequestBf = 1 })).LoginBonusResBfGetList!.LoginBonusViewDataList!;
        // The pass is expected as the third entry of the list, so a change in the order of the
        // login bonuses breaks this line even if the purchase works.
        Assert.Equal((4, 1, 5009), (list[2]!.EnableTimingType, list[2]!.IsPurchased, list[2]!.LoginBonusPassPurchasePrizeItemId));
    }
}
