/*
 * Drives the battle HUD's menus as a player would and checks both what they show and what they
 * send. Open brings up a battle of the wanted type, Press taps a button and steps one frame, and
 * SentStamps and Votes pick the matching requests out of all that the scripted hub was sent. Time
 * passes as the tests step the host, so cool-downs are measured in stepped seconds. The tests of
 * the following screen call the static BattleUiMenu.MoveNextScene and read the manager and the
 * current scene afterwards.
 */
using Quorin.Client.Tests.Api.Http;
using Quorin.Client.Tests.Battle;
using Quorin.Client.Tests.BattleScene;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>
/// The battle menu's stamps, the re-battle vote, the replay controls and the screen that follows a battle,
/// in the battle scene with its HUD; a loopback web server answers the partner's matchmaking.
/// </summary>
public sealed class BattleMenuTests : BattleSceneTest, IClassFixture<LoopbackHttpServer>
{
    /// <summary>
    /// The player's user id, saved by Open before the battle starts and given to the replay test's
    /// local server.
    /// </summary>
    private const long Me = 4242;

    private readonly LoopbackHttpServer _web;

    /// <summary>
    /// WithHud is set here because it has to be known before a test opens its battle. xUnit makes
    /// this class anew for each test but passes the same web server to all of them.
    /// </summary>
    public BattleMenuTests(LoopbackHttpServer web)
    {
        WithHud = true;
        _web = web;
        LoopbackWebSettings.Use(web);
    }

    /// <summary>
    /// Can be used only after Open, since it throws while there is no battle manager.
    /// </summary>
    private static BattleUI Hud => BattleManager.Instance!.BattleUI!;

    protected override void TearDown()
    {
        // The time scale is static and the replay test sets it to 0, 2 and 4, so it is put back to
        // keep a leftover from changing the pace of the next test.
        Time.TimeScale = 1f;
        base.TearDown();
    }

    [Fact]
    public void ASecondStampWithinTheCoolDownIsNotSentAndAModalOpenedMeanwhileIsDisabledUntilItEnds()
    {
        Open(BattleType.Arena_2v2);
        var stamps = Hud._stampMenu!;

        stamps.OpenStampMenu(eTeam.Player, true);
        StepFrames(2);
        Press(Modal(stamps).HelloButton);
        StepFrames(3);
        Assert.Null(stamps.OpenModal);
        Assert.Equal([(BattleStampRequest.Type.Hello, eTeam.Player, true)], SentStamps());

        Host.StepSeconds(2);
        stamps.OpenStampMenu(eTeam.Player, true);
        StepFrames(2);
        var view = Modal(stamps);
        Assert.All(view.StampButtons, button => Assert.False(button!.Interactable));
        // This tap on a disabled button must neither send a stamp nor start the cool-down again;
        // otherwise the buttons would still be locked at the last check.
        Press(view.NiceButton);
        Assert.Single(SentStamps());

        // About 2 + 2.8 = 4.8 seconds after the first stamp the lock still holds, and 0.4 later,
        // at about 5.2, it is gone. The few frames stepped between add a little to both.
        Host.StepSeconds(2.8);
        Assert.False(view.HelloButton!.Interactable);
        Host.StepSeconds(0.4);
        Assert.All(view.StampButtons, button => Assert.True(button!.Interactable));
        Press(view.NiceButton);
        Assert.Equal(2, SentStamps().Count);
    }

    [Fact]
    public void TheStampButtonClosesAnOpenStampModal()
    {
        Open(BattleType.Arena_2v2);
        var stamps = Hud._stampMenu!;
        stamps.OpenStampMenu(eTeam.Player, false);
        StepFrames(2);

        // The same call opens and closes: made while the modal is up, it takes it away. The modal
        // layer is looked at only after ClipSeconds, when the controller must be gone too.
        stamps.OpenStampMenu(eTeam.Player, false);
        Host.StepSeconds(ClipSeconds);

        Assert.Null(stamps.OpenModal);
        Assert.Null(VlSceneManager.GetController<StampModalController>(VlSceneLayer.Modal, false));
    }

