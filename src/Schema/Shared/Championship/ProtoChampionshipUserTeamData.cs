/*
 * Holds one team with two nullable member lists of different record types.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One championship team.</summary>
[MessagePackObject]
public sealed class ProtoChampionshipUserTeamData : IResponse
{
    [Key(0)] public int TeamId { get; set; }
    [Key(1)] public int Type { get; set; }
    [Key(2)] public string? TeamName { get; set; }
    [Key(3)] public ProtoChampionshipUserTeamMemberData?[]? ChampionshipTeamMemberList { get; set; }
    [Key(4)] public ProtoUserTeamMemberData?[]? TeamMemberList { get; set; }
    /// <summary>
    /// An int rather than the enum; ChampionshipTeamRequest.DeckType names the values 0 to 3.
    /// </summary>
    [Key(5)] public int ChampionshipDeckType { get; set; }
}
