using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A unit master id on its own; it has an encoder but no message carries it.</summary>
[MessagePackObject]
public sealed class BattleUnitId
{
    /// <summary>The unit master id.</summary>
    [Key(0)]
    public int UnitId;
}
