/*
 * Keeps one player's teams in two SQL tables, a name row in teams and a row per member in
 * team_members. All and Find read the members first, then the names, and join the two in memory;
 * Save writes the name and replaces the member rows. Every statement filters on or writes the user
 * id given at construction. Nothing here commits, so that is up to whoever holds the session.
 */
namespace Quorin.DevServer.Players;

/// <summary>The teams of one player, each with its members in member order.</summary>
internal sealed class Teams(SqlSession sql, long userId)
{
    /// <summary>
    /// MemberOf reads these columns by ordinal, so their order must match it. The text ends inside
    /// the WHERE clause so that callers can append AND or ORDER BY.
    /// </summary>
    private const string MemberColumns = "SELECT team_id, member_id, position, unit, weapon, charm1, charm2, charm3, card1, card2, card3, card4 FROM team_members WHERE user_id = $id";

    public List<TeamRow> All()
    {
        // A lookup yields an empty sequence for a missing key, so a team without member rows comes
        // back with no members instead of throwing.
        var members = sql.Query(MemberColumns + " ORDER BY team_id, member_id", MemberOf, ("$id", userId)).ToLookup(m => m.TeamId, m => m.Member);
        return sql.Query("SELECT team_id, name FROM teams WHERE user_id = $id ORDER BY team_id",
            row => new TeamRow(row.GetInt32(0), row.GetString(1), [.. members[row.GetInt32(0)]]), ("$id", userId));
    }

    /// <summary>The one team, read alone; none when the player has no such team.</summary>
    public TeamRow? Find(int teamId)
    {
        var members = sql.Query(MemberColumns + " AND team_id = $team ORDER BY member_id", MemberOf, ("$id", userId), ("$team", teamId));
        // The list pattern matches exactly one row; with no name row the result is null, whatever
        // members were read.
        return sql.Query("SELECT name FROM teams WHERE user_id = $id AND team_id = $team",
            row => new TeamRow(teamId, row.GetString(0), [.. members.Select(m => m.Member)]), ("$id", userId), ("$team", teamId)) is [var team] ? team : null;
    }

    private static (int TeamId, TeamMemberRow Member) MemberOf(Microsoft.Data.Sqlite.SqliteDataReader row) =>
        (row.GetInt32(0), new TeamMemberRow(row.GetInt32(1), row.GetInt32(2), row.GetInt64(3), row.GetInt64(4),
            [row.GetInt64(5), row.GetInt64(6), row.GetInt64(7)], [row.GetInt64(8), row.GetInt64(9), row.GetInt64(10), row.GetInt64(11)]));

    /// <summary>Stores the team with these members in place of what it held.</summary>
    public void Save(TeamRow team)
    {
        sql.Execute("INSERT INTO teams (user_id, team_id, name) VALUES ($id, $team, $name) ON CONFLICT (user_id, team_id) DO UPDATE SET name = $name",
            ("$id", userId), ("$team", team.TeamId), ("$name", team.Name));
        // Without this delete, cutting a team from three members to two would leave the third row
        // behind.
        sql.Execute("DELETE FROM team_members WHERE user_id = $id AND team_id = $team", ("$id", userId), ("$team", team.TeamId));
        foreach (var m in team.Members)
        {
            // Charms needs at least three entries and Cards four, with 0 for an empty slot; a
            // shorter list throws here, after the old rows were deleted.
            sql.Execute(
                "INSERT INTO team_members (user_id, team_id, member_id, position, unit, weapon, charm1, charm2, charm3, card1, card2, card3, card4) VALUES ($id, $team, $member, $position, $unit, $weapon, $charm1, $charm2, $charm3, $card1, $card2, $card3, $card4)",
                ("$id", userId), ("$team", team.TeamId), ("$member", m.MemberId), ("$position", m.Position), ("$unit", m.Unit), ("$weapon", m.Weapon),
                ("$charm1", m.Charms[0]), ("$charm2", m.Charms[1]), ("$charm3", m.Charms[2]),
                ("$card1", m.Cards[0]), ("$card2", m.Cards[1]), ("$card3", m.Cards[2]), ("$card4", m.Cards[3]));
        }
    }
}
