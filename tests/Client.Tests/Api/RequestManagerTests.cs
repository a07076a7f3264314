/*
 * Drives VlApiManager through the helpers of ApiTest against a loopback server, and checks which
 * calls start, what the caller is told and what stays in the manager's lists. The current and
 * queued workers are static state of the manager, so the tests read and change them inside
 * Host.Engine.Invoke. A call that starts gives a task that is run to its end with Complete; one
 * that is refused gives null at once.
 */
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;
using VlPkg.DataManager;

namespace Quorin.Client.Tests.Api;

/// <summary>
/// xUnit builds one server for the class and hands it to each test, so answers and received calls
/// stay on it until its Reset.
/// </summary>
public sealed class RequestManagerTests(LoopbackApiServer server) : ApiTest(server), IClassFixture<LoopbackApiServer>
{
    [Fact]
    public void ANullRequestIsRefusedWithoutACallback()
    {
        // Unlike a group without a worker, a null request does not even report an error.
        Assert.Null(Access(null, new TestGroup.Parameter()));
        Assert.Empty(Trace);
    }

    [Fact]
    public void AGroupNoWorkerServesGets13AtOnceAndIsLogged()
    {
        var task = Access(new TestGroup(apiType: 5), new TestGroup.Parameter(new HomeRequest()));

        Assert.Null(task);
        // The error callback has already run when Access returns, so the trace is read without
        // waiting; 13 is the gRPC code Internal.
        Assert.Equal(["error 13"], Trace);
        Assert.Contains("worker is null: Quorin.Client.Tests.Api.TestGroup", LogText, StringComparison.Ordinal);
        Host.Engine.Invoke(() => Assert.Empty(VlApiManager.CurrentWorkers));
        Assert.Empty(Server.Calls);
    }

    [Fact]
    public void WithoutRegisteredSettingsNoCallStartsAndNothingIsQueued()
    {
        Host.Engine.Invoke(() =>
        {
            // Without this entry the manager's Setting reads null, and both queueing and direct
            // access depend on it.
            VlDataManager.RemoveData(VlApiDataKey.Setting);
            Assert.Null(VlApiManager.Setting);
            VlApiManager.QueueAccess(new TestGroup(), new TestGroup.Parameter(new ItemRequest()));
            Assert.Empty(VlApiManager.QueuedWorkers);
        });

        Assert.Null(Access(new TestGroup(), new TestGroup.Parameter()));
        Assert.Equal(["error 13"], Trace);
    }

    [Fact]
    public void ClearingTheWorkersSilencesACallInFlightButItsAnswerIsStillAppliedAndItsOverlayCloses()
    {
        Handlers[typeof(ItemResponse)] = new RecordingHandler(Trace, "handler");
        // With this option SetResult returns without running the server's waiting code on the
        // test's thread.
        var release = new TaskCompletionSource<ApiResponse>(TaskCreationOptions.RunContinuationsAsynchronously);
        Server.Answer = _ => release.Task;
        var task = Access(new TestGroup(), new TestGroup.Parameter(new ItemRequest()));
        Host.Engine.Invoke(() => Assert.Single(VlApiManager.CurrentWorkers));
        // Waits until the server has the request, so that the clear below hits a call in flight
        // and not one still to be sent.
        RunUntil(() => !Server.Calls.IsEmpty);

        Host.Engine.Invoke(VlApiManager.ClearWorkers);
        release.SetResult(new ApiResponse { ResList = [new ItemResponse()] });
        Complete(task);

        // There is no success line: the clear drops the caller's callback, while the handler and
        // the closing of the overlay still run.
        Assert.Equal(["overlay Bottom", "handler ItemResponse", "close overlay"], Trace);
        Host.Engine.Invoke(() => Assert.Empty(VlApiManager.CurrentWorkers));
    }

    [Fact]
    public void TheQueueCanBeEmptiedWithoutACall()
    {
        Host.Engine.Invoke(() =>
        {
            VlApiManager.QueueAccess(new TestGroup(), new TestGroup.Parameter(new ItemRequest()));
            // A null request is ignored, so the queue still holds just the one worker from the
            // line before.
            VlApiManager.QueueAccess(null, null);
            Assert.Single(VlApiManager.QueuedWorkers);
            VlApiManager.ClearQueuedWorkers();
            Assert.Empty(VlApiManager.QueuedWorkers);
        });

        Call(new TestGroup(), new TestGroup.Parameter(new HomeRequest()));
        // Only the HomeRequest arrives; an ItemRequest that survived the clear and joined this
        // batch would make it two.
        Assert.Single(Assert.Single(Server.Calls).Request.ReqList!);
    }

    [Fact]
    public void AServiceClientSetToNoneIsAnsweredAsNone() =>
        Host.Engine.Invoke(() =>
        {
            Assert.NotNull(VlApiManager.GetServiceClient<IQuorinService>());
            VlApiManager.SetServiceClient<IQuorinService>(null);
            Assert.Null(VlApiManager.GetServiceClient<IQuorinService>());
            // A service type that was not registered gives null too, and does not throw.
            Assert.Null(VlApiManager.GetServiceClient<IDisposable>());
        });

    [Fact]
    public void AWorkerLeavesTheRunningListWhenItsCallEnds()
    {
        var task = Access(new TestGroup(), new TestGroup.Parameter());
        Host.Engine.Invoke(() => Assert.Single(VlApiManager.CurrentWorkers));
        Complete(task);
        Host.Engine.Invoke(() => Assert.Empty(VlApiManager.CurrentWorkers));
    }

    [Fact]
    public void ANullParameterIsLoggedByTheGroupAndTheCallGoesOnWithoutItsRecords()
    {
        Call(new TestGroup(), null);

        Assert.Contains("TestGroup parameter is null", LogText, StringComparison.Ordinal);
        Assert.Empty(Assert.Single(Server.Calls).Request.ReqList!);
        Assert.Equal("success 0", Trace[^1]);
    }

    [Fact]
    public void TheSettingsGiveAGameWorkerOnlyToTheGameApiType()
    {
        Assert.IsType<Velloran.Quorin.Api.Main.ApiWorker>(Settings.CreateWorker(new TestGroup(apiType: 0)));
        Assert.Null(Settings.CreateWorker(new TestGroup(apiType: -1)));
        Host.Engine.Invoke(() => Assert.Same(Settings, ApiSettings.GetApiSettings()));
    }
}
