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

    [Flags]
    public enum RequestFlg
    {
        UpdateName = 1,
        UpdateTeam = 2,
        GetTeam = 4,
        GetTeamAll = 8,
    }
}
