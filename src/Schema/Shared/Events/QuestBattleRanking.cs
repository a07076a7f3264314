/*
 * Describes a ranked player without a rank field; for the player's own row,
 * QuestBattleHomeResponse carries the rank beside it as SelfRanking.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One entry of the quest battle ranking.</summary>
[MessagePackObject]
public sealed class QuestBattleRanking
{
    [Key(0)] public string? UserName { get; set; }
    [Key(1)] public long UserId { get; set; }
    [Key(2)] public int UserProfileIconId { get; set; }
    [Key(3)] public int ProfileQuorinFrameId { get; set; }
    [Key(4)] public long ClearTime { get; set; }
    [Key(5)] public int GuildId { get; set; }
}
