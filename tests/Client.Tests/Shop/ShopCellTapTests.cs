using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.UISystem;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Tab = Velloran.Quorin.ShopViewController.Tab;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// A tap anywhere on a shop cell, on its icons and labels too, reaches the cell's button: nothing
/// drawn on the cell takes the tap for itself.
/// </summary>
public sealed class ShopCellTapTests : ShopServerTest
{
    public ShopCellTapTests(LoopbackApiServer server)
        : base(server)
    {
    }

    /// <summary>The drawn parts of the cell whose centre a tap does not carry to <paramref name="button"/>.</summary>
    public static List<string> PartsMissingTheButton(SceneObject cell, Component button) =>
    [
        .. cell.GetComponentsInChildren<Graphic>()
            .Where(g => g.RaycastTarget && g.SceneObject.ActiveInHierarchy)
            .Where(g => ExecuteEvents.GetEventHandler<IPointerClickHandler>(TopHit(g.SceneObject)) != button.SceneObject)
            .Select(g => g.SceneObject.Name),
    ];

    private static SceneObject? TopHit(SceneObject part) =>
        EventSystem.Current!.RaycastAll(UITestScreen.Centre(part)) is [var top, ..] ? top.SceneObject : null;

    private static ProtoExchengeDisplayData Offer(ShopManager.ShopId shop, int category, int value) => new()
    {
        ShopExchangeDisplayId = 1,
        ShopId = (int)shop,
        Title = "Offer",
        LimitCountMax = 1,
        CostData = new ProtoShopPrizeData { PrizeCategoryId = 5, PrizeValue = Gold, PrizeNum = 10 },
        PrizeData = [new ProtoShopPrizeData { PrizeCategoryId = category, PrizeValue = value, PrizeNum = 2, PrizeTokenNum = 2m }],
    };

    [Theory]
    [InlineData(5, 21)]
    [InlineData(4, Card)]
    [InlineData(7, 2)]
    public void EveryPartOfADailyOfferReachesItsButton(int category, int value)
    {
        Offers = [Offer(ShopManager.ShopId.DailySale, category, value)];
        var cell = OpenShopAt<ShopDailySaleComponentController>(Tab.DailySale).Cells[0];

        Assert.Empty(PartsMissingTheButton(cell.PrefabObj!, cell.PrefabScript!.Button!));
    }

    [Fact]
    public void EveryPartOfACurrencyOfferReachesItsButton()
    {
        Offers = [Offer(ShopManager.ShopId.Gold, 5, 21)];
        var cell = OpenShopAt<ShopCoinComponentController>(Tab.Gold).Cells[0];

        Assert.Empty(PartsMissingTheButton(cell.PrefabObj!, cell.PrefabScript!.Button!));
    }
}
