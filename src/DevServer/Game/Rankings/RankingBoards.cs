using Quorin.DevServer.Content;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Board = Velloran.Quorin.Api.Main.Shared.GetRankingOne.ERankingType;

namespace Quorin.DevServer.Game.Rankings;

/// <summary>
/// The boards, made from the records of the server's players and the seeded players
/// (<see cref="SampleRankers"/>): the day's and the week's trophy gains (the sum of the trophies
/// battles settled since midnight UTC and since Monday midnight UTC gave and took), the season's
/// trophies, one unit class's trophies, and the championship wins over all championships, each
/// player's own and each guild's sum of its members'. A board ranks the entries with a score above
/// 0, highest first (ties by the lower user id), 1 up; the others have rank 0. It shows the top
/// <see cref="TopRows"/> and the player's own entry, with its rank or 0.
/// </summary>
internal static class RankingBoards
{
    public const int TopRows = 100;

    /// <summary>The boards the all-boards request answers, in this order.</summary>
    public static readonly Board[] Top = [Board.DailyRanking, Board.WeeklyRanking, Board.SeasonRanking, Board.ChampionshipPersonRanking, Board.ChampionshipGuildRanking];

    public static ProtoRankingData Make(GameCall call, Board board, int param = 0)
    {
        var records = new RankingRecords(call.Sql);
        new Guilds(call.Sql).EnsureSamples(call.Now.ToUnixTimeSeconds());
        var season = call.Server.Options.Seasons.At(call.Now);
        var day = new DateTimeOffset(call.Now.UtcDateTime.Date, TimeSpan.Zero);
        var week = day.AddDays(-(((int)day.DayOfWeek + 6) % 7));
        var (entries, expire) = board switch
        {
            Board.DailyRanking => (With(records.Gains(day), r => r.DayGain), day.AddDays(1)),
            Board.WeeklyRanking => (With(records.Gains(week), r => r.WeekGain), week.AddDays(7)),
            Board.SeasonRanking => (With(records.Trophies(), r => r.Trophies), season.EndTime),
            Board.SeasonUnitClassRanking => (With(records.ClassTrophies(param), r => r.ClassTrophies.GetValueOrDefault(param)), season.EndTime),
            Board.ChampionshipPersonRanking => (With(records.ChampionshipWins(), r => r.ChampionshipWins), season.EndTime),
            Board.ChampionshipGuildRanking => (GuildSums(call, With(records.ChampionshipWins(), r => r.ChampionshipWins)), season.EndTime),
            _ => throw GameApiException.Invalid("No such ranking board."),
        };
        var own = board == Board.ChampionshipGuildRanking ? new Guilds(call.Sql).GuildOf(call.UserId) : call.UserId;
        var icons = new Guilds(call.Sql).All().ToDictionary(g => g.GuildId, g => g.IconId);
        var ranked = Ranked(entries);
        var mine = ranked.FindIndex(e => e.Entry.UserId == own);
        return new ProtoRankingData
        {
            RankingType = (int)board,
            MyRanking = mine < 0 ? null : Row(ranked[mine], icons),
            RankerRanking = [.. ranked.Where(e => e.Rank > 0).Take(TopRows).Select(e => Row(e, icons))],
            ExpireTime = expire.UtcDateTime,
            IsAggregateTarget = true,
            SeasonNeedNextArenaTrophyCount = NeedNext(call),
        };
    }

    /// <summary>The entries ranked: the scored ones first in rank order, then the others with rank 0.</summary>
    public static List<(BoardEntry Entry, int Rank)> Ranked(IEnumerable<BoardEntry> entries)
    {
        var ordered = entries.OrderByDescending(e => Math.Max(0, e.Score)).ThenBy(e => e.UserId).ToList();
        return [.. ordered.Select((e, i) => (e, e.Score > 0 ? i + 1 : 0))];
    }

    /// <summary>The guild board: every guild with its members' trophies, ranked as the other boards; guilds without trophies have rank 0.</summary>
    public static GuildRankingData[] Guilds(GameCall call)
    {
        var guilds = new Guilds(call.Sql);
        guilds.EnsureSamples(call.Now.ToUnixTimeSeconds());
        var sums = guilds.All().Select(g => (Guild: g, Members: guilds.Members(g.GuildId))).ToList();
        var ranked = Ranked(sums.Select(s => new BoardEntry(s.Guild.GuildId, s.Guild.Name, s.Members.Sum(m => m.Trophies), s.Guild.GuildId)));
        return [.. ranked.Select(r =>
        {
            var (guild, members) = sums.First(s => s.Guild.GuildId == r.Entry.UserId);
            return new GuildRankingData
            {
                GuildId = guild.GuildId,
                GuildName = guild.Name,
                GuildIconId = guild.IconId,
                Ranking = r.Rank,
                TrophyCount = Math.Max(0, r.Entry.Score),
                MemberNum = members.Count,
                GuildDescription = guild.Description,
                EntryType = guild.EntryType,
                EntryCondition = guild.EntryCondition,
                ViewToJoinList = guild.ViewToJoinList,
            };
        })];
    }

    private static List<BoardEntry> With(List<BoardEntry> players, Func<Ranker, int> score) =>
        [.. players, .. SampleRankers.All.Select(r => new BoardEntry(r.UserId, r.Name, score(r), r.GuildId))];

    /// <summary>Each guild's sum of its members' scores, the guild's id standing for the player's.</summary>
    private static List<BoardEntry> GuildSums(GameCall call, List<BoardEntry> members) =>
        [.. new Guilds(call.Sql).All().Select(g => new BoardEntry(g.GuildId, g.Name, members.Where(m => m.GuildId == g.GuildId).Sum(m => Math.Max(0, m.Score)), g.GuildId))];

    private static ProtoRankingViewData Row((BoardEntry Entry, int Rank) ranked, IReadOnlyDictionary<int, int> icons) => new()
    {
        Ranking = ranked.Rank,
        TrophyCount = Math.Max(0, ranked.Entry.Score),
        Name = ranked.Entry.Name,
        GuildId = ranked.Entry.GuildId,
        GuildIconId = icons.GetValueOrDefault(ranked.Entry.GuildId),
    };

    /// <summary>The trophies the player still needs for the next arena class; 0 in the highest.</summary>
    private static int NeedNext(GameCall call)
    {
        var trophies = call.Accounts.Trophies(call.UserId);
        var next = call.Master.ArenaClassSettingMasterTable.All.Where(c => c.MinRate > trophies).OrderBy(c => c.MinRate).FirstOrDefault();
        return next is null ? 0 : next.MinRate - trophies;
    }
}
