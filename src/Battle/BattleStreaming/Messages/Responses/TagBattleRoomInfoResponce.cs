using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The battle node and room of a 2-versus-2 battle, relayed to the lobby.</summary>
[MessagePackObject]
public sealed class TagBattleRoomInfoResponce : IBattleResponce
{
    /// <summary>The battle node, copied from the request.</summary>
    [Key(1)]
    public string? NodeId;

    /// <summary>The battle room, copied from the request.</summary>
    [Key(2)]
    public string? RoomId;
}
