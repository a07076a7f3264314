using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The teams asked for.</summary>
[MessagePackObject]
public sealed class TeamResponse : IResponse
{
    [Key(0)] public ProtoUserTeamData?[]? TeamList { get; set; }

    /// <summary>The name of every team that no answer names.</summary>
    public const string DefaultTeamName = "Default Team";

    /// <summary>
    /// The player's teams after this answer: teams 1 to <paramref name="teamListMax"/> start empty and
    /// default, and each team of the answer replaces its own. A member stays only when its unit is owned,
    /// and members are renumbered from 0 in list order; equipment that is not owned becomes 0.
    /// </summary>
    public List<ProtoUserTeamData> RebuildTeams(int teamListMax, UserNftResponse owned)
    {
        var units = Ids(owned.UnitList, u => u.NftUnitId);
        var equipment = Ids(owned.WeaponList, w => w.NftWeaponId);
        var charms = Ids(owned.CharmList, c => c.NftCharmId);
        var cards = Ids(owned.SkillCardList, c => c.UserSkillCardId);
        long Owned(HashSet<long> ids, long id) => ids.Contains(id) ? id : 0;
        ProtoUserTeamMemberData KeepOwned(ProtoUserTeamMemberData m)
        {
            m.UserNftWeaponId = Owned(equipment, m.UserNftWeaponId);
            m.UserNftCharmId1 = Owned(charms, m.UserNftCharmId1);
            m.UserNftCharmId2 = Owned(charms, m.UserNftCharmId2);
            m.UserNftCharmId3 = Owned(charms, m.UserNftCharmId3);
            m.UserSkillCardId1 = Owned(cards, m.UserSkillCardId1);
            m.UserSkillCardId2 = Owned(cards, m.UserSkillCardId2);
            m.UserSkillCardId3 = Owned(cards, m.UserSkillCardId3);
            m.UserSkillCardId4 = Owned(cards, m.UserSkillCardId4);
            return m;
        }

        var teams = Enumerable.Range(1, Math.Max(teamListMax, 0))
            .Select(id => new ProtoUserTeamData { TeamId = id, Type = 1, TeamName = DefaultTeamName, TeamMemberList = [] })
            .ToList();
        foreach (var received in (TeamList ?? []).OfType<ProtoUserTeamData>())
        {
            var team = teams.Find(t => t.TeamId == received.TeamId);
            if (team is null)
            {
                team = new ProtoUserTeamData();
                teams.Add(team);
            }

            team.TeamId = received.TeamId;
            team.Type = received.Type;
            team.TeamName = received.TeamName;
            team.TeamMemberList = [.. (received.TeamMemberList ?? [])
                .OfType<ProtoUserTeamMemberData>()
                .Where(m => m.UserNftUnitId > 0 && units.Contains(m.UserNftUnitId))
                .Select((m, index) => KeepOwned(m.Renumbered(index)))];
        }

        return teams;
    }

    private static HashSet<long> Ids<T>(T?[]? list, Func<T, long> id)
        where T : class => [.. (list ?? []).OfType<T>().Select(id)];
}
