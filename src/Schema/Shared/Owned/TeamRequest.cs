using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Stores one team and asks for teams.</summary>
[MessagePackObject]
public sealed class TeamRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public int TeamId { get; set; }
    [Key(2)] public short TeamType { get; set; }
    [Key(3)] public string? TeamName { get; set; }
    [Key(4)] public ProtoUserTeamMemberData?[]? TeamMember { get; set; }

    /// <summary>The slots a saved team always sends.</summary>
    public const int MemberSlots = 3;

    /// <summary>
    /// The request that stores <paramref name="team"/> and asks for every team back. Members are numbered
    /// from 1 in order; missing slots are filled with unplaced members that hold nothing.
    /// </summary>
    public static TeamRequest SaveTeam(ProtoUserTeamData team)
    {
        var members = (team.TeamMemberList ?? []).OfType<ProtoUserTeamMemberData>()
            .Select((m, index) => m.Renumbered(index + 1))
            .ToList();
        while (members.Count < MemberSlots)
        {
            members.Add(new ProtoUserTeamMemberData { MemberId = members.Count + 1, Position = -1 });
        }

        return new TeamRequest
        {
            RequestBf = (int)(RequestFlg.UpdateTeam | RequestFlg.GetTeamAll),
            TeamId = team.TeamId,
            TeamType = (short)team.Type,
            TeamName = team.TeamName,
            TeamMember = [.. members],
        };
    }

    [Flags]
    public enum RequestFlg
    {
        UpdateName = 1,
        UpdateTeam = 2,
        GetTeam = 4,
        GetTeamAll = 8,
    }
}
