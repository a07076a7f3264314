/*
 * Opens the gold section with one offer, confirms its exchange and keeps the server's answer back.
 * That pause lets the test look at the screen while the request is under way, before it releases
 * the answer and waits for the result modal.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.UISystem;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// An exchange offer of the gold section whose answer the server holds back: the confirmation is
/// gone before the answer, a card offer's as well as any other, and the result follows the answer.
/// </summary>
public sealed class CoinOfferExchangeTests : ShopServerTest
{
    public CoinOfferExchangeTests(LoopbackApiServer server)
        : base(server)
    {
    }

    private static ProtoExchengeDisplayData Offer(int category, int value) => new()
    {
        ShopExchangeDisplayId = 71,
        ShopId = (int)ShopManager.ShopId.Gold,
        Title = "Offer",
        CostData = new ProtoShopPrizeData { PrizeCategoryId = 5, PrizeValue = Gold, PrizeNum = 10 },
        PrizeData = [new ProtoShopPrizeData { PrizeCategoryId = category, PrizeValue = value, PrizeNum = 2 }],
    };

    /// <summary>
    /// One case has a prize of category 4, the card, and the other a prize of category 5. The rest
    /// of the offer is the same, so both must follow the same order of closing and result.
    /// </summary>
    [Theory]
    [InlineData(4, Card)]
    [InlineData(5, 21)]
    public void TheConfirmationClosesBeforeTheExchangeIsAnsweredAndTheResultFollowsTheAnswer(int category, int value)
    {
        Offers = [Offer(category, value)];
        var gold = OpenShopAt<ShopCoinComponentController>(ShopViewController.Tab.Gold);
        var cell = Assert.Single(gold.Cells);
        Do(() => cell.Param!.ClickCallback!(cell.PrefabObj!.Transform));
        RunUntil(() => Open<ShopDailysaleConfirmModalController>() is not null);
        Host.StepSeconds(0.3);
        // The hold must be in place before the tap that sends the exchange, or the answer could
        // arrive first. Running continuations asynchronously keeps SetResult from running the
        // waiting code inside the test's own call.
        ExchangeHeld = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

        Host.Tap(UITestScreen.Centre(Open<ShopDailysaleConfirmModalController>()!.PrefabScript!.OpenButton!.SceneObject));
        RunUntil(() => ShopManager.Ins.IsExchanging);
        Host.StepSeconds(0.3);

        // With the request still unanswered, neither modal may be open: the confirmation is
        // already gone and the result has nothing to show yet.
        Assert.Null(Open<ShopDailysaleConfirmModalController>());
        Assert.Null(Open<ShopResultModalController>());
        ExchangeHeld.SetResult();
        RunUntil(() => Open<ShopResultModalController>() is not null);
    }
}
