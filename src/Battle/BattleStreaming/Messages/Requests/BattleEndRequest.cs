using MessagePack;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// The room's host ends the battle; the same fields as the battle-end response. It has no union key and never
/// travels as a battle request.
/// </summary>
[MessagePackObject]
public sealed class BattleEndRequest : IBattleRequest
{
    /// <summary>The winning team; Non for no winner.</summary>
    [Key(0)]
    public BattleLogicDefine.eTeam WinTeam;

    /// <summary>The result.</summary>
    [Key(1)]
    public BattleLogicDefine.eBattleServerResult Result;

    /// <summary>Each member's end-of-battle figures.</summary>
    [Key(2)]
    public BattleEndPlayerData[]? PlayerDatas;

    /// <summary>The turns played.</summary>
    [Key(3)]
    public int TurnCount;

    /// <summary>How the battle ended.</summary>
    [Key(4)]
    public BattleLogicDefine.eBattleResultType ResultType;

    /// <summary>The team that acted last.</summary>
    [Key(5)]
    public BattleLogicDefine.eTeam LastActionTeam;

    /// <summary>The room phase when the battle ended.</summary>
    [Key(6)]
    public BattleLogic.Phase EndPhase;

    /// <summary>What decided the result.</summary>
    [Key(7)]
    public BattleLogicDefine.eBattleResultDetail ResultDetail;

    [SerializationConstructor]
    public BattleEndRequest()
    {
    }

    /// <summary>A draw without a winner or player data, of the given result type.</summary>
    public BattleEndRequest(BattleLogicDefine.eBattleResultType resultType)
    {
        ResultType = resultType;
        WinTeam = BattleLogicDefine.eTeam.Non;
        Result = BattleLogicDefine.eBattleServerResult.Draw;
        ResultDetail = BattleLogicDefine.eBattleResultDetail.None;
    }

    /// <summary>A draw of the given result type at the room's current turn, last acting team and phase.</summary>
    public BattleEndRequest(IBattleTurnRoom room, BattleLogicDefine.eBattleResultType resultType)
        : this(resultType)
    {
        TurnCount = room.Parameters?.CurrentGameTurn ?? 0;
        LastActionTeam = room.Parameters?.LastActionTeam ?? BattleLogicDefine.eTeam.Non;
        EndPhase = room.CurrentPhase;
    }
}
