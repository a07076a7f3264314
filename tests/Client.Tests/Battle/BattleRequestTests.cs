/*
 * Checks where a battle request goes and what its callback is told. A server battle sends through
 * the hub and an on-device battle hands the request to the local server. A failed send on the
 * current connection leaves the battle before reporting false, while a failure on a connection
 * already left must not touch its successor. With no connection at all, the request reports false
 * and logs an error.
 */
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Battle;

public sealed class BattleRequestTests : IDisposable
{
    private readonly BattleConnectionScope _scope = new();

    private BattleLogicManager Manager => _scope.Manager;

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void ARequestGoesThroughTheHubOfAServerBattle()
    {
        var hub = _scope.ConnectServer();
        var reports = new List<bool>();

        _scope.Do(() => Manager.Request(new BattleStampRequest(), reports.Add));

        Assert.Equal([true], reports);
        Assert.IsType<BattleStampRequest>(Assert.Single(hub.Sent));
    }

    [Fact]
    public void ARequestOfAnOnDeviceBattleGoesToTheHost()
    {
        // The type has to be set before connecting, as it decides that this battle runs on the
        // device.
        Manager.BattleType = BattleType.Tutorial;
        _scope.Connect();
        var reports = new List<bool>();

        _scope.Do(() => Manager.Request(new BattleStartRequest(), reports.Add));

        Assert.Equal([true], reports);
        Assert.IsType<BattleStartRequest>(Assert.Single(_scope.LocalServer.Received));
    }

    [Fact]
    public void ASendOfALeftConnectionThatFailsLaterLeavesTheNewConnectionAlone()
    {
        var old = _scope.ConnectServer(BattleType.Arena_2v2);
        // Keeps the send pending until the test completes it. It must be set before the request is
        // made, so that the battle can be left and joined anew in between.
        old.HeldRequest = new TaskCompletionSource<bool>();
        var reports = new List<bool>();
        _scope.Do(() => Manager.Request(new HeartbeatRequest(), reports.Add));
        _scope.Do(() => Manager.Leave(null));
        _scope.Host.Step();
        var current = _scope.ConnectServer(BattleType.Arena_2v2);

        // The old send fails only now, when another hub is in use. Its own callback still gets
        // false, but the new hub and phase must stay as they are.
        old.HeldRequest.SetResult(false);
        _scope.Host.Step();

        Assert.Equal([false], reports);
        Assert.Same(current, Manager.StreamingHub);
        Assert.NotEqual(BattleLogicManager.Phase.Non, Manager.CurrentPhase);
    }

    [Fact]
    public void ARequestTheHubCouldNotSendLeavesTheBattleAndThenReportsFalse()
    {
        var hub = _scope.ConnectServer();
        hub.SendResult = false;
        var reports = new List<bool>();
        // Starts as a phase other than Non, so the later check passes only if the callback ran and
        // found the battle already left.
        var phaseAtReport = BattleLogicManager.Phase.Connecting;

        _scope.Do(() => Manager.Request(new BattleGiveUpRequest(), ok =>
        {
            reports.Add(ok);
            phaseAtReport = Manager.CurrentPhase;
        }));

        Assert.Equal([false], reports);
        Assert.Equal(BattleLogicManager.Phase.Non, phaseAtReport);
        Assert.Null(Manager.StreamingHub);
    }

    // Mended: with nothing to send it on, a request reports failure instead of success.
    [Fact]
    public void ARequestWithoutAConnectionIsNotSentAndReportsFalse()
    {
        var reports = new List<bool>();
        // Starts as true, so that false can only come from the awaited request.
        var sent = true;

        _scope.Do(() => Manager.Request(new MatchingCancelRequest(), reports.Add));
        _scope.Host.Run(async () => sent = await Manager.RequestAsync(new MatchingCancelRequest()));

        Assert.Equal([false], reports);
        Assert.False(sent);
        // The callback form and the awaited form each log the error once, which makes two.
        Assert.Equal(2, _scope.Errors.Count(e => e == "<color=yellow>BattleLogic</color>::No battle connection for MatchingCancelRequest"));
    }
}
