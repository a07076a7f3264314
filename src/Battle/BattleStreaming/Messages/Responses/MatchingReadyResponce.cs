using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A member became ready.</summary>
[MessagePackObject]
public sealed class MatchingReadyResponce : IBattleResponce
{
    /// <summary>The member who became ready.</summary>
    [Key(1)]
    public long UserId;

    /// <summary>Every member is ready.</summary>
    [Key(2)]
    public bool IsComp;
}
