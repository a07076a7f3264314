using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Cleared quest battle stages and the ranking by time of clearing.</summary>
[MessagePackObject]
public sealed class QuestBattleHomeResponse : IResponse
{
    [Key(0)] public int[]? ClearedQuestBattleStageIdList { get; set; }
    [Key(1)] public QuestBattleRanking?[]? QuestBattleRankingList { get; set; }
    [Key(2)] public QuestBattleRanking? SelfQuestBattleRankingData { get; set; }
    [Key(3)] public long SelfRanking { get; set; }
}
