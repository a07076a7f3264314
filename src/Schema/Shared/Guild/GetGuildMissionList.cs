/*
 * Narrows the mission list by type and target id; an unset type is 0, which names All.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The guild mission list query.</summary>
[MessagePackObject]
public sealed class GetGuildMissionList
{
    [Key(0)] public int GuildMissionType { get; set; }
    [Key(1)] public int GuildMissionTargetId { get; set; }

    public enum EGuildMissionType
    {
        All = 0,
        Season = 1,
        FesEvent = 2,
    }
}
