using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Fixtures;

/// <summary>
/// Battle rooms on the whole-battle content: members 101 (Player) and 201 (Enemy), in 2-versus-2
/// rooms also 102 and 202 as second players; helpers that bring a room to a phase the real way.
/// </summary>
public static class RoomFixture
{
    public const long PlayerId = 101;
    public const long EnemyId = 201;
    public const long PlayerMateId = 102;
    public const long EnemyMateId = 202;

    public static BattleLogic NewRoom(
        BattleType type = BattleType.Arena,
        BattleLogic.CreateMode mode = BattleLogic.CreateMode.Server,
        int seed = 7,
        bool reconnect = true,
        int startApiDelay = 0,
        bool isDevelop = false,
        IBattleLogicExtra? extra = null,
        FixtureMasterManager? masters = null) =>
        new(
            mode, type, BattleSubType.None, 0, false, 0, null, masters ?? BattleContent.Create(), new RecordingBattleLogger(),
            isDevelop, extra, "room-1", 0, startApiDelay, reconnect, seed);

    public static RecordingBattleLogger Log(this BattleLogic room) => (RecordingBattleLogger)room.Logger;

    public static UserProfile Profile(long userId, eTeam team, bool second = false) =>
        new() { UserId = userId, Team = team, IsSecondPlayerIn2v2 = second, UserName = "user" + userId };

    public static UserProfile Profile(this BattleLogic room, long userId) => room.GetPlayerData(userId)!.Profile!;

    public static JoinRequest Join(long userId, eTeam team, bool second = false, BattleFormationParameter[]? formations = null) =>
        new() { UserProfile = Profile(userId, team, second), BattleDeck = new BattleTeamParameter { Formations = formations ?? BattleContent.ThreeUnits() } };

    /// <summary>A 2-versus-2 deck: two units on the grid, on cells apart from the mate's, and a third the join keeps in reserve.</summary>
    public static BattleFormationParameter[] TagDeck(bool second)
    {
        var cell = second ? 3 : 0;
        return
        [
            BattleContent.Entry(BattleContent.Ninja, cell, BattleContent.Burst, BattleContent.Strike, BattleContent.Venom),
            BattleContent.Entry(BattleContent.Psychic, cell + 1, BattleContent.Sanctuary, BattleContent.Sweep, BattleContent.Mend),
            BattleContent.Entry(BattleContent.Guardian, second ? 7 : 6, BattleContent.Sanctuary, BattleContent.Strike, BattleContent.Mend),
        ];
    }

    /// <summary>The three units every member brings and a fourth behind them.</summary>
    public static BattleFormationParameter[] FourUnits() =>
        [.. BattleContent.ThreeUnits(), BattleContent.Entry(BattleContent.Guardian, 6, BattleContent.Sanctuary, BattleContent.Strike)];

    /// <summary>A computer player of the Enemy team as a host asks to seat it.</summary>
    public static CpuJoinData Computer(long userId, bool second) =>
        new() { DeckGroupId = 9, CpuJoinRequest = Join(userId, eTeam.Enemy, second, TagDeck(second)) };

    /// <summary>The members of the room's size join: 101 and 201, then 102 and 202 (2-versus-2 rooms with <see cref="TagDeck"/>s).</summary>
    public static BattleLogic Joined(this BattleLogic room)
    {
        var tag = room.Is2v2Battle;
        room.RequestForServer(Join(PlayerId, eTeam.Player, formations: tag ? TagDeck(false) : null));
        if (tag)
        {
            room.RequestForServer(Join(PlayerMateId, eTeam.Player, true, TagDeck(true)));
            room.RequestForServer(Join(EnemyMateId, eTeam.Enemy, true, TagDeck(true)));
        }

        room.RequestForServer(Join(EnemyId, eTeam.Enemy, formations: tag ? TagDeck(false) : null));
        return room;
    }

    public static IEnumerable<long> MemberIds(this BattleLogic room) => room.PlayerDatas.Select(p => p.Profile!.UserId);

    /// <summary>Every member sends the request, in member order; the answers in that order.</summary>
    public static List<IBattleResponce?> AllSend(this BattleLogic room, Func<IBattleRequest> request) =>
        [.. room.MemberIds().ToList().Select(id => room.Request(room.Profile(id), request()))];

    /// <summary>Joined, ready, started, and the first turn begun: the room waits for the selections.</summary>
    public static BattleLogic InFirstTurn(this BattleLogic room)
    {
        room.Joined();
        room.AllSend(() => new MatchingReadyRequest());
        room.AllSend(() => new BattleStartRequest());
        Assert.IsType<TurnBeginInfoResponce>(room.Update());
        Assert.Equal(BattleLogic.Phase.BattleTurnWait, room.CurrentPhase);
        return room;
    }

    /// <summary>From the first turn: every member ends the turn without cards and the room resolves it.</summary>
    public static BattleLogic InActionWait(this BattleLogic room)
    {
        room.InFirstTurn();
        room.AllSend(() => new SelectExecuteCardRequest { CardInfos = [] });
        Assert.IsType<TurnEndResponce>(room.Update());
        Assert.Equal(BattleLogic.Phase.BattleActionWait, room.CurrentPhase);
        return room;
    }

    /// <summary>Steps the room until a step answers; the number of steps taken and the answer.</summary>
    public static (int Steps, IBattleResponce Answer) StepUntilAnswer(this BattleLogic room, int limit = 40000)
    {
        for (var step = 1; step <= limit; step++)
        {
            if (room.Update() is { } answer)
                return (step, answer);
        }

        throw new InvalidOperationException($"the room answered nothing within {limit} steps");
    }

    public static void Steps(this BattleLogic room, int count)
    {
        for (var i = 0; i < count; i++)
            Assert.Null(room.Update());
    }
}
