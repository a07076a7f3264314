/*
 * Checks how the worker behind a game call builds its batch, applies the answer and reports its
 * end, using a loopback server. A test sets Server.Answer or Server.RawAnswer, and Call runs an
 * access to its end. Server.Calls then holds what was sent, while Trace holds the order of
 * overlays, handlers, report, policy and callbacks. Queued accesses stay with VlApiManager until a
 * call takes them along, and the tests touch its queue and worker lists inside Host.Engine.Invoke.
 */
using Grpc.Core;
using MessagePack;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Quorin.Client.Tests.Api;

public sealed class GameWorkerTests(LoopbackApiServer server) : ApiTest(server), IClassFixture<LoopbackApiServer>
{
    /// <summary>
    /// Keeps the order of the batch, so comparing these names checks the order as well as the
    /// content. A null element would throw.
    /// </summary>
    private static string[] TypeNames(ApiRequest request) => [.. request.ReqList!.Select(r => r!.GetType().Name)];

    [Fact]
    public void OwnRequestsTravelFirstAndQueuedOnesFollowMergedByType()
    {
        var group = new TestGroup();
        Host.Engine.Invoke(() =>
        {
            // Traced through: the call's own Home and Arena come first, then Item and Team from
            // this set. In the next set the second Item takes over the first one's place at index
            // 2, Home is dropped as already present, and Mission goes to the end.
            VlApiManager.QueueAccess(group, new TestGroup.Parameter(new ItemRequest { RequestBf = 1 }, new TeamRequest { TeamId = 7 }));
            VlApiManager.QueueAccess(group, new TestGroup.Parameter(new ItemRequest { RequestBf = 2 }, new HomeRequest(), new MissionRequest { RequestBf = 3 }));
        });

        Call(group, new TestGroup.Parameter(new HomeRequest(), new ArenaRequest { RequestBf = 5 }));

        var call = Assert.Single(Server.Calls);
        // The later queued item request stands in the place of the first; the queued home request gives way to the call's own.
        Assert.Equal(["HomeRequest", "ArenaRequest", "ItemRequest", "TeamRequest", "MissionRequest"], TypeNames(call.Request));
        Assert.Equal(2, ((ItemRequest)call.Request.ReqList![2]!).RequestBf);
        Assert.Equal(7, ((TeamRequest)call.Request.ReqList![3]!).TeamId);
        // The queue must be empty after the send, or the same requests would travel again with the
        // next call.
        Host.Engine.Invoke(() => Assert.Empty(VlApiManager.QueuedWorkers));
        Assert.Equal(["overlay Bottom", "close overlay", "success 0"], Trace);
        // Three parameter sets went into the batch, but the group is prepared once, for the one
        // call that was sent.
        Assert.Equal(1, group.Prepared);
    }

    [Fact]
    public void TwoQueuedCallsAndOneCallOfDifferentTypesTravelAsOneBatch()
    {
        var group = new TestGroup();
        Host.Engine.Invoke(() =>
        {
            VlApiManager.QueueAccess(group, new TestGroup.Parameter(new ItemRequest()));
            VlApiManager.QueueAccess(group, new TestGroup.Parameter(new TeamRequest()));
        });

        // Queued last but sent first: the call's own request leads, and the queued ones keep their
        // order behind it.
        Call(group, new TestGroup.Parameter(new MissionRequest()));

        Assert.Equal(["MissionRequest", "ItemRequest", "TeamRequest"], TypeNames(Assert.Single(Server.Calls).Request));
        Host.Engine.Invoke(() => Assert.Empty(VlApiManager.QueuedWorkers));
    }

    [Fact]
    public void AGroupThatAddsNothingStillSendsAnEmptyBatch()
    {
        Call(new TestGroup(), new TestGroup.Parameter());

        Assert.Empty(Assert.Single(Server.Calls).Request.ReqList!);
        Assert.Equal("success 0", Trace[^1]);
    }

    [Fact]
    public void HandlersApplyTheAnswerInOrderBeforeTheSuccessCallback()
    {
        Handlers[typeof(ItemResponse)] = new RecordingHandler(Trace, "item handler");
        Handlers[typeof(TeamResponse)] = new RecordingHandler(Trace, "team handler");
        // The answer's order decides, not the order of registration, so the team handler runs
        // first and runs twice. The token response and the null leave no line in the trace.
        Server.Answer = _ => Task.FromResult(new ApiResponse { ResList = [new TeamResponse(), new ItemResponse(), new TokenResponse(), null, new TeamResponse()] });

        Call(new TestGroup(), new TestGroup.Parameter(new ItemRequest()));

        Assert.Equal(
            ["overlay Bottom", "team handler TeamResponse", "item handler ItemResponse", "team handler TeamResponse", "close overlay", "success 0"],
            Trace);
    }

