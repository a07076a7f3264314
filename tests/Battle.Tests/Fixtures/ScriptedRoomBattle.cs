using Quorin.Battle.Tests.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Fixtures;

/// <summary>
/// A hosted room stepped like a host steps it, with scripted members that answer every answer the
/// way a client does, and a client copy that every answer reaches through the wire encoding. After
/// each answer the copy's phases are checked against the room's.
/// </summary>
public sealed class ScriptedRoomBattle(BattleLogic room, BattleLogic copy)
{
    /// <summary>Members send a heartbeat this often, in steps.</summary>
    public const int HeartbeatInterval = 30;

    /// <summary>Members answer this many steps after the answer they react to.</summary>
    public const int ThinkSteps = 12;

    private readonly List<(int Due, long UserId, IBattleRequest Request)> _outbox = [];

    public BattleLogic Room { get; } = room;

    public BattleLogic Copy { get; } = copy;

    /// <summary>Every answer the room gave, in order.</summary>
    public List<IBattleResponce> Answers { get; } = [];

    /// <summary>Runs after every turn begin that did not end the battle, once the copy has it too.</summary>
    public Action<TurnBeginInfoResponce>? OnTurnBegin { get; init; }

    /// <summary>The scripted members play cards (one-versus-one only); else they end their turns without cards.</summary>
    public bool PlayCards { get; init; }

    public int Steps { get; private set; }

    /// <summary>Seats the joins, sends the members' first requests, then steps the room until it emits its battle end.</summary>
    public BattleEndResponce Run(IEnumerable<JoinRequest> joins, params (long UserId, IBattleRequest Request)[] firstRequests)
    {
        const int stepLimit = 200_000;
        foreach (var join in joins)
            Deliver(Room.RequestForServer(join));
        foreach (var (userId, request) in firstRequests)
            Deliver(Room.Request(Room.Profile(userId), request));
        for (Steps = 1; Steps <= stepLimit; Steps++)
        {
            foreach (var sent in _outbox.Where(s => s.Due <= Steps).ToList())
            {
                _outbox.Remove(sent);
                Deliver(Room.Request(Room.Profile(sent.UserId), sent.Request));
            }

            if (Steps % HeartbeatInterval == 0)
            {
                foreach (var id in Room.MemberIds().ToList())
                    Deliver(Room.Request(Room.Profile(id), new HeartbeatRequest()));
            }

            if (Room.Update() is { } answer)
            {
                Deliver(answer);
                if (answer is BattleEndResponce end)
                    return end;
            }
        }

        throw new InvalidOperationException($"the battle did not end within {stepLimit} steps");
    }

    private void Deliver(IBattleResponce? answer)
    {
        if (answer is null)
            return;
        Answers.Add(answer);
        Copy.Responce(BattleWire.Decode<IBattleResponce>(BattleWire.Encode(answer)));
        AssertCopyFollows();
        React(answer);
    }

    /// <summary>The copy is in the room's phase (it skips matching-ready), with the room's members in the same phases.</summary>
    private void AssertCopyFollows()
    {
        var expected = Room.CurrentPhase == BattleLogic.Phase.MatchingReady ? BattleLogic.Phase.Matching : Room.CurrentPhase;
        Assert.Equal(expected, Copy.CurrentPhase);
        if (Copy.PlayerNum == Room.PlayerNum)
        {
            Assert.Equal(Room.PlayerDatas.Select(Seat), Copy.PlayerDatas.Select(Seat));
        }
    }

    private static (long, eTeam, bool, BattleLogic.PlayerPhase, bool) Seat(BattleLogic.PlayerData p) =>
        (p.Profile!.UserId, p.Team, p.IsSecondPlayerIn2v2, p.Phase, p.IsGiveup);

    private void React(IBattleResponce answer)
    {
        switch (answer)
        {
            case JoinResponce when Room.PlayerNum == Room.MaxRoomPlayerNum:
                SendAll(_ => new MatchingReadyRequest());
                break;
            case MatchingReadyResponce { IsComp: true }:
                SendAll(_ => new BattleStartRequest());
                break;
            case TurnBeginInfoResponce begin when !begin.IsGameEnd():
                OnTurnBegin?.Invoke(begin);
                SendAll(member => new SelectExecuteCardRequest
                {
                    CardInfos = PlayCards ? ScriptedChoice.Choose(begin, Room.UserIdToPlayerIndex(member.Profile!.UserId), member.Team) : [],
                    TurnRemainingTime = 20,
                });
                break;
            case TurnEndResponce:
                SendAll(_ => new TurnStartRequest());
                break;
        }
    }

    /// <summary>Every member but the computer players, which the room and its rules play.</summary>
    private void SendAll(Func<BattleLogic.PlayerData, IBattleRequest> request)
    {
        var computers = Room.CpuDataList.Select(cpu => cpu.CpuJoinRequest!.UserProfile!.UserId).ToHashSet();
        foreach (var member in Room.PlayerDatas.Where(p => !computers.Contains(p.Profile!.UserId)))
            _outbox.Add((Steps + ThinkSteps, member.Profile!.UserId, request(member)));
    }
}

/// <summary>What a scripted one-versus-one member plays: its first affordable attack card, on the first living enemy.</summary>
public static class ScriptedChoice
{
    private static readonly int[] AttackCards = [BattleContent.Strike, BattleContent.Venom, BattleContent.Sweep];

    public static SelectCardInfo[] Choose(TurnBeginInfoResponce begin, int memberIndex, eTeam team)
    {
        var units = begin.Units ?? [];
        var teamOf = units.ToDictionary(u => u.UniqueId!.UniqueId, u => u.Location!.Team);
        var hand = (begin.CardInfo?.Cards ?? []).Where(c => c.CasterUniqueId is { } id && teamOf.GetValueOrDefault(id.UniqueId, eTeam.Non) == team).ToList();
        var mana = begin.Mana![memberIndex];
        var index = hand.FindIndex(c => AttackCards.Contains(c.Card!.CardVariationId) && c.Cost <= mana);
        var target = units.FirstOrDefault(u => u.Location!.Team != team && u.Life > 0);
        if (index < 0 || target is null)
            return [];
        return
        [
            new SelectCardInfo
            {
                CasterUniqueId = hand[index].CasterUniqueId, TableIndex = index, TargetTeam = target.Location!.Team, SelectedCell = target.Location.Cell,
            },
        ];
    }
}
