using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The member leaves the matching.</summary>
[MessagePackObject]
public sealed class MatchingCancelRequest : IBattleRequest
{
    /// <summary>The member leaves the matching in order to rematch.</summary>
    [Key(0)]
    public bool IsRematch;
}
