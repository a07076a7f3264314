using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicTurnBeginFunctions
{
    /// <summary>What a quest's win condition says at a turn begin.</summary>
    private enum QuestVerdict
    {
        /// <summary>The default judgement decides.</summary>
        Default,

        /// <summary>The battle goes on; the default judgement is not asked.</summary>
        GoesOn,

        Decided,
    }

    /// <summary>
    /// The end judgement of a turn begin: fills the answer's order and, when the battle is over, its
    /// end response, and moves the room to its battle-end phase.
    /// </summary>
    public static void FillGameStatus(IBattleTurnRoom room, TurnBeginInfoResponce answer)
    {
        var state = room.State;
        answer.OrderDatas = [.. state.Order.UpdateExecuteOrderImpl(null)];
        var (p, pl, pd) = TeamStanding(state, eTeam.Player);
        var (e, el, ed) = TeamStanding(state, eTeam.Enemy);

        var winTeam = eTeam.Non;
        var detail = eBattleResultDetail.None;
        var verdict = room.QuestBattleParameter is { } quest ? JudgeByQuest(state, quest, p, e, ref winTeam, ref detail) : QuestVerdict.Default;
        if (verdict == QuestVerdict.GoesOn)
            return;
        if (verdict == QuestVerdict.Default && !JudgeByDefault(state, p, e, pl, el, pd, ed, out winTeam, out detail))
            return;

        var resultType = p > 0 && e > 0
            && detail is not (eBattleResultDetail.QuestBattleWinCondition or eBattleResultDetail.ExceedingTurnLimit or eBattleResultDetail.ProtectedUnitKilled)
            ? eBattleResultType.TimeUp
            : eBattleResultType.KO;
        answer.EndResponce = new BattleEndResponce(
            winTeam, eBattleServerResult.Win, BattleLogicResult.CreateBattleEndPlayerData(room, winTeam), answer.CurrentTurn, resultType,
            state.LastActionTeam, room.CurrentPhase, detail);
        room.SetPhase(BattleLogic.Phase.BattleEnd);
    }

    /// <summary>
    /// The default judgement, decisive once a team has no units or the turns are used up: more
    /// units, then more life, then the last acting team, then less damage taken, then the Player team.
    /// </summary>
    public static bool JudgeByDefault(
        BattleLogicParameters state, int p, int e, int pl, int el, int pd, int ed, out eTeam winTeam, out eBattleResultDetail detail)
    {
        var decisive = p == 0 || e == 0 || TotalTurn - state.CurrentGameTurn <= 0;
        (winTeam, detail) = !decisive ? (eTeam.Non, eBattleResultDetail.None)
            : p != e ? (p < e ? eTeam.Enemy : eTeam.Player, eBattleResultDetail.QuorinNum)
            : pl != el ? (pl < el ? eTeam.Enemy : eTeam.Player, eBattleResultDetail.QuorinLife)
            : state.LastActionTeam != eTeam.Non ? (state.LastActionTeam != eTeam.Player ? eTeam.Enemy : eTeam.Player, eBattleResultDetail.LastAction)
            : pd != ed ? (pd > ed ? eTeam.Enemy : eTeam.Player, eBattleResultDetail.QuorinDamage)
            : (eTeam.Player, eBattleResultDetail.Host);
        return decisive;
    }

    /// <summary>
    /// A team's standing: its formation units still active on their own formation cells plus its
    /// reserve units, the life of its alive formation and reserve units that are not summons, and
    /// the damage its players took.
    /// </summary>
    private static (int Units, int Life, int Damage) TeamStanding(BattleLogicParameters state, eTeam teamValue)
    {
        if (state.GetTeamParam(teamValue) is not { } team)
            return (0, 0, 0);
        // Asked at every turn begin: the team is walked in place. Sums overflow as checked sums do.
        var units = 0;
        foreach (var unit in team.WalkUnits())
        {
            if (unit.IsActivation && unit.IsFormatedUnit && team.IsFormationCell(unit.FormatedCell))
                units++;
        }

        var life = 0;
        var damage = 0;
        foreach (var player in team.Players)
        {
            units += player.ReserveUnits.Count;
            life = checked(life + StandingCharaLife(player.Units) + StandingCharaLife(player.ReserveUnits));
            damage = checked(damage + player.TotalCharaDamageTaken);
        }

        return (units, life, damage);
    }

    private static int StandingCharaLife(List<UnitParam> units)
    {
        var life = 0;
        foreach (var unit in units)
        {
            if (!unit.Dead && !unit.IsSummon)
                life = checked(life + unit.CurrentLife);
        }

        return life;
    }

    private static QuestVerdict JudgeByQuest(
        BattleLogicParameters state, QuestBattleParameter quest, int p, int e, ref eTeam winTeam, ref eBattleResultDetail detail)
    {
        var turn = state.CurrentGameTurn;
        var enemy = state.GetTeamParam(eTeam.Enemy);
        var enemyActive = enemy is null ? [] : BattleTeamFunctions.GetActiveUnits(enemy).ToList();
        (eTeam, eBattleResultDetail)? decision;
        switch (quest.WinConditionType)
        {
            case QuestBattleWinConditionType.WinWithinnNTurns:
                decision = turn < quest.WinConditionParam1 ? null
                    : e == 0 ? (eTeam.Player, eBattleResultDetail.QuestBattleWinCondition)
                    : (eTeam.Enemy, p == 0 ? eBattleResultDetail.QuestBattleWinCondition : eBattleResultDetail.ExceedingTurnLimit);
                break;
            case QuestBattleWinConditionType.SurviveForNTurns:
                decision = turn < quest.WinConditionParam1 ? null : (p < 1 ? eTeam.Enemy : eTeam.Player, eBattleResultDetail.QuestBattleWinCondition);
                break;
            case QuestBattleWinConditionType.KillSpecifiedUnit:
                decision = !enemyActive.Any(u => QuestBattleParameter.IsConditionUnit(u, quest)) ? (eTeam.Player, eBattleResultDetail.QuestBattleWinCondition)
                    : quest.BattleEndTurn - turn > 0 ? null
                    : (eTeam.Enemy, eBattleResultDetail.ExceedingTurnLimit);
                break;
            case QuestBattleWinConditionType.SurviveSpecifiedUnit:
                var protectedCount = new[] { quest.WinConditionParam1, quest.WinConditionParam2, quest.WinConditionParam3 }.Count(c => c != -1);
                var conditionUnits = (enemy?.Units ?? []).Count(u => QuestBattleParameter.IsConditionUnit(u, quest));
                decision = conditionUnits != protectedCount ? (eTeam.Enemy, eBattleResultDetail.ProtectedUnitKilled)
                    : quest.BattleEndTurn - turn > 0 ? null
                    : (eTeam.Player, eBattleResultDetail.QuestBattleWinCondition);
                break;
            case QuestBattleWinConditionType.KillAllUnit:
                if (p != 0 && enemyActive.Count > 0 && quest.BattleEndTurn - turn > 0)
                    return QuestVerdict.GoesOn;
                decision = p == 0 ? (eTeam.Enemy, eBattleResultDetail.QuorinNum)
                    : enemyActive.Count == 0 ? (eTeam.Player, eBattleResultDetail.QuestBattleWinCondition)
                    : (eTeam.Enemy, eBattleResultDetail.QuestBattleWinCondition);
                break;
            default:
                decision = null;
                break;
        }

        if (decision is not { } decided)
            return QuestVerdict.Default;
        (winTeam, detail) = decided;
        return QuestVerdict.Decided;
    }
}
