using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.Tutorial;

/// <summary>The tutorial progress sends: each has a connection of its own.</summary>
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
