using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// The members of a battle room that the card selection, the conditions and the calculation
/// parameters read beyond the battle state: the room's members, its selection store, its
/// calculation parameters and its facade.
/// </summary>
public interface IBattleRulesRoom : IBattleLogicRoom
{
    /// <summary>The battle state; null before the loading phase.</summary>
    BattleLogicParameters? Parameters { get; }

    /// <summary>The room's members in join order; the room player index is the position here.</summary>
    IReadOnlyList<BattleLogic.PlayerData> PlayerDatas { get; }

    BattleLogicSelectExecuteCard SelectExecuteCard { get; }

    BattleLogicCalculationParam CalculationParam { get; }

    BattleLogicFacade Facade { get; }

    /// <summary>A 2-versus-2 arena battle against computer players.</summary>
    bool Is2v2ArenaCPUBattle { get; }

    /// <summary>
    /// The room runs as the battle server or as the on-device host, not as the client's copy of a
    /// server battle: what a member sends is checked before it is kept.
    /// </summary>
    bool IsAuthority { get; }

    /// <summary>The room index of the first member with the user id; −1 when there is none.</summary>
    int UserIdToPlayerIndex(long userId)
    {
        var players = PlayerDatas;
        for (var i = 0; i < players.Count; i++)
        {
            if (players[i].Profile?.UserId == userId)
                return i;
        }

        return -1;
    }

    /// <summary>The room index of the member of a team's slot; −1 when there is none.</summary>
    int PlayerIndexOf(BattleLogicDefine.eTeam team, bool isSecondPlayerIn2v2)
    {
        var players = PlayerDatas;
        for (var i = 0; i < players.Count; i++)
        {
            if (players[i].Team == team && players[i].IsSecondPlayerIn2v2 == isSecondPlayerIn2v2)
                return i;
        }

        return -1;
    }

    int IBattleLogic.GetCalcStatusValue(CalcStatusKind kind, UnitParam? unit, IBuffStackMaster? buffStack) =>
        CalculationParam.GetStatusValue(kind, unit, buffStack);
}
