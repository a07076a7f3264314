/*
 * Plays the server's side of tag matching and checks what the screen sends, shows and leaves
 * behind. Matchmaking goes over real HTTP to a loopback server that returns the current answer,
 * while room messages are pushed by hand through a scripted hub. Enter brings a screen up to its
 * first room answer; the tests then push member lists, cancels or heartbeats and step the virtual
 * clock in tenths of a second. Real and virtual time run side by side, so waits for the web server
 * must not let virtual deadlines pass unless that is the point.
 */
using Quorin.Client.Tests.Api.Http;
using Quorin.Client.Tests.Battle;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using RoomPhase = Velloran.Quorin.Api.BattleStreaming.Shared.BattleLogic.Phase;

namespace Quorin.Client.Tests.TagMatching;

/// <summary>
/// The tag matching screen over a scripted room on the virtual clock, asking a loopback web server
/// for its rooms: lobbies, the battle room's computer seats, completion, cancel, rematch and the free
/// host's recruit slots.
/// </summary>
public sealed class TagMatchingScreenTests : IClassFixture<LoopbackHttpServer>, IDisposable
{
    private const long Me = 4242;
    private const long Mate = 77;
    private const int PresetGroup = 8;

    /// <summary>How long a request that must not come is waited for.</summary>
    private static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// Tells the two matchmaking calls apart by path. Other requests, such as the exclude request
    /// of a cancel, are missing here and so do not count in WebMatches.
    /// </summary>
    private static readonly Dictionary<string, MatchComponent.MatchType> MatchPaths = new()
    {
        ["/v1/tagmatematch"] = MatchComponent.MatchType.TagMateMatch,
        ["/v1/tagbattlematch"] = MatchComponent.MatchType.TagBattleMatch,
    };

    private readonly LoopbackHttpServer _web;
    private readonly BattleConnectionScope _scope = new(Tables);
    /// <summary>
    /// Stays null in a test that only asks for a scene move, which is why Dispose checks it.
    /// </summary>
    private TagMatchingViewController _screen = null!;
    /// <summary>
    /// Both deck groups are 0 here, so no computers are seated unless a test sets them. Tests
    /// change the answer before they enter the room.
    /// </summary>
    private MatchData _answer = new("node5", "BATTLE", 0, 0, 0, 0, 0, false, false, 0, 0);

    public TagMatchingScreenTests(LoopbackHttpServer web)
    {
        // The signed-in user gets the id that Own() puts into its profiles, so the room's member
        // lists contain this player.
        UserDataManager.Ins.Status.UpdateData(new ProtoUserStatus { UserId = Me });
        _web = web;
        LoopbackWebSettings.Use(web);
        // Every matchmaking request (and the exclude request of a cancel) is answered with the current answer.
        web.Answer = _ => Task.FromResult(LoopbackWebSettings.Match(_answer));
    }

    /// <summary>
    /// Builds the tables from the shared deck tables without the first, plus rows of its own. Both
    /// groups use deck 50, so the two computers can be told apart only by name, icon and group. The
    /// cosmetics row leaves the profile icon out, which the ghost test relies on.
    /// </summary>
    private static Array[] Tables =>
    [
        .. DeckTables.All.Skip(1),
        new[]
        {
            Row<DeckSettingGroupMaster>(DeckTables.ArenaGroup, ("DeckGroupId", 50), ("NameJp", "CPU_FIVE_JP"), ("NameEn", "CPU_FIVE_EN"), ("ProfileIconId", 31)),
            Row<DeckSettingGroupMaster>(PresetGroup, ("DeckGroupId", 50), ("NameJp", "CPU_EIGHT_JP"), ("NameEn", "CPU_EIGHT_EN"), ("ProfileIconId", 32)),
        },
        new[]
        {
            Row<CpuCosmePresetMaster>(1, ("ArenaClassId", 0), ("ProfileBgId", 7), ("ProfileBadgeId1", 4), ("ProfileBadgeId2", 5), ("ProfileBadgeId3", 6)),
        },
    ];

    private BattleLogicManager Manager => _scope.Manager;

    public void Dispose()
    {
        // The screen is destroyed on the engine while the scope is still up. The time out and the
        // user status are static or shared state that would otherwise reach the next test, and the
        // scope goes last because the screen's removal needs it.
        _scope.Do(() => _screen?.Destroy(true));
        SceneUtil.ForceClearScene();
        SystemSettings.ReMatchTimeOut = 10000;
        UserDataManager.Ins.Status.UpdateData(new ProtoUserStatus());
        _scope.Dispose();
    }

