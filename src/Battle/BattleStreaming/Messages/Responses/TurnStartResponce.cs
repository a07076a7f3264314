using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A member has finished the turn's display.</summary>
[MessagePackObject]
public sealed class TurnStartResponce : IBattleResponce
{
    /// <summary>The member who has finished.</summary>
    [Key(1)]
    public long UserId;

    /// <summary>Every member has finished the turn's display.</summary>
    [Key(2)]
    public bool IsComp;
}
