/*
 * Pairs a season id with its pool amount, a decimal so that decimal fractions stay exact.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One season's G-coin pool.</summary>
[MessagePackObject]
public sealed class ProtoGCoinSeasonData
{
    [Key(0)] public int SeasonId { get; set; }
    [Key(1)] public decimal TokenPool { get; set; }
}
