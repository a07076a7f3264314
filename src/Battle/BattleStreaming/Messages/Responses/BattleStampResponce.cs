/*
 * Wraps a stamp request as a room response, so the request travels nested under key 1.
 */
using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A relayed stamp.</summary>
[MessagePackObject]
public sealed class BattleStampResponce : IBattleResponce
{
    /// <summary>The stamp request.</summary>
    [Key(1)]
    public BattleStampRequest? Request;

    [SerializationConstructor]
    public BattleStampResponce()
    {
    }

    /// <summary>
    /// A null request is accepted and stored as null.
    /// </summary>
    public BattleStampResponce(BattleStampRequest? request) => Request = request;
}
