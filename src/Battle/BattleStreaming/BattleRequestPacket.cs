namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>One entry of a room's request log: the request and the member who sent it (none for the room's own).</summary>
public sealed class BattleRequestPacket
{
    public UserProfile? Sender;

    public IBattleRequest? Request;
}