    [Fact]
    public void TheVoteCountsBothPartnersAndASecondTapWithdrawsIt()
    {
        Open(BattleType.Arena_2v2);
        var vote = Hud._reBattle!;
        // A lock of one second is set so that the waits below can be chosen against it.
        vote._buttonCoolTime = 1f;
        vote.Setup(false, eTeam.Player);
        StepFrames(1);
        Assert.Equal(("[0/2]", BattleUiReBattle.NoneColor), Counter(vote));

        Press(vote._reBattleButton);
        Assert.Equal(("[1/2]", BattleUiReBattle.VotedColor), Counter(vote));
        Assert.Equal(BattleUiReBattle.RequestKey, vote._reBattleText!.text);
        Assert.True(vote._reBattleTextCtr!.ActiveSelf);
        Assert.False(vote._reBattleButton!.Interactable);

        // Nothing is called on the vote: it finds the partner's flag in the manager by itself
        // within the next frame.
        Manager.AllyReserveReBattle = true;
        StepFrames(1);
        Assert.Equal("[2/2]", Counter(vote).Text);
        // The 2.1 seconds outlast both the message and the one-second lock, so the next tap is
        // accepted.
        Host.StepSeconds(2.1);
        Assert.False(vote._reBattleTextCtr.ActiveSelf);

        // The first tap withdraws the vote and locks the button again; the second comes a frame
        // later, inside the lock, and is ignored. That makes two requests in all, not three, and
        // the partner's vote alone keeps the counter at one.
        Press(vote._reBattleButton);
        Press(vote._reBattleButton);
        Assert.Equal([(true, eTeam.Player, false), (false, eTeam.Player, false)], Votes());
        Assert.False(Manager.CasterReserveReBattle);
        Assert.Equal("[1/2]", Counter(vote).Text);
    }

    [Fact]
    public void APartnersVoteAloneShowsOneOfTwoWithThePartnersMessageAndALockOfNothingOpensAtOnce()
    {
        Open(BattleType.Arena_2v2);
        var vote = Hud._reBattle!;
        vote._buttonCoolTime = 0f;

        Manager.AllyReserveReBattle = true;
        StepFrames(1);
        Assert.Equal("[1/2]", Counter(vote).Text);
        Assert.True(vote._reBattleTextCtr!.ActiveSelf);

        // With a cool time of zero the button is open again after the one frame that Press steps.
        Press(vote._reBattleButton);
        Assert.True(vote._reBattleButton!.Interactable);
    }

    [Fact]
    public void SpeedStepsTwoFourOneAndAPauseStopsTheRightClock()
    {
        Open(BattleType.Replay);
        var server = new ScriptedLocalServer(Log);
        // The scripted server's connect finishes before it returns, so its task can be dropped.
        _ = server.ConnectAsync(Me, 0, 0, "", null, null, null, null, null, 0);
        Manager.LocalServer = server;
        var replay = Hud._replay!;
        replay.Initialize();

        // Each step records the label and the real time scale together, as the two must change as
        // a pair.
        var shown = new List<(string, float)>();
        for (var i = 0; i < 3; i++)
        {
            replay.NextSpeed();
            shown.Add((replay._speedText!.text, Time.TimeScale));
        }
        Assert.Equal([("×2", 2f), ("×4", 4f), ("×1", 1f)], shown);

        // A pause during the card selection stops the room's timer and leaves time running.
        replay.NextSpeed();
        // The speed is 2 at this point. Pausing drops the scale to 1 while the server's timer is
        // stopped, and resuming brings back 2.
        replay.TogglePause();
        Assert.Equal((1f, true), (Time.TimeScale, server.IsTimerStop));
        replay.TogglePause();
        Assert.Equal((2f, false), (Time.TimeScale, server.IsTimerStop));

        // A pause while the actions play stops time, through a speed change too.
        replay.OnTurnEnd();
        // After OnTurnEnd the pause sets the scale to 0. The speed change then moves the label
        // from ×2 to ×4 but must leave the scale at 0, or the pause would be broken.
        replay.TogglePause();
        replay.NextSpeed();
        Assert.Equal((0f, "×4"), (Time.TimeScale, replay._speedText!.text));

        // The reset ends the pause and returns to scale 1, although ×4 was the last speed chosen.
        replay.TimeStopReset();
        Assert.Equal((1f, false, false), (Time.TimeScale, replay.IsTimeStop, server.IsTimerStop));
    }

