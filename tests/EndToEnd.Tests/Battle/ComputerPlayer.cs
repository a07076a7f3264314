using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.Logic;

namespace Quorin.EndToEnd.Tests.Battle;

/// <summary>
/// A computer in the player's seat, driving the battle connection manager as the matching and battle
/// screens do: it connects to the matched room, readies, starts, picks cards at every turn begin (a
/// random choice of its own units' hand cards it can pay for, each on a random living enemy unit),
/// starts the next turn after every turn end (or, when its order says, stops after so many), and notes the result. At the turn named by its order
/// (none when it names 0, the first turn's number) it first loses its hub connection, and sends its cards a little later.
/// </summary>
internal sealed class ComputerPlayer
{
    private readonly BattleLogicManager _manager;
    private readonly BotOrder _order;
    private readonly Random _random;
    private bool _cut;
    private int _turnEnds;

    public ComputerPlayer(BattleLogicManager manager, BotOrder order)
    {
        _manager = manager;
        _order = order;
        _random = new Random(order.Seed);
        manager.OnMatchingReadyCallBack = ready =>
        {
            if (ready.IsComp) Send(new BattleStartRequest());
        };
        manager.OnTurnBeginCallBack = TurnBegin;
        manager.OnTurnEndCallBack = _ =>
        {
            if (order.StopAfterTurns > 0 && ++_turnEnds >= order.StopAfterTurns) Result = "stopped";
            else Send(new TurnStartRequest());
        };
        manager.OnBattleResultCallBack = result =>
            Result = result.PlayerResults?.FirstOrDefault(p => p.UserId == order.UserId)?.BattleResult.ToString() ?? "none";
    }

    public string? Result { get; private set; }

    public string? Failure { get; private set; }

    public int Turns { get; private set; }

    /// <summary>After its cut the client sent on a new hub connection: it rejoined the room.</summary>
    public bool Rejoined { get; private set; }

    public void Matched(MatchData match) => _manager.ConnectAsync(
        _order.UserId, match.nodeId, match.roomId, match.deckGroupId, match.deckGroupId2, match.trophyRate, match.battleType, joined =>
        {
            if (joined) Send(new MatchingReadyRequest());
            else Fail("the join failed");
        });

    public void Fail(string why) => Failure ??= why;

    private void TurnBegin(TurnBeginInfoResponce begin)
    {
        if (begin.IsGameEnd()) return;
        Turns++;
        var selection = Choose(begin);
        if (_order.CutAtTurn > 0 && begin.CurrentTurn == _order.CutAtTurn && !_cut)
        {
            _cut = true;
            _ = CutThenSend(selection);
            return;
        }
        Send(selection);
    }

    // The hub connection goes from under the hub client, which learns of it at its next send and rejoins.
    private async Task CutThenSend(SelectExecuteCardRequest selection)
    {
        var hubClient = (BattleStreamingHubClient)_manager.StreamingHub!;
        var cut = hubClient.Client!;
        await cut.DisposeAsync();
        await Task.Delay(600);
        _manager.Request(selection, sent =>
        {
            if (!sent) Fail("the manager could not send the selection after the cut");
            Rejoined = hubClient.Client is { } hub && !ReferenceEquals(hub, cut);
        });
    }

    private SelectExecuteCardRequest Choose(TurnBeginInfoResponce begin)
    {
        var room = _manager.BattleLogic!;
        var me = room.GetPlayerData(_order.UserId)!;
        var mana = begin.Mana![room.UserIdToPlayerIndex(_order.UserId)];
        var mine = room.Parameters!.Units.Where(u => u.CurrentTeam == me.Team && u.IsSecondPlayerIn2v2 == me.IsSecondPlayerIn2v2).Select(u => u.UniqueId!.UniqueId).ToHashSet();
        var hand = (begin.CardInfo?.Cards ?? []).Where(c => c.CasterUniqueId is { } caster && mine.Contains(caster.UniqueId)).ToList();
        var targets = (begin.Units ?? []).Where(u => u.Location!.Team != me.Team && u.Life > 0).ToList();
        var chosen = new List<SelectCardInfo>();
        foreach (var index in Enumerable.Range(0, hand.Count).OrderBy(_ => _random.Next()))
        {
            var card = hand[index];
            if (card.Special || card.Cost > mana || targets.Count == 0) continue;
            mana -= card.Cost;
            var target = targets[_random.Next(targets.Count)];
            chosen.Add(new SelectCardInfo { CasterUniqueId = card.CasterUniqueId, TableIndex = index, TargetTeam = target.Location!.Team, SelectedCell = target.Location.Cell });
        }
        return new SelectExecuteCardRequest { CardInfos = [.. chosen], TurnRemainingTime = BattleLogicDefine.TurnLimitTime - 1 };
    }

    private void Send(IBattleRequest request) => _manager.Request(request, sent =>
    {
        if (!sent) Fail("the manager could not send " + request.GetType().Name);
    });
}
