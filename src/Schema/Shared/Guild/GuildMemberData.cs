/*
 * Joins a member's profile, trophies, role and online state in a flat record, which GuildResponse
 * lists in GuildMemeberDataList.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One member of a guild.</summary>
[MessagePackObject]
public sealed class GuildMemberData : IResponse
{
    [Key(0)] public string? UserName { get; set; }
    [Key(1)] public long UserId { get; set; }
    /// <summary>
    /// Holds a MemberStatusType number; 0, the int default, names Member, so a leader needs an
    /// explicit 1.
    /// </summary>
    [Key(2)] public int MemberStatus { get; set; }
    [Key(3)] public int UserProfileIconId { get; set; }
    [Key(4)] public int ProfileQuorinFrameId { get; set; }
    [Key(5)] public int TrophyCount { get; set; }
    [Key(6)] public int[]? ProfileBadgeList { get; set; }
    [Key(7)] public int Sort { get; set; }
    [Key(8)] public int OnlineStatus { get; set; }

    public enum MemberStatusType
    {
        Member = 0,
        Leader = 1,
    }
}
