using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Battle;

/// <summary>
/// A one-versus-one arena battle played out in a room of the battle server's rules without
/// connections: both members pass every turn (an empty selection) until one gives up as the give-up
/// turn begins, each request a few steps after the answer that asks for it. The room's log is recorded as a
/// hosted room records it.
/// </summary>
internal sealed class SampleRoom
{
    public const int GiveUpTurn = 2;

    private const int StartApiDelaySteps = 30;
    private const int RequestDelaySteps = 12;
    private const int MaxSteps = 100_000;

    private readonly BattleLogic _room;
    private readonly BattleLogRecorder _log;
    private readonly List<(int Due, long UserId, IBattleRequest Request)> _outbox = [];
    private readonly long[] _members;
    private readonly long _givesUp;
    private int _step;

    private SampleRoom(string roomId, long[] members, long givesUp, IBattleMasterManager master, TimeProvider time, int seed)
    {
        _members = members;
        _givesUp = givesUp;
        _log = new BattleLogRecorder(roomId, BattleType.Arena, time);
        _room = new BattleLogic(BattleLogic.CreateMode.Server, BattleType.Arena, BattleSubType.None, 0, false, 0, null, master, new QuietLog(),
            false, null, roomId, 0, StartApiDelaySteps, false, seed);
    }

    /// <summary>Plays the battle of the host (team Player) and the guest; <paramref name="givesUp"/> is the member who gives up.</summary>
    public static BattleSettlementRequest Play(string roomId, BattleEntry host, BattleEntry guest, long givesUp, IBattleMasterManager master, TimeProvider time, int seed)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(guest);
        var started = time.GetUtcNow();
        var room = new SampleRoom(roomId, [host.Profile.UserId, guest.Profile.UserId], givesUp, master, time, seed);
        var end = room.Run(host, guest);
        var members = room._room.PlayerDatas.Where(p => p.Profile is not null).Select(p => SettledMember.Of(p, enteredBattle: true)).ToList();
        return new BattleSettlementRequest(roomId, BattleType.Arena, end, members) { Log = room._log.Text, StartedAt = started, EndedAt = time.GetUtcNow() };
    }

    private BattleEndResponce Run(BattleEntry host, BattleEntry guest)
    {
        Join(host, eTeam.Player);
        Join(guest, eTeam.Enemy);
        foreach (var member in _members) Post(member, new MatchingReadyRequest());
        for (_step = 1; _step < MaxSteps; _step++)
        {
            foreach (var (_, userId, request) in _outbox.Where(o => o.Due <= _step).ToList())
            {
                _outbox.RemoveAll(o => ReferenceEquals(o.Request, request));
                _log.Request(userId, request);
                Answer(_room.Request(_room.GetPlayerData(userId)!.Profile, request));
            }
            if (_room.Update() is { } answer && Answer(answer) is BattleEndResponce end) return end;
        }
        throw new InvalidOperationException("The sample battle did not end.");
    }

    private void Join(BattleEntry entry, eTeam team)
    {
        entry.Profile.Team = team;
        Answer(_room.RequestForServer(new JoinRequest { UserProfile = entry.Profile, BattleDeck = entry.Team }));
    }

    private IBattleResponce? Answer(IBattleResponce? answer)
    {
        if (answer is null or BattleErrorResponce) return answer;
        _log.Answer(answer);
        switch (answer)
        {
            case MatchingReadyResponce { IsComp: true }:
                foreach (var member in _members) Post(member, new BattleStartRequest());
                break;
            case TurnBeginInfoResponce begin when begin.CurrentTurn == GiveUpTurn:
                // The give-up opens its turn, before the other's selection: the turn before it is the last to end,
                // so a replay's waiting banners have faded when the battle ends.
                Post(_givesUp, new BattleGiveUpRequest());
                break;
            case TurnBeginInfoResponce begin when !begin.IsGameEnd():
                foreach (var member in _members) Post(member, new SelectExecuteCardRequest { CardInfos = [], TurnRemainingTime = 30 });
                break;
            case TurnEndResponce:
                foreach (var member in _members) Post(member, new TurnStartRequest());
                break;
        }
        return answer;
    }

    private void Post(long userId, IBattleRequest request) => _outbox.Add((_step + RequestDelaySteps + _outbox.Count, userId, request));

    /// <summary>The sample room's own lines are of no use to anyone.</summary>
    private sealed class QuietLog : IBattleLogger
    {
        public void LogDebug(string message)
        {
        }

        public void LogInformation(string message)
        {
        }

        public void LogWarning(string message)
        {
        }

        public void LogError(string message)
        {
        }

        public void LogError(Exception ex, string message)
        {
        }
    }
}