    /// <summary>
    /// The order of the lobby list decides the roles: the first player listed asks the web server
    /// for a battle room and passes it on to the hub. Here that is the player, so a tag battle
    /// match follows the mate match, and the hub gets the node and room of the current answer.
    /// </summary>
    [Fact]
    public void InAFullLobbyOnlyTheFirstAsksForTheBattleRoom()
    {
        Enter(BattleType.LobbyMateMatch);
        Lobby(Own(), Other(Mate));
        StepTenths(2);
        _scope.RunUntil(() => _scope.Hub.Sent.OfType<TagBattleRoomInfoRequest>().Any());
        Assert.Equal([MatchComponent.MatchType.TagMateMatch, MatchComponent.MatchType.TagBattleMatch], WebMatches);
        var info = Assert.Single(_scope.Hub.Sent.OfType<TagBattleRoomInfoRequest>());
        Assert.Equal(("node5", "BATTLE"), (info.NodeId, info.RoomId));
        Assert.Equal(BattleType.Arena_2v2, Manager.BattleType);
        // The lobby lists its members again: no second request.
        Lobby(Own(), Other(Mate));
        StepTenths(2);
        // A request that must not come cannot be waited for by condition, so frames run for the
        // short quiet time and the condition has to stay false.
        Assert.False(ComesTrueSoon(() => WebMatches.Count > 2 || _scope.Hub.Sent.OfType<TagBattleRoomInfoRequest>().Count() > 1));
        Assert.Single(_scope.Hub.Sent.OfType<TagBattleRoomInfoRequest>());
    }

    /// <summary>
    /// Listed second, the player asks for nothing and waits for the room to be announced. The
    /// announcement comes after about five seconds, and the frames after the join carry the total
    /// past eleven, so a watch left running would have shown the home dialog by then.
    /// </summary>
    [Fact]
    public void TheSecondLobbyPlayersTenSecondWatchEndsAtTheBattleRoomJoin()
    {
        var view = Enter(BattleType.LobbyMateMatch);
        Lobby(Other(Mate), Own());
        // The player stands on slot 0 and the mate on 1 though the mate is listed first.
        StepTenths(2);
        Assert.Equal([Me, Mate], view.MyPlayerStatusViews.Select(p => p.UserId));
        Assert.Empty(_scope.Hub.Sent.OfType<TagBattleRoomInfoRequest>());
        StepTenths(50);
        _scope.Push(new TagBattleRoomInfoResponce { NodeId = "node6", RoomId = "PAIRROOM" });
        // The left lobby's connection handing the announcement on again changes nothing.
        _scope.Push(new TagBattleRoomInfoResponce { NodeId = "node6", RoomId = "PAIRROOM" });
        StepTenths(2);
        JoinNewRoom();
        Join(Own(eTeam.Player, second: true), Other(Mate, eTeam.Player));
        // Announced a third time, now after the join. Two hubs in all, the lobby's and the battle
        // room's, show that none of the repeats opened another connection.
        _scope.Push(new TagBattleRoomInfoResponce { NodeId = "node6", RoomId = "PAIRROOM" });
        StepTenths(60);
        Assert.DoesNotContain(_scope.Trace, line => line.StartsWith("dialog home", StringComparison.Ordinal));
        Assert.Equal(("node6", "PAIRROOM"), (_scope.Hub.Connected!.Value.NodeId, _scope.Hub.Connected.Value.RoomId));
        Assert.Equal(2, _scope.Hubs.Count);
        Assert.NotEqual(BattleLogicManager.Phase.Non, Manager.CurrentPhase);
    }

    /// <summary>
    /// Runs for both roles in the lobby. The announcement comes at about 4.5 seconds and the join
    /// is still open at 5.5, so the five-second check falls in the middle of the move and must not
    /// send the player home.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMoveToTheBattleRoomStillUnderWayAtTheFiveSecondCheckGoesOn(bool first)
    {
        Enter(BattleType.LobbyMateMatch);
        if (first) Lobby(Own(), Other(Mate));
        else Lobby(Other(Mate), Own());
        StepTenths(45);
        _scope.Push(new TagBattleRoomInfoResponce { NodeId = "node6", RoomId = "PAIRROOM" });
        // The battle room answers the join only after the check's five seconds.
        StepTenths(10);
        // The second hub shows that the move has begun before its join is answered.
        Assert.Equal(2, _scope.Hubs.Count);
        JoinNewRoom();
        Join(Own(eTeam.Player, second: !first), Other(Mate, eTeam.Player, second: first));
        StepTenths(2);
        Assert.DoesNotContain(_scope.Trace, line => line.StartsWith("dialog home", StringComparison.Ordinal));
        Assert.Equal(("node6", "PAIRROOM"), (_scope.Hub.Connected!.Value.NodeId, _scope.Hub.Connected.Value.RoomId));
        Assert.NotEqual(BattleLogicManager.Phase.Non, Manager.CurrentPhase);
    }

