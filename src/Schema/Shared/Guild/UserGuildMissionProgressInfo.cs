/*
 * Joins a member's short profile to a completion rate and event data; both nested records can be
 * null.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One member's share in the guild missions.</summary>
[MessagePackObject]
public sealed class UserGuildMissionProgressInfo
{
    [Key(0)] public MinimumUserData? MinimumUserData { get; set; }
    [Key(1)] public int MissionProgressCompleteRate { get; set; }
    [Key(2)] public ProtoUserFesEventData? UserFesEventData { get; set; }
}
