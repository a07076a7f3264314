using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// The battle node and room that the matching found for a 2-versus-2 battle, passed on to the mate in the lobby.
/// </summary>
[MessagePackObject]
public sealed class TagBattleRoomInfoRequest : IBattleRequest
{
    /// <summary>The battle node.</summary>
    [Key(0)]
    public string? NodeId;

    /// <summary>The battle room.</summary>
    [Key(1)]
    public string? RoomId;
}
