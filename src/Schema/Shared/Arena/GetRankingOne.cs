using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The parameters of a request for one leaderboard.</summary>
[MessagePackObject]
public sealed class GetRankingOne
{
    [Key(0)] public int RankingType { get; set; }
    [Key(1)] public int RankingParam1 { get; set; }
    [Key(2)] public int RankingParam2 { get; set; }

    public enum ERankingType
    {
        DailyRanking = 1,
        WeeklyRanking = 2,
        SeasonRanking = 3,
        GuildRanking = 4,
        ChampionshipPersonRanking = 5,
        ChampionshipGuildRanking = 6,
        FesEventGroupXxxFactionXxxUserRanking = 10,
        SeasonUnitClassRanking = 11,
    }
}
