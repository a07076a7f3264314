using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The trophies of one unit class.</summary>
[MessagePackObject]
public sealed class ProtoUnitClassTrophyData
{
    [Key(0)] public int UnitClass { get; set; }
    [Key(1)] public int TrophyNum { get; set; }
}
