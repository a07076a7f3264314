/*
 * Keeps each part in its own nullable slot: an array of championships, and single ranking, result
 * and reset records.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The championship parts selected; the others are absent.</summary>
[MessagePackObject]
public sealed class ChampionshipResponse : IResponse
{
    [Key(0)] public ProtoChampionshipData?[]? ChampionshipList { get; set; }
    [Key(1)] public ProtoChampionshipRanking? Ranking { get; set; }
    [Key(2)] public ProtoChampionshipResult? Result { get; set; }
    [Key(3)] public ProtoChampionshipReset? Reset { get; set; }
}