    /// <summary>
    /// Columns: a label, the battle type, whether both partners voted, the re-battle room, the
    /// scene expected next and whether the callback must have run. The two 2v2 rows both have a
    /// room, so only the votes send the second one to matching.
    /// </summary>
    public static TheoryData<string, BattleType, bool, string, string, bool> NextScenes => new()
    {
        { "arena", BattleType.Arena, false, "", nameof(SceneTagBattle), false },
        { "2v2 arena without a passed vote", BattleType.Arena_2v2, false, "room1", nameof(SceneTagBattle), false },
        { "2v2 arena, passed vote, host", BattleType.Arena_2v2, true, "room1", nameof(SceneTagMatching), false },
        { "free battle", BattleType.FreeHost, false, "", nameof(SceneHomeArena), true },
        { "fighting road", BattleType.FightingRoad, false, "", nameof(SceneFightingRoad), true },
        { "quest", BattleType.QuestBattle, false, "", nameof(SceneQuestBattle), true },
        { "demo", BattleType.Demo, false, "", nameof(SceneHomeArena), true },
        { "championship free battle", BattleType.ChampionshipFreeClient, false, "", nameof(SceneHomeArena), false },
        { "championship", BattleType.Championship, false, "", nameof(SceneHomeArena), false },
    };

    /// <summary>
    /// No battle is opened, as the choice depends only on the manager's state. The player is the
    /// host in each row, so the passed vote needs no answer from the web server.
    /// </summary>
    [Theory]
    [MemberData(nameof(NextScenes))]
    public void TheScreenAfterABattleFollowsItsTypeAndVotes(string battle, BattleType type, bool bothVoted, string room, string scene, bool calledBack)
    {
        Manager.BattleType = type;
        Manager.TagBattleReBattleRoomId = room;
        Manager.TagBattleReBattleNodeId = "node1";
        Manager.IsReBattleHost = true;
        Manager.CasterReserveReBattle = Manager.AllyReserveReBattle = bothVoted;
        var called = false;

        BattleUiMenu.MoveNextScene(() => called = true);
        Host.StepSeconds(3);

        // The label is compared with itself so that a failure names its row.
        Assert.Equal((battle, scene, calledBack), (battle, VlSceneManager.CurrentScene?.GetType().Name, called));
        // A passed vote is used up by the move, so both flags must be cleared and can't count for
        // the next battle.
        if (bothVoted) Assert.Equal((false, false), (Manager.CasterReserveReBattle, Manager.AllyReserveReBattle));
        if (type is BattleType.FreeHost or BattleType.ChampionshipFreeClient) Assert.True(Manager.IsBackHomeFromFreeBattle);
    }

