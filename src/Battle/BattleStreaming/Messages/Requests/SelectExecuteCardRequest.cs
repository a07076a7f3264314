using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The cards a member plays this turn.</summary>
[MessagePackObject]
public sealed class SelectExecuteCardRequest : IBattleRequest
{
    // Key 0 is reserved: written as nil and skipped when read.

    /// <summary>The cards the member plays this turn, in the member's order.</summary>
    [Key(1)]
    public SelectCardInfo[]? CardInfos;

    /// <summary>The seconds left on the member's turn timer when it sent the selection.</summary>
    [Key(2)]
    public float TurnRemainingTime;
}
