namespace Quorin.DevServer.Players;

/// <summary>
/// One member of a stored championship team: its square, its unit, weapon, charms and cards
/// (championship base ids in a rental team, the player's owned ids in a limited one) and its two
/// rental passives (0 in a limited team).
/// </summary>
internal sealed record ChampionshipMemberRow(int MemberId, int Position, long Unit, long Weapon, IReadOnlyList<long> Charms, IReadOnlyList<long> Cards, IReadOnlyList<int> Passives)
{
    public const int PassiveSlots = 2;
}

/// <summary>A stored championship team: its slot id, deck type, name and members in member order.</summary>
internal sealed record ChampionshipTeamRow(int TeamId, int DeckType, string Name, IReadOnlyList<ChampionshipMemberRow> Members);

/// <summary>The championship teams of one player.</summary>
internal sealed class ChampionshipTeams(SqlSession sql, long userId)
{
    public List<ChampionshipTeamRow> All()
    {
        var members = sql.Query(
                "SELECT team_id, member_id, position, unit, weapon, charm1, charm2, charm3, card1, card2, card3, card4, passive1, passive2 FROM championship_team_members WHERE user_id = $id ORDER BY team_id, member_id",
                row => (TeamId: row.GetInt32(0), Member: new ChampionshipMemberRow(row.GetInt32(1), row.GetInt32(2), row.GetInt64(3), row.GetInt64(4),
                    [row.GetInt64(5), row.GetInt64(6), row.GetInt64(7)], [row.GetInt64(8), row.GetInt64(9), row.GetInt64(10), row.GetInt64(11)],
                    [row.GetInt32(12), row.GetInt32(13)])),
                ("$id", userId))
            .ToLookup(m => m.TeamId, m => m.Member);
        return sql.Query("SELECT team_id, deck_type, name FROM championship_teams WHERE user_id = $id ORDER BY team_id",
            row => new ChampionshipTeamRow(row.GetInt32(0), row.GetInt32(1), row.GetString(2), [.. members[row.GetInt32(0)]]), ("$id", userId));
    }

    public ChampionshipTeamRow? Find(int teamId) => All().Find(t => t.TeamId == teamId);

    /// <summary>Stores the team with these members in place of what it held.</summary>
    public void Save(ChampionshipTeamRow team)
    {
        sql.Execute(
            "INSERT INTO championship_teams (user_id, team_id, deck_type, name) VALUES ($id, $team, $deck, $name) ON CONFLICT (user_id, team_id) DO UPDATE SET deck_type = $deck, name = $name",
            ("$id", userId), ("$team", team.TeamId), ("$deck", team.DeckType), ("$name", team.Name));
        sql.Execute("DELETE FROM championship_team_members WHERE user_id = $id AND team_id = $team", ("$id", userId), ("$team", team.TeamId));
        foreach (var m in team.Members)
        {
            sql.Execute(
                "INSERT INTO championship_team_members (user_id, team_id, member_id, position, unit, weapon, charm1, charm2, charm3, card1, card2, card3, card4, passive1, passive2) "
                + "VALUES ($id, $team, $member, $position, $unit, $weapon, $charm1, $charm2, $charm3, $card1, $card2, $card3, $card4, $p1, $p2)",
                ("$id", userId), ("$team", team.TeamId), ("$member", m.MemberId), ("$position", m.Position), ("$unit", m.Unit), ("$weapon", m.Weapon),
                ("$charm1", m.Charms[0]), ("$charm2", m.Charms[1]), ("$charm3", m.Charms[2]),
                ("$card1", m.Cards[0]), ("$card2", m.Cards[1]), ("$card3", m.Cards[2]), ("$card4", m.Cards[3]),
                ("$p1", m.Passives[0]), ("$p2", m.Passives[1]));
        }
    }
}
