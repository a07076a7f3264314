using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The last ranking answer, looked up by ranking type.</summary>
public sealed class RankingModel
{
    private RankingResponse? _rankingResponse = new();

    public RankingModel()
    {
    }

    public RankingModel(RankingResponse? rankingResponse) => _rankingResponse = rankingResponse;

    public enum RankingType
    {
        None = 0,
        Daily = 1,
        Weekly = 2,
        Season = 3,
        Guild = 4,
        ChampionshipSingle = 5,
        ChampionshipGuild = 6,
        QuestBattle = 7,
        Class = 8,
    }

    /// <summary>The first ranking of that type; none without an answer or such a ranking.</summary>
    public ProtoRankingData? GetRankingData(RankingType type) =>
        _rankingResponse?.RankingList?.FirstOrDefault(r => r?.RankingType == (int)type);

    public ProtoRankingData? GetRankingDataOne() => _rankingResponse?.RankingData;

    /// <summary>Replaces the single ranking; after <see cref="Clear"/> it starts a new empty answer to hold it.</summary>
    public void OverrideRankingDataOne(ProtoRankingData? rankingData) => (_rankingResponse ??= new RankingResponse()).RankingData = rankingData;

    /// <summary>Forgets the answer; the ranking screens call it when they close.</summary>
    public void Clear() => _rankingResponse = null;
}
