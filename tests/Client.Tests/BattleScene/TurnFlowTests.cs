/*
 * Drives a battle scene through turns and results by pushing server messages at it, then checks
 * what it sends, logs and shows. A test first calls Open, which seats the local player and an
 * opponent, and then uses TurnBegin, Push or Arrive to play the server's part. Hub sends and
 * interface events land in one Log as strings, and After gives back those added while its action
 * ran, so one comparison can cover both content and order. Web requests go to a loopback server
 * shared through the class fixture.
 */
using Quorin.Client.Tests.Api.Http;
using Quorin.Client.Tests.UISystem;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Connects;
using Velloran.Quorin.DuskwellScene;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleScene;

/// <summary>
/// The turn flow of the scene driver on a scripted connection whose room copy seats the local player and
/// an opponent, with a loopback web server answering the re-battle room's matchmaking.
/// </summary>
public sealed class TurnFlowTests : BattleSceneTest, IClassFixture<LoopbackHttpServer>
{
    /// <summary>
    /// The same instance goes out with each turn begin, so changing it in one test would reach the
    /// others.
    /// </summary>
    private static readonly Packet_CardInfo UpdateCards = new() { TurnPhase = Packet_CardInfo.eTurnPhase.Update };

    private readonly LoopbackHttpServer _web;

    public TurnFlowTests(LoopbackHttpServer web)
    {
        _web = web;
        LoopbackWebSettings.Use(web);
        // The answer's room9 is the id the re-battle test later expects in the manager.
        web.AnswerInTurn(LoopbackWebSettings.Match(new MatchData("node9", "room9", 0, 0, 0, 0, 0, false, false, 0, 0)));
    }

    /// <summary>
    /// Seats and results are matched to the local player by this id; the opponent is given Me + 1,
    /// so the two never coincide.
    /// </summary>
    private static long Me => UserDataManager.Ins.Status.UserId;

    /// <summary>A battle in which the local player sits on the team in the slot, beside an opponent.</summary>
    private void Open(BattleType type, eTeam team = eTeam.Player, bool second = false)
    {
        OpenBattle(type, prepare: room =>
        {
            room.PlayerDatas.Add(new BattleLogic.PlayerData { Team = team, IsSecondPlayerIn2v2 = second, Profile = new UserProfile { UserId = Me } });
            // The opponent takes the other team and leaves the second-player flag unset, even when
            // the local player holds the second slot.
            room.PlayerDatas.Add(new BattleLogic.PlayerData { Team = team == eTeam.Player ? eTeam.Enemy : eTeam.Player, Profile = new UserProfile { UserId = Me + 1 } });
        });
        Host.StepSeconds(0.2);
    }

    private void TurnBegin(int turn)
    {
        Push(new TurnBeginInfoResponce { CurrentTurn = turn, Mana = [3, 3], SpecialPoint = [0, 0], CardInfo = UpdateCards });
        Host.StepSeconds(0.2);
    }

    /// <summary>
    /// Columns are the battle type, whether the local player is its team's second player, and
    /// whether a room is asked for. Only the first slot in the two-versus-two type asks; the second
    /// slot and the plain arena battle do not.
    /// </summary>
    public static TheoryData<BattleType, bool, bool> ReBattleRooms => new()
    {
        { BattleType.Arena_2v2, false, true },
        { BattleType.Arena_2v2, true, false },
        { BattleType.Arena, false, false },
    };

