/*
 * Has the same two fields as GetGuildMissionList, but its enum lacks All, so an unset type of 0
 * names nothing.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The guild members' progress query.</summary>
[MessagePackObject]
public sealed class GetUserGuildMissionProgressInfo
{
    [Key(0)] public int GuildMissionType { get; set; }
    [Key(1)] public int GuildMissionTargetId { get; set; }

    public enum EGuildMissionType
    {
        Season = 1,
        FesEvent = 2,
    }
}
