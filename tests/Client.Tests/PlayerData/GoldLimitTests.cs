/*
 * Checks how GoldUtil decides whether gold about to be received would pass the player's limit. The
 * constructor lays out message texts, the item master rows and the held gold in shared managers,
 * so each test only builds a prize, gift, chest or item list and passes it to a check. The outcome
 * is read in up to three places: the returned flag, the pop text on the overlay layer, and the
 * dialog on the modal layer with its callbacks. Dispose takes the texts and master data away again
 * before the base class cleans up the screen.
 */
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem;
using Quorin.Client.Tests.UISystem.Modals;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.PlayerData;

/// <summary>The gold limit checks with a limit of 1,000 gold while the player holds 400, on a screen that shows pop texts and dialogs.</summary>
public sealed class GoldLimitTests : ModalTest, IDisposable
{
    /// <summary>
    /// Serves both as the id of the gold master row and as the value of each prize below, so the
    /// two must stay equal for a prize to count as gold.
    /// </summary>
    private const int Gold = 3;

    private readonly MessageTextScope _texts;

    public GoldLimitTests()
    {
        // After the base class's button texts, which it puts in place when it is made.
        _texts = new MessageTextScope(new Dictionary<string, string>
        {
            ["COMMON_GOLD_LIMIT_MESSAGE"] = "Gifts pass {0}",
            ["COMMON_GOLD_LIMIT_MESSAGE2"] = "Packs pass {0}",
            ["COMMON_GOLD_LIMIT_CONFIRMATION_OPEN2"] = "Unlock past {0}?",
            ["COMMON_GOLD_LIMIT_CONFIRMATION_OPEN3"] = "Open past {0}?",
            ["TREASURE_UNLOCK_CONFIRMATION_OPEN"] = "Unlock",
            ["TREASURE_BUTTON_OPEN"] = "Open",
            ["COMMON_BUTTON_CANCEL"] = "Cancel",
        });
        // Both managers are static, so they are reset before the new rows are opened and again in
        // Dispose, which keeps one test's limit out of the next.
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        MasterStoreScope.Open(("item_m", Body(Row<ItemMaster>(Gold, ("Type", BattleLogicDefine.ItemType.Gold), ("MaxNum", 1000)), Row<ItemMaster>(40))));
        UserDataManager.Ins.ItemList.UpdateData([new ProtoUserItemData { ItemId = Gold, Num = 400 }]);
    }

    /// <summary>
    /// Hides the base method. Because the class lists IDisposable itself, a call through the
    /// interface lands here, and base.Dispose has to be called by hand, last, since the texts were
    /// laid over the base class's own.
    /// </summary>
    public new void Dispose()
    {
        _texts.Dispose();
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Null when the overlay layer has no controller or its latest one is no pop text, so a null
    /// result means that no message was shown.
    /// </summary>
    private static string? PopText =>
        (VlSceneManager.GetLatestController(VlSceneLayer.Overlay, false) as PopTextComponentController)?.PrefabScript?.Message?.text;

    /// <summary>
    /// With 400 held, each pack prize gives 900 and passes, although both together would give
    /// 1,400. The two gifts are summed to that 1,400 and fail. The pack goes first because its null
    /// pop text could not be seen once the gifts had shown theirs.
    /// </summary>
    [Fact]
    public void Each_gold_prize_of_a_pack_is_compared_alone_while_the_gold_of_gifts_is_added_up()
    {
        Assert.True(GoldUtil.PossessionGoldExceedsCheck([ShopPrize(500), ShopPrize(500)]));
        Assert.Null(PopText);

        Assert.False(GoldUtil.PossessionGoldExceedsCheck([Gift(500), Gift(500)]));
        Assert.Equal("Gifts pass 1,000", PopText);
    }

    /// <summary>
    /// 400 + 600 = 1,000 is still allowed and 400 + 601 = 1,001 is not, whichever overload is
    /// asked.
    /// </summary>
    [Theory]
    [InlineData(600, true)]
    [InlineData(601, false)]
    public void Gold_that_reaches_the_limit_exactly_passes_every_check(int gold, bool passes)
    {
        Assert.Equal(passes, GoldUtil.PossessionGoldExceedsCheck([ShopPrize(gold)]));
        Assert.Equal(passes, GoldUtil.PossessionGoldExceedsCheck(new PrizeRewardModel(new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = Gold, PrizeNum = gold })));
        Assert.Equal(passes, GoldUtil.PossessionGoldExceedsCheck([Gift(gold)]));
        Assert.Equal(passes, GoldUtil.PossessionGoldExceedsCheck(Chest(gold, gold), popText: true));
        // The 5,000 of item 40, whose row has neither the gold type nor a maximum, must not count
        // towards the gold.
        Assert.Equal(passes, GoldUtil.PossessionGoldExceedsCheck([new ItemModel(40, 5000), new ItemModel(Gold, gold)]));
    }

    /// <summary>
    /// The chest's upper bound decides: 400 + 700 = 1,100 fails even though the lower bound of 100
    /// would fit, while an upper bound of 600 lands on 1,000 and passes.
    /// </summary>
    [Fact]
    public void A_chest_is_judged_by_the_most_gold_it_can_give_and_the_item_list_check_says_nothing()
    {
        Assert.False(GoldUtil.PossessionGoldExceedsCheck(Chest(100, 700), popText: false));
        Assert.False(GoldUtil.PossessionGoldExceedsCheck([new ItemModel(Gold, 700)]));
        Assert.Null(PopText);
        Assert.True(GoldUtil.PossessionGoldExceedsCheck(Chest(100, 600), popText: true));
    }

    [Fact]
    public void A_chest_that_fits_opens_at_once_and_one_that_does_not_asks_first()
    {
        var calls = new List<string>();

        GoldUtil.PossessionGoldExceedsCheck_Question(Chest(0, 600), kaifu: true, () => calls.Add("open"), () => calls.Add("cancel"));
        Host.StepSeconds(ClipSeconds);
        Assert.Equal(["open"], calls);
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));

        // Here 400 + 700 passes the limit, so the first callback is held back until the player
        // answers. With kaifu false the dialog takes the "Open" wording rather than "Unlock".
        GoldUtil.PossessionGoldExceedsCheck_Question(Chest(0, 700), kaifu: false, () => calls.Add("open"), () => calls.Add("cancel"));
        Host.StepSeconds(ClipSeconds);
        var dialog = Assert.IsType<MessageModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)).PrefabScript!;
        Assert.Equal("Open past 1,000?", dialog.Message!.text);
        Assert.Equal("Open", dialog.ButtonRight!.Transform.Find("Text")!.GetComponent<Label>()!.Text);
        Tap(dialog.ButtonLeft!);

        // The list still holds the "open" of the first chest, so a single "open" shows that
        // cancelling did not open the second one.
        Assert.Equal(["open", "cancel"], calls);
    }

    private static ShopPrizeModel ShopPrize(int gold) => new(new ProtoShopPrizeData { PrizeCategoryId = 5, PrizeValue = Gold, PrizeNum = gold });

    private static PresentBoxModel Gift(int gold) => new(new ProtoUserPrizeReceiveData { PrizeCategoryId = 5, Value = Gold, Num = gold });

    private static TreasureChestModel Chest(int min, int max) => new(new ProtoUserTreasureChestData
    {
        TreasureChestData = new ProtoTreasureChestData { RewardList = [new ProtoTreasureRewardData { PrizeCategory = 5, PrizeValue = Gold, MinNum = min, MaxNum = max }] },
    });
}
