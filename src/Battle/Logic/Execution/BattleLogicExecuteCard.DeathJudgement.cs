using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicExecuteCard
{
    /// <summary>
    /// Makes the units whose life ran out dead (and the dead owner, listed again when already
    /// among them), resolving their death timings and listing their ids; when a team is defeated
    /// they are only listed. In a 2-versus-2 battle a player left with one character then brings in
    /// its reserve unit. Returns the packet carrying the result; the given packet (null stays null)
    /// when nobody died.
    /// </summary>
    public static Packet_ActionInfo? CalcJudgeDeathUnits(IBattleEffectsRoom logic, Packet_ActionInfo? packet, UnitParam? ownerUnit)
    {
        var state = logic.State;
        var dying = state.JudgDead();
        if (ownerUnit is { Dead: true })
            (dying ??= []).Add(ownerUnit);
        else if (dying is null)
            return packet;
        packet ??= new Packet_ActionInfo();

        if (IsAnyTeamDefeated(logic))
        {
            foreach (var unit in dying)
                BattleUnitLogic.Logic_ForceDeadExecute(unit);
            packet.DeadUnits = [.. dying.Select(BattleUnitParamFunctions.MakeUniqueIdPacket)];
            packet.LastActionTeam = state.LastActionTeam;
            return packet;
        }

        packet.DeadUnits = [];
        foreach (var unit in dying)
        {
            if (unit.Dead)
                continue;
            packet.AnyActionAditionals = BattleUnitLogic.SolutionBuff(unit, ownerUnit, BattleTimingType.Dead, packet.AnyActionAditionals);
            var player = state.GetPlayerParam(unit.CurrentTeam, unit.IsSecondPlayerIn2v2)!;
            player.DeadUnitCountUp();
            foreach (var ally in player.Units.ToList())
                packet.AnyActionAditionals = BattleUnitLogic.SolutionBuff(ally, unit, BattleTimingType.AllyTeam_Dead, packet.AnyActionAditionals);
            foreach (var any in state.Units)
                packet.AnyActionAditionals = BattleUnitLogic.SolutionBuff(any, unit, BattleTimingType.AnyUnit_Dead, packet.AnyActionAditionals);
            BattleUnitLogic.Logic_ForceDeadExecute(unit);
            player.RemoveNonEffectBuffs();
            var castsBeforeDeath = logic.InsertedSkills.Exists(entry =>
                entry.Kind == BattleLogic.InsertSkillInfo.InsertKind.BeforeDead && unit.UniqueId?.Match(entry.CardInfo?.Info?.CasterUniqueId) == true);
            if (!castsBeforeDeath)
                packet.DeadUnits.Add(BattleUnitParamFunctions.MakeUniqueIdPacket(unit));
        }

        if (logic.Is2v2Battle)
            packet.ReserverAppearances = BringInReserveUnits(state, dying);
        return packet;
    }

    /// <summary>
    /// Each player left with at most one character brings in its last reserve unit on the cell of
    /// its unit that died in this judgement. A player who lost no unit here has no cell to offer
    /// and is passed over.
    /// </summary>
    private static List<Packet_UnitInfo> BringInReserveUnits(BattleLogicParameters state, List<UnitParam> dying)
    {
        var arrivals = new List<Packet_UnitInfo>();
        foreach (var player in state.Teams.SelectMany(team => team.Players))
        {
            var fallen = dying.Find(unit => unit.CurrentTeam == player.Team && unit.IsSecondPlayerIn2v2 == player.IsSecondPlayerIn2v2);
            if (BattlePlayerFunctions.GetAliveUnits(player).Count(unit => unit.UnitType == eUnitType.Chara) > 1
                || player.ReserveUnits.Count == 0 || fallen?.CurrentCell is not { } fallenCell)
                continue;
            var reserve = player.ReserveUnits[^1];
            var cell = fallenCell.X + 3 * fallenCell.Y;
            if (player.FormatedReserveUnit is { } formatedReserve)
                formatedReserve.Cell = cell;
            reserve.Formation.Cell = cell;
            reserve.Fluctuance.CurrentCell = BattleLogicColRow.From(cell);
            state.AddUnitParam(reserve);
            arrivals.Add(BattleUnitParamFunctions.CreateUnitSyncInfo(reserve));
            if (reserve.UnitType == eUnitType.Chara && state.GetDeck(player.Team, player.IsSecondPlayerIn2v2) is { } deck)
                BattleLogicDeckFunctions.AddUnitCard(deck, reserve);
            state.RemoveReserveUnit(reserve);
        }

        return arrivals;
    }

    /// <summary>
    /// At least one team has nothing left standing: no living formation unit still on a formation
    /// cell and no reserve unit. In a quest, the enemy stands by its condition units or, when every
    /// unit must fall, by any standing unit.
    /// </summary>
    public static bool IsAnyTeamDefeated(IBattleEffectsRoom logic)
    {
        var state = logic.State;
        var playerStands = state.GetTeamParam(eTeam.Player) is { } player && FormationStands(player);
        var enemyStands = state.GetTeamParam(eTeam.Enemy) is { } enemy && EnemyStands(logic, enemy);
        return !(playerStands && enemyStands);
    }

    private static bool EnemyStands(IBattleEffectsRoom logic, TeamParam team)
    {
        var reserves = HasReserveUnits(team);
        return logic.QuestBattleParameter?.WinConditionType switch
        {
            QuestBattleWinConditionType.KillSpecifiedUnit =>
                reserves || AnyStanding(team, logic.QuestBattleParameter),
            QuestBattleWinConditionType.KillAllUnit => reserves || AnyStanding(team, null),
            _ => FormationStands(team),
        };
    }

    private static bool HasReserveUnits(TeamParam team)
    {
        foreach (var player in team.Players)
        {
            if (player.ReserveUnits.Count > 0)
                return true;
        }

        return false;
    }

    // Asked after every activation, so it walks the team without copies.
    private static bool FormationStands(TeamParam team)
    {
        if (HasReserveUnits(team))
            return true;

        foreach (var player in team.Players)
        {
            foreach (var unit in player.Units)
            {
                if (IsStanding(unit) && unit.IsFormatedUnit && team.IsFormationCell(unit.FormatedCell))
                    return true;
            }
        }

        return false;
    }

    /// <summary>Whether a unit of the team stands; with a quest, a unit of its win condition.</summary>
    private static bool AnyStanding(TeamParam team, QuestBattleParameter? condition)
    {
        foreach (var unit in team.WalkUnits())
        {
            if (IsStanding(unit) && (condition is null || QuestBattleParameter.IsConditionUnit(unit, condition)))
                return true;
        }

        return false;
    }

    private static bool IsStanding(UnitParam unit) => !unit.LifeEmpty && !unit.Dead && unit.SummonInfo is not { ReservingSummon: true };
}
