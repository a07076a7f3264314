using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A chest drop chance as a fraction.</summary>
[MessagePackObject]
public sealed class BattleTreasureChestDropResponse
{
    [Key(0)] public long Numerator { get; set; }
    [Key(1)] public long Denominator { get; set; }
}
