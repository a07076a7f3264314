using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Api.BattleStreaming;

/// <summary>The recorded card selections of one turn, at most one per member, in log order; the replay stepping takes them out as it feeds them.</summary>
public sealed class TurnSelectRequests
{
    private readonly OrderedDictionary<long, SelectExecuteCardRequest> _data = [];

    /// <exception cref="ArgumentException">A member has two selections.</exception>
    public TurnSelectRequests(int turn, IEnumerable<TurnSelectCardRequestData> selections)
    {
        Turn = turn;
        foreach (var selection in selections) _data.Add(selection.UserId, selection.Request);
    }

    /// <summary>The turn, counted from 0 like the room's current game turn.</summary>
    public int Turn { get; }

    /// <summary>An entry is left.</summary>
    public bool IsAnyValidBattleRequest => _data.Count > 0;

    /// <summary>A selection is left (every entry holds one).</summary>
    public bool IsValidBattleRequests => _data.Count > 0;

    /// <summary>The seconds left in the turn when the first selection left was recorded; none when none is left.</summary>
    public float? LastRequestTime => _data.Count > 0 ? _data.GetAt(0).Value.TurnRemainingTime : null;

    /// <summary>The member's selection, left in the set.</summary>
    public SelectExecuteCardRequest? GetSelectRequest(UserProfile profile) => _data.GetValueOrDefault(profile.UserId);

    /// <summary>
    /// The selection due with <paramref name="currentTime"/> seconds left in the turn, taken out of the
    /// set: of those recorded with at least that much time left, the last in log order.
    /// </summary>
    public (long UserId, SelectExecuteCardRequest Request)? GetSelectRequest(float currentTime)
    {
        for (var i = _data.Count - 1; i >= 0; i--)
        {
            var (userId, request) = _data.GetAt(i);
            if (request.TurnRemainingTime < currentTime) continue;
            _data.RemoveAt(i);
            return (userId, request);
        }
        return null;
    }
}
