/*
 * Opens the treasure confirmation with one cost or two and checks what it shows and which callback
 * a press reaches. Offer builds the exchange model, Open shows the modal and steps past its clip,
 * and the test then reads the view or presses its buttons. With a BuySwitchButtonCallback and a
 * second offer the modal has a switch, which hands the chosen offer to that callback; otherwise
 * one open button runs BuyCallback. Tests whose chest holds gold call OpenChestMasters first,
 * because the gold limit and the chest come from master data.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// The chest confirmation on the headless screen: an offer of one cost, and the same draw sold for a
/// gacha ticket first and for G-coins second, whose switch starts on the ticket's index.
/// </summary>
public sealed class TreasureConfirmTests : WalletScreenTest
{
    /// <summary>
    /// The limit text takes its number as it is given, so the comma in "Packs pass 1,000" is put
    /// there by the code under test.
    /// </summary>
    protected override IReadOnlyDictionary<string, string> Texts => new Dictionary<string, string>(base.Texts)
    {
        ["COMMON_COUNT"] = "x{0}",
        ["COMMON_COUNT_ONCE"] = "Once",
        ["SHOP_TREASURE_NUM_RANGE"] = "{0}-{1}",
        ["SHOP_TREASURE_CARD_LABEL"] = "Cards",
        ["EX_U_COIN_RESTRICTED_EX_COIN_TEXT"] = "Cashable {0}",
        ["EX_U_COIN_RESTRICTED_U_COIN_TEXT"] = "Not cashable {0}",
        ["COMMON_GOLD_LIMIT_MESSAGE2"] = "Packs pass {0}",
    };

    /// <summary>
    /// Category 5 makes the value an item id and 7 a token id, where 1 is the G-coin and 2 the
    /// U-coin. A goldMax of 0 leaves the chest without rewards; otherwise the least gold is half
    /// the most by whole-number division, so 300 gives 150 to 300.
    /// </summary>
    private static ShopExchangeDisplayModel Offer(int id, int category, int value, int chests = 15, int goldMax = 0) => new(new ProtoExchengeDisplayData
    {
        ShopExchangeDisplayId = id,
        ShopId = 18,
        Description = "Unit Gacha",
        CostData = new ProtoShopPrizeData { PrizeCategoryId = category, PrizeValue = value, PrizeNum = 1 },
        PrizeData = [new ProtoShopPrizeData
        {
            PrizeCategoryId = 6,
            ChestNum = chests,
            ChestData = new ProtoTreasureChestData
            {
                TreasureChestId = 1,
                RewardList = goldMax < 1 ? [] : [new ProtoTreasureRewardData { PrizeCategory = 5, PrizeValue = Gold, MinNum = goldMax / 2, MaxNum = goldMax }],
            },
        }],
    });

    /// <summary>
    /// Returns once the opening clip has been stepped through, so the tests act on a modal that has
    /// finished opening.
    /// </summary>
    private ShopTreasureConfirmModalController Open(ShopTreasureConfirmModalController.Parameter param, ShopTreasureConfirmModalController.ComponentType type = ShopTreasureConfirmModalController.ComponentType.Default)
    {
        var modal = ShopTreasureConfirmModalController.Open(param, type);
        Host.StepSeconds(ClipSeconds);
        return modal;
    }

    /// <summary>The wallet's items and tokens with the gold limit given, and the offers' chest, whose content the confirmation reads.</summary>
    private static void OpenChestMasters(int goldLimit)
    {
        // The rows already loaded are cleared first, since the ones below take their place.
        MasterDataManager.Reset();
        MasterStoreScope.Open(
            ("item_m", Body(
                Row<ItemMaster>(Gold, ("Type", BattleLogicDefine.ItemType.Gold), ("MaxNum", goldLimit)),
                Row<ItemMaster>(GachaTicket, ("Type", BattleLogicDefine.ItemType.GachaTicket), ("ImageId", GachaTicket)))),
            ("fungible_token_m", Body(Row<FungibleTokenMaster>(1, ("ImageId", 1)), Row<FungibleTokenMaster>(2, ("ImageId", 2)))),
            ("treasure_chest_m", Body(Row<TreasureChestMaster>(1, ("ImageId", 1)))));
    }

    /// <summary>
    /// Null when nothing is on the overlay layer, or when its latest controller is not a pop-up
    /// text.
    /// </summary>
    private static string? PopText =>
        (VlSceneManager.GetLatestController(VlSceneLayer.Overlay, false) as PopTextComponentController)?.PrefabScript?.Message?.text;

    [Fact]
    public void WithoutASwitchCallbackTheOfferHasOneOpenButtonAndAChestWithoutGoldHidesTheGold()
    {
        var bought = 0;
        // A second offer is given on purpose: without BuySwitchButtonCallback it must not bring up
        // the switch.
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

    /// <summary>A gacha's chest gives units, weapons and charms: its confirmation counts no cards ("Cards 0-0"); the skill form counts them.</summary>
    [Theory]
    [InlineData(ShopTreasureConfirmModalController.ComponentType.Default, false)]
    [InlineData(ShopTreasureConfirmModalController.ComponentType.ExCoinRestricted, false)]
    [InlineData(ShopTreasureConfirmModalController.ComponentType.SkillGold, true)]
    public void OnlyTheSkillFormShowsACardRange(ShopTreasureConfirmModalController.ComponentType type, bool counted)
    {
        var view = Open(new ShopTreasureConfirmModalController.Parameter { ExchangeDisplayModel = Offer(1, 7, 2, chests: 10) }, type).PrefabScript!;

        // Texts count only when they and all their parents are active, so a label inside a hidden
        // block is not taken as shown.
        var shown = view.SceneObject.GetComponentsInChildren<vlText>().Where(t => t.SceneObject.ActiveInHierarchy).Select(t => t.text).ToList();
        Assert.Equal(counted, shown.Contains("Cards"));
        // The chest has no rewards, so even the form that counts cards reads "0-0".
        Assert.Equal(counted, shown.Contains("0-0"));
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
        // With a ticket as the first cost the start index is 1, while the offer selected is still
        // the first, number 0.
        Assert.Equal((1, 0), (costSwitch.StartIndex, costSwitch.SwitchNum));
        Assert.False(view.GcoinCautionText!.SceneObject.ActiveSelf);

        // The switch's animation continues on the engine's loop: pressed there, as a player's press is.
        Host.Engine.Invoke(() =>
        {
            costSwitch.CommonSwitch!.Button();
            costSwitch.SwitchButton(1);
        });
        // The selection changes with the press itself; the frames and seconds stepped next let the
        // clip finish before the caution and the buttons are checked.
        Assert.Equal(1, costSwitch.SwitchNum);
        Host.StepFrames(3);
        Host.StepSeconds(2);

        Assert.False(costSwitch.IsPlayingAnimation);
        Assert.True(view.GcoinCautionText.SceneObject.ActiveSelf);
        // Only the second offer's button is left active, so the open that follows has to pass on
        // offer 2.
        Assert.Equal([false, true], view.OpenButtonList.Select(b => b.Button!.SceneObject.ActiveSelf));
        costSwitch.Open2();
        Assert.Equal([2], chosen);
        // Choosing an offer runs the callback but does not close the modal.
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

        // The first press starts the clip, and no time is stepped after it. The press back to 0
        // and both opens therefore fall within the clip and are dropped, which leaves the
        // selection at 1 and no offer chosen.
        costSwitch.SwitchButton(1);
        costSwitch.SwitchButton(0);
        costSwitch.Open1();
        costSwitch.Open2();

        Assert.True(costSwitch.IsPlayingAnimation);
        Assert.Equal(1, costSwitch.SwitchNum);
        Assert.Empty(chosen);
    }

    /// <summary>
    /// A single draw has its own text and neither mark. Of the larger counts, 15 has its own image
    /// and 10 shares the one for 11.
    /// </summary>
    [Theory]
    [InlineData(1, "Once", false, false)]
    [InlineData(10, "x10", true, false)]
    [InlineData(11, "x11", true, false)]
    [InlineData(15, "x15", false, true)]
    public void TheChestCountNamesOneDrawAndMarksFifteenAndEveryOtherCountAsEleven(int chests, string text, bool elevenMark, bool fifteenMark)
    {
        var view = Open(new ShopTreasureConfirmModalController.Parameter { ExchangeDisplayModel = Offer(1, 5, GachaTicket, chests) }).PrefabScript!;

        Assert.Equal(text, view.GachaButtonText!.text);
        Assert.Equal((elevenMark, fifteenMark), (view.Gacha11ButtonImage!.ActiveSelf, view.Gacha15ButtonImage!.ActiveSelf));
    }

    [Fact]
    public void ARestrictedUCoinKindWithoutThePlayersUCoinDetailReadsZeroAndAChestWithGoldShowsItsRange()
    {
        OpenChestMasters(goldLimit: 0);
        var view = Open(new ShopTreasureConfirmModalController.Parameter { ExchangeDisplayModel = Offer(1, 7, 2, goldMax: 300) }, ShopTreasureConfirmModalController.ComponentType.ExCoinRestricted).PrefabScript!;

        // The precondition of the zeros below: the player has no U-coin detail, and the texts must
        // then read 0 and not stay empty or fail.
        Assert.Null(UserDataManager.Ins.GetFungibleUtTokenDetailModel());
        Assert.True(view.RectUcoinDescriptionContent!.ActiveSelf);
        Assert.True(view.RectExUcoinBalloon!.ActiveSelf);
        Assert.Equal(("Cashable 0", "Not cashable 0"), (view.UcoinCanBeExchangeForCashInfoText!.text, view.UcoinCanNotBeExchangeForCashInfoText!.text));
        Assert.True(view.GoldContents!.ActiveSelf);
        // The upper bound is the goldMax of 300 and the lower one its half.
        Assert.Equal("150-300", view.GoldNumText!.text);
    }

    [Fact]
    public void AChestWhoseMostGoldPassesTheLimitBlocksEveryOpenWithThePopUpAndTheModalStays()
    {
        // A limit of 1,000 gold while the player holds 400: a chest of up to 700 gold passes it.
        OpenChestMasters(goldLimit: 1000);
        // The check has to use the most the chest may give: 400 + 700 = 1,100 passes the limit,
        // while the least, 350, would bring the player to only 750.
        Hold((Gold, 400));
        var bought = new List<string>();
        var single = Open(new ShopTreasureConfirmModalController.Parameter { ExchangeDisplayModel = Offer(1, 5, GachaTicket, goldMax: 700), BuyCallback = () => bought.Add("single") });

        Tap(single.PrefabScript!.OpenButton!);

        Assert.Equal("Packs pass 1,000", PopText);
        Assert.Same(single, VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        // The first modal is closed and its clip stepped through, so the latest modal found at the
        // end can only be the second one.
        single.Close();
        Host.StepSeconds(ClipSeconds);

        var switched = Open(new ShopTreasureConfirmModalController.Parameter
        {
            ExchangeDisplayModel = Offer(1, 5, GachaTicket, goldMax: 700),
            SwitchExchangeDisplayModel = Offer(2, 7, 1, goldMax: 700),
            BuySwitchButtonCallback = offer => bought.Add($"switch {offer.ShopExchangeDisplayId}"),
        });
        // The first offer is tried by a tap and the second by a direct call, so both ways of
        // opening meet the limit.
        Tap(switched.Switch!.PrefabScript!.OpenButtonList[0].Button!);
        switched.Switch.Open2();

        // Covers the single offer as well as both sides of the switch, since all the callbacks add
        // to this one list.
        Assert.Empty(bought);
        Assert.Same(switched, VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
    }
}
