/*
 * Drives the achievement modal through a loopback server that answers with whatever list the test
 * has put in Achievements. A test fills that list first, then Opened starts the modal, whose
 * request reaches Answer through Server.Answer, and the assertions read the modal's menu, rows and
 * buttons or the user data it filled. Answer also queues what it was asked in _requests, so a test
 * can check which ids a receive sent. Answer runs on the server's threads while the test steps the
 * host, so results that depend on a request are awaited with RunUntil before they are checked.
 */
using System.Collections.Concurrent;
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.UISystem;
using Quorin.Client.Tests.UISystem.Lists;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using Done = Velloran.Quorin.Api.Main.Shared.MissionInfo.MissionStatus;

namespace Quorin.Client.Tests.Mission;

/// <summary>The achievement modal against a loopback server: the menu's order, the rows' order and gauge, and receiving up to a hundred at once.</summary>
public sealed class AchievementModalTests : HomeModalTest
{
    /// <summary>The requests as the server took them, on its own threads.</summary>
    private readonly ConcurrentQueue<AchievementRequest> _requests = new();

    /// <summary>
    /// Installed in the constructor, so the answer is in place before a test body opens the modal.
    /// A batch gets one response per request, in the order of the requests.
    /// </summary>
    public AchievementModalTests(LoopbackApiServer server)
        : base(server) =>
        Server.Answer = request => Task.FromResult(new ApiResponse { ResList = [.. request.ReqList!.Select(Answer)] });

    /// <summary>
    /// Read when a request is answered, not when the server is set up: a list assigned after Opened
    /// would miss the request that fills the modal.
    /// </summary>
    private List<MissionInfo> Achievements { get; set; } = [];

