using MessagePack;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The answer to a debug command.</summary>
[MessagePackObject]
public sealed class BattleDebugResponce : IBattleResponce
{
    /// <summary>The debug request answered.</summary>
    [Key(1)]
    public BattleDebugRequest? Request;

    /// <summary>The team that acted last.</summary>
    [Key(2)]
    public BattleLogicDefine.eTeam LastActionTeam;

    [SerializationConstructor]
    public BattleDebugResponce()
    {
    }

    public BattleDebugResponce(BattleDebugRequest? request, BattleLogicDefine.eTeam lastActionTeam)
    {
        Request = request;
        LastActionTeam = lastActionTeam;
    }
}
