using MessagePack;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The room of a rematch, sent to the others.</summary>
[MessagePackObject]
public sealed class SendReBattleRoomIdRequest : IBattleRequest
{
    /// <summary>The room of the rematch.</summary>
    [Key(0)]
    public string? RoomId;

    /// <summary>The sender's side.</summary>
    [Key(1)]
    public BattleLogicDefine.eTeam Team;

    /// <summary>The sender is the second member of its side.</summary>
    [Key(2)]
    public bool IsSecondPlayerIn2v2;

    [SerializationConstructor]
    public SendReBattleRoomIdRequest()
    {
    }

    public SendReBattleRoomIdRequest(string? roomId, BattleLogicDefine.eTeam team, bool isSecondPlayerIn2v2)
    {
        RoomId = roomId;
        Team = team;
        IsSecondPlayerIn2v2 = isSecondPlayerIn2v2;
    }
}
