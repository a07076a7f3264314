/*
 * Supplies one ranking row, shared by ProtoChampionshipRanking and by TopRankingList in
 * ProtoChampionshipData.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One entry of a championship ranking.</summary>
[MessagePackObject]
public sealed class ProtoChampionshipRankingDetail : IResponse
{
    [Key(0)] public string? Name { get; set; }
    [Key(1)] public int ProfileIconId { get; set; }
    [Key(2)] public int Condition1 { get; set; }
    [Key(3)] public int Condition2 { get; set; }
    [Key(4)] public long WinTotal { get; set; }
    [Key(5)] public long Rank { get; set; }
    [Key(6)] public int ProfileIconFrameId { get; set; }
    /// <summary>
    /// Holds the highest key; a new field takes key 8 so that existing positions keep their
    /// meaning.
    /// </summary>
    [Key(7)] public long UserId { get; set; }
}
