namespace Quorin.DevServer.Players;

/// <summary>One arena season of a player: the trophies and class it ended with (or began with, while it runs) and whether the player battled in it.</summary>
internal sealed record SeasonRow(int SeasonId, int Trophies, int ArenaClass, bool Joined);

/// <summary>The arena seasons each player has seen: a row per season, rewritten with its final standing once the next one has begun.</summary>
internal sealed class SeasonRecords(SqlSession sql)
{
    /// <summary>The player's latest season before <paramref name="seasonId"/>, or the latest at all when none is given.</summary>
    public SeasonRow? Latest(long userId, int seasonId = int.MaxValue) =>
        sql.Query("SELECT season_id, trophies, arena_class, joined FROM arena_seasons WHERE user_id = $u AND season_id < $s ORDER BY season_id DESC LIMIT 1",
            r => new SeasonRow(r.GetInt32(0), r.GetInt32(1), r.GetInt32(2), r.GetInt64(3) != 0), ("$u", userId), ("$s", seasonId)) is [var row] ? row : null;

    public void Save(long userId, SeasonRow row) =>
        sql.Execute("INSERT INTO arena_seasons (user_id, season_id, trophies, arena_class, joined) VALUES ($u, $s, $t, $c, $j) "
            + "ON CONFLICT (user_id, season_id) DO UPDATE SET trophies = $t, arena_class = $c, joined = $j",
            ("$u", userId), ("$s", row.SeasonId), ("$t", row.Trophies), ("$c", row.ArenaClass), ("$j", row.Joined ? 1 : 0));

    /// <summary>Whether the player settled a battle in the span.</summary>
    public bool Battled(long userId, DateTimeOffset from, DateTimeOffset to) =>
        sql.Scalar<long>("SELECT COUNT(*) FROM battle_settlements WHERE user_id = $u AND settled_at >= $f AND settled_at < $t",
            ("$u", userId), ("$f", from.ToUnixTimeSeconds()), ("$t", to.ToUnixTimeSeconds())) > 0;
}
