/*
 * Fills, from the final battle state, the counters that the action packets do not supply:
 * surviving characters and their life, fielded classes, kills by death reason and the winner's
 * average card cost. Both teams are handled in turn, and the one list of dead units is walked for
 * each of them. The winning team and last turn go into fields that GetBattleProgressList reads, so
 * win missions depend on this having run first.
 */
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public sealed partial class BattleLogicMissionStatus
{
    /// <summary>Closes the end-of-battle counters of both teams for the winning team (Non for none).</summary>
    public void AggregateMissionStatus(BattleLogicParameters state, eTeam winTeam)
    {
        var mm = state.BattleLogic.MasterManager;
        foreach (var teamValue in new[] { eTeam.Player, eTeam.Enemy })
        {
            var counts = GetMissionCount(teamValue);
            var team = state.GetTeamParam(teamValue);
            counts.AllyCharaCount = BattleTeamFunctions.CharaCount(team);
            counts.AllyCharaHealth = team is null
                ? 0
                : BattleTeamFunctions.GetAliveUnits(team).Where(u => u.UnitType == eUnitType.Chara).Sum(u => u.CurrentLife);
            // Both teams store the winner's average, so the losing side's counters hold it too;
            // without a winner the earlier value stays.
            if (winTeam != eTeam.Non)
                counts.AllyTeamCardCostAverage = WinnerCardCostAverage(state, winTeam);
            foreach (var unit in team?.Units ?? [])
                counts.FormationUnits.Add((int)unit.UnitClass);

            // These tallies are rebuilt from the whole list of dead units, so they restart at zero
            // and a second call does not double them.
            counts.CharaKillCount = 0;
            counts.CollaboCharaKillCount = 0;
            counts.EnemyUnitKillCountByCounter = 0;
            counts.AllyUnitDeathCountByMagnetArmorCover = 0;
            counts.ClassKillCountList = MissionCount.NewClassKillCountList();
            foreach (var dead in state.DeadUnits)
            {
                var reason = dead.DeadReasonStatus;
                if (reason.Team == teamValue)
                {
                    var master = mm.GetUnitMaster(dead.UnitParam.UnitMasterId);
                    if (dead.UnitParam.UnitType == eUnitType.Chara)
                        counts.CharaKillCount++;
                    if (master is { CollaboGroupId: > 0 })
                        counts.CollaboCharaKillCount++;
                    // The class value serves as the array index, so a value outside the array is
                    // left out instead of throwing.
                    if (master is not null && (int)master.UnitClass >= 0 && (int)master.UnitClass < counts.ClassKillCountList.Length)
                        counts.ClassKillCountList[(int)master.UnitClass]++;
                    if (reason is { UnitDeadReasonType: BattleUnitDeadReasonStatus.DeadReasonType.Buff, BuffBehaviorKind: BuffBehaviorKind.Counter })
                        counts.EnemyUnitKillCountByCounter++;
                }
                else if (reason.CoveredWithMagnetArmorOfDeadReason)
                {
                    counts.AllyUnitDeathCountByMagnetArmorCover++;
                }
            }
        }

        _winTeam = winTeam;
        _turn = state.CurrentGameTurn;
    }

    /// <summary>
    /// The average cost of every card entry in the winning team's formations, in thousandths
    /// rounded to hundreds; an entry without a variation record costs 0.
    /// </summary>
    private static int WinnerCardCostAverage(BattleLogicParameters state, eTeam winTeam)
    {
        var cards = (state.GetTeamParam(winTeam)?.AllFormatedUnits ?? []).SelectMany(f => f.Cards ?? []).ToList();
        // Average throws on an empty sequence, so a winner without cards returns here.
        if (cards.Count == 0)
            return 0;
        var mm = state.BattleLogic.MasterManager;
        // A null card costs 0 but still counts in the divisor: costs 2, 3 and a null card average
        // 1.667, which is cut to 1666 and rounded to 1700.
        var average = cards.Average(card => (float)(card is null ? 0 : mm.GetSkillCardVariationMaster(card.CardId)?.Cost ?? 0));
        return RoundCardCost((int)(average * 1000));
    }
}
