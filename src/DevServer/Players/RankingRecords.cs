namespace Quorin.DevServer.Players;

/// <summary>A player's score on a board, with the name and the guild the board shows.</summary>
internal sealed record BoardEntry(long UserId, string Name, int Score, int GuildId);

/// <summary>The players' scores the boards are made of, read from the battle settlements, the class trophies, the championship records and the guilds.</summary>
internal sealed class RankingRecords(SqlSession sql)
{
    private const string Player = "p.user_id, p.name, COALESCE(m.guild_id, 0)";
    private const string Joined = "FROM players p LEFT JOIN guild_members m ON m.user_id = p.user_id";

    /// <summary>Every player's trophies.</summary>
    public List<BoardEntry> Trophies() => Read($"SELECT {Player}, p.trophies {Joined}");

    /// <summary>Every player's trophies won and lost in battles settled since <paramref name="from"/>.</summary>
    public List<BoardEntry> Gains(DateTimeOffset from) =>
        Read($"SELECT {Player}, COALESCE((SELECT SUM(s.add_rate) FROM battle_settlements s WHERE s.user_id = p.user_id AND s.settled_at >= $f), 0) {Joined}",
            ("$f", from.ToUnixTimeSeconds()));

    public List<BoardEntry> ClassTrophies(int unitClass) =>
        Read($"SELECT {Player}, COALESCE((SELECT t.trophies FROM unit_class_trophies t WHERE t.user_id = p.user_id AND t.unit_class = $c), 0) {Joined}", ("$c", unitClass));

    /// <summary>Every player's championship wins over all championships the player was not excluded from.</summary>
    public List<BoardEntry> ChampionshipWins() =>
        Read($"SELECT {Player}, COALESCE((SELECT SUM(c.total_win) FROM championship_records c WHERE c.user_id = p.user_id AND c.excluded = 0), 0) {Joined}");

    private List<BoardEntry> Read(string query, params (string, object?)[] parameters) =>
        sql.Query(query, r => new BoardEntry(r.GetInt64(0), r.GetString(1), (int)Math.Clamp(r.GetInt64(3), int.MinValue, int.MaxValue), r.GetInt32(2)), parameters);
}
