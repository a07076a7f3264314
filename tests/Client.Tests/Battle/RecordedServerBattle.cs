using System.Globalization;
using System.Text;
using System.Text.Json;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Battle;

/// <summary>
/// A one-versus-one battle on the battle server's kind of room between members 101 (Player) and 201
/// (Enemy), each playing its first affordable card every turn (101 with 40 seconds left, 201 with 30),
/// and its battle log as the server writes it: a line for every member request (the member's user id)
/// and for every answer of the room (user id 0), in the order they happened. At the give-up turn 101
/// selects and 201 gives up. Needs the master data of the given deck open.
/// </summary>
internal sealed class RecordedServerBattle
{
    public const long First = 101;
    public const long Second = 201;

    private static readonly JsonSerializerOptions LogWriter = new() { IncludeFields = true };

    private readonly BattleLogic _room;
    private readonly StringBuilder _log = new();
    private readonly List<(int Due, long UserId, IBattleRequest Request)> _outbox = [];
    private readonly int _giveUpTurn;
    private readonly Func<BattleTeamParameter> _deck;
    private int _step;

    private RecordedServerBattle(int seed, int giveUpTurn, Func<BattleTeamParameter> deck)
    {
        _giveUpTurn = giveUpTurn;
        _deck = deck;
        _room = new BattleLogic(
            BattleLogic.CreateMode.Server, BattleType.Arena, BattleSubType.None, 0, false, 0, null, new BattleMasterManager(), new BattleLogicLogger(),
            false, null, "room-1", 0, 30, false, seed);
    }

    /// <summary>Every answer of the room, in order.</summary>
    public List<IBattleResponce> Answers { get; } = [];

    public BattleEndResponce End { get; private set; } = null!;

    public string Log => _log.ToString();

    public int Selections { get; private set; }

    /// <param name="deck">Makes the deck each member joins with.</param>
    public static RecordedServerBattle Play(int seed, int giveUpTurn, Func<BattleTeamParameter> deck)
    {
        var battle = new RecordedServerBattle(seed, giveUpTurn, deck);
        battle.Run();
        return battle;
    }

    /// <summary>A log line as the server writes it.</summary>
    public static string Line(long userId, object record, int sequence = 0) =>
        JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["event_time"] = "2024-05-01T10:00:00Z",
            ["battle_type_id"] = 0,
            ["battle_id"] = "battle-1",
            ["sequence_id"] = sequence.ToString(CultureInfo.InvariantCulture),
            ["battle_log"] = new Dictionary<string, object?>
            {
                ["UserId"] = userId,
                ["ClassName"] = record.GetType().Name,
                ["Data"] = JsonSerializer.SerializeToElement(record, record.GetType(), LogWriter),
            },
        }) + "\n";

    private void Run()
    {
        Answer(_room.RequestForServer(Join(First, eTeam.Player)));
        Answer(_room.RequestForServer(Join(Second, eTeam.Enemy)));
        Post(First, new MatchingReadyRequest());
        Post(Second, new MatchingReadyRequest());
        for (_step = 1; _step < 100_000; _step++)
        {
            foreach (var (_, userId, request) in _outbox.Where(o => o.Due <= _step).ToList())
            {
                _outbox.RemoveAll(o => ReferenceEquals(o.Request, request));
                _log.Append(Line(userId, request));
                if (request is SelectExecuteCardRequest) Selections++;
                Answer(_room.Request(_room.GetPlayerData(userId)!.Profile, request));
            }
            if (_room.Update() is { } answer && Answer(answer) is BattleEndResponce end)
            {
                End = end;
                return;
            }
        }
        throw new InvalidOperationException("The recorded battle did not end.");
    }

    private IBattleResponce? Answer(IBattleResponce? answer)
    {
        if (answer is null or BattleErrorResponce) return answer;
        Answers.Add(answer);
        _log.Append(Line(0, answer));
        switch (answer)
        {
            case MatchingReadyResponce { IsComp: true }:
                Post(First, new BattleStartRequest());
                Post(Second, new BattleStartRequest());
                break;
            case TurnBeginInfoResponce begin when !begin.IsGameEnd():
                Post(First, Selection(begin, 0, eTeam.Player, 40));
                Post(Second, begin.CurrentTurn == _giveUpTurn ? new BattleGiveUpRequest() : Selection(begin, 1, eTeam.Enemy, 30));
                break;
            case TurnEndResponce:
                Post(First, new TurnStartRequest());
                Post(Second, new TurnStartRequest());
                break;
        }
        return answer;
    }

    private void Post(long userId, IBattleRequest request) => _outbox.Add((_step + 12 + _outbox.Count, userId, request));

    private static SelectExecuteCardRequest Selection(TurnBeginInfoResponce begin, int memberIndex, eTeam team, float remaining) =>
        new() { CardInfos = FirstAffordableCard.Choose(begin, memberIndex, team), TurnRemainingTime = remaining };

    private JoinRequest Join(long userId, eTeam team) => new()
    {
        UserProfile = new UserProfile { UserId = userId, UserName = "user" + userId, Team = team, UserRank = 1 },
        BattleDeck = _deck(),
    };
}
