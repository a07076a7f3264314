using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using Done = Velloran.Quorin.Api.Main.Shared.MissionInfo.MissionStatus;

namespace Quorin.Client.Tests.Mission;

/// <summary>The achievement modal against a loopback server: the menu's order, the rows' order and gauge, and receiving up to a hundred at once.</summary>
public sealed class AchievementModalTests : HomeModalTest
{
    private readonly List<AchievementRequest> _requests = [];

    public AchievementModalTests(LoopbackApiServer server)
        : base(server) =>
        Server.Answer = request => Task.FromResult(new ApiResponse { ResList = [.. request.ReqList!.Select(Answer)] });

    private List<MissionInfo> Achievements { get; set; } = [];

    private IResponse Answer(IRequest? request)
    {
        var asked = (AchievementRequest)request!;
        _requests.Add(asked);
        var receiving = (asked.RequestBf & (int)AchievementRequest.RequestFlg.AchievementGetReward) != 0;
        return new AchievementResponse
        {
            AchievementInfos = [.. Achievements],
            RewardItems = receiving ? [new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 3, PrizeNum = 10 }] : null,
        };
    }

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

    private AchievementModalController Opened()
    {
        OpenAndWait(() => AchievementModalController.Open(null), () => Open<AchievementModalController>() is { IsOpened: true });
        Host.Step();
        return Open<AchievementModalController>()!;
    }

    private static string Entries(AchievementModalController modal) => string.Join(",", modal.Menu.Select(e => e switch
    {
        AchievementListItemComponentLController l => "C" + l.GetAchievementsId(),
        AchievementListItemComponentMController m => m.GetAchievementsDetailId().ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => "?",
    }));

    [Fact]
    public void TheMiscellaneousSubcategoryComesLastWhateverItsOrderAndTheFirstCategoryOpensOnItsFirstSubcategory()
    {
        Achievements = [A(1, 1, 304, order: 0), A(2, 1, 102, order: 5), A(3, 1, 101, order: 2), A(4, 2, 201, order: 1)];

        var modal = Opened();

        Assert.Equal("C1,101,102,304,C2,201", Entries(modal));
        Assert.Equal((1, (1, 101)), (modal.OpenCategory, modal.Shown));
        // The record keeps the order the server sent.
        Assert.Equal(0, UserDataManager.Ins.AchievementInfoList.AchievementModelList[0].DisplayOrder);
        var visible = modal.Menu.Select(e => e is AchievementListItemComponentLController l ? l.PrefabObj!.ActiveSelf : ((AchievementListItemComponentMController)e).PrefabObj!.ActiveSelf);
        Assert.Equal([true, true, true, true, true, false], visible);
    }

    [Fact]
    public void RowsShowReceivableThenUnfinishedThenReceivedAndTheGaugeAtItsShare()
    {
        Achievements = [A(1, 1, 101, order: 1, status: Done.AlreadyReceived), A(2, 1, 101, order: 3), A(3, 1, 101, order: 4, status: Done.Receivable), A(4, 1, 101, order: 2, current: 1500, required: 10000)];

        var modal = Opened();

        Assert.Equal([3, 4, 2, 1], AchievementModalController.RowOrder(UserDataManager.Ins.AchievementInfoList.AchievementModelList).Select(a => a.AchievementDetailId));
        RunUntil(() => modal.Rows.Any(r => r.Achievement?.AchievementDetailId == 4));
        var row = modal.Rows.First(r => r.Achievement?.AchievementDetailId == 4).PrefabScript!;
        Assert.Equal("MISSION_RECORD_CURRENT_ACHIVEMENT", row.ProgressText!.text);
        Assert.Equal(AchievementInfoItemComponent.GaugeWidth * 0.15f, row.ProgressGaugeImage!.SizeDelta.X, 0.01f);
    }

    [Fact]
    public void OfAHundredAndThirtyReceivableOneReceiveAsksForAHundredAndWarnsAfterTheRewards()
    {
        Achievements = [.. Enumerable.Range(1, 130).Select(i => A(i, 1, 100 + i % 3, order: i, status: Done.Receivable)), A(500, 2, 201, status: Done.Receivable)];
        var modal = Opened();
        Assert.True(modal.PrefabScript!._allReceiveButton!.Interactable);

        Do(modal.OnAllReceiveButtonClicked);
        RunUntil(() => Open<PresentBoxGetModalController>() is not null);

        var receive = _requests.Single(r => (r.RequestBf & (int)AchievementRequest.RequestFlg.AchievementGetReward) != 0);
        Assert.Equal(100, receive.CompleteMissionDetailId!.Length);
        Assert.DoesNotContain(500, receive.CompleteMissionDetailId);
        Assert.Null(Open<MessageModalController>());
        Do(Open<PresentBoxGetModalController>()!.Close);
        RunUntil(() => Open<MessageModalController>() is not null);
        Assert.Equal("ACHIEVEMENT_ALL_RECEIVE_WARNING", Open<MessageModalController>()!.PrefabScript!.Message!.text);
    }

    [Fact]
    public void NothingReceivableInTheOpenCategoryLeavesReceiveAllDeadThoughAnotherHasSome()
    {
        Achievements = [A(1, 1, 101), A(2, 2, 201, status: Done.Receivable)];

        Assert.False(Opened().PrefabScript!._allReceiveButton!.Interactable);
    }
}
