namespace Quorin.DevServer.Players;

/// <summary>A player's standing in one season: BP of the normal track and of the EX lap being played, the pass, the EX purchases.</summary>
internal sealed record BattlePassRow(int SeasonId, int Bp, int ExBp, bool Paid, int ExCount);

/// <summary>The battle pass standings and received prizes of one player; a season never touched reads as a fresh row.</summary>
internal sealed class BattlePassRecords(SqlSession sql, long userId)
{
    public BattlePassRow Season(int seasonId) =>
        sql.Query("SELECT season_id, bp, ex_bp, paid, ex_count FROM battle_passes WHERE user_id = $id AND season_id = $season",
            row => new BattlePassRow(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3) != 0, row.GetInt32(4)),
            ("$id", userId), ("$season", seasonId)).FirstOrDefault() ?? new BattlePassRow(seasonId, 0, 0, false, 0);

    public void Save(BattlePassRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        sql.Execute("""
            INSERT INTO battle_passes (user_id, season_id, bp, ex_bp, paid, ex_count) VALUES ($id, $season, $bp, $ex, $paid, $count)
            ON CONFLICT (user_id, season_id) DO UPDATE SET bp = $bp, ex_bp = $ex, paid = $paid, ex_count = $count
            """, ("$id", userId), ("$season", row.SeasonId), ("$bp", row.Bp), ("$ex", row.ExBp), ("$paid", row.Paid ? 1 : 0), ("$count", row.ExCount));
    }

    /// <summary>The prizes received, each with the lap it was received in (0 for the normal track).</summary>
    public HashSet<(int PrizeId, int Lap)> Received(int seasonId) =>
        [.. sql.Query("SELECT prize_id, lap FROM battle_pass_prizes WHERE user_id = $id AND season_id = $season",
            row => (row.GetInt32(0), row.GetInt32(1)), ("$id", userId), ("$season", seasonId))];

    /// <summary>Notes a prize received; false when it was received already.</summary>
    public bool MarkReceived(int seasonId, int prizeId, int lap) =>
        sql.Execute("INSERT OR IGNORE INTO battle_pass_prizes (user_id, season_id, prize_id, lap) VALUES ($id, $season, $prize, $lap)",
            ("$id", userId), ("$season", seasonId), ("$prize", prizeId), ("$lap", lap)) > 0;
}
