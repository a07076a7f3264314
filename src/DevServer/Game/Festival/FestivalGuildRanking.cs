using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Festival;

/// <summary>
/// The guilds in one festival group by the festival points of their members who joined a faction
/// there, highest first, ties by the older guild; a guild without points is unranked. Guilds with no
/// such member are not listed.
/// </summary>
internal static class FestivalGuildRanking
{
    public static GuildRankingData[] Answer(FesEventRanking? asked, GameCall call)
    {
        var (festival, group) = FestivalSchedule.GroupOfCurrent(asked?.FesEventGroupId ?? 0, call);
        return [.. new FestivalRecords(call.Sql).Standings(group.FesEventGroupId, FestivalSchedule.Until(call, group))
            .Where(s => s.GuildId != 0)
            .GroupBy(s => s.GuildId)
            .Select(g => (Guild: g.First(), Members: g.Count(), Points: g.Sum(s => s.Wins) * festival.BattleAddPoint))
            .OrderByDescending(g => g.Points).ThenBy(g => g.Guild.GuildId)
            .Select((g, i) => new GuildRankingData
            {
                GuildId = g.Guild.GuildId,
                GuildName = g.Guild.GuildName,
                GuildIconId = g.Guild.GuildIconId,
                Ranking = g.Points > 0 ? i + 1 : 0,
                TrophyCount = g.Points,
                MemberNum = g.Members,
            })];
    }
}