    [Theory]
    [MemberData(nameof(ReBattleRooms))]
    public void OnlyTheFirstPlayerOfATeamAsksForTheReBattleRoomAtTheFirstTurnBeginOfAnArenaTagBattle(BattleType type, bool second, bool asks)
    {
        const string Sent = "hub send SendReBattleRoomIdRequest";
        Open(type, second: second);

        // The turn begins in the engine's context, as the connection hands it on, so that the web
        // server's answer resumes in the frame loop; the room's id is sent once it has answered.
        var first = After(() =>
        {
            Host.Engine.Invoke(() => TurnBegin(1));
            // The asking case stops as soon as the id is sent and allows ten seconds for the web
            // answer. The other case can only show that nothing comes, so it waits out its 300
            // milliseconds.
            Host.StepUntil(() => Log.Contains(Sent), asks ? TimeSpan.FromSeconds(10) : TimeSpan.FromMilliseconds(300));
        });
        // A copy, because the server's list can grow during the second turn and is compared with
        // this count afterwards.
        var asked = _web.Requests.ToList();
        var later = After(() =>
        {
            Host.Engine.Invoke(() => TurnBegin(2));
            // The condition is a further request, which must not come, so this normally runs for
            // the whole 300 milliseconds.
            Host.StepUntil(() => _web.Requests.Count > asked.Count, TimeSpan.FromMilliseconds(300));
        });

        Assert.Equal(asks ? [Sent] : [], first.Where(e => e.Contains("ReBattleRoomId", StringComparison.Ordinal)));
        Assert.Equal(asks ? ["/v1/tagmatematch"] : [], asked.Select(r => r.Path));
        if (asks)
        {
            // The request carries the number of the host matchmaking type, not the type of the
            // battle being played, and asks for a new room.
            Assert.Equal(["battleType=" + (int)BattleType.TeamLobbyMateMatchHost, "isNewRoom=True"],
                asked[0].Form.Where(f => f.Name is "battleType" or "isNewRoom").Select(f => f.Name + "=" + f.Value));
        }
        Assert.Equal(asked.Count, _web.Requests.Count);
        Assert.DoesNotContain(later, e => e.Contains("ReBattleRoomId", StringComparison.Ordinal));
        // The id comes from the web answer. A player who does not ask keeps the host flag false
        // and the id empty.
        Assert.Equal((asks, asks ? "room9" : ""), (Manager.IsReBattleHost, Manager.TagBattleReBattleRoomId));
    }

    /// <summary>
    /// With a limit of two, [false, false] counts 1, 2 and gives up once. [false, true, false]
    /// counts 1, 0, 1 and never reaches the limit. The demo battle has three untargeted turns and
    /// still sends nothing, because the rule is limited to certain battle types.
    /// </summary>
    public static TheoryData<BattleType, bool[], int> AbandonedTurns => new()
    {
        // Whether each timed-out turn had a targeted card; the give-ups sent.
        { BattleType.Arena, [false, false], 1 },
        { BattleType.Arena, [false, true, false], 0 },
        { BattleType.Demo, [false, false, false], 0 },
    };

    [Theory]
    [MemberData(nameof(AbandonedTurns))]
    public void ArenaTurnsTimedOutWithoutATargetGiveTheBattleUpAtTheLimitAndATargetedOneStartsTheCountAgain(BattleType type, bool[] targeted, int giveUps)
    {
        // The rows are built for a limit of two. If the constant changes, this fails first and
        // points at the data rather than at the driver.
        Assert.Equal(2, BattleLogicDefine.AbandonedTurnsUntilGiveUp);
        Open(type);

        var sent = After(() =>
        {
            for (var turn = 0; turn < targeted.Length; turn++)
            {
                TurnBegin(turn + 1);
                // Set after the turn begins and before its time-up, so the time-up sees the value
                // meant for this turn.
                Targeted = targeted[turn];
                Push(new TurnEndTimeUpResponce { IsTimeOver = [true, true] });
            }
        });

        Assert.Equal(giveUps, sent.Count(e => e == "hub send BattleGiveUpRequest"));
    }

