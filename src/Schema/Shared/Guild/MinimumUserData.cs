/*
 * Holds the profile fields shared by JoinRequestUserData and UserGuildMissionProgressInfo, so a
 * change to a Key here alters both of those payloads.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The short profile of a player.</summary>
[MessagePackObject]
public sealed class MinimumUserData
{
    [Key(0)] public long UserId { get; set; }
    [Key(1)] public string? UserName { get; set; }
    [Key(2)] public int UserProfileIconId { get; set; }
    [Key(3)] public int TrophyCount { get; set; }
    [Key(4)] public int[]? ProfileBadgeList { get; set; }
    [Key(5)] public int ProfileIconFrameId { get; set; }
    /// <summary>
    /// Takes an OnlineStatusType number; a status left unset is 0 and reads as Offline.
    /// </summary>
    [Key(6)] public int OnlineStatus { get; set; }
    [Key(7)] public long TrophyRanking { get; set; }

    public enum OnlineStatusType
    {
        Offline = 0,
        Online = 1,
        Battle = 2,
    }
}
