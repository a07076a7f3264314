using MessagePack;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A debug command to a room in debug mode.</summary>
[MessagePackObject]
public sealed class BattleDebugRequest : IBattleRequest
{
    public enum Type
    {
        HP1 = 0,
        HPMax = 1,
        SpecialMax = 2,
        CPUNoneSelect = 3,
        IsReConnect = 4,
        IsTempDisConnect = 5,
        BattleEnd = 6,
        GetLastActionTeam = 7,
        CountUpBattleMission = 8,
    }

    public enum BattleResult
    {
        Win = 0,
        Lose = 1,
        Draw = 2,
    }

    /// <summary>The command.</summary>
    [Key(0)]
    public Type DebugType;

    /// <summary>The forced result of the BattleEnd command.</summary>
    [Key(1)]
    public BattleResult Result;

    /// <summary>The team the operation applies to.</summary>
    [Key(2)]
    public BattleLogicDefine.eTeam Team;

    /// <summary>The battle mission that the CountUpBattleMission command counts up.</summary>
    [Key(3)]
    public int MissionBattleId;

    [SerializationConstructor]
    public BattleDebugRequest()
    {
    }

    public BattleDebugRequest(Type debugType, BattleLogicDefine.eTeam team)
    {
        DebugType = debugType;
        Team = team;
    }

    public BattleDebugRequest(Type debugType, BattleResult result)
    {
        DebugType = debugType;
        Result = result;
    }

    public BattleDebugRequest(Type debugType, BattleLogicDefine.eTeam team, int missionBattleId)
    {
        DebugType = debugType;
        Team = team;
        MissionBattleId = missionBattleId;
    }

    /// <summary>A forced result; <see cref="DebugType"/> stays at its default.</summary>
    public BattleDebugRequest(BattleResult result) => Result = result;
}
