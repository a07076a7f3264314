/*
 * Seats a scripted player and the device's computer players in one on-device room and checks who
 * joins, with which profile, and how the turn timer and the echoed requests behave. Tests set the
 * manager's battle type or mode and its teams first, since the join uses them, and then call
 * Connect. After that the battle advances as a test steps the host, and the outcome is read from
 * the room's PlayerDatas or from the answers the player has noted. The id rule for computer
 * players is a static function and is tested without a connection.
 */
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Battle;

/// <summary>The game's own on-device host: how it is installed, whom it joins and how the computer players answer.</summary>
public sealed class OnDeviceHostTests : IDisposable
{
    /// <summary>
    /// Stored as the local user id, so it is the id the player joins with. It lies outside 1 to 3,
    /// the ids the computer players then take.
    /// </summary>
    private const long PlayerId = 4242;

    private readonly BattleConnectionScope _scope = new(BattleContentTables.All, onDeviceHost: true);

    public OnDeviceHostTests()
    {
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, PlayerId, immediate: true);
        _scope.Player.Team = BattleContentTables.Team();
    }

    private BattleLogicManager Manager => _scope.Manager;

    private BattleStreamingLocalServer Device => _scope.Device;

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void TheGamesOwnHostIsAttachedToTheManagerByDefaultAndStartsIdleOnAThirtyStepFixedStep()
    {
        var fixedStep = 0f;
        _scope.Do(() => fixedStep = Time.FixedDeltaTime);

        Assert.Same(Manager.SceneObject, Device.SceneObject);
        Assert.Equal((false, false, false), (Device.Enabled, Device.IsConnected, Device.IsTimerStop));
        Assert.Equal(1f / 30f, fixedStep, 1e-6f);
    }

    /// <summary>
    /// The expected string is name, icon, background, trophies and badges, as in CPU_NAME, 44, 45,
    /// 3 and 1,2,3. Arena and FightingRoad share one look, while Demo has another name and zeros,
    /// with three badge entries still present.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Arena, 11, BattleContentTables.ArenaGroup, "CPU_NAME 44 45 3 1,2,3")]
    [InlineData(BattleType.FightingRoad, 11, BattleContentTables.ArenaGroup, "CPU_NAME 44 45 3 1,2,3")]
    [InlineData(BattleType.Demo, 0, 0, "BATTLE_NPC_NAME 0 0 0 0,0,0")]
    public void TheComputerOpponentJoinsAsUserOneWithTheNameAndLooksOfItsKindOfBattle(BattleType type, int serverBattleType, int deck, string expected)
    {
        Manager.BattleType = type;
        Manager.DemoNpcTeamParameter = BattleContentTables.Team();

        Connect(new ScriptedBattlePlayer(Manager), deck, serverBattleType);

        var members = Device.BattleLogic!.PlayerDatas.Select(p => p.Profile!).ToList();
        Assert.Equal([(PlayerId, eTeam.Player), (1L, eTeam.Enemy)], members.Select(p => (p.UserId, p.Team)));
        var npc = members[1];
        Assert.Equal(expected, $"{npc.UserName} {npc.ProfileIconId} {npc.ProfileBgId} {npc.TrophyNum} {string.Join(',', npc.ProfileBadgeId!)}");
        Assert.Equal(npc.UserId, Device.DefaultNpcUserProfile.UserId);
    }

    /// <summary>
    /// DebugPlayerUserRank is 9 in every row, but in Demo it counts when the developer formation is
    /// on: off gives 0, on gives 9. FightingRoad gives 25 with the formation off.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Demo, false, 0)]
    [InlineData(BattleType.Demo, true, 9)]
    [InlineData(BattleType.FightingRoad, false, 25)]
    public void ThePlayerJoinsWithTheRankOfADeveloperFormationOrOfTheFightingRoad(BattleType type, bool developerFormation, int rank)
    {
        Manager.BattleType = type;
        Manager.UseDebugPlayerFormation = developerFormation;
        Manager.DebugPlayerUserRank = 9;
        Manager.DemoNpcTeamParameter = BattleContentTables.Team();

        Connect(new ScriptedBattlePlayer(Manager), type == BattleType.FightingRoad ? BattleContentTables.ArenaGroup : 0, type == BattleType.FightingRoad ? 11 : 0);

        Assert.Equal((PlayerId, rank), (Device.BattleLogic!.PlayerDatas[0].Profile!.UserId, Device.BattleLogic.PlayerDatas[0].Profile!.UserRank));
    }

    // Mended: the player's profile in an on-device room lacked the icon frame, which the battle panels and results show.
    [Fact]
    public void ThePlayerJoinsWithTheIconAndItsFrameOfTheirStatus()
    {
        Manager.BattleType = BattleType.Demo;
        Manager.DemoNpcTeamParameter = BattleContentTables.Team();
        // The status has to be filled before Connect, because the profile in the room takes its
        // icon and frame from it when the player joins.
        UserDataManager.Ins.Status.UpdateData(new Velloran.Quorin.Api.Main.Shared.ProtoUserStatus { UserId = PlayerId, Name = "Ada", ProfileIconId = 6, ProfileIconFrameId = 4 });

        Connect(new ScriptedBattlePlayer(Manager), 0, 0);

        var me = Device.BattleLogic!.PlayerDatas[0].Profile!;
        Assert.Equal((6, 4), (me.ProfileIconId, me.ProfileIconFrameId));
    }

    [Fact]
    public void TheComputersEchoOfARequestReachesTheRoomOnALaterFrameThanThePlayersRequest()
    {
        Manager.BattleType = BattleType.Demo;
        Manager.DemoNpcTeamParameter = BattleContentTables.Team();
        var player = new ScriptedBattlePlayer(Manager);

        Connect(player, 0, 0);
        // Two start answers, one per member, mean that both ready answers are already noted.
        Assert.True(_scope.Host.StepUntil(() => player.Answers.Count(a => a.Answer is BattleStartResponce) == 2, 64));

        var ready = player.Answers.Where(a => a.Answer is MatchingReadyResponce).Select(a => (a.Time, ((MatchingReadyResponce)a.Answer).UserId)).ToList();
        Assert.Equal([PlayerId, 1L], ready.Select(r => r.UserId));
        // The comparison is strict: had both requests gone in on the same frame, the two answers
        // would carry the same time.
        Assert.True(ready[1].Time > ready[0].Time);
    }

    [Fact]
    public void InATwoVersusTwoDemoTheThreeComputerPlayersJoinAndAnswerEveryEchoedRequestInTurn()
    {
        // No battle type is set; the mode switch and the three team parameters, one per computer
        // player, make this a four-member room.
        Manager.Use2v2TestMode = true;
        Manager.DebugEnemyParameter = BattleContentTables.Team();
        Manager.DebugTagPlayerParameter = BattleContentTables.Team();
        Manager.DebugTagEnemyParameter = BattleContentTables.Team();
        var player = new ScriptedBattlePlayer(Manager);

        Connect(player, 0, 0);
        Assert.True(_scope.Host.StepUntil(() => player.Answers.Exists(a => a.Answer is TurnBeginInfoResponce), 64 * 5));

        // The seats alternate between the teams: ids 1 and 3 are enemies, id 2 plays beside the
        // player, and the last two are the second players of their teams.
        Assert.Equal(
            [(PlayerId, eTeam.Player, false), (1L, eTeam.Enemy, false), (2L, eTeam.Player, true), (3L, eTeam.Enemy, true)],
            Device.BattleLogic!.PlayerDatas.Select(p => (p.Profile!.UserId, p.Team, p.IsSecondPlayerIn2v2)));
        Assert.Equal(["TAG_NAME", "TAG_NAME", "TAG_NAME"], Device.BattleLogic.PlayerDatas.Skip(1).Select(p => p.Profile!.UserName));
        Assert.Equal([PlayerId, 1L, 2L, 3L], player.Answers.Select(a => a.Answer).OfType<MatchingReadyResponce>().Select(r => r.UserId));
        Assert.Equal([PlayerId, 1L, 2L, 3L], player.Answers.Select(a => a.Answer).OfType<BattleStartResponce>().Select(r => r.UserId));
    }

    /// <summary>
    /// The scripted player returns no selection, so the turn can end through the timer alone. The
    /// 60 seconds with the timer stopped are longer than the 45-second turn and would otherwise
    /// have ended it; after the restart, 46 seconds cover a full turn with one second to spare.
    /// </summary>
    [Fact]
    public void AStoppedTimerHoldsTheTurnUntilItRunsAgain()
    {
        Manager.BattleType = BattleType.Arena;
        var player = new ScriptedBattlePlayer(Manager) { Select = _ => null };
        Connect(player, BattleContentTables.ArenaGroup, 11);
        Assert.True(_scope.Host.StepUntil(() => player.Answers.Exists(a => a.Answer is TurnBeginInfoResponce), 64 * 5));

        _scope.Do(() => Device.SetTimeStop(true));
        _scope.Host.StepSeconds(60);

        Assert.True(Device.IsTimerStop);
        Assert.DoesNotContain(player.Answers, a => a.Answer is TurnEndTimeUpResponce);
        _scope.Do(() => Device.SetTimeStop(false));
        _scope.Host.StepSeconds(46);
        Assert.Contains(player.Answers, a => a.Answer is TurnEndTimeUpResponce);
    }

    // A server that numbers its players from 1 gives the first of them the computer's usual id (the game's window test joins such a room).
    [Theory]
    [InlineData(1, new long[] { 2, 3, 4 })]
    [InlineData(2, new long[] { 1, 3, 4 })]
    [InlineData(3, new long[] { 1, 2, 4 })]
    [InlineData(PlayerId, new long[] { 1, 2, 3 })]
    public void TheComputerPlayersNeverTakeThePlayersOwnUserId(long playerId, long[] npcIds) =>
        Assert.Equal(npcIds, new[] { 0, 1, 2 }.Select(i => BattleStreamingLocalServer.NpcUserId(i, playerId)));

    /// <summary>
    /// Brings the player to the start of the battle. Exactly one successful report must arrive
    /// within the step limit, and the player is hooked before Ready so that the answers Ready sets
    /// off are noted.
    /// </summary>
    private void Connect(ScriptedBattlePlayer player, int enemyDeck, int serverBattleType)
    {
        var reports = _scope.Connect(enemyDeck: enemyDeck, serverBattleType: serverBattleType);
        Assert.True(_scope.Host.StepUntil(() => reports.Count > 0, 64 * 5));
        Assert.Equal([true], reports);
        player.Hook();
        _scope.Do(player.Ready);
    }
}
