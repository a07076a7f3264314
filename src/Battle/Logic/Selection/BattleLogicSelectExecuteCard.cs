using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

/// <summary>
/// The cards every player of a room has chosen this turn, whether he has ended his turn and how
/// much of his turn time was left, one entry per room player index. Selections are kept as sent;
/// whether a chosen card can really be played is decided at the turn end.
/// </summary>
public sealed partial class BattleLogicSelectExecuteCard
{
    private readonly IBattleRulesRoom _parent;

    /// <param name="maxPlayerCount">4 for 2-versus-2 battle types, 2 otherwise.</param>
    public BattleLogicSelectExecuteCard(IBattleRulesRoom parent, int maxPlayerCount)
    {
        _parent = parent;
        PlayerDatas = [.. Enumerable.Range(0, maxPlayerCount).Select(_ => new SelectExecuteCardPlayerData())];
    }

    public List<SelectExecuteCardPlayerData> PlayerDatas { get; }

    /// <summary>Every player has ended his turn (also true without entries).</summary>
    public bool IsTurnEnd => PlayerDatas.TrueForAll(data => data.IsTurnEnd);

    /// <summary>At least two players have ended their turn.</summary>
    public bool Is2v2CpuTurnEnd => PlayerDatas.Count(data => data.IsTurnEnd) > 1;

    public void BeginTurn() => PlayerDatas.ForEach(data => data.Reset());

    /// <summary>
    /// Keeps the sender's selection for this turn, replacing an earlier one: repeated (table
    /// index, special) pairs are dropped, the first one sent staying. A room that is the server
    /// or the host then drops the choices that no member may send (<see cref="IsAcceptable"/>) and
    /// keeps a remaining time of no more than a whole turn (the room has already held it to its own
    /// turn clock).
    /// A sender who is not a player of the room changes nothing; the error is logged.
    /// </summary>
    public SelectExecuteCardResponce SelectExecuteCardRequestLogic(UserProfile sender, SelectExecuteCardRequest request)
    {
        var index = _parent.UserIdToPlayerIndex(sender.UserId);
        if (index < 0 || index >= PlayerDatas.Count)
        {
            _parent.Logger.LogError($"SelectExecuteCardRequest from userId={sender.UserId}, who is not a player of the room; ignored");
            return new SelectExecuteCardResponce { UserId = sender.UserId, IsTurnEnd = IsRoomTurnEnd };
        }

        var data = PlayerDatas[index];
        data.ExecuteCards.Clear();
        var seen = new HashSet<(int TableIndex, bool Special)>();
        foreach (var card in request.CardInfos ?? [])
        {
            if (card is null || !seen.Add((card.TableIndex, card.Special)))
                continue;
            if (!_parent.IsAuthority || IsAcceptable(index, card))
                data.ExecuteCards.Add(card);
        }

        data.IsTurnEnd = true;
        data.TurnRemainingTime = _parent.IsAuthority ? ClaimedRemainingTime(request.TurnRemainingTime) : request.TurnRemainingTime;
        return new SelectExecuteCardResponce { UserId = sender.UserId, IsTurnEnd = IsRoomTurnEnd };
    }

    /// <summary>Which players have not ended the turn, by store entry; nothing changes.</summary>
    public TurnEndTimeUpResponce RequireTurnEndTimeUp(IBattleRulesRoom room) =>
        new() { IsTimeOver = [.. PlayerDatas.Select(data => !data.IsTurnEnd)] };

    // The remaining time decides which team acts first; a claim can be no more than a whole turn
    // and no less than none (NaN included).
    private static float ClaimedRemainingTime(float claimed) =>
        float.IsNaN(claimed) ? 0 : Math.Clamp(claimed, 0, BattleLogicDefine.TurnLimitTime);

    // The two computer players of a 2-versus-2 arena battle never send a selection.
    private bool IsRoomTurnEnd => _parent.Is2v2ArenaCPUBattle ? Is2v2CpuTurnEnd : IsTurnEnd;

    /// <summary>One player's selection of the turn.</summary>
    public sealed class SelectExecuteCardPlayerData
    {
        /// <summary>The chosen cards in the order they were sent.</summary>
        public List<SelectCardInfo> ExecuteCards { get; } = [];

        public bool IsTurnEnd { get; set; }

        /// <summary>Seconds of turn time left, as the player's client reported them; 0 until he ends the turn.</summary>
        public float TurnRemainingTime { get; set; }

        public void Reset()
        {
            ExecuteCards.Clear();
            IsTurnEnd = false;
            TurnRemainingTime = 0;
        }
    }
}
