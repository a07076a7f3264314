namespace Quorin.DevServer.Players;

/// <summary>A player's faction in a festival group, and the won battles since the join that earn its points.</summary>
internal sealed record FestivalMember(long UserId, int GroupId, int FactionId, int Wins);

/// <summary>A festival member as the rankings show it: its wins, name, and guild (0 and empty without one).</summary>
internal sealed record FestivalStanding(long UserId, int FactionId, int Wins, string Name, int GuildId, int GuildIconId, string GuildName);

/// <summary>What the festival keeps in the player store: who joined which faction of a group, and when.</summary>
internal sealed class FestivalRecords(SqlSession sql)
{
    public void Join(long userId, int groupId, int factionId, DateTimeOffset now) =>
        sql.Execute("INSERT INTO fes_event_members (user_id, group_id, faction_id, joined_at) VALUES ($u, $g, $f, $t) "
            + "ON CONFLICT (user_id, group_id) DO UPDATE SET faction_id = $f, joined_at = $t",
            ("$u", userId), ("$g", groupId), ("$f", factionId), ("$t", now.ToUnixTimeSeconds()));

    /// <summary>The members of a group with their wins settled from their join until <paramref name="until"/>.</summary>
    public List<FestivalMember> Members(int groupId, DateTimeOffset until) =>
        sql.Query("SELECT m.user_id, m.group_id, m.faction_id, (SELECT COUNT(*) FROM battle_settlements s WHERE s.user_id = m.user_id AND s.outcome = 1 "
            + "AND s.settled_at >= m.joined_at AND s.settled_at <= $until) FROM fes_event_members m WHERE m.group_id = $g ORDER BY m.user_id",
            r => new FestivalMember(r.GetInt64(0), r.GetInt32(1), r.GetInt32(2), r.GetInt32(3)), ("$g", groupId), ("$until", until.ToUnixTimeSeconds()));

    public List<FestivalMember> Joined(long userId) =>
        sql.Query("SELECT user_id, group_id, faction_id, 0 FROM fes_event_members WHERE user_id = $u ORDER BY group_id",
            r => new FestivalMember(r.GetInt64(0), r.GetInt32(1), r.GetInt32(2), r.GetInt32(3)), ("$u", userId));

    /// <summary>The members of a group as <see cref="Members"/> counts them, with their names and guilds.</summary>
    public List<FestivalStanding> Standings(int groupId, DateTimeOffset until) =>
        sql.Query("SELECT m.user_id, m.faction_id, (SELECT COUNT(*) FROM battle_settlements s WHERE s.user_id = m.user_id AND s.outcome = 1 "
            + "AND s.settled_at >= m.joined_at AND s.settled_at <= $until), COALESCE(p.name, ''), COALESCE(g.guild_id, 0), COALESCE(g.icon_id, 0), COALESCE(g.name, '') "
            + "FROM fes_event_members m LEFT JOIN players p ON p.user_id = m.user_id LEFT JOIN guild_members gm ON gm.user_id = m.user_id "
            + "LEFT JOIN guilds g ON g.guild_id = gm.guild_id WHERE m.group_id = $g ORDER BY m.user_id",
            r => new FestivalStanding(r.GetInt64(0), r.GetInt32(1), r.GetInt32(2), r.GetString(3), r.GetInt32(4), r.GetInt32(5), r.GetString(6)),
            ("$g", groupId), ("$until", until.ToUnixTimeSeconds()));
}
