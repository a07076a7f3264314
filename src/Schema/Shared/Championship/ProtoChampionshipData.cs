/*
 * Gathers a championship's two time windows with the player's record, ranks and entry state, plus
 * the top of its ranking. ChampionshipResponse carries an array of these.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One championship as the player sees it.</summary>
[MessagePackObject]
public sealed class ProtoChampionshipData : IResponse
{
    [Key(0)] public int ChampionshipId { get; set; }
    [Key(1)] public ProtoScheduleInfoData? PublishScheduleInfo { get; set; }
    [Key(2)] public ProtoScheduleInfoData? BattleScheduleInfo { get; set; }
    [Key(3)] public ProtoChampionshipBattleRecord? BattleRecord { get; set; }
    /// <summary>
    /// Long, like Rank in ProtoChampionshipRankingDetail, so the two compare without a cast.
    /// </summary>
    [Key(4)] public long MyRank { get; set; }
    [Key(5)] public ProtoChampionshipRankingDetail?[]? TopRankingList { get; set; }
    [Key(6)] public long NextRankUpScore { get; set; }
    [Key(7)] public int Priority { get; set; }
    /// <summary>
    /// Travels separately from CanParticipate at key 12; nothing here keeps the two flags
    /// consistent.
    /// </summary>
    [Key(8)] public bool IsEntryForbid { get; set; }
    [Key(9)] public bool IsPurchasedBattlePass { get; set; }
    [Key(10)] public int BattlePassSeasonId { get; set; }
    [Key(11)] public int ResetCount { get; set; }
    [Key(12)] public bool CanParticipate { get; set; }
    [Key(13)] public bool IsInstallBeforeChampionshipStart { get; set; }
    [Key(14)] public long MyBestRank { get; set; }
}
