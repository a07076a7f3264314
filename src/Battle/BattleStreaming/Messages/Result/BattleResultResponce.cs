using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// The settled result of a battle, per player, pushed through the hub's battle-result method or built on the
/// device.
/// </summary>
[MessagePackObject]
public sealed partial class BattleResultResponce
{
    /// <summary>One entry per player.</summary>
    [Key(0)]
    public PlayerResult[]? PlayerResults;
}
