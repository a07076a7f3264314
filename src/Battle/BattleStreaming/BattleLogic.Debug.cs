/*
 * Applies debug requests to a running battle and builds battle state straight from unit ids or
 * ready-made units. A request passes through BattleDebugRequestLogic, which checks the debug
 * switch, to RunDebugOperation, which changes the state. InitializeFromDebug creates the
 * Parameters object that the rest works on, and InitializeFromDebug2 only adds to one that exists.
 */
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

// Development rooms: the debug requests, and battles built without members.
public partial class BattleLogic
{
    private const int DebugGridCells = 9;
    private const int DebugCardSlots = 4;

    private BattleDebugResponce BattleDebugRequestLogic(UserProfile? sender, BattleDebugRequest request)
    {
        // With debugging off the request changes nothing, yet the caller still gets a response,
        // carrying the last acting team or Non before there is a battle state.
        if (IsDebugEnable)
            RunDebugOperation(sender, request);
        return new BattleDebugResponce(request, Parameters?.LastActionTeam ?? eTeam.Non);
    }

    private void RunDebugOperation(UserProfile? sender, BattleDebugRequest request)
    {
        // Null before the battle state exists, which turns the two life operations into no-ops.
        var team = Parameters?.GetTeamParam(request.Team);
        switch (request.DebugType)
        {
            case BattleDebugRequest.Type.HP1:
                team?.Units.ForEach(unit => unit.Fluctuance.CurrentLife = 1);
                break;
            case BattleDebugRequest.Type.HPMax:
                team?.Units.ForEach(unit => unit.Fluctuance.CurrentLife = unit.InitStatus.Hp);
                break;
            case BattleDebugRequest.Type.SpecialMax:
                // The amount is the points of one full gauge times the number that can be
                // retained, added once for each value of the flag.
                Facade.AddSpecialPoint(request.Team, false, SpecialPointLimit * RetentionSpecialPointNum);
                Facade.AddSpecialPoint(request.Team, true, SpecialPointLimit * RetentionSpecialPointNum);
                break;
            case BattleDebugRequest.Type.CPUNoneSelect:
                // A toggle: sending the same request twice restores the earlier setting.
                IsCPUNoneSelectCard = !IsCPUNoneSelectCard;
                break;
            case BattleDebugRequest.Type.IsReConnect:
                SetIsTempDisConnecting(UserIdOf(Member(sender)), true);
                break;
            case BattleDebugRequest.Type.IsTempDisConnect:
                SetIsTempDisConnecting(UserIdOf(Member(sender)), false);
                break;
            case BattleDebugRequest.Type.BattleEnd:
                // The result is only stored in the field here; the response to this request does
                // not carry it.
                _debugRequest = BattleLogicResult.DebugResult(this, request.Result, Member(sender).Profile!);
                break;
            case BattleDebugRequest.Type.CountUpBattleMission:
                Parameters?.CountUpDebugMissionStatus(request.MissionBattleId);
                break;
        }
    }

    /// <summary>
    /// A battle of two fixed grids without members: nine unit ids per side, one per cell, each unit
    /// with life, attack and speed 100 and four empty card slots.
    /// </summary>
    public void InitializeFromDebug(int[] playerUnitIds, int[] enemyUnitIds)
    {
        // Both sides are built before the lock is taken, so an id array with fewer than nine
        // entries throws while the current Parameters is still in place. Ids past the ninth are
        // ignored.
        List<PlayerData> sides = [DebugSide(eTeam.Player, playerUnitIds), DebugSide(eTeam.Enemy, enemyUnitIds)];
        // Creation and team setup share one lock, so other code holding it cannot find Parameters
        // without its teams.
        lock (_parametersInitLockObject)
        {
            Parameters = new BattleLogicParameters(this);
            Parameters.InitTeam(sides, null);
        }
    }

    /// <summary>Adds the given units to the battle state, the player's first.</summary>
    public void InitializeFromDebug2(IEnumerable<UnitParam> players, IEnumerable<UnitParam> enemies)
    {
        var state = Parameters ?? throw new InvalidOperationException("roomId=" + RoomId + ":the room has no battle state yet");
        foreach (var unit in players.Concat(enemies))
            state.AddUnitParam(unit);
    }

    private static PlayerData DebugSide(eTeam team, int[] unitIds) => new()
    {
        Team = team,
        Profile = new UserProfile(),
        InitData = new PlayerFormInfo
        {
            Team = new BattleTeamParameter
            {
                Formations = [.. Enumerable.Range(0, DebugGridCells).Select(cell => new BattleFormationParameter
                {
                    Cell = cell,
                    Unit = new UnitParameter { UnitId = unitIds[cell] },
                    Cards = [.. Enumerable.Range(0, DebugCardSlots).Select(_ => new CardParameter())],
                })],
            },
            Statuses = [.. Enumerable.Range(0, DebugGridCells).Select(_ => new UnitStatus(100, 100, 100))],
        },
    };
}
