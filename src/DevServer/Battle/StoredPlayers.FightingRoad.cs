using System.Security.Cryptography;
using Quorin.DevServer.Game;
using Quorin.DevServer.Game.Settlement;
using Quorin.DevServer.Players;

namespace Quorin.DevServer.Battle;

// A fighting road match, for a player who may fight the road now with the team, names a ghost when
// the stage's rates roll one and the road has one (FightingRoadGhosts), else a computer deck of the
// stage the player stands on, picked at random among the stage's decks.
internal sealed partial class StoredPlayers
{
    public async ValueTask<(int ErrorCode, int DeckGroupId, bool Ghost)> FightingRoadMatchAsync(long userId, int teamId, CancellationToken cancellation)
    {
        using var sql = await server.Database.BeginReadAsync(cancellation).ConfigureAwait(false);
        var master = server.Content.Master;
        var now = server.Time.GetUtcNow();
        var rules = new FightingRoadRules(master, now);
        var road = rules.Current;
        var run = road is null ? null : rules.Run(new FightingRoadRuns(sql, userId), road);
        var arenaClass = new BattleSettlement(sql, master, now).ArenaClassOf(new Accounts(sql).Trophies(userId));
        if (rules.Refusal(road, arenaClass, run, FightingRoadBattles.TeamUnits(new Teams(sql, userId), new Holdings(sql, userId), teamId)) is not null) return (FightingRoadRefusal.Refused, 0, false);
        if (rules.Stages(road!).Find(s => s.FightingRoadStageId == run!.NowStageId) is { } stage && FightingRoadGhosts.RollBound(stage) > 0
            && FightingRoadGhosts.IsGhostRoll(stage, RandomNumberGenerator.GetInt32(FightingRoadGhosts.RollBound(stage)))
            && FightingRoadGhosts.Candidates(sql, road!.FightingRoadId, userId).Count > 0)
        {
            return (0, 0, true);
        }
        var decks = rules.Opponents(run!.NowStageId);
        return decks.Count == 0 ? (FightingRoadRefusal.Refused, 0, false) : (0, decks[RandomNumberGenerator.GetInt32(decks.Count)], false);
    }
}
