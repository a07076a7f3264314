using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The turn timer ran out.</summary>
[MessagePackObject]
public sealed class TurnEndTimeUpResponce : IBattleResponce
{
    /// <summary>
    /// One entry per member slot of the turn's selections, true for every slot that had not ended its turn.
    /// </summary>
    [Key(1)]
    public bool[]? IsTimeOver;
}
