using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.Tutorial;

/// <summary>The tutorial progress sends: what each one asks the server, and that each has a connection of its own.</summary>
public sealed class TutorialManagerTests : ApiTest, IClassFixture<LoopbackApiServer>
{
    private readonly List<string> _completed = [];

    public TutorialManagerTests(LoopbackApiServer server)
        : base(server)
    {
        foreach (var (type, handler) in GameResponseHandlers.Create()) Handlers[type] = handler;
        Server.Answer = request => Task.FromResult(new ApiResponse
        {
            ResList = [.. request.ReqList!.Select<IRequest, IResponse>(r => r is TutorialRequest
                ? new TutorialResponse { TutorialStatus = 5, TutorialGuideBit = (int)TutorialRequest.GuideBit.DECK }
                : new UserStatusResponse())],
        });
    }

    private List<IRequest> Sent => [.. Server.Calls.SelectMany(call => call.Request.ReqList!).OfType<IRequest>()];

    private void Run(Action<Action> send, int calls)
    {
        Host.Engine.Invoke(() => send(() => _completed.Add("done")));
        RunUntil(() => _completed.Count == 1 && Server.Calls.Count == calls);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 101003)]
    [InlineData(2, 102003)]
    [InlineData(3, 103003)]
    [InlineData(4, 104003)]
    [InlineData(5, 105003)]
    [InlineData(6, 106003)]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    public void TheFreeUnitOfAClassIsItsThousandsPlus100003AndNoneOutsideTheSixClasses(int unitClass, int unitId) =>
        Assert.Equal(unitId, TutorialManager.GetFreeQuorinId(unitClass));

    [Fact]
    public void TheFirstUnitSelectionSetsTheFinishWithTheThreeFreeUnitsThenReloadsTheStatus()
    {
        Run(done => TutorialManager.Ins.SaveTutorialStateForQuorinSelect(3, 7, 1, done), 2);

        var tutorial = Assert.IsType<TutorialRequest>(Sent[0]);
        Assert.Equal((6, 10, 0), (tutorial.RequestBf, tutorial.TutorialStatus, tutorial.GuidBf));
        Assert.Equal([103003, 0, 101003], tutorial.SelectUnitId!);
        Assert.Equal(1, Assert.IsType<UserStatusRequest>(Sent[1]).RequestBf);
    }

    [Fact]
    public void TheOpenedChestStoresTheFinishedStatusWithoutReloadingTheStatus()
    {
        Run(done => TutorialManager.Ins.SaveTutorialTreasureOpend(done), 1);

        var tutorial = Assert.IsType<TutorialRequest>(Assert.Single(Sent));
        Assert.Equal((2, 10, null), (tutorial.RequestBf, tutorial.TutorialStatus, tutorial.SelectUnitId));
    }

    [Fact]
    public void AReadGuideIsAddedToTheGuidesReadBeforeAndTheStatusIsRepeated()
    {
        Run(done => TutorialManager.Ins.SaveTutorialTreasureOpend(done), 1);
        _completed.Clear();

        // the answer above stored status 5 with the deck guide read
        Run(done => TutorialManager.Ins.SaveTutorialGuideOpend(TutorialRequest.GuideBit.CARD, done), 2);
        var guide = Assert.IsType<TutorialRequest>(Sent[1]);
        Assert.Equal((9, 5, (int)(TutorialRequest.GuideBit.CARD | TutorialRequest.GuideBit.DECK)), (guide.RequestBf, guide.TutorialStatus, guide.GuidBf));
        _completed.Clear();

        Run(done => TutorialManager.Ins.SaveTutorialGuideOpend(TutorialRequest.GuideBit.DECK, done), 3);
        Assert.Equal((int)TutorialRequest.GuideBit.DECK, ((TutorialRequest)Sent[2]).GuidBf);
    }

    [Fact]
    public void TwoQuickFinishesSendTwoRequestsAndBothComplete()
    {
        Host.Engine.Invoke(() =>
        {
            TutorialManager.Ins.SaveTutorialFinish(() => _completed.Add("first"));
            TutorialManager.Ins.SaveTutorialFinish(() => _completed.Add("second"));
        });
        RunUntil(() => _completed.Count == 2);

        Assert.Equal(2, Sent.OfType<TutorialRequest>().Count());
        Assert.Equal(2, Sent.OfType<UserStatusRequest>().Count());
    }
}
