/*
 * Drives the mission modal, and the two home lines that lead to missions, through a loopback
 * server. A test sets Missions, and Granted where prizes matter, before it opens anything; Answer
 * returns them and records the request in _requests. Opened waits for the modal to load, and
 * Shown, Tab and Weeks then read its rows, period tabs and season weeks. The data follows the base
 * class's Noon, which places missions inside or ahead of their opening time. Answers come from the
 * server's threads, so what depends on them is awaited with RunUntil.
 */
using System.Collections.Concurrent;
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.UISystem;
using Quorin.Client.Tests.UISystem.Lists;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using Period = Velloran.Quorin.Api.Main.Shared.MissionInfo.PeriodType;
using Done = Velloran.Quorin.Api.Main.Shared.MissionInfo.MissionStatus;

namespace Quorin.Client.Tests.Mission;

/// <summary>The mission modal against a loopback server whose mission list the test sets: tabs, weeks, rows and receiving.</summary>
public sealed class MissionModalTests : HomeModalTest
{
    /// <summary>The requests as the server took them, on its own threads.</summary>
    private readonly ConcurrentQueue<MissionRequest> _requests = new();

    public MissionModalTests(LoopbackApiServer server)
        : base(server)
    {
        // Each request of a batch gets its own response, in the same order.
        Server.Answer = request => Task.FromResult(new ApiResponse { ResList = [.. request.ReqList!.Select(Answer)] });
    }

    /// <summary>
    /// Read anew for each answer, so the list fetched again after a receive is the same unless the
    /// test has changed it.
    /// </summary>
    private List<MissionInfo> Missions { get; set; } = [];

    /// <summary>
    /// Handed out for a reward request alone; a plain list request gets null in its place.
    /// </summary>
    private ProtoPrizeRewardData[] Granted { get; set; } = [];

    private IResponse Answer(IRequest? request)
    {
        var mission = (MissionRequest)request!;
        _requests.Enqueue(mission);
        // Missions are returned for both kinds of request; this flag decides just whether prizes
        // go with them.
        var receiving = (mission.RequestBf & (int)MissionRequest.RequestFlg.MissionGetReward) != 0;
        return new MissionResponse { MissionInfos = [.. Missions], RewardItems = receiving ? Granted : null };
    }

