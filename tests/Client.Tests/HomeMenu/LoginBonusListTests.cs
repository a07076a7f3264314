/*
 * Runs the login bonus list modal against a loopback server and checks what its tabs, cells and
 * texts show. The constructor installs an answer that serves whatever _campaigns holds when a
 * request arrives, so OpenList fills that field first, then opens the list from home and waits
 * until there is one tab per campaign. Tests then read the modal's widgets and the data it shares
 * through VlDataManager. The theories on the remaining text and on the icon parent call the code
 * directly and open no modal.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.UISystem;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using Velloran.Quorin.UISystempublic;
using VlPkg.DataManager;
using VlPkg.Util;

namespace Quorin.Client.Tests.HomeMenu;

/// <summary>
/// The login bonus list as the server's answer fills it: the remaining texts of its tabs, the checks
/// and recycled cells of the chosen campaign, the off-tab colours and where a day's prize icon goes.
/// </summary>
public sealed class LoginBonusListTests : HomeModalTest
{
    /// <summary>
    /// An end date this far off is treated as no end: with it the remaining text counts rewards
    /// instead of days.
    /// </summary>
    private static readonly DateTime Forever = new(2099, 12, 31, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The server's answer reads this field when it runs, not when it is installed, so a value
    /// assigned after construction is still the one sent.
    /// </summary>
    private ProtoLoginBonusViewData?[] _campaigns = [];

    public LoginBonusListTests(LoopbackApiServer server)
        : base(server) =>
        Server.Answer = _ => Task.FromResult(new ApiResponse
        {
            ResList = [new LoginBonusResponse { LoginBonusResBfGetList = new LoginBonusResBfGetList { LoginBonusViewDataList = _campaigns } }],
        });

    /// <summary>
    /// Builds a campaign whose rewards run from day 1 to the given count. The amount is 100 times
    /// the day, so it tells which day a cell or detail shows: day 2 gives 200, day 40 gives 4000.
    /// IsPurchased is 0 only for the purchase timing, which makes such a campaign a pass not yet
    /// bought.
    /// </summary>
    private static ProtoLoginBonusViewData Campaign(int id, int days, int received, DateTime end, int timing = 1) => new()
    {
        LoginBonusId = id,
        EnableTimingType = timing,
        RewardDataList = [.. Enumerable.Range(1, days).Select(day => new LoginBonusRewardData { ReceiveCount = day, Category = 5, Value = 3, Num = 100 * day })],
        RewardReceiveCount = received,
        EndDateTime = end,
        CategoryViewSearchKey = "TAB_" + id,
        IsPurchased = timing == LoginBonusTab.PURCHASE_LOGIN_BONUS ? 0 : 1,
    };

    /// <summary>
    /// Opens the list with the given campaigns and returns its modal. The wait compares the number
    /// of tabs with the number of campaigns, and its null checks let it run while the modal or its
    /// prefab does not exist yet.
    /// </summary>
    private LoginBonusListModalController OpenList(params ProtoLoginBonusViewData[] campaigns)
    {
        // This has to come before the opening, because opening sends the request that the field
        // answers.
        _campaigns = campaigns;
        OpenAndWait(() => HomeArenaViewController.OpenLoginBonusList(null), () => Open<LoginBonusListModalController>()?.PrefabScript?.Tabs.Count == campaigns.Length);
        Host.StepFrames(4);
        return Open<LoginBonusListModalController>()!;
    }

    /// <summary>
    /// Zero days left is a marker for Forever here, not an end at this moment. The other rows show
    /// that part days are dropped and not rounded: 3.5 gives 3 and 0.9 gives 0.
    /// </summary>
    public static TheoryData<string, double, int, string> Remaining => new()
    {
        { "no end: the rewards left", 0, 4, "LOGIN_BONUS_REMAINING_DAY 4" },
        { "three and a half days: the whole days", 3.5, 4, "LOGIN_BONUS_LIMIT_TIME_TEXT 3" },
        { "less than a day", 0.9, 4, "LOGIN_BONUS_LIMIT_TIME_TEXT 0" },
    };

    [Theory]
    [MemberData(nameof(Remaining))]
    public void ACampaignWithoutEndCountsRewardsAndOneWithAnEndCountsWholeDays(string kind, double daysLeft, int remaining, string shown)
    {
        var now = VlUtil.UtcNowDateTime;
        var end = daysLeft == 0 ? Forever : now.AddDays(daysLeft);
        // Each template repeats its own key, so one string comparison checks both which message
        // was chosen and which number went into it.
        using var texts = new MessageTextScope(new Dictionary<string, string>
        {
            ["LOGIN_BONUS_REMAINING_DAY"] = "LOGIN_BONUS_REMAINING_DAY {0}",
            ["LOGIN_BONUS_LIMIT_TIME_TEXT"] = "LOGIN_BONUS_LIMIT_TIME_TEXT {0}",
        });

        // The row's description is passed as the failure message, so a failing case names itself.
        Assert.True(LoginBonusTab.RemainingText(end, remaining, now) == shown, kind);
    }

    [Fact]
    public void SevenRewardsWithThreeReceivedCheckTheFirstThreeAndLeaveFour()
    {
        // Only the message for campaigns without an end is replaced, since Forever selects that
        // one. Seven rewards less three received leaves the 4 expected below.
        using var texts = new MessageTextScope(new Dictionary<string, string> { ["LOGIN_BONUS_REMAINING_DAY"] = "{0} left" });
        var modal = OpenList(Campaign(1, 7, 3, Forever));
        var tab = modal.PrefabScript!.Tabs[0];

        // The flag in the cell's parameter and the check mark in the scene are compared
        // separately, so a right flag that never reaches the widget still fails.
        Assert.Equal([true, true, true, false, false, false, false], modal.Cells.Select(c => c.Param!.IsCheck));
        Assert.Equal([true, true, true, false, false, false, false], modal.Cells.Select(c => c.PrefabScript!.ChekMark!.SceneObject.ActiveSelf));
        Assert.Equal("4 left", tab._remainingDayText!.text);
    }

    [Fact]
    public void ATapOnADaysPrizeOpensTheDetailOfThatPrize()
    {
        var modal = OpenList(Campaign(1, 7, 3, Forever));

        // Cells count from zero, so cell 1 is day 2: item 3 with an amount of 2 x 100 = 200. The
        // tap goes through the screen position, so the button must really be reachable there.
        Host.Tap(UITestScreen.Centre(modal.Cells[1].PrefabScript!.ItemButton!.SceneObject));
        Host.StepSeconds(0.5);

        var item = Open<ItemDetailModalController>()?.Param?.ItemModel;
        // If no detail opened, both values are null and the comparison fails with a readable
        // difference instead of a null reference.
        Assert.Equal((3, 200), (item?.ItemId, item?.Num));
    }

    [Fact]
    public void FortyRewardsMakeThirtyCellsThatReachEveryDay()
    {
        var modal = OpenList(Campaign(1, 40, 0, Forever));
        // The last pooled cell first stands for an earlier day. Binding it to index 39 below shows
        // that a recycled cell can take on a day beyond the pool.
        var cell = modal.Cells[^1];
        // The modal publishes its full list under this key, so the 40 days can be counted apart
        // from the limited number of cells.
        var listed = VlDataManager.GetData<IReadOnlyList<LoginBonusScrollPanelViewController.Parameter>?>(LoginBonusListModalController.Key.ListData, null)!;

        // The current lookup is taken before the services are replaced, so that other keys still
        // get their usual text while only the count format is changed.
        var texts = MessageKeyText.Lookup;
        using (GameServices.Replace(GameServices.Current with { MessageText = key => key == "COMMON_ITEM_NUM_FORMAT" ? "×{0}" : texts(key) }))
        {
            // The rebinding must happen inside the replacement, because the cell writes its count
            // text at this point.
            Do(() => cell.UpdateDataByIndex(39));
        }

        Assert.Equal(LoginBonusListModalController.CellPoolSize, modal.Cells.Count);
        Assert.Equal(40, listed.Count);
        // Index 39 is day 40, so the amount is 40 x 100 = 4000.
        Assert.Equal((40, 4000), (cell.Param!.Day, cell.Param.PrizeItemNum));
        // The count reads as every prize count of the game does, thousands separated.
        Assert.Equal("×4,000", cell.PrefabScript!.ItemPrizeNum!.text);
    }

    [Fact]
    public void OffTabsAreGreyBlueAndAnOffPassTabGold()
    {
        var modal = OpenList(Campaign(1, 7, 0, Forever), Campaign(2, 7, 0, Forever), Campaign(3, 30, 0, Forever, LoginBonusTab.PURCHASE_LOGIN_BONUS));
        var tabs = modal.PrefabScript!.Tabs;
        // The second tab is chosen, then the pass, then the second again. The pass tab has thus
        // been on and off before its colour is read, which shows that it returns to gold and not
        // to the grey blue of ordinary tabs.
        Do(() => tabs[1]._loginBonusTabToggle!.SetOn(true));
        Do(() => tabs[2]._loginBonusTabToggle!.SetOn(true));
        Do(() => tabs[1]._loginBonusTabToggle!.SetOn(true));

        Assert.Equal([Color.FromHex("#A2ABC1"), Color.White, Color.FromHex("#A9996F")], tabs.Select(t => t._loginBonusTabText!.Label!.Color));
        Assert.Equal([Color.FromHex("#A2ABC1"), Color.White, Color.FromHex("#A9996F")], tabs.Select(t => t._remainingDayText!.Label!.Color));
        // The selected campaign must follow the toggles: the tab at index 1 carries campaign 2.
        Assert.Equal(2, modal.PrefabScript.SelectedData!.LoginBonusId);
    }

    [Fact]
    public void APassNotBoughtShowsItsPurchaseView()
    {
        // The purchase timing makes Campaign set IsPurchased to 0. In that state the purchase root
        // replaces the bonus root, and no day cells are made although the campaign has 30 rewards.
        var modal = OpenList(Campaign(3, 30, 0, Forever, LoginBonusTab.PURCHASE_LOGIN_BONUS));

        Assert.True(modal.PrefabScript!._purchaseRoot!.ActiveSelf);
        Assert.False(modal.PrefabScript._loginBonusRoot!.ActiveSelf);
        Assert.Empty(modal.Cells);
    }

    [Fact]
    public void ThePassInformationButtonOpensThePageOfThePassProduct()
    {
        var pass = Campaign(3, 30, 0, Forever, LoginBonusTab.PURCHASE_LOGIN_BONUS);
        // This id, not the campaign's id 3, is what the information page's address must be built
        // from.
        pass.LoginBonusPassPurchasePrizeItemId = 7701;
        var modal = OpenList(pass);

        Do(() => modal.PrefabScript!._loginBonusInfoButton!.SendClickListener(false));
        RunUntil(() => Open<WebViewModalController>() is not null);

        // The address is read from the parameter left for the web view under its Init key, so the
        // test does not depend on a page being loaded.
        Assert.Equal(WebViewUtil.GachaInfomationUrl(7701), VlDataManager.GetData<WebViewModalController.Parameter?>(WebViewModalController.Key.Init, null)?.Url);
    }

    /// <summary>
    /// The last number is the expected position in the category array. In the third row Token
    /// stands at 1 and 2, and the earlier one wins; in the second row nothing matches Weapon, so
    /// position 0 is the fallback.
    /// </summary>
    public static TheoryData<string, PrizeRewardModel.PrizeCategoryType[], PrizeRewardModel.PrizeCategoryType, int> Parents => new()
    {
        { "its own parent", [PrizeRewardModel.PrizeCategoryType.Item, PrizeRewardModel.PrizeCategoryType.Token], PrizeRewardModel.PrizeCategoryType.Token, 1 },
        { "no parent of its own: the first", [PrizeRewardModel.PrizeCategoryType.Item, PrizeRewardModel.PrizeCategoryType.Token], PrizeRewardModel.PrizeCategoryType.Weapon, 0 },
        { "two of its category: the first", [PrizeRewardModel.PrizeCategoryType.Item, PrizeRewardModel.PrizeCategoryType.Token, PrizeRewardModel.PrizeCategoryType.Token], PrizeRewardModel.PrizeCategoryType.Token, 1 },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void APrizeIconGoesUnderTheFirstParentOfItsCategoryElseTheFirstParent(string kind, PrizeRewardModel.PrizeCategoryType[] categories, PrizeRewardModel.PrizeCategoryType prize, int expected)
    {
        var view = new SceneObject("panel").AddComponent<LoginBonusScrollPanelView>();
        view.PrizeItemIconParent = [.. categories.Select(c => new LoginBonusScrollPanelView.ItemParentInfo { PrizeCategoryType = c })];

        // The parents are compared by reference because two of them can have the same category,
        // and only identity tells the first from the second.
        Assert.True(ReferenceEquals(view.PrizeItemIconParent[expected], view.GetPrizeCategoryRoot(prize)), kind);
    }
}
