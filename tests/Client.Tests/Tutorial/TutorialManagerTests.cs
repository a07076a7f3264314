/*
 * Runs the tutorial saves against a loopback server and checks what is sent, when callbacks run
 * and when the completion event is written. The constructor registers the response handlers and
 * sets an Answer that replies to each request, or refuses the whole call while _failing is set. A
 * test starts a save inside Host.Engine.Invoke, runs the host until its callback or another sign
 * of the answer appears, and then reads Sent. Tests that depend on earlier progress first put it
 * into MainState with UpdateData.
 */
using System.Text.Json;
using Grpc.Core;
using Quorin.Client.Tests.Api;
using AttributionSetting;
using Quorin.Engine.Platform.Attribution;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Tutorial;

/// <summary>The tutorial progress sends: each has a connection of its own, and the completion is reported only after the server's answers.</summary>
public sealed class TutorialManagerTests : ApiTest, IClassFixture<LoopbackApiServer>
{
    private readonly List<string> _completed = [];
    /// <summary>
    /// Read when a call arrives, so a test may set it after construction but before it starts the
    /// save.
    /// </summary>
    private bool _failing;

    public TutorialManagerTests(LoopbackApiServer server)
        : base(server)
    {
        foreach (var (type, handler) in GameResponseHandlers.Create()) Handlers[type] = handler;
        // Each request gets one response, in request order. A TutorialRequest gets its own guide
        // bits back with DECK added, which is how a newly recorded guide reaches MainState; the
        // status in the answer is 5 whatever was sent.
        Server.Answer = request => _failing
            ? throw new RpcException(new Status(StatusCode.InvalidArgument, "Invalid request"))
            : Task.FromResult(new ApiResponse
            {
                ResList = [.. request.ReqList!.Select<IRequest, IResponse>(r => r is TutorialRequest tutorial
                    ? new TutorialResponse { TutorialStatus = 5, TutorialGuideBit = tutorial.GuidBf | (int)TutorialRequest.GuideBit.DECK }
                    : new UserStatusResponse())],
            });
    }

    /// <summary>
    /// Flattens the requests of all calls into one list, so counts here say nothing about how
    /// requests were grouped into calls.
    /// </summary>
    private List<IRequest> Sent => [.. Server.Calls.SelectMany(call => call.Request.ReqList!).OfType<IRequest>()];

    /// <summary>
    /// Splitting into at most three parts keeps spaces inside the JSON intact. The file can already
    /// hold events from before a test, so tests compare with a count taken first; a file that does
    /// not exist counts as 0.
    /// </summary>
    private static int TutorialCompleteEvents => File.Exists(AttributionService.Default.EventsFilePath)
        ? File.ReadAllLines(AttributionService.Default.EventsFilePath).Count(line => JsonDocument.Parse(line.Split(' ', 3)[2]).RootElement
            .TryGetProperty("event", out var token) && token.GetString() == AttributionTokenID.TutorialComplete)
        : 0;

    [Fact]
    public void BeforeAnyAnswerEveryQueryReadsEmpty()
    {
        var state = new TutorialModel();

        Assert.Equal((TutorialRequest.STATUS.Title, (TutorialRequest.GuideBit)0, null, 0, false), (state.TutorialStatus, state.GuideBit, state.TreasureChestRes, state.ChangeTrophyCount, state.IsArenaUnlock));
    }

    /// <summary>
    /// Samurai is 1, giving 1 * 1000 + 100003 = 101003; Grappler is 6, giving 106003. None and
    /// Necromancer lie outside the six and give 0.
    /// </summary>
    [Theory]
    [InlineData(UnitClass.None, 0)]
    [InlineData(UnitClass.Samurai, 101003)]
    [InlineData(UnitClass.Psychic, 104003)]
    [InlineData(UnitClass.Grappler, 106003)]
    [InlineData(UnitClass.Necromancer, 0)]
    public void TheFreeUnitOfAClassIsItsNumberTimesAThousandPlus100003AndNoneOutsideTheSix(UnitClass unitClass, int unitId) =>
        Assert.Equal(unitId, TutorialManager.GetFreeQuorinId(unitClass));

    [Fact]
    public void TwoQuickFinishesSendTwoRequestsAndBothComplete()
    {
        // Both saves start within one Invoke, so the second begins without waiting in the test for
        // the first to be answered.
        Host.Engine.Invoke(() =>
        {
            TutorialManager.Ins.SaveTutorialFinish(() => _completed.Add("first"));
            TutorialManager.Ins.SaveTutorialFinish(() => _completed.Add("second"));
        });
        RunUntil(() => _completed.Count == 2);

        Assert.Equal(2, Sent.OfType<TutorialRequest>().Count());
        Assert.Equal(2, Sent.OfType<UserStatusRequest>().Count());
    }

