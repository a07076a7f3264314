/*
 * Drives the battle scene's driver with pushed room responses and checks the events, requests,
 * steps and turn time that follow. The constructor opens an arena battle, so the set-up entries
 * are already in the log when a test begins, and most tests use After to see only what their own
 * action added. Playback runs over frames, so a push is usually followed by a short step of the
 * host before the log is compared. Setting HoldsOrders stops a turn end at its shown action order
 * until the test runs the held completion, which lets other messages arrive in the middle of
 * playback.
 */
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Quorin.BattleCore_View;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using RoomPhase = Velloran.Quorin.Api.BattleStreaming.Shared.BattleLogic.Phase;

namespace Quorin.Client.Tests.BattleScene;

/// <summary>The scene driver on a scripted battle connection: its slots, its step, its turn timer, its playback order and the events of each response.</summary>
public sealed class BattleDriverTests : BattleSceneTest
{
    /// <summary>
    /// The Update phase is what makes a turn begin or turn end raise OnUpdateCardInfos; a turn end
    /// without card info skips that event.
    /// </summary>
    private static readonly Packet_CardInfo UpdateCards = new() { TurnPhase = Packet_CardInfo.eTurnPhase.Update };

    public BattleDriverTests() => OpenBattle(BattleType.Arena);

    [Fact]
    public void TheDriverTakesTheBattleSlotsTheBattleEndAmongThemAndLeavesTheMatchingOnes()
    {
        Action? matchingReady = null;
        Manager.OnMatchingReadyCallBack = _ => matchingReady?.Invoke();

        Delegate?[] battleSlots =
        [
            Manager.OnBattleStartCallBack, Manager.OnTurnBeginCallBack, Manager.OnSelectExecuteCardCallBack, Manager.OnTurnEndTimeUpCallBack,
            Manager.OnTurnEndCallBack, Manager.OnBattleEndCallBack, Manager.OnHeartbeatCallBack, Manager.OnBattleResultCallBack,
            Manager.OnDebugResponceCallBack, Manager.OnHeartbeatRequest, Manager.OnBattleStampResponceCallBack, Manager.OnReBattleResponseCallBack,
            Manager.OnSendReBattleRoomIdCallback,
        ];

        // A delegate's Target is the object its method is bound to, so this fails if a slot is
        // empty or holds a handler of another object.
        Assert.All(battleSlots, slot => Assert.Same(Driver, slot?.Target));
        Assert.Null(Manager.OnJoinCallBack);
        Assert.NotSame(Driver, Manager.OnMatchingReadyCallBack!.Target);
    }

    [Fact]
    public void TheSetUpSendsTheBattleStartAndThenTellsTheHud()
    {
        Assert.Equal(BattleStep.BattleStart, Driver.Step);
        // The filter keeps requests and events whose names start with On, so other entries, such
        // as SetSpdData, can't disturb the comparison. The request must come before the HUD's
        // event.
        Assert.Equal(["hub send BattleStartRequest", "OnBattleStarted"], Log.Where(e => e.StartsWith("hub send", StringComparison.Ordinal) || e.StartsWith("On", StringComparison.Ordinal)));
    }

