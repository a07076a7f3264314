using System.Security.Cryptography;
using Quorin.DevServer.Game;
using Quorin.DevServer.Game.Settlement;
using Quorin.DevServer.Players;

namespace Quorin.DevServer.Battle;

// A fighting road match names a computer deck of the stage the player stands on, picked at random
// among the stage's decks, for a player who may fight the road now with the team. The stage's rates
// of ghost and player opponents are not offered: every road battle is against a preset computer deck.
internal sealed partial class StoredPlayers
{
    public async ValueTask<(int ErrorCode, int DeckGroupId)> FightingRoadMatchAsync(long userId, int teamId, CancellationToken cancellation)
    {
        using var sql = await server.Database.BeginReadAsync(cancellation).ConfigureAwait(false);
        var master = server.Content.Master;
        var now = server.Time.GetUtcNow();
        var rules = new FightingRoadRules(master, now);
        var road = rules.Current;
        var run = road is null ? null : rules.Run(new FightingRoadRuns(sql, userId), road);
        var arenaClass = new BattleSettlement(sql, master, now).ArenaClassOf(new Accounts(sql).Trophies(userId));
        if (rules.Refusal(road, arenaClass, run, FightingRoadBattles.TeamUnits(new Teams(sql, userId), new Holdings(sql, userId), teamId)) is not null) return (FightingRoadRefusal.Refused, 0);
        var decks = rules.Opponents(run!.NowStageId);
        return decks.Count == 0 ? (FightingRoadRefusal.Refused, 0) : (0, decks[RandomNumberGenerator.GetInt32(decks.Count)]);
    }
}
