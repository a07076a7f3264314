using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Battle;

/// <summary>
/// The players whose lost connection broke off a matching, as their rooms saw it, and the automatic
/// reports of them that the players left behind sent. A report is kept only when its sender was a
/// member of the room that saw the reported player drop, and what is kept is the room's own record
/// (its id, battle type and members), not the report's fields. Drops are remembered for
/// <see cref="RememberFor"/>; kept reports for as long as the server runs.
/// </summary>
public sealed class MatchingDrops(TimeProvider time)
{
    public static readonly TimeSpan RememberFor = TimeSpan.FromMinutes(10);

    private readonly object _gate = new();
    private readonly List<Drop> _drops = [];
    private readonly List<KeptReport> _reports = [];

    internal IReadOnlyList<KeptReport> Reports
    {
        get
        {
            lock (_gate) return [.. _reports];
        }
    }

    /// <summary>A room's matching ended because <paramref name="dropped"/> lost their connection while <paramref name="stayed"/> waited.</summary>
    internal void Record(string roomId, BattleType battleType, IReadOnlyCollection<long> dropped, IReadOnlyCollection<long> stayed)
    {
        if (dropped.Count == 0) return;
        lock (_gate)
        {
            Forget();
            _drops.Add(new Drop(roomId, battleType, [.. dropped], [.. stayed], time.GetUtcNow()));
        }
    }

    /// <summary>Keeps the report of <paramref name="opponent"/> by <paramref name="reporter"/> once, when that room saw it; true when kept.</summary>
    internal bool Report(long reporter, string? roomId, long opponent)
    {
        lock (_gate)
        {
            Forget();
            if (_drops.Find(d => d.RoomId == roomId && d.Dropped.Contains(opponent) && d.Stayed.Contains(reporter)) is not { } drop) return false;
            if (_reports.Exists(r => r.RoomId == drop.RoomId && r.Reporter == reporter && r.Opponent == opponent)) return false;
            _reports.Add(new KeptReport(reporter, opponent, drop.RoomId, drop.BattleType, time.GetUtcNow()));
            return true;
        }
    }

    private void Forget()
    {
        var limit = time.GetUtcNow() - RememberFor;
        _drops.RemoveAll(d => d.At < limit);
    }

    private sealed record Drop(string RoomId, BattleType BattleType, long[] Dropped, long[] Stayed, DateTimeOffset At);
}

/// <summary>An automatic report the server kept: who reported whom, from which room of which battle type, and when.</summary>
internal sealed record KeptReport(long Reporter, long Opponent, string RoomId, BattleType BattleType, DateTimeOffset At);
