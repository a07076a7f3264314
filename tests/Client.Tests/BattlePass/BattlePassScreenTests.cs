/*
 * Opens the real pass screen and the modals reached from it, then reads their views to check
 * buttons, texts and pictures. The constructor loads the master rows, OpenScreen feeds a season
 * record to BattlePassManager and waits for the screen, and PressLevelFourEx goes on to a prize's
 * detail. The master stores and the pass manager are shared static state, so the rows have to be
 * in place before a season is opened and are reset after the test. The player stands at level 3
 * throughout, the end of the normal track, with EX level 4 one step ahead.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;
using Category = Velloran.Quorin.PrizeRewardModel.PrizeCategoryType;

namespace Quorin.Client.Tests.BattlePass;

/// <summary>
/// The pass screen and its release modal on the headless game canvas, on season 1 of 3 normal and
/// 2 EX levels (groups 1 and 2, 100 BP and 5 UT a level) whose shop entries are not in the shop. The EX
/// prizes are items, or sword 61 or charm 71 at level 4 where a test says so.
/// </summary>
public sealed class BattlePassScreenTests : HomeModalTest, IDisposable
{
    public BattlePassScreenTests(LoopbackApiServer server)
        : base(server)
    {
        // Both managers are emptied before the store opens, so rows left by an earlier test class
        // cannot mix with the ones below.
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        // The five experience rows take ids 1 to 5 from their index, while the tuples give group
        // and level: group 1 holds levels 1 to 3 and group 2 holds 4 and 5. Sword 61 and charm 71
        // need master rows because the weapon and charm tests open their details.
        MasterStoreScope.Open(
            MasterFixture.Body(Rows<BattlePassSeasonMaster>(new { BattlePassSeasonId = 1, PassType = 0, ExperienceGroupId = 1, ExExperienceGroupId = 2, ShopPurchaseDisplayIdAndroid = 801, ExShopPurchaseDisplayIdAndroid = 802 })),
            MasterFixture.Body(Rows<BattlePassExperienceMaster>([.. new[] { (1, 1), (1, 2), (1, 3), (2, 4), (2, 5) }.Select((row, i) => (object)new { BattlePassExperienceId = i + 1, ExperienceGroupId = row.Item1, PassLevel = row.Item2, PassExp = 100, LevelUpTokenNum = 5 })])),
            MasterFixture.Body(Rows<WeaponMaster>(new { WeaponId = 61, Rarity = 1, IconName = "1" })),
            MasterFixture.Body(Rows<CharmMaster>(new { CharmId = 71, Rarity = 1 })));
        // With burning switched on, the missing burn button in the weapon test cannot be put down
        // to this setting.
        SystemSettings.SystemBurnActive = true;
    }

    /// <summary>
    /// The runner disposes through the interface and so lands here. The inner Dispose() binds to
    /// the inherited method, since an explicit implementation cannot be called by its simple name;
    /// there is no recursion. The master managers are reset before the inherited clean-up runs.
    /// </summary>
    void IDisposable.Dispose()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Dispose();
    }

    /// <summary>
    /// allReceived marks the normal prizes and sets the season flag, but leaves both EX prizes
    /// unreceived. levelFour and levelFourValue change the EX prize of level 4 alone; level 5 keeps
    /// the default item.
    /// </summary>
    private BattlePassViewController OpenScreen(bool paid, bool allReceived, int exPurchases, DateTime purchaseClose, Category levelFour = Category.Item, int levelFourValue = 3)
    {
        var record = new ProtoBattlePassData
        {
            SeasonId = 1,
            BpData = new ProtoBattlePassBpData { PassLevel = 3, LevelUpBp = 100 },
            FreePrizeList = [.. Enumerable.Range(1, 3).Select(l => new ProtoBattlePassPrizeData { PassLevel = l, PrizeCategoryId = 5, PrizeValue = 3, PrizeNum = 1, isReceived = allReceived })],
            PaidPrizeList = [.. Enumerable.Range(1, 3).Select(l => new ProtoBattlePassPrizeData { PassLevel = l, PrizeCategoryId = 5, PrizeValue = 3, PrizeNum = 1, isReceived = allReceived })],
            PaidExPrizeList = [.. Enumerable.Range(4, 2).Select(l => l == 4
                ? new ProtoBattlePassPrizeData { PassLevel = l, PrizeCategoryId = (int)levelFour, PrizeValue = levelFourValue, PrizeNum = 1 }
                : new ProtoBattlePassPrizeData { PassLevel = l, PrizeCategoryId = 5, PrizeValue = 3, PrizeNum = 1 })],
            IsPaidPass = paid,
            isAllPrizeReceived = allReceived,
            ExPurchaseCount = exPurchases,
            IsPaidExPass = exPurchases > 0,
            OpenDateTime = Noon.UtcDateTime.AddDays(-1),
            CloseDateTime = Noon.UtcDateTime.AddDays(5),
            PurchaseCloseDateTime = purchaseClose,
        };
        BattlePassViewController? screen = null;
        // The record must be listed before the model is looked up, so both happen inside the
        // opening action. Waiting for the prefab alone is not enough: tests index into the EX
        // reward list, so the wait also lasts until its two columns exist.
        OpenAndWait(() =>
        {
            BattlePassManager.Ins.UpdateBattlePassList([record]);
            screen = BattlePassViewController.Open(BattlePassManager.Ins.GetBattlePassSeasonModel(1), null);
        }, () => screen?.PrefabScript is not null && screen.RewardListAreaEx?.RewardList.Count == 2);
        return screen!;
    }

    [Fact]
    public void WithTheNormalTrackDoneTheExButtonOffersTheFirstLap()
    {
        var view = OpenScreen(paid: true, allReceived: true, exPurchases: 0, Noon.UtcDateTime.AddDays(1)).PrefabScript!;

        Assert.Equal((true, false, false), (view.PassExBuyButton!.SceneObject.ActiveSelf, view.PassBuyButton!.SceneObject.ActiveSelf, view.AllReceiveButton!.SceneObject.ActiveSelf));
        // The button names the lap on sale, one more than the laps bought: 0 purchases give "1".
        Assert.Equal(vlText.GetTextByKeyFormat("BATTLEPASS_PURCHASE_LAPS_BUTTON_EX", "1"), view.PassExBuyText!.Label.Text);
    }

    [Fact]
    public void AfterTheWindowATapToastsTheExpiryAndReachesNoStore()
    {
        // The purchase window ended a minute before the test's noon, while the season itself has
        // five days left.
        var screen = OpenScreen(paid: false, allReceived: false, exPurchases: 0, Noon.UtcDateTime.AddMinutes(-1));

        Do(screen.PassBuyButton);
        // One frame runs after the tap before the overlay is read for the toast.
        Host.Step();

        Assert.Equal(vlText.GetTextByKey("BATTLEPASS_EXPIRED_TITLE"), screen.PrefabScript!.TimerText!.Label.Text);
        Assert.IsType<PopTextComponentController>(VlSceneManager.GetLatestController(VlSceneLayer.Overlay, false));
        // Neither the store purchase nor the shop validation may reach the server, so the expiry
        // has to be checked before the first request goes out.
        Assert.Empty(Received<StorePurchaseRequest>());
        Assert.Empty(Received<ShopValidateRequest>());
    }

    [Fact]
    public void TheFiveColumnsOpenAtTheLeftWithOnlyTheRightArrow()
    {
        var view = OpenScreen(paid: false, allReceived: false, exPurchases: 0, Noon.UtcDateTime.AddDays(1)).PrefabScript!;

        // The 3 normal and 2 EX columns start at the left end, so there is nothing to go back to,
        // but the right arrow still shows.
        Assert.Equal((false, true), (view.ArrowLeft!.SceneObject.ActiveSelf, view.ArrowRight!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheReleaseAfterTheThirdExPurchaseNamesTheThirdLap()
    {
        // The screen returned is not used; opening it is what puts a season with three EX
        // purchases into the manager.
        OpenScreen(paid: true, allReceived: true, exPurchases: 3, Noon.UtcDateTime.AddDays(1));
        BattlePassReleaseModalController? release = null;

        OpenAndWait(() =>
        {
            // The modal takes its parameter from the data manager under this key, so the parameter
            // is stored before the controller is created and opened. It carries IsEX and no lap
            // number, which must come from the season.
            VlDataManager.SetData(BattlePassReleaseModalController.Key.Init, new BattlePassReleaseModalController.Parameter { IsEX = true });
            release = new BattlePassReleaseModalController();
            VlSceneManager.OpenModal(release, null);
        }, () => release?.PrefabScript is not null);

        // The release names the lap just bought, so 3 purchases give "3", where the buy button
        // would name the next one.
        Assert.Equal(vlText.GetTextByKeyFormat("BATTLEPASS_RELEASE_LAPS_EX", "3"), release!.PrefabScript!.BattlePassReleaseText!.Label.Text);
    }

    /// <summary>
    /// Presses the first EX column, which is level 4 because the EX list starts there, and returns
    /// the modal of type T that opens. Which modal that is depends on the prize category given to
    /// OpenScreen; with a type that does not match, the wait is never met.
    /// </summary>
    private T PressLevelFourEx<T>(BattlePassViewController screen) where T : class, IVlPrefabController
    {
        var button = screen.RewardListAreaEx!.RewardList[0].ButtonArea.PrefabScript!.PassRewardButton.Button!;
        // The EX columns lie right of the narrow test screen: the button is pressed as its tap would press it.
        Do(() => button.SendClickListener(playSe: false));
        // The wait ends as soon as the modal is found; six more frames then run so that the
        // assertions do not read it in the very frame it appeared.
        RunUntil(() => Open<T>() is not null);
        Host.StepFrames(6);
        return Open<T>()!;
    }

    // At level 3 the EX level 4 is one level ahead: with the EX pass bought its detail offers that level for
    // 100 BP at 5 UT; without it there is no offer. The sword is not the player's: no burn, no lock.
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_weapon_prize_ahead_opens_its_detail_with_the_level_offer_and_neither_burn_nor_lock(int exPurchases, bool offered)
    {
        // Value 61 matches the sword's master row, and exPurchases decides whether the EX pass
        // counts as bought.
        var screen = OpenScreen(paid: true, allReceived: false, exPurchases, Noon.UtcDateTime.AddDays(1), Category.Weapon, 61);

        var detail = PressLevelFourEx<WeaponDetailModalController>(screen);

        var view = detail.PrefabScript!;
        Assert.Equal(61, detail.Param!.WeaponModel!.WeaponId);
        var offer = view.BattlePassLevelupView!;
        // The root is checked in both cases, but the texts are read only when the offer shows, as
        // a hidden offer has no promised content.
        Assert.Equal(offered, offer.Root!.ActiveSelf);
        if (offered)
        {
            Assert.Equal(vlText.GetTextByKeyFormat("BATTLEPASS_LEVEL_PAY", "1"), offer.MessageText!.Label.Text);
            // One missing level times 100 BP times 5 UT gives 500.
            Assert.Equal("500", offer.PriceText!.Label.Text);
        }
        // The burn button passes if it is hidden or if it is shown but cannot be pressed. The lock
        // check is stricter: neither the locked nor the unlocked button may be active.
        Assert.False(view.BurnButton!.IsShown && view.BurnButton.Button!.Interactable);
        Assert.False(view.LockStatusButton!.SceneObject.ActiveSelf || view.UnLockStatusButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_charm_prize_ahead_carries_the_same_offer()
    {
        var screen = OpenScreen(paid: true, allReceived: false, exPurchases: 1, Noon.UtcDateTime.AddDays(1), Category.Charm, 71);

        var detail = PressLevelFourEx<CharmDetailModalController>(screen);

        // The shortage is level 4 less level 3. Checking the parameter as well as the view below
        // tells a wrong hand-over from a view that fails to show it.
        Assert.Equal((71, 1), (detail.Param!.CharmModel!.CharmId, detail.Param.BattlePassLevelupParameter!.ShortageLevel));
        Assert.True(detail.PrefabScript!.BattlePassLevelupView!.Root!.ActiveSelf);
    }

    // Each category shows its own picture; a category the button has none for (a market coin here) leaves it
    // empty but for its amount.
    [Theory]
    [InlineData(Category.Item, 3, "item")]
    [InlineData(Category.Token, 2, "item")]
    [InlineData(Category.ProfileItem, 1, "item")]
    [InlineData(Category.Weapon, 61, "equip")]
    [InlineData(Category.Charm, 71, "equip")]
    [InlineData(Category.TreasureChest, 2, "chest")]
    [InlineData(Category.Quorin, 1, "button")]
    [InlineData(Category.SkillCard, 1, "button")]
    [InlineData(Category.MarketMoney, 1, "")]
    public void A_prize_button_shows_the_picture_of_its_category(Category category, int value, string shown)
    {
        // The category goes into the level 4 EX prize, so the button read below is the first one
        // of the EX list.
        var screen = OpenScreen(paid: true, allReceived: false, exPurchases: 1, Noon.UtcDateTime.AddDays(1), category, value);

        var button = screen.RewardListAreaEx!.RewardList[0].ButtonArea.PrefabScript!.PassRewardButton;
        // The names of the visible pictures are joined into one string, so two showing at once
        // would read "itemequip" and fail instead of passing on the first match. The last part
        // looks for a child of the root other than the three fixed icons, which are excluded by
        // name so that their presence there does not count as a button.
        var pictures = (button.ItemIcon!.SceneObject.ActiveSelf ? "item" : "") + (button.EquipIcon!.SceneObject.ActiveSelf ? "equip" : "")
            + (button.TreasureChestIcon!.SceneObject.ActiveSelf ? "chest" : "")
            + (button.QuorinOrSkillCardRoot!.Children.Any(c => c.SceneObject.Name is not ("ItemIcon" or "EquipIcon" or "TreasureChestIcon")) ? "button" : "");
        Assert.Equal(shown, pictures);
        // One of a kind shows no amount; tokens always show theirs.
        Assert.Equal(category == Category.Token ? vlText.GetTextByKeyFormat("COMMON_ITEM_NUM_FORMAT", "1") : "", button.ItemNumberText!.Label.Text);
    }
}