    [Fact]
    public void WithoutTheBattleRoomTheSecondLobbyPlayerGivesUpAfterTenSeconds()
    {
        Enter(BattleType.LobbyMateMatch);
        Lobby(Other(Mate), Own());
        // 9.9 seconds stay quiet and 10.1 bring the dialog, so the limit is held from both sides.
        StepTenths(99);
        Assert.DoesNotContain(_scope.Trace, line => line.StartsWith("dialog home", StringComparison.Ordinal));
        StepTenths(2);
        Assert.Contains(_scope.Trace, line => line.StartsWith("dialog home", StringComparison.Ordinal) && line.Contains("BATTLE_SEVER_DRAW_RESULT_ERROR", StringComparison.Ordinal));
    }

    /// <summary>
    /// Korean stands for a language without a name column of its own and gets the English names.
    /// </summary>
    [Theory]
    [InlineData(LanguageModel.LanguageType.Japanese, "CPU_FIVE_JP", "CPU_EIGHT_JP")]
    [InlineData(LanguageModel.LanguageType.English, "CPU_FIVE_EN", "CPU_EIGHT_EN")]
    [InlineData(LanguageModel.LanguageType.Korean, "CPU_FIVE_EN", "CPU_EIGHT_EN")]
    public void TheHostWithItsMateAndTwoDeckGroupsSeatsTwoPresetComputersOnce(LanguageModel.LanguageType language, string first, string second)
    {
        // Replaced before the screen exists, so the names are built in this language from the
        // start.
        GameServices.Install(GameServices.Current with { Language = () => language });
        _answer = _answer with { deckGroupId = DeckTables.ArenaGroup, deckGroupId2 = PresetGroup, trophyRate1 = 900, trophyRate2 = 950 };
        EnterBattleRoom();
        Join(Own(eTeam.Player), Other(Mate, eTeam.Player, second: true));
        StepTenths(2);
        var request = Assert.Single(_scope.Hub.Sent.OfType<TagCpuJoinRequest>());
        // The computers take the fixed user ids 1 and 2 on the enemy team, the second one in the
        // second seat. Name and icon come from the group rows, and the trophies from the two rates
        // in the match answer, each matched by position.
        var profiles = request.JoinDataList!.Select(d => d.CpuJoinRequest!.UserProfile!).ToList();
        Assert.Equal([1L, 2L], profiles.Select(p => p.UserId));
        Assert.All(profiles, p => Assert.Equal(eTeam.Enemy, p.Team));
        Assert.Equal([false, true], profiles.Select(p => p.IsSecondPlayerIn2v2));
        Assert.Equal([first, second], profiles.Select(p => p.UserName));
        Assert.Equal([31, 32], profiles.Select(p => p.ProfileIconId));
        Assert.Equal([900, 950], profiles.Select(p => p.TrophyNum));
        Assert.Equal([DeckTables.ArenaGroup, PresetGroup], request.JoinDataList!.Select(d => d.DeckGroupId));
        Assert.All(request.JoinDataList!, d => Assert.Equal(2, d.CpuJoinRequest!.BattleDeck!.Formations!.Length));
        Assert.True(_screen.IsHost);
        // A repeated join builds and sends nothing more.
        Join(Own(eTeam.Player), Other(Mate, eTeam.Player, second: true));
        StepTenths(2);
        Assert.Single(_scope.Hub.Sent.OfType<TagCpuJoinRequest>());
    }