    /// <summary>
    /// Open since a week before Noon by default, closing a day after it and ending two days after
    /// it. Week 0 means that the mission belongs to no week. The prize count, 100 plus the id,
    /// tells missions apart by their reward.
    /// </summary>
    private static MissionInfo M(int id, Period period, Done status = Done.Unfulfilled, int week = 0, int order = 0, DateTime? opens = null) => new()
    {
        MissionDetailId = id,
        PeriodTypeId = (int)period,
        MissionStatusId = (int)status,
        KindGroupId = week,
        DisplayOrder = order,
        TitleMessageKey = "T" + id,
        RequiredAchivementNum = 5,
        OpenTime = opens ?? Noon.UtcDateTime.AddDays(-7),
        CloseTime = Noon.UtcDateTime.AddDays(1),
        EndTime = Noon.UtcDateTime.AddDays(2),
        RewardItems = [new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 3, PrizeNum = 100 + id }],
    };

    /// <summary>
    /// One daily mission and three season weeks, of which week 3 opens three days and five minutes
    /// after Noon and is therefore still locked.
    /// </summary>
    private List<MissionInfo> Season() =>
    [
        M(1, Period.Daily),
        M(10, Period.Season, week: 1), M(11, Period.Season, week: 1),
        M(20, Period.Season, week: 2),
        M(30, Period.Season, week: 3, opens: Noon.UtcDateTime.AddDays(3).AddMinutes(5)),
    ];

    /// <summary>
    /// IsLoaded is awaited before the extra step, because rows and tabs depend on the server's
    /// answer.
    /// </summary>
    private MissionModalController Opened(Period period, Action? onReward = null)
    {
        OpenAndWait(() => MissionModalController.Open(period, onReward), () => Open<MissionModalController>() is { IsLoaded: true });
        Host.Step();
        return Open<MissionModalController>()!;
    }

    /// <summary>
    /// The ids of the modal's rows in their listed order, such as 10,11 for the first season week.
    /// </summary>
    private static string Shown(MissionModalController modal) => string.Join(",", modal.Rows.Select(r => r.Mission!.MissionDetailId));

    /// <summary>
    /// Single makes a missing or doubled tab fail at once rather than yield a wrong one.
    /// </summary>
    private static MissionMenuItemData Tab(MissionModalController modal, Period period) =>
        modal.PrefabScript!._missionMenuController!._missionMenuTabDataList.Single(t => t.PeriodType == period);

    /// <summary>
    /// One entry per season week, in the order of the weeks: index 1 is week 2 in the Season data.
    /// </summary>
    private static IReadOnlyList<MissionSubMenuItemDataController> Weeks(MissionModalController modal) =>
        modal.PrefabScript!._missionMenuController!._subTabMissionList!.SubTabs;

    [Fact]
    public void FromTheChainTheDailyTabOpensAndFromTheSeasonLineTheSeasonsFirstWeek()
    {
        Missions = Season();

        var daily = Opened(Period.Daily);
        Assert.Equal((Period.Daily, 0, "1"), (daily.CurrentPeriod, daily.CurrentWeek, Shown(daily)));
        Do(daily.Close);
        // The closed modal must be gone before the next is opened, or the wait in Opened could be
        // satisfied by the old one.
        RunUntil(() => Open<MissionModalController>() is null);

        var season = Opened(Period.Season);
        Assert.Equal((Period.Season, 1, "10,11"), (season.CurrentPeriod, season.CurrentWeek, Shown(season)));
        // The locked week 3 has its tab too; being not yet open does not remove it.
        Assert.Equal([1, 2, 3], Weeks(season).Select(w => w.SubTabKindGroupId));
        Assert.True(Tab(season, Period.Season).Toggle!.IsOn);
    }

    [Fact]
    public void WithoutSeasonMissionsTheSeasonTabToastsAndTheOpenTabStays()
    {
        Missions = [M(1, Period.Daily), M(2, Period.Weekly)];
        var modal = Opened(Period.Weekly);

        // Setting the toggle stands for the player's tap. The modal has to undo it, since there is
        // no season mission to show: the weekly toggle is on again afterwards and the season one
        // off.
        Do(() => Tab(modal, Period.Season).Toggle!.IsOn = true);

        Assert.Equal(Period.Weekly, modal.CurrentPeriod);
        Assert.True(Tab(modal, Period.Weekly).Toggle!.IsOn);
        Assert.False(Tab(modal, Period.Season).Toggle!.IsOn);
        Assert.Equal("MISSION_SEASON_CLOSE_TEXT", UIToast.g!.GetComponentInChildren<Quorin.Engine.UI.Label>()!.Text);
    }

    [Fact]
    public void TheWeekChosenLastIsOpenedAgainWhenTheSeasonTabReturns()
    {
        Missions = Season();
        var modal = Opened(Period.Season);

        // Chooses week 2 directly, so that the return to the season tab has something other than
        // the default week 1 to restore.
        Do(() => Weeks(modal)[1].OnPushToggle(true));
        Assert.Equal("20", Shown(modal));
        Do(() => Tab(modal, Period.Daily).Toggle!.IsOn = true);
        Assert.Equal((Period.Daily, "1"), (modal.CurrentPeriod, Shown(modal)));
        Do(() => Tab(modal, Period.Season).Toggle!.IsOn = true);

        Assert.Equal((Period.Season, 2, "20"), (modal.CurrentPeriod, modal.CurrentWeek, Shown(modal)));
        // The week's own toggle must agree with the rows; showing mission 20 while week 1 looked
        // chosen would fail here.
        Assert.Equal([false, true, false], Weeks(modal).Select(w => w.PrefabScript!._subMenuToggle!.IsOn));
    }

    [Fact]
    public void AWeekNotYetOpenIgnoresItsToggleAndItsLockTellsTheOpeningWithTwoDigitMinutes()
    {
        Missions = Season();
        var modal = Opened(Period.Season);
        var later = Weeks(modal)[2];

        // The toggle is reported as switched on, yet the rows stay those of week 1; the lock's
        // button answers with a toast instead.
        Do(() => later.OnPushToggle(true));

        Assert.Equal("10,11", Shown(modal));
        Assert.True(later.PrefabScript!._closeStatusButton!.SceneObject.ActiveSelf);
        Do(later.OnPushCloseStatusButton);
        Assert.Equal("MISSION_SEASON_WARNING", UIToast.g!.GetComponentInChildren<Quorin.Engine.UI.Label>()!.Text);
        // Hour 9 and minute 5 are padded to 09 and 05, while month 3 stays a single digit.
        Assert.Equal(["2026", "3", "13", "09", "05"], MissionSubMenuItemDataController.WarningArgs(new DateTime(2026, 3, 13, 9, 5, 0, DateTimeKind.Local)));
    }

    /// <summary>A mission of one of three looks by its id: receivable with one reward, unfinished with a jump and three, received with two.</summary>
    private static MissionInfo Looking(int id, Period period)
    {
        // The look depends on the remainder alone, so missions 1000 and 1003 must look the same
        // and can share one model view.
        var kind = id % 3;
        var mission = M(id, period, kind switch { 0 => Done.Receivable, 1 => Done.Unfulfilled, _ => Done.AlreadyReceived }, order: id);
        mission.TitleMessageKey = "K" + kind;
        // Progress is 1, 2 or 3 of the required 5 depending on the look, so the gauge and its text
        // are part of the comparison as well.
        mission.CurrentAchivementNum = kind + 1;
        mission.SceneKey = kind == 1 ? 1 : 0;
        mission.RewardItems = [.. new[] { 3, 21, 23 }.Take(kind switch { 0 => 1, 1 => 3, _ => 2 }).Select(item => new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = item, PrizeNum = 10 })];
        return mission;
    }

    [Fact]
    public void ALongTabKeepsARowPerMissionOnAFewRecycledViewsThatLookAndReceiveAsFreshRows()
    {
        // The weekly tab holds each look once, built a view each; the daily tab repeats them 80 times.
        Missions = [.. Enumerable.Range(0, 3).Select(i => Looking(i, Period.Weekly)), .. Enumerable.Range(1000, 240).Select(i => Looking(i, Period.Daily))];
        var modal = Opened(Period.Weekly);
        Host.StepSeconds(0.3);
        // Missions 0, 1 and 2 give the three remainders once each; these views have shown no other
        // mission and serve as the model.
        var fresh = modal.Rows.ToDictionary(r => r.Mission!.MissionDetailId % 3, r => ViewLook.Of(r.PrefabObj!));
        // The looks have to differ, or a view left with its former content could not be noticed.
        Assert.Equal(3, fresh.Values.Distinct().Count());

        Do(() => Tab(modal, Period.Daily).Toggle!.IsOn = true);
        Host.StepSeconds(0.3);
        // Scroll views are found by layout type, so the period is converted first.
        var scroll = modal.PrefabScript!._missionMenuController!.GetMissionScrollView(MissionUtil.ConvertPeriodToLayoutType(Period.Daily))!;
        Assert.Equal(240, modal.Rows.Count);
        // The count is compared again after scrolling: 240 rows must go on sharing the views built
        // for the first screen.
        var views = scroll.ScrollSpace.ChildCount;
        Assert.True(views < 20, $"{views} row views.");
        CheckRecycledRows(scroll, modal.Rows, r => r.PrefabObj, r => fresh[r.Mission!.MissionDetailId % 3], 0.5f, 1f, 0f);
        Assert.Equal(views, scroll.ScrollSpace.ChildCount);

        // Back at the top every view has shown other missions; the receive button of one asks for its own.
        var receivable = modal.Rows.First(r => r.PrefabObj is not null && r.Mission!.MissionDetailId % 3 == 0);
        Host.Tap(UITestScreen.Centre(receivable.PrefabScript!._rewardGetButton!.SceneObject));
        RunUntil(() => _requests.Any(r => r.RequestBf == (int)MissionRequest.RequestFlg.MissionGetReward));
        // The id sent must be that of the mission the view shows now, and the tap must have sent
        // one receive, or Single throws.
        Assert.Equal([receivable.Mission!.MissionDetailId], _requests.Single(r => r.RequestBf == (int)MissionRequest.RequestFlg.MissionGetReward).CompleteMissionDetailId!);
    }

    [Fact]
    public void SixRewardsScrollWithABarWhoseHandleFollowsTheStripAndFiveNeitherScrollNorShowIt()
    {
        static MissionInfo Rewarded(int id, int count)
        {
            var mission = M(id, Period.Daily, order: id);
            mission.RewardItems = [.. Enumerable.Range(0, count).Select(i => new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 3, PrizeNum = 10 + i })];
            return mission;
        }
        // Five and six rewards are the two sides of the limit: the strip scrolls from the sixth
        // on.
        Missions = [Rewarded(1, 5), Rewarded(2, 6)];
        var modal = Opened(Period.Daily);
        RunUntil(() => modal.Rows.All(r => r.PrefabObj is not null));
        Host.StepSeconds(0.2);
        MissionInfoItemData View(int id) => modal.Rows.Single(r => r.Mission!.MissionDetailId == id).PrefabScript!;

        var (five, six) = (View(1), View(2));
        Assert.Equal((false, false), (five._rewardItemScrollView!.Horizontal, five._rewardItemScrollBar!.ActiveSelf));
        Assert.Equal((true, true), (six._rewardItemScrollView!.Horizontal, six._rewardItemScrollBar!.ActiveSelf));
        var handle = six._rewardItemScrollBar.Transform.GetChild(0).SceneObject.RectTransform!;
        // The handle's anchors span the visible share of the strip. A difference of 1 would fill
        // the bar, and a minimum of 0 puts the handle at its start.
        Assert.True(handle.AnchorMax.X - handle.AnchorMin.X < 1f, "Six icons are wider than the strip: the handle is shorter than its bar.");
        Assert.Equal(0f, handle.AnchorMin.X, 0.01f);

        // Scrolls to the far end; after a step the handle's upper anchor must have reached 1, the
        // end of the bar.
        Do(() => six._rewardItemScrollView.HorizontalNormalizedPosition = 1f);
        Host.Step();
        Assert.Equal(1f, handle.AnchorMax.X, 0.01f);
    }

    [Fact]
    public void ReceivedMissionsAreListedLastWhateverTheirOrder()
    {
        // Mission 1 has the lowest order and is received. 3 and 4 share order 2 and precede 2 with
        // order 3, so by order alone 1 would lead.
        Missions = [M(1, Period.Daily, Done.AlreadyReceived, order: 1), M(2, Period.Daily, order: 3), M(3, Period.Daily, Done.Receivable, order: 2), M(4, Period.Daily, order: 2)];

        Assert.Equal("3,4,2,1", Shown(Opened(Period.Daily)));
    }

    [Fact]
    public void ReceiveAllAsksForTheTabsFiveReceivableMissionsInOneRequestAndShowsTheAnswersPrizesAfterIt()
    {
        // The sixth receivable daily mission belongs to a week: it is not the tab's to receive.
        Missions = [.. Enumerable.Range(1, 5).Select(i => M(i, Period.Daily, Done.Receivable)), M(6, Period.Daily, Done.Receivable, week: 2), M(7, Period.Weekly, Done.Receivable)];
        // Five prizes for five missions, counted 101 to 105, which the server returns with the one
        // receive.
        Granted = [.. Enumerable.Range(1, 5).Select(i => new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 3, PrizeNum = 100 + i })];
        var rewarded = 0;
        var modal = Opened(Period.Daily, () => rewarded++);
        Assert.True(modal.PrefabScript!._allRewardGetButton!.SceneObject.ActiveSelf);

        Do(modal.OnPushAllRewardGetButton);
        RunUntil(() => Open<PresentBoxGetModalController>() is not null);

        var receive = _requests.Single(r => r.RequestBf == (int)MissionRequest.RequestFlg.MissionGetReward);
        Assert.Equal([1, 2, 3, 4, 5], receive.CompleteMissionDetailId!);
        // The callback runs once for the whole receive, not once per mission.
        Assert.Equal(1, rewarded);
        // The prizes are taken out of the shared list when they are shown, so none is left to
        // appear again.
        Assert.Empty(UserDataManager.Ins.MissionInfoList.PrizeRewardModelList);
        // One list request came from opening the modal; the second shows that it fetches the
        // missions again after the receive.
        RunUntil(() => _requests.Count(r => r.RequestBf == (int)MissionRequest.RequestFlg.MissionList) == 2);
    }

    [Fact]
    public void NothingToReceiveShowsTheGreyButtonAndAnEmptySeasonWeekZeroTakesTheSmallestWeek()
    {
        Missions = [M(1, Period.Daily), M(20, Period.Season, week: 2)];
        var modal = Opened(Period.Daily);

        Assert.False(modal.PrefabScript!._allRewardGetButton!.SceneObject.ActiveSelf);
        Assert.True(modal.PrefabScript._rectGrayAllRewardButton!.ActiveSelf);
        // Called without a list of its own, it works on the missions the opened modal has loaded.
        // Week 0 holds no season mission, so it falls back to week 2, the smallest one there.
        Assert.Equal([20], MissionModalController.UpdateMissionItemList(Period.Season, 0).Select(m => m.MissionDetailId));
    }

    [Fact]
    public void TheSeasonLinesTapOpensTheModalOnItsPeriod()
    {
        Missions = Season();
        // The line stands alone in the scene, without a home screen around it; its button's method
        // serves as the action that opens the modal.
        var line = new SceneObject("Line").AddComponent<SeasonMissionController>();

        OpenAndWait(line.MissionOpenButton, () => Open<MissionModalController>() is { IsLoaded: true });

        Assert.Equal((Period.Season, 1), (Open<MissionModalController>()!.CurrentPeriod, Open<MissionModalController>()!.CurrentWeek));
    }

    [Fact]
    public void AReceiveOnTheHomeLineShowsTheReceivedItemsFromTheAnswer()
    {
        // The home line's mission is placed straight into the user data, so no list is fetched
        // first and the receive is the single request recorded.
        UserDataManager.Ins.MissionInfoList.HomeMission = M(1, Period.Daily, Done.Receivable);
        Granted = [new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 3, PrizeNum = 250 }];
        var line = new SceneObject("Line").AddComponent<HomeMissionController>();
        Do(line.UpdateMission);

        Do(line.HomeMissionGetRewardButton);
        RunUntil(() => Open<PresentBoxGetModalController>() is not null);

        Assert.Equal([1], _requests.Single().CompleteMissionDetailId!);
        // The rewards modal comes without a message modal beside it.
        Assert.Null(Open<MessageModalController>());
    }
}
