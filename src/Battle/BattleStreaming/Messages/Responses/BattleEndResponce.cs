using MessagePack;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The end of the battle.</summary>
[MessagePackObject]
public sealed class BattleEndResponce : IBattleResponce
{
    /// <summary>The winning team; Non for no winner.</summary>
    [Key(1)]
    public BattleLogicDefine.eTeam WinTeam;

    /// <summary>The result.</summary>
    [Key(2)]
    public BattleLogicDefine.eBattleServerResult Result;

    /// <summary>Each member's end-of-battle figures.</summary>
    [Key(3)]
    public BattleEndPlayerData[]? PlayerDatas;

    /// <summary>The turns played.</summary>
    [Key(4)]
    public int TurnCount;

    /// <summary>How the battle ended.</summary>
    [Key(5)]
    public BattleLogicDefine.eBattleResultType ResultType;

    /// <summary>The team that acted last.</summary>
    [Key(6)]
    public BattleLogicDefine.eTeam LastActionTeam;

    /// <summary>The room phase when the battle ended.</summary>
    [Key(7)]
    public BattleLogic.Phase EndPhase;

    /// <summary>What decided the result.</summary>
    [Key(8)]
    public BattleLogicDefine.eBattleResultDetail ResultDetail;

    [SerializationConstructor]
    public BattleEndResponce()
    {
    }

    public BattleEndResponce(
        BattleLogicDefine.eTeam winTeam,
        BattleLogicDefine.eBattleServerResult result,
        BattleEndPlayerData[]? playerDatas,
        int turnCount,
        BattleLogicDefine.eBattleResultType resultType,
        BattleLogicDefine.eTeam lastActionTeam,
        BattleLogic.Phase endPhase,
        BattleLogicDefine.eBattleResultDetail resultDetail)
    {
        WinTeam = winTeam;
        Result = result;
        PlayerDatas = playerDatas;
        TurnCount = turnCount;
        ResultType = resultType;
        LastActionTeam = lastActionTeam;
        EndPhase = endPhase;
        ResultDetail = resultDetail;
    }

    /// <summary>The battle broke off by a disconnection during matching, without a winner.</summary>
    public bool IsDisconnectMatchingError() =>
        EndPhase == BattleLogic.Phase.MatchingReady
        && Result == BattleLogicDefine.eBattleServerResult.Draw
        && ResultType == BattleLogicDefine.eBattleResultType.Disconnection;
}
