using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game;

/// <summary>
/// Road battles run on the device against a stage's computer deck or a ghost of the road. A start is
/// refused unless the player may fight the road now (<see cref="FightingRoadRules.Refusal"/>) with the
/// team it names against a deck of the stage stood on or a ghost (<see cref="FightingRoadGhosts"/>);
/// it spends a life (the first one spent from full starts the three hours of its return) and marks
/// the room as the run's battle. The end of that room moves the
/// run and grants a stage's prizes on its first clear; the end of any other room leaves the run.
/// </summary>
internal static class FightingRoadBattles
{
    /// <summary>The report's battle type of a fighting road battle; its target is the computer deck group.</summary>
    public const int BattleType = 8;

    public static void Start(GameCall call, OfflineBattleRequest request, string roomId)
    {
        ArgumentNullException.ThrowIfNull(call);
        ArgumentNullException.ThrowIfNull(request);
        var rules = new FightingRoadRules(call.Master, call.Now);
        var road = rules.Current;
        var runs = new FightingRoadRuns(call.Sql, call.UserId);
        var run = road is null ? null : rules.Run(runs, road);
        var arenaClass = new Settlement.BattleSettlement(call.Sql, call.Master, call.Now).ArenaClassOf(call.Accounts.Trophies(call.UserId));
        if (rules.Refusal(road, arenaClass, run, TeamUnits(call.Teams, call.Holdings, request.DeckId)) is { } refusal) throw GameApiException.Invalid(refusal);
        var target = (int)Math.Clamp(request.TargetId, 0, int.MaxValue);
        if (!rules.Opponents(run!.NowStageId).Contains(target) && !FightingRoadGhosts.Candidates(call.Sql, road!.FightingRoadId, call.UserId).Contains(target))
        {
            throw GameApiException.Invalid("The opponent is neither a computer deck the player's stage matches nor a ghost of the road.");
        }
        var lastRecoverAt = run.Lives >= road!.RecoverChallengeNum ? call.Now.ToUnixTimeSeconds() : run.LastRecoverAt;
        runs.Save(run with { Lives = run.Lives - 1, LastRecoverAt = lastRecoverAt, BattleRoom = roomId });
    }

    /// <summary>The unit ids of the player's stored team.</summary>
    public static List<int> TeamUnits(Teams teams, Holdings holdings, int teamId)
    {
        ArgumentNullException.ThrowIfNull(teams);
        ArgumentNullException.ThrowIfNull(holdings);
        var owned = teams.All().Find(t => t.TeamId == teamId)?.Members.Select(m => m.Unit).Where(id => id != 0).ToList() ?? [];
        var units = holdings.Units();
        return [.. owned.Select(id => units.Find(u => u.OwnedId == id)?.UnitId ?? 0).Where(id => id != 0)];
    }

    /// <summary>Settles the run's battle of the room; the prizes a first clear granted, none otherwise.</summary>
    public static ProtoPrizeCategoryData[] End(GameCall call, string roomId, bool won)
    {
        ArgumentNullException.ThrowIfNull(call);
        var rules = new FightingRoadRules(call.Master, call.Now);
        if (rules.Current is not { } road) return [];
        var runs = new FightingRoadRuns(call.Sql, call.UserId);
        var run = rules.Run(runs, road);
        if (run.BattleRoom != roomId) return [];
        var (settled, cleared) = rules.Settle(road, run, won);
        runs.Save(settled);
        if (cleared is null) return [];
        var prizes = call.Master.FightingRoadStagePrizeMasterTable.All.Where(p => p.FightingRoadStagePrizeGroupId == cleared.FightingRoadStagePrizeGroupId).ToList();
        foreach (var prize in prizes) PrizeGrants.Grant(call, prize.PrizeCategory, prize.PrizeValue, prize.PrizeNum, prize.ExValue);
        return [.. prizes.Select(p => new ProtoPrizeCategoryData { Category = p.PrizeCategory, Value = p.PrizeValue, Num = p.PrizeNum, ExValue = p.ExValue })];
    }
}
