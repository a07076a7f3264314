using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Battle;

/// <summary>
/// The player's side of a battle as the matching and battle screens drive it through the manager:
/// ready once joined, start once matched, a card selection at every turn begin (none when
/// <see cref="Select"/> gives none), the turn start after every turn end. Every answer is noted with
/// the virtual time it arrived at.
/// </summary>
internal sealed class ScriptedBattlePlayer
{
    private readonly BattleLogicManager _manager;

    public ScriptedBattlePlayer(BattleLogicManager manager)
    {
        _manager = manager;
        Hook();
    }

    /// <summary>What the player selects at a turn begin; none sends nothing.</summary>
    public Func<TurnBeginInfoResponce, SelectExecuteCardRequest?> Select { get; init; } = _ => new SelectExecuteCardRequest { CardInfos = [], TurnRemainingTime = 40 };

    /// <summary>Sends the battle start once matched; off leaves the room waiting in its loading phase.</summary>
    public bool StartsBattle { get; init; } = true;

    /// <summary>Every answer of the room, with its virtual arrival time in seconds.</summary>
    public List<(double Time, IBattleResponce Answer)> Answers { get; } = [];

    public BattleEndResponce? End { get; private set; }

    public List<BattleResultResponce> Results { get; } = [];

    public double TimeOf<T>(Func<T, bool>? which = null)
        where T : IBattleResponce => Answers.First(a => a.Answer is T t && (which?.Invoke(t) ?? true)).Time;

    /// <summary>The slots emptied by a leave are taken again after each connect.</summary>
    public void Hook()
    {
        _manager.OnJoinCallBack = Note;
        _manager.OnMatchingReadyCallBack = ready =>
        {
            Note(ready);
            if (ready.IsComp && StartsBattle) Send(new BattleStartRequest());
        };
        _manager.OnBattleStartCallBack = Note;
        _manager.OnTurnBeginCallBack = begin =>
        {
            Note(begin);
            if (!begin.IsGameEnd() && Select(begin) is { } selection) Send(selection);
        };
        _manager.OnSelectExecuteCardCallBack = Note;
        _manager.OnTurnEndTimeUpCallBack = timeUp =>
        {
            if (timeUp is not null) Note(timeUp);
        };
        _manager.OnTurnEndCallBack = turnEnd =>
        {
            Note(turnEnd);
            Send(new TurnStartRequest());
        };
        _manager.OnBattleEndCallBack = end =>
        {
            Note(end);
            End = end;
        };
        _manager.OnBattleResultCallBack = Results.Add;
    }

    public void Ready() => Send(new MatchingReadyRequest());

    public void Send(IBattleRequest request) => _manager.Request(request, null);

    private void Note(IBattleResponce answer) => Answers.Add((Time.ScaledTimeAsDouble, answer));
}
