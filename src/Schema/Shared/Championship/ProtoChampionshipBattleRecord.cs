/*
 * Holds its counts as non-nullable ints, so an absent record can only show as a null BattleRecord
 * in ProtoChampionshipData.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The player's record in one championship.</summary>
[MessagePackObject]
public sealed class ProtoChampionshipBattleRecord : IResponse
{
    [Key(0)] public int TotalWin { get; set; }
    [Key(1)] public int TotalLose { get; set; }
    [Key(2)] public int BestScore { get; set; }
}