    [Fact]
    public void ASelectionWithTimeLeftStartsTheAbandonedCountAgainAndAGiveUpIsSentOnce()
    {
        Open(BattleType.Arena);
        TurnBegin(1);
        Push(new TurnEndTimeUpResponce { IsTimeOver = [true, true] });
        TurnBegin(2);
        // The local player's own selection clears the one abandoned turn counted so far, so turns
        // 3 and 4 count 1 and 2 and the limit is reached on turn 4.
        Push(new SelectExecuteCardResponce { UserId = Me });

        var sent = After(() =>
        {
            foreach (var turn in new[] { 3, 4 })
            {
                TurnBegin(turn);
                Push(new TurnEndTimeUpResponce { IsTimeOver = [true, true] });
            }
            // The battle has already been given up by the count, so neither direct call may send a
            // second request.
            Driver.GiveUp();
            Driver.GiveUp();
        });

        // Narrowed to hub sends: interface events are ignored, but any other message to the hub
        // would fail the comparison.
        Assert.Equal(["hub send BattleGiveUpRequest"], sent.Where(e => e.StartsWith("hub send", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The local player sits on the player team, whose entry is the first. Time running out for the
    /// second entry alone shows the interface but submits no selection.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, true }, new[] { "OnUIShow" })]
    [InlineData(new[] { true, false }, new[] { "OnUIShow", "OnCardSelectEnd True" })]
    public void OnlyTheLocalPlayersOwnTimeUpSubmitsTheSelection(bool[] timeOver, string[] events)
    {
        Open(BattleType.Arena);
        TurnBegin(1);

        Assert.Equal(events, After(() => Push(new TurnEndTimeUpResponce { IsTimeOver = timeOver })));
    }

    [Theory]
    [InlineData(false, "hub send SelectExecuteCardRequest")]
    [InlineData(true, "host replay next")]
    public void TheSelectionIsSentOrInAReplayTheReplayStepsInstead(bool replay, string sent)
    {
        Open(BattleType.Arena);
        Manager.Replay.IsOn = replay;
        // The scripted server writes to the same Log as the hub, so the single expected entry also
        // proves that the other route was not taken.
        Manager.LocalServer = new Battle.ScriptedLocalServer(Log);

        var events = After(() => Driver.RequireExecuteCard([], 12f));

        Assert.Equal([sent], events);
    }

    /// <summary>
    /// Looked up anew at each read, because the modal opens some frames after the result arrives;
    /// null until then.
    /// </summary>
    private static ResultModalController? ResultModal => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);

    [Theory]
    [InlineData(eBattleUserResult.Win, "WinObjects")]
    [InlineData(eBattleUserResult.Lose, "LoseObjects")]
    public void TheResultOpensTheResultModalOfTheOutcomeAndItsTapGoesHome(eBattleUserResult mine, string shownGroup)
    {
        Open(BattleType.Demo);
        Push(new BattleEndResponce());

        // The opponent's win comes first in the list, so taking the first entry instead of
        // matching the user id would show the wrong outcome in the losing case.
        Arrive(new BattleResultResponce { PlayerResults = [new() { UserId = Me + 1, BattleResult = eBattleUserResult.Win }, new() { UserId = Me, BattleResult = mine }] });
        // Long enough for the fade-in to finish, which the alpha of 1 below depends on.
        Host.StepSeconds(1.5);

        var view = ResultModal!.PrefabScript!;
        var (shown, hidden) = shownGroup == "WinObjects" ? (view.WinObjects, view.LoseObjects) : (view.LoseObjects, view.WinObjects);
        Assert.All(shown, o => Assert.True(o.ActiveSelf));
        Assert.All(hidden, o => Assert.False(o.ActiveSelf));
        Assert.All(view.DrawObjects, o => Assert.False(o.ActiveSelf));
        Assert.True(view.AnimatorObject!.ActiveSelf);
        Assert.Equal(1f, view.CanvasGroup!.Alpha);
        Assert.Null(Dialog);
        Host.Tap(UITestScreen.Centre(view.TapScreenButton!.SceneObject));
        // Both conditions are needed: the battle scene must be gone and the move finished before
        // the current scene is read.
        Assert.True(Host.StepUntil(() => VlSceneManager.CurrentScene is not DuskwellScene<BattleSceneController> && !SceneUtil.IsMoveScene, 600));
        Assert.Equal(nameof(SceneHomeArena), VlSceneManager.CurrentScene!.GetType().Name);
    }

    /// <summary>
    /// None is an entry without an outcome; null leaves the local player's entry out altogether.
    /// Both must end in the same dialog.
    /// </summary>
    [Theory]
    [InlineData(eBattleUserResult.None)]
    [InlineData(null)]
    public void AResultWithoutTheLocalPlayersOutcomeShowsTheErrorDialogWhoseOkGoesHome(eBattleUserResult? mine)
    {
        Open(BattleType.Demo);
        Push(new BattleEndResponce());
        // The opponent's win is present in both cases and must not be mistaken for the local
        // player's result.
        var results = new List<BattleResultResponce.PlayerResult> { new() { UserId = Me + 1, BattleResult = eBattleUserResult.Win } };
        if (mine is { } result) results.Add(new BattleResultResponce.PlayerResult { UserId = Me, BattleResult = result });

        Arrive(new BattleResultResponce { PlayerResults = [.. results] });
        Host.StepSeconds(ClipSeconds);

        Assert.Null(ResultModal);
        var view = Dialog!.PrefabScript!;
        Assert.Equal(("Battle ended", "No result of yours."), (view.Title!.text, view.Message!.text));
        Host.Tap(UITestScreen.Centre(view.ButtonRight!));
        Assert.True(Host.StepUntil(() => VlSceneManager.CurrentScene is not DuskwellScene<BattleSceneController> && !SceneUtil.IsMoveScene, 600));
        Assert.Equal(nameof(SceneHomeArena), VlSceneManager.CurrentScene!.GetType().Name);
    }

    [Fact]
    public void ADrawnResultOpensTheInvalidMatchNoticeOverTheResultAfterItsFadeIn()
    {
        Open(BattleType.Demo);
        Push(new BattleEndResponce());

        Arrive(new BattleResultResponce { PlayerResults = [new() { UserId = Me, BattleResult = eBattleUserResult.DrawPenalty }] });
        // Half a second in, the fade is still running and no notice may be open; a second later it
        // must be.
        Host.StepSeconds(0.5);
        Assert.Null(Dialog);
        Host.StepSeconds(1.0);

        Assert.Equal(("Invalid match", "Your connection was cut."), (Dialog!.PrefabScript!.Title!.text, Dialog.PrefabScript.Message!.text));
        Assert.True(ResultModal!.PrefabScript!.TapScreenButton!.SceneObject.ActiveSelf);
        // A penalised draw shows the losing group beneath the notice.
        Assert.All(ResultModal.PrefabScript.LoseObjects, o => Assert.True(o.ActiveSelf));
        Assert.All(ResultModal.PrefabScript.WinObjects, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void ATutorialSavesItsFinishBeforeTheResultOpens()
    {
        Open(BattleType.Tutorial);
        Push(new BattleEndResponce());
        // Marks where the trace stands, so that requests made while the battle opened are not
        // counted below.
        var from = Trace.Count;

        Arrive(new BattleResultResponce { PlayerResults = [new() { UserId = Me, BattleResult = eBattleUserResult.Win }] });
        // Stepping one frame at a time and noting the modal when it first exists places its
        // opening in the trace in true order with the save's requests and answers.
        for (var frame = 0; frame < 600 && ResultModal is null; frame++)
        {
            Host.Step();
            if (ResultModal is not null) Note("result shown");
        }

        // Two requests, both answered, must precede the modal; a result opened during the save
        // would move its note forward.
        Assert.Equal(["request", "answer 0", "request", "answer 0", "result shown"], Trace[from..].Where(e => e is "request" or "result shown" || e.StartsWith("answer ", StringComparison.Ordinal)));
        Host.StepSeconds(1.5);
        Assert.All(ResultModal!.PrefabScript!.WinObjects, o => Assert.True(o.ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATutorialSaveThatFailsOrBreaksOffersTheTitleInsteadOfTheResult(bool breaks)
    {
        Open(BattleType.Tutorial);
        Push(new BattleEndResponce());
        // The save can throw or be answered with a failure. Both lead to the same dialog, and the
        // thrown case must also leave its message in the error log.
        if (breaks) Api.Breaks = new InvalidOperationException("the save broke");
        else Api.Fail(1);

        Arrive(new BattleResultResponce { PlayerResults = [new() { UserId = Me, BattleResult = eBattleUserResult.Win }] });
        Assert.True(Host.StepUntil(() => Dialog?.PrefabScript?.Title?.text == "TUTORIAL_SAVE_FAILED_TITLE", 600), "the title was not offered");

        Assert.Null(ResultModal);
        if (breaks) Assert.Contains(LogErrors, line => line.Contains("tutorial's finish could not be saved", StringComparison.Ordinal) && line.Contains("the save broke", StringComparison.Ordinal));
    }

    /// <summary>The result arrives as the connections deliver it: inside the engine's frame loop.</summary>
    private void Arrive(BattleResultResponce result) => _ = Host.Run(() =>
    {
        // Only hands the result over and completes at once. The modal or dialog opens in later
        // frames, so callers step the host before looking.
        Manager.OnBattleResult(result);
        return Task.CompletedTask;
    });

    protected override void TearDown()
    {
        base.TearDown();
    }
}
