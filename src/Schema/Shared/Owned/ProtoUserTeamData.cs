/*
 * Serves both directions: TeamRequest.SaveTeam reads it, and TeamResponse.RebuildTeams produces
 * it.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One of the player's teams.</summary>
[MessagePackObject]
public sealed class ProtoUserTeamData : IResponse
{
    [Key(0)] public int TeamId { get; set; }
    /// <summary>
    /// SaveTeam casts this to short, so it must lie between -32768 and 32767 to arrive unchanged.
    /// </summary>
    [Key(1)] public int Type { get; set; }
    [Key(2)] public string? TeamName { get; set; }
    [Key(3)] public ProtoUserTeamMemberData?[]? TeamMemberList { get; set; }
}
