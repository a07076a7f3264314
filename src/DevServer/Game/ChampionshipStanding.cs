using Quorin.DevServer.Content;
using Quorin.DevServer.Players;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game;

/// <summary>One runner of a championship as its ranking shows it: a player of the server or a sample rival.</summary>
internal sealed record ChampionshipStanding(long UserId, string Name, int ProfileIconId, int ProfileIconFrameId, int BestScore, ChampionshipLook? Look)
{
    /// <summary>
    /// The championship's runners with at least one win, not excluded, best wins first, then the
    /// earlier id (the sample rivals' ids come before every player's).
    /// </summary>
    public static List<ChampionshipStanding> Ranked(ChampionshipMaster cup, GameCall call, ChampionshipRecords records)
    {
        var players = records.Ranked(cup.ChampionshipId).Select(run =>
        {
            var player = call.Accounts.Find(run.UserId);
            return new ChampionshipStanding(run.UserId, player?.Name ?? "", player?.ProfileIconId ?? 0, new Profiles(call.Sql, run.UserId).IconFrameId(), run.BestScore, run.Look);
        });
        return [.. SampleRivals.For(call.Master, cup, call.Now.UtcDateTime).Concat(players).OrderByDescending(s => s.BestScore).ThenBy(s => s.UserId)];
    }
}
