/*
 * Wraps a rematch vote as a room response, with the whole request nested under key 1.
 */
using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A relayed rematch vote.</summary>
[MessagePackObject]
public sealed class ReBattleResponse : IBattleResponce
{
    /// <summary>The vote.</summary>
    [Key(1)]
    public ReBattleRequest? Request;

    /// <summary>
    /// Deserialization uses this constructor, then sets Request.
    /// </summary>
    [SerializationConstructor]
    public ReBattleResponse()
    {
    }

    public ReBattleResponse(ReBattleRequest? request) => Request = request;
}
