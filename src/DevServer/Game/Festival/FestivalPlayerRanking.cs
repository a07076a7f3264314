using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Festival;

/// <summary>
/// The players of one faction in one festival group by their festival points (the festival's battle
/// points for each battle won since the join), highest first, ties by the earlier player; a player
/// without points is unranked. The caller's own row comes along when the caller stands in that faction.
/// </summary>
internal static class FestivalPlayerRanking
{
    public const int Rows = 100;

    /// <summary>The board of group <see cref="GetRankingOne.RankingParam1"/> and faction <see cref="GetRankingOne.RankingParam2"/>.</summary>
    public static ProtoRankingData Answer(GetRankingOne one, GameCall call)
    {
        ArgumentNullException.ThrowIfNull(one);
        var (festival, group) = FestivalSchedule.GroupOfCurrent(one.RankingParam1, call);
        if (!call.Master.FesEventFactionMasterTable.All.Any(f => f.FesEventFactionId == one.RankingParam2 && f.FesEventId == festival.FesEventId))
        {
            throw GameApiException.Invalid($"Faction {one.RankingParam2} is not one of the current festival.");
        }
        var ranked = new FestivalRecords(call.Sql).Standings(group.FesEventGroupId, FestivalSchedule.Until(call, group))
            .Where(s => s.FactionId == one.RankingParam2)
            .OrderByDescending(s => s.Wins).ThenBy(s => s.UserId)
            .Select((s, i) => (s.UserId, Row: new ProtoRankingViewData
            {
                Ranking = s.Wins > 0 ? i + 1 : 0,
                TrophyCount = s.Wins * festival.BattleAddPoint,
                Name = s.Name,
                GuildId = s.GuildId,
                GuildIconId = s.GuildIconId,
            }))
            .ToList();
        return new ProtoRankingData
        {
            RankingType = (int)GetRankingOne.ERankingType.FesEventGroupXxxFactionXxxUserRanking,
            MyRanking = ranked.Find(r => r.UserId == call.UserId).Row,
            RankerRanking = [.. ranked.Take(Rows).Select(r => r.Row)],
            ExpireTime = DateTime.SpecifyKind(group.CloseDateTime, DateTimeKind.Utc),
        };
    }
}
