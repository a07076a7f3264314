/*
 * Converts a team's counters into the list of mission results. Each mission record is evaluated by
 * its condition type, either to 0 or 1 for a condition that is met or not, or to the counter
 * itself. Missions that come out at 0 are dropped, and the debug counts are merged in last.
 * Nothing is changed in the counters, but win conditions rely on the winner, turn and closing
 * counters that AggregateMissionStatus stores, so that call has to come first.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public sealed partial class BattleLogicMissionStatus
{
    /// <summary>
    /// The team's mission progress: every mission with a completion value of 1 or more (none in
    /// battles that evaluate no missions), then the debug counts.
    /// </summary>
    public MissionBattleData[] GetBattleProgressList(IBattleLogic logic, eTeam team, bool isGiveUp)
    {
        var list = new List<MissionBattleData>();
        if (!IsWithoutMissions(logic.BattleType))
        {
            var counts = GetMissionCount(team);
            // The field holds Non until AggregateMissionStatus sets it, so before that neither
            // Player nor Enemy passes a win condition.
            var winner = team == _winTeam;
            foreach (var mission in logic.MasterManager.GetMissionBattleMasters())
            {
                var value = CompleteValue(mission, counts, winner, isGiveUp);
                if (value >= 1)
                    list.Add(new MissionBattleData { MissionBattleId = mission.MissionBattleId, CompleteValue = value });
            }
        }

        // Debug counts stand outside the battle type check and belong to no team, so they reach
        // both teams' lists even in battles without missions. They add to an evaluated result: a
        // value of 2 and a debug count of 3 give 5.
        foreach (var (missionBattleId, count) in _debugMissionCount)
        {
            if (list.Find(d => d.MissionBattleId == missionBattleId) is { } entry)
                entry.CompleteValue += count;
            else
                list.Add(new MissionBattleData { MissionBattleId = missionBattleId, CompleteValue = count });
        }

        return [.. list];
    }

    /// <summary>
    /// The 2v2 part is a range over the enum's numeric values, so a battle type inserted between
    /// its two ends is excluded from missions as well.
    /// </summary>
    private static bool IsWithoutMissions(BattleType type) => type is BattleType.Demo or BattleType.Tutorial or BattleType.FreeHost
        or BattleType.FreeClient or BattleType.LimitedFreeHost or BattleType.LimitedFreeClient or BattleType.QuestBattle
        or BattleType.Replay or BattleType.Demo_2v2 or (>= BattleType.FreeHost_2v2 and <= BattleType.LimitedFreeClient3_2v2)
        or BattleType.Replay_2v2;

    private int CompleteValue(IMissionBattleMaster mission, MissionCount counts, bool winner, bool isGiveUp)
    {
        // What the numbers mean depends on the condition: a threshold, a skill id or a unit class.
        var (n1, n2, n3) = (mission.TargetNum1, mission.TargetNum2, mission.TargetNum3);
        // Thresholds are inclusive. Deck cost limits are compared in thousandths, so an average
        // stored as 2700 meets "N or less" for 3000 but not for 2600. Giving up matters only to
        // the surviving-character condition. In the three-class condition 0 is looked up as a
        // class value, unlike in the three-skill sets, where it matches anything. A class number
        // outside the kill array and an unlisted condition type give 0, which the caller filters
        // out.
        return mission.ConsitionType switch
        {
            MissionConditionsType.WinWithoutUsingIgnoreFormation => Flag(winner && counts.SoloTargetCount == 0),
            MissionConditionsType.WinByAliveCharaIsNOrMore => Flag(winner && !isGiveUp && counts.AllyCharaCount >= n1),
            MissionConditionsType.WinWhenTotalAllyHealthIsNorLess => Flag(winner && counts.AllyCharaHealth <= n1),
            MissionConditionsType.WinWhenDeckCostAverageIsNOrLess => Flag(winner && counts.AllyTeamCardCostAverage <= n1),
            MissionConditionsType.WinWhenDeckCostAverageIsNOrMore => Flag(winner && counts.AllyTeamCardCostAverage >= n1),
            MissionConditionsType.WinWhenTurnElapsedIsNOrLess => Flag(winner && _turn <= n1),
            MissionConditionsType.DiscardAllyHandCount => counts.DiscardHand,
            MissionConditionsType.TotalRecovery => counts.Heal,
            MissionConditionsType.TotalManaRecovery => counts.ManaHeal,
            MissionConditionsType.SpecialActivationCount => counts.SpecialActivationCount,
            MissionConditionsType.EnemyTotalPoisonDamage => counts.EnemyTotalPoisonDamage,
            MissionConditionsType.SummonActivationCount => counts.SummonActivationCount,
            MissionConditionsType.CollaboCharaKillCount => counts.CollaboCharaKillCount,
            MissionConditionsType.EnemyUnitKillByCounterCount => counts.EnemyUnitKillCountByCounter,
            MissionConditionsType.CriticalActivationCount => counts.CriticalCount,
            MissionConditionsType.PoisonAppliedCount => counts.PoisonAppliedCount,
            MissionConditionsType.StunAppliedCount => counts.StunAppliedCount,
            MissionConditionsType.SilenceAppliedCount => counts.SilenceAppliedCount,
            MissionConditionsType.BurnAppliedCount => counts.BurnAppliedCount,
            MissionConditionsType.ElectricShockAppliedCount => counts.ElectricShockAppliedCount,
            MissionConditionsType.FreezeAppliedCount => counts.FreezeAppliedCount,
            MissionConditionsType.AllyUnitDeathCountByMagnetArmorCover => counts.AllyUnitDeathCountByMagnetArmorCover,
            MissionConditionsType.MissCountByEnemyStun => counts.EnemyMissByStun,
            MissionConditionsType.WinByFormationSpecifiedClass => Flag(winner && counts.FormationUnits.Contains(n1)),
            MissionConditionsType.WinByFormationSpecified3Class =>
                Flag(winner && counts.FormationUnits.Contains(n1) && counts.FormationUnits.Contains(n2) && counts.FormationUnits.Contains(n3)),
            MissionConditionsType.SpecifiedSkillActivationCount => counts.SpecifiedSkillActivationCount.GetValueOrDefault(n1),
            MissionConditionsType.Specified3SkillActivationCount => counts.Specified3SkillActivationCount.GetValueOrDefault(new MultiKey(n1, n2, n3)),
            MissionConditionsType.SpecifiedClassKillCount => n1 >= 0 && n1 < counts.ClassKillCountList.Length ? counts.ClassKillCountList[n1] : 0,
            MissionConditionsType.DarknessAppliedCount => counts.DarknessAppliedCount,
            MissionConditionsType.CharaKillCount => counts.CharaKillCount,
            _ => 0,
        };
    }

    /// <summary>
    /// Yields 1 for a met condition, just enough to pass the caller's minimum of 1.
    /// </summary>
    private static int Flag(bool condition) => condition ? 1 : 0;
}
