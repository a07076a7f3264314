/*
 * Carries a chat line together with its sender's name, icons, trophy count and guild name, so it
 * can be shown without a separate profile.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One chat line.</summary>
[MessagePackObject]
public sealed class ProtoChatLogData : IResponse
{
    [Key(0)] public long ChatLogId { get; set; }
    [Key(1)] public int ChatType { get; set; }
    [Key(2)] public long UserId { get; set; }
    [Key(3)] public string? UserName { get; set; }
    [Key(4)] public string? Message { get; set; }
    [Key(5)] public int ProfileIconId { get; set; }
    [Key(6)] public int ProfileIconFrameId { get; set; }
    /// <summary>
    /// MessagePack timestamps are UTC, so under the standard resolver a local time comes back as
    /// UTC.
    /// </summary>
    [Key(7)] public DateTime SendDate { get; set; }
    [Key(8)] public int TrophyCount { get; set; }
    [Key(9)] public int ArenaClass { get; set; }
    [Key(10)] public string? GuildName { get; set; }
}
