/*
 * Installs UIErrorPolicy in the game services and makes real calls to a loopback server, so that a
 * failure travels from the server's status through the policy into a dialog and back to the
 * caller. Each test sets the server's answer, runs the call, and finds the dialog as the last line
 * of Trace. Only closing that dialog on the engine lets the retry or the error callback follow.
 */
using Grpc.Core;
using Quorin.Client.Tests.Api.Http;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.Api.ErrorPolicy;

/// <summary>The error modal installed as the settings' policy, on real game calls.</summary>
public sealed class InstalledPolicyTests : LoginServerTest, IClassFixture<LoopbackApiServer>, IClassFixture<LoopbackHttpServer>
{
    public InstalledPolicyTests(LoopbackApiServer api, LoopbackHttpServer login)
        : base(api, login) => GameServices.Install(GameServices.Current with { ErrorPolicy = new UIErrorPolicy() });

    [Fact]
    public void AFailedCallRetriedInTheDialogIsSentAgainByItsWorkerAndItsSuccessIsTheOnlyCallback()
    {
        var answered = 0;
        // The first request counts 1 and fails, the retry counts 2 and gets the empty answer.
        Server.Answer = request => Interlocked.Increment(ref answered) == 1
            ? throw new RpcException(new Status(StatusCode.Unknown, "lost"))
            : LoopbackApiServer.Empty(request);
        var call = Access(new TestGroup(), new TestGroup.Parameter(new HomeRequest()));
        Complete(call);

        Assert.Equal("dialog retry: text of NETWORK_ERROR_TITLE / text of NETWORK_ERROR_MESSAGE", Trace[^1]);
        Host.Engine.Invoke(Dialogs.Close);
        // The call's task ended with the dialog still open, so the resend has to be waited for by
        // its trace line.
        RunUntil(() => Trace.Contains("success 0"));

        Assert.Equal(2, Server.Calls.Count);
        Assert.DoesNotContain(Trace, line => line.StartsWith("error", StringComparison.Ordinal));
        Assert.Equal(["overlay Default", "overlay Bottom", "close overlay", "success 0"], Trace[^4..]);
    }

    [Fact]
    public void AServersMaintenanceDetailReachesTheNoticeAndItsCloseRunsTheErrorCallback()
    {
        // The detail is split at "@@": the first part becomes the title, the second the message.
        Server.Answer = _ => throw new RpcException(new Status((StatusCode)102, "Maintenance@@Until 15:00"));

        Call(new TestGroup(), new TestGroup.Parameter(new HomeRequest()));
        Assert.Equal("dialog maintenance: Maintenance / Until 15:00", Trace[^1]);
        Host.Engine.Invoke(Dialogs.Close);

        Assert.Equal("error 102", Trace[^1]);
    }
}