    [Fact]
    public void APassedVotesPartnerAsksForTheHostsRoomAndMovesToTagMatchingWithItsNode()
    {
        _web.AnswerInTurn(LoopbackWebSettings.Match(new MatchData("node9", "room7", 0, 0, 0, 0, 0, false, false, 0, 0)));
        Manager.BattleType = BattleType.Arena_2v2;
        (Manager.TagBattleReBattleRoomId, Manager.IsReBattleHost, Manager.CasterReserveReBattle, Manager.AllyReserveReBattle) = ("room7", false, true, true);

        // In the engine's context, as the menu's button runs it, so that the answer resumes in the frame loop.
        Host.Engine.Invoke(() => BattleUiMenu.MoveNextScene(null));
        // The answer comes over a real loopback connection, so the test waits for the node id to
        // arrive instead of stepping a fixed time.
        Assert.True(Host.StepUntil(() => Manager.FreeBattleNodeId == "node9", TimeSpan.FromSeconds(10)));
        Host.StepSeconds(3);

        var asked = Assert.Single(_web.Requests);
        Assert.Equal("/v1/tagmatematch", asked.Path);
        Assert.Equal(["battleType=" + (int)BattleType.TeamLobbyMateMatchClient, "freeRoomId=room7"],
            asked.Form.Where(f => f.Name is "battleType" or "freeRoomId").Select(f => f.Name + "=" + f.Value));
        // The guest turns from a 2v2 arena player into a lobby client: the room id ends up in
        // FreeBattleRoomId, the node comes from the answer, and the re-battle room id is emptied.
        Assert.Equal((BattleType.TeamLobbyMateMatchClient, "room7", "node9", true), (Manager.BattleType, Manager.FreeBattleRoomId, Manager.FreeBattleNodeId, Manager.ReBattleMode));
        Assert.Equal(nameof(SceneTagMatching), VlSceneManager.CurrentScene?.GetType().Name);
        Assert.Equal("", Manager.TagBattleReBattleRoomId);
    }

    /// <summary>
    /// Letters, digits, hyphen and underscore pass; an empty id, dots with a slash, and a space do
    /// not.
    /// </summary>
    [Theory]
    [InlineData("abc-123_X", true)]
    [InlineData("", false)]
    [InlineData("../room", false)]
    [InlineData("room id", false)]
    public void APeersRoomIdIsUsedOnlyWhenWellFormed(string roomId, bool used) => Assert.Equal(used, MatchUtil.IsWellFormedRoomId(roomId));

    /// <summary>
    /// The user id is saved first so that it is in place when the battle opens. The sprites come
    /// last because the HUD exists only then; there are four, for stages 0 to 3.
    /// </summary>
    private void Open(BattleType type)
    {
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, Me, immediate: true);
        OpenBattle(type);
        StepFrames(3);
        Hud._specialPoint!._fillSprites = [.. Enumerable.Range(0, 4).Select(stage => new Sprite(new Texture2D(2, 2, "stage" + stage)))];
    }

    /// <summary>
    /// Throws when no modal is open, so callers step two frames after opening the menu.
    /// </summary>
    private static StampModal Modal(BattleUiStampMenu stamps) => stamps.OpenModal!.PrefabScript!;

    /// <summary>A tap on the button, which a button that is not interactable ignores.</summary>
    private void Press(vlButton? button)
    {
        // The event needs the scene's EventSystem, so a battle must be open. The frame afterwards
        // lets texts and locks follow the tap.
        button!.OnPointerClick(new Quorin.Engine.EventSystems.PointerEventData(EngineObject.FindObjectOfType<Quorin.Engine.EventSystems.EventSystem>()!));
        StepFrames(1);
    }

    /// <summary>
    /// Lists the stamps of the whole test in sending order, so counts include earlier ones.
    /// </summary>
    private List<(BattleStampRequest.Type, eTeam, bool)> SentStamps() => [.. Hub.Sent.OfType<BattleStampRequest>().Select(s => (s.MessageType, s.Team, s.IsSecondPlayerIn2v2))];

    /// <summary>
    /// The first value is true for a vote cast and false for one withdrawn.
    /// </summary>
    private List<(bool, eTeam, bool)> Votes() => [.. Hub.Sent.OfType<ReBattleRequest>().Select(v => (v.ReBattleState, v.Team, v.IsSecondPlayerIn2v2))];

    private static (string Text, Color Colour) Counter(BattleUiReBattle vote) => (vote._reBattleNumber!.text, vote._reBattleNumber.Label.Color);
}
