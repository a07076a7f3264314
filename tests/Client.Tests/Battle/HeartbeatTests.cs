/*
 * Checks the two clocks of a connected battle by stepping the host frame by frame. The first sends
 * a heartbeat request every three seconds, to the hub or to the on-device host, once the join is
 * complete. The second runs from the connect and, after SystemSettings.ReMatchTimeOut seconds,
 * makes a heartbeat response in the matching phase call the re-match slot in place of the
 * heartbeat slot. Tests stop one frame short of a limit and then step once more, so an interval
 * that is off by a single frame fails.
 */
using Quorin.Client.Tests.Core;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using RoomPhase = Velloran.Quorin.Api.BattleStreaming.Shared.BattleLogic.Phase;

namespace Quorin.Client.Tests.Battle;

public sealed class HeartbeatTests : IDisposable
{
    // Frames of 1/64 s: 3 seconds are 192 frames, 30 seconds 1920.
    private const int ThreeSeconds = 192;
    private const int ThirtySeconds = 1920;

    // The on-device demo takes its opponent from the computer decks of the master data.
    private readonly BattleConnectionScope _scope = new(DeckTables.All);

    private BattleLogicManager Manager => _scope.Manager;

    public void Dispose()
    {
        _scope.Dispose();
    }

    /// <summary>
    /// Nothing has gone out after 191 frames, the first request leaves on frame 192 and the second
    /// on frame 384. The slot must have been told of the same requests in the same order.
    /// </summary>
    [Fact]
    public void AConnectedBattleSendsAHeartbeatEveryThreeSecondsAndTellsTheHeartbeatRequestSlotFirst()
    {
        var hub = _scope.ConnectServer();
        var told = new List<HeartbeatRequest>();
        Manager.OnHeartbeatRequest = told.Add;

        _scope.Host.StepFrames(ThreeSeconds - 1);
        Assert.Empty(hub.Sent);
        _scope.Host.Step();
        Assert.Single(hub.Sent);
        _scope.Host.StepFrames(ThreeSeconds);

        Assert.Equal(2, hub.Sent.Count);
        Assert.All(hub.Sent, r => Assert.IsType<HeartbeatRequest>(r));
        Assert.Equal(hub.Sent, told);
    }

