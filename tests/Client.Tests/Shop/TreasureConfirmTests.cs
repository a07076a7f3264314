using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// The chest confirmation on the headless screen: an offer of one cost, and the same draw sold for a
/// gacha ticket first and for G-coins second, whose switch starts on the ticket's index.
/// </summary>
public sealed class TreasureConfirmTests : WalletScreenTest
{
    private static ShopExchangeDisplayModel Offer(int id, int category, int value) => new(new ProtoExchengeDisplayData
    {
        ShopExchangeDisplayId = id,
        ShopId = 18,
        Description = "Unit Gacha",
        CostData = new ProtoShopPrizeData { PrizeCategoryId = category, PrizeValue = value, PrizeNum = 1 },
        PrizeData = [new ProtoShopPrizeData { PrizeCategoryId = 6, ChestNum = 15, ChestData = new ProtoTreasureChestData { TreasureChestId = 1 } }],
    });

    private ShopTreasureConfirmModalController Open(ShopTreasureConfirmModalController.Parameter param)
    {
        var modal = ShopTreasureConfirmModalController.Open(param, ShopTreasureConfirmModalController.ComponentType.Default);
        Host.StepSeconds(ClipSeconds);
        return modal;
    }

    [Fact]
    public void WithoutASwitchCallbackTheOfferHasOneOpenButtonAndAChestWithoutGoldHidesTheGold()
    {
        var bought = 0;
        var modal = Open(new ShopTreasureConfirmModalController.Parameter { ExchangeDisplayModel = Offer(1, 5, GachaTicket), SwitchExchangeDisplayModel = Offer(2, 7, 1), BuyCallback = () => bought++ });
        var view = modal.PrefabScript!;

        Assert.Null(modal.Switch);
        Assert.True(view.OpenButton!.SceneObject.ActiveSelf);
        Assert.False(view.GoldContents!.ActiveSelf);
        Assert.True(view.Gacha15ButtonImage!.ActiveSelf);
        Assert.False(view.Gacha11ButtonImage!.ActiveSelf);

        modal.OpenTap();
        Assert.Equal(1, bought);
    }

    [Fact]
    public void ATicketFirstCostShowsTheSecondAfterOnePressAndAGCoinSecondCostShowsTheCautionOnlyWhileShown()
    {
        var chosen = new List<int>();
        var modal = Open(new ShopTreasureConfirmModalController.Parameter
        {
            ExchangeDisplayModel = Offer(1, 5, GachaTicket),
            SwitchExchangeDisplayModel = Offer(2, 7, 1),
            BuySwitchButtonCallback = offer => chosen.Add(offer.ShopExchangeDisplayId),
        });
        var costSwitch = modal.Switch!;
        var view = costSwitch.PrefabScript!;
        Assert.False(modal.PrefabScript!.OpenButton!.SceneObject.ActiveSelf);
        Assert.Equal((1, 0), (costSwitch.StartIndex, costSwitch.SwitchNum));
        Assert.False(view.GcoinCautionText!.SceneObject.ActiveSelf);

        // The switch's animation continues on the engine's loop: pressed there, as a player's press is.
        Host.Engine.Invoke(() =>
        {
            costSwitch.CommonSwitch!.Button();
            costSwitch.SwitchButton(1);
        });
        Assert.Equal(1, costSwitch.SwitchNum);
        Host.StepFrames(3);
        Host.StepSeconds(2);

        Assert.False(costSwitch.IsPlayingAnimation);
        Assert.True(view.GcoinCautionText.SceneObject.ActiveSelf);
        Assert.Equal([false, true], view.OpenButtonList.Select(b => b.Button!.SceneObject.ActiveSelf));
        costSwitch.Open2();
        Assert.Equal([2], chosen);
        Assert.NotNull(VlSceneManager.GetController<ShopTreasureConfirmModalController>(VlSceneLayer.Modal, false));
    }

    [Fact]
    public void APressDuringTheSwitchsClipIsIgnored()
    {
        var chosen = new List<int>();
        var modal = Open(new ShopTreasureConfirmModalController.Parameter
        {
            ExchangeDisplayModel = Offer(1, 7, 2),
            SwitchExchangeDisplayModel = Offer(2, 5, GachaTicket),
            BuySwitchButtonCallback = offer => chosen.Add(offer.ShopExchangeDisplayId),
        });
        var costSwitch = modal.Switch!;

        costSwitch.SwitchButton(1);
        costSwitch.SwitchButton(0);
        costSwitch.Open1();
        costSwitch.Open2();

        Assert.True(costSwitch.IsPlayingAnimation);
        Assert.Equal(1, costSwitch.SwitchNum);
        Assert.Empty(chosen);
    }
}
