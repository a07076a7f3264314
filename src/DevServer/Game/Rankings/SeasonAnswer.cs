using Quorin.DevServer.Hosting;
using Quorin.DevServer.Players;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Rankings;

/// <summary>
/// The home batch's season: the running season with the player's trophies and class, and the one
/// before it as it ended for the player. The first home of a season rolls the player over: the
/// season last seen is written with the standing it ended with (the trophies carry over) and
/// whether the player battled in it. Seasons keep no answer for a player who has seen no season
/// before the running one, unless the server shows arrival pop-ups: the game's first season then
/// shows with no previous record.
/// </summary>
internal static class SeasonAnswer
{
    public const int BannerImageId = 1;

    public static SeasonResponse? For(GameCall call)
    {
        var season = call.Server.Options.Seasons.At(call.Now);
        var records = new SeasonRecords(call.Sql);
        var trophies = call.Accounts.Trophies(call.UserId);
        var arenaClass = ClassOf(call.Master, trophies);
        RollOver(records, call.UserId, season.SeasonId, trophies, arenaClass);
        var previous = records.Latest(call.UserId, season.SeasonId);
        if (previous is null && !call.Server.Options.ArrivalPopUps) return null;
        return new SeasonResponse
        {
            ImageId = BannerImageId,
            PreviousJoin = previous?.Joined ?? false,
            SeasonPrevious = previous is null ? null : new ProtoSeasonInfo { SeasonId = previous.SeasonId, TrophyCount = previous.Trophies, ArenaClass = previous.ArenaClass },
            SeasonNow = new ProtoSeasonInfo { SeasonId = season.SeasonId, TrophyCount = trophies, ArenaClass = arenaClass },
            OpenTime = season.OpenTime.UtcDateTime,
            EndTime = season.EndTime.UtcDateTime,
        };
    }

    /// <summary>Enters a new player into the running season as its first home would, so that the first home only reads.</summary>
    public static void Enter(SqlSession sql, ServerContext server, long userId, DateTimeOffset now)
    {
        var trophies = new Accounts(sql).Trophies(userId);
        RollOver(new SeasonRecords(sql), userId, server.Options.Seasons.At(now).SeasonId, trophies, ClassOf(server.Content.Master, trophies));
    }

    /// <summary>The arena class of a trophy count: the highest whose least trophies it reaches.</summary>
    private static int ClassOf(MemoryDatabase master, int trophies) =>
        master.ArenaClassSettingMasterTable.All.OrderBy(c => c.MinRate).LastOrDefault(c => c.MinRate <= trophies)?.ClassId ?? 0;

    /// <summary>Writes the season last seen with its final standing and begins the running one, unless the player has seen it already.</summary>
    private static void RollOver(SeasonRecords records, long userId, int seasonId, int trophies, int arenaClass)
    {
        var latest = records.Latest(userId);
        if (latest is not null && latest.SeasonId >= seasonId) return;
        if (latest is not null)
        {
            var ended = SeasonClock.Numbered(latest.SeasonId);
            records.Save(userId, new SeasonRow(latest.SeasonId, trophies, arenaClass, records.Battled(userId, ended.OpenTime, ended.EndTime)));
        }
        records.Save(userId, new SeasonRow(seasonId, trophies, arenaClass, false));
    }
}
