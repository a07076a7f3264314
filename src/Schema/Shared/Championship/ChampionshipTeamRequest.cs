/*
 * Combines a bit mask of operations with one team's identity, name and members; members come in
 * two shapes, by championship ids or as the user's regular team members.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Reads or saves championship teams.</summary>
[MessagePackObject]
public sealed class ChampionshipTeamRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public int TeamId { get; set; }
    [Key(2)] public int TeamType { get; set; }
    [Key(3)] public string? TeamName { get; set; }
    [Key(4)] public ProtoChampionshipUserTeamMemberData?[]? TeamMember { get; set; }
    [Key(5)] public int ChampionshipId { get; set; }
    [Key(6)] public int ChampionshipDeckType { get; set; }
    [Key(7)] public ProtoUserTeamMemberData?[]? UserTeamMember { get; set; }

    /// <summary>
    /// Exclusive values, not bits: Limited is 3, not Extra combined with Arena.
    /// </summary>
    public enum DeckType
    {
        All = 0,
        Extra = 1,
        Arena = 2,
        Limited = 3,
    }

    /// <summary>
    /// UpdateName | UpdateTeam is 3, so a rename and a member change fit in one request.
    /// </summary>
    [Flags]
    public enum RequestFlg
    {
        UpdateName = 1,
        UpdateTeam = 2,
        GetTeam = 4,
        GetTeamAll = 8,
        ResetTeam = 16,
    }
}
