namespace Quorin.DevServer.Players;

/// <summary>A battle a player started on the device: its kind, the deck it named and the opponent deck.</summary>
internal sealed record OfflineBattleRow(string RoomId, long UserId, int BattleType, int DeckId, long TargetId)
{
    /// <summary>When the battle was started; the row's own time when it is stored.</summary>
    public DateTimeOffset StartedAt { get; init; }
}

/// <summary>A chest a player won, with the arena class it was won in.</summary>
internal sealed record ChestRow(long OwnedId, int ChestId, int ArenaClass, DateTimeOffset ObtainedAt);

/// <summary>
/// What battles leave in the player store: the rooms started on the device, the mark that a
/// player's battle was settled (once per room and player), unit-class trophies, this season's
/// head-to-head totals against an opponent, the chests won, and the reports of other players.
/// </summary>
internal sealed class BattleRecords(SqlSession sql)
{
    public void AddOfflineBattle(OfflineBattleRow row, DateTimeOffset now) =>
        sql.Execute("INSERT INTO offline_battles (room_id, user_id, battle_type, deck_id, target_id, started_at) VALUES ($room, $id, $type, $deck, $target, $at)",
            ("$room", row.RoomId), ("$id", row.UserId), ("$type", row.BattleType), ("$deck", row.DeckId), ("$target", row.TargetId), ("$at", now.ToUnixTimeSeconds()));

    public OfflineBattleRow? OfflineBattle(string roomId) =>
        sql.Query("SELECT room_id, user_id, battle_type, deck_id, target_id, started_at FROM offline_battles WHERE room_id = $room",
            r => new OfflineBattleRow(r.GetString(0), r.GetInt64(1), r.GetInt32(2), r.GetInt32(3), r.GetInt64(4)) { StartedAt = DateTimeOffset.FromUnixTimeSeconds(r.GetInt64(5)) },
            ("$room", roomId)).SingleOrDefault();

    public bool IsSettled(string roomId, long userId) =>
        sql.Scalar<long>("SELECT COUNT(*) FROM battle_settlements WHERE room_id = $room AND user_id = $id", ("$room", roomId), ("$id", userId)) > 0;

    /// <summary>Marks the player's battle settled, an arena battle or not; false when it was already.</summary>
    public bool MarkSettled(string roomId, long userId, int outcome, int addRate, bool arena, DateTimeOffset now) =>
        sql.Execute("INSERT INTO battle_settlements (room_id, user_id, outcome, add_rate, arena, settled_at) VALUES ($room, $id, $outcome, $add, $arena, $at) ON CONFLICT DO NOTHING",
            ("$room", roomId), ("$id", userId), ("$outcome", outcome), ("$add", addRate), ("$arena", arena ? 1 : 0), ("$at", now.ToUnixTimeSeconds())) > 0;

    public Dictionary<int, int> ClassTrophies(long userId) =>
        sql.Query("SELECT unit_class, trophies FROM unit_class_trophies WHERE user_id = $id", r => (r.GetInt32(0), r.GetInt32(1)), ("$id", userId))
            .ToDictionary(r => r.Item1, r => r.Item2);

    public void SetClassTrophies(long userId, int unitClass, int trophies) =>
        sql.Execute("INSERT INTO unit_class_trophies (user_id, unit_class, trophies) VALUES ($id, $class, $n) ON CONFLICT (user_id, unit_class) DO UPDATE SET trophies = $n",
            ("$id", userId), ("$class", unitClass), ("$n", trophies));

    /// <summary>Counts the battle into this season's totals against the opponent and returns them.</summary>
    public (int Wins, int Losses) AddHeadToHead(long userId, long opponentId, string season, int wins, int losses)
    {
        sql.Execute(
            "INSERT INTO head_to_head (user_id, opponent_id, season, wins, losses) VALUES ($id, $op, $season, $w, $l) "
            + "ON CONFLICT (user_id, opponent_id, season) DO UPDATE SET wins = wins + $w, losses = losses + $l",
            ("$id", userId), ("$op", opponentId), ("$season", season), ("$w", wins), ("$l", losses));
        return sql.Query("SELECT wins, losses FROM head_to_head WHERE user_id = $id AND opponent_id = $op AND season = $season",
            r => (r.GetInt32(0), r.GetInt32(1)), ("$id", userId), ("$op", opponentId), ("$season", season)).Single();
    }

    public List<ChestRow> Chests(long userId) =>
        sql.Query("SELECT owned_id, chest_id, arena_class, obtained_at FROM treasure_chests WHERE user_id = $id ORDER BY owned_id",
            r => new ChestRow(r.GetInt64(0), r.GetInt32(1), r.GetInt32(2), DateTimeOffset.FromUnixTimeSeconds(r.GetInt64(3))), ("$id", userId));

    public long AddChest(long userId, int chestId, int arenaClass, DateTimeOffset now) =>
        sql.Scalar<long>("INSERT INTO treasure_chests (user_id, chest_id, arena_class, obtained_at) VALUES ($id, $chest, $class, $at) RETURNING owned_id",
            ("$id", userId), ("$chest", chestId), ("$class", arenaClass), ("$at", now.ToUnixTimeSeconds()));

    public void RemoveChest(long userId, long ownedId) =>
        sql.Execute("DELETE FROM treasure_chests WHERE user_id = $id AND owned_id = $owned", ("$id", userId), ("$owned", ownedId));

    public void AddReport(long userId, long targetId, int reportType, int reason, string roomId, int battleType, string text, DateTimeOffset now) =>
        sql.Execute(
            "INSERT INTO fraud_reports (user_id, target_id, report_type, reason, room_id, battle_type, free_text, reported_at) VALUES ($id, $target, $type, $reason, $room, $battle, $text, $at)",
            ("$id", userId), ("$target", targetId), ("$type", reportType), ("$reason", reason), ("$room", roomId), ("$battle", battleType), ("$text", text), ("$at", now.ToUnixTimeSeconds()));

    /// <summary>When the player last sent a report of the type; none when never.</summary>
    public DateTimeOffset? LastReportAt(long userId, int reportType) =>
        sql.Scalar<long?>("SELECT MAX(reported_at) FROM fraud_reports WHERE user_id = $id AND report_type = $type", ("$id", userId), ("$type", reportType)) is { } at
            ? DateTimeOffset.FromUnixTimeSeconds(at)
            : null;

    public int ReportCount(long userId) => (int)sql.Scalar<long>("SELECT COUNT(*) FROM fraud_reports WHERE user_id = $id", ("$id", userId));
}
