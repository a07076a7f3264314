/*
 * Combines a player's profile and score with up to three views of a unit: championship member,
 * regular team member and ranker look.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One player's final result in a championship.</summary>
[MessagePackObject]
public sealed class ProtoChampionshipResultDetail
{
    [Key(0)] public string? Name { get; set; }
    [Key(1)] public int ProfileIconId { get; set; }
    [Key(2)] public int Condition1 { get; set; }
    [Key(3)] public int Condition2 { get; set; }
    [Key(4)] public long Rank { get; set; }
    [Key(5)] public long Score { get; set; }
    /// <summary>
    /// This and the next two are separately nullable; nothing here says which is set, so readers
    /// must check each.
    /// </summary>
    [Key(6)] public ProtoChampionshipUserTeamMemberData? ChampionshipTeamMember { get; set; }
    [Key(7)] public ProtoUserTeamMemberData? UserTeamMember { get; set; }
    [Key(8)] public ProtoChampionshipResultMemberData? ResultMember { get; set; }
    [Key(9)] public int ProfileIconFrameId { get; set; }
    [Key(10)] public long UserId { get; set; }
}