    /// <summary>
    /// Only the first computer is a ghost, so the game API is asked once. Its cosmetics come from
    /// the preset row and not from the group, whose icon is 31; the row names no icon, so icon 1 is
    /// used.
    /// </summary>
    [Fact]
    public void AGhostComputerTakesThePresetCosmeticsAndIconOneForAPresetIconOfNone()
    {
        _answer = _answer with { deckGroupId = DeckTables.ArenaGroup, deckGroupId2 = PresetGroup, isGhostCpu1 = true };
        EnterBattleRoom();
        Join(Own(eTeam.Player), Other(Mate, eTeam.Player, second: true));
        StepTenths(2);
        var request = Assert.Single(_scope.Hub.Sent.OfType<TagCpuJoinRequest>());
        var ghost = request.JoinDataList![0];
        Assert.True(ghost.IsGhost);
        Assert.Equal("ghost", ghost.CpuJoinRequest!.UserProfile!.UserName);
        Assert.Equal(1, ghost.CpuJoinRequest.UserProfile.ProfileIconId);
        Assert.Equal(7, ghost.CpuJoinRequest.UserProfile.ProfileBgId);
        Assert.Equal([4, 5, 6], ghost.CpuJoinRequest.UserProfile.ProfileBadgeId!);
        Assert.Equal(["api arena ghost"], _scope.Trace.Where(l => l.StartsWith("api", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The second computer's ghost deck fails while the first needs none. Still neither is sent,
    /// since the two go out in one request, and the phase falls back to Non because the room is
    /// left.
    /// </summary>
    [Fact]
    public void AFailedGhostDeckLeavesTheRoomAndSendsNoComputers()
    {
        _scope.Api.Succeeds = false;
        _answer = _answer with { deckGroupId = DeckTables.ArenaGroup, deckGroupId2 = PresetGroup, isGhostCpu2 = true };
        EnterBattleRoom();
        Join(Own(eTeam.Player), Other(Mate, eTeam.Player, second: true));
        StepTenths(5);
        Assert.Empty(_scope.Hub.Sent.OfType<TagCpuJoinRequest>());
        Assert.Equal(BattleLogicManager.Phase.Non, Manager.CurrentPhase);
    }

    [Fact]
    public void WithADeckGroupOfNoneTheHostWaitsForRealOpponents()
    {
        // Only the first group is set and the second stays 0. One usable group is not enough to
        // seat computers, so the enemy side goes on showing that it is matching.
        _answer = _answer with { deckGroupId = DeckTables.ArenaGroup };
        var view = EnterBattleRoom();
        Join(Own(eTeam.Player), Other(Mate, eTeam.Player, second: true));
        StepTenths(2);
        Assert.Empty(_scope.Hub.Sent.OfType<TagCpuJoinRequest>());
        Assert.True(view.EnemyMatchingParent!.ActiveSelf);
    }

    /// <summary>
    /// The repeated list at the start must not start the wait again or double the ready message.
    /// Nothing is sent after 3.3 seconds, one message after 3.5, and none in the two seconds that
    /// follow.
    /// </summary>
    [Fact]
    public void AFullRoomCompletesOnceAndSaysReadyOnceAtThreePointFourSeconds()
    {
        var view = EnterBattleRoom();
        Join(Own(eTeam.Player), Other(Mate, eTeam.Player, second: true), Other(1, eTeam.Enemy), Other(2, eTeam.Enemy, second: true));
        Join(Own(eTeam.Player), Other(Mate, eTeam.Player, second: true), Other(1, eTeam.Enemy), Other(2, eTeam.Enemy, second: true));
        Assert.True(view.LoadingGauge.Base!.ActiveSelf);
        Assert.All(view.MyPlayerStatusViews.Concat(view.EnemyPlayerStatusViews), p => Assert.True(p.SceneObject.ActiveSelf));
        StepTenths(33);
        Assert.Empty(Ready());
        StepTenths(2);
        Assert.Single(Ready());
        StepTenths(20);
        Assert.Single(Ready());
        // An answer that is not complete leaves the scene alone. The complete answer comes twice,
        // and the second must not ask for a move while one is under way, which would be logged as
        // an error.
        _scope.Push(new MatchingReadyResponce { IsComp = false });
        Assert.False(SceneUtil.IsMoveScene);
        _scope.Push(new MatchingReadyResponce { IsComp = true });
        _scope.Push(new MatchingReadyResponce { IsComp = true });
        Assert.Equal("Battle", SceneUtil.MovingTo!.EngineSceneName);
        Assert.DoesNotContain(_scope.Errors, line => line.Contains("遷移中", StringComparison.Ordinal));
    }

    /// <summary>
    /// An accepted cancel waits 3 seconds and moves to a scene chosen by battle type; a refused one
    /// waits 10 seconds and ends in the home dialog, so its scene is null.
    /// </summary>
    [Theory]
    [InlineData(BattleType.LobbyMateMatch, true, 3000, typeof(SceneTagBattle))]
    [InlineData(BattleType.FreeHost_2v2, true, 3000, typeof(SceneHomeArena))]
    [InlineData(BattleType.LimitedFreeClient2_2v2, true, 3000, typeof(SceneHomeArena))]
    [InlineData(BattleType.LobbyMateMatch, false, 10000, null)]
    public void AnOwnCancelLeavesAfterItsWait(BattleType type, bool accepted, int milliseconds, Type? scene)
    {
        // The scene moved to asks the game API at once; a failed call there would drop the move in its frame.
        _scope.LeaveGameApiUnanswered();
        Manager.FreeBattleNodeId = "node9";
        Manager.FreeBattleRoomId = "ROOM66";
        Enter(type);
        // Pressed twice, and six seconds pass before the answer, yet only one request may go out.
        _scope.Do(_screen.MatchingCancelButton);
        _scope.Do(_screen.MatchingCancelButton);
        WaitForTheCancel();
        StepTenths(60);
        Assert.Single(_scope.Hub.Sent.OfType<MatchingCancelRequest>());
        _scope.Push(new MatchingCancelResponce { Success = accepted, LeaveUserId = Me });
        // Stops a tenth short of the wait: 3000 / 100 - 1 gives 29 steps, or 2.9 seconds, at which
        // point the cancel must still be running and the room still held.
        StepTenths(milliseconds / 100 - 1);
        Assert.True(_screen.IsCancelling);
        Assert.NotEqual(BattleLogicManager.Phase.Non, Manager.CurrentPhase);
        VlPkg.UISystem.IVlScene? moved = null;
        // The wait starts a frame after the answer and ends at the first frame past it; the clock's
        // sum of tenths may fall just short of a whole second, which costs one frame more.
        for (var i = 0; i < 4; i++)
        {
            StepTenths(1);
            // The first target seen is kept, because the move may be over before the loop ends.
            moved ??= SceneUtil.MovingTo;
        }
        Assert.False(_screen.IsCancelling);
        Assert.Equal(BattleLogicManager.Phase.Non, Manager.CurrentPhase);
        if (scene is not null) Assert.IsType(scene, moved);
        else Assert.Contains(_scope.Trace, line => line.StartsWith("dialog home", StringComparison.Ordinal) && line.Contains("BATTLE_SEVER_DRAW_RESULT_ERROR", StringComparison.Ordinal));
        Assert.Equal(scene == typeof(SceneHomeArena), Manager.IsBackHomeFromFreeBattle);
    }

    [Fact]
    public void TheHostRematchesAtTheFirstMatchingHeartbeatAfterTheTimeOutWithTheNextRequestCountingOneMore()
    {
        // Counted in seconds. Dispose puts the usual value back.
        SystemSettings.ReMatchTimeOut = 4;
        EnterBattleRoom();
        Join(Own(eTeam.Player), Other(Mate, eTeam.Player, second: true));
        StepTenths(38);
        // This heartbeat comes just before the four seconds are up and must do nothing; the one
        // after them starts the cancel. The time out is therefore tested by a matching heartbeat
        // on either side.
        _scope.Push(new HeartbeatResponce { Phase = RoomPhase.Matching });
        StepTenths(1);
        Assert.Empty(_scope.Hub.Sent.OfType<MatchingCancelRequest>());
        StepTenths(3);
        _scope.Push(new HeartbeatResponce { Phase = RoomPhase.Matching });
        WaitForTheCancel();
        StepTenths(60);
        var cancel = Assert.Single(_scope.Hub.Sent.OfType<MatchingCancelRequest>());
        Assert.True(cancel.IsRematch);
        Assert.Equal(TagMatchingViewController.ReMatchState.DoReMatch, _screen.CurrentReMatchState);
        // The cancel carries the rematch mark, so its acceptance leads to a new search after three
        // seconds and not to another scene. 31 steps reach just past that wait, and the web
        // server's answer then arrives in real time.
        _scope.Push(new MatchingCancelResponce { Success = true, IsRematch = true, LeaveUserId = Me });
        StepTenths(31);
        _scope.RunUntil(() => _scope.Hub.Sent.OfType<TagBattleRoomInfoRequest>().Any());
        Assert.Equal(1, Manager.ReMatchCount);
        Assert.Equal(MatchComponent.MatchType.TagBattleMatch, WebMatches[^1]);
        Assert.Single(_scope.Hub.Sent.OfType<TagBattleRoomInfoRequest>());
    }

    [Fact]
    public void AnExcludeRequestStillUnansweredPastItsDeadlineDoesNotHoldBackTheRematch()
    {
        // Completing this source in the cleanup must not run the server's continuation on the
        // test's own thread, so continuations are made asynchronous.
        var held = new TaskCompletionSource<HttpAnswer>(TaskCreationOptions.RunContinuationsAsynchronously);
        _web.Answer = request => request.Path == "/v1/excludetagmatchtarget" ? held.Task : Task.FromResult(LoopbackWebSettings.Match(_answer));
        try
        {
            EnterBattleRoom();
            Join(Own(eTeam.Player), Other(Mate, eTeam.Player, second: true));
            _scope.Do(_screen.OnReMatchingCallBack);
            // Waits until the server really holds the request; only then does the deadline of an
            // unanswered request get tested.
            Assert.True(_scope.Host.StepUntil(() => _web.Requests.Any(r => r.Path == "/v1/excludetagmatchtarget"), TimeSpan.FromSeconds(10)));
            // The exclude's deadline passes while its answer is held.
            StepTenths(60);
            Assert.Single(_scope.Hub.Sent.OfType<MatchingCancelRequest>());
            _scope.Push(new MatchingCancelResponce { Success = true, IsRematch = true, LeaveUserId = Me });
            StepTenths(31);
            _scope.RunUntil(() => _scope.Hub.Sent.OfType<TagBattleRoomInfoRequest>().Any());
            Assert.Equal(MatchComponent.MatchType.TagBattleMatch, WebMatches[^1]);
        }
        finally
        {
            // Lets the held request finish even when an assertion failed, so the shared server is
            // not left waiting on it.
            held.TrySetResult(HttpAnswer.Ok(""));
        }
    }

    /// <summary>
    /// A seat id is the room id with a digit added: ROOM66 gives 1 to 3 for a free host and 4 to 6
    /// for a limited one, in the order mate, first opponent, second opponent.
    /// </summary>
    [Theory]
    [InlineData(BattleType.FreeHost_2v2, "ROOM661", "ROOM662", "ROOM663")]
    [InlineData(BattleType.LimitedFreeHost_2v2, "ROOM664", "ROOM665", "ROOM666")]
    public void AFreeHostsRecruitSlotsShowTheSeatIdsWithTheMateMessageOnTheFirstOnly(BattleType type, string mate, string first, string second)
    {
        _answer = _answer with { roomId = "ROOM66" };
        var view = Enter(type);
        // Slot 0 on the player's side is the host's own seat, so only slot 1 there is open to
        // recruit.
        var slots = new[] { view.PlayerRecruitViews[1]!, view.EnemyRecruitViews[0]!, view.EnemyRecruitViews[1]! };
        Assert.Equal([mate, first, second], slots.Select(s => s.BattleIDNumberText!.Label.Text));
        Assert.Equal([TagMatchingRecruitView.MateFreeMessage, TagMatchingRecruitView.OpponentMessage, TagMatchingRecruitView.OpponentMessage],
            slots.Select(s => s.MessageText!.Label.Text));
        Assert.All(slots, s => Assert.True(s.ViewParent!.ActiveSelf));
        Assert.False(view.PlayerRecruitViews[1]!.CancelButton!.SceneObject.ActiveSelf);
        Assert.True(view.ChatButton!.SceneObject.ActiveSelf);
        Assert.True(view.FriendMatchingParent!.ActiveSelf);
    }

    [Fact]
    public void AGuestWhoCancelsAFreeHostsRoomLeavesItsSeatWhoseRecruitSlotReturnsASecondLaterWithItsId()
    {
        _answer = _answer with { roomId = "ROOM66" };
        var view = Enter(BattleType.FreeHost_2v2);
        Join(Own(eTeam.Player), Other(Mate, eTeam.Enemy));
        StepTenths(2);
        var slot = view.EnemyRecruitViews[0]!;
        Assert.False(slot.ViewParent!.ActiveSelf);
        Assert.Equal(Mate, view.EnemyPlayerStatusViews[0].UserId);

        // The leaving id is the guest's and not the player's, so the room goes on. His data is
        // gone at once, but his panel stays for a second: the slot is still hidden after 0.5
        // seconds and back after 1.1.
        _scope.Push(new MatchingCancelResponce { Success = true, LeaveUserId = Mate });
        Assert.Null(Manager.BattleLogic!.GetPlayerData(Mate));
        Assert.Empty(_scope.Hub.Sent.OfType<MatchingCancelRequest>());
        StepTenths(5);
        Assert.False(slot.ViewParent.ActiveSelf);
        StepTenths(6);
        Assert.True(slot.ViewParent.ActiveSelf);
        Assert.Equal("ROOM662", slot.BattleIDNumberText!.Label.Text);
        Assert.Equal(0, view.EnemyPlayerStatusViews[0].UserId);
        Assert.NotEqual(BattleLogicManager.Phase.Non, Manager.CurrentPhase);
    }

    /// <summary>
    /// Two mates follow each other in one seat within a second. The first leaves at 0, the next
    /// joins at 0.5, and at 1.3 the old panel has been cleared without the newcomer being shown.
    /// When he leaves too, no panel carries his id, and the cleanup must not fall on the opponent's
    /// seat instead.
    /// </summary>
    [Fact]
    public void AMateWhoLeavesBeforeAnyPanelShowsHimTouchesNoOtherSeat()
    {
        const long Opponent = 91;
        const long NextMate = 78;
        var view = Enter(BattleType.FreeHost_2v2);
        Join(Own(eTeam.Player), Other(Opponent, eTeam.Enemy), Other(Mate, eTeam.Player, second: true));
        StepTenths(2);
        _scope.Push(new MatchingCancelResponce { Success = true, LeaveUserId = Mate });
        StepTenths(5);
        // The next mate takes the seat while it still holds the first one's panel: that panel does not load him.
        Join(Own(eTeam.Player), Other(Opponent, eTeam.Enemy), Other(NextMate, eTeam.Player, second: true));
        StepTenths(8);
        Assert.DoesNotContain(view.MyPlayerStatusViews.Concat(view.EnemyPlayerStatusViews), p => p.UserId == NextMate);

        _scope.Push(new MatchingCancelResponce { Success = true, LeaveUserId = NextMate });
        StepTenths(12);
        Assert.Null(Manager.BattleLogic!.GetPlayerData(NextMate));
        Assert.False(view.EnemyRecruitViews[0]!.ViewParent!.ActiveSelf);
        Assert.Equal(Opponent, view.EnemyPlayerStatusViews[0].UserId);
    }

    /// <summary>
    /// A friend lobby has one seat to fill, so the room id is shown without a seat digit.
    /// </summary>
    [Fact]
    public void AFriendLobbyHostShowsTheBareRoomIdWhoseCancelButtonCancels()
    {
        _answer = _answer with { roomId = "ROOM66" };
        var view = Enter(BattleType.TeamLobbyMateMatchHost);
        var slot = view.PlayerRecruitViews[1]!;
        Assert.Equal("ROOM66", slot.BattleIDNumberText!.Label.Text);
        Assert.Equal(TagMatchingRecruitView.MateMessage, slot.MessageText!.Label.Text);
        // Passes when the opponent's slot is hidden, or when it is shown with no id.
        Assert.False(view.EnemyRecruitViews[0]!.ViewParent!.ActiveSelf && view.EnemyRecruitViews[0]!.BattleIDNumberText!.Label.Text.Length > 0);
        _scope.Do(() => slot.CancelButton!.Clicked.Invoke());
        WaitForTheCancel();
        StepTenths(60);
        Assert.Single(_scope.Hub.Sent.OfType<MatchingCancelRequest>());
    }

    [Fact]
    public void AReBattleHostJoinsTheStoredRoomWithoutAskingAndItsSlotHidesTheIdRow()
    {
        // The mode and the stored room must be set before the screen starts matching. The hub then
        // connects to node3 and not to node5 of the web answer, which shows that the stored room
        // was used.
        Manager.ReBattleMode = true;
        Manager.FreeBattleNodeId = "node3";
        Manager.FreeBattleRoomId = "REROOM";
        var view = Enter(BattleType.TeamLobbyMateMatchHost);
        Assert.False(ComesTrueSoon(() => !_web.Requests.IsEmpty));
        Assert.Empty(WebMatches);
        Assert.Equal(("node3", "REROOM"), (_scope.Hub.Connected!.Value.NodeId, _scope.Hub.Connected.Value.RoomId));
        Assert.False(view.PlayerRecruitViews[1]!.BattleIdRoot!.ActiveSelf);
    }

    /// <summary>
    /// Calls the matching step directly and not through Enter, as only the chosen node and room
    /// matter. The room number varies, so the test checks its range alone.
    /// </summary>
    [Fact]
    public void AReplayJoinsNodeOneWithAFourDigitRoomAndAsksNothing()
    {
        Manager.Replay.IsOn = true;
        _scope.Do(() => _screen = new TagMatchingViewController());
        var ok = Run(() => _screen.MatchingAsync(MatchComponent.MatchType.TagBattleMatch));
        Assert.True(ok);
        Assert.False(ComesTrueSoon(() => !_web.Requests.IsEmpty));
        Assert.Empty(WebMatches);
        Assert.Equal("node01", _screen.MatchData.nodeId);
        Assert.InRange(int.Parse(_screen.MatchData.roomId, System.Globalization.CultureInfo.InvariantCulture), 1000, 9999);
    }

    [Fact]
    public void TheHostsReBattleMoveSendsNothingAndEntersTheRoomItHolds()
    {
        // Takes the room id first and the node id second. The call only stores both with the
        // battle type and rematch flag and starts the scene move; no screen is created here.
        _scope.Do(() => MatchUtil.MoveTagMatochingSceneByHost("REROOM", "node3"));
        Assert.Equal((BattleType.TeamLobbyMateMatchHost, "REROOM", "node3", true),
            (Manager.BattleType, Manager.FreeBattleRoomId, Manager.FreeBattleNodeId, Manager.ReBattleMode));
        Assert.IsType<SceneTagMatching>(SceneUtil.MovingTo);
        Assert.DoesNotContain(_scope.Trace, l => l.StartsWith("api", StringComparison.Ordinal) || l.StartsWith("hub", StringComparison.Ordinal));
    }

    /// <summary>
    /// The battle type is set first because it selects which matchmaking call is made. The match
    /// must have succeeded before the view loads, and the hub's join has to be answered before the
    /// room's first list is pushed. Leaves the screen active and set up, with a tenth of a second
    /// already gone.
    /// </summary>
    private TagMatchingView Enter(BattleType type)
    {
        Manager.BattleType = type;
        _scope.Do(() => _screen = new TagMatchingViewController());
        Assert.True(Run(() => _screen.MatchingAsync(Manager.Is2v2MateMatch ? MatchComponent.MatchType.TagMateMatch : MatchComponent.MatchType.TagBattleMatch)));
        _scope.Do(() => _screen.Load(new SceneObject("Screen").Transform));
        _scope.Hub.Join.SetResult(true);
        _scope.Host.Step();
        Lobbyless(type);
        _scope.Do(() => _screen.SetActive(true));
        StepTenths(1);
        Assert.True(_screen.IsSetupComplete);
        return _screen.PrefabScript!;
    }

    /// <summary>The room's first answer: the player alone in it.</summary>
    private void Lobbyless(BattleType type)
    {
        // Lobby types get a lobby list, in which teams are not yet given; the others get a battle
        // room list with the player on the player team.
        if (type is BattleType.LobbyMateMatch or BattleType.TeamLobbyMateMatchHost or BattleType.TeamLobbyMateMatchClient) Lobby(Own());
        else Join(Own(eTeam.Player));
    }

    private TagMatchingView EnterBattleRoom() => Enter(BattleType.Arena_2v2);

    /// <summary>
    /// Answers the join of the newest connection. Frames must have run after the announcement, so
    /// that the move has already opened it.
    /// </summary>
    private void JoinNewRoom()
    {
        _scope.Hub.Join.SetResult(true);
        _scope.Host.Step();
    }

    /// <summary>
    /// Pushes the whole member list, not a change to it, and its order matters: the first profile
    /// belongs to the one who asks for the battle room. The form infos are empty but match the
    /// profiles in number.
    /// </summary>
    private void Lobby(params UserProfile[] profiles) =>
        _scope.Push(new JoinLobbyResponce { Profiles = profiles, FormInfos = [.. profiles.Select(_ => new PlayerFormInfo())] });

    /// <summary>
    /// Also the full list each time. Seats follow from each profile's team and second-player mark,
    /// so these must be set for a battle room.
    /// </summary>
    private void Join(params UserProfile[] profiles) =>
        _scope.Push(new JoinResponce { Profiles = profiles, FormInfos = [.. profiles.Select(_ => new PlayerFormInfo())] });

    private static UserProfile Own(eTeam team = eTeam.Non, bool second = false) => new() { UserId = Me, UserName = "Me", Team = team, IsSecondPlayerIn2v2 = second };

    private static UserProfile Other(long id, eTeam team = eTeam.Non, bool second = false) => new() { UserId = id, UserName = "P" + id, Team = team, IsSecondPlayerIn2v2 = second };

    private List<MatchingReadyRequest> Ready() => [.. _scope.Hub.Sent.OfType<MatchingReadyRequest>()];

    /// <summary>The matchmaking requests the web server has received, by kind, in order.</summary>
    private List<MatchComponent.MatchType> WebMatches => [.. _web.Requests.Where(r => MatchPaths.ContainsKey(r.Path)).Select(r => MatchPaths[r.Path])];

    /// <summary>Runs frames for a short real time while the network may answer; true once the condition holds.</summary>
    private bool ComesTrueSoon(Func<bool> condition) => _scope.Host.StepUntil(condition, Quiet);

    /// <summary>
    /// Starts the work on the engine and steps frames until it ends, so reading the result does not
    /// block. Work that failed throws here.
    /// </summary>
    private T Run<T>(Func<Task<T>> work)
    {
        Task<T>? task = null;
        _scope.Do(() => task = work());
        _scope.RunUntil(() => task!.IsCompleted);
        return task!.Result;
    }

    /// <summary>
    /// Frames that take no time until the cancel is sent: the exclude request before it is answered by
    /// the web server in real time, and its deadline must not pass first and leave it in flight, where it
    /// would make the screen's next web request (a rematch's matchmaking) be dropped.
    /// </summary>
    private void WaitForTheCancel()
    {
        // With frames of zero length the virtual clock stands still while real time passes. The
        // old length is put back even when the wait fails, or later steps without a given length
        // would not move time.
        var frameTime = _scope.Host.FrameTime;
        _scope.Host.FrameTime = TimeSpan.Zero;
        try
        {
            _scope.RunUntil(() => _scope.Hub.Sent.OfType<MatchingCancelRequest>().Any());
        }
        finally
        {
            _scope.Host.FrameTime = frameTime;
        }
    }

    private void StepTenths(int count)
    {
        // Many short frames let timers be checked along the way, as a single long step would not.
        // Tenths add up inexactly, so the tests keep at least a tenth of distance on either side
        // of a limit.
        for (var i = 0; i < count; i++) _scope.Host.Step(0.1);
    }
}
