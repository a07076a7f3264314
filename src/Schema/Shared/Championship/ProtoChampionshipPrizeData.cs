/*
 * Describes one prize in the same category, value, count and ExValue form as
 * ProtoBattlePassPrizeData, and adds a rank band.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A championship prize for a band of ranks.</summary>
[MessagePackObject]
public sealed class ProtoChampionshipPrizeData : IResponse
{
    [Key(0)] public int PrizeCategoryId { get; set; }
    [Key(1)] public int PrizeValue { get; set; }
    [Key(2)] public int PrizeNum { get; set; }
    [Key(3)] public int ExValue { get; set; }
    [Key(4)] public ProtoTreasureChestData? TreasureChestData { get; set; }
    /// <summary>
    /// RankFrom and RankTo travel as given; nothing here checks their order.
    /// </summary>
    [Key(5)] public int RankFrom { get; set; }
    [Key(6)] public int RankTo { get; set; }
}