    /// <summary>
    /// A heartbeat that falls due on a busy hub is skipped and the full interval starts over: due
    /// at frame 192, it is sent at frame 384 and not as soon as the hub is free.
    /// </summary>
    [Fact]
    public void ABusyHubPutsTheHeartbeatOffByThreeSecondsWithoutSending()
    {
        var hub = _scope.ConnectServer();
        hub.IsBusy = true;
        _scope.Host.StepFrames(ThreeSeconds);
        Assert.Empty(hub.Sent);

        hub.IsBusy = false;
        _scope.Host.StepFrames(ThreeSeconds - 1);
        Assert.Empty(hub.Sent);
        _scope.Host.Step();
        Assert.Single(hub.Sent);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AtMostOneHeartbeatIsInFlightAndTheNextComesThreeSecondsAfterItCompletes(bool sent)
    {
        var hub = _scope.ConnectServer();
        // Keeps the first request unfinished, so the ten seconds below, more than three intervals,
        // must not add a second one.
        hub.HeldRequest = new TaskCompletionSource<bool>();
        _scope.Host.StepFrames(ThreeSeconds);
        _scope.Host.StepSeconds(10);
        Assert.Single(hub.Sent);

        hub.HeldRequest.SetResult(sent);
        // The request after this one must not be held, or it would wait on a source that is
        // already used up.
        hub.HeldRequest = null;
        // One frame for the manager to notice the completion; the new interval is counted from
        // there.
        _scope.Host.Step();
        _scope.Host.StepFrames(ThreeSeconds);

        // A heartbeat that could not be sent ends the battle, and no heartbeat follows.
        Assert.Equal(sent ? 2 : 1, hub.Sent.Count);
        Assert.Equal(sent, Manager.IsConnected);
    }

    [Fact]
    public void AnOnDeviceBattleSendsItsHeartbeatsToTheHost()
    {
        Manager.BattleType = BattleType.Demo;
        var reports = _scope.Connect();
        // The frames are counted from Connect, so the extra one leaves room for the on-device join
        // to be reported.
        _scope.Host.StepFrames(ThreeSeconds + 1);

        Assert.Equal([true], reports);
        Assert.Equal([nameof(HeartbeatRequest)], _scope.LocalServer.Received.Select(r => r.GetType().Name));
    }

    [Fact]
    public void NoHeartbeatBeforeTheJoinNorAfterLeaving()
    {
        Manager.BattleType = BattleType.Arena;
        _scope.Connect();
        // The hub's join is still open, and ten seconds without a request show that the interval
        // does not run, or is ignored, until the join completes.
        _scope.Host.StepSeconds(10);
        Assert.Empty(_scope.Hub.Sent);

        _scope.Hub.Join.SetResult(true);
        _scope.Host.Step();
        _scope.Do(() => Manager.Leave(null));
        _scope.Host.StepSeconds(10);

        Assert.Empty(_scope.Hub.Sent);
    }

    // The matching screens match again once the server's re-match time-out has run since the connect.
    [Theory]
    [InlineData(BattleType.Arena, true)]
    [InlineData(BattleType.FightingRoad, true)]
    [InlineData(BattleType.LobbyMateMatch, true)]
    [InlineData(BattleType.FreeHost, false)]
    [InlineData(BattleType.Championship, false)]
    public void AfterThirtySecondsOfMatchingAMatchingHeartbeatCallsOnlyTheReMatchingSlot(BattleType type, bool rematches)
    {
        // The setting is in seconds, so 30 equals ThirtySeconds, and it is set before connecting
        // because the time-out runs from the connect.
        SystemSettings.ReMatchTimeOut = 30;
        var calls = ConnectAndRecordSlots(type);

        // For Arena the heartbeat on frame 1919 is still an ordinary one, and the one on frame
        // 1920 asks for a re-match. Thirty seconds later it asks again, so the slot is not used up
        // by its first call. The last heartbeat is in a turn phase and goes to the heartbeat slot
        // however late it comes.
        _scope.Host.StepFrames(ThirtySeconds - 1);
        PushMatchingHeartbeat();
        _scope.Host.Step();
        PushMatchingHeartbeat();
        _scope.Host.StepSeconds(30);
        PushMatchingHeartbeat();
        _scope.Push(new HeartbeatResponce { Phase = RoomPhase.BattleTurnWait });

        Assert.Equal(rematches ? ["heartbeat", "rematch", "rematch", "heartbeat"] : ["heartbeat", "heartbeat", "heartbeat", "heartbeat"], calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATwoVersusTwoArenaMatchingRematchesAtItsHostOnly(bool isHost)
    {
        SystemSettings.ReMatchTimeOut = 30;
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, 4242, immediate: true);
        var calls = ConnectAndRecordSlots(BattleType.Arena_2v2);
        // The player is the host when the profile with the stored id, 4242, is not marked as
        // second player. The guest's manager has waited just as long but keeps receiving plain
        // heartbeats.
        _scope.Push(new JoinResponce
        {
            Profiles =
            [
                new UserProfile { UserId = isHost ? 4242 : 5, IsSecondPlayerIn2v2 = false },
                new UserProfile { UserId = isHost ? 5 : 4242, IsSecondPlayerIn2v2 = true },
            ],
            FormInfos = [new(), new()],
        });

        _scope.Host.StepFrames(ThirtySeconds);
        PushMatchingHeartbeat();

        Assert.Equal(isHost, Manager.Is2v2HostPlayer);
        Assert.Equal([isHost ? "rematch" : "heartbeat"], calls);
    }

    [Fact]
    public void StoppingTheReMatchEmptiesItsSlotAndANewConnectStartsTheTimerAgain()
    {
        SystemSettings.ReMatchTimeOut = 30;
        var calls = ConnectAndRecordSlots(BattleType.Arena);
        _scope.Host.StepFrames(ThirtySeconds);

        // The time-out has already run at this point, so without the stop the next matching
        // heartbeat would call "rematch".
        _scope.Do(Manager.StopReMatch);
        PushMatchingHeartbeat();
        Assert.Null(Manager.OnReMatchingCallBack);

        _scope.Do(() => Manager.Leave(null));
        var again = ConnectAndRecordSlots(BattleType.Arena);
        // More than 1920 frames have passed since the first connect; a plain heartbeat here shows
        // that the second connect restarted the clock. The first list stays at one entry because
        // its handlers were replaced.
        _scope.Host.StepFrames(ThirtySeconds - 1);
        PushMatchingHeartbeat();

        Assert.Equal(["heartbeat"], calls);
        Assert.Equal(["heartbeat"], again);
    }

    /// <summary>
    /// Leaves the hub's Join open, so the manager stays in matching and sends no requests of its
    /// own. The returned list is live: the handlers go on adding to it after the method returns.
    /// </summary>
    private List<string> ConnectAndRecordSlots(BattleType type)
    {
        Manager.BattleType = type;
        _scope.Connect();
        var calls = new List<string>();
        Manager.OnHeartbeatCallBack = _ => calls.Add("heartbeat");
        Manager.OnReMatchingCallBack = () => calls.Add("rematch");
        return calls;
    }

    /// <summary>
    /// Plays the server's heartbeat of a room still looking for players. It moves no time forward,
    /// so the caller must step the frames first.
    /// </summary>
    private void PushMatchingHeartbeat() => _scope.Push(new HeartbeatResponce { Phase = RoomPhase.Matching });
}
