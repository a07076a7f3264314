/*
 * Builds the per-member entries of a battle end request once the result builders have settled the
 * winner. Before the battle starts, an entry comes from the member's formation data alone.
 * Afterwards it combines figures counted per team with the units of the battle player who has the
 * member's user id. The team figures are worked out once, ahead of the loop, and shared by the
 * members of that team.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicResult
{
    /// <summary>
    /// Each member's end data, in room player order; null unless the room is full. Once the battle
    /// has started this closes the mission counters for the winning team.
    /// </summary>
    public static BattleEndPlayerData[]? CreateBattleEndPlayerData(IBattleTurnRoom room, eTeam winTeam)
    {
        if (room.PlayerNum < room.MaxRoomPlayerNum)
            return null;
        if (!room.IsBattleStart || room.Parameters is not { } state)
            return [.. room.PlayerDatas.Select(BeforeStartEntry)];

        // SoulNum is this size minus the character units counted on the opposing side: with 3 per
        // team and 2 counted there, a member gets 1. The count goes by unit type alone, and a
        // missing team counts as 0.
        var teamSize = room.Is2v2Battle ? 6 : 3;
        var playerCharas = CharaCount(state, eTeam.Player);
        var enemyCharas = CharaCount(state, eTeam.Enemy);
        // The progress lists below are read from MissionStatus, so this has to run first.
        state.AggregateMissionStatus(winTeam);
        // One member giving up sets the flag for both teams' lists.
        var isGiveUp = room.PlayerDatas.Any(p => p.IsGiveup);
        var playerMissions = state.MissionStatus.GetBattleProgressList(room, eTeam.Player, isGiveUp);
        var enemyMissions = state.MissionStatus.GetBattleProgressList(room, eTeam.Enemy, isGiveUp);

        var entries = new List<BattleEndPlayerData>();
        foreach (var data in room.PlayerDatas)
        {
            // A member without a profile is looked up as user 0. If no battle player matches, the
            // unit and life lists are empty, but the team figures are still filled in.
            var userId = data.Profile?.UserId ?? 0;
            var player = state.GetTeamParam(data.Team)?.Players.Find(p => p.UserId == userId);
            var quorins = player is null ? [] : BattlePlayerFunctions.GetAllQuorins(player).ToList();
            entries.Add(new BattleEndPlayerData
            {
                UserId = userId,
                ActiveNftUnitIdList = player is null ? [] : NftIds(SurvivingUnits(room, player).Select(u => u.Formation)),
                SoulNum = teamSize - (data.Team == eTeam.Player ? enemyCharas : playerCharas),
                QuorinHpMax = [.. quorins.Select(BattleUnitParamFunctions.GetCurrentMaxLife)],
                QuorinHpCurrent = [.. quorins.Select(u => u.CurrentLife)],
                TotalCharaDamageTaken = player?.TotalCharaDamageTaken ?? 0,
                IsDisconnecting = room.PlayerDatas.Any(p => p.Team == data.Team && p.IsTempDisconnecting),
                MissionBattleProgressList = data.Team == eTeam.Player ? playerMissions : enemyMissions,
                Team = data.Team,
            });
        }

        return [.. entries];
    }

    /// <summary>
    /// The life lists are null here, not empty, and Team keeps its default.
    /// </summary>
    private static BattleEndPlayerData BeforeStartEntry(BattleLogic.PlayerData data) => new()
    {
        UserId = data.Profile?.UserId ?? 0,
        SoulNum = 0,
        ActiveNftUnitIdList = NftIds(data.UnitDatas.Select(u => u.Formation)),
        QuorinHpMax = null,
        QuorinHpCurrent = null,
    };

    /// <summary>In 2-versus-2 the alive units and reserve units that are not waiting summons; otherwise the active units.</summary>
    private static IEnumerable<UnitParam> SurvivingUnits(IBattleTurnRoom room, PlayerParam player) =>
        room.Is2v2Battle ? player.AllUnits.Where(u => !u.Dead && !u.ReservingSummon) : BattlePlayerFunctions.GetActiveUnits(player);

    /// <summary>
    /// Missing units and id 0 are dropped, so ids 12, 0, 15 give 12, 15 and positions do not match
    /// the units.
    /// </summary>
    private static long[] NftIds(IEnumerable<BattleFormationParameter?> formations) =>
        [.. formations.Select(f => f?.Unit?.NftUnitId ?? 0).Where(id => id != 0)];

    /// <summary>The character units among a team's players' units and reserve units.</summary>
    private static int CharaCount(BattleLogicParameters state, eTeam team) =>
        state.GetTeamParam(team)?.Players.Sum(p => p.AllUnits.Count(u => u.UnitType == eUnitType.Chara)) ?? 0;
}
