namespace Quorin.DevServer.Players;

/// <summary>
/// A player's run in one championship: wins and losses since the last reset, the best wins, the resets used, the exclusion
/// switch, and the look of the unit fielded first in the last battle counted.
/// </summary>
internal sealed record ChampionshipRecordRow(long UserId, int ChampionshipId, int TotalWin, int TotalLose, int BestScore, int ResetCount, bool Excluded,
    ChampionshipLook? Look = null);

/// <summary>The championship runs in the player store; a player without a row has an empty run.</summary>
internal sealed class ChampionshipRecords(SqlSession sql)
{
    public ChampionshipRecordRow Find(long userId, int championshipId) =>
        sql.Query("SELECT user_id, championship_id, total_win, total_lose, best_score, reset_count, excluded, look FROM championship_records WHERE user_id = $id AND championship_id = $c",
            Read, ("$id", userId), ("$c", championshipId)).SingleOrDefault() ?? new ChampionshipRecordRow(userId, championshipId, 0, 0, 0, 0, false);

    /// <summary>Every run of the championship, best wins first, then the earlier player id.</summary>
    public List<ChampionshipRecordRow> Ranked(int championshipId) =>
        sql.Query("SELECT user_id, championship_id, total_win, total_lose, best_score, reset_count, excluded, look FROM championship_records WHERE championship_id = $c AND excluded = 0 AND best_score > 0 ORDER BY best_score DESC, user_id",
            Read, ("$c", championshipId));

    public void Save(ChampionshipRecordRow row) =>
        sql.Execute(
            "INSERT INTO championship_records (user_id, championship_id, total_win, total_lose, best_score, reset_count, excluded, look) VALUES ($id, $c, $w, $l, $b, $r, $x, $look) "
            + "ON CONFLICT (user_id, championship_id) DO UPDATE SET total_win = $w, total_lose = $l, best_score = $b, reset_count = $r, excluded = $x, look = $look",
            ("$id", row.UserId), ("$c", row.ChampionshipId), ("$w", row.TotalWin), ("$l", row.TotalLose), ("$b", row.BestScore), ("$r", row.ResetCount), ("$x", row.Excluded ? 1 : 0),
            ("$look", row.Look?.Stored ?? ""));

    /// <summary>The final result of the championship was sent to the player; false when it had been already.</summary>
    public bool MarkResultShown(long userId, int championshipId) =>
        sql.Execute("UPDATE championship_records SET result_shown = 1 WHERE user_id = $id AND championship_id = $c AND result_shown = 0", ("$id", userId), ("$c", championshipId)) > 0;

    /// <summary>Remembers the championship a player's ranked battle in a room counts for, and the look of the unit the player fields first.</summary>
    public void AddEntry(string roomId, long userId, int championshipId, ChampionshipLook? look = null) =>
        sql.Execute("INSERT INTO championship_entries (room_id, user_id, championship_id, look) VALUES ($room, $id, $c, $look) "
            + "ON CONFLICT (room_id, user_id) DO UPDATE SET championship_id = $c, look = $look",
            ("$room", roomId), ("$id", userId), ("$c", championshipId), ("$look", look?.Stored ?? ""));

    /// <summary>The look of the unit the player fields first in the room's battle; none when not remembered.</summary>
    public ChampionshipLook? EntryLook(string roomId, long userId) =>
        ChampionshipLook.Parse(sql.Query("SELECT look FROM championship_entries WHERE room_id = $room AND user_id = $id", r => r.GetString(0), ("$room", roomId), ("$id", userId))
            .SingleOrDefault());

    /// <summary>The championship the player's battle in the room counts for; none for a battle matched without one.</summary>
    public int? Entry(string roomId, long userId) =>
        sql.Query("SELECT championship_id FROM championship_entries WHERE room_id = $room AND user_id = $id", r => r.GetInt32(0), ("$room", roomId), ("$id", userId))
            .Cast<int?>().SingleOrDefault();

    /// <summary>Counts a decided ranked battle: a win adds a win and may raise the best, a loss adds a loss; the look fielded is kept when known.</summary>
    public void Count(long userId, int championshipId, bool win, ChampionshipLook? look = null)
    {
        var run = Find(userId, championshipId);
        var wins = run.TotalWin + (win ? 1 : 0);
        Save(run with { TotalWin = wins, TotalLose = run.TotalLose + (win ? 0 : 1), BestScore = Math.Max(run.BestScore, wins), Look = look ?? run.Look });
    }

    private static ChampionshipRecordRow Read(Microsoft.Data.Sqlite.SqliteDataReader r) =>
        new(r.GetInt64(0), r.GetInt32(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4), r.GetInt32(5), r.GetInt32(6) != 0, ChampionshipLook.Parse(r.GetString(7)));
}
