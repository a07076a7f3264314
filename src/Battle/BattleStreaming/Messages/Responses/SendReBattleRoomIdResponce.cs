/*
 * Wraps the request that carries a rematch room id as a response, nested whole under key 1.
 */
using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A relayed rematch room.</summary>
[MessagePackObject]
public sealed class SendReBattleRoomIdResponce : IBattleResponce
{
    /// <summary>The room id request.</summary>
    [Key(1)]
    public SendReBattleRoomIdRequest? Request;

    [SerializationConstructor]
    public SendReBattleRoomIdResponce()
    {
    }

    /// <summary>
    /// Performs no null check, so Request may stay null.
    /// </summary>
    public SendReBattleRoomIdResponce(SendReBattleRoomIdRequest? request) => Request = request;
}