    /// <summary>
    /// The same list goes back for a plain fetch and for a receive, so statuses do not change after
    /// a receive unless the test changes them.
    /// </summary>
    private IResponse Answer(IRequest? request)
    {
        // The cast makes a request of another type fail here instead of getting an achievement
        // answer.
        var asked = (AchievementRequest)request!;
        _requests.Enqueue(asked);
        // Tested as a bit, so a receive is recognised even when the request carries further flags
        // beside it.
        var receiving = (asked.RequestBf & (int)AchievementRequest.RequestFlg.AchievementGetReward) != 0;
        return new AchievementResponse
        {
            AchievementInfos = [.. Achievements],
            RewardItems = receiving ? [new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 3, PrizeNum = 10 }] : null,
        };
    }

    /// <summary>
    /// The defaults give an unfinished achievement at 0 of 1 without rewards, so a test names just
    /// the values it is about. The title key is derived from the id, which keeps titles distinct:
    /// id 4 gives A4.
    /// </summary>
    private static MissionInfo A(int id, int category, int subcategory, int order = 0, Done status = Done.Unfulfilled, int current = 0, int required = 1) => new()
    {
        MissionDetailId = id,
        PeriodTypeId = category,
        KindGroupId = subcategory,
        DisplayOrder = order,
        MissionStatusId = (int)status,
        CurrentAchivementNum = current,
        RequiredAchivementNum = required,
        TitleMessageKey = "A" + id,
        RewardItems = [],
    };

    /// <summary>
    /// Waits until the modal reports itself opened, then steps the host once more before handing it
    /// out. Achievements must be set by then.
    /// </summary>
    private AchievementModalController Opened()
    {
        OpenAndWait(() => AchievementModalController.Open(null), () => Open<AchievementModalController>() is { IsOpened: true });
        Host.Step();
        return Open<AchievementModalController>()!;
    }

    /// <summary>
    /// Flattens the menu to one string, with C before a category's id and a subcategory's id bare:
    /// category 1 with subcategory 101 reads C1,101. An entry of another kind would show as a
    /// question mark and fail the comparison.
    /// </summary>
    private static string Entries(AchievementModalController modal) => string.Join(",", modal.Menu.Select(e => e switch
    {
        AchievementListItemComponentLController l => "C" + l.GetAchievementsId(),
        AchievementListItemComponentMController m => m.GetAchievementsDetailId().ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => "?",
    }));

    [Fact]
    public void TheMiscellaneousSubcategoryComesLastWhateverItsOrderAndTheFirstCategoryOpensOnItsFirstSubcategory()
    {
        // Subcategory 304 gets the lowest order, 0, and stands first in the answer, so neither its
        // order nor its position could put it last. 102 and 101 arrive in reverse of their orders
        // 5 and 2.
        Achievements = [A(1, 1, 304, order: 0), A(2, 1, 102, order: 5), A(3, 1, 101, order: 2), A(4, 2, 201, order: 1)];

        var modal = Opened();

        Assert.Equal("C1,101,102,304,C2,201", Entries(modal));
        Assert.Equal((1, (1, 101)), (modal.OpenCategory, modal.Shown));
        // The miscellaneous achievement's record takes the last display order.
        Assert.Equal(AchievementModalController.OTHER_KIND_ID_DISPLAY_OLDER, UserDataManager.Ins.AchievementInfoList.AchievementModelList[0].DisplayOrder);
        // The list holds closed categories' entries too, so visibility is read from the scene
        // object: the last entry, 201, exists but is hidden because category 2 is folded.
        var visible = modal.Menu.Select(e => e is AchievementListItemComponentLController l ? l.PrefabObj!.ActiveSelf : ((AchievementListItemComponentMController)e).PrefabObj!.ActiveSelf);
        Assert.Equal([true, true, true, true, true, false], visible);
    }

    [Fact]
    public void RowsShowReceivableThenUnfinishedThenReceivedAndTheGaugeAtItsShare()
    {
        // The received achievement has the lowest order, 1, and the receivable one the highest, 4,
        // so sorting by display order alone would give 1, 4, 2, 3.
        Achievements = [A(1, 1, 101, order: 1, status: Done.AlreadyReceived), A(2, 1, 101, order: 3), A(3, 1, 101, order: 4, status: Done.Receivable), A(4, 1, 101, order: 2, current: 1500, required: 10000)];

        var modal = Opened();

        // Status decides first: 3 is receivable, 1 is received. Between the two unfinished ones
        // the order does, so 4 with order 2 precedes 2 with order 3.
        Assert.Equal([3, 4, 2, 1], AchievementModalController.RowOrder(UserDataManager.Ins.AchievementInfoList.AchievementModelList).Select(a => a.AchievementDetailId));
        RunUntil(() => modal.Rows.Any(r => r.Achievement?.AchievementDetailId == 4));
        var row = modal.Rows.First(r => r.Achievement?.AchievementDetailId == 4).PrefabScript!;
        Assert.Equal("MISSION_RECORD_CURRENT_ACHIVEMENT", row.ProgressText!.text);
        // 1500 of 10000 is 0.15 of the full gauge width.
        Assert.Equal(AchievementInfoItemComponent.GaugeWidth * 0.15f, row.ProgressGaugeImage!.SizeDelta.X, 0.01f);
    }

    /// <summary>Each row's receive, go and received buttons lie whole inside the list: the rows were wider than it, which cut them.</summary>
    [Fact]
    public void EveryRowsButtonLiesInsideTheList()
    {
        // One achievement per status, so the three kinds of row are laid out together.
        Achievements = [A(1, 1, 101, order: 1, status: Done.AlreadyReceived), A(2, 1, 101, order: 2), A(3, 1, 101, order: 3, status: Done.Receivable)];

        var modal = Opened();

        RunUntil(() => modal.Rows.Count(r => r.Achievement is not null) == 3);
        var list = modal.PrefabScript!.AchievementsItemListScrollView!.Viewport!.WorldRect;
        var buttons = modal.Rows.Select(r => r.PrefabScript!).SelectMany(row => new[] { row.RewardGetButton!, row.ToChangeSceneButton!, row.ReceivedStatusButton! })
            .Where(button => button.SceneObject.ActiveInHierarchy).ToList();
        // Two names come from three rows because the unfinished achievement has no scene to jump
        // to and so shows no button. The check also keeps the next one from passing on an empty
        // list.
        Assert.Equal(["ReceivedStatusButton", "RewardGetButton"], buttons.Select(b => b.SceneObject.Name).Distinct().Order());
        Assert.All(buttons, button => Assert.True(button.SceneObject.RectTransform!.WorldRect is var rect && rect.X >= list.X && rect.XMax <= list.XMax,
            $"The {button.SceneObject.Name} at {button.SceneObject.RectTransform!.WorldRect} runs out of the list at {list}."));
    }

    [Fact]
    public void TheMiscellaneousSubcategorysRowsFollowTheAnswersOrderWithinAStatusForTheyAllTakeTheLastDisplayOrder()
    {
        // Display orders 9 and 2 for achievements 2 and 3 contradict their order in the answer;
        // sorting by them would put 3 first.
        Achievements = [A(1, 1, 101, order: 1), A(2, 1, 304, order: 9), A(3, 1, 304, order: 2), A(4, 1, 304, order: 5, status: Done.Receivable)];
        var modal = Opened();

        Do(() => modal.OnButtonAchievementDetailButton(1, 304));
        RunUntil(() => modal.Rows.Count == 3);

        var rows = VlPkg.DataManager.VlDataManager.GetData<List<AchievementInfoItemComponentController.Parameter>?>(AchievementInfoItemComponentController.Key.ListData, null)!;
        // Achievement 4 leads for being receivable. 2 and 3 tie on status and on the shared last
        // display order, so the answer's order stands.
        Assert.Equal([4, 2, 3], rows.Select(r => r.AchievementModel.AchievementDetailId));
    }

    [Fact]
    public void BadgesCountTheReceivableOnesAndARowWithSixRewardsScrollsWithItsBarWhereOneWithFiveDoesNot()
    {
        static MissionInfo Rewarded(int id, int count)
        {
            var achievement = A(id, 1, 101, order: id);
            achievement.RewardItems = [.. Enumerable.Range(0, count).Select(i => new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 3, PrizeNum = 10 + i })];
            return achievement;
        }
        // The five- and six-reward achievements are unfinished and share the subcategory that
        // opens first, while the twelve receivable ones sit in category 2.
        Achievements = [Rewarded(1, 5), Rewarded(2, 6), .. Enumerable.Range(10, 12).Select(i => A(i, 2, 201, order: i, status: Done.Receivable))];
        var modal = Opened();
        // A row can exist before its view does, and the strips are read from the views, so both
        // are awaited.
        RunUntil(() => modal.Rows.Count == 2 && modal.Rows.All(r => r.PrefabObj is not null));

        var badges = modal.Menu.OfType<AchievementListItemComponentLController>().Select(c => c.PrefabScript!.NoticeIcon).ToList();
        // Category 1 has nothing receivable, so its badge is hidden; category 2 counts its 12.
        Assert.Equal([false, true], badges.Select(b => b.NoticeObj!.ActiveSelf));
        Assert.Equal("12", badges[1].NoticeNumText!.text);
        var strips = modal.Rows.OrderBy(r => r.Achievement!.AchievementDetailId).Select(r => r.PrefabScript!).ToList();
        Assert.Equal([(false, false), (true, true)], strips.Select(v => (v.RewardItemScrollView!.Horizontal, v.RewardItemScrollBar!.ActiveSelf)));
    }

    /// <summary>
    /// The entry is given a category id and a callback but no subcategories, and needs no modal or
    /// server: -1 stands in the callback where a first subcategory's id would.
    /// </summary>
    [Fact]
    public void ACategoryWithoutSubcategoriesOpensWithMinusOneForItsFirst()
    {
        (int, int)? asked = null;
        var entry = new AchievementListItemComponentLController();
        entry.SetSettings(new AchievementListItemComponentLController.Parameter { AchievementId = 3, OnToggleDropDown = (category, subcategory) => asked = (category, subcategory) });

        entry.ToggleDropDown();

        Assert.Equal((3, -1), asked);
    }

    /// <summary>An achievement of one of three looks by its id: receivable with one reward, unfinished with a jump and three, received with two.</summary>
    private static MissionInfo Looking(int id, int subcategory)
    {
        // The remainder picks the look, so a test can tell from an id what its row must look like:
        // 1000 gives 1, unfinished, and 1002 gives 0, receivable.
        var kind = id % 3;
        var achievement = kind switch
        {
            0 => A(id, 1, subcategory, order: id, status: Done.Receivable),
            1 => A(id, 1, subcategory, order: id, current: 1500, required: 10000),
            _ => A(id, 1, subcategory, order: id, status: Done.AlreadyReceived, current: 3, required: 3),
        };
        // The title follows the look and not the id, otherwise two rows of one look would differ
        // in their text and could not be compared.
        achievement.TitleMessageKey = "K" + kind;
        achievement.SceneKey = kind == 1 ? 1 : 0;
        achievement.RewardItems = [.. new[] { 3, 21, 23 }.Take(kind switch { 0 => 1, 1 => 3, _ => 2 }).Select(item => new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = item, PrizeNum = 10 })];
        return achievement;
    }

    [Fact]
    public void ALongSubcategoryKeepsARowPerAchievementOnAFewRecycledViewsThatLookAndReceiveAsFreshRows()
    {
        // Subcategory 101 holds each look once, built a view each; 102 repeats them 150 times.
        Achievements = [.. Enumerable.Range(0, 3).Select(i => Looking(i, 101)), .. Enumerable.Range(1000, 450).Select(i => Looking(i, 102))];
        var modal = Opened();
        RunUntil(() => modal.Rows.Count == 3 && modal.Rows.All(r => r.PrefabObj is not null));
        Host.StepSeconds(0.3);
        // Keyed by remainder, which works because ids 0, 1 and 2 give three different keys; a
        // repeated look would make ToDictionary throw.
        var fresh = modal.Rows.ToDictionary(r => r.Achievement!.AchievementDetailId % 3, r => ViewLook.Of(r.PrefabObj!));
        // Were two looks equal, a recycled view still showing its former achievement could pass
        // the comparison below.
        Assert.Equal(3, fresh.Values.Distinct().Count());

        Do(() => modal.OnButtonAchievementDetailButton(1, 102));
        Host.StepSeconds(0.3);
        var scroll = modal.PrefabScript!.AchievementsItemListScrollView!;
        Assert.Equal(450, modal.Rows.Count);
        // Taken before scrolling and compared again after it, to show that scrolling reuses views
        // instead of adding some.
        var views = scroll.ScrollSpace.ChildCount;
        Assert.True(views < 30, $"{views} row views.");
        CheckRecycledRows(scroll, modal.Rows, r => r.PrefabObj, r => fresh[r.Achievement!.AchievementDetailId % 3], 0.5f, 1f, 0f);
        Assert.Equal(views, scroll.ScrollSpace.ChildCount);

        // Back at the top every view has shown other achievements; the receive button of one asks for its own.
        var receivable = modal.Rows.First(r => r.PrefabObj is not null && r.Achievement!.AchievementDetailId % 3 == 0);
        Host.Tap(UITestScreen.Centre(receivable.PrefabScript!.RewardGetButton!.SceneObject));
        RunUntil(() => _requests.Any(r => (r.RequestBf & (int)AchievementRequest.RequestFlg.AchievementGetReward) != 0));
        // Single also fails if the tap sent more than one receive. A view still bound to a former
        // achievement would send that one's id.
        Assert.Equal([receivable.Achievement!.AchievementDetailId], _requests.Single(r => (r.RequestBf & (int)AchievementRequest.RequestFlg.AchievementGetReward) != 0).CompleteMissionDetailId!);
    }

    [Fact]
    public void OfAHundredAndThirtyReceivableOneReceiveAsksForAHundredAndWarnsAfterTheRewards()
    {
        // The 130 are spread over subcategories 100, 101 and 102 as 43, 44 and 43, so a hundred
        // ids can be reached just by gathering across the open category. Achievement 500 is
        // receivable too, but in category 2.
        Achievements = [.. Enumerable.Range(1, 130).Select(i => A(i, 1, 100 + i % 3, order: i, status: Done.Receivable)), A(500, 2, 201, status: Done.Receivable)];
        var modal = Opened();
        Assert.True(modal.PrefabScript!._allReceiveButton!.Interactable);

        Do(modal.OnAllReceiveButtonClicked);
        RunUntil(() => Open<PresentBoxGetModalController>() is not null);

        var receive = _requests.Single(r => (r.RequestBf & (int)AchievementRequest.RequestFlg.AchievementGetReward) != 0);
        Assert.Equal(100, receive.CompleteMissionDetailId!.Length);
        Assert.DoesNotContain(500, receive.CompleteMissionDetailId);
        // The warning must wait for the rewards: it is absent while they are shown and opens once
        // they are closed.
        Assert.Null(Open<MessageModalController>());
        Do(Open<PresentBoxGetModalController>()!.Close);
        RunUntil(() => Open<MessageModalController>() is not null);
        Assert.Equal("ACHIEVEMENT_ALL_RECEIVE_WARNING", Open<MessageModalController>()!.PrefabScript!.Message!.text);
    }

    [Fact]
    public void NothingReceivableInTheOpenCategoryLeavesReceiveAllDeadThoughAnotherHasSome()
    {
        // The open category 1 has one unfinished achievement; the receivable one in category 2
        // must not enable the button.
        Achievements = [A(1, 1, 101), A(2, 2, 201, status: Done.Receivable)];

        Assert.False(Opened().PrefabScript!._allReceiveButton!.Interactable);
    }
}
