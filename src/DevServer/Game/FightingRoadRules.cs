using Quorin.DevServer.Players;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game;

/// <summary>
/// The fighting road by the server's records: the road held now (the lowest id of those whose window
/// holds the moment, both ends inclusive), a run's lives returning one for each full three hours since
/// the last return, who may start a battle, and where a battle's outcome leaves the run. A win moves
/// one stage on (the final stage stays the last one stood on) and gives the stage's prizes on its first
/// clear; a loss moves one stage back, except from a safety stage or the first one, which keep the
/// player where the loss was.
/// </summary>
internal sealed class FightingRoadRules(MemoryDatabase master, DateTimeOffset now)
{
    public const int ArenaClassThreshold = 6;
    public static readonly TimeSpan LifeReturn = TimeSpan.FromHours(3);

    public FightingRoadMaster? Current => master.FightingRoadMasterTable.All
        .OrderBy(r => r.FightingRoadId)
        .FirstOrDefault(r => r.OpenTime <= now.UtcDateTime && now.UtcDateTime <= r.CloseTime);

    /// <summary>The road's stages, the first stage first.</summary>
    public List<FightingRoadStageMaster> Stages(FightingRoadMaster road) =>
        [.. master.FightingRoadStageMasterTable.All.Where(s => s.FightingRoadStageGroupId == road.FightingRoadStageGroupId).OrderBy(s => s.StageNum)];

    /// <summary>The player's run, as the lives that came back by now leave it; a fresh run on the first stage with every life when none is stored.</summary>
    public FightingRoadRun Run(FightingRoadRuns runs, FightingRoadMaster road)
    {
        ArgumentNullException.ThrowIfNull(runs);
        ArgumentNullException.ThrowIfNull(road);
        var stored = runs.Find(road.FightingRoadId);
        if (stored is null)
        {
            var first = Stages(road).FirstOrDefault()?.FightingRoadStageId ?? 0;
            return new FightingRoadRun(road.FightingRoadId, first, 0, false, road.RecoverChallengeNum, now.ToUnixTimeSeconds(), null);
        }
        if (stored.Lives >= road.RecoverChallengeNum) return stored;
        var returned = (int)Math.Min((now.ToUnixTimeSeconds() - stored.LastRecoverAt) / (long)LifeReturn.TotalSeconds, road.RecoverChallengeNum - stored.Lives);
        return returned <= 0 ? stored : stored with { Lives = stored.Lives + returned, LastRecoverAt = stored.LastRecoverAt + returned * (long)LifeReturn.TotalSeconds };
    }

    /// <summary>Why the player may not start a road battle with the team's units, or none.</summary>
    public string? Refusal(FightingRoadMaster? road, int arenaClassId, FightingRoadRun? run, IEnumerable<int> teamUnitIds)
    {
        ArgumentNullException.ThrowIfNull(teamUnitIds);
        if (road is null) return "No fighting road is being held now.";
        if (arenaClassId < ArenaClassThreshold) return "The fighting road opens from arena class " + ArenaClassThreshold + ".";
        if (run is not { Lives: > 0 }) return "The player has no challenge left.";
        if (run.HighestClearedStageId != 0 && run.HighestClearedStageId == Stages(road).LastOrDefault()?.FightingRoadStageId) return "The player has cleared the road.";
        var banned = master.FightingRoadBanUnitClassMasterTable.All.Where(b => b.FightingRoadBanUnitClassGroupId == road.FightingRoadBanUnitClassGroupId).Select(b => b.UnitClass).ToHashSet();
        var units = teamUnitIds.ToList();
        if (units.Count == 0) return "The team has no unit.";
        return units.Any(id => master.UnitMasterTable.TryFindByUnitId(id, out var unit) && banned.Contains((int)unit.UnitClass))
            ? "The team holds a unit of a class the road bans."
            : null;
    }

    /// <summary>The computer deck groups the stage may match.</summary>
    public List<int> Opponents(int stageId) =>
        master.FightingRoadStageMasterTable.All.FirstOrDefault(s => s.FightingRoadStageId == stageId) is { } stage
            ? [.. master.FightingRoadStageMasteratchMasterTable.All.Where(m => m.FightingRoadStageMatchGroupId == stage.FightingRoadStageMatchGroupId).Select(m => m.DeckGroupId)]
            : [];

    /// <summary>The run after a battle on its stage: a win moves on (the stage's prizes given when it was not cleared before), a loss back.</summary>
    public (FightingRoadRun Run, FightingRoadStageMaster? FirstClear) Settle(FightingRoadMaster road, FightingRoadRun run, bool won)
    {
        ArgumentNullException.ThrowIfNull(road);
        ArgumentNullException.ThrowIfNull(run);
        var stages = Stages(road);
        var at = stages.FindIndex(s => s.FightingRoadStageId == run.NowStageId);
        if (at < 0) return (run with { BattleRoom = null, WonLast = false }, null);
        var stage = stages[at];
        if (!won)
        {
            var back = stage.Safety > 0 || at == 0 ? at : at - 1;
            return (run with { NowStageId = stages[back].FightingRoadStageId, WonLast = false, BattleRoom = null }, null);
        }
        var first = stage.FightingRoadStageId > run.HighestClearedStageId;
        var next = stages[Math.Min(at + 1, stages.Count - 1)];
        return (run with
        {
            NowStageId = next.FightingRoadStageId,
            HighestClearedStageId = Math.Max(run.HighestClearedStageId, stage.FightingRoadStageId),
            WonLast = true,
            BattleRoom = null,
        }, first ? stage : null);
    }
}
