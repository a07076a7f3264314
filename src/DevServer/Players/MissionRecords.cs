using Quorin.DevServer.Content;

namespace Quorin.DevServer.Players;

/// <summary>
/// What missions read and write in the player store: the player's settled battles of a window, the other
/// deeds missions count, and the rewards received.
/// </summary>
internal sealed class MissionRecords(SqlSession sql, long userId)
{
    /// <summary>Outcome of a won battle in the settlements.</summary>
    public const int WinOutcome = 1;

    /// <summary>
    /// The player's battles settled from <paramref name="start"/> up to <paramref name="end"/>; only the won ones with
    /// <paramref name="winsOnly"/>, only the arena's with <paramref name="arenaOnly"/>.
    /// </summary>
    public int Battles(DateTimeOffset start, DateTimeOffset end, bool winsOnly, bool arenaOnly) =>
        (int)sql.Scalar<long>("SELECT COUNT(*) FROM battle_settlements WHERE user_id = $u AND settled_at >= $s AND settled_at < $e AND ($all OR outcome = $win) AND ($any OR arena = 1)",
            ("$u", userId), ("$s", start.ToUnixTimeSeconds()), ("$e", end.ToUnixTimeSeconds()), ("$all", winsOnly ? 0 : 1), ("$win", WinOutcome), ("$any", arenaOnly ? 0 : 1));

    /// <summary>Records a deed that missions counting <paramref name="deed"/> count, done at <paramref name="now"/>.</summary>
    public void AddDeed(MissionCount deed, DateTimeOffset now) =>
        sql.Execute("INSERT INTO mission_deeds (user_id, deed, done_at) VALUES ($u, $d, $t)", ("$u", userId), ("$d", (int)deed), ("$t", now.ToUnixTimeSeconds()));

    /// <summary>The player's deeds of that kind done from <paramref name="start"/> up to <paramref name="end"/>.</summary>
    public int Deeds(MissionCount deed, DateTimeOffset start, DateTimeOffset end) =>
        (int)sql.Scalar<long>("SELECT COUNT(*) FROM mission_deeds WHERE user_id = $u AND deed = $d AND done_at >= $s AND done_at < $e",
            ("$u", userId), ("$d", (int)deed), ("$s", start.ToUnixTimeSeconds()), ("$e", end.ToUnixTimeSeconds()));

    public bool Received(int missionId, DateTimeOffset periodStart) =>
        sql.Scalar<long>("SELECT COUNT(*) FROM mission_receipts WHERE user_id = $u AND mission_id = $m AND period_start = $p",
            ("$u", userId), ("$m", missionId), ("$p", periodStart.ToUnixTimeSeconds())) > 0;

    /// <summary>Records the reward received; false when it was received in this period already.</summary>
    public bool MarkReceived(int missionId, DateTimeOffset periodStart, DateTimeOffset now) =>
        sql.Execute("INSERT OR IGNORE INTO mission_receipts (user_id, mission_id, period_start, received_at) VALUES ($u, $m, $p, $t)",
            ("$u", userId), ("$m", missionId), ("$p", periodStart.ToUnixTimeSeconds()), ("$t", now.ToUnixTimeSeconds())) == 1;
}
