/*
 * Repeats the group and faction ids beside rank and score, so a row can be read without its parent
 * list.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One faction's row of a festival ranking.</summary>
[MessagePackObject]
public sealed class ProtoFesEventRankingViewData
{
    [Key(0)] public int Ranking { get; set; }
    [Key(1)] public int Score { get; set; }
    [Key(2)] public int FesEventGroupId { get; set; }
    [Key(3)] public int FesEventFactionId { get; set; }
}
