/*
 * Checks the guild mission panel, the mission reward list, the daily result and the guild search,
 * partly through their pure calculations and partly on opened screens. The mission tests store
 * levels with StoreLevels first, because the screens derive the current level, the gauge and the
 * tabs from them. Screens then get their parameter through VlDataManager, are opened by
 * VlSceneManager and are read once PrefabScript is set. GuildAnswer and GuildMissionAnswer stand
 * for the server and are assigned before the action that sends a request.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.UISystem.GuildMemberManagementModalController;

namespace Quorin.Client.Tests.Guild;

/// <summary>The mission panel's level, days, gauge and receive state, the reward list's tabs and prize kinds, the result modal, and the guild search.</summary>
public sealed class GuildMissionAndSearchTests(LoopbackApiServer server) : GuildScreenTest(server)
{
    /// <summary>
    /// One mission level. Its quota id is 100 + step, so the request for level 1 can be recognised
    /// by 101, and it opens 36 hours after the test's noon.
    /// </summary>
    private static GuildMissionInfo Level(int step, int target, int current, int received, params ProtoPrizeRewardData[] rewards) => new()
    {
        GuildMissionQuotaId = 100 + step,
        StepNum = step,
        TargetAchivementNum = target,
        CurrentAchivementNum = current,
        RewardReceived = received,
        NextOpenTime = Noon.UtcDateTime.AddHours(36),
        RewardItemList = rewards,
    };

    /// <summary>
    /// Writes the same levels to both places that hold them, the mission list and the guild data,
    /// so that no screen sees the two disagree.
    /// </summary>
    private void StoreLevels(params GuildMissionInfo[] levels) => Do(() =>
    {
        UserDataManager.Ins.MissionInfoList.UpdateGuildMissionInfo(levels);
        UserDataManager.Ins.Guild.UpdateGuildMissionInfoList(levels);
    });

    /// <summary>
    /// Level 3 runs from target 30 to 60. A count of 40 fills (40 - 30) / 30, a third of the gauge,
    /// and is not receivable; 70 would give 1.33 and is capped at 1. In the last row everything is
    /// received, so level 3 stays current as the last level but its button is greyed.
    /// </summary>
    [Theory]
    [InlineData(0, 40, false)]
    [InlineData(0, 70, true)]
    [InlineData(1, 70, false)]
    public void WithTheFirstTwoLevelsReceivedThePanelShowsLevelThreeReceivableOnlyAtItsTarget(int thirdReceived, int count, bool receivable)
    {
        StoreLevels(Level(1, 10, count, 1), Level(2, 30, count, 1), Level(3, 60, count, thirdReceived));
        Do(() =>
        {
            VlDataManager.SetData(Key.Init, new Parameter { GuildMemberParameters = [], CurrentMode = ModalMode.GuildMission, GuildId = 21 });
            VlSceneManager.OpenModal(new GuildMemberManagementModalController(), null);
        });
        RunUntil(() => Open<GuildMemberManagementModalController>()?.PrefabScript is not null);

        var view = Open<GuildMemberManagementModalController>()!.PrefabScript!;
        Assert.Equal(3, GuildUtil.GetCurrentGuildMissionInfo()!.StepNum);
        // Index 0 belongs to the ordinary mission panel; the festival's first half uses index 1.
        Assert.Equal(receivable, view.GuildMissionReciveButton[0].Interactable);
        Assert.Equal(Math.Min(1f, (count - 30) / 30f), view.GuildMissionExpGauge[0].Value, 3);
        Assert.True(view.LeftPanelViews[(int)GuildMemberManagementModal.LeftPanelMode.GuildMission].ActiveSelf);
    }

    /// <summary>
    /// Level 1 needs 10 of the 12 reached and is receivable; level 2 needs 30. Once level 1 is
    /// received, level 2 becomes current and the same button greys, which is how the test notices
    /// that the refresh has arrived.
    /// </summary>
    [Fact]
    public void AFestivalHalfListsTheMostPointsFirstAndItsReceiveRefreshesThatGroupsLevelsAfterTheReceivedItems()
    {
        StoreLevels(Level(1, 10, 12, 0), Level(2, 30, 12, 0));
        // Two requests are answered by their flag: receiving the reward gets the prize list, and
        // the refresh that follows gets the levels with level 1 marked as received.
        GuildMissionAnswer = request => request.RequestBf == (int)GuildMissionRequest.RequestFlg.ReceiveGuildMissionReward
            ? new GuildMissionResponse { ProtoPrizeRewardDataList = [] }
            : new GuildMissionResponse { GuildMissionInfoList = [Level(1, 10, 12, 1), Level(2, 30, 12, 0)], UserGuildMissionProgressInfoList = [] };
        var members = new[] { (Id: 1L, Points: 5), (Id: 2L, Points: 40), (Id: 3L, Points: 12) }
            .Select(m => new GuildDetailModalController.GuildMemberParameter { UserId = m.Id, UserName = "Member " + m.Id, HavePoint = m.Points }).ToList();
        Do(() =>
        {
            VlDataManager.SetData(Key.Init, new Parameter { GuildMemberParameters = members, CurrentMode = ModalMode.FesEventFirstGuildMission, GuildId = 21 });
            VlSceneManager.OpenModal(new GuildMemberManagementModalController(), null);
        });
        RunUntil(() => Open<GuildMemberManagementModalController>()?.PrefabScript is not null);
        var modal = Open<GuildMemberManagementModalController>()!;
        var view = modal.PrefabScript!;

        Assert.Equal([2L, 3L, 1L], modal.Rows.Select(r => r.UserId));
        Assert.True(view.GuildMissionReciveButton[1].Interactable);
        // Receiving opens the reward modal even though the answered prize list is empty. It has to
        // be closed before the refreshed button can be awaited.
        Tap(view.GuildMissionReciveButton[1]);
        RunUntil(() => Open<PresentBoxGetModalController>()?.PrefabScript is not null);
        Do(Open<PresentBoxGetModalController>()!.Close);
        RunUntil(() => !view.GuildMissionReciveButton[1].Interactable);

        var asked = Received<GuildMissionRequest>();
        // The first request has flag 4 and names level 1 by its quota id. The second has flag 2
        // and asks for the levels of type 2 and target 1, the group of this festival half.
        Assert.Equal((4, 101), (asked[0].RequestBf, asked[0].GuildMissionQuotaId));
        Assert.Equal((2, 2, 1), (asked[1].RequestBf, asked[1].GuildMissionList!.GuildMissionType, asked[1].GuildMissionList!.GuildMissionTargetId));
        Assert.Equal(2, GuildUtil.GetCurrentGuildMissionInfo()!.StepNum);
        // The members keep their order by points, 40, 12 and 5, after the refresh.
        Assert.Equal([2L, 3L, 1L], modal.Rows.Select(r => r.UserId));
    }

    /// <summary>
    /// The fraction is cut off, not floored: 36 hours are 1.5 days and give 1, while -36 hours give
    /// -1 where flooring would give -2.
    /// </summary>
    [Theory]
    [InlineData(36, 1)]
    [InlineData(12, 0)]
    [InlineData(-36, -1)]
    public void TheReleaseCountsWholeDaysTowardZero(int hours, int days) =>
        Assert.Equal(days, DaysUntil(Noon.UtcDateTime.AddHours(hours), Noon.UtcDateTime));

    /// <summary>
    /// The value is (current - previous) / (target - previous), so 40 between 30 and 60 gives 10 /
    /// 30. When target and previous are equal that would divide by zero; the gauge is then full
    /// from the target on and empty below it, as 30 and 29 show.
    /// </summary>
    [Theory]
    [InlineData(40, 60, 30, 1f / 3f)]
    [InlineData(30, 30, 30, 1f)]
    [InlineData(29, 30, 30, 0f)]
    public void TheGaugeRunsFromThePreviousTargetAndAZeroSpanIsFullOnlyAtTheTarget(int current, int target, int previous, float value) =>
        Assert.Equal(value, GaugeValue(current, target, previous), 3);

    /// <summary>
    /// Level 1 lists its rewards as weapon, unit, weapon. The panels come out by category, unit
    /// before weapon, and the two weapons share one panel with two icons.
    /// </summary>
    [Fact]
    public void TheRewardListHasATabPerLevelInATallEnoughAreaAndOpensOnTheFirstWithAPanelPerKindInOrder()
    {
        var unit = new ProtoPrizeRewardData { PrizeCategory = 1, PrizeValue = 1, PrizeNum = 1 };
        var weapon = new ProtoPrizeRewardData { PrizeCategory = 2, PrizeValue = 1, PrizeNum = 2 };
        var item = new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 3, PrizeNum = 500 };
        StoreLevels(Level(1, 10, 0, 0, weapon, unit, weapon), Level(2, 20, 0, 0, item), Level(3, 30, 0, 0, item), Level(4, 40, 0, 0, item));

        var modal = OpenRewardList();

        Assert.Equal(["Lv1", "Lv2", "Lv3", "Lv4"], modal.Tabs.Select(t => t.Text!.text));
        Assert.Equal(331f, modal.PrefabScript!.TabRoot!.SizeDelta.Y);
        Assert.True(modal.Tabs[0].Toggle!.IsOn);
        // Each panel takes 193 in height, so the second one starts at -193 and the root measures 2
        // * 193 = 386.
        Assert.Equal([("COMMON_QUORIN", 1, 0f), ("COMMON_WEAPON", 2, -193f)], Shown(modal));
        Assert.Equal(386f, modal.PrefabScript.ItemListPanelRoot!.SizeDelta.Y);

        Do(() => modal.Tabs[1].Toggle!.IsOn = true);

        Assert.Equal([("COMMON_ITEM", 1, 0f)], Shown(modal));
        Assert.Equal(193f, modal.PrefabScript.ItemListPanelRoot.SizeDelta.Y);
        // Changing the tab has to remove the first level's two panels; otherwise they would still
        // be counted among the children.
        Assert.Single(modal.ChildList.OfType<ShopItemListPanelController>());
    }

    /// <summary>
    /// An empty list of levels must open normally, without a first tab to select.
    /// </summary>
    [Fact]
    public void WithoutStoredLevelsTheRewardListHasNoTabsAndNoPanels()
    {
        StoreLevels();

        var modal = OpenRewardList();

        Assert.Empty(modal.Tabs);
        Assert.Empty(modal.Panels);
    }

    /// <summary>
    /// The prize's item id is taken from the reward's value, so 7 appears twice in the tuple. The
    /// unit record is handed over by reference, which Same checks.
    /// </summary>
    [Fact]
    public void ARewardBecomesAShopPrizeOfItsCategoryValueCountExtraValueAndUnitRecord()
    {
        var record = new ProtoUserNftUnitData { UnitId = 7 };
        var level = Level(1, 10, 0, 0, new ProtoPrizeRewardData { PrizeCategory = 1, PrizeValue = 7, PrizeNum = 2, ExValue = 3, NftUnitData = record });

        var prize = Assert.Single(GuildMissionRewardListModalController.ShopPrizes(level));

        Assert.Equal((7, 1, 7, 2, 3), (prize.PurchasePrizeItemId, prize.PrizeCategoryId, prize.PrizeValue, prize.PrizeNum, prize.ExValue));
        Assert.Same(record, prize.ProtoShopPrizeData!.NftUnitData);
    }

    /// <summary>
    /// The parameter carries nothing; the modal gets its levels from the stored data, so
    /// StoreLevels has to run before this.
    /// </summary>
    private GuildMissionRewardListModalController OpenRewardList()
    {
        Do(() =>
        {
            VlDataManager.SetData(GuildMissionRewardListModalController.Key.Init, new GuildMissionRewardListModalController.Parameter());
            VlSceneManager.OpenModal(new GuildMissionRewardListModalController(), null);
        });
        RunUntil(() => Open<GuildMissionRewardListModalController>()?.PrefabScript is not null);
        Host.StepFrames(2);
        return Open<GuildMissionRewardListModalController>()!;
    }

    /// <summary>Each prize panel's title, its number of icons and its place below the top.</summary>
    private static List<(string, int, float)> Shown(GuildMissionRewardListModalController modal) =>
        [.. modal.Panels.Select(p => (p.PrefabScript!.TitleText!.text, p.ChildList.Count, p.PrefabObj!.RectTransform!.AnchoredPosition.Y))];

    /// <summary>
    /// Level 1 is received, so the result is about level 2. Showing it empties the mission list,
    /// which is what keeps it from being shown a second time.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheResultShowsOnceAndItsTickSkipsTheRestOfTheDay(bool tick)
    {
        StoreLevels(Level(1, 10, 12, 1), Level(2, 30, 12, 0));
        Do(GuildUtil.ShowGuildMissionResultModal);
        RunUntil(() => Open<GuildMissionResultModalController>()?.PrefabScript is not null);
        var modal = Open<GuildMissionResultModalController>()!;
        Assert.Equal("Lv.2", modal.PrefabScript!.LevelText!.text);
        Assert.Empty(UserDataManager.Ins.MissionInfoList.GuildMissionInfos);

        Do(() => modal.PrefabScript.CheckToggle!.IsOn = tick);
        Do(() => modal.PrefabScript.CancelButton!.SendClickListener(false));
        Host.StepSeconds(0.5);

        // The tick stores the current date as a number under the skip key; without it the key
        // still reads 0.
        Assert.Equal(tick ? GuildUtil.SkipDate(Noon.UtcDateTime) : 0, global::Quorin.Engine.EnginePrefs.GetInt(GuildUtil.SkipGuildMissionResultModalKey));
    }

    /// <summary>
    /// The typed text goes out unchanged, percent sign included, with guild id 0 and flag 16384. An
    /// empty result brings the message and closes the search without opening the result list.
    /// </summary>
    [Fact]
    public void AnEmptySearchIsGreyedAndASearchWithoutMatchesSaysSoAndCloses()
    {
        GuildAnswer = _ => new GuildResponse { CanJoinGuildDataList = [] };
        Do(() =>
        {
            VlDataManager.SetData(GuildSearchModalController.Key.Init, new GuildSearchModalController.Parameter());
            VlSceneManager.OpenModal(new GuildSearchModalController(), null);
        });
        RunUntil(() => Open<GuildSearchModalController>()?.PrefabScript is not null);
        var view = Open<GuildSearchModalController>()!.PrefabScript!;
        Host.StepFrames(2);
        Assert.False(view.SearchButton!.Interactable);

        Do(() => view.InputField!.Text = "zz%");
        // The search button takes its state from the input on a later frame, so the press has to
        // wait for it.
        Host.StepFrames(2);
        Do(() => view.SearchButton.SendClickListener(false));
        RunUntil(() => Message() == "GUILD_NO_SEARCH_RESULT");

        var sent = Received<GuildRequest>().Single();
        Assert.Equal((16384, "zz%", 0), (sent.RequestBf, sent.GuildName, sent.GuildId));
        Host.StepSeconds(0.5);
        Assert.Null(Open<GuildSearchModalController>());
        Assert.Null(Open<GuildSearchResultModalController>());
    }

    /// <summary>
    /// The server returns 45 guilds, but the result list creates 30 panels for them, a limit like
    /// that of the member list.
    /// </summary>
    [Fact]
    public void FortyFiveResultsShowOverThirtyRows()
    {
        GuildAnswer = _ => new GuildResponse { CanJoinGuildDataList = [.. Enumerable.Range(1, 45).Select(i => Guild(i))] };
        Do(() =>
        {
            VlDataManager.SetData(GuildSearchModalController.Key.Init, new GuildSearchModalController.Parameter());
            VlSceneManager.OpenModal(new GuildSearchModalController(), null);
        });
        RunUntil(() => Open<GuildSearchModalController>()?.PrefabScript is not null);
        Do(() => Open<GuildSearchModalController>()!.PrefabScript!.InputField!.Text = "Guild");
        // Calls the handler directly, so the test need not wait for the button to become enabled.
        Do(() => Open<GuildSearchModalController>()!.OnSearchButtonClicked());

        RunUntil(() => Open<GuildSearchResultModalController>()?.Panels.Count > 0);

        Assert.Equal(30, Open<GuildSearchResultModalController>()!.Panels.Count);
    }
}