    [Fact]
    public void AnAnswerFollowedByMoreBytesInItsBodyEndsTheCallWith13()
    {
        // Registered so that the trace would show it if the readable part of the answer were
        // applied before the extra byte is noticed.
        Handlers[typeof(TeamResponse)] = new RecordingHandler(Trace, "team handler");
        var valid = MessagePackSerializer.Serialize(new ApiResponse { ResList = [new TeamResponse()] }, ApiMessagePackOptions.Default);
        Server.RawAnswer = _ => [.. valid, 0xC0];

        Call(new TestGroup(), new TestGroup.Parameter(new ItemRequest()));

        Assert.DoesNotContain("team handler TeamResponse", Trace);
        Assert.Equal("error 13", Trace[^1]);
    }

    [Fact]
    public void AnAnswerElementOfAnUnknownKindIsDroppedAndLoggedOnceWithItsKey()
    {
        Handlers[typeof(TeamResponse)] = new RecordingHandler(Trace, "team handler");
        // The null at the end is encoded as one closing byte. Cutting that byte off and writing
        // another element in its place keeps the announced number of elements right, so only the
        // unknown kind is unusual.
        var known = MessagePackSerializer.Serialize(new ApiResponse { ResList = [new TeamResponse(), null] }, ApiMessagePackOptions.Default);
        // The closing nil becomes an element [9999, []] of a kind no case has.
        Server.RawAnswer = _ => [.. known[..^1], 0x92, 0xD2, 0x00, 0x00, 0x27, 0x0F, 0x90];

        Call(new TestGroup(), new TestGroup.Parameter(new ItemRequest()));

        Assert.Equal(["overlay Bottom", "team handler TeamResponse", "close overlay", "success 0"], Trace);
        const string dropped = "An answer element of unknown kind 9999 (IResponse) was dropped";
        // Counts matching log lines, so a second report of the same element would fail the test.
        Assert.Single(LogText.Split('\n'), line => line.Contains(dropped, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(112)]
    [InlineData(101)]
    [InlineData(106)]
    public void AServerStatusReachesTheErrorPolicyAndTheErrorCallbackUnchanged(int status)
    {
        // These numbers lie outside gRPC's own status codes and travel by a plain cast.
        Server.Answer = _ => throw new RpcException(new Status((StatusCode)status, "Title@@Message"));

        Call(new TestGroup(), new TestGroup.Parameter(new HomeRequest()));

        // The order matters: the failure is reported, the overlay closes, the policy decides, and
        // the caller hears of the error last. The policy gets the detail unsplit, with its "@@".
        Assert.Equal(["overlay Bottom", $"report {status} TestGroup", "close overlay", $"policy {status} detail=Title@@Message", $"error {status}"], Trace);
        Assert.Contains($"warning: The call TestGroup failed with {(VlApiStatusCode)status}: Status(StatusCode=", LogText, StringComparison.Ordinal);
    }

    [Fact]
    public void OfflineTheCallEndsWith14WithoutReachingTheServer()
    {
        GameServices.Install(GameServices.Current with { IsGameServerOffline = static () => true });
        // Uses Access instead of Call because the task must already be complete on return, without
        // the host being stepped.
        var task = Access(new TestGroup(), new TestGroup.Parameter(new HomeRequest()));

        Assert.True(task!.IsCompletedSuccessfully);
        Assert.Empty(Server.Calls);
        // No overlay is opened on this path, yet the close is still noted.
        Assert.Equal(["report 14 TestGroup", "close overlay", "policy 14 detail=", "error 14"], Trace);
        // A call that ends early must also take its worker off the current list.
        Host.Engine.Invoke(() => Assert.Empty(VlApiManager.CurrentWorkers));
    }

    [Fact]
    public void ARetryOfThePolicySendsTheSameBatchAgainAndPreparesItAgain()
    {
        var attempts = 0;
        // The first attempt fails with Unavailable, which is status 14, and the second succeeds.
        Server.Answer = request => ++attempts == 1
            ? throw new RpcException(new Status(StatusCode.Unavailable, "busy"))
            : LoopbackApiServer.Empty(request);
        // Allows exactly one retry; it has to be set before the call is made.
        Policy.RetriesLeft = 1;
        var group = new TestGroup();

        var task = Access(group, new TestGroup.Parameter(new HomeRequest()));
        Complete(task);
        // The retry is a task of its own, kept by the policy, and the first task ends without
        // waiting for it. Both have to be completed before the checks.
        Complete(Assert.Single(Policy.Retries));

        Assert.Equal(2, Server.Calls.Count);
        Assert.All(Server.Calls, c => Assert.Equal(["HomeRequest"], TypeNames(c.Request)));
        Assert.Equal(2, group.Prepared);
        // No error line stands between the two attempts: a retry taken by the policy keeps the
        // failure from the caller.
        Assert.Equal(["overlay Bottom", "report 14 TestGroup", "close overlay", "policy 14 detail=busy", "overlay Bottom", "close overlay", "success 0"], Trace);
    }

    [Fact]
    public void ABuildFailureOfTheGroupEndsWith13OnTheErrorCallbackWithoutASend()
    {
        // The group throws while it builds the batch, so the failure comes before any overlay is
        // opened and takes the same way through report and policy as a server error.
        Call(new TestGroup(), new TestGroup.Parameter(new HomeRequest()) { Throw = true });

        Assert.Empty(Server.Calls);
        Assert.Equal(["report 13 TestGroup", "close overlay", "policy 13 detail=", "error 13"], Trace);
    }

    [Fact]
    public void ARequestOfATypeTheServerDoesNotKnowIsRefusedWith13()
    {
        // One unknown type refuses the whole batch; the valid home request beside it isn't sent
        // either.
        Call(new TestGroup(), new TestGroup.Parameter(new HomeRequest(), new UnknownRequest()));

        Assert.Empty(Server.Calls);
        Assert.Equal("error 13", Trace[^1]);
        Assert.Contains("policy 13", Trace[^2], StringComparison.Ordinal);
    }

    [Fact]
    public void ObjectsThatAreNoRequestsAreLeftOut()
    {
        Call(new AddingGroup(), null);

        Assert.Equal(["HomeRequest"], TypeNames(Assert.Single(Server.Calls).Request));
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndLaterCallsGoOn()
    {
        Task? first = null;
        // Goes to VlApiManager directly in order to pass a success callback that throws, with no
        // error callback beside it.
        Host.Engine.Invoke(() => first = VlApiManager.Access(new TestGroup(), new TestGroup.Parameter(), _ => throw new InvalidOperationException("callback broke"), null));
        Complete(first);
        // Shows that the exception neither blocked the manager nor left the first call standing in
        // the way.
        Call(new TestGroup(), new TestGroup.Parameter());

        Assert.Contains("Api callback Exception: callback broke", LogText, StringComparison.Ordinal);
        Assert.Equal(2, Server.Calls.Count);
        Assert.Equal("success 0", Trace[^1]);
    }

    [Fact]
    public void AMissingServiceClientEndsWith13AndIsLogged()
    {
        // Takes away the registered client, so the call fails inside the client and ends as an
        // internal error.
        ApiSettings.ClearGameClient();

        Call(new TestGroup(), new TestGroup.Parameter());

        Assert.Contains("Api Internal Exception: No client of IQuorinService is registered.", LogText, StringComparison.Ordinal);
        Assert.Equal("error 13", Trace[^1]);
    }

    [Fact]
    public void ACallTheServerHoldsPastTheDeadlineEndsWith4ThroughThePolicy()
    {
        // A first call opens the channel's connection, so that the held call reaches the server well within its deadline however busy the machine.
        Call(new TestGroup(), new TestGroup.Parameter(new HomeRequest()));
        // Forgets the opening call, so that the single call expected below is the held one.
        Server.Calls.Clear();
        Trace.Clear();
        // The deadline is changed first, and the client is then cleared and set up again, so that
        // the held call is made under the new limit.
        ApiSettings.CallDeadline = TimeSpan.FromMilliseconds(1500);
        ApiSettings.ClearGameClient();
        ApiSettings.InitializeSettings();
        // Continuations run asynchronously, so SetResult doesn't run the server's remaining work
        // on the test's thread.
        var release = new TaskCompletionSource<ApiResponse>(TaskCreationOptions.RunContinuationsAsynchronously);
        Server.Answer = _ => release.Task;

        Call(new TestGroup(), new TestGroup.Parameter(new HomeRequest()));
        // Released only after the call has ended, so the answer can't prevent the timeout, and the
        // server's handler isn't left waiting.
        release.SetResult(new ApiResponse { ResList = [] });

        Assert.Single(Server.Calls);
        // Whichever side's deadline fires first names the status: the client's carries no detail, the server's its own.
        Assert.Contains(Trace[^2], new[] { "policy 4 detail=", "policy 4 detail=Deadline Exceeded" });
        Assert.Equal("error 4", Trace[^1]);
        Assert.Contains("warning: The call TestGroup failed with DeadlineExceeded: ", LogText, StringComparison.Ordinal);
    }

    [Fact]
    public void EveryCallReachesTheServerWithADeadlineThirtySecondsAheadByDefault()
    {
        Call(new TestGroup(), new TestGroup.Parameter(new ItemRequest()));

        // Both times used below come from the server's record, so the test sees the deadline that
        // really arrived and not the client's setting.
        var call = Assert.Single(Server.Calls);
        // The deadline travels in whole milliseconds or coarser; the call took well under a second to arrive.
        Assert.InRange((call.Deadline - call.ReceivedAt).TotalSeconds, 29, 30.01);
    }

    /// <summary>A request record the game API union has no case for.</summary>
    private sealed class UnknownRequest : IRequest;

    /// <summary>Hands a null, a text and one request to the worker.</summary>
    private sealed class AddingGroup : TestGroup
    {
        /// <summary>
        /// Ignores its parameter, which is why the test can pass null. The worker is expected to
        /// skip the first two objects and keep the request.
        /// </summary>
        public override void SetRequest(IVlApiWorker worker, Parameter? param)
        {
            foreach (var request in new object?[] { null, "not a request", new HomeRequest() }) worker.AddRequest(request);
        }
    }
}
