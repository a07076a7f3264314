using Quorin.DevServer.Players;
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
        var arenaClass = ClassOf(call, trophies);
        var latest = records.Latest(call.UserId);
        if (latest is null || latest.SeasonId < season.SeasonId)
        {
            if (latest is not null)
            {
                var ended = SeasonClock.Numbered(latest.SeasonId);
                records.Save(call.UserId, new SeasonRow(latest.SeasonId, trophies, arenaClass, records.Battled(call.UserId, ended.OpenTime, ended.EndTime)));
            }
            records.Save(call.UserId, new SeasonRow(season.SeasonId, trophies, arenaClass, false));
        }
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

    /// <summary>The arena class of a trophy count: the highest whose least trophies it reaches.</summary>
    public static int ClassOf(GameCall call, int trophies) =>
        call.Master.ArenaClassSettingMasterTable.All.OrderBy(c => c.MinRate).LastOrDefault(c => c.MinRate <= trophies)?.ClassId ?? 0;
}