    [Fact]
    public void EachResponseSetsTheStepAndASecondTimeUpChangesAndRaisesNothing()
    {
        var steps = new List<BattleStep>();
        // Null stands for a time-up that comes without a response and goes straight to the slot,
        // past the room copy. The step is sampled 0.1 seconds after each message, once the driver
        // has had frames to act.
        void Then(object? response)
        {
            if (response is null) Manager.OnTurnEndTimeUpCallBack!(null);
            else Deliver(response);
            Host.StepSeconds(0.1);
            steps.Add(Driver.Step);
        }

        Then(new BattleStartResponce { IsComp = false });
        Then(new TurnBeginInfoResponce { CardInfo = UpdateCards });
        Then(new SelectExecuteCardResponce { UserId = 77 });
        Then(new TurnEndTimeUpResponce { IsTimeOver = [true, true] });
        var second = After(() => Then(null));
        Then(new TurnEndResponce());
        Then(new BattleEndResponce());
        Then(new BattleResultResponce { PlayerResults = [] });

        // The ends of this list are easy to misread: an incomplete battle start already gives
        // BattleResult, while the battle result that comes last leaves the step at BattleEnd.
        Assert.Equal(
            [BattleStep.BattleResult, BattleStep.TurnBeginInfo, BattleStep.SelectExecuteCard, BattleStep.TurnEndTimeUp, BattleStep.TurnEndTimeUp,
                BattleStep.TurnEnd, BattleStep.BattleEnd, BattleStep.BattleEnd],
            steps);
        Assert.DoesNotContain(second, e => e.StartsWith("On", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each case runs on its own freshly opened battle. Left-out mana and points show as [0 0]. An
    /// EndResponce inside a turn begin turns the last parameter flag to True, and the TurnEnd phase
    /// raises OnTurnEnd in place of the card update. A result that lists players also disconnects
    /// the hub, while one without players raises nothing.
    /// </summary>
    public static TheoryData<string, object, string[]> Events => new()
    {
        { "complete battle start", new BattleStartResponce { IsComp = true }, ["OnBattleStartCompleted"] },
        { "incomplete battle start", new BattleStartResponce { IsComp = false }, [] },
        { "turn begin", new TurnBeginInfoResponce { CurrentTurn = 1, Mana = [5, 6], SpecialPoint = [10, 20], CardInfo = UpdateCards },
            ["OnUpdateParameters 1 [5 6] [10 20] False", "SetSpdData []", "OnUpdateCardInfos 0"] },
        { "closing turn begin", new TurnBeginInfoResponce { CurrentTurn = 9, EndResponce = new BattleEndResponce(), CardInfo = new Packet_CardInfo { TurnPhase = Packet_CardInfo.eTurnPhase.TurnEnd } },
            ["OnUpdateParameters 9 [0 0] [0 0] True", "OnTurnEnd"] },
        { "turn-ending selection", new SelectExecuteCardResponce { UserId = 77, IsTurnEnd = true }, ["OnSelectExecuteCard 77", "OnUIShow"] },
        { "selection", new SelectExecuteCardResponce { UserId = 78 }, ["OnSelectExecuteCard 78"] },
        { "time-up", new TurnEndTimeUpResponce(), ["OnUIShow"] },
        { "turn end", new TurnEndResponce { CardInfo = UpdateCards },
            ["OnUpdateCardInfos 0", "OnUpdateUnitOrder 0", "OnCardActivationStarted", "OnUpdateUnitOrderSequence 0 False", "OnCardActivationCompleted", "hub send TurnStartRequest"] },
        { "battle result", new BattleResultResponce { PlayerResults = [new BattleResultResponce.PlayerResult { UserId = 55, BattleResult = eBattleUserResult.Win }] },
            ["OnResultUIHidden Lose", "hub disconnect"] },
        { "battle result without players", new BattleResultResponce(), [] },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void EachResponseRaisesItsEventsInOrder(string name, object response, string[] events)
    {
        // The name only labels the case in the test list; the assertion uses the parameter, which
        // the xUnit analyzers would otherwise report.
        Assert.NotNull(name);
        Assert.Equal(events, After(() =>
        {
            Deliver(response);
            Host.StepSeconds(0.2);
        }));
    }

    /// <summary>A room response, or a battle result as either transport hands it on.</summary>
    private void Deliver(object response)
    {
        // A battle result has its own entry point on the manager, so it is picked out before the
        // cast; an object that is neither kind fails with an InvalidCastException.
        if (response is BattleResultResponce result) Manager.OnBattleResult(result);
        else Push((IBattleResponce)response);
    }

    [Fact]
    public void ATimeUpThatEndsTheLocalPlayersTimeSubmitsAndATurnEndingSelectionAfterItShowsNothingMore()
    {
        var events = After(() =>
        {
            // The heartbeat's form: the player's selection closed by the room's time-up phase.
            Manager.OnTurnEndTimeUpCallBack!(null);
            Push(new SelectExecuteCardResponce { UserId = 77, IsTurnEnd = true });
        });

        // OnUIShow comes once, from the time-up. The same selection without an earlier time-up
        // raises OnUIShow itself, as the turn-ending selection case in Events shows.
        Assert.Equal(["OnUIShow", "OnCardSelectEnd True", "OnSelectExecuteCard 77"], events);
    }

    [Fact]
    public void ATurnBeginArrivingWhileATurnEndPlaysIsPlayedAfterIt()
    {
        // With orders held, the turn end stops after OnUpdateUnitOrder. The turn begin pushed
        // meanwhile must leave no entry before the "order shown" marker, and its events must
        // follow the whole turn end, including the request for the next turn.
        HoldsOrders = true;
        var events = After(() =>
        {
            Push(new TurnEndResponce());
            Host.StepSeconds(0.2);
            Push(new TurnBeginInfoResponce { CurrentTurn = 2, Mana = [3, 3], SpecialPoint = [0, 0], CardInfo = UpdateCards });
            Host.StepSeconds(0.2);
            Log.Add("order shown");
            HeldOrders.Dequeue()();
            Host.StepSeconds(0.2);
        });

        Assert.Equal(
            ["OnUpdateUnitOrder 0", "order shown", "OnCardActivationStarted", "OnUpdateUnitOrderSequence 0 False", "OnCardActivationCompleted", "hub send TurnStartRequest",
                "OnUpdateParameters 2 [3 3] [0 0] False", "SetSpdData []", "OnUpdateCardInfos 0"],
            events);
        Assert.Equal((2, BattleStep.TurnBeginInfo), (Driver.CurrentTurn, Driver.Step));
    }

    /// <summary>
    /// The actions take the manager as an argument because this data is static and is built without
    /// a test instance, so it can't reach the Manager property.
    /// </summary>
    public static TheoryData<string, Action<BattleLogicManager>> EndsWhileATurnEndPlays => new()
    {
        { "the room's battle end", static manager => manager.OnResopnce(new BattleEndResponce()) },
        { "the battle end and its result, which leaves", static manager =>
            {
                manager.OnResopnce(new BattleEndResponce());
                manager.OnBattleResult(new BattleResultResponce { PlayerResults = [new BattleResultResponce.PlayerResult { UserId = 55, BattleResult = eBattleUserResult.Win }] });
            } },
        { "the player's leave", static manager => manager.Leave(null) },
    };

    // The room keeps its own clock: on a slow machine it can end the battle while this client still plays the turn's actions.
    [Theory]
    [MemberData(nameof(EndsWhileATurnEndPlays))]
    public void ABattleEndedOrLeftWhileATurnEndPlaysAsksForNoNextTurn(string name, Action<BattleLogicManager> end)
    {
        Assert.NotNull(name);
        HoldsOrders = true;
        Push(new TurnEndResponce());
        Host.StepSeconds(0.2);

        var events = After(() =>
        {
            end(Manager);
            Host.StepSeconds(0.2);
            // The end has arrived while the order was still held; running its completion now lets
            // the rest of the turn end play. Dequeue throws if no order was held, so a turn end
            // that never reached this point fails the test here.
            HeldOrders.Dequeue()();
            Host.StepSeconds(0.2);
        });

        // Playback still runs to its end; just the request is left out. The check of the error log
        // shows that the request isn't tried on a closed connection either.
        Assert.Contains("OnCardActivationCompleted", events);
        Assert.DoesNotContain("hub send TurnStartRequest", events);
        Assert.DoesNotContain(LogErrors, line => line.Contains("No battle connection", StringComparison.Ordinal));
    }

    [Fact]
    public void ANextTurnTheConnectionFailsToSendLeavesTheBattle()
    {
        // Set after the constructor has opened the battle, so the battle start request has already
        // gone out and the failure hits the next turn's request.
        Hub.SendResult = false;

        var events = After(() =>
        {
            Push(new TurnEndResponce());
            Host.StepSeconds(0.2);
        });

        Assert.Equal(["hub send TurnStartRequest", "hub disconnect"], events[^2..]);
        Assert.Equal(BattleLogicManager.Phase.Non, Manager.CurrentPhase);
    }

    [Fact]
    public void AHeartbeatOfTheWaitingRoomSetsTheElapsedTimeFromItsFramesAndTheTimerCountsOn()
    {
        // The room counts 30 frames to a second, so 900 frames become 30 seconds. The host steps
        // 60 frames to a second, so the 30 steps below add 0.5.
        Push(new HeartbeatResponce { Phase = RoomPhase.BattleTurnWait, PhaseFrame = 900 });
        Assert.Equal(30f, Driver.TurnLimitTime);

        StepFrames(30);
        Assert.Equal(30.5f, Driver.TurnLimitTime, 3);

        // A heartbeat of another phase stops the count, and its 10 frames don't replace the 30.5
        // seconds already shown. The turn end then sets the time back to zero.
        Push(new HeartbeatResponce { Phase = RoomPhase.BattleTurnEnd, PhaseFrame = 10 });
        StepFrames(30);
        Assert.Equal(30.5f, Driver.TurnLimitTime, 3);

        Push(new TurnEndResponce());
        Assert.Equal(0f, Driver.TurnLimitTime);
    }

    [Fact]
    public void WhilePausedAHeartbeatOnlyMarksTheTurnAsPlayingAndTheCountResumesWithTheTimer()
    {
        Driver.SetTimerStop(true);
        Push(new HeartbeatResponce { Phase = RoomPhase.BattleTurnWait, PhaseFrame = 900 });
        StepFrames(30);
        Assert.Equal(0f, Driver.TurnLimitTime);

        Driver.SetTimerStop(false);
        StepFrames(60);

        // The 60 steps add one second to zero: the 30 seconds of the heartbeat received during the
        // pause are not caught up, though that heartbeat is what lets the count run now.
        Assert.Equal(1f, Driver.TurnLimitTime, 3);
    }

    [Fact]
    public void WithoutAJoinedBattleTheTimerStandsStill()
    {
        Push(new HeartbeatResponce { Phase = RoomPhase.BattleTurnWait, PhaseFrame = 300 });
        // The heartbeat has set 10 seconds and would let the timer run; taking the manager out of
        // its joined phase is enough to freeze it.
        Manager.CurrentPhase = BattleLogicManager.Phase.Non;

        StepFrames(30);

        Assert.Equal(10f, Driver.TurnLimitTime);
    }

    [Fact]
    public void TheBattleEndIsKeptAndClosesTheUnitDetail()
    {
        var closed = 0;
        Driver.QuorinDetailModalClose = () => closed++;

        // The callback is cleared once it has run, so the second battle end finds nothing to close
        // and the count stays at one.
        Push(new BattleEndResponce());
        Push(new BattleEndResponce());

        Assert.Equal((1, BattleStep.BattleEnd), (closed, Driver.Step));
        Assert.Null(Driver.QuorinDetailModalClose);
    }
}
