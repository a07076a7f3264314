using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A member's card selection was taken.</summary>
[MessagePackObject]
public sealed class SelectExecuteCardResponce : IBattleResponce
{
    /// <summary>The member whose selection was taken.</summary>
    [Key(1)]
    public long UserId;

    /// <summary>Every member has now selected.</summary>
    [Key(2)]
    public bool IsTurnEnd;
}
