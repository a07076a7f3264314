using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A member left the matching.</summary>
[MessagePackObject]
public sealed class MatchingCancelResponce : IBattleResponce
{
    /// <summary>The host accepted the cancel.</summary>
    [Key(1)]
    public bool Success;

    /// <summary>The member who left.</summary>
    [Key(2)]
    public long LeaveUserId;

    /// <summary>Copied from the request.</summary>
    [Key(3)]
    public bool IsRematch;
}
