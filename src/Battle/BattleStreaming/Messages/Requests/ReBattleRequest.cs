using MessagePack;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A member's vote on a rematch.</summary>
[MessagePackObject]
public sealed class ReBattleRequest : IBattleRequest
{
    /// <summary>The member wants (true) or declines (false) a rematch.</summary>
    [Key(0)]
    public bool ReBattleState;

    /// <summary>The sender's side.</summary>
    [Key(1)]
    public BattleLogicDefine.eTeam Team;

    /// <summary>The sender is the second member of its side.</summary>
    [Key(2)]
    public bool IsSecondPlayerIn2v2;

    [SerializationConstructor]
    public ReBattleRequest()
    {
    }

    public ReBattleRequest(bool reBattleState, BattleLogicDefine.eTeam team, bool isSecondPlayerIn2v2)
    {
        ReBattleState = reBattleState;
        Team = team;
        IsSecondPlayerIn2v2 = isSecondPlayerIn2v2;
    }
}
