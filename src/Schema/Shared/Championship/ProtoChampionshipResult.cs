/*
 * Uses one detail record for both the rankers and the player; SelfResult may be null, so check it
 * first.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The final result of a finished championship.</summary>
[MessagePackObject]
public sealed class ProtoChampionshipResult
{
    [Key(0)] public int ChampionshipId { get; set; }
    [Key(1)] public ProtoChampionshipResultDetail?[]? RankerResultList { get; set; }
    [Key(2)] public ProtoChampionshipResultDetail? SelfResult { get; set; }
}
