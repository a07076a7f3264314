using MessagePack;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A stamp a member sends to the others.</summary>
[MessagePackObject]
public sealed class BattleStampRequest : IBattleRequest
{
    public enum Type
    {
        Hello = 0,
        ThankYou = 1,
        Nice = 2,
        Special = 3,
        Summon = 4,
        Protect = 5,
    }

    /// <summary>The stamp.</summary>
    [Key(0)]
    public Type MessageType;

    /// <summary>The sender's side.</summary>
    [Key(1)]
    public BattleLogicDefine.eTeam Team;

    /// <summary>The sender is the second member of its side.</summary>
    [Key(2)]
    public bool IsSecondPlayerIn2v2;

    [SerializationConstructor]
    public BattleStampRequest()
    {
    }

    public BattleStampRequest(Type messageType, BattleLogicDefine.eTeam team, bool isSecondPlayerIn2v2)
    {
        MessageType = messageType;
        Team = team;
        IsSecondPlayerIn2v2 = isSecondPlayerIn2v2;
    }
}