    [Fact]
    public void TheChestSaveStoresTheEndWithoutAStatusReloadOrTheCompletionEvent()
    {
        var before = TutorialCompleteEvents;

        Host.Engine.Invoke(() => TutorialManager.Ins.SaveTutorialTreasureOpend(() => _completed.Add("opened")));
        RunUntil(() => _completed.Count == 1);

        var request = Assert.Single(Sent.OfType<TutorialRequest>());
        Assert.Equal((2, 10), (request.RequestBf, request.TutorialStatus));
        // Unlike SaveTutorialFinish, this save sends no UserStatusRequest after its
        // TutorialRequest.
        Assert.Empty(Sent.OfType<UserStatusRequest>());
        Assert.Equal(before, TutorialCompleteEvents);
    }

    [Fact]
    public void TheStarterChoiceSendsTheFreeUnitsInOrderAndReportsTheCompletionAfterTheAnswers()
    {
        var before = TutorialCompleteEvents;

        Host.Engine.Invoke(() => TutorialManager.Ins.SaveTutorialStateForQuorinSelect(UnitClass.Grappler, UnitClass.None, UnitClass.Samurai, () => _completed.Add("chosen")));
        RunUntil(() => _completed.Count == 1);

        var request = Assert.Single(Sent.OfType<TutorialRequest>());
        Assert.Equal((6, 10), (request.RequestBf, request.TutorialStatus));
        // None is sent as 0 and keeps its place, so the array has three entries in the order
        // chosen.
        Assert.Equal([106003, 0, 101003], request.SelectUnitId!);
        Assert.Single(Sent.OfType<UserStatusRequest>());
        Assert.Equal(before + 1, TutorialCompleteEvents);
    }

    [Fact]
    public void ARefusedStarterChoiceReportsNoCompletionAndRunsNothing()
    {
        _failing = true;
        var before = TutorialCompleteEvents;

        Host.Engine.Invoke(() => TutorialManager.Ins.SaveTutorialStateForQuorinSelect(UnitClass.Samurai, UnitClass.Breaker, UnitClass.Guardian, () => _completed.Add("chosen")));
        // A refusal runs no callback to wait for, so the test waits for a trace line that starts
        // with "policy"; the ten extra frames give a late callback the chance to show itself.
        RunUntil(() => Trace.Any(line => line.StartsWith("policy", StringComparison.Ordinal)));
        Host.StepFrames(10);

        Assert.Empty(_completed);
        Assert.Equal(before, TutorialCompleteEvents);
    }

    [Fact]
    public async Task AFailedFinishEndsTheWaitWithFalse()
    {
        _failing = true;
        Task<bool> saved = null!;

        Host.Engine.Invoke(() => saved = TutorialManager.Ins.SaveTutorialFinishAsync());
        // Invoke must have run its delegate by now, because saved is null until then. Once the
        // task is complete, the await below returns at once.
        RunUntil(() => saved.IsCompleted);

        Assert.False(await saved);
    }

    [Fact]
    public void AGuideRecordKeepsTheStatusAndOrsItsBitIntoTheBitsRead()
    {
        // Starts from status 1 with only DECK, which is 64. Adding TOKEN_POOL, 128, makes the
        // request carry 192, while the status goes out unchanged as 1.
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = 1, TutorialGuideBit = (int)TutorialRequest.GuideBit.DECK });

        Host.Engine.Invoke(() => TutorialManager.Ins.SaveTutorialGuideOpend(TutorialRequest.GuideBit.TOKEN_POOL, () => _completed.Add("read")));
        RunUntil(() => _completed.Count == 1);

        var request = Assert.Single(Sent.OfType<TutorialRequest>());
        Assert.Equal((9, 1, 128 | 64), (request.RequestBf, request.TutorialStatus, request.GuidBf));
        Assert.True(TutorialManager.Ins.MainState.IsOpendGuide(TutorialRequest.GuideBit.TOKEN_POOL));
    }

    [Fact]
    public void AOneTimeGuideSeenFirstSendsOneRecordAndThenOpensNoMore()
    {
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = 10, TutorialGuideBit = (int)TutorialRequest.GuideBit.DECK });
        var guide = new TutorialGuideModal.Param { GuideId = TutorialRequest.GuideBit.ARENA_UNLOCK, OneTime = true };
        var opened = new List<bool>();

        Host.Engine.Invoke(() => opened.Add(TutorialGuideModal.Open(guide, null)));
        // The second Open must come after the answer has set the ARENA_UNLOCK bit, as that bit is
        // what makes a one-time guide refuse to open.
        RunUntil(() => TutorialManager.Ins.MainState.IsOpendGuide(TutorialRequest.GuideBit.ARENA_UNLOCK));
        Host.Engine.Invoke(() => opened.Add(TutorialGuideModal.Open(guide, () => _completed.Add("closed"))));
        // Leaves time for an unwanted second request or callback to turn up before the checks.
        Host.StepFrames(5);

        Assert.Equal([true, false], opened);
        var request = Assert.Single(Sent.OfType<TutorialRequest>());
        Assert.Equal((9, 10, 4096 | 64), (request.RequestBf, request.TutorialStatus, request.GuidBf));
        // An Open that returns false does not run its callback either.
        Assert.Empty(_completed);
    }
}
